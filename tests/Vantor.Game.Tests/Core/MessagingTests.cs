/*
 * Tests the ways components and native code call each other: signals, the state machine, the
 * native dispatcher and alert boxes. Receiver is the common target; it owns a signal carrying a
 * float and notes each call in Heard, so the tests compare the order of calls as text. The
 * dispatcher tests collect what their registered handlers receive.
 */
using VKR.Kelvo;

namespace Vantor.Game.Tests.Core;

public sealed class MessagingTests
{
    [Fact]
    public void ChangesToASignalDuringItsDeliveryCountFromTheNextOne() => Stage.Run(game =>
    {
        var receiver = new Receiver();
        receiver.signal.AddTarget(receiver.Rewire);
        receiver.signal.AddTarget(receiver.Note);
        game.Load(new SceneObject("Receiver", receiver));

        receiver.signal.Invoke(1f);
        receiver.signal.Invoke(2f);
        // Rewire runs first and clears the targets, yet Note still gets the value 1 because that
        // delivery was under way. Enter, added meanwhile, is called only by the second Invoke. It
        // takes no argument, so a target may ignore the signal's value.
        Assert.Equal(["note 1", "enter"], receiver.Heard);
    });

    [Fact]
    public void AClonesSignalCallsTheCloneEvenWhileItIsInactive() => Stage.Run(game =>
    {
        var original = new Receiver();
        original.signal.AddTarget(original.Note);
        Receiver clone = new SceneObject("Template", original).Clone().Require<Receiver>();
        clone.Owner.SetActive(false);

        clone.signal.Invoke(3f);
        // The target was added on the original before cloning, so the clone's signal must have
        // been pointed at the clone's own Receiver.
        Assert.Equal(["note 3"], clone.Heard);
        Assert.Empty(original.Heard);
    });

    [Fact]
    public void AStateMachineReentersItsStateAndIdlesInAnUnknownOne() => Stage.Run(game =>
    {
        var receiver = new Receiver();
        var machine = new FiniteStateMachine
        {
            manualUpdate = true,
            states = [new(0, nameof(Receiver.Enter), nameof(Receiver.Exec), nameof(Receiver.Exit))],
        };
        game.Load(new SceneObject("Machine", new TimeManager(), machine, receiver));
        // With manualUpdate set, these frames enter the first state but do not execute it; exec
        // comes only from ForceUpdate.
        game.Step(3);

        machine.ForceUpdate();
        // Setting the current state again leaves and re-enters it. State 7 does not exist, so the
        // machine only leaves state 0 and the last ForceUpdate calls nothing.
        machine.State = 0;
        machine.State = 7;
        machine.ForceUpdate();
        Assert.Equal(["enter", "exec", "exit", "enter", "exit"], receiver.Heard);
    });

    [Fact]
    public void NativeMessagesSplitAtTheirFirstBar() => Stage.Run(game =>
    {
        List<string?> payloads = [];
        NativeDispatcher.Instance.RegisterEvent("a", payloads.Add);
        foreach (string message in (string[])["a|b|c", "a|", "a", "A|x", "|a"])
            NativeDispatcher.Instance.dispatch(message);
        // Only the first bar separates the name from the payload. A bar with nothing after it
        // gives an empty text, no bar gives null, and "A" and the empty name do not match the
        // handler.
        Assert.Equal<string?>(["b|c", "", null], payloads);
    });

    [Fact]
    public void AnAlertBoxAnswersAHandlerThatIsRegisteredAfterItOpened() => Stage.Run(game =>
    {
        string? answer = null;
        AlertViewBindings.AlertBox("Like it?", "Tell us.", "Later", ["Rate"], pause: true);
        // The handler is registered after AlertBox has returned, so the answer must wait for a
        // later step and not be sent from within the call.
        NativeDispatcher.Instance.RegisterEvent(AlertViewBindings.ButtonClicked, caption => answer = caption);
        game.Step(2);
        Assert.Equal("Rate", answer);
    });

    sealed class Receiver : Component
    {
        public Signal signal = Signal.Create<float>();

        public List<string> Heard { get; } = [];

        public void Note(float value) => Heard.Add($"note {value}");

        public void Enter() => Heard.Add("enter");

        public void Exec() => Heard.Add("exec");

        public void Exit() => Heard.Add("exit");

        public void Rewire()
        {
            signal.RemoveAllTargets();
            signal.AddTarget(Enter);
        }
    }
}
