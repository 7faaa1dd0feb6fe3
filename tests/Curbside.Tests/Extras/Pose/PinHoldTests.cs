using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Pose;
using static Curbside.Tests.Extras.Pose.PoseStudioWorld;

namespace Curbside.Tests.Extras.Pose;

/// <summary>Two pins with one mouse: the right button holds a dragged pin in place while the left takes another; touch points drag pins at once.</summary>
public class PinHoldTests
{
    private static bool Marked(PoseStudioWorld w, PinId pin) => w.Pin(pin).Find(DragPin.HoldMarkName)!.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_right_click_while_dragging_holds_the_pin_where_it_is_marked_so_the_left_button_can_pose_a_second_one()
    {
        using var w = new PoseStudioWorld();
        var left = w.Pin(PinId.LeftHand);
        var rest = left.LocalScale;
        Assert.False(Marked(w, PinId.LeftHand));

        // The mouse: one pointer, finger 0 its left button and finger 1 its right, always at the same point.
        var at = w.OnScreen(PinId.LeftHand);
        w.Press(at, 0);
        at += new Vector2(25, 35);
        w.Move(at, 0);
        var heldAt = left.Position;
        w.Press(at, 1);
        w.Release(at, 1);
        Assert.Equal((DragPin.Parked, true), (w.Pins.CurrentDragIndex(PinId.LeftHand), w.Pins.IsParked(PinId.LeftHand)));
        Assert.True(Marked(w, PinId.LeftHand), "the held pin shows no mark");
        Assert.Equal(rest * DragPin.HeldScale, left.LocalScale);

        // The left button goes on without it: the pin stays, also once the button lifts.
        w.Move(at + new Vector2(-60, 80), 0);
        w.Release(at + new Vector2(-60, 80), 0);
        AssertAt(heldAt, left.Position);
        Assert.True(w.Pins.IsParked(PinId.LeftHand));

        // The left button takes the right hand: two pins held at once with one pointer.
        var right = w.Pin(PinId.RightHand);
        var from = w.OnScreen(PinId.RightHand);
        w.Press(from, 0);
        w.Move(from + new Vector2(-10, -50), 0);
        Assert.Equal((0, 2, 2), (w.Pins.CurrentDragIndex(PinId.RightHand), w.Pins.HeldCount, w.Pins.MaxHeldAtOnce));
        AssertAt(heldAt, left.Position);
        w.Release(from + new Vector2(-10, -50), 0);
        Assert.False(Marked(w, PinId.RightHand));

        // A second right click on it lets it go, where it is, at its own size.
        at = w.OnScreen(PinId.LeftHand);
        w.Press(at, 1);
        w.Release(at, 1);
        Assert.Equal((-1, false, 0), (w.Pins.CurrentDragIndex(PinId.LeftHand), Marked(w, PinId.LeftHand), w.Pins.HeldCount));
        Assert.Equal(rest, left.LocalScale);
        AssertAt(heldAt, left.Position);
        Assert.Equal(rest, right.LocalScale);
    }

    [Fact]
    public void A_right_click_off_every_pin_lets_every_held_pin_go_and_a_left_drag_takes_one_up_again()
    {
        using var w = new PoseStudioWorld();
        foreach (var pin in new[] { PinId.LeftFoot, PinId.RightFoot })
        {
            var at = w.OnScreen(pin);
            w.Press(at, 0);
            w.Press(at, 1);
            w.Release(at, 1);
            w.Release(at, 0);
        }
        Assert.Equal(2, w.Pins.ParkedCount);

        // The left button on a held pin carries it again: no longer held in place, not marked.
        var foot = w.OnScreen(PinId.LeftFoot);
        w.Press(foot, 0);
        w.Move(foot + new Vector2(-30, -30), 0);
        Assert.Equal((0, false, 1), (w.Pins.CurrentDragIndex(PinId.LeftFoot), Marked(w, PinId.LeftFoot), w.Pins.ParkedCount));
        w.Release(foot + new Vector2(-30, -30), 0);

        var beside = new Vector2(80, 360);
        w.Press(beside, 1);
        w.Release(beside, 1);
        Assert.Equal((0, 0), (w.Pins.ParkedCount, w.Pins.HeldCount));
        Assert.False(Marked(w, PinId.RightFoot));
        // That click was a letting go, not a missed drag.
        Assert.Equal(0, w.Pins.MissedStarts);
    }

    [Fact]
    public void Touch_points_each_drag_their_own_pin_at_once_and_hold_nothing_in_place()
    {
        using var w = new PoseStudioWorld();
        var a = w.OnScreen(PinId.LeftHand);
        var b = w.OnScreen(PinId.RightHand);
        w.Press(a, 2);
        w.Press(b, 3);
        var toA = a + new Vector2(20, 30);
        var toB = b + new Vector2(-15, -40);
        w.Device.MoveHeld(toA, 2);
        w.Device.MoveHeld(toB, 3);
        w.Frames(1);
        Assert.Equal((2, 3, 2), (w.Pins.CurrentDragIndex(PinId.LeftHand), w.Pins.CurrentDragIndex(PinId.RightHand), w.Pins.MaxHeldAtOnce));
        AssertAt(w.Pins.FingerToWorld(toA) with { Z = w.Pin(PinId.LeftHand).Position.Z }, w.Pin(PinId.LeftHand).Position);
        AssertAt(w.Pins.FingerToWorld(toB) with { Z = w.Pin(PinId.RightHand).Position.Z }, w.Pin(PinId.RightHand).Position);
        w.Release(toA, 2);
        w.Release(toB, 3);
        Assert.Equal((0, 0), (w.Pins.HeldCount, w.Pins.ParkedCount));
    }
}
