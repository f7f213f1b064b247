/*
 * Builds the missions that the slots are drawn from: BuildCatalogue gathers the results of small
 * factory methods, after which Init shuffles the regular list and restores the stored slots from
 * it. Each mission joins an id, a category that CanBeDrawn checks against the filled slots, an
 * event type that decides what moves its counter, a goal table and its wording. A lock condition
 * is added where location, vehicle or combo matters. Texts are looked up during the build, so
 * locale data must be ready by then.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;
using Category = Vantor.Game.VantorSingleRunMissions.MissionCategory;
using Type = Vantor.Game.VantorSingleRunMissions.MissionType;

namespace Vantor.Game;

// A mission's id prefixes its storage keys, so ids must never change.
public partial class VantorSingleRunMissions
{
    /// <summary>
    /// Combos of 2 and 3 have event types but get no mission; the loop in BuildCatalogue makes
    /// twelve, for 4 to 15.
    /// </summary>
    const int FirstComboMission = 4;

    // Goal tables: first goal, step, cap.
    static readonly int[] metersToReachFirstTimeData = [1000, 0, -1];
    static readonly int[] destroyTrafficFirstTimeData = [10, 0, -1];
    static readonly int[] jumpQuantityFirstTimeData = [2, 0, -1];
    static readonly int[] collectBigCoinsFirstTimeData = [5, 0, -1];
    /// <summary>
    /// Metres: 44 steps of 500 lead from 3000 to the cap of 25000.
    /// </summary>
    static readonly int[] metersToReachData = [3000, 500, 25000];
    static readonly int[] jumpQuantityData = [4, 1, 25];
    /// <summary>
    /// Seconds, not jumps: Update adds frame time while the car is in the air and does not start
    /// again on landing.
    /// </summary>
    static readonly int[] onAirData = [4, 1, 12];
    static readonly int[] passCheckpointData = [4, 1, 15];
    static readonly int[] collectCoinsData = [50, 10, 400];
    static readonly int[] collectBigCoinsData = [12, 2, 100];
    static readonly int[] fastLaneMetersData = [2000, 250, 12000];
    static readonly int[] centralLaneMetersData = [2000, 250, 18000];
    static readonly int[] leftLaneMetersData = [2000, 250, 18000];
    static readonly int[] rightLaneMetersData = [2000, 250, 18000];
    /// <summary>
    /// Metres since the last collision, because HitBarrier sets the counter back to zero.
    /// </summary>
    static readonly int[] avoidBarriersData = [3000, 250, 25000];
    /// <summary>
    /// The steps do not land on the cap: 73 of them give 249 and the next would give 252.
    /// </summary>
    static readonly int[] destroyTrafficData = [30, 3, 250];
    static readonly int[] destroyTrafficInTurboData = [15, 3, 200];
    static readonly int[] destroyTrafficInTurboWrongLaneData = [8, 2, 150];
    static readonly int[] destroyPoliceQuantityData = [1, 1, 6];
    static readonly int[] runWithBigfootForData = [600, 200, 9000];
    static readonly int[] runWithTankForData = [600, 200, 9000];
    static readonly int[] runWithFiretruckForData = [600, 200, 9000];
    static readonly int[] runWithUFOForData = [600, 200, 9000];
    static readonly int[] runWithPlaneForData = [600, 200, 9000];
    static readonly int[] destroyCarsDataWSpecial = [9, 3, 180];
    static readonly int[] destroyCarsWithSpecialInWrongLaneData = [4, 2, 120];
    /// <summary>
    /// One report of the right combo completes the mission.
    /// </summary>
    static readonly int[] reachComboData = [1, 0, -1];

    static readonly Environments[] WrongWayLocations = [Environments.Asia, Environments.USA];

    /// <summary>
    /// Must stay below the runWith tables: static initialisers run from top to bottom, so a table
    /// declared further down would still be null when its row is built.
    /// </summary>
    static readonly SpecialVehicle[] SpecialVehicles =
    [
        new(CarId.Bigfoot, "bigfoot", Type.UseBigfootFor, runWithBigfootForData, Category.DestroyWithBigfoot,
            "mission_smash_bigfoot_long", "mission_smash_bigfoot_short"),
        new(CarId.Tank, "tank", Type.UseTankFor, runWithTankForData, Category.DestroyWithTank,
            "mission_destroy", "mission_destroy_vehicles"),
        new(CarId.Firetruck, "firetruck", Type.UseFiretruckFor, runWithFiretruckForData, Category.DestroyWithFiretruck,
            "mission_pushaway_firetruck_long", "mission_pushaway_firetruck_short"),
        new(CarId.Ufo, "ufo", Type.UseUFoFor, runWithUFOForData, Category.DestroyWithUFO,
            "mission_abduct_ufo_long", "mission_abduct_ufo_short"),
        new(CarId.Plane, "plane", Type.UsePlaneFor, runWithPlaneForData, Category.DestroyWithPlane,
            "mission_destroy", "mission_destroy_vehicles"),
    ];

    /// <summary>The regular missions, in the order of the last shuffle.</summary>
    public readonly List<DriverMission> missions = [];

    /// <summary>Easy missions for a new player's first slot; empty once one of them has been paid in an earlier session.</summary>
    public readonly List<DriverMission> firstTimeMissions = [];

    /// <summary>
    /// Holds the same objects as the combo entries in the regular list, in rising order; shuffling
    /// that list leaves this one sorted.
    /// </summary>
    readonly List<DriverMission> reachComboList = [];

    /// <summary>
    /// Appends without clearing, so a second call would duplicate every mission. It must run before
    /// RestoreSlots, which finds stored missions by walking the regular list.
    /// </summary>
    void BuildCatalogue(bool withFirstTime)
    {
        // Kept out of the regular list, so these are neither restored from storage nor drawn for
        // any slot but the first.
        if (withFirstTime)
            firstTimeMissions.AddRange(FirstTimeMissions());

        missions.AddRange([.. DrivingMissions(), .. CollectingMissions(), .. CrashMissions(), .. SpecialVehicles.SelectMany(MissionsWith)]);
        for (int combo = FirstComboMission; combo <= HighestCombo; combo++)
            reachComboList.Add(ComboMission(combo));
        missions.AddRange(reachComboList);
    }

    /// <summary>
    /// Refill offers these without the CanBeDrawn checks, so none may depend on a level, location
    /// or vehicle. They reuse the regular event types, and so count in the same way, but need ids
    /// of their own.
    /// </summary>
    static DriverMission[] FirstTimeMissions() =>
    [
        Meters("dm_runfor_first", Category.RunFor, Type.DriveForMetersMedium, metersToReachFirstTimeData,
            Words("mission_drive_for", "meters", "mission_run")),
        Times("dm_destraff_first", Category.DestroyTraffic, Type.DestroyTraffic, destroyTrafficFirstTimeData,
            Words("mission_destroy", "mission_traffic", "mission_destroy_vehicles")),
        Times("dm_jump_first", Category.Jump, Type.Jump, jumpQuantityFirstTimeData,
            Words("mission_jump", "times", "mission_jump")),
        Times("dm_bonbigcoins_first", Category.CollectBigCoins, Type.CollectBigCoins, collectBigCoinsFirstTimeData,
            Words("mission_collect", "mission_bonus_big_coins", "mission_collect_short")),
    ];

    /// <summary>
    /// A mission of metres needs a type that CountsMetersNow accepts, or the distance driven adds
    /// nothing to it. The fast lane mission is for USA and the central lane one for Europe, Asia
    /// and NY, so no location is offered both.
    /// </summary>
    static DriverMission[] DrivingMissions() =>
    [
        Meters("dm_runfor", Category.RunFor, Type.DriveForMetersMedium, metersToReachData,
            Words("mission_run", "meters", "mission_run")),
        Times("dm_jump", Category.Jump, Type.Jump, jumpQuantityData,
            Words("mission_jump", "times", "mission_jump")),
        new("dm_onair", Category.OnAir, MissionUnit.Seconds,
            Words("mission_stay_on_air", "seconds", "mission_stay_on_air"), Type.OnAirFor, inMatch: true, onAirData),
        Times("dm_ckp", Category.Checkpoint, Type.CheckpointPassed, passCheckpointData,
            Words("mission_pass", "mission_checkpoint", "mission_drive_through")),
        Meters("dm_run_fast_lane_for", Category.CentralLaneUSAFor, Type.CentralLaneUSAFor, fastLaneMetersData,
            DriveFor("mission_fast_lane", "mission_fast_lane"), new([Environments.USA])),
        Meters("dm_runcentralfor", Category.CentralLaneFor, Type.CentralLaneMeters, centralLaneMetersData,
            DriveFor("mission_central_lane", "mission_central_lane_short"), new([Environments.Europe, Environments.Asia, Environments.NY])),
        Meters("dm_runleftfor", Category.LeftLaneFor, Type.LeftLaneMeters, leftLaneMetersData,
            DriveFor("mission_left_lane", "mission_left_lane_short")),
        Meters("dm_runrightfor", Category.RightLaneFor, Type.RightLaneMeters, rightLaneMetersData,
            DriveFor("mission_right_lane", "mission_right_lane_short")),
        Meters("dm_avoid_barriers", Category.AvoidBarriers, Type.AvoidBarriers, avoidBarriersData,
            DriveFor("mission_avoid_barriers", "mission_avoid_barriers"), new([Environments.NY])),
    ];

    static DriverMission[] CollectingMissions() =>
    [
        Times("dm_boncoins", Category.CollectCoins, Type.CollectCoins, collectCoinsData,
            Words("mission_collect", "mission_coins", "mission_coins_short")),
        Times("dm_bonbigcoins", Category.CollectBigCoins, Type.CollectBigCoins, collectBigCoinsData,
            Words("mission_collect", "mission_bonus_big_coins", "mission_collect_short")),
    ];

    /// <summary>
    /// The police mission passes a singular and a plural ending because its goal starts at 1; the
    /// others have one ending each.
    /// </summary>
    static DriverMission[] CrashMissions() =>
    [
        Times("dm_destraff", Category.DestroyTraffic, Type.DestroyTraffic, destroyTrafficData,
            Words("mission_destroy", "mission_traffic", "mission_destroy_vehicles")),
        Times("dm_des_in_turbo", Category.DestroyCarsInTurbo, Type.DestroyCarsInTurbo, destroyTrafficInTurboData,
            Words("mission_destroy", "mission_destroy_in_turbo_offgame", "mission_destroy_vehicles", "mission_destroy_in_turbo_ingame")),
        Times("dm_des_in_turbo_w_lane", Category.DestroyCarsInTurboWrongLane, Type.DestroyCarsInTurboWrongLane,
            destroyTrafficInTurboWrongLaneData,
            Words("mission_destroy", "mission_destroy_in_turbo_wrong_lane_offgame",
                "mission_destroy_vehicles", "mission_destroy_in_turbo_wrong_lane_ingame"),
            new(WrongWayLocations)),
        Times("dm_despolice_session_medium", Category.DestroyPolice, Type.DestroyPolice, destroyPoliceQuantityData,
            new([Localized("mission_destroy")], [Localized("mission_police_car_single"), Localized("mission_police_cars_plural")],
                Localized("mission_destroy"), Localized("mission_police_cars_plural"))),
    ];

    /// <summary>
    /// Makes three missions for a vehicle: metres driven in it, cars destroyed with it, and cars
    /// destroyed with it in the wrong lane. The name is part of the ids, such as
    /// dm_des_tank_w_lane, and of the locale key special_vehicle_tank, so renaming a row would
    /// break both stored progress and text.
    /// </summary>
    static DriverMission[] MissionsWith(SpecialVehicle vehicle)
    {
        // Joins two texts with a space: for the tank, the text of mission_with and then that of
        // special_vehicle_tank.
        string Naming(string key) => $"{Localized(key)} {Localized($"special_vehicle_{vehicle.Name}")}";
        MissionWording Wording(string verb, string shortVerb, string ending, string shortEnding) =>
            new([Localized(verb)], [Naming(ending)], Localized(shortVerb), Naming(shortEnding));

        // The event methods use the same lookup, so the types expected here are those reported in
        // play. A new row in SpecialVehicles also needs a pair in KillsWith, or both kill missions
        // get None.
        var (anywhere, inWrongLane) = KillsWith(vehicle.Id);
        return
        [
            Meters($"dm_run_with_{vehicle.Name}", Category.UseSpecialVehicleFor, vehicle.DrivingType, vehicle.DrivingGoals,
                Wording("mission_drive_for", "mission_drive_for", "mission_meters_with", "mission_meters_with"), new(null, vehicle.Id)),
            Times($"dm_des_with_{vehicle.Name}", vehicle.KillCategory, anywhere, destroyCarsDataWSpecial,
                Wording(vehicle.Verb, vehicle.ShortVerb, "mission_vehicles_with", "mission_with"), new(null, vehicle.Id)),
            Times($"dm_des_{vehicle.Name}_w_lane", Category.DestroyCarsWithSpecialInWrongLane, inWrongLane,
                destroyCarsWithSpecialInWrongLaneData,
                Wording(vehicle.Verb, vehicle.ShortVerb, "mission_wrong_lane", "mission_wrong_lane"), new(WrongWayLocations, vehicle.Id)),
        ];
    }

    /// <summary>
    /// For combo 4 the type is 4 + 40 = 44, ReachCombo4, and the lock names the type just before
    /// it, ReachCombo3. This relies on the combo types being consecutive. CanBeDrawn checks the
    /// sequence for this category alone.
    /// </summary>
    static DriverMission ComboMission(int combo)
    {
        var type = (Type)(combo + ComboTypeOffset);
        return Times($"dm_reachcombo{combo}_session", Category.ReachCombo, type, reachComboData,
            Words("mission_reach_combo_prefix", "mission_reach_combo_postfix", "mission_reach_combo_prefix", "mission_reach_combo_postfix"),
            new(null, mission: type - 1));
    }

    static DriverMission Meters(string id, Category category, Type type, int[] goals, MissionWording words, LockCondition? only = null) =>
        new(id, category, MissionUnit.Meters, words, type, inMatch: true, goals, only);

    static DriverMission Times(string id, Category category, Type type, int[] goals, MissionWording words, LockCondition? only = null) =>
        new(id, category, MissionUnit.Times, words, type, inMatch: true, goals, only);

    /// <summary>
    /// Without a short postfix the short form is its prefix alone, and no locale lookup is made for
    /// the missing key.
    /// </summary>
    static MissionWording Words(string prefix, string postfix, string shortPrefix, string? shortPostfix = null) =>
        new([Localized(prefix)], [Localized(postfix)], Localized(shortPrefix), shortPostfix is null ? "" : Localized(shortPostfix));

    static MissionWording DriveFor(string postfix, string shortPostfix) =>
        Words("mission_drive_for", postfix, "mission_drive_for", shortPostfix);

    /// <summary>What sets one special vehicle's three missions apart from another's. The verbs are string keys.</summary>
    sealed record SpecialVehicle(
        CarId Id, string Name, Type DrivingType, int[] DrivingGoals, Category KillCategory, string Verb, string ShortVerb);
}
