using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>A shake request of level content, carried out by the camera-shake service.</summary>
public sealed partial class ShakeCamera : Component
{
    public float myValue = 0.3f;
    /// <summary>The last shake asked for (intensity = duration), for the shake service and tests.</summary>
    public float LastRequest { get; private set; }

    public void SetupSC() { }
    public void ShakeCam(float value) => LastRequest = value;
    public void ShakeCamMyValue() => ShakeCam(myValue);
}
