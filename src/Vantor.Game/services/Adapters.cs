namespace Vantor.Game;

/// <summary>Lets a setting choose which adapter a service front talks to.</summary>
public static class Adapters
{
    /// <summary>
    /// Adds the adapter that the setting names to the front's object. The choices are those of the setting, in its order, so
    /// that its first is the default; a front whose choices differ from the table's is told of it.
    /// </summary>
    public static T AddAdapter<T>(this Component front, ChoiceSetting setting, params (string Name, Func<Component> Create)[] choices)
        where T : class
    {
        if (!choices.Select(choice => choice.Name).SequenceEqual(setting.Choices))
            Log.Error($"{front} offers the adapters {string.Join(", ", choices.Select(choice => choice.Name))}, not those of {setting.Key}.");
        string wanted = setting.Read();
        int index = Array.FindIndex(choices, choice => choice.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
            Log.Warning($"The setting {setting.Key} must be one of: {string.Join(", ", choices.Select(choice => choice.Name))}");

        return (T)(object)front.Owner.Add(choices[Math.Max(index, 0)].Create());
    }
}
