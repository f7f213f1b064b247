using static Vantor.Game.VantorAchievements;

namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>More metres than this in one step mean that the car was moved, not driven.</summary>
    const int LongestStep = 50;

    readonly DistanceTally metersMedium = new(AchievementType.METERS_MEDIUM);
    readonly DistanceTally metersHard = new(AchievementType.METERS_HARD);

    PlayerKinematics? playerKinematics;
    PlayerDraft? playerDraft;
    DriverMission? missionUpdatedRunTime;
    bool chooseRunTimeMission = true;
    bool isActive;

    /// <summary>The run's distance as the score model showed it last.</summary>
    int previousShownMeters;

    bool IsCounting => isActive && !VantorTutorialManager.Instance.TutorialActive;

    public void OnChangePlayerCar()
    {
        var player = World.FindByTag(Tags.Player);
        playerKinematics = player?.Get<PlayerKinematics>();
        playerDraft = player?.Get<PlayerDraft>();
    }

    /// <summary>A run starts, or goes on after a continue.</summary>
    public void OnInitGameplayTime()
    {
        isActive = true;
        previousShownMeters = gameplay.restartFromSaveMe ? sharedData.interfaceDistance : 0;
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

        metersMedium.CompleteIfCrossed(sharedData.interfaceDistance);
        metersHard.CompleteIfCrossed(sharedData.interfaceDistance);

        if (MissionOfThisRun() is not { } mission)
            return;

        if (mission.type == MissionType.OnAirFor && playerKinematics.isOnAir)
        {
            mission.Counter += clock.DeltaTime;
            CompleteIfReached(mission);
        }
    }

    /// <summary>
    /// The score model has just shown the run's distance grow. A mission of metres counts the metres that the player sees, as the
    /// HUD, the continue offer and the results show them, so that its figure is theirs and it passes when the shown distance does.
    /// </summary>
    public void OnRunDistanceShown(int meters)
    {
        int step = meters - previousShownMeters;
        previousShownMeters = meters;
        if (!IsCounting || step <= 0 || step > LongestStep)
            return;
        if (!playerKinematics.Exists())
            OnChangePlayerCar();
        if (MissionOfThisRun() is not { } mission || !playerKinematics.Exists())
            return;

        if (CountsMetersNow(mission, playerKinematics))
        {
            mission.Counter += step;
            CompleteIfReached(mission);
        }
    }

    /// <summary>The mission of the location where the run began, taken once the run is under way.</summary>
    DriverMission? MissionOfThisRun()
    {
        if (chooseRunTimeMission)
        {
            chooseRunTimeMission = false;
            missionUpdatedRunTime = CurrentTierMission;
        }
        return missionUpdatedRunTime;
    }

    bool CountsMetersNow(DriverMission mission, PlayerKinematics car) => mission.type switch
    {
        MissionType.DriveForMetersMedium or MissionType.AvoidBarriers => true,
        MissionType.CentralLaneMeters => car.currentLane == Lanes.Middle,
        MissionType.LeftLaneMeters => car.currentLane < Lanes.Middle,
        MissionType.RightLaneMeters => car.currentLane > Lanes.Middle,
        MissionType.CentralLaneUSAFor => car.currentLane == Lanes.Middle && playerDraft.Exists() && playerDraft.isInUSADraft,
        >= MissionType.UseBigfootFor and <= MissionType.UsePlaneFor => mission.MatchSpecificVehicle(gameplay.specialCarInUse),
        _ => false,
    };
}
