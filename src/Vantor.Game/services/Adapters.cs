namespace Vantor.Game;

/// <summary>Lets a setting choose which adapter a service front talks to.</summary>
public static class Adapters
{
    /// <summary>Adds the adapter that the setting names to the front's object. The first choice is the default.</summary>
    public static T AddAdapter<T>(this Component front, string setting, params (string Name, Func<Component> Create)[] choices)
        where T : class
    {
        string wanted = Settings.GetString(setting, choices[0].Name);
        int index = Array.FindIndex(choices, choice => choice.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
            Log.Warning($"The setting {setting} must be one of: {string.Join(", ", choices.Select(choice => choice.Name))}");

        return (T)(object)front.Owner.Add(choices[Math.Max(index, 0)].Create());
    }
}
