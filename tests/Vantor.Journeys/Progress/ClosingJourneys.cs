using System.Globalization;
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorConsumableBonusManager;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Journeys.Progress;

/// <summary>The game closed with its window's button, or lost in a crash, at each moment of a run's end and of a spin.</summary>
public class ClosingJourneys
{
    const int RunCoins = 230;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    static VantorSingleRunMissions.DriverMission Mission => VantorSingleRunMissions.Instance.CurrentTierMission!;
    static VantorFuelManager Tank => VantorFuelManager.Instance;

    /// <summary>All the experience ever gained.</summary>
    static int Experience => Enumerable.Range(1, Profile.Level - 1).Sum(Profile.GetExperienceThresholdByLevel) + Profile.Experience;

    static Kept Now => new((int)Profile.coins, Profile.diamonds, Profile.Level, Experience, Profile.extraSpin, Tank.Fuel, Tank.IsFuelFreezeActive(),
        Profile.CarList.Values.Count(car => car.owned || car.canBeBought));

    public enum RunEnd { TimeOut, Offer, ResultsBegin, LevelUp, AfterCollect, ResultsAtRest }

    [Theory]
    [InlineData(RunEnd.TimeOut, false)]
    [InlineData(RunEnd.Offer, false)]
    [InlineData(RunEnd.ResultsBegin, false)]
    [InlineData(RunEnd.ResultsBegin, true)]
    [InlineData(RunEnd.LevelUp, false)]
    [InlineData(RunEnd.LevelUp, true)]
    [InlineData(RunEnd.AfterCollect, false)]
    [InlineData(RunEnd.AfterCollect, true)]
    [InlineData(RunEnd.ResultsAtRest, true)]
    public void ARunIsKeptWithItsLevelAndRewardWhereverItsEndIsClosedOrCrashed(RunEnd moment, bool crash)
    {
        using Device device = new(), crashed = new();
        Kept expected = null!;
        device.Launch(game =>
        {
            expected = EndARunThatReachesALevel(game, toTheOffer: moment != RunEnd.TimeOut);
            switch (moment)
            {
                case RunEnd.TimeOut or RunEnd.Offer:
                    return;
                case RunEnd.ResultsBegin:
                    DeclineTheOffer(game);
                    game.Wait(0.2f);
                    break;
                case RunEnd.LevelUp:
                    DeclineTheOffer(game);
                    game.WaitForPopup(RankFeedbackPopup, seconds: 15);
                    break;
                case RunEnd.AfterCollect:
                    DeclineTheOffer(game);
                    game.WaitForPopup(RankFeedbackPopup, seconds: 15);
                    game.Click("RankFeedbackPopup/CollectButton");
                    game.Wait(1);
                    break;
                case RunEnd.ResultsAtRest:
                    DeclineTheOffer(game);
                    game.LeaveResults(nameof(UIRewardBar.Signal_OnHallRelease));
                    Assert.Equal(expected, Now);
                    break;
            }
            if (crash)
                Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        // The log tells things in the order that they happened: a run that the close pays is paid before the session ends.
        if (!crash)
        {
            int paid = device.Log.IndexOf("The run earned ", StringComparison.Ordinal);
            Assert.True(paid >= 0 && paid < device.Log.LastIndexOf("*** SESSION END ***", StringComparison.Ordinal),
                $"The run is not paid before the session's end:\n{device.Log[^Math.Min(device.Log.Length, 800)..]}");
        }
        Relaunch(crash ? crashed : device, device.Date, expected);
    }

    [Fact]
    public void TheResultsCountUpToWhatTheRunWasPaidAndNeverBack() => Stage.Play(game =>
    {
        Kept expected = EndARunThatReachesALevel(game);
        List<(int Coins, int Diamonds, int Level)> shown = [];
        int Figure(string path) => int.Parse(game.Text(path).Replace(",", ""), CultureInfo.InvariantCulture);
        game.BeforeFrame += () =>
        {
            if (game.IsShown("CurrencyBar/CoinsItem/ValueTextField"))
                shown.Add((Figure("CurrencyBar/CoinsItem/ValueTextField"), Figure("CurrencyBar/DiamondsItem/ValueTextField"), Figure("LevelBar/tfLevelValue")));
        };
        DeclineTheOffer(game);
        Assert.Equal(expected, Now);
        game.LeaveResults(nameof(UIRewardBar.Signal_OnHallRelease));
        game.Wait(1);

        Assert.Equal((expected.Coins - RunCoins, expected.Diamonds, expected.Level - 1), shown[0]);
        Assert.Equal((expected.Coins, expected.Diamonds, expected.Level), shown[^1]);
        for (int frame = 1; frame < shown.Count; frame++)
        {
            var (was, now) = (shown[frame - 1], shown[frame]);
            Assert.True(now.Coins >= was.Coins && now.Diamonds >= was.Diamonds && now.Level >= was.Level, $"{was} then {now}");
        }
    });

    [Fact]
    public void ResultsLeftAtOnceShowEverythingTheRunPaidWithItsLevelOnce() => Stage.Play(game =>
    {
        Kept expected = EndARunThatReachesALevel(game);
        int popups = 0;
        bool wasUp = false;
        game.BeforeFrame += () => (popups, wasUp) = (popups + (game.Popup == RankFeedbackPopup && !wasUp ? 1 : 0), game.Popup == RankFeedbackPopup);
        DeclineTheOffer(game);
        game.Press(Key.Escape);
        game.WaitForPopup(RankFeedbackPopup, seconds: 5);
        game.DismissPopups();
        game.WaitForPage(GaragePage);
        game.Wait(2);

        Assert.Equal((expected, 1), (Now, popups));
        Assert.Equal(
            ($"{expected.Level}", UIRoot.Instance.FormatTextNumber(expected.Coins), UIRoot.Instance.FormatTextNumber(expected.Diamonds)),
            (game.Text("LevelBar/tfLevelValue"), game.Text("CurrencyBar/CoinsItem/ValueTextField"), game.Text("CurrencyBar/DiamondsItem/ValueTextField")));
    });

    public enum SpinMoment { MidSpin, OverThePrize }

    [Theory]
    [InlineData(SpinMoment.MidSpin, false)]
    [InlineData(SpinMoment.MidSpin, true)]
    [InlineData(SpinMoment.OverThePrize, false)]
    [InlineData(SpinMoment.OverThePrize, true)]
    public void ASpinAndItsPrizeAreKeptTogetherWhereverTheSpinIsClosedOrCrashed(SpinMoment moment, bool crash)
    {
        using Device device = new(), crashed = new();
        Kept expected = null!;
        device.Launch(game =>
        {
            game.ReachStartPage();
            Profile.extraSpin = 3;
            Tank.Fuel = 2;
            var wheel = game.OpenWheel();

            Kept before = Now;
            game.Click("WheelPopup/SpinButton");
            WheelItem prize = wheel.wheelItems[(int)wheel.goalSlice];
            int Won(Prize kind) => prize.item == kind ? prize.quantity : 0;
            expected = before with
            {
                Coins = before.Coins + Won(Prize.Coin),
                Diamonds = before.Diamonds + Won(Prize.Diamond),
                Fuel = before.Fuel + Won(Prize.Fuel),
                Spins = before.Spins - 1 + Won(Prize.ExtraSpin),
                IsFrozen = before.IsFrozen || prize.item == Prize.FuelFreeze,
            };

            if (moment == SpinMoment.MidSpin)
                game.Wait(1);
            else
                game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
            Assert.True(wheel.IsSpinning);
            if (crash)
                Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });
        Relaunch(crash ? crashed : device, device.Date, expected);
    }

    /// <summary>What the player does once the wheel has drawn its prize, before the game is lost.</summary>
    public enum AfterTheDraw { Nothing, EscapeMidSpin, ResultShown, ResultClosedByEscape }

    /// <summary>Every kind of prize that the wheel's table can hold, each as the spin draws it, and the moments after the draw.</summary>
    public static TheoryData<Prize, AfterTheDraw, bool> PrizeDraws()
    {
        TheoryData<Prize, AfterTheDraw, bool> draws = new();
        foreach (Prize kind in Enum.GetValues<Prize>())
            draws.Add(kind, AfterTheDraw.Nothing, false);
        draws.Add(Prize.Fuel, AfterTheDraw.Nothing, true);
        draws.Add(Prize.ExtraSpin, AfterTheDraw.EscapeMidSpin, false);
        draws.Add(Prize.ExtraSpin, AfterTheDraw.ResultShown, false);
        draws.Add(Prize.FuelFreeze, AfterTheDraw.ResultShown, false);
        draws.Add(Prize.Coin, AfterTheDraw.ResultClosedByEscape, false);
        draws.Add(Prize.ExtraSpin, AfterTheDraw.ResultClosedByEscape, false);
        return draws;
    }

    /// <summary>
    /// The wheel is made to draw one kind of prize, in the quantity that its table gives that kind (a car where the table has none),
    /// and the game is lost at once or a moment later: the next start reads the prize, and the spin that won it, from the disk.
    /// </summary>
    [Theory]
    [MemberData(nameof(PrizeDraws))]
    public void EveryKindOfPrizeTheWheelDrawsIsOnDiskTheMomentItIsDrawn(Prize kind, AfterTheDraw after, bool overAFullTank)
    {
        using Device device = new(), crashed = new();
        Kept expected = null!;
        string prize = "";
        device.Launch(game =>
        {
            game.ReachStartPage();
            VantorDataLoader config = VantorDataLoader.Instance;
            int quantity = Enum.GetValues<WheelItem.Level>().SelectMany(level => config.GetWheelData($"{level}"))
                .FirstOrDefault(entry => entry.item == kind)?.quantity ?? 1;
            prize = $"{quantity} {kind}";
            List<WheelItem> rich = config.GetWheelData($"{WheelItem.Level.rich}");
            rich.Clear();
            rich.AddRange(Enumerable.Range(0, config.GetWheelDataQuantities((int)WheelItem.Level.rich)).Select(_ => new WheelItem(kind, quantity, WheelItem.Level.rich)));
            StoredKeys.WheelLaidOut.Write("");
            Profile.GetPlayerData(VantorGameplay.CarId.Car_4_europe).canBeBought = false;
            Profile.extraSpin = 3;
            Tank.Fuel = overAFullTank ? Tank.maxFuel : 2;
            Profile.Save(true);

            var wheel = game.OpenWheel();
            wheel.richPerc = 100;
            Kept before = Now;
            game.Click("WheelPopup/SpinButton");
            Assert.Equal(kind, wheel.wheelItems[(int)wheel.goalSlice].item);
            int Won(Prize paid) => paid == kind ? quantity : 0;
            expected = before with
            {
                Coins = before.Coins + Won(Prize.Coin),
                Diamonds = before.Diamonds + Won(Prize.Diamond),
                Fuel = before.Fuel + Won(Prize.Fuel),
                Spins = before.Spins - 1 + Won(Prize.ExtraSpin),
                IsFrozen = before.IsFrozen || kind == Prize.FuelFreeze,
                Cars = before.Cars + (kind == Prize.Car ? 1 : 0),
            };
            Assert.Equal(expected, Now);

            // Spins won at the wheel are there to see: its button is not made to call for them once the wheel is left.
            Assert.False(UIRoot.Instance.canSpinWheelButtonBounce, $"The wheel paid {prize} and made its own button call for it.");

            switch (after)
            {
                case AfterTheDraw.EscapeMidSpin:
                    game.Press(Key.Escape);
                    game.Wait(0.5f);
                    Assert.Equal(WheelPopup, game.Popup);
                    break;
                case AfterTheDraw.ResultShown:
                    game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
                    break;
                case AfterTheDraw.ResultClosedByEscape:
                    game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
                    game.Press(Key.Escape);
                    game.WaitForPopup(WheelPopup);
                    break;
            }
            Pages.ShowroomJourneys.CrashCopy(device, crashed);
        });

        crashed.Date = device.Date;
        crashed.Launch(game =>
        {
            Kept had = Loaded(game);
            Assert.True(had == expected, $"The wheel paid {prize}, and a start after a crash found {had} where the spin had left {expected}.");
        });
    }

    public enum Freed { WhilePlaying, AtQuit, Never }

    /// <summary>
    /// A backup or antivirus program holds the progress's file shut from the run's end on, which on Windows makes every save fail.
    /// The player is told as soon as the run is over, on the results, and the run reaches the disk as soon as the file is free, while
    /// the game runs or as it closes; a file that stays held past that loses only what came after the hold.
    /// </summary>
    [Theory]
    [InlineData(Freed.WhilePlaying)]
    [InlineData(Freed.AtQuit)]
    [InlineData(Freed.Never)]
    public void ARunWhoseFileAnotherProgramHoldsIsToldAtOnceAndKeptOnceTheFileIsFree(Freed freed)
    {
        using Device device = new(), atTheHold = new(), afterTheFree = new();
        Kept expected = null!;
        device.Launch(game =>
        {
            expected = EndARunThatReachesALevel(game);
            Pages.ShowroomJourneys.CrashCopy(device, atTheHold);
            var freeAt = TimeSpan.MaxValue;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            HeldFile.HoldWhile(() => clock.Elapsed < freeAt);

            // Over the run, where it would take the taps meant for the car, the notice waits for the run's end.
            Profile.Save(saveLastValidDate: false);
            game.Wait(1);
            Assert.Equal((StorageTrouble.InUse, SaveMePopup), (Preferences.Trouble, game.Popup));

            DeclineTheOffer(game);
            game.WaitUntil(() => game.Popup == SingleButtonPopup, seconds: 2);
            Assert.Equal(RewardPage, game.Page);
            Assert.Contains("The player is told: Your progress cannot be saved just now: another program", game.Log);
            game.Wait(3);
            Assert.Equal(StorageTrouble.InUse, Preferences.Trouble);

            if (freed == Freed.WhilePlaying)
            {
                freeAt = clock.Elapsed;
                game.Wait(1.5f);
                Assert.Equal(StorageTrouble.SavedAgain, Preferences.Trouble);
                game.WaitUntil(() => game.Notice?.StartsWith("Your progress is saved again") == true, seconds: 2);
                Pages.ShowroomJourneys.CrashCopy(device, afterTheFree);
            }
            else if (freed == Freed.AtQuit)
            {
                freeAt = clock.Elapsed + TimeSpan.FromSeconds(1);
            }
        });

        if (freed == Freed.Never)
        {
            Assert.Contains("Another program still holds", device.Log);
            Kept saved = null!;
            atTheHold.Date = device.Date;
            atTheHold.Launch(game => saved = Loaded(game));
            device.Launch(game => Assert.Equal(saved, Loaded(game)));
        }
        else
        {
            Relaunch(freed == Freed.WhilePlaying ? afterTheFree : device, device.Date, expected);
        }
    }

    static Kept Loaded(GameDriver game)
    {
        game.WaitForPage(StartPage);
        return Now;
    }

    /// <summary>Launches the game on what the closed or the killed one left, at the date where that one stopped, and checks what it loaded.</summary>
    static void Relaunch(Device device, DateTime date, Kept expected)
    {
        device.Date = date;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal(expected, Now);
        });
    }

