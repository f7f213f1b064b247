using System.Diagnostics;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>Clicks made twice by habit, in the real executable, drawing fast and drawing slowly on one busy core.</summary>
public sealed class DoubleClickTests
{
    const int Spins = 2;

    /// <summary>
    /// Collect on the wheel's result closes it at once, and uncovers Spin under the pointer. The second click of a double click,
    /// 120 ms after the first, must neither spin again (the log would tell a second spin) nor, after the last spin, offer more
    /// (which would dim the wheel). Under a window manager too, which holds each press back until it has focused the window.
    /// </summary>
    [ScreenTheory]
    [InlineData(false, WindowManager.None)]
    [InlineData(true, WindowManager.None)]
    [InlineData(false, WindowManager.Openbox)]
    public void ADoubleClickOnTheWheelsCollectCollectsOnly(bool onABusyCore, WindowManager manager)
    {
        using var device = new Device();
        Points at = Stage(device);
        using var screen = new VirtualScreen(manager: manager);
        using var busy = onABusyCore ? new BusyCore() : null;
        string log = Path.Combine(device.Folder, "log.txt");
        using (Running game = screen.StartOnCore(busy?.Core, device.Folder))
        {
            screen.WaitFor("the start page", at.IsStartPage);
            screen.WaitFor("the wheel", picture => !at.IsStartPage(picture), () => screen.Click(at.Wheel));
            for (int spin = 1; spin <= Spins; spin++)
            {
                Thread.Sleep(2000);
                screen.Click(at.Spin);
                WaitUntil($"spin {spin}", () => SpinsIn(log) == spin);
                double pictures = screen.PicturesPerSecond(TimeSpan.FromSeconds(2));
                // The wheel's own blue can stand where Share will, as the wheel comes to rest, so the log tells when the prize is up.
                WaitUntil($"the prize of spin {spin}", () => LinesIn(log, $"Popup in front: {WheelFeedbackPopup}") == spin);
                screen.WaitFor($"the prize of spin {spin}", at.ShowsThePrize);
                Thread.Sleep(1000);
                screen.DoubleClick(at.Collect, TimeSpan.FromMilliseconds(120));
                screen.WaitFor($"the wheel after spin {spin}", picture => !at.ShowsThePrize(picture));
                Thread.Sleep(onABusyCore ? 6000 : 3000);
                Assert.True(SpinsIn(log) == spin, $"The collect of spin {spin}, drawn at {pictures:0.0} pictures a second, spun again.");
                Assert.True(at.ShowsTheWheelUncovered(screen.Look()), $"After the collect of spin {spin}, at {pictures:0.0} pictures a second, the wheel is covered.");
            }
            Assert.Equal(0, game.Terminate().Code);
        }
    }

    static int SpinsIn(string log) => LinesIn(log, "swipeRotation");

    static int LinesIn(string log, string text)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains(text));
    }

    static void WaitUntil(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Running.Patience, $"Waited in vain for {what}.");
            Thread.Sleep(100);
        }
    }

    /// <summary>Plays headless on the folder first: past the daily bonus, with spins to spend, and finds where the buttons are.</summary>
    static Points Stage(Device device)
    {
        device.Width = VirtualScreen.Width;
        device.Height = VirtualScreen.Height;
        Points at = null!;
        device.Launch(game =>
        {
            Vector2 PointOf(string path) => GameDriver.PointOf(game.Find(path).GetBelow<UIButton>()!.Owner);
            game.ReachStartPage();
            game.SkipTutorial();
            PlayerPersistentData.Instance.extraSpin = Spins;
            PlayerPersistentData.Instance.Save(true);
            game.Wait(2);
            (Vector2 play, Vector2 wheel) = (PointOf("StartPage/AnchorBottomRight/PlayButton"), PointOf("StartPage/btSpinWheel"));
            game.OpenWheel();
            game.Wait(2);
            (Vector2 spin, Vector2 more) = (PointOf("WheelPopup/SpinButton"), PointOf("WheelPopup/ExtraSpinButton"));
            PlayerPersistentData.Instance.extraSpin++;
            game.Click("WheelPopup/SpinButton");
            game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
            game.Wait(2);
            at = new(play, wheel, spin, PointOf("WheelFeedbackPopup/CollectButton"), PointOf("WheelFeedbackPopup/content/ShareButton"), more);
            game.Click("WheelFeedbackPopup/CollectButton");
            PlayerPersistentData.Instance.extraSpin = Spins;
            PlayerPersistentData.Instance.Save(true);
            game.Wait(1);
            game.Close();
        });
        return at;
    }

    /// <summary>Where the buttons are, and how a screen is told by their colours.</summary>
    sealed record Points(Vector2 Play, Vector2 Wheel, Vector2 Spin, Vector2 Collect, Vector2 Share, Vector2 MoreSpins)
    {
        public bool IsStartPage(Texture picture) => picture.HasGreenAround(Play) && picture.HasTheLogo();

        /// <summary>The result's blue Share, over a wheel that it dims, the wheel's own blue button for more spins with it.</summary>
        public bool ShowsThePrize(Texture picture) => picture.HasBlueAround(Share) && !ShowsTheWheelUncovered(picture);

        /// <summary>No popup dims the wheel, neither a prize nor the offer of more spins.</summary>
        public bool ShowsTheWheelUncovered(Texture picture) => picture.HasBlueAround(MoreSpins);
    }
}
