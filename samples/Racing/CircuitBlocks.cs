/*
 * Builds the straight, the bend and the arch of the race circuit. Block joins a model with a
 * single road token and lines both sides with box colliders, whose places it gets by asking the
 * token for points along the road. Arch lays out a half ellipse of points for a transport frame,
 * and ExtrudedTube turns that frame's curve into a mesh when the object starts.
 */
namespace Vantor.Samples;

/// <summary>The pieces of the race sample's circuit. Their measures are those of their models.</summary>
static class CircuitBlocks
{
    public const float Width = 14;

    const float StraightLength = 100, BendRadius = 60, BendDegrees = 90;
    /// <summary>
    /// WallLine is the distance from the road's middle to a wall's inner face. With the thickness
    /// of 2, walls fill 13 to 15.
    /// </summary>
    const float WallLine = 13, WallThickness = 2, WallHeight = 1.2f;
    /// <summary>
    /// Straight boxes follow the curve in steps of 90 / 12 = 7.5 degrees.
    /// </summary>
    const int WallsInABend = 12;

    public static RacingBlock Straight() =>
        Block("samples/circuit_straight", new Token { lengthOrRadius = StraightLength, width = Width }, walls: 1);

    public static RacingBlock RightBend() => Block(
        "samples/circuit_bend",
        new Token { type = Token.TokenType.Curve, lengthOrRadius = BendRadius, arcAngle = BendDegrees, curveDir = -1, width = Width },
        WallsInABend);

    /// <summary>A striped arch over the track, which a transport frame extrudes.</summary>
    public static SceneObject Arch()
    {
        const int points = 9;
        const float halfSpan = 16, height = 10;
        // The angles run slightly past a half turn, so both feet end at 10 * sin(-0.05), about 0.5
        // below the ground. The fifth point is the top, at (0, 10).
        SceneObject[] route = [.. Enumerable.Range(0, points)
            .Select(i => MathF.SinCos(float.Lerp(-0.05f, MathF.PI + 0.05f, i / (points - 1f))))
            .Select(turn => new SceneObject("Point", new PTFPoint()).At(-halfSpan * turn.Cos, height * turn.Sin))];
        var frame = new ParallelTransportFrame { points = [.. route.Select(point => point.Require<PTFPoint>())] };
        var look = new MeshRenderer { SharedMaterial = new Material { Texture = Assets.Texture("samples/stripes") } };
        return new SceneObject("Arch", frame, look, new ExtrudedTube()).Holding(route);
    }

    static RacingBlock Block(string model, Token token, int walls)
    {
        // The block has one token, which is therefore both its entry and its exit.
        var block = new RacingBlock { firstToken = token, lastToken = token };
        var road = new SceneObject("Token", token, new LevelObject { category = TokensManager.Category });
        // Has to come before the walls are built, since they read their points from the token.
        token.OnMove();
        Assets.Model(model).With(block).Holding(road).Holding(Walls(token, walls, side: -1)).Holding(Walls(token, walls, side: 1));
        return block;
    }

    /// <summary>
    /// Yields one box per stretch between neighbouring joints. It is lazy, so the token is asked
    /// only when Holding goes through the result.
    /// </summary>
    static IEnumerable<SceneObject> Walls(Token token, int count, int side)
    {
        Vector3 PointAt(int joint)
        {
            // Sideways places are given in half road widths: 14 / 7 = 2 on either side. The points
            // are in world space but serve as places within the block, which relies on the block
            // still standing at the origin.
            token.TokenToWorld((float)joint / count, side * (WallLine + WallThickness / 2) / (Width / 2), out VKRVector3 point, out _);
            return point;
        }

        for (int i = 0; i < count; i++)
        {
            Vector3 along = PointAt(i + 1) - PointAt(i);
            // The object stands at the first joint, so the box is pushed forward by half its
            // length and raised by half its height.
            var box = new BoxCollider { Center = new(0, WallHeight / 2, along.Length() / 2), Size = new(WallThickness, WallHeight, along.Length()) };
            // The yaw turns the box's Z axis along the stretch: (0, 0, 1) gives 0 degrees and (1,
            // 0, 0) gives 90.
            yield return new SceneObject("Wall", box).At(PointAt(i)).Rotated(0, MathF.Atan2(along.X, along.Z) * Maths.Rad2Deg, 0);
        }
    }

    sealed class ExtrudedTube : Component
    {
        const int Sides = 10;
        const float Radius = 0.9f, RingMetres = 1.5f;

        /// <summary>
        /// Needs the frame and the renderer on the same object, as Arch provides them.
        /// </summary>
        protected override void Start()
        {
            // The first point is not repeated at the end, because closeFigure joins the ring.
            VKRVector3[] ring = [.. Enumerable.Range(0, Sides)
                .Select(i => MathF.SinCos(MathF.Tau * i / Sides))
                .Select(turn => new VKRVector3(turn.Cos, turn.Sin) * Radius)];
            // Within each set all vertices share one texture point, so the colour does not vary
            // around the tube.
            Vector2[][] uvs = [[.. ring.Select(_ => new Vector2(0.5f, 0.1f))], [.. ring.Select(_ => new Vector2(0.5f, 0.9f))]];

            var (frame, mesh) = (Owner.Require<ParallelTransportFrame>(), new Mesh());
            // The mesh is drawn through this object's transform, so world positions are taken back
            // to local ones first, or the transform would apply twice.
            VKRMatrix4x4 toLocal = ((VKRMatrix4x4)Transform.LocalToWorld).inverseFast;
            frame.Extrude(mesh, toLocal, ring, uvs, closeFigure: true, RingMetres, frame.Curve.Length, maxError: 0.01f);
            Owner.Require<MeshRenderer>().Mesh = mesh;
        }
    }
}
