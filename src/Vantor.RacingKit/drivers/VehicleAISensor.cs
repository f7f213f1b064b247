/*
 * Tells a driver which other vehicles are close, and on which side. Trigger events maintain the
 * list of vehicles in reach; each physics step then drops those that are gone or inactive,
 * measures the rest again and puts the closest of each region in that region's slot.
 * GetNearestNeighbour reads only these slots, so a vehicle that has just entered shows up there
 * after the next step. Regions follow the track rather than the vehicle's heading.
 */
namespace Vantor.Game;

/// <summary>Keeps the vehicles inside its trigger, and knows the nearest in each of eight regions round its own.</summary>
public class VehicleAISensor : Component
{
    /// <summary>Its own vehicle's.</summary>
    public VehicleTrackData? trackData;

    /// <summary>In metres: how far to the side is still straight ahead or behind, and how far along is still beside.</summary>
    public float latTreshold = 3, longTreshold = 3;

    readonly List<VehicleNearData> neighbours = [];
    readonly VehicleNearData?[] nearest = new VehicleNearData?[(int)Region.Count];

    /// <summary>Where another vehicle is, along and across the track.</summary>
    public enum Region { Unknown = -1, FrontLeft, FrontCenter, FrontRight, Left, Right, RearLeft, RearCenter, RearRight, Count }

    public Region FindRegion(VehicleTrackData? other)
    {
        if (!trackData.Exists() || trackData.Token is not { } token || !other.Exists())
            return Region.Unknown;

        // Trasversal counts in half-widths, so half the track's width turns it into metres: on a
        // 12 m track, 0.5 against 0 is 3 m to the right.
        float across = (other.Trasversal - trackData.Trasversal) * token.width / 2;
        float along = trackData.DistanceTo(other);
        if (MathF.Abs(along) < longTreshold)
            return across < 0 ? Region.Left : Region.Right;

        Region centre = along >= 0 ? Region.FrontCenter : Region.RearCenter;
        // Relies on the enum's order, in which left and right stand just below and above their
        // centre: FrontCenter (1) with a sign of -1 gives FrontLeft (0).
        return MathF.Abs(across) > latTreshold ? centre + Math.Sign(across) : centre;
    }

    public SceneObject? GetNearestNeighbour(Region region) => nearest[(int)region]?.go is var vehicle && vehicle.Exists() ? vehicle : null;

    public SceneObject[] GetNeighbours() => [.. neighbours.Select(neighbour => neighbour.go).Where(vehicle => vehicle.Exists())];

    public void RemoveObject(SceneObject vehicle)
    {
        // TriggerEnter adds without looking for duplicates, so a vehicle may be listed more than
        // once; this takes out only its latest entry.
        int index = neighbours.FindLastIndex(neighbour => neighbour.go == vehicle);
        if (index < 0)
            return;

        Region region = neighbours[index].region;
        neighbours.RemoveAt(index);
        if (region != Region.Unknown && nearest[(int)region]?.go == vehicle)
            nearest[(int)region] = null;
    }

    public void Reset() => neighbours.Clear();

    protected override void TriggerEnter(Collider other)
    {
        if (TrackDataOf(other) is { } data)
            neighbours.Add(Locate(new VehicleNearData(other.Owner, data)));
    }

    protected override void TriggerExit(Collider other)
    {
        if (TrackDataOf(other) is not null)
            RemoveObject(other.Owner);
    }

    protected override void PhysicsStep()
    {
        Array.Clear(nearest);
        // Has to run before the loop, because Locate reads the transform of every object that is
        // left.
        neighbours.RemoveAll(static neighbour => !neighbour.go.Exists() || !neighbour.go.IsActive);
        for (int i = neighbours.Count - 1; i >= 0; i--)
        {
            VehicleNearData neighbour = Locate(neighbours[i]);
            // An empty slot counts as float.MaxValue away, so the first vehicle found in a region
            // takes it.
            if (neighbour.region != Region.Unknown && neighbour.sqDist < (nearest[(int)neighbour.region]?.sqDist ?? float.MaxValue))
                nearest[(int)neighbour.region] = neighbour;
        }
    }

    VehicleTrackData? TrackDataOf(Collider other) =>
        !other.IsTrigger && other.Get<VehicleTrackData>() is { } data && data != trackData ? data : null;

    /// <summary>
    /// Updates the entry in place, so the list and the slots share one object.
    /// </summary>
    VehicleNearData Locate(VehicleNearData neighbour)
    {
        neighbour.sqDist = Vector3.DistanceSquared(neighbour.go.Transform.Position, Transform.Position);
        neighbour.region = FindRegion(neighbour.trackData);
        return neighbour;
    }

    /// <summary>A vehicle within reach, and where it was at the last step.</summary>
    public class VehicleNearData(SceneObject go, VehicleTrackData trackData)
    {
        public readonly SceneObject go = go;
        public readonly VehicleTrackData trackData = trackData;
        public Region region;
        public float sqDist;
    }
}
