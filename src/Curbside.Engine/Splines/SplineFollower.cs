using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Carries its object along a <see cref="SplinePath"/> at <see cref="FollowSpeed"/> world units per second of
/// scaled time while <see cref="Follow"/> is on, facing along the path, offset sideways by <see cref="SideOffset"/>.
/// </summary>
public sealed class SplineFollower : Component
{
    private SplinePath? _spline;
    private bool _endRaised;

    public SplinePath? Spline
    {
        get => _spline;
        set { _spline = value; _endRaised = false; }
    }

    public float FollowSpeed { get; set; }
    public bool Follow { get; set; }
    /// <summary>Metres along the path.</summary>
    public float Distance { get; set; }
    /// <summary>Sideways (x, right of the path) and vertical (y) offset from the path, world units.</summary>
    public Vector2 SideOffset { get; set; }
    /// <summary>Turn the object to face along the path.</summary>
    public bool ApplyRotation { get; set; } = true;

    /// <summary>Raised once when the follower reaches the end of the path.</summary>
    public event Action? EndReached;

    /// <summary>0..1 along the path.</summary>
    public float Percent
    {
        get { float len = _spline?.Length ?? 0f; return len <= 0f ? 0f : Math.Clamp(Distance / len, 0f, 1f); }
        set { float len = _spline?.Length ?? 0f; Distance = Math.Clamp(value, 0f, 1f) * len; if (value < 1f) _endRaised = false; }
    }

    /// <summary>Rebuilds the path's samples (after its points moved) and keeps the follower's place.</summary>
    public void RebuildImmediate()
    {
        _spline?.Rebuild();
        Apply();
    }

    /// <summary>Jumps to the path point nearest to the object's current position.</summary>
    public void SnapToNearest()
    {
        if (_spline == null) return;
        Distance = _spline.Project(Transform.Position);
        Apply();
    }

    protected internal override void Update()
    {
        if (_spline == null || !Follow) return;
        Distance += FollowSpeed * Time.DeltaTime;
        float len = _spline.Length;
        if (Distance >= len)
        {
            Distance = len;
            Apply();
            if (!_endRaised) { _endRaised = true; EndReached?.Invoke(); }
            return;
        }
        Apply();
    }

    /// <summary>Places the object at its current distance.</summary>
    public void Apply()
    {
        if (_spline == null) return;
        var (p, f) = _spline.Evaluate(Distance);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f) is var r && r.LengthSquared() > 1e-8f ? r : Vector3.UnitX);
        Transform.Position = p + right * SideOffset.X + Vector3.UnitY * SideOffset.Y;
        if (ApplyRotation)
        {
            var flat = new Vector3(f.X, 0, f.Z);
            if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        }
    }
}
