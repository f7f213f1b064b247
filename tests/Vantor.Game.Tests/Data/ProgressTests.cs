/*
 * Drives the running game to check what progress earns: car and location unlocks, the daily bonus
 * streak, the prizes of the calendar and of levels, and experience. Scripts run through Play,
 * which waits for the daily bonus manager, except for the prize test, which launches two devices
 * of its own to compare live state with stored state. Time moves through DayAfter, which pauses
 * the session, shifts the date, resumes and returns the streak. Where a test swaps entries of the
 * calendar, it calls Initialize afterwards.
 */
using System.Runtime.CompilerServices;
using static Vantor.Game.VantorConsumableBonusManager;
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
        // Hours add up from one session to the next: 23 stays on day 1, 2 more make 25 and give
        // day 2, and the 25 after day 5 start again at 1. Select is lazy, so each DayAfter moves
        // the date as the assertion reads its element, in array order.
        Assert.Equal([1, 1, 2, 3, 4, 5, 1, 2], ((int[])[0, 23, 2, 25, 25, 25, 25, 25]).Select(hours => DayAfter(game, hours)));
        Assert.False(Daily.DailyBonusSequencePopupHasToShow);

        // The tuple is evaluated left to right, so the popup flag is read after the gap of 50
        // hours has cut the streak from 2 to 1.
        Assert.Equal((1, true), (DayAfter(game, 50), Daily.DailyBonusSequencePopupHasToShow));
        Daily.RestoreDailyBonusStreak();
        // The streak stood at 2 before the gap, so buying it back makes the day of return day 3,
        // and a session 25 hours later day 4.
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

        // In the case of 48 hours the stored date is still 22 hours ahead when the second of these
        // sessions begins, 26 hours on, yet the streak must go to 2.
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
        // Counted from the first session, the sessions fall at hours 0, 25, 1, 50 and 100. The one
        // at hour 1 leaves the streak at 2, hour 50 is 25 after the last good day and gives 3, and
        // the 50 hours after that break it.
        Assert.Equal([1, 2, 2, 3, 1], ((int[])[0, 25, 24 - 48, 48 + 1, 50]).Select(hours => DayAfter(game, hours)));
        Assert.Contains("lies ahead of today", game.Log);
    });

    [Fact]
    public void AStoredDayBeyondTheCalendarCountsAsItsLastDay() => Play(game =>
    {
        EncryptedPlayerPrefs.SetInt("dark", 1000);
        EncryptedPlayerPrefs.SetInt("pdck", -7);
        // With 1000 stored the streak reads as the calendar's last day, and the -7 still leaves a
        // remainder within the calendar's length.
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
            // The car is read before the award, because the award changes what the next car day
            // offers: first one location's third car, then the other's, then None.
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

            // Cleared first, so that true afterwards can only come from the payment.
            promised.equipped = false;
            Daily.AssignDailyBonusReward(day);
            Assert.True(promised.equipped);
        }
    });

    /// <summary>Each kind of prize that a day of the calendar and a level's bonus pay, by what each calls it; no day freezes the fuel.</summary>
    public static TheoryData<string, DailyBonus?, ConsumableType> PrizeKinds => new()
    {
        { "coins", DailyBonus.Coin, ConsumableType.CoinsPack },
        { "diamonds", DailyBonus.Diamond, ConsumableType.GemsPack },
        { "fuel", DailyBonus.Fuel, ConsumableType.FuelPack },
        { "spins", DailyBonus.ExtraSpin, ConsumableType.FreeSpinsPack },
        { "freeze", null, ConsumableType.FuelFreeze },
    };

    /// <summary>
    /// The calendar paying a day and a run reaching a level with a bonus pay a prize alike: into its own kind and no other, told
    /// to the wheel's button when it is spins, and stored in the same step, as a copy of the profile taken at once shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(PrizeKinds))]
    public void TheCalendarAndALevelPayEachPrizeAlikeAndStoreIt(string kind, DailyBonus? day, ConsumableType bonus)
    {
        const int Quantity = 3;
        // A null day means that the calendar has no such prize, so only the level pays it.
        foreach (string payer in day is null ? ["a level"] : (string[])["the calendar", "a level"])
        {
            using var device = new Device();
            // Receives the first device's preferences file while that game is still running, so
            // nothing written only on shutdown can count as stored.
            using var afterCrash = new Device();
            (Prizes Before, Prizes Paid, bool SpinTold) seen = default;
            device.Launch(game =>
            {
                game.WaitUntil(() => Daily.Exists() && UIRoot.Instance.Exists());
                // From an empty tank, the fuel expected is exactly the quantity paid.
                VantorFuelManager.Instance.Fuel = 0;
                Prizes before = Prizes.Now();
                bool told = false;
                PlayerEvents.ExtraSpinWon += () => told = true;
                UIRoot.Instance.canSpinWheelButtonBounce = false;
                if (payer == "the calendar")
                {
                    VantorDataLoader.Instance.dailyBonusDatas[0] = new DailyBonusData(day!.Value, Quantity, null);
                    Daily.Initialize();
                    Daily.AssignDailyBonusReward(0);
                }
                else
                {
                    int next = Profile.Level + 1;
                    // Tied to the very next level, which the experience given below reaches
                    // exactly.
                    VantorConsumableBonusManager.Instance.GetConsumableBonusList().Insert(0, new() { type = bonus, quantity = Quantity, level = next });
                    RunEarnings.GainExperience(Profile.NextExperienceLevelThreshold - Profile.Experience, holdBack: false);
                    Assert.Equal(next, Profile.Level);
                }
                Assert.Equal(told, UIRoot.Instance.canSpinWheelButtonBounce);
                seen = (before, Prizes.Now(), told);
                File.Copy(Path.Combine(device.Folder, Preferences.FileName), Path.Combine(afterCrash.Folder, Preferences.FileName));
            });
            Prizes stored = default;
            afterCrash.LaunchData(game => stored = Prizes.Now());

            // With changes a single kind, so comparing whole records below also fails if another
            // kind moved.
            Prizes expected = seen.Before.With(kind, Quantity);
            Assert.True(
                (seen.Paid, seen.SpinTold, stored) == (expected, kind == "spins", expected),
                $"{payer}, paying {Quantity} {kind} on {seen.Before}, made it {seen.Paid} and stored {stored}, "
                + $"and {(seen.SpinTold ? "told" : "did not tell")} of a spin won; {expected} was due, and told only of spins.");
        }
    }

    /// <summary>What the player has of each kind of prize.</summary>
    readonly record struct Prizes(float Coins, int Diamonds, int Fuel, int Spins, bool Frozen)
    {
        public static Prizes Now() =>
            new(Profile.Coins, Profile.Diamonds, VantorFuelManager.Instance.Fuel, Profile.ExtraSpin, VantorFuelManager.Instance.IsFuelFreezeActive());

        /// <summary>
        /// The last arm takes any other name as spins, and a freeze ignores the amount.
        /// </summary>
        public Prizes With(string kind, int more) => kind switch
        {
            "coins" => this with { Coins = Coins + more },
            "diamonds" => this with { Diamonds = Diamonds + more },
            "fuel" => this with { Fuel = Fuel + more },
            "freeze" => this with { Frozen = true },
            _ => this with { Spins = Spins + more },
        };
    }

    [Fact]
    public void ExperienceGainsOneLevelACall() => Play(game =>
    {
        Profile.UpdateExperiencePoints(30000, false);
        Assert.Equal((2, 25000), (Profile.Level, Profile.Experience));
        // Adding 0 still raises the level, since 25000 is left over: 10000 is taken, leaving
        // 15000. That is above the new threshold of 12000, yet it waits for a further call.
        Profile.UpdateExperiencePoints(0, false);
        Assert.Equal((3, 15000, 12000), (Profile.Level, Profile.Experience, Profile.NextExperienceLevelThreshold));
    });

    /// <summary>
    /// Binds to the field by its name in a string, so renaming that field fails when the test runs
    /// and not when it compiles. The ref gives the missions' live queue.
    /// </summary>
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
        // The order matters: the session is paused before the date moves, and the new date is
        // requested before the resume, so that the resumed session counts the streak by it.
        VantorSessionsManager.Instance.OnApplicationPauseFake(true);
        game.MoveDate(TimeSpan.FromHours(hours));
        DateTimeManager.Instance.StartRoutine(DateTimeManager.Instance.RequestDateTime());
        VantorSessionsManager.Instance.OnApplicationPauseFake(false);
        return Daily.DaysInARow;
    }
}
