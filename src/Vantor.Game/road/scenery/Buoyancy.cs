/*
 * Measures once, in Start, how far the hull reaches below and above each sample point; each
 * physics step then pushes the body up at those points according to how deep the hull lies there.
 * Wake has to fetch the body first, since measuring uses its pose. Each sample keeps its last
 * vertical velocity, from which the next step derives an acceleration.
 */
namespace Vantor.Game;

/// <summary>Floats its body on the scene's "Ocean", by pushing it up at a few sample points.</summary>
public class Buoyancy : Component
{
    const float MeasuringDistance = 10;
    const float SoundingDepth = 100;

    public Vector3[] samplePoints = [];
    public float waterMassRatio = 4;

    /// <summary>The damping of a point that sinks, and of one that rises.</summary>
    public float bounce = 240, rebound = 360;

    public float gravity = 9.8f;
    public bool isInWater = true;

    readonly List<RayHit> hits = [];
    OceanBase ocean = null!;
    Body body = null!;
    Sample[] samples = [];

    protected override void Wake()
    {
        ocean = World.Require("Ocean").Require<OceanBase>();
        body = Owner.Require<Body>();
    }

    protected override void Start() => samples = [.. samplePoints.Select(Measure)];

    protected override void PhysicsStep()
    {
        isInWater = false;
        foreach (var sample in samples)
        {
            var point = ToWorld(sample.Point);
            float velocity = body.VelocityAt(point).Y;
            float acceleration = (velocity - sample.Velocity) / Time.Delta;
            sample.Velocity = velocity;

            float submersion = Submersion(sample);
            isInWater |= submersion > 0;
            // At rest, with mass 1000, four points and the default gravity and ratio, a fully sunk
            // point lifts 1000 / 4 * 9.8 * 4 = 9800. All four together lift four times the weight,
            // so the body settles about a quarter submerged.
            float lift = body.Mass / samples.Length * Math.Max(-acceleration, gravity) * waterMassRatio;
            // Velocity is negative while sinking, so subtracting the damping then strengthens the
            // push; while rising it weakens it.
            float damping = velocity * (velocity < 0 ? bounce : rebound);
            body.PushAt(Vector3.UnitY * (submersion * (lift - damping)), point, PushMode.Force);
        }
    }

    Vector3 ToWorld(Vector3 local) => body.Position + body.Rotation.Rotate(local);

    Sample Measure(Vector3 point)
    {
        var up = body.Rotation.Rotate(Vector3.UnitY);
        // A ray shot back from 10 units out that hits after 7 means the hull reaches 3; a miss
        // counts as 0.
        float below = HullBeyond(ToWorld(point), -up), above = HullBeyond(ToWorld(point), up);
        return new Sample(point, point - Vector3.UnitY * below, below + above);
    }

    // How far the hull reaches from a point inside it.
    float HullBeyond(Vector3 point, Vector3 outwards) =>
        MeasuringDistance - (DistanceToHull(point + outwards * MeasuringDistance, -outwards, MeasuringDistance) ?? MeasuringDistance);

    float Submersion(Sample sample)
    {
        var bottom = ToWorld(sample.Bottom);
        float water = ocean.GetWaterHeightAtLocation(bottom.X, bottom.Z);
        // The ray climbs from far below up to the surface, so it meets the hull only if some of it
        // is under water here.
        bool hullIsWet = DistanceToHull(bottom.WithY(water - SoundingDepth), Vector3.UnitY, SoundingDepth) is not null;
        // The height is 0 where both measuring rays missed, and must not become a divisor.
        return hullIsWet && sample.Height > 0 ? Maths.Clamp01((water - bottom.Y) / sample.Height) : 0;
    }

    float? DistanceToHull(Vector3 origin, Vector3 direction, float reach)
    {
        hits.Clear();
        Physics.RaycastAll(origin, direction, reach, hits, Layers.All, true);
        foreach (var hit in hits)
        {
            if (hit.Collider.Owner == Owner)
                return hit.Distance;
        }
        return null;
    }

    /// <summary>A sample point, the hull's bottom below it and its height there, in the body's space.</summary>
    sealed record Sample(Vector3 Point, Vector3 Bottom, float Height)
    {
        public float Velocity { get; set; }
    }
}
