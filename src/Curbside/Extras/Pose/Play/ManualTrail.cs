using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// A line that lags behind its object: point 0 is the object, and each later point eases (critically damped, over
/// <see cref="lagTime"/>) towards the point before it plus <see cref="offset"/> along the chosen own axis, so the line
/// streams out behind whatever moves it. The points go to its <see cref="lineRenderer"/> each frame.
/// </summary>
public sealed class ManualTrail : Component
{
    public const string InvalidAxisMessage = "The variable 'localDirectionToUse' on the 'ManualTrail' script, located on object {0}, was somehow invalid. Please investigate!";

    public int trailResolution = 8;
    public SegmentLine? lineRenderer;
    public Vector3[] lineSegmentPositions { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] lineSegmentVelocities { get; private set; } = Array.Empty<Vector3>();
    /// <summary>Spacing of the points along the axis (world units).</summary>
    public float offset = 0.1f;
    public Vector3 facingDirection { get; private set; }
    public TrailAxis localDirectionToUse = TrailAxis.ZAxis;
    /// <summary>Smoothing time of each point (seconds).</summary>
    public float lagTime = 0.1f;

    private bool _warned;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<SegmentLine>();
        int n = Math.Max(trailResolution, 1);
        lineSegmentPositions = new Vector3[n];
        lineSegmentVelocities = new Vector3[n];
        var direction = Direction();
        var at = Transform.Position;
        for (int i = 0; i < n; i++) lineSegmentPositions[i] = at + direction * offset * i;
        lineRenderer?.SetPositions(lineSegmentPositions);
    }

    protected override void Update()
    {
        if (lineSegmentPositions.Length == 0) return;
        facingDirection = Direction();
        lineSegmentPositions[0] = Transform.Position;
        float dt = Time.DeltaTime;
        for (int i = 1; i < lineSegmentPositions.Length; i++)
        {
            var want = lineSegmentPositions[i - 1] + facingDirection * offset;
            lineSegmentPositions[i] = MathUtil.SmoothDamp(lineSegmentPositions[i], want, ref lineSegmentVelocities[i], lagTime, dt);
        }
        lineRenderer?.SetPositions(lineSegmentPositions);
    }

    private Vector3 Direction()
    {
        var m = Transform.LocalToWorld;
        switch (localDirectionToUse)
        {
            case TrailAxis.XAxis: return Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, m));
            case TrailAxis.YAxis: return Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
            case TrailAxis.ZAxis: return Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        }
        if (!_warned)
        {
            // Said once, not every frame.
            _warned = true;
            Runtime.Log.Warning(string.Format(InvalidAxisMessage, GameObject.Name));
        }
        return Vector3.Zero;
    }
}
