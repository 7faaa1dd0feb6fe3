using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>
/// One line segment of a trace (inside a "LineHolder"): a thin bar stretched between its two end markers. Once either
/// marker has moved, every frame the bar sits at their midpoint, turns its long (up) axis from start to end and takes
/// the distance as its length; while they stand still it is left alone. <see cref="ChangeColor"/> paints the bar and both markers right or wrong
/// (round markers while right, square ones once wrong).
/// </summary>
public sealed class ScaleWithPivots : Component
{
    public Transform? startObject, endObject;
    /// <summary>The bar's scale as built; its x and z (the thickness) are kept, its y becomes the length.</summary>
    public Vector3 initialScale { get; private set; }
    public Color B_Mat_True, B_Mat_False;
    public ShapeRenderer? startPointColorObject, endPointColorObject;
    /// <summary>The bar drawn between the markers (a unit box, so its y scale is its length in metres).</summary>
    public ShapeRenderer? bar;

    // Where the markers stood when the bar was last stretched; none at first, so the first look always stretches it.
    private Vector3 _lastStart = new(float.NaN), _lastEnd = new(float.NaN);
    private bool _stored;

    protected override void Start() => StoreInitialScale();

    private void StoreInitialScale()
    {
        if (_stored || bar == null) return;
        _stored = true;
        initialScale = bar.Transform.LocalScale;
    }

    protected override void Update() => UpdateScale();

    /// <summary>Stretches the bar between the markers, once either has moved since it was built.</summary>
    public void UpdateScale()
    {
        if (bar == null || startObject == null || endObject == null) return;
        StoreInitialScale();
        var a = startObject.Position;
        var b = endObject.Position;
        if (a == _lastStart && b == _lastEnd) return;
        _lastStart = a;
        _lastEnd = b;
        var along = b - a;
        float length = along.Length();
        var t = bar.Transform;
        t.Position = (a + b) * 0.5f;
        t.LocalScale = new Vector3(initialScale.X, length, initialScale.Z);
        if (length > 1e-5f) t.Rotation = FromUp(along / length);
    }

    /// <summary>The end markers' shape while the trace is right (round) and once it is wrong (square), so the two differ beyond green and red.</summary>
    public const ShapeKind RightMarker = ShapeKind.Sphere, WrongMarker = ShapeKind.Box;

    /// <summary>0 paints the bar and its markers in the right-trace look; any other id in the wrong one.</summary>
    public void ChangeColor(int id)
    {
        var c = id == 0 ? B_Mat_True : B_Mat_False;
        var shape = id == 0 ? RightMarker : WrongMarker;
        if (bar != null) bar.Color = c;
        if (startPointColorObject != null) { startPointColorObject.Color = c; startPointColorObject.Shape = shape; }
        if (endPointColorObject != null) { endPointColorObject.Color = c; endPointColorObject.Shape = shape; }
    }

    /// <summary>The turn that carries the up axis onto <paramref name="dir"/> (a unit vector).</summary>
    internal static Quaternion FromUp(Vector3 dir)
    {
        float dot = Vector3.Dot(Vector3.UnitY, dir);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
