/*
 * Answers ray, sphere and overlap queries by walking the Colliders list itself, without asking the
 * solver. The ray and sphere casts all end in Cast, which sifts colliders by layer, trigger flag
 * and bounds, then hands the rest to Trace for a plain ray or to Sweep for a sphere. Those two
 * return a hit or null, and Cast keeps the nearest and, if given a list, all of them. A caller's
 * list is cleared before it is filled, so it can be used again.
 */
namespace Vantor.Engine;

public static partial class Physics
{
    /// <summary>
    /// Cast cuts longer distances down to this, infinity included, so that the bounds it builds
    /// stay finite.
    /// </summary>
    const float FarthestCast = 1e6f;

    /// <summary>The nearest hit. A collider that contains the origin is skipped.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = FarthestCast, int mask = Layers.All, bool hitTriggers = true) =>
        Cast(new(origin, direction), 0, maxDistance, mask, hitTriggers, null, out hit);

    public static bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int mask = Layers.All, bool hitTriggers = true) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, hitTriggers);

    /// <summary>The nearest hit. A collider that the sphere starts in is hit at distance 0.</summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, int mask = Layers.All, bool hitTriggers = true) =>
        Cast(new(origin, direction), radius, maxDistance, mask, hitTriggers, null, out hit);

    /// <summary>Fills the list with every hit, nearest first.</summary>
    public static bool RaycastAll(
        Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> hits, int mask = Layers.All, bool hitTriggers = true) =>
        Cast(new(origin, direction), 0, maxDistance, mask, hitTriggers, hits, out _);

    /// <summary>
    /// Fills the list nearest first. With a radius of 0 it gives the same hits as RaycastAll, since
    /// Cast then traces a ray.
    /// </summary>
    public static bool SphereCastAll(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RayHit> hits, int mask = Layers.All, bool hitTriggers = true) =>
        Cast(new(origin, direction), radius, maxDistance, mask, hitTriggers, hits, out _);

    /// <summary>Fills the list with the colliders, triggers too, that reach into the sphere.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, List<Collider> found, int mask = Layers.All)
    {
        found.Clear();
        foreach (Collider collider in Colliders)
        {
            // A collider whose closest point lies exactly at the radius still counts.
            if (Layers.Includes(mask, collider.Owner.Layer) && Vector3.Distance(collider.ClosestPoint(centre), centre) <= radius)
                found.Add(collider);
        }
    }

    static bool Cast(Ray ray, float radius, float maxDistance, int mask, bool hitTriggers, List<RayHit>? all, out RayHit nearest)
    {
        all?.Clear();
        nearest = default;
        maxDistance = MathF.Min(maxDistance, FarthestCast);
        Vector3 way = ray.Direction * maxDistance;
        // A box around the whole way, for a cheap first test. Ten units along z with radius 0.5
        // give a centre 5 ahead and a size of (1.1, 1.1, 11.1), the last 0.1 being slack.
        var reach = new Bounds(ray.Origin + way / 2, Vector3.Abs(way) + new Vector3(2 * radius + 0.1f));
        foreach (Collider collider in Colliders)
        {
            if (!Layers.Includes(mask, collider.Owner.Layer) || collider.IsTrigger && !hitTriggers || !reach.Intersects(collider.Bounds))
                continue;
            if ((radius > 0 ? Sweep(collider, ray, radius, maxDistance) : Trace(collider, ray, maxDistance)) is not { } hit)
                continue;

            all?.Add(hit);
            // A miss leaves the collider null, which marks "nothing yet". Of equally distant hits
            // the first in Colliders wins.
            if (nearest.Collider is null || hit.Distance < nearest.Distance)
                nearest = hit;
        }

        // The sort is not stable, so hits at equal distance come in no set order.
        all?.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return nearest.Collider is not null;
    }

    static RayHit? Trace(Collider collider, Ray ray, float maxDistance) =>
        collider.Raycast(ray, out float distance, out Vector3 normal) && distance <= maxDistance ? new(collider, distance, ray.At(distance), normal) : null;

    // The sphere can always advance by its gap to the collider without passing into it.
    static RayHit? Sweep(Collider collider, Ray ray, float radius, float maxDistance)
    {
        // Bounds the loop when the sphere skims a surface and its gaps stay small; running out
        // counts as a miss.
        const int mostAdvances = 64;
        const float closeEnough = 0.005f;
        float distance = 0;
        for (int advance = 0; advance < mostAdvances && distance <= maxDistance; advance++)
        {
            Vector3 centre = ray.At(distance);
            Vector3 point = collider.ClosestPoint(centre);
            // With radius 0.5 and a wall 3 ahead the gap is 2.5; after that advance it is 0 and
            // the hit's distance is 2.5. A sphere that starts in the collider has a negative gap
            // and hits at once.
            float gap = Vector3.Distance(centre, point) - radius;
            if (gap < closeEnough)
                return new(collider, distance, point, centre == point ? -ray.Direction : (centre - point).Normalized());
            distance += gap;
        }

        return null;
    }
}
