namespace Vantor.Game;

/// <summary>Adapts one object, drawn for the base resolution, to the shape of the real screen.</summary>
public sealed class UILayoutAndScaling : IntrusiveListNode<UILayoutAndScaling>
{
    /// <summary>How one axis is anchored: to the nearer screen edge, or in proportion to the distance from the centre.</summary>
    public enum LayoutType { None, Outer, Inner }

    /// <summary>What the object's scale follows.</summary>
    public enum ScalingType { None, KeepPixelSize, KeepScreenSize, Scale, KeepScreenSizeMin }

    public LayoutType xLayout;
    public LayoutType yLayout;
    public ScalingType scalingType;

    Vector3 initialPivot;
    Vector3 initialScale;
    bool doReset;

    public void UpdateLayoutAndScaling(float heightScale, float aspectScale)
    {
        ResetLayoutAndScaling();
        doReset = true;
        initialScale = Transform.LocalScale;
        initialPivot = Transform.LocalPosition;
        if (scalingType != ScalingType.None)
            Transform.LocalScale = ScaleFor(heightScale, aspectScale);
        if (xLayout != LayoutType.None || yLayout != LayoutType.None)
            Anchor(heightScale, aspectScale);
    }

    /// <summary>Undoes the last layout. What the layout does not govern stays, as an animation may have changed it since.</summary>
    public void ResetLayoutAndScaling()
    {
        if (!doReset)
            return;
        doReset = false;
        if (xLayout != LayoutType.None)
            Transform.LocalPosition = Transform.LocalPosition.WithX(initialPivot.X);
        if (yLayout != LayoutType.None)
            Transform.LocalPosition = Transform.LocalPosition.WithY(initialPivot.Y);
        if (scalingType != ScalingType.None)
            Transform.LocalScale = initialScale;
    }

    protected override void Enable() => UIManager.Instance.AddLayout(this);

    protected override void Disable()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemoveLayout(this);
    }

    Vector3 ScaleFor(float heightScale, float aspectScale) => scalingType switch
    {
        ScalingType.KeepPixelSize => new(heightScale, heightScale, 1),
        ScalingType.KeepScreenSize => new(aspectScale, aspectScale, 1),
        ScalingType.Scale => new(aspectScale, 1, 1),
        _ => new(Math.Min(aspectScale, 1), Math.Min(aspectScale, 1), 1),
    };

    void Anchor(float heightScale, float aspectScale)
    {
        var camera = UIManager.Instance.UICamera;
        var point = camera.Transform.InverseTransformDirection(Transform.Position);
        float baseHalfWidth = camera.HalfHeight * camera.Aspect / aspectScale;
        point.X = Anchored(xLayout, point.X, baseHalfWidth, aspectScale);
        point.Y = Anchored(yLayout, point.Y, camera.HalfHeight, 1 / heightScale);
        Transform.Position = camera.Transform.TransformDirection(point);
    }

    static float Anchored(LayoutType layout, float coordinate, float baseExtent, float stretch) => layout switch
    {
        LayoutType.Inner => coordinate * stretch,
        LayoutType.Outer => coordinate + Maths.Sign(coordinate) * baseExtent * (stretch - 1),
        _ => coordinate,
    };
}
