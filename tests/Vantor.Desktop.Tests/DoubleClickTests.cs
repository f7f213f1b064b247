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
            WaitUntil(log, "the wheel in front", () => FrontPopupIn(log) == WheelPopup);
            screen.WaitFor("the wheel in its place", at.ShowsTheWheelUncovered);
            for (int spin = 1; spin <= Spins; spin++)
            {
                // The wheel's popup takes no press until it has stood whole long enough to be seen, which a machine that draws
                // slowly takes a while to show: a player who finds that Spin did nothing clicks it again.
                int before = GameLog.Lines(log).Length;
                screen.WaitFor($"Spin to take a press for spin {spin}", picture => picture.HasGreenAround(at.Spin));
                screen.ClickUntil($"Spin for spin {spin}", at.Spin, () => screen.Click(at.Spin), log);
                Assert.True(PressesSince(log, before).SequenceEqual([at.SpinButton]), $"The click on Spin for spin {spin} pressed:\n{GameLog.Since(log, before)}");
                WaitUntil(log, $"spin {spin}", () => SpinsIn(log) == spin);
                double pictures = screen.PicturesPerSecond(TimeSpan.FromSeconds(2));
                // The wheel's own blue can stand where Share will, as the wheel comes to rest, so the log tells when the prize is up.
                WaitUntil(log, $"the prize of spin {spin}", () => LinesIn(log, $"Popup in front: {WheelFeedbackPopup}") == spin);
                screen.WaitFor($"the prize of spin {spin}", at.ShowsThePrize);

                // So does the prize's popup. A double click that it refused whole is made again; the one that collects is the test,
                // and the game has read both of its clicks once it is taken.
                before = GameLog.Lines(log).Length;
                screen.ClickUntil($"Collect of spin {spin}, double-clicked", at.Collect, () => screen.DoubleClick(at.Collect, TimeSpan.FromMilliseconds(120)), log);
                Assert.True(PressesSince(log, before).All(pressed => pressed == at.CollectButton),
                    $"The double click on Collect of spin {spin}, drawn at {pictures:0.0} pictures a second, pressed more:\n{GameLog.Since(log, before)}");
                WaitUntil(log, $"the wheel in front after spin {spin}", () => FrontPopupIn(log) != WheelFeedbackPopup);
                Assert.True(FrontPopupIn(log) == WheelPopup, $"After the collect of spin {spin}, at {pictures:0.0} pictures a second, {FrontPopupIn(log)} covers the wheel.");
                screen.WaitFor($"the wheel uncovered after spin {spin}", at.ShowsTheWheelUncovered);
                Assert.True(SpinsIn(log) == spin, $"The collect of spin {spin}, drawn at {pictures:0.0} pictures a second, spun again.");
            }
            screen.AwaitTheGame();
            Assert.Equal(0, game.Terminate().Code);
        }
        Assert.True(PressesIn(log, at.SpinButton) == Spins && LinesIn(log, $"Popup in front: {NoMoreSpinsPopup}") == 0,
            $"After the last collect, Spin was pressed again or more spins were offered:\n{string.Join('\n', File.ReadLines(log).TakeLast(12))}");
    }

    static int SpinsIn(string log) => LinesIn(log, "swipeRotation");

    static int PressesIn(string log, string button) => LinesIn(log, $"{GameLog.Pressed}{button}");

    static IEnumerable<string> PressesSince(string log, int from) => GameLog.Lines(log).Skip(from)
        .Where(line => line.StartsWith(GameLog.Pressed, StringComparison.Ordinal)).Select(line => line[GameLog.Pressed.Length..]);

    static int LinesIn(string log, string text) => Read(log).Count(line => line.Contains(text));

    /// <summary>The popup in front as the log last told it, or "" for none.</summary>
    static string FrontPopupIn(string log) =>
        Read(log).LastOrDefault(line => line.Contains("Popup in front: ") || line.Contains("No popup in front")) is { } told && told.Contains("Popup in front: ")
            ? told[(told.IndexOf("Popup in front: ", StringComparison.Ordinal) + "Popup in front: ".Length)..].TrimEnd('\r')
            : "";

    static string[] Read(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split('\n');
    }

    static void WaitUntil(string log, string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Running.Patience, $"Waited in vain for {what}. The log told last:\n{string.Join('\n', Read(log).TakeLast(12))}");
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
            string PathOf(string path) => game.Find(path).GetBelow<UIButton>()!.Owner.Path;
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
            at = new(play, wheel, spin, PointOf("WheelFeedbackPopup/CollectButton"), PointOf("WheelFeedbackPopup/content/ShareButton"), more)
            {
                SpinButton = PathOf("WheelPopup/SpinButton"),
                CollectButton = PathOf("WheelFeedbackPopup/CollectButton"),
            };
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
        /// <summary>The buttons' paths, as the log names them.</summary>
        public required string SpinButton { get; init; }

        public required string CollectButton { get; init; }

        public bool IsStartPage(Texture picture) => picture.HasGreenAround(Play) && picture.HasTheLogo();

        /// <summary>The result's blue Share, over a wheel that it dims, the wheel's own blue button for more spins with it.</summary>
        public bool ShowsThePrize(Texture picture) => picture.HasBlueAround(Share) && !ShowsTheWheelUncovered(picture);

        /// <summary>No popup dims the wheel, neither a prize nor the offer of more spins.</summary>
        public bool ShowsTheWheelUncovered(Texture picture) => picture.HasBlueAround(MoreSpins);
    }
}
