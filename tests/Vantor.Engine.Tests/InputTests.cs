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

    /// <summary>
    /// A key held while the focus goes and comes back is let go with the focus, and the system then sends its press again: when
    /// the focus returns, or with the key's next repeat. That is the one press that the player made, however slow the frames.
    /// The rows: frames a second, and the seconds from the focus's return to the press that the system sends again.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 0)]
    [InlineData(60, 0.04f)]
    [InlineData(144, 0.1f)]
    public void AKeyHeldWhileTheFocusGoesAndComesBackIsPressedOnce(int framesPerSecond, float repeatAfter)
    {
        Host.FramesPerSecond = framesPerSecond;
        Func<int> presses = PressesHeardOf(Key.Space);
        HoldAsTheFocusGoes(Key.Space);
        Host.Queue(events =>
        {
            events.Focus(true);
            if (repeatAfter == 0)
                events.Key(Key.Space, true);
        });
        if (repeatAfter > 0)
        {
            Pass(repeatAfter);
            Host.Queue(events => events.Key(Key.Space, true));
        }
        Pass(0.5f);
        Host.Queue(events => events.Key(Key.Space, false));
        Pass(0.5f);
        Assert.Equal(1, presses());

        // A press of its own, once the focus is back, is a press.
        Host.Queue(events => events.Key(Key.Space, true));
        Host.Queue(events => events.Key(Key.Space, false));
        Pass(0.5f);
        Assert.Equal(2, presses());
    }

    /// <summary>A key let go in another program's window is pressed by the first press after the focus comes back.</summary>
    [Fact]
    public void AKeyReleasedWhileTheFocusIsAwayIsPressedByTheNextPress()
    {
        Func<int> presses = PressesHeardOf(Key.Left);
        HoldAsTheFocusGoes(Key.Left);
        Host.Queue(events => events.Focus(true));
        Pass(1);
        Host.Queue(events => events.Key(Key.Left, true));
        Host.Queue(events => events.Key(Key.Left, false));
        Pass(0.5f);
        Assert.Equal(2, presses());
    }

    /// <summary>Counts the presses of a key that updates hear.</summary>
    static Func<int> PressesHeardOf(Key key)
    {
        int presses = 0;
        SceneObject.Create("reader").Add<Probe>().Hear = (_, what) => presses += what == "Update" && Input.WasPressed(key) ? 1 : 0;
        return () => presses;
    }

    /// <summary>The key goes down, and the system lets go of it as the focus goes, telling of the release first.</summary>
    void HoldAsTheFocusGoes(Key key)
    {
        Host.Queue(events => events.Key(key, true));
        Pass(0.5f);
        Host.Queue(events =>
        {
            events.Key(key, false);
            events.Focus(false);
        });
        Pass(1);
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
