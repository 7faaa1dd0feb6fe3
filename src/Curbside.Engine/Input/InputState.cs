using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// This frame's keyboard and pointer state, filled by the host (or a test, or the bot) before <see cref="Runtime.Frame"/>.
/// The mouse is finger 0.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.LeftControl + 1;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    // Keys held for the pad (its A as Space, its d-pad as the arrows), apart from the keyboard's own, which the host
    // sets every frame: either holds the key.
    private readonly bool[] _padDown = new bool[KeyCount];
    private readonly List<PointerEvent> _events = new();
    private static readonly PointerEvent[] NoEvents = [];
    private bool _pointerDown, _pointerPressed, _pointerReleased, _anyKeyDown;
    private Key _pressedThisFrame;

    /// <summary>
    /// Set by the runtime while a component beneath an open modal panel runs (<see cref="ModalStack.Blocks"/>): to it
    /// no key is down, pressed or let go and no finger acts, so nothing under a panel acts on input whatever it reads.
    /// The interface, the input systems and the host read the state as it is.
    /// </summary>
    internal bool Muted { get; set; }

    /// <summary>Where the mouse is (shown even beneath a panel: it is no action).</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get => _pointerDown && !Muted; private set => _pointerDown = value; }
    public bool PointerPressedThisFrame { get => _pointerPressed && !Muted; private set => _pointerPressed = value; }
    public bool PointerReleasedThisFrame { get => _pointerReleased && !Muted; private set => _pointerReleased = value; }
    /// <summary>Pointer events of this frame in order.</summary>
    public IReadOnlyList<PointerEvent> Events => Muted ? NoEvents : _events;

    public InputState() => Pad = new PadState(this);

    /// <summary>Told of every change made to this state and its <see cref="Pad"/> (a recording of the run); null costs nothing.</summary>
    public IInputJournal? Journal { get; set; }

    /// <summary>True when some key went down this frame; shortcut handling can skip its search otherwise.</summary>
    public bool AnyKeyDown { get => _anyKeyDown && !Muted; private set => _anyKeyDown = value; }

    /// <summary>The gamepad, a device of its own (see <see cref="PadControls"/> for what its buttons do).</summary>
    public PadState Pad { get; }

    public bool GetKey(Key k) => !Muted && (_down[(int)k] || _padDown[(int)k]);
    public bool GetKeyDown(Key k) => !Muted && _pressed[(int)k];
    public bool GetKeyUp(Key k) => !Muted && _released[(int)k];

    /// <summary>The keys the player chose for the buttons' actions (the interface clicks a button by its chosen key).</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>A keyboard key that went down this frame, or none: what a controls panel waits for.</summary>
    public Key PressedThisFrame { get => Muted ? Key.None : _pressedThisFrame; private set => _pressedThisFrame = value; }

    public void SetKey(Key k, bool down)
    {
        int i = (int)k;
        if (down != _down[i]) Journal?.Key(k, down);
        if (down && k != Key.None && !_down[i]) PressedThisFrame = k;
        if (down && !_down[i] && !_padDown[i]) { _pressed[i] = true; AnyKeyDown = true; }
        if (!down && _down[i] && !_padDown[i]) _released[i] = true;
        _down[i] = down;
    }

    /// <summary>Holds or lets go of a key for the pad; the key reads down while the keyboard or the pad holds it.</summary>
    public void SetPadKey(Key k, bool down)
    {
        int i = (int)k;
        if (down && !_padDown[i] && !_down[i]) { _pressed[i] = true; AnyKeyDown = true; }
        if (!down && _padDown[i] && !_down[i]) _released[i] = true;
        _padDown[i] = down;
    }

    /// <summary>
    /// The press of <paramref name="k"/> this frame has been taken (a button's shortcut, the back key of a panel):
    /// <see cref="GetKeyDown"/> reads false for it for the rest of the frame, so no other reader acts on it too.
    /// </summary>
    public void ConsumeKeyDown(Key k) => _pressed[(int)k] = false;

    /// <summary>Presses and releases a key within this frame (bots and tests).</summary>
    public void TapKey(Key k) { Journal?.TapKey(k); _pressed[(int)k] = true; _released[(int)k] = true; AnyKeyDown = true; }

    public void PointerPress(Vector2 pos, int finger = 0)
    {
        Journal?.Pointer(PointerPhase.Pressed, pos, finger);
        if (finger == 0) { PointerPosition = pos; PointerDown = true; PointerPressedThisFrame = true; }
        _events.Add(new PointerEvent(finger, PointerPhase.Pressed, pos));
    }

    public void PointerMove(Vector2 pos, int finger = 0)
    {
        Journal?.Pointer(PointerPhase.Held, pos, finger);
        if (finger == 0) PointerPosition = pos;
        if (finger != 0 || _pointerDown) _events.Add(new PointerEvent(finger, PointerPhase.Held, pos));
    }

    /// <summary>Moves the mouse without a button held (hover).</summary>
    public void Hover(Vector2 pos)
    {
        if (pos != PointerPosition) Journal?.Hover(pos);
        PointerPosition = pos;
    }

    public void PointerRelease(Vector2 pos, int finger = 0)
    {
        Journal?.Pointer(PointerPhase.Released, pos, finger);
        if (finger == 0) { PointerPosition = pos; PointerDown = false; PointerReleasedThisFrame = true; }
        _events.Add(new PointerEvent(finger, PointerPhase.Released, pos));
    }

    internal void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Pad.EndFrame();
        PressedThisFrame = Key.None;
        AnyKeyDown = false;
        _events.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
    }
}
