/*
 * Checks how the master time source counts pauses, limits long frames and reports to the level.
 * Each test loads a TimeManager into a simulated game, moves the host's time or focus, and reads
 * the clock's totals and deltas afterwards. Listener sits on the level's object and notes the
 * pause and resume calls that reach it.
 */
namespace Vantor.Game.Tests.Core;

public sealed class GameClockTests
{
    [Fact]
    public void PausesAreCountedAndTheLevelHearsOfTheFirstAndLastOnly() => Stage.Run(game =>
    {
        var listener = new Listener();
        game.Load(new SceneObject("Time", new TimeManager()), new SceneObject("Level", new LevelRoot(), listener));
        TimeSource clock = TimeManager.Instance.MasterSource;
        game.Wait(1);

        clock.Pause();
        game.SetFocus(false);
        float pausedAt = clock.TotalTime;
        // Losing focus added a second pause, so this Resume takes away only one of two and the
        // clock must stand still for the next five seconds.
        clock.Resume();
        game.Wait(5);
        Assert.Equal((pausedAt, 0f, 0f), (clock.TotalTime, clock.DeltaTime, Time.Scale));

        game.SetFocus(true);
        Assert.InRange(clock.TotalTime - pausedAt, 0, 0.02f);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(["pause", "resume"], listener.Heard);
    });

    [Fact]
    public void AResumeTooManyDoesNotSwallowTheNextPause() => Stage.Run(game =>
    {
        game.Load(new SceneObject("Time", new TimeManager()));
        TimeSource clock = TimeManager.Instance.MasterSource;
        clock.Resume();
        // Had the surplus Resume taken the count to -1, this Pause would only bring it back to
        // zero and the clock would run on.
        clock.Pause();
        Assert.True(clock.IsPaused);
    });

    [Fact]
    public void AHitchCountsAsATwelfthOfASecondTimesTheMultiplier() => Stage.Run(game =>
    {
        game.Load(new SceneObject("Time", new TimeManager()));
        TimeManager.Instance.MasterSource.TimeMultiplier = 0.5f;
        game.Host.Skip(TimeSpan.FromSeconds(3));
        game.Step();
        // The three-second frame is cut to 1/12 of a second and then halved by the multiplier,
        // giving 1/24.
        Assert.Equal(1 / 24f, TimeManager.Instance.MasterSource.DeltaTime, 5);
    });

    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void OnPause() => Heard.Add("pause");

        public void OnResume() => Heard.Add("resume");
    }
}
