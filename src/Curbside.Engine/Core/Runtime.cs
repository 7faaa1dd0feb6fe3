using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// One running game: scene objects, clock, timed sequences, scenes, resources, storage and services.
/// The host calls <see cref="Frame"/> once per frame on the main thread. Tests create their own runtime.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    // Only the components whose class overrides the callback, in creation order, so a frame skips the rest.
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _collisionListeners = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    // Components by the types asked for in finds, in creation order; filled on the first find of a type.
    private readonly Dictionary<Type, List<Component>> _byType = new();
    // Per concrete component type, the lists of _byType its components join: worked out once per type, not asked
    // of every list for every component a level builds. Forgotten whenever a list of a new type is made.
    private readonly Dictionary<Type, List<Component>[]> _listsOf = new();
    private bool _startsPending;
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<IInputDevice> _inputDevices = new(4);
    private readonly Dictionary<Type, object> _services = new();
    private float _physicsAccumulator;
    // A frame that would need more physics steps than this (a long frame at a fast time scale) drops the time left
    // over rather than owing it, so catching up never makes the next frame longer still.
    private const int MaxPhysicsStepsPerFrame = 8;
    private bool _needsCompaction;

    public Runtime(ILogSink? log = null, IKeyValueStore? store = null, int seed = 0)
    {
        Log = log ?? new ConsoleLogSink();
        Store = store ?? new KeyValueStore(null, Log);
        Clock = new Clock();
        Coroutines = new CoroutineScheduler(this);
        Resources = new ResourceRegistry(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Random = new GameRandom(seed);
        _current = this;
        // The pad's buttons become focus moves, presses and keys before the interface reads them.
        AddSystem(new PadControls());
        AddSystem(new UIInputSystem());
        AddSystem(new Joystick());
        AddSystem(new PhysicsSystem());
        AddSystem(new TweenRunner());
        AddSystem(new CameraSystem());
        AddSystem(new AudioSystem());
    }

    /// <summary>The runtime of this thread, for the few static helpers that need one (set on creation and every frame).</summary>
    public static Runtime? Current => _current;

    public ILogSink Log { get; }
    public IKeyValueStore Store { get; }
    public Clock Clock { get; }
    public CoroutineScheduler Coroutines { get; }
    public ResourceRegistry Resources { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    /// <summary>The modal panels open now; input reaches nothing beneath the top one.</summary>
    public ModalStack Modals { get; } = new();
    public GameRandom Random { get; }
    /// <summary>The main camera's placement for drawing and screen rays, updated by the camera brain.</summary>
    public CameraState Camera { get; } = new();
    /// <summary>Screen size in pixels as the host reports it; headless uses 1280×720.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    /// <summary>
    /// How much larger the player wants the interface (1 as designed, up to 2); the interface draws at the part of it
    /// the screen has room for (see <see cref="UiScale.Effective"/>).
    /// </summary>
    public float InterfaceScale { get; set; } = 1f;
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Objects => _objects;
    public int LiveObjectCount { get { int n = 0; foreach (var o in _objects) if (!o.IsDestroyed) n++; return n; } }
    public int LiveComponentCount { get { int n = 0; foreach (var c in _components) if (!c.IsDestroyed) n++; return n; } }

    public void MakeCurrent() => _current = this;

    // ---- services --------------------------------------------------------------------------------------
    /// <summary>Registers a platform service (haptics, notifications, analytics, audio…) by its interface.</summary>
    public void SetService<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        ServicesVersion++;
    }

    /// <summary>Changes with every <see cref="SetService{T}"/>, so a component can keep a service it looked up until then.</summary>
    public int ServicesVersion { get; private set; }
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Adds a per-frame engine system (physics, tweens, camera brain…) run in <see cref="FrameStage"/> order.
    /// Systems of one stage run in the order they were added (the joystick after the interface it asks).
    /// </summary>
    public void AddSystem(IFrameSystem system)
    {
        int at = _systems.Count;
        while (at > 0 && _systems[at - 1].Stage > system.Stage) at--;
        _systems.Insert(at, system);
    }

    /// <summary>Adds a device read at the start of every frame, before the interface routes input (the bot's keyboard and mouse).</summary>
    public void AddInputDevice(IInputDevice device) => _inputDevices.Add(device);

    /// <summary>True when code drives input through a device of its own; a host then leaves the real keyboard and mouse unread.</summary>
    public bool HasInputDevices => _inputDevices.Count > 0;

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- objects ---------------------------------------------------------------------------------------
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent != null) go.Transform.SetParent(parent);
        return go;
    }

    internal void Register(GameObject go)
    {
        go.SceneGeneration = Scenes.Generation;
        _objects.Add(go);
    }

    /// <summary>Changes with every object shown, hidden, moved in the hierarchy or destroyed and every component added or destroyed, so systems can keep what they found until it changes.</summary>
    public int HierarchyVersion { get; private set; }

    internal void NoteHierarchyChanged() => HierarchyVersion++;

    /// <summary>True while some component (perhaps destroyed, until the next compaction) hears solid contacts.</summary>
    internal bool HasCollisionListeners => _collisionListeners.Count > 0;

    internal void RegisterComponent(Component c)
    {
        HierarchyVersion++;
        _components.Add(c);
        var callbacks = FrameCallbacks.Of(c.GetType());
        if ((callbacks & FrameCallbacks.Kind.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((callbacks & FrameCallbacks.Kind.Update) != 0) _updaters.Add(c);
        if ((callbacks & FrameCallbacks.Kind.LateUpdate) != 0) _lateUpdaters.Add(c);
        if ((callbacks & FrameCallbacks.Kind.Collision) != 0) _collisionListeners.Add(c);
        var concrete = c.GetType();
        if (!_listsOf.TryGetValue(concrete, out var lists))
        {
            var into = new List<List<Component>>();
            foreach (var (type, list) in _byType)
                if (type.IsAssignableFrom(concrete)) into.Add(list);
            _listsOf[concrete] = lists = into.ToArray();
        }
        foreach (var list in lists) list.Add(c);
    }

    /// <summary>A component was enabled on a shown object: the next start pass looks for components to start.</summary>
    internal void NoteEnabled() => _startsPending = true;

    private List<Component> OfType<T>()
    {
        if (_byType.TryGetValue(typeof(T), out var list)) return list;
        list = new List<Component>();
        foreach (var c in _components) if (c is T) list.Add(c);
        _byType[typeof(T)] = list;
        _listsOf.Clear();
        return list;
    }

    /// <summary>Destroys the object and its children at once (callbacks run now).</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.MarkDestroyed();
        _needsCompaction = true;
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        HierarchyVersion++;
        c.DestroyNow();
        c.DetachFromObject();
        _needsCompaction = true;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.PersistAcrossLoads = true;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var components = OfType<T>();
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var components = OfType<T>();
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) results.Add(t);
        }
    }

    /// <summary>The first shown object with this name, like the engine's find by name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    // ---- the frame -------------------------------------------------------------------------------------
    /// <summary>Told where each frame's input is complete and where the frame ends (a recording or a replay); null costs nothing.</summary>
    public IStepObserver? StepObserver { get; set; }

    /// <summary>When set, every frame adds the time of each of its parts to it (for benchmarks); null costs nothing.</summary>
    public FramePhaseTimes? PhaseTimes { get; set; }

    /// <summary>Runs one frame of <paramref name="realDt"/> real seconds.</summary>
    public void Frame(float realDt)
    {
        var times = PhaseTimes;
        times?.BeginFrame();
        _current = this;
        Clock.Advance(realDt);
        RunStarts();
        times?.Mark(FramePhase.Starts);

        for (int i = 0; i < _inputDevices.Count; i++) _inputDevices[i].Feed(Input);
        StepObserver?.InputFed(this);
        RunSystems(FrameStage.Input);
        times?.Mark(FramePhase.Input);

        _physicsAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= Clock.FixedDeltaTime;
            steps++;
            for (int i = 0; i < _fixedUpdaters.Count; i++)
            {
                var c = _fixedUpdaters[i];
                if (c.IsActiveAndEnabled && c.Started) Safe(c, static x => x.FixedUpdate());
            }
            RunSystems(FrameStage.Physics);
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0f;
        times?.Mark(FramePhase.Physics);

        RunStarts();
        for (int i = 0; i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (c.IsActiveAndEnabled && c.Started) Safe(c, static x => x.Update());
        }
        times?.Mark(FramePhase.Update);
        Coroutines.Tick(Clock);
        times?.Mark(FramePhase.Sequences);
        RunSystems(FrameStage.Tweens);
        times?.Mark(FramePhase.Tweens);
        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.IsActiveAndEnabled && c.Started) Safe(c, static x => x.LateUpdate());
        }
        times?.Mark(FramePhase.LateUpdate);
        RunSystems(FrameStage.Camera);
        times?.Mark(FramePhase.Camera);
        RunSystems(FrameStage.Audio);
        times?.Mark(FramePhase.Audio);

        Scenes.EndOfFrame();
        Input.EndFrame();
        if (_needsCompaction) Compact();
        StepObserver?.StepEnded(this);
        times?.Mark(FramePhase.EndOfFrame);
    }

    private void RunSystems(FrameStage stage)
    {
        for (int i = 0; i < _systems.Count; i++)
            if (_systems[i].Stage == stage) _systems[i].Tick(this);
    }

    private void RunStarts()
    {
        if (!_startsPending) return;
        _startsPending = false;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.PendingStart && c.Enabled)
            {
                c.Started = true;
                Safe(c, static x => x.Start());
            }
        }
    }

    private void Safe(Component c, Action<Component> call)
    {
        // Beneath an open panel a component reads no key and no finger, whatever it asks the input state.
        Input.Muted = Modals.AnyOpen && !c.HearsInputUnderPanels && Modals.Blocks(c.GameObject);
        try { call(c); }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' threw: {ex}");
        }
        finally { Input.Muted = false; }
    }

    /// <summary>Tells every component that the application lost (true) or regained (false) focus.</summary>
    public void ApplicationPause(bool paused)
    {
        _current = this;
        StepObserver?.FocusChanged(paused);
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled) Safe(c, x => x.OnApplicationPause(paused));
        }
    }

    /// <summary>Tells every component that the application quits. Call once, before disposing.</summary>
    public void ApplicationQuit()
    {
        _current = this;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled) Safe(c, static x => x.OnApplicationQuit());
        }
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal void UnloadSceneObjects()
    {
        // Roots that do not persist go, with their children.
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.Transform.Parent == null && !o.PersistAcrossLoads) o.MarkDestroyed();
        }
        _needsCompaction = true;
    }

    private void Compact()
    {
        _needsCompaction = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _collisionListeners.RemoveAll(static c => c.IsDestroyed);
        foreach (var list in _byType.Values) list.RemoveAll(static c => c.IsDestroyed);
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
    }
}
