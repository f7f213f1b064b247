namespace Vantor.Pilot;

/// <summary>What the autopilot goes for, and how well it watches the road.</summary>
/// <param name="Tails">It slipstreams vehicles before it passes them.</param>
/// <param name="Collects">It goes for bonuses and the helicopter's spotlight; if not, it steers round them.</param>
/// <param name="TakesRamps">It drives up trucks; if not, it steers round them.</param>
/// <param name="Overlooks">The share of things on the road that it never notices.</param>
public sealed record DrivingStyle(bool Tails = true, bool Collects = true, bool TakesRamps = true, float Overlooks = 0)
{
    public static DrivingStyle Expert => new();

    /// <summary>Roughly a player after a few evenings.</summary>
    public static DrivingStyle Casual => new(Overlooks: 0.2f);

    /// <summary>Touches nothing, so that a run goes on undisturbed.</summary>
    public static DrivingStyle Aloof => new(Tails: false, Collects: false, TakesRamps: false);
}
