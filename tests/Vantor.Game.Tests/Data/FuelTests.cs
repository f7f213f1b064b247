/*
 * Follows fuel and its refill timers across sessions. A Device keeps its preferences and date from
 * one launch to the next, so a second LaunchData on it is a player coming back. Time passes
 * through Pass or Minimise inside a session and through device.Date between sessions, and the
 * results are compared in units of the refill interval. Tests of damaged saves first plant values
 * with LaunchEmpty, which does not boot the managers, and then see what the next LaunchData makes
 * of them.
 */
namespace Vantor.Game.Tests.Data;

public sealed class FuelTests
{
    static VantorFuelManager Tank => VantorFuelManager.Instance;

    /// <summary>
    /// Comes from the running manager, so tests copy it to a local variable before using it between
    /// launches.
    /// </summary>
    static TimeSpan Interval => Tank.fuelFillTime;

    [Fact]
    public void SpendingFuelNeverSetsARunningRefillBack()
    {
        using var device = new Device();
        TimeSpan interval = default;
        device.LaunchData(game =>
        {
            interval = Interval;
            Tank.Fuel--;
            Pass(game, 0.75 * interval);
            Tank.Fuel -= 2;
        });

        // One unit is spent at 0 and two more at 0.75 intervals, which leaves three missing. With
        // 1.75 intervals away the total is 2.5, so refills have ended at 1 and 2, one unit is
        // missing and the third refill is half done.
        device.Date += 1.75 * interval;
        device.LaunchData(game =>
        {
            Assert.Equal(Tank.maxFuel - 1, Tank.Fuel);
            // Spending while the third refill is half done must leave its other half as it was,
            // and not start a whole interval again.
            Tank.Fuel--;
            Assert.Equal(interval.TotalSeconds / 2, Tank.RemainingFuelTimerNextSlot, tolerance: 1);

            // Slightly more than the remaining half, so that the refill has surely ended. One more
            // interval then brings the last unit.
            Pass(game, 0.51 * interval);
            Pass(game, interval);
            // With the tank full no refill runs, and RemainingFuelTimer reports that as -1.
            Assert.Equal((Tank.maxFuel, -1f), (Tank.Fuel, Tank.RemainingFuelTimer));
        });
    }

    [Fact]
    public void PuttingTheClockForwardGivesNothing()
    {
        using var device = new Device();
        device.LaunchData(game =>
        {
            Tank.Fuel = 0;
            // Moves the date by an hour while only the five seconds of the next line really go by,
            // so a refill that trusted the date would add fuel here.
            game.MoveDate(TimeSpan.FromHours(1));
            game.Minimise(TimeSpan.FromSeconds(5));
            Assert.Equal(0, Tank.Fuel);

            game.Minimise(20 * Interval);
            Assert.Equal(Tank.maxFuel, Tank.Fuel);
        });
    }

    [Fact]
    public void ARefillThatEndsJustAfterAReturnLogsNoAssertion()
    {
        using var device = new Device();
        device.LaunchData(game =>
        {
            Tank.Fuel = 0;
            // The two absences add up to the interval and 0.1 seconds (1.9 - 1.8), so the refill
            // ends right around the second return. Neither figure is a whole number of seconds.
            game.Minimise(TimeSpan.FromSeconds(1.9));
            game.Minimise(Interval - TimeSpan.FromSeconds(1.8));
            Assert.Equal(1, Tank.Fuel);
        });
    }

    [Fact]
    public void ClosingTheGameWhileItWaitsForTheServerLosesNoTimeAway()
    {
        using var device = new Device();
        TimeSpan interval = default;
        device.LaunchData(game => (interval, Tank.Fuel) = (Interval, 0));

        device.Date += interval / 2;
        (device.IsNetworkReachable, device.Settings["server.host"], device.Settings["server.port"]) = (true, "127.0.0.1", 1);
        (device.Settings["server.cipherKey"], device.Settings["server.cipherVector"]) = ("timekey8", "0001020304050607");
        // LaunchData would wait for a session to begin, which must not happen here. The managers
        // are therefore booted directly, and the game closes after two steps while the server
        // still has not answered.
        device.LaunchEmpty(game =>
        {
            DataWorld.Boot(game);
            game.Step(2);
            Assert.DoesNotContain("SESSION BEGIN", game.Log);
        });

        device.Settings["server.host"] = "";
        // Half an interval went by before the launch that never began a session. Half left means
        // that the launch in between neither lost that time nor counted it twice.
        device.LaunchData(game => Assert.Equal(interval.TotalSeconds / 2, Tank.RemainingFuelTimerNextSlot, tolerance: 2));
    }

    [Fact]
    public void ACrashNeitherGivesBackASpentUnitNorLosesItsRefill()
    {
        using var device = new Device();
        using var afterCrash = new Device();
        TimeSpan interval = default;
        device.LaunchData(game => interval = Interval);
        device.LaunchData(game =>
        {
            Tank.Fuel--;
            game.Step();
            Pass(game, interval / 2);
            // Copied while the session is still open, so the second device gets only what had
            // reached the file by then, as after a crash.
            File.Copy(Path.Combine(device.Folder, Preferences.FileName), Path.Combine(afterCrash.Folder, Preferences.FileName));
        });

        afterCrash.Date = device.Date + interval / 4;
        afterCrash.LaunchData(game =>
        {
            Assert.Equal(Tank.maxFuel - 1, Tank.Fuel);
            // Half an interval passed before the copy and a quarter after it, which leaves a
            // quarter of the refill.
            Assert.Equal(interval.TotalSeconds / 4, Tank.RemainingFuelTimerNextSlot, tolerance: 5);
        });
    }

