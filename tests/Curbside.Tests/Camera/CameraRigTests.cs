/*
 * Drives the camera components through a test runtime and compares where they end up with values
 * worked out by hand. A test that needs a runtime creates it, sets the component's fields,
 * advances time with Frame or Run and then reads positions, offsets or the field of view. MakeRig
 * does the wiring for the tests that follow a player without a level camera; the level camera test
 * wires its own rig, because camera, rig and player must share one runtime. The viewport test
 * needs no runtime, and its projection also supplies the expected position when a character is
 * pulled back into the frame.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Tests.Camera;

public class CameraRigTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// The camera is assigned before Setup, and Setup receives the player, so a zone may be applied
    /// as soon as this returns. The caller owns the runtime and must dispose it.
    /// </summary>
    private static (Runtime Rt, CameraFollow Rig, Transform Player) MakeRig(VirtualCamera? levelCam = null)
    {
        var rt = TestRuntime.Create(out _);
        var rigObject = rt.CreateObject("CameraRig");
        var rig = rigObject.AddComponent<CameraFollow>();
        rig._camera = levelCam;
        var player = rt.CreateObject("Officer").Transform;
        rig.Setup(player);
        return (rt, rig, player);
    }

    [Fact]
    public void Zone_settings_place_the_pivot_and_the_view_and_the_physics_step_puts_the_holder_behind()
    {
        var (rt, rig, player) = MakeRig();
        using var scope = rt;
        player.Position = new Vector3(2, 0, 10);
        var zone = new CamSetup { camHeight = 3, camDistance = 5, camXOffset = 1, camOrbitRotation = 90, camDamp = 4, changeNormalCamFOV = true, normalCamFOV = 48 };
        rig.SetCamControlValues(zone);
        Assert.Same(zone, rig._currentCamSetup);
        // The pivot is the player's place moved by camXOffset along x: 2 + 1 = 3, with y and z
        // unchanged.
        Assert.Equal(new Vector3(3, 0, 10), rig._camOrbit!.Position);
        Assert.Equal(rig._camOrbit.Position, rig._camLookAt!.Position);
        Assert.Equal((3f, 5f, 4f, 48f), (rig._heightOffsetT, rig._distanceToTargetT, rig._dampT, rig._normalCamFOV));

        rt.Frame(0.02f);
        // In the pivot's own space the holder sits at (0, camHeight, −camDistance), whatever the
        // orbit rotation is.
        Assert.Equal(new Vector3(0, 3, -5), rig._camOrbitZPos!.LocalPosition);
        // The pivot turned a quarter to the right: "behind" lies towards −x.
        var holder = rig.Transform.Position;
        // Turned by 90 degrees, the 5 units behind the pivot run along −x: 3 − 5 = −2, while z
        // stays at the pivot's 10.
        Assert.Equal(-2f, holder.X, Eps);
        Assert.Equal(3f, holder.Y, Eps);
        Assert.Equal(10f, holder.Z, Eps);
    }

    [Fact]
    public void A_level_camera_keeps_its_authored_view_by_default_and_takes_a_zone_s_distance_and_field_of_view()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var cam = rt.CreateObject("gameCam").AddComponent<VirtualCamera>();
        cam.FollowOffset = new Vector3(-1.4f, 4.6f, -7.2f);
        cam.LookAtOffset = new Vector3(-1.6f, 0.6f, 9f);
        cam.FieldOfView = 55f;
        var rigObject = rt.CreateObject("CameraRig");
        var rig = rigObject.AddComponent<CameraFollow>();
        rig._camera = cam;
        var player = rt.CreateObject("Officer").Transform;
        cam.Follow = cam.LookAt = player;
        rig.Setup(player);
        // No zone has been applied yet, so this frame must leave the offsets and the field of view
        // as they were authored.
        rt.Frame(TestRuntime.Dt);
        AssertNear(new Vector3(-1.4f, 4.6f, -7.2f), cam.FollowOffset);
        AssertNear(new Vector3(-1.6f, 0.6f, 9f), cam.LookAtOffset);
        Assert.Equal(55f, cam.FieldOfView, Eps);

        // The zone replaces the authored offsets with (0, camHeight, −camDistance). The damping of
        // 50 lets the view settle within the second run below; the field of view gets a wider
        // tolerance because it is still easing.
        rig.SetCamControlValues(new CamSetup { camHeight = 3, camDistance = 4, camRotationX = 0, camDamp = 50, changeNormalCamFOV = true, normalCamFOV = 40 });
        rt.Run(1f);
        AssertNear(new Vector3(0, 3, -4), cam.FollowOffset);
        Assert.Equal(40f, cam.FieldOfView, 0.1f);
    }

    [Theory]
    [InlineData(20f, true, 0.95f)]    // pulled back to the right margin
    [InlineData(20f, false, -1f)]     // no bound: the character may leave
    [InlineData(-20f, true, -1f)]     // the right bound does not hold the left side
    public void A_character_leaving_the_frame_is_pulled_back_only_with_that_side_s_bound(float x, bool rightBound, float expectedViewportX)
    {
        var (rt, rig, player) = MakeRig();
        using var scope = rt;
        rt.Camera.Position = new Vector3(0, 2, -10);
        rt.Camera.Target = new Vector3(0, 2, 0);
        rt.Camera.FieldOfView = 60f;
        rig.SetCamControlValues(new CamSetup { RightBound = rightBound });
        // Both flags are checked after this wait and before the character is moved, since a rig
        // that is not yet holding the player would pass the unbounded rows for the wrong reason.
        rt.Run(1.1f);
        Assert.True(rig.start);
        Assert.True(rig.keepPlayerInView);

        player.Position = new Vector3(x, 0, 0);
        rt.Frame(TestRuntime.Dt);
        // A negative expectation means the character is not held, so its x must be exactly what
        // the test set.
        if (expectedViewportX < 0f) { Assert.Equal(x, player.Position.X); return; }
        // The character is 10 units in front of the camera, where x = 20 is about 1.47 across the
        // viewport, well past the 0.95 margin. The middle of the view is at height 2, so only x is
        // taken from this point: the pull must leave the character's y at 0.
        var want = ViewportProjection.ViewportToWorld(rt.Camera, rt.ScreenSize, new Vector3(expectedViewportX, 0.5f, 10f));
        Assert.Equal(want.X, player.Position.X, Eps);
        Assert.Equal(9.2376f, player.Position.X, Eps);   // 0.9 × 10 × tan 30° × 16/9
        Assert.Equal(0f, player.Position.Z, Eps);
        Assert.Equal(0f, player.Position.Y);
    }

    [Fact]
    public void The_viewport_puts_plus_x_on_the_right_when_looking_along_plus_z_and_round_trips()
    {
        var cam = new CameraState { Position = Vector3.Zero, Target = Vector3.UnitZ, FieldOfView = 60f };
        var screen = new Vector2(1280, 720);
        // At depth 5 the view is about 2.89 high and 5.13 wide to each side of its centre, so the
        // point lands near (0.60, 0.67). The z of the result is the depth, which the way back to
        // the world needs.
        var vp = ViewportProjection.WorldToViewport(cam, screen, new Vector3(1, 1, 5));
        Assert.True(vp.X > 0.5f && vp.Y > 0.5f);
        Assert.Equal(5f, vp.Z, Eps);
        AssertNear(new Vector3(1, 1, 5), ViewportProjection.ViewportToWorld(cam, screen, vp));
    }

    [Fact]
    public void The_chase_position_tends_to_half_the_target_s_x()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var target = rt.CreateObject("Car").Transform;
        target.Position = new Vector3(10, 0, 20);
        var chase = rt.CreateObject("Chase").AddComponent<VehicleCamFollow>();
        chase._player = target;
        chase._distanceToTarget = 6f; chase._heightOffset = 3f; chase._damp = 5f;
        // Ten seconds let the damping die out. The resting place is x = 10 / 2 = 5, y = the height
        // offset 3 and z = 20 − 6 = 14.
        rt.Run(10f);
        AssertNear(new Vector3(5, 3, 14), chase.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(1.5f, 50f)]
    [InlineData(3f, 40f)]
    [InlineData(6f, 40f)]
    public void The_field_of_view_narrows_from_60_to_40_over_3_seconds_and_stays(float seconds, float expected)
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var lerp = rt.CreateObject("Fov").AddComponent<CameraFOVLerp>();
        rt.Run(seconds, 0.01f);
        // With no time run the component has not worked out a value, so its field still holds 0
        // and not the starting 60.
        if (seconds == 0f) { Assert.Equal(0f, lerp._currentFov); return; }
        // The angle falls by 20 / 3 degrees a second, about 0.07 in a frame of 0.01 s, so the
        // tolerance allows for roughly three frames of rounding at the ends.
        Assert.Equal(expected, lerp._currentFov, 0.2f);
        Assert.Equal(lerp._currentFov, rt.Camera.FieldOfView);
    }

    [Fact]
    public void The_smooth_follow_reaches_its_target()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var target = rt.CreateObject("Pose").Transform;
        target.Position = new Vector3(4, 2, -3);
        var follow = rt.CreateObject("Cam").AddComponent<CameraSmoothFollow>();
        follow.target = target;
        rt.Run(0.5f);
        // Half a second in, the follower must be on its way: a jump straight to x = 4 fails here,
        // and so does standing still at 0.
        Assert.InRange(follow.Transform.Position.X, 0.5f, 3.9f);
        rt.Run(6f);
        AssertNear(target.Position, follow.Transform.Position);
    }

    /// <summary>
    /// Measures the straight-line distance, so errors on several axes add up: 0.008 off on two axes
    /// gives about 0.0113 and fails the default limit.
    /// </summary>
    internal static void AssertNear(Vector3 want, Vector3 got, float eps = 0.01f)
    {
        Assert.True(Vector3.Distance(want, got) < eps, $"expected {want}, got {got}");
    }
}
