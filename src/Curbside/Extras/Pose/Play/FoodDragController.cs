using System.Collections;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// A food item with a body: pressed, it stops falling and rises towards a local height of <see cref="RiseTo"/> (held
/// up to the figure's chest), easing by a fixed share each sixtieth of a second for <see cref="lerpDuration"/> seconds,
/// so that it rises as high at any frame rate; let go, it falls. It finds its own presses: a drag that starts on its
/// volume is its press and that finger's lift its release.
/// </summary>
public sealed class FoodDragController : Component
{
    /// <summary>The height it rises towards (metres above the floor) and the share of the way it eases each 1/60 s.</summary>
    public const float RiseTo = 1.2f, RiseShare = 0.015f;
    /// <summary>The item's touch and landing radius (world units).</summary>
    public const float Radius = 0.2f;

    /// <summary>False while held (set when pressed), true once let go.</summary>
    public bool mouseDowned { get; private set; } = true;
    public float timeElapsed { get; private set; }
    public float lerpDuration { get; private set; } = 1f;
    public Rigidbody? rb { get; private set; }

    private Coroutine? _rise;
    private DragGestures? _gestures;
    private Action<DragInfo>? _start, _end;
    private int _finger = -1;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        _gestures ??= DragGestures.For(Runtime);
        _start ??= OnDragStart;
        _end ??= OnDragEnd;
        _gestures.DragStarted += _start;
        _gestures.DragEnded += _end;
    }

    protected override void OnDisable()
    {
        if (_gestures == null) return;
        _gestures.DragStarted -= _start;
        _gestures.DragEnded -= _end;
        _finger = -1;
    }

    private void OnDragStart(DragInfo info)
    {
        if (_finger >= 0 || !Runtime.Raycast(CameraRay.FromScreen(Runtime, info.Position), out var hit) || hit.GameObject != GameObject) return;
        _finger = info.Index;
        InputDown();
    }

    private void OnDragEnd(DragInfo info)
    {
        if (info.Index != _finger) return;
        _finger = -1;
        InputUp();
    }

    /// <summary>Held: the body's height is frozen and the item rises.</summary>
    public void InputDown()
    {
        mouseDowned = false;
        if (rb != null) rb.Constraints |= RigidbodyConstraints.FreezePositionY;
        // One rise at a time: a new press starts it again.
        StopCoroutine(_rise);
        _rise = StartCoroutine(Rise());
    }

    /// <summary>Let go: the body is free again and falls.</summary>
    public void InputUp()
    {
        mouseDowned = true;
        if (rb == null) return;
        rb.Constraints &= ~RigidbodyConstraints.FreezePositionY;
        rb.WakeUp();
    }

    private IEnumerator Rise()
    {
        timeElapsed = 0f;
        while (!mouseDowned && timeElapsed < lerpDuration)
        {
            var p = Transform.LocalPosition;
            float share = 1f - MathF.Pow(1f - RiseShare, Time.DeltaTime * 60f);
            Transform.LocalPosition = p with { Y = p.Y + (RiseTo - p.Y) * share };
            timeElapsed += Time.DeltaTime;
            yield return null;
        }
        _rise = null;
    }
}
