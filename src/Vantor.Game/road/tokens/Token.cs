using VKR.Racing;

namespace Vantor.Game;

/// <summary>
/// One straight or arc of road, which begins at its object's origin. On it a point is longitudinal 0 to 1 from start to end,
/// and transversal -1 to 1 from left edge to right.
/// </summary>
public class Token : Component
{
    /// <summary>A straight or an arc.</summary>
    public enum TokenType { Rect, Curve }

    const float QuarterTurn = 90;

    static int uniqueIdCounter;

    [NotCloned] public readonly int uniqueId = uniqueIdCounter++;

    public TokenType type;
    public float lengthOrRadius;
    public float width;
    public float arcAngle;

    /// <summary>+1 bends to the left, -1 to the right.</summary>
    public float curveDir;

    public List<Token> prevLinks = [];

    /// <summary>Two or more make a fork.</summary>
    public List<Token> nextLinks = [];

    [NotCloned] public TrackBranch? trackBranch;

    /// <summary>Its latest place in the branch: a recycled token is added again and again.</summary>
    [NotCloned] public int trackBranchIndex = -1;

    VKRMatrix4x4 matWorld, matInvWorld;

    public bool IsTrackToken => trackBranchIndex != -1;
    public TrackBranch? TrackBranch => trackBranch;
    public int TrackBranchIndex => trackBranchIndex;

    public float Length
    {
        get => type == TokenType.Curve ? arcAngle * VKRMath.ToRadians * lengthOrRadius : lengthOrRadius;
        set
        {
            if (type == TokenType.Curve)
                arcAngle = value / (lengthOrRadius * VKRMath.ToRadians);
            else
                lengthOrRadius = value;
        }
    }

    public VKRVector3 Center
    {
        get
        {
            Asserts.Assert(type == TokenType.Curve);
            return matWorld.position - matWorld.MultiplyVector(VKRVector3.right) * (lengthOrRadius * curveDir);
        }
    }

    protected override void Wake() => OnMove();

    public void OnMove()
    {
        matWorld = Transform.LocalToWorld;
        matInvWorld = matWorld.inverseFast;
    }

    public void OnInit() => Owner.Get<LevelObject>()?.Bounds = ComputeBounds();

    public void TokenToWorld(float longitudinal, float trasversal, out VKRVector3 pos, out VKRVector3 tang)
    {
        float side = width * trasversal / 2;
        if (type == TokenType.Rect)
        {
            pos = matWorld.MultiplyPoint3x4(new VKRVector3(side, 0, lengthOrRadius * longitudinal));
            tang = matWorld.MultiplyVector(VKRVector3.forward);
            return;
        }

        var turn = VKRQuaternion.AngleAxis(-arcAngle * curveDir * longitudinal, VKRVector3.up);
        var fromCentre = VKRVector3.right * (curveDir * lengthOrRadius);
        pos = matWorld.MultiplyPoint3x4(turn * (fromCentre + VKRVector3.right * side) - fromCentre);
        tang = matWorld.MultiplyVector(turn * VKRVector3.forward);
    }

    public void WorldToToken(VKRVector3 worldPos, out float longitudinal, out float trasversal)
    {
        if (type == TokenType.Rect)
        {
            var local = matInvWorld.MultiplyPoint3x4(worldPos);
            longitudinal = local.z / lengthOrRadius;
            trasversal = 2 * local.x / width;
            return;
        }

        var centre = Center;
        var toStart = ((Vector3)(matWorld.position - centre)).WithY(0);
        var toPoint = ((Vector3)(worldPos - centre)).WithY(0);
        float turnedRight = MathF.Atan2(Vector3.Cross(toStart, toPoint).Y, Vector3.Dot(toStart, toPoint)) * VKRMath.ToDegrees;
        longitudinal = -curveDir * turnedRight / arcAngle;
        trasversal = curveDir * 2 * (toPoint.Length() - lengthOrRadius) / width;
    }

    /// <summary>The box, flat on the ground, that holds the token.</summary>
    public VKRBounds ComputeBounds()
    {
        var bounds = new VKRBounds();
        bounds.Reset();
        foreach (float longitudinal in OutermostPlaces())
        {
            for (int edge = -1; edge <= 1; edge += 2)
            {
                TokenToWorld(longitudinal, edge, out var point, out _);
                bounds.Encapsulate(point.x, 0, point.z);
            }
        }
        return bounds;
    }

    // The two ends, and wherever an arc runs parallel to an axis.
    IEnumerable<float> OutermostPlaces()
    {
        yield return 0;
        yield return 1;
        if (type != TokenType.Curve)
            yield break;

        var start = matWorld.MultiplyVector(VKRVector3.forward);
        float heading = MathF.Atan2(start.x, start.z) * VKRMath.ToDegrees;
        for (float swept = Maths.Repeat(heading * curveDir, QuarterTurn); swept < arcAngle; swept += QuarterTurn)
            yield return swept / arcAngle;
    }
}
