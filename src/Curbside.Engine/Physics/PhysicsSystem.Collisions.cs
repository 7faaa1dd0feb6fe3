using System.Numerics;

namespace Curbside.Engine;

public sealed partial class PhysicsSystem
{
    // Solid pairs (a body's solid volume with another solid volume) overlapping after the last step, and this step's.
    private readonly HashSet<long> _solidPrevious = new(32);
    private readonly HashSet<long> _solidCurrent = new(32);
    private readonly Dictionary<long, (Collider A, Collider B)> _solidPairs = new(32);

    /// <summary>Solid contact pairs touching after the last step (for leak checks and tests).</summary>
    public int SolidContactCount => _solidPrevious.Count;

    /// <summary>
    /// Reports solid contacts after the step: <see cref="Component.OnCollisionEnter"/> when a body's solid volume
    /// begins to overlap another solid volume (a static box, another body's volume), and
    /// <see cref="Component.OnCollisionExit"/> when they part, to the components of both volumes' objects and of
    /// their bodies' objects, as trigger contacts are. Volumes hidden or destroyed drop out silently. While no
    /// component hears solid contacts (the parking streets), the pass is skipped.
    /// </summary>
    private void SolidContacts(Runtime runtime)
    {
        _solidCurrent.Clear();
        if (!runtime.HasCollisionListeners)
        {
            _solidPrevious.Clear();
            _solidPairs.Clear();
            return;
        }
        for (int ia = 0; ia < _bodyColliders.Count; ia++)
        {
            int i = _bodyColliders[ia];
            var a = _colliders[i];
            if (a.IsTrigger) continue;
            var ra = _placed[i].Body;
            var near = Meetable(i);
            int count = near?.Count ?? _colliders.Count;
            for (int k = 0; k < count; k++)
            {
                int j = near?[k] ?? k;
                var b = _colliders[j];
                if (b == a || b.IsTrigger || !_placed[j].Placed) continue;
                var rb = _placed[j].Body;
                if (rb == ra || (rb != null && b.Id < a.Id)) continue;
                float reach = _placed[i].Radius + _placed[j].Radius + 1e-3f;
                if (Vector3.DistanceSquared(_placed[i].Centre, _placed[j].Centre) > reach * reach) continue;
                if (!Overlap.Test(a.PlacedShape(), b.PlacedShape())) continue;
                long key = Key(a, b);
                _solidCurrent.Add(key);
                if (_solidPrevious.Contains(key)) continue;
                _solidPairs[key] = (a, b);
                Dispatch(runtime, a, b, ContactPhase.CollisionEnter);
            }
        }

        Part(runtime, _solidPrevious, _solidCurrent, _solidPairs, ContactPhase.CollisionExit);
    }
}
