/*
 * Measures the duel's interface in screen pixels while the bot plays. The first test collects the
 * shown boxes after every frame of a duel and gathers problems by phase: pieces off the screen,
 * pieces that overlap and buttons too close together. The second stops at the first pick, switches
 * the bot off and projects the fighters' joints through the camera, to compare them with the same
 * kind of boxes. Both set the screen size before the first frame, so the layout is never built for
 * another size.
 */
using System.Numerics;
using Curbside.Bot;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Shell;
using Curbside.Extras.Duel;
using Curbside.Tests.Bot;
using Curbside.UI;

namespace Curbside.Tests.Extras.Duel;

/// <summary>
/// The duel's interface at the three window sizes, looked at in every frame of a whole duel (a pick, a throw, the
/// needle, a haircut, a strike): every piece shown lies wholly on the screen, none covers another, and the buttons
/// shown keep apart.
/// </summary>
public class DuelHudLayoutTests
{
    /// <summary>
    /// Pieces are known by their object's name, so this must match the fader's name; otherwise the
    /// fade would be reported as covering everything.
    /// </summary>
    private const string FaderName = "Overlay";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void No_piece_of_the_duels_interface_covers_another_or_leaves_the_screen(int width, int height)
    {
        var screen = new Vector2(width, height);
        // Seed 5 by chance: a won round, a haircut and another won round.
        using var w = BotWorld.ForExtra("duel-1", AutoplayStrategy.Random, 5, new AutoplayOptions { Input = BotInput.Mouse });
        w.Runtime.ScreenSize = screen;
        var elements = new List<ScreenBox>();
        var buttons = new List<ScreenBox>();
        var problems = new List<string>();
        var looked = new HashSet<DuelMatch.Phase>();
        DuelMatch? match = null;
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            w.Runtime.Frame(TestRuntime.Dt);
            // The match is looked up until it exists and then kept, so a match that gets destroyed
            // is noticed below and not replaced.
            match ??= w.Runtime.FindObjectOfType<DuelMatch>();
            // Frames without a running match are skipped, and so are those after the duel has an
            // outcome, when other screens may lie over its interface.
            if (match == null || match.IsDestroyed || match.CurrentPhase == DuelMatch.Phase.Ended || w.Ui!.LevelOutcome != LevelOutcome.None) continue;
            HudLayout.Collect(w.Runtime, screen, elements, buttons);
            // While the scene fades in, the fader covers everything.
            if (elements.Exists(e => e.Name == FaderName)) continue;
            looked.Add(match.CurrentPhase);
            foreach (var e in elements)
                if (!e.Inside(screen)) problems.Add($"{match.CurrentPhase}: {e} is not wholly on the screen");
            // Starting b after a looks at each pair once and never compares a piece with itself.
            for (int a = 0; a < elements.Count; a++)
                for (int b = a + 1; b < elements.Count; b++)
                    if (elements[a].Overlaps(elements[b])) problems.Add($"{match.CurrentPhase}: {elements[a]} overlaps {elements[b]}");
            // The gap follows the interface's scale for this screen. Both buttons are grown by it,
            // so the room demanded between them comes from the two sides together.
            float gap = 12f * Curbside.Engine.UIRect.ScaleFactor(screen);
            for (int a = 0; a < buttons.Count; a++)
                for (int b = a + 1; b < buttons.Count; b++)
                    if (buttons[a].Grown(gap).Overlaps(buttons[b].Grown(gap))) problems.Add($"{match.CurrentPhase}: the buttons {buttons[a]} and {buttons[b]} touch");
            // A layout fault tends to repeat in every frame, so the run stops early once the list
            // passes 20.
            if (problems.Count > 20) break;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        // Without this the test could pass by having looked at nothing: all five phases must have
        // been measured at least once.
        Assert.Superset(new HashSet<DuelMatch.Phase> { DuelMatch.Phase.Choosing, DuelMatch.Phase.Throwing, DuelMatch.Phase.Indicator, DuelMatch.Phase.Hitting, DuelMatch.Phase.Haircut }, looked);
        Assert.Empty(w.Log.Errors);
    }

