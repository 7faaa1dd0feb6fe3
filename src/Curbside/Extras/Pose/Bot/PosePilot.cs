using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Pose;

/// <summary>
/// Poses the figure of the pose extra through fingers 0 and 1 (the mouse's two buttons), then presses DONE. The
/// perfect pose, each pin the pose asks for put on its spot: a drag that starts beside the figure and ends on a pin (it
/// must carry nothing), the left foot, the head and the spine, the left hand pulled out past its limit and back onto
/// its spot, and the right hand raised onto its spot with a second finger while the first still holds the left; DONE by its key (Enter) with the keys, a click with the mouse. Random drags four
/// pins it draws from the seed; the other strategies press DONE at once.
/// </summary>
public sealed partial class PosePilot : ExtraPilot
{
    /// <summary>Frames before the first gesture: the instruction is read and the camera has settled.</summary>
    public const int WaitFrames = 30;
    /// <summary>Frames a drag takes from its press to its release.</summary>
    public const int DragFrames = 30;

    private readonly DragPin? _pins;
    private readonly PoseStage? _stage;
    private readonly PoseGoal? _goal;
    private readonly Vector3[] _rest = new Vector3[DragPin.PinCount];
    private readonly Vector3[] _before = new Vector3[DragPin.PinCount];
    private int _move, _frame, _randomDrags, _missedMoved, _releases;
    private bool _scaleOk = true, _donePressed;
    // The gestures under way, one per finger: the pin held (or none), where the finger went down and where it goes.
    private readonly Gesture[] _fingers = new Gesture[2];

    private struct Gesture
    {
        public bool Down;
        public int Pin;
        public Vector2 From, To;
    }

    public PosePilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _pins = runtime.FindObjectOfType<DragPin>(includeInactive: true);
        _stage = runtime.FindObjectOfType<PoseStage>(includeInactive: true);
        _goal = runtime.FindObjectOfType<PoseGoal>(includeInactive: true);
        for (int i = 0; i < DragPin.PinCount; i++) _rest[i] = _pins?.Pin((PinId)i)?.LocalScale ?? Vector3.One;
    }

    public override bool Step(double now)
    {
        if (_pins == null || _stage == null || _donePressed) return false;
        _frame++;
        if (_frame <= WaitFrames && _move == 0) return true;
        if (_strategy == AutoplayStrategy.Perfect) Perfect();
        else if (_strategy == AutoplayStrategy.Random) RandomDrags();
        else PressDone();
        return true;
    }

    public override object? Template() => new PoseTemplateRecord(
        _pins?.MaxHeldAtOnce ?? 0,
        _pins?.PinsDragged ?? 0,
        _scaleOk && _releases > 0,
        _pins?.LeftHandClampedFrames ?? 0,
        _pins?.MissedStarts ?? 0,
        _missedMoved,
        _stage?.Done ?? false);

    public override void LetGo()
    {
        for (int f = 0; f < _fingers.Length; f++)
            if (_fingers[f].Down) Release(f);
    }

    /// <summary>Where a world point shows on the screen (pixels, origin top left).</summary>
    private Vector2 Screen(Vector3 world)
    {
        var size = _rt.ScreenSize;
        var v = ViewportProjection.WorldToViewport(_rt.Camera, size, world);
        return new Vector2(v.X * size.X, (1f - v.Y) * size.Y);
    }

    private Vector2 PinOnScreen(PinId pin) => Screen(_pins!.Pin(pin)!.Position);

    /// <summary>Pixels per world unit at the figure's depth, across.</summary>
    private float PixelsPerMetre()
    {
        var at = _pins!.Pin(PinId.Spine)!.Position;
        return MathF.Abs(Screen(at + Vector3.UnitX).X - Screen(at).X);
    }

    private void Press(int finger, Vector2 at, Vector2 to)
    {
        ref var g = ref _fingers[finger];
        g = new Gesture { Down = true, Pin = -1, From = at, To = to };
        _hands.Pointer(PointerPhase.Pressed, at, finger);
    }

    private void Hold(int finger, float t)
    {
        ref var g = ref _fingers[finger];
        if (!g.Down) return;
        _hands.Pointer(PointerPhase.Held, Vector2.Lerp(g.From, g.To, Math.Clamp(t, 0f, 1f)), finger);
        // The frame after the press the pin has been taken: it shows grown.
        if (g.Pin < 0) g.Pin = HeldBy(finger);
        if (g.Pin >= 0 && !Near(_pins!.Pin((PinId)g.Pin)!.LocalScale, _rest[g.Pin] * DragPin.HeldScale)) _scaleOk = false;
    }

    private void Release(int finger)
    {
        ref var g = ref _fingers[finger];
        if (!g.Down) return;
        g.Down = false;
        _hands.Pointer(PointerPhase.Released, g.To, finger);
        if (g.Pin >= 0) _releases++;
    }

    /// <summary>Called a frame after a release: the pin is back at its own size.</summary>
    private void CheckRestored(int finger)
    {
        int pin = _fingers[finger].Pin;
        if (pin >= 0 && !Near(_pins!.Pin((PinId)pin)!.LocalScale, _rest[pin])) _scaleOk = false;
        _fingers[finger].Pin = -1;
    }

    private int HeldBy(int finger)
    {
        for (int i = 0; i < DragPin.PinCount; i++) if (_pins!.CurrentDragIndex((PinId)i) == finger) return i;
        return -1;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

    private void PressDone()
    {
        if (_donePressed || _stage!.doneButton == null || _hands.Busy) return;
        _donePressed = true;
        // Its key (Enter) with the keys, a click with the mouse, the button's own click with the entries.
        _hands.Tap(_stage.doneButton);
    }

    private void NextMove()
    {
        _move++;
        _frame = WaitFrames;
    }

    /// <summary>Frames into the current move.</summary>
    private int At => _frame - WaitFrames;
}
