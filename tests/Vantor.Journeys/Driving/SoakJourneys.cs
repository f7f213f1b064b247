/*
 * Plays the same one-minute soak in two separate stages and compares the state hashes, so that any
 * dependence on something other than the seed shows up.
 */
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Journeys.Driving;

/// <summary>A short soak; the pilot's own command runs the long ones.</summary>
public sealed class SoakJourneys
{
    [Fact]
    public void ASoakPassesAndRepeatsItselfFromTheSameSeed()
    {
        List<string> hashes = [];
        for (int launch = 0; launch < 2; launch++)
        {
            Stage.Play(game =>
            {
                Soak.Result result = Soak.Play(game, minutes: 1, Environments.NY);
                Assert.Equal(0, result.Errors);
                // Other kinds may appear as well; only these three must.
                Assert.Superset(new HashSet<string> { "TrafficVehicle", "Checkpoint", "RoadWork" }, result.Seen.Keys.ToHashSet());
                hashes.Add(result.StateHash);
            });
        }
        Assert.Equal(hashes[0], hashes[1]);
    }
}
