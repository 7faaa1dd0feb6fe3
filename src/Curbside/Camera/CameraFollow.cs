using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

/// <summary>
/// The follow rig of the third-person view. Camera zones hand it their settings (distance, height, angles, field
/// of view, a fixed pose, frame bounds); it eases a view point after the character and keeps the character inside
/// the frame. Its camera is a virtual camera inside the rig, or the level's walking camera, whose offsets and
/// field of view it then drives, so the encounter's camera switches keep working.
/// </summary>
public sealed partial class CameraFollow : LevelComponent
{
    /// <summary>Close-up distance and height of <see cref="EnemyDieEffect"/>.</summary>
    public const float EffectDistance = 6f, EffectHeight = 4f;
    /// <summary>Seconds after <see cref="Setup"/> until the rig keeps the character in view.</summary>
    public const float StartDelay = 1f;

    public Transform? _player;
    public VirtualCamera? _camera;
    public Transform? _camHolderTransform, _cameraInputOffsetTransform, _camFollowTransform, _cameraLerpTransform;
    public Animator? _handyCamAnim { get; private set; }
    public Transform? _camLookAt, _camOrbit, _camOrbitZPos;
    /// <summary>The default zone settings, and those in force.</summary>
    public CamSetup _defaultCamSetup { get; private set; } = new();
    public CamSetup? _currentCamSetup;
    public float _distanceToTargetS, _heightOffsetS, _distanceToTargetT, _heightOffsetT, _dampT;
    /// <summary>Extra factor on the position easing.</summary>
    public float dampMultiplier { get; private set; } = 1f;
    public float _normalCamFOV { get; private set; }
    public Transform? _stillCam { get; private set; }
    public float _stillCamFOV { get; private set; }
    /// <summary>The character's viewport position last frame (x, y in 0..1, z the depth).</summary>
    public Vector3 _playerViewPoint { get; private set; }
    public Vector2 _sideOffset, _shootEffect;
    public Vector3 moveOffset { get; private set; }
    public float _coverCrouchHeight { get; private set; }
    public bool _effect { get; private set; }
    public Transform? _effectLookTransform { get; private set; }
    /// <summary>True once the character has been inside the frame.</summary>
    public bool keepPlayerInView { get; private set; }
    /// <summary>False until <see cref="StartDelay"/> after <see cref="Setup"/>.</summary>
    public bool start { get; private set; }

    private GameManager? _gameManager;
    private Quaternion _viewRotation = Quaternion.Identity;
    private float _lookDistance = 10f, _fovTarget;
    // True when the camera hangs under the eased view; false when it is a level camera driven through its offsets.
    private bool _cameraInRig;
    private Coroutine? _endEffect;

    /// <summary>The settings the rig works with: the zone's, or the defaults before any zone.</summary>
    public CamSetup Settings => _currentCamSetup ?? _defaultCamSetup;

    /// <summary>Takes a zone's settings (or the defaults when a zone is left).</summary>
    public void SetCamControlValues(CamSetup camSetup)
    {
        _currentCamSetup = camSetup;
        if (_player != null && _camOrbit != null)
        {
            var p = _player.Position;
            _camOrbit.Position = new Vector3(camSetup.dontMoveX ? 0f : p.X + camSetup.camXOffset, p.Y, p.Z);
        }
        _normalCamFOV = camSetup.changeNormalCamFOV ? camSetup.normalCamFOV : _camera?.FieldOfView ?? _normalCamFOV;
        if (_camLookAt != null && _camOrbit != null) _camLookAt.Position = _camOrbit.Position;
        _dampT = camSetup.camDamp;
        _stillCam = camSetup.stillCam;
        _stillCamFOV = camSetup.stillCamFOV;
        if (_stillCam != null) return;
        _heightOffsetS = _heightOffsetT = camSetup.camHeight;
        _distanceToTargetS = _distanceToTargetT = camSetup.camDistance;
        if (_camOrbit != null) _camOrbit.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, camSetup.camOrbitRotation, 0));
        _viewRotation = MathUtil.FromEulerDegrees(new Vector3(camSetup.camRotationX, camSetup.camRotationY, 0));
        if (_cameraInRig && _camera != null) _camera.Transform.LocalRotation = _viewRotation;
    }

    /// <summary>A close-up at <paramref name="enemy"/> for 1 s.</summary>
    public void EnemyDieEffect(Transform enemy)
    {
        _effectLookTransform = enemy;
        _effect = true;
        _distanceToTargetT = EffectDistance;
        _heightOffsetT = EffectHeight;
        StopCoroutine(_endEffect);
        _endEffect = Invoke(EndEffect, 1f);
    }

    /// <summary>Ends the close-up: the zone's distance and height again.</summary>
    public void EndEffect()
    {
        _effect = false;
        _distanceToTargetT = _distanceToTargetS;
        _heightOffsetT = _heightOffsetS;
    }

    private void Staring() => start = true;
}
