/*
 * Builds a page of text, buttons, a spinning wheel and a scrolling list, once, in Start.
 * Everything is placed through Area, in a layout of 920 by 580 units that is centred on the
 * screen. Buttons are made by AddButton, which also files them by label, and their callbacks
 * change Status, the list, the popups or the scenery. The manager and helper are singletons that
 * must be ready before Start runs. The scenery is replaced during a fade, while this component and
 * its overlays stay.
 */
using VKR.UI;
using static Vantor.Samples.OverlayScene;
using TextAlign = VKR.UI.BitmapFontText.TextAlign;

namespace Vantor.Samples;

/// <summary>Lays out one of everything that the overlay UI has, in the middle of the window, and wires it up.</summary>
public sealed partial class OverlayDemo : Component
{
    const float WheelFramesPerSecond = 12, FadeSeconds = 0.4f;
    /// <summary>
    /// The pitch is the row's height plus a gap of 6.
    /// </summary>
    const int RowHeight = 48, RowPitch = 54;

    static readonly Vector2 LayoutSize = new(920, 580);
    static readonly Color Gold = Color.Hex("#FFC529");
    static readonly string[] Places = ["europe", "asia", "ny", "usa"];

    static readonly string[] Roads =
    [
        "Beach road", "Clock tower", "Sea gallery", "Villa drive", "Red gates", "Neon mile", "Bay bridge", "Brick canyon",
        "Harbour run", "Rock arch", "Dune straight", "Diner corner", "Old mine", "Last gate",
    ];

    /// <summary>
    /// Keys keep the first label even when a button's text changes later. A second button with the
    /// same label would take over the entry, so labels must differ, those of roads and popups
    /// included.
    /// </summary>
    readonly Dictionary<string, Button> buttons = [];
    /// <summary>
    /// Counts scene changes. Zero matches "europe", the scenery that OverlayScene.Build starts
    /// with.
    /// </summary>
    int level;

    /// <summary>By the label that each began with.</summary>
    public IReadOnlyDictionary<string, Button> Buttons => buttons;

    public List<BitmapFontText> Paragraphs { get; } = [];

    public BitmapFontText Status { get; private set; } = null!;

    public AnimatedOverlay Wheel { get; private set; } = null!;

    public Scroller List { get; private set; } = null!;

    /// <summary>
    /// Looked up at each use, so no reference to the manager is held here.
    /// </summary>
    static UIManager_OLD Manager => UIManager_OLD.Instance;

    static UIHelper Helper => UIHelper.Instance;

    protected override void Start()
    {
        BuildTexts();
        BuildWheel();
        BuildList();
        BuildPopups();
        AddButton("Popups", Area(24, 450, 170, 48), () => Push(AskPopup, new() { ["question"] = new(true, "Ready for the road?") }));
        AddButton("Hide list", Area(205, 450, 170, 48), ToggleList);
        AddButton("Next scene", Area(386, 450, 170, 48), FadeToNextLevel);
        AddButton("Disabled", Area(24, 508, 170, 48), () => { }).State = Button.StateType.Disabled;
    }

    /// <summary>
    /// Moves a rect from layout units to the screen: at 1280 by 720 the offset is (180, 70).
    /// Rounding keeps the edges on whole pixels. The screen is read at the time of the call, so
    /// overlays already made do not follow a later change of its size.
    /// </summary>
    static Rect Area(float x, float y, float width, float height) =>
        new Rect(x, y, width, height).Moved(Vector2.Round((new Vector2(Screen.Width, Screen.Height) - LayoutSize) / 2));

    Button AddButton(string label, Rect area, Button.Event onRelease, string template = PlainButton)
    {
        Button button = buttons[label] = Helper.CreateButton(template, area, label)!;
        (button.onRelease, button.TextDisabledColor) = (onRelease, Color.Hex("#AEB7CC"));
        return button;
    }

    void BuildTexts()
    {
        (TextAlign Align, string Text)[] paragraphs =
        [
            (TextAlign.UpLeft, "Wrapped and set left: every letter is a quad, and all the quads of one texture are drawn as one mesh."),
            (TextAlign.UpCenter, "Centred: the frame around this text is one small picture, cut into nine pieces and stretched."),
            (TextAlign.UpRight,
                "Set right, with a line feed here.\nThe list beside it can be dragged, flung and clicked, and springs back."),
        ];

        Helper.CreateComposition(Panel, Area(0, 0, 580, 580));
        Helper.CreateText(FontName, TextAlign.MiddleLeft, Area(100, 20, 456, 64), "VANTOR OVERLAY UI").Color = Gold;
        // The paragraphs start at 108, 220 and 332, each 100 high, so the last ends at 432, above
        // the buttons at 450.
        foreach ((int index, (TextAlign align, string text)) in paragraphs.Index())
            Paragraphs.Add(Helper.CreateText(FontName, align, Area(24, 108 + 112 * index, 532, 100), text, multiline: true));
        Status = Helper.CreateText(FontName, TextAlign.MiddleRight, Area(205, 508, 351, 44), "Pick a road");
        Status.Color = Gold;
    }

    void BuildWheel()
    {
        // Frames 0 to 3 are the cuts "wheel0" to "wheel3" of the atlas. At 12 frames a second one
        // round takes a third of a second.
        UIAnimation spin = Manager.CreateUIAnimation("spin", Atlas, "wheel", 0, 3);
        Wheel = Manager.AddAnimatedOverlay(VKRMatrix4x4.identity, Area(24, 20, 64, 64), Color.White, spin);
        Wheel.PlayAnimation(spin.name, WheelFramesPerSecond, looped: true, onFinish: null);
    }

    void BuildList()
    {
        Helper.CreateComposition(Panel, Area(600, 0, 320, 580));
        List = Manager.AddScroller("Roads", Area(620, 20, 280, 540));
        List.ScrollX = false;
        // The fourteenth row ends at 20 + 54 * 13 + 48 = 770 while the list's area ends at 560, so
        // there are 210 units to scroll. Each callback captures its own road.
        foreach ((int index, string road) in Roads.Index())
            List.AddButton(road, AddButton(road, Area(620, 20 + RowPitch * index, 280, RowHeight), () => Status.Text = road, RowButton));
    }

    void ToggleList()
    {
        List.SetVisibility(!List.IsVisible);
        // The lookup uses the first label, which stays the key while the button reads "Show list".
        buttons["Hide list"].Text = List.IsVisible ? "Hide list" : "Show list";
    }

    /// <summary>
    /// The swap runs as the fade-out's callback, so it happens behind the covered screen, and the
    /// fade-in starts only once the new scenery is in place.
    /// </summary>
    void FadeToNextLevel() => Manager.StartFadeOut(FadeSeconds, () =>
    {
        // The order matters: the old layer is told of the change while it still exists, then its
        // whole object is destroyed at once, and only then does the new scenery bring its own
        // layer, which the manager hears of last.
        OverlaysLayer leaving = Manager.GetOverlaysLayer();
        leaving.OnLoadNewLevel();
        leaving.Owner.DestroyNow();
        // The first change gives 1, "asia". The fourth gives 4 % 4 = 0, "europe" again.
        World.Add(Scenery(Places[++level % Places.Length]));
        Manager.OnNewLevelLoaded();

        // A change of level ends all clipping.
        List.SetScissorRect(List.Name, List.ScrollArea);
        Manager.StartFadeIn(FadeSeconds, null);
    });
}
