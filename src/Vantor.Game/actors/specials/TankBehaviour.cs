/*
 * Turns a tap into one shot. The input handlers record the tap, and Update then picks a goal yaw,
 * swings the turret towards it and fires once it is close enough. Firing sets the goal back to 0,
 * which sends the turret home, and new taps are refused until it is nearly there. Leaving the lane
 * drops the aim and faces the turret forward.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>The Tank's gun: a tap swings the turret to that side, where it fires once and swings back.</summary>
public sealed class TankBehaviour : Component
{
    const float AimedWithinDegrees = 0.2f;
    const float HomeWithinDegrees = 2;

    public SceneObject? TankMuzzle;
    public ParticleEmitter? TankMuzzleSmoke;
    public float minShotDistance, maxShotDistance;
    public float turretSpeed = 25, turretReturnSpeed = 1;
    public float goalRotation = 10;

    PlayerKinematics kinematics = null!;
    Transform turret = null!;
    MuzzleFlash muzzle = null!;
    bool inputLeft, inputRight;
    /// <summary>
    /// The first is cleared by a tap and set by either release, so holding a button fires only
    /// once. The second is false while the turret swings home.
    /// </summary>
    bool inputsEnable = true, readyToMove = true;
    /// <summary>
    /// Grows in SwingTurret and is zeroed when a tap picks a different goal.
    /// </summary>
    float startTurretTime;

    /// <summary>The yaw that the turret is heading for; 0 when it has nothing to shoot at.</summary>
    float goalYRotation;

    /// <summary>
    /// Uses the shortest way round, so yaws of 359 and 1 are 2 degrees apart.
    /// </summary>
    float DegreesOffGoal => MathF.Abs(Maths.DeltaAngle(turret.EulerAngles.Y, goalYRotation));

    protected override void Start()
    {
        kinematics = Owner.Require<PlayerKinematics>();
        turret = Owner.Child("PlayerCar/tank_turret").Transform;
        muzzle = new(!TankMuzzle.Exists() ? [] : [TankMuzzle], startScale: 2, growthPerSecond: 15, TankMuzzleSmoke);
        muzzle.ActivateMuzzleFx(false);
        FaceForward();
    }

    protected override void Update()
    {
        if (!kinematics.isOnLane)
        {
            FaceForward();
            return;
        }

        float dt = CurrentRun.Clock.DeltaTime;
        TakeAim();
        SwingTurret(dt);
        if (goalYRotation != 0 && DegreesOffGoal < AimedWithinDegrees)
            Fire();
        muzzle.Step(dt);
    }

    public void OnLeftInputDown() => inputLeft |= TakeTap();

    public void OnRightInputDown() => inputRight |= TakeTap();

    public void OnLeftInputUp() => inputsEnable = true;

    public void OnRightInputUp() => inputsEnable = true;

    /// <summary>The area is a child, and goes with the Tank.</summary>
    public void OnDestroyTankArea() { }

    /// <summary>
    /// Accepts a tap and blocks further ones until a release. The handlers combine the result with
    /// |= so that a refused tap doesn't erase one still waiting.
    /// </summary>
    bool TakeTap()
    {
        if (!inputsEnable || !readyToMove)
            return false;

        inputsEnable = false;
        return true;
    }

    void FaceForward()
    {
        turret.Rotation = Quaternion.Identity;
        goalYRotation = 0;
    }

    void TakeAim()
    {
        // With the default, left is 350 and right is 10, which keeps both distinct from the idle 0
        // and lets Fire tell the sides apart. With no tap the goal stands.
        float goal = inputLeft ? 360 - goalRotation : inputRight ? goalRotation : goalYRotation;
        inputLeft = inputRight = false;
        if (goal != goalYRotation)
            startTurretTime = 0;
        goalYRotation = goal;
    }

    void SwingTurret(float dt)
    {
        bool returning = goalYRotation == 0;
        startTurretTime += dt;
        // The share grows with time and is applied to the current rotation, so the swing speeds up
        // and lands exactly on the goal at 1: after 0.04 s at a turretSpeed of 25, or 1 s at a
        // return speed of 1.
        float share = Maths.Clamp01(startTurretTime * (returning ? turretReturnSpeed : turretSpeed));
        turret.Rotation = Quaternion.Lerp(turret.Rotation, Rotations.Euler(0, goalYRotation, 0), share);
        if (returning)
            readyToMove = DegreesOffGoal < HomeWithinDegrees;
    }

    void Fire()
    {
        // Read before the goal is cleared, as clearing it loses the side. The clearing also keeps
        // the next frame from firing again.
        bool right = goalYRotation < 180;
        goalYRotation = 0;

        CurrentRun.Broadcast(nameof(OpponentKinematics.OnTankShot), right);
        CurrentRun.Play(VantorSounds.GeneralGameSounds.TankCannon);
        CurrentRun.ShakeCamera(seconds: 0.3f, metres: 0.4f);
        muzzle.ActivateMuzzleFx(true);
        // True for about one shot in four.
        if (Chance.Range(0f, 100f) > 75)
            CurrentRun.Say(VantorSounds.Speech.Boom);

        // Lands 2 to 8 m out on the chosen side, at full range. The explosion is left there hit or
        // miss; only a miss adds the second explosion and the cracked asphalt.
        var impact = new Vector3((right ? 1 : -1) * Chance.Range(2f, 8f), 0, maxShotDistance);
        bool hit = CurrentRun.Spawner.ShotNearestTrafficVehicle(right, minShotDistance, maxShotDistance);
        CurrentRun.LeaveEffect(ObjectType.TankExplosion, Transform, impact);
        if (!hit)
        {
            CurrentRun.PlayExplosion(Transform.Position + impact, ObjectType.TankExplosion);
            CurrentRun.LeaveEffect(ObjectType.AsphaltCrack, Transform, impact.WithY(0.1f));
        }
    }
}
