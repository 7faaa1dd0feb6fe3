using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Watches the shapes of every <see cref="RestingGroup"/> (the parked cars) and tells which of them have stood still
/// long enough to be drawn merged: a group joins after <see cref="SettleFrames"/> frames in which none of its shapes
/// moved, changed colour, lighting or form, or was shown or hidden, and none was added or taken away; it leaves on
/// the frame one of these happens. Only reads the game; allocates only when the groups change.
/// </summary>
public sealed class RestingShapes
{
    /// <summary>Frames in a row a group looks the same before it is merged.</summary>
    public const int SettleFrames = 10;

    private readonly FoundObjects<RestingGroup> _found = new(64);
    private readonly Dictionary<RestingGroup, Group> _groups = new(64);
    private readonly List<RestingGroup> _gone = new(64);
    private readonly List<ShapeRenderer> _scratch = new(64);
    private readonly HashSet<ShapeRenderer> _merged = new(1024);
    private readonly List<ShapeRenderer> _mergedList = new(1024);
    private Runtime? _runtime;
    private int _hierarchyVersion;
    private int _frame;

    /// <summary>Changes whenever the set of merged shapes does.</summary>
    public int Version { get; private set; }

    /// <summary>The shapes drawn merged now: shown, opaque and not <see cref="ShapeRenderer.Static"/> (those the street takes).</summary>
    public IReadOnlyList<ShapeRenderer> Merged => _mergedList;

    /// <summary>True when <paramref name="shape"/> is drawn merged, so not on its own.</summary>
    public bool IsMerged(ShapeRenderer shape) => _merged.Count > 0 && _merged.Contains(shape);

    /// <summary>Looks at every group once a frame, before drawing.</summary>
    public void Update(Runtime runtime)
    {
        _frame++;
        bool recollect = !ReferenceEquals(runtime, _runtime) || runtime.HierarchyVersion != _hierarchyVersion;
        _runtime = runtime;
        _hierarchyVersion = runtime.HierarchyVersion;
        var found = _found.In(runtime);
        bool changed = false;
        foreach (var g in found)
        {
            if (!_groups.TryGetValue(g, out var group)) _groups[g] = group = new Group();
            group.SeenAt = _frame;
            bool still = true;
            if (recollect || group.Shapes.Count == 0) still = group.Collect(g, _scratch);
            still &= group.Unchanged();
            // A look seen for the first time counts once.
            group.StillFrames = still ? group.StillFrames + 1 : 1;
            bool merged = group.StillFrames >= SettleFrames;
            if (merged != group.Merged)
            {
                group.Merged = merged;
                changed = true;
            }
        }
        if (_groups.Count != found.Count)
        {
            _gone.Clear();
            foreach (var (g, group) in _groups)
                if (group.SeenAt != _frame)
                {
                    _gone.Add(g);
                    changed |= group.Merged;
                }
            foreach (var g in _gone) _groups.Remove(g);
        }
        if (changed) Gather();
    }

    private void Gather()
    {
        Version++;
        _merged.Clear();
        _mergedList.Clear();
        foreach (var group in _groups.Values)
        {
            if (!group.Merged) continue;
            foreach (var s in group.Shapes)
                if (Drawn(s) && !s.Static && s.Color.A >= 0.999f && _merged.Add(s)) _mergedList.Add(s);
        }
    }

    private static bool Drawn(ShapeRenderer s) => s.Enabled && !s.IsDestroyed && s.GameObject.ActiveInHierarchy;

    /// <summary>One group's shapes and how each looked when last seen.</summary>
    private sealed class Group
    {
        public readonly List<ShapeRenderer> Shapes = new();
        private readonly List<Look> _looks = new();
        public int SeenAt, StillFrames;
        public bool Merged;

        /// <summary>Gathers the group's shapes again; false when they are not the ones it had.</summary>
        public bool Collect(RestingGroup g, List<ShapeRenderer> scratch)
        {
            scratch.Clear();
            g.GameObject.GetComponentsInChildren(scratch, includeInactive: true);
            bool same = scratch.Count == Shapes.Count;
            for (int i = 0; same && i < scratch.Count; i++) same = ReferenceEquals(scratch[i], Shapes[i]);
            if (same) return true;
            Shapes.Clear();
            Shapes.AddRange(scratch);
            _looks.Clear();
            foreach (var s in Shapes) _looks.Add(Look.Of(s));
            return false;
        }

        /// <summary>Compares every shape with how it last looked, and keeps how it looks now.</summary>
        public bool Unchanged()
        {
            bool same = true;
            for (int i = 0; i < Shapes.Count; i++)
            {
                var now = Look.Of(Shapes[i]);
                if (now.Equals(_looks[i])) continue;
                _looks[i] = now;
                same = false;
            }
            return same;
        }
    }

    private readonly record struct Look(Matrix4x4 World, Color Color, ShapeKind Kind, int Segments, bool Shown, bool Unlit, bool Static)
    {
        public static Look Of(ShapeRenderer s) =>
            new(s.Transform.LocalToWorld, s.Color, s.Shape, s.Segments, Drawn(s), s.Unlit, s.Static);
    }
}
