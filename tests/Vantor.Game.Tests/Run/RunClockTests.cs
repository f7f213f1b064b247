/*
 * Drives a RunClock by hand, without a game around it. Started brings a clock to the state just
 * after the start line, and Run ticks it in fixed frames and collects the alarms it raises. The
 * tests then set Left directly or pass gates to reach the moment they need, and compare the time
 * left, the running state and the alarms.
 */
using static Vantor.Game.RunClock;

namespace Vantor.Game.Tests.Run;

/// <summary>The clock of a run by itself: what the gates add, when it stands still, and what it asks of the game as it runs down.</summary>
public sealed class RunClockTests
{
    /// <summary>
    /// A quarter is exact in binary, so repeated frames add up without rounding and one second is
    /// exactly four ticks.
    /// </summary>
    const float Frame = 0.25f;

    /// <summary>A clock as a run's start line leaves it, with the given schedule and 1 s of bonus at every gate.</summary>
    static RunClock Started(params float[] schedule)
    {
        var clock = new RunClock
        {
            Schedule = schedule,
            PastScheduleSeconds = 12,
            PastScheduleStep = 1,
            PastScheduleFloor = 10,
            BonusSeconds = PlainBonusSeconds,
        };
        // The order matters: the gate count is zeroed before the start line is passed as the first
        // gate. A schedule starting with 30 then leaves 30 s, not 31, and one gate counted.
        clock.Prepare(newRun: true);
        clock.Gates = 0;
        clock.PassGate(justStarted: true);
        clock.Rewind();
        return clock;
    }

    /// <summary>
    /// Ticks that raise nothing are left out, so an empty result means silence for the whole
    /// stretch, and a single entry means the alarm came in one tick only.
    /// </summary>
    static List<Alarms> Run(RunClock clock, float seconds, bool paused = false, bool inTurbo = false, bool gateIsFar = true)
    {
        List<Alarms> heard = [];
        for (float t = 0; t < seconds; t += Frame)
        {
            Alarms alarms = clock.Tick(Frame, paused, inTurbo, gateIsFar);
            if (alarms != Alarms.None)
                heard.Add(alarms);
        }
        return heard;
    }

    [Fact]
    public void EachGateAddsTheNextEntryThenLessEachTimeDownToTheFloorAndDropsTheFractionLeft()
    {
        RunClock clock = Started(30, 20, 15);
        Assert.Equal((30, 30, 1, true), (clock.Left, clock.Allotted, clock.Gates, clock.Running));

        List<float> after = [];
        // The start used up the 30. Leaving 7.8 gives 7 + 20 + 1 = 28 and 4.2 gives 4 + 15 + 1 =
        // 20; past the schedule the entries are 12, 11, 10 and 10 again, each with the bonus
        // second.
        foreach (float left in new[] { 7.8f, 4.2f, 0, 0, 0, 0 })
        {
            clock.Left = left;
            clock.PassGate(justStarted: false);
            after.Add(clock.Left);
            Assert.Equal((clock.Left, clock.Left), (clock.Allotted, clock.Shown));
        }
        Assert.Equal([7 + 20 + 1, 4 + 15 + 1, 12 + 1, 11 + 1, 10 + 1, 10 + 1], after);
    }

    [Fact]
    public void TheClockStandsStillAfterAGateAndWhilePausedButTheHoldRunsOutRegardless()
    {
        RunClock clock = Started(30);
        Run(clock, 1.5f);
        Assert.Equal(30, clock.Left);
        // The hold outlasts the first 1.5 s but ends within this second, so some of the second,
        // though not necessarily all of it, comes off.
        Run(clock, 1);
        Assert.InRange(clock.Left, 29, 29.9f);

        clock.PassGate(justStarted: false);
        float extended = clock.Left;
        // The pause uses up the hold while the time stands still, so the next unpaused second is
        // taken off in full.
        Run(clock, 5, paused: true);
        Assert.Equal(extended, clock.Left);
        Run(clock, 1);
        Assert.Equal(extended - 1, clock.Left, 1e-4f);
    }

    [Fact]
    public void TheLastSecondsSoundOnceAndUrgeOnlyWhileTheGateIsFarUntilTheNextGateRearmsThem()
    {
        RunClock clock = Started(6);
        // With the gate near, only the sound is raised. Once the gate is far the urging follows, a
        // single time.
        Assert.Equal([Alarms.EndingSound], Run(clock, 4, gateIsFar: false));
        Assert.Equal([Alarms.Hurry], Run(clock, 1));
        Assert.Empty(Run(clock, 0.5f));

        clock.Left = 2;
        clock.PassGate(justStarted: false);
        // Passing the gate added time, so Left is lowered again to bring both rearmed alarms into
        // one frame.
        clock.Left = 2;
        Assert.Equal([Alarms.Hurry | Alarms.EndingSound], Run(clock, Frame));
    }

    [Fact]
    public void TheTimeRunsOutOnceAndNotWhileTheCarIsInTurbo()
    {
        RunClock clock = Started(30);
        clock.Resume(seconds: 1);
        Assert.Equal((2, true), (clock.Left, clock.Running));

        // Four seconds are more than the two left, so the time reaches 0 during the turbo and the
        // clock waits there, still running, until a tick outside turbo reports the end.
        List<Alarms> heard = Run(clock, 4, inTurbo: true);
        Assert.DoesNotContain(heard, alarms => alarms.HasFlag(Alarms.TimeUp));
        Assert.Equal((0, true), (clock.Left, clock.Running));

        Assert.Equal([Alarms.TimeUp], Run(clock, 1));
        Assert.False(clock.Running);
        Assert.Empty(Run(clock, 1));
    }

    [Fact]
    public void ATurboAfterTheTimeOutKeepsTheRunGoingWithoutASecondTimeOutUntilItEnds()
    {
        RunClock clock = Started(1);
        Run(clock, 5);
        Assert.False(clock.Running);

        clock.ExtendForTurbo(tutorialSeen: false);
        Assert.Equal((true, false), (clock.Running, clock.Earned));
        // No time is left, but the extension keeps the clock running and silent until it is ended
        // explicitly.
        Assert.Empty(Run(clock, 2));
        clock.EndTurboExtension();
        Assert.False(clock.Running);

        clock.ExtendForTurbo(tutorialSeen: true);
        Assert.False(clock.Running);
    }
}
