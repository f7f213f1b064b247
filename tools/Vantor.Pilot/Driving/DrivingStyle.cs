namespace Vantor.Pilot;

/// <summary>What the autopilot goes for, and how well it watches the road.</summary>
/// <param name="Tails">It slipstreams vehicles before it passes them.</param>
/// <param name="Collects">It goes for bonuses and the helicopter's spotlight; if not, it steers round them.</param>
/// <param name="TakesRamps">It drives up trucks; if not, it steers round them.</param>
/// <param name="Overlooks">The share of things on the road that it never notices.</param>
/// <param name="Hesitation">The longest that it lets pass, in seconds, before it next thinks of changing lanes.</param>
public sealed record DrivingStyle(bool Tails = true, bool Collects = true, bool TakesRamps = true, float Overlooks = 0, float Hesitation = 0)
{
    /// <summary>The lanes that it keeps to when nothing speaks against it, as for a mission.</summary>
    public IReadOnlyList<int> FavouredLanes { get; init; } = [];

    public static DrivingStyle Expert => new();

    /// <summary>Roughly a player after a few evenings.</summary>
    public static DrivingStyle Casual => new(Overlooks: 0.2f);

    /// <summary>A player in the first minutes: slow to react, and too busy to slipstream on purpose.</summary>
    public static DrivingStyle Novice => new(Tails: false, Overlooks: 0.3f, Hesitation: 0.8f);

    /// <summary>A player who knows the game well, with a person's reflexes.</summary>
    public static DrivingStyle Practised => new(Overlooks: 0.1f, Hesitation: 0.25f);

    /// <summary>Touches nothing, so that a run goes on undisturbed.</summary>
    public static DrivingStyle Aloof => new(Tails: false, Collects: false, TakesRamps: false);
}
