/*
 * Checks the missions of single runs, from the draw that fills a slot to the reward and the
 * replacement, along with achievements and weekly goals. The active missions sit in slots indexed
 * by environment, with Europe at 0, and a slot is renewed in a fixed order: mark the mission done,
 * set its reward taken, then update the active missions. Some tests drive a real run to its
 * results, while others write to the slots and counters directly to reach a state quickly. What
 * must outlive a session is tested by launching twice on one Device. StartARunForMetres supplies
 * the tests about distance, and Figure reduces the texts on screen to numbers that can be
 * compared.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorAchievements;
using static Vantor.Game.VantorSingleRunMissions;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Goals;

public class MissionJourneys
{
    static VantorSingleRunMissions Missions => VantorSingleRunMissions.Instance;

    [Fact]
    public void AMissionCompletesPaysOnceAndItsSuccessorSurvivesARelaunch()
    {
        using var device = new Device();
        // Declared outside the launches to carry the successor's id from the first to the second.
        string successor = "";
        device.Launch(game =>
        {
            var mission = StartARunForMetres(game);
            // Leaves 30 to go, so that a short drive completes the mission.
            mission.counter = mission.checkCounter - 30;

            game.WaitUntil(() => mission.done);
            game.WaitUntil(() => game.Find(IngamePage).Require<UIIngamePage>().missionStatusPassed.IsActive, seconds: 2);

            Profile.playerLevel = 20;
            // Both are read before the results pay the mission out; the later sum depends on this
            // starting value.
            var (reward, experience) = (mission.Reward.quantity, Profile.playerExperiencePoints);
            game.ReachResults();
            game.WaitUntil(() => Missions.CurrentTierMission != mission, seconds: 20);
            // The four extra seconds give a second payment time to arrive, which the exact sum
            // below would reveal.
            game.Wait(4);
            game.ReachGarage();
            Assert.Equal(experience + reward, Profile.playerExperiencePoints);
            Assert.Equal(1, VantorAchievements.Instance.GetAchievement(AchievementType.MISSION_HARD)!.counter);
            Assert.NotEqual(MissionCategory.RunFor, Missions.activeMissions[0]!.category);
            successor = Missions.activeMissions[0]!.id;
        });

        // With another seed, a matching id points to the saved mission and not to the same draw
        // made over again.
        device.Seed++;
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal(successor, Missions.activeMissions[0]!.id);
            Assert.Empty(Missions.firstTimeMissions);
        });
    }

    [Fact]
    public void EuropeHasAMissionAfterClosingBetweenPayingTheFirstAndReplacingIt()
    {
        // The first launch ends between the two halves of a renewal: the reward is marked as taken
        // but the slot is not updated. The next launch must fill slot 0 with a mission from the
        // general list.
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachStartPage();
            Missions.activeMissions[0]!.Done = true;
            Missions.SetRewardTaken(Missions.activeMissions[0]!);
        });
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Contains(Missions.activeMissions[0], Missions.missions);
        });
    }

    [Fact]
    public void DrawsRespectTheLocksAndCombosComeInOrderOnce() => Stage.Play(game =>
    {
        game.ReachStartPage();
        Assert.Equal((42, 4), (Missions.missions.DistinctBy(mission => mission.type).Count(), Missions.firstTimeMissions.Count));
        // Locale keys such as meters_short contain underscores, so an underscore in a mission's
        // wording suggests a key that was not replaced by its text.
        Assert.All(Missions.missions, mission =>
            Assert.DoesNotContain("_", mission.description + mission.MissionPrefix + mission.MissionPostfix));

        List<DriverMission> drawn = [];
        // Draws go round the four slots, so draw 5 renews slot 1 and each slot is renewed 100
        // times.
        for (int draw = 0; draw < 400; draw++)
        {
            var old = Missions.activeMissions[draw % 4]!;
            old.Done = true;
            Missions.SetRewardTaken(old);
            Missions.UpdateActiveMissions(firstTime: false);
            var next = Missions.activeMissions[draw % 4]!;
            // The successor must differ in category, not merely in id, and must suit the
            // environment of its slot.
            Assert.NotEqual(old.category, next.category);
            Assert.True(next.MatchSpecificTier(VantorGameplay.Instance.EnvironmentFromIdx(draw % 4)));
            drawn.Add(next);
        }

        // Only a vehicle whose data says that it is locked counts against a mission; one for which
        // no data is found passes.
        Assert.DoesNotContain(drawn, mission =>
            UnlockingManager.Instance.GetSpecialCarData(mission.SpecialVehicleNeeded) is { locked: true });
        Assert.DoesNotContain(drawn, mission => mission.type is MissionType.AvoidBarriers or MissionType.CentralLaneUSAFor);
        var combos = drawn.Select(mission => mission.type).Where(type => type is >= MissionType.ReachCombo and <= MissionType.ReachCombo15)
            .ToList();
        // Holds only if the combos came in rising order without repeats: 1, 2, 2 would be compared
        // with 1, 2, and 2, 1 with 1, 2.
        Assert.Equal(combos.Order().Distinct(), combos);
        // Shows that the draws went through to the last combo, so the order was tested over its
        // full length.
        Assert.Equal(MissionType.ReachCombo15, combos[^1]);
        Assert.Equal(12, Missions.missions.Single(mission => mission.id == "dm_onair").checkCounter);
    });

    [Fact]
    public void ANewVehicleIsFavouredByOneDrawAndNoTwoMissionsInARowCarryADiamond() => Stage.Play(game =>
    {
        game.ReachStartPage();
        // With all vehicles unlocked, no lock can keep a mission out of these draws.
        UnlockingManager.Instance.specialCarsDataList.ForEach(vehicle => vehicle.locked = false);
        List<bool> diamonds = [];
        for (int draw = 0; draw < 60; draw++)
        {
            Missions.activeMissions[0]!.Done = true;
            Missions.SetRewardTaken(Missions.activeMissions[0]!);
            // The favour is asked for again before each update, since it is meant to last for one
            // draw. The mission drawn must then need the Tank or no vehicle at all.
            Missions.AddMissionSpecialVehicleConstrain(VantorGameplay.CarId.Tank);
            Missions.UpdateActiveMissions(firstTime: false);

            Assert.True(Missions.activeMissions[0]!.SpecialVehicleNeeded is TruckBehaviour.TrasformType.Tank or < 0);
            diamonds.Add(Missions.activeMissions[0]!.giveDiamond);
        }

        // Without a single diamond the next check would pass on nothing.
        Assert.Contains(true, diamonds);
        // Pairs each draw with the one after it, so true, false, true gives (true, false) and
        // (false, true), and only two diamonds in a row give the forbidden pair.
        Assert.DoesNotContain((true, true), diamonds.Zip(diamonds.Skip(1)));
    });

    [Fact]
    public void AContinuedRunCountsEachMetreOnce() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        // Coins to pay for the continue.
        Profile.coins = 50_000;
        game.Wait(3);
        game.RunOutOfTime();
        game.Click("SaveMeButton");
        game.Wait(3);
        game.RunOutOfTime();

        int meters = UIRoot.Instance.Require<UISharedData>().interfaceDistance;
        Assert.True(meters > 0);
        // If a run of 100 m were continued for 80 m, the counter should read 180; counting the
        // first part again at the second end would make it 280.
        Assert.Equal(meters, VantorAchievements.Instance.GetAchievement(AchievementType.METERS_HARD)!.counter);
    });

    /// <summary>
    /// A mission to drive so far counts the distance that the player is shown: the HUD's metres and its mission box read one figure
    /// at every moment of a run that is continued once, and when it ends, the HUD, the continue offer, the results and their mission
    /// panel read it too.
    /// </summary>
    [Fact]
    public void TheMetresOfARunAreOneFigureOnEveryScreen() => Stage.Play(game =>
    {
        var mission = StartARunForMetres(game);
        // A goal far out of reach keeps the mission from completing, so its box goes on counting
        // for the whole run.
        mission.checkCounter = 1_000_000;
        UIIngamePage hud = game.Find(IngamePage).Require<UIIngamePage>();
        List<string> apart = [];
        // Runs before each frame but compares only while the run's page and the mission box are
        // both showing, and stops collecting after five differences.
        void Compare()
        {
            string metres = game.Text("IngamePage/Status/MetersValue");
            string partial = hud.tfMissionPartial.ShownText;
            if (game.Page == IngamePage && hud.missionStatus.IsActive && Figure(partial) != Figure(metres) && apart.Count < 5)
                apart.Add($"the HUD reads {metres} m and its mission {partial} with {VantorGameplay.Instance.gameplayTime:0.00} s left");
        }
        game.BeforeFrame += Compare;

        Profile.coins = 50_000;
        game.Wait(4);
        game.RunOutOfTime();
        AssertOneFigure("the continue offer");
        game.Click("SaveMeButton");
        game.Wait(4);
        game.RunOutOfTime();
        AssertOneFigure("the second continue offer");
        // Unhooked before the run's page is left, since the comparison belongs to the run alone.
        game.BeforeFrame -= Compare;
        Assert.True(apart.Count == 0, string.Join("; ", apart));

        int distance = Distance;
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(RewardPage);
        UITextField progress = game.Find(RewardPage).GetBelow<UINewMissionsPanel>()!.progressTextPrefix!;
        // The panel's text starts out empty, so it is read only once something has been written to
        // it.
        game.WaitUntil(() => progress.text != "", seconds: 15);
        const string ResultsMetres = "RewardPage/CenterScreenAnchor/AnimAnchor/Meters/ValueTextField";
        // The figure may still be counting up. This wait does not fail by itself; the extra second
        // lets an overshoot show, and the equality below then reports both numbers.
        game.TryWaitUntil(() => Figure(game.Text(ResultsMetres)) >= distance, seconds: 25);
        game.Wait(1);
        Assert.Equal(distance, Figure(game.Text(ResultsMetres)));
        Assert.Equal(distance, Figure(progress.text));

        void AssertOneFigure(string where)
        {
            Assert.True(Distance > 0);
            string offer = VantorDataLoader.Instance.GetLocaleString("your_meters");
            IEnumerable<UITextField> told = [];
            // The search is repeated until the offer's text appears, and the fields found by the
            // last try are kept for Single, which insists on exactly one.
            game.WaitUntil(() => (told = World.FindAllByType<UITextField>()
                .Where(field => field.Owner.IsActive && field.text.StartsWith(offer, StringComparison.Ordinal)).ToList()).Any(), seconds: 2);
            // The mission's counter can hold a fraction that the screen drops, so 412.8 is
            // compared as 412.
            Assert.Equal(
                (Distance, Distance, Distance),
                (Figure(game.Text("IngamePage/Status/MetersValue")), Maths.FloorToInt(mission.counter), Figure(told.Single().text)));
            Assert.True(Profile.GetBestMeters() == Distance, $"The best distance, {Profile.GetBestMeters()} m, is not the run's at {where}.");
        }
    });

    /// <summary>A mission to drive so far passes in the frame in which the metres that the HUD shows reach its goal, and not before.</summary>
    [Fact]
    public void AMissionOfMetresPassesWhenTheShownDistanceReachesItsGoal() => Stage.Play(game =>
    {
        var mission = StartARunForMetres(game);
        game.Wait(2);
        // The goal is set 40 m ahead of the distance shown now, so the crossing happens under
        // observation.
        mission.checkCounter = Distance + 40;
        int before = Distance;
        // Advances one frame at a time. Whenever the body runs the mission is not done, so the
        // distance must still be short of the goal.
        for (int frame = 0; !mission.done; frame++)
        {
            Assert.True(Distance < mission.checkCounter, $"The distance reached {Distance} m, and the mission of {mission.checkCounter} m is not done.");
            Assert.True(frame < 30 * 60, "The mission never passed.");
            before = Distance;
            game.Step();
        }
        // Checks the single step that completed the mission: with a goal of 140 m, going from 139
        // to 140 passes, while 138 to 139 would mean that it passed too early.
        Assert.True(before < mission.checkCounter && Distance >= mission.checkCounter, $"The mission passed as the distance went from {before} to {Distance} m.");
    });

    /// <summary>
    /// Every mission of the catalogue reads whole wherever it is shown: its wording holds its number, grouped as every figure of the
    /// game, on the strip that recalls it as the run starts, in the pause and in the results; the HUD's box, which gives the count
    /// apart, writes it grouped too, and leaves no unit in its two lines without the number that it measures.
    /// </summary>
    [Fact]
    public void EveryMissionReadsWholeOnEveryScreen() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        // Kept because the loops below overwrite slot 0; it is put back before the run goes on to
        // its results.
        DriverMission own = Missions.CurrentTierMission!;
        List<DriverMission> all = [.. Missions.firstTimeMissions, .. Missions.missions];
        Assert.Equal(46, all.Count);
        UIIngamePage hud = game.Find(IngamePage).Require<UIIngamePage>();
        var strip = game.Find(IngamePage).GetBelow<UIIngameMissionsAnimation>()!;
        string[] units = [Localized("meters_short"), Localized("seconds_short")];
        List<string> faults = [];
        void Expect(DriverMission mission, string where, string shown, string wanted)
        {
            if (shown != wanted)
                faults.Add($"{mission.id} in {where}: \"{shown}\", not \"{wanted}\"");
        }

        foreach (var mission in all)
        {
            Slot(mission);
            // Half the goal, rounded down, so 15 gives 7 and the count can be told from the goal.
            mission.counter = mission.checkCounter / 2;
            // Topped up for each mission, because 46 waits of 0.3 s would otherwise use up about
            // 14 s of the run's clock.
            VantorGameplay.Instance.gameplayTime = 60;
            Assert.Contains($" {Number(mission)}", mission.description);
            hud.UpdateMissionLateralPanel();
            strip.Initialize();
            game.Wait(0.3f);
            string lines = $"{hud.tfMissionTitle.text} {hud.tfMissionSubTitle.text}";
            // A unit is at fault only as a word of its own: the lines are split at spaces, and any
            // part equal to a unit shows that its number is missing.
            if (hud.tfMissionTitle.text.Trim() == "" || lines.Split(' ').Intersect(units).Any())
                faults.Add($"{mission.id} in the box: \"{lines}\"");
            // The count is reduced to its digits and formatted again, so a number written without
            // grouping differs from the result.
            Expect(mission, "the box's count", hud.tfMissionPartial.text, Grouped(Figure(hud.tfMissionPartial.text)));
            Expect(mission, "the box's goal", hud.tfMissionTotal.text, Grouped(mission.checkCounter) + mission.GoalUnitIngame);
            Expect(mission, "the strip", game.Text("IngamePage/MissionRows/MissionRow/tfDescription"), mission.description);
        }

        game.PauseRun();
        SceneObject pausePanel = game.Find("PausePopup/Layout1/MissionPanelPopup");
        var pause = pausePanel.Require<UIMissionsPanelPopup>();
        foreach (var mission in all)
        {
            Slot(mission);
            // The panel is reactivated after each change of slot, so that it shows the new mission
            // and not the one before.
            pausePanel.Reactivate();
            Expect(mission, "the pause", pause.descriptionText.text, mission.description);
            // A mission that is done has a single space where its goal would be.
            Expect(mission, "the pause's goal", pause.progressTextGoal.text, mission.done ? " " : Grouped(mission.checkCounter));
        }
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));

        Slot(own);
        game.ReachResults();
        var results = game.Find(RewardPage).GetBelow<UINewMissionsPanel>()!;
        foreach (var mission in all)
        {
            // The results panel is given each mission directly, so the slot does not need to
            // change here.
            results.UpdateRewardPanel(mission, isOnReward: true);
            Expect(mission, "the results", results.titleText.text, mission.description);
            Expect(mission, "the results' goal", results.progressTextGoal!.text, Grouped(mission.checkCounter));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static void Slot(DriverMission mission) => Missions.activeMissions[0] = mission;
        // A combo's number comes from its place in the enum, so ReachCombo gives 1 and the next
        // type 2; other missions use their goal.
        static string Number(DriverMission mission) =>
            mission.category == MissionCategory.ReachCombo ? $"{(int)mission.type - (int)MissionType.ReachCombo + 1}" : Grouped(mission.checkCounter);
        static string Grouped(int number) => UIRoot.Instance.FormatTextNumber(number);
        static string Localized(string key) => Config.GetLocaleString(key);
    });

    static int Distance => UISharedData.Instance.interfaceDistance;

    /// <summary>The whole number in a text, whatever groups its digits or stands around it.</summary>
    static int Figure(string text) => int.Parse(string.Concat(text.Where(char.IsAsciiDigit)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Gives Europe a mission to drive so far and starts a run on an empty road there.</summary>
    static DriverMission StartARunForMetres(GameDriver game)
    {
        game.ReachStartPage();
        // Leaves only missions of this category to draw from, and the emptied slot is then filled
        // by the first-time draw.
        Missions.firstTimeMissions.RemoveAll(first => first.category != MissionCategory.RunFor);
        Missions.activeMissions[0] = null;
        Missions.UpdateActiveMissions(firstTime: true);
        game.StartRun();
        game.EmptyRoad();
        var mission = Missions.CurrentTierMission!;
        // Fails here, with the type named, if the draw gave something else, before a caller relies
        // on metres.
        Assert.Equal(MissionType.DriveForMetersMedium, mission.type);
        return mission;
    }

    [Fact]
    public void AFailedMissionCanBeSkippedForDiamonds() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        var mission = Missions.CurrentTierMission!;
        // Puts the counter one short of the interval, so 4 for an interval of 5, and the next
        // failed mission brings up the offer.
        UIRewardPage.skipMissionCounter = Config.GetSkipPopupData("shown_every", 5) - 1;
        game.ReachResults();
        game.WaitForPopup(SkipMissionPopup, seconds: 20);
        game.Wait(4);

        // With no diamonds the skip button must lead to the currency popup, and going back must
        // leave the offer alone on the stack.
        Profile.diamonds = 0;
        game.Click("SkipMissionPopup/SkipButton");
        game.WaitForPopup(CurrencyPopup);
        game.GoHome(toPopup: SkipMissionPopup);
        Assert.Equal(1, PopupCount);

        // The price is read from the button itself, so exactly enough is given and the skip must
        // bring the balance to 0.
        Profile.diamonds = int.Parse(game.Text("SkipMissionPopup/SkipButton"));
        game.Click("SkipMissionPopup/SkipButton");
        Assert.Equal(0, Profile.diamonds);
        game.WaitUntil(() => Missions.CurrentTierMission != mission, seconds: 20);
    });

    [Fact]
    public void AchievementsAndWeeklyGoalsOutliveTheSession()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal(140_000, VantorGameplay.Instance.Require<VantorWeeklyChallenges>().weeklyMeters!.goalValue);
            // The rank reached here is what the veteran achievement is checked against after the
            // relaunch.
            game.RankUpTo(10);

            // During a run only a completion is reported, and the desk's game service acknowledges every report.
            var achievements = VantorAchievements.Instance;
            achievements.OnRunStarted();
            // The same 30 checkpoints complete the easy achievement but not the hard one, so
            // during the run only the easy one is sent.
            achievements.AchievementEvent(AchievementType.CHECKPOINT_EASY, 30);
            achievements.AchievementEvent(AchievementType.CHECKPOINT_HARD, 30);
            Assert.True(achievements.GetAchievement(AchievementType.CHECKPOINT_EASY)!.sent);
            Assert.False(achievements.GetAchievement(AchievementType.CHECKPOINT_HARD)!.sent);
            // The end of the run lifts that restriction, and the partial count of 30 is expected
            // as sent, though not done, in the next launch.
            achievements.OnRunFinished();
        });

        // Eight days move the date past a full week, so a new weekly goal must be in place while
        // the achievements stay.
        device.Date += TimeSpan.FromDays(8);
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal(145_000, VantorGameplay.Instance.Require<VantorWeeklyChallenges>().weeklyCoins!.goalValue);
            Assert.True(VantorAchievements.Instance.GetAchievement(AchievementType.LEVEL_VETERAN)!.done);
            Assert.True(VantorAchievements.Instance.GetAchievement(AchievementType.CHECKPOINT_HARD) is
            {
                counter: 30, sent: true,
                done: false
            });
        });
    }
}
