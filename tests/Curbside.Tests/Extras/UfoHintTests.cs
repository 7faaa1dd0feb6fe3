using Curbside.Engine;
using Curbside.Extras.Ufo;
using Curbside.UI;

namespace Curbside.Tests.Extras;

/// <summary>
/// The ufo's steering hint, played by keys: up on the start screen with the tap phase's keys, away in the walk, up
/// again in the flight (saying what to fly at) until the player has steered and it has had its time to be read.
/// </summary>
public class UfoHintTests
{
    [Fact]
    public void The_steering_hint_shows_at_the_start_and_again_in_the_flight_until_the_player_steers()
    {
        using var w = new ExtraWorld("ufo-1", w => w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null, settleFrames: 30);
        var hint = w.Find<StickView>().hint!;
        var control = hint.GetComponent<ControlHint>()!;
        GameObject Line(string name) => hint.Transform.Find(name)!.GameObject;
        Assert.True(hint.ActiveSelf);
        Assert.True(Line("SteerHintTap").ActiveSelf);
        Assert.False(Line("SteerHintAim").ActiveSelf);
        Assert.False(control.Needed);

        w.Key(Key.Space);
        Assert.False(hint.ActiveSelf);
        var fleet = w.Find<BonusFlight>();
        w.FramesUntil(() => fleet.GameObject.ActiveInHierarchy && fleet.UfosLeft > 0, 1200);
        w.Frames(2);
        Assert.True(hint.ActiveSelf);
        Assert.True(control.Needed);
        Assert.True(Line("SteerHintAim").ActiveSelf);
        Assert.False(Line("SteerHintTap").ActiveSelf);

        // A quick steer does not put it away before it has been up for its reading time; after that it goes.
        w.Hold(Key.D, 10);
        Assert.True(hint.ActiveSelf);
        w.Frames((int)(ControlHint.ReadWindowSeconds * 60) + 5);
        Assert.False(hint.ActiveSelf);
    }
}
