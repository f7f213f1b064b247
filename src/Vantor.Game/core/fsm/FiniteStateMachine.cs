namespace Vantor.Game;

/// <summary>
/// A state machine set up in a scene; it sends each state's messages, with the time, to its own object. Usable from its start.
/// </summary>
public sealed class FiniteStateMachine : Component
{
    /// <summary>When set, only <see cref="ForceUpdate"/> steps the machine.</summary>
    public bool manualUpdate;
    public UpdateFunction updateFunction;
    public StateType[] states = [];
    public int startState;

    FSMObject fsmObject = null!;

    /// <summary>The engine step that runs the machine.</summary>
    public enum UpdateFunction { Update, LateUpdate, FixedUpdate }

    public int State
    {
        get => fsmObject.State;
        set => fsmObject.State = value;
    }

    public int PrevState => fsmObject.PrevState;

    public TimeSource TimeSource
    {
        get => fsmObject.TimeSource;
        set => fsmObject.TimeSource = value;
    }

    public void ForceUpdate() => fsmObject.Update();

    protected override void Start()
    {
        fsmObject = new FSMObject(Owner);
        foreach (StateType state in states)
            fsmObject.AddState(state.id, state.onEnter, state.onExec, state.onExit);
        State = startState;
    }

    protected override void Update() => StepIn(UpdateFunction.Update);

    protected override void LateUpdate() => StepIn(UpdateFunction.LateUpdate);

    protected override void PhysicsStep() => StepIn(UpdateFunction.FixedUpdate);

    void StepIn(UpdateFunction step)
    {
        if (!manualUpdate && updateFunction == step)
            fsmObject.Update();
    }

    /// <summary>A state's id and the names of its three handlers, all of which must exist.</summary>
    [SceneData]
    public sealed class StateType
    {
        public int id;
        public string onEnterMessage = "";
        public string onExecMessage = "";
        public string onExitMessage = "";

        public StateType()
        {
        }

        public StateType(int id, string onEnterMessage, string onExecMessage, string onExitMessage) =>
            (this.id, this.onEnterMessage, this.onExecMessage, this.onExitMessage) = (id, onEnterMessage, onExecMessage, onExitMessage);

        public void onEnter(FSMObject machine, float time) => machine.go.SendRequired(onEnterMessage, time);

        public void onExec(FSMObject machine, float time) => machine.go.SendRequired(onExecMessage, time);

        public void onExit(FSMObject machine, float time) => machine.go.SendRequired(onExitMessage, time);
    }

    /// <summary>The machine, which knows the object that receives its messages.</summary>
    public sealed class FSMObject(SceneObject go) : FSM.Object<FSMObject, int>
    {
        public readonly SceneObject go = go;
    }
}
