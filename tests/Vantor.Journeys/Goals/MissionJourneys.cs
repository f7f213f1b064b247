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
        string successor = "";
        device.Launch(game =>
        {
            game.ReachStartPage();
            Missions.firstTimeMissions.RemoveAll(first => first.category != MissionCategory.RunFor);
            Missions.activeMissions[0] = null;
            Missions.UpdateActiveMissions(firstTime: true);
            game.StartRun();
            game.EmptyRoad();
            var mission = Missions.CurrentTierMission!;
            mission.counter = mission.checkCounter - 30;

            game.WaitUntil(() => mission.done);
            game.WaitUntil(() => game.Find(IngamePage).Require<UIIngamePage>().missionStatusPassed.IsActive, seconds: 2);

            Profile.playerLevel = 20;
            var (reward, experience) = (mission.Reward.quantity, Profile.playerExperiencePoints);
            game.ReachResults();
            game.WaitUntil(() => Missions.CurrentTierMission != mission, seconds: 20);
            game.Wait(4);
            game.ReachGarage();
            Assert.Equal(experience + reward, Profile.playerExperiencePoints);
            Assert.Equal(1, VantorAchievements.Instance.GetAchievement(AchievementType.MISSION_HARD)!.counter);
            Assert.NotEqual(MissionCategory.RunFor, Missions.activeMissions[0]!.category);
            successor = Missions.activeMissions[0]!.id;
        });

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
        Assert.All(Missions.missions, mission =>
            Assert.DoesNotContain("_", mission.description + mission.MissionPrefix + mission.MissionPostfix));

        List<DriverMission> drawn = [];
        for (int draw = 0; draw < 400; draw++)
        {
            var old = Missions.activeMissions[draw % 4]!;
            old.Done = true;
            Missions.SetRewardTaken(old);
            Missions.UpdateActiveMissions(firstTime: false);
            var next = Missions.activeMissions[draw % 4]!;
            Assert.NotEqual(old.category, next.category);
            Assert.True(next.MatchSpecificTier(VantorGameplay.Instance.EnvironmentFromIdx(draw % 4)));
            drawn.Add(next);
        }

        Assert.DoesNotContain(drawn, mission =>
            UnlockingManager.Instance.GetSpecialCarData(mission.SpecialVehicleNeeded) is { locked: true });
        Assert.DoesNotContain(drawn, mission => mission.type is MissionType.AvoidBarriers or MissionType.CentralLaneUSAFor);
        var combos = drawn.Select(mission => mission.type).Where(type => type is >= MissionType.ReachCombo and <= MissionType.ReachCombo15)
            .ToList();
        Assert.Equal(combos.Order().Distinct(), combos);
        Assert.Equal(MissionType.ReachCombo15, combos[^1]);
        Assert.Equal(12, Missions.missions.Single(mission => mission.id == "dm_onair").checkCounter);
    });

    [Fact]
    public void ANewVehicleIsFavouredByOneDrawAndNoTwoMissionsInARowCarryADiamond() => Stage.Play(game =>
    {
        game.ReachStartPage();
        UnlockingManager.Instance.specialCarsDataList.ForEach(vehicle => vehicle.locked = false);
        List<bool> diamonds = [];
        for (int draw = 0; draw < 60; draw++)
        {
            Missions.activeMissions[0]!.Done = true;
            Missions.SetRewardTaken(Missions.activeMissions[0]!);
            Missions.AddMissionSpecialVehicleConstrain(VantorGameplay.CarId.Tank);
            Missions.UpdateActiveMissions(firstTime: false);

            Assert.True(Missions.activeMissions[0]!.SpecialVehicleNeeded is TruckBehaviour.TrasformType.Tank or < 0);
            diamonds.Add(Missions.activeMissions[0]!.giveDiamond);
        }

        Assert.Contains(true, diamonds);
        Assert.DoesNotContain((true, true), diamonds.Zip(diamonds.Skip(1)));
    });

    [Fact]
    public void AContinuedRunCountsEachMetreOnce() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        Profile.coins = 50_000;
        game.Wait(3);
        game.RunOutOfTime();
        game.Click("SaveMeButton");
        game.Wait(3);
        game.RunOutOfTime();

        int meters = UIRoot.Instance.Require<UISharedData>().interfaceDistance;
        Assert.True(meters > 0);
        Assert.Equal(meters, VantorAchievements.Instance.GetAchievement(AchievementType.METERS_HARD)!.counter);
    });

    [Fact]
    public void AFailedMissionCanBeSkippedForDiamonds() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        var mission = Missions.CurrentTierMission!;
        UIRewardPage.skipMissionCounter = Config.GetSkipPopupData("shown_every", 5) - 1;
        game.ReachResults();
        game.WaitForPopup(SkipMissionPopup, seconds: 20);
        game.Wait(4);

        Profile.diamonds = 0;
        game.Click("SkipMissionPopup/SkipButton");
        game.WaitForPopup(CurrencyPopup);
        game.GoHome(toPopup: SkipMissionPopup);
        Assert.Equal(1, PopupCount);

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
            game.RankUpTo(10);

            // During a run only a completion is reported, and the desk's game service acknowledges every report.
            var achievements = VantorAchievements.Instance;
            achievements.OnRunStarted();
            achievements.AchievementEvent(AchievementType.CHECKPOINT_EASY, 30);
            achievements.AchievementEvent(AchievementType.CHECKPOINT_HARD, 30);
            Assert.True(achievements.GetAchievement(AchievementType.CHECKPOINT_EASY)!.sent);
            Assert.False(achievements.GetAchievement(AchievementType.CHECKPOINT_HARD)!.sent);
            achievements.OnRunFinished();
        });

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
