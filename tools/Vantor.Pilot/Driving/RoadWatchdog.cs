namespace Vantor.Pilot;

/// <summary>Looks the road over in every frame: counts what appears, sums up where it all is, and throws if something is amiss.</summary>
public sealed class RoadWatchdog
{
    /// <summary>Nothing that the car has not stopped beside stays on the road for this many seconds of driving.</summary>
    const float LongestStay = 90;
    const float FurthestFromCar = 600;

    Dictionary<SceneObject, float> present = [], previous = [];
    float secondsDriven;
    ulong hash = 14695981039346656037;

    /// <summary>How often each kind of pooled object and each special vehicle has appeared.</summary>
    public SortedDictionary<string, int> Seen { get; } = [];

    public string StateHash => hash.ToString("x16");

    public void Inspect()
    {
        if (CurrentRun.Car is not { } car || !VantorGameplay.Instance.gameplaystarted)
            return;

        secondsDriven += Time.Delta;
        (present, previous) = (previous, present);
        present.Clear();

        Measure(car.Owner, car);
        if (car.IsSpecialVehicle)
            Note(car.Owner, car.carId);
        foreach (SpawnableObjectType placed in World.FindAllByType<SpawnableObjectType>())
        {
            Note(placed.Owner, placed.type);
            Measure(placed.Owner, car);
        }
        foreach (EffectBehaviour effect in World.FindAllByType<EffectBehaviour>())
            Note(effect.Owner, effect.effectType);
    }

    void Note<T>(SceneObject thing, T kind) where T : Enum
    {
        if (!previous.TryGetValue(thing, out float since))
        {
            since = secondsDriven;
            Seen[kind.ToString()] = Seen.GetValueOrDefault(kind.ToString()) + 1;
        }

        present[thing] = since;
        if (secondsDriven - since > LongestStay)
            throw new PilotException($"{thing.Name} is stuck at {thing.Transform.Position}.");
    }

    void Measure(SceneObject thing, PlayerKinematics car)
    {
        Vector3 position = thing.Transform.Position;

        // Written so that a NaN fails it too.
        if (!(Vector3.Distance(position, car.Transform.Position) < FurthestFromCar && float.IsFinite(thing.Transform.Rotation.Length())))
            throw new PilotException($"{thing.Name} is lost at {position}, with the car at {car.Transform.Position}.");

        for (int axis = 0; axis < 3; axis++)
            hash = (hash ^ BitConverter.SingleToUInt32Bits(position[axis])) * 1099511628211;
    }
}
