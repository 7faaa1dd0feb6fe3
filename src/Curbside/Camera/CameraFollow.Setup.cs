using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

public sealed partial class CameraFollow
{
    /// <summary>
    /// Gives a bare rig object its child layout: input offset → follow point → eased view → hand-held camera
    /// (child 0), the look-at point (child 1) and the pivot with the camera position (child 2).
    /// </summary>
    public static void BuildLayout(Runtime rt, Transform rig)
    {
        var input = rt.CreateObject("CamInputOffset", rig).Transform;
        var follow = rt.CreateObject("CamFollow", input).Transform;
        var eased = rt.CreateObject("CamLerp", follow).Transform;
        rt.CreateObject("HandyCam", eased).AddComponent<Animator>();
        rt.CreateObject("CamLookAt", rig);
        var orbit = rt.CreateObject("CamOrbit", rig).Transform;
        rt.CreateObject("CamOrbitZPos", orbit);
    }

    /// <summary>Binds the rig to a character; the rig keeps it in view from 1 s later.</summary>
    public void Setup(Transform player)
    {
        _player = player;
        if (_camOrbit == null) ResolveLayout();
        if (_camOrbitZPos != null) _camOrbitZPos.LocalPosition = Vector3.Zero;
        keepPlayerInView = false;
        start = false;
        Invoke(Staring, StartDelay);
        if (_camera != null && !_cameraInRig) DeriveDefaults(_camera);
        _fovTarget = _camera?.FieldOfView ?? _normalCamFOV;
        SetCamControlValues(Settings);
    }

    private void ResolveLayout()
    {
        if (Transform.ChildCount < 3) BuildLayout(Runtime, Transform);
        _camHolderTransform = Transform;
        _cameraInputOffsetTransform = Transform.GetChild(0);
        _camFollowTransform = _cameraInputOffsetTransform.GetChild(0);
        _cameraLerpTransform = _camFollowTransform.GetChild(0);
        _handyCamAnim = _cameraLerpTransform.ChildCount > 0 ? _cameraLerpTransform.GetChild(0).GameObject.GetComponent<Animator>() : null;
        _camLookAt = Transform.GetChild(1);
        _camOrbit = Transform.GetChild(2);
        _camOrbitZPos = _camOrbit.GetChild(0);

        _camera ??= GetComponentInChildren<VirtualCamera>(includeInactive: true);
        _cameraInRig = _camera != null && IsUnder(_camera.Transform, _cameraLerpTransform);
        // Without a camera of its own the rig drives the level's walking camera.
        _camera ??= FindObjectOfType<LevelManagerSimple>(includeInactive: true)?.gameCam;

        _cameraLerpTransform.SetParent(null, keepWorld: true);
        _camLookAt.SetParent(null, keepWorld: true);
        _camOrbit.SetParent(null, keepWorld: true);
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// The defaults take the driven camera's authored placement, so the view outside any zone is the one the
    /// level was designed with.
    /// </summary>
    private void DeriveDefaults(VirtualCamera cam)
    {
        var d = _defaultCamSetup;
        var off = cam.FollowOffset;
        d.camXOffset = off.X;
        d.camHeight = off.Y;
        d.camDistance = -off.Z;
        d.camOrbitRotation = 0f;
        d.dontMoveX = false;
        var dir = cam.LookAtOffset - off;
        if (dir.LengthSquared() > 1e-6f)
        {
            _lookDistance = dir.Length();
            float flat = MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z);
            d.camRotationX = MathF.Atan2(-dir.Y, flat) * MathUtil.Rad2Deg;
            d.camRotationY = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        }
        d.changeNormalCamFOV = true;
        d.normalCamFOV = cam.FieldOfView;
    }
}
