namespace Vantor.Game;

/// <summary>The wheel's pointer. It learns which slice lies under it from the dots that pass.</summary>
public class UIWheelArrow : Component
{
    const int DotNamePrefixLength = 3;
    const int DotsPerSlice = 3;

    /// <summary>The arrow ticks as it swings back within this many degrees of straight down.</summary>
    const float TickAngle = 3;

    public UIWheelActiveElement? currSliceActive;
    public UIWheelActiveElement? lastDotCollided;
    public UIWheelActiveElement? actualDotCollided;

    UIWheelPopup wheelPopup = null!;
    bool enableTickSound;

    protected override void Wake() => wheelPopup = Owner.GetAbove<UIWheelPopup>()!;

    /// <remarks>During a spin it is the dots that tick.</remarks>
    protected override void PhysicsStep()
    {
        if (UIWheelPopup.ACTIVATE_LIGHTS)
            return;

        bool isBent = Transform.EulerAngles.Z > TickAngle;
        if (enableTickSound && !isBent)
            VantorInterfaceSounds.Instance.WheelTick();
        enableTickSound = isBent;
    }

    public void OnActiveDotChanged(string dotName)
    {
        // A slice's last dot is the first to reach the arrow as the wheel turns. The very first dot marks its slice too.
        int dot = Invariant.ParseInt(dotName[DotNamePrefixLength..]);
        if (!lastDotCollided.Exists() || (dot != 0 && dot % DotsPerSlice != DotsPerSlice - 1))
            return;

        var sliceNext = wheelPopup.slices[dot / DotsPerSlice].Require<UIWheelActiveElement>();
        if (currSliceActive == sliceNext)
            return;

        currSliceActive = sliceNext;
        wheelPopup.ResetSlices();
        sliceNext.Light(true);
    }
}
