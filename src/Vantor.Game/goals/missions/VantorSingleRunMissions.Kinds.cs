/*
 * Names the kinds of mission, event, unit and reward that the rest of the class matches on. The
 * order of MissionType matters, because other methods do arithmetic and range checks on its
 * values; new types are best added just before NumTypes.
 */
namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>The events that gameplay reports. One counts only while the location's mission is of its type.</summary>
    public enum MissionType
    {
        None = -1,
        DriveForMeters, ChangeLane, Jump, OverRedTruck, OverBlueTruck, OverYellowTruck, CheckpointPassed, CollectCoins, CollectShield,
        /// <summary>
        /// DestroyCar1 to DestroyCar4 must stay consecutive and in the order of specificCars, whose
        /// index is added to the first.
        /// </summary>
        CollectBolt, CollectMagnet, CarSlipstream, BumpOnTraffic, MoveAwayTraffic, DestroyTraffic, DestroyCar1, DestroyCar2, DestroyCar3,
        DestroyCar4, DestroyCar5, DestroyCar6, DestroyCar7, DestroyBlackCar, DestroyBlackHelicopter, DestroyBlackVan, DestroyBlackPickup,
        DestroyBadGuyWithSuperpower, DestroyCarsWithSuperpower, DestroyCarsInTurbo, CollectBigCoins, UseTank, UseBigfoot,
        DestroyCarsWithTank, DestroyCarsWithBigfoot, CentralLaneMeters, LeftLaneMeters, RightLaneMeters, NeverSlipstream, OnAirFor,
        /// <summary>
        /// ReachCombo2 must be 42, its combo plus ComboTypeOffset. One more member above it would
        /// make a combo of 2 report ReachCombo.
        /// </summary>
        DestroyPolice, WrongDirection, ReachCombo, ReachCombo2, ReachCombo3, ReachCombo4, ReachCombo5, ReachCombo6, ReachCombo7,
        ReachCombo8, ReachCombo9, ReachCombo10, ReachCombo11, ReachCombo12, ReachCombo13, ReachCombo14, ReachCombo15, UseUFo,
        UseFiretruck, UsePlane, DestroyCarsWithFiretruck, DestroyCarsWithPlane, DestroyCarsWithUfo, CheckpointPassedInTurbo,
        DontChangeLane, StartTheGame, DriveForMetersMedium, DriveForMetersHard, AvoidBarriers, DestroyCarsInTurboWrongLane,
        DestroyCarsInWrongLaneWithFiretruck, DestroyCarsInWrongLaneWithPlane, DestroyCarsInWrongLaneWithUfo,
        /// <summary>
        /// CountsMetersNow treats everything from UseBigfootFor to UsePlaneFor as driving a special
        /// vehicle, so no other type may go between them.
        /// </summary>
        DestroyCarsInWrongLaneWithBigfoot, DestroyCarsInWrongLaneWithTank, CentralLaneUSAFor, UseBigfootFor, UseTankFor, UseUFoFor,
        UseFiretruckFor, UsePlaneFor,
        NumTypes,
    }

    /// <summary>Families of missions; the locations are kept on different ones.</summary>
    public enum MissionCategory
    {
        /// <summary>
        /// A category held by a slot when a draw begins is barred from that draw, so missions
        /// sharing one, such as all the combos, block each other.
        /// </summary>
        RunFor, ChangeLane, Jump, GetOverRamp, OnAir, DestroyPolice, WrongDirection, ReachCombo, DestroyTraffic, DestroyCarEurope,
        DestroyCarAsia, DestroyCarNY, DestroyCarUSA, Checkpoint, CollectCoins, CollectBigCoins, CollectShield, CollectBolt,
        CollectMagnet, NeverSlipstream, BumpOn, MoveAway, GetTank, GetBigfoot, GetUFO, GetPlane, GetFiretruck, DestroyWithTank,
        DestroyWithBigfoot, DestroyWithUFO, DestroyWithPlane, DestroyWithFiretruck, CentralLaneFor, RightLaneFor, LeftLaneFor,
        CheckpointWithTurbo, DontChangeLane, StartGame, Slipstream, AvoidBarriers, DestroyCarsInTurbo, DestroyCarsInTurboWrongLane,
        DestroyCarsWithSpecialInWrongLane, CentralLaneUSAFor, UseSpecialVehicleFor,
    }

    /// <summary>What a mission's goal is measured in.</summary>
    public enum MissionUnit { Meters, Seconds, Times, Cars }

    /// <summary>What a mission pays in.</summary>
    public enum SingleRunMissionsRewardType { None = -1, Exp, Coins, Gems, Rank }
}
