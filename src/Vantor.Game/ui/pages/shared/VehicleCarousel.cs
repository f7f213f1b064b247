namespace Vantor.Game;

/// <summary>Follows a snapping row of five vehicles, in which snap index -k shows vehicle k.</summary>
public sealed class VehicleCarousel
{
    public const int LastIndex = 4;
    public const float MaxSpeed = 20;

    public const float RestingSpeed = 2.5f;
    const float TapPauseSeconds = 0.3f;

    int oldScrollIndex;
    int? nextSnapIndex;
    float? currentSnapX;
    float invisibleButtonsTimer = -1;

    /// <summary>How large a vehicle is drawn, by how far across the view it stands from the place of honour.</summary>
    public static float ScaleAt(float distanceInView, float minScale, float maxScale) =>
        MathF.Max(minScale, Math.Clamp(maxScale - 1.2f * MathF.Abs(distanceInView), 0, maxScale - 0.05f));

    /// <summary>Returns the vehicle that the row has newly come to, if any. A drag too short to snap still moves it by one.</summary>
    public int? Track(UIScroller scroller, ref int selected)
    {
        int shown = Math.Abs(scroller.snapX);
        float spacing = scroller.snapSpace.X;
        if (scroller.IsDragging)
        {
            currentSnapX ??= spacing * shown;
            float pull = scroller.Offset.X + spacing * shown;
            if (MathF.Abs(pull) > 0.001f * spacing)
                nextSnapIndex = MathF.Sign(pull);
        }
        else
        {
            if (nextSnapIndex is int direction && currentSnapX == spacing * oldScrollIndex)
            {
                selected = Math.Clamp(selected - direction, 0, LastIndex);
                scroller.easeToSnapX(-selected);
            }
            nextSnapIndex = null;
            currentSnapX = null;
        }

        if (shown == oldScrollIndex)
            return null;
        oldScrollIndex = shown;
        return shown;
    }

    /// <summary>Whether a tap beside the row may move it to a vehicle; if so, further taps are held off for a moment.</summary>
    public bool AcceptTap(UIScroller scroller, int wanted)
    {
        if (MathF.Abs(scroller.OffsetVelocity.X) >= RestingSpeed || wanted is < 0 or > LastIndex || invisibleButtonsTimer >= 0)
            return false;
        invisibleButtonsTimer = TapPauseSeconds;
        return true;
    }

    public void Tick(float seconds)
    {
        if (invisibleButtonsTimer >= 0)
            invisibleButtonsTimer -= seconds;
    }
}
