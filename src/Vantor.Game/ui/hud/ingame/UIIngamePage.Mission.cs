/*
 * Keeps the in-run mission panel in step with the current mission: its wording, the count so far
 * and the goal. UpdateMissionLateralPanel fetches the mission and writes its titles, then
 * RefreshMissionCount writes the numbers, touching a text only when its value differs from the one
 * last shown. Both work from the cached currentMission, so no count appears until the panel has
 * been updated once.
 */
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    public SceneObject missionStatus = null!;
    public SceneObject missionStatusPassed = null!;
    public UITextField tfMissionTitle = null!;
    public UITextField tfMissionSubTitle = null!;
    public UITextField tfMissionPartial = null!;
    public UITextField tfMissionTotal = null!;
    public ClipPlayer tfPartialBounceAnim = null!;

    DriverMission? currentMission;
    /// <summary>
    /// Starts below any count from zero up, so the first refresh writes the text even when the
    /// count is 0.
    /// </summary>
    int oldShownPartial = -1;
    ShownValue<(int, string)> shownTotal;

    public void UpdateMissionLateralPanel()
    {
        currentMission = CurrentMission;
        if (currentMission is not null)
        {
            missionStatus.SetActive(!currentMission.done);
            tfMissionTitle.Write(currentMission.MissionPrefix);
            tfMissionSubTitle.Write(currentMission.MissionPostfix);
            RefreshMissionCount();
        }
        // Comes last to override the SetActive above: during a lesson the panel stays hidden even
        // with an unfinished mission.
        if (Tutorial.tutorialActive)
            missionStatus.SetActive(false);
    }

    public void StartMissionPassedAnimation()
    {
        VantorSounds.Instance.PlayGeneralGameSound(VantorSounds.GeneralGameSounds.MissionCompleted);
        missionStatusPassed.SetActive(true);
        missionStatusPassed.Require<ClipPlayer>().Play();
        missionStatusPassed.GetBelow<ParticleEmitter>()?.Play();
        missionStatus.Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), UIEnterExitAnimations.AnimationType.ExitPage);
    }

    /// <summary>Counts of metres and seconds run on all the time, so a bounce at each change would never rest.</summary>
    static bool CountsContinuously(MissionCategory category) => category
        is MissionCategory.RunFor or MissionCategory.WrongDirection or MissionCategory.CentralLaneFor or MissionCategory.RightLaneFor
        or MissionCategory.LeftLaneFor or MissionCategory.AvoidBarriers or MissionCategory.CentralLaneUSAFor
        or MissionCategory.UseSpecialVehicleFor;

    void RefreshMissionCount()
    {
        if (currentMission is null)
            return;

        // Rounded down, then capped at the goal: for a goal of 100, a counter of 41.9 shows 41 and
        // one of 102.7 shows 100.
        int shown = Math.Min(Maths.FloorToInt(currentMission.counter), currentMission.checkCounter);
        if (shown != oldShownPartial)
        {
            oldShownPartial = shown;
            tfMissionPartial.text = Grouped(shown);
            if (!CountsContinuously(currentMission.category))
            {
                tfPartialBounceAnim.Owner.Reactivate();
                tfPartialBounceAnim.Play();
            }
        }
        // Grouped as the pause, the results and the mission's own wording write the goal.
        (int Count, string Unit) total = (currentMission.checkCounter, currentMission.GoalUnitIngame);
        // The unit is compared along with the number, so a new mission with the same goal in
        // another unit is still rewritten.
        if (!shownTotal.IsShown(tfMissionTotal, total))
            shownTotal.Show(tfMissionTotal, total, $"{Grouped(total.Count)}{total.Unit}");
    }
}
