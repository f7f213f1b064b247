/*
 * Builds the demo's two stacked popups and the controller that decides whether the page or the
 * popups take input. Update drives the controller, whose InPopup state calls DrawImmediateItems
 * each time. Push and Pop change the popup stack and the controller's state together, so open
 * popups should go through them and not through Popups directly. BuildPopups must run before
 * either is called.
 */
using VKR.UI;
using static Vantor.Samples.OverlayScene;
using TextAlign = VKR.UI.BitmapFontText.TextAlign;

namespace Vantor.Samples;

public sealed partial class OverlayDemo
{
    public const string AskPopup = "Ask", MorePopup = "More";

    const string BackButton = "back";

    // The controller's states, which are also the input layers.
    const int Browsing = 0, InPopup = 1;

    /// <summary>Above the first font page, which is the topmost batch.</summary>
    const int PopupDepth = 3300;

    public PopupsHolder Popups { get; private set; } = null!;

    public BitmapFontText Question { get; private set; } = null!;

    /// <summary>The immediate-mode button of the second popup, counted from the bottom left as that pass does.</summary>
    public static Rect BackArea => FromBottom(Area(205, 320, 170, 44));

    protected override void Update() => Manager.Controller?.GUIUpdate();

    /// <summary>
    /// Flips a rect measured from the top. On a screen 720 high the back button spans 390 to 434
    /// from the top, so its Y becomes 286.
    /// </summary>
    static Rect FromBottom(Rect area) => area with { Y = Screen.Height - area.YMax };

    static void Idle(UIController owner, float time)
    {
    }

    void BuildPopups()
    {
        Popups = Manager.RegisterPopupsHolder("Demo");
        Popup ask = CreateDialog(AskPopup, "question", "", out BitmapFontText question);
        // The buttons are made like those of the page, so OnPopup has to lift them above the panel
        // and move them to the popups' input layer.
        ask.AddButton(OnPopup(AddButton("More", Area(105, 320, 170, 48), () => Push(MorePopup, null))));
        ask.AddButton(OnPopup(AddButton("Close", Area(305, 320, 170, 48), Pop)));
        Question = question;

        CreateDialog(MorePopup, "", "This popup lies on top of the first.\nIts button is drawn anew each frame.", out _)
            .AddGUIButton(BackButton, BackArea, "Back");

        // Both states are added before State picks the first one, as it can only select what has
        // been registered.
        UIController controller = Manager.Controller = new UIController();
        controller.AddState(Browsing, (_, _) => Manager.InputLayer = Browsing, Idle, null, Idle);
        controller.AddState(InPopup, (_, _) => Manager.InputLayer = InPopup, Idle, (_, _) => DrawImmediateItems(), Idle);
        controller.State = Browsing;
    }

    /// <summary>
    /// The textKey is the name under which Push can hand the label a new text, as the Popups button
    /// does with "question".
    /// </summary>
    Popup CreateDialog(string name, string textKey, string text, out BitmapFontText label)
    {
        Overlay panel = Helper.CreateOverlay(Atlas, "dialog", Area(50, 140, 480, 260));
        label = Helper.CreateText(FontName, TextAlign.MiddleCenter, Area(70, 160, 440, 150), text, multiline: true);
        (panel.Depth, label.Depth) = (PopupDepth, PopupDepth + 1);

        Popup popup = Popups.CreatePopup(name);
        popup.AddOverlay(panel);
        popup.AddText(textKey, label);
        return popup;
    }

    static Button OnPopup(Button button)
    {
        (button.Depth, button.InputLayer) = (PopupDepth + 1, InPopup);
        return button;
    }

    void DrawImmediateItems()
    {
        // The popups are updated first, so that the click read on the next line is the current
        // one.
        Popups.GUIUpdate();
        if (Popups.FrontPopup?.GUIButtonClicked == BackButton)
            Pop();
    }

    void Push(string name, Dictionary<string, Popup.ItemDesc>? items)
    {
        Popups.Push(name, items);
        Manager.Controller?.State = InPopup;
    }

    void Pop()
    {
        // Closing the second popup leaves the first in front, so the state stays InPopup. Only an
        // empty stack gives input back to the page.
        Popups.Pop();
        if (Popups.FrontPopup is null)
            Manager.Controller?.State = Browsing;
    }
}