    /// <summary>Beyond a full tank, no play comes near a hundred thousand units.</summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, 100_000)]
    public void ImpossibleStoredFuelReadsAsTheNearestPossibleWithAWarning(int stored, int beyondTank)
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetInt("f", stored);
            EncryptedPlayerPrefs.Save();
        });
        // A beyondTank of 0 marks the row that expects an empty tank. Otherwise the limit is the
        // full tank plus that number, so int.MaxValue reads as maxFuel + 100,000 and -3 as 0.
        device.LaunchData(game => Assert.Equal(beyondTank == 0 ? 0 : Tank.maxFuel + beyondTank, Tank.Fuel));
        Assert.Contains($"The stored \"f\" {stored} cannot be right", device.Log);
    }

    [Fact]
    public void ASessionWithTheClockAheadHoldsNoRefillOnceTheClockIsRight()
    {
        using var device = new Device();
        TimeSpan interval = default;
        device.LaunchData(game => interval = Interval);
        DateTime right = device.Date;

        // The tank is emptied while the clock is two days ahead, so the stored end of that session
        // lies in the future once the clock is right again.
        device.Date = right + TimeSpan.FromDays(2);
        device.LaunchData(game => Tank.Fuel = 0);

        float left = 0;
        device.Date = right + TimeSpan.FromMinutes(1);
        device.LaunchData(game => left = Tank.RemainingFuelTimerNextSlot);
        Assert.Contains("after this one began", device.Log);

        device.Date += interval / 2;
        // Half an interval later the timer must have dropped by just that much, which shows that
        // the refill is running and not waiting for the two days to pass.
        device.LaunchData(game => Assert.Equal(left - interval.TotalSeconds / 2, Tank.RemainingFuelTimerNextSlot, tolerance: 2));
    }

    /// <summary>
    /// Each row gives the stored milliseconds and how many days ahead the due date lies. A hundred
    /// years, 36,525 days, still fits a TimeSpan, while the extremes of long lie outside its range
    /// in either direction.
    /// </summary>
    public static TheoryData<string, long, double> ImpossibleTimers => new()
    {
        { "100 years", (long)TimeSpan.FromDays(36525).TotalMilliseconds, 36525 },
        { "too long for a span", long.MaxValue, 36525 },
        { "too short for a span", long.MinValue, 1 },
    };

    /// <summary>A stored refill, with a freeze stored after it that must survive the reading.</summary>
    [Theory]
    [MemberData(nameof(ImpossibleTimers))]
    public void AStoredTimerIsReadWithinItsLength(string kind, long remainingMs, double daysAhead)
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetInt("f", 0);
            EncryptedPlayerPrefs.SetInt("tc", 2);
            (string Id, DateTime Due, long Ms)[] stored =
                [("ff", App.UtcNow.AddDays(daysAhead), remainingMs), ("fs", App.UtcNow.AddHours(1), 3_600_000)];
            // Index() pairs each timer with its position, which ends the names of its four keys:
            // the refill is stored under tid0, ted0, tet0 and trt0, and the freeze under the same
            // names with 1.
            foreach ((int i, (string id, DateTime due, long ms)) in stored.Index())
            {
                EncryptedPlayerPrefs.SetString($"tid{i}", id);
                EncryptedPlayerPrefs.SetUtcDate($"ted{i}", due);
                EncryptedPlayerPrefs.SetLong($"tet{i}", 0);
                EncryptedPlayerPrefs.SetLong($"trt{i}", ms);
            }
            EncryptedPlayerPrefs.Save();
        });

        device.LaunchData(game =>
        {
            Assert.InRange(Tank.RemainingFuelTimerNextSlot, 0, Interval.TotalSeconds);
            Assert.Equal(3600, Tank.FuelFreezeTimer.TotalSeconds, tolerance: 2);
            Pass(game, Interval);
            // The timer may have been read as anything from 0 to a whole interval, so after one
            // interval at least one unit is due, but perhaps more.
            Assert.True(Tank.Fuel > 0, kind);
        });
        Assert.Contains("cannot be right", device.Log);
    }

    /// <summary>A tank left short by a save whose timers are gone, or whose count of them is damaged.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void ATankShortOfFuelWithoutItsRefillFillsAgain(int timerCount)
    {
        using var device = new Device();
        device.LaunchData(game => Tank.Fuel = 0);
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetInt("tc", timerCount);
            EncryptedPlayerPrefs.Save();
        });

        device.LaunchData(game =>
        {
            // Nothing is left of the old refill, so a new one starts with its whole length. A
            // count of -7 is treated like 0.
            Assert.Equal(Interval.TotalSeconds, Tank.RemainingFuelTimerNextSlot, tolerance: 2);
            Pass(game, Interval);
            Assert.Equal(1, Tank.Fuel);
        });
        Assert.Contains("no refill running", device.Log);
    }

    [Fact]
    public void AnUnreadableEndOfTheLastSessionCountsAsNoTimeAway()
    {
        using var device = new Device();
        float left = 0;
        device.LaunchData(game =>
        {
            Tank.Fuel = 0;
            left = Tank.RemainingFuelTimerNextSlot;
        });
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetString("lsed", "not a date");
            EncryptedPlayerPrefs.Save();
        });

        device.Date += TimeSpan.FromMinutes(3);
        // Three minutes passed, but without a readable end of the last session they cannot be
        // measured, so the timer stands where it was.
        device.LaunchData(game => Assert.Equal(left, Tank.RemainingFuelTimerNextSlot, tolerance: 2));
        Assert.Contains("is not a date", device.Log);
    }

    /// <summary>
    /// Skipping only moves the time on; the step after it lets the managers run and take notice of
    /// it.
    /// </summary>
    static void Pass(GameDriver game, TimeSpan time)
    {
        game.Host.Skip(time);
        game.Step();
    }
}
