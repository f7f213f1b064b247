namespace Vantor.Game;

/// <summary>Keeps one mission for each location: draws it, counts it during runs, and replaces it once it has been paid.</summary>
public partial class VantorSingleRunMissions : Component
{
    const string BannerPath = "UI/MissionsPanel";

    /// <summary>The mission type of a combo is the combo's number plus this.</summary>
    const int ComboTypeOffset = 40;

    /// <summary>The number of slots. A slot's index is also its location's index in the garage.</summary>
    public int numActiveMissions = 4;

    public bool canActivatePassedMissions;

    /// <summary>The slots, once the component has started; an empty one holds null.</summary>
    public readonly List<DriverMission?> activeMissions = [];

    /// <summary>The slots whose mission is complete and has not been through the results page.</summary>
    readonly HashSet<int> missionPassedInGame = [];

    VantorGameplay gameplay = null!;
    VantorEnvironment environment = null!;
    UISharedData sharedData = null!;
    UIMissionsPanel? banner;
    int missionPassedCounter;

    public static VantorSingleRunMissions Instance { get; private set; } = null!;

    public DriverMission? CurrentTierMission
    {
        get
        {
            int slot = gameplay.EnvironmentIdx(environment.currentEnvironment);
            return slot >= 0 && slot < activeMissions.Count ? activeMissions[slot] : null;
        }
    }

    protected override void Wake()
    {
        Instance = this;
        gameplay = World.RequireByTag(Tags.GameplayManagers).Require<VantorGameplay>();
        environment = gameplay.Require<VantorEnvironment>();
        sharedData = UISharedData.Instance;
        missionPassedCounter = StoredKeys.MissionsPassed.Read();
    }

    protected override void Start() => Init();

    public void SetRewardTaken(DriverMission mission)
    {
        mission.RewardTaken = true;
        if (mission.done && firstTimeMissions.Contains(mission))
            StoredKeys.FirstMissions.Write(false);
    }

    /// <summary>Replaces a mission that the results page has paid.</summary>
    public void EvaluateMissionPassed(DriverMission mission)
    {
        if (mission.justPassed)
            missionPassedInGame.Remove(mission.active);

        UpdateActiveMissions(firstTime: false);
        mission.JustPassed = false;
        mission.save();
        StoredKeys.MissionsPassed.Write(++missionPassedCounter);
        EncryptedPlayerPrefs.Save();
        VantorInterstitialsManager.Instance.TriggerInterstitial(VantorInterstitialsManager.TriggerPoint.MissionCompleted);
    }

    /// <summary>Completes the location's mission from the results page. The caller takes the price.</summary>
    public void BuyCurrentTierMission()
    {
        if (CurrentTierMission is not { } mission)
            return;

        mission.Done = true;
        NotifyMissionDone(mission);
        UIManager.Instance.ActivePage?.Send(nameof(UIRewardPage.GiveMissionSkippedReward));
        CountTowardsAchievements();
    }

    void Init()
    {
        BuildCatalogue(withFirstTime: StoredKeys.FirstMissions.Read());
        VantorUtils.Shuffle(missions);
        RestoreSlots();
        if (activeMissions.Contains(null))
            UpdateActiveMissions(firstTime: true);
    }

    void CompleteIfReached(DriverMission mission)
    {
        if (!mission.IsPassed || mission.justPassed || mission.done)
            return;

        mission.Done = true;
        if (!banner.Exists())
            banner = UIManager.Instance.Owner.Child<UIMissionsPanel>(BannerPath);
        banner.ShowMissionsPanel(mission.type);
        NotifyMissionDone(mission);
        CountTowardsAchievements();
    }

    void NotifyMissionDone(DriverMission mission)
    {
        int slot = activeMissions.IndexOf(mission);
        if (slot < 0 || !missionPassedInGame.Add(slot))
            return;

        mission.JustPassed = true;
        mission.save();
    }

    static void CountTowardsAchievements()
    {
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.MISSION_MEDIUM, 1);
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.MISSION_HARD, 1);
    }

    static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);
}
