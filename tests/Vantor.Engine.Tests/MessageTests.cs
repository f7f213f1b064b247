/*
 * Sends messages by method name to components and checks who hears them. Send addresses one
 * object, Broadcast goes down its tree, and Notify gets through even to an inactive object. Probes
 * write each message they take to Heard.
 */
namespace Vantor.Engine.Tests;

public sealed class MessageTests : EngineTest
{
    [Fact]
    public void AMessageReachesDisabledComponentsDropsItsArgumentAndStartsRoutines()
    {
        Probe probe = Probe("p");
        SceneObject receiver = SceneObject.Create("receiver", probe);
        probe.Enabled = false;
        // Drops what the probe heard while waking and being disabled, so only messages remain.
        Heard.Clear();

        receiver.Send(nameof(probe.Take), 2f);
        receiver.Send<object>(nameof(probe.Take), 3);
        receiver.Send(nameof(probe.Ping), "dropped");
        receiver.Send("ping");
        receiver.Send(nameof(probe.PingTwice));
        // A frame passes so that a routine started by a message can go on before the list is
        // checked.
        Step();
        Assert.Equal(["p.Take(2)", "p.Take(3)", "p.Ping", "p.Ping", "p.Ping"], Heard);

        receiver.SendRequired("Missing");
        Assert.Contains("Missing", TakeError());
    }

    [Fact]
    public void OnlyNotifyReachesAnInactiveObject()
    {
        SceneObject hidden = SceneObject.Create("hidden", Probe("p")).Inactive();
        hidden.Send("Ping");
        hidden.Broadcast("Ping");
        hidden.Notify("Ping");
        Assert.Single(HeardOf("Ping"));
    }

    [Fact]
    public void ABroadcastSurvivesChangesOnItsWay()
    {
        var root = new SceneObject("root");
        root.Holding(
            new SceneObject("a", Probe("a", (probe, what) =>
            {
                // Without this guard the changes would already happen when the probe wakes, before
                // the broadcast.
                if (what != "Ping")
                    return;
                // The first receiver destroys one sibling, hides the next and leaves the tree
                // itself. The broadcast must skip those two and still reach "d".
                root.Child("b").DestroyNow();
                root.Child("c").SetActive(false);
                probe.Transform.Parent = null;
            })),
            new SceneObject("b", Probe("b")),
            new SceneObject("c", Probe("c")),
            new SceneObject("d", Probe("d")));
        World.Add(root);

        root.Broadcast("Ping");
        Assert.Equal(["a.Ping", "d.Ping"], HeardOf("Ping"));
    }
}
