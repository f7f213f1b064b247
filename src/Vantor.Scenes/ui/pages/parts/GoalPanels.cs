/*
 * Lays out two views of a run goal, both driven by a UINewMissionsPanel but each filling a
 * different set of its fields. BeforeRun makes a strip that can switch between the goal with its
 * reward and a banner, and gives it two clips for that. AfterRun makes a larger panel with
 * progress, result and a stamp. RewardIcons and Diamond supply the reward's pictures to both. The
 * clips find their targets by object name, so the group names in BeforeRun and the paths in Settle
 * and Announce have to match.
 */
using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

/// <summary>The run goal as it is shown before a run and after it.</summary>
public static class GoalPanels
{
    /// <summary>A wide strip for the garage and the booster shop.</summary>
    public static SceneObject BeforeRun(UiKit ui, Vector2 at, float width)
    {
        const float Height = 0.86f;
        // Positions count from the strip's centre. With a width of 6 this is -3: the text starts
        // at -2.2 and, being 3.65 wide, ends at 1.45, while the reward's column starts at 1.75.
        float left = -width / 2;
        // The words end short of the reward's column, however long the goal and however wide its reward.
        float textWidth = width - 2.35f;
        var panel = new UINewMissionsPanel();

        SceneObject goal = ui.Group("Goal",
            ui.Icon("icon", "target", new(left + 0.42f, 0), 0.56f),
            ui.Label("tfTitle", TextStyle.Small, new(left + 0.8f, 0.25f), width: textWidth, align: Align.Left, color: Palette.Coins)
                .As(out panel.titleText),
            ui.Paragraph("tfDescription", new(textWidth, 0.48f), new(left + 0.8f, -0.1f), style: TextStyle.FinePrint, align: Align.Left)
                .As(out panel.descriptionText));
        // The reward icons and the tick share the group's origin. The icons start inactive, the
        // tick does not.
        SceneObject reward = ui.Group("RightSide",
        [
            ui.Label("tfReward", TextStyle.Small, new(0, 0.17f), width: 1, color: Palette.Mist).As(out panel.rewardText),
            ui.Label("tfRewardValue", TextStyle.FigureSmall, new(0, -0.1f), width: 1, color: Palette.Go).As(out panel.rewardValue),
            .. RewardIcons(ui, panel, default),
            Diamond(ui, new(0.49f, -0.1f), 0.3f),
            ui.Icon("completed", "tick", size: 0.6f).As(out panel.missionCompletedItem),
        ]).At(width / 2 - 0.75f, 0);
        SceneObject banner = ui.Group("NewMission",
            ui.Plate("ribbon", Surface.Ribbon, new(width - 0.5f, 0.62f), tint: Palette.Fuel),
            ui.Label("tfNewMission", TextStyle.HeadingLarge, new(0, 0.02f)).As(out panel.NewMissionText));

        // These two lists are the strip's alternative contents: goal and reward here, the banner
        // in the next one. A new part of the strip belongs in one of them, or it stays visible in
        // both states.
        panel.MissionPanelActiveStuff = [goal, reward];
        panel.MissionPanelNewActiveStuff = [banner];
        // Has to be set before the group is returned, since the same player is attached to it
        // there.
        panel.Anim = new(Settle(), Announce());
        // The banner starts inactive, so the strip opens on the goal. UIGenericEvents is attached
        // because Announce calls one of its methods by name.
        return ui.Group("MissionPanel", ui.Plate("card", Surface.Card, new(width, Height)), goal, reward, banner.Inactive())
            .At(at.X, at.Y).With(panel, panel.Anim, new UIGenericEvents());
    }

