using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Vantor.Desktop.Tests;

/// <summary>What looks after the windows of a virtual screen: nothing, or a window manager that a desktop may have.</summary>
public enum WindowManager { None, Openbox }

/// <summary>An X server of a test's own, exactly as large as the game's window, with a keyboard and a mouse to work.</summary>
sealed class VirtualScreen : IDisposable
{
    public const int Width = 960, Height = 640;

    /// <summary>
    /// The window manager's own ways with a click: a press on a window focuses and raises it, the press held back from the window
    /// until that is done. Windows stand undecorated in the top left corner, so that the game's fills the screen as it does with
    /// no window manager.
    /// </summary>
    const string OpenboxSettings = """
        <?xml version="1.0" encoding="UTF-8"?>
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <focus><focusNew>yes</focusNew><followMouse>no</followMouse></focus>
          <theme><keepBorder>no</keepBorder></theme>
          <mouse>
            <context name="Client">
              <mousebind button="Left" action="Press"><action name="Focus"/><action name="Raise"/></mousebind>
            </context>
          </mouse>
          <applications>
            <application class="*"><decor>no</decor><position force="yes"><x>0</x><y>0</y></position></application>
          </applications>
        </openbox_config>
        """;

    readonly string folder = Directory.CreateTempSubdirectory("vantor-screen-").FullName;
    readonly Running server;
    readonly Running? windowManager;
    readonly string display;
    (nint Connection, nint Window)? another;
    bool hasEnded;

