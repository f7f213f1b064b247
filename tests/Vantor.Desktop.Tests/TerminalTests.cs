namespace Vantor.Desktop.Tests;

/// <summary>
/// Started from a terminal on a desktop, on a machine with no sound device, the game prints nothing there unless something is
/// wrong: its log is where the details go, and it keeps them all, in the order that they happened.
/// </summary>
public sealed class TerminalTests
{
    /// <summary>A warning, an error, and where the log is: what would make a player act.</summary>
    public const int MostLines = 3;

    /// <summary>A desktop's session, with nothing set for the game, and no sound device for it to find.</summary>
    public static readonly (string, string?)[] Desktop =
    [
        (DesktopHost.Verbose, null), ("SDL_AUDIO_DRIVER", null), ("XDG_SESSION_TYPE", "x11"), ("XDG_CURRENT_DESKTOP", "GNOME"),
        ("XDG_SESSION_DESKTOP", "gnome"), ("DESKTOP_SESSION", "gnome"), ("TERM", "xterm-256color"),
    ];

    /// <summary>
    /// How the player ends the game under the continue offer: they close the window, the system tells it to end, or they type
    /// Ctrl-C on the terminal.
    /// </summary>
    public static TheoryData<string> Endings => ["window", "signal", "interrupt"];

    /// <summary>
    /// Machines where something is amiss that the game plays on through, with a line that the log keeps of it: a time server set
    /// that does not answer, a sound server's folder that another user owns, and a cache folder of the graphics driver's that is a
    /// file. The game tells it in a line at most, however often it meets it; the libraries' own lines are the log's.
    /// </summary>
    public static TheoryData<string, string> Amiss => new()
    {
        { "time server", "at Vantor.Game.HttpTcpRequest" },
        { "sound server", "is not owned by us" },
        { "graphics cache", "shader cache" },
    };

    /// <summary>What the player can mend is told there, with where the log is, once; the rest stays in the log.</summary>
    [ScreenFact]
    public void ASettingThatCannotBeUsedIsToldThereWithWhereTheLogIs()
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        File.WriteAllText(Path.Combine(ends.Device.Folder, Settings.FileName), """{ "server.port": "none", "server.versionCode": -1 }""");
        string shown = Path.Combine(ends.Device.Folder, "terminal.txt");
        using var game = screen.StartWithOutputTo("open", ends.Device.Folder, shown, Desktop);
        ends.ReachStartPage(screen);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().Code);
        string[] printed = Printed(shown);
        string[] told =
        [
            "Warning: The setting \"server.port\" has a value that cannot be used; its default is used.",
            "Warning: The setting \"server.versionCode\" has a value that cannot be used; its default is used.",
            $"The details are in the game's log, {LogFile.PathOf(ends.Device.Folder, 0)}.",
        ];
        Assert.Equal(told.Order(), printed.Order());
        Assert.StartsWith("Warning: ", printed[0]);
        ends.AssertEndedAsAtAQuit();
    }

    [ScreenTheory, MemberData(nameof(Amiss))]
    public void WhatIsAmissIsToldInALineAndTheLogKeepsTheRest(string amiss, string logged)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string shown = Path.Combine(ends.Device.Folder, "terminal.txt"), odd = Path.Combine(ends.Device.Folder, "odd");
        (string, string?) surrounding = ("VANTOR_UNUSED", null);
        switch (amiss)
        {
            case "time server":
                File.WriteAllText(Path.Combine(ends.Device.Folder, Settings.FileName), $$"""
                    { "server.host": "127.0.0.1", "server.port": {{ClosedPort()}}, "server.cipherKey": "TimeKey-1", "server.cipherVector": "0011223344556677" }
                    """);
                break;
            case "sound server":
                SystemLibraries.Require(SystemLibraries.SoundServerClient);
                surrounding = ("XDG_RUNTIME_DIR", OwnedByAnother(odd));
                break;
            default:
                File.WriteAllText(odd, "");
                surrounding = ("XDG_CACHE_HOME", odd);
                break;
        }
        using var game = screen.StartWithOutputTo("open", ends.Device.Folder, shown, [.. Desktop, surrounding]);
        ends.ReachStartPage(screen);

        // A time server that does not answer is asked again every few seconds.
        Thread.Sleep(TimeSpan.FromSeconds(12));
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().Code);
        string[] printed = Printed(shown);
        Assert.True(printed.Length <= MostLines, $"The terminal got {printed.Length} lines:\n{string.Join('\n', printed.Take(20))}");
        Assert.All(printed, line => Assert.Matches("^(Warning: |Error: |The details are in the game's log)", line));
        Assert.Contains(ends.Log.Split('\n'), line => line.Contains(logged));
        ends.AssertEndedAsAtAQuit();
    }

    /// <summary>The lines that the terminal showed, as its copy keeps them, but the empty ones.</summary>
    public static string[] Printed(string copy) => [.. File.ReadAllText(copy).Replace("\r", "").Split('\n').Where(line => line.Trim() != "")];

    /// <summary>A port of this machine's where nothing listens, as it was just let go.</summary>
    static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>A folder that is not the user's: one made for another user where the checks may give it away, else the root.</summary>
    static string OwnedByAnother(string folder)
    {
        const int Nobody = 65534;
        if (Environment.UserName != "root")
            return "/";
        Directory.CreateDirectory(folder);
        using var owning = System.Diagnostics.Process.Start("chown", [$"{Nobody}", folder])!;
        owning.WaitForExit();
        return folder;
    }

    [ScreenTheory, MemberData(nameof(Endings))]
    public void AnEveningPrintsNothingAndItsLogKeepsTheRunBeforeTheSessionsEnd(string ending)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string shown = Path.Combine(ends.Device.Folder, "terminal.txt");
        using var game = screen.StartWithOutputTo("open", ends.Device.Folder, shown, Desktop);
        ends.ReachContinueOffer(screen);
        if (ending == "window")
            screen.CloseTheWindow();
        else
            game.Signal(ending == "interrupt" ? "INT" : "TERM");

        Assert.Equal(0, game.WaitForExit().Code);
        string[] printed = Printed(shown);
        Assert.True(printed.Length <= MostLines, $"The terminal got {printed.Length} lines:\n{string.Join('\n', printed.Take(20))}");
        ends.AssertEndedAsAtAQuit();
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
        string[] log = ends.Log.Split('\n');
        Assert.Contains(log, line => line.Contains("SCENE LOADED"));
        int paid = Array.FindIndex(log, line => line.Contains("The run earned ")), end = Array.FindLastIndex(log, line => line.Contains("*** SESSION END ***"));
        Assert.True(paid >= 0 && paid < end, $"The log does not have the run paid before the session's end:\n{string.Join('\n', log[^Math.Min(log.Length, 12)..])}");
    }
}
