using System.Numerics;
using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Bot;

/// <summary>
/// The bot's hands. With <see cref="BotInput.Entries"/> a tap is the button's own click. With keys or the mouse a
/// tap is a gesture on the input layer, one step a frame, as a person makes it: the key the button shows goes down,
/// is held a moment and comes up; or the pointer glides to the button's place on the screen as laid out at the
/// current size, presses, holds and releases there. When a gesture ends it says whether it clicked that button and
/// nothing else; a click on another button (through a panel, or a key taken by something else) is logged as an
/// error, a button without a key or off the screen as well, so a run that meets one fails its checks.
/// </summary>
public sealed partial class BotHands
{
    /// <summary>Frames a key or the mouse button is held (0.1 s at 60 frames per second).</summary>
    public const int HoldFrames = 6;
    /// <summary>Frames the pointer takes to glide to a button.</summary>
    public const int GlideFrames = 8;

    public enum Outcome { None, Clicked, Missed }

    private readonly Runtime _rt;
    private readonly SimulatedInput? _device;
    private Button? _target;
    private Key _key, _rawKey;
    private int _frame = -1, _rawKeyUpIn = -1, _clicksBefore, _swipeMoves;
    private Vector2 _from, _at, _swipeStep;
    private bool _swipe;
    private Outcome _outcome;
    private readonly bool[] _held = new bool[512];
    // Made with the hands, joined to the runtime's devices on first use: steering in play allocates nothing.
    private readonly SimulatedInput _steering = new();
    private bool _steeringAdded;
    private readonly ReplayRecorder? _recorder;
    // On playback the bot only watches: its input comes from the recording, made when its hands reach it.
    private readonly ReplayPlayer? _replay;
    private readonly InputState? _nowhere;

    public BotHands(Runtime runtime, BotInput mode, PadFamily padFamily = PadFamily.Standard)
    {
        _rt = runtime;
        Mode = mode;
        _recorder = runtime.GetService<ReplayRecorder>();
        _replay = runtime.GetService<ReplayPlayer>();
        if (_replay != null) _nowhere = new InputState();
        if (mode == BotInput.Entries) return;
        _device = new SimulatedInput();
        if (mode == BotInput.Pad) StartPad(runtime, padFamily);
        // The pointer starts in the middle of the screen, as a mouse left there.
        _device.Hover(runtime.ScreenSize / 2);
        if (_replay == null) runtime.AddInputDevice(_device);
    }

    public BotInput Mode { get; }

    /// <summary>True while a gesture is under way.</summary>
    public bool Busy => _frame >= 0;

    private UIInputSystem? Ui => _rt.GetSystem<UIInputSystem>();

    /// <summary>How the last gesture ended, once; <see cref="Outcome.None"/> while it runs or when none ended since.</summary>
    public Outcome Take()
    {
        var o = _outcome;
        _outcome = Outcome.None;
        return o;
    }

    /// <summary>Taps <paramref name="button"/>: at once with the entries, else a gesture that ends in later frames.</summary>
    public void Tap(Button button)
    {
        if (Mode == BotInput.Entries)
        {
            _recorder?.BotClick(button);
            bool took = _replay != null ? _replay.PlayBotClick(button) : button.Click();
            _outcome = took ? Outcome.Clicked : Outcome.Missed;
            return;
        }
        _target = button;
        _swipe = false;
        _clicksBefore = Ui?.Clicks ?? 0;
        if (Mode == BotInput.Pad)
        {
            TapByPad(button);
            return;
        }
        if (Mode == BotInput.Keys)
        {
            // The key the player chose for the button's action, as its cap shows it.
            _key = _rt.Input.Bindings.KeyFor(button.Shortcut != Key.None ? button.Shortcut : button.SecondShortcut);
            if (_key == Key.None)
            {
                _rt.Log.Error($"autoplay: the {button.Name} button has no key, so it cannot be played by keys.");
                _outcome = Outcome.Missed;
                return;
            }
        }
        else
        {
            _from = _device!.PointerAt;
            if (!OnScreen(button, out _)) _rt.Log.Error($"autoplay: the {button.Name} button lies (partly) off the {_rt.ScreenSize.X}x{_rt.ScreenSize.Y} screen.");
        }
        _frame = 0;
        Act();
    }

