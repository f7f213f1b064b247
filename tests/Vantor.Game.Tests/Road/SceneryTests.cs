/*
 * Tests the moving scenery beside the road: scrolling textures, swings, skies, morphing meshes,
 * floating boats and props that get knocked over. Each test loads a small scene, lets game time
 * pass where the effect needs it, and compares the outcome with a position or offset worked out by
 * hand. Tolerances are given where the result depends on which frame is the last.
 */
namespace Vantor.Game.Tests.Road;

public class SceneryTests
{
    [Fact]
    public void TexturesScrollByTheGameClock() => Stage.Run(game =>
    {
        Material shared = new(), own = new() { TextureScale = new(1, 0) };
        var renderer = new MeshRenderer { SharedMaterial = own };
        game.Load(
            new SceneObject("time", new TimeManager(), new TexShiftManager()),
            new SceneObject("sign", renderer, new TextureShifter { smooth = false, dt = 0.5f, shift = new(0.25f, 0.25f) }));
        // This material scrolls smoothly, one unit in 10 s, so 1.2 s gives 0.12.
        TexShiftManager.Instance.AddMaterial(shared, dt: 10, 1, 0, smooth: true);

        game.Wait(1.2f);
        // The second wait passes with the game clock paused, so it must add nothing to either
        // texture.
        TimeManager.Instance.MasterSource.Pause();
        game.Wait(1);
        // In steps of 0.5 s, 1.2 s holds two whole ones: 2 x 0.25 = 0.5. Y stays 0 in spite of its
        // shift, as the texture scale is 0 on that axis.
        Assert.Equal(new Vector2(0.5f, 0), renderer.Material.TextureOffset);
        Assert.Equal(0.12f, shared.TextureOffset.X, 0.01f);

        TexShiftManager.Instance.RemoveMaterial(shared);
        // Removal also puts the offset back, so a shared material does not keep its scroll.
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
    });

    [Fact]
    public void ASwingStaysBetweenItsAnglesAndOnItsPivot() => Stage.Run(game =>
    {
        // 330 degrees is the same as -30, so the swing should go through 0 and not the long way
        // round.
        var swing = new RotationAround { type = RotationAround.RotationType.ABClassic, ABAngles = [30, 330], Pivot = Vector3.UnitY * 2 };
        game.Load(new SceneObject("lantern", swing));
        List<float> angles = [];
        // Euler angles may come back as 0 to 360. Taking the difference from 0 makes them signed,
        // so that the minimum and maximum mean the two ends.
        game.BeforeFrame += () => angles.Add(Maths.DeltaAngle(0, swing.Transform.LocalEulerAngles.X));
        game.Wait(6);

        Assert.Equal(30, angles.Max(), 1.5f);
        Assert.Equal(-30, angles.Min(), 1.5f);
        // The lantern was loaded at the origin, so a pivot that holds still has the same
        // coordinates in its own space and in the world.
        Assert.True(Vector3.Distance(swing.Pivot, swing.Transform.TransformPoint(swing.Pivot)) < 0.01f);
    });

    [Fact]
    public void SkiesFollowWhatTheyAreTiedTo() => Stage.Run(game =>
    {
        var dome = new SceneObject("dome").At(0, 7, 0);
        var camera = new SceneObject("camera", new CameraSky { sky = dome.Transform, offset = Vector3.UnitX });
        var clouds = new SceneObject("clouds", new VantorSkyManager { controller = camera, startOffset = Vector3.UnitY });
        game.Load(dome, camera, clouds);
        camera.Transform.Position = new(1, 2, 300);
        game.Step(5);

        // The dome keeps its own height of 7 and takes just X and Z from the camera, plus the
        // offset. The clouds follow on each axis, height included.
        Assert.Equal(new Vector3(2, 7, 300), dome.Transform.Position);
        Assert.Equal(new Vector3(1, 3, 300), clouds.Transform.Position);
    });

    [Fact]
    public void AMorphPairsVerticesByTheirTextureCoordinates() => Stage.Run(game =>
    {
        // The same square, twice the size, with its vertices listed from another corner.
        Mesh square = Mesh.Quad(), target = Mesh.Quad();
        // Vertices and texture coordinates are reordered together, so a pair still names the same
        // corner. Pairing by index would pull each corner towards another one.
        int[] order = [2, 3, 0, 1];
        target.Vertices = [.. order.Select(i => square.Vertices[i] * 2)];
        target.Uvs = [.. order.Select(i => square.Uvs[i])];
        var renderer = new MeshRenderer { Mesh = square };
        var morpher = new MeshMorpher { morphMesh = target };
        game.Load(new SceneObject("flag", renderer, morpher));

        morpher.SetMorph(0.5f);
        // Halfway between a corner and its double is 1.5 times the corner.
        Assert.Equal(square.Vertices.Select(vertex => vertex * 1.5f), renderer.Mesh!.Vertices);
    });

    [Fact]
    public void ABoatSettlesWithAQuarterOfItsHullUnderWater() => Stage.Run(game =>
    {
        var buoyancy = new Buoyancy { samplePoints = [new(-1, 0, -2), new(1, 0, -2), new(-1, 0, 2), new(1, 0, 2)] };
        var boat = new SceneObject("boat", new Body { Mass = 200, UseGravity = true }, new BoxCollider { Size = new(3, 2, 6) }, buoyancy);
        game.Load(new SceneObject("Ocean", new OceanBase()), boat.At(0, 3, 0));
        // The hull is 2 high, so its underside starts at a height of 2, and after five steps the
        // boat is still falling.
        game.Step(5);
        Assert.False(buoyancy.isInWater);

        game.Wait(10);
        Assert.True(buoyancy.isInWater);
        // At 0.5 the hull reaches from -0.5 to 1.5, which puts 0.5 of its 2 under the surface.
        Assert.Equal(0.5f, boat.Transform.Position.Y, 0.05f);
    });

    [Fact]
    public void KnockedOverPropsGetCopiesWhileThereAreAny() => Stage.Run(game =>
    {
        // The crates stand at 5, 10, 15 and 20. At a speed of 25 the car sweeps through the whole
        // row within the one second.
        var props = Enumerable.Range(0, 4).Select(i => new SceneObject("crate").At(0, 0, 5 + 5 * i)
            .With(new MeshRenderer(), new BoxCollider { IsTrigger = true }, new VantorObject(), new KnockedByTouch())).ToList();
        var car = new SceneObject("car", new Body(), new BoxCollider());
        game.Load([new SceneObject(RunScene.Track, BreakableProps.Manager()), car, .. props]);
        car.Require<Body>().Velocity = new(0, 0, 25);
        game.Wait(1);

        var crates = props.ConvertAll(prop => prop.Require<VantorObject>());
        Assert.All(props, prop => Assert.False(prop.Require<Renderer>().Enabled));
        // Three copies are there to be had, and they appear where their crates stood. The fourth
        // crate gets none, yet it is hidden like the others.
        Assert.Equal([5, 10, 15, null], crates.Select(crate => crate.animatedInstance?.Transform.Position.Z));

        // The copy is remembered before its crate leaves the track and gives it back. The next hit
        // must then reuse that same copy.
        var freed = crates[1].animatedInstance;
        crates[1].Send(RoadMessages.OnPopFromTrack);
        crates[3].ObstacleHit();
        Assert.Same(freed, crates[3].animatedInstance);
    });

    /// <summary>
    /// Stands in for the car's own collision code: a touch on the trigger counts as a hit.
    /// </summary>
    sealed class KnockedByTouch : Component
    {
        protected override void TriggerEnter(Collider other) => Owner.Require<VantorObject>().ObstacleHit();
    }
}
