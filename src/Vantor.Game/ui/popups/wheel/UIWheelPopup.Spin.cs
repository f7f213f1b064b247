namespace Vantor.Game;

// Angles are degrees about the screen's axis. The wheel turns clockwise, which lowers its angle.
public partial class UIWheelPopup
{
    public const float SliceAngle = 360f / SliceCount;

    const float SlowestButtonSpin = 300;
    const float FastestButtonSpin = 500;

    /// <summary>How far from a slice's middle an ordinary spin may stop.</summary>
    const float StopScatter = 12;

    // A near miss stops just short of the rich slice, or just past it.
    const float NearMissBelow = -13;
    const float NearMissAbove = 24;

    const float MotorTorque = 10_000;
    const float SpinMusicVolume = 0.3f;
    const float EndSpinSeconds = 1.2f;

    const float ArrowRestAngle = 22;
    const float ArrowDriftSpeed = 0.9f;
    const float ArrowStiffness = 150;
    const float ArrowMaxTorque = 30;

    /// <summary>What the popup's enter and exit tweens move.</summary>
    public SceneObject wheelGO = null!;

    public UIWheelArrow spinArrow = null!;

    /// <summary>Where the wheel and the arrow are pinned.</summary>
    public Transform[] physicsAnchorPoints = [];

    Body2D wheelRb = null!;
    Body2D redArrow = null!;
    Hinge2D wheelHinge = null!;
    Hinge2D arrowHinge = null!;
    UIWheelActiveElement? currentSlice;
    Vector3 redArrowBakcupPos;
    bool isWheelRotating;
    bool spinFromSwipe;
    float wheelSpeed;
    float angDec;
    float deltaRot;
    float swipeRotation;
    float prevRotation;
    float endSpinTimer;

    /// <summary>The states of the machine beside this component.</summary>
    public enum WheelStates { RotateDots, Spinning, EndSpin, CollectReward }

    /// <summary>True from the start of a spin until its prize has been collected.</summary>
    public bool IsSpinning => ACTIVATE_LIGHTS;

    WheelStates State
    {
        set => this.Require<FiniteStateMachine>().State = (int)value;
    }

    float WheelAngle => wheelRb.Transform.EulerAngles.Z;

    /// <summary>The degrees that bring the wheel from its angle to a slice, after whole turns that grow with the speed.</summary>
    public static float Travel(float fromAngle, float slice, float speed, float offset)
    {
        float extraTurns = speed switch { > 450 => 1440, > 350 and < 450 => 1080, _ => 720 };
        return (SliceCount - 1 - slice) * SliceAngle + extraTurns - (360 - fromAngle) + SliceAngle / 2 + offset;
    }

    protected override void PhysicsStep()
    {
        if (redArrow.IsKinematic)
            return;

        redArrow.AngularVelocity = ArrowDriftSpeed;
        redArrow.Twist(Math.Clamp(-ArrowStiffness * redArrow.Transform.Rotation.Z, -ArrowMaxTorque, ArrowMaxTorque));
    }

    public void OnSpinEnter()
    {
        StoredKeys.WheelLaidOut.Write("");
        if (isWheelRotating)
            return;

        isWheelRotating = true;
        if (!spinFromSwipe)
        {
            goalSlice = ComputeReward();
            wheelSpeed = Chance.Range(SlowestButtonSpin, FastestButtonSpin);
        }

        TakeDrawnPrize();
        UpdateInterface();

        float offset = !nearWinActive ? Chance.Range(-StopScatter, StopScatter) : nearWinDirection < 0 ? NearMissBelow : NearMissAbove;
        nearWinActive = false;
        swipeRotation = 0;
        prevRotation = WheelAngle;
        deltaRot = Travel(prevRotation, goalSlice, wheelSpeed, offset);
        angDec = wheelSpeed * wheelSpeed / (2 * deltaRot);
    }

    public void OnSpinExec()
    {
        uiRoot.HomeButton.State = UIButton.StateType.Disabled;
        uiRoot.DisablePlusButtons();
        VantorSoundsManager.Instance.MusicVolume = SpinMusicVolume;
        UpdateKinematic();

        swipeRotation += Maths.DeltaAngle(WheelAngle, prevRotation);
        prevRotation = WheelAngle;

        // The speed follows from the way left, not from the time, so the wheel stops on its mark at any frame rate.
        wheelSpeed = MathF.Sqrt(2 * angDec * Math.Max(0, deltaRot - swipeRotation));
        DriveWheel();
        if (wheelSpeed > 0)
            return;

        wheelRb.AngularVelocity = 0;
        isWheelRotating = false;
        State = WheelStates.EndSpin;
        Log.Info($"swipeRotation: {swipeRotation}");
    }

    public void OnSpinExit() { }

    public void OnEndSpinEnter()
    {
        endSpinTimer = EndSpinSeconds;
        currentSlice = spinArrow.currSliceActive!;
        int underArrow = Invariant.ParseInt(currentSlice.Owner.Name[^1..]);
        if (underArrow != lastPrizeIndex)
            Log.Warning($"The wheel came to rest on slice {underArrow}, not on slice {lastPrizeIndex} that it was spun for and that was paid.");
        currentSlice = slices[lastPrizeIndex].Require<UIWheelActiveElement>();
        blinkState = false;
        blinkingTimer = blinkingFrequency;
    }

    public void OnEndSpinExec()
    {
        UpdateKinematic();
        BlinkWonSlice();
        endSpinTimer -= MasterClock.DeltaTime;
        // A notice that came up during the spin is answered first: the result would open beneath it, out of reach, and the
        // notice's answer would close the result instead, leaving the wheel waiting for a Collect that can never come.
        if (endSpinTimer <= 0 && IsInFront)
            State = WheelStates.CollectReward;
    }

    public void OnEndSpinExit() { }

    void Spin(bool fromSwipe)
    {
        Click();
        spinFromSwipe = fromSwipe;
        State = WheelStates.Spinning;
    }

    void DriveWheel() => wheelHinge.Drive(-wheelSpeed, MotorTorque);

    void FindBodies()
    {
        wheelRb = Owner.Child<Body2D>("content/wheel/inner");
        wheelHinge = wheelRb.Require<Hinge2D>();
        redArrow = spinArrow.Require<Body2D>();
        arrowHinge = spinArrow.Require<Hinge2D>();
        SetKinematic(true);
    }

    /// <summary>The hinges are pinned to the screen, so the bodies are let go only while no tween moves the wheel.</summary>
    void UpdateKinematic()
    {
        bool isSliding = Tweens.IsRunningOn(wheelGO);
        if (isSliding == wheelRb.IsKinematic)
            return;

        SetKinematic(isSliding);
        if (isSliding)
        {
            wheelRb.Transform.LocalPosition = wheelRb.Transform.LocalPosition.WithY(0);
            redArrow.Transform.LocalPosition = redArrowBakcupPos;
        }
        else
        {
            redArrowBakcupPos = redArrow.Transform.LocalPosition;
            wheelHinge.ConnectedAnchor = physicsAnchorPoints[0].Position.XY();
            arrowHinge.ConnectedAnchor = physicsAnchorPoints[1].Position.XY();
        }
    }

    void SetKinematic(bool isKinematic)
    {
        wheelRb.IsKinematic = redArrow.IsKinematic = isKinematic;
        redArrow.Transform.LocalEulerAngles = new(0, 0, ArrowRestAngle);
    }
}
