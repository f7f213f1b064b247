using System.Collections;
using System.Reflection;

namespace Vantor.Game;

/// <summary>
/// Holds a configuration from outside against the built-in one: it must have every entry that the built-in has, at least as many
/// items in each list, and no number out of the built-in's range (finite where it is finite, not negative where it is not).
/// </summary>
static class ConfigCheck
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Throws with the first thing that is missing or out of range.</summary>
    public static void Compare(ConfigTables builtIn, ConfigTables read)
    {
        foreach (FieldInfo table in typeof(ConfigTables).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            Compare(table.GetValue(builtIn), table.GetValue(read), table.Name);
    }

    static void Compare(object? sound, object? read, string where)
    {
        switch (sound)
        {
            case null or bool or Enum:
                return;
            case string:
                Require(read is string, where, "is missing");
                return;
            case int or long:
                Require(Convert.ToInt64(sound) < 0 || Convert.ToInt64(read) >= 0, where, "is negative");
                return;
            case float or double:
                (double least, double value) = (Convert.ToDouble(sound), Convert.ToDouble(read));
                Require(!double.IsFinite(least) || double.IsFinite(value), where, "is not a number");
                Require(!(least >= 0) || !(value < 0), where, "is negative");
                return;
            case IDictionary entries:
                var readEntries = (IDictionary)read!;
                foreach (DictionaryEntry entry in entries)
                {
                    Require(readEntries.Contains(entry.Key), $"{where}/{entry.Key}", "is missing");
                    Compare(entry.Value, readEntries[entry.Key], $"{where}/{entry.Key}");
                }
                object? model = entries.Values.Cast<object?>().FirstOrDefault();
                foreach (DictionaryEntry entry in readEntries)
                {
                    if (!entries.Contains(entry.Key))
                        Compare(model, entry.Value, $"{where}/{entry.Key}");
                }
                return;
            case IList items:
                var readItems = (IList)read!;
                Require(readItems.Count >= items.Count, where, $"has {readItems.Count} items of {items.Count}");
                for (int i = 0; i < readItems.Count && items.Count > 0; i++)
                    Compare(items[int.Min(i, items.Count - 1)], readItems[i], $"{where}/{i}");
                return;
            default:
                Require(read is not null, where, "is missing");
                foreach (FieldInfo field in sound.GetType().GetFields(Fields))
                    Compare(field.GetValue(sound), field.GetValue(read), $"{where}.{field.Name.Trim('<').Split('>')[0]}");
                return;
        }
    }

    static void Require(bool holds, string where, string fault)
    {
        if (!holds)
            throw new InvalidDataException($"{where} {fault}.");
    }
}
