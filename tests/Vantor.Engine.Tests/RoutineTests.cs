/*
 * Checks when routines go on and what ends them. Each test starts routines on the owner, moves
 * time with Step or Pass, and compares the notes in Heard, whose order counts. xUnit builds the
 * class anew for each test, so each has its own owner.
 */
namespace Vantor.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Probe owner;

    public RoutineTests() => owner = SceneObject.Create("owner").Add<Probe>();

    [Fact]
    public void ARoutineThatHidesItsObjectFinishesItsStepAndNoMore()
    {
        owner.StartRoutine(Steps());
        // With the object active again, "too far" stays away only if hiding ended the routine for
        // good.
        owner.Owner.SetActive(true);
        Step(3);
        Assert.Equal(["after hiding"], Heard);

        IEnumerator<Wait> Steps()
        {
            owner.Owner.SetActive(false);
            Heard.Add("after hiding");
            yield return Wait.NextFrame;
            Heard.Add("too far");
        }
    }

    [Fact]
    public void AtTimeScaleZeroOnlyScaledWaitsStandStill()
    {
        Time.Scale = 0;
        owner.StartRoutine(After(Wait.Seconds(0.5f), "scaled"));
        Routine real = owner.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        owner.StartRoutine(After(Wait.For(real), "follower"));
        owner.StartRoutine(After(Wait.PhysicsStep, "step"));
        Pass(0.45f);
        Assert.Empty(Heard);
        Pass(0.1f);
        Assert.Equal(["real", "follower"], Heard);

        Time.Scale = 1;
        // None of the 0.55 s passed at scale zero counted, so the scaled 0.5 s runs out only here.
        Pass(0.55f);
        Assert.Equal(["real", "follower", "step", "scaled"], Heard);
    }

    [Fact]
    public void StoppingByNameSparesTheOthers()
    {
        owner.Hear = (_, what) => Heard.Add($"owner.{what}");
        owner.StartRoutine(owner.PingTwice());
        owner.StartRoutine(After(Wait.NextFrame, "other.Ping"));
        // The first Ping came within StartRoutine, so stopping before the step takes away just the
        // second.
        owner.StopRoutine(nameof(owner.PingTwice));
        Step();
        Assert.Equal(["owner.Ping", "other.Ping"], HeardOf("Ping"));
    }

    IEnumerator<Wait> After(Wait wait, string note)
    {
        yield return wait;
        Heard.Add(note);
    }
}
