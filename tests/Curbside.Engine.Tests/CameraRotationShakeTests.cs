/*
 * Shakes the view through CameraRotationShake and compares the runtime's camera with the pose it
 * had beforehand. The first test takes that pose after one frame, starts a shake and follows the
 * angle between old and new view direction until the shake is over, with and without a
 * CameraBrain. The second repeats a run in fresh runtimes to show that it is repeatable and stands
 * still at a time scale of zero.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class CameraRotationShakeTests
{
    /// <summary>
    /// Rounding can carry the dot product of two unit vectors just past 1, where Acos gives NaN;
    /// hence the clamp.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_view_turns_within_the_strength_fades_and_ends_on_the_camera_s_own_pose(bool withBrain)
    {
        using var rt = TestRuntime.Create(out _);
        var camera = rt.CreateObject("KeypadCam");
        camera.Transform.Position = new Vector3(0, 2, -4);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        if (withBrain)
        {
            rt.CreateObject("brain").AddComponent<CameraBrain>();
            camera.AddComponent<VirtualCamera>();
        }
        else
        {
            rt.Camera.Position = new Vector3(0, 2, -4);
            rt.Camera.Target = new Vector3(0, 1, 0);
        }
        var shake = rt.CreateObject("Shake").AddComponent<CameraRotationShake>();
        // With a brain the test never sets rt.Camera itself, so the resting pose can be read only
        // after a frame has run.
        rt.Frame(TestRuntime.Dt);
        var position = rt.Camera.Position;
        var forward = rt.Camera.Target - position;
        var up = rt.Camera.Up;

        shake.Shake(1f, 5f);
        float most = 0f, late = 0f;
        for (int frame = 0; frame < 62; frame++)
        {
            rt.Frame(TestRuntime.Dt);
            Assert.Equal(position, rt.Camera.Position);
            float off = Degrees(forward, rt.Camera.Target - rt.Camera.Position);
            most = MathF.Max(most, off);
            // Frames 50 to 57 give the late swing, which must stay under a third of the largest
            // one.
            if (frame >= 50 && frame < 58) late = MathF.Max(late, off);
            // The limit is the diagonal of 5° on two axes at once, about 7.07°, with a little room
            // for rounding.
            Assert.True(off <= 5f * MathF.Sqrt(2f) + 1e-3f, $"frame {frame}: {off}°");
        }
        Assert.True(most > 2f, $"the view swung ({most}°)");
        Assert.True(late < most / 3f, "the swing fades towards the end");
        Assert.False(shake.IsShaking);
        rt.Frame(TestRuntime.Dt);
        Assert.True(Degrees(forward, rt.Camera.Target - rt.Camera.Position) < 0.05f);
        Assert.True(Degrees(up, rt.Camera.Up) < 0.05f);
        Assert.Equal(forward.Length(), (rt.Camera.Target - rt.Camera.Position).Length(), 4);
        // Without a brain the camera holds exactly the pose it was given.
        if (!withBrain) Assert.Equal((new Vector3(0, 1, 0), Vector3.UnitY), (rt.Camera.Target, rt.Camera.Up));
    }

    [Fact]
    public void A_paused_game_holds_the_shake_and_the_same_run_swings_the_same_way()
    {
        float[] Run(bool pauseHalfWay)
        {
            using var rt = TestRuntime.Create(out _);
            rt.Camera.Position = new Vector3(0, 2, -4);
            rt.Camera.Target = Vector3.Zero;
            var shake = rt.CreateObject("Shake").AddComponent<CameraRotationShake>();
            rt.Frame(TestRuntime.Dt);
            shake.Shake(1f, 1f);
            var seen = new List<float>();
            for (int frame = 0; frame < 30; frame++)
            {
                if (pauseHalfWay && frame == 15) rt.Clock.TimeScale = 0f;
                rt.Frame(TestRuntime.Dt);
                seen.Add(rt.Camera.Target.X);
            }
            return seen.ToArray();
        }
        Assert.Equal(Run(false), Run(false));
        var paused = Run(true);
        // The time scale drops to 0 before frame 15 runs, so index 14 is the last moving view and
        // later ones must equal it exactly.
        Assert.All(paused.Skip(15), x => Assert.Equal(paused[14], x));
    }
}
