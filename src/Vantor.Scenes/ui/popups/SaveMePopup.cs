/*
 * Builds a popup that has no content of its own, only templates: the offer, and two distance
 * labels. Item assembles the offer, with its countdown bar and the rival's card, around a
 * UISaveMeItem that keeps the parts. DistanceLabel makes a label with a clip that slides it into
 * place. When the popup is activated, a second clip calls the popup's two launch methods in turn,
 * the run's distance before the best one.
 */
namespace Vantor.Scenes;

/// <summary>The offer to keep running, with its item template and the two distance labels that slide in beneath it.</summary>
static class SaveMePopup
{
    const float LabelsY = -2.75f;
    const float LabelsX = 2;

    static readonly Vector2 PanelSize = new(4.7f, 3.7f);
    static readonly Vector2 BuySize = new(2.6f, 0.86f);
    /// <summary>
    /// Both price buttons stand here, and the skip buttons share its height. The left edge is 0.75
    /// - 1.3 = -0.55, which leaves 0.175 to the skip buttons' right edge at -0.725.
    /// </summary>
    static readonly Vector2 BuyAt = new(0.75f, -1.2f);
    static readonly Vector2 BarSize = new(4, 0.2f);

    public static SceneObject Build(UiKit ui)
    {
        var popup = new UISaveMePopup
        {
            itemTemplate = ui.Template(Tier.Dialog, Item(ui)),
            bestObj = DistanceLabel(ui, "BestMeters", "trophy", UISaveMePopup.BestLabelPosition),
            metersObj = DistanceLabel(ui, "YourMeters", "flag", UISaveMePopup.RunLabelPosition),
        };
        // The events name methods of the popup, so the player goes on the popup's own object. Both
        // times must lie within the clip's 0.5 seconds.
        var cues = new Clip("Cues", 0.5f, ClipMode.Once)
            .Event(0.2f, nameof(popup.OnLaunchYourMetersFlyer))
            .Event(0.4f, nameof(popup.OnLaunchBestMetersFlyer));

        return ui.Popup(ScreenNames.SaveMePopup, popup, _ => [], PopupStyle.Dialog with { Darkness = 0.35f })
            .With(new ClipPlayer(cues) { PlayOnActivation = true })
            .OnShow(popup.Signal_OnShow)
            .OnHide(popup.Signal_OnHide);
    }

    static SceneObject Item(UiKit ui)
    {
        var item = new UISaveMeItem();
        // Several parts are alternatives in the same place: the stopwatch with its seconds, the
        // turbo and the hand; the three skip buttons; the price and the video button. The item
        // keeps a reference to each, and only one of a set can be shown legibly at a time.
        var offer = ui.Panel("Offer", PanelSize,
        [
            .. ui.Banner(PanelSize, new("tfKeepRunning", Color: Palette.Fuel, Bind: title => item.tfKeepRunning = title)),
            ui.Halo(new(0, 0.6f), 2.3f, Palette.Coins),
            ui.Group("crono", ui.Prize("icon", "stopwatch", new(-0.65f, 0.6f), 1.55f)).As(out item.crono),
            ui.Label("tfSecs", TextStyle.Countdown, new(0.9f, 0.55f), width: 1.6f, color: Palette.Coins).As(out item.tfSecs),
            Perk(ui, "turbo", "bolts", "continue_third_bolt").As(out item.turbo),
            Perk(ui, "hand", "push", "continue_helping_hand").As(out item.hand),
            ui.Button("BackButton", Look.Dark, new(-1.4f, BuyAt.Y), key: "skip", size: new(1.35f, 0.7f)).As(out item.backButton),
            ui.Button("SkipButton", Look.Dark, new(-1.4f, BuyAt.Y), key: "skip", size: new(1.35f, 0.7f)).As(out item.skipButton),
            ui.Button("SkipButtonWeb", Look.Dark, new(-1.4f, BuyAt.Y), key: "skip", size: new(1.35f, 0.7f)).As(out item.skipButtonWeb),
            PriceButton(ui, "SaveMeButton", item.Signal_OnBuySaveMe, out item.tfPrice, out item.coinsIcon, out item.diamondIcon)
                .As(out item.saveMeButton),
            PriceButton(ui, "VideoButton", item.Signal_OnWatchVideoForSaveMe, out item.tfPriceVideo, out item.coinsIconVideo,
                out item.diamondIconVideo)
                .Holding(ui.Icon("video", "video", new(1, UiKit.FaceLift))).As(out item.videoNode),
        ]).At(0, 0.75f);

        // The fill starts at its group's origin, and the group sits at the bar's left end. Scaling
        // the group in x therefore shortens the bar towards the left: at 0.5 it covers -2 to 0.
        // The plate behind is 0.06 larger, a rim of 0.03 on each side.
        var countdown = ui.Group("Time", ui.Plate("Bar", Surface.Well, BarSize + new Vector2(0.06f)).Holding(
            ui.Group("bar_orange_bg", ui.Plate("fill", Surface.Fill, BarSize, new(BarSize.X / 2, 0), Palette.Fuel)).At(-BarSize.X / 2, 0)));
        return ui.Group("SaveMeItem", offer, countdown.At(0, 0.25f), Rival(ui, item), ui.Label("tfSkipWeb", TextStyle.Small, new(0, -1.3f)))
            .With(item)
            .PopsIn();
    }

