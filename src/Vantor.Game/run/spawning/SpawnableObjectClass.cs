namespace Vantor.Game;

/// <summary>One line of the spawn schedule: what is placed, how often, and what gives way to it.</summary>
[SceneData]
public class SpawnableObjectClass(
    VantorObjectsPool.ObjectType type, int priority, float startMin, float startMax, float endMin, float endMax)
{
    public const float Unscheduled = -1;

    /// <summary>Of these four, <see cref="endMinSpawnDistance"/> alone is the gap between two placements.</summary>
    public float startMinSpawnDistance = startMin, startMaxSpawnDistance = startMax,
        endMinSpawnDistance = endMin, endMaxSpawnDistance = endMax;

    /// <summary>Of several that fall due together, the lowest is placed.</summary>
    public int priority = priority;

    public VantorObjectsPool.ObjectType type = type;

    /// <summary>Beats any priority, and waits for its turn instead of being dropped.</summary>
    public bool alwaysSpawn;

    /// <summary>Its schedule stands still during a turbo or a special vehicle.</summary>
    public bool avoidSpecialEvents;

    /// <summary>The distance at which it is next due.</summary>
    public float newObjectDistance = Unscheduled;

    public SpawnableObjectClass() : this(VantorObjectsPool.ObjectType.None) { }

    public SpawnableObjectClass(VantorObjectsPool.ObjectType type, int priority = 0, float gap = 0)
        : this(type, priority, gap, gap, gap, gap) { }

    /// <summary>Start minimum, start maximum, end minimum and end maximum, to be worked on together.</summary>
    public Vector4 Distances
    {
        get => new(startMinSpawnDistance, startMaxSpawnDistance, endMinSpawnDistance, endMaxSpawnDistance);
        set => (startMinSpawnDistance, startMaxSpawnDistance, endMinSpawnDistance, endMaxSpawnDistance) =
            (value.X, value.Y, value.Z, value.W);
    }

    public void Reset() => newObjectDistance = Unscheduled;
}
