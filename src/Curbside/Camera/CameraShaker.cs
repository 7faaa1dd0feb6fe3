using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>
/// The scene's camera-shake service, on a child of the camera rig. A request only stores the duration of the
/// next shake; <see cref="ShakeMotion"/> shakes the camera for that long, fading out, and leaves it exactly where
/// the camera brain puts it. The offset is added after the brain, every frame the shake runs.
/// </summary>
public sealed class CameraShaker : Component, ICameraShake
{
    /// <summary>World units of sway at scale 1.</summary>
    public const float AmplitudePerScale = 0.35f;
    private const float SwaysPerSecondX = 23f, SwaysPerSecondY = 29f;

    /// <summary>Seconds of the next shake motion; callers may set it directly.</summary>
    public float shakeDuration = 0.5f;
    /// <summary>The intensity of the last request (kept for the next motion's callers to read).</summary>
    public float lastIntensity { get; private set; }

    private float _elapsed, _duration, _scale;
    private bool _verticalOnly, _shaking;
    private Vector3 _applied, _written;

    /// <summary>True while a shake motion runs.</summary>
    public bool IsShaking => _shaking;

    /// <summary>A shake request: stores intensity and duration for the next motion; starts nothing.</summary>
    public void ShakeRequest(float intensity, bool verticalOnly, float duration)
    {
        lastIntensity = intensity;
        shakeDuration = duration;
    }

    /// <summary>Shakes the camera for <see cref="shakeDuration"/> seconds with sway <paramref name="scale"/>.</summary>
    public void ShakeMotion(float scale, bool verticalOnly)
    {
        _scale = scale;
        _verticalOnly = verticalOnly;
        _duration = shakeDuration;
        _elapsed = 0f;
        _shaking = _duration > 0f;
    }

    protected override void Update()
    {
        if (!_shaking) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _duration) _shaking = false;
    }

    /// <inheritdoc />
    public void ModifyCamera(CameraState camera)
    {
        // Without a brain rewriting the pose each frame, take last frame's sway off first so it never adds up.
        if (_applied != Vector3.Zero && camera.Position == _written)
        {
            camera.Position -= _applied;
            camera.Target -= _applied;
        }
        _applied = _shaking ? Offset(camera) : Vector3.Zero;
        camera.Position += _applied;
        camera.Target += _applied;
        _written = camera.Position;
    }

    private Vector3 Offset(CameraState camera)
    {
        float fade = 1f - Math.Clamp(_elapsed / _duration, 0f, 1f);
        float amp = AmplitudePerScale * _scale * fade;
        var forward = camera.Target - camera.Position;
        var right = Vector3.Cross(camera.Up, forward);
        right = right.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(right);
        float t = _elapsed * MathF.PI * 2f;
        float x = _verticalOnly ? 0f : MathF.Sin(t * SwaysPerSecondX) * amp;
        float y = MathF.Sin(t * SwaysPerSecondY + 1f) * amp;
        return right * x + camera.Up * y;
    }
}
