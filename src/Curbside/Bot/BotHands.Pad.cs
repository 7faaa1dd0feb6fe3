using System.Numerics;
using Curbside.Engine;

namespace Curbside.Bot;

/// <summary>
/// The bot's hands on a gamepad (<see cref="BotInput.Pad"/>): a tap walks the focus to the button with d-pad
/// presses (the way to it as the screen lays it out) and presses South on it, or Start for a pause button; keys
/// become pad buttons (Space West, the arrows the d-pad), a steering push the left stick, and the pointer the right
/// stick's pointer with the right shoulder held for a press.
/// </summary>
public sealed partial class BotHands
{
    /// <summary>D-pad presses a tap may take to reach its button before it is given up as unreachable.</summary>
    public const int MaxFocusMoves = 24;
    private const int MoveHoldFrames = 2, GapFrames = 2;

    private VirtualPad? _pad;
    private PadButton _padButton, _padRawButton;
    private int _padHold, _padGap, _padMoves, _padRawUpIn;
    private bool _padFinal, _padOtherAxis;
    private Component? _focusBefore;
    // Per finger (0 the right stick's pointer, 1 the left stick's), the pointer moves still to make.
    private readonly Queue<(PointerPhase Phase, Vector2 At)>[] _pointer = { new(), new() };
    private readonly bool[] _padCursorDown = new bool[2];

    /// <summary>The bot's virtual pad with <see cref="BotInput.Pad"/>, else null (tests feel its rumble).</summary>
    public VirtualPad? Pad => _pad;

    private PadControls? Controls => _rt.GetSystem<PadControls>();

    private void StartPad(Runtime runtime, PadFamily family)
    {
        _pad = new VirtualPad(family);
        // On playback the recorded pad plays; this one's presses reach nothing.
        if (_replay == null) runtime.AddInputDevice(_pad);
        // The haptics rumble the pad the game is played with.
        if (runtime.GetService<IHapticsService>() is PadHaptics { Pad: null } haptics) haptics.Pad = _pad;
    }

    private void TapByPad(Button button)
    {
        _target = button;
        _padMoves = 0;
        _padHold = _padGap = 0;
        _padFinal = _padOtherAxis = false;
        _focusBefore = null;
        _frame = 0;
        ActPad();
    }

    private void ActPad()
    {
        if (_padHold > 0)
        {
            if (--_padHold == 0) { _pad!.Up(_padButton); _padGap = GapFrames; }
            return;
        }
        if (_padGap > 0) { _padGap--; return; }
        if (_padFinal) { _padFinal = false; Finish(); return; }
        var target = _target!;
        var controls = Controls!;
        if (controls.Focused == target) { PadPress(PadButton.South, HoldFrames, final: true); return; }
        if (target.Shortcut == controls.PauseKey || target.SecondShortcut == controls.PauseKey) { PadPress(PadButton.Start, HoldFrames, final: true); return; }
        if (!controls.CanFocus(target))
        {
            if (_rt.Modals.Top?.BackButton == target) { PadPress(PadButton.East, HoldFrames, final: true); return; }
            GiveUp($"autoplay: the {target.Name} button cannot be reached by the pad's focus.");
            return;
        }
        if (++_padMoves > MaxFocusMoves)
        {
            GiveUp($"autoplay: {MaxFocusMoves} d-pad presses did not bring the focus to the {target.Name} button.");
            return;
        }
        // A press that left the focus where it was tries the other axis next.
        if (_focusBefore != null && _focusBefore == controls.Focused) _padOtherAxis = !_padOtherAxis;
        _focusBefore = controls.Focused;
        PadPress(WayTo(controls.Focused, target), MoveHoldFrames, final: false);
    }

    private void GiveUp(string error)
    {
        _rt.Log.Error(error);
        _frame = -1;
        _target = null;
        _outcome = Outcome.Missed;
    }

    private void PadPress(PadButton b, int frames, bool final)
    {
        _pad!.Down(b);
        _padButton = b;
        _padHold = frames;
        _padFinal = final;
    }

