using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// What the gamepad's buttons do, read each frame before the interface routes input. While buttons or sliders can
/// be pressed, a focus moves among them with the d-pad or the left stick (left and right change a focused slider),
/// South (A, Cross) presses the focused one. With nothing to focus, South holds <see cref="ActionKey"/> and the
/// d-pad holds the arrows, so the walk, the shot and every key-steered move answer to the pad; West (X, Square)
/// holds <see cref="ActionKey"/> always. East (B, Circle) and Back tap <see cref="BackKey"/>, Start taps
/// <see cref="PauseKey"/>, North (Y, Triangle) holds <see cref="SecondActionKey"/> while nothing is focusable. The left stick steers through
/// <see cref="Joystick"/>. The right stick moves a pointer and the right shoulder presses with it (tracing, dragging);
/// once that pointer is out, the left stick moves a second one (finger 1) that the left shoulder presses.
/// A pad pulled out while no panel is open taps <see cref="PauseKey"/> and a notice says so.
/// </summary>
public sealed class PadControls : IFrameSystem
{
    public const string DisconnectedNotice = "Gamepad disconnected - game paused";
    public const string ConnectedNotice = "Gamepad connected";
    /// <summary>Seconds (real time) a notice stays up.</summary>
    public const float NoticeSeconds = 3f;
    /// <summary>Stick push past which the left stick moves the focus, and the wait before a held push moves it again.</summary>
    public const float FlickThreshold = 0.5f, RepeatSeconds = 0.35f;
    /// <summary>What a focused slider moves by per step.</summary>
    public const float SliderStep = 0.1f;
    /// <summary>Pointer speed at full right-stick deflection, in screen pixels per second.</summary>
    public const float CursorSpeed = 900f;

    private readonly List<Component> _controls = new(64);
    private readonly List<UIRect> _rects = new(64);
    private UIInputSystem? _ui;
    private Runtime? _uiOf;
    private Direction _stickDirection;
    private double _repeatAt;
    private bool _southIsAction, _dpadIsArrows, _cursorDown, _cursor2Down;
    private PadOverlay? _overlay;

    private enum Direction { None, Up, Down, Left, Right }

    public FrameStage Stage => FrameStage.Input;

    /// <summary>The key South holds when nothing is focused, and West always: the walk, the shot, a tap.</summary>
    public Key ActionKey { get; set; } = Key.Space;
    public Key SecondActionKey { get; set; } = Key.R;
    public Key BackKey { get; set; } = Key.Escape;
    /// <summary>Start's key; buttons of this key are left out of the focus outside panels (Start reaches them).</summary>
    public Key PauseKey { get; set; } = Key.P;

    /// <summary>True when the focus can go to <paramref name="c"/> now (as of this frame's input stage).</summary>
    public bool CanFocus(Component c) => _controls.IndexOf(c) >= 0;

    /// <summary>The control the focus is on, or null.</summary>
    public Component? Focused { get; private set; }

    /// <summary>
    /// Puts the focus on <paramref name="c"/> when it can take it (see <see cref="CanFocus"/>) and a pad is in, so a
    /// focus moved by other keys and the pad's stay one; false, and the focus unchanged, otherwise.
    /// </summary>
    public bool FocusOn(Runtime runtime, Component c)
    {
        if (!runtime.Input.Pad.Connected || !CanFocus(c)) return false;
        Focused = c;
        if (UI(runtime) is { } ui) ui.Focused = c;
        return true;
    }

    /// <summary>The device whose buttons the prompts show whatever is used; null follows <see cref="LastUsed"/>.</summary>
    public InputDeviceKind? Prompts { get; set; }

    /// <summary>Which device was used last: prompts show its buttons.</summary>
    public InputDeviceKind LastUsed { get; private set; } = InputDeviceKind.Keyboard;

    /// <summary>The notice shown now, or null.</summary>
    public string? Notice { get; private set; }
    private double _noticeUntil;

    /// <summary>Where the pad's pointer is, in screen pixels, once the right stick has moved it.</summary>
    public Vector2 Cursor { get; private set; }
    /// <summary>True once the right stick has moved the pointer (it shows from then on while a pad is in).</summary>
    public bool CursorActive { get; private set; }
    /// <summary>Where the second pointer (finger 1, the left stick's once <see cref="CursorActive"/>) is, in screen pixels.</summary>
    public Vector2 Cursor2 { get; private set; }

