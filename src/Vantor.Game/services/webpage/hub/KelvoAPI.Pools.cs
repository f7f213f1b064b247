/*
 * Steps updateables at three moments of a frame, with one list for each. A member joins, moves or
 * leaves by raising updatePoolRequested; the handler then shifts it between lists and records the
 * result in currentUpdatePool, which must agree with the list that holds it.
 */
namespace com.kelvo;

public sealed partial class KelvoAPI
{
    readonly List<AbstractUpdateable> _updatePool = [], _lateUpdatePool = [], _endOfFramePool = [];

    protected override void Update() => Step(_updatePool);

    protected override void LateUpdate()
    {
        Step(_lateUpdatePool);
        // Started every frame, since the routine ends after one step.
        StartRoutine(StepAtEndOfFrame());
    }

    /// <summary>Goes over a copy, since a member leaves its pool in its last step.</summary>
    static void Step(List<AbstractUpdateable> pool)
    {
        foreach (AbstractUpdateable member in pool.ToArray())
            member.Update();
    }

    IEnumerator<Wait> StepAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Step(_endOfFramePool);
    }

    List<AbstractUpdateable>? PoolOf(int id) => id switch
    {
        UpdatePoolId.UPDATE => _updatePool,
        UpdatePoolId.LATE_UPDATE => _lateUpdatePool,
        UpdatePoolId.END_OF_FRAME => _endOfFramePool,
        _ => null,
    };

    void OnUpdatePoolRequested(object? sender, UpdateEventArgs args)
    {
        if (sender is not AbstractUpdateable updateable || updateable.currentUpdatePool == args.RequestedUpdatePool)
            return;

        // A newcomer is in NONE, which has no list, so this gives null rather than false and the
        // move goes on.
        if (PoolOf(updateable.currentUpdatePool)?.Remove(updateable) == false)
        {
            Log.Error("-> KelvoAPI::OnUpdatePoolRequested - removal from current Pool failed!");
            return;
        }

        PoolOf(args.RequestedUpdatePool)?.Add(updateable);
        updateable.currentUpdatePool = args.RequestedUpdatePool;
        Log.Info($"-> KelvoAPI::OnUpdatePoolRequested - [{updateable}].currentUpdatePool = {updateable.currentUpdatePool}");
    }
}
