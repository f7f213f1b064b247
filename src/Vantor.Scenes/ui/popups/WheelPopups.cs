/*
 * Builds the prize wheel's screen, the dialog that shows what was won, and the offer of another
 * spin. The wheel and its state machine come from PrizeWheel, which gets the same UIWheelPopup
 * that the side panel's parts are bound to, so wheel, counter and buttons share one behaviour. The
 * result dialog binds its texts and icon to a behaviour of its own; the offer binds only its two
 * buttons' handlers.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The prize wheel's screen, its result and its offer of more spins.</summary>
static class WheelPopups
{
    const int PrizeCarPlace = 4;

    /// <summary>
    /// The header is derived from it: its place is the panel's upper edge at 2.15, and its width is
    /// 3.2, a little more than the panel's.
    /// </summary>
    static readonly Vector2 SidePanel = new(3.1f, 4.3f);

    public static IEnumerable<SceneObject> Build(UiKit ui) => [WheelPopup(ui), WheelFeedbackPopup(ui), NoMoreSpinsPopup(ui)];

    static SceneObject WheelPopup(UiKit ui)
    {
        // Created ahead of the tree because PrizeWheel.Build needs it inside the lambda and OnShow
        // and OnHide need it afterwards. The car pictures and the lowest angular velocity are set
        // before any part is built.
        var popup = new UIWheelPopup { carIcons = CarPictures(PrizeCarPlace, 1.9f), minAngularVelocity = 300 };
        // The field wheelGO gets the whole "content" group, so hiding or moving it affects the
        // side panel and the celebration as well as the wheel; only the backlight stays outside.
        // ShrinksToFit also acts on that group, which keeps wheel and panel in proportion. The
        // counter's label, icon and number are siblings of its plate, not children, so they must
        // be moved together with it.
        return ui.Popup(ScreenNames.WheelPopup, popup, _ =>
        [
            ui.Backlight(Palette.Violet),
            ui.Group("content",
                PrizeWheel.Build(ui, popup).At(-1.72f, -0.65f),
                ui.Panel("texts", SidePanel,
                [
                    .. ui.Header("tfTitle", new(0, SidePanel.Y / 2), SidePanel.X + 0.1f, color: Palette.Violet),
                    ui.Plate("counter", Surface.Well, new(2.6f, 1.3f), new(0, 0.95f)),
                    ui.Label("tfStill", TextStyle.Overline, new(0, 1.37f), width: 2.4f, color: Palette.Mist),
                    ui.Icon("icon", "spin", new(-0.45f, 0.77f), 0.7f),
                    ui.Label("tfRemaining", TextStyle.BigNumber, new(0.4f, 0.77f), width: 0.95f).As(out popup.spinRemainingText),
                    ui.Button("SpinButton", Look.Go, new(0, -0.3f), popup.Signal_OnSpinWheelRelease, size: new(2.6f, 0.95f))
                        .As(out popup.spinButton),
                    ui.Label("tfExtraSpin", TextStyle.Note, new(0, -1.08f), width: 2.6f),
                    ui.Button("ExtraSpinButton", Look.Plain, new(0, -1.6f), popup.Signal_OnExtraSpinRelease, null, new(1.7f, 0.64f),
                        "tfTextfield", "diamond")
                        .As(out popup.extraSpinButtonTr),
                ]).At(2.52f, -0.75f),
                ui.Celebration()).ShrinksToFit().As(out popup.wheelGO),
        ], PopupStyle.Sheet).With(PrizeWheel.StateMachine()).OnShow(popup.Signal_OnEnter).OnHide(popup.Signal_OnExit);
    }

    /// <summary>
    /// The icon has no picture when built, and shows a prize only after one is set through
    /// popup.icon. The amount is right-aligned, so it grows to the left, away from the icon, as
    /// digits are added.
    /// </summary>
    static SceneObject WheelFeedbackPopup(UiKit ui) => ui.Popup<UIWheelFeedbackPopup>(ScreenNames.WheelFeedbackPopup, popup =>
    [
        ui.Dialog(new(5.6f, 4), new("greatText", Color: Palette.Violet, Bind: title => popup.greatText = title),
            ui.Halo(new(0.6f, 0.1f), 2.8f, Palette.Coins),
            ui.Label("youWinText", TextStyle.HeadingLarge, new(0, 1.2f), width: 4.4f, color: Palette.Coins).As(out popup.youWinText),
            ui.Picture("icon", null, scale: 0.85f).As(out popup.icon),
            ui.Label("numText", TextStyle.PrizeAmount, new(-0.08f, -0.02f), width: 1.15f, align: Align.Right).As(out popup.numText),
            ui.ShareButton(new(-1.25f, -1.3f), popup.Signal_OnShareRelease, out popup.shareButtonText, out popup.FBIcon,
                out popup.FBIconGhost),
            ui.Button("CollectButton", Look.Go, new(1.25f, -1.3f), popup.Signal_OnOkRelease, size: Paired)
                .Labelled(out popup.collectButtonText))
            .At(0, -0.2f),
    ]);

    /// <summary>
    /// The plate, halo, prize and label of the offer are placed separately on the dialog, so their
    /// shared y of -0.03 has to be changed in four places. The with expression copies the dialog
    /// style, so the full darkness applies to this popup only.
    /// </summary>
    static SceneObject NoMoreSpinsPopup(UiKit ui) => ui.Popup<UINoMoreSpinsPopup>(ScreenNames.NoMoreSpinsPopup, popup =>
    [
        ui.Backlight(Palette.Violet),
        ui.Dialog(new(5.8f, 4.2f), new("popupTitle", Color: Palette.Violet),
            ui.Paragraph("popupTextField", new(5.1f, 0.7f), new(0, 1.2f), style: TextStyle.Detail),
            ui.Plate("offer", Surface.Well, new(5.1f, 1.55f), new(0, -0.03f)),
            ui.Halo(new(-1.5f, -0.03f), 1.7f, Palette.Coins),
            ui.Prize("picture", "spin_many", new(-1.5f, -0.03f), 1.35f),
            ui.Label("tfExtraSpin", TextStyle.HeadingLarge, new(0.85f, -0.03f), width: 3, color: Palette.Coins),
            ui.Button("SkipButton", Look.Plain, new(-1.3f, -1.4f), popup.Signal_OnCancelRelease, size: Paired),
            ui.Button("ExtraSpinButton", Look.Go, new(1.3f, -1.4f), popup.Signal_OnBuyExtraSpinRelease, null, Paired, "tfTextfield",
                "diamond")),
    ], PopupStyle.Dialog with { Darkness = 1 });
}
