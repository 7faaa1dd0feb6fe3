using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Eases the field of view from a start to an end value once per scene.</summary>
public sealed partial class CameraFOVLerp : Component
{
    public float FovStart = 60f, FovEnd = 40f, TransitionTime = 3f;
    public float _currentFov, _lerpTime;
}
