using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>The table of stored keys is the only one: the compiled game reads and writes the stores through its rows alone, and each row holds together.</summary>
public sealed class StoredKeyTests
{
    /// <summary>The table's rows and the stores themselves are the only code that may hand a key to a store.</summary>
    static readonly string[] Keepers =
    [
        typeof(EncryptedPlayerPrefs).FullName!, typeof(StoredKey).FullName!, typeof(RangedKey<>).FullName!, typeof(NumberKey).FullName!,
        typeof(DecimalKey).FullName!, typeof(LongKey).FullName!, typeof(FlagKey).FullName!, typeof(TextKey).FullName!, typeof(DateKey).FullName!,
    ];

    static Dictionary<string, StoredKey> Rows => typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(member => member.FieldType.IsAssignableTo(typeof(StoredKey))).ToDictionary(member => member.Name, member => (StoredKey)member.GetValue(null)!);

    [Fact]
    public void TheGameReadsAndWritesTheStoresThroughTheTableAlone()
    {
        var past = NamedCalls.Game.Calls
            .Where(call => call.Kind == Naming.Stored && !Keepers.Any(keeper => call.WriterName == keeper || call.WriterName.StartsWith(keeper + ".", StringComparison.Ordinal)))
            .Select(call => $"{call.Where} ({call.WriterName}.{call.Method}) reads or writes {Told(call.Texts)} past the table of stored keys; {Mend(call.Texts)}")
            .ToList();
        Assert.True(past.Count == 0, string.Join("\n", past));
    }

