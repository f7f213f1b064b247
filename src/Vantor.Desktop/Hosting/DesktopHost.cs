using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>A real machine: its window, loudspeaker, clocks, console and log file.</summary>
sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>
    /// Set to anything but 0, the game prints every line that it logs to the terminal as well, with what the stand-ins for a phone's
    /// services say, which no log keeps.
    /// </summary>
    public const string Verbose = "VANTOR_VERBOSE";

    const double NetworkCheckSeconds = 5;

    static readonly bool IsVerbose = Environment.GetEnvironmentVariable(Verbose) is { Length: > 0 } and not "0";

    readonly GameWindow window;
    readonly Speaker? speaker;
    readonly string dataFolder;
    readonly EventPump pump;
    readonly Lock logging = new();
    readonly List<(LogLevel, string)> unfiled = [];
    readonly HashSet<string> shownTrouble = [];
    LogFile? logFile;
    bool isOwedWhereTheLogIs, hasToldWhereTheLogIs;

    // Where the terminal was told that the log is.
    string? toldLogPlace;
    double networkCheckedAt = double.NegativeInfinity;

    public DesktopHost(GameWindow window, Speaker? speaker, string dataFolder)
    {
        (this.window, this.speaker, this.dataFolder) = (window, speaker, dataFolder);
        pump = new(window);
        Terminal.Trouble += NoteTerminalTrouble;
    }

    public double RealTime => SystemClock.Seconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public int Seed { get; } = Random.Shared.Next();
    public string DataFolder => dataFolder;

    /// <summary>Where this run's log stands now, to name in a message: where it belongs while it has no file, or its file no folder.</summary>
    public string LogPlace
    {
        get
        {
            lock (logging)
                return logFile?.Where ?? LogFile.PathOf(dataFolder, 0);
        }
    }
    public string Language { get; } = PreferredLanguage();
    public bool IsDebugBuild => false;
    public int Width => window.PixelSize.Width;
    public int Height => window.PixelSize.Height;
    public float Dpi => window.Dpi;
    public int? SoundFramesWanted => speaker?.FramesWanted;

    /// <summary>Asking the system takes milliseconds, so the answer is kept for a while.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (RealTime - networkCheckedAt > NetworkCheckSeconds)
                (field, networkCheckedAt) = (NetworkInterface.GetIsNetworkAvailable(), RealTime);
            return field;
        }
    }

    /// <summary>
    /// A window that another program destroys is first taken off the screen, which the system tells as a minimise: the game would
    /// pause, and end its session, before it learnt that the window had gone. So a pause waits for the end of the events, and one
    /// whose window has gone by then is the quit instead, as at a close.
    /// </summary>
    public void PumpEvents(IHostEvents events)
    {
        var held = new HeldPause(events);
        pump.Pump(held);
        if (WindowLoss.Follow(RealTime, lookNow: held.Wanted == true))
            events.Quit();
        else if (held.Wanted is bool isPaused)
            events.Pause(isPaused);
    }

    /// <summary>Passes on every event but a pause, the last of which it keeps.</summary>
    sealed class HeldPause(IHostEvents events) : IHostEvents
    {
        public bool? Wanted { get; private set; }

        public void Key(Key key, bool isDown) => events.Key(key, isDown);

        public void Touch(int fingerId, TouchPhase phase, Vector2 position) => events.Touch(fingerId, phase, position);

        public void Focus(bool hasFocus) => events.Focus(hasFocus);

        public void Pause(bool isPaused) => Wanted = isPaused;

        public void Quit() => events.Quit();
    }

    public void Draw() => window.Draw();

    public Texture ReadFrame() => window.ReadFrame();

    public void PlaySound(ReadOnlySpan<float> samples) => speaker?.Play(samples);

    /// <summary>
    /// Every line but the stand-ins' goes to the log file. The terminal stays quiet unless something is wrong: it gets the warnings
    /// and errors, and after the first of them, where the log with the rest is. There each says what went wrong in its first line,
    /// once: the lines of detail that follow, such as where in the code it happened, and the same trouble met again, are the
    /// log's alone.
    /// </summary>
    public void WriteLog(LogLevel level, string text)
    {
        bool isTrouble = level is LogLevel.Warning or LogLevel.Error;
        if (isTrouble)
        {
            string told = $"{level}: {FirstLine(text)}";
            bool isNews;
            lock (logging)
                isNews = IsVerbose || shownTrouble.Add(told);
            if (isNews)
                Console.Error.WriteLine(IsVerbose ? $"{level}: {text}" : told);
        }
        else if (IsVerbose)
            Console.WriteLine(text);
        if (level == LogLevel.Debug)
            return;

        File(level, text);
        if (isTrouble)
        {
            lock (logging)
                isOwedWhereTheLogIs = true;
            TellIfTheLogMoved();
            TellWhereTheLogIs();
        }
    }

    static string FirstLine(string text)
    {
        string trimmed = text.TrimEnd();
        int end = trimmed.IndexOfAny(['\r', '\n']);
        return end < 0 ? trimmed : trimmed[..end].TrimEnd();
    }

    /// <summary>
    /// Once, and only once the log is kept: a log that cannot be kept has said so itself. It names where the log's file stands then,
    /// in the folder that the game's was moved to, say; a file that went with its folder is named once it is made again.
    /// </summary>
    void TellWhereTheLogIs()
    {
        string? path;
        lock (logging)
        {
            if (!isOwedWhereTheLogIs || hasToldWhereTheLogIs || logFile is null)
                return;
            path = logFile.Where;
            if (path is null && logFile.HasFile)
                return;
            hasToldWhereTheLogIs = true;
            toldLogPlace = path;
        }
        if (path is not null)
            Console.Error.WriteLine($"The details are in the game's log, {path}.");
    }

    void File(LogLevel level, string text)
    {
        lock (logging)
        {
            if (logFile is null)
                unfiled.Add((level, text));
            else
                logFile.Write(level, text);
        }
    }

    void NoteTerminalTrouble(string reason) => File(LogLevel.Warning, reason);

    /// <summary>
    /// Starts this run's log file with what was logged so far. It waits for the data folder to be the game's, so that a second copy
    /// of the game, which is turned away, does not push the running one's log aside.
    /// </summary>
    public void KeepLog(string version)
    {
        lock (logging)
        {
            logFile ??= LogFile.Open(dataFolder, version, [.. window.Describe(), .. Speaker.Describe(speaker)]);
            unfiled.ForEach(line => logFile.Write(line.Item1, line.Item2));
            unfiled.Clear();
        }
        TellWhereTheLogIs();
    }

    public void Dispose()
    {
        Terminal.Trouble -= NoteTerminalTrouble;
        TellIfTheLogMoved();
        lock (logging)
            logFile?.Dispose();
    }

    /// <summary>Files what nothing caught, or what came of it, in the log, from any thread.</summary>
    public void LogCrash(object what) => File(LogLevel.Error, what is string told ? told : $"The game crashed: {what}");

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public string ShowAlert(string title, string message, IReadOnlyList<string> buttons) => window.ShowAlert(title, message, buttons);

    /// <summary>The log follows the game to the folder that it saves in now.</summary>
    public void DataFolderMadeAgain(DataFolderChange change)
    {
        lock (logging)
            logFile?.MakeAgain(change);
        TellIfTheLogMoved();
        TellWhereTheLogIs();
    }

    /// <summary>
    /// A terminal that was told where the log is hears where it is now, once it is elsewhere: the log followed the game to another
    /// folder, or its folder was moved back to its place with the log in it. Asked at each warning and at the end, so that the last
    /// place that the terminal names is where the log is.
    /// </summary>
    void TellIfTheLogMoved()
    {
        string? movedTo = null;
        lock (logging)
        {
            if (hasToldWhereTheLogIs && logFile?.Where is { } where && where != toldLogPlace)
                movedTo = toldLogPlace = where;
        }
        if (movedTo is not null)
            Console.Error.WriteLine($"The game's log has moved: it is now {movedTo}.");
    }

    static unsafe string PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        string? language = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language is { Length: 2 } ? language : "en";
    }
}