    /// <summary>
    /// Plays a run whose goal is completed just short of a level that pays spins, runs its clock out and returns what the player
    /// should have once it is paid.
    /// </summary>
    static Kept EndARunThatReachesALevel(GameDriver game, bool toTheOffer = true)
    {
        game.StartRun();
        game.EmptyRoad();
        ConsumableBonus spins = VantorDataLoader.Instance.levelBonusesList.First(bonus => bonus.type == ConsumableType.FreeSpinsPack);
        game.Wait(2);
        Profile.Level = spins.level - 1;
        Profile.Experience = Profile.NextExperienceLevelThreshold - 500;
        Mission.giveDiamond = false;
        int reward = Mission.Reward.GetRewardPassed();
        Mission.Counter = Mission.checkCounter;
        VantorSingleRunMissions.Instance.OnGenericMissionEvent(Mission.type);
        game.Wait(4);
        VantorGameplay.Instance.CoinsCollected = RunCoins;

        Kept before = Now;
        if (toTheOffer)
        {
            game.RunOutOfTime();
        }
        else
        {
            game.WaitUntil(
                () =>
                {
                    VantorGameplay.Instance.gameplayTime = 0;
                    return VantorGameplay.Instance.player.isDead;
                },
                seconds: 10);
            Assert.NotEqual(SaveMePopup, game.Popup);
        }
        return before with
        {
            Coins = before.Coins + RunCoins,
            Level = spins.level,
            Experience = before.Experience + reward,
            Spins = before.Spins + spins.quantity,
        };
    }

    static void DeclineTheOffer(GameDriver game)
    {
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(RewardPage);
    }

    /// <summary>What a player keeps of a run and of a spin; the cars are those owned or on sale.</summary>
    sealed record Kept(int Coins, int Diamonds, int Level, int Experience, int Spins, int Fuel, bool IsFrozen, int Cars);
}
