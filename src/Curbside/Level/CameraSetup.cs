using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Holds camera settings for level content.</summary>
public sealed class CameraSetup : Component
{
    public CamSetup camSetup = new();
}
