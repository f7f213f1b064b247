/*
 * Tests the older overlay UI from its batches and clips up to text, buttons, scrollers, fades and
 * popups. Most tests run in a game of their own, where Open loads a camera and a UIManager_OLD and
 * registers a batch for Quad to put overlays in. They change the overlays, step the game so that
 * the meshes are rebuilt, and then check triangles, layers or screen positions. A clipped overlay
 * is drawn from another batch than the one it was created in, so its Batch must be read after the
 * clip is set.
 */
using Vantor.Samples;
using VKR.UI;

namespace Vantor.Game.Tests.LegacyUi;

public class OverlayTests
{
    /// <summary>
    /// Square covers a quarter of the 64 x 64 texture that Open registers. Window is the clip area,
    /// from 100 to 300 across and 100 to 200 down.
    /// </summary>
    static readonly Rect Square = new(0, 0, 32, 32), Window = new(100, 100, 200, 100);

    /// <summary>
    /// Looked up on each use, because every loaded scene brings a new manager.
    /// </summary>
    static UIManager_OLD Manager => UIManager_OLD.Instance;

    static OverlaysLayer Layer => Manager.GetOverlaysLayer();

    [Fact]
    public void BothMeshesCatchUpWithEveryChange() => Stage.Run(game =>
    {
        game.Resize(960, 640);
        // Three quads in a batch made for two force it to grow.
        OverlaysBatch batch = Open(game, capacity: 2);
        Overlay[] quads = [Quad(batch), Quad(batch), Quad(batch)];
        quads[2].ScreenRect = new Rect(0, 0, 960, 640);
        // Draws the first state, so that the changes below have to reach meshes already built.
        game.Step();
        (quads[0].Visibility, quads[1].Depth) = (false, batch.BaseDepth + 1);

        // Nothing changes between the two frames, so a mesh that missed the update would show the
        // old state in one of them.
        for (int frame = 0; frame < 2; frame++)
        {
            game.Step();
            Mesh mesh = batch.Require<MeshRenderer>().Mesh!;
            // Only the full-screen quad is left at the base depth. Six zeros are triangles without
            // area, so that slot draws nothing.
            Assert.Equal([12, 13, 14, 14, 15, 12, 0, 0, 0, 0, 0, 0], mesh.GetTriangles(0));
            // The quad moved one depth up has its own submesh.
            Assert.Equal([0, 1, 2, 2, 3, 0], mesh.GetTriangles(1));
            // Positions are in screen heights from the centre: 960 / 640 is 1.5, hence 0.75 to
            // either side, and 0.5 up and down.
            Assert.Equal((new(-0.75f, 0.5f), new(0.75f, -0.5f)), (mesh.Vertices[12].XY(), mesh.Vertices[14].XY()));
            // The texture edges are drawn in by half a pixel: 0.5 / 64 is 0.0078125 and 31.5 / 64
            // is 0.4921875, with the vertical axis counted from the bottom.
            Assert.Equal((new(0.0078125f, 0.9921875f), new(0.4921875f, 0.5078125f)), (mesh.Uvs[12], mesh.Uvs[14]));
        }
        Assert.False(batch.IsDirty);
    });

    [Fact]
    public void AClipIsHeldOnceAndItsLayerIsFreed() => Stage.Run(game =>
    {
        OverlaysBatch batch = Open(game);
        Overlay quad = Quad(batch);
        // Goes through twenty names, setting each twice. The second setting must not count as
        // another holder, or the clip would outlive the move to the next name.
        for (int i = 0; i < 40; i++)
        {
            quad.SetScissorRect($"clip{i / 2}", Window);
            game.Step();
        }
        // -1 means that no layer is held under that name.
        Assert.Equal(-1, Layer.GetScissorRectFlag("clip18"));

        // The first quad still holds "clip19", so of fifteen more clips fourteen find a layer. The
        // last quad stays without a clip and logs the one error.
        List<string> errors = game.CollectErrors(() => Assert.Equal(
            14, Enumerable.Range(0, 15).Select(i => Quad(batch, $"other{i}")).Count(each => each.GetScissorRectName() is not null)));
        Assert.Single(errors);
    });

    [Fact]
    public void AClipThatALevelChangeEndedIsNotReleasedAgain() => Stage.Run(game =>
    {
        OverlaysBatch batch = Open(game);
        (Overlay kept, Overlay destroyed) = (Quad(batch, "clip"), Quad(batch, "clip"));
        Layer.OnLoadNewLevel();
        Manager.OnNewLevelLoaded();
        // Takes the same name again after the level change. The two older quads must not count as
        // holders of this new clip.
        Quad(batch, "clip");

        kept.RemoveScissorRect();
        destroyed.Destroy();
        game.Step();
        // Without its clip the quad is back in the batch it was created in.
        Assert.Same(batch, kept.Batch);
        Assert.True(Layer.GetScissorRect("clip", out _));
    });

