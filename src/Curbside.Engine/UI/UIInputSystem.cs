using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Routes pointer presses to the top-most button or slider under them, clicks buttons by their shortcut keys,
/// and tells the game which fingers landed on the interface (so a tap on a button is not also a swipe).
/// While a modal panel is open only its own controls take presses and keys (<see cref="ModalStack"/>), every press
/// lands on the interface, and the back key clicks the panel's back button. A key that clicked a button is taken:
/// no other button or reader acts on the same press.
/// </summary>
public sealed class UIInputSystem : IFrameSystem
{
    /// <summary>How much a button grows while pointed at, and shrinks while pressed (about its centre).</summary>
    public const float HoverScale = 1.04f, PressScale = 0.93f;

    private readonly List<Canvas> _canvases = new(16);
    private readonly List<Component> _controls = new(256);
    // Per control, found with it: its rect, and whether its enclosing groups let input through as of the hierarchy
    // and group state below. Every frame asks both of every control twice (pointing, then the looks).
    private readonly List<UIRect?> _rects = new(256);
    private readonly List<bool> _groupsOpen = new(256);
    private int _groupsVersion = -1, _groupsState = -1;
    private readonly HashSet<int> _fingersOnUI = new(8);
    private Button? _pressed;
    private Slider? _dragged;
    // What the controls were collected from: the hierarchy's version and the runtime; the canvases' orders are
    // compared each frame.
    private int _collectedVersion = -1;
    private Runtime? _collectedFrom;
    private readonly List<int> _canvasOrders = new(16);

    public FrameStage Stage => FrameStage.Input;

    /// <summary>The key that clicks the top modal panel's back button.</summary>
    public Key BackKey { get; set; } = Key.Escape;

    /// <summary>Clicks made by this system since the run began, by pointer or key (the bot checks its own taps with it).</summary>
    public int Clicks { get; private set; }

    /// <summary>The button clicked last by pointer or key, or null.</summary>
    public Button? LastClicked { get; private set; }

    /// <summary>True when this finger's current press began on a control.</summary>
    public bool IsFingerOnUI(int finger) => _fingersOnUI.Contains(finger);

    /// <summary>True when a press at <paramref name="pixel"/> (screen pixels) would land on a button or slider now.</summary>
    public bool IsOverControl(Runtime runtime, Vector2 pixel) => HitTest(runtime, pixel) != null;

    /// <summary>The control the pad's focus is on (shown as pointed at), or null; set by <see cref="PadControls"/>.</summary>
    public Component? Focused { get; set; }

    /// <summary>
    /// Adds to <paramref name="into"/> every button and slider a press would reach now, drawn order (top-most last),
    /// each with its rect in <paramref name="rects"/>: what the pad's focus moves among.
    /// </summary>
    public void CollectClickable(Runtime runtime, List<Component> into, List<UIRect> rects)
    {
        CollectControls(runtime);
        for (int i = 0; i < _controls.Count; i++)
        {
            var rect = _rects[i];
            if (rect == null || rect.IsDestroyed || !Clickable(runtime, i)) continue;
            into.Add(_controls[i]);
            rects.Add(rect);
        }
    }

    /// <summary>Clicks <paramref name="b"/> as a press and release on it would (the pad's A on the focused button).</summary>
    public bool Press(Button b)
    {
        int before = Clicks;
        Click(b);
        return Clicks > before;
    }

    public void Tick(Runtime runtime)
    {
        var input = runtime.Input;
        CollectControls(runtime);
        var events = input.Events;
        for (int e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            if (ev.FingerId != 0) continue;
            switch (ev.Phase)
            {
                case PointerPhase.Pressed:
                {
                    var hit = HitTest(runtime, ev.Position);
                    // An open modal panel catches every press, on its controls or not.
                    if (hit != null || runtime.Modals.AnyOpen) _fingersOnUI.Add(0); else _fingersOnUI.Remove(0);
                    _pressed = hit as Button;
                    _dragged = hit as Slider;
                    if (_dragged != null) Drag(runtime, _dragged, ev.Position);
                    break;
                }
                case PointerPhase.Held:
                    if (_dragged != null) Drag(runtime, _dragged, ev.Position);
                    break;
                case PointerPhase.Released:
                {
                    var hit = HitTest(runtime, ev.Position);
                    if (_pressed != null && hit == _pressed) Click(_pressed);
                    _pressed = null;
                    _dragged = null;
                    break;
                }
            }
        }
        if (!input.PointerDown && events.Count == 0) _fingersOnUI.Remove(0);

        if (input.AnyKeyDown) ClickByKeys(runtime, input);
        UpdateVisuals(runtime);
    }

