using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Shows the live virtual camera (the highest priority, then the one switched on last), blending from the
/// previous view with <see cref="DefaultBlend"/>, and writes the result into <see cref="Runtime.Camera"/>.
/// </summary>
public sealed class CameraBrain : Component
{
    private readonly List<VirtualCamera> _cams = new();
    private int _collectedVersion = -1;
    private VirtualCamera? _live;
    private Vector3 _fromPos, _fromTarget;
    private float _fromFov;
    private float _blendTime, _blendDuration;
    private CameraBlendStyle _blendStyle;

    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Default;
    /// <summary>Blends in real time, so a paused game still settles its camera.</summary>
    public bool IgnoreTimeScale { get; set; }
    public VirtualCamera? LiveCamera => _live;
    public bool IsBlending => _blendTime < _blendDuration;

    /// <summary>Runs after every frame's late callbacks (the engine's camera stage).</summary>
    internal void Step()
    {
        // The shown cameras change only with the hierarchy.
        if (Runtime.HierarchyVersion != _collectedVersion || _cams.Count == 0)
        {
            _collectedVersion = Runtime.HierarchyVersion;
            _cams.Clear();
            Runtime.FindObjectsOfType(_cams);
        }
        VirtualCamera? best = null;
        for (int i = 0; i < _cams.Count; i++)
        {
            var c = _cams[i];
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp)) best = c;
        }
        if (best == null) return;
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var cam = Runtime.Camera;
        if (best != _live)
        {
            bool first = _live == null;
            _live = best;
            _fromPos = cam.Position; _fromTarget = cam.Target; _fromFov = cam.FieldOfView;
            _blendStyle = DefaultBlend.Style;
            _blendDuration = first || DefaultBlend.Style == CameraBlendStyle.Cut ? 0f : DefaultBlend.Duration;
            _blendTime = 0f;
        }
        var (pos, target) = best.Evaluate(dt);
        float fov = best.FieldOfView;
        if (_blendTime < _blendDuration)
        {
            _blendTime += dt;
            float t = Math.Clamp(_blendTime / _blendDuration, 0f, 1f);
            if (_blendStyle == CameraBlendStyle.EaseInOut) t = MathUtil.SmoothStep(t);
            pos = Vector3.Lerp(_fromPos, pos, t);
            target = Vector3.Lerp(_fromTarget, target, t);
            fov = MathUtil.LerpUnclamped(_fromFov, fov, t);
        }
        cam.Position = pos;
        cam.Target = target;
        cam.FieldOfView = fov;
        cam.ComposedAspect = best.ComposedAspect;
    }
}
