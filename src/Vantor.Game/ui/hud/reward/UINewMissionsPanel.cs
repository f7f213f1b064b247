using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

/// <summary>Shows the current location's run goal: before a run with its reward, and after it with how it went.</summary>
public sealed partial class UINewMissionsPanel : ScreenComponent
{
    public const string SettledClip = "MissionPanel@";
    public const string NewMissionClip = "MissionPanelNewMission@";

    const string Tape = "tape_new_mission";

    public ClipPlayer? Anim;
    public UITextField? NewMissionText;
    public List<SceneObject> MissionPanelActiveStuff = [];
    public List<SceneObject> MissionPanelNewActiveStuff = [];

    public UITextField titleText = null!;
    public UITextField descriptionText = null!;
    public UITextField rewardText = null!;
    public UITextField rewardValue = null!;
    public SceneObject coinsRewardItem = null!;
    public SceneObject expRewardItem = null!;
    public SceneObject gemsRewardItem = null!;
    public SceneObject missionCompletedItem = null!;

    readonly Dictionary<VantorEnvironment.Environments, string> m_kOldMissions = [];
    SceneObject? diamondIcon;

    /// <summary>How far the reward's figure moves aside, before a run, for the diamond that a special goal adds.</summary>
    public const float DiamondRoom = 0.23f;

    public void UpdatePanel(DriverMission? currentMission)
    {
        if (currentMission is null)
            return;

        Present(currentMission);
        titleText.color = titleText.color.WithAlpha(1);
        titleText.Write(Localized("run_goal"));
        descriptionText.Write(currentMission.description);
        SetRewardItem(currentMission, isOnReward: false);

        ShowDiamond("RightSide/diamond", currentMission, currentMission.giveDiamond);
        diamondIcon.ShowChild(Tape, false);
        diamondIcon.Require<SpriteRenderer>().Enabled = !currentMission.done;

        // The figure steps aside for the diamond that follows it, so that both stay on the card.
        bool besideDiamond = currentMission.giveDiamond && !currentMission.done;
        rewardValue.Transform.LocalPosition = rewardValue.Transform.LocalPosition.WithX(besideDiamond ? -DiamondRoom : 0);
    }

    public void SkipNewMissionAnim()
    {
        if (!Anim.Exists())
            return;
        Anim.Play(SettledClip);
        Anim[SettledClip].NormalizedTime = 0.9f;
        ShowStuff(settled: true, announcing: false);
    }

    protected override void Wake()
    {
        NewMissionText?.Write(Localized("new_mission").ToUpperInvariant());

        for (var location = VantorEnvironment.Environments.Europe; location < VantorEnvironment.Environments.Count; location++)
            m_kOldMissions[location] = StoredKeys.MissionShownAt.Read($"{location}");
    }

    protected override void Disable()
    {
        if (!Anim.Exists())
            return;
        Anim.Stop();
        ShowStuff(settled: false, announcing: false);
    }

    /// <summary>Announces a goal that this location has not shown before.</summary>
    void Present(DriverMission mission)
    {
        VantorEnvironment.Environments location = environmentManager.currentEnvironment;
        bool isNew = m_kOldMissions.GetValueOrDefault(location) != mission.id && !mission.IsPassed;
        m_kOldMissions[location] = mission.id;
        StoredKeys.MissionShownAt.Write($"{location}", mission.id);
        EncryptedPlayerPrefs.Save();
        if (!Anim.Exists())
            return;

        ShowStuff(settled: !isNew, announcing: isNew);
        Anim.Play(isNew ? NewMissionClip : SettledClip);
        Anim.Sample();
        if (isNew)
            Anim.Queue(SettledClip);
    }

    void ShowStuff(bool settled, bool announcing)
    {
        MissionPanelActiveStuff.ForEach(item => item.SetActive(settled));
        MissionPanelNewActiveStuff.ForEach(item => item.SetActive(announcing));
    }

    [MemberNotNull(nameof(diamondIcon))]
    void ShowDiamond(string path, DriverMission mission, bool shown)
    {
        diamondIcon ??= Owner.Child(path);
        diamondIcon.SetActive(shown);
        diamondIcon.Write(Tape + "/special_text", mission.giveDiamond ? Localized("special_mission") : "");
    }

    void SetRewardItem(DriverMission currentMission, bool isOnReward)
    {
        // Before a run the reward is there to be won; after it, only if it was.
        ClearReward();
        if (currentMission.done == isOnReward)
        {
            string plus = !currentMission.giveDiamond ? "" : isOnReward ? " +" : $" +{RunEarnings.DiamondsFor(currentMission)}";
            string unit = isOnReward ? "" : " " + Localized("xp_postfix");
            rewardText.Write(Localized("win"));
            // The run's end may have raised the level, and with it what the goal would pay now: the results show what it paid.
            int reward = isOnReward && RunEarnings.PaidMission == currentMission
                ? RunEarnings.MissionExperience
                : currentMission.Reward.GetRewardPassed();
            // Before a run the reward is grouped in thousands, as every figure around it; the results write it plain.
            string figure = isOnReward ? reward.ToString(CultureInfo.InvariantCulture) : Grouped(reward);
            rewardValue.Write(figure + unit + plus);
        }

        missionCompletedItem.SetActive(!isOnReward && currentMission.done);
        if (isOnReward)
            ShowProgress(currentMission);
    }

    void ClearReward()
    {
        rewardText.Write("");
        rewardValue.Write("");
        expRewardItem.SetActive(false);
        gemsRewardItem.SetActive(false);
        coinsRewardItem.SetActive(false);
    }
}