    private void ClickByKeys(Runtime runtime, InputState input)
    {
        var back = runtime.Modals.Top?.BackButton;
        if (back != null && input.GetKeyDown(BackKey) && back.IsClickable)
        {
            Click(back);
            input.ConsumeKeyDown(BackKey);
        }
        // Shortcut keys, top-most first; a key that clicked is taken, so it clicks once per press.
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            if (_controls[i] is not Button b || !Clickable(runtime, i)) continue;
            // A key the player chose for the button's action stands in for the one it was built with.
            Key first = input.Bindings.KeyFor(b.Shortcut), second = input.Bindings.KeyFor(b.SecondShortcut);
            Key hit = first != Key.None && input.GetKeyDown(first) ? first
                : second != Key.None && input.GetKeyDown(second) ? second : Key.None;
            if (hit == Key.None) continue;
            input.ConsumeKeyDown(hit);
            Click(b);
        }
    }

    private void Click(Button b)
    {
        if (!b.Click()) return;
        Clicks++;
        LastClicked = b;
    }

    private void CollectControls(Runtime runtime)
    {
        if (ReferenceEquals(_collectedFrom, runtime) && _collectedVersion == runtime.HierarchyVersion && OrdersUnchanged()) return;
        _collectedFrom = runtime;
        _collectedVersion = runtime.HierarchyVersion;
        _canvases.Clear();
        runtime.FindObjectsOfType(_canvases);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        _canvasOrders.Clear();
        for (int i = 0; i < _canvases.Count; i++) _canvasOrders.Add(_canvases[i].SortOrder);
        _controls.Clear();
        _rects.Clear();
        for (int i = 0; i < _canvases.Count; i++) Walk(_canvases[i].GameObject);
        _groupsVersion = -1;
    }

    // What Button.IsClickable says of control i, with the walk up its groups kept until the hierarchy or a group changes.
    private bool Clickable(Runtime runtime, int i)
    {
        var c = _controls[i];
        return c.IsActiveAndEnabled && GroupsOpen(runtime, i) && c.ReachedByInput;
    }

    private bool GroupsOpen(Runtime runtime, int i)
    {
        if (_groupsVersion != runtime.HierarchyVersion || _groupsState != CanvasGroup.StateVersion)
        {
            _groupsVersion = runtime.HierarchyVersion;
            _groupsState = CanvasGroup.StateVersion;
            _groupsOpen.Clear();
            for (int j = 0; j < _controls.Count; j++) _groupsOpen.Add(CanvasGroup.IsInteractable(_controls[j].GameObject));
        }
        return _groupsOpen[i];
    }

    private bool OrdersUnchanged()
    {
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].SortOrder != _canvasOrders[i]) return false;
        return true;
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button or Slider)
            {
                _controls.Add(comps[i]);
                _rects.Add(go.GetComponent<UIRect>());
            }
        var ch = go.Transform.Children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i].GameObject);
    }

    private Component? HitTest(Runtime runtime, Vector2 p)
    {
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            if (!Clickable(runtime, i)) continue;
            var rect = _rects[i];
            if (rect != null && !rect.IsDestroyed && rect.Contains(p, runtime.ScreenSize)) return _controls[i];
        }
        return null;
    }

    private static void Drag(Runtime runtime, Slider s, Vector2 p)
    {
        var rect = s.GetComponent<UIRect>();
        if (rect == null) return;
        var (r, _) = rect.ComputeScreenRect(runtime.ScreenSize);
        if (r.Z > 0) s.Value = (p.X - r.X) / r.Z;
    }

    private void UpdateVisuals(Runtime runtime)
    {
        var hover = Focused ?? (runtime.Input.PointerDown ? null : HitTest(runtime, runtime.Input.PointerPosition));
        for (int i = 0; i < _controls.Count; i++)
        {
            if (_controls[i] is not Button b) continue;
            var state = !Clickable(runtime, i) ? ButtonVisualState.Unresponsive
                : b == _pressed ? ButtonVisualState.Pressed
                : b == hover ? ButtonVisualState.Hover
                : ButtonVisualState.Normal;
            b.VisualState = state;
            var rect = _rects[i];
            if (rect != null && !rect.IsDestroyed)
            {
                float want = state switch { ButtonVisualState.Pressed => PressScale, ButtonVisualState.Hover => HoverScale, _ => 1f };
                rect.FeedbackScale = MathUtil.MoveTowards(rect.FeedbackScale, want, runtime.Clock.UnscaledDeltaTime * 1.5f);
            }
            if (b.TargetImage != null)
                b.TargetImage.Tint = state switch { ButtonVisualState.Pressed => 0.85f, ButtonVisualState.Hover => 1.08f, ButtonVisualState.Unresponsive => 0.6f, _ => 1f };
        }
    }
}
