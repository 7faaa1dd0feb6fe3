using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;

namespace Curbside.Tests.Layout;

/// <summary>The menu and its panels (settings, display, gamepad, keys, comfort, credits, levels, extras) as the window lays them out at three sizes.</summary>
public class MenuLayoutTests
{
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
                if (r.GameObject.Name == "VSync" && r.Transform.Parent?.Parent?.GameObject.Name == "DisplayPanel")
                    r.AnchoredPosition = new Vector2(0, 126 + 74 * 1.5f);
                if (r.GameObject.Name == "Captions" && r.Transform.Parent?.Parent?.GameObject.Name == "ComfortPanel")
                    r.AnchoredPosition = new Vector2(0, 240);
                if (r.GameObject.Name == "Line1" && r.Transform.Parent?.Parent?.GameObject.Name == "CreditsPanel")
                    r.AnchoredPosition = new Vector2(700, r.AnchoredPosition.Y);
            }
        });
        Assert.Contains(problems, p => p.StartsWith("menu, display panel, 800x600", StringComparison.Ordinal) && p.Contains("VSync") && p.Contains("touch"));
        Assert.Contains(problems, p => p.StartsWith("menu, comfort panel, 1920x1080", StringComparison.Ordinal) && p.Contains("Captions") && p.Contains("touch"));
        Assert.Contains(problems, p => p.StartsWith("menu, credits panel, 1280x720", StringComparison.Ordinal) && p.Contains("not wholly on the screen"));
    }

    private static List<UIRect> All(Runtime rt)
    {
        var list = new List<UIRect>();
        rt.FindObjectsOfType(list, includeInactive: true);
        return list;
    }
}
