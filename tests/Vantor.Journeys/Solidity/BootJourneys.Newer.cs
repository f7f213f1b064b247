using System.Security.Cryptography;
using System.Text;
using static Vantor.Game.VantorAchievements;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>A profile that a later version of the game wrote, which this one starts on.</summary>
public sealed partial class BootJourneys
{
    static readonly string Progress = $"{AchievementType.METERS_MEDIUM}_c";

    /// <summary>
    /// Amounts stored as texts, one of them short enough to pass for a number's bytes, a play time under a mark that this version
    /// does not know and lines that it cannot split: the player plays on with the defaults, the log says why, and each of them is
    /// in the file as it was after a session and a save. These are amounts that a start does not change; one that play changes is
    /// written anew.
    /// </summary>
    [Fact]
    public void AProfileOfANewerVersionIsKeptAsItWasThroughASessionAndASave()
    {
        string place = Directory.CreateTempSubdirectory("vantor-boot-").FullName;
        string data = Path.Combine(place, "data");
        try
        {
            CopyFolder(Saved.Value, data);
            string[] before = StoredLines(data);
            StoreEntries(data, () =>
            {
                EncryptedPlayerPrefs.SetString("pep", "1250.5");
                EncryptedPlayerPrefs.SetString("bm_0", "18250");
                EncryptedPlayerPrefs.SetString(Progress, "2e3");
            });
            string[] amounts = [.. StoredLines(data).Except(before)];
            Assert.Equal(3, amounts.Length);
            string[] strangers = ["total_play_time=d5400.25", "flags%20of%20a%20later%20version", "k=v=w"];
            WriteLines(data, [.. StoredLines(data), .. strangers]);
            string[] newer = [.. amounts, .. strangers];

            Boot.Result result = BootOn(data, Disk.Writable);
            Assert.Equal((ScreenNames.StartPage, 0), (result.Page, result.Errors));
            AssertKept(data, newer);

            (int experience, int best, float progress, int diamonds) = (-1, -1, -1, -1);
            var device = new Device(data);
            device.Launch(game =>
            {
                game.WaitForPage(ScreenNames.StartPage, seconds: 30);
                (experience, best) = (Profile.Experience, Profile.GetBestMeters(VantorEnvironment.Environments.Europe));
                (progress, diamonds) = (VantorAchievements.Instance.GetAchievement(AchievementType.METERS_MEDIUM)!.counter, Profile.Diamonds);
                Profile.Save(true);
            });
            Assert.Equal((0, 0, 0f, SavedDiamonds), (experience, best, progress, diamonds));
            foreach (string key in new[] { "pep", "bm_0", Progress, "total_play_time" })
                Assert.Contains(device.Log.Split('\n'), line => line.Contains($"\"{key}\"") && line.Contains("kept as it was"));
            Assert.Contains("2 lines", device.Log);
            AssertKept(data, newer);
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    static void AssertKept(string data, string[] lines)
    {
        string[] stored = StoredLines(data);
        foreach (string line in lines)
            Assert.True(stored.Contains(line), $"\"{line}\" was not left as it was.");
    }

    /// <summary>The lines of the progress below its checksum.</summary>
    static string[] StoredLines(string data) => File.ReadAllText(Path.Combine(data, Preferences)).Split('\n')[1..^1];

    /// <summary>Writes the progress as a version that knows these lines would, with the checksum that covers them.</summary>
    static void WriteLines(string data, string[] lines)
    {
        string body = string.Concat(lines.Select(line => line + "\n"));
        string checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        File.WriteAllText(Path.Combine(data, Preferences), $"{checksum}\n{body}");
    }
}
