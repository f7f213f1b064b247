/*
 * Each frame on a lane, Hose casts the stream along the cannon and knocks away the vehicle it
 * meets, then Sweep turns the cannon by whichever input is held. The input handlers only set
 * flags, which last until the matching release. Off the lane the cannon is turned straight ahead
 * and neither step runs. The engine sounds follow the component's enabling and disabling.
 */
namespace Vantor.Game;

/// <summary>The Firetruck's water cannon: the player sweeps it from side to side, and it washes traffic off the road.</summary>
public sealed class FiretruckBehaviour : Component
{
    const float StreamRadius = 1.5f;
    const float StreamLead = 4;

    public SceneObject waterCannon = null!;
    public ParticleEmitter? waterStream;
    public float cannonSpeed = 45;

    /// <summary>About half of the cannon's widest swing, in degrees.</summary>
    public float maxRotation = 10;

    /// <summary>The stream's length; its spray carries as far again.</summary>
    public float waterStreamDistance = 10;
    public int ignoreLayers;

    PlayerKinematics kinematics = null!;
    bool inputLeft, inputRight;

    Transform Cannon => waterCannon.Transform;

    protected override void Start()
    {
        kinematics = Owner.Require<PlayerKinematics>();
        Cannon.Rotation = Quaternion.Identity;
    }

    protected override void Enable() => VantorSounds.Instance.StartFiretruckSounds();

    protected override void Disable()
    {
        if (VantorSounds.Instance.Exists())
            VantorSounds.Instance.StopFiretruckSounds();
    }

    protected override void Update()
    {
        if (!kinematics.isOnLane)
        {
            Cannon.Rotation = Quaternion.Identity;
            return;
        }

        Hose();
        Sweep(CurrentRun.Clock.DeltaTime);
    }

    public void OnLeftInputDown() => inputLeft = true;

    public void OnLeftInputUp() => inputLeft = false;

    public void OnRightInputDown() => inputRight = true;

    public void OnRightInputUp() => inputRight = false;

    void Hose()
    {
        Vector3 position = Transform.Position;
        // Starts ahead of the truck at ray height, whatever the truck's own height; with the
        // default distance the cast reaches 20 m from there.
        var start = new Vector3(position.X, RoadPhysics.RayHeight, position.Z + StreamLead);
        int mask = RoadPhysics.RayMask(ignoreLayers);
        if (Physics.SphereCast(start, StreamRadius, Cannon.Forward, out RayHit hit, 2 * waterStreamDistance, mask)
            && hit.Collider.Get<OpponentKinematics>() is { IsWandering: false } vehicle)
        {
            CurrentRun.PlayExplosion(position);
            vehicle.OnFiretruckHit();
        }
    }

    void Sweep(float dt)
    {
        // Y is a quaternion component, the sine of half the yaw, so this gives roughly half the
        // angle in degrees. A maxRotation of 10 therefore stops the cannon near 20 degrees.
        float swing = Cannon.Rotation.Y * Maths.Rad2Deg;
        // Only the input that pushes further out is blocked, so the cannon can still be swept
        // back. Between the limits, left wins when both are held.
        bool atLimit = (inputRight && swing > maxRotation) || (inputLeft && swing < -maxRotation);
        int waterStreamDirection = atLimit ? 0 : inputLeft ? -1 : inputRight ? 1 : 0;
        Cannon.Rotate(0, dt * cannonSpeed * waterStreamDirection, 0);
    }
}