    /// <param name="depth">The bits of each pixel; the game needs 24, and a display of fewer is one that it cannot use.</param>
    public VirtualScreen(int depth = 24, WindowManager manager = WindowManager.None)
    {
        server = new Running("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x{depth}", "-fbdir", folder, "-noreset", "-nocursor", "-nolisten", "tcp"]);
        display = ":" + server.NextLine();
        if (manager == WindowManager.Openbox)
        {
            string settings = Path.Combine(folder, "openbox.xml");
            File.WriteAllText(settings, OpenboxSettings);
            windowManager = new Running("openbox", ["--config-file", settings], ("DISPLAY", display));
            AwaitTheWindowManager();
        }
    }

    /// <summary>Waits until the window manager is at work, which it tells by a window that the screen's root names.</summary>
    void AwaitTheWindowManager()
    {
        var clock = Stopwatch.StartNew();
        while (!TopWindows.HasAWindowManager(display))
        {
            if (clock.Elapsed > Running.Patience)
                throw new TimeoutException("The window manager never started.");
            Thread.Sleep(100);
        }
    }

    /// <summary>The X display of this server, for the programs that a check runs on it.</summary>
    public string Display => display;

    public Running Start(string assembly, string? dataFolder = null, string? soundFile = null, params (string, string?)[] environment) =>
        Running.Dotnet(assembly, ["--size", $"{Width}x{Height}", "--data-dir", dataFolder ?? folder], display, soundFile, environment);

    /// <summary>The game kept to one core of the processor, which another program may keep busy (see <see cref="BusyCore"/>).</summary>
    public Running StartOnCore(int? core, string dataFolder) => core is null
        ? Start("Vantor", dataFolder)
        : new Running("taskset",
            ["-c", $"{core}", "dotnet", Path.Combine(AppContext.BaseDirectory, "Vantor.dll"), "--size", $"{Width}x{Height}", "--data-dir", dataFolder],
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", Path.GetTempPath()), ("SDL_AUDIO_DRIVER", "none"));

    /// <summary>The game with options of its own in place of the screen's size.</summary>
    public Running StartWith(string[] options, string dataFolder) =>
        Running.Dotnet("Vantor", [.. options, "--data-dir", dataFolder], display);

    /// <summary>Where the game's window stands on the screen and how large it is, from the top left, as xdotool tells it.</summary>
    public (int X, int Y, int Width, int Height) WindowGeometry()
    {
        using var geometry = new Running("xdotool", ["search", "--name", "^Vantor$", "getwindowgeometry", "--shell"], ("DISPLAY", display));
        var values = geometry.Printed().Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The game with its output and errors sent where <paramref name="outlet"/> says; see <see cref="Running.Through"/>.</summary>
    public Running StartWithOutputTo(string outlet, string dataFolder, string? copy = null, params (string, string?)[] environment) =>
        StartOnCoreWithOutputTo(null, outlet, dataFolder, copy, environment);

    /// <summary>The game as <see cref="StartWithOutputTo"/> starts it, kept to a core as <see cref="StartOnCore"/> does if one is named.</summary>
    public Running StartOnCoreWithOutputTo(int? core, string outlet, string dataFolder, string? copy = null, params (string, string?)[] environment) =>
        Running.Through(outlet, [.. core is { } kept ? ["taskset", "-c", $"{kept}"] : Array.Empty<string>(), "dotnet", Path.Combine(AppContext.BaseDirectory, "Vantor.dll"),
            "--size", $"{Width}x{Height}", "--data-dir", dataFolder], display, copy, environment);

    /// <summary>The game as a shell starts it, with the signals named ignored; see <see cref="Running.FromAShell"/>.</summary>
    public Running StartFromAShell(string dataFolder, params string[] ignored) =>
        Running.FromAShell("Vantor", ["--size", $"{Width}x{Height}", "--data-dir", dataFolder], display, ignored);

    /// <summary>Ends the server, as a logout does that leaves the windows open.</summary>
    public void End()
    {
        CloseAnotherWindow();
        windowManager?.Dispose();
        server.Terminate();
        hasEnded = true;
    }

    /// <summary>Whether a window of that class is shown, which desktops match with a menu entry.</summary>
    public bool HasWindowOfClass(string name)
    {
        using var search = new Running("xdotool", ["search", "--onlyvisible", "--class", $"^{name}$"], ("DISPLAY", display));
        return search.WaitForExit().Code == 0;
    }

    /// <summary>Gives the game's window a new size, as a window manager that ignores its bounds would.</summary>
    public void Resize(int width, int height) => Work("search", "--name", "^Vantor$", "windowsize", "--sync", $"{width}", $"{height}");

    /// <summary>What the game's window asks of a window manager for its size and shape, as xprop tells it.</summary>
    public string SizeHints()
    {
        using var search = new Running("xdotool", ["search", "--name", "^Vantor$"], ("DISPLAY", display));
        string window = search.Printed().Split('\n')[0];
        using var hints = new Running("xprop", ["-id", window, "WM_NORMAL_HINTS"], ("DISPLAY", display));
        return hints.Printed();
    }

    public void Press(string key) => Work("search", "--name", "^Vantor$", "windowfocus", "--sync", "key", "--window", "0", key);

    /// <summary>Puts a key down, in the game's window, and leaves it down, so that the server repeats it.</summary>
    public void Hold(string key) => Work("search", "--name", "^Vantor$", "windowfocus", "--sync", "keydown", "--window", "0", key);

    /// <summary>Lets a key go, wherever the focus is.</summary>
    public void Release(string key) => Work("keyup", key);

    /// <summary>Gives the focus back to the game's window.</summary>
    public void FocusTheGame() => Work("search", "--name", "^Vantor$", "windowfocus", "--sync");

    /// <summary>Closes the game's window as its close button does.</summary>
    public void CloseTheWindow() => TopWindows.Close(display, "Vantor");

    /// <summary>The title that a look at the top windows reads from one that has just closed.</summary>
    public string? TitleOfAClosedWindow() => TopWindows.TitleOfAClosedWindow(display);

    /// <summary>Destroys the game's window outright, as a program does that does not ask it to close first.</summary>
    public void DestroyTheWindow() => Work("search", "--name", "^Vantor$", "windowclose");

    /// <summary>
    /// Destroys the window that holds the game's, and so the game's too; returns which window that was. Under a window manager,
    /// that is the frame, once the window manager has put the window in one; with none, the window stands on the root, and the
    /// check gives it a parent first.
    /// </summary>
    public string DestroyTheWindowsParent()
    {
        nint window = GameWindowId();
        bool isFramed = TopWindows.HasAWindowManager(display);
        string awaited = isFramed ? "the game's window shown in a frame of the window manager's" : "the game's window shown on the screen's root";
        var clock = Stopwatch.StartNew();
        for (var place = TopWindows.PlaceOf(display, window); place is not { IsShown: true } shown || (shown.Parent != shown.Root) != isFramed;
            place = TopWindows.PlaceOf(display, window))
        {
            if (clock.Elapsed > Running.Patience)
                throw new TimeoutException($"Waited in vain for {awaited}: it stood {Describe(place)}{(windowManager is { HasEnded: true } ? ", and the window manager has ended" : "")}. "
                    + $"The screen's windows:\n{Windows()}");
            Thread.Sleep(50);
        }
        string destroyed = TopWindows.DestroyTheParentOf(display, window);
        if (TopWindows.PlaceOf(display, window) is { } left)
            throw new InvalidOperationException($"The game's window outlived {destroyed}: it stands {Describe(left)}. The screen's windows:\n{Windows()}");
        return destroyed;
    }

    static string Describe((nint Parent, nint Root, bool IsShown)? place) => place is not { } at ? "nowhere, gone"
        : $"{(at.IsShown ? "shown" : "unshown")} in 0x{at.Parent:x}{(at.Parent == at.Root ? ", the screen's root" : "")}";

    /// <summary>Every window of the screen, as xwininfo draws their tree, for a failure to show.</summary>
    public string Windows()
    {
        using var tree = new Running("xwininfo", ["-root", "-tree"], ("DISPLAY", display));
        return tree.Printed();
    }

    /// <summary>Cuts the game's connection to the screen, as a tool does that kills the program of the window clicked.</summary>
    public void KillTheWindowsProgram() => TopWindows.KillTheClientOf(display, GameWindowId());

    /// <summary>The game's window, found at whatever depth a window manager keeps it.</summary>
    nint GameWindowId()
    {
        using var search = new Running("xdotool", ["search", "--name", "^Vantor$"], ("DISPLAY", display));
        return nint.Parse(search.Printed().Split('\n')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>Destroys the game's window as soon as it is made, before the game has shown it, from a program started first.</summary>
    public Running DestroyTheWindowAsItIsMade() => new("sh", ["-c", "until w=$(xdotool search --name '^Vantor$'); do :; done; xdotool windowclose $w"], ("DISPLAY", display));

    /// <summary>Takes the game's window off the screen without destroying it, as another program may.</summary>
    public void Unmap() => Work("search", "--name", "^Vantor$", "windowunmap", "--sync");

    /// <summary>Has the window manager show the game's window as an icon.</summary>
    public void Minimize() => Work("search", "--name", "^Vantor$", "windowminimize", "--sync");

    /// <summary>Puts the game's window back on the screen.</summary>
    public void Map() => Work("search", "--name", "^Vantor$", "windowmap", "--sync");

    /// <summary>Takes the keyboard's focus from every window, as another program that takes it would.</summary>
    public void TakeTheFocus() => TopWindows.FocusNone(display);

    /// <summary>
    /// Gives the keyboard's focus to a window of another program's, as a player does who turns to it. The window is a pixel large, in
    /// the top left corner, where the game has nothing to press.
    /// </summary>
    public void FocusAnotherWindow()
    {
        var window = another ??= TopWindows.OpenAnother(display);
        var clock = Stopwatch.StartNew();
        while (!TopWindows.TryFocus(window))
        {
            if (clock.Elapsed > Running.Patience)
                throw new TimeoutException("The other window never took the focus.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Presses a key in the system's message box of that title, once it is shown.</summary>
    public void PressInBox(string title, string key)
    {
        var clock = Stopwatch.StartNew();
        nint? box;
        while ((box = TopWindows.Find(display, title)) is null)
        {
            if (clock.Elapsed > Running.Patience)
                throw new TimeoutException($"No box \"{title}\" was shown.");
            Thread.Sleep(100);
        }
        Work("windowfocus", "--sync", $"{box}", "key", key);
    }

    /// <summary>Points count from the bottom left, as in the game.</summary>
    public void Click(Vector2 point) => Work("mousemove", $"{(int)point.X}", $"{Height - (int)point.Y}", "click", "1");

    /// <summary>
    /// A click on the game's window while another has the focus, which the window is given only after the click, as a window manager
    /// may do that passes on the click that brings a window to the front.
    /// </summary>
    public void ClickBeforeTheFocus(Vector2 point) =>
        Work("mousemove", $"{(int)point.X}", $"{Height - (int)point.Y}", "click", "1", "search", "--name", "^Vantor$", "windowfocus");

    /// <summary>How many new pictures the screen shows in a second, while something on it keeps moving.</summary>
    public double PicturesPerSecond(TimeSpan during)
    {
        string screenFile = Path.Combine(folder, "Xvfb_screen0");
        var clock = Stopwatch.StartNew();
        (int changes, string last) = (0, "");
        while (clock.Elapsed < during)
        {
            string now = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(File.ReadAllBytes(screenFile)));
            changes += now != last && last != "" ? 1 : 0;
            last = now;
            Thread.Sleep(5);
        }
        return changes / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// A click whose release follows its press after <paramref name="held"/>, or at once, as a touchpad's tap may. The focus is given
    /// to the game's window just before, if asked, and otherwise only after the click, as a window manager that gives none on a
    /// click would be told to.
    /// </summary>
    public void Tap(Vector2 point, TimeSpan held, bool focusBefore = false, bool focusAfter = false) => Work(
    [
        .. focusBefore ? FocusTheGameArguments : [],
        "mousemove", $"{(int)point.X}", $"{Height - (int)point.Y}", "mousedown", "1",
        .. held > TimeSpan.Zero ? ["sleep", held.TotalSeconds.ToString(CultureInfo.InvariantCulture)] : Array.Empty<string>(), "mouseup", "1",
        .. focusAfter ? FocusTheGameArguments : [],
    ]);

    static readonly string[] FocusTheGameArguments = ["search", "--name", "^Vantor$", "windowfocus", "--sync"];

    /// <summary>Two clicks of the left button in one place, the second one <paramref name="gap"/> after the first.</summary>
    public void DoubleClick(Vector2 point, TimeSpan gap) =>
        Work("mousemove", $"{(int)point.X}", $"{Height - (int)point.Y}", "click", "--repeat", "2", "--delay", $"{(int)gap.TotalMilliseconds}", "1");

    /// <summary>
    /// A click, and at once another one elsewhere, sent together so that the second comes before any picture could follow the first.
    /// The button is put down and let up by hand: xdotool's click waits a tenth of a second after each one.
    /// </summary>
    public void ClickThenClick(Vector2 first, Vector2 second) => Work(
        "mousemove", $"{(int)first.X}", $"{Height - (int)first.Y}", "mousedown", "1", "mouseup", "1",
        "mousemove", $"{(int)second.X}", $"{Height - (int)second.Y}", "mousedown", "1", "mouseup", "1");

    /// <summary>Looks at the screen until it shows what is wanted, and returns that picture. A nudge is given every few seconds.</summary>
    public Texture WaitFor(string what, Func<Texture, bool> isShown, Action? nudge = null)
    {
        const int LookMilliseconds = 100, LooksPerNudge = 40;
        var clock = Stopwatch.StartNew();
        for (int look = 0; clock.Elapsed < Running.Patience; look++)
        {
            // The first look that shows it may have caught the server half way through a frame.
            if (isShown(Look()) && Look() is var picture && isShown(picture))
                return picture;
            if (look % LooksPerNudge == 0)
                nudge?.Invoke();
            Thread.Sleep(LookMilliseconds);
        }

        throw new TimeoutException($"The screen never showed {what}. It ended as {Evidence()}.");
    }

    /// <summary>The screen as it is now, kept in a file beside the test's for whoever looks into a failure; returns its path.</summary>
    public string Evidence()
    {
        string evidence = Path.Combine(Path.GetTempPath(), Path.GetFileName(folder) + ".png");
        File.WriteAllBytes(evidence, Look().EncodePng());
        return evidence;
    }

    /// <summary>
    /// How many frames the game may take to act on what it has read of a double click: it takes one change of a finger in each
    /// frame, and lets one up only after a step of its clock, which a frame that comes soon may lack.
    /// </summary>
    const int FramesToActOnAClick = 8;

    /// <summary>
    /// Waits until the game has read every click and key sent to its window so far, and has acted on them: a window manager that
    /// holds a press back has passed it on, and then, over and over, the game has answered a question and drawn a frame since,
    /// each question asked once the frame before was drawn.
    /// </summary>
    public void AwaitTheGame()
    {
        if (TopWindows.HasAWindowManager(display) && !TopWindows.AskTheWindowManager(display, Running.Patience))
            throw new TimeoutException($"The window manager answered nothing in {Running.Patience.TotalSeconds:0} s.");
        nint window = GameWindowId();
        for (int frame = 1; frame <= FramesToActOnAClick; frame++)
        {
            if (TopWindows.AwaitAFrame(display, window, Running.Patience) is { } awaited)
                throw new TimeoutException($"Waited in vain {Running.Patience.TotalSeconds:0} s for {awaited} from the game's window, for frame {frame}.");
        }
    }

    /// <summary>
    /// A player's pause between clicks that are not meant as a double click: longer than the game's double click, whose second
    /// press is aimed where the first was, and so is refused with it.
    /// </summary>
    public static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(0.7);

    /// <summary>
    /// Clicks at <paramref name="point"/>, as <paramref name="click"/> does, until the game takes it, as a player clicks again where a
    /// button did nothing: a popup holds back a press that comes before it could have been seen, no button takes one while the
    /// screen changes, and one still coming into place may not yet stand under the pointer. After each click, <see cref="AwaitTheGame"/>;
    /// the game's log in <paramref name="log"/> then tells a press, and the click was taken, or one held back, and the next is made.
    /// So is the next after a click that found nothing where the picture moved around the point meanwhile. A click read on a picture
    /// that stood still there, and neither taken nor held back, is a failure: a player would find that the click was lost. Returns
    /// how many clicks it took.
    /// </summary>
    public int ClickUntil(string what, Vector2 point, Action click, string log)
    {
        var clock = Stopwatch.StartNew();
        for (int clicks = 1; ; clicks++)
        {
            int from = GameLog.Lines(log).Length;
            Texture before = Look();
            click();
            var since = Stopwatch.StartNew();
            AwaitTheGame();
            string[] told = [.. GameLog.Lines(log).Skip(from)];
            if (told.Any(line => line.StartsWith(GameLog.Pressed, StringComparison.Ordinal)))
                return clicks;
            if (!told.Any(line => line.StartsWith(GameLog.HeldBack, StringComparison.Ordinal)) && !HasMovedAround(before, Look(), point))
            {
                throw new TimeoutException($"The game read click {clicks} on {what}, made on a screen that stood still there, and neither took it nor "
                    + $"held it back. The log told since:\n{string.Join('\n', told.TakeLast(20))}\nThe screen ended as {Evidence()}.");
            }
            if (clock.Elapsed > Running.Patience)
            {
                throw new TimeoutException($"The game took none of {clicks} clicks on {what} in {clock.Elapsed.TotalSeconds:0} s. The log told "
                    + $"last:\n{string.Join('\n', told.TakeLast(20))}\nThe screen ended as {Evidence()}.");
            }
            if (BetweenClicks - since.Elapsed is { Ticks: > 0 } pause)
                Thread.Sleep(pause);
        }
    }

    /// <summary>Whether two pictures differ anywhere within a button's reach of the point: something moved there between them.</summary>
    static bool HasMovedAround(Texture before, Texture after, Vector2 point)
    {
        const int Reach = 24;
        const float Unlike = 0.15f;
        for (int y = Math.Max(0, (int)point.Y - Reach); y < Math.Min(Height, (int)point.Y + Reach); y += 2)
        {
            for (int x = Math.Max(0, (int)point.X - Reach); x < Math.Min(Width, (int)point.X + Reach); x += 2)
            {
                var (a, b) = (before.GetPixel(x, y), after.GetPixel(x, y));
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > Unlike)
                    return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        CloseAnotherWindow();
        windowManager?.Dispose();
        if (!hasEnded)
            server.Terminate();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void CloseAnotherWindow()
    {
        if (another is { } window)
            TopWindows.CloseAnother(window);
        another = null;
    }

    void Work(params string[] arguments)
    {
        using var tool = new Running("xdotool", arguments, ("DISPLAY", display));
        Assert.Equal((0, ""), tool.WaitForExit());
    }

    /// <summary>The server keeps its screen in a file: a header, a colour table, then rows of blue, green, red and a spare byte.</summary>
    public Texture Look()
    {
        const int ColorCountOffset = 76, BytesPerColor = 12;
        byte[] file = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")), rgba = new byte[Width * Height * 4];
        int start = BinaryPrimitives.ReadInt32BigEndian(file)
            + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(ColorCountOffset)) * BytesPerColor;
        for (int i = 0; i < Width * Height; i++)
        {
            int from = start + 4 * ((Height - 1 - i / Width) * Width + i % Width);
            (rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]) = (file[from + 2], file[from + 1], file[from], byte.MaxValue);
        }
        return Texture.FromRgba(Width, Height, rgba);
    }
}
