/*
 * Places cameras and simple objects in a headless world, draws a frame and compares what the
 * recording device noted with what is expected. Slabs carry their names in their materials, so the
 * order of drawing can be read straight from Calls. Further tests check which objects are culled,
 * how screen and world points convert into each other, how image effects are chained, and that a
 * repeated frame allocates nothing.
 */
namespace Vantor.Engine.Tests;

/// <summary>What cameras see, and in which order it is drawn.</summary>
public sealed class CameraTests : DrawingTest
{
    [Fact]
    public void CamerasDrawByDepthEachWithItsOwnLayersAndClearing()
    {
        // The cameras are placed in the reverse of their drawing order, so that the order of
        // placement cannot pass for sorting by depth.
        Place(new Camera { Depth = 2, LayerMask = Layers.Mask(31), Clear = ClearMode.Nothing });
        Place(new Camera { Depth = 1, LayerMask = Layers.Mask(5), Clear = ClearMode.DepthOnly });
        Place(new Camera { LayerMask = Layers.Mask(0), Clear = ClearMode.Color, Background = Color.Red });
        Place(Slab("overlay"), z: 5).Owner.Layer = 31;
        Place(Slab("widget"), z: 5).Owner.Layer = 5;
        Place(Slab("road"), z: 5);

        Draw();

        Assert.Equal(["road", "widget", "overlay"], Calls);
        // A null colour means that the picture so far is kept. DepthOnly still clears the depth,
        // while Nothing leaves both.
        Assert.Equal([(Color.Red, true), (null, true), (null, false)], Passes.Select(pass => (pass.ClearColor, pass.ClearDepth)));
    }

    [Fact]
    public void SolidsComeFirstThenTheSkyThenBlendedThingsByLayerOrderQueueAndDistance()
    {
        Atmosphere.Sky = new Sky { SunSize = 0, CloudColor = Color.Clear };
        Place(new Camera());
        // Among the blended slabs, the rules pull against each other: by distance alone "layer" at
        // 90 would be drawn first, yet its sorting layer puts it last. Sorting order outranks the
        // queue, and the queue outranks distance.
        Place(Slab("layer", Blend.Alpha), z: 90).SortingLayer = 1;
        Place(Slab("order", Blend.Alpha), z: 80).SortingOrder = 7;
        Place(Slab("queue", Blend.Alpha), z: 70).SharedMaterial.RenderQueue += 1;
        Place(Slab("near glass", Blend.Alpha), z: 5);
        Place(Slab("far glass", Blend.Additive), z: 50);
        Place(Slab("far wall"), z: 60);
        Place(Slab("near wall"), z: 6);

        Draw();

        Assert.Equal(["near wall", "far wall", "sky", "far glass", "near glass", "queue", "order", "layer"], Calls);
    }

    /// <summary>
    /// The rows lie close to the edges of the view: at distance 10 a slab centred at 10.5 still
    /// reaches in and one at 11 does not. In the orthographic rows Near is 0, so a slab exactly on
    /// that plane is seen and one at -0.1 is not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10, true)]
    [InlineData(false, 10.5f, 10, true)]
    [InlineData(false, 11, 10, false)]
    [InlineData(false, 0, -2, false)]
    [InlineData(false, 0, 101, false)]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 0, -0.1f, false)]
    [InlineData(true, 9.5f, 50, false)]
    public void OnlyWhatTouchesTheViewIsDrawn(bool orthographic, float x, float z, bool isSeen)
    {
        Place(new Camera { Orthographic = orthographic, Near = orthographic ? 0 : 0.3f, Far = 100 });
        var slab = Place(Slab("slab"), x, 0, z);

        Draw();

        Assert.Equal((isSeen, isSeen), (Calls.Count == 1, slab.IsVisible));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsAgreeWithTheProjectionAndLeadBackToTheWorld(bool orthographic)
    {
        var camera = Place(new Camera { Orthographic = orthographic, Viewport = new(0.5f, 0, 0.5f, 1) }, 1, 2, 3);
        camera.Transform.EulerAngles = new(0, 90, 0);
        // Turned by 90 degrees, the camera looks along positive X, so this point is 10 ahead of
        // it, 1 above and 2 to its right.
        Vector3 upperRight = new(11, 3, 1);

        var onScreen = camera.WorldToScreen(upperRight);
        var clip = Vector4.Transform(upperRight, camera.ViewMatrix * camera.ProjectionMatrix);

        Assert.True(onScreen is { X: > 960, Y: > 360 });
        // The viewport is the right half of a 1280 by 720 window: its middle is at 960, 360 and
        // its half sizes are 320 and 360. The third value is the distance ahead, 10, which
        // ScreenToWorld needs to find the way back.
        AssertNear(new(960 + 320 * clip.X / clip.W, 360 + 360 * clip.Y / clip.W, 10), onScreen, 0.01f);
        AssertNear(upperRight, camera.ScreenToWorld(onScreen));
    }

    /// <summary>
    /// The rectangle reaches from -50 to 100 across and from 600 to 1000 upwards; cut to 1280 by
    /// 720, that leaves 100 by 120.
    /// </summary>
    [Fact]
    public void APixelRectIsClampedToTheWindow() =>
        Assert.Equal(new Rect(0, 600, 100, 120), Place(new Camera { PixelRect = new(-50, 600, 150, 400) }).PixelRect);

    [Fact]
    public void ImageEffectsAreChainedBetweenTheCameraAndTheScreen()
    {
        Place(new Camera()).Owner.With(new Copying(), new Copying { Enabled = false }, new Copying());

        Draw();

        // Two enabled effects make three blits, one each and a last one to the screen, whose
        // target is null. Each must read what the step before it wrote; the disabled effect adds
        // none.
        Assert.Equal([Passes[0].Target, Blits[0].Target, Blits[1].Target], Blits.Select(blit => blit.Source));
        Assert.Equal([false, false, true], Blits.Select(blit => blit.Target is null));
        Assert.All(Blits, blit => Assert.NotSame(blit.Source, blit.Target));
    }

    [Fact]
    public void DrawingMakesNoGarbage()
    {
        Atmosphere.Sky = new Sky();
        Place(new Camera(), z: -10);
        Place(Slab("slab"));
        Place(new SpriteRenderer { Sprite = Picture("coin") });
        Place(new TextRenderer { Text = "<color=red>12</color>", Outline = 0.1f });
        Place(new ParticleEmitter()).Emit(20);
        // Recording would allocate strings and grow lists. The first Draw is not measured, so that
        // whatever is set up once does not count.
        IsRecording = false;
        Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Copying : ImageEffect
    {
        protected override void Process(RenderTexture source, RenderTexture target) => Graphics.Blit(source, target);
    }
}
