/*
 * Checks that a camera shake moves the camera, ends by itself and leaves no offset behind. Make
 * builds the shaker over one of two rest poses: one supplied by a brain and a virtual camera, or
 * one written straight to the runtime's camera. ShakeMotion starts a motion, whereas ShakeCam only
 * hands its value to the shaker.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Engine;

namespace Curbside.Tests.Camera;

public class CameraShakeTests
{
    private static (Runtime Rt, CameraShaker Shaker) Make(bool withBrain)
    {
        var rt = TestRuntime.Create(out _);
        if (withBrain)
        {
            rt.CreateObject("Brain").AddComponent<CameraBrain>();
            var cam = rt.CreateObject("Cam").AddComponent<VirtualCamera>();
            cam.Transform.Position = new Vector3(0, 3, -8);
        }
        else
        {
            rt.Camera.Position = new Vector3(0, 3, -8);
            rt.Camera.Target = Vector3.Zero;
        }
        var shaker = rt.CreateObject("CameraShake").AddComponent<CameraShaker>();
        // One frame runs before the pose is handed out, so the rest pose a test records is the one
        // the camera really settles on.
        rt.Frame(TestRuntime.Dt);
        return (rt, shaker);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // nobody rewrites the pose: the sway must still not add up
    public void A_shake_moves_the_camera_for_its_duration_and_returns_it_to_rest(bool withBrain)
    {
        var (rt, shaker) = Make(withBrain);
        using var scope = rt;
        var rest = (rt.Camera.Position, rt.Camera.Target);
        shaker.shakeDuration = 0.5f;
        shaker.ShakeMotion(0.6f, verticalOnly: false);
        float moved = 0f;
        for (int i = 0; i < 20; i++)
        {
            rt.Frame(TestRuntime.Dt);
            // A sway can pass close to rest on any single frame, so the largest distance seen is
            // what counts.
            moved = MathF.Max(moved, Vector3.Distance(rest.Position, rt.Camera.Position));
        }
        Assert.True(moved > 0.05f, $"the camera moved at most {moved}");
        rt.Run(0.3f);
        Assert.False(shaker.IsShaking);
        // The comparison is exact for both position and target, so even a tiny offset left over
        // from one frame would fail.
        Assert.Equal(rest, (rt.Camera.Position, rt.Camera.Target));
    }

    [Fact]
    public void A_vertical_only_shake_keeps_the_camera_s_sideways_place()
    {
        var (rt, shaker) = Make(withBrain: false);
        using var scope = rt;
        shaker.ShakeMotion(1f, verticalOnly: true);
        for (int i = 0; i < 10; i++)
        {
            rt.Frame(TestRuntime.Dt);
            // The rest pose has x = 0, so any sideways part of the motion shows up directly, and
            // it is checked on each frame because it could cancel out by the end.
            Assert.Equal(0f, rt.Camera.Position.X, 1e-4f);
        }
    }

    [Fact]
    public void A_request_stores_the_duration_and_starts_no_motion()
    {
        var (rt, shaker) = Make(withBrain: false);
        using var scope = rt;
        var shake = rt.CreateObject("Event").AddComponent<ShakeCamera>();
        shake.SetupSC();
        shake.ShakeCam(0.8f);
        rt.Frame(TestRuntime.Dt);
        // The single value given to ShakeCam arrives as both the duration and the last intensity,
        // though the test never passes the shaker to the component.
        Assert.Equal((0.8f, 0.8f), (shaker.shakeDuration, shaker.lastIntensity));
        Assert.False(shaker.IsShaking);
        Assert.Equal(new Vector3(0, 3, -8), rt.Camera.Position);
    }
}
