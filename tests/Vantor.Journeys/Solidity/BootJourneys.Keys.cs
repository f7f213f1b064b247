using System.Globalization;
using System.Text.RegularExpressions;
using static Vantor.Game.VantorAchievements;

namespace Vantor.Journeys.Solidity;

/// <summary>A save that holds, in every key of the table of stored keys that has a range, a value beyond it.</summary>
public sealed partial class BootJourneys
{
    /// <summary>What the varying part of a key stands for here: a car, a mission, an achievement, a vehicle, a booster, the version, or the first of a list.</summary>
    static readonly Dictionary<string, string> Parts = new()
    {
        ["car"] = nameof(VantorGameplay.CarId.Car_1_europe),
        ["mission"] = "dm_runfor",
        ["achievement"] = nameof(AchievementType.METERS_MEDIUM),
        ["vehicle"] = nameof(TruckBehaviour.TrasformType.Bigfoot),
        ["booster"] = nameof(VantorBooster.BoosterType.Turbo),
        ["version"] = "1.0.0",
    };

    /// <summary>
    /// The keys whose play writes any whole number, so that none lies beyond them: an entry of a queue, which its reader checks against
    /// what can be unlocked, the days left of periods and the forced appearances left, which run on below nothing once spent, and
    /// counts that the configuration sets, whose readers hold them to it.
    /// </summary>
    static readonly string[] TakeAnyNumber = ["fstc_id_{n}", "fssvc_id_{n}", "key_dtrrew", "key_dtrg", "fsv_c", "fbp_c", "delta_day"];

    [Fact]
    public void EveryStoredValueBeyondItsRangeCountsAsOneThatPlayCouldWriteWithAWarning()
    {
        string place = Directory.CreateTempSubdirectory("vantor-keys-").FullName;
        string data = Path.Combine(place, "data"), booted = Path.Combine(place, "booted");
        try
        {
            CopyFolder(Saved.Value, data);
            string? unplanted = null;
            StoreEntries(data, () => unplanted = PlantBeyondEveryRange());
            Assert.True(unplanted is null, unplanted);
            CopyFolder(data, booted);

            Boot.Result result = BootOn(booted, Disk.Writable);
            Assert.Equal(ScreenNames.StartPage, result.Page);
            Assert.Equal(0, result.Errors);

            // What the game read by the start page it has warned of; the rest is read through the table there.
            var device = new Device(data);
            string planted = "";
            device.Launch(game =>
            {
                game.WaitForPage(ScreenNames.StartPage, seconds: 30);
                planted = string.Join('\n', ReadEveryRow());
            });
            List<string> faults = [];
            foreach (string line in planted.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] row = line.Split('\t');
                (string key, string value, string least, string most, string now) = (row[0], row[1], row[2], row[3], row[4]);
                Match told = Regex.Match(device.Log, $"The stored (?:flag )?\"{Regex.Escape(key)}\" {Regex.Escape(value)} cannot be right; it counts as (\\S+)\\.");

                // Play may write over an entry that it never reads first, such as a timer's beyond the count of timers.
                if (!told.Success && now != value && IsWithin(now, least, most))
                    continue;
                if (!told.Success)
                    faults.Add($"\"{key}\" held {value}, and no warning told of it.");
                else if (!IsWithin(told.Groups[1].Value, least, most))
                    faults.Add($"\"{key}\" held {value}, and counted as {told.Groups[1].Value}, outside {least} to {most}.");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    static bool IsWithin(string value, string least, string most) =>
        double.TryParse(value, CultureInfo.InvariantCulture, out double read)
        && read >= double.Parse(least, CultureInfo.InvariantCulture) && read <= double.Parse(most, CultureInfo.InvariantCulture);

    static string? Part(StoredKey row) =>
        row.IsPattern ? Parts.GetValueOrDefault(row.Key[(row.Key.IndexOf('{') + 1)..row.Key.IndexOf('}')], "0") : null;

    /// <summary>Writes a value beyond each row's range, or a flag of neither 1 nor 0; names a row of numbers with no range at all.</summary>
    static string? PlantBeyondEveryRange()
    {
        List<string> unbounded = [];
        foreach (StoredKey row in StoredKeys.All)
        {
            string key = row.At(Part(row));
            switch (row)
            {
                case NumberKey number when number.Least > int.MinValue || number.Most < int.MaxValue:
                    int beyond = number.Least > int.MinValue ? number.Least - 1 : number.Most + 1;
                    if (row.Plain)
                        Engine.Preferences.SetInt(key, beyond);
                    else
                        EncryptedPlayerPrefs.SetInt(key, beyond);
                    break;
                case NumberKey when !TakeAnyNumber.Contains(row.Key):
                    unbounded.Add($"\"{row.Key}\" takes any whole number; give its row the range that play writes, or say here why play writes any.");
                    break;
                case DecimalKey number:
                    if (row.Plain)
                        Engine.Preferences.SetFloat(key, number.Least - 1);
                    else
                        EncryptedPlayerPrefs.SetFloat(key, number.Least - 1);
                    break;
                case LongKey number:
                    EncryptedPlayerPrefs.SetLong(key, number.Least - 1);
                    break;
                case FlagKey:
                    if (row.Plain)
                        Engine.Preferences.SetInt(key, 7);
                    else
                        EncryptedPlayerPrefs.SetInt(key, 7);
                    break;
            }
        }
        return unbounded.Count > 0 ? string.Join("\n", unbounded) : null;
    }

    /// <summary>Reads each planted row through the table, as its owner does: its key, what was planted, and its range, a line each.</summary>
    static IEnumerable<string> ReadEveryRow()
    {
        foreach (StoredKey row in StoredKeys.All)
        {
            string? part = Part(row);
            string key = row.At(part);
            int Whole() => row.Plain ? Engine.Preferences.GetInt(key) : EncryptedPlayerPrefs.GetInt(key);

            // What the entry holds now is taken before the table reads it, and so warns of it if play has not yet.
            string? line = row switch
            {
                NumberKey number when number.Least > int.MinValue || number.Most < int.MaxValue =>
                    Line(row, number.Least > int.MinValue ? number.Least - 1 : number.Most + 1, Whole(), number.Least, number.Most),
                DecimalKey number => Line(row, number.Least - 1,
                    row.Plain ? Engine.Preferences.GetFloat(key) : EncryptedPlayerPrefs.GetFloat(key), number.Least, number.Most),
                LongKey number => Line(row, number.Least - 1, EncryptedPlayerPrefs.GetLong(key), number.Least, number.Most),
                FlagKey => Line(row, 7, Whole(), 0, 1),
                _ => null,
            };
            _ = row switch
            {
                NumberKey number => number.Read(part),
                DecimalKey number => number.Read(part),
                LongKey number => number.Read(part),
                FlagKey flag => flag.Read(part),
                _ => (object?)null,
            };
            if (line is not null)
                yield return line;
        }
    }

    static string Line<T>(StoredKey row, T planted, T now, T least, T most) where T : IFormattable =>
        string.Join('\t', row.At(Part(row)), Invariant(planted), Invariant(least), Invariant(most), Invariant(now));

    static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
