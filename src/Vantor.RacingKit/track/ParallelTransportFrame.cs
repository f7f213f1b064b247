using static VKR.Math.VKRVector3;

namespace Vantor.Game;

/// <summary>Carries a frame along a curve without twisting it, to extrude and repeat shapes along the way. It only moves forwards.</summary>
public partial class ParallelTransportFrame : Component
{
    const float DefaultMaxError = 0.01f;
    const float FullRollDegrees = 90;
    const float LevelSlope = 0.001f, LeastTiltToLevel = 0.01f;

    public List<PTFPoint> points = [];
    public Curve.Interpolation curveIntType = Curve.Interpolation.CatmullRom;
    public bool curveIsClosed;

    /// <summary>The roll in quarter turns, from the curve's start (0) to its end (1).</summary>
    public KeyCurve data = new();

    readonly Stack<State> statesStack = [];
    State state;

    public Curve Curve { get; } = new(Curve.Interpolation.CatmullRom, closed: false);

    /// <summary>How far along the curve the frame is.</summary>
    public float Space => state.space;

    /// <summary>The frame with its roll; it looks along the curve.</summary>
    public VKRMatrix4x4 Frame => state.final;

    public Curve.Evaluation Reset() => StartAt(0, Curve.EvaluateAtSpace(Curve.IsClosed ? Curve.Length : 0));

    /// <summary>Starts upright at a distance, rather than carrying the frame there.</summary>
    public Curve.Evaluation ResetAtSpaceFast(float space) => StartAt(space, Curve.EvaluateAtSpace(space));

    public Curve.Evaluation ResetAtSpace(float spaceStep, float space, float maxError = DefaultMaxError)
    {
        Reset();
        return Step(StepForward(spaceStep, space, maxError));
    }

    public Curve.Evaluation MoveToSpace(float spaceStep, float space) =>
        Step(StepForward(spaceStep, MathF.Max(0, MathF.Min(Curve.Length, space) - Space)));

    /// <param name="space">How far to move.</param>
    /// <param name="smoothMult">How quickly, per metre, the frame returns to upright on level straights.</param>
    /// <param name="rotThreshold">The sine of the least bend that turns the frame.</param>
    public Curve.Evaluation Step(float space, float smoothMult = 5, float rotThreshold = 0.001f)
    {
        if (space < VKRMath.Epsilon)
            return Curve.EvaluateAtSpace(Space);

        float reached = float.Clamp(Space + space, 0, Curve.Length);
        Curve.Evaluation there = Curve.EvaluateAtSpace(reached);
        VKRVector3 tangent = there.f1.normalized;
        VKRVector3 bend = Cross(state.tangent, tangent);
        VKRMatrix4x4 frame = state.frame with { position = there.f0 };
        if (bend.magnitude > rotThreshold)
            frame = Turned(frame, bend, Angle(state.tangent, tangent));
        else if (MathF.Abs(tangent.y) < LevelSlope)
            frame = Levelled(frame, MathF.Min(1, space * smoothMult));

        Settle(reached, frame, tangent);
        return there;
    }

    /// <summary>Moves in whole steps, and returns the distance that is still missing.</summary>
    public float StepForward(float spaceStep, float relSpace, float maxError = DefaultMaxError)
    {
        float target = Space + Reachable(relSpace);
        (int count, float step) = Divide(relSpace, spaceStep, maxError, MathF.Floor);
        for (int i = 0; i < count; i++)
            Step(step);
        return target - Space;
    }

    public void PushState() => statesStack.Push(state);

    public void PopState() => state = statesStack.TryPop(out State saved) ? saved : state;

    protected override void Wake()
    {
        Curve.Clear();
        (Curve.InterpolationType, Curve.IsClosed) = (curveIntType, curveIsClosed);
        IEnumerable<PTFPoint> route = curveIsClosed ? points.Concat(points.Take(1)) : points;
        Curve.BuildFromPointsList(route.Select(point => (VKRVector3)point.Transform.Position));
        Reset();
    }

    static VKRMatrix4x4 TurnedLocally(VKRMatrix4x4 frame, VKRVector3 axis, float degrees) =>
        frame * VKRMatrix4x4.TRS(zero, VKRQuaternion.AngleAxis(degrees, axis), one);

    static VKRMatrix4x4 Turned(VKRMatrix4x4 frame, VKRVector3 worldAxis, float degrees) =>
        TurnedLocally(frame, frame.inverseFast.MultiplyVector(worldAxis), degrees);

    static VKRMatrix4x4 Levelled(VKRMatrix4x4 frame, float share)
    {
        VKRVector3 level = new VKRVector3(frame.xAxis.x, 0, frame.xAxis.z).normalized;
        VKRVector3 tilt = Cross(frame.xAxis, level);
        return tilt.magnitude > LeastTiltToLevel ? Turned(frame, tilt, Angle(frame.xAxis, level) * share) : frame;
    }

    float Reachable(float relSpace) => MathF.Min(relSpace, Curve.Length - Space);

    /// <summary>Cuts a distance into steps, each of which is shorter than asked by at most the error.</summary>
    (int Count, float Step) Divide(float relSpace, float spaceStep, float maxError, Func<float, float> round)
    {
        float distance = Reachable(relSpace);
        int count = Math.Max(0, (int)round(distance / spaceStep));
        float error = count == 0 ? 0 : MathF.Abs(((count - 1) * spaceStep - distance) / count);
        return (count, spaceStep - MathF.Min(error, maxError));
    }

    Curve.Evaluation StartAt(float space, Curve.Evaluation there)
    {
        Settle(space, VKRMatrix4x4.LookAt(zero, there.f1, up) with { position = there.f0 }, there.f1.normalized);
        return there;
    }

    void Settle(float space, VKRMatrix4x4 frame, VKRVector3 tangent)
    {
        float roll = data.Evaluate(space > 0 ? space / Curve.Length : 0) * FullRollDegrees;
        state = new(space, frame, tangent, TurnedLocally(frame, forward, roll));
    }

    /// <summary>Where the frame is: the distance, the frame without roll, the curve's direction, and the frame with roll.</summary>
    public readonly record struct State(float space, VKRMatrix4x4 frame, VKRVector3 tangent, VKRMatrix4x4 final);
}
