using System.Numerics;

namespace Curbside.Engine;

/// <summary>A physics volume. As a trigger it reports bodies entering, staying in and leaving it.</summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>A trigger reports contacts but does not block.</summary>
    public bool IsTrigger { get; set; } = true;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Tag => GameObject.Tag;

    /// <summary>The body that carries this volume (on its object or a parent), if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The volume in world space, for overlap tests.</summary>
    internal abstract WorldShape ToWorld();

    /// <summary>World centre of the volume.</summary>
    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.LocalToWorld);
}
