using System.Collections;

namespace Curbside.Engine;

/// <summary>
/// Base of every game and engine component. Override the callbacks you need; they run on the main thread in
/// the frame order of <see cref="Runtime.Frame"/>. A hidden object receives none of them.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private bool _awoken;
    private bool _onEnableCalled;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public Clock Time => GameObject.Runtime.Clock;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }
    internal bool PendingStart => !Started && _onEnableCalled && !IsDestroyed;

    /// <summary>Disabled components get no frame callbacks; their timed sequences keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !GameObject.ActiveInHierarchy) return;
            if (value) EnableNow();
            else DisableNow();
        }
    }

    /// <summary>True when the component is enabled on an object shown in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _onEnableCalled && !IsDestroyed;

    internal void Bind(GameObject go) => _gameObject = go;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!_awoken) { _awoken = true; Awake(); }
        if (_enabled && GameObject.ActiveInHierarchy && !_onEnableCalled) EnableNow();
    }

    internal void Deactivate()
    {
        if (_onEnableCalled) DisableNow();
        Runtime.Coroutines.StopOwnedBy(this);
    }

    private void EnableNow()
    {
        _onEnableCalled = true;
        if (!Started) Runtime.NoteEnabled();
        OnEnable();
    }
    private void DisableNow() { _onEnableCalled = false; OnDisable(); }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_onEnableCalled) DisableNow();
        Runtime.Coroutines.StopOwnedBy(this);
        IsDestroyed = true;
        if (_awoken) OnDestroy();
    }

    /// <summary>
    /// False while a modal panel this component is not inside is open: a component that reads keys or the pointer
    /// itself acts on them only when this is true.
    /// </summary>
    public bool ReachedByInput => !Runtime.Modals.Blocks(GameObject);

    /// <summary>
    /// False (the rule): while this component is beneath an open modal panel, its callbacks read the input state as
    /// empty (no key, no finger). True only for readers that belong over every panel, such as the back key's handler.
    /// </summary>
    protected internal virtual bool HearsInputUnderPanels => false;

    // ---- callbacks -------------------------------------------------------------------------------------
    /// <summary>Once, when first attached to a shown object (or when the object is first shown).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame callback of this component.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>Every physics step of 0.02 s scaled time.</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The application lost (true) or regained (false) focus.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>A body's solid volume on this object (or under this body) began to overlap another solid volume.</summary>
    protected internal virtual void OnCollisionEnter(Collider other) { }
    /// <summary>Two solid volumes that overlapped (one here) no longer do.</summary>
    protected internal virtual void OnCollisionExit(Collider other) { }

    // ---- timed sequences ---------------------------------------------------------------------------------
    /// <summary>Runs a step list owned by this component; it stops when the object is hidden or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? c) { if (c != null) Runtime.Coroutines.Stop(c); }
    public void StopAllCoroutines() => Runtime.Coroutines.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public Coroutine Invoke(Action action, float delay) => Runtime.Coroutines.Start(this, InvokeRoutine(action, WaitForSeconds.Of(delay), null), isInvoke: true);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    /// <remarks>
    /// Both waits are found when the call is made, not when the sequence first comes to them: a rate drawn at random
    /// is a duration the shared waits have not seen, and taking one in the middle of play would allocate.
    /// </remarks>
    public Coroutine InvokeRepeating(Action action, float delay, float rate) =>
        Runtime.Coroutines.Start(this, InvokeRoutine(action, WaitForSeconds.Of(delay), WaitForSeconds.Of(Math.Max(rate, 0.0001f))), isInvoke: true);

    public void CancelInvoke() => Runtime.Coroutines.StopInvokesOwnedBy(this);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, as a sequence that waits and
    /// then calls would (stopped with this component's sequences), but allocating nothing when the action is a
    /// delegate kept in a field: for the waits of steady play.
    /// </summary>
    public void CallAfter(Action action, float seconds) => Runtime.Coroutines.CallAfter(this, action, seconds);

    private static IEnumerator InvokeRoutine(Action action, WaitForSeconds delay, WaitForSeconds? every)
    {
        yield return delay;
        action();
        if (every == null) yield break;
        while (true)
        {
            yield return every;
            action();
        }
    }

    // ---- finding ---------------------------------------------------------------------------------------
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectOfType<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal void DetachFromObject() => _gameObject?.RemoveComponent(this);
}
