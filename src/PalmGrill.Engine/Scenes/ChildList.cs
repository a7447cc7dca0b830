using System.Collections;

namespace PalmGrill.Engine.Scenes;

/// <summary>
/// An object's children as a read-only list whose <c>foreach</c> allocates nothing (a list's enumerator seen
/// through an interface would be boxed on every loop, and loops over children run every frame).
/// </summary>
public readonly struct ChildList : IReadOnlyList<SceneObject>
{
    private readonly List<SceneObject> _items;

    internal ChildList(List<SceneObject> items) => _items = items;

    public int Count => _items.Count;

    public SceneObject this[int index] => _items[index];

    public List<SceneObject>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
