using System.Numerics;

namespace Curbside.Engine;

public sealed partial class PhysicsSystem
{
    // Filled per query; kept so a query allocates nothing.
    private readonly List<Collider> _rayColliders = new(256);

    /// <summary>
    /// The nearest volume a ray enters within <paramref name="maxDistance"/> world units: every enabled volume on a
    /// shown object whose layer is in <paramref name="mask"/>, triggers too unless <paramref name="includeTriggers"/>
    /// is false. Volumes are read where they are now, so a query after objects moved this frame sees them moved.
    /// Ties go to the volume created first.
    /// </summary>
    public bool Raycast(Runtime runtime, Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers = true)
    {
        hit = default;
        if (!(maxDistance >= 0f)) return false;
        _rayColliders.Clear();
        runtime.FindObjectsOfType(_rayColliders);
        float best = float.PositiveInfinity;
        Vector3 origin = ray.Origin, dir = ray.Direction;
        for (int i = 0; i < _rayColliders.Count; i++)
        {
            var c = _rayColliders[i];
            if (!c.Enabled || (!includeTriggers && c.IsTrigger) || !mask.Contains(c.GameObject.Layer)) continue;
            var centre = c.PlacedBounds(out float radius);
            if (!RayShapes.MayHitSphere(centre, radius + 1e-4f, origin, dir, MathF.Min(maxDistance, best))) continue;
            if (!RayShapes.Intersect(c.PlacedShape(), origin, dir, maxDistance, out float t, out var normal) || t >= best) continue;
            best = t;
            hit = new RaycastHit(c, ray.GetPoint(t), normal, t);
        }
        _rayColliders.Clear();
        return best < float.PositiveInfinity;
    }
}
