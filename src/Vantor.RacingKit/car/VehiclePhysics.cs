using VKR.Racing;
using static Vantor.Game.VehicleUtils;

namespace Vantor.Game;

/// <summary>
/// The full car simulation: a powertrain and four corners, read from a vehicle document, that push a body. Wheels count from
/// front left 0 to rear right 3.
/// </summary>
public partial class VehiclePhysics : Component, IVehiclePhysics
{
    public const int WheelCount = (int)WheelPos.NUM_WHEELS;

    /// <summary>The value of a speed setting that is not in use.</summary>
    public const float Off = -1;

    const int FrontLeft = (int)WheelPos.FR_LEFT, FrontRight = (int)WheelPos.FR_RIGHT;
    const int RearLeft = (int)WheelPos.RR_LEFT, RearRight = (int)WheelPos.RR_RIGHT;

    /// <summary>The text of the vehicle document.</summary>
    public string xml = "";

    public bool enablePhysics = true;

    /// <summary>A mask of the layers that the wheels' rays pass through.</summary>
    public int ignoreLayers;

    public float frontTyreSlideBiasOffs, rearTyreSlideBiasOffs;

    /// <summary>Stepped right after the car, so that the camera sees this step's pose.</summary>
    public FiniteStateMachine? cameraFSM;

    readonly Suspension[] suspensions = new Suspension[WheelCount];
    readonly Wheel[] wheels = new Wheel[WheelCount];
    readonly Brake[] brakes = new Brake[WheelCount];
    readonly Tyre[] tyres = new Tyre[WheelCount];
    readonly List<Wing> wings = [];

    /// <summary>Each wheel at full compression, in the vehicle's frame.</summary>
    readonly VKRVector3[] localWheelsRestPosition = new VKRVector3[WheelCount];

    /// <summary>The wheels' world positions in this step.</summary>
    readonly VKRVector3[] prevWheelPositions = new VKRVector3[WheelCount];
    readonly VKRVector3[] wheelVelocities = new VKRVector3[WheelCount];

    Body rigidBody = null!;
    Collider? myCollider;
    VKRQuaternion cachedRBOri = VKRQuaternion.identity;
    VKRMatrix4x4 cachedRBMat = VKRMatrix4x4.identity;
    VKRVector3 cachedRBPos, cachedRBCom;
    VKRMatrix4x4 inertiaTensor;
    Vector3 originalCenterOfMass, originalInertiaTensor;

    public bool Initialized { get; private set; }
    public bool Freezed { get; private set; }

    /// <summary>The speed in km/h of a rolling start to make in the next step.</summary>
    public float DynamicStart { get; set; } = Off;

    public float FrontTyreSlideBiasOffs { get => frontTyreSlideBiasOffs; set => frontTyreSlideBiasOffs = value; }
    public float RearTyreSlideBiasOffs { get => rearTyreSlideBiasOffs; set => rearTyreSlideBiasOffs = value; }

    public void Init()
    {
        if (Initialized)
            return;
        if (!VehiclesManager.Instance.Exists())
            throw new InvalidOperationException($"{Owner.Path} needs a {nameof(VehiclesManager)} in its scene.");

        (DefaultAngularDrag, DefaultLinearDrag) = (rigidBody.AngularDrag, rigidBody.Drag);
        Gravity = Physics.Gravity.Y;

        ParseVehicleXml();
        for (int i = 0; i < WheelCount; i++)
            tyres[i].SlideBias += i < RearLeft ? frontTyreSlideBiasOffs : rearTyreSlideBiasOffs;

        (originalCenterOfMass, originalInertiaTensor) = (rigidBody.CenterOfMass, rigidBody.Inertia);
        RefreshCenterOfMass(originalCenterOfMass);
        SetInitialConditions(rigidBody.Position, rigidBody.Rotation);
        Owner.Get<VehicleSounds>()?.Init();

        for (int i = 0; i < WheelCount; i++)
            localWheelsRestPosition[i] = WorldToVehicle(GetWheelPositionAtDisplacement(i, 1));
        VehiclesManager.Instance.AddVehicle(Owner);
        Initialized = true;
    }

    public void SetInitialConditions(VKRVector3 initialPos, VKRQuaternion initialOrientation)
    {
        (rigidBody.Position, rigidBody.Rotation) = (initialPos, initialOrientation);
        CacheBodyPose();
        Engine.SetInitialConditions();
        InitWheelVelocities();
        Array.Clear(wheelContacts);
        Array.Clear(wheelRaycastHits);
        Array.Clear(lastSuspensionForce);
        Array.Clear(asActive);
        for (int i = 0; i < WheelCount; i++)
        {
            wheels[i].SetInitialConditions();
            prevWheelPositions[i] = GetWheelPosition(i);
        }
    }