    /// <summary>A sideways drag with the pointer: a press at <paramref name="from"/>, <paramref name="moves"/> moves of <paramref name="step"/>, a release.</summary>
    public void Swipe(Vector2 from, Vector2 step, int moves)
    {
        _swipe = true;
        _target = null;
        _from = from;
        _swipeStep = step;
        _swipeMoves = moves;
        _frame = 0;
        Act();
    }

    /// <summary>A key with no button of its own (the J testing key): down now, up after a human hold.</summary>
    public void PressKey(Key k)
    {
        if (Mode == BotInput.Entries)
        {
            if (_replay != null) _replay.PlayBot(ReplayTag.BotKeyTap);
            else _rt.Input.TapKey(k);
            return;
        }
        if (Mode == BotInput.Pad && PressPad(k)) return;
        _device!.KeyDown(k);
        _rawKey = k;
        _rawKeyUpIn = HoldFrames;
    }

    /// <summary>
    /// Holds <paramref name="k"/> down or lets it go, for steering: a key down or up on the input layer, read from the
    /// next frame on. Nothing happens when it is already so.
    /// </summary>
    public void HoldKey(Key k, bool down)
    {
        if (_held[(int)k] == down) return;
        _held[(int)k] = down;
        if (Mode == BotInput.Pad && HoldPad(k, down)) return;
        // Held keys go through a device even with the entries, so that a window's real keyboard does not let them go.
        var device = _device ?? Steering();
        if (down) device.KeyDown(k);
        else device.KeyUp(k);
    }

    /// <summary>Finger 0 on the input layer, for steering with the on-screen stick (only with the mouse mode's device).</summary>
    public void Pointer(PointerPhase phase, Vector2 at)
    {
        // With the entries a pointer goes through the steering device, as held keys do (a pilot's clicks in the world).
        if (Mode == BotInput.Pad) { PadPointer(phase, at, 0); return; }
        Finger(_device ?? Steering(), phase, at, 0);
    }

    /// <summary>A finger (0 the mouse's left button, 1 its right) on the input layer, with any mode, as <see cref="Pointer(PointerPhase, Vector2)"/>.</summary>
    public void Pointer(PointerPhase phase, Vector2 at, int finger)
    {
        if (Mode == BotInput.Pad) { PadPointer(phase, at, finger); return; }
        Finger(_device ?? Steering(), phase, at, finger);
    }

    private static void Finger(SimulatedInput device, PointerPhase phase, Vector2 at, int finger)
    {
        switch (phase)
        {
            case PointerPhase.Pressed: device.Press(at, finger); break;
            case PointerPhase.Held: device.MoveHeld(at, finger); break;
            case PointerPhase.Released: device.Release(at, finger); break;
        }
    }

    private SimulatedInput Steering()
    {
        if (!_steeringAdded)
        {
            _steeringAdded = true;
            if (_replay == null) _rt.AddInputDevice(_steering);
        }
        return _steering;
    }

    /// <summary>Finger 0 on the input layer at once, within the bot's update (the walk's first swipe with the entries).</summary>
    public void PointerNow(PointerPhase phase, Vector2 at)
    {
        if (_replay != null)
        {
            _replay.PlayBot(phase switch { PointerPhase.Pressed => ReplayTag.BotPress, PointerPhase.Held => ReplayTag.BotMove, _ => ReplayTag.BotRelease });
            return;
        }
        var input = _rt.Input;
        if (phase == PointerPhase.Pressed) input.PointerPress(at);
        else if (phase == PointerPhase.Held) input.PointerMove(at);
        else input.PointerRelease(at);
    }

