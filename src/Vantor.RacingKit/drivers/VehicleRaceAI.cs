using VKR.Racing;
using static Vantor.Game.VehicleAISensor;

namespace Vantor.Game;

/// <summary>The computer's eyes: it picks the point to drive at, on the inside of bends and round the vehicle ahead.</summary>
public class VehicleRaceAI : Component
{
    // Across the track, in half-widths.
    const float InsideLine = 0.4f, WidestLine = 0.9f;

    const float PassingLookAheadShare = 0.33f;
    const float LeastSideGapMetres = 2;
    const float FollowingMetres = 15;
    const float FallBackSpeed = 1;

    /// <summary>Metres of look-ahead for each metre of the track's width, and for each metre a second.</summary>
    public float lookAheadCoeff = 0.35f, lookAheddCoeffSpeed = 0.9f;

    /// <summary>The berth that it gives a vehicle that it passes, in half-widths.</summary>
    public float evadeWidth = 0.45f;

    public VehicleAIBase aiBase = null!;
    public VehicleTrackData trackData = null!;

    IVehiclePhysics vehiclePhysics = null!;
    EvadeDir evadeDir;

    /// <summary>The side that it has settled on for a pass.</summary>
    public enum EvadeDir { None, Right, Left }

    public void SetAIEnabled(bool flag) => Enabled = flag;

    public void DisableInputs() => Enabled = false;

    protected override void Wake() => vehiclePhysics = VehicleAIBase.PhysicsOf(Owner)!;

    protected override void Update()
    {
        if (!trackData.IsOnTrack || trackData.Token is not { } token)
            return;

        float ahead = vehiclePhysics.CurrentSpeed * lookAheddCoeffSpeed + token.width * lookAheadCoeff;
        VehicleTrackData? obstacle = Nearest(Region.FrontCenter);
        if (obstacle is null)
            (evadeDir, aiBase.targetPosition) = (EvadeDir.None, PointAt(ahead, FreeLine(token)));
        else
            aiBase.targetPosition = PointAt(ahead * PassingLookAheadShare, PassingLine(obstacle, token));

        (aiBase.targetSpeed, aiBase.forceBrake) = (-1, false);
        if (obstacle is not null && trackData.DistanceTo(obstacle) < FollowingMetres && VehicleAIBase.PhysicsOf(obstacle.Owner) is { } leader)
            (aiBase.targetSpeed, aiBase.forceBrake) = (leader.CurrentSpeed - FallBackSpeed, true);
    }

    VehicleTrackData? Nearest(Region region) => aiBase.sensor?.GetNearestNeighbour(region)?.Get<VehicleTrackData>();

    VKRVector3 PointAt(float ahead, float line)
    {
        trackData.EvaluateAhead(ahead, line, out VKRVector3 point);
        return point;
    }

    float FreeLine(Token token)
    {
        bool cutsInside = token.type == Token.TokenType.Curve && Nearest(Region.FrontLeft) is null && Nearest(Region.FrontRight) is null;
        return !cutsInside ? 0 : token.curveDir == -1 ? InsideLine : -InsideLine;
    }

    float PassingLine(VehicleTrackData obstacle, Token token)
    {
        if (evadeDir == EvadeDir.None)
            evadeDir = trackData.Trasversal >= obstacle.Trasversal ? EvadeDir.Right : EvadeDir.Left;

        (float berth, Region side) = evadeDir == EvadeDir.Right ? (evadeWidth, Region.FrontRight) : (-evadeWidth, Region.FrontLeft);
        float line = obstacle.Trasversal + berth;
        if (Nearest(side) is { } second && MathF.Abs(token.width * (line - second.Trasversal) / 2) < LeastSideGapMetres)
            line = second.Trasversal + berth;
        return float.Clamp(line, -WidestLine, WidestLine);
    }
}
