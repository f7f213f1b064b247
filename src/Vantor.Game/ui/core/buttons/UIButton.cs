namespace Vantor.Game;

/// <summary>A button with four looks and seven signals. Its hit area is the <see cref="HitBox"/> on its object.</summary>
public sealed class UIButton : IntrusiveListNode<UIButton>
{
    /// <summary>There is no hovering: <see cref="MouseOver"/> is the moment after a release on the button.</summary>
    public enum StateType { Normal, MouseOver, Pressed, Disabled }

    public static bool enablePressSignals = true;
    public static bool enableReleaseSignals = true;

    public SceneObject? normal;
    public SceneObject? onHover;
    public SceneObject? onPressed;
    public SceneObject? disabled;
    public RectOffset resizeOffset;
    public Vector2 minSize;

    /// <summary>Of overlapping buttons and scrollers, the one with the highest layer is touched.</summary>
    public int inputLayer;

    public Signal onPressedEvent = Signal.Create<UIButton>();
    public Signal onReleaseEvent = Signal.Create<UIButton>();
    public Signal onReleaseOutsideEvent = Signal.Create<UIButton>();
    public Signal onMouseOverEvent = Signal.Create<UIButton>();
    public Signal onMouseOutEvent = Signal.Create<UIButton>();
    public Signal onEnableEvent = Signal.Create<UIButton>();
    public Signal onDisableEvent = Signal.Create<UIButton>();

    public Vector2 mouseOrTouchPosition;
    public int touchFingerId = -1;

    /// <summary>Cleared on buttons that must answer even as the second finger of a frame, such as the steering.</summary>
    public bool shouldDisablePressSignal = true;
    public bool shouldDisableReleaseSignal = true;

    StateType state = StateType.Disabled;
    int inStateChange;
    bool stateWasChosen;

    /// <summary>Setting it signals first and stores afterwards; a change made by one of the handlers wins.</summary>
    public StateType State
    {
        get => state;
        set
        {
            stateWasChosen = true;
            if (value == state)
                return;
            int ticket = ++inStateChange;
            SignalOfChangeTo(value)?.Invoke(this);
            if (inStateChange != ticket || !this.Exists())
                return;
            state = value;
            ShowState();
        }
    }

    public static void OpenGates(bool open) => enablePressSignals = enableReleaseSignals = open;

    public bool Contains(Vector3 pos) => Owner.Get<HitBox>() is { } box && box.Contains(pos.XY());

    protected override void Wake()
    {
        // A screen may have chosen the state before the button was first shown.
        if (!stateWasChosen)
            State = StateType.Normal;
        else
            ShowState();
    }

    protected override void Enable()
    {
        if (state != StateType.Disabled)
            State = StateType.Normal;
        UIManager.Instance.AddButton(this);
    }

    protected override void Disable()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemoveButton(this);
    }

    Signal? SignalOfChangeTo(StateType next) => (state, next) switch
    {
        (_, StateType.Disabled) => onDisableEvent,
        (StateType.Disabled, _) => onEnableEvent,
        (_, StateType.Pressed) => enablePressSignals || !shouldDisablePressSignal ? onPressedEvent : null,
        (StateType.Pressed, _) when !enableReleaseSignals && shouldDisableReleaseSignal => null,
        (StateType.Pressed, StateType.MouseOver) => onReleaseEvent,
        (StateType.Pressed, _) => onReleaseOutsideEvent,
        (_, StateType.MouseOver) => onMouseOverEvent,
        _ => onMouseOutEvent,
    };

    void ShowState()
    {
        var look = state switch
        {
            StateType.Normal => normal,
            StateType.MouseOver => onHover,
            StateType.Pressed => onPressed,
            _ => disabled,
        };
        foreach (var candidate in (ReadOnlySpan<SceneObject?>)[normal, onHover, onPressed, disabled])
        {
            if (candidate.Exists())
                candidate.SetActive(candidate == look);
        }
        if (Owner.Get<HitBox>() is { } box)
            box.Enabled = state != StateType.Disabled;
    }
}