    [Theory]
    [InlineData(100, 100)]
    [InlineData(100, 680)]
    [InlineData(-50, -40)]
    public void ClippedContentKeepsItsPlaceOnTheScreen(int x, int y) => Stage.Run(game =>
    {
        Overlay quad = Quad(Open(game));
        // With the offset of (5, -20) the corner belongs at (x + 65, y + 30). Screen pixels count
        // from the bottom, so a window at (100, 100) expects (165, height - 130).
        quad.ScreenRect = new Rect(x + 60, y + 50, 10, 10);
        quad.SetScissorRect("clip", Window with { X = x, Y = y });
        Layer.SetScissorRectOffset("clip", new Vector2(5, -20));
        game.Step();

        Mesh mesh = quad.Batch.Require<MeshRenderer>().Mesh!;
        // The first index of the last submesh is the quad's top left corner.
        Vector3 corner = quad.Batch.Owner.Transform.TransformPoint(mesh.Vertices[mesh.GetTriangles(mesh.SubMeshCount - 1)[0]]);
        // The clip has a camera of its own, and the place on the screen is what that camera makes
        // of the corner.
        Vector3 pixel = World.Require("__SR_clip").Require<Camera>().WorldToScreen(corner);
        Assert.Equal(new Vector2(x + 65, Screen.Height - y - 30), Vector2.Round(pixel.XY()));
    });

    [Fact]
    public void AnAnimationKeepsItsClipAndFinishesOnce() => Stage.Run(game =>
    {
        var first = new UIAnimation("first", Open(game), [Square]);
        // The two animations use different batches, so playing the second moves the overlay to
        // another texture, and the clip has to move with it.
        var second = new UIAnimation("second", Manager.RegisterBatch("second", 1, new Texture(8, 8)), [Square, Square, Square, Square]);
        AnimatedOverlay played = Manager.AddAnimatedOverlay(VKRMatrix4x4.identity, Square, Color.White, first);
        played.Animations.Add(second);
        played.SetScissorRect("clip", Window);

        int finished = 0;
        played.PlayAnimation("second", 10, looped: false, _ => finished++);
        Assert.Equal((second.batch.Image, Layer.GetScissorRectFlag("clip")), (played.Batch.Image, Layers.Mask(played.Batch.Owner.Layer)));
        // The last frame shows from 0.3 s on, and the end is told one frame's time later.
        game.Wait(0.35f);
        Assert.Equal((3, 0), (played.CurrentFrame, finished));
        // 0.45 s have now passed, beyond the 0.4 s that four frames take at 10 a second. The
        // further second below shows that the end is not told again.
        game.Wait(0.1f);
        Assert.Equal((3, 1), (played.CurrentFrame, finished));
        game.Wait(1);
        Assert.Equal((3, 1), (played.CurrentFrame, finished));
    });

    [Fact]
    public void TextWrapsAtBreaksAndAlwaysAtLineFeeds() => Stage.Run(game =>
    {
        Open(game);
        BitmapFont font = TenPixelFont();

        // Each line with its width. A blank after the break stays with the line that it ends and is not measured again in the
        // next one; a blank that runs over the edge widens the whole, as its line's width counts it.
        (string Text, string Lines, float Width)[] cases =
        [
            ("aa aa aa", "aa :30|aa aa:50", 50), ("aaaa, aa", "aaaa, :60|aa:20", 50), ("aa\n", "aa\n:20|:0", 50),
            ("aa\n aa", "aa\n :30|aa:20", 50), ("a\n\na", "a\n:10|\n:0|a:10", 50), ("aaaaaaa", "aaaaaaa:70", 70),
            ("a aaaaaaa a\na", "a :20|aaaaaaa :80|a\n:10|a:10", 80), ("aaaaaaa ", "aaaaaaa :80", 80), ("", ":0", 50),
        ];
        // Letters are 10 wide, so five fit into 50. A text that needs less still reports 50, and
        // the reported width is not simply the widest line: "aaaa, aa" gives 50 although its first
        // line counts 60.
        foreach ((string text, string lines, float width) in cases)
        {
            Vector2 size = font.GetMultilineTextSize(text, 50, out var ends);
            // A line runs from the previous line's NextStart to its own, so blanks and line feeds
            // at a break appear in the line they end.
            string Line(int i) => text[(i == 0 ? 0 : ends[i - 1].NextStart)..ends[i].NextStart];
            Assert.Equal(lines, string.Join('|', ends.Select((end, i) => $"{Line(i)}:{end.Width}")));
            Assert.Equal(new Vector2(width, 20 * ends.Count), size);
        }
        // The kerning pair takes 2 from "AV", 10 + 10 - 2, and leaves "BU" at 20.
        Assert.Equal((18, 20), (font.GetTextSize("AV").X, font.GetTextSize("BU").X));
    });

