/*
 * Builds the three parts that show the run's goal: the panel with the count, the banner for a
 * completed goal and the strip at the bottom. Each method returns a scene object that Build places
 * on the page. MissionStatus also stores its labels and its bounce animation in the page's fields,
 * while the banner and the strip carry clips whose events call their own components by method
 * name.
 */
using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

// The run goal during a run: its count, its banner and the strip that recalls it at the start.
static partial class IngamePage
{
    const float GoalY = 1.2f;

    /// <summary>
    /// The count is made before the group because it is needed twice: as a child of the panel and
    /// as a reference in the box. The box also receives the plate and the second title line. That
    /// line starts one lineHeight under the first, at 0.18 - 0.21 = -0.03, close to the count at
    /// -0.15. The bounce player is stored in the page and attached to the label in one step, so
    /// both refer to the same object.
    /// </summary>
    static SceneObject MissionStatus(UiKit ui, UIIngamePage page)
    {
        const float CountY = -0.15f;
        var box = new MissionBox { shortHeight = 0.78f, lineHeight = 0.21f };
        box.count = ui.Group("count",
            ui.Label("tfPartial", TextStyle.Heading, new(-0.14f, CountY), width: 0.8f, align: Align.Right, color: Palette.Coins)
                .With(page.tfPartialBounceAnim = new(PopIn("Bounce", from: 1.6f))).As(out page.tfMissionPartial),
            ui.Label("slash", TextStyle.Figure, new(-0.05f, CountY), text: "/", color: Palette.Mist),
            ui.Label("tfTotal", TextStyle.Figure, new(0.05f, CountY), width: 0.92f, align: Align.Left)
                .As(out page.tfMissionTotal));
        return ui.Group("MissionStatus",
            ui.Plate("plate", Surface.Pill, new(ColumnWidth, box.shortHeight)).As(out box.plate),
            ui.Label("tfTitle", TextStyle.Overline, new(0, 0.18f), width: 1.9f).As(out page.tfMissionTitle),
            ui.Label("tfSubTitle", TextStyle.Overline, new(0, 0.18f - box.lineHeight), width: 1.9f)
                .As(out page.tfMissionSubTitle).As(out box.secondLine),
            box.count).At(-ColumnX, GoalY + 0.14f).With(box).Slides(Motion.Page, Side.Right, 3).As(out page.missionStatus);
    }

    static SceneObject MissionPassed(UiKit ui)
    {
        // The banner stays at zero until 0.25 s, overshoots to 1.15 at 0.45 s, settles at 1 by
        // 0.55 s and shrinks away between 2.8 and 3 s. Between keys the scale is linear: at 0.35 s
        // it is 0.575. The event on the last key calls OnDeactivateMe, which the attached UIAnims
        // provides.
        Clip show = new Clip("MissionPassed", 3).Linear()
            .Scale("banner", (0, 0f), (0.25f, 0f), (0.45f, 1.15f), (0.55f, 1f), (2.8f, 1f), (3, 0f))
            .Event(3, nameof(UIAnims.OnDeactivateMe));
        // The banner is built at scale 0, matching the clip's first key, so it does not flash at
        // full size before the clip runs.
        return ui.Group("MissionPassed",
            ui.Plate("banner", Surface.Ribbon, new(2.5f, 0.7f), tint: Palette.Go).Holding(
                ui.Icon("tick", "tick", new(-0.85f, 0.02f), 0.46f),
                ui.Label("text", TextStyle.Figure, new(0.22f, 0.02f), "mission_completed", width: 1.6f)).Scaled(0),
            Sparkles.Stars("stars", 30)).At(-1.45f, GoalY + 0.06f).With(new ClipPlayer(show), new UIAnims());
    }

    /// <summary>Its start stops every tween, so it waits until the HUD has slid in.</summary>
    static SceneObject GoalStrip(UiKit ui)
    {
        var strip = new UIIngameMissionsAnimation();
        // The event finds its method by name, so the strip's component has to sit on the object
        // that plays this cue.
        Clip cue = new Clip("Cue", 0.5f).Event(0.5f, nameof(strip.StartIngameMissionAnimation));
        // The value and the tick share the right end of the row: the label ends at 2.35 and the
        // tick is centred at 2.15, so they would overlap if both were shown.
        SceneObject row = ui.Plate("MissionRow", Surface.Pill, new(5, 0.52f), new(15, 0)).Holding(
            ui.Icon("icon", "target", new(-2.22f, 0), 0.42f),
            ui.Label("tfDescription", TextStyle.Note, new(-1.94f, 0), width: 3.2f, align: Align.Left),
            ui.Label("tfValue", TextStyle.FigureSmall, new(2.35f, 0), width: 1, align: Align.Right, color: Palette.Coins),
            ui.Icon("icon_mission_completed", "tick", new(2.15f, 0), 0.42f),
            ui.Plate("NewsBadge", Surface.Ribbon, new(0.9f, 0.32f), new(-2.1f, 0.34f), Palette.Danger)
                .Holding(ui.Label("text", TextStyle.Small, new(0, 0.01f))).Inactive());
        // The component belongs on this outer group, since Build requires it from the returned
        // object to bind Initialize to the page's onEnter.
        return ui.Group("MissionRows", row.As(out strip.missionRef)).At(0, -3.35f).With(strip).Playing(cue);
    }
}
