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

    /// <summary>What a start came to: the first page, after how long, how many errors it logged and what it told the player.</summary>
    public sealed record Result(string Page, long Ms, int Errors, string? Notice);

    public static Command Command()
    {
        Option<string> folder = new("--data-dir") { Description = "The folder of progress and settings.", Required = true };

        Command command = new("boot", $"Starts the game on a data folder; fails when no page is shown within {PatienceSeconds} s.") { folder };
        command.SetAction(given =>
        {
            Result result = Run(given.GetValue(folder)!);
            Report.Print(result);
            return result.Page.Length > 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Plays frames no faster than real time, so that the game's time-outs and the network's agree.</summary>
    public static Result Run(string folder)
    {
        var device = new Device(folder) { Date = DateTime.UtcNow, IsNetworkReachable = true };
        var clock = Stopwatch.StartNew();
        string page = "";
        string? notice = null;
        long ms = 0;
        int errors = 0;
        try
        {
            device.Play(VantorGame.Scenes, game =>
            {
                errors = game.CollectErrors(() =>
                {
                    while (page.Length == 0 && clock.Elapsed.TotalSeconds < PatienceSeconds && !game.HasQuit)
                    {
                        Frame(game, clock);
                        notice ??= game.Notice;
                        (page, ms) = (game.Page == LoadingPage ? "" : game.Page, clock.ElapsedMilliseconds);
                    }

                    double glanced = game.Host.RealTime;
                    for (double end = glanced + AfterPageSeconds; page.Length > 0 && notice is null && game.Host.RealTime < end && !game.HasQuit;)
                    {
                        Frame(game, clock);
                        notice ??= game.Notice;
                        if (game.Popup.Length == 0 || game.Host.RealTime - glanced < GlanceSeconds)
                            continue;
                        game.Press(Key.Escape);
                        glanced = game.Host.RealTime;
                    }
                }).Count;
            });
        }
        catch (Exception exception) when (exception is PilotException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
        }

        return new Result(page, page.Length > 0 ? ms : clock.ElapsedMilliseconds, errors, notice);
    }

    static void Frame(GameDriver game, Stopwatch clock)
    {
        double ahead = game.Host.RealTime - clock.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        game.Step();
    }
}