    static SceneObject Perk(UiKit ui, string name, string picture, string key) => ui.Group(name,
        ui.Prize("icon", picture, new(-1.1f, 0.6f), 1.55f),
        ui.Paragraph("text", new(2.25f, 1.3f), new(0.95f, 0.58f), key, TextStyle.Perk, color: Palette.Coins));

    /// <summary>
    /// The icon has to be named "coin", because WithDiamond looks it up by that name and gives the
    /// diamond its place and scale.
    /// </summary>
    static SceneObject PriceButton(UiKit ui, string name, Delegate onRelease, out UITextField price, out SceneObject coin,
        out SceneObject diamond) =>
        ui.Button(name, Look.Go, BuyAt, onRelease, size: BuySize, icon: "coin", iconName: "coin")
            .Labelled(out price)
            .WithDiamond(ui, out coin, out diamond);

    /// <summary>
    /// As wide as the offer and just beneath it: the offer ends at 0.75 - 1.85 = -1.1 and this card
    /// starts at -1.72 + 0.49 = -1.23.
    /// </summary>
    static SceneObject Rival(UiKit ui, UISaveMeItem item) =>
        ui.Plate("Rival", Surface.Card, new(PanelSize.X, 0.98f), new(0, -1.72f)).Holding(
            ui.Picture("fbIcon", null, new(-1.85f, 0)).As(out item.fbIconRenderer),
            ui.Label("beatText", TextStyle.Small, new(-1.35f, 0.22f), width: 2, align: Align.Left, color: Palette.Mist)
                .As(out item.beatText),
            ui.Label("name", TextStyle.Figure, new(-1.35f, -0.13f), width: 1.9f, align: Align.Left)
                .As(out item.opponentNameText),
            ui.Label("score", TextStyle.Small, new(2.15f, 0.22f), width: 1.4f, align: Align.Right, color: Palette.Mist)
                .As(out item.opponentScoreText),
            ui.Label("more", TextStyle.FigureSmall, new(2.15f, -0.13f), width: 1.5f, align: Align.Right, color: Palette.Coins)
                .As(out item.metersMoreText)).As(out item.opponentPopup);

    /// <summary>Code puts the label down at one side of the screen; its clip carries it from beyond that side to the bottom row.</summary>
    static SceneObject DistanceLabel(UiKit ui, string name, string icon, Vector3 putDownAt)
    {
        // Is -1 or 1 for the side of the screen. An X of 0 would give 0, and the label would then
        // stay in the middle without sliding in.
        float side = Math.Sign(putDownAt.X);
        // The text is a child of the object that is put down, so that position is subtracted. Put
        // down at (-5, 1, 0), the text rests at (3, -3.75, 0), which is (-2, -2.75, 0) for the
        // popup, and starts 8 further out, at (-5, -3.75, 0).
        var rest = new Vector3(side * LabelsX, LabelsY, 0) - putDownAt;
        var away = rest + new Vector3(side * 8, 0, 0);
        // Runs 0.15 past the resting place towards the middle, then settles back.
        var slideIn = new Clip("SlideIn", 0.35f, ClipMode.Once)
            .Move("", (0, away), (0.25f, rest - new Vector3(side * 0.15f, 0, 0)), (0.35f, rest));
        var text = ui.Label("text", TextStyle.HeadingSmall, width: 2.8f).At(away)
            .With(new ClipPlayer(slideIn))
            .Holding(ui.Plate("pill", Surface.Pill, new(3.7f, 0.56f), new(-0.2f, 0)), ui.Icon("icon", icon, new(-1.72f, 0.02f), 0.52f));

        // The pill rides on the text, and so has to be drawn before its parent.
        text.Require<UITextField>().sortingOrder += 10;
        // The clip moves only the text, which leaves the outer group free for code to position.
        return ui.Template(Tier.Dialog, ui.Group(name, ui.Group("TextLabel", text)));
    }
}
