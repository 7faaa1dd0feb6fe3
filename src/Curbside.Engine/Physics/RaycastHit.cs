using System.Numerics;

namespace Curbside.Engine;

/// <summary>Where a ray met a volume: the volume, the world point, the surface's outward unit normal there, and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}
