using System.Diagnostics;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>
/// One click is one press, in the real executable with no window manager; <see cref="OneClickUnderAWindowManagerTests"/> clicks the
/// same way under one, side by side with this. Each click of a way through the garage's upgrade, the car's arrows, the wheel's extra
/// spins and a booster's buy button presses its button once, and the wallet ends as where each was pressed once.
/// </summary>
public sealed class OneClickTests
{
    /// <summary>How a click is made: how long the button is held, and what the focus does around it.</summary>
    public enum Manner
    {
        /// <summary>Let go at once, as a touchpad's tap may.</summary>
        Quick,

        /// <summary>Let go 30 ms after the press.</summary>
        Brief,

        /// <summary>The focus taken by another window and handed back just before a quick click.</summary>
        FocusAwayAndBack,

        /// <summary>A quick click on the window while another has the focus; the window is given it after the click, if at all.</summary>
        Unfocused,
    }

    [ScreenTheory]
    [InlineData(Manner.Quick)]
    [InlineData(Manner.Brief)]
    [InlineData(Manner.FocusAwayAndBack)]
    [InlineData(Manner.Unfocused)]
    public void EachClickPressesOnce(Manner manner) => Walk(WindowManager.None, manner);

    /// <summary>A button pressed, its path as the log names it and its point, and the screen in front that the press leads to.</summary>
    sealed record Step(string Path, Vector2 Point, string Arrival);

    public static void Walk(WindowManager manager, Manner manner)
    {
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow.AddMinutes(-1) };
        Stage(device);
        (Step[] route, Wallet rehearsed) = Rehearse(device.Folder);
        using var screen = new VirtualScreen(manager: manager);
        string log = Path.Combine(device.Folder, "log.txt");
        using (Running game = screen.Start("Vantor", device.Folder))
        {
            WaitFor(log, "Page in front: " + StartPage);
            screen.WaitFor("the start page", picture => picture.HasTheLogo() && picture.HasGreenAround(route[0].Point));
            foreach (Step step in route)
            {
                int from = Lines(log).Length;

                // A popup holds back a press until it could have been seen, and a screen takes none while it changes; the player
                // clicks again, in the same manner. Once one is taken, the game has read every event of that click.
                int clicks = screen.ClickUntil($"{step.Path}, clicked {manner}", step.Point, () => Click(screen, step.Point, manner), log);
                WaitFor(log, step.Arrival, from);
                screen.AwaitTheGame();
                string[] pressed = [.. Lines(log).Skip(from).Where(line => line.StartsWith(GameLog.Pressed, StringComparison.Ordinal))];
                Assert.True(pressed.SequenceEqual([$"Pressed {step.Path}"]),
                    $"Under {manager}, a {manner} click on {step.Path} (taken at click {clicks}) made {pressed.Length} presses: {string.Join(", ", pressed)}.");
            }
            Assert.Equal(0, game.Terminate().Code);
        }
        Assert.Equal(rehearsed, WalletOf(device));
    }

    static void Click(VirtualScreen screen, Vector2 point, Manner manner)
    {
        if (manner is Manner.FocusAwayAndBack or Manner.Unfocused)
        {
            screen.FocusAnotherWindow();
            // The click comes once the game knows that it has lost the focus.
            if (manner == Manner.Unfocused)
                screen.AwaitTheGame();
        }
        screen.Tap(point, manner == Manner.Brief ? TimeSpan.FromMilliseconds(30) : TimeSpan.Zero,
            focusBefore: manner == Manner.FocusAwayAndBack, focusAfter: manner == Manner.Unfocused);
    }

    /// <summary>What the player has to spend, and the spins.</summary>
    sealed record Wallet(float Coins, int Diamonds, int Spins);

    static Wallet Now() =>
        new(PlayerPersistentData.Instance.coins, PlayerPersistentData.Instance.diamonds, PlayerPersistentData.Instance.extraSpin);

    static Wallet WalletOf(Device device)
    {
        Wallet wallet = null!;
        device.Date = DateTime.UtcNow;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            wallet = Now();
        });
        return wallet;
    }

    /// <summary>Past the lesson and today's daily bonus, with money to spend and a spin to spare, so the wheel offers none.</summary>
    static void Stage(Device device) => device.Launch(game =>
    {
        game.ReachStartPage();
        game.SkipTutorial();
        PlayerPersistentData.Instance.extraSpin = 1;
        (PlayerPersistentData.Instance.coins, PlayerPersistentData.Instance.diamonds) = (100_000, 1_000);
        PlayerPersistentData.Instance.Save(true);
        game.Wait(2);
    });

    /// <summary>Plays the way headless on a copy of the folder, each button pressed once, and learns where each stands.</summary>
    static (Step[] Route, Wallet Wallet) Rehearse(string folder)
    {
        using var copy = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow };
        foreach (string file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.Folder, Path.GetFileName(file)), overwrite: true);
        List<Step> route = [];
        Wallet wallet = null!;
        copy.Launch(game =>
        {
            void At(string path, string? page = null, string? popup = null)
            {
                var button = game.Find(path).GetBelow<UIButton>()!;
                route.Add(new(button.Owner.Path, GameDriver.PointOf(button.Owner),
                    page is { } entered ? "Page in front: " + entered : popup is { } opened ? "Popup in front: " + opened : "Pressed " + button.Owner.Path));
                game.Click(button);
                if (page is not null)
                    game.WaitForPage(page);
                if (popup is not null)
                    game.WaitForPopup(popup);
                game.Wait(1.5f);
            }

            game.WaitForPage(StartPage);
            game.Wait(1.5f);
            At("StartPage/AnchorBottomRight/PlayButton", page: GaragePage);
            string upgrade = "GaragePage/LeftCenterAnchor/InfoPanel/StatsPanel/CarInfoItem1/GreenButtonSquare";
            At(upgrade);
            At(upgrade);
            At("GaragePage/AnchorCenter/CarArrows/ArrowRightButton");
            At("GaragePage/AnchorCenter/CarArrows/ArrowLeftButton");
            At("ButtonsBar/SpinWheelButton", popup: WheelPopup);
            At("WheelPopup/ExtraSpinButton");
            At("WheelPopup/ExtraSpinButton");
            At("TopLeftObjects/btHome");
            At("GaragePage/AnchorBottomRight/PlayButton", page: InAppPage);
            var doubled = World.FindAllByType<UIShopItem>().First(item => item.boosterRef?.type == VantorBooster.BoosterType.DoubleCoins);
            At($"{doubled.Owner.Path.Replace("UIManager/UI/", "", StringComparison.Ordinal)}/BuyBoosterButton");
            wallet = Now();
        });
        return ([.. route], wallet);
    }

    static string[] Lines(string log) => GameLog.Lines(log);

    static void WaitFor(string log, string line, int from = 0)
    {
        var clock = Stopwatch.StartNew();
        while (!Lines(log).Skip(from).Contains(line))
        {
            Assert.True(clock.Elapsed < Running.Patience,
                $"Waited in vain for \"{line}\". The log told since:\n{string.Join('\n', Lines(log).Skip(from).TakeLast(20))}");
            Thread.Sleep(100);
        }
    }
}
