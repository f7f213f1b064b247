/*
 * Turns what gameplay reports into a mission type and an amount, and passes both to
 * DoMissionEvent, which adds them to the current location's mission if the type is the one it
 * wants. HitBarrier is the exception: it takes progress away. Metres and air time are not reported
 * here but added by OnRunDistanceShown and Update.
 */
using static Vantor.Game.OpponentKinematics;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    const int LowestCombo = 2;
    /// <summary>
    /// With the offset of 40, combo 15 gives 55, ReachCombo15; 16 would give UseUFo.
    /// </summary>
    const int HighestCombo = 15;

    /// <summary>The models that DestroyCar1 to DestroyCar4 ask for.</summary>
    static readonly OpponentId[] specificCars =
        [OpponentId.TrafficEu2, OpponentId.TrafficNy2, OpponentId.TrafficAsia6, OpponentId.TrafficUs1];

    public void OnGenericMissionEvent(MissionType type) => DoMissionEvent(type, 1);

    public void OnDraft() => DoMissionEvent(MissionType.CarSlipstream, 1);

    public void OnLaneChanged(int lanes) => DoMissionEvent(MissionType.ChangeLane, lanes);

    public void OnReachCombo(int combo)
    {
        if (combo is >= LowestCombo and <= HighestCombo)
            DoMissionEvent((MissionType)(combo + ComboTypeOffset), 1);
    }

    /// <summary>
    /// The position in specificCars selects the type: TrafficNy2 is at index 1, so it reports
    /// DestroyCar2. A model that is not listed reports nothing.
    /// </summary>
    public void OnDestroyspecificCar(OpponentId model)
    {
        if (model == OpponentId.TrafficPolice)
            DoMissionEvent(MissionType.DestroyPolice, 1);
        else if (specificCars.AsSpan().IndexOf(model) is >= 0 and int index)
            DoMissionEvent(MissionType.DestroyCar1 + index, 1);
    }

    public void HitBarrier()
    {
        if (CurrentTierMission is { type: MissionType.AvoidBarriers } mission)
            mission.Counter = 0;
    }

    public void OnDestroyCarsTurboWrongLane(MissionType type, int lane) => CountInWrongLane(type, lane);

    public void OnDestroyCarsSpecialVehicle(CarId vehicle) => DoMissionEvent(KillsWith(vehicle).Anywhere, 1);

    public void OnDestroyCarsSpecialWrongLane(CarId vehicle, int lane) => CountInWrongLane(KillsWith(vehicle).InWrongLane, lane);

    /// <summary>
    /// None is the type of no catalogue mission, so kills with another vehicle count for nothing.
    /// </summary>
    static (MissionType Anywhere, MissionType InWrongLane) KillsWith(CarId vehicle) => vehicle switch
    {
        CarId.Bigfoot => (MissionType.DestroyCarsWithBigfoot, MissionType.DestroyCarsInWrongLaneWithBigfoot),
        CarId.Tank => (MissionType.DestroyCarsWithTank, MissionType.DestroyCarsInWrongLaneWithTank),
        CarId.Firetruck => (MissionType.DestroyCarsWithFiretruck, MissionType.DestroyCarsInWrongLaneWithFiretruck),
        CarId.Ufo => (MissionType.DestroyCarsWithUfo, MissionType.DestroyCarsInWrongLaneWithUfo),
        CarId.Plane => (MissionType.DestroyCarsWithPlane, MissionType.DestroyCarsInWrongLaneWithPlane),
        _ => (MissionType.None, MissionType.None),
    };

    void CountInWrongLane(MissionType type, int lane)
    {
        if (CurrentTierMission is { } mission && mission.MatchWrongLaneByEnv(lane, environment.currentEnvironment))
            DoMissionEvent(type, 1);
    }

    /// <summary>
    /// Looks up the mission at each event, so it follows the current location, while metres stay
    /// with the mission taken as the run began.
    /// </summary>
    void DoMissionEvent(MissionType type, float increment)
    {
        if (!IsCounting || CurrentTierMission is not { } mission || mission.type != type)
            return;

        mission.Counter += increment;
        CompleteIfReached(mission);
    }
}
