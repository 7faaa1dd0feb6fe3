using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>A damped chase position behind a target, halfway towards its x.</summary>
public sealed class VehicleCamFollow : Component
{
    public Transform? _player;
    /// <summary>Kept for scene data; not read.</summary>
    public Transform? _camLookAt { get; private set; }
    public Transform? _cameraTransform { get; private set; }
    public float _distanceToTarget = 6f, _heightOffset = 3f, _damp = 3f;

    protected override void Awake() => _cameraTransform = Transform;

    protected override void FixedUpdate()
    {
        if (_player == null || _cameraTransform == null) return;
        float k = Math.Clamp(Clock.FixedDeltaTime * _damp, 0f, 1f);
        var p = _player.Position;
        // Half the target's x: the chase stays nearer the middle of the road than the vehicle.
        var goal = new Vector3(p.X * 0.5f, p.Y + _heightOffset, p.Z - _distanceToTarget);
        _cameraTransform.Position += (goal - _cameraTransform.Position) * k;
    }
}
