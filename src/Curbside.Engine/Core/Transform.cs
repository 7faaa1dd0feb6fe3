using System.Numerics;

namespace Curbside.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent (world units, radians inside quaternions).</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // The matrices are kept until a local value here or above changes. A stale world matrix here means stale ones
    // in every descendant, so marking stops at the first node already stale.
    private Matrix4x4 _localMatrix, _world;
    private bool _localStale = true, _worldStale = true;
    private int _worldStamp;
    // The parent's inverse world matrix as of its stamp: placing a child in world space (a camera following, a
    // walker on its path) every frame under a parent that stays put needs no new inverse.
    private Matrix4x4 _parentInverse;
    private Transform? _parentInverseOf;
    private int _parentInverseStamp;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; LocalChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; LocalChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; LocalChanged(); }
    }

    private void LocalChanged()
    {
        _localStale = true;
        WorldChanged();
    }

    private void WorldChanged()
    {
        if (_worldStale) return;
        _worldStale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].WorldChanged();
    }

    public Transform? Parent => _parent;
    /// <summary>The children in the order they were added; looped over with <c>foreach</c> without allocating.</summary>
    public ChildList Children => new(_children);
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Re-parents, keeping the local values (not the world placement) unless asked.</summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        Matrix4x4 world = LocalToWorld;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        WorldChanged();
        if (keepWorld)
        {
            Matrix4x4 parentInv = Matrix4x4.Identity;
            if (parent != null) Matrix4x4.Invert(parent.LocalToWorld, out parentInv);
            Matrix4x4.Decompose(world * parentInv, out var s, out var r, out var t);
            LocalScale = s; LocalRotation = r; LocalPosition = t;
        }
        GameObject.OnParentChanged();
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (!_localStale) return _localMatrix;
            _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            _localStale = false;
            return _localMatrix;
        }
    }

    /// <summary>The world matrix (row-vector convention of System.Numerics: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_worldStale) return _world;
            _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;
            _worldStale = false;
            _worldStamp++;
            return _world;
        }
    }

    /// <summary>Changes whenever the world matrix is made again, so a placement derived from it can be kept until then.</summary>
    internal int WorldStamp
    {
        get
        {
            if (_worldStale) _ = LocalToWorld;
            return _worldStamp;
        }
    }

    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.LocalToWorld);
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            LocalPosition = Vector3.Transform(value, ParentInverse(_parent));
        }
    }

    private Matrix4x4 ParentInverse(Transform parent)
    {
        int stamp = parent.WorldStamp;
        if (!ReferenceEquals(parent, _parentInverseOf) || stamp != _parentInverseStamp)
        {
            Matrix4x4.Invert(parent.LocalToWorld, out _parentInverse);
            _parentInverseOf = parent;
            _parentInverseStamp = stamp;
        }
        return _parentInverse;
    }

    public Quaternion Rotation
    {
        get => _parent == null ? LocalRotation : LocalRotation * _parent.Rotation;
        set => LocalRotation = _parent == null ? value : value * Quaternion.Inverse(_parent.Rotation);
    }

    /// <summary>
    /// The world rotation as <see cref="LocalToWorld"/> turns things (the local rotation, then the parents'; scale
    /// left out). Under parents whose rotations do not commute with the local one this differs from
    /// <see cref="Rotation"/>, which composes the other way round; bodies and world turns use this one so that what
    /// they turn is what is drawn.
    /// </summary>
    internal Quaternion DrawnRotation
    {
        get => _parent == null ? _localRotation : _parent.DrawnRotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.DrawnRotation) * value);
    }

    /// <summary>Rotation as Euler angles in degrees (x pitch, y yaw, z roll), applied yaw, pitch, roll.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(LocalRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 LossyScale => _parent == null ? LocalScale : LocalScale * _parent.LossyScale;

    /// <summary>Turns the object so its forward axis points at a world point.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    public Transform? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
        }
        foreach (var c in _children)
        {
            var hit = c.Find(name);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void DetachChild(Transform child) => _children.Remove(child);
}
