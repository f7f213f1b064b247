/*
 * Builds two popups about the daily bonus: the calendar and the offer concerning a streak. Each
 * method creates its popup object first, then stores the labels, buttons and pictures in its
 * fields as the layout is built, and finally hooks up showing and hiding. The calendar is laid out
 * with a single cell, which Cell builds and the popup keeps as itemRef. Prize pictures are
 * prepared up front and handed over as arrays, whose order must match the way they are indexed.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The daily bonus calendar, and the offer to buy back a broken streak.</summary>
static class DailyPopups
{
    /// <summary>
    /// The width a prize has once the calendar has applied its scale, not the width it is built
    /// with.
    /// </summary>
    const float IconWidth = 1.2f;
    const int PrizeCarPlace = 3;

    static readonly Vector2 CellSize = new(1.58f, 2.4f);

    /// <summary>In the calendar's order, each with the scale at which the calendar shows it.</summary>
    static readonly (string Prize, float Scale)[] Icons =
    [
        ("coins_few", 0.7f), ("fuel_few", 1), ("spin_one", 1), ("coins_some", 0.7f), ("diamonds_few", 0.9f),
        ("diamonds_some", 1), ("fuel_some", 1), ("spin_many", 1), ("coins_many", 0.7f), ("diamonds_many", 0.7f),
    ];

    /// <summary>
    /// Each name completes a path such as "icons/booster_turbo". Positions carry over to
    /// dailyBonusBoosterIcons, so reordering changes which picture an index yields.
    /// </summary>
    static readonly string[] Boosters = ["turbo", "shield", "specialcar", "doublecoins", "doubleexp", "moreckp"];

    public static IEnumerable<SceneObject> Build(UiKit ui) => [DailyBonusPopup(ui), DailyBonusSequencePopup(ui)];

    static SceneObject DailyBonusPopup(UiKit ui)
    {
        // Dividing by the scale cancels it out: coins_few is made 1.2 / 0.7 = 1.71 wide, and shown
        // at 0.7 it is 1.2 again. Changing a scale in the table therefore leaves the visible width
        // alone, as long as the calendar uses the same number.
        var popup = new UIDailyBonusPopup
        {
            dailyBonusIcons = [.. Icons.Select(icon => Sized("prizes/" + icon.Prize, IconWidth / icon.Scale))],
            dailyBonusBoosterIcons = [.. Boosters.Select(booster => Sized("icons/booster_" + booster, 0.95f))],
            misteryItemIcon = Sized("prizes/mystery", IconWidth),
            carIcons = CarPictures(PrizeCarPlace, 1.5f),
        };
        // The with expression copies the dialog style and changes only the shade, so other popups
        // that use PopupStyle.Dialog are unaffected.
        return ui.Popup(ScreenNames.DailyBonusPopup, popup, _ =>
        [
            ui.Dialog(new(9.2f, 5), new(Color: Palette.Fuel, Bind: title => popup.title = title),
                ui.Label("subTitle", TextStyle.Detail, new(0, 1.75f), color: Palette.Mist).As(out popup.subTitle),
                ui.Group("Items", Cell(ui, popup).As(out popup.itemRef)).At(0, 0.05f),
                ui.Button("CollectButton", Look.Go, new(0, -1.83f), popup.Signal_OnOkRelease, size: Wide, label: "tfTextfield")
                    .As(out popup.collectButton),
                ui.Celebration()).At(0, -0.25f),
        ], PopupStyle.Dialog with { ShadePath = "Backgrounds/bg_black_gradient" }).OnShow(popup.OnShow).OnHide(popup.Signal_OnExit)
            .ShrinksToFit();
    }

    /// <summary>
    /// Stacks every look of a day in one cell and gives the parts to UIDailyBonusDay. The glow and
    /// tfToday are children of today_bg and so belong to that look, while tfDay stands on the cell
    /// itself at the same height. The frame dayten_bg and the fireworks start inactive and are not
    /// stored in a field, which leaves their names to find them by. The icon has no picture yet.
    /// </summary>
    static SceneObject Cell(UiKit ui, UIDailyBonusPopup popup)
    {
        var day = new UIDailyBonusDay();
        Vector2 labelAt = new(0, 0.88f);
        return ui.TapZone("Day", CellSize, onRelease: popup.Signal_OnDailyItemPressed).With(day).Holding(
            ui.Plate("normal_bg", Surface.Card, CellSize).As(out day.normalGraphic),
            ui.Plate("dayten_bg", Surface.Frame, CellSize, tint: Palette.Coins).Inactive(),
            ui.Plate("today_bg", Surface.Button("coins"), CellSize).As(out day.todayGraphic).Holding(
                ui.Glow("glow", 1.9f, Color.White.WithAlpha(0.7f), new(0, 0.05f)),
                ui.Label("tfToday", TextStyle.Heading, labelAt, width: 1.35f).As(out day.todayTextField)),
            ui.Rays("fireworks", 1.7f, Color.White.WithAlpha(0.45f), new(0, 0.02f)).Inactive(),
            ui.Icon("passed", "tick", new(0, -0.1f), 0.9f).As(out day.passedGraphic),
            ui.Picture("icon", null, new(0, 0.02f)).As(out day.icon),
            ui.Label("tfDay", TextStyle.HeadingSmall, labelAt, width: 1.35f).As(out day.dayTextField),
            ui.Label("tfPrize", TextStyle.CalendarPrize, new(0, -0.8f), width: 1.35f)
                .As(out day.prizeTextField));
    }

    /// <summary>
    /// The line about the days is pieced together from separate labels: the prefix is right-aligned
    /// at 1.9 and the number, 0.5 wide around 2.25, begins at 2.0, so a longer prefix grows away
    /// from the number. The button named OkButton is kept as skipButton, and BuyButton as
    /// buyButton. The icon starts without a picture.
    /// </summary>
    static SceneObject DailyBonusSequencePopup(UiKit ui)
    {
        var popup = new UIDailyBonusSequencePopup();
        return ui.Popup(ScreenNames.DailyBonusSequencePopup, popup, _ =>
        [
            ui.Group("content", ui.Dialog(new(6.4f, 4.7f), new(Color: Palette.Danger, Bind: title => popup.titleText = title),
                ui.Paragraph("description", new(5.7f, 0.7f), new(0, 1.45f), style: TextStyle.Detail)
                    .As(out popup.descriptionText),
                ui.Plate("offer", Surface.Well, new(5.7f, 1.95f), new(0, -0.02f)).Holding(
                    ui.Halo(new(-1.8f, 0), 1.9f, Palette.Coins),
                    ui.Picture("icon", null, new(-1.8f, 0)).As(out popup.icon),
                    ui.Label("save", TextStyle.Heading, new(0.95f, 0.58f), width: 3.5f, color: Palette.Coins).As(out popup.saveText),
                    ui.Label("prefix", TextStyle.Strong, new(1.9f, -0.03f), width: 2.6f, align: Align.Right)
                        .As(out popup.daysLeftPrefixText),
                    ui.Label("days", TextStyle.Title, new(2.25f, -0.02f), width: 0.5f, color: Palette.Diamonds).As(out popup.daysLeftText),
                    ui.Label("postfix", TextStyle.Strong, new(0.95f, -0.55f), width: 3.5f, color: Palette.Mist)
                        .As(out popup.daysLeftPostfixText)),
                ui.Button("OkButton", Look.Plain, new(-1.3f, -1.63f), popup.Signal_OnOkButtonRelease, size: Paired)
                    .As(out popup.skipButton),
                ui.Button("BuyButton", Look.Go, new(1.3f, -1.63f), popup.Signal_OnBuyButtonRelease, null, Paired, "tfTextfield", "coin",
                    "coin")
                    .WithDiamond(ui, out SceneObject _, out SceneObject _).As(out popup.buyButton))).At(0, -0.25f),
        ]).OnShow(popup.Signal_OnEnter).OnHide(popup.Signal_OnExit);
    }
}
