/*
 * Builds two popups that each hold alternative contents in one panel. The rank popup has a normal
 * and a bonus item, the mission popup a first and a second step, and the alternatives are handed
 * to the popup component as whole groups, so that it can switch between them. Titles reach the
 * components through the Bind callback of a Banner, other parts through As or Labelled.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The popups of the results page: the new level's reward, and help with a mission.</summary>
static class RunPopups
{
    /// <summary>
    /// Used for the panel and for both banners, which have to agree: a banner is centred on the top
    /// edge, at 4.3 / 2 = 2.15, and is 5.8 - 0.8 = 5 wide.
    /// </summary>
    static readonly Vector2 SkipSize = new(5.8f, 4.3f);

    public static IEnumerable<SceneObject> Build(UiKit ui) => [RankFeedbackPopup(ui), SkipMissionPopup(ui)];

    /// <summary>
    /// The normal and the bonus item cover the same middle part of the dialog, so only one of them
    /// can be shown legibly at a time. The share button lies below the panel: its top is at -2.75 +
    /// 0.39 = -2.36 and the panel ends at -2.25. The firework points start 3.4 from the middle,
    /// clear of the panel's half width of 2.7.
    /// </summary>
    static SceneObject RankFeedbackPopup(UiKit ui)
    {
        // Created here and not by ui.Popup, since the show and hide handlers are added outside the
        // lambda and need it too.
        var popup = new UIRankFeedbackPopup();
        return ui.Popup(ScreenNames.RankFeedbackPopup, popup, _ =>
        [
            ui.Dialog(new(5.4f, 4.5f), new("greatText", Color: Palette.Violet, Bind: title => popup.greatText = title),
                ui.Halo(new(0, 0.15f), 3.4f, Palette.Coins),
                ui.Prize("starLeft", "star", new(-2.3f, 2.3f), 1).Rotated(0, 0, 14),
                ui.Prize("starRight", "star", new(2.3f, 2.3f), 1).Rotated(0, 0, -14),
                ui.Label("youWinText", TextStyle.HeadingLarge, new(0, 1.45f), width: 4.4f, color: Palette.Coins)
                    .As(out popup.youWinText),
                ui.Group("normalItem",
                    ui.Prize("diamond", "diamonds_few", new(0.65f, 0.15f), 1.8f).As(out popup.diamond),
                    ui.Label("numText", TextStyle.LevelNumber, new(-0.35f, 0.1f), width: 1.6f, align: Align.Right)
                        .As(out popup.numText))
                    .As(out popup.normalItem),
                ui.Group("bonusItem",
                    ui.Label("bonusYouWinText", TextStyle.Heading, new(0, 1.1f)).As(out popup.bonusYouWinText),
                    ui.Group("picture", ui.Picture("bonusSprite", null).As(out popup.bonusSprite)).At(0, 0.3f),
                    ui.Label("bonusRewardText", TextStyle.HeadingLarge, new(0, -0.72f), width: 4.6f).As(out popup.bonusRewardText),
                    ui.Label("bonusNameText", TextStyle.Heading, new(0, -1.12f), width: 4.6f, color: Palette.Coins).As(out popup.bonusNameText))
                    .As(out popup.bonusItem),
                ui.ShareButton(new(0, -2.75f), popup.Signal_OnShareRelease, out popup.shareButtonText, out popup.FBIcon,
                    out popup.FBIconGhost),
                ui.Button("CollectButton", Look.Go, new(0, -1.7f), popup.Signal_OnCollectRelease, size: Wide)
                    .Labelled(out popup.collectButtonText))
                .At(0, -0.3f),
            ui.Celebration(),
        ]).OnShow(popup.Signal_OnShow).OnHide(popup.Signal_OnExit);
    }

    /// <summary>
    /// Each step brings its own banner, which is why this uses a bare panel and not ui.Dialog. Both
    /// steps contain a "picture", a "description" and a "CancelButton", so a search by name has to
    /// start from the step's group. Both cancel buttons call the same handler; the right-hand
    /// buttons differ, OK in the first step and skip in the second.
    /// </summary>
    static SceneObject SkipMissionPopup(UiKit ui) => ui.Popup<UISkipMissionPopup>(ScreenNames.SkipMissionPopup, popup =>
    [
        ui.Panel("content", SkipSize,
            ui.Halo(new(0, 0.8f), 2.3f, Palette.Plain),
            ui.Group("step1",
            [
                .. ui.Banner(SkipSize, new(Bind: title => popup.title_step1 = title)),
                ui.Prize("picture", "upgrade", new(0, 0.85f), 1.6f),
                Advice(ui).As(out popup.description_step1),
                ui.Button("CancelButton", Look.Plain, new(-1.25f, -1.45f), popup.Signal_OnCancelRelease, size: Paired,
                    label: "tfTextField"),
                ui.Button("OkButton", Look.Go, new(1.25f, -1.45f), popup.Signal_OnOkRelease, size: Paired, label: "tfTextField",
                    icon: "garage"),
            ]).As(out popup.Step1Item),
            ui.Group("step2",
            [
                .. ui.Banner(SkipSize, new(Bind: title => popup.title_step2 = title)),
                ui.Prize("picture", "goal", new(0, 0.85f), 1.6f),
                Advice(ui).As(out popup.description_step2),
                ui.Button("CancelButton", Look.Plain, new(-1.25f, -1.45f), popup.Signal_OnCancelRelease, size: Paired,
                    label: "tfTextField"),
                ui.Button("SkipButton", Look.Go, new(1.25f, -1.45f), popup.Signal_OnSkipButtonRelease, size: Paired, icon: "diamond")
                    .Labelled(out popup.buttonText),
            ]).As(out popup.Step2Item)).At(0, -0.2f),
    ]);

    /// <summary>
    /// Makes a new paragraph on each call, so that each step has a text of its own in the same
    /// place.
    /// </summary>
    static SceneObject Advice(UiKit ui) => ui.Paragraph("description", new(5.1f, 0.9f), new(0, -0.45f), style: TextStyle.Detail);
}
