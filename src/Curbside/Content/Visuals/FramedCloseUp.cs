/*
 * Scales a virtual camera's starting follow offset by its current target's framing scale, redone
 * only when that target changes.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Keeps a close-up camera's distance right for the vehicle it is pointed at.</summary>
public sealed class FramedCloseUp : Component
{
    private VirtualCamera? _cam;
    private Transform? _framed;
    private Vector3 _offset, _look;

    protected override void Awake()
    {
        _cam = GetComponent<VirtualCamera>();
        if (_cam == null) return;
        _offset = _cam.FollowOffset;
        _look = _cam.LookAtOffset;
    }

    protected override void LateUpdate()
    {
        if (_cam == null || _cam.Follow == _framed) return;
        _framed = _cam.Follow;
        float k = _framed?.GameObject.GetComponent<CloseUpFraming>()?.Scale ?? 1f;
        // Worked from the offset saved in Awake, so scales never pile up; at 4, X doubles while Y
        // and Z quadruple.
        _cam.FollowOffset = new Vector3(_offset.X * MathF.Sqrt(k), _offset.Y * k, _offset.Z * k);
        _cam.LookAtOffset = _look;
    }
}
