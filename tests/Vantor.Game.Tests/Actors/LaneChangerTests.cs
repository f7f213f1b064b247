/*
 * Drives LaneChanger without a car or a scene, by setting its held inputs and handing it a
 * distance from the lane centre. Each step asks TakeDirection for a direction and passes it to
 * Steer, which moves Current and returns a finished change or NoChangeEnded. The other tests cover
 * one-lane requests, HoldOn and GlanceOff through what TakeDirection returns next.
 */
namespace Vantor.Game.Tests.Actors;

/// <summary>How the player's car picks its lane, step by step, and which finished changes it reports.</summary>
public sealed class LaneChangerTests
{
    /// <summary>
    /// Steps written as the input (L, R or . for none) and where the car stands against the centre of the lane
    /// that it steers for: "on" within the band, "off" outside it.
    /// </summary>
    public static TheoryData<string, int, string, int, int[]> Journeys => new()
    {
        { "one lane, then let go", 2, "R on, R off, . off", 3, [1] },
        { "held, it waits for the band before the next lane", 2, "R on, R off, R off, R on", 4, [] },
        { "held to the edge, the push against it ends the change", 2, "R on, R off, R on, R off", 4, [2] },
        { "at the edge a push is no change", 0, "L on, L on", 0, [] },
        { "turned back between lanes, then let go", 2, "R on, L off, . off", 2, [0] },
        { "between lanes, only turning back is on offer", 2, "R on, . off, R off, R off", 3, [1] },
        { "both held is neither", 2, "B on, B off", 2, [] },
        { "a change ended, the next is reported afresh", 2, "L on, . off, . on, L on, . off", 0, [1, 1] },
    };

    /// <summary>
    /// A report counts the lanes between where a change began and where it ended. In the first
    /// journey "R on" moves 2 to 3, "R off" is too far out to move again, and ". off" ends the
    /// change with 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheCarMovesLaneByLaneAndReportsEachChangeAsItEnds(string journey, int start, string steps, int lane, int[] reports)
    {
        var lanes = new LaneChanger { Current = start, Previous = start };
        List<int> heard = [];
        foreach (string step in steps.Split(", "))
        {
            (lanes.HoldingLeft, lanes.HoldingRight) = (step[0] is 'L' or 'B', step[0] is 'R' or 'B');
            // B sets both inputs, and 0.1 falls within the band while 2 falls outside it.
            int ended = lanes.Steer(lanes.TakeDirection(), step.EndsWith("on") ? 0.1f : 2);
            // Zero is a real report, of a change turned back to its own lane, so only
            // NoChangeEnded may be skipped.
            if (ended != LaneChanger.NoChangeEnded)
                heard.Add(ended);
        }

        Assert.True(lanes.Current == lane && heard.SequenceEqual(reports), $"{journey}: in lane {lanes.Current}, heard [{string.Join(", ", heard)}]");
    }

    [Fact]
    public void AOneLaneRequestOutranksTheHeldInputForOneStepOnly()
    {
        var lanes = new LaneChanger { HoldingLeft = true, OneRight = true };
        // Taking the direction uses up OneRight, so the next call falls back to the held left.
        Assert.Equal(1, lanes.TakeDirection());
        Assert.Equal(-1, lanes.TakeDirection());

        lanes.HoldOn(Lanes.Middle);
        Assert.Equal(0, lanes.TakeDirection());
    }

    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(2, 2, 1)]
    public void GlancingOffATruckGoesBackOrElseInwardsAndLetsGoOfTheWheel(int previous, int current, int after)
    {
        var lanes = new LaneChanger { Previous = previous, Current = current, HoldingRight = true };
        // With Previous at 2 and Current at 3 the car returns to 2; where both are equal it moves
        // one lane, so 0 gives 1 and 4 gives 3.
        lanes.GlanceOff();
        Assert.Equal((after, 0), (lanes.Current, lanes.TakeDirection()));
    }
}
