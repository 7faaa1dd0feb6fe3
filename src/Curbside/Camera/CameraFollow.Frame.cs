/*
 * Places the follow rig from two callbacks that share the distance, height and offset fields.
 * LateUpdate sets the pivot from the character and eases the view position towards the follow
 * point, which FixedUpdate moves, either with the rig or onto a fixed pose. FixedUpdate also eases
 * the field of view. Both return early until Setup has bound a character and resolved the
 * transforms. A camera outside the rig gets its pose as offsets from DriveLevelCamera.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

public sealed partial class CameraFollow
{
    // The per-frame work runs late, after the character has moved this frame.
    protected override void LateUpdate()
    {
        if (_player == null || _camOrbit == null || _camLookAt == null || _cameraLerpTransform == null || _camFollowTransform == null) return;
        var s = Settings;
        PlaceRain(s);
        KeepPlayerInView(s);
        var p = _player.Position;
        if (_stillCam != null)
        {
            _sideOffset = _shootEffect = Vector2.Zero;
            moveOffset = Vector3.Zero;
            if (_cameraInputOffsetTransform != null) _cameraInputOffsetTransform.LocalPosition = Vector3.Zero;
            _camLookAt.Position = p;
            _camOrbit.Position = p;
        }
        else
        {
            _coverCrouchHeight = 0f;
            _sideOffset = _shootEffect = Vector2.Zero;
            // The close-up keeps its own distance and height until it ends.
            if (!_effect)
            {
                _distanceToTargetT = _distanceToTargetS;
                _heightOffsetT = _heightOffsetS;
            }
            // With dontMoveX the pivot keeps its x: adding the offset again every frame would run it away.
            float x = s.dontMoveX ? _camOrbit.Position.X : p.X + s.camXOffset;
            _camOrbit.Position = new Vector3(x, p.Y, p.Z);
        }
        float k = Time.DeltaTime * _dampT * dampMultiplier;
        // ResolveLayout detached the eased view from the follow point, so it can lag behind; as a
        // child it would be carried along rigidly.
        _cameraLerpTransform.Position = MathUtil.SlerpVector(_cameraLerpTransform.Position, _camFollowTransform.Position, k);
        DriveLevelCamera();
    }

    protected override void FixedUpdate()
    {
        if (_player == null || _camFollowTransform == null || _cameraLerpTransform == null || _camOrbitZPos == null) return;
        float step = Clock.FixedDeltaTime;
        if (_stillCam != null)
        {
            _camFollowTransform.Position = _stillCam.Position;
            _camFollowTransform.Rotation = _stillCam.Rotation;
            // Quaternion.Lerp does not limit its amount, so the clamp prevents overshoot: a 0.02 s
            // step with damping 60 would give 1.2.
            _cameraLerpTransform.Rotation = Quaternion.Lerp(_cameraLerpTransform.Rotation, _camFollowTransform.Rotation, MathUtil.Clamp01(step * _dampT));
            _fovTarget = _stillCamFOV;
        }
        else
        {
            _camOrbitZPos.LocalPosition = PivotChildLocal();
            if (_cameraInputOffsetTransform != null) _cameraInputOffsetTransform.LocalPosition = Vector3.Zero;
            // The child must be placed first, since its world position is read here. The pivot is
            // detached from the rig, so this move does not feed back into it.
            Transform.Position = _camOrbitZPos.Position;
            _fovTarget = _normalCamFOV;
        }
        if (_camera != null) _camera.FieldOfView = MathUtil.Lerp(_camera.FieldOfView, _fovTarget, step * _dampT);
    }

    /// <summary>
    /// Distance is negated to sit behind the pivot: the close-up's distance 6 and height 4, with
    /// zero offsets, give (0, 4, -6).
    /// </summary>
    private Vector3 PivotChildLocal() =>
        new(_sideOffset.X, _shootEffect.X + _heightOffsetT + _coverCrouchHeight, _shootEffect.Y - _distanceToTargetT + _sideOffset.Y);

    private void PlaceRain(CamSetup s)
    {
        _gameManager ??= FindLevel();
        var rain = _gameManager?.rain;
        if (rain == null || _camFollowTransform == null) return;
        rain.Position = _camFollowTransform.Position + Vector3.Transform(s.rainOffset, _camFollowTransform.Rotation);
        var e = rain.EulerAngles;
        // Only yaw comes from the zone; the rain keeps its own pitch and roll.
        rain.EulerAngles = new Vector3(e.X, s.rainRotation, e.Z);
    }

    /// <summary>
    /// A level camera with a follow target gets the rig's wanted placement as its offsets; its own damping eases
    /// the way there, and switching it off and on again is left to the encounter.
    /// </summary>
    private void DriveLevelCamera()
    {
        if (_cameraInRig || _camera?.Follow == null || _camOrbit == null) return;
        Vector3 goal;
        Quaternion look;
        if (_stillCam != null) { goal = _stillCam.Position; look = _stillCam.Rotation; }
        else { goal = _camOrbit.Position + Vector3.Transform(PivotChildLocal(), _camOrbit.Rotation); look = _viewRotation; }
        var follow = _camera.Follow;
        var worldOffset = goal - follow.Position;
        _camera.FollowOffset = _camera.OffsetInTargetSpace ? Vector3.Transform(worldOffset, Quaternion.Inverse(follow.Rotation)) : worldOffset;
        // Turns the view direction into a point to look at: goal (0, 4, -6), identity rotation and
        // look distance 10 give (0, 4, 4).
        var aimed = goal + Vector3.Transform(Vector3.UnitZ, look) * _lookDistance;
        _camera.LookAtOffset = aimed - (_camera.LookAt ?? follow).Position;
    }
}
