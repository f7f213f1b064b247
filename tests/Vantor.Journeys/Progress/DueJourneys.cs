using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Progress;

/// <summary>
/// The game ended under each popup that shows a bonus due or announces a special vehicle put on sale, before the player has chosen
/// or collected: in good order (the window closed, or the game told to end, which it takes alike) or killed. A fresh start on what the disk then holds, played on as a player
/// would, leaves the player with what the popup showed, once: shown again, or paid before it showed.
/// </summary>
public class DueJourneys
{
    static readonly TimeSpan NextDay = TimeSpan.FromHours(25);

    /// <summary>
    /// The popup ended under: the calendar of the second day (a booster), the streak-lost popup, left alone or chosen on, or the
    /// announcement of a special vehicle that the player's level has put on sale.
    /// </summary>
    public enum Under { BoosterDay, StreakLost, CalendarAfterSkipping, CalendarAfterBuyingBack, VehicleAnnounced }

    public enum Ending { Closed, Killed }

    public static TheoryData<Under, Ending> Endings()
    {
        var cases = new TheoryData<Under, Ending>();
        foreach (Under under in Enum.GetValues<Under>())
        {
            foreach (Ending ending in Enum.GetValues<Ending>())
                cases.Add(under, ending);
        }
        return cases;
    }

    static VantorDailyBonusManager Streak => VantorDailyBonusManager.Instance;

    static Kept Now => new((int)Profile.coins, Profile.diamonds, Profile.extraSpin, Tank.Fuel,
        VantorBooster.Instance.boosters.Count(booster => booster.equipped), Streak.DaysInARow,
        UnlockingManager.Instance.specialCarsDataList.Count(vehicle => vehicle.canBeBought));

    [Theory]
    [MemberData(nameof(Endings))]
    public void WhatAPopupShowsAsDueIsShownAgainOrPaidWhenTheGameEndsUnderIt(Under under, Ending ending)
    {
        using Device device = new(), killed = new();
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusPopup, seconds: 30);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
            game.WaitForPopup("");
        });

        device.Date += under switch { Under.BoosterDay => NextDay, Under.VehicleAnnounced => TimeSpan.Zero, _ => 2 * NextDay };
        Kept due = null!;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage, seconds: 30);
            due = ReachThePopup(game, under);
            if (ending == Ending.Killed)
                Pages.ShowroomJourneys.CrashCopy(device, killed);
        });

        Device fresh = ending == Ending.Killed ? killed : device;
        fresh.Date = device.Date;
        Kept had = null!;
        fresh.Launch(game =>
        {
            game.WaitForPage(StartPage, seconds: 30);
            TakeWhatIsOffered(game);
            had = Now;
        });
        Assert.Equal(due, had);
    }

    /// <summary>Opens the popup, and tells what the player has once it is played out: what the calendar pays as it shows, or day 1.</summary>
    static Kept ReachThePopup(GameDriver game, Under under)
    {
        if (under == Under.VehicleAnnounced)
            return AnnounceAVehicle(game);
        if (under == Under.BoosterDay)
        {
            game.WaitForPopup(DailyBonusPopup);
            game.Wait(1);
            Assert.Equal(VantorDailyBonusManager.DailyBonus.Boost, Streak.RewardGained!.bonusType);
            return Now;
        }

        game.WaitForPopup(DailyBonusSequencePopup);
        game.Wait(1);
        switch (under)
        {
            case Under.StreakLost:
                int coins = Config.GetBonusDataById(0).quantity;
                return Now with { Coins = Now.Coins + coins, DaysInARow = 1 };
            case Under.CalendarAfterSkipping:
                game.ClickBoundTo(nameof(UIDailyBonusSequencePopup.Signal_OnOkButtonRelease));
                break;
            default:
                Profile.diamonds = Config.recoverStreakCost;
                Profile.Save(true);
                game.ClickBoundTo(nameof(UIDailyBonusSequencePopup.Signal_OnBuyButtonRelease));
                break;
        }
        game.WaitForPopup(DailyBonusPopup);
        game.Wait(1);
        return Now;
    }

    /// <summary>Reaches the level of a special vehicle, and opens its page, which announces it as on sale.</summary>
    static Kept AnnounceAVehicle(GameDriver game)
    {
        game.ReachGarage();
        List<UnlockingManager.SpecialCarData> vehicles = UnlockingManager.Instance.specialCarsDataList;
        Profile.Level = vehicles.First(offer => offer.locked && !offer.canBeBought).unlockAtLevel;
        Profile.Save(true);
        game.Click("btTrucks");
        game.WaitForPopup(SingleButtonFeedbackPopup);
        return Now;
    }

    /// <summary>Skips a broken streak and collects the calendar, for as long as the game offers them.</summary>
    static void TakeWhatIsOffered(GameDriver game)
    {
        while (game.TryWaitUntil(() => game.Popup is DailyBonusPopup or DailyBonusSequencePopup, seconds: 5))
        {
            if (game.Popup == DailyBonusSequencePopup)
            {
                game.ClickBoundTo(nameof(UIDailyBonusSequencePopup.Signal_OnOkButtonRelease));
                continue;
            }
            game.Wait(1);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
            game.WaitForPopup("");
        }
    }

    sealed record Kept(int Coins, int Diamonds, int Spins, int Fuel, int Boosters, int DaysInARow, int VehiclesOnSale);
}
