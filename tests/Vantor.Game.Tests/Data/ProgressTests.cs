using System.Runtime.CompilerServices;
using static Vantor.Game.VantorDailyBonusManager;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game.Tests.Data;

/// <summary>The parts of the profile that need the main scene around them.</summary>
public sealed class ProgressTests
{
    const int Asia = 1;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    static VantorDailyBonusManager Daily => VantorDailyBonusManager.Instance;

    [Fact]
    public void EachLockedCarKeepsItsOwnPictureWhenAnotherIsBought() => Play(game =>
    {
        Profile.GetPlayerData(CarId.Car_3_europe).BuyCar();
        VantorRankManager.Unlockable item = VantorRankManager.Instance.UnlockableItems.Last(item => item.carId == CarId.Car_3_oriental);
        Assert.Same(Assets.Sprite("portraits/oriental_3"), item.sprite);
    });

    [Fact]
    public void AnUnlockedLocationIsQueuedForTheMissionsAsItself() => Play(game =>
    {
        Profile.UnlockParkingLot(Asia);
        Assert.Equal([VantorEnvironment.Environments.Asia], QueuedLocations(VantorSingleRunMissions.Instance));
    });

    [Fact]
    public void TheStreakCountsFiveDaysBreaksAfterAGapAndCanBeBoughtBack() => Play(game =>
    {
        Assert.Equal([1, 1, 2, 3, 4, 5, 1, 2], ((int[])[0, 23, 2, 25, 25, 25, 25, 25]).Select(hours => DayAfter(game, hours)));
        Assert.False(Daily.DailyBonusSequencePopupHasToShow);

        Assert.Equal((1, true), (DayAfter(game, 50), Daily.DailyBonusSequencePopupHasToShow));
        Daily.RestoreDailyBonusStreak();
        Assert.Equal([3, 4], [Daily.DaysInARow, DayAfter(game, 25)]);
    });

    /// <summary>Dated ahead by a clock that stood two days ahead, or by a time server that said the year 3000.</summary>
    [Theory]
    [InlineData(48)]
    [InlineData(8_766_000)]
    public void ABonusDayDatedAheadHoldsTheCalendarOneDayAtMost(int hoursAhead) => Play(game =>
    {
        Assert.Equal(1, DayAfter(game, 0));
        EncryptedPlayerPrefs.SetUtcDate("ldk", App.UtcNow.AddHours(hoursAhead));

        Assert.Equal([1, 2], ((int[])[1, 25]).Select(hours => DayAfter(game, hours)));
        Assert.Contains("lies ahead of today", game.Log);
    });

    /// <summary>
    /// A day on which the clock stood two days behind, which gives no bonus, then the next day with the clock right, and a real gap
    /// after that.
    /// </summary>
    [Fact]
    public void AClockSetBackForADayKeepsTheStreak() => Play(game =>
    {
        Assert.Equal([1, 2, 2, 3, 1], ((int[])[0, 25, 24 - 48, 48 + 1, 50]).Select(hours => DayAfter(game, hours)));
        Assert.Contains("lies ahead of today", game.Log);
    });

    [Fact]
    public void AStoredDayBeyondTheCalendarCountsAsItsLastDay() => Play(game =>
    {
        EncryptedPlayerPrefs.SetInt("dark", 1000);
        EncryptedPlayerPrefs.SetInt("pdck", -7);
        Assert.Equal((MaxDailyBonusDays, MaxDailyBonusDays - 1), (Daily.DaysInARow, Daily.DaysRemaining));

        EncryptedPlayerPrefs.SetInt("pdck", 1000);
        Daily.RestoreDailyBonusStreak();
        Assert.Equal(MaxDailyBonusDays, Daily.DaysInARow);
        Assert.Contains("cannot be right", game.Log);
    });

    [Fact]
    public void ASecondCarDayGivesAnotherCarAndThenNothing() => Play(game =>
    {
        var carDay = new DailyBonusData(DailyBonus.SpecialCar, 1, null);
        VantorDataLoader.Instance.dailyBonusDatas[MaxDailyBonusDays - 1] = carDay;
        Daily.Initialize();
        Profile.UnlockParkingLot(Asia);

        List<CarId> given = [];
        for (int day = 0; day < 3; day++)
        {
            DayAfter(game, 25);
            given.Add(Daily.CurrentRewardCar);
            Daily.AssignDailyBonusReward(-1);
        }
        Assert.Equal([CarId.Car_3_europe, CarId.Car_3_oriental, CarId.None], given);
        Assert.True(Profile.GetPlayerData(CarId.Car_3_oriental).canBeBought);
    });

    [Fact]
    public void EachBoostDayOfALongSessionPromisesAndPaysABoosterOfItsOwn() => Play(game =>
    {
        var boostDay = new DailyBonusData(DailyBonus.Boost, 1, null);
        for (int day = 0; day < MaxDailyBonusDays; day++)
            VantorDataLoader.Instance.dailyBonusDatas[day] = boostDay;
        Daily.Initialize();

        for (int day = 0; day < 3; day++)
        {
            DayAfter(game, 25);
            VantorBooster.Booster promised = VantorBooster.Instance.GetBoosterById(Daily.CurrentRewardBooster)!;
            Assert.Equal(promised.type.ToString(), EncryptedPlayerPrefs.GetString("nextBoosterToWin"));

            promised.equipped = false;
            Daily.AssignDailyBonusReward(day);
            Assert.True(promised.equipped);
        }
    });

    [Fact]
    public void ExperienceGainsOneLevelACall() => Play(game =>
    {
        Profile.UpdateExperiencePoints(30000, false);
        Assert.Equal((2, 25000), (Profile.Level, Profile.Experience));
        Profile.UpdateExperiencePoints(0, false);
        Assert.Equal((3, 15000, 12000), (Profile.Level, Profile.Experience, Profile.NextExperienceLevelThreshold));
    });

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "forceSpecificTierFlags")]
    static extern ref Queue<VantorEnvironment.Environments> QueuedLocations(VantorSingleRunMissions missions);

    /// <summary>Runs the script once the main scene has woken, before any page is shown.</summary>
    static void Play(Action<GameDriver> script) => Stage.Play(game =>
    {
        game.WaitUntil(() => Daily.Exists());
        script(game);
    });

    /// <summary>Moves the trusted date on without a frame passing, so that no popup opens, and begins a session then.</summary>
    static int DayAfter(GameDriver game, int hours)
    {
        VantorSessionsManager.Instance.OnApplicationPauseFake(true);
        game.MoveDate(TimeSpan.FromHours(hours));
        DateTimeManager.Instance.StartRoutine(DateTimeManager.Instance.RequestDateTime());
        VantorSessionsManager.Instance.OnApplicationPauseFake(false);
        return Daily.DaysInARow;
    }
}
