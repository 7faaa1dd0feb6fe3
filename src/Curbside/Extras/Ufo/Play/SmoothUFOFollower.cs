using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>
/// On the fleet camera's holder: after every frame it stays <see cref="Offset"/>.z behind the followed saucer, on the
/// flight line's middle, and eases its height toward the saucer's height plus <see cref="Offset"/>.y. When the
/// followed saucer changes (the one ahead crashed), the camera eases back to its place behind the new one over
/// <see cref="SwitchSeconds"/> instead of cutting there.
/// </summary>
public sealed class SmoothUFOFollower : Component
{
    /// <summary>Seconds (game time) the camera takes to settle behind a newly followed saucer.</summary>
    public const float SwitchSeconds = 0.5f;

    public Transform? target;
    public Vector3 Offset = new(0f, 7f, 40f);
    public float heightDamping { get; private set; } = 2f;
    /// <summary>Kept for the scene; the rotation is never changed.</summary>
    public float rotationDamping { get; private set; } = 3f;

    private Transform? _followed;
    // How far ahead of its place the camera was when the followed saucer changed, and the time since.
    private float _switchLag, _switchTime = SwitchSeconds;
    // The camera's last move along the field, so that a switch carries on at its pace.
    private float _lastStep;

    /// <summary>True while the camera is still easing to a newly followed saucer.</summary>
    public bool Switching => _switchTime < SwitchSeconds;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = Transform.Position;
        var t = target.Position;
        float z = t.Z - Offset.Z;
        if (!ReferenceEquals(target, _followed))
        {
            if (_followed != null)
            {
                _switchLag = p.Z + _lastStep - z;
                _switchTime = 0f;
            }
            _followed = target;
        }
        if (_switchTime < SwitchSeconds)
        {
            _switchTime = MathF.Min(SwitchSeconds, _switchTime + Time.DeltaTime);
            float u = _switchTime / SwitchSeconds;
            // Smoothstep: the camera leaves at the old saucer's pace and settles without a jolt.
            z += _switchLag * (1f - u * u * (3f - 2f * u));
        }
        float y = MathUtil.Lerp(p.Y, t.Y + Offset.Y, heightDamping * Time.DeltaTime);
        // Across the field the camera stays on the flight line's middle.
        float x = Transform.Parent != null ? Transform.Parent.Position.X : 0f;
        _lastStep = z - p.Z;
        Transform.Position = new Vector3(x, y, z);
    }
}