    public void Tick(Runtime runtime)
    {
        var input = runtime.Input;
        var pad = input.Pad;
        if (input.AnyKeyDown || input.PointerPressedThisFrame) LastUsed = InputDeviceKind.Keyboard;
        if (pad.UsedThisFrame) LastUsed = InputDeviceKind.Pad;
        if (pad.ConnectedThisFrame) Show(runtime, ConnectedNotice);
        if (pad.DisconnectedThisFrame) Pulled(runtime);
        if (Notice != null && runtime.Clock.UnscaledTime >= _noticeUntil) Notice = null;
        if (!pad.Connected)
        {
            Focused = null;
            if (UI(runtime) is { } ui0) ui0.Focused = null;
            CursorActive = false;
            _overlay?.Show(runtime, this, null);
            return;
        }

        var ui = UI(runtime);
        _controls.Clear();
        _rects.Clear();
        ui?.CollectClickable(runtime, _controls, _rects);
        if (!runtime.Modals.AnyOpen) LeaveOutPauseButtons();
        if (Focused != null && _controls.IndexOf(Focused) < 0) Focused = null;
        if (Focused == null && _controls.Count > 0) Focused = _controls[0];

        var direction = Pressed(runtime, pad);
        if (_controls.Count > 0)
        {
            if (direction != Direction.None) MoveFocus(runtime, direction);
            if (pad.GetDown(PadButton.South) && Focused is Button b && ui != null) ui.Press(b);
        }
        else if (pad.GetDown(PadButton.South)) _southIsAction = true;
        if (pad.GetDown(PadButton.DpadLeft) || pad.GetDown(PadButton.DpadRight) || pad.GetDown(PadButton.DpadUp) || pad.GetDown(PadButton.DpadDown))
            _dpadIsArrows = _controls.Count == 0;
        if (!pad.Get(PadButton.South)) _southIsAction = false;

        input.SetPadKey(ActionKey, _southIsAction || pad.Get(PadButton.West));
        // Only in play: on a panel R may be a button's key (restart), which North must not press unseen.
        input.SetPadKey(SecondActionKey, _controls.Count == 0 && pad.Get(PadButton.North));
        input.SetPadKey(Key.Left, _dpadIsArrows && pad.Get(PadButton.DpadLeft));
        input.SetPadKey(Key.Right, _dpadIsArrows && pad.Get(PadButton.DpadRight));
        input.SetPadKey(Key.Up, _dpadIsArrows && pad.Get(PadButton.DpadUp));
        input.SetPadKey(Key.Down, _dpadIsArrows && pad.Get(PadButton.DpadDown));
        if (pad.GetDown(PadButton.East) || pad.GetDown(PadButton.Back)) input.TapKey(BackKey);
        if (pad.GetDown(PadButton.Start)) input.TapKey(PauseKey);
        MoveCursor(runtime, input, pad);

        if (ui != null) ui.Focused = Focused;
        (_overlay ??= new PadOverlay()).Show(runtime, this, Focused != null && _rects.Count > 0 ? RectOf(Focused) : null);
    }

    private void Pulled(Runtime runtime)
    {
        var input = runtime.Input;
        input.SetPadKey(ActionKey, false);
        input.SetPadKey(SecondActionKey, false);
        input.SetPadKey(Key.Left, false);
        input.SetPadKey(Key.Right, false);
        input.SetPadKey(Key.Up, false);
        input.SetPadKey(Key.Down, false);
        _southIsAction = _dpadIsArrows = false;
        if (_cursorDown) { input.PointerRelease(Cursor); _cursorDown = false; }
        if (_cursor2Down) { input.PointerRelease(Cursor2, 1); _cursor2Down = false; }
        // Play that was going on holds still; a panel already open (paused, a menu) stays as it is.
        if (!runtime.Modals.AnyOpen) input.TapKey(PauseKey);
        Show(runtime, DisconnectedNotice);
    }

    private void Show(Runtime runtime, string notice)
    {
        Notice = notice;
        _noticeUntil = runtime.Clock.UnscaledTime + NoticeSeconds;
        (_overlay ??= new PadOverlay()).Show(runtime, this, null);
    }

    private void LeaveOutPauseButtons()
    {
        for (int i = _controls.Count - 1; i >= 0; i--)
            if (_controls[i] is Button b && (b.Shortcut == PauseKey || b.SecondShortcut == PauseKey))
            {
                _controls.RemoveAt(i);
                _rects.RemoveAt(i);
            }
    }

