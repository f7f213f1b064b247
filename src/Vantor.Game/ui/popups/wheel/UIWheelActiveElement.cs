namespace Vantor.Game;

/// <summary>A slice or a rim dot that can light up. During a spin a dot tells the arrow when it reaches the top.</summary>
public class UIWheelActiveElement : Component
{
    /// <summary>Half the angle between two dots, so that exactly one is on top.</summary>
    const float TopAngle = 7.5f;

    const float SecondsBetweenTicks = 0.1f;

    public SceneObject selectedGraphic = null!;
    public SceneObject normalGraphic = null!;

    Body2D wheelRb = null!;
    Transform centerTransformRef = null!;
    UIWheelArrow wheelArrow = null!;
    bool isADot;
    float tickTimer = -1;

    public void Light(bool lit)
    {
        selectedGraphic.SetActive(lit);
        normalGraphic.SetActive(!lit);
    }

    protected override void Wake()
    {
        wheelRb = Owner.GetAbove<Body2D>()!;
        var wheel = wheelRb.Owner.Parent!;
        centerTransformRef = wheel.Child("centerRef").Transform;
        wheelArrow = wheel.Child<UIWheelArrow>("red_arrow");
        isADot = !Owner.Name.Contains("slice");
    }

    protected override void PhysicsStep()
    {
        if (!isADot || wheelRb.IsKinematic || !UIWheelPopup.ACTIVATE_LIGHTS || wheelArrow.actualDotCollided == this)
            return;

        bool isOnTop = Vectors.Angle(Vector3.UnitY, (Transform.Position - centerTransformRef.Position).WithZ(0)) < TopAngle;
        Light(isOnTop);
        if (!isOnTop)
            return;

        float now = TimeManager.Instance.MasterSource.TotalTime;
        if (now - tickTimer > SecondsBetweenTicks)
        {
            VantorInterfaceSounds.Instance.WheelTick();
            tickTimer = now;
        }

        wheelArrow.lastDotCollided = wheelArrow.actualDotCollided;
        wheelArrow.actualDotCollided = this;
        wheelArrow.Send(nameof(UIWheelArrow.OnActiveDotChanged), Owner.Name);
    }
}
