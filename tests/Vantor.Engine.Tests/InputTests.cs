namespace Vantor.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void TheShortestTapStaysDownThroughAnUpdateAndThenAStep()
    {
        Host.FramesPerSecond = 144;
        SceneObject.Create("reader").Add<Probe>().Hear = (_, what) => Heard.AddRange(Input.IsDown(Key.Left) ? [what] : []);
        for (int tap = 0; tap < 10; tap++)
        {
            Host.Queue(events => events.Key(Key.Left, true));
            Host.Queue(events => events.Key(Key.Left, false));
            Step(7);
            Assert.Contains("PhysicsStep", Heard.SkipWhile(what => what != "Update"));
            Assert.False(Input.IsDown(Key.Left));
            Heard.Clear();
        }
    }

    /// <summary>
    /// However many steps a frame holds, or however few, a press and its release are each heard once by the steps, once by the
    /// updates and once by the late updates.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(60)]
    [InlineData(144)]
    public void APressAndItsReleaseAreHeardOnceByEachKindOfCallback(int framesPerSecond)
    {
        Host.FramesPerSecond = framesPerSecond;
        SceneObject.Create("reader").Add<Probe>().Hear = (_, what) =>
        {
            if (Input.WasPressed(Key.Space))
                Heard.Add($"{what} pressed");
            if (Input.WasReleased(Key.Space))
                Heard.Add($"{what} released");
        };
        Pass(0.5f);
        for (int tap = 0; tap < 3; tap++)
        {
            Host.Queue(events => events.Key(Key.Space, true));
            Host.Queue(events => events.Key(Key.Space, false));
            Pass(0.5f);
            Assert.Equal(
                ["LateUpdate pressed", "LateUpdate released", "PhysicsStep pressed", "PhysicsStep released", "Update pressed",
                    "Update released"],
                Heard.Order(StringComparer.Ordinal));
            Heard.Clear();
        }
    }

    [Fact]
    public void ATouchWithinOneFrameShowsEachPhaseAndLosingFocusCancelsOne()
    {
        Time.Scale = 0;
        Host.Queue(events =>
        {
            events.Touch(0, TouchPhase.Began, new(1, 1));
            events.Touch(0, TouchPhase.Moved, new(5, 1));
            events.Touch(0, TouchPhase.Ended, new(5, 1));
            events.Touch(0, TouchPhase.Began, new(9, 9));
            events.Focus(false);
        });

        List<TouchPhase> phases = [];
        for (int frame = 0; frame < 7; frame++)
        {
            Step();
            phases.AddRange(Input.Touches.ToArray().Select(touch => touch.Phase));
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Canceled], phases);
    }
}
