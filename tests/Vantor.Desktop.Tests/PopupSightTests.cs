using System.Diagnostics;
using System.Globalization;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A popup takes no press that begins before a person could have seen it, in the real executable, drawing fast and drawing slowly
/// on one busy core, with no window manager and under one. On the fourth visit of a launch the garage tells which level opens the
/// next location, in a popup that a click anywhere closes: a press put down the moment it comes, and let up once it has long stood,
/// leaves it up; a click once it has stood closes it.
/// </summary>
public sealed class PopupSightTests
{
    /// <summary>
    /// When the press comes down after the log tells of the popup: as a player's click meant for the garage comes, once the popup
    /// has been drawn a few times, and well before it could have been read.
    /// </summary>
    static readonly TimeSpan Aimed = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// How soon after the log tells of the popup the press must be down for the attempt to tell anything: the popup's opening alone
    /// takes longer. A press that a loaded machine makes later is tried again on a fresh launch.
    /// </summary>
    static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(400);

    const int Attempts = 4;

    [ScreenTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void APressPutDownAsTheHintComesClosesNothing(bool onABusyCore, bool underAWindowManager)
    {
        using var device = new Device { Date = DateTime.UtcNow };
        Stage(device);
        Dictionary<(int, int), Points> rehearsed = [];
        List<string> late = [];
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (TryOnce(device.Folder, onABusyCore, underAWindowManager, rehearsed) is not { } lateBy)
                return;
            late.Add($"{lateBy.TotalMilliseconds:0} ms");
        }
        Assert.Fail($"The press never came down soon enough after the popup to tell: {string.Join(", ", late)} after it.");
    }

    /// <summary>Null once the attempt has told; otherwise how long after the popup came the press was down.</summary>
    static TimeSpan? TryOnce(string staged, bool onABusyCore, bool underAWindowManager, Dictionary<(int, int), Points> rehearsed)
    {
        using var device = new Device();
        foreach (string file in Directory.GetFiles(staged))
            File.Copy(file, Path.Combine(device.Folder, Path.GetFileName(file)), overwrite: true);
        using var screen = new VirtualScreen();
        using var manager = underAWindowManager ? new Running("openbox", [], ("DISPLAY", screen.Display)) : null;
        using var busy = onABusyCore ? new BusyCore() : null;
        var log = new Log(Path.Combine(device.Folder, "log.txt"));
        using Running game = screen.StartOnCore(busy?.Core, device.Folder);
        log.WaitFor($"Page in front: {StartPage}", 0);
        var window = WindowOf(screen, underAWindowManager);
        if (!rehearsed.TryGetValue((window.Width, window.Height), out var at))
            rehearsed[(window.Width, window.Height)] = at = Rehearse(staged, window.Width, window.Height);
        TimeSpan settle = TimeSpan.FromSeconds(onABusyCore ? 3 : 1.5);
        string path = Path.Combine(device.Folder, "log.txt");
        Vector2 OnScreen(Vector2 point) => new(window.X + point.X, VirtualScreen.Height - (window.Y + point.Y));

        // A page takes no press while it changes: a click that it held back is made again, as a player would.
        // Play stands in one place on the start page and in the garage, each of which the log tells of as it begins to come in.
        bool ShowsPlay(Texture picture) => picture.HasGreenAround(OnScreen(at.Play));
        for (int visit = 1; visit < 4; visit++)
        {
            screen.WaitFor($"Play on the start page for visit {visit}", ShowsPlay);
            int before = log.Count;
            screen.ClickUntil($"Play on visit {visit}", OnScreen(at.Play), () => Click(screen, at.Play), path);
            log.WaitFor($"Page in front: {GaragePage}", before);
            screen.AwaitTheGame();
            Assert.Equal("", log.Popup);
            screen.WaitFor($"the garage for visit {visit}", ShowsPlay);
            before = log.Count;
            screen.ClickUntil($"Home on visit {visit}", OnScreen(at.Home), () => Click(screen, at.Home), path);
            log.WaitFor($"Page in front: {StartPage}", before);
        }

        // The click that brings the hint, which must be followed at once by the press, so it is not awaited as the others are; it
        // is made once Play stands in its place, and again if the page held it back.
        string hint = $"Popup in front: {ReachRankPopup}";
        DateTime came = default;
        for (int clicks = 1; came == default; clicks++)
        {
            screen.WaitFor("Play on the start page for the hint", ShowsPlay);
            int before = log.Count;
            Click(screen, at.Play);
            came = log.WaitFor(hint, before, pollMilliseconds: 5, orUntil: () => log.HeldBackSince(before));
            Assert.True(came != default || clicks < 100, "The start page held back a hundred clicks on Play.");
            if (came == default)
                Thread.Sleep(VirtualScreen.BetweenClicks);
        }
        int from = log.Lines.FindLastIndex(line => line.Text == hint) + 1;
        if (came + Aimed - DateTime.Now is { Ticks: > 0 } wait)
            Thread.Sleep(wait);
        Work(screen, "mousemove", "--window", "%1", $"{at.Middle.X}", $"{at.Middle.Y}", "mousedown", "1");
        TimeSpan downAfter = DateTime.Now - came;

        // Held as a player holds a press who is reading what came, well past the time in which it could be seen.
        Thread.Sleep(2 * settle);
        Work(screen, "mouseup", "1");
        screen.AwaitTheGame();
        string[] taken = log.PressesSince(from);
        if (downAfter > Soon && taken.Length > 0)
            return downAfter;
        Assert.True(taken.Length == 0, $"A press put down {downAfter.TotalMilliseconds:0} ms after the hint came pressed {string.Join(", ", taken)}.");
        Assert.Equal(ReachRankPopup, log.Popup);

        int closing = log.Count;
        screen.ClickUntil("the hint's block", OnScreen(at.Middle), () => Click(screen, at.Middle), path);
        log.WaitFor("No popup in front", closing);
        Assert.Equal([BlockButton], log.PressesSince(from));
        Assert.Equal(0, game.Terminate().Code);
        return null;
    }

