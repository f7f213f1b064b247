namespace com.kelvo;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    string Id { get; }

    void Enter();

    void Update();

    void Exit();
}

/// <summary>A state that does nothing.</summary>
public class State(string id, StateMachine stateMachine) : IState
{
    protected readonly StateMachine _stateMachine = stateMachine;

    public virtual string Id => id;

    public virtual void Enter()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Exit()
    {
    }
}

/// <summary>A state that moves on after some seconds.</summary>
public sealed class WaitState(string id, StateMachine stateMachine, float waitTime, string nextStateId) : State(id, stateMachine)
{
    float _timeRemaining;

    public override void Enter() => _timeRemaining = waitTime;

    public override void Update()
    {
        _timeRemaining -= Time.Delta;
        if (_timeRemaining < 0)
            _stateMachine.ChangeState(nextStateId);
    }
}
