using System.Numerics;

namespace Curbside.Engine;

public sealed partial class Rigidbody
{
    // The volumes that move with this body (on its object and its children, short of a child's own body), kept
    // until the hierarchy changes; the mass layout, until the solid ones, their shapes, the mass or the scale change.
    private readonly List<Collider> _volumes = new(4);
    private int _volumesVersion = -1;
    private int _massSignature;
    private bool _massKnown;
    // From the object's position to the centre of mass, in the body's own axes (world units).
    private Vector3 _localCentre;
    // The inertia in the body's own axes and its inverse (the upper 3×3 of each matrix).
    private Matrix4x4 _inertia, _inverseInertia;

    /// <summary>The centre of mass in world space: the middle of the solid volumes, weighted by their size, or the object's position when it has none.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            RefreshMass();
            return Transform.Position + Vector3.Transform(_localCentre, Transform.DrawnRotation);
        }
    }

    /// <summary>This body's volumes (solid and trigger) that are on shown objects.</summary>
    internal List<Collider> Volumes
    {
        get
        {
            int version = Runtime.HierarchyVersion;
            if (version != _volumesVersion)
            {
                _volumesVersion = version;
                _volumes.Clear();
                GameObject.GetComponentsInChildren(_volumes);
                for (int i = _volumes.Count - 1; i >= 0; i--)
                    if (_volumes[i].PlacedBody() != this) _volumes.RemoveAt(i);
            }
            return _volumes;
        }
    }

    internal static bool IsSolid(Collider c) => c.Enabled && !c.IsTrigger;

    internal Vector3 LocalCentre => _localCentre;

    /// <summary>Spin from an angular impulse about world axes at the body's rotation <paramref name="rotation"/>, with its frozen axes held.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 angularImpulse, Quaternion rotation)
    {
        if ((Constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation) return Vector3.Zero;
        var local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(rotation));
        var spin = Vector3.Transform(Vector3.TransformNormal(local, _inverseInertia), rotation);
        return ConstrainSpin(spin);
    }

    private Vector3 ApplyInverseInertia(Vector3 angularImpulse) => ApplyInverseInertia(angularImpulse, Transform.DrawnRotation);

    /// <summary>The velocity with the frozen position axes at 0.</summary>
    internal Vector3 ConstrainVelocity(Vector3 v) =>
        Freeze(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

    /// <summary>The spin with the frozen rotation axes at 0.</summary>
    internal Vector3 ConstrainSpin(Vector3 w) =>
        Freeze(w, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

    private Vector3 Freeze(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        var c = Constraints;
        if ((c & x) != 0) v.X = 0;
        if ((c & y) != 0) v.Y = 0;
        if ((c & z) != 0) v.Z = 0;
        return v;
    }

    /// <summary>Works out the centre of mass and the inertia again if what they come from has changed.</summary>
    internal void RefreshMass()
    {
        var volumes = Volumes;
        var h = new HashCode();
        h.Add(_mass);
        h.Add(Transform.LossyScale);
        for (int i = 0; i < volumes.Count; i++)
            if (IsSolid(volumes[i])) { h.Add(volumes[i].Id); h.Add(volumes[i].ShapeVersion); }
        int signature = h.ToHashCode();
        if (_massKnown && signature == _massSignature) return;
        _massKnown = true;
        _massSignature = signature;

        float total = 0f;
        var weighted = Vector3.Zero;
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!IsSolid(volumes[i])) continue;
            var s = volumes[i].PlacedShape();
            float v = Volume(s);
            total += v;
            weighted += s.Center * v;
        }
        var pivot = Transform.Position;
        var rotation = Transform.DrawnRotation;
        var centre = total > 0f ? weighted / total : pivot;

        // The inertia about the centre in world axes at today's pose, then turned into the body's own axes.
        var inertia = default(Matrix4x4);
        if (total <= 0f) inertia = Scaled(Matrix4x4.Identity, 0.1f * _mass); // a ball of radius 0.5
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!IsSolid(volumes[i])) continue;
            var s = volumes[i].PlacedShape();
            float m = _mass * Volume(s) / total;
            var d = s.Center - centre;
            inertia += ShapeInertia(s, m) + Scaled(Matrix4x4.Identity, m * d.LengthSquared()) - Outer(d, m);
        }
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var local = turn * inertia * Matrix4x4.Transpose(turn);
        local.M44 = 1f;
        if (!Matrix4x4.Invert(local, out _inverseInertia))
        {
            local = Scaled(Matrix4x4.Identity, 0.1f * _mass);
            _inverseInertia = Scaled(Matrix4x4.Identity, 10f / _mass);
        }
        _inertia = local;
        _inertia.M44 = _inverseInertia.M44 = 0f;
        _localCentre = Vector3.Transform(centre - pivot, Quaternion.Conjugate(rotation));
    }

    /// <summary>
    /// The spin after a step of <paramref name="dt"/> without torque. A body that is not round keeps its angular
    /// momentum, not its spin, so its spin wanders as it turns; kept constant instead, the spin would feed the body
    /// energy. One implicit step, which keeps a tumbling prop from speeding up.
    /// </summary>
    internal Vector3 FreeSpin(Vector3 spin, Quaternion rotation, float dt)
    {
        if (spin == Vector3.Zero) return spin;
        var w = Vector3.Transform(spin, Quaternion.Conjugate(rotation));
        var iw = Column(_inertia, w);
        var f = Vector3.Cross(w, iw) * dt;
        var jacobian = _inertia + (Skew(w) * _inertia - Skew(iw)) * dt;
        jacobian.M44 = 1f;
        if (!Matrix4x4.Invert(jacobian, out var inverse)) return spin;
        return ConstrainSpin(Vector3.Transform(w - Column(inverse, f), rotation));
    }

    /// <summary>m·v with v as a column (the engine's vectors are rows, so this is v·mᵀ).</summary>
    private static Vector3 Column(in Matrix4x4 m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z);

    /// <summary>The matrix of a × (as a column operator).</summary>
    private static Matrix4x4 Skew(Vector3 a) => new(
        0, -a.Z, a.Y, 0,
        a.Z, 0, -a.X, 0,
        -a.Y, a.X, 0, 0,
        0, 0, 0, 0);

    private static float Volume(in WorldShape s) => MathF.Max(1e-9f, s.Kind switch
    {
        WorldShapeKind.Box => 8f * s.Half.X * s.Half.Y * s.Half.Z,
        WorldShapeKind.Sphere => 4f / 3f * MathF.PI * s.Radius * s.Radius * s.Radius,
        WorldShapeKind.Capsule => MathF.PI * s.Radius * s.Radius * (Vector3.Distance(s.A, s.B) + 4f / 3f * s.Radius),
        _ => throw new ArgumentOutOfRangeException(nameof(s), $"no volume for {s.Kind}"),
    });

    /// <summary>The inertia of a solid shape of mass m about its own centre, in world axes.</summary>
    private static Matrix4x4 ShapeInertia(in WorldShape s, float m)
    {
        switch (s.Kind)
        {
            case WorldShapeKind.Box:
            {
                float x2 = s.Half.X * s.Half.X, y2 = s.Half.Y * s.Half.Y, z2 = s.Half.Z * s.Half.Z;
                return Outer(s.AxisX, m / 3f * (y2 + z2)) + Outer(s.AxisY, m / 3f * (x2 + z2)) + Outer(s.AxisZ, m / 3f * (x2 + y2));
            }
            case WorldShapeKind.Sphere:
                return Scaled(Matrix4x4.Identity, 0.4f * m * s.Radius * s.Radius);
            case WorldShapeKind.Capsule:
            {
                var axis = s.B - s.A;
                axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
                float r2 = s.Radius * s.Radius, length = Vector3.Distance(s.A, s.B) + 2f * s.Radius;
                float along = 0.5f * m * r2, across = m * (3f * r2 + length * length) / 12f;
                return Scaled(Matrix4x4.Identity, across) + Outer(axis, along - across);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(s), $"no inertia for {s.Kind}");
        }
    }

    /// <summary>k·a·aᵀ in the upper 3×3.</summary>
    private static Matrix4x4 Outer(Vector3 a, float k) => new(
        k * a.X * a.X, k * a.X * a.Y, k * a.X * a.Z, 0,
        k * a.Y * a.X, k * a.Y * a.Y, k * a.Y * a.Z, 0,
        k * a.Z * a.X, k * a.Z * a.Y, k * a.Z * a.Z, 0,
        0, 0, 0, 0);

    /// <summary>k times the upper 3×3 of m, the rest 0.</summary>
    private static Matrix4x4 Scaled(Matrix4x4 m, float k) => new(
        k * m.M11, k * m.M12, k * m.M13, 0,
        k * m.M21, k * m.M22, k * m.M23, 0,
        k * m.M31, k * m.M32, k * m.M33, 0,
        0, 0, 0, 0);
}