    /// <summary>
    /// Leaves Anim, NewMissionText and the two lists of active parts unset, so code that handles
    /// both views can't rely on them here. Only the heading follows the height in size; the other
    /// rows keep fixed distances from the centre, and a low panel would not hold them.
    /// </summary>
    public static SceneObject AfterRun(UiKit ui, Vector2 size)
    {
        var panel = new UINewMissionsPanel
        {
            missionCompletedSprite = Assets.Sprite("pages/stamp_completed"),
            missionFailedSprite = Assets.Sprite("pages/stamp_failed"),
        };
        // The reward's row is placed from this point: the caption ends at x = -0.3, the value runs
        // from -0.15 to 1.0, and the diamond, 0.5 wide around 1.32, starts at 1.07.
        var rewardAt = new Vector2(0, -1.02f);
        // The stamp starts inactive and plays PopIn whenever it is shown: from 2.6 times its size
        // to 0.92 after 0.18 s, then to 1 at 0.3 s.
        return ui.Panel("MissionRewardPanel", size,
        [
            .. ui.Header("heading", new(0, size.Y / 2 - 0.1f), 3, "run_goal", Palette.Fuel),
            ui.Paragraph("tfTitle", new(size.X - 0.5f, 0.7f), new(0, 0.66f), style: TextStyle.Detail).As(out panel.titleText),
            ui.Group("progress",
                ui.Label("prefix", TextStyle.Heading, new(-0.02f, 0), align: Align.Right, color: Palette.Mist)
                    .As(out panel.progressTextPrefix),
                ui.Label("goal", TextStyle.Heading, align: Align.Left).As(out panel.progressTextGoal),
                ui.Label("postfix", TextStyle.Heading, align: Align.Right, color: Palette.Mist).As(out panel.progressTextPostfix))
                .At(0.35f, 0.08f).As(out panel.progressGroup),
            ui.Label("tfResult", TextStyle.HeadingSmall, new(0, -0.38f), width: size.X - 0.5f, color: Palette.Coins)
                .As(out panel.descriptionText),
            ui.Label("tfReward", TextStyle.Heading, rewardAt + new Vector2(-0.3f, 0), align: Align.Right).As(out panel.rewardText),
            ui.Label("tfRewardValue", TextStyle.Heading, rewardAt + new Vector2(-0.15f, 0), width: 1.15f, align: Align.Left, color: Palette.Go)
                .As(out panel.rewardValue),
            .. RewardIcons(ui, panel, rewardAt),
            Diamond(ui, rewardAt + new Vector2(1.32f, 0), 0.5f),
            ui.Picture("stamp", "pages/stamp_completed", rewardAt).Playing(PopIn("Stamp", from: 2.6f)).As(out panel.missionCompletedItem)
                .Inactive(),
        ]).With(panel);
    }

    /// <summary>
    /// The three icons lie on top of one another and start inactive, so only the one for the
    /// reward's kind should be switched on.
    /// </summary>
    static SceneObject[] RewardIcons(UiKit ui, UINewMissionsPanel panel, Vector2 at) =>
    [
        ui.Icon("coins", "coin", at).As(out panel.coinsRewardItem).Inactive(),
        ui.Icon("exp", "star", at).As(out panel.expRewardItem).Inactive(),
        ui.Icon("gems", "diamond", at).As(out panel.gemsRewardItem).Inactive(),
    ];

    /// <summary>
    /// Unlike the gems icon, which has the same picture, this one is not stored in the panel and is
    /// visible from the start.
    /// </summary>
    static SceneObject Diamond(UiKit ui, Vector2 at, float size) => ui.Icon("diamond", "diamond", at, size).Holding(
        ui.Group("tape_new_mission", ui.Label("special_text", TextStyle.CaptionLarge, color: Palette.Diamonds)).At(0, -0.42f));

    /// <summary>
    /// Unfolds the strip from a twentieth of its height, overshoots to 1.1 at 0.15 s and rests at
    /// 1. The empty path means the strip itself. The Show tracks restore the goal and hide the
    /// banner at once.
    /// </summary>
    static Clip Settle() => new Clip(UINewMissionsPanel.SettledClip, 0.25f)
        .Scale("", (0, new Vector3(1, 0.05f, 1)), (0.15f, new Vector3(1, 1.1f, 1)), (0.25f, Vector3.One))
        .Show("Goal", (0, true)).Show("RightSide", (0, true)).Show("NewMission", (0, false));

    /// <summary>
    /// Has no Show track, so the banner must already be active to be seen. It grows from nothing to
    /// 1.2, settles at 1 by 0.35 s, then swells slowly to 1.05. The first track sets the strip to
    /// full size, in case Settle was cut short.
    /// </summary>
    static Clip Announce() => new Clip(UINewMissionsPanel.NewMissionClip, 1.3f)
        .Scale("", (0, 1f))
        .Scale("NewMission", (0, 0f), (0.2f, 1.2f), (0.35f, 1f), (1.3f, 1.05f))
        .Event(0.1f, nameof(UIGenericEvents.PlayNewMissionSound));
}
