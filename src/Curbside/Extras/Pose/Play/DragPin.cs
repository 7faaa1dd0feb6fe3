using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// The posing game's input: each finger's drag (the mouse's left button is finger 0, its right button finger 1, touch
/// points the fingers after them) picks the pin it starts on and carries it, the pin's x and y following the finger's
/// world point at depth <see cref="zPos"/> and its z kept. A held pin is 10 % larger until let go, and is taken by no
/// other finger (a second finger on it reaches past it, to the pin behind or to nothing). The left hand's pin goes
/// no farther sideways than <see cref="dragLimitLeftHandX"/> from where it started; a drag that starts off every pin
/// carries nothing, wherever it goes. A mouse has one pointer, so its right button holds pins in place instead
/// (DragPin.Hold.cs): a right click while the left button carries a pin leaves that pin held where it is, marked, so
/// the left button can take another; a right click on it, or off every pin, lets it go.
/// </summary>
public sealed partial class DragPin : Component
{
    /// <summary>How much larger a pin is while held.</summary>
    public const float HeldScale = 1.1f;
    public const int PinCount = 10;

    public Transform? dragObjLEFT_HAND, dragObjRIGHT_HAND, dragObjLEFT_FOOT, dragObjRIGHT_FOOT, dragObj_SPINE, dragObj_HEAD;
    public Transform? dragObjLEFT_ELBOW, dragObjRIGHT_ELBOW, dragObjLEFT_KNEE, dragObjRIGHT_KNEE;
    /// <summary>Depth from the camera (world units) at which a screen point becomes a world point.</summary>
    public float zPos = 3f;
    /// <summary>The left hand's pin as it was before the first frame.</summary>
    public Vector3 leftHandStartPosition { get; private set; }
    /// <summary>How far sideways (world x) the left hand's pin may go from <see cref="leftHandStartPosition"/>.</summary>
    public float dragLimitLeftHandX = 1.5f;

    // Per pin, in PinId order: the pin, the finger holding it (-1: none), its size when not held, where it was
    // grabbed from the finger's point, whether it was ever dragged.
    private readonly Transform?[] _pins = new Transform?[PinCount];
    private readonly int[] _index = { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 };
    private readonly Vector3[] _restScale = new Vector3[PinCount];
    private readonly Vector3[] _offset = new Vector3[PinCount];
    private readonly bool[] _dragged = new bool[PinCount];
    private readonly Collider?[] _colliders = new Collider?[PinCount];
    private Action<DragInfo>? _start, _drag, _end;
    private DragGestures? _gestures;
    private bool _setUp;

    /// <summary>The most pins held at once so far.</summary>
    public int MaxHeldAtOnce { get; private set; }
    /// <summary>Pins dragged at least once.</summary>
    public int PinsDragged { get; private set; }
    /// <summary>Moves of the left hand's pin refused because they went past its limit.</summary>
    public int LeftHandClampedFrames { get; private set; }
    /// <summary>Drags that started off every pin (they carry nothing).</summary>
    public int MissedStarts { get; private set; }

    /// <summary>The pin transform of <paramref name="pin"/> (once set up).</summary>
    public Transform? Pin(PinId pin) => _setUp ? _pins[(int)pin] : PinField(pin);

    /// <summary>The finger holding <paramref name="pin"/>, <see cref="Parked"/> while it is held in place, or −1.</summary>
    public int CurrentDragIndex(PinId pin) => _index[(int)pin];

    /// <summary>How many pins are held now, by a finger or in place.</summary>
    public int HeldCount
    {
        get { int n = 0; for (int i = 0; i < PinCount; i++) if (_index[i] != -1) n++; return n; }
    }

    protected override void OnEnable()
    {
        _gestures ??= DragGestures.For(Runtime);
        _start ??= OnDraggingStart;
        _drag ??= OnDragging;
        _end ??= OnDraggingEnd;
        _gestures.DragStarted += _start;
        _gestures.Dragging += _drag;
        _gestures.DragEnded += _end;
    }