    [Fact]
    public void RightAlignedLinesEndAtTheEdgeOfTheirBox() => Stage.Run(game =>
    {
        // The blank after the comma is drawn at the end of the first line, so the second line must not be measured with it.
        Open(game);
        var text = new BitmapFontText
        {
            Font = TenPixelFont(),
            MultiLine = true,
            Align = BitmapFontText.TextAlign.UpRight,
            ScreenRect = new Rect(0, 0, 50, 100),
        };
        text.Text = "aaaa, aa";
        Assert.Equal(LastLetterOfLine(0).XMax, LastLetterOfLine(1).XMax);

        // Lines are 20 high and the box starts at 0, so the letters of the second line have a YMin
        // of 20.
        Rect LastLetterOfLine(int line) => Enumerable.Range(0, text.Text.Length).Select(text.GetCharacterRect)
            .Where(rect => rect.YMin == line * 20).MaxBy(rect => rect.XMax);
    });

    [Fact]
    public void AReusedLetterMovesToItsPageAndStaysClipped() => Stage.Run(game =>
    {
        Open(game);
        var text = new BitmapFontText { Font = TenPixelFont(), Text = "AAA" };
        text.SetScissorRect("clip", Window);
        // The first letter changes to the second page, the question mark is not in the font and
        // draws nothing, and the last letter stays. That leaves one quad on each page.
        text.Text = "a?A";
        game.Step();

        var drawn = World.FindAllByType<OverlaysBatch>().Where(batch => QuadsDrawn(batch) > 0).ToList();
        Assert.Equal(text.Font.pages, drawn.Select(batch => batch.Image));
        Assert.All(drawn, batch =>
            Assert.Equal((1, Layer.GetScissorRectFlag("clip")), (QuadsDrawn(batch), Layers.Mask(batch.Owner.Layer))));
    });

    [Theory]
    [InlineData(10, true, 9)]
    [InlineData(10, false, 4 + 2 * 8 + 2 * 3 + 9 * 4)]
    [InlineData(0, true, 1)]
    public void AFrameIsCutIntoPieces(int border, bool stretches, int pieces) => Stage.Run(game =>
    {
        OverlaysBatch batch = Open(game);
        // With a border of 10 the core is 10 x 10, and 85 x 35 is left to fill between the
        // borders. Unstretched, that takes 4 corners, 8 pieces along the top and bottom, 3 along
        // each side and 9 x 4 in the middle, where cut pieces count: 62 in all.
        var core = Rect.FromEdges(border, border, 30 - border, 30 - border);
        var frame = new Composition(batch, VKRMatrix4x4.identity, core, Square, new Rect(0, 0, 30, 30), stretches, Color.White);
        frame.SetScissorRect("clip", Window);
        frame.ScreenRect = new Rect(0, 0, 105, 55);
        game.Step();
        // All pieces must have moved to the clipped batch, with none left in the first.
        Assert.Equal((pieces, 0), (QuadsDrawn(frame.Batch), QuadsDrawn(batch)));
    });

