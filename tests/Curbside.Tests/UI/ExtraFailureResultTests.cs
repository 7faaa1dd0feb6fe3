/*
 * Fails an extra and a career level with the debug key J and checks what the failure panel shows.
 * For an extra, the expected result is taken from its kind before the failure and compared with
 * the panel's text; then the rectangles of the pill, card, reason and reward captions are compared
 * at each screen size. The career test expects the reverse picture, with the star shown and the
 * result hidden.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Extras;
using Curbside.Layout;
using Curbside.Level;
using Curbside.Tests.Extras;

namespace Curbside.Tests.UI;

/// <summary>
/// An extra's failure panel says how far the player got before failing (the result its success panel would show),
/// where the broken star stands, or under the reason when the level gave one; it pays nothing for it.
/// </summary>
public class ExtraFailureResultTests
{
    [Theory]
    [InlineData("ufo-1", null)]
    [InlineData("runner-1", "HIT BY A TEST!")]
    public void The_failure_panel_shows_the_result_reached_so_far_clear_of_the_reason(string extra, string? reason)
    {
        using var w = new ExtraWorld(extra, x => x.Has<GameManager>() && x.Gm._gameUIManager != null, settleFrames: 120, debugKeys: true);
        var gm = w.Gm;
        var ui = gm._gameUIManager!;
        // Noted before the level fails, so that the panel finds it when it opens.
        if (reason != null) gm.Flow.NoteFailureReason(reason);
        // Read while the level still runs, just before the key that fails it, so it is the result
        // reached so far.
        var expected = ExtraKinds.Find(gm.extraLevel!.kind)!.Result!(w.Runtime);
        Assert.NotNull(expected);
        var data = w.Find<Curbside.Shell.RootObject>().gameData;
        // Copied before the failure, so that a payment made by it would show as a difference
        // later.
        int gems = data.gemCount, coins = data.coinCount;
        w.Key(Key.J);
        var panel = ui.gameOverAnimator!.GameObject;
        w.FramesUntil(() => panel.ActiveSelf && ui.tryAgainButton!.IsClickable, 600);
        // One more second after the button can be clicked, so the panel is measured at rest.
        w.Frames(60);

        // The text's parent is the pill, so the checks below measure the whole pill and not just
        // its letters.
        var pill = ui.failureResultText!.Transform.Parent!.GameObject;
        Assert.True(pill.ActiveInHierarchy);
        Assert.Equal(expected!.Caption + "  " + expected.Tally, ui.failureResultText.Text);
        Assert.False(ui.failureBadge!.ActiveSelf);
        Assert.Equal(reason != null, ui.failureReasonText!.GameObject.ActiveInHierarchy);
        // Nothing paid for the result: only a claim pays on a failure.
        Assert.Equal((gems, coins), (data.gemCount, data.coinCount));
        foreach (var screen in LayoutCheck.ScreenSizes)
        {
            var card = Box(panel.Transform.Find("Card")!.GameObject, screen);
            var r = Box(pill, screen);
            Assert.True(Inside(r, card), $"the result pill leaves the card at {screen}");
            if (reason != null) Assert.False(Overlap(r, Box(ui.failureReasonText.GameObject, screen)), $"the result covers the reason at {screen}");
            // A reward's caption is found by name: it is a child of the amount's parent and bears
            // that parent's name with \"Caption\" added.
            foreach (var reward in new[] { ui.levelFailedCoinCount!, ui.levelFailedGemCount! })
                Assert.False(Overlap(r, Box(reward.Transform.Parent!.Find(reward.Transform.Parent.GameObject.Name + "Caption")!.GameObject, screen)),
                    $"the result covers a reward's caption at {screen}");
        }
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void A_career_failure_shows_the_broken_star_and_no_result()
    {
        using var w = new Curbside.Tests.Input.PlayWorld(debugKeys: true);
        var ui = w.Hud;
        w.WalkToCarPanel();
        w.Press(Key.J);
        w.RunUntil(() => ui.gameOverAnimator!.GameObject.ActiveSelf, 5f, "the failure panel did not open");
        Assert.False(ui.failureResultText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(ui.failureBadge!.ActiveSelf);
    }

    /// <summary>
    /// The vector holds a corner in X and Y, the width in Z and the height in W.
    /// </summary>
    private static Vector4 Box(GameObject go, Vector2 screen) => go.GetComponent<UIRect>()!.ComputeScreenRect(screen).Rect;
    /// <summary>
    /// Shared edges still count as inside.
    /// </summary>
    private static bool Inside(Vector4 a, Vector4 b) => a.X >= b.X && a.Y >= b.Y && a.X + a.Z <= b.X + b.Z && a.Y + a.W <= b.Y + b.W;
    /// <summary>
    /// Touching is no overlap: a box from 0 to 10 and one starting at 10 fail the test 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
}
