using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.UI;

/// <summary>
/// Until the first sideways drag, the start screen shows how to start: the swipe hint sways sideways on every
/// level, and on a teaching level a fingertip drags along a track; the drag itself hides both and starts the walk.
/// </summary>
public class StartHintTests
{
    private sealed class Game : IDisposable
    {
        public Game(int level)
        {
            var log = new MemoryLogSink();
            Rt = new Runtime(log, new KeyValueStore(null, log), 7);
            GameBootstrap.Boot(Rt, GameBootstrap.DefaultContentDirectory);
            Rt.SetService(new RunOptions { Level = level });
            for (int i = 0; i < 600 && (Gm == null || Ui?.handPointerMovementswipe.ActiveInHierarchy != true); i++) Rt.Frame(TestRuntime.Dt);
            Assert.NotNull(Gm);
            Run(1f); // the fade-in is over
        }

        public Runtime Rt { get; }
        public GameManager? Gm => Rt.FindObjectOfType<GameManager>();
        public UIManager? Ui => Rt.FindObjectOfType<UIManager>();
        public OfficerController Officer => Rt.FindObjectOfType<OfficerController>()!;

        public void Run(float seconds)
        {
            for (float t = 0; t < seconds; t += TestRuntime.Dt) Rt.Frame(TestRuntime.Dt);
        }

        /// <summary>Screen x of an element's centre, sampled every tenth of a second for a second and a half.</summary>
        public List<float> Track(GameObject go)
        {
            var xs = new List<float>();
            for (int i = 0; i < 15; i++)
            {
                var (r, _) = go.GetComponent<UIRect>()!.ComputeScreenRect(Rt.ScreenSize);
                xs.Add(r.X + r.Z / 2f);
                Run(0.1f);
            }
            return xs;
        }

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_hints_move_sideways_until_a_sideways_drag_starts_the_walk(int level, bool teaching)
    {
        using var g = new Game(level);
        var ui = g.Ui!;
        Assert.True(ui.handPointerMovementswipe.ActiveInHierarchy);
        Assert.Equal(teaching, ui.pressHerePointer.ActiveInHierarchy);

        var sway = g.Track(ui.handPointerMovementswipe);
        Assert.True(sway.Max() - sway.Min() > 8f, $"the swipe hint moved {sway.Max() - sway.Min():0.0} px sideways");
        if (teaching)
        {
            var finger = g.Track(ui.pressHerePointer.Transform.Find("Finger")!.GameObject);
            Assert.True(finger.Max() - finger.Min() > 150f, $"the fingertip travelled {finger.Max() - finger.Min():0} px");
        }
        Assert.False(g.Officer.splineFollower.Follow);

        // The drag the hints show, through the input layer, away from every button.
        var from = new Vector2(g.Rt.ScreenSize.X * 0.25f, g.Rt.ScreenSize.Y * 0.45f);
        g.Rt.Input.PointerPress(from);
        g.Rt.Frame(TestRuntime.Dt);
        for (int i = 1; i <= 6; i++)
        {
            g.Rt.Input.PointerMove(from + new Vector2(10f * i, 0));
            g.Rt.Frame(TestRuntime.Dt);
        }
        g.Rt.Input.PointerRelease(from + new Vector2(60f, 0));
        g.Rt.Frame(TestRuntime.Dt);

        Assert.True(g.Officer.splineFollower.Follow);
        Assert.False(ui.handPointerMovementswipe.ActiveInHierarchy);
        Assert.False(ui.pressHerePointer.ActiveInHierarchy);
    }
}
