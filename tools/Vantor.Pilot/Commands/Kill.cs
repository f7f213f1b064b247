using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Pilot;

/// <summary>Kills a process that is playing the game while it earns, buys and saves, and checks what the next one loads.</summary>
public static class Kill
{
    /// <summary>A profile is given up after this many, while it still has something to buy.</summary>
    const int KillsPerProfile = 5;
    const int LongestLifeMilliseconds = 500;
    const int CoinsPerEarning = 150;

    public static Command Command()
    {
        Option<int> times = new("--times") { Description = "How many kills.", DefaultValueFactory = _ => 20 };
        Option<string> victim = new("--victim") { Hidden = true };

        Command command = new("kill", "Kills the game at random moments, and fails if a finished save is ever lost.") { times, victim };
        command.SetAction(given =>
        {
            if (given.GetValue(victim) is { } folder)
            {
                new Device(folder).Play(VantorGame.Scenes, EarnAndBuyForEver);
                return 1;
            }

            int lost = Enumerable.Range(0, given.GetValue(times)).Chunk(KillsPerProfile)
                .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2)).Sum(kills => CountLosses(kills.Length));
            Report.Print(new { Kills = given.GetValue(times), Lost = lost });
            return lost == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Kills the game on one profile again and again. One launch more checks the last kill.</summary>
    public static int CountLosses(int kills)
    {
        using var device = new Device();
        var saved = new Ledger(0, 0);
        int lost = 0;
        for (int launch = 0; launch <= kills; launch++)
        {
            List<Ledger> told = LaunchAndKill(device.Folder);
            if (told.Count == 0 || told[0].Diamonds < saved.Diamonds || told[0].Upgrades < saved.Upgrades)
            {
                Console.Error.WriteLine($"After {saved} was saved, the game loaded {told.FirstOrDefault()?.ToString() ?? "nothing"}.");
                lost++;
            }

            saved = told.LastOrDefault() ?? saved;
        }

        return lost;
    }

    /// <summary>What the victim loaded, then what it had at the end of each save.</summary>
    static List<Ledger> LaunchAndKill(string folder)
    {
        string[] arguments = [typeof(Kill).Assembly.Location, "kill", "--victim", folder];
        using Process victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        string?[] firstLines = [victim.StandardOutput.ReadLine(), victim.StandardOutput.ReadLine()];
        Task<string> rest = victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        bool hasFailed = victim.HasExited;
        victim.Kill();
        victim.WaitForExit();

        // The last line may have been cut short.
        return hasFailed || firstLines[1] is null ? [] : [.. firstLines.Concat(rest.Result.Split('\n')[..^1]).Select(line => Ledger.Parse(line!))];
    }

    static void EarnAndBuyForEver(GameDriver game)
    {
        game.WaitForPage(ScreenNames.StartPage);
        Console.WriteLine(Ledger.Current);
        game.ReachGarage();
        PlayerPersistentData profile = PlayerPersistentData.Instance;
        for (int round = 0; ; round++)
        {
            profile.IncrementCurrency(PriceData.CurrencyType.FirstCurrency, CoinsPerEarning);
            profile.IncrementCurrency(PriceData.CurrencyType.SecondCurrency, 1);
            Console.WriteLine(Ledger.Current);
            if (round % 20 != 19)
                continue;

            string upgrade = $"GaragePage/CarInfoItem{round / 20 % 4 + 1}";
            if (game.CanClick(upgrade))
                game.Click(upgrade);
            Console.WriteLine(Ledger.Current);
            game.DismissPopups();
        }
    }

    /// <summary>Two figures that only ever grow here: one earned, one bought.</summary>
    sealed record Ledger(int Diamonds, int Upgrades)
    {
        public static Ledger Current => new(
            PlayerPersistentData.Instance.Diamonds,
            PlayerPersistentData.Instance.CarList.Values.Sum(car => car.acceleration + car.maxSpeed + car.resistance + car.turboSpeed));

        public static Ledger Parse(string line) => new(int.Parse(line.Split(' ')[0]), int.Parse(line.Split(' ')[2]));

        public override string ToString() => $"{Diamonds} diamonds, {Upgrades} upgrades";
    }
}
