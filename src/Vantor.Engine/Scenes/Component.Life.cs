/*
 * Takes a component through its life, from attaching through waking, running and starting to its
 * retirement, and makes the engine's calls into it. The flags hasWoken, hasStarted and isLeaving
 * are only ever set, so waking, starting and retiring happen at most once, while IsRunning changes
 * with each enabling and disabling. Both Call methods skip callbacks that the type does not
 * override, and log an exception rather than pass it on to the loop.
 */
namespace Vantor.Engine;

public abstract partial class Component
{
    bool hasWoken;
    bool hasStarted;
    bool isLeaving;

    /// <summary>Where the component stands in each of the loop's lists.</summary>
    internal Roster.Places Places;

    internal int IndexPlace;

    /// <summary>
    /// Raised by a routine's constructor and lowered when it stops. Scheduler ends its search once
    /// this reaches 0.
    /// </summary>
    internal int RoutineCount;

    internal bool HasWoken => hasWoken;

    internal bool GoesLast => EnablesLast;

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot also go on \"{sceneObject.Name}\".");
        owner = sceneObject;
    }

    /// <summary>Wakes the component if it never has, and enables it if it then may run.</summary>
    internal void Activate()
    {
        WakeOnce();
        BeginRunning();
    }

    internal void WakeOnce()
    {
        if (hasWoken || isLeaving)
            return;

        // Set before the call, so that a Wake that activates the object again, or throws, is not
        // repeated.
        hasWoken = true;
        Call(Callback.Wake);
    }

    internal void Deactivate()
    {
        // EndRunning leaves routines alone, so setting Enabled to false lets them go on, while
        // deactivation ends them even on a disabled component.
        StopAllRoutines();
        EndRunning();
    }

    internal void StartOnce()
    {
        // A component disabled before its turn keeps hasStarted false, and BeginRunning asks for
        // its start again next time.
        if (hasStarted || !IsRunning)
            return;

        hasStarted = true;
        Call(Callback.Start);
    }

    /// <summary>The last callbacks. The object can still be used during them.</summary>
    internal void Retire()
    {
        if (isLeaving)
            return;

        // Set first, so that nothing done in Disable or Destroy can enable the component again.
        isLeaving = true;
        EndRunning();
        if (hasWoken)
            Call(Callback.Destroy);
        // Comes last to catch routines started by those two callbacks as well.
        StopAllRoutines();
    }

    internal void MarkRemoved() => IsRemoved = true;

    internal void Call(Callback callback, bool flag = false)
    {
        if (!Kind.Overrides(callback))
            return;

        try
        {
            switch (callback)
            {
                case Callback.PhysicsStep: PhysicsStep(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.ApplicationPause: ApplicationPause(flag); break;
                case Callback.ApplicationFocus: ApplicationFocus(flag); break;
                case Callback.ApplicationQuit: ApplicationQuit(); break;
                case Callback.SceneLoaded: SceneLoaded(); break;
                case Callback.Wake: Wake(); break;
                case Callback.Enable: Enable(); break;
                case Callback.Start: Start(); break;
                case Callback.Disable: Disable(); break;
                case Callback.Destroy: Destroy(); break;
            }
        }
        catch (Exception exception)
        {
            Report(callback.ToString(), exception);
        }
    }

    internal void Call(Callback callback, in Collision contact)
    {
        if (!Kind.Overrides(callback))
            return;

        try
        {
            switch (callback)
            {
                case Callback.CollisionEnter: CollisionEnter(contact); break;
                case Callback.CollisionStay: CollisionStay(contact); break;
                case Callback.CollisionExit: CollisionExit(contact); break;
                case Callback.TriggerEnter: TriggerEnter(contact.Collider); break;
                case Callback.TriggerStay: TriggerStay(contact.Collider); break;
                case Callback.TriggerExit: TriggerExit(contact.Collider); break;
            }
        }
        catch (Exception exception)
        {
            Report(callback.ToString(), exception);
        }
    }

    internal void Report(string during, Exception exception) => Log.Error($"{during} of {this} failed: {exception}");

    void BeginRunning()
    {
        // A disabled component on an active object still wakes, but gets no further than this
        // until Enabled is set.
        if (IsRunning || !hasWoken || !enabled || isLeaving || !Owner.IsActive)
            return;

        // The state and the roster are settled before the callback, so an Enable that disables its
        // own component finds everything in place for EndRunning to undo.
        IsRunning = true;
        Roster.Add(this, needsStart: !hasStarted);
        Call(Callback.Enable);
    }

    void EndRunning()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Roster.Remove(this);
        Call(Callback.Disable);
    }
}
