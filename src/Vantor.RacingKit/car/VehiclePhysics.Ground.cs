/*
 * Finds what the car stands on in two independent ways. UpdateCarWheelCollisions casts a ray under
 * each wheel and writes a contact for every one, hit or miss, which the suspension and tyre code
 * then reads. CollisionEnter counts the level surfaces that the body itself has touched.
 * IsOnGround joins the two, and ApplyForces picks the body's drag by it.
 */
using VKR.Racing;
using static VKR.Racing.ContactData;

namespace Vantor.Game;

// Finding the ground: a ray under each wheel, and the body's own collisions.
public partial class VehiclePhysics
{
    const float RayMetres = 10, SteepestGroundDegrees = 75;
    const float FarAwayMetres = 100;
    const float TreadGripShare = 0.9f;
    const float DamagedBumpWaveLength = 30, DamagedBumpAmplitude = 0.055f;
    /// <summary>
    /// An upward share of 0.75 allows surfaces tilted up to about 41 degrees from level.
    /// </summary>
    const float LeastGroundNormalY = 0.75f;

    /// <summary>
    /// Each contact is created once and then overwritten in place, so a reference kept by a caller
    /// changes with later steps.
    /// </summary>
    readonly ContactData?[] wheelContacts = new ContactData?[WheelCount];
    /// <summary>
    /// A ray that misses leaves the previous hit here; the contact's surface type None shows the
    /// miss.
    /// </summary>
    readonly RayHit[] wheelRaycastHits = new RayHit[WheelCount];
    /// <summary>
    /// The colliders already counted, so that touching one again does not raise the counter.
    /// </summary>
    readonly List<Collider> groundColliders = new(8);
    int isOnGroundCounter;

    /// <summary>A factor on the ground's friction.</summary>
    public float Grip { get; set; } = 1;

    /// <summary>A damaged car rides as if on a rough road.</summary>
    public bool Damaged { get; set; }

    public bool IsOnGround => isOnGroundCounter > 0 || wheelsOnGround;

    /// <summary>None before the first step.</summary>
    public ContactData? GetWheelContactProperties(int idx) => wheelContacts[idx];

    public RayHit GetWheelRaycastHit(int idx) => wheelRaycastHits[idx];

    /// <summary>The mean of the four contacts; one that is missing adds nothing.</summary>
    public (VKRVector3 Point, VKRVector3 Normal) MeanContact()
    {
        VKRVector3 point = VKRVector3.zero, normal = VKRVector3.zero;
        foreach (ContactData? contact in wheelContacts)
        {
            if (contact is not null)
                (point, normal) = (point + contact.position, normal + contact.normal);
        }

        // The normal is not brought back to unit length: three upright normals and one missing
        // contact give a length of 0.75.
        return (point / WheelCount, normal / WheelCount);
    }

    public void UpdateCarWheelCollisions()
    {
        VKRVector3 down = DownVector;
        (float waveLength, float amplitude) = Damaged ? (DamagedBumpWaveLength, DamagedBumpAmplitude) : (1, 0);
        for (int i = WheelCount - 1; i >= 0; i--)
        {
            float radius = tyres[i].Radius;
            // The ray starts one radius above the rest position, so ground that has come up past
            // the wheel's centre is still found. The radius comes off again below: a hit at 0.7
            // with radius 0.3 gives a wheel height of 0.4.
            VKRVector3 origin = VehicleToWorld(localWheelsRestPosition[i]) - down * radius;
            if (VehicleMechanics.FindGround(origin, down, RayMetres, ~ignoreLayers, myCollider, SteepestGroundDegrees, out RayHit hit))
            {
                wheelRaycastHits[i] = hit;
                SetWheelContactProperties(
                    i, hit.Distance - radius, hit.Point, hit.Normal, waveLength, amplitude,
                    Grip, Grip * TreadGripShare, rollingResistance: 1, rollingDrag: 1, SurfaceType.Asphalt);
            }
            else
            {
                // A miss still needs a full contact, as later code reads it without a null check.
                // The height of 100 puts the suspension far past its droop, so the wheel counts as
                // airborne, and zero rolling drag keeps it from slowing the body.
                SetWheelContactProperties(
                    i, FarAwayMetres, origin + down * FarAwayMetres, -down, bumpWaveLength: 1, bumpAmplitude: 0,
                    frictionNoTread: 1, TreadGripShare, rollingResistance: 1, rollingDrag: 0, SurfaceType.None);
            }
        }
    }

    public void SetWheelContactProperties(
        int idx, float wheelHeight, VKRVector3 position, VKRVector3 normal, float bumpWaveLength, float bumpAmplitude,
        float frictionNoTread, float frictionTread, float rollingResistance, float rollingDrag, SurfaceType surfaceType) =>
        (wheelContacts[idx] ??= new(0, position, normal, 0, 0, 0, 0, 0, 0, surfaceType)).Set(
            wheelHeight, position, normal, bumpWaveLength, bumpAmplitude, frictionNoTread, frictionTread, rollingResistance, rollingDrag, surfaceType);

    /// <summary>
    /// The absolute value accepts a normal that points either way along the vertical.
    /// </summary>
    public virtual bool ContactIsOnGround(Collision contact) => MathF.Abs(contact.Normal.Y) > LeastGroundNormalY;

    /// <summary>Nothing else makes the car forget that its body has touched the ground.</summary>
    public void ResetGroundCounter()
    {
        // Counter and list must be cleared together; a collider left in the list would never be
        // counted again.
        isOnGroundCounter = 0;
        groundColliders.Clear();
    }

    /// <summary>Sent by <see cref="VehicleCollisionRelay"/>, so that the automatic gearbox can shift down after a crash.</summary>
    public void OnCollision(Collision collision) => lastCollisionTime = TimeManager.Instance.MasterSource.TotalTime;

    protected override void CollisionEnter(Collision collision)
    {
        if (groundColliders.Contains(collision.Collider) || !ContactIsOnGround(collision))
            return;
        isOnGroundCounter++;
        groundColliders.Add(collision.Collider);
    }
}
