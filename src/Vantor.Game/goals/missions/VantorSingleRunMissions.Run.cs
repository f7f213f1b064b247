using static Vantor.Game.VantorAchievements;

namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>More metres than this in one frame mean that the car was moved, not driven.</summary>
    const float LongestStep = 50;

    readonly DistanceTally metersMedium = new(AchievementType.METERS_MEDIUM);
    readonly DistanceTally metersHard = new(AchievementType.METERS_HARD);

    PlayerKinematics? playerKinematics;
    NeverendingPlayer? playerOnRoad;
    PlayerDraft? playerDraft;
    DriverMission? missionUpdatedRunTime;
    bool chooseRunTimeMission = true;
    bool isActive;
    float previousMeters;

    bool IsCounting => isActive && !VantorTutorialManager.Instance.TutorialActive;

    public void OnChangePlayerCar()
    {
        var player = World.FindByTag(Tags.Player);
        playerKinematics = player?.Get<PlayerKinematics>();
        playerOnRoad = player?.Get<NeverendingPlayer>();
        playerDraft = player?.Get<PlayerDraft>();
    }

    /// <summary>A run starts, or goes on after a continue.</summary>
    public void OnInitGameplayTime()
    {
        isActive = true;
        previousMeters = 0;
        if (gameplay.restartFromSaveMe)
            return;

        chooseRunTimeMission = true;
        CurrentTierMission?.Counter = 0;
        metersMedium.BeginRun();
        metersHard.BeginRun();
    }

    public void PlayerIsDead() => isActive = false;

    public void PlayerIsResurrected() => isActive = true;

    public void OnEndSession()
    {
        metersMedium.AddUpTo(sharedData.interfaceDistance);
        metersHard.AddUpTo(sharedData.interfaceDistance);
    }

    protected override void Update()
    {
        var clock = TimeManager.Instance.MasterSource;
        if (clock.IsPaused || !IsCounting)
            return;

        if (!playerKinematics.Exists())
            OnChangePlayerCar();
        if (!playerKinematics.Exists() || !(playerKinematics.isStopping || gameplay.gameplaystarted))
            return;

        float meters = TakeDistanceStep();
        metersMedium.CompleteIfCrossed(sharedData.interfaceDistance);
        metersHard.CompleteIfCrossed(sharedData.interfaceDistance);

        if (chooseRunTimeMission)
        {
            chooseRunTimeMission = false;
            missionUpdatedRunTime = CurrentTierMission;
        }

        if (missionUpdatedRunTime is not { } mission)
            return;

        mission.Counter += ProgressThisFrame(mission, playerKinematics, meters, clock.DeltaTime);
        CompleteIfReached(mission);
    }

    float TakeDistanceStep()
    {
        float meters = playerOnRoad.Exists() ? playerOnRoad.sessionMeters * VantorUtils.ToVantorMeters : 0;
        if (float.IsNaN(meters))
            Log.Info($"***float.IsNaN(sessionMeters): {meters}");
        if (float.IsNaN(meters) || meters <= 0)
            return 0;

        float step = Math.Max(0, meters - previousMeters);
        previousMeters = meters;
        return step > LongestStep ? 0 : step;
    }

    float ProgressThisFrame(DriverMission mission, PlayerKinematics car, float meters, float seconds) => mission.type switch
    {
        MissionType.DriveForMetersMedium or MissionType.AvoidBarriers => meters,
        MissionType.CentralLaneMeters when car.currentLane == Lanes.Middle => meters,
        MissionType.LeftLaneMeters when car.currentLane < Lanes.Middle => meters,
        MissionType.RightLaneMeters when car.currentLane > Lanes.Middle => meters,
        MissionType.CentralLaneUSAFor when car.currentLane == Lanes.Middle && playerDraft.Exists() && playerDraft.isInUSADraft => meters,
        MissionType.OnAirFor when car.isOnAir => seconds,
        >= MissionType.UseBigfootFor and <= MissionType.UsePlaneFor when mission.MatchSpecificVehicle(gameplay.specialCarInUse) => meters,
        _ => 0,
    };
}
