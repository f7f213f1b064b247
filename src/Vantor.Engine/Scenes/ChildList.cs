using System.Collections;

namespace Vantor.Engine;

/// <summary>A read-only view of an object's children that <c>foreach</c> walks without garbage.</summary>
public readonly struct ChildList(List<SceneObject> children) : IReadOnlyList<SceneObject>
{
    public int Count => children.Count;

    public SceneObject this[int index] => children[index];

    public List<SceneObject>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
