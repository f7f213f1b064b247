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
