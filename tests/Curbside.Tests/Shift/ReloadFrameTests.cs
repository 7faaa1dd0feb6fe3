/*
 * Leaves a level by four reload routes and looks at every frame for a glimpse of the old one. The
 * test plays up to a car, opens the ticket device, brings up the panel the route belongs to, then
 * presses its key and steps single frames. While the old GameManager exists, a visible device or
 * panel demands a fully opaque FadeOverlay.
 */
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Shift;

/// <summary>Leaving a level for a reload of the street shows nothing of the old level, from the frame of the tap on.</summary>
public class ReloadFrameTests
{
    [Theory]
    [InlineData("try again")]
    [InlineData("replay")]
    [InlineData("next level")]
    [InlineData("pause, restart")]
    public void From_the_tap_on_every_frame_is_black_until_the_old_level_is_gone(string way)
    {
        using var w = new ShellWorld().BootToLevel();
        w.Press(Key.Space);
        // Held from before the reload on purpose: IsDestroyed on these old objects tells when the
        // level has gone.
        var gm = w.Find<GameManager>()!;
        var officer = gm._officerController!;
        var ui = gm._gameUIManager;
        w.FramesUntil(() => officer.stopCharacter, 1800);
        w.Frames(90);
        // The ticket device open at the car: what used to show through the fade.
        w.Press(Key.T);
        w.Frames(30);
        var device = officer.ticketIssueDevice.GameObject;
        Assert.True(device.ActiveInHierarchy);

        Key key;
        GameObject panel;
        switch (way)
        {
            case "try again":
                ui.GameOver();
                w.FramesUntil(() => ui.tryAgainButton!.IsClickable, 900);
                (key, panel) = (Key.R, ui.gameOverAnimator!.GameObject);
                break;
            case "pause, restart":
                w.Press(Key.P);
                (key, panel) = (Key.R, ui.pauseAnimator!.GameObject);
                break;
            // Replay and next level share the completed panel and differ only in the key.
            default:
                gm.StageEndNewAfterTime();
                w.FramesUntil(() => ui.nextLevelButton!.IsClickable, 900);
                (key, panel) = (way == "replay" ? Key.R : Key.Enter, ui.levelCompletedAnimator!.GameObject);
                break;
        }
        Assert.True(panel.ActiveSelf);

        var overlay = w.Find<FadeOverlay>()!;
        w.Runtime.Input.SetKey(key, true);
        int frame = 0;
        // Ends when the device is gone and the overlay is clear again. The cap of 240 frames stops
        // a reload that never comes, and the asserts after the loop then report it.
        for (; frame < 240 && (!device.IsDestroyed || overlay.Alpha > 0f); frame++)
        {
            // The key is down for frames 0 to 5, so it is still held while the fade starts, as
            // with a real tap.
            if (frame == 6) w.Runtime.Input.SetKey(key, false);
            w.Runtime.Frame(TestRuntime.Dt);
            // Read after the frame has run, so it describes the same state as the device, panel
            // and alpha checked below.
            bool oldLevelThere = !gm.IsDestroyed;
            if (oldLevelThere && (device.ActiveInHierarchy || panel.ActiveInHierarchy))
                Assert.True(overlay.Alpha >= 1f, $"frame {frame} after the tap: the old level shows through at alpha {overlay.Alpha:F2}");
            if (!oldLevelThere) Assert.False(panel.ActiveInHierarchy, $"frame {frame}: the old panel is still up in the new level");
        }
        Assert.True(device.IsDestroyed, "the old level never went");
        Assert.NotSame(gm, w.Find<GameManager>());
        Assert.Equal(0f, overlay.Alpha);
    }
}
