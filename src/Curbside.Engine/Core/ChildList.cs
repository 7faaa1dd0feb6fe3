using System.Collections;

namespace Curbside.Engine;

/// <summary>
/// A transform's children as a read-only list whose <c>foreach</c> allocates nothing (the interface's enumerator is
/// an object made for every loop). Changes to the children show at once; do not re-parent while looping over it.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> _children;

    internal ChildList(List<Transform> children) => _children = children;

    public int Count => _children.Count;
    public Transform this[int index] => _children[index];

    /// <summary>The list's own enumerator, a value: what <c>foreach</c> uses.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();
}
