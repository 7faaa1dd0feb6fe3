using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Tests.Input;

/// <summary>
/// The pause, failure and leave panels of the real game, played by keys and mouse: while one is open nothing under
/// it decides at the car, walks the officer on or starts the walk; Escape closes the pause panel and elsewhere
/// opens (and closes) the leave panel.
/// </summary>
public class PanelInputTests
{
    /// <summary>Every way a player could try to act at the car under a panel: keys, clicks on the buttons' places, a swipe.</summary>
    private static void TryEverythingAtTheCar(PlayWorld w)
    {
        var hud = w.Hud;
        var looksFine = w.PlaceOf(hud.looksFineButton);
        var ticket = w.PlaceOf(hud.issueATicketButton);
        foreach (var k in new[] { Key.F, Key.T, Key.D, Key.H, Key.D1, Key.Space, Key.Left, Key.Right }) w.Press(k);
        w.ClickAt(looksFine);
        w.ClickAt(ticket);
        w.Swipe();
    }

    [Fact]
    public void While_paused_nothing_at_the_car_acts_and_Escape_resumes_without_the_leave_panel()
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        w.Press(Key.P);
        Assert.True(w.Paused);
        Assert.Equal(0f, w.Rt.Clock.TimeScale);

        TryEverythingAtTheCar(w);
        Assert.True(w.Officer.awaitingDecision);
        Assert.False(w.Officer.ticketIssueDevice.GameObject.ActiveSelf);
        Assert.Equal(0, w.Hud.looksFineButton.ClickCount + w.Hud.issueATicketButton.ClickCount);
        Assert.True(w.Paused);

        w.Press(Key.Escape);
        Assert.False(w.Paused);
        Assert.False(w.LeavePanel.ActiveSelf);
        Assert.Equal(1f, w.Rt.Clock.TimeScale);

        // Unpaused, the same key decides.
        w.Press(Key.F);
        Assert.False(w.Officer.awaitingDecision);
        w.RunUntil(() => w.Walking, 3f, "the officer did not walk on after LOOKS FINE");
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_failure_panel_takes_every_key_and_click_and_Escape_still_opens_the_leave_panel_over_it()
    {
        using var w = new PlayWorld(debugKeys: true);
        w.WalkToCarPanel();
        var level = w.Hud._gameManager;
        w.Press(Key.J);
        var failure = w.Hud.gameOverAnimator!.GameObject;
        // In the moment before the panel comes the level has ended: the car takes no verdict either.
        w.Press(Key.F);
        w.RunUntil(() => failure.ActiveSelf, 3f, "J did not fail the level");
        w.Run(1f);
        Assert.True(w.Officer.awaitingDecision);
        int clicks = w.Hud.looksFineButton.ClickCount;

        TryEverythingAtTheCar(w);
        w.Run(2f);
        Assert.False(w.Walking);
        Assert.True(w.Officer.awaitingDecision);
        Assert.Equal(clicks, w.Hud.looksFineButton.ClickCount);

        // Escape is the leave panel here too, drawn over the failure panel; while it is up, R does not retry.
        w.Press(Key.Escape);
        Assert.True(w.LeavePanel.ActiveSelf);
        w.Press(Key.R);
        Assert.Same(level, w.Hud._gameManager);
        w.Press(Key.Escape);
        Assert.False(w.LeavePanel.ActiveSelf);
        Assert.True(failure.ActiveSelf);

        w.Press(Key.R);
        w.RunUntil(() => w.Hud._gameManager != level && w.Hud._gameManager?._officerController != null, 10f, "TRY AGAIN did not reload the level");
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void While_walking_Escape_opens_the_leave_panel_which_takes_the_pause_key_and_Escape_closes_it()
    {
        using var w = new PlayWorld();
        w.Press(Key.Space);
        w.RunUntil(() => w.Walking, 5f, "Space did not start the walk");
        w.Press(Key.Escape);
        Assert.True(w.LeavePanel.ActiveSelf);
        w.Press(Key.P);
        Assert.False(w.Paused);
        w.Press(Key.Escape);
        Assert.False(w.LeavePanel.ActiveSelf);
        w.Press(Key.P);
        Assert.True(w.Paused);
    }

    public enum Where { Walking, AtCar }

    [Theory]
    [InlineData(false, Key.J, Where.Walking)]
    [InlineData(false, Key.Y, Where.Walking)]
    [InlineData(false, Key.T, Where.Walking)]
    [InlineData(false, Key.T, Where.AtCar)]
    [InlineData(true, Key.J, Where.Walking)]
    [InlineData(true, Key.T, Where.Walking)]
    [InlineData(true, Key.T, Where.AtCar)]
    public void The_testing_keys_work_only_when_turned_on_and_T_at_a_car_is_always_the_ticket(bool debugKeys, Key key, Where where)
    {
        using var w = new PlayWorld(debugKeys);
        if (where == Where.AtCar) w.WalkToCarPanel();
        else
        {
            w.Press(Key.Space);
            w.RunUntil(() => w.Walking, 5f, "Space did not start the walk");
        }
        w.Press(key);
        w.Run(2f);

        bool failed = w.Hud.gameOverAnimator!.GameObject.ActiveSelf;
        bool limp = w.Officer.ragdollController!.IsLimp;
        bool ticket = w.Officer.ticketIssueDevice.GameObject.ActiveSelf;
        Assert.Equal(debugKeys && key == Key.J, failed);
        Assert.Equal(debugKeys && key == Key.T && where == Where.Walking, limp);
        Assert.Equal(key == Key.T && where == Where.AtCar, ticket);
        if (!failed && !limp && where == Where.Walking) Assert.True(w.Walking);
    }
}
