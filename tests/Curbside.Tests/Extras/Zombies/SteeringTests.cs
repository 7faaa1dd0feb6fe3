using Curbside.Bot;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Officer.Input;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>The drag controller in the zombie arena: the first push starts play, the officer walks by the stick, and a let-go stick glides the blend to rest.</summary>
public class SteeringTests
{
    [Fact]
    public void A_held_key_walks_the_officer_and_a_let_go_stick_glides_X_and_Y_back_to_zero()
    {
        using var w = ZombiesExtra.Start();
        var rt = w.Runtime;
        var drag = w.Find<DragController>();
        var officer = w.Find<OfficerController>();
        var keys = w.Device;
        var start = officer.Transform.Position;
        keys.KeyDown(Key.D);
        for (int i = 0; i < 30; i++) rt.Frame(TestRuntime.Dt);
        Assert.True(officer.Transform.Position.X - start.X > 1f, $"the officer did not walk right: {officer.Transform.Position}");
        float pushed = MathF.Abs(officer._ANIMATOR.GetFloat(OfficerAnim.X)) + MathF.Abs(officer._ANIMATOR.GetFloat(OfficerAnim.Y));
        Assert.True(pushed > 0.9f, $"the blend floats did not follow the push ({pushed})");

        keys.KeyUp(Key.D);
        var blend = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            rt.Frame(TestRuntime.Dt);
            blend.Add(MathF.Abs(officer._ANIMATOR.GetFloat(OfficerAnim.X)) + MathF.Abs(officer._ANIMATOR.GetFloat(OfficerAnim.Y)));
        }
        // Smoothly: every frame a little less, none a jump to 0, and at rest within the glide's time.
        Assert.True(blend[0] > 0.5f, $"the floats dropped at once ({blend[0]})");
        for (int i = 1; i < blend.Count; i++) Assert.True(blend[i] <= blend[i - 1] + 1e-5f, $"frame {i}: {blend[i - 1]} -> {blend[i]}");
        Assert.True(blend[^1] < 0.01f, $"still {blend[^1]} after the glide");
        Assert.True(drag.joystickFrames >= 30 && drag.moved > 1f);
    }
}