    /// <summary>The bot's update is over (call last in it): on playback the rest of its recorded input of the step is made.</summary>
    public void EndUpdate()
    {
        _recorder?.EndBot();
        if (_replay == null) return;
        _replay.PlayBotRest();
        // Its own devices reach nothing on playback; they are emptied so they do not grow.
        if (_device != null) ((IInputDevice)_device).Feed(_nowhere!);
        ((IInputDevice)_steering).Feed(_nowhere!);
        if (_pad != null) ((IInputDevice)_pad).Feed(_nowhere!);
    }

    /// <summary>One frame of the gesture under way; call once at the start of every frame's update.</summary>
    public void Step()
    {
        _recorder?.BeginBot();
        if (_rawKeyUpIn > 0 && --_rawKeyUpIn == 0) _device!.KeyUp(_rawKey);
        if (Mode == BotInput.Pad) StepPad();
        if (_frame < 0) return;
        _frame++;
        Act();
    }

    private void Act()
    {
        if (_swipe) ActSwipe();
        else if (Mode == BotInput.Pad) ActPad();
        else if (Mode == BotInput.Keys) ActKey();
        else ActMouse();
    }

    private void ActKey()
    {
        if (_frame == 0) _device!.KeyDown(_key);
        else if (_frame == HoldFrames) _device!.KeyUp(_key);
        else if (_frame > HoldFrames) Finish();
    }

    private void ActMouse()
    {
        var button = _target!;
        if (_frame < GlideFrames)
        {
            // Aims at where the button is now: panels slide and buttons bob.
            OnScreen(button, out var aim);
            _device!.Hover(Vector2.Lerp(_from, aim, (_frame + 1f) / GlideFrames));
        }
        else if (_frame == GlideFrames)
        {
            OnScreen(button, out _at);
            _device!.Press(_at);
        }
        else if (_frame < GlideFrames + HoldFrames) _device!.MoveHeld(_at);
        else if (_frame == GlideFrames + HoldFrames) _device!.Release(_at);
        else Finish();
    }

    private void ActSwipe()
    {
        var at = _from + _swipeStep * Math.Min(_frame, _swipeMoves);
        if (_frame == 0) _device!.Press(at);
        else if (_frame <= _swipeMoves) _device!.MoveHeld(at);
        else if (_frame == _swipeMoves + 1) _device!.Release(at);
        else
        {
            _frame = -1;
            _outcome = Outcome.Clicked;
        }
    }

    private void Finish()
    {
        _frame = -1;
        var ui = Ui;
        var target = _target!;
        _target = null;
        int clicks = (ui?.Clicks ?? 0) - _clicksBefore;
        if (clicks == 1 && ui!.LastClicked == target)
        {
            _outcome = Outcome.Clicked;
            return;
        }
        _outcome = Outcome.Missed;
        // Named only here: a tap that went right makes no text.
        string how = Mode switch { BotInput.Keys => $"the {_key} key", BotInput.Pad => "the pad", _ => "a click" };
        if (clicks > 0)
            _rt.Log.Error($"autoplay: {how} meant for the {target.Name} button clicked {ui!.LastClicked?.Name ?? "something"} ({clicks} click(s)).");
        else
            _rt.Log.Warning($"autoplay: {how} did not click the {target.Name} button{(target.IsClickable ? "" : " (it stopped answering)")}.");
    }

    /// <summary>Whether the button lies wholly on the screen; <paramref name="centre"/> is the middle of its visible part.</summary>
    private bool OnScreen(Button button, out Vector2 centre)
    {
        var rect = button.GetComponent<UIRect>();
        var screen = _rt.ScreenSize;
        if (rect == null)
        {
            centre = screen / 2;
            return false;
        }
        var (r, _) = rect.ComputeScreenRect(screen);
        float left = Math.Max(r.X, 0f), top = Math.Max(r.Y, 0f);
        float right = Math.Min(r.X + r.Z, screen.X), bottom = Math.Min(r.Y + r.W, screen.Y);
        centre = new Vector2((left + right) / 2, (top + bottom) / 2);
        return r.X >= 0 && r.Y >= 0 && r.X + r.Z <= screen.X && r.Y + r.W <= screen.Y;
    }
}
