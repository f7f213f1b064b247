/*
 * Keeps live objects in lists by name and by tag, and live components in their kind's own list, so
 * that World's searches need not walk the scene. Each Add needs a matching Remove, made while the
 * object's name and tag are those it was added under, as Remove finds the lists by them.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>The live objects by name and by tag, and their components by type.</summary>
static class WorldIndex
{
    static readonly Dictionary<string, List<SceneObject>> ByName = [];
    static readonly Dictionary<string, List<SceneObject>> ByTag = [];

    public static int Count { get; private set; }

    public static void Add(SceneObject sceneObject)
    {
        Count++;
        ListFor(ByName, sceneObject.Name).Add(sceneObject);
        if (sceneObject.Tag != SceneObject.Untagged)
            ListFor(ByTag, sceneObject.Tag).Add(sceneObject);
    }

    public static void Remove(SceneObject sceneObject)
    {
        Count--;
        ByName[sceneObject.Name].Remove(sceneObject);
        if (sceneObject.Tag != SceneObject.Untagged)
            ByTag[sceneObject.Tag].Remove(sceneObject);
    }

    public static void Add(Component component)
    {
        component.IndexPlace = component.Kind.Live.Count;
        component.Kind.Live.Add(component);
    }

    /// <summary>
    /// Fills the gap with the last component, so removal moves nothing else but does not keep
    /// order: with five live, removing place 1 moves the one at 4 there.
    /// </summary>
    public static void Remove(Component component)
    {
        List<Component> live = component.Kind.Live;
        Component last = live[component.IndexPlace] = live[^1];
        last.IndexPlace = component.IndexPlace;
        live.RemoveAt(live.Count - 1);
    }

    /// <summary>
    /// The span views the list itself, so it must not be used once that list changes.
    /// </summary>
    public static ReadOnlySpan<SceneObject> Named(ReadOnlySpan<char> name) =>
        ByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out List<SceneObject>? found) ? CollectionsMarshal.AsSpan(found) : [];

    /// <summary>
    /// An unknown tag gives a null list, which becomes an empty span.
    /// </summary>
    public static ReadOnlySpan<SceneObject> Tagged(string tag) => CollectionsMarshal.AsSpan(ByTag.GetValueOrDefault(tag));

    /// <summary>The kinds of component that are a <typeparamref name="T"/>.</summary>
    public static List<ComponentKind> KindsOf<T>()
    {
        // Resumes where the last call for this T stopped: with 7 of 10 kinds checked, only 7 to 9
        // are tested.
        for (; Matches<T>.Checked < ComponentKind.All.Count; Matches<T>.Checked++)
        {
            ComponentKind kind = ComponentKind.All[Matches<T>.Checked];
            if (kind.Type.IsAssignableTo(typeof(T)))
                Matches<T>.Kinds.Add(kind);
        }

        return Matches<T>.Kinds;
    }

    static List<SceneObject> ListFor(Dictionary<string, List<SceneObject>> index, string key) =>
        CollectionsMarshal.GetValueRefOrAddDefault(index, key, out _) ??= [];

    static class Matches<T>
    {
        public static readonly List<ComponentKind> Kinds = [];
        public static int Checked;
    }
}