    const string BlockButton = "UIManager/UI/ReachRankPopup/BlockButton";

    /// <summary>
    /// Past the lesson, the daily bonus collected today, and counting garage visits towards the hint, which it shows once: on the
    /// fourth visit of a launch.
    /// </summary>
    static void Stage(Device device) => device.Launch(game =>
    {
        game.ReachStartPage();
        game.SkipTutorial();
        StoredKeys.GarageAdvice.Write(0);
        EncryptedPlayerPrefs.Save();
        PlayerPersistentData.Instance.Save(true);
        game.Wait(2);
    });

    /// <summary>
    /// Where the buttons of the way stand in a window of that size, in its pixels from the top left, as a headless launch on a copy
    /// of the folder finds them; and that the way comes to the hint, with the window's middle on the block that closes it.
    /// </summary>
    static Points Rehearse(string staged, int width, int height)
    {
        using var copy = new Device { Width = width, Height = height, Date = DateTime.UtcNow };
        foreach (string file in Directory.GetFiles(staged))
            File.Copy(file, Path.Combine(copy.Folder, Path.GetFileName(file)), overwrite: true);
        Points at = null!;
        copy.Launch(game =>
        {
            Vector2 InWindow(Vector2 point) => Screen.ToSurface(point) is var surface ? new(surface.X, height - surface.Y) : default;
            Vector2 PointOf(string path) => InWindow(GameDriver.PointOf(game.Find(path).GetBelow<UIButton>()!.Owner));

            game.WaitForPage(StartPage, seconds: 30);
            game.Wait(2);
            Assert.Equal("", game.Popup);
            var play = PointOf("StartPage/AnchorBottomRight/PlayButton");
            Vector2 home = default;
            for (int visit = 1; visit <= 4; visit++)
            {
                game.Click("StartPage/AnchorBottomRight/PlayButton");
                game.WaitForPage(GaragePage);
                game.Wait(1.5f);
                if (visit == 4)
                    break;
                Assert.Equal("", game.Popup);
                home = PointOf("TopLeftObjects/btHome");
                game.Click("TopLeftObjects/btHome");
                game.WaitForPage(StartPage);
                game.Wait(1.5f);
            }
            Assert.Equal(ReachRankPopup, game.Popup);
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            Assert.Equal(BlockButton, UIManager.Instance.GetButton(middle)?.Owner.Path);
            at = new(play, home, InWindow(middle));
        });
        return at;
    }

