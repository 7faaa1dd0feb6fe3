using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// The extras' layout check holds every control hint to being read: on the screen and uncovered for 2 s of its first
/// 2.5 s, and up, already read, when the extra goes on without the player.
/// </summary>
public class HintLayoutTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    [Fact]
    public void A_hint_under_the_level_title_is_reported_with_what_covers_it()
    {
        var result = LayoutRun.CheckExtra("beauty-1", Face, GameBootstrap.DefaultContentDirectory, beforeFrame: rt =>
            rt.Find("CatchHint")?.GetComponent<UIRect>()?.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(700, 96)));
        Assert.Contains(result.Problems, p => p.Contains("extra beauty-1: its control hint CatchHint") && p.Contains("readable for 0.00 s")
            && p.Contains("covered by LevelBanner"));
    }

    [Fact]
    public void A_steering_hint_put_away_by_the_walk_is_reported_when_the_flight_needs_it()
    {
        var result = LayoutRun.CheckExtra("ufo-1", Face, GameBootstrap.DefaultContentDirectory, beforeFrame: rt =>
        {
            if (rt.FindObjectOfType<GameManager>() is not { Flow.Started: true }) return;
            // As the flight's hint once was: put away by the walk's start, never shown again.
            if (rt.FindObjectOfType<StickView>() is { hint: { } hint } view)
            {
                hint.SetActive(false);
                view.hint = null;
            }
        });
        Assert.Contains(result.Problems, p => p.Contains("extra ufo-1: when it went on without the player, its control hint SteerHint") && p.Contains("not readable (hidden)"));
    }
}
