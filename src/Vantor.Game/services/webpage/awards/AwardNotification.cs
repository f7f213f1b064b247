namespace com.kelvo;

/// <summary>A badge that slides to a slot, stays a moment and slides back. Its position counts in fractions of the screen.</summary>
public sealed class AwardNotification : Component, IStateable
{
    const int OffScreenMarginPixels = 10;

    /// <summary>In screens a second.</summary>
    public static float Speed = 0.5f;

    /// <summary>How many seconds a badge stands in its slot.</summary>
    public static float WaitTime = 1.5f;

    public static Vector3 StartScreenPos;

    /// <summary>Where it rests, out of sight.</summary>
    public Vector3 StartPos;

    NotificationData? _notificationData;
    AwardSlot? _allocatedSlot;
    Texture? _icon;

    public event EventHandler? SlotRequested;

    public StateMachine StateMachine { get; } = new();

    public uint AwardId => _notificationData?.Id ?? 0;

    public string Name => _notificationData?.Title ?? "";

    public string Description => _notificationData?.Description ?? "";

    /// <summary>For whatever draws the badge. None when the award's picture is damaged.</summary>
    public Texture? Icon => _icon;

    public bool IsAvailable => IsIn(AwardStateId.AVAILABLE);

    /// <summary>Setting it makes the badge ready and has it ask for a slot.</summary>
    public NotificationData? NotificationData
    {
        get => _notificationData;
        set
        {
            _notificationData = value;
            if (value is null)
                return;

            _icon = Decode(value.BitmapData);
            RestOffScreen(value.Width, value.Height);
            StateMachine.ChangeState(AwardStateId.WAITING_FOR_SLOT);
        }
    }

    public AwardSlot? AllocatedSlot
    {
        get => _allocatedSlot;
        set
        {
            _allocatedSlot = value;
            if (value is not null && IsIn(AwardStateId.WAITING_FOR_SLOT))
                StateMachine.ChangeState(AwardStateId.MOVING_IN);
        }
    }

    /// <summary>Just beyond the edges that the start point lies on, for a badge of this many pixels.</summary>
    public static Vector3 CalcNotificationOffScreenPosition(int width, int height) =>
        new(Beyond(StartScreenPos.X, width, Screen.Width), Beyond(StartScreenPos.Y, height, Screen.Height), 0);

    public void RestOffScreen(int width, int height) => Transform.Position = StartPos = CalcNotificationOffScreenPosition(width, height);

    public void RequestAwardSlot() => SlotRequested?.Invoke(this, EventArgs.Empty);

    public void VacantedSlot()
    {
        _allocatedSlot?.UsedBy = null;
        _allocatedSlot = null;
    }

    protected override void Wake()
    {
        StateMachine.AddState(new AwardNotificationState(AwardStateId.AVAILABLE, this));
        StateMachine.AddState(new WaitingForSlot(this));
        StateMachine.AddState(new MovingIn(this));
        StateMachine.AddState(new MovingOut(this));
        StateMachine.AddState(new Displaying(this));
        StateMachine.SetStartState(AwardStateId.AVAILABLE);
    }

    protected override void Update() => StateMachine.Update();

    static float Beyond(float start, int size, int screenSize) =>
        start + (start <= 0 ? -1f : start >= 1 ? 1 : 0) * (size / 2 + OffScreenMarginPixels) / screenSize;

    static Texture? Decode(byte[] png)
    {
        try
        {
            return Texture.FromPng(png);
        }
        catch (InvalidDataException error)
        {
            Log.Warning("An award's icon cannot be shown. " + error.Message);
            return null;
        }
    }

    bool IsIn(string stateId) => StateMachine.CurrentState?.Id == stateId;
}