    /// <summary>The window where the game's picture is, once a window manager, if there is one, has placed it.</summary>
    static (int X, int Y, int Width, int Height) WindowOf(VirtualScreen screen, bool underAWindowManager)
    {
        var clock = Stopwatch.StartNew();
        for (var window = screen.WindowGeometry(); ; window = screen.WindowGeometry())
        {
            // A window manager frames the window, which moves it down from the top of the screen.
            if (!underAWindowManager || window.Y > 0)
                return window;
            Assert.True(clock.Elapsed < Running.Patience, "No window manager framed the window.");
            Thread.Sleep(100);
        }
    }

    /// <summary>A click at a point of the game's window, from its top left.</summary>
    static void Click(VirtualScreen screen, Vector2 point) =>
        Work(screen, "mousemove", "--window", "%1", $"{(int)point.X}", $"{(int)point.Y}", "click", "1");

    /// <summary>Works the mouse, with the game's window as "%1".</summary>
    static void Work(VirtualScreen screen, params string[] arguments)
    {
        using var tool = new Running("xdotool", ["search", "--name", "^Vantor$", .. arguments], ("DISPLAY", screen.Display));
        Assert.Equal((0, ""), tool.WaitForExit());
    }

    /// <summary>Points of the game's window, from its top left.</summary>
    sealed record Points(Vector2 Play, Vector2 Home, Vector2 Middle);

    /// <summary>What the game's log tells, with the time of each line, read as it grows.</summary>
    sealed class Log(string path)
    {
        const string PopupPrefix = "Popup in front: ", NoPopup = "No popup in front", PressPrefix = "Pressed ";

        public List<(DateTime At, string Text)> Lines { get; } = [];

        /// <summary>The popup in front as the log last told, or "".</summary>
        public string Popup
        {
            get
            {
                Read();
                var told = Lines.LastOrDefault(line => line.Text.StartsWith(PopupPrefix, StringComparison.Ordinal) || line.Text == NoPopup);
                return told.Text?.StartsWith(PopupPrefix, StringComparison.Ordinal) == true ? told.Text[PopupPrefix.Length..] : "";
            }
        }

        public string[] PressesSince(int from)
        {
            Read();
            return [.. Lines.Skip(from).Where(line => line.Text.StartsWith(PressPrefix, StringComparison.Ordinal)).Select(line => line.Text[PressPrefix.Length..])];
        }

        /// <summary>Whether the game has held back a press since the line numbered <paramref name="from"/>.</summary>
        public bool HeldBackSince(int from)
        {
            Read();
            return Lines.Skip(from).Any(line => line.Text.StartsWith(GameLog.HeldBack, StringComparison.Ordinal));
        }

        /// <summary>How many lines the game has written so far.</summary>
        public int Count
        {
            get
            {
                Read();
                return Lines.Count;
            }
        }

        /// <summary>
        /// Waits for a line, told after the first <paramref name="from"/>, and returns when the game wrote it; or returns default
        /// once <paramref name="orUntil"/> holds.
        /// </summary>
        public DateTime WaitFor(string text, int from, int pollMilliseconds = 100, Func<bool>? orUntil = null)
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                Read();
                if (Lines.Skip(from).FirstOrDefault(line => line.Text == text) is { Text: not null } found)
                    return found.At;
                if (orUntil?.Invoke() == true)
                    return default;
                Assert.True(clock.Elapsed < Running.Patience,
                    $"Waited in vain for \"{text}\". The log told since:\n{string.Join('\n', Lines.Skip(from).TakeLast(20).Select(line => line.Text))}");
                Thread.Sleep(pollMilliseconds);
            }
        }

        void Read()
        {
            if (!File.Exists(path))
                return;
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            string[] all = reader.ReadToEnd().Split('\n');
            // The last piece may be a line still being written.
            for (int i = Lines.Count; i < all.Length - 1; i++)
            {
                string line = all[i].TrimEnd('\r');
                bool stamped = line.Length > 13 && DateTime.TryParseExact(line[..12], "HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
                DateTime at = stamped ? DateTime.Today + DateTime.ParseExact(line[..12], "HH:mm:ss.fff", CultureInfo.InvariantCulture).TimeOfDay : default;
                Lines.Add((at, stamped ? line[13..] : line));
            }
        }
    }
}
