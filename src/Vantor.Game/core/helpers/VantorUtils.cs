namespace Vantor.Game;

/// <summary>The scale of the distances that the player sees, and a list shuffle.</summary>
public static class VantorUtils
{
    /// <summary>Shown metres per metre of road.</summary>
    public const float ToVantorMeters = 0.6666667f;
    public const float ToRealMeters = 1.5f;

    /// <summary>Shuffles in place, from the front.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = Chance.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
