namespace com.kelvo;

/// <summary>Hands the page a small picture of the game, for it to draw behind one of its own overlays.</summary>
public sealed class FlashSwitcher : AbstractUpdateable, IStateable
{
    public const string CLEAR_SCREEN_GRAB_DATA = "clearScreenGrabData";
    public const string RECEIVE_SCREEN_GRAB_DATA = "receiveScreenGrabData";
    public const string RENDER_SCREEN_GRAB = "renderScreenGrab";

    /// <summary>The last grab, as a PNG in base64.</summary>
    public string bitmapString = "";

    CallArgs? _callArgs;

    public FlashSwitcher()
    {
        StateMachine.AddState(new Ready(this));
        StateMachine.AddState(new TakingScreenGrab(this));
        StateMachine.AddState(new CallingRequestedFunction(this));
        StateMachine.AddState(new ClearingBmpData(this));
        StateMachine.AddState(new TransmittingBmpData(this));
        StateMachine.AddState(new RenderingScreenGrab(this));
        StateMachine.SetStartState(StateId.READY);
    }

    public StateMachine StateMachine { get; } = new();

    public void DisplayServices() => Grab(null);

    /// <summary>The call is made straight after the grab. A request during a transmission starts all over.</summary>
    public void DisplayServicesAndCall(string functionName, string? data = null) => Grab(new CallArgs(functionName, data));

    public void CallRequestedFunction()
    {
        (CallArgs? due, _callArgs) = (_callArgs, null);
        if (due is not null)
            JSCaller.Call(due);
    }

    public override void Update() => StateMachine.Update();

    void Grab(CallArgs? thenCall)
    {
        _callArgs = thenCall;
        ChangeUpdatePool(UpdatePoolId.END_OF_FRAME);
        StateMachine.ChangeState(StateId.TAKING_SCREEN_GRAB);
    }
}
