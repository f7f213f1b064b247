namespace Vantor.Game;

/// <summary>The shuffle that deals the special vehicles.</summary>
public static class Utilities
{
    /// <summary>Shuffles in place, from the back.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int k = Chance.Range(0, last + 1);
            (list[k], list[last]) = (list[last], list[k]);
        }
    }
}
