using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A path through authored points (local to this object), smoothed as a Catmull-Rom curve and sampled by length.
/// Call <see cref="Rebuild"/> after changing the points.
/// </summary>
public sealed class SplinePath : Component
{
    private const int SamplesPerSegment = 12;
    private Vector3[] _samples = Array.Empty<Vector3>();
    /// <summary>
    /// Parallel to _samples: entry i is the distance from the start to sample i, so it starts at 0
    /// and never decreases.
    /// </summary>
    private float[] _lengths = Array.Empty<float>();
    private bool _built;

    public List<Vector3> Points { get; } = new();
    /// <summary>Straight lines between points instead of a smooth curve.</summary>
    public bool Linear { get; set; }

    /// <summary>Total length in world units.</summary>
    public float Length { get { EnsureBuilt(); return _lengths.Length == 0 ? 0f : _lengths[^1]; } }

    /// <summary>Samples the path afresh; a path that keeps its number of points keeps its arrays, so rebuilding in play allocates nothing.</summary>
    public void Rebuild()
    {
        _built = true;
        int n = Points.Count;
        if (n == 0) { _samples = Array.Empty<Vector3>(); _lengths = Array.Empty<float>(); return; }
        var m = Transform.LocalToWorld;
        int per = n == 1 ? 0 : Linear ? 1 : SamplesPerSegment;
        int count = (n - 1) * per + 1;
        if (_samples.Length != count)
        {
            _samples = new Vector3[count];
            _lengths = new float[count];
        }
        int k = 0;
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = World(Math.Max(0, i - 1), m); var p1 = World(i, m); var p2 = World(i + 1, m); var p3 = World(Math.Min(n - 1, i + 2), m);
            for (int s = 0; s < per; s++)
            {
                float t = s / (float)per;
                _samples[k++] = Linear ? Vector3.Lerp(p1, p2, t) : CatmullRom(p0, p1, p2, p3, t);
            }
        }
        _samples[k] = World(n - 1, m);
        _lengths[0] = 0f;
        for (int i = 1; i < _samples.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    private Vector3 World(int i, Matrix4x4 m) => Vector3.Transform(Points[i], m);

    private void EnsureBuilt() { if (!_built) Rebuild(); }

    /// <summary>World position and unit direction at <paramref name="distance"/> along the path (clamped to its ends).</summary>
    public (Vector3 Position, Vector3 Forward) Evaluate(float distance)
    {
        EnsureBuilt();
        if (_samples.Length == 0) return (Transform.Position, Vector3.UnitZ);
        if (_samples.Length == 1) return (_samples[0], Vector3.UnitZ);
        distance = Math.Clamp(distance, 0f, _lengths[^1]);
        int lo = 0, hi = _lengths.Length - 1;
        // Narrows to neighbouring samples around the distance. With lengths 0, 2, 5, 9 and
        // distance 5, lo goes 0, 1, 2 and hi stays 3.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        float seg = _lengths[hi] - _lengths[lo];
        // Coincident samples give a zero-length span; t stays 0 instead of dividing by it.
        float t = seg > 1e-6f ? (distance - _lengths[lo]) / seg : 0f;
        var dir = _samples[hi] - _samples[lo];
        var fwd = dir.LengthSquared() > 1e-10f ? Vector3.Normalize(dir) : Vector3.UnitZ;
        return (Vector3.Lerp(_samples[lo], _samples[hi], t), fwd);
    }

    /// <summary>Distance along the path of the point nearest to <paramref name="world"/>.</summary>
    public float Project(Vector3 world)
    {
        EnsureBuilt();
        float best = float.MaxValue, at = 0f;
        for (int i = 0; i < _samples.Length - 1; i++)
        {
            var q = Overlap.ClosestOnSegment(_samples[i], _samples[i + 1], world);
            float d = Vector3.DistanceSquared(q, world);
            // The strict comparison keeps the earliest of equally near places.
            if (d < best) { best = d; at = _lengths[i] + Vector3.Distance(_samples[i], q); }
        }
        return at;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the points; p0 and p3 only
    /// shape the tangents.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
