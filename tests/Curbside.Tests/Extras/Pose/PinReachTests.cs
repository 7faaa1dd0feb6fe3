/*
 * Flings pins far beyond the figure and checks where they stop, both while held and after release.
 * Reach works out the limit from the model's own joints, so the expected distances follow the
 * figure's size. Distances are compared in the picture's plane through Flat. The last test narrows
 * the window so that the screen's edge becomes the limit, and measures in pixels instead of
 * metres.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Pose;

namespace Curbside.Tests.Extras.Pose;

/// <summary>Pins dragged far past the figure: each stays within what its limb can reach, lands back on its joint, and on the screen.</summary>
public class PinReachTests
{
    /// <summary>
    /// Drops the depth, because a drag moves a pin in x and y and a difference in z would otherwise
    /// count as distance.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The joint a pin's reach is measured from, and how far from it the pin may go (in the picture's plane).</summary>
    private static (Transform From, float Reach, string Joint) Reach(Transform model, PinId pin)
    {
        // J looks a joint up by name and L measures the length between two of them. A hand or foot
        // may go as far as both parts of its straightened limb added together, while an elbow or
        // knee has only the upper part. The head falls to the default case, where the pin's height
        // above the joint is multiplied by the model's scale to give world units.
        Transform J(string name) => model.Find(name)!;
        float L(string a, string b) => Vector3.Distance(J(a).Position, J(b).Position);
        return pin switch
        {
            PinId.LeftHand => (J(FigureParts.UpperArmL), L(FigureParts.UpperArmL, FigureParts.LowerArmL) + L(FigureParts.LowerArmL, FigureParts.HandL), FigureParts.HandL),
            PinId.RightHand => (J(FigureParts.UpperArmR), L(FigureParts.UpperArmR, FigureParts.LowerArmR) + L(FigureParts.LowerArmR, FigureParts.HandR), FigureParts.HandR),
            PinId.LeftFoot => (J(FigureParts.ThighL), L(FigureParts.ThighL, FigureParts.ShinL) + L(FigureParts.ShinL, FigureParts.FootL), FigureParts.FootL),
            PinId.RightFoot => (J(FigureParts.ThighR), L(FigureParts.ThighR, FigureParts.ShinR) + L(FigureParts.ShinR, FigureParts.FootR), FigureParts.FootR),
            PinId.LeftElbow => (J(FigureParts.UpperArmL), L(FigureParts.UpperArmL, FigureParts.LowerArmL), FigureParts.LowerArmL),
            PinId.RightElbow => (J(FigureParts.UpperArmR), L(FigureParts.UpperArmR, FigureParts.LowerArmR), FigureParts.LowerArmR),
            PinId.LeftKnee => (J(FigureParts.ThighL), L(FigureParts.ThighL, FigureParts.ShinL), FigureParts.ShinL),
            PinId.RightKnee => (J(FigureParts.ThighR), L(FigureParts.ThighR, FigureParts.ShinR), FigureParts.ShinR),
            PinId.Spine => (J(FigureParts.Torso), L(FigureParts.Torso, FigureParts.Neck), FigureParts.Neck),
            _ => (J(FigureParts.Head), PoseLevelBuilder.HeadPinHeight * model.LossyScale.Y, FigureParts.Head),
        };
    }

    // Each pin dragged 300 to 500 pixels away (about 2 m at the figure), the way a player flings one.
    [Theory]
    [InlineData(PinId.LeftHand, -400, -300)]
    [InlineData(PinId.RightHand, 400, 200)]
    [InlineData(PinId.LeftFoot, -300, 250)]
    [InlineData(PinId.RightFoot, 250, -400)]
    [InlineData(PinId.LeftElbow, -350, 0)]
    [InlineData(PinId.RightElbow, 300, -300)]
    [InlineData(PinId.LeftKnee, -300, -100)]
    [InlineData(PinId.RightKnee, 200, 300)]
    [InlineData(PinId.Spine, 300, 200)]
    [InlineData(PinId.Head, -250, 300)]
    public void A_pin_dragged_past_the_figures_reach_stops_at_it_and_is_back_on_its_joint_once_let_go(PinId pin, float dx, float dy)
    {
        using var w = new PoseStudioWorld();
        var model = w.Rt.Find(PoseLevelBuilder.FigureName)!.Transform;
        var from = w.OnScreen(pin);
        var to = from + new Vector2(dx, dy);
        w.Press(from);
        // Ten steps make the pin travel as in a real drag: the first row covers 500 pixels, 50 at
        // a time.
        for (int i = 1; i <= 10; i++) w.Move(Vector2.Lerp(from, to, i / 10f));
        // Taken while the pin is still held, so the anchor is where the drag has left it. The pin
        // must stay within the reach, give or take a millimetre, yet beyond 60 percent of it,
        // which rules out one that stops far short.
        var (anchor, reach, jointName) = Reach(model, pin);
        float away = Flat(w.Pin(pin).Position - anchor.Position).Length();
        Assert.True(away <= reach + 1e-3f, $"{pin} held {away} m from {anchor.GameObject.Name}, which reaches {reach} m");
        Assert.True(away > reach * 0.6f, $"{pin} did not follow out to its reach ({away} of {reach} m)");
        w.Release(to);
        // The frames give the released pin time to settle back on its joint.
        w.Frames(10);
        var joint = model.Find(jointName)!;
        float off = Flat(w.Pin(pin).Position - joint.Position).Length();
        // The head's pin belongs a full reach away from the head joint, not on it, so its distance
        // is compared with the reach and not with zero.
        if (pin == PinId.Head) Assert.InRange(off, reach - 0.03f, reach + 0.03f);
        else Assert.True(off < 0.03f, $"{pin} lies {off} m off its joint once let go");
    }

    [Fact]
    public void On_a_narrow_window_a_pin_dragged_past_the_edge_stays_wholly_on_the_screen()
    {
        using var w = new PoseStudioWorld();
        w.Rt.ScreenSize = new Vector2(300, 720);
        // Frames pass after the resize so that positions are read for the new width.
        w.Frames(2);
        // Both targets lie 40 pixels outside the 300-pixel window, one on each side.
        foreach (var (pin, edge) in new[] { (PinId.LeftHand, -40f), (PinId.RightHand, 340f) })
        {
            var from = w.OnScreen(pin);
            w.Press(from);
            for (int i = 1; i <= 10; i++) w.Move(Vector2.Lerp(from, new Vector2(edge, from.Y), i / 10f));
            var t = w.Pin(pin);
            var centre = w.OnScreen(pin);
            // The radius in pixels comes from projecting a point half the pin's height above its
            // centre. Keeping the centre that far from both edges keeps the whole pin visible:
            // with a radius of 10, x must lie within 10..290.
            float radius = MathF.Abs(w.Screen(t.Position + Vector3.UnitY * t.LossyScale.Y / 2f).Y - centre.Y);
            Assert.InRange(centre.X, radius, 300f - radius);
            w.Release(new Vector2(edge, from.Y));
            // After release the margin is a tenth looser, so the same pin may lie within 9..291.
            Assert.InRange(w.OnScreen(pin).X, radius * 0.9f, 300f - radius * 0.9f);
        }
    }
}
