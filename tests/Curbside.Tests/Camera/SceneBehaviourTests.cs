/*
 * Checks small scene behaviours: the sky's gradient choice, an object that follows another, a
 * wobble that dies down and a flickering light. Each test builds its own runtime, adds one
 * behaviour and reads the result after a set number of frames or seconds. Where chance decides,
 * the test asserts a range or that something happened at some point, not an exact value.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Tests.Camera;

public class SceneBehaviourTests
{
    /// <summary>
    /// The top colours all differ, so the camera's top colour alone tells which gradient was
    /// applied.
    /// </summary>
    private static readonly SkyGradient[] Skies =
    {
        new(Color.Red, Color.White), new(Color.Green, Color.White), new(Color.Black, Color.White),
    };

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(3, false, -1)]   // not a valid index: a random one
    [InlineData(0, true, -1)]
    public void The_sky_takes_the_chosen_gradient_or_a_random_one(int id, bool random, int expected)
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var preset = rt.CreateObject("Sky").AddComponent<PresetChanger>();
        (preset.isGradientActive, preset.gradients, preset.choosenGradientId, preset.isGradientRandom) = (true, Skies, id, random);
        rt.Frame(TestRuntime.Dt);
        Assert.InRange(preset.choosenGradientId, 0, 2);
        // An expected −1 stands for a random pick, for which only the range 0 to 2 can be checked.
        if (expected >= 0) Assert.Equal(expected, preset.choosenGradientId);
        Assert.Equal(Skies[preset.choosenGradientId].Top, rt.Camera.SkyTop);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void Follow_object_closes_a_fixed_step_per_frame_whatever_the_frame_rate(float dt)
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var target = rt.CreateObject("Target");
        target.Transform.Position = new Vector3(0, FollowObject.Depth, 10);
        var f = rt.CreateObject("Follower").AddComponent<FollowObject>();
        f.following = target;
        for (int i = 0; i < 4; i++) rt.Frame(dt);
        // Four frames cover 2 of the 10 units, 0.5 a frame on average, although they last 0.133 s
        // in one row and 0.033 s in the other. Scaling the step by elapsed time would break one of
        // them.
        Assert.Equal(2f, f.Transform.Position.Z, 1e-4f);
    }

    [Fact]
    public void Motion_wobble_at_rest_falls_by_0_04_a_second_until_zero()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var mat = new SceneMaterial();
        var m = rt.CreateObject("Jelly").AddComponent<MotionDetect>();
        m.targetMat = mat;
        rt.Frame(TestRuntime.Dt);
        m.amp = 1f;
        rt.Run(5f);
        // 1 − 5 × 0.04 = 0.8. The material must carry the same number, as checked next.
        Assert.Equal(0.8f, m.amp, 0.01f);
        Assert.Equal(m.amp, mat.GetFloat("_Amp"));
        // Another 25 s would take off 1.0 from 0.8, so this also shows that the value stops at
        // zero and does not go negative.
        rt.Run(25f);
        Assert.Equal(0f, m.amp);
    }

    [Fact]
    public void A_blinking_light_goes_out_and_comes_back_and_a_flame_stays_within_half_its_intensity()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var lamp = rt.CreateObject("Lamp");
        var light = lamp.AddComponent<Light>();
        light.Intensity = 2f;
        var script = lamp.AddComponent<LightScript>();
        (script.blink, script.flame) = (true, true);
        bool wentOut = false, cameBack = false;
        for (int i = 0; i < 600; i++)
        {
            rt.Frame(TestRuntime.Dt);
            // The light starts lit, so being on counts as coming back only after it has been seen
            // off.
            if (!light.Enabled) wentOut = true;
            else if (wentOut) cameBack = true;
            // Half of the intensity 2 is 1, which gives the range 1 to 3; it is checked while the
            // light is off as well.
            Assert.InRange(light.Intensity, 1f, 3f);
        }
        Assert.True(wentOut && cameBack);
    }
}
