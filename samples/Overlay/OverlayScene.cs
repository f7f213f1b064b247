/*
 * Assembles the overlay sample: a time manager, a first scenery, and one UI object that carries
 * the manager, the helper and the demo. BuildFont turns the table and pages made by OverlayFont
 * into a bitmap font, and BuildAtlas names the cuts of one texture. BuildHelper then defines
 * templates that refer to fonts, atlas and cuts by name. These names are plain strings, so
 * renaming one means changing each place that uses it.
 */
using System.Text.Json;
using VKR.UI;

namespace Vantor.Samples;

/// <summary>The overlay sample: the library's components with a font, an atlas and templates, and the demo that uses them.</summary>
public static class OverlayScene
{
    /// <summary>
    /// These are lookup keys shared with OverlayDemo, not display texts.
    /// </summary>
    public const string FontName = "Sans", Atlas = "Atlas", Panel = "Panel", PlainButton = "Plain", RowButton = "Row";

    /// <summary>
    /// WheelFrames has to agree with the frame range 0 to 3 that the demo's "spin" animation asks
    /// for.
    /// </summary>
    const int QuadsPerBatch = 512, WheelFrames = 4;

    /// <summary>
    /// Font and atlas are each used twice: the manager lists them, and child objects of the UI
    /// object hold them as components.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        (BitmapFont font, UIAtlas atlas) = (BuildFont(), BuildAtlas());
        return
        [
            new SceneObject(nameof(TimeManager), new TimeManager()),
            Scenery("europe"),
            new SceneObject("UI", new UIManager_OLD { _fonts = [font], _batches = [atlas] }, BuildHelper(), new OverlayDemo())
                .Holding(new SceneObject(FontName, font), new SceneObject(Atlas, atlas)),
        ];
    }

    /// <summary>What stands for a level here: a camera with its own overlay layer.</summary>
    public static SceneObject Scenery(string place) => Backdrop.Build(place).With(OverlayStage.Layer());

    /// <summary>
    /// Page textures are numbered from 1 but glyphs count pages from 0, so a glyph with Page 0 uses
    /// the first entry, "overlay/font_1".
    /// </summary>
    static BitmapFont BuildFont()
    {
        // The table must already be among the assets, as there is no fallback font.
        FontTable table = JsonSerializer.Deserialize<FontTable>(Assets.FindText("tables/overlay/font")!)!;
        return new BitmapFont
        {
            fontName = FontName,
            fontSize = table.Size,
            lineHeight = table.LineHeight,
            capacityPerPage = QuadsPerBatch,
            pages = [.. Enumerable.Range(1, table.Pages).Select(page => Assets.Texture($"overlay/font_{page}"))],
            chars = [.. table.Glyphs.Select(g =>
                new BitmapFont.CharacterDesc(
                    g.Code, new Rect(g.X, g.Y, g.Width, g.Height), new Vector2(g.Left, g.Top), g.Page, g.Advance))],
            kernings = [.. table.Kerning.Select(pair => new BitmapFont.CharsKerning(pair.First, pair.Second, pair.Pixels))],
        };
    }

    /// <summary>
    /// The wheel's frames lie 66 apart, 64 wide with a gap of 2, so they start at 210, 276, 342 and
    /// 408.
    /// </summary>
    static UIAtlas BuildAtlas() => new()
    {
        atlas = Assets.Texture("overlay/atlas"),
        capacity = QuadsPerBatch,
        cuts =
        [
            new("normal", new(0, 0, 200, 48)), new("over", new(0, 50, 200, 48)),
            new("pressed", new(0, 100, 200, 48)), new("disabled", new(0, 150, 200, 48)),
            new("panel", new(210, 0, 96, 96)), new("row", new(310, 0, 48, 48)), new("row_pressed", new(360, 0, 48, 48)),
            new("dialog", new(0, 210, 480, 260)),
            .. Enumerable.Range(0, WheelFrames).Select(frame => new UIAtlas.CutData($"wheel{frame}", new(210 + 66 * frame, 100, 64, 64))),
        ],
    };

    /// <summary>
    /// Each core is the middle third of its cut, 32 of 96 or 16 of 48 pixels, which gives nine
    /// equal pieces. The plain button names atlas cuts directly, whereas the row button, being of
    /// type Compositions, names the composition templates "Row" and "RowPressed".
    /// </summary>
    static UIHelper BuildHelper() => new()
    {
        // The one atlas serves every window, so its cores and paddings must not be scaled.
        standardScreenMaxSize = Math.Max(Screen.Width, Screen.Height),
        compTemplates =
        [
            new() { name = Panel, batchName = Atlas, overlay = "panel", coreRect = new(32, 32, 32, 32) },
            new() { name = "Row", batchName = Atlas, overlay = "row", coreRect = new(16, 16, 16, 16) },
            new() { name = "RowPressed", batchName = Atlas, overlay = "row_pressed", coreRect = new(16, 16, 16, 16) },
        ],
        btnTemplates =
        [
            new()
            {
                name = PlainButton, batchName = Atlas, font = FontName, textPadding = new(12, 12, 0, 4),
                normal = "normal", mouseOver = "over", pressed = "pressed", disabled = "disabled",
            },
            new()
            {
                name = RowButton, type = UIHelper.ButtonType.Compositions, font = FontName, textPadding = new(16, 16, 0, 0),
                textAlign = BitmapFontText.TextAlign.MiddleLeft, normal = "Row", mouseOver = "Row", pressed = "RowPressed",
            },
        ],
    };

    /// <summary>
    /// Property names have to match those that OverlayFont writes, since the JSON is bound by name
    /// and case.
    /// </summary>
    sealed record FontTable(float Size, float LineHeight, int Pages, Glyph[] Glyphs, KerningPair[] Kerning);

    /// <summary>
    /// Advance counts from the box's left edge, not from the pen: a letter that moves the pen by 14
    /// and has Left -2 is stored with 16.
    /// </summary>
    sealed record Glyph(int Code, int Page, int X, int Y, int Width, int Height, int Left, int Top, float Advance);

    sealed record KerningPair(int First, int Second, float Pixels);
}
