namespace com.kelvo;

/// <summary>The ids of a badge's states.</summary>
public static class AwardStateId
{
    public const string AVAILABLE = "available";
    public const string WAITING_FOR_SLOT = "waiting_for_slot";
    public const string MOVING_IN = "moving_in";
    public const string DISPLAYING = "showing";
    public const string MOVING_OUT = "moving_out";
    public const string LOADING_ICON = "loading_icon";
}

/// <summary>A state of a badge, with the means to slide it. As it stands, it is the idle one.</summary>
public class AwardNotificationState(string id, AwardNotification notification) : State(id, notification.StateMachine)
{
    /// <summary>Keeps badges that pass each other apart in depth.</summary>
    protected const float DepthStep = 0.0001f;

    protected readonly AwardNotification _award = notification;

    readonly float _speed = AwardNotification.Speed;
    Vector2 _destination, _direction;

    protected void PlaceAt(Vector2 point, float depthOffset) => _award.Transform.Position = point.WithZ(KelvoAwards.ZDepth - depthOffset);

    protected Vector2 Here => _award.Transform.Position.XY();

    protected void SetOut(Vector3 destination, float depthOffset)
    {
        PlaceAt(Here, depthOffset);
        _destination = destination.XY();
        Aim();
    }

    /// <summary>Moves on for a frame, or snaps to the destination and answers true.</summary>
    protected bool Slide(float depthOffset)
    {
        bool hasArrived = Aim();
        PlaceAt(hasArrived ? _destination : Here + _direction * _speed * Time.Delta, depthOffset);
        return hasArrived;
    }

    /// <summary>Only a turn from a positive direction counts as arriving, so a badge going left or down first overshoots.</summary>
    bool Aim()
    {
        (Vector2 last, Vector2 way) = (_direction, _destination - Here);
        float distance = way.Length();
        _direction = distance > 0 ? way / distance : default;
        return distance == 0 || (last.X > 0 && _direction.X <= 0) || (last.Y > 0 && _direction.Y <= 0);
    }
}

/// <summary>Out of sight until the view has a slot to give.</summary>
public sealed class WaitingForSlot(AwardNotification award) : AwardNotificationState(AwardStateId.WAITING_FOR_SLOT, award)
{
    public override void Enter() => _award.RequestAwardSlot();
}

/// <summary>On the way to its slot.</summary>
public sealed class MovingIn(AwardNotification award) : AwardNotificationState(AwardStateId.MOVING_IN, award)
{
    public override void Enter() => SetOut(_award.AllocatedSlot!.Position, DepthStep);

    public override void Update()
    {
        if (Slide(DepthStep))
            _stateMachine.ChangeState(AwardStateId.DISPLAYING);
    }
}

/// <summary>Standing in its slot.</summary>
public sealed class Displaying(AwardNotification award) : AwardNotificationState(AwardStateId.DISPLAYING, award)
{
    readonly float _waitTime = AwardNotification.WaitTime;
    float _elapsedTime;

    public override void Enter()
    {
        _elapsedTime = 0;
        PlaceAt(Here, 0);
    }

    public override void Update()
    {
        _elapsedTime += Time.Delta;
        if (_elapsedTime > _waitTime)
            _stateMachine.ChangeState(AwardStateId.MOVING_OUT);
    }
}

/// <summary>On the way back, its slot already free for the next.</summary>
public sealed class MovingOut(AwardNotification award) : AwardNotificationState(AwardStateId.MOVING_OUT, award)
{
    public override void Enter()
    {
        _award.VacantedSlot();
        SetOut(_award.StartPos, 2 * DepthStep);
    }

    public override void Update()
    {
        if (Slide(2 * DepthStep))
            _stateMachine.ChangeState(AwardStateId.AVAILABLE);
    }

    public override void Exit() => PlaceAt(_award.StartPos.XY(), DepthStep);
}
