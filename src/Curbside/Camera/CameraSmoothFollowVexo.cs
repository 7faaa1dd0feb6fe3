using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>A camera that smoothly follows a target's position and rotation.</summary>
public sealed partial class CameraSmoothFollowVexo : Component
{
    public Transform? target;
    public float movementTime = 1f;
    public float rotationSpeed = 0.1f;
}
