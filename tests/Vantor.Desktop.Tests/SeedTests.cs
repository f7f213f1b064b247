using System.Text.Json;

namespace Vantor.Desktop.Tests;

/// <summary>A seed and its inputs play one run in every process, however busy the machine is.</summary>
public sealed class SeedTests
{
    const int Seed = 82073;

    /// <summary>
    /// The physics library finds its pairs of bodies a step sooner or later from one process to the next. While the game followed the
    /// order in which it met their contacts, a car struck by two others in one step came out of it differently, and about one soak
    /// in two through every location ended in another state. Four at once, as a loaded machine runs them, must agree.
    /// </summary>
    [Fact]
    public void SoaksOfOneSeedSideBySideEndInOneState()
    {
        Running[] soaks = [.. Enumerable.Range(0, 4).Select(_ => Running.Dotnet("Vantor.Pilot", ["soak", "--minutes", "6", "--seed", $"{Seed}"]))];
        try
        {
            string[] hashes = [.. soaks.Select(soak => StateHash(soak.Printed()))];
            Assert.True(hashes.Distinct().Count() == 1, $"Four soaks of seed {Seed} side by side ended in the states {string.Join(", ", hashes)}.");
        }
        finally
        {
            foreach (Running soak in soaks)
                soak.Dispose();
        }
    }

    static string StateHash(string printed) =>
        JsonDocument.Parse(printed.Split('\n').Last(line => line.StartsWith('{'))).RootElement.GetProperty("state_hash").GetString()!;
}
