using System.Numerics;
using Curbside.Engine;

namespace Curbside.Level;

/// <summary>
/// Moves and turns its object at a constant rate, in its own frame, every frame of scaled time. The bonus spear
/// flies with it once it is released; dollar rolls spin with it.
/// </summary>
public sealed class ConstantMotion : Component
{
    /// <summary>World units per second along the object's own axes.</summary>
    public Vector3 translation;
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 rotation;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (translation != Vector3.Zero)
            Transform.Position += Vector3.Transform(translation * dt, Transform.Rotation);
        if (rotation != Vector3.Zero)
            Transform.LocalRotation *= MathUtil.FromEulerDegrees(rotation * dt);
    }
}
