using System.Numerics;
using Curbside.Bot;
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
            match ??= w.Runtime.FindObjectOfType<DuelMatch>();
            if (match == null || match.IsDestroyed || match.CurrentPhase == DuelMatch.Phase.Ended || w.Ui!.LevelOutcome != LevelOutcome.None) continue;
            HudLayout.Collect(w.Runtime, screen, elements, buttons);
            // While the scene fades in, the fader covers everything.
            if (elements.Exists(e => e.Name == FaderName)) continue;
            looked.Add(match.CurrentPhase);
            foreach (var e in elements)
                if (!e.Inside(screen)) problems.Add($"{match.CurrentPhase}: {e} is not wholly on the screen");
            for (int a = 0; a < elements.Count; a++)
                for (int b = a + 1; b < elements.Count; b++)
                    if (elements[a].Overlaps(elements[b])) problems.Add($"{match.CurrentPhase}: {elements[a]} overlaps {elements[b]}");
            float gap = 12f * Curbside.Engine.UIRect.ScaleFactor(screen);
            for (int a = 0; a < buttons.Count; a++)
                for (int b = a + 1; b < buttons.Count; b++)
                    if (buttons[a].Grown(gap).Overlaps(buttons[b].Grown(gap))) problems.Add($"{match.CurrentPhase}: the buttons {buttons[a]} and {buttons[b]} touch");
            if (problems.Count > 20) break;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        Assert.Superset(new HashSet<DuelMatch.Phase> { DuelMatch.Phase.Choosing, DuelMatch.Phase.Throwing, DuelMatch.Phase.Indicator, DuelMatch.Phase.Hitting, DuelMatch.Phase.Haircut }, looked);
        Assert.Empty(w.Log.Errors);
    }
}
