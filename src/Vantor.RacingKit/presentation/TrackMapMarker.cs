namespace Vantor.Game;

/// <summary>Tells its object whenever it has moved to another pixel of a <see cref="TrackMap"/>.</summary>
public class TrackMapMarker : Component
{
    /// <summary>Sent with the pixel's x and y. The object must answer it.</summary>
    public const string OnMapPosChanged = nameof(OnMapPosChanged);

    public TrackMap? map;

    int prevX = -1, prevY = -1;

    public void InitMapPosition()
    {
        if (!map.Exists() || map.bounds.Size.X == 0 || map.bounds.Size.Z == 0)
            return;

        (int X, int Y) pixel = map.PixelOf(Transform.Position);
        if (pixel == (prevX, prevY))
            return;
        (prevX, prevY) = pixel;
        Owner.SendRequired(OnMapPosChanged, new VKR.Core.Tuple<int, int>(prevX, prevY));
    }

    protected override void LateUpdate() => InitMapPosition();
}
