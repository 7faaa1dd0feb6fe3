using System.Numerics;

namespace Curbside.Engine;

/// <summary>A physics volume. As a trigger it reports bodies entering, staying in and leaving it.</summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>A trigger reports contacts but does not block.</summary>
    public bool IsTrigger { get; set; } = true;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Tag => GameObject.Tag;

    /// <summary>The body that carries this volume (on its object or a parent), if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The volume in world space, for overlap tests.</summary>
    internal abstract WorldShape ToWorld();

    private Vector3 _center;
    // The world shape is kept until the transform's world matrix or a size of the volume changes; the body until
    // the hierarchy changes.
    private WorldShape _placed;
    private Vector3 _placedCentre;
    private float _placedRadius;
    private int _placedStamp = -1, _placedVersion = -1, _shapeVersion;
    private Rigidbody? _body;
    private int _bodyVersion = -1;

    /// <summary>Call from the setter of every value <see cref="ToWorld"/> reads.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>Changes with every edit of a value the shape is made from.</summary>
    internal int ShapeVersion => _shapeVersion;

    internal WorldShape PlacedShape()
    {
        int stamp = Transform.WorldStamp;
        if (stamp != _placedStamp || _shapeVersion != _placedVersion)
        {
            _placed = ToWorld();
            _placedCentre = Bounds(_placed, out _placedRadius);
            _placedStamp = stamp;
            _placedVersion = _shapeVersion;
        }
        return _placed;
    }

    /// <summary>The centre and radius of a sphere holding the world shape.</summary>
    internal Vector3 PlacedBounds(out float radius)
    {
        PlacedShape();
        radius = _placedRadius;
        return _placedCentre;
    }

    private static Vector3 Bounds(in WorldShape s, out float radius)
    {
        switch (s.Kind)
        {
            case WorldShapeKind.Box: radius = s.Half.Length(); return s.Center;
            case WorldShapeKind.Sphere: radius = s.Radius; return s.Center;
            case WorldShapeKind.Capsule: radius = Vector3.Distance(s.A, s.B) * 0.5f + s.Radius; return s.Center;
            default: throw new ArgumentOutOfRangeException(nameof(s), $"no bounds for {s.Kind}");
        }
    }

    internal Rigidbody? PlacedBody()
    {
        int version = Runtime.HierarchyVersion;
        if (version != _bodyVersion)
        {
            _body = AttachedRigidbody;
            _bodyVersion = version;
        }
        return _body;
    }

    /// <summary>World centre of the volume.</summary>
    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.LocalToWorld);
}
