using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Walks its object along paths of a <see cref="NavGrid"/> (the one set in <see cref="Grid"/>, else the runtime's
/// service): give it a destination and every frame it moves at <see cref="Speed"/> along straight legs around the
/// blocked cells, turning to face where it goes, on the ground plane only (its height is left to others: a jump
/// tween, a fall). Switched off (<see cref="Component.Enabled"/> false) it stands still and forgets its path.
/// Setting the same destination again every frame, as a chaser does, plans anew only when the destination leaves its
/// cell; nothing is allocated per frame once the path buffers have grown.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly NavPath _path = new();
    private NavGrid? _grid;
    private int _next, _gridVersion;
    private bool _moving;

    /// <summary>The grid paths are found on; null means the runtime's <see cref="NavGrid"/> service.</summary>
    public NavGrid? Grid
    {
        get => _grid ?? Runtime.GetService<NavGrid>();
        set => _grid = value;
    }

    /// <summary>World units per second along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns about world up towards its motion; 0 leaves its rotation alone.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>The walk ends this far (world units) before the end of the path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>True holds the agent where it is, keeping its path; false walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The path being walked (its corners and status); empty when there is none.</summary>
    public NavPath Path => _path;

    /// <summary>True while the agent has a path it has not finished.</summary>
    public bool HasPath => _moving;

    /// <summary>The status of the path being walked (invalid when none).</summary>
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>Where the path being walked ends (for a partial path, the reachable point closest to the destination).</summary>
    public Vector3 Destination => _path.End;

    /// <summary>World units per second the agent moved at in the last frame (zero when standing).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Distance left along the path on the ground, from where the agent stands to the path's end; 0 with no path.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!_moving) return 0f;
            var corners = _path.Corners;
            float sum = NavGrid.GroundDistance(Transform.Position, corners[_next]);
            for (int i = _next + 1; i < corners.Length; i++) sum += NavGrid.GroundDistance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>
    /// Plans a path from here to <paramref name="target"/> and walks it: a complete one, or when the target cannot be
    /// reached a partial one to the closest reachable point. False (and the agent stops) when no path starts here, the
    /// agent is off, or it has no grid.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = Grid;
        if (grid == null || !IsActiveAndEnabled) return false;
        if (KeepsPathTo(grid, target)) return true;
        grid.FindPath(Transform.Position, target, _path);
        return Begin(grid);
    }

    /// <summary>
    /// Plans a path from here to <paramref name="target"/> into <paramref name="path"/> without walking it; true when
    /// a path was found (its <see cref="NavPath.Status"/> tells complete from partial).
    /// </summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        var grid = Grid;
        if (grid == null) { path.Clear(); return false; }
        return grid.FindPath(Transform.Position, target, path) != NavPathStatus.Invalid;
    }

    /// <summary>Walks a path found before (copied, so the caller may reuse it); false for an invalid path or when off.</summary>
    public bool SetPath(NavPath path)
    {
        var grid = Grid;
        if (grid == null || !IsActiveAndEnabled) return false;
        _path.CopyFrom(path);
        return Begin(grid);
    }

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _moving = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once and forgets its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    private bool Begin(NavGrid grid)
    {
        _gridVersion = grid.Version;
        _next = 1;
        _moving = _path.Status != NavPathStatus.Invalid;
        if (!_moving) Velocity = Vector3.Zero;
        return _moving;
    }

    /// <summary>A destination moved within the cell the held path ends in: only the end moves.</summary>
    private bool KeepsPathTo(NavGrid grid, Vector3 target)
    {
        if (!_moving || _path.Status != NavPathStatus.Complete || grid.Version != _gridVersion) return false;
        if (!grid.Contains(target) || grid.CellOf(target) != grid.CellOf(_path.End)) return false;
        var corners = _path.Corners;
        var from = corners.Length >= 2 ? corners[^2] : Transform.Position;
        if (_next == corners.Length - 1) from = Transform.Position;
        if (!grid.IsClearLine(from, target)) return false;
        _path.ReplaceEnd(target);
        return true;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        if (!_moving || IsStopped) { Velocity = Vector3.Zero; return; }
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var corners = _path.Corners;
        var at = Transform.Position;
        var start = at;
        float step = MathF.Max(0f, Speed) * dt;
        float left = RemainingDistance;
        if (left - step <= StoppingDistance)
        {
            step = MathF.Max(0f, left - StoppingDistance);
            _moving = false;
        }
        while (step > 0f && _next < corners.Length)
        {
            var corner = corners[_next];
            float d = NavGrid.GroundDistance(at, corner);
            if (d > step)
            {
                at.X += (corner.X - at.X) * step / d;
                at.Z += (corner.Z - at.Z) * step / d;
                break;
            }
            at.X = corner.X;
            at.Z = corner.Z;
            step -= d;
            if (_next < corners.Length - 1) _next++; else break;
        }
        Transform.Position = at;
        Velocity = (at - start) / dt;
        Face(at - start, dt);
    }

    private void Face(Vector3 motion, float dt)
    {
        if (AngularSpeed <= 0f || motion.X * motion.X + motion.Z * motion.Z < 1e-10f) return;
        float want = MathF.Atan2(motion.X, motion.Z);
        var forward = Transform.Forward;
        float have = MathF.Atan2(forward.X, forward.Z);
        float turn = want - have;
        while (turn > MathF.PI) turn -= 2f * MathF.PI;
        while (turn < -MathF.PI) turn += 2f * MathF.PI;
        float most = AngularSpeed * MathF.PI / 180f * dt;
        turn = Math.Clamp(turn, -most, most);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, have + turn);
    }
}
