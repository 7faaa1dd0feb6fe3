/*
 * Sends presses, moves and releases to a level with one car and checks when the officer's walk
 * begins. A fresh fixture waits for the first input with its hints on screen; a long enough
 * horizontal drag hides them and starts the spline follower, and later drags have no effect.
 */
using System.Numerics;
using Curbside.Officer;
using Curbside.Tests.Officer.Fixtures;

namespace Curbside.Tests.Officer;

/// <summary>The walk starts on the first horizontal drag of more than 20 px, and only then.</summary>
public class FirstSwipeTests
{
    /// <summary>
    /// One visible hint is enough for true, so a false answer proves that all four are hidden.
    /// </summary>
    private static bool HintsShown(EncounterFixture fx) =>
        fx.Ui.handPointerMovementDrag.ActiveSelf || fx.Ui.handPointerMovementswipe.ActiveSelf
        || fx.Ui.levelProgressHolder.ActiveSelf || fx.Ui.pressHerePointer.ActiveSelf;

    [Theory]
    [InlineData(15f, false)]
    [InlineData(20f, false)]
    [InlineData(-25f, true)]
    [InlineData(25f, true)]
    public void A_drag_starts_the_walk_only_past_20_px(float dx, bool walks)
    {
        // Exactly 20 px is not enough, and the direction does not count: -25 starts the walk just
        // as 25 does.
        using var fx = new EncounterFixture(new ParkedCar());
        fx.Drag(dx, startX: 300f);
        var follower = fx.Officer.splineFollower;
        Assert.Equal(walks, follower.Follow);
        Assert.Equal(walks ? OfficerController.WalkSpeed : 0f, follower.FollowSpeed);
        Assert.Equal(walks, fx.OfficerAnimator.TriggerLog.Contains(OfficerAnim.Run));
        Assert.Equal(!walks, HintsShown(fx));
        Assert.Equal(!walks, fx.Gm.Flow.WaitingForFirstInput);
    }

    [Fact]
    public void A_second_finger_is_ignored()
    {
        using var fx = new EncounterFixture(new ParkedCar());
        fx.Drag(80f, finger: 1);
        Assert.False(fx.Officer.splineFollower.Follow);
        Assert.True(fx.Gm.Flow.WaitingForFirstInput);
    }

    [Fact]
    public void Later_drags_change_nothing_even_while_stopped_at_a_car()
    {
        using var fx = new EncounterFixture(new ParkedCar());
        fx.Drag(30f);
        // Counted before the arrival, so a Run fired by the second drag would show up as one more.
        int runs = fx.OfficerAnimator.TriggerLog.Count(t => t == OfficerAnim.Run);
        fx.WalkToNextCar();

        fx.Drag(200f);
        Assert.Equal(0f, fx.Officer.splineFollower.FollowSpeed);
        Assert.Equal(runs, fx.OfficerAnimator.TriggerLog.Count(t => t == OfficerAnim.Run));
    }

    [Fact]
    public void A_drag_that_began_on_a_button_does_not_start_the_walk()
    {
        using var fx = new EncounterFixture(new ParkedCar());
        fx.Ui.issueATicketButton.GameObject.SetActive(true); // sits at the centre of the screen
        var centre = fx.Rt.ScreenSize / 2f;
        fx.Rt.Input.PointerPress(centre);
        fx.Rt.Frame(TestRuntime.Dt);
        fx.Rt.Input.PointerMove(centre + new Vector2(60, 0));
        fx.Rt.Frame(TestRuntime.Dt);
        Assert.False(fx.Officer.splineFollower.Follow);
        // Releasing ends the gesture that began on the button; a new press elsewhere then starts
        // the walk with 30 px, half of what was refused.
        fx.Rt.Input.PointerRelease(centre + new Vector2(60, 0));
        fx.Rt.Frame(TestRuntime.Dt);

        fx.Drag(30f);
        Assert.True(fx.Officer.splineFollower.Follow);
    }
}
