using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A physics body. Kinematic bodies are moved by code; others fall with gravity (m/s²) and keep their velocity.
/// Trigger contacts are reported only for volumes that belong to a body, or that a body's volumes touch.
/// </summary>
public sealed class Rigidbody : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public bool IsKinematic { get; set; } = true;
    public bool UseGravity { get; set; }
    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }
    public RigidbodyConstraints Constraints { get; set; }
    public float Mass { get; set; } = 1f;

    /// <summary>Adds an instant change of velocity (impulse divided by mass).</summary>
    public void AddForce(Vector3 impulse) => Velocity += impulse / MathF.Max(Mass, 1e-4f);

    internal void Step(float dt)
    {
        if (IsKinematic) return;
        if (UseGravity) Velocity += Gravity * dt;
        var v = Velocity;
        if ((Constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((Constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((Constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        Velocity = v;
        Transform.Position += v * dt;
    }
}