    public void RefreshCenterOfMass(VKRVector3 centerOfMass)
    {
        rigidBody.CenterOfMass = centerOfMass;
        rigidBody.Inertia = VehicleMechanics.ShiftedInertia(originalInertiaTensor, rigidBody.CenterOfMass - originalCenterOfMass, Mass);
        inertiaTensor = RotationalAxle.Diagonal(rigidBody.Inertia);
    }

    /// <summary>The simulation without inputs, graphics and camera, for callers that step the car themselves.</summary>
    public void UpdatePhysics(float dt)
    {
        UpdateCarWheelCollisions();
        shift.Elapse(dt);
        UpdateVehicle(dt);
    }

    public void UpdateVehicle(float dt)
    {
        for (int i = 0; i < WheelCount; i++)
        {
            VKRVector3 position = GetWheelPosition(i);
            wheelVelocities[i] = (position - prevWheelPositions[i]) / dt;
            prevWheelPositions[i] = position;
        }

        Engine.Integrate1(dt);
        if (enablePhysics)
            ApplyForces(dt);
        Engine.Integrate2(dt);
    }

    /// <summary>Sets the car rolling straight ahead, in the lowest gear that does not over-rev.</summary>
    public void InititializeDynamicStart(float speedKmh)
    {
        float speed = speedKmh * ToMetersPerSecs;
        rigidBody.Velocity = rigidBody.Rotation.Rotate(Vector3.UnitZ * speed);

        float spin = speed / tyres[FrontLeft].Radius;
        float finalDrive = DriveDifferential?.FinalDrive ?? 1;
        float RpmIn(int gear) => finalDrive * spin * GearBox.GetGearRatio(gear) * ToRPM;
        int gear = 1;
        while (gear < GearBox.ForwardGears && RpmIn(gear) >= Engine.RPMLimit)
            gear++;

        Log.Info($"linVelocity: {speed} finalDrive: {finalDrive} gear[{gear}] = {GearBox.GetGearRatio(gear)} ws: {spin} engineRPM: {RpmIn(gear)}");
        Engine.SetRPM(RpmIn(gear));
        GearBox.ChangeGear(gear);
        SetWheelsSpeed(spin);
    }

    public void SetWheelsSpeed(float speed)
    {
        for (int i = 0; i < WheelCount; i++)
        {
            wheels[i].AngularVelocity = speed;
            Log.Info($"wheel vel[{i}]: {wheels[i].AngularVelocity}");
        }
    }

    public void InitWheelVelocities() => Array.Clear(wheelVelocities);

    public void resetWheels()
    {
        foreach (Wheel wheel in wheels)
            wheel.Stop();
    }

    /// <summary>Takes the controls away: the car brakes gently with its wheels straight.</summary>
    public void Freeze(bool resetVelocities)
    {
        Freezed = true;
        if (resetVelocities)
            rigidBody.Velocity = rigidBody.AngularVelocity = Vector3.Zero;
    }

    public void Unfreeze() => Freezed = false;

    /// <summary>The full car does not right itself; <see cref="VehicleRestore"/> can do that for it.</summary>
    public void Restore(float dt) { }

    protected override void Wake() => OnAwake();

    protected override void Start() => Init();

    protected override void PhysicsStep()
    {
        if (!Initialized)
            return;

        PrevSpeed = rigidBody.Velocity;
        CacheBodyPose();
        if (DynamicStart != Off)
        {
            InititializeDynamicStart(DynamicStart);
            DynamicStart = Off;
        }

        HandleInputs(Time.PhysicsStep);
        UpdatePhysics(Time.PhysicsStep);
        UpdateGraphics();
        if (cameraFSM.Exists())
            cameraFSM.ForceUpdate();
    }

    protected override void Destroy() => OnDestroy();

    void OnAwake()
    {
        chassisGraphics = null;
        DynamicStart = Off;
        RefreshInputs();
        rigidBody = Owner.Require<Body>();
        myCollider = Owner.Get<Collider>();
        ignoreLayers |= Layers.Mask(GameLayers.NoRays);
    }

    void OnDestroy()
    {
        if (VehiclesManager.Instance.Exists())
            VehiclesManager.Instance.RemoveVehicle(Owner);
    }

    void CacheBodyPose()
    {
        cachedRBOri = ((VKRQuaternion)rigidBody.Rotation).normalized;
        cachedRBPos = rigidBody.Position;
        cachedRBMat = VKRMatrix4x4.TRS(cachedRBPos, cachedRBOri, VKRVector3.one);
        cachedRBCom = VehicleToWorld(rigidBody.CenterOfMass);
    }
}
