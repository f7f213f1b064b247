/*
 * Builds the command that runs one Monkey with the seed and the number of inputs from the command
 * line. The failure and the full text on each trapped screen go to standard error, while the
 * printed report holds just the figures.
 */
using System.CommandLine;

namespace Vantor.Pilot;

/// <summary>Lets a <see cref="Monkey"/> loose on a fresh profile.</summary>
static class MonkeyCommand
{
    public static Command Command()
    {
        Option<int> events = new("--events") { Description = "How many inputs to send.", DefaultValueFactory = _ => 10_000 };
        Option<int> seed = new("--seed") { Description = "The same seed sends the same inputs.", DefaultValueFactory = _ => 1 };

        Command command = new("monkey", "Sends random inputs, and fails on an error, a negative wallet, muddled screens, a dead end or a screen that no click leaves.") { events, seed };
        command.SetAction(given =>
        {
            Monkey.Result result = new Monkey(given.GetValue(seed)).Play(given.GetValue(events));
            if (result.Failure is not null)
                Console.Error.WriteLine(result.Failure);
            foreach (string trapped in result.NoWayOut)
                Console.Error.WriteLine(trapped);
            Report.Print(new { result.Seed, result.Events, result.Errors, result.Stuck, NoWayOut = result.NoWayOut.Count, result.ScreensSeen });
            // Play goes on after a screen that no click leaves, so Failure can be null while
            // NoWayOut holds one: that run still returns 1.
            return result.Failure is null && result.NoWayOut.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
