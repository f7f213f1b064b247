/*
 * Checks the geometry of single road tokens and of a branch made from several. Arcs are converted
 * from road coordinates to the world and back, where along runs from 0 to 1 over the length and
 * across from -1 to 1 over the width. Expected points are worked out from a radius of 10 and a
 * half width of 4.
 */
using VKR.Racing;

namespace Vantor.Game.Tests.Road;

public class TokenTests
{
    /// <summary>
    /// Direction 1 bends left, with the centre 10 to the left of the start. Across is positive to
    /// the right for either bend, so the third case lies on the outer edge, at 10 + 4 = 14. The
    /// last case runs backwards past the start.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, -10, 10)]
    [InlineData(-1, 1, 0, 10, 10)]
    [InlineData(1, 1, 1, -10, 14)]
    [InlineData(-1, 0, -1, -4, 0)]
    [InlineData(1, -1, 0, -10, -10)]
    public void AnArcConvertsBothWays(float direction, float along, float across, float x, float z) => Stage.Run(game =>
    {
        var arc = Arc(90, direction);
        game.Load(new SceneObject("arc", arc).At(100, 0, 0));

        arc.TokenToWorld(along, across, out var point, out _);
        AssertNear(new(100 + x, 0, z), point);
        arc.WorldToToken(point, out float longitudinal, out float transversal);
        AssertNear(new(along, across, 0), new(longitudinal, transversal, 0));
    });

    [Fact]
    public void AnArcsBoundsTakeInItsBulge() => Stage.Run(game =>
    {
        var arc = Arc(90, direction: 1);
        game.Load(new SceneObject("arc", arc).Rotated(0, 45, 0));

        // The outer edge, 14 from the centre, is furthest right half way round.
        var bounds = arc.ComputeBounds();
        Assert.Equal(arc.Center.x + 14, bounds.max.x, 0.001f);
        // Turned by 45 degrees, the arc ends 45 degrees to either side of the X axis. Its leftmost
        // points are the ends of the inner edge, 6 from the centre.
        Assert.Equal(arc.Center.x + 6 / MathF.Sqrt(2), bounds.min.x, 0.001f);
    });

    [Fact]
    public void ABranchMeasuresARecycledTokenAtItsLatestPlace() => Stage.Run(game =>
    {
        Token first = RoadFixture.Straight(5), second = RoadFixture.Straight(10);
        game.Load(new SceneObject("first", first), new SceneObject("second", second).At(0, 0, 5));
        var branch = new TrackBranch { startLength = 100 };
        // The first token is added twice, as if recycled: it covers 100 to 105 and later 115 to
        // 120. Its middle must be given as 117.5, from the later place.
        foreach (var token in (Token[])[first, second, first])
            branch.AddToken(token);

        Assert.Equal(117.5f, branch.GetTrackPosition(first, 0.5f));
        // 110 is halfway along the second token, which starts at z = 5, and across 1 is half its
        // width of 10.
        Assert.Same(second, branch.EvaluateAt(110, 1, out var point, out _));
        AssertNear(new(5, 0, 10), point);
        // A distance before the branch's start of 100 is held at the start.
        Assert.Same(first, branch.EvaluateAt(0, 0, out point, out _));
        AssertNear(Vector3.Zero, point);
    });

    static Token Arc(float degrees, float direction) =>
        new() { type = Token.TokenType.Curve, lengthOrRadius = 10, width = 8, arcAngle = degrees, curveDir = direction };

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual}, not {expected}");
}
