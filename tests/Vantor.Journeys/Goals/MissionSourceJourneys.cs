/*
 * Checks, one location at a time, that a mission's counter rises by the worth of a fitting deed
 * and stays at nought after a near miss. Trials pairs mission types with Stunts calls. The theory
 * plays a location's trials in table order within one game, so each starts from the road, vehicle
 * and combo that the last one left. For each trial GetReady sets vehicle and lane, Assign makes
 * the mission active, and the deed's return value is compared with the counter.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorSingleRunMissions;
using static Vantor.Game.VantorSingleRunMissions.MissionType;

namespace Vantor.Journeys.Goals;

/// <summary>Every kind of mission in the catalogue is advanced by what it asks for on the road, and not by a near miss.</summary>
public sealed class MissionSourceJourneys
{
    /// <summary>
    /// The sides are swapped between the two locations: lane 1 is oncoming in USA but forward in
    /// Asia, and lane 3 the reverse. A lane number therefore means nothing without its location,
    /// and With, which uses the Usa pair, fits only the USA table.
    /// </summary>
    const int UsaOncoming = 1, UsaForward = 3, AsiaOncoming = 3, AsiaForward = 1;

    /// <summary>A deed returns the progress that it is worth. Where it does not count, the mission must stay at nought.</summary>
    sealed record Trial(
        MissionType Type, Func<Stunts, float> Deed, int? Lane = null, TrasformType Vehicle = TrasformType.None, bool Counts = true);

    /// <summary>
    /// Order matters in places. The NY combos climb from 4 to 15 because TailCarsUpTo carries on
    /// with the running combo, so most need just one more car. ReachCombo4 + (combo - 4) relies on
    /// consecutive enum values: combo 7 gives ReachCombo4 + 3.
    /// </summary>
    static Dictionary<Environments, Trial[]> Trials => new()
    {
        [Environments.Europe] =
        [
            new(DriveForMetersMedium, stunts => stunts.Drive()),
            .. InLanes(CentralLaneMeters, 2),
            .. InLanes(LeftLaneMeters, 0, 1),
            .. InLanes(RightLaneMeters, 3, 4),
            new(CollectCoins, stunts => stunts.Collect(ObjectType.BonusMoney)),
            new(CollectCoins, stunts => stunts.Collect(ObjectType.BonusMoneyBig), Counts: false),
            new(CollectBigCoins, stunts => stunts.Collect(ObjectType.BonusMoneyBig)),
            new(CollectBigCoins, stunts => stunts.Collect(ObjectType.BonusMoney), Counts: false),
            new(CheckpointPassed, stunts => stunts.PassGate()),
            new(Jump, stunts => stunts.TakeRamp(), Lanes.Middle),
            new(OnAirFor, stunts => stunts.TakeRamp(), Counts: false),
            new(OnAirFor, stunts => stunts.ChaseSpotlight()),
            new(DestroyTraffic, stunts => stunts.SideSwipeTraffic(), Lane: 3),
            new(DestroyCarsInTurbo, stunts => stunts.SideSwipeTraffic(), Lane: 3, Counts: false),
            new(DestroyCarsInTurbo, stunts => stunts.RamInTurbo()),
            new(DestroyPolice, stunts => stunts.RamInTurbo(), Counts: false),
            new(DestroyPolice, stunts => stunts.SideSwipePolice(), Lanes.Middle),
            new(DestroyPolice, stunts => stunts.RamPoliceInTurbo(), Lanes.Middle),
        ],
        [Environments.NY] =
        [
            .. Enumerable.Range(4, 12).Select(combo => new Trial(ReachCombo4 + (combo - 4), stunts => stunts.TailCarsUpTo(combo))),
            new(AvoidBarriers, stunts => stunts.Drive()),
            new(AvoidBarriers, stunts => stunts.DriveThroughBarrier()),
        ],
        [Environments.USA] =
        [
            new(DestroyCarsInTurboWrongLane, stunts => stunts.RamInTurbo(), UsaOncoming),
            new(DestroyCarsInTurboWrongLane, stunts => stunts.RamInTurbo(), UsaForward, Counts: false),
            .. With(TrasformType.Bigfoot, UseBigfootFor, DestroyCarsWithBigfoot, DestroyCarsInWrongLaneWithBigfoot),
            .. With(TrasformType.Tank, UseTankFor, DestroyCarsWithTank, DestroyCarsInWrongLaneWithTank),
            .. With(TrasformType.Firetruck, UseFiretruckFor, DestroyCarsWithFiretruck, DestroyCarsInWrongLaneWithFiretruck),
            .. With(TrasformType.Ufo, UseUFoFor, DestroyCarsWithUfo, DestroyCarsInWrongLaneWithUfo),
            .. With(TrasformType.Plane, UsePlaneFor, DestroyCarsWithPlane, DestroyCarsInWrongLaneWithPlane),
            new(CentralLaneUSAFor, stunts => stunts.Drive(), UsaForward, Counts: false),
            new(CentralLaneUSAFor, stunts => stunts.DriveFromMudThroughGap(), UsaForward),
        ],
        [Environments.Asia] =
        [
            new(DestroyCarsInTurboWrongLane, stunts => stunts.RamInTurbo(), AsiaOncoming),
            new(DestroyCarsInTurboWrongLane, stunts => stunts.RamInTurbo(), AsiaForward, Counts: false),
            new(DestroyTraffic, stunts => stunts.CrashHeadOn(), AsiaOncoming),
            new(DestroyCarsInWrongLaneWithTank, stunts => stunts.Hunt(AsiaOncoming), Vehicle: TrasformType.Tank),
        ],
    };

    [Theory]
    [InlineData("Europe")]
    [InlineData("NY")]
    [InlineData("USA")]
    [InlineData("Asia")]
    public void EachMissionIsAdvancedByItsSource(string location) => Stage.Play(game =>
    {
        var place = Enum.Parse<Environments>(location);
        var stunts = new Stunts(game, new ProvingGround(game, place));
        List<DriverMission> catalogue = VantorSingleRunMissions.Instance.missions;
        // Near misses are left out, so a mission type that has only Counts: false trials is still
        // reported as untried.
        var tried = Trials.Values.SelectMany(trials => trials).Where(trial => trial.Counts).Select(trial => trial.Type);
        // Looks across the tables of all locations, so a catalogue mission without a counting
        // trial fails every case of the theory, whichever location it belongs to.
        Assert.Empty(catalogue.Select(mission => mission.type).Except(tried));

        Assert.All(Trials[place], trial =>
        {
            // Several trials can share one mission object, as the lane trials do, so Assign has to
            // run before each deed. Single also fails if the catalogue holds a type twice.
            DriverMission mission = catalogue.Single(found => found.type == trial.Type);
            Assert.True(mission.MatchSpecificTier(place));
            // Comes before Assign so that the metres and seconds spent steering or changing
            // vehicle are not credited to the mission under trial.
            stunts.GetReady(trial.Vehicle, trial.Lane);
            Assign(mission, place);
            float worth = trial.Deed(stunts);

            // Without this a deed that failed to happen, such as a Hunt that returns 0, would pass
            // as a near miss.
            Assert.True(worth > 0);
            // Metres and seconds are measured separately by Stunts, so they may differ a little: a
            // drive measured at 30 metres accepts a counter from 26 to 34. Counted deeds must
            // match exactly, and so must the nought of a near miss.
            float tolerance = mission.unit switch { MissionUnit.Meters => 4, MissionUnit.Seconds => 0.05f, _ => 0 };
            Assert.Equal(trial.Counts ? worth : 0, mission.counter, trial.Counts ? tolerance : 0);
            Assert.Equal(mission.IsPassed, mission.done);
        });
    });

    /// <summary>Makes it the location's mission, as if the run had started with it.</summary>
    static void Assign(DriverMission mission, Environments place)
    {
        // An earlier trial may have finished this same mission object, so its flags are cleared
        // first.
        mission.done = mission.justPassed = false;
        VantorSingleRunMissions.Instance.activeMissions[VantorGameplay.Instance.EnvironmentIdx(place)] = mission;
        // Called once the slot is filled, so that the start of play finds this mission there.
        VantorSingleRunMissions.Instance.OnInitGameplayTime();
    }

    /// <summary>
    /// Makes a trial for each lane, and those not listed become near misses: LeftLaneMeters with 0
    /// and 1 must gain in these two lanes and stay at nought in the rest.
    /// </summary>
    static IEnumerable<Trial> InLanes(MissionType type, params int[] counting) =>
        Enumerable.Range(0, Lanes.Count).Select(lane => new Trial(type, stunts => stunts.Drive(), lane, Counts: counting.Contains(lane)));

    static Trial[] With(TrasformType vehicle, MissionType metres, MissionType kills, MissionType oncomingKills)
    {
        // A flying vehicle reports its kill, and so does its victim.
        int perKill = vehicle is TrasformType.Ufo or TrasformType.Plane ? 2 : 1;
        // The first trial has no vehicle, which makes GetReady end the previous one; the other
        // four then share a single transformation. For the Ufo, Hunt's 1 becomes 2 in the kills
        // trial, while the oncoming trial still expects 1.
        return
        [
            new(metres, stunts => stunts.Drive(), Counts: false),
            new(metres, stunts => stunts.Drive(), Vehicle: vehicle),
            new(kills, stunts => perKill * stunts.Hunt(UsaForward), Vehicle: vehicle),
            new(oncomingKills, stunts => stunts.Hunt(UsaForward), Vehicle: vehicle, Counts: false),
            new(oncomingKills, stunts => stunts.Hunt(UsaOncoming), Vehicle: vehicle),
        ];
    }
}
