using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>The running components that each repeated callback visits, in the order in which they were enabled.</summary>
static class Roster
{
    const int ListCount = (int)Callback.SceneLoaded + 1;

    static readonly List<Component?>[] Lists = [.. Enumerable.Range(0, ListCount).Select(_ => new List<Component?>())];
    static readonly int[] Gaps = new int[ListCount];
    static readonly Queue<Component> AwaitingStart = [];

    public static void Add(Component component, bool needsStart)
    {
        if (needsStart && component.Kind.Overrides(Callback.Start))
            AwaitingStart.Enqueue(component);

        for (int list = 0; list < ListCount; list++)
        {
            if (!component.Kind.Overrides((Callback)list))
                continue;
            component.Places[list] = Lists[list].Count;
            Lists[list].Add(component);
        }
    }

    /// <summary>Leaves a gap, so that a visit under way is not disturbed.</summary>
    public static void Remove(Component component)
    {
        for (int list = 0; list < ListCount; list++)
        {
            if (!component.Kind.Overrides((Callback)list))
                continue;
            Lists[list][component.Places[list]] = null;
            Gaps[list]++;
        }
    }

    public static void RunStarts()
    {
        while (AwaitingStart.TryDequeue(out Component? component))
            component.StartOnce();
    }

    /// <summary>Components enabled on the way wait for the next visit, so each has started by its first.</summary>
    public static void Visit(Callback callback, bool flag = false, bool startsFirst = true)
    {
        if (startsFirst)
            RunStarts();
        CloseGaps((int)callback);
        List<Component?> list = Lists[(int)callback];
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Call(callback, flag);
    }

    /// <summary>Between visits: keeps the rarely visited lists from growing.</summary>
    public static void Tidy()
    {
        for (int list = 0; list < ListCount; list++)
            CloseGaps(list);
    }

    static void CloseGaps(int index)
    {
        if (Gaps[index] == 0)
            return;

        List<Component?> list = Lists[index];
        list.RemoveAll(static component => component is null);
        for (int i = 0; i < list.Count; i++)
            list[i]!.Places[index] = i;
        Gaps[index] = 0;
    }

    /// <summary>A component's position in each list.</summary>
    [InlineArray(ListCount)]
    public struct Places
    {
        int first;
    }
}
