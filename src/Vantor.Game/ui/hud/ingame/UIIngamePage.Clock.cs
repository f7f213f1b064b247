/*
 * Shows the run's time left as whole seconds and as a bar, along with the player's speed.
 * FindClock has to resolve the widgets before RefreshClockAndSpeed can use them. Each refresh
 * reads the gameplay manager and the player's kinematics, rewrites a text only if its value is not
 * already shown, scales the bar, then chooses between the calm and the alarmed clock.
 */
namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    const float TIME_RED_TIMEOUT = 5;

    static readonly Vector3 DEFAULT_SCALE = Vector3.One;

    UITextField time = null!;
    UITextField speed = null!;
    Transform timeBar = null!;
    SceneObject redTimeBar = null!;
    ClipPlayer timeTextAnim = null!;
    ClipPlayer iconClockAnim = null!;
    ShownValue<int> shownSeconds;
    ShownValue<float> shownSpeed;

    /// <summary>The whole seconds of a time that is given in seconds, in at least two digits.</summary>
    public static string MillisecondsToSeconds(float time) => ((int)MathF.Max(0, time)).ToString("D2");

    /// <summary>A car that slides back after a hit reads as standing still.</summary>
    public static string SpeedText(float speed) => $"{(speed > 0 ? speed : 0):000}KMH";

    void FindClock()
    {
        time = Owner.Child<UITextField>("Time/TimeText");
        speed = Owner.Child<UITextField>("Time/SpeedText");
        timeTextAnim = time.Require<ClipPlayer>();
        timeBar = Owner.Child("Time/Bar/bar_orange_bg").Transform;
        // The red bar is found by position, so it must stay the first child of the orange one; it
        // also shrinks with its parent's scale.
        redTimeBar = timeBar.Owner.Children[0];
        iconClockAnim = Owner.Child<ClipPlayer>("Time/icon_clock_hud");
    }

    void RefreshClockAndSpeed()
    {
        float left = gameplayManager.gameplayTime;
        int seconds = (int)MathF.Max(0, left);
        if (!shownSeconds.IsShown(time, seconds))
            shownSeconds.Show(time, seconds, MillisecondsToSeconds(left) + "''");
        float kmh = player.Exists() ? playerKinematics.Speed * VehicleUtils.ToKmh : 0;
        if (!shownSpeed.IsShown(speed, kmh))
            shownSpeed.Show(speed, kmh, SpeedText(kmh));

        bool started = gameplayManager.initGameplayTime > 0;
        // With 15 of 60 seconds left the scale is 0.25. Before an initial time is set the bar
        // stays full, which also avoids dividing by zero.
        timeBar.LocalScale = new(started ? Maths.Clamp01(left / gameplayManager.initGameplayTime) : 1, 1, 1);

        // From 6 seconds up the clock is calm and below 5 it alarms; between them, as at 5.4,
        // neither branch runs and the last state stays.
        float wholeSeconds = MathF.Floor(left);
        if (!started || wholeSeconds > TIME_RED_TIMEOUT)
            CalmClock();
        else if (wholeSeconds < TIME_RED_TIMEOUT && !redTimeBar.ActiveSelf)
            AlarmClock();
    }

    void AlarmClock()
    {
        redTimeBar.SetActive(true);
        iconClockAnim.Play();
        timeTextAnim.Play();
    }

    /// <summary>
    /// Runs on every refresh outside the alarm, so it must bear repeating. Scale and colour are put
    /// back because a clip may be stopped midway.
    /// </summary>
    void CalmClock()
    {
        redTimeBar.SetActive(false);
        iconClockAnim.Stop();
        timeTextAnim.Stop();
        iconClockAnim.Transform.LocalScale = DEFAULT_SCALE;
        if (time.color != Color.White)
            time.Recolor(Color.White);
    }
}
