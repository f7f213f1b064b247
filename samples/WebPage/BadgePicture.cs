using com.kelvo;

namespace Vantor.Samples;

/// <summary>Draws an award's icon and title, centred on its object's position in fractions of the screen.</summary>
public sealed class BadgePicture : Component
{
    /// <summary>The width of the emblem at the icon's left, in pixels.</summary>
    const float EmblemWidth = 48;

    protected override void LateUpdate()
    {
        if (Owner.Get<AwardNotification>() is not { IsAvailable: false, Icon: { } icon } badge)
            return;

        var size = new Vector2(icon.Width, icon.Height);
        Vector2 corner = Vector2.Round(Transform.Position.XY() * new Vector2(Screen.Width, Screen.Height) - size / 2);
        var area = new Rect(corner.X, corner.Y, size.X, size.Y);
        ImmediateGui.Picture(area, icon);
        ImmediateGui.Label(area with { XMin = area.XMin + EmblemWidth }, badge.Name, ImmediateGui.PlainStyle);
    }
}
