/*
 * Covers how pieces of road are joined and measured: a looped track with a fork, a chain of block
 * containers, and a frame that travels along a curve to build meshes. The first two tests build
 * straights with the shared helper and join them by links, either by hand or through the
 * containers. Each test loads its objects into the game before it asks for positions, since the
 * expected values are in world space.
 */
namespace Vantor.Game.Tests.Racing;

public class TrackTests
{
    // Only the links matter to the layout, so the straights simply lie side by side.
    [Fact]
    public void ParallelBranchesShareOneLengthAndTheTrackRunsOnAfterTheirJoin() => Stage.Run(game =>
    {
        Token[] tokens = [.. new[] { 50, 120, 100, 30, 40 }.Select((length, i) => Straight(length, x: 20 * i))];
        (Token root, Token longWay, Token shortWay, Token join, Token home) = (tokens[0], tokens[1], tokens[2], tokens[3], tokens[4]);
        // The links run both ways and close the loop from home back to root. The fork leaves root,
        // and both ways meet again at join.
        foreach ((Token from, Token to) in new[] { (root, longWay), (root, shortWay), (longWay, join), (shortWay, join), (join, home), (home, root) })
        {
            from.nextLinks.Add(to);
            to.prevLinks.Add(from);
        }

        // Distances count from this transform, so distance 0 lies 10 into the root.
        SceneObject start = new SceneObject("Start").At(0, 0, 10);
        // Each token is a branch of its own. The short way alone has mask 2, which lets a query
        // choose between the two ways.
        Track track = new SceneObject("Track")
            .Holding(tokens.Select(token => new SceneObject("Branch", new BranchNode { startToken = token, endToken = token, mask = token == shortWay ? 2 : 1 })))
            .Add(new Track { startTransforms = [start.Transform] });
        var level = new LevelRoot { worldBoundsMin = new(-200), worldBoundsMax = new(200) };
        game.Load(new SceneObject("Level", level, new TokensManager(), new RacingManager { track = track })
            .Holding(tokens.Select(token => token.Owner)).Holding(start, track.Owner));
        level.Initialize();

        // The longer way counts for the fork: 50 + 120 + 30 + 40 = 240. Both ways start at 50 and
        // join starts at 170, whichever way is taken.
        Assert.Equal(240, track.Length, 0.01f);
        Assert.Equal([0, 50, 50, 170, 200], tokens.Select(token => (int)MathF.Round(token.TrackBranch!.startLength)));
        // Distance 100 is 110 from the root's start, so 60 into the long way; the short way scales
        // that by 100/120 to 50. Distance -15 wraps round to 235 and lands 35 into home. At 170
        // the point is on join, which mask 2 does not admit, so there is no token.
        foreach ((float distance, int mask, Token? token, float z) in new[] { (100f, 1, longWay, 60f), (100, 2, shortWay, 50), (-15, 1, home, 35), (235, 1, root, 5), (170, 2, null, 0) })
        {
            Assert.Same(token, track.EvaluateAt(track.GetRootBranch(), distance, 0, mask, out VKRVector3 point, out _));
            Assert.Equal(z, point.z, 0.01f);
        }

        // The point is above the short way, whose mask is 2, so asking for mask 1 finds nothing.
        // The straights are 10 wide and 20 apart, so no neighbour can match by accident.
        Assert.Empty(TokensManager.Instance.GetTokens(new(40, 9, 5), root, branchMask: 1));
        Assert.Same(shortWay, Assert.Single(TokensManager.Instance.GetTokens(new(40, 9, 5), root)).token);
    });

    [Fact]
    public void ContainersKeepTheirBlocksLinkedAndEndToEnd() => Stage.Run(game =>
    {
        RacingBlockContainer[] chain = [.. Enumerable.Range(0, 3).Select(_ => Straight(50, x: 0)).Select(token =>
            token.Owner.Add(new RacingBlockContainer { block = token.Owner.Add(new RacingBlock { firstToken = token, lastToken = token }) }))];
        Token[] tokens = [.. chain.Select(container => container.block!.firstToken)];
        game.Load(chain.Select(container => container.Owner));

        // The first call links 0 straight to 2. Putting 1 behind 0 must undo that link, or token 0
        // would keep two followers and token 2 two predecessors.
        chain[0].SetNext(chain[2]);
        chain[1].SetPrevious(chain[0]);
        chain[1].SetNext(chain[2]);
        chain[0].MoveNextBlocks();
        Assert.Equal([tokens[1]], tokens[0].nextLinks);
        Assert.Equal([tokens[1]], tokens[2].prevLinks);
        Assert.Equal(100, chain[2].Transform.Position.Z, 0.01f);

        // The new container takes the place at 50 but leaves token 0 without a follower. Removing
        // it must join its neighbours again.
        var inserted = chain[1].InsertBefore().Require<RacingBlockContainer>();
        Assert.Equal((chain[0], chain[1], 50f), (inserted.prev, inserted.next, inserted.Transform.Position.Z));
        Assert.Empty(tokens[0].nextLinks);
        inserted.Remove();
        Assert.Same(chain[1], chain[0].next);
    });

    [Fact]
    public void ATransportFrameFollowsItsCurveUprightAndBuildsMeshesAlongIt() => Stage.Run(game =>
    {
        SceneObject[] route = [.. new Vector3[] { new(0, 0, 0), new(0, 0, 20), new(20, 0, 40), new(60, 0, 40) }
            .Select(place => new SceneObject("Point", new PTFPoint()).At(place))];
        var frame = new ParallelTransportFrame { points = [.. route.Select(point => point.Require<PTFPoint>())] };
        game.Load(new SceneObject("Frame", frame).Holding(route));

        // The state is saved at the start of the curve, so that the extrusion below begins there
        // and not at 40.5. The curve is level, so the frame's up axis should not tilt.
        frame.PushState();
        Curve.Evaluation there = frame.MoveToSpace(1, 40.5f);
        Assert.Equal(40.5f, frame.Space, 0.01f);
        Assert.True(VKRVector3.Dot(frame.Frame.zAxis, there.f1.normalized) > 0.999f && frame.Frame.yAxis.y > 0.999f);

        var mesh = new Mesh();
        frame.PopState();
        frame.Extrude(mesh, VKRMatrix4x4.identity, [VKRVector3.left, VKRVector3.right], null, closeFigure: false, 2, 9, 0.01f);
        // Six rings of two points make 12 vertices, and five spans of two triangles make 30
        // indices. Five steps, each 0.01 short of 2, end at 9.95.
        Assert.Equal((12, 30), (mesh.Vertices.Length, mesh.GetTriangles().Length));
        Assert.Equal(9.95f, frame.Space, 0.01f);

        frame.DuplicateMerge(mesh, VKRMatrix4x4.identity, Mesh.Quad(), [VKRVector3.up], orient: true, skipLast: true, 2, 9, 0.01f);
        // A quad's own indices end at 3, so a highest index of 15 among 16 vertices shows that
        // they were shifted when merged.
        Assert.Equal((16, 15), (mesh.Vertices.Length, mesh.GetTriangles().Max()));
    });

    /// <summary>
    /// The category must be the one the tokens manager uses, or its queries could not find the
    /// token.
    /// </summary>
    static Token Straight(float length, float x) =>
        new SceneObject("Token", new LevelObject { category = TokensManager.Category }).At(x, 0).Add(new Token { lengthOrRadius = length, width = 10 });
}
