using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;
using DriverMission = Vantor.Game.VantorSingleRunMissions.DriverMission;

namespace Vantor.Journeys.Progress;

/// <summary>What is paid or bought outside a run, lost in a crash as soon as the screen shows it.</summary>
public class PaymentJourneys
{
    static Kept Now => new((int)Profile.coins, Profile.diamonds, Profile.extraSpin, Tank.Fuel,
        VantorBooster.Instance.boosters.Count(booster => booster.equipped));

    /// <summary>
    /// The calendar of the next day, opened on the day given, is collected and the game crashes, straight away or once the sound has
    /// been switched off and on in the options, which stores the switch at once and with it that the bonus was taken.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(3, true)]
    public void ADailyBonusCollectedIsOnDiskAtOnce(int day, bool switchTheSound)
    {
        using Device device = new(), crashed = new();
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusPopup, seconds: 30);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
        });

        device.Date += TimeSpan.FromDays(1);
        Kept paid = null!;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            StoredKeys.DailyDay.Write(day);
            StoredKeys.DailyDaysInARow.Write(day);
            game.WaitForPopup(DailyBonusPopup, seconds: 10);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
            paid = Now;
            if (switchTheSound)
            {
                game.WaitForPopup("");
                WriteThePreferencesBySwitchingTheSound(game);
            }
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Kept had = Now;
            bool offered = game.TryWaitUntil(() => game.Popup == DailyBonusPopup, seconds: 5);
            Assert.Equal((paid, false), (had, offered));
        });
    }

    /// <summary>The streak is bought back to the diamonds' day, whose prize the calendar that follows pays.</summary>
    [Fact]
    public void AStreakBoughtBackIsOnDiskWithItsDayAtOnce()
    {
        const int brokenAt = 5;
        using Device device = new(), crashed = new();
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusPopup, seconds: 30);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
        });

        device.Date += TimeSpan.FromDays(2);
        Kept paid = null!;
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusSequencePopup, seconds: 30);
            Profile.diamonds = Config.recoverStreakCost;
            StoredKeys.DailyBrokenAt.Write(brokenAt);
            game.Click("DailyBonusSequencePopup/BuyButton");
            paid = Now;
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Kept had = Now;
            bool offered = game.TryWaitUntil(() => game.Popup is DailyBonusPopup or DailyBonusSequencePopup, seconds: 5);
            Assert.Equal((paid, brokenAt, false), (had, VantorDailyBonusManager.Instance.DaysInARow, offered));
        });
    }

    /// <summary>
    /// A special vehicle that a level has reached is announced on its page and put on sale; the sound switched off and on then stores
    /// the announcement, so a crash must find the vehicle on sale as well.
    /// </summary>
    [Fact]
    public void AVehicleAnnouncedIsOnSaleOnDiskAtOnce()
    {
        using Device device = new(), crashed = new();
        int vehicle = -1;
        device.Launch(game =>
        {
            game.ReachGarage();
            List<UnlockingManager.SpecialCarData> vehicles = UnlockingManager.Instance.specialCarsDataList;
            vehicle = vehicles.FindIndex(offer => offer.locked && !offer.canBeBought);
            Profile.Level = vehicles[vehicle].unlockAtLevel;
            Profile.Save(true);
            game.Click("btTrucks");
            game.WaitForPopup(SingleButtonFeedbackPopup);
            Assert.True(vehicles[vehicle].canBeBought);
            game.DismissPopups();
            foreach (string page in new[] { GaragePage, StartPage })
            {
                game.Click("btHome");
                game.WaitForPage(page);
            }
            WriteThePreferencesBySwitchingTheSound(game);
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.True(UnlockingManager.Instance.specialCarsDataList[vehicle].canBeBought);
        });
    }

    public enum Purchase { Booster, Spins, Coins, Fuel, FuelFreeze }

    [Theory]
    [InlineData(Purchase.Booster)]
    [InlineData(Purchase.Spins)]
    [InlineData(Purchase.Coins)]
    [InlineData(Purchase.Fuel)]
    [InlineData(Purchase.FuelFreeze)]
    public void WhatIsBoughtBeforeARunIsOnDiskAtOnce(Purchase purchase)
    {
        using Device device = new(), crashed = new();
        Kept bought = null!;
        bool frozen = false;
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SetWallet(90_000, 400);
            Buy(game, purchase);
            bought = Now;
            frozen = Tank.IsFuelFreezeActive();
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal((bought, frozen), (Now, Tank.IsFuelFreezeActive()));
        });
    }

    /// <summary>
    /// Each purchase before a run, killed at each save that it makes: the next start finds all of it or none of it, never the price
    /// paid without what it bought.
    /// </summary>
    [Theory]
    [InlineData(Purchase.Coins)]
    [InlineData(Purchase.Booster)]
    [InlineData(Purchase.Spins)]
    [InlineData(Purchase.Fuel)]
    [InlineData(Purchase.FuelFreeze)]
    public void APurchaseKilledAtAnyOfItsSavesIsFoundWholeOrNotAtAll(Purchase purchase)
    {
        using Device device = new();
        using KilledCopies killed = new(device);
        (Kept, bool) before = default, after = default;
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SetWallet(90_000, 400);
            Profile.extraSpin = 0;
            Profile.Save(true);
            before = (Now, Tank.IsFuelFreezeActive());
            killed.During(() => Buy(game, purchase));
            after = (Now, Tank.IsFuelFreezeActive());
        });

        killed.AssertEachFinds(game =>
        {
            game.WaitForPage(StartPage);
            return (Now, Tank.IsFuelFreezeActive());
        }, before, after);
    }

    /// <summary>
    /// A streak bought back, killed at each save that it makes: the next start finds the streak still to buy, or bought and paid
    /// for with its day's calendar still to come, or all of it with the day paid; never the streak without its price.
    /// </summary>
    [Fact]
    public void AStreakBoughtBackKilledAtAnyOfItsSavesIsFoundWholeOrNotAtAll()
    {
        using Device device = new();
        using KilledCopies killed = new(device);
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusPopup, seconds: 30);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
        });

        device.Date += TimeSpan.FromDays(2);
        (Kept, string) before = default, bought = default, after = default;
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusSequencePopup, seconds: 30);
            Profile.diamonds = Config.recoverStreakCost;
            StoredKeys.DailyBrokenAt.Write(5);
            Profile.Save(true);
            before = (Now, DailyBonusSequencePopup);
            bought = (Now with { Diamonds = 0 }, DailyBonusPopup);
            killed.During(() => game.Click("DailyBonusSequencePopup/BuyButton"));
            after = (Now, "");
        });

        killed.AssertEachFinds(game =>
        {
            game.WaitForPage(StartPage);
            Kept had = Now;
            bool offered = game.TryWaitUntil(() => game.Popup is DailyBonusPopup or DailyBonusSequencePopup, seconds: 5);
            return (had, offered ? game.Popup : "");
        }, before, bought, after);
    }

    /// <summary>Runs out of time on an empty road with diamonds to spare, on the run's end that offers to skip the goal for them.</summary>
    static void ReachTheOfferToSkipAGoal(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.SetWallet(1_000, 400);
        Profile.Experience = 0;
        UIRewardPage.skipMissionCounter = Config.GetSkipPopupData("shown_every", 0) - 1;
        game.RunOutOfTime();
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPopup(SkipMissionPopup, seconds: 15);
    }

    /// <summary>A goal skipped for diamonds, killed at each save that it makes: never the goal done without its price.</summary>
    [Fact]
    public void ASkippedGoalKilledAtAnyOfItsSavesIsFoundWholeOrNotAtAll()
    {
        using Device device = new();
        using KilledCopies killed = new(device);
        (Kept, string, bool) before = default, after = default;
        device.Launch(game =>
        {
            ReachTheOfferToSkipAGoal(game);
            DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
            before = (Now, mission.id, mission.done);
            killed.During(() => game.ClickBoundTo(nameof(UISkipMissionPopup.Signal_OnSkipButtonRelease)));
            after = (Now, mission.id, mission.done);
        });

        killed.AssertEachFinds(game =>
        {
            game.WaitForPage(StartPage);
            DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
            return (Now, mission.id, mission.done);
        }, before, after);
    }

    /// <summary>
    /// The disk as a kill at each save of an act leaves it: at the rename that would put the save in place, the file is copied into
    /// a device of its own, which then holds the save before.
    /// </summary>
    sealed class KilledCopies(Device device) : IDisposable
    {
        readonly List<Device> copies = [];

        public void During(Action act)
        {
            string file = Path.Combine(device.Folder, Preferences.FileName);
            Files.BeforeChange = changed =>
            {
                if (changed != file)
                    return;
                copies.Add(new Device { Date = device.Date });
                Pages.ShowroomJourneys.CrashCopy(device, copies[^1]);
            };
            try
            {
                act();
            }
            finally
            {
                Files.BeforeChange = null;
            }
        }

        /// <summary>Starts the game on each copy: what it finds there is one of the states that the act may be left in.</summary>
        public void AssertEachFinds<T>(Func<GameDriver, T> found, params T[] whole)
        {
            Assert.NotEmpty(copies);
            foreach ((Device copy, int save) in copies.Select((copy, i) => (copy, i + 1)))
            {
                copy.Launch(game =>
                {
                    T had = found(game);
                    Assert.True(whole.Contains(had), $"Killed at save {save} of {copies.Count}, the game had {had}, where the act may leave only {string.Join(" or ", whole)}.");
                });
            }
        }

        public void Dispose() => copies.ForEach(copy => copy.Dispose());
    }

    /// <summary>Buys in the shop of the purchase, with the wallet full enough.</summary>
    static void Buy(GameDriver game, Purchase purchase)
    {
        if (purchase == Purchase.Booster)
        {
            game.ReachBoosterShop();
            game.DismissPopups();
            game.Click("InAppPage/ShopItem2/BuyBoosterButton");
            game.WaitUntil(() => VantorBooster.Instance.IsBoosterEquipped(UIInAppPage.Slots[1]));
        }
        else if (purchase == Purchase.Spins)
        {
            Profile.extraSpin = 0;
            game.OpenWheel();
            game.ClickBoundTo(nameof(UIWheelPopup.Signal_OnExtraSpinRelease));
            game.WaitUntil(() => Profile.extraSpin > 0);
        }
        else
        {
            // The shop's rows: coins for diamonds, fuel, and the freeze in the last row of the fuel.
            game.OpenShop(purchase == Purchase.Coins ? UICurrencyPopup.ShopPopupTypes.Money : UICurrencyPopup.ShopPopupTypes.Fuel);
            game.Click(purchase == Purchase.FuelFreeze ? "ShopItem6/PurchaseButton" : "ShopItem2/PurchaseButton");
            game.WaitForPopup(SingleButtonPopup);
            Assert.True(Profile.diamonds < 400);
        }
    }

    /// <summary>
    /// A goal skipped for diamonds on the results, with the game crashing before the results pay its reward: the goal is done and
    /// paid for on disk, and the next run's end pays its reward.
    /// </summary>
    [Fact]
    public void ASkippedGoalIsOnDiskAtOnceAndTheNextRunPaysItsReward()
    {
        using Device device = new(), crashed = new();
        (Kept Kept, string Id) skipped = default;
        device.Launch(game =>
        {
            ReachTheOfferToSkipAGoal(game);
            game.ClickBoundTo(nameof(UISkipMissionPopup.Signal_OnSkipButtonRelease));
            DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
            Assert.True(mission.done && !mission.rewardTaken);
            skipped = (Now, mission.id);
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
            Assert.Equal((skipped.Kept, skipped.Id, true), (Now, mission.id, mission.done));

            game.ReachResults();
            Assert.True(mission.rewardTaken);
            Assert.Same(mission, RunEarnings.PaidMission);
        });
    }

    sealed record Kept(int Coins, int Diamonds, int Spins, int Fuel, int Boosters);

    /// <summary>Switches the sound off and on in the options, which writes the preferences but not the profile.</summary>
    static void WriteThePreferencesBySwitchingTheSound(GameDriver game)
    {
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnOptionsRelease));
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnSoundsRelease));
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnSoundsRelease));
    }
}
