using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A camera placement. Switched on (object shown) it becomes the live camera, blended to by the brain; the one
/// switched on last wins. With a follow target it keeps <see cref="FollowOffset"/> from it (in the target's
/// frame when <see cref="OffsetInTargetSpace"/>), damped; with a look-at target it aims there.
/// </summary>
public sealed class VirtualCamera : Component
{
    private Vector3 _smoothedPos;
    private bool _hasSmoothed;

    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0, 3, -6);
    public Vector3 LookAtOffset { get; set; } = new(0, 1, 0);
    public bool OffsetInTargetSpace { get; set; } = true;
    /// <summary>Seconds to close most of the gap to the wanted position (0: rigid).</summary>
    public float Damping { get; set; } = 0.25f;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;
    /// <summary>The window shape the view is composed for (see <see cref="CameraState.ComposedAspect"/>); 0: none.</summary>
    public float ComposedAspect { get; set; }
    public int Priority { get; set; }
    internal long ActivationStamp { get; private set; }
    private static long _stamp;

    protected internal override void OnEnable()
    {
        ActivationStamp = Interlocked.Increment(ref _stamp);
        _hasSmoothed = false;
    }

    /// <summary>Where this camera wants to be this frame.</summary>
    public (Vector3 Position, Vector3 Target) Evaluate(float dt)
    {
        Vector3 pos = Transform.Position;
        if (Follow != null)
        {
            var off = OffsetInTargetSpace ? Vector3.Transform(FollowOffset, Follow.Rotation) : FollowOffset;
            var want = Follow.Position + off;
            if (!_hasSmoothed || Damping <= 0f) _smoothedPos = want;
            else _smoothedPos = Vector3.Lerp(_smoothedPos, want, 1f - MathF.Exp(-dt * 3f / Damping));
            _hasSmoothed = true;
            pos = _smoothedPos;
            Transform.Position = pos;
        }
        Vector3 target;
        if (LookAt != null) target = LookAt.Position + LookAtOffset;
        else if (Follow != null) target = Follow.Position + LookAtOffset;
        else target = pos + Transform.Forward * 10f;
        return (pos, target);
    }
}
