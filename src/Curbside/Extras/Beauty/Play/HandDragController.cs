using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// Moves the player's big hand across the track: a drag with finger 0 puts it at its place when the drag began plus
/// the pixels dragged / <see cref="PixelsPerMetre"/>, and ←/→ (or A/D) slide it; either way within
/// ±<see cref="Limit"/>. The first move starts the item stream and hides the instruction.
/// </summary>
public sealed class HandDragController : LevelComponent
{
    public const float PixelsPerMetre = 98f, Limit = 5.5f;
    /// <summary>Metres per second the keys slide the hand, and how quickly the hand catches up with where it is sent.</summary>
    public const float KeySpeed = 14f, Follow = 22f;
    /// <summary>Pixels of drag that count as a first move.</summary>
    public const float FirstMovePixels = 4f;

    public GameManager? _gameManager { get; private set; }
    /// <summary>Where the hand is sent (x).</summary>
    public float targetX { get; private set; }
    /// <summary>The instruction shown until the first move.</summary>
    public GameObject? hint;
    /// <summary>How many times the hand was moved by a drag and by the keys (for the report).</summary>
    public int drags, keyFrames;

    private float _dragStartX, _dragStartPointer;
    private bool _dragging;
    private DragGestures? _gestures;
    private Action<DragInfo>? _started, _dragged, _ended;

    protected override void OnEnable()
    {
        _gestures ??= DragGestures.For(Runtime);
        _gestures.DragStarted += _started ??= OnStarted;
        _gestures.Dragging += _dragged ??= OnDragging;
        _gestures.DragEnded += _ended ??= OnEnded;
    }

    protected override void OnDisable()
    {
        if (_gestures == null) return;
        _gestures.DragStarted -= _started;
        _gestures.Dragging -= _dragged;
        _gestures.DragEnded -= _ended;
    }

    private bool Playing(out GameManager gm)
    {
        gm = _gameManager ??= FindLevel()!;
        return gm != null && !gm.Flow.Finished && ReachedByInput;
    }

    private void OnStarted(DragInfo d)
    {
        if (d.Index != 0 || !Playing(out _)) return;
        _dragging = true;
        _dragStartX = targetX;
        _dragStartPointer = d.Position.X;
        drags++;
    }

    private void OnDragging(DragInfo d)
    {
        if (d.Index != 0 || !_dragging || !Playing(out var gm)) return;
        float dx = d.Position.X - _dragStartPointer;
        targetX = Math.Clamp(_dragStartX + dx / PixelsPerMetre, -Limit, Limit);
        if (MathF.Abs(dx) >= FirstMovePixels) Begin(gm);
    }

    private void OnEnded(DragInfo d)
    {
        if (d.Index == 0) _dragging = false;
    }

    /// <summary>The player's first move: the stream may begin.</summary>
    private void Begin(GameManager gm)
    {
        if (gm.Flow.Started) return;
        gm.Flow.BeginPlay();
        hint?.SetActive(false);
    }

    protected override void Update()
    {
        if (Playing(out var gm))
        {
            var input = Runtime.Input;
            int dir = (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1 : 0) - (input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1 : 0);
            if (dir != 0)
            {
                targetX = Math.Clamp(targetX + dir * KeySpeed * Time.DeltaTime, -Limit, Limit);
                keyFrames++;
                Begin(gm);
            }
        }
        var p = Transform.LocalPosition;
        float k = 1f - MathF.Exp(-Follow * Time.DeltaTime);
        p.X += (targetX - p.X) * k;
        if (MathF.Abs(targetX - p.X) < 1e-3f) p.X = targetX;
        Transform.LocalPosition = p;
        // A slight roll toward the way it moves makes the hand feel carried.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Math.Clamp((p.X - targetX) * 0.08f, -0.12f, 0.12f));
    }
}
