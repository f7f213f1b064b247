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
