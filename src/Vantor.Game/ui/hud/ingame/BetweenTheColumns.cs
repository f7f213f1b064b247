namespace Vantor.Game;

/// <summary>
/// Keeps a box that stands over the run, such as a lesson's, between the side columns of the HUD: in a narrow window it shrinks
/// about its top, so that the clock, the distance and the coins stay in view.
/// </summary>
public sealed class BetweenTheColumns : ScreenComponent
{
    /// <summary>How far the side columns of the run's HUD reach in from each edge of the screen.</summary>
    public float sideColumns;

    /// <summary>How far the box reaches out from the middle of the screen, at its own size.</summary>
    public float halfWidth = 1;

    /// <summary>The height of the box's top, which stays where it is as the box shrinks.</summary>
    public float top;

    /// <summary>The box shrinks no further than this, so that its text stays readable.</summary>
    public float smallest = 0.5f;

    protected override void Enable() => Fit();

    // The window may change its shape while the box is shown.
    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (!UIManager.Instance.Exists() || !uiManager.UICamera.Exists())
            return;
        Camera camera = uiManager.UICamera;
        float room = camera.Aspect * camera.HalfHeight - sideColumns;
        float scale = Math.Clamp(room / halfWidth, smallest, 1);
        if (Transform.LocalScale.X == scale)
            return;
        Transform.LocalScale = new(scale, scale, 1);
        Transform.LocalPosition = Transform.LocalPosition.WithY(top * (1 - scale));
    }
}
