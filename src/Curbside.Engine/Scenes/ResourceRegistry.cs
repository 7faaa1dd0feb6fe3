namespace Curbside.Engine;

/// <summary>Packaged resources: object templates registered by path and instantiated by it.</summary>
public sealed class ResourceRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Runtime, GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(Runtime runtime) => _runtime = runtime;

    public void Register(string path, Func<Runtime, GameObject> builder) => _builders[path] = builder;

    /// <summary>Registers a data asset (configuration, level base…) shared by reference.</summary>
    public void RegisterAsset(string path, object asset) => _assets[path] = asset;

    public bool Contains(string path) => _builders.ContainsKey(path) || _assets.ContainsKey(path);

    /// <summary>Builds a new object from the template at <paramref name="path"/>.</summary>
    /// <exception cref="ResourceNotFoundException">No template is registered at that path.</exception>
    public GameObject Instantiate(string path)
    {
        if (!_builders.TryGetValue(path, out var build)) throw new ResourceNotFoundException(path);
        return build(_runtime);
    }

    public T Load<T>(string path) where T : class
    {
        if (_assets.TryGetValue(path, out var a) && a is T t) return t;
        throw new ResourceNotFoundException(path);
    }
}
