namespace Vantor.Game;

// Friction and springs, and the mapping between the offset and a scroll bar.
public sealed partial class UIScroller
{
    const float fixedDt = 0.02f;
    const float LongestStep = 0.04f;
    const float RestingSpeed = 0.4f;
    const float SnapReach = 0.01f;

    // Stiffness, bounce and rebound as they are now: a drag drops them to nothing, so that the content is not yanked on release.
    Vector3 activeSpring;
    Vector3 activeSpringVelocity;

    public void UpdateScroller(float dt, bool isMovingUnderMouse)
    {
        if (!offsetNode.Exists())
            return;
        float step = Math.Min(dt, LongestStep);
        AdoptStrays();
        TakeStockIfChanged();
        ComputeOffsetRects();
        Coast(step);
        offsetNode.Position = Transform.TransformPoint(offset.WithZ(0));
        UpdateSnapData();

        if (elementCount == 0 || step < VKRMath.Epsilon || isMovingUnderMouse)
            return;
        for (float remaining = step; remaining > 0; remaining -= fixedDt)
            PullBySprings(Math.Min(fixedDt, remaining));
    }

    /// <summary>Where the left end of a horizontal scroll bar's thumb belongs, in the world.</summary>
    public Vector2 GetScrollerX() => Transform.TransformPoint(new(ThumbPosition(X), mScrollArea.YMin, 0)).XY();

    /// <summary>Where the lower end of a vertical scroll bar's thumb belongs, in the world.</summary>
    public Vector2 GetScrollerY() => Transform.TransformPoint(new(mScrollArea.XMax, ThumbPosition(Y), 0)).XY();

    public float GetOffsetXFromPosition(Vector3 worldPos) => OffsetForThumb(X, worldPos);

    public float GetOffsetYFromPosition(Vector3 worldPos) => OffsetForThumb(Y, worldPos);

    void Coast(float step)
    {
        offset = mOffsetRectExtra.Clamp(offset + step * offsetVelocity);
        offsetVelocity *= MathF.Pow(1 - damping, step);
        if (offsetVelocity.LengthSquared() <= RestingSpeed * RestingSpeed)
            offsetVelocity = Vector2.Zero;
    }

    void PullBySprings(float step)
    {
        var configured = new Vector3(mSpringK, mSpringBounce, mSpringRebound);
        for (int i = 0; i < 3; i++)
        {
            float rate = activeSpringVelocity[i];
            activeSpring[i] = Math.Min(Maths.SmoothDamp(activeSpring[i], configured[i], ref rate, dampTime, step), configured[i]);
            activeSpringVelocity[i] = rate;
        }
        OffsetVelocity += step * new Vector2(ForceOn(X), ForceOn(Y));
    }

    float ForceOn(int axis)
    {
        if (DragOn(axis) != DragActions.Snap)
        {
            float wayBack = mOffsetRect.Clamp(offset)[axis] - offset[axis];
            return wayBack == 0 ? 0 : SpringForce(axis, wayBack, mSpringK);
        }

        float way = mSnapTargets[axis] - offset[axis];
        if (Math.Abs(way) > SnapReach)
            return SpringForce(axis, way, activeSpring.X);
        isEasingOn[axis] = false;
        offset[axis] = mSnapTargets[axis];
        return 0;
    }

    float SpringForce(int axis, float way, float stiffness)
    {
        float speed = offsetVelocity[axis];
        return way * stiffness - speed * (way * speed >= 0 ? activeSpring.Z : activeSpring.Y);
    }

    /// <summary>The thumb's low edge at the lowest and at the highest offset, in the scroller's own space.</summary>
    (float From, float To) Track(int axis)
    {
        var window = Area.Of(mScrollArea);
        float hiddenShare = (mTotalArea.Size[axis] - window.Size[axis]) / mTotalArea.Size[axis];
        return (window.Min[axis] + hiddenShare * window.Size[axis], window.Min[axis]);
    }

    float ThumbPosition(int axis)
    {
        var (from, to) = Track(axis);
        return Maths.Lerp(from, to, Maths.InverseLerp(mOffsetRect.Min[axis], mOffsetRect.Max[axis], offset[axis]));
    }

    float OffsetForThumb(int axis, Vector3 worldPos)
    {
        var (from, to) = Track(axis);
        float along = Maths.InverseLerp(from, to, Transform.InverseTransformPoint(worldPos)[axis]);
        return Maths.Lerp(mOffsetRect.Min[axis], mOffsetRect.Max[axis], along);
    }
}
