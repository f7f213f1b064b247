using static Vantor.Game.UIEnterExitAnimations;

namespace Vantor.Scenes;

/// <summary>The standard ways in which widgets come, go and draw the eye. Each starts from the pose the object has by then.</summary>
public static class Movement
{
    /// <summary>Far enough to clear the screen from a bar at its top or bottom.</summary>
    public const float BarTravel = 1.6f;

    const float VerticalTravel = 7;
    const float HorizontalTravel = 16;
    const float EnterSeconds = 0.34f;
    const float ExitSeconds = 0.22f;

    /// <summary>Slides in from a side of the screen, and out again, with one of the transitions.</summary>
    public static SceneObject Slides(this SceneObject item, Motion motion, Side from, float? by = null, float delay = 0)
    {
        bool sideways = from is Side.Left or Side.Right;
        string axis = sideways ? "x" : "y";
        float home = sideways ? item.Transform.LocalPosition.X : item.Transform.LocalPosition.Y;
        float travel = by ?? (sideways ? HorizontalTravel : VerticalTravel);
        float away = home + (from is Side.Right or Side.Top ? travel : -travel);
        var enter = motion switch
        {
            Motion.NavBar => AnimationType.EnterNavBar,
            Motion.Page => AnimationType.EnterPage,
            Motion.Popup => AnimationType.EnterPopup,
            Motion.RewardBar => AnimationType.EnterRewardNavBar,
            _ => AnimationType.NextPageStepEnter,
        };

        // The overshoot grows with the way, so only short moves bounce.
        var landing = travel <= 2 * BarTravel ? Ease.OutBack : Ease.OutQuart;
        return item.Animated(
            new() { type = enter, coordinateToMove = axis, endPoint = home, duration = EnterSeconds, delay = delay, easingType = landing },
            new() { type = enter + 1, coordinateToMove = axis, endPoint = away, duration = ExitSeconds, easingType = Ease.InQuad });
    }

    /// <summary>Fades this one sprite or plate, with the pages or with its popup. Texts and children do not fade.</summary>
    public static SceneObject Fades(this SceneObject item, Motion motion)
    {
        var enter = motion == Motion.Popup ? AnimationType.FadeInPopup : AnimationType.FadeIn;
        return item.Animated(new() { type = enter, duration = ExitSeconds }, new() { type = enter + 1, duration = ExitSeconds });
    }

    /// <summary>Swells once whenever code plays its clip: for the icon of a counter.</summary>
    public static SceneObject Pulses(this SceneObject item) =>
        item.With(new ClipPlayer(Swell(item, "Pulse", 0.16f, 1.3f, ClipMode.Once)) { PlayOnActivation = false });

    /// <summary>Breathes for as long as it is shown.</summary>
    public static SceneObject Throbs(this SceneObject item, float to = 1.06f, float seconds = 1.1f) =>
        item.Playing(Swell(item, "Throb", seconds, to, ClipMode.Loop));

    /// <summary>Turns clockwise for as long as it is shown.</summary>
    public static SceneObject Spins(this SceneObject item, float seconds) =>
        item.Playing(new Clip("Spin", seconds, ClipMode.Loop).Linear().Turn("", (0, Vector3.Zero), (seconds, new Vector3(0, 0, -360))));

    static SceneObject Playing(this SceneObject item, Clip clip) =>
        item.With(new ClipPlayer(clip) { PlayOnActivation = true, UseRealTime = true });

    static Clip Swell(SceneObject item, string name, float seconds, float to, ClipMode mode)
    {
        var rest = item.Transform.LocalScale;
        return new Clip(name, seconds, mode).Scale("", (0, rest), (seconds / 2, rest * to), (seconds, rest));
    }

    static SceneObject Animated(this SceneObject item, AnimationData enter, AnimationData exit)
    {
        var component = item.Get<UIEnterExitAnimations>() ?? item.Add(new UIEnterExitAnimations { objectsToMove = [item] });
        component.animations.AddRange(enter, exit);
        return item;
    }
}
