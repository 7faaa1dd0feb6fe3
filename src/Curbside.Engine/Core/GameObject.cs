using System.Runtime.CompilerServices;
namespace Curbside.Engine;

/// <summary>
/// An object of a scene: name, tag, layer, active flag, transform and components.
/// Created through <see cref="Runtime.CreateObject"/> or <see cref="GameObject(string)"/> while a runtime is current.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _wasActiveInHierarchy;

    public GameObject(string name) : this(Runtime.Current ?? throw new InvalidOperationException("No runtime is current."), name) { }

    public GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        runtime.Register(this);
        _wasActiveInHierarchy = true;
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads (only meaningful on root objects).</summary>
    public bool PersistAcrossLoads { get; internal set; }

    /// <summary>The scene generation this object was created in; used to unload scenes.</summary>
    internal int SceneGeneration { get; set; }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches an already constructed component (used by builders that set fields first).</summary>
    public T Attach<T>(T c) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.Bind(this);
        _components.Add(c);
        Runtime.RegisterComponent(c);
        if (ActiveInHierarchy) c.Activate();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        var components = _components;
        if (ExactType<T>.Sealed)
        {
            // A sealed type is matched by the component's own type alone, without the general cast test.
            var type = typeof(T);
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.GetType() == type && !c.IsDestroyed) return Unsafe.As<T>(c);
            }
            return null;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Whether a component of type <typeparamref name="T"/> can only be exactly that type.</summary>
    private static class ExactType<T>
    {
        public static readonly bool Sealed = typeof(T).IsSealed && !typeof(T).IsInterface;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Index loops: a foreach over the read-only view would allocate an enumerator per object visited.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Shows or hides the object; hiding stops its timed sequences and callbacks.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Runtime.NoteHierarchyChanged();
        RefreshActivation();
    }

    internal void OnParentChanged()
    {
        Runtime.NoteHierarchyChanged();
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        bool now = ActiveInHierarchy;
        if (now != _wasActiveInHierarchy)
        {
            _wasActiveInHierarchy = now;
            // Copy by index: callbacks may add components.
            for (int i = 0; i < _components.Count; i++)
            {
                if (now) _components[i].Activate();
                else _components[i].Deactivate();
            }
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActivation();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        Runtime.NoteHierarchyChanged();
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) children[i].GameObject.MarkDestroyed();
        if (_wasActiveInHierarchy)
        {
            for (int i = 0; i < _components.Count; i++) _components[i].Deactivate();
        }
        _wasActiveInHierarchy = false;
        for (int i = 0; i < _components.Count; i++) _components[i].DestroyNow();
        IsDestroyed = true;
        Transform.Parent?.DetachChild(Transform);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => Name;
}