    protected override void OnDisable()
    {
        if (_gestures == null) return;
        _gestures.DragStarted -= _start;
        _gestures.Dragging -= _drag;
        _gestures.DragEnded -= _end;
    }

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        for (int i = 0; i < PinCount; i++)
        {
            var t = PinField((PinId)i);
            _pins[i] = t;
            if (t == null) continue;
            _restScale[i] = t.LocalScale;
            _colliders[i] = t.GameObject.GetComponent<Collider>();
            _marks[i] = t.Find(HoldMarkName)?.GameObject;
            _marks[i]?.SetActive(false);
        }
        if (dragObjLEFT_HAND != null) leftHandStartPosition = dragObjLEFT_HAND.Position;
    }

    private Transform? PinField(PinId pin) => pin switch
    {
        PinId.LeftHand => dragObjLEFT_HAND,
        PinId.RightHand => dragObjRIGHT_HAND,
        PinId.LeftFoot => dragObjLEFT_FOOT,
        PinId.RightFoot => dragObjRIGHT_FOOT,
        PinId.Spine => dragObj_SPINE,
        PinId.Head => dragObj_HEAD,
        PinId.LeftElbow => dragObjLEFT_ELBOW,
        PinId.RightElbow => dragObjRIGHT_ELBOW,
        PinId.LeftKnee => dragObjLEFT_KNEE,
        _ => dragObjRIGHT_KNEE,
    };

    /// <summary>A finger went down: the free pin under it, if any, grows, takes the finger and goes to it.</summary>
    public void OnDraggingStart(DragInfo info)
    {
        SetUp();
        Follow(info, down: true);
        if (info.Index == RightButton && RightClick(info.Position)) return;
        int pin = FreePinUnder(info.Position);
        if (pin < 0)
        {
            MissedStarts++;
            return;
        }
        // A pin held in place is taken up again by the finger that lands on it.
        if (_index[pin] == Parked) LetGo(pin);
        var t = _pins[pin]!;
        _offset[pin] = t.Position - FingerToWorld(info.Position);
        t.LocalScale = _restScale[pin] * HeldScale;
        _index[pin] = info.Index;
        if (!_dragged[pin]) { _dragged[pin] = true; PinsDragged++; }
        MaxHeldAtOnce = Math.Max(MaxHeldAtOnce, HeldCount);
        ToCursor(pin, info);
    }

    /// <summary>A finger moved: the pin it holds (if any) follows it.</summary>
    public void OnDragging(DragInfo info)
    {
        Follow(info, down: true);
        int pin = HeldBy(info.Index);
        if (pin >= 0) ToCursor(pin, info);
    }

    /// <summary>A finger lifted: the pin it held takes its own size back, goes to the finger once more and is free.</summary>
    public void OnDraggingEnd(DragInfo info)
    {
        Follow(info, down: false);
        int pin = HeldBy(info.Index);
        if (pin < 0) return;
        _index[pin] = -1;
        // Its own size, not the held size divided back, so that no number of grabs can leave it grown.
        _pins[pin]!.LocalScale = _restScale[pin];
        ToCursor(pin, info);
    }

    private int HeldBy(int finger)
    {
        for (int i = 0; i < PinCount; i++) if (_index[i] == finger) return i;
        return -1;
    }

    /// <summary>
    /// The pin the ray from the camera through <paramref name="screen"/> meets first, among every volume on every
    /// layer with no distance limit; held pins are left out of the cast, so a finger never takes a pin another holds.
    /// </summary>
    private int FreePinUnder(Vector2 screen)
    {
        // Pins held by a finger are left out; pins held in place are not, so a finger can take one up again.
        for (int i = 0; i < PinCount; i++) if (_index[i] >= 0 && _colliders[i] != null) _colliders[i]!.Enabled = false;
        bool hit = Runtime.Raycast(CameraRay.FromScreen(Runtime, screen), out var h);
        for (int i = 0; i < PinCount; i++) if (_index[i] >= 0 && _colliders[i] != null) _colliders[i]!.Enabled = true;
        if (!hit) return -1;
        for (int i = 0; i < PinCount; i++)
        {
            var t = _pins[i];
            if (t == null) continue;
            for (var x = h.Transform; x != null; x = x.Parent)
                if (x == t) return i;
        }
        return -1;
    }

    /// <summary>The world point at depth <see cref="zPos"/> under a screen point (pixels, origin top left).</summary>
    public Vector3 FingerToWorld(Vector2 screen)
    {
        var size = Runtime.ScreenSize;
        var viewport = new Vector3(screen.X / MathF.Max(size.X, 1f), 1f - screen.Y / MathF.Max(size.Y, 1f), zPos);
        return ViewportProjection.ViewportToWorld(Runtime.Camera, size, viewport);
    }

    private void ToCursor(int pin, DragInfo info)
    {
        SetUp();
        var t = _pins[pin];
        if (t == null) return;
        var p = FingerToWorld(info.Position);
        if (pin == (int)PinId.LeftHand && MathF.Abs(p.X - leftHandStartPosition.X) > dragLimitLeftHandX)
        {
            // Past its limit the hand stays at its last allowed place; back inside, it follows again.
            LeftHandClampedFrames++;
            return;
        }
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
    }
}
