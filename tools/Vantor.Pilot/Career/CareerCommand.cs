/*
 * Sets up the career command: it plays a Career on a seeded Device, prints the figures and turns
 * them into an exit code.
 */
using System.CommandLine;

namespace Vantor.Pilot;

/// <summary>The command that plays a career and prints how it went.</summary>
public static class CareerCommand
{
    public static Command Command()
    {
        Option<int> runs = new("--runs") { Description = "How many runs follow the tutorial.", DefaultValueFactory = _ => 20 };
        Option<int> seed = new("--seed") { Description = "The same seed gives the same career.", DefaultValueFactory = _ => 1 };

        Command command = new("career", "Plays from a fresh profile as a sensible player would, and reports the milestones.") { runs, seed };
        command.SetAction(given =>
        {
            // Filled in by the callback, which has to have run before the report below.
            CareerFigures figures = null!;
            using var device = new Device { Seed = given.GetValue(seed) };
            device.Play(VantorGame.Scenes, game => figures = new Career(game, Console.WriteLine).Play(given.GetValue(runs)));
            Report.Print(figures);
            // Only the four fault counts decide the exit code; a career with poor earnings or few
            // milestones still returns 0.
            return figures is { Errors: 0, StuckSounds: 0, WalletBackwards: 0, OffScreen: 0 } ? 0 : 1;
        });
        return command;
    }
}
