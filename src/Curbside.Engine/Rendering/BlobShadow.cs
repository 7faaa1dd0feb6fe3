namespace Curbside.Engine;

/// <summary>A soft dark disc on the ground under a figure or a car.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius in world units (x across, y along).</summary>
    public System.Numerics.Vector2 Radius { get; set; } = new(0.5f, 0.5f);
    public float Opacity { get; set; } = 0.35f;
    /// <summary>
    /// When set, the shadow lies under this transform across the ground (x and z) at its own object's height: a
    /// figure's pelvis, so the shadow stays under a body that falls away from where it stood.
    /// </summary>
    public Transform? Follow { get; set; }
}
