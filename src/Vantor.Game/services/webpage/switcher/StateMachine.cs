namespace com.kelvo;

/// <summary>Something that owns a state machine.</summary>
public interface IStateable
{
    StateMachine StateMachine { get; }
}

/// <summary>A small state machine whose states are known by text ids.</summary>
public class StateMachine
{
    readonly Dictionary<string, IState> _states = [];
    IState? _currentState;
    string _prevStateId = "";

    public IState? CurrentState => _currentState;

    public void AddState(IState state)
    {
        Log.Info("-> StateMachine::AddState() - state ID: " + state.Id);
        _states.Add(state.Id, state);
    }

    /// <summary>Makes a state current without entering it.</summary>
    public void SetStartState(string stateId) => _currentState = _states.GetValueOrDefault(stateId) ?? _currentState;

    /// <summary>Changing to the current state does nothing.</summary>
    public bool ChangeState(string stateId) => stateId == _currentState?.Id || ChangeState(_states[stateId]);

    public bool ChangeState(IState? state)
    {
        if (state is null)
            return false;

        _currentState?.Exit();
        (_prevStateId, _currentState) = (_currentState?.Id ?? "", state);
        state.Enter();
        return true;
    }

    public bool RevertToPreviousState() => ChangeState(_prevStateId);

    public virtual void Update() => _currentState?.Update();
}
