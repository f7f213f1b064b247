namespace Vantor.Engine;

/// <summary>A piece of behaviour or data on a scene object. The loop visits only the callbacks that a component overrides.</summary>
public abstract partial class Component
{
    SceneObject? owner;

    [Cloned]
    bool enabled = true;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public Transform Transform => Owner.Transform;

    /// <summary>Lower wakes earlier when a scene loads; equals wake in the order of the hierarchy.</summary>
    public int WakeOrder { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (value)
                BeginRunning();
            else
                EndRunning();
        }
    }

    /// <summary>Whether it is between its <see cref="Enable"/> and its <see cref="Disable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal ComponentKind Kind { get; }

    internal bool IsRemoved { get; private set; }

    internal bool IsAttached => owner is not null;

    /// <summary>True for a component that must find the rest of its object awake when that is shown.</summary>
    protected virtual bool EnablesLast => false;

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Remove() => Graveyard.Add(this);

    public void RemoveNow()
    {
        if (IsRemoved || isLeaving)
            return;

        Retire();
        Owner.Detach(this);
        IsRemoved = true;
    }

    /// <summary>Runs the routine's first step at once. An inactive object starts none.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string methodName) => Scheduler.Stop(this, methodName);

    public void StopAllRoutines() => Scheduler.Stop(this, methodName: null);

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on \"{owner.Path}\"";

    protected virtual void Wake() { }

    protected virtual void Enable() { }

    protected virtual void Start() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void Disable() { }

    protected virtual void Destroy() { }

    protected virtual void CollisionEnter(Collision collision) { }

    protected virtual void CollisionStay(Collision collision) { }

    protected virtual void CollisionExit(Collision collision) { }

    protected virtual void TriggerEnter(Collider other) { }

    protected virtual void TriggerStay(Collider other) { }

    protected virtual void TriggerExit(Collider other) { }

    protected virtual void ApplicationPause(bool paused) { }

    protected virtual void ApplicationFocus(bool focused) { }

    protected virtual void ApplicationQuit() { }

    /// <summary>Called once a scene has replaced the one before it.</summary>
    protected virtual void SceneLoaded() { }
}
