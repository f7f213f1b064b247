/*
 * Prepares a strip of three reusable rows and plays them across the screen. Initialize must come
 * first: it parks the rows off screen, fills one if there is a current mission and counts it in
 * rowsToShow. StartIngameMissionAnimation then runs ShowRows, which starts a separate ShowRow
 * routine for each counted row.
 */
namespace Vantor.Game;

/// <summary>A strip of mission rows that slide in from the right, stand for a moment and leave to the left.</summary>
public sealed class UIIngameMissionsAnimation : ScreenComponent
{
    const float SlideSeconds = 0.45f;
    const float StandSeconds = 2.5f;
    const float StaggerSeconds = 0.5f;
    const float RowSpacing = 0.55f;
    const float OffScreenX = 15;

    public SceneObject missionRef = null!;

    SceneObject[] missionRows = [];
    int rowsToShow;

    public void Initialize()
    {
        // The clones are made on the first call only; later calls reset and reuse the same three
        // rows.
        if (missionRows.Length == 0)
            missionRows = [missionRef, missionRef.Clone(Transform), missionRef.Clone(Transform)];

        for (int i = 0; i < missionRows.Length; i++)
        {
            SceneObject row = missionRows[i];
            Tweens.Stop(row);
            // The rows stand at local heights 0.55, 0 and -0.55; the next line then replaces only
            // the world X.
            row.Transform.LocalPosition = new(0, RowSpacing * (1 - i), 0);
            row.Transform.Position = row.Transform.Position.WithX(OffScreenX);
            row.Write("tfDescription", " ");
            row.ShowChild("tfValue", false);
            row.ShowChild("icon_mission_completed", false);
        }

        rowsToShow = 0;
        if (CurrentMission is { } mission)
            FillRow(missionRows[rowsToShow++], mission);
    }

    public void StartIngameMissionAnimation()
    {
        if (VantorTutorialManager.Instance is { tutorialActive: true } or { wasTutorialActive: true })
            return;
        Tweens.StopAll();
        StartRoutine(ShowRows());
    }

    public void StopIngameMissionAnimation() => Tweens.StopAll();

    static void FillRow(SceneObject row, VantorSingleRunMissions.DriverMission mission)
    {
        // Any one of the three flags is enough to show the completed icon in place of the count.
        bool done = mission.IsPassed || mission.justPassed || mission.done;
        row.Write("tfDescription", mission.description);
        row.Write("tfValue", $"{Grouped(Maths.FloorToInt(mission.counter))}/{Grouped(mission.checkCounter)}");
        row.ShowChild("tfValue", !done);
        row.ShowChild("icon_mission_completed", done);

        SceneObject badge = row.Child("NewsBadge");
        // The badge copies the flag here, and ShowRows clears that flag, so a row has to be filled
        // before the strip starts.
        badge.SetActive(VantorDailyBonusManager.Instance.NewsBadgdesActive);
        badge.FirstLabel().Write(Localized("mission_new"));
    }

    static IEnumerator<Wait> ShowRow(SceneObject row)
    {
        Tweens.MoveAxis(row, Axis.X, 0, SlideSeconds, new() { Ease = Ease.OutBack });
        // The wait includes the slide itself, which runs meanwhile: 0.45 + 2.5 = 2.95 seconds, of
        // which the row stands for 2.5.
        yield return Wait.Seconds(SlideSeconds + StandSeconds);
        Tweens.MoveAxis(row, Axis.X, -OffScreenX, SlideSeconds, new() { Ease = Ease.InBack });
    }

    IEnumerator<Wait> ShowRows()
    {
        VantorDailyBonusManager.Instance.ForceActiveMissionsUpdate = false;
        VantorDailyBonusManager.Instance.NewsBadgdesActive = false;
        for (int i = 0; i < rowsToShow; i++)
        {
            yield return Wait.Seconds(StaggerSeconds);
            StartRoutine(ShowRow(missionRows[i]));
        }
    }
}
