/*
 * Advances the 3D simulation by one step and tells objects what they touched. Step readies bodies
 * and colliders, runs the solver, lets the bodies take up the outcome, and gathers solid touches
 * from the solver and trigger overlaps from its own sweep along z. Both go into Pairs, which turn
 * them into enter, stay and exit callbacks.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>The 3D simulation and its queries.</summary>
public static partial class Physics
{
    /// <summary>Faces closer than this lie flush.</summary>
    const float Flush = 1e-3f;

    static readonly Vector3 EarthGravity = new(0, -9.81f, 0);
    static readonly Pairs Touches = new(areTriggers: false);
    static readonly Pairs Overlaps = new(areTriggers: true);
    /// <summary>
    /// Scratch space for CollectOverlaps, kept so that a step need not allocate it anew.
    /// </summary>
    static readonly List<(float NearZ, float FarZ, Collider Collider)> AlongZ = [];

    public static Vector3 Gravity { get; set; } = EarthGravity;

    internal static List<Body> Bodies { get; } = [];

    internal static List<Collider> Colliders { get; } = [];

    internal static void Step(float seconds)
    {
        foreach (Body body in Bodies)
            body.BeginStep(seconds);
        foreach (Collider collider in Colliders)
            collider.Part.Prepare();

        Solver.Step(seconds);
        foreach (Body body in Bodies)
            body.EndStep(seconds);

        Solver.CollectTouches(Touches);
        CollectOverlaps();
        // Must stand between collecting and telling: only now is a pair still marked for exit
        // known to be unseen in this step, and Tell would send that exit.
        Touches.ForgetBroken();
        Overlaps.ForgetBroken();
        // Callbacks come last, when the loops over Bodies and Colliders are done, so a script that
        // changes those lists does not break an enumeration.
        Overlaps.Tell();
        Touches.Tell();
    }

    /// <summary>
    /// Drops the followed pairs without telling their exits, and leaves Bodies and Colliders as
    /// they are.
    /// </summary>
    internal static void Reset()
    {
        Touches.Clear();
        Overlaps.Clear();
        AlongZ.Clear();
        Solver.Reset();
        Gravity = EarthGravity;
    }

    // Roads run along z, so sorting by it leaves each collider only a few neighbours to test.
    static void CollectOverlaps()
    {
        AlongZ.Clear();
        foreach (Collider collider in Colliders)
            AlongZ.Add((collider.Bounds.Min.Z, collider.Bounds.Max.Z, collider));
        var sorted = CollectionsMarshal.AsSpan(AlongZ);
        // The Id settles ties, so that overlaps are seen, and later told, in a repeatable order.
        sorted.Sort(static (a, b) => a.NearZ != b.NearZ ? a.NearZ.CompareTo(b.NearZ) : a.Collider.Id.CompareTo(b.Collider.Id));

        for (int i = 0; i < sorted.Length; i++)
        {
            // Sorted by near face, the first collider out of reach ends the search. With a far
            // face at 10, one starting at 10.0005 is still tested, and one at 10.002 stops the
            // loop.
            for (int j = i + 1; j < sorted.Length && sorted[j].NearZ <= sorted[i].FarZ + Flush; j++)
            {
                (Collider behind, Collider ahead) = (sorted[i].Collider, sorted[j].Collider);
                if (IsTriggerOverlap(behind, ahead))
                    Overlaps.See(behind, new(ahead));
                else if (sorted[j].NearZ >= sorted[i].FarZ - Flush)
                    OpenGap(behind, ahead);
            }
        }
    }

    // The solver can tell no direction for a gap of exactly nothing, and lets a fast body that starts a step so pass through.
    static void OpenGap(Collider behind, Collider ahead)
    {
        const float fastMetresPerSecond = 1;
        const float gap = 0.02f;
        // Only closing speed counts, and a collider without a body stands still: 30 behind 10
        // closes at 20 and is set back 0.02, while two at 30 stay as they are.
        if (!behind.IsTrigger && !ahead.IsTrigger && behind.Part.Body is { } body
            && body.Velocity.Z - (ahead.Part.Body?.Velocity.Z ?? 0) > fastMetresPerSecond)
            body.Position -= Vector3.UnitZ * gap;
    }

    /// <summary>
    /// Colliders of one running body never overlap each other. The costly volume test comes last,
    /// after the bounds have agreed.
    /// </summary>
    static bool IsTriggerOverlap(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger)
        && (a.Part.Body?.Owner ?? a.Owner) != (b.Part.Body?.Owner ?? b.Owner)
        && a.Bounds.Intersects(b.Bounds)
        && a.Volume.Overlaps(b.Volume);
}
