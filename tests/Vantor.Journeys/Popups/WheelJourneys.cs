using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Journeys.Popups;

public class WheelJourneys
{
    /// <summary>In a 5:4 window the wheel is drawn smaller, and its pegs must still bring the arrow to rest on the slice aimed at.</summary>
    [Theory]
    [InlineData(30, 1280, 720)]
    [InlineData(144, 1280, 720)]
    [InlineData(60, 1280, 1024)]
    public void TheSliceAimedAtIsLitShownAndPaidOnce(int framesPerSecond, int width, int height)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond, Width = width, Height = height };
        device.Launch(game =>
        {
            var wheel = Open(game, spins: 100);
            (wheel.richPerc, wheel.mediumPerc, Config.nearMissPercentage) = (15, 37, 0);
            for (HashSet<int> slices = []; slices.Count < UIWheelPopup.SliceCount;)
                slices.Add(SpinAndCollect(game, wheel));

            (wheel.richPerc, Config.nearMissPercentage) = (0, 1000);
            int rich = wheel.wheelItems.FindIndex(prize => prize.level == WheelItem.Level.rich);
            for (HashSet<int> sides = []; sides.Count < 2; sides.Add(wheel.nearWinDirection))
                Assert.Equal(rich, (SpinAndCollect(game, wheel) - wheel.nearWinDirection + 8) % 8);
        });
    }

    [Fact]
    public void OnlyAClockwiseFlickSpinsAndNothingInterruptsTheSpin() => Stage.Play(game =>
    {
        var wheel = Open(game, spins: 2);
        var centre = GameDriver.PointOf(game.Find("WheelPopup/centerRef"));
        var (left, right) = (centre + new Vector2(-160, 140), centre + new Vector2(160, 140));

        game.Drag(right, left, seconds: 0.15f);
        game.Drag(left, right, seconds: 2);
        Assert.False(wheel.IsSpinning);

        game.Drag(left, right, seconds: 0.15f);
        Assert.Equal((true, 1), (wheel.IsSpinning, Profile.extraSpin));
        game.Press(Key.Escape);
        Assert.Equal(WheelPopup, game.Popup);

        List<WheelItem> layout = [.. wheel.wheelItems];
        game.OpenPopup(MsgPopup);
        game.Press(Key.Escape);
        Assert.Equal(layout, wheel.wheelItems);
        Assert.False(game.CanClick("WheelPopup/SpinButton"));

        Collect(game, wheel);
        game.GoHome();
    });

    /// <summary>
    /// With no spin left, a press of home as the wheel slides in, comes back from the shop or stands still, goes home: the wheel
    /// turns only for a finger that starts on its disc and moves, never for one that another button takes.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void APressOfHomeIsNeverTakenForAFlick(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachStartPage();
            Profile.extraSpin = 0;
            List<string> faults = [];
            bool offered = false;
            game.BeforeFrame += () => offered |= game.Popup == NoMoreSpinsPopup;
            foreach (int frames in (int[])[0, 2, 5, 9, 14, 20, 28, 40])
            {
                game.ClickBoundTo(nameof(UIStartPage.Signal_OnSpinWheelRelease));
                game.WaitForPopup(WheelPopup);
                PressHomeAfter(frames, "as the wheel slides in");
            }

            game.OpenWheel();
            foreach (int frames in (int[])[0, 5, 14, 28])
            {
                game.OpenShop(UICurrencyPopup.ShopPopupTypes.Diamonds);
                game.GoHome(toPopup: WheelPopup);
                PressHomeAfter(frames, "after the shop");
                game.OpenWheel();
            }

            game.Tap(GameDriver.PointOf(game.Find("WheelPopup/centerRef")));
            game.Wait(0.5f);
            if (offered || game.Popup != WheelPopup)
                faults.Add($"A tap on the wheel led to {game.Popup}.");
            Assert.True(faults.Count == 0, string.Join("\n", faults));

            void PressHomeAfter(int frames, string when)
            {
                offered = false;
                game.Step(frames);
                game.Click(UIRoot.Instance.HomeButton, seconds: 2);
                game.Wait(1.5f);
                if (offered || (game.Page, game.Popup) != (StartPage, ""))
                    faults.Add($"Home {frames} frames {when} led to {game.Page} {game.Popup}{(offered ? ", through the offer of spins" : "")}.");
                while (game.Popup != "")
                {
                    game.Press(Key.Escape);
                    game.Wait(0.5f);
                }
                offered = false;
            }
        });
    }

    /// <summary>
    /// The notice of a held file comes up while the wheel turns: the result waits for it to be answered rather than open beneath
    /// it, where the notice's OK would close the result instead. Then the prize is collected and home leads out of the wheel
    /// again, whether spins are left or not, and from the start page as from the garage, where the player hears that progress is
    /// saved again.
    /// </summary>
    [Theory]
    [InlineData(StartPage, 1)]
    [InlineData(GaragePage, 9)]
    [InlineData(GaragePage, 1)]
    public void ANoticeFromTheSpinLeavesTheResultToCollect(string openedFrom, int spins) => Stage.Play(game =>
    {
        if (openedFrom == GaragePage)
            game.ReachGarage();
        else
            game.ReachStartPage();
        Profile.extraSpin = spins;
        if (openedFrom == GaragePage)
            game.Click("ButtonsBar/SpinWheelButton");
        else
            game.ClickBoundTo(nameof(UIStartPage.Signal_OnSpinWheelRelease));
        game.WaitForPopup(WheelPopup);
        game.Wait(0.6f);
        bool isHeld = true;
        HeldFile.HoldWhile(() => isHeld);
        game.Click("WheelPopup/SpinButton");
        game.WaitUntil(() => UIManager.Instance.IsPopupInStack(SingleButtonPopup), seconds: 5);
        game.Wait(20);
        Assert.Equal([WheelPopup, SingleButtonPopup], UIManager.Instance.PopupsStack.Select(popup => popup.Owner.Name));
        isHeld = false;

        game.Click($"{SingleButtonPopup}/OkButton");
        game.WaitForPopup(WheelFeedbackPopup, seconds: 5);
        Assert.Equal([WheelPopup, WheelFeedbackPopup], UIManager.Instance.PopupsStack.Select(popup => popup.Owner.Name));
        game.Click("WheelFeedbackPopup/CollectButton");
        game.Wait(1);
        game.Click(UIRoot.Instance.HomeButton);
        game.Wait(1.5f);

        // Back on the page, the player hears that the spin that the other program held up is saved now.
        Assert.Equal((openedFrom, SingleButtonPopup), (game.Page, game.Popup));
        Assert.StartsWith("Your progress is saved again", game.Notice);
    });

    [Fact]
    public void SpinsCanBeBoughtAndAnUnspunLayoutSurvivesARelaunch()
    {
        using var device = new Device();
        string layout = "";
        device.Launch(game => layout = Describe(Open(game, spins: 0)));

        device.Seed++;
        device.Launch(game =>
        {
            var wheel = Open(game, spins: 0);
            Assert.Equal(layout, Describe(wheel));

            Profile.diamonds = 4;
            OrderSpins(game);
            game.WaitForPopup(CurrencyPopup);
            game.GoHome(toPopup: WheelPopup);
            Assert.Equal(1, PopupCount);

            Profile.diamonds = 5;
            OrderSpins(game);
            game.WaitForPopup(WheelPopup);
            Assert.Equal((0, "3"), (Profile.diamonds, game.Text("WheelPopup/texts/tfRemaining")));
            SpinAndCollect(game, wheel);

            game.GoHome();
            Assert.NotEqual(layout, Describe(game.OpenWheel()));

            EncryptedPlayerPrefs.SetString("wspin_item_3", "Pony");
            game.GoHome();
            Assert.Equal(UIWheelPopup.SliceCount, game.OpenWheel().wheelItems.Count);
        });
    }

    [Fact]
    public void TheLastCarIsWonOnceAndItsSliceGetsAnotherPrize() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var car = Profile.GetPlayerData(VantorGameplay.CarId.Car_4_europe);
        car.canBeBought = false;
        var richPool = Config.GetWheelData("rich");
        richPool.Clear();
        richPool.Add(new(Prize.Car, 1, WheelItem.Level.rich));
        Profile.extraSpin = 1;
        EncryptedPlayerPrefs.SetString("wspin_date", "");
        game.OpenWheel();
        game.GoHome();

        richPool.Add(new(Prize.Coin, 7777, WheelItem.Level.rich));
        var wheel = game.OpenWheel();
        wheel.richPerc = 100;
        int slice = SpinAndCollect(game, wheel);
        Assert.Equal((true, 7777), (car.canBeBought, wheel.wheelItems[slice].quantity));

        game.GoHome();
        richPool.RemoveAt(1);
        EncryptedPlayerPrefs.SetString("wspin_date", "");
        Assert.Contains("rich", Assert.Single(game.CollectErrors(() => game.OpenWheel())));
    });

    /// <summary>A damaged or altered save must not make a slice worth what no draw can give.</summary>
    [Fact]
    public void AStoredSliceThatTheConfigurationDoesNotOfferIsLaidOutAnew() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.OpenWheel();
        game.GoHome();
        EncryptedPlayerPrefs.SetInt("wspin_item_q_0", int.MaxValue);

        var wheel = game.OpenWheel();
        var offered = Enum.GetValues<WheelItem.Level>().SelectMany(level => Config.GetWheelData($"{level}")).Select(prize => (prize.item, prize.quantity));
        Assert.All(wheel.wheelItems, prize => Assert.Contains((prize.item, prize.quantity), offered));
        Assert.Contains("is no prize of the wheel", game.Log);
    });

    [Fact]
    public void EqualPrizesOnTwoSlicesAreStillTwoSlices() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var cheapPool = Config.GetWheelData("cheap");
        cheapPool.Clear();
        cheapPool.AddRange(Enumerable.Range(0, 5).Select(_ => new WheelItem(Prize.Coin, 200, WheelItem.Level.cheap)));
        EncryptedPlayerPrefs.SetString("wspin_date", "");
        var wheel = Open(game, spins: 2);
        (wheel.richPerc, wheel.mediumPerc, Config.nearMissPercentage) = (0, 0, 0);

        // A draw never takes the place of the one before it, so two spins aim at two of the equal slices.
        Assert.NotEqual(SpinAndCollect(game, wheel), SpinAndCollect(game, wheel));
    });

    /// <summary>
    /// The prize that a spin shows keeps its amount clear of its picture, however long the amount and whichever the picture: the
    /// amounts that the wheel holds, and longer ones.
    /// </summary>
    [Theory]
    [InlineData(Prize.Coin, 1_200)]
    [InlineData(Prize.Coin, 12_000)]
    [InlineData(Prize.Coin, 100_000)]
    [InlineData(Prize.Diamond, 3)]
    [InlineData(Prize.Diamond, 1_200)]
    [InlineData(Prize.Fuel, 5)]
    [InlineData(Prize.ExtraSpin, 20)]
    [InlineData(Prize.FuelFreeze, 1)]
    public void APrizesAmountKeepsClearOfItsPicture(Prize kind, int amount) => Stage.Play(game =>
    {
        game.ReachStartPage();
        foreach (WheelItem.Level level in Enum.GetValues<WheelItem.Level>())
        {
            var pool = Config.GetWheelData($"{level}");
            pool.Clear();
            pool.AddRange(Enumerable.Range(0, UIWheelPopup.SliceCount).Select(_ => new WheelItem(kind, amount, level)));
        }
        EncryptedPlayerPrefs.SetString("wspin_date", "");
        Open(game, spins: 1);
        game.Click("WheelPopup/SpinButton");
        game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
        game.Wait(1);

        var result = game.Find(WheelFeedbackPopup).Require<UIWheelFeedbackPopup>();
        Assert.Equal(UIRoot.Instance.FormatTextNumber(amount), result.numText.text);
        Rect shown = ScreenBoxes.OfItself(result.numText.Owner), picture = ScreenBoxes.OfItself(result.icon.Owner);
        Assert.True(shown.Width > 0 && picture.Width > 0, $"The amount is drawn at {shown}, its picture at {picture}.");
        Assert.True(shown.XMax < picture.X, $"{result.numText.text} ends at {shown.XMax:0}, past the left edge of its picture at {picture.X:0}.");
    });

    /// <summary>
    /// A unit of fuel won with one missing fills the tank at once, though the bar shows it only once the prize is collected: until
    /// then the bar has a cell to fill and no countdown to fill it, as the tank stopped refilling.
    /// </summary>
    [Fact]
    public void AFuelPrizeThatFillsTheTankStopsTheCountdownAtOnce() => Stage.Play(game =>
    {
        game.ReachStartPage();
        foreach (WheelItem.Level level in Enum.GetValues<WheelItem.Level>())
        {
            var pool = Config.GetWheelData($"{level}");
            pool.Clear();
            pool.AddRange(Enumerable.Range(0, 5).Select(_ => new WheelItem(Prize.Fuel, 1, level)));
        }
        EncryptedPlayerPrefs.SetString("wspin_date", "");
        int cells = Config.GetFuelVisibleInBar();
        Tank.Fuel = cells - 1;
        var wheel = Open(game, spins: 1);
        game.Click("WheelPopup/SpinButton");
        game.WaitForPopup(WheelFeedbackPopup, seconds: 20);

        Assert.Equal(cells, Tank.Fuel);
        Assert.True(game.IsShown($"FuelBar/barElement{cells}/empty"));
        Assert.False(game.IsShown("tfFuelTime"), $"The countdown reads {game.Text("tfFuelTime")} with the tank full.");
        Collect(game, wheel);
        Assert.True(game.IsShown($"FuelBar/barElement{cells}/full"));
        Assert.False(game.IsShown("tfFuelTime"));
    });

    static string Describe(UIWheelPopup wheel) => string.Join(' ', wheel.wheelItems.Select(prize => $"{prize.quantity}{prize.item}"));

    static UIWheelPopup Open(GameDriver game, int spins)
    {
        game.ReachStartPage();
        Profile.extraSpin = spins;
        return game.OpenWheel();
    }

    static void OrderSpins(GameDriver game)
    {
        game.Click("WheelPopup/SpinButton");
        game.Click("NoMoreSpinsPopup/ExtraSpinButton");
    }

    /// <summary>Spins, checks that the spin and its prize are paid as it starts, and collects.</summary>
    static int SpinAndCollect(GameDriver game, UIWheelPopup wheel)
    {
        var before = Holdings;
        var shown = UIRoot.Instance.ShownWallet;
        game.Click("WheelPopup/SpinButton");
        var prize = wheel.wheelItems[(int)wheel.goalSlice];
        game.Step(10);
        Assert.True(shown == UIRoot.Instance.ShownWallet, $"The bar showed {UIRoot.Instance.ShownWallet} as the wheel turned to {prize.item}, from {shown}.");
        int Won(Prize kind) => prize.item == kind ? prize.quantity : 0;
        Assert.Equal(
            (before.Coins + Won(Prize.Coin), before.Diamonds + Won(Prize.Diamond), before.Fuel + Won(Prize.Fuel),
                before.Spins - 1 + Won(Prize.ExtraSpin)),
            Holdings);
        Assert.Equal($"{before.Spins - 1}", game.Text("WheelPopup/texts/tfRemaining"));
        Assert.True(prize.item != Prize.FuelFreeze || Tank.IsFuelFreezeActive());
        return Collect(game, wheel);
    }

    static int Collect(GameDriver game, UIWheelPopup wheel)
    {
        game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
        int goal = (int)wheel.goalSlice;
        var (slice, prize) = (wheel.slices[goal], wheel.wheelItems[goal]);
        var result = game.Find(WheelFeedbackPopup).Require<UIWheelFeedbackPopup>();
        Assert.Same(slice, wheel.slices.MaxBy(other => other.Transform.Up.Y));
        Assert.Same(slice, wheel.spinArrow.currSliceActive!.Owner);
        Assert.Same(slice.Child("icons").GetBelow<SpriteRenderer>()!.Sprite, result.icon.Sprite);
        Assert.Equal(UIRoot.Instance.FormatTextNumber(prize.quantity), result.numText.text);

        // The prize was paid as it was drawn; Collect only shows it.
        var before = Holdings;
        game.Click("WheelFeedbackPopup/CollectButton");
        Assert.Equal(before, Holdings);
        game.Wait(1);
        var (shown, fuel) = (UIRoot.Instance.ShownWallet, VantorFuelManager.Instance);
        Assert.Equal(((long)Profile.coins, Profile.diamonds, fuel.Fuel, fuel.IsFuelFreezeActive()), (shown.Coins, shown.Diamonds, shown.Fuel, shown.Frozen));
        Assert.Equal($"{Profile.extraSpin}", game.Text("WheelPopup/texts/tfRemaining"));
        return goal;
    }
}
