using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Shakes the main camera's rotation, not its place: after the camera brains have posed it, the view turns about the
/// camera by up to <c>strength</c> degrees about each of its axes (pitch, yaw and roll), swinging <see cref="SwingsPerSecond"/> times a
/// second and fading to nothing over the shake's duration (a denied code, a blast). A camera no brain rewrites
/// gets its own pose back exactly when the shake ends. Scaled time: a paused game holds the shake. The swing is a
/// fixed pattern, so runs repeat exactly. Put one on any shown object.
/// </summary>
public sealed class CameraRotationShake : Component, ICameraShake
{
    /// <summary>How often the view swings back and forth per second.</summary>
    public float SwingsPerSecond { get; set; } = 10f;

    private float _elapsed, _duration, _strength;
    private bool _shaking, _applied;
    private Vector3 _baseTarget, _baseUp, _writtenTarget, _writtenUp, _writtenPosition;

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => _shaking;

    /// <summary>
    /// Starts a shake of <paramref name="duration"/> seconds turning the view by up to <paramref name="strength"/>
    /// degrees, replacing one under way. A duration or strength of 0 or less stops shaking.
    /// </summary>
    public void Shake(float duration, float strength)
    {
        _duration = duration;
        _strength = strength;
        _elapsed = 0f;
        _shaking = duration > 0f && strength > 0f && float.IsFinite(duration) && float.IsFinite(strength);
    }

    /// <summary>Stops the shake at once.</summary>
    public void Stop() => _shaking = false;

    protected internal override void Update()
    {
        if (!_shaking) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _duration) _shaking = false;
    }

    /// <inheritdoc />
    public void ModifyCamera(CameraState camera)
    {
        // What nobody wrote again since last frame still holds last frame's turn: take it off first (brains write the
        // target but may leave the up direction alone).
        if (_applied)
        {
            if (camera.Target == _writtenTarget && camera.Position == _writtenPosition) camera.Target = _baseTarget;
            if (camera.Up == _writtenUp) camera.Up = _baseUp;
        }
        _applied = false;
        if (!_shaking) return;

        var look = camera.Target - camera.Position;
        float distance = look.Length();
        if (distance < 1e-6f) return;
        var forward = look / distance;
        var right = Vector3.Cross(forward, camera.Up);
        if (right.LengthSquared() < 1e-12f) return;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(right, forward);

        float fade = 1f - Math.Clamp(_elapsed / _duration, 0f, 1f);
        float most = _strength * fade * MathF.PI / 180f;
        float t = _elapsed * SwingsPerSecond * MathF.PI * 2f;
        // Three swings of unrelated rates, so the turn wanders instead of tracing a line.
        float pitch = MathF.Sin(t) * most, yaw = MathF.Sin(t * 1.31f + 1.7f) * most, roll = MathF.Sin(t * 0.77f + 4.1f) * most;
        var turn = Quaternion.CreateFromAxisAngle(up, yaw) * Quaternion.CreateFromAxisAngle(right, pitch) * Quaternion.CreateFromAxisAngle(forward, roll);

        _baseTarget = camera.Target;
        _baseUp = camera.Up;
        camera.Target = camera.Position + Vector3.Transform(forward, turn) * distance;
        camera.Up = Vector3.Transform(camera.Up, turn);
        _writtenTarget = camera.Target;
        _writtenUp = camera.Up;
        _writtenPosition = camera.Position;
        _applied = true;
    }
}
