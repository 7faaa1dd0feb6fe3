using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>
/// Eases the main camera's field of view from <see cref="FovStart"/> to <see cref="FovEnd"/> once per scene
/// (smoothstep over <see cref="TransitionTime"/>), then holds it. It writes after the camera brain.
/// </summary>
public sealed class CameraFOVLerp : Component, ICameraModifier
{
    public float FovStart = 60f, FovEnd = 40f, TransitionTime = 3f;
    /// <summary>The field of view in force; changing it (or <see cref="FovEnd"/>) from outside restarts the easing.</summary>
    public float _currentFov { get; private set; }
    public float _lerpTime { get; private set; }

    protected override void Update()
    {
        if (MathF.Abs(_currentFov - FovEnd) > float.Epsilon)
        {
            _lerpTime += Time.DeltaTime;
            float t = TransitionTime > 0f ? _lerpTime / TransitionTime : 1f;
            _currentFov = MathUtil.LerpUnclamped(FovStart, FovEnd, MathUtil.SmoothStep(t));
        }
        else _lerpTime = 0f;
    }

    /// <inheritdoc />
    public void ModifyCamera(CameraState camera) => camera.FieldOfView = _currentFov;
}
