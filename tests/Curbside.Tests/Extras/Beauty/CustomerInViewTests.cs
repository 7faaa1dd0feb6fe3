/*
 * Checks on screen coordinates and camera distances that the customer can be seen at both ends of
 * a beauty level. Start waits until the drag controller and the customer exist, then lets 60
 * frames settle. One test projects her joints and compares them with the hint's rectangle; the
 * other lets the level end by itself and measures how long the camera has her before the success
 * panel.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Beauty;
using Curbside.UI;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>The customer at the far end of the track is seen: not behind the hint at the start, and framed a while before the panel at the end.</summary>
public class CustomerInViewTests
{
    private static ExtraWorld Start(string extra) =>
        new(extra, w => w.Has<HandDragController>() && w.Has<CustomerController>(), settleFrames: 60);

    private static Vector2 Screen(Runtime rt, Vector3 world)
    {
        var v = ViewportProjection.WorldToViewport(rt.Camera, rt.ScreenSize, world);
        // Viewport y grows upwards and screen y downwards, hence the flip: a point at 0.75 of a
        // 720 high screen lands at 180.
        return new Vector2(v.X * rt.ScreenSize.X, (1f - v.Y) * rt.ScreenSize.Y);
    }

    [Theory]
    [InlineData("beauty-1")]
    [InlineData("beauty-obstacles")]
    public void Before_the_first_move_the_hint_leaves_her_in_sight(string extra)
    {
        using var w = Start(extra);
        var hint = w.Find<HandDragController>().hint!;
        Assert.True(hint.ActiveInHierarchy, "the hint is not shown before the first move");
        var (r, _) = hint.GetComponent<UIRect>()!.ComputeScreenRect(w.Runtime.ScreenSize);
        var her = w.Find<CustomerController>().Transform;
        foreach (var joint in new[] { FigureParts.Head, FigureParts.Torso, FigureParts.Pelvis, FigureParts.HandL, FigureParts.HandR })
        {
            var at = Screen(w.Runtime, her.Find(joint)!.Position);
            Assert.InRange(at.X, 0f, w.Runtime.ScreenSize.X);
            Assert.InRange(at.Y, 0f, w.Runtime.ScreenSize.Y);
            // The rectangle holds left and top in X and Y, and width and height in Z and W, so its
            // far edges are sums.
            bool covered = at.X > r.X && at.X < r.X + r.Z && at.Y > r.Y && at.Y < r.Y + r.W;
            Assert.False(covered, $"her {joint} at {at} is behind the hint {r}");
        }
    }

    [Fact]
    public void At_the_end_the_camera_frames_her_a_good_while_before_the_panel_covers_her()
    {
        using var w = Start("beauty-obstacles");
        var ui = w.Find<UIManager>();
        var holder = w.Gm._levelManager.finalCameraPositionHolder!.Transform;
        // The player starts and then stands still: the spikes go by and the last one ends the level.
        w.Key(Key.Right);
        w.FramesUntil(() => w.Gm.Salon().endBegun, 3000);
        var from = w.Runtime.Camera.Position;
        float travel = Vector3.Distance(from, holder.Position);
        // −1 means not framed yet, which keeps the first framed frame from being overwritten and
        // lets the check below catch a camera that never arrived.
        int framed = -1, frame = 0;
        for (; frame < 600 && ui.LevelOutcome != LevelOutcome.Success; frame++)
        {
            w.Frames(1);
            // Framed means that less than a tenth of the way from the camera's place at the end's
            // start is left.
            if (framed < 0 && Vector3.Distance(w.Runtime.Camera.Position, holder.Position) < 0.1f * travel) framed = frame;
        }
        Assert.Equal(LevelOutcome.Success, ui.LevelOutcome);
        Assert.True(framed >= 0, "the camera never came to her");
        // Frames are turned into seconds at 60 a second: framed at 100 with the panel at 220 gives
        // exactly 2 s, which passes.
        Assert.True((frame - framed) / 60f >= 2f, $"the panel came {(frame - framed) / 60f:0.00} s after the camera had her");
    }
}