    private Direction Pressed(Runtime runtime, PadState pad)
    {
        if (pad.GetDown(PadButton.DpadUp)) return Direction.Up;
        if (pad.GetDown(PadButton.DpadDown)) return Direction.Down;
        if (pad.GetDown(PadButton.DpadLeft)) return Direction.Left;
        if (pad.GetDown(PadButton.DpadRight)) return Direction.Right;
        var s = pad.LeftStick;
        var now = s.Length() < FlickThreshold ? Direction.None
            : MathF.Abs(s.X) >= MathF.Abs(s.Y) ? (s.X > 0 ? Direction.Right : Direction.Left)
            : (s.Y > 0 ? Direction.Up : Direction.Down);
        double t = runtime.Clock.UnscaledTime;
        if (now == Direction.None) { _stickDirection = Direction.None; return Direction.None; }
        if (now != _stickDirection) { _stickDirection = now; _repeatAt = t + RepeatSeconds; return now; }
        if (t < _repeatAt) return Direction.None;
        _repeatAt = t + RepeatSeconds;
        return now;
    }

    private void MoveFocus(Runtime runtime, Direction direction)
    {
        if (Focused is Slider slider && direction is Direction.Left or Direction.Right)
        {
            slider.Value += direction == Direction.Right ? SliderStep : -SliderStep;
            return;
        }
        var next = Next(runtime.ScreenSize, direction);
        if (next != null) Focused = next;
    }

    /// <summary>The nearest control whose centre lies that way of the focused one's, a sideways step counting double.</summary>
    private Component? Next(Vector2 screen, Direction direction)
    {
        if (Focused == null) return null;
        var from = Centre(_rects[_controls.IndexOf(Focused)], screen);
        var way = direction switch
        {
            Direction.Up => new Vector2(0, -1), Direction.Down => new Vector2(0, 1),
            Direction.Left => new Vector2(-1, 0), _ => new Vector2(1, 0),
        };
        Component? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _controls.Count; i++)
        {
            if (_controls[i] == Focused) continue;
            var d = Centre(_rects[i], screen) - from;
            float along = Vector2.Dot(d, way);
            if (along < 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = _controls[i]; }
        }
        return best;
    }

    private UIRect? RectOf(Component c)
    {
        int i = _controls.IndexOf(c);
        return i >= 0 ? _rects[i] : null;
    }

    private static Vector2 Centre(UIRect rect, Vector2 screen)
    {
        var (r, _) = rect.ComputeScreenRect(screen);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    private void MoveCursor(Runtime runtime, InputState input, PadState pad)
    {
        var stick = pad.RightStick;
        bool shoulder = pad.Get(PadButton.RightShoulder);
        if (!CursorActive && stick == Vector2.Zero && !shoulder) return;
        var screen = runtime.ScreenSize;
        if (!CursorActive) { CursorActive = true; Cursor = Cursor2 = screen / 2; }
        float dt = runtime.Clock.UnscaledDeltaTime;
        Cursor = Moved(Cursor, stick, dt, screen);
        if (pad.GetDown(PadButton.RightShoulder)) { input.PointerPress(Cursor); _cursorDown = true; }
        else if (_cursorDown && !shoulder) { input.PointerRelease(Cursor); _cursorDown = false; }
        else if (_cursorDown) input.PointerMove(Cursor);
        else input.Hover(Cursor);

        Cursor2 = Moved(Cursor2, pad.LeftStick, dt, screen);
        bool left = pad.Get(PadButton.LeftShoulder);
        if (pad.GetDown(PadButton.LeftShoulder)) { input.PointerPress(Cursor2, 1); _cursor2Down = true; }
        else if (_cursor2Down && !left) { input.PointerRelease(Cursor2, 1); _cursor2Down = false; }
        else if (_cursor2Down) input.PointerMove(Cursor2, 1);
    }

    // Screen y runs downwards; the stick's up is up the screen.
    private static Vector2 Moved(Vector2 at, Vector2 stick, float dt, Vector2 screen) =>
        Vector2.Clamp(at + new Vector2(stick.X, -stick.Y) * (CursorSpeed * dt), Vector2.Zero, screen);

    private UIInputSystem? UI(Runtime runtime)
    {
        if (!ReferenceEquals(_uiOf, runtime)) { _ui = runtime.GetSystem<UIInputSystem>(); _uiOf = runtime; }
        return _ui;
    }
}
