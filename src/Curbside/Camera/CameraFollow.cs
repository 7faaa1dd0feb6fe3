using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

/// <summary>The follow rig's zone settings: the camera zones the officer walks through hand it their settings.</summary>
public sealed partial class CameraFollow : Component
{
    public CamSetup _defaultCamSetup = new();
    public CamSetup? _currentCamSetup;
    public float dampMultiplier = 1f;

    /// <summary>Takes a zone's settings (or the defaults when a zone is left).</summary>
    public void SetCamControlValues(CamSetup camSetup) => _currentCamSetup = camSetup;
}
