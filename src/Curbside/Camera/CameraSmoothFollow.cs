using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Eases its object towards a target's position (critically damped) and rotation; the game manager retargets it.</summary>
public sealed class CameraSmoothFollow : Component
{
    /// <summary>The pose to reach, or none to stay put.</summary>
    public Transform? target;
    /// <summary>Seconds of the position easing.</summary>
    public float movementTime = 1f;
    /// <summary>Rotation easing rate per second.</summary>
    public float rotationSpeed = 0.1f;
    /// <summary>The velocity the position easing carries between frames.</summary>
    public Vector3 refPos;

    protected override void Update()
    {
        if (target == null) return;
        float dt = Time.DeltaTime;
        Transform.Position = MathUtil.SmoothDamp(Transform.Position, target.Position, ref refPos, movementTime, dt);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target.Rotation, MathUtil.Clamp01(rotationSpeed * dt));
    }
}
