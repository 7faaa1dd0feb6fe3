using Curbside.Engine;
using Curbside.Extras.Beauty;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>The ESCAPE! warning of "Dodge Them", played with the arrow keys: lit as a spike comes, dark again once it is past or has hit.</summary>
public class BeautyEscapeTests
{
    private static ExtraWorld Start() =>
        new("beauty-obstacles", w => w.Has<HandDragController>() && w.Runtime.FindObjectOfType<TriggerManager>() != null, settleFrames: 60);

    private static TriggerManager Gate(ExtraWorld w, TriggerType type)
    {
        var gates = new List<TriggerManager>();
        w.Runtime.FindObjectsOfType(gates);
        return gates.Single(g => g.triggerType == type);
    }

    /// <summary>The spike nearest the hand that is still coming (shown, not met, not past the hand).</summary>
    private static ObjectFeatureHolder? Coming(ExtraWorld w, float handZ)
    {
        var items = new List<ObjectFeatureHolder>();
        w.Runtime.FindObjectsOfType(items);
        return items.Where(i => i.objectType == BeautyItemType.Obstacle && i.GameObject.ActiveInHierarchy && i.active.isActive && i.Transform.Position.Z > handZ - 1f)
            .OrderBy(i => i.Transform.Position.Z).FirstOrDefault();
    }

    /// <summary>
    /// Spikes shown and not met between the warning gate and the gate behind the hand, the gates taken
    /// <paramref name="wider"/> metres farther apart (a spike's volume meets a gate a little before its middle does).
    /// </summary>
    private static int BetweenTheGates(ExtraWorld w, float wider)
    {
        var items = new List<ObjectFeatureHolder>();
        w.Runtime.FindObjectsOfType(items);
        return items.Count(i => i.objectType == BeautyItemType.Obstacle && i.GameObject.ActiveInHierarchy && i.active.isActive
            && i.Transform.Position.Z < BeautyLevelBuilder.InputGateZ + wider && i.Transform.Position.Z > BeautyLevelBuilder.OutputGateZ - wider);
    }

    /// <summary>Lit while a spike is well between the gates, out while none is anywhere near them.</summary>
    private static void AssertWarning(ExtraWorld w, TriggerManager warning, string when)
    {
        if (BetweenTheGates(w, -3f) > 0) Assert.True(warning.Warning, $"no warning with a spike coming ({when})");
        if (BetweenTheGates(w, 3f) == 0) Assert.False(warning.Warning, $"the warning is still lit with no spike coming ({when})");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_warning_goes_out_when_the_spike_has_hit_a_nail_or_passed_the_hand(bool hit)
    {
        using var w = Start();
        var hand = w.Find<HandDragController>();
        var warning = Gate(w, TriggerType.Input);
        var tally = w.Gm.Salon().beautyTally!;
        bool right = false, left = false, lit = false;
        void Hold(Key key, ref bool down, bool want)
        {
            if (want == down) return;
            if (want) w.Device.KeyDown(key); else w.Device.KeyUp(key);
            down = want;
        }
        w.Key(Key.Right);
        for (int frame = 0; frame < 1200 && tally.nailsBroken == 0 && tally.removedAtLast == 0; frame++)
        {
            var spike = Coming(w, hand.Transform.Position.Z);
            // Hitting: the middle finger under the spike; dodging: the hand well away from it.
            float want = spike == null ? hand.targetX
                : hit ? spike.Transform.Position.X - HandModel.FingerX[2]
                : spike.Transform.Position.X > 0f ? -HandDragController.Limit : HandDragController.Limit;
            float d = want - hand.targetX;
            Hold(Key.Right, ref right, d > 0.1f);
            Hold(Key.Left, ref left, d < -0.1f);
            w.Frames(1);
            lit |= warning.Warning;
            AssertWarning(w, warning, $"frame {frame}");
        }
        Assert.True(lit, "no warning was seen");
        Assert.Equal(hit ? (1, 0) : (0, 1), (tally.nailsBroken, tally.removedAtLast));
        w.Frames(1);
        AssertWarning(w, warning, hit ? "after the hit" : "after the dodge");
    }
}
