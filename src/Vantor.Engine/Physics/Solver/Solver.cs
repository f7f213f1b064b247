using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Engine;

/// <summary>The library's world, which moves bodies and keeps solid shapes apart. Everything else about physics is the engine's.</summary>
static class Solver
{
    /// <summary>Shapes this close count as touching.</summary>
    const float Skin = 0.02f;

    static Jitter2.World? world;

    public static Jitter2.World World =>
        world ??= new()
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            NarrowPhaseFilter = new FrozenAxesFilter(),
            // The library finds a pair of bodies a step sooner or later from one process to the next, so the order in which it
            // meets the contacts of a step differs, and a car wedged between two others came out of them differently. Solved in an
            // order of their own, a seed and its inputs play the same run however busy the machine is.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };

    public static Dictionary<ulong, SolidPart> PartsByShape { get; } = [];

    public static void Step(float seconds) => world?.Step(seconds, multiThread: false);

    /// <summary>Reports the pairs that touched in the step.</summary>
    public static void CollectTouches(Pairs touches)
    {
        if (world is null)
            return;

        foreach (ref ContactData contacts in world.RawData.ActiveContacts)
        {
            if (!PartsByShape.TryGetValue(contacts.Key.Key1, out SolidPart? first) || !PartsByShape.TryGetValue(contacts.Key.Key2, out SolidPart? second))
                continue;
            if (first.Solid!.Rigid.Handle != contacts.Body1)
                (first, second) = (second, first);
            if (FindTouch(contacts, out Vector3 point, out Vector3 normal))
                seen.Add((contacts.Key.Key1, contacts.Key.Key2, first.Collider, new(second.Collider, point, -normal, second.Solid!.VelocityBefore - first.Solid!.VelocityBefore)));
        }

        // The library's contacts stand in the order in which it found their pairs, which is not the same from one process to the
        // next; the touches are told in the order of their colliders, so that the first of two crashes in one step is always the same.
        seen.Sort(static (a, b) => OrderOf(a).CompareTo(OrderOf(b)));
        foreach ((_, _, Collider first, Collision contact) in seen)
            touches.See(first, contact);
        seen.Clear();
    }

    static readonly List<(ulong Shape1, ulong Shape2, Collider First, Collision Contact)> seen = [];

    // The colliders first, then the library's shapes, which it numbers as they are made, for a collider of several shapes.
    static (int, int, ulong, ulong) OrderOf((ulong Shape1, ulong Shape2, Collider First, Collision Contact) touch) =>
        (Math.Min(touch.First.Id, touch.Contact.Collider.Id), Math.Max(touch.First.Id, touch.Contact.Collider.Id),
            Math.Min(touch.Shape1, touch.Shape2), Math.Max(touch.Shape1, touch.Shape2));

    public static void Reset()
    {
        world?.Dispose();
        world = null;
        PartsByShape.Clear();
    }

    // The library also keeps contacts that are only foreseen. One counts when it pushed, or when its gap has closed.
    static bool FindTouch(in ContactData contacts, out Vector3 point, out Vector3 normal)
    {
        ReadOnlySpan<ContactData.Contact> all = [contacts.Contact0, contacts.Contact1, contacts.Contact2, contacts.Contact3];
        (point, normal) = (Vector3.Zero, Vector3.Zero);
        Vector3 firstAt = contacts.Body1.Data.Position;
        Vector3 apart = (Vector3)contacts.Body2.Data.Position - firstAt;
        int count = 0;
        for (int i = 0; i < all.Length; i++)
        {
            ContactData.Contact contact = all[i];
            float gap = Vector3.Dot(apart + (Vector3)contact.RelativePosition2 - (Vector3)contact.RelativePosition1, contact.Normal);
            if ((contacts.UsageMask & (0b1_0001u << i)) == 0 || contact.Impulse <= 0 && gap > Skin)
                continue;
            point += (Vector3)contact.RelativePosition1;
            normal += (Vector3)contact.Normal;
            count++;
        }

        (point, normal) = (firstAt + point / Math.Max(1, count), normal.Normalized());
        return count > 0;
    }
}
