/*
 * Plays tweens and animation clips over a span of game time and checks where they leave the object
 * and how often their callbacks come. Callbacks arrive as "Ping" messages, which a probe on the
 * same object counts in Heard.
 */
namespace Vantor.Engine.Tests;

public sealed class MotionTests : EngineTest
{
    static readonly TweenOptions Pinging = new() { OnEnd = "Ping" };

    [Fact]
    public void ATweenSupersedesOnlyItsOwnAxisAndTheSupersededOneStillCallsBack()
    {
        SceneObject panel = SceneObject.Create("panel", Probe("panel"));
        Tweens.MoveAxis(panel, Axis.X, 10, 1, Pinging);
        Tweens.MoveAxis(panel, Axis.Y, 4, 1, Pinging);
        Pass(0.2f);
        // Replaces the X tween after 0.2 s, while the Y tween runs on to 4. All three tweens ping,
        // the replaced one included.
        Tweens.MoveAxis(panel, Axis.X, -3, 0.2f, Pinging);
        Pass(1);

        Assert.Equal(new(-3, 4, 0), panel.Transform.Position);
        Assert.Equal(3, HeardOf("Ping").Count);
        Assert.Empty(Tweens.Running);
    }

    [Fact]
    public void ATweenOfNoLengthAppliesAtOnceAndADelayedOneStartsFromWhatItFinds()
    {
        SceneObject panel = SceneObject.Create("panel");
        Tweens.Move(panel, new(20, 0, 0), 1, new() { Delay = 0.5f });
        Tweens.Move(panel, new(10, 0, 0), 0);
        Assert.Equal(10, panel.Transform.Position.X);

        Pass(1);
        panel.SetActive(false);
        Pass(1);
        // The delayed tween starts at 0.5 s from the 10 it finds and is halfway to 20 at 1 s, so x
        // is 15. The object is hidden then, which stops the tween there.
        Assert.Equal(15, panel.Transform.Position.X, 0.2f);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f)) < 0.05f, $"{ease} jumps at {i}.");
        }
    }

    [Fact]
    public void ClipsQueueSendTheirEventsOnceAndCanHoldTheirLastFrame()
    {
        var player = new ClipPlayer(
            new Clip("in", 0.5f).Move("", (0, Vector3.Zero), (0.5f, Vector3.UnitX)).Event(0, "Ping").Event(0.5f, "Ping"),
            new Clip("stay", 0.5f, ClipMode.Hold).Scale("", (0, 1f), (0.5f, 2f)))
        { PlayOnActivation = true };
        SceneObject flyer = SceneObject.Create("flyer", player, Probe("flyer"));
        player.Queue("stay");
        Pass(1.6f);

        Assert.Equal(2, HeardOf("Ping").Count);
        Assert.Equal((Vector3.UnitX, new Vector3(2)), (flyer.Transform.Position, flyer.Transform.LocalScale));
        // "stay" starts at 0.5 s and has run 1.1 s of its 0.5 s length, so its normalized time is
        // about 2.2: it goes on counting while the last frame is held.
        Assert.True(player.IsPlayingClip("stay") && player["stay"].NormalizedTime > 2);

        flyer.SetActive(false);
        flyer.SetActive(true);
        // Showing the object again starts over with the first clip, not with the one that was
        // held.
        Assert.True(player.IsPlayingClip("in"));
    }
}