    private PadButton WayTo(Component? from, Button to)
    {
        var screen = _rt.ScreenSize;
        var d = Centre(to, screen) - (from != null ? Centre(from, screen) : screen / 2);
        bool horizontal = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        if (_padOtherAxis && MathF.Abs(d.X) > 1f && MathF.Abs(d.Y) > 1f) horizontal = !horizontal;
        return horizontal ? (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y > 0 ? PadButton.DpadDown : PadButton.DpadUp);
    }

    private static Vector2 Centre(Component c, Vector2 screen)
    {
        var rect = c.GetComponent<UIRect>();
        if (rect == null) return screen / 2;
        var (r, _) = rect.ComputeScreenRect(screen);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>A key with a pad button of its own, tapped on the pad; false for the rest (the testing keys stay keys).</summary>
    private bool PressPad(Key k)
    {
        if (!PadButtonFor(k, out var b)) return false;
        _pad!.Down(b);
        _padRawButton = b;
        _padRawUpIn = HoldFrames;
        return true;
    }

    private bool HoldPad(Key k, bool down)
    {
        if (!PadButtonFor(k, out var b)) return false;
        if (down) _pad!.Down(b); else _pad!.Up(b);
        return true;
    }

    private static bool PadButtonFor(Key k, out PadButton b)
    {
        switch (k)
        {
            case Key.Space: b = PadButton.West; return true;
            case Key.Left or Key.A: b = PadButton.DpadLeft; return true;
            case Key.Right or Key.D: b = PadButton.DpadRight; return true;
            case Key.Up or Key.W: b = PadButton.DpadUp; return true;
            case Key.Down or Key.S: b = PadButton.DpadDown; return true;
            case Key.R: b = PadButton.North; return true;
            default: b = default; return false;
        }
    }

    /// <summary>The left stick held at <paramref name="push"/> (x right, y up, length at most 1), past the dead zone as asked.</summary>
    internal void PadStick(Vector2 push)
    {
        float length = push.Length();
        if (length < 1e-4f) { _pad!.LeftStick(Vector2.Zero); return; }
        _pad!.LeftStick(push / length * RawFor(Math.Min(length, 1f)));
    }

    // The raw deflection that reads as `wanted` through the dead zone.
    private float RawFor(float wanted)
    {
        float dz = _rt.Input.Pad.DeadZone;
        return Math.Min(dz + wanted * (1f - dz) + 1e-3f, 1f);
    }

    private void PadPointer(PointerPhase phase, Vector2 at, int finger)
    {
        if ((uint)finger > 1)
        {
            _rt.Log.Error($"autoplay: the pad has two pointers; finger {finger} cannot be played by the pad.");
            return;
        }
        _pointer[finger].Enqueue((phase, at));
    }

    private void StepPad()
    {
        if (_padRawUpIn > 0 && --_padRawUpIn == 0) _pad!.Up(_padRawButton);
        var controls = Controls!;
        // The second pointer moves only once the first is out: the first move of any finger brings it out.
        if (!controls.CursorActive && (_pointer[0].Count > 0 || _pointer[1].Count > 0)) { _pad!.RightStick(new Vector2(RawFor(0.01f), 0)); return; }
        for (int finger = 0; finger < 2; finger++)
        {
            var queue = _pointer[finger];
            var cursor = finger == 0 ? controls.Cursor : controls.Cursor2;
            var stick = Vector2.Zero;
            if (queue.Count > 0)
            {
                var (phase, at) = queue.Peek();
                var d = at - cursor;
                if (d.Length() > 0.75f)
                {
                    var want = new Vector2(d.X, -d.Y) / (PadControls.CursorSpeed / 60f);
                    float l = want.Length();
                    stick = l > 1f ? want / l : want / l * RawFor(l);
                }
                else
                {
                    queue.Dequeue();
                    var shoulder = finger == 0 ? PadButton.RightShoulder : PadButton.LeftShoulder;
                    if (phase == PointerPhase.Pressed && !_padCursorDown[finger]) { _pad!.Down(shoulder); _padCursorDown[finger] = true; }
                    else if (phase == PointerPhase.Released && _padCursorDown[finger]) { _pad!.Up(shoulder); _padCursorDown[finger] = false; }
                }
            }
            if (finger == 0) _pad!.RightStick(stick);
            else if (queue.Count > 0 || _padCursorDown[1]) _pad!.LeftStick(stick);
        }
    }
}
