/*
 * Ties the application's life cycle to the player's profile. Wake loads the profile, Start applies
 * the frame rate and screen settings and initializes the level root, and ApplicationPause saves on
 * leaving and loads again on return. Update keeps a frame-rate text going only while the
 * configuration enables it.
 */
namespace Vantor.Game;

/// <summary>The application's core: loads and saves the profile, sets the frame rate, and pauses a run when the player leaves.</summary>
public class VantorCore : Component
{
    const int FramesPerSecond = 60;

    public UITextField fpsText = null!;

    int frameCount;
    float totalTime;

    protected override void Wake() => PlayerPersistentData.Instance.Load();

    protected override void Start()
    {
        App.TargetFrameRate = FramesPerSecond;
        App.KeepScreenAwake = true;
        LevelRoot.Instance.Initialize();
        Log.Info("App Version: " + AndroidUtils.GetVersionName());
        if (!VantorDataLoader.Instance.GetFpsIsEnabled())
            fpsText.Owner.SetActive(false);
    }

    [NotPlayerText("the frame rate, shown only when the configuration asks for it while the game is tuned")]
    protected override void Update()
    {
        if (!VantorDataLoader.Instance.GetFpsIsEnabled())
            return;

        frameCount++;
        totalTime += Time.Delta;
        // Averages over just more than one second: 61 frames in 1.02 s give 59.8, shown as 60.
        if (totalTime <= 1)
            return;
        fpsText.text = "FPS: " + Maths.RoundToInt(frameCount / totalTime);
        fpsText.ApplyParameters();
        (frameCount, totalTime) = (0, 0);
    }

    protected override void ApplicationPause(bool paused)
    {
        App.KeepScreenAwake = !paused;
        var profile = PlayerPersistentData.Instance;
        if (paused)
        {
            // Profile and cars are saved before the run is told, so nothing that receivers change
            // in answer is part of this save.
            profile.Save(true);
            profile.SaveCars();
            RunEvents.TellSentToBackground();
        }
        else
        {
            profile.Load();
            StartRoutine(CheckDeviceMusic());
        }
    }

    static IEnumerator<Wait> CheckDeviceMusic()
    {
        yield return Wait.EndOfFrame;
        if (VantorSoundsManager.Instance.Exists())
            VantorSoundsManager.Instance.UpdateDeviceMusicPlaying();
    }
}
