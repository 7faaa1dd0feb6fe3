namespace Curbside.Engine;

/// <summary>
/// A tappable control. Shown or hidden through its object; responsive or not through <see cref="Component.Enabled"/>,
/// independently. A click is a press and a release on it, or its <see cref="Shortcut"/> key.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    /// <summary>Keyboard key that clicks the button while it is shown and responsive.</summary>
    public Key Shortcut { get; set; }
    /// <summary>A second key for the same button (Escape next to P for pause).</summary>
    public Key SecondShortcut { get; set; }
    /// <summary>The image that shows hover and press feedback (defaults to the image on this object).</summary>
    public UIImage? TargetImage { get; set; }
    public ButtonVisualState VisualState { get; internal set; }
    /// <summary>How many times the button was clicked (tests and the bot read it).</summary>
    public int ClickCount { get; private set; }

    /// <summary>Shown, responsive, not locked by a canvas group and not beneath an open modal panel: a click would act.</summary>
    public bool IsClickable => IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject) && ReachedByInput;

    public void AddListener(Action action) => _listeners.Add(action);

    /// <summary>Adds a listener that runs before every one added so far (a panel finishing its opening before a way on acts).</summary>
    public void AddFirstListener(Action action) => _listeners.Insert(0, action);
    public void RemoveAllListeners() => _listeners.Clear();

    protected internal override void Awake() => TargetImage ??= GetComponent<UIImage>();

    /// <summary>Clicks the button as a player's tap would; does nothing unless <see cref="IsClickable"/>.</summary>
    public bool Click()
    {
        if (!IsClickable) return false;
        ClickCount++;
        // Copy: a listener may change the listeners (panels rebuild their buttons).
        int n = _listeners.Count;
        for (int i = 0; i < n && i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception ex) { Runtime.Log.Error($"button '{Name}' click failed: {ex}"); }
        }
        return true;
    }
}
