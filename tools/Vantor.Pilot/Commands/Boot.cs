using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Pilot;

/// <summary>Starts the game on a data folder as it stands and tells how far it got: the loading page does not count.</summary>
public static class Boot
{
    /// <summary>A start that shows no page in this long has hung.</summary>
    public const int PatienceSeconds = 30;

    /// <summary>A notice may wait behind the popups that greet the player, which are closed as a player would.</summary>
    const float AfterPageSeconds = 5;

    const float GlanceSeconds = 0.6f;

    const string LoadingPage = "PreloaderPage";

    /// <summary>
    /// What a start came to: the first page, after how long, how many errors it logged and what it told the player. Where no page
    /// was reached, the page is empty and the reason says why.
    /// </summary>
    public sealed record Result(string Page, long Ms, int Errors, string? Notice, string? Reason = null);

    public static Command Command()
    {
        Option<string> folder = new("--data-dir") { Description = "The folder of progress and settings.", Required = true };

        // Holds the game inside its first frame for good, so that the checks can see the command end all the same.
        Option<bool> stall = new("--stall") { Hidden = true };

        Command command = new("boot", $"Starts the game on a data folder; fails when no page is shown within {PatienceSeconds} s.") { folder, stall };
        command.SetAction(given =>
        {
            var start = new Start();

            // A game stuck inside a frame never comes back to look at the time, so another thread does.
            using var watchdog = new Watchdog<Result>(TimeSpan.FromSeconds(PatienceSeconds), start.Stuck, result =>
            {
                Report.Print(result);
                Console.Out.Flush();
                Environment.Exit(1);
            });
            Result result = Run(given.GetValue(folder)!, start, given.GetValue(stall));
            if (!watchdog.TryStop())
                Thread.Sleep(Timeout.Infinite);
            Report.Print(result);
            return result.Page.Length > 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Plays frames no faster than real time, so that the game's time-outs and the network's agree.</summary>
    public static Result Run(string folder) => Run(folder, new Start());

    static Result Run(string folder, Start start, bool stalls = false)
    {
        var device = new Device(folder) { Date = DateTime.UtcNow, IsNetworkReachable = true };
        Stopwatch clock = start.Clock;
        string page = "";
        string? notice = null, reason = null;
        long ms = 0;
        int errors = 0;
        try
        {
            device.Play(VantorGame.Scenes, game =>
            {
                if (stalls)
                    game.Load(new SceneObject(nameof(Stall), new Stall()));
                errors = game.CollectErrors(() =>
                {
                    while (page.Length == 0 && clock.Elapsed.TotalSeconds < PatienceSeconds && !game.HasQuit)
                    {
                        Frame(game, clock, start);
                        notice ??= game.Notice;
                        (page, ms) = (game.Page == LoadingPage ? "" : game.Page, clock.ElapsedMilliseconds);
                    }

                    double glanced = game.Host.RealTime;
                    for (double end = glanced + AfterPageSeconds; page.Length > 0 && notice is null && game.Host.RealTime < end && !game.HasQuit;)
                    {
                        Frame(game, clock, start);
                        notice ??= game.Notice;
                        if (game.Popup.Length == 0 || game.Host.RealTime - glanced < GlanceSeconds)
                            continue;
                        game.Press(Key.Escape);
                        glanced = game.Host.RealTime;
                    }
                }).Count;
            });
            if (page.Length == 0)
                reason = $"No page was shown within {PatienceSeconds} s.";
        }
        catch (Exception exception)
        {
            // The game's refusal of a folder in use is an answer too, and so is whatever else ended the start.
            reason = exception.Message;
            if (exception is not DataFolderInUseException)
                Console.Error.WriteLine(exception);
            page = "";
        }

        return new Result(page, page.Length > 0 ? ms : clock.ElapsedMilliseconds, errors, notice, reason);
    }

    static void Frame(GameDriver game, Stopwatch clock, Start start)
    {
        double ahead = game.Host.RealTime - clock.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        start.Errors = game.Host.Errors.Count;
        start.FrameBegan = clock.Elapsed;
        game.Step();
        start.FrameBegan = null;
        start.Frames++;
    }

    /// <summary>Never ends the frame in which it is first updated.</summary>
    sealed class Stall : Component
    {
        protected override void Update() => Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>How far a start has come, as another thread sees it.</summary>
    sealed class Start
    {
        public Stopwatch Clock { get; } = Stopwatch.StartNew();

        public volatile int Errors, Frames;

        /// <summary>When the frame that runs now began; null between frames.</summary>
        public TimeSpan? FrameBegan
        {
            get { lock (this) return field; }
            set { lock (this) field = value; }
        }

        public Result Stuck()
        {
            string where = FrameBegan is { } began ? $": the game was stuck inside a frame that began {began.TotalSeconds:0.0} s after the start"
                : Frames == 0 ? ": the game was stuck before its first frame, opening its folder or its scenes" : "";
            return new("", Clock.ElapsedMilliseconds, Errors, null, $"No page was shown within {PatienceSeconds} s{where}.");
        }
    }
}
