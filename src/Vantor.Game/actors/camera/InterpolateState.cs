/*
 * On entry it looks up the exec messages of the previous and next states; each exec then sends
 * both to its own object and mixes the two resulting poses by elapsed time. Once the share reaches
 * 1, it sets the machine to the next state and sends ArrivedMessage. The next state's id must be
 * set before entry.
 */
namespace Vantor.Game;

/// <summary>A camera state that blends from the state before it into another, by running both and mixing their poses.</summary>
public sealed class InterpolateState : Component
{
    public const string ArrivedMessage = "NoFirstFrame";

    public int nextStateId;
    public float interpolateInTime;

    FiniteStateMachine fsm = null!;
    string prevStateExecMsg = "", nextStateExecMsg = "";
    float stateEnterTime;

    public int NextStateId { get => nextStateId; set => nextStateId = value; }
    public float InterpolateInTime { get => interpolateInTime; set => interpolateInTime = value; }

    protected override void Wake() => fsm = Owner.Require<FiniteStateMachine>();

    public void OnInterpolateStateEnter()
    {
        prevStateExecMsg = fsm.states[fsm.PrevState].onExecMessage;
        nextStateExecMsg = fsm.states[nextStateId].onExecMessage;
        stateEnterTime = CurrentRun.Clock.TotalTime;
        Log.Info($"interpolate state enter {prevStateExecMsg} next {nextStateExecMsg}");
    }

    public void OnInterpolateStateExec(float time)
    {
        if (CurrentRun.Clock.IsPaused)
            return;

        // A time of 0 arrives at once and avoids a division by zero; with 2 seconds, 0.5 after
        // entry gives 0.25.
        float lerpTime = interpolateInTime > 0 ? Maths.Clamp01((time - stateEnterTime) / interpolateInTime) : 1;
        // Both states pose the same transform, so the first pose must be read before the second
        // message overwrites it.
        Owner.Send(prevStateExecMsg, time);
        (Vector3 position, Quaternion rotation) = (Transform.Position, Transform.Rotation);
        Owner.Send(nextStateExecMsg, time);
        Transform.Position = Vector3.Lerp(position, Transform.Position, lerpTime);
        Transform.Rotation = Rotations.Slerp(rotation, Transform.Rotation, lerpTime);

        if (lerpTime >= 1)
        {
            fsm.State = nextStateId;
            Owner.Send(ArrivedMessage);
        }
    }

    // The state machine insists on a receiver.
    public void OnInterpolateStateExit() { }
}
