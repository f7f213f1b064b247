using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

public sealed partial class UINewMissionsPanel
{
    const int MissionFireworks = 5;
    const float StampSeconds = 2;

    // Only the results page's panel has these.
    public UITextField? progressTextPrefix;
    public UITextField? progressTextGoal;
    public UITextField? progressTextPostfix;
    public SceneObject? progressGroup;
    public Sprite? missionFailedSprite;
    public Sprite? missionCompletedSprite;

    float? progressGroupX;
    bool rewardPaid;

    public void UpdateRewardPanel(DriverMission currentMission, bool isOnReward)
    {
        titleText.Write(currentMission.description);
        descriptionText.Write(Localized(currentMission.done ? "mission_completed" : "mission_failed"));
        SetRewardItem(currentMission, isOnReward);
        ShowDiamond("diamond", currentMission, currentMission.giveDiamond && currentMission.done);
    }

    public void ResetRewardDiamond() => diamondIcon?.SetActive(false);

    /// <summary>A new run's results are being shown, and their goal may be paid once.</summary>
    public void ExpectReward() => rewardPaid = false;

    public IEnumerator<Wait> StartMissionRewardAnimation(DriverMission mission)
    {
        yield return Wait.NextFrame;

        bool pays = ClaimReward(mission);
        UIExpAnimation flights = uiRoot.Require<UIExpAnimation>();
        flights.StartExpAnimation(pays ? ExperienceOf(mission) : 0, mission.Reward.metersReward, expRewardItem, 2, 0, true, false);
        if (pays)
            Celebrate(mission, flights);

        ClearReward();
        missionCompletedItem.Require<SpriteRenderer>().Sprite = mission.done ? missionCompletedSprite : missionFailedSprite;
        missionCompletedItem.Reactivate();
        if (pays)
            VantorSingleRunMissions.Instance.EvaluateMissionPassed(mission);

        yield return Wait.Seconds(StampSeconds);
        ActivePage?.Get<UIRewardPage>()?.AnimationsEnded();
    }

    /// <summary>Shows a completed goal's reward at once, and pays it if the run's end did not, as for a skip bought since.</summary>
    public void PayAtOnce(DriverMission mission)
    {
        // The goal taken and its reward paid reach the disk in one save.
        using Preferences.SaveHold _ = Purchase.AsOneSave();
        if (!ClaimReward(mission))
            return;
        uiRoot.UpdateExperienceBarImmediatly(ExperienceOf(mission));
        if (!RunEarnings.ShowMissionDiamonds(mission))
            PrizePayment.Reward(PriceData.CurrencyType.SecondCurrency, DiamondsFor(mission));
    }

    /// <summary>The experience that the goal pays, as it was paid when the run ended.</summary>
    static int ExperienceOf(DriverMission mission) =>
        RunEarnings.PaidMission == mission ? RunEarnings.MissionExperience : mission.Reward.expPerMission;

    static int DiamondsFor(DriverMission mission) => RunEarnings.DiamondsFor(mission);

    bool ClaimReward(DriverMission mission)
    {
        if (!mission.done || rewardPaid)
            return false;
        rewardPaid = true;
        VantorSingleRunMissions.Instance.SetRewardTaken(mission);
        return true;
    }

    void Celebrate(DriverMission mission, UIExpAnimation flights)
    {
        SceneObject page = ActivePage!;
        VantorFireworks.Instance.StartFireworksEffect(MissionFireworks, page.Child("fireworks_mission"));

        int diamonds = DiamondsFor(mission);
        if (diamonds == 0)
            return;
        flights.StartDiamondsAnimation(diamonds, expRewardItem, 5, 0);
        if (!RunEarnings.ShowMissionDiamonds(mission))
            PrizePayment.Reward(PriceData.CurrencyType.SecondCurrency, diamonds);
        page.Send(nameof(UIRewardPage.ResetRewardDiamond));
    }

    void ShowProgress(DriverMission mission)
    {
        if (!progressGroup.Exists() || !progressTextPrefix.Exists() || !progressTextGoal.Exists() || !progressTextPostfix.Exists())
            return;

        // Whole units reached, as the HUD and the pause show them: a goal that is not reached never reads as reached.
        progressTextPrefix.Write($"[ {Grouped(mission.done ? mission.checkCounter : Maths.FloorToInt(mission.counter))} / ");
        progressTextGoal.Write(Grouped(mission.checkCounter));
        progressTextPostfix.Write("]");

        float goalWidth = progressTextGoal.GetTextBounds().Width;
        progressGroupX ??= progressGroup.Transform.LocalPosition.X;
        progressTextPostfix.Owner.PlaceAtX(progressTextGoal.Transform.LocalPosition.X + goalWidth + 0.2f);
        progressGroup.PlaceAtX(progressGroupX.Value - 0.5f * goalWidth - 0.1f);
    }
}
