namespace VKR.Core;

/// <summary>Reads an enumeration's value from its exact name; the runtime's own parser also takes digits and comma lists.</summary>
public static class EnumNames
{
    public static T? Find<T>(string name) where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : null;

    public static T Parse<T>(string name) where T : struct, Enum =>
        Find<T>(name) ?? throw new FormatException($"\"{name}\" is no {typeof(T).Name}.");
}