    // The larger interface sizes pack the bars and the banner into the top: the banner must stay over the fighters' heads.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(800, 600, 1f)]
    [InlineData(1280, 720, 1.25f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1920, 1080, 2f)]
    [InlineData(1280, 800, 1.5f)]
    public void While_a_pick_is_awaited_the_fighters_stand_large_and_nothing_of_the_interface_covers_their_heads_hands_or_feet(int width, int height, float scale)
    {
        var screen = new Vector2(width, height);
        using var w = BotWorld.ForExtra("duel-1", AutoplayStrategy.Perfect, 1, new AutoplayOptions { Input = BotInput.Keys });
        w.Runtime.ScreenSize = screen;
        w.Runtime.InterfaceScale = scale;
        DuelMatch? match = null;
        // The pattern also holds while match is null, so the loop waits both for the match and for
        // its round to come into view, for at most 1200 frames.
        for (int i = 0; i < 60 * 20 && match is not { RoundInView: true }; i++)
        {
            w.Runtime.Frame(TestRuntime.Dt);
            match ??= w.Runtime.FindObjectOfType<DuelMatch>();
        }
        Assert.True(match is { RoundInView: true, CurrentPhase: DuelMatch.Phase.Choosing });
        // With the bot off no pick is made, so the duel stays in the choosing phase while the
        // camera settles.
        w.Runtime.FindObjectOfType<Autoplay>()!.Enabled = false;
        // The camera settles on its place over the arena.
        for (int i = 0; i < 30; i++) w.Runtime.Frame(TestRuntime.Dt);
        var elements = new List<ScreenBox>();
        HudLayout.Collect(w.Runtime, screen, elements, new List<ScreenBox>());
        // The countdown has to be among the pieces, or the heads would be checked against an
        // interface that lacks it.
        Assert.Contains(elements, e => e.Name.StartsWith("Countdown", StringComparison.Ordinal));

        // Projects a world point to pixels, failing at once if it lies behind the camera or
        // outside the view, since such a point would pass the cover checks for the wrong reason.
        Vector2 OnScreen(Vector3 world)
        {
            var v = ViewportProjection.WorldToViewport(w.Runtime.Camera, screen, world);
            Assert.True(v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f, $"{world} is off the screen");
            return new Vector2(v.X * width, (1f - v.Y) * height);
        }
        foreach (var (body, hand) in new[] { (match!.ourBody!, match.ourHand!), (match.opponentBody!, match.opponentHand!) })
        {
            var headJoint = body.Find(FigureParts.Head)!;
            var feet = OnScreen(body.Position);
            // The offsets above the head joint are multiplied by its world scale, so head, brow
            // and crown stay at the same spots on a fighter of any size.
            var head = OnScreen(headJoint.Position + new Vector3(0f, 0.2f * headJoint.LossyScale.Y, 0f));
            var brow = OnScreen(headJoint.Position + new Vector3(0f, 0.32f * headJoint.LossyScale.Y, 0f));
            var crown = OnScreen(headJoint.Position + new Vector3(0f, 0.42f * headJoint.LossyScale.Y, 0f));
            // Across the screen's width, which a narrower window keeps in view.
            Assert.True(feet.Y - crown.Y >= 0.2f * width, $"{body.Parent?.GameObject.Name} stands {feet.Y - crown.Y:0} pixels tall");
            foreach (var (part, at) in new[] { ("head", head), ("brow", brow), ("hand", OnScreen(hand.Transform.Position)), ("feet", feet) })
                foreach (var e in elements)
                    Assert.False(at.X > e.Left && at.X < e.Right && at.Y > e.Top && at.Y < e.Bottom, $"{e} covers the {part} of {body.Parent?.GameObject.Name}");
        }
    }
}
