using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>A shake request of level content, carried out by the scene's camera-shake service.</summary>
public sealed class ShakeCamera : Component
{
    /// <summary>Intensity and duration of <see cref="ShakeCamMyValue"/>.</summary>
    public float myValue { get; private set; } = 0.3f;
    /// <summary>The scene's camera-shake service, found by <see cref="SetupSC"/>.</summary>
    public CameraShaker? _camShake { get; private set; }
    /// <summary>The last value asked for (intensity = duration).</summary>
    public float LastRequest { get; private set; }

    /// <summary>Finds the scene's camera-shake service (the level start calls it).</summary>
    public void SetupSC() => _camShake = FindObjectOfType<CameraShaker>(includeInactive: true);

    /// <summary>A request with intensity and duration both <paramref name="value"/>, not vertical-only.</summary>
    public void ShakeCam(float value)
    {
        LastRequest = value;
        if (_camShake == null) SetupSC();
        _camShake?.ShakeRequest(value, false, value);
    }

    /// <summary>The same request with <see cref="myValue"/>.</summary>
    public void ShakeCamMyValue() => ShakeCam(myValue);
}
