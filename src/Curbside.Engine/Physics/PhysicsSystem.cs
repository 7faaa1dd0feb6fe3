using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Moves physics bodies and reports trigger contacts every physics step: enter when two volumes begin to
/// overlap, stay every step while they do, exit when they part. Hidden volumes drop out silently.
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem
{
    private readonly List<Collider> _colliders = new(256);
    private readonly List<Rigidbody> _bodies = new(64);
    // Indices into the colliders of this step's enabled ones on a body.
    private readonly List<int> _bodyColliders = new(64);
    private Placement[] _placed = new Placement[256];
    private readonly HashSet<long> _previous = new(64);
    private readonly HashSet<long> _current = new(64);
    private readonly Dictionary<long, (Collider A, Collider B)> _pairs = new(64);
    private readonly List<long> _exits = new(64);
    private Runtime? _collectedFrom;
    private int _collectedVersion;

    public FrameStage Stage => FrameStage.Physics;

    private readonly BodySolver _solver = new();

    /// <summary>
    /// The height of the level's ground, on which dynamic bodies' solid volumes land; none (the default) lets them
    /// fall without end, as the parking streets want for a fall into the water.
    /// </summary>
    public float? GroundHeight { get; set; }

    /// <summary>Contact pairs overlapping after the last step (for leak checks and tests).</summary>
    public int ContactCount => _previous.Count;

    public void Tick(Runtime runtime)
    {
        // Shown volumes and bodies change only with the hierarchy: most steps keep the last step's lists.
        if (!ReferenceEquals(runtime, _collectedFrom) || runtime.HierarchyVersion != _collectedVersion)
        {
            _collectedFrom = runtime;
            _collectedVersion = runtime.HierarchyVersion;
            _colliders.Clear();
            runtime.FindObjectsOfType(_colliders);
            _bodies.Clear();
            runtime.FindObjectsOfType(_bodies);
        }
        _solver.Step(runtime, _bodies, _colliders, GroundHeight, Clock.FixedDeltaTime);

        PlaceColliders();

        _current.Clear();
        for (int ia = 0; ia < _bodyColliders.Count; ia++)
        {
            int i = _bodyColliders[ia];
            var a = _colliders[i];
            var ra = _placed[i].Body;
            var sa = a.PlacedShape();
            var near = Meetable(i);
            int count = near?.Count ?? _colliders.Count;
            for (int k = 0; k < count; k++)
            {
                int j = near?[k] ?? k;
                var b = _colliders[j];
                if (b == a || !b.Enabled || !_placed[j].Placed || (!a.IsTrigger && !b.IsTrigger)) continue;
                var rb = _placed[j].Body;
                if (rb == ra) continue;
                // A pair of two bodies is seen from both sides; count it once.
                if (rb != null && b.Id < a.Id) continue;
                // Bounding spheres first: most volumes of a long street are far from the few bodies.
                float reach = _placed[i].Radius + _placed[j].Radius + 1e-3f;
                if (Vector3.DistanceSquared(_placed[i].Centre, _placed[j].Centre) > reach * reach) continue;
                if (!Overlap.Test(sa, b.PlacedShape())) continue;
                long key = Key(a, b);
                _current.Add(key);
                if (_previous.Contains(key)) Dispatch(runtime, a, b, ContactPhase.Stay);
                else { _pairs[key] = (a, b); Dispatch(runtime, a, b, ContactPhase.Enter); }
            }
        }

        Part(runtime, _previous, _current, _pairs, ContactPhase.Exit);
        SolidContacts(runtime);
    }

    /// <summary>
    /// Calls the exit callback of every pair in <paramref name="previous"/> that is not in <paramref name="current"/>
    /// (unless a side is gone or hidden), then makes this step's pairs the last step's.
    /// </summary>
    private void Part(Runtime runtime, HashSet<long> previous, HashSet<long> current, Dictionary<long, (Collider A, Collider B)> pairs, ContactPhase exit)
    {
        _exits.Clear();
        foreach (var key in previous)
            if (!current.Contains(key)) _exits.Add(key);
        for (int i = 0; i < _exits.Count; i++)
        {
            var (a, b) = pairs[_exits[i]];
            pairs.Remove(_exits[i]);
            if (a.IsDestroyed || b.IsDestroyed || !a.GameObject.ActiveInHierarchy || !b.GameObject.ActiveInHierarchy) continue;
            Dispatch(runtime, a, b, exit);
        }
        previous.Clear();
        foreach (var k in current) previous.Add(k);
    }

    /// <summary>Each enabled collider's body, layer and a sphere around it this step.</summary>
    private void PlaceColliders()
    {
        if (_placed.Length < _colliders.Count) _placed = new Placement[Math.Max(_colliders.Count, _placed.Length * 2)];
        _bodyColliders.Clear();
        _meetableBuilt = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Enabled) { _placed[i] = default; continue; }
            var body = c.PlacedBody();
            var centre = c.PlacedBounds(out float radius);
            _placed[i] = new Placement(body, centre, radius, c.GameObject.Layer);
            if (body != null) _bodyColliders.Add(i);
        }
    }

    private readonly struct Placement(Rigidbody? body, Vector3 centre, float radius, int layer)
    {
        public readonly Rigidbody? Body = body;
        public readonly Vector3 Centre = centre;
        public readonly float Radius = radius;
        public readonly int Layer = layer;
        public readonly bool Placed = true;
    }

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private static void Dispatch(Runtime runtime, Collider a, Collider b, ContactPhase phase)
    {
        Send(runtime, a.GameObject, b, phase);
        var ra = a.AttachedRigidbody;
        if (ra != null && ra.GameObject != a.GameObject) Send(runtime, ra.GameObject, b, phase);
        if (b.IsDestroyed || a.IsDestroyed) return;
        Send(runtime, b.GameObject, a, phase);
        var rb = b.AttachedRigidbody;
        if (rb != null && rb.GameObject != b.GameObject) Send(runtime, rb.GameObject, a, phase);
    }

    private static void Send(Runtime runtime, GameObject target, Collider other, ContactPhase phase)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: c.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: c.OnTriggerStay(other); break;
                    case ContactPhase.Exit: c.OnTriggerExit(other); break;
                    case ContactPhase.CollisionEnter: c.OnCollisionEnter(other); break;
                    case ContactPhase.CollisionExit: c.OnCollisionExit(other); break;
                }
            }
            catch (Exception ex)
            {
                runtime.Log.Error($"{c.GetType().Name} on '{target.Name}' threw on a contact: {ex}");
            }
        }
    }
}
