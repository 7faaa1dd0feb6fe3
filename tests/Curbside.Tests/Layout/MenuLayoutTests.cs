/*
 * Runs MenuLayoutCheck over the shipped content and judges the list of problem strings it returns.
 * One test needs that list empty. The other two pass a beforeLook callback that shifts or resizes
 * pieces, then look for problems naming the panel, the window size and the reason, which shows
 * that the check can fail as well as pass. The callbacks walk the list from All and pick pieces by
 * object name and parent name, so a renamed piece is left unspoiled and its test fails.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;

namespace Curbside.Tests.Layout;

/// <summary>
/// The menu and its panels (settings, display, gamepad, keys, comfort, credits, levels, extras) as the window lays them
/// out at every size and interface scale looked at.
/// </summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Loaded once and shared by the tests; a null face throws here, so the tests stop on the font
    /// and not on odd measurements.
    /// </summary>
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    [Fact]
    public void The_menu_and_every_panel_lie_on_the_screen_with_their_buttons_apart()
    {
        var problems = MenuLayoutCheck.Check(Face, GameBootstrap.DefaultContentDirectory);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_display_or_comfort_row_on_its_neighbour_and_a_credits_line_off_the_card_are_reported()
    {
        var problems = MenuLayoutCheck.Check(Face, GameBootstrap.DefaultContentDirectory, beforeLook: rt =>
        {
            foreach (var r in All(rt))
            {
                // A row sits two levels below its panel, hence Parent?.Parent; a piece with fewer
                // parents just fails to match. Y comes to 126 + 111 = 237.
                if (r.GameObject.Name == "VSync" && r.Transform.Parent?.Parent?.GameObject.Name == "DisplayPanel")
                    r.AnchoredPosition = new Vector2(0, 126 + 74 * 1.5f);
                if (r.GameObject.Name == "Captions" && r.Transform.Parent?.Parent?.GameObject.Name == "ComfortPanel")
                    r.AnchoredPosition = new Vector2(0, 240);
                // Y is kept, so the line leaves the card sideways only.
                if (r.GameObject.Name == "Line1" && r.Transform.Parent?.Parent?.GameObject.Name == "CreditsPanel")
                    r.AnchoredPosition = new Vector2(700, r.AnchoredPosition.Y);
            }
        });
        Assert.Contains(problems, p => p.StartsWith("menu, display panel, 800x600", StringComparison.Ordinal) && p.Contains("VSync") && p.Contains("touch"));
        Assert.Contains(problems, p => p.StartsWith("menu, comfort panel, 1920x1080", StringComparison.Ordinal) && p.Contains("Captions") && p.Contains("touch"));
        Assert.Contains(problems, p => p.StartsWith("menu, credits panel, 1280x720", StringComparison.Ordinal) && p.Contains("not wholly on the screen"));
    }

    [Fact]
    public void A_card_that_will_not_fit_at_a_large_scale_and_a_text_drawn_too_small_are_reported_where_they_are_met()
    {
        var problems = MenuLayoutCheck.Check(Face, GameBootstrap.DefaultContentDirectory, beforeLook: rt =>
        {
            foreach (var r in All(rt))
            {
                // The display card kept from fitting the screen: whole at the designed scale, off the screen at 200 %.
                if (r.GameObject.Name == "Card" && r.Transform.Parent?.GameObject.Name == "DisplayPanel") r.FitsParent = false;
                // The credits' first line at 10 reference pixels: 10 px tall on a 1280x800 screen.
                if (r.GameObject.Name == "Line1" && r.Transform.Parent?.Parent?.GameObject.Name == "CreditsPanel")
                    r.GameObject.GetComponent<TextLabel>()!.FontSize = 10f;
            }
        });
        Assert.Contains(problems, p => p.StartsWith("menu, display panel, 1280x720 at 200 %", StringComparison.Ordinal) && p.Contains("not wholly on the screen"));
        Assert.Contains(problems, p => p.StartsWith("menu, display panel, 1920x1080 at 150 %", StringComparison.Ordinal) && p.Contains("not wholly on the screen"));
        // The colon straight after the size picks the entry without a scale; "1280x720 at 200 %"
        // is a different entry, and that one is required above.
        Assert.DoesNotContain(problems, p => p.StartsWith("menu, display panel, 1280x720:", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("menu, credits panel, 1280x800:", StringComparison.Ordinal) && p.Contains("drawn 10.0 px tall, below 12 px"));
        // A complaint about text height may name no size but 1280x800 without a scale.
        Assert.DoesNotContain(problems, p => p.Contains("px tall") && !p.Contains("1280x800:"));
    }

    private static List<UIRect> All(Runtime rt)
    {
        var list = new List<UIRect>();
        // Inactive objects are included so that pieces of panels not open at that moment are found
        // too.
        rt.FindObjectsOfType(list, includeInactive: true);
        return list;
    }
}
