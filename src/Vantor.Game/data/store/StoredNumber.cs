namespace Vantor.Game;

/// <summary>Numbers in the stores of which play writes only a range, the rest coming from a damaged or altered file.</summary>
public static class StoredNumber
{
    /// <summary>
    /// A number outside the range, or not a number at all, counts as the nearest one inside it, with a warning. A range whose most
    /// lies below its least holds the least alone.
    /// </summary>
    public static T Within<T>(string key, T stored, T least, T most) where T : INumber<T>
    {
        T sound = T.IsNaN(stored) ? least : T.Clamp(stored, least, T.Max(least, most));
        if (sound != stored || T.IsNaN(stored))
            Log.Warning($"The stored \"{key}\" {stored} cannot be right; it counts as {sound}.");
        return sound;
    }
}