    [Fact]
    public void AButtonGrowsRoundItsLabelWhereItWasMovedTo() => Stage.Run(game =>
    {
        // The assignments run from left to right, so the button is already at its new place when
        // the text makes it grow. Label and padding need 53, which is 21 more than 32; it grows by
        // 11 on both sides, from 100 to 89 and to a width of 54.
        Button button = new(Quad(Open(game)), null, null, null, new RectOffset(3, 0, 0, 0)) { Font = TenPixelFont() };
        (button.AutoResize, button.Position, button.Text) = (Button.Autoresize.ExpandFromCenter, new Vector2(100, 50), "aaaaa");
        Assert.Equal(new Rect(89, 50, 54, 32), button.HitRect);
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void AScrollerSpringsAllTheWayBack(int framesPerSecond) => Stage.Run(game =>
    {
        Overlay quad = Quad(Open(game));
        var scroller = new Scroller("list", Window);
        scroller.AddElement("quad", quad);
        scroller.Offset = new Vector2(1000, -1000);
        // Four seconds at any frame rate must bring the list exactly to the window's corner, not
        // just near it.
        for (int frame = 0; frame < 4 * framesPerSecond; frame++)
            scroller.Update(1f / framesPerSecond, isMovingUnderMouse: false);
        Assert.Equal(new Vector2(100, 100), scroller.Offset);
    });

    [Fact]
    public void AFadeTakesOnlyWhatIsLeftOfItsTime() => Stage.Run(game =>
    {
        Open(game);
        List<string> ended = [];
        Manager.StartFadeOut(1, () => ended.Add("out"));
        // The fade goes on while the master time source is paused.
        TimeManager.Instance.MasterSource.Pause();
        game.Wait(0.2f);
        Assert.Equal(0.2f, Manager.FadeAlpha, 0.01f);

        // Only 0.2 of the fade is left to undo, so it takes about 0.2 s of the full second and
        // 0.25 s is enough. The fade-out it replaced never reports an end.
        Manager.StartFadeIn(1, () => ended.Add("in"));
        game.Wait(0.25f);
        Assert.Equal(0, Manager.FadeAlpha);
        // A fade of no length still needs one step to take effect and report its end.
        Manager.StartFadeOut(0, () => ended.Add("at once"));
        game.Step();
        Assert.Equal(1, Manager.FadeAlpha);
        Assert.Equal(["in", "at once"], ended);
    });

    [Fact]
    public void ALargeScreenGetsOnlyTheDoubleSizeAssets() => Stage.Run(game =>
    {
        // Texture and cut are both as wide as the side, so either width tells which asset was
        // loaded.
        foreach ((string name, int side) in new[] { ("Icons", 8), ("Icons@x2", 16) })
            Assets.AddTemplate(name,
                new SceneObject(name, new UIAtlas { atlas = new(side, side), capacity = 1, cuts = [new("all", new(0, 0, side, 1))] }));
        // The double-size batch answers to the plain name "Icons", and a listed batch that has no
        // asset must not stop the loading.
        game.Load(Scenery(), new SceneObject("UI", new UIManager_OLD
        {
            multipleResBehavior = UIManager_OLD.MultipleResolutionsBehavior.MultipleBatches,
            resourceBatches = ["Icons", "Icons@x2", "Missing@x2"],
        }));
        Assert.Equal((16, 16), (Manager.GetBatch("Icons")!.Image.Width, Manager.GetOverlayRect("Icons", "all").Width));
    });

    [Fact]
    public void ADestroyedPopupIsSkippedWhereverItIsInTheStack()
    {
        var holder = new PopupsHolder();
        Popup[] popups = [holder.CreatePopup("a"), holder.CreatePopup("b"), holder.CreatePopup("c")];
        // "c" is stacked twice and "x" was never created.
        foreach (char name in "abccx")
            holder.Push($"{name}");
        holder.DestroyPopup("b");
        holder.DestroyPopup("c");
        Assert.Equal([true, false, false], popups.Select(popup => popup.IsVisible));
        // Popping "a" must empty the stack: nothing of "b", "c" or "x" may come to the front.
        holder.Pop();
        Assert.Null(holder.FrontPopup);
    }

    static SceneObject Scenery() => new("Camera", new TimeManager(), new Camera(), OverlayStage.Layer());

    /// <summary>
    /// The manager is looked up after the load and one step, so the batch goes to the one just
    /// loaded.
    /// </summary>
    static OverlaysBatch Open(GameDriver game, int capacity = 8)
    {
        game.Load(Scenery(), new SceneObject("UI", new UIManager_OLD()));
        game.Step();
        return Manager.RegisterBatch("plain", capacity, new Texture(64, 64));
    }

    static Overlay Quad(OverlaysBatch batch, string? clip = null) => clip is null
        ? new(batch, VKRMatrix4x4.identity, Square, Square, Color.White)
        : new(batch, VKRMatrix4x4.identity, Square, Square, Color.White, clip, Window);

    /// <summary>
    /// Each quad has six indices. One on the first four vertices, 0 1 2 2 3 0, still counts, while
    /// an unused slot is all zeros.
    /// </summary>
    static int QuadsDrawn(OverlaysBatch batch) => batch.Require<MeshRenderer>().Mesh is { } mesh
        ? Enumerable.Range(0, mesh.SubMeshCount).Sum(sub => mesh.GetTriangles(sub).Chunk(6).Count(quad => quad.Any(index => index > 0)))
        : 0;

    /// <summary>Small letters are on the second page.</summary>
    static BitmapFont TenPixelFont()
    {
        // The font needs a manager for its pages, so callers run Open first.
        var font = new BitmapFont
        {
            lineHeight = 20,
            capacityPerPage = 4,
            pages = [new(8, 8), new(8, 8)],
            chars = [.. "ABUVa, ".Select(c => new BitmapFont.CharacterDesc(c, Square, new Vector2(1, 0), char.IsLower(c) ? 1 : 0, 9))],
            kernings = [new('A', 'V', -2)],
        };
        font.Initialize();
        return font;
    }
}
