using System.Numerics;

namespace Curbside.Engine;

/// <summary>A physics volume. As a trigger it reports bodies entering, staying in and leaving it.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts but does not block.</summary>
    public bool IsTrigger { get; set; } = true;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public string Tag => GameObject.Tag;
}
