namespace com.kelvo;

/// <summary>The ids of the switcher's states, in the order of one grab.</summary>
public static class StateId
{
    public const string READY = "ready";
    public const string TAKING_SCREEN_GRAB = "taking_screen_grab";
    public const string CALLING_REQUESTED_FUNCTION = "calling_requested_function";
    public const string CLEARING_BMP_DATA = "clearing_bmp_data";
    public const string TRANSMITTING_BMP_DATA = "transmitting_bmp_data";
    public const string RENDERING_SCREEN_GRAB = "rendering_screen_grab";
}

/// <summary>A step of a screen grab. It logs its coming and going.</summary>
public abstract class FlashSwitcherState : State
{
    protected readonly FlashSwitcher _flashSwitcher;

    protected FlashSwitcherState(string id, FlashSwitcher flashSwitcher) : base(id, flashSwitcher.StateMachine)
    {
        _flashSwitcher = flashSwitcher;
        Log.Info($"-> {LogName} created");
    }

    protected virtual string LogName => GetType().Name;

    public sealed override void Enter()
    {
        Log.Info($"-> {LogName}::Enter()");
        Begin();
    }

    public sealed override void Exit() => Log.Info($"-> {LogName}::Exit()");

    protected virtual void Begin()
    {
    }
}

/// <summary>Nothing to do, so the switcher is in no pool.</summary>
public sealed class Ready(FlashSwitcher switcher) : FlashSwitcherState(StateId.READY, switcher)
{
    protected override string LogName => "ReadyState";

    protected override void Begin() => _flashSwitcher.ChangeUpdatePool(UpdatePoolId.NONE);
}

/// <summary>Makes the page call that the grab was taken for.</summary>
public sealed class CallingRequestedFunction(FlashSwitcher switcher) : FlashSwitcherState(StateId.CALLING_REQUESTED_FUNCTION, switcher)
{
    public override void Update() => _stateMachine.ChangeState(StateId.CLEARING_BMP_DATA);

    protected override void Begin() => _flashSwitcher.CallRequestedFunction();
}

/// <summary>Has the page forget the last picture.</summary>
public sealed class ClearingBmpData(FlashSwitcher switcher) : FlashSwitcherState(StateId.CLEARING_BMP_DATA, switcher)
{
    public override void Update() => _stateMachine.ChangeState(StateId.TRANSMITTING_BMP_DATA);

    protected override void Begin() => JSCaller.Call(FlashSwitcher.CLEAR_SCREEN_GRAB_DATA);
}

/// <summary>Sends the picture, one piece a frame.</summary>
public sealed class TransmittingBmpData(FlashSwitcher switcher) : FlashSwitcherState(StateId.TRANSMITTING_BMP_DATA, switcher)
{
    public const int MAX_CHUNK_SIZE = 16000;

    string _bitmapString = "";
    int _strPos;

    public override void Update()
    {
        if (_strPos >= _bitmapString.Length)
        {
            _stateMachine.ChangeState(StateId.RENDERING_SCREEN_GRAB);
            return;
        }

        string piece = _bitmapString.Substring(_strPos, Math.Min(MAX_CHUNK_SIZE, _bitmapString.Length - _strPos));
        JSCaller.Call(FlashSwitcher.RECEIVE_SCREEN_GRAB_DATA, piece);
        _strPos += MAX_CHUNK_SIZE;
    }

    protected override void Begin() => (_strPos, _bitmapString) = (0, _flashSwitcher.bitmapString);
}

/// <summary>Has the page draw what it was sent.</summary>
public sealed class RenderingScreenGrab(FlashSwitcher switcher) : FlashSwitcherState(StateId.RENDERING_SCREEN_GRAB, switcher)
{
    public override void Update() => _stateMachine.ChangeState(StateId.READY);

    protected override void Begin() => JSCaller.Call(FlashSwitcher.RENDER_SCREEN_GRAB);
}
