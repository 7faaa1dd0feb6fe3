namespace Curbside.Engine;

/// <summary>Named scenes: builders that fill the world when the scene activates, replacing the current one.</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _scenes = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string? ActiveScene { get; private set; }
    /// <summary>Counts scene activations; objects remember the one they were built in.</summary>
    public int Generation { get; private set; }
    /// <summary>How many frames a background load takes before it reaches 0.9 (our loads are builders, not disk).</summary>
    public int BackgroundLoadFrames { get; set; } = 8;
    public event Action<string>? SceneActivated;

    public void Register(string name, Action<Runtime> build) => _scenes[name] = build;
    public bool Contains(string name) => _scenes.ContainsKey(name);

    /// <summary>Starts loading a scene in the background; it replaces the current scene when done.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        var op = new SceneLoadOperation(name, BackgroundLoadFrames);
        _pending = op; // a newer load replaces an older one still pending
        return op;
    }

    /// <summary>Loads a scene at the end of this frame, without background progress.</summary>
    public void LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        op.FramesLoaded = op.FramesToLoad;
        op.Progress = 0.9f;
    }

    /// <summary>Replaces the world with the scene at once (used to boot).</summary>
    public void Activate(string name)
    {
        if (!_scenes.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        _runtime.UnloadSceneObjects();
        Generation++;
        ActiveScene = name;
        build(_runtime);
        SceneActivated?.Invoke(name);
    }

    internal void EndOfFrame()
    {
        var op = _pending;
        if (op == null) return;
        if (op.FramesLoaded < op.FramesToLoad)
        {
            op.FramesLoaded++;
            op.Progress = 0.9f * op.FramesLoaded / op.FramesToLoad;
            return;
        }
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        _pending = null;
        Activate(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }
}
