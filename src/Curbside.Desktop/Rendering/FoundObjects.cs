using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The shown components of one type, found again only when the runtime's hierarchy has changed since (an object
/// shown, hidden, moved or destroyed, a component added or destroyed): what <see cref="Runtime.FindObjectsOfType{T}"/>
/// returns depends on nothing else, and looking through a street's thousands of shapes every frame costs.
/// </summary>
public sealed class FoundObjects<T> where T : class
{
    private readonly List<T> _found;
    private Runtime? _from;
    private int _version;

    public FoundObjects(int capacity) => _found = new List<T>(capacity);

    /// <summary>The shown components of <paramref name="runtime"/>, in the order it finds them; do not change the list.</summary>
    public List<T> In(Runtime runtime)
    {
        if (ReferenceEquals(runtime, _from) && runtime.HierarchyVersion == _version) return _found;
        _from = runtime;
        _version = runtime.HierarchyVersion;
        _found.Clear();
        runtime.FindObjectsOfType(_found);
        return _found;
    }
}