    [Fact]
    public void EachRowIsInTheTableOnceWithAKeyOfItsOwnAndADefaultThatPlayCouldWrite()
    {
        List<string> faults = [];
        var rows = Rows;
        faults.AddRange(rows.Where(row => !StoredKeys.All.Contains(row.Value)).Select(row => $"StoredKeys.{row.Key} is missing from StoredKeys.All."));
        faults.AddRange(StoredKeys.All.GroupBy(row => row.Key).Where(same => same.Count() > 1).Select(same => $"Two rows keep the key \"{same.Key}\"."));
        foreach ((string name, StoredKey row) in rows)
        {
            if (row.Key.Count(c => c == '{') != (row.IsPattern ? 1 : 0) || row.Key.Count(c => c == '}') != row.Key.Count(c => c == '{'))
                faults.Add($"StoredKeys.{name} \"{row.Key}\" must name at most one part that play makes, in braces.");
            string? range = row switch
            {
                NumberKey number => OutOfRange(number.Least, number.Most, number.Default),
                DecimalKey number => OutOfRange(number.Least, number.Most, number.Default),
                LongKey number => OutOfRange(number.Least, number.Most, number.Default),
                _ => null,
            };
            if (range is not null)
                faults.Add($"StoredKeys.{name} \"{row.Key}\" {range}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The rows that the game's design writes and never reads; a name here that the game reads now, or no longer writes, fails too.</summary>
    static readonly string[] WrittenOnly =
    [
        // Every Play from the start page stores it as 0, for nothing in the game to read.
        nameof(StoredKeys.AlphaFirstPlay),
    ];

    [Fact]
    public void EachStoredValueIsReadAndWrittenThroughOneRow()
    {
        var half = HalfRows(NamedCalls.Game, typeof(StoredKeys), "Vantor.Game/data/store/StoredKeys.cs").ToList();
        Findings.AssertNone(half.Where(finding => !WrittenOnly.Any(name => finding.Contains($" writes StoredKeys.{name} \"", StringComparison.Ordinal))));
        Findings.AssertNone(WrittenOnly.Where(name => !half.Any(finding => finding.Contains($" writes StoredKeys.{name} \"", StringComparison.Ordinal)))
            .Select(name => $"StoredKeys.{name} is read now, or no longer written: strike it from the list of rows written only."));
    }

    [Fact]
    public void EveryWayOfSplittingAStoredValueIsFound()
    {
        var found = HalfRows(new NamedCalls(typeof(StoredKeyTests).Assembly.Location), typeof(Planted.StoredKeys), "../tests/Vantor.Content/Planted/data/PlantedStore.cs")
            .Select(finding => finding.Split(": ")[1].Split(" (")[0]).Order().ToList();

        // Read through one row and written through another, found by a last "s"; a row that nothing uses. A row read and written
        // through a helper, or handed to a record, passes.
        Assert.Equal(
        [
            "StoredKeys.ExtraSpin \"extraSpin\" and StoredKeys.ExtraSpinsRead \"extraSpins\"",
            "the game neither reads nor writes StoredKeys.Unused \"unused\"; strike the row.",
            "the game reads StoredKeys.ExtraSpinsRead \"extraSpins\"",
            "the game writes StoredKeys.ExtraSpin \"extraSpin\"",
        ], found);
    }

    [Fact]
    public void EveryRowGivesBackWhatWasWrittenAfterASaveAndAFreshStart() =>
        Findings.AssertNone(RoundTrips(planted: false, "Vantor.Game/data/store/StoredKeys.cs"));

    [Fact]
    public void EveryWayOfGettingBackAnotherValueIsFound()
    {
        const string Source = "../tests/Vantor.Content/Planted/data/PlantedRows.cs";
        var found = RoundTrips(planted: true, Source);

        // Seconds read as minutes, a flag written as a number and read as a text, a date that lost its kind and a text cut short;
        // a number of a pattern and a date in any kind come back whole.
        Assert.Equal(["Named", "Seen", "Shown", "Wait"], found.Select(finding => Regex.Match(finding, @"PlantedRows\.(\w+) ").Groups[1].Value).Order());
        Assert.All(found, finding => Assert.Matches(@"^\.\./tests/Vantor\.Content/Planted/data/PlantedRows\.cs:\d+: PlantedRows\.\w+ ""\w+"" ", finding));
        Assert.Contains(found, finding => finding.Contains("PlantedRows.Shown \"shown\" is written as Boolean but read as String", StringComparison.Ordinal));
        Assert.Contains(found, finding => finding.Contains("PlantedRows.Seen \"seen\" gave back 2026-03-02T12:34:56.7891234 for the 2026-03-02T12:34:56.7891234Z",
            StringComparison.Ordinal));
    }

    /// <summary>The rounds of the trip: a value inside the row's range, then its least, then its most.</summary>
    const int Rounds = 3;

    /// <summary>
    /// Takes every row of the table through the store: a first start writes one value of each and saves, a copy of the file is taken
    /// as a crash would leave it, and a second start on the copy reads each row afresh. Each row whose value comes back otherwise,
    /// or that reads another type than it writes, is told with the line of the table that holds it.
    /// </summary>
    static List<string> RoundTrips(bool planted, string source)
    {
        var faults = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (int round = 0; round < Rounds; round++)
        {
            using var device = new Device();
            using var afterCrash = new Device();
            (string saved, string copy) = (Path.Combine(device.Folder, Preferences.FileName), Path.Combine(afterCrash.Folder, Preferences.FileName));
            int current = round;
            device.LaunchEmpty(game =>
            {
                foreach ((_, StoredKey row) in TableRows(planted))
                    RoundTrip.Write(row, current);
                EncryptedPlayerPrefs.Save();
                File.Copy(saved, copy);
            });
            List<string> told = [];
            afterCrash.LaunchEmpty(game =>
            {
                foreach ((string name, StoredKey row) in TableRows(planted))
                    if (RoundTrip.Fault(row, current) is { } fault)
                        told.Add($"{name}\t{fault}");
            });
            foreach (string[] fault in told.Select(line => line.Split('\t')))
                faults.TryAdd(fault[0], fault[1]);
        }

        string[] lines = File.ReadAllLines(Path.Combine(LookUp.Sources, source));
        string table = planted ? nameof(Planted.PlantedRows) : nameof(StoredKeys);
        return [.. faults.Select(fault =>
            $"{source}:{1 + Array.FindIndex(lines, line => line.Contains($" {fault.Key} = new(", StringComparison.Ordinal))}: {table}.{fault.Key} {fault.Value}")];
    }

    /// <summary>The rows of the game's table, or of the planted one, by their names; looked up in the copy of the launch.</summary>
    static IEnumerable<(string Name, StoredKey Row)> TableRows(bool planted) =>
        (planted ? typeof(Planted.PlantedRows) : typeof(StoredKeys)).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType.IsAssignableTo(typeof(StoredKey))).Select(field => (field.Name, (StoredKey)field.GetValue(null)!));

    /// <summary>One row written with a sample of what it holds, and read back, through its own Write and Read.</summary>
    static class RoundTrip
    {
        /// <summary>What a row's varying part is made of.</summary>
        const string Part = "7";

        public static void Write(StoredKey row, int round)
        {
            if (Writer(row) is { } write && Sample(row, write.Held, round) is { } sample)
                write.Method.Invoke(row, row.IsPattern ? [Part, sample] : [sample]);
        }

        public static string? Fault(StoredKey row, int round)
        {
            if (Writer(row) is not var (write, held))
                return $"\"{row.Key}\" has no Write of one value{(row.IsPattern ? " and its part" : "")} for the round trip to take.";
            MethodInfo[] reads = [.. row.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(method => method.Name == "Read")];
            if (reads.FirstOrDefault(read => read.ReturnType == held && Arguments(read, row) is not null) is not { } reader)
            {
                return $"\"{row.Key}\" is written as {held.Name} but read as {string.Join(" or ", reads.Select(read => read.ReturnType.Name).Distinct())}: "
                    + "what is written must be what is read.";
            }
            if (Sample(row, held, round) is not { } sample)
                return $"\"{row.Key}\" holds a {held.Name}, of which the round trip has no sample: give it one.";

            object? back;
            try
            {
                back = reader.Invoke(row, Arguments(reader, row));
            }
            catch (TargetInvocationException failure)
            {
                return $"\"{row.Key}\" fails to read back the {Told(sample)} written: {failure.InnerException?.Message}";
            }
            return Same(sample, back) ? null
                : $"\"{row.Key}\" gave back {Told(back)} for the {Told(sample)} written before a save and a fresh start: what is written must be what is read.";
        }

        /// <summary>The row's Write of one value, or of its part and one value, and the type of that value.</summary>
        static (MethodInfo Method, Type Held)? Writer(StoredKey row) =>
            row.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(method => method.Name == "Write" && method.GetParameters() is var parameters
                    && (row.IsPattern ? parameters is [{ ParameterType: var part }, _] && part == typeof(string) : parameters.Length == 1))
                .Select(method => ((MethodInfo, Type)?)(method, method.GetParameters()[^1].ParameterType)).FirstOrDefault();

        /// <summary>What a Read is called with: the part, where it takes one first, and the defaults of the rest; null when it needs more.</summary>
        static object?[]? Arguments(MethodInfo read, StoredKey row)
        {
            ParameterInfo[] parameters = read.GetParameters();
            bool takesPart = parameters is [{ ParameterType: var first }, ..] && first == typeof(string);
            if (row.IsPattern && !takesPart || parameters.Skip(takesPart ? 1 : 0).Any(parameter => !parameter.HasDefaultValue))
                return null;
            return [.. parameters.Select((parameter, index) => index == 0 && takesPart ? (row.IsPattern ? Part : null) : parameter.DefaultValue)];
        }

        /// <summary>A value of the type the row holds, other than what an absent entry counts as in the first round.</summary>
        static object? Sample(StoredKey row, Type held, int round)
        {
            object? samples = held switch
            {
                _ when held == typeof(int) => Ranged(row, round, 7),
                _ when held == typeof(long) => Ranged(row, round, 7_000_000_007L),
                _ when held == typeof(float) => Ranged(row, round, 7.375f),
                _ when held == typeof(double) => Ranged(row, round, 7.375),
                _ when held == typeof(bool) => (row.GetType().GetProperty("Default")?.GetValue(row) is true) == (round == 1),
                _ when held == typeof(string) => new[] { "Seven, all of ours", "7", new string('v', 40) + "7" },
                _ when held == typeof(DateTime) => new[]
                {
                    new DateTime(2026, 3, 2, 12, 34, 56, 789, DateTimeKind.Utc).AddTicks(1234), new DateTime(2025, 7, 1, 8, 30, 0, DateTimeKind.Local),
                    new DateTime(9999, 12, 31, 23, 59, 59, DateTimeKind.Utc),
                },
                _ when held == typeof(TimeSpan) => new[] { new TimeSpan(0, 0, 7, 30, 250), TimeSpan.FromSeconds(1.5), TimeSpan.FromDays(2) },
                _ when held.IsEnum => Enum.GetValues(held),
                _ => null,
            };
            return samples is Array many ? many.GetValue(round % many.Length) : samples;
        }

        /// <summary>A number inside the row's range that an absent entry does not count as; then its least; then its most.</summary>
        static T Ranged<T>(StoredKey row, int round, T step) where T : struct, System.Numerics.INumber<T>
        {
            T Bound(string name, T otherwise) => row.GetType().GetProperty(name)?.GetValue(row) is T value ? value : otherwise;
            T least = Bound("Least", -step * T.CreateChecked(3)), most = Bound("Most", step * T.CreateChecked(3)), absent = Bound("Default", T.Zero);
            T inside = T.Clamp(absent + step, least, most);
            return round switch
            {
                0 => inside != absent ? inside : T.Clamp(absent - step, least, most),
                1 => least,
                _ => most,
            };
        }

        /// <summary>The same value, a date as the same moment in UTC and saying so.</summary>
        static bool Same(object written, object? back) => written switch
        {
            DateTime date => back is DateTime read && read.Kind == DateTimeKind.Utc
                && read.Ticks == (date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date).Ticks,
            _ => written.Equals(back),
        };

        static string Told(object? value) => value switch
        {
            null => "nothing",
            string text => $"\"{text}\"",
            DateTime date => date.ToString("O", CultureInfo.InvariantCulture),
            bool flag => flag ? "true" : "false",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }

    /// <summary>
    /// One stored value has one row. A row that the game only reads, or only writes, is half of a value kept under two keys (read
    /// as "extraSpins", written as "extraSpin"), or a row that nothing uses; and two keys that differ only in case, in their
    /// underscores or by a last "s" are one name written twice. A row handed on where the check does not follow it (into a record,
    /// a tuple or a field) is taken on trust.
    /// </summary>
    static IEnumerable<string> HalfRows(NamedCalls calls, Type table, string source)
    {
        var uses = calls.Calls.Where(call => call.Kind is Naming.RowRead or Naming.RowWrite or Naming.RowKept && call.WriterName != table.FullName)
            .SelectMany(call => (call.Texts ?? []).Where(text => text.StartsWith(NamedCalls.RowMark, StringComparison.Ordinal))
                .Select(text => (Row: text[NamedCalls.RowMark.Length..], Call: call)))
            .ToLookup(use => use.Row, use => use.Call);
        string[] lines = File.ReadAllLines(Path.Combine(LookUp.Sources, source));
        var rows = table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType.IsAssignableTo(typeof(StoredKey)))
            .Select(field => (field.Name, Row: (StoredKey)field.GetValue(null)!, Where: $"{source}:{1 + Array.FindIndex(lines, line => line.Contains($" {field.Name} = new(", StringComparison.Ordinal))}"))
            .ToList();
        foreach (var (name, row, where) in rows)
        {
            var kinds = uses[name].Select(call => call.Kind).ToHashSet();
            if (kinds.Contains(Naming.RowKept) || (kinds.Contains(Naming.RowRead) && kinds.Contains(Naming.RowWrite)))
                continue;
            string places = string.Join(", ", uses[name].Select(call => call.Where).Distinct());
            yield return kinds.Count == 0
                ? $"{where}: the game neither reads nor writes {table.Name}.{name} \"{row.Key}\"; strike the row."
                : $"{where}: the game {(kinds.Contains(Naming.RowRead) ? "reads" : "writes")} {table.Name}.{name} \"{row.Key}\" ({places}) but never "
                    + $"{(kinds.Contains(Naming.RowRead) ? "writes" : "reads")} it: is the value kept under another row as well? One stored value has one row.";
        }
        foreach (var same in rows.GroupBy(row => Regex.Replace(row.Row.Key.ToLowerInvariant(), "_|s$", "")).Where(same => same.Count() > 1))
            yield return $"{same.First().Where}: {string.Join(" and ", same.Select(row => $"{table.Name}.{row.Name} \"{row.Row.Key}\""))} "
                + $"({string.Join(", ", same.Skip(1).Select(row => row.Where))}) differ only in case, underscores or a last \"s\"; one stored value has one row.";
    }

    /// <summary>An absent entry would otherwise be read as a value beyond the range, and warned of, on every fresh start.</summary>
    static string? OutOfRange<T>(T least, T most, T absent) where T : System.Numerics.INumber<T> =>
        most < least ? $"has its most, {most}, below its least, {least}."
        : absent < least || absent > most ? $"counts an absent entry as {absent}, outside its range of {least} to {most}."
        : null;

    static string Told(string[]? texts) => texts is null ? "a key made as the game runs" : string.Join(" or ", texts.Select(text => $"the key \"{text}\""));

    static string Mend(string[]? texts)
    {
        var rows = Rows;
        string[] found = [.. (texts ?? []).SelectMany(text => rows.Where(row => Matches(row.Value, text)).Select(row => $"StoredKeys.{row.Key}")).Distinct()];
        return found.Length > 0
            ? $"read and write it through {string.Join(" or ", found)}."
            : "the table lacks it: add a row for it to StoredKeys (Vantor.Game/data/store/StoredKeys.cs) and go through that.";
    }

    static bool Matches(StoredKey row, string key) =>
        Regex.IsMatch(key, "^" + Regex.Replace(Regex.Escape(row.Key), @"\\\{[^}]*}", ".+") + "$");
}
