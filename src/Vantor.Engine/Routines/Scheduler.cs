/*
 * Keeps the started routines in a list and steps them at each point of the frame. Start runs a
 * routine's first step at once, and Resume later offers the point reached to each listed routine,
 * which judges for itself whether its wait is over. Stopping leaves a routine in the list until
 * the next Resume drops it.
 */
namespace Vantor.Engine;

/// <summary>The running routines, in the order in which they were started.</summary>
static class Scheduler
{
    static readonly List<Routine> Routines = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.IsActive)
        {
            Log.Warning($"{routine.Name} was not started: {owner} is inactive.");
            routine.Stop();
            return routine;
        }

        Routines.Add(routine);
        routine.Run();
        return routine;
    }

    /// <summary>Stops a component's routines of one name, or all of them.</summary>
    public static void Stop(Component owner, string? methodName)
    {
        // Nothing is removed here, since a routine that Resume is stepping may call this, and the
        // indexes must hold.
        for (int i = 0; i < Routines.Count && owner.RoutineCount > 0; i++)
        {
            Routine routine = Routines[i];
            if (routine.Owner == owner && (methodName is null || routine.Name.SequenceEqual(methodName)))
                routine.Stop();
        }
    }

    public static void Resume(WaitKind point)
    {
        Routines.RemoveAll(static routine => routine.IsDone);
        // The count is fixed first, so a routine started during the pass, whose first step has
        // already run, waits for the next pass.
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].Resume(point);
    }
}
