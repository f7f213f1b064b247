namespace VKR.UI;

public partial class Scroller
{
    const float TopSpeedPixelsPerSecond = 1000;
    const float SpringStiffness = 50, SpringDamping = 15;

    /// <summary>Inside out, so that its union with any rect is that rect.</summary>
    static readonly Rect Nothing = new(float.MaxValue, float.MaxValue, float.NegativeInfinity, float.NegativeInfinity);

    Rect totalArea = Nothing, offsetRect, offsetRectExtra;
    Vector2 offset, offsetVel, prevSpringForce;
    float damping = 0.8f;

    /// <summary>The rect around all visible items.</summary>
    public Rect TotalArea => totalArea;

    /// <summary>The range in which the offset comes to rest.</summary>
    public Rect OffsetRect => offsetRect;

    /// <summary>The range that the offset can be dragged or flung through.</summary>
    public Rect OffsetRectExtra => offsetRectExtra;

    public Vector2 Offset
    {
        get => offset;
        set => offset = Vector2.Clamp(value,
            new(offsetRectExtra.XMin, offsetRectExtra.YMin), new(offsetRectExtra.XMax, offsetRectExtra.YMax));
    }

    public Vector2 OffsetVelocity
    {
        get => offsetVel;
        set => offsetVel = Vector2.Clamp(value, new(-TopSpeedPixelsPerSecond), new(TopSpeedPixelsPerSecond));
    }

    /// <summary>The share of its velocity that it loses in a second.</summary>
    public float Damping { get => damping; set => damping = Maths.Clamp01(value); }

    public void Update(float dt, bool isMovingUnderMouse)
    {
        MeasureContent();
        if (!MeasureRanges())
            return;

        Coast(dt);
        if (dt < VKRMath.Epsilon || isMovingUnderMouse)
            return;

        prevSpringForce = new Vector2(
            Spring(offset.X, offsetVel.X, offsetRect.XMin, offsetRect.XMax),
            Spring(offset.Y, offsetVel.Y, offsetRect.YMin, offsetRect.YMax));
        offsetVel += prevSpringForce * dt;
    }

    /// <summary>How far an offset has to go to be within the range again.</summary>
    static float WayBack(float at, float min, float max) => float.Clamp(at, min, max) - at;

    /// <summary>It is damped only on the way back, so it turns outward motion round quickly.</summary>
    static float Spring(float at, float velocity, float min, float max)
    {
        float back = WayBack(at, min, max);
        return back == 0 ? 0 : SpringStiffness * back - (velocity * back >= 0 ? SpringDamping * velocity : 0);
    }

    /// <summary>Rounding would stall the spring a few pixels short, so a step homewards is at least one pixel.</summary>
    static float Stepped(float at, float step, float min, float max)
    {
        float back = WayBack(at, min, max);
        bool stalls = MathF.Abs(back) > 0.5f && step * back > 0 && MathF.Round(at + step) == at;
        return at + (stalls ? MathF.Sign(back) : step);
    }

    /// <summary>Content smaller than the window rests at its near edge.</summary>
    static (float Min, float Max, float Slack) Range(float windowMin, float windowMax, float contentMin, float contentMax)
    {
        float max = windowMin - contentMin;
        return (float.Min(windowMax - contentMax, max), max, float.Min(contentMax - contentMin, windowMax - windowMin));
    }

    void Coast(float dt)
    {
        Offset = new Vector2(
            Stepped(offset.X, offsetVel.X * dt, offsetRect.XMin, offsetRect.XMax),
            Stepped(offset.Y, offsetVel.Y * dt, offsetRect.YMin, offsetRect.YMax));
        offset = Vector2.Round(offset);
        offsetVel *= MathF.Pow(1 - damping, dt);
        if (offsetVel.LengthSquared() < 1)
            offsetVel = default;
    }

    void MakeRoomFor(Rect item)
    {
        totalArea = totalArea.Union(item);
        if (MeasureRanges())
            Offset = offset;
        offset = Vector2.Round(offset);
    }

    void MeasureContent()
    {
        totalArea = Nothing;
        foreach (UIElement element in elements.Values)
        {
            if (element.Visibility)
                totalArea = totalArea.Union(element.ScreenRect);
        }
        foreach (Button button in buttons.Values)
        {
            if (button.Visibility)
                totalArea = totalArea.Union(button.HitRect);
        }
    }

    /// <summary>With nothing visible there are no ranges to be had: the last ones stand, and the answer is false.</summary>
    bool MeasureRanges()
    {
        if (totalArea == Nothing)
            return false;

        var x = ScrollX ? Range(scrollArea.XMin, scrollArea.XMax, totalArea.XMin, totalArea.XMax) : default;
        var y = ScrollY ? Range(scrollArea.YMin, scrollArea.YMax, totalArea.YMin, totalArea.YMax) : default;
        offsetRect = Rect.FromEdges(x.Min, y.Min, x.Max, y.Max);
        offsetRectExtra = Rect.FromEdges(x.Min - x.Slack, y.Min - y.Slack, x.Max + x.Slack, y.Max + y.Slack);
        return true;
    }
}
