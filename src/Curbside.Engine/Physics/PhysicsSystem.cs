namespace Curbside.Engine;

/// <summary>
/// Moves physics bodies and reports trigger contacts every physics step: enter when two volumes begin to
/// overlap, stay every step while they do, exit when they part. Hidden volumes drop out silently.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _bodyColliders = new();
    private readonly HashSet<long> _previous = new();
    private readonly HashSet<long> _current = new();
    private readonly Dictionary<long, (Collider A, Collider B)> _pairs = new();
    private readonly List<long> _exits = new();

    public FrameStage Stage => FrameStage.Physics;

    /// <summary>Contact pairs overlapping after the last step (for leak checks and tests).</summary>
    public int ContactCount => _previous.Count;

    public void Tick(Runtime runtime)
    {
        _bodies.Clear();
        runtime.FindObjectsOfType(_bodies);
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Enabled) _bodies[i].Step(Clock.FixedDeltaTime);

        _colliders.Clear();
        runtime.FindObjectsOfType(_colliders);
        _bodyColliders.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Enabled && _colliders[i].AttachedRigidbody != null) _bodyColliders.Add(_colliders[i]);

        _current.Clear();
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var a = _bodyColliders[i];
            var ra = a.AttachedRigidbody;
            var sa = a.ToWorld();
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (b == a || !b.Enabled || (!a.IsTrigger && !b.IsTrigger)) continue;
                var rb = b.AttachedRigidbody;
                if (rb == ra) continue;
                // A pair of two bodies is seen from both sides; count it once.
                if (rb != null && b.Id < a.Id) continue;
                var sb = b.ToWorld();
                if (!Overlap.Test(sa, sb)) continue;
                long key = Key(a, b);
                _current.Add(key);
                if (_previous.Contains(key)) Dispatch(runtime, a, b, 1);
                else { _pairs[key] = (a, b); Dispatch(runtime, a, b, 0); }
            }
        }

        _exits.Clear();
        foreach (var key in _previous)
            if (!_current.Contains(key)) _exits.Add(key);
        for (int i = 0; i < _exits.Count; i++)
        {
            var (a, b) = _pairs[_exits[i]];
            _pairs.Remove(_exits[i]);
            if (a.IsDestroyed || b.IsDestroyed || !a.GameObject.ActiveInHierarchy || !b.GameObject.ActiveInHierarchy) continue;
            Dispatch(runtime, a, b, 2);
        }
        _previous.Clear();
        foreach (var k in _current) _previous.Add(k);
    }

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private static void Dispatch(Runtime runtime, Collider a, Collider b, int phase)
    {
        Send(runtime, a.GameObject, b, phase);
        var ra = a.AttachedRigidbody;
        if (ra != null && ra.GameObject != a.GameObject) Send(runtime, ra.GameObject, b, phase);
        if (b.IsDestroyed || a.IsDestroyed) return;
        Send(runtime, b.GameObject, a, phase);
        var rb = b.AttachedRigidbody;
        if (rb != null && rb.GameObject != b.GameObject) Send(runtime, rb.GameObject, a, phase);
    }

    private static void Send(Runtime runtime, GameObject target, Collider other, int phase)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (phase == 0) c.OnTriggerEnter(other);
                else if (phase == 1) c.OnTriggerStay(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                runtime.Log.Error($"{c.GetType().Name} on '{target.Name}' threw on a trigger contact: {ex}");
            }
        }
    }
}
