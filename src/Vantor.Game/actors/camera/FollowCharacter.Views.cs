/*
 * Eases the chase camera between its default view and the turbo, slideshow, final and death views.
 * Each event picks a pair of offsets for EaseTo, and Ease then moves the camera there as
 * OnFollowCharaExec runs. The slideshow and final view go through Toggle, where the same event
 * both enters and leaves; the turbo event is told which by its argument. ReadViewSettings, called
 * from Start, has to run first, since until then the three flags are false and those events do
 * nothing.
 */
namespace Vantor.Game;

public sealed partial class FollowCharacter
{
    static readonly Vector3 DeadTargetOffset = new(0, 0.22f, 0);

    public Vector3 testTurboSourceOffset = new(0, 6, -2), testTurboTargetOffset = new(0, 2.6f, 2.5f);
    public Vector3 testNewTurboSourceOffset = new(0, 5.8f, -4), testNewTurboTargetOffset = new(0, 2.1f, 2.5f);
    public Vector3 finalSourceOffset = new(-5.5f, 5, -4), finalTargetOffset = new(-4.5f, 1.7f, 0);
    public Vector3 testNewFinalSourceOffset = new(-6.5f, 5, -5.5f), testNewFinalTargetOffset = new(-4.5f, 1.7f, 0);
    public Vector3 slideshowSourceOffset = new(4, 5, -2), slideshowTargetOffset = new(0, 0, 2.5f);

    bool slideshowActive, turboCameraActive, finalCameraActive;
    float slideshowEnterTime, turboCameraEnterTime, finalCameraEnterTime;
    float slideshowExitTime, turboCameraExitTime, finalCameraExitTime;

    /// <summary>Neither the slideshow nor the final view is up.</summary>
    bool defaultPosition = true;

    public void OnTurboCameraEvent(bool active)
    {
        if (!turboCameraActive)
            return;

        if (!active)
            RestoreDefaultCamera(turboCameraExitTime);
        else if (IsOldCamera)
            EaseTo(testTurboSourceOffset, testTurboTargetOffset, turboCameraEnterTime);
        else
            EaseTo(testNewTurboSourceOffset, testNewTurboTargetOffset, turboCameraEnterTime);
    }

    /// <summary>To and from the view of the stopped car, which is always taken from the road's side of it.</summary>
    public void OnFinalCameraEvent()
    {
        if (!finalCameraActive)
            return;

        float carX = player.Exists() ? player.Transform.Position.X : 0;
        Toggle(
            BesideCar(IsOldCamera ? finalSourceOffset : testNewFinalSourceOffset),
            BesideCar(IsOldCamera ? finalTargetOffset : testNewFinalTargetOffset),
            finalCameraEnterTime,
            finalCameraExitTime);

        // The camera's pivot lies on the road's centre line, so the car's x is added here. With an
        // offset of -5.5, a car at 3 gives -2.5 and one at -3 gives 2.5.
        Vector3 BesideCar(Vector3 offset) => offset.WithX(carX + offset.X * Maths.Sign(carX));
    }

    /// <summary>To and from the view behind the booster shop.</summary>
    public void OnSlideshowEvent()
    {
        if (slideshowActive)
            Toggle(slideshowSourceOffset, slideshowTargetOffset, slideshowEnterTime, slideshowExitTime);
    }

    public void OnResetCameraEvent()
    {
        // The next Toggle will therefore enter a view rather than leave one.
        defaultPosition = true;
        (lastSourceOffset, lastTargetOffset) = (defaultSourceOffset, defaultTargetOffset);
    }

    /// <summary>
    /// A duration of 0 makes the next Ease jump straight there.
    /// </summary>
    public void RestoreDefaultCamera(float duration) => EaseTo(defaultSourceOffset, defaultTargetOffset, duration);

    public void OnResetPivot() => RestoreDefaultCamera(1);

    public void OnDeadCamera() => EaseTo(defaultSourceOffset, DeadTargetOffset, 1);

    void Toggle(Vector3 source, Vector3 target, float enterSeconds, float exitSeconds)
    {
        // The flag is shared, so an event of one view while the other is up leads back to the
        // default, not across.
        if (defaultPosition)
            EaseTo(source, target, enterSeconds);
        else
            RestoreDefaultCamera(exitSeconds);
        defaultPosition = !defaultPosition;
    }

    void ReadViewSettings()
    {
        VantorDataLoader config = VantorDataLoader.Instance;
        (slideshowActive, slideshowEnterTime, slideshowExitTime) = Unpack(config.slideshowData);
        (turboCameraActive, turboCameraEnterTime, turboCameraExitTime) = Unpack(config.turboCameraData);
        (finalCameraActive, finalCameraEnterTime, finalCameraExitTime) = Unpack(config.finalCameraData);

        // The entries are a switch, on only at exactly 1, then the seconds in and the seconds out;
        // a shorter array throws.
        static (bool, float, float) Unpack(float[] view) => (view[0] == 1, view[1], view[2]);
    }
}
