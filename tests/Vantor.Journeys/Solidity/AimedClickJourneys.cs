using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>
/// A click acts on what it was aimed at. The second click of a double click, and a press that came before a screen or popup was
/// shown, never press a button that the change put under the pointer; two clicks on a button that stays are two presses.
/// </summary>
public sealed class AimedClickJourneys
{
    /// <summary>The finger of the press that comes as a new screen is first drawn.</summary>
    const int EarlyFinger = 1;

    /// <summary>
    /// Collect on the wheel's result closes it at once and uncovers Spin under the pointer: the second click of a double click
    /// neither spins again nor, with the last spin gone, offers more.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void ADoubleClickOnCollectCollectsAndSpinsNoMore(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachStartPage();
            Profile.extraSpin = 2;
            var wheel = game.OpenWheel();
            for (int spin = 1; spin <= 2; spin++)
            {
                game.Click("WheelPopup/SpinButton");
                game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
                int spins = Profile.extraSpin;
                game.DoubleClick(game.Find("WheelFeedbackPopup/CollectButton").Require<UIButton>());
                game.Wait(2);
                Assert.Equal((spin, WheelPopup, spins, false), (spin, game.Popup, Profile.extraSpin, wheel.IsSpinning));
                Profile.extraSpin = Math.Max(Profile.extraSpin, 2 - spin);
            }
        });
    }

    /// <summary>
    /// Back from another window, the player clicks Play in the garage, which stood there all along. A window manager may pass that
    /// click on before it tells the window of its focus: the click still presses the button under it.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void TheClickThatBringsTheWindowBackPressesItsButton(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachGarage();
            game.Wait(2);
            var play = game.Find("GaragePage/AnchorBottomRight/PlayButton");
            Assert.Null(GameDriver.Obstacle(play.GetBelow<UIButton>()));
            game.SetFocus(false);
            game.Wait(1);
            game.Tap(GameDriver.PointOf(play));
            game.SetFocus(true);
            Assert.True(game.TryWaitUntil(() => game.Page == InAppPage, seconds: 20), $"The click went nowhere ({game.Page} {game.Popup}).");
        });
    }

    /// <summary>An upgrade clicked twice buys two levels: its button stays where it is.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void TwoClicksOnAnUpgradeBuyTwoLevels(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachGarage();
            Profile.coins = 1_000_000;
            game.Wait(2);
            int before = Profile.GetPlayerData(VantorGameplay.CarId.Car_1_europe).acceleration;
            game.DoubleClick(game.Find("GaragePage/CarInfoItem1").GetBelow<UIButton>()!);
            game.Wait(2);
            Assert.Equal(before + 2, Profile.GetPlayerData(VantorGameplay.CarId.Car_1_europe).acceleration);
        });
    }

    /// <summary>
    /// Every button of a way through the menus and a run that opens or closes a screen or a popup, double-clicked. As each change
    /// is first drawn, another finger presses a button of what it shows, as a player who pressed a moment before it came would.
    /// Only the button double-clicked is ever pressed.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(144)]
    public void NoClickPressesWhatAChangePutUnderThePointer(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            List<string> faults = [];
            UIButton? target = null;
            HashSet<UIButton> pressed = [];
            (string Page, UIPopup? Popup) front = ("", null);
            bool probed = false;
            game.AsDrawn += () =>
            {
                if (!UIManager.Instance.Exists())
                    return;
                foreach (var button in World.FindAllByType<UIButton>())
                {
                    if (target is not null && button.State == UIButton.StateType.Pressed && pressed.Add(button) && IsBound(button)
                        && (button != target || button.touchFingerId == EarlyFinger))
                        faults.Add($"Aimed at {target?.Owner.Path}, finger {button.touchFingerId} pressed {button.Owner.Path} ({game.Page} {game.Popup}).");
                }
                var now = (game.Page, UIManager.Instance.FrontPopup);
                if (now != front && !probed && target is not null)
                    probed = PressEarly(game);
                front = now;
            };

            void DoubleClick(string what, Func<UIButton?> find, Func<bool> arrived)
            {
                void Expect(Func<bool> condition, string that)
                {
                    if (!game.TryWaitUntil(condition, seconds: 20))
                        Assert.Fail($"{what}: waited in vain for {that} ({game.Page} {game.Popup}). {string.Join("\n", faults)}");
                }

                Expect(() => find() is { } button && GameDriver.Obstacle(button) is null, "the button");
                (target, probed) = (find()!, false);
                pressed.Clear();
                game.DoubleClick(target);
                Expect(arrived, "the next screen");
                game.Wait(1.5f);
                target = null;
            }
            void Bound(string handler, Func<bool> arrived) => DoubleClick(handler, () => Flows.ReachableButton(handler), arrived);
            void At(string path, Func<bool> arrived) => DoubleClick(path, () => game.FindOrNull(path)?.GetBelow<UIButton>(), arrived);
            Func<bool> Shows(string page, string popup = "") => () => (game.Page, game.Popup) == (page, popup);

            // Past the first failed mission, whose advice would stop on the results.
            Preferences.SetInt("skp_mss_cnt_id", 1);
            game.WaitForPage(StartPage, seconds: 30);
            game.WaitForPopup(DailyBonusPopup);
            At("DailyBonusPopup/CollectButton", () => game.Popup != DailyBonusPopup);
            game.DismissPopups();
            Profile.extraSpin = 1;
            Bound(nameof(UIStartPage.Signal_OnSpinWheelRelease), Shows(StartPage, WheelPopup));
            game.Click("WheelPopup/SpinButton");
            game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
            Profile.extraSpin = 0;
            At("WheelFeedbackPopup/CollectButton", Shows(StartPage, WheelPopup));
            At("WheelPopup/SpinButton", Shows(StartPage, NoMoreSpinsPopup));
            At("NoMoreSpinsPopup/SkipButton", Shows(StartPage, WheelPopup));
            At("btHome", Shows(StartPage));
            Bound(nameof(UIStartPage.Signal_OnOptionsRelease), Shows(StartPage, OptionsPopup));
            At("btHome", Shows(StartPage));

            game.SkipTutorial();
            Bound(nameof(UIStartPage.PlayButtonReleased), () => game.Page == GaragePage);
            game.DismissPopups();
            foreach (string page in (string[])["btTrucks", "btRankings", "SpinWheelButton"])
            {
                At($"ButtonsBar/{page}", () => game.Page != GaragePage || game.Popup != "");
                At("btHome", Shows(GaragePage));
            }
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), Shows(GaragePage, CurrencyPopup));
            At("btHome", Shows(GaragePage));

            Bound(nameof(UIGaragePage.Signal_OnPlayRelease), Shows(InAppPage));
            Bound(nameof(UIInAppPage.Signal_OnPlayPressed), () => VantorGameplay.Instance.gameplaystarted);
            Bound(nameof(UIIngamePage.Signal_OnPauseRelease), Shows(IngamePage, PausePopup));
            Bound(nameof(UIPausePopup.Signal_OnResumeRelease), Shows(IngamePage));
            game.EmptyRoad();
            game.RunOutOfTime();
            Bound(nameof(UISaveMePopup.Signal_OnGoToOffgame), () => game.Page == RewardPage);
            game.Wait(3);
            game.DismissPopups();
            if (game.Page == RewardPage)
                Bound(nameof(UIRewardBar.Signal_OnHallRelease), () => game.Page != RewardPage);
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });
    }

    /// <summary>Whether a press of the button does anything: blocks behind a popup's content do not.</summary>
    static bool IsBound(UIButton button) => button.onReleaseEvent.Targets.Count + button.onPressedEvent.Targets.Count > 0;

    /// <summary>Presses, with another finger, a button of the screen now in front; false when it shows none yet.</summary>
    static bool PressEarly(GameDriver game)
    {
        var ui = UIManager.Instance;
        foreach (var button in World.FindAllByType<UIButton>())
        {
            bool inFront = ui.FrontPopup is { } popup ? button.Owner.GetAbove<UIPopup>() == popup : button.Owner.GetAbove<UIPage>() == ui.ActivePage;
            if (!inFront || button.State == UIButton.StateType.Disabled)
                continue;
            Vector2 point = GameDriver.PointOf(button.Owner);
            if (new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) && ui.GetButton(point) == button)
            {
                game.Host.Queue(events => events.Touch(EarlyFinger, TouchPhase.Began, Screen.ToSurface(point)));
                game.Host.Queue(events => events.Touch(EarlyFinger, TouchPhase.Ended, Screen.ToSurface(point)));
                return true;
            }
        }
        return false;
    }
}
