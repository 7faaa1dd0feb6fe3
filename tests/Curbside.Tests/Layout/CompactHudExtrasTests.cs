using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Tests.Bot;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street's counters in the compact layout: in a row under the level and the day in the career, in a column under
/// PAUSE in an extra (whose own bars stand along the top's middle and left); the extras' own bars pack too, so the
/// street's and the extra's grow with each larger interface size together.
/// </summary>
public class CompactHudExtrasTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static Vector4 At(Component c) => c.GetComponent<UIRect>()!.ComputeScreenRect(Screen).Rect;

    private static (Vector4 Stars, Vector4 Gems, Vector4 Pause) Counters(BotWorld w, float scale)
    {
        w.Runtime.ScreenSize = Screen;
        w.Runtime.InterfaceScale = scale;
        var ui = w.Ui!;
        var pause = ui.Transform.Find("PauseButton")!.GameObject.GetComponent<Button>()!;
        return (At(ui.starCountText.Transform.Parent!.GameObject.GetComponent<UIRect>()!), At(ui.gemCountText.Transform.Parent!.GameObject.GetComponent<UIRect>()!), At(pause));
    }

    [Fact]
    public void The_counters_stand_in_a_row_in_the_career_and_in_a_column_in_an_extra()
    {
        using (var career = new BotWorld(AutoplayStrategy.Perfect, 1))
        {
            career.Runtime.Frames(240);
            var (stars, gems, _) = Counters(career, 1.5f);
            Assert.Equal(stars.Y, gems.Y, 1);
            Assert.True(gems.X > stars.X + stars.Z);
        }
        using var extra = BotWorld.ForExtra("ufo-1", AutoplayStrategy.Perfect, 1, new AutoplayOptions());
        extra.Runtime.Frames(240);
        var (s, g, p) = Counters(extra, 1.5f);
        Assert.Equal(s.X, g.X, 1);
        Assert.True(g.Y > s.Y + s.W && s.Y > p.Y + p.W);
    }

    [Theory]
    [InlineData("runner-1", "Progress", 1280, 720)]
    [InlineData("runner-1", "FeverGauge", 1920, 1080)]
    [InlineData("zombies-1", "ZombiesLeft", 1280, 720)]
    [InlineData("zombies-1", "Ammo", 1920, 1080)]
    [InlineData("pose-1", "PoseGoalCounter", 1280, 720)]
    [InlineData("pose-1", "DoneButton", 1920, 1080)]
    [InlineData("duel-1", "OurHealth", 1280, 720)]
    [InlineData("duel-1", "Option3", 1920, 1080)]
    [InlineData("ufo-1", "SteerHint", 1280, 720)]
    [InlineData("beauty-1", "CatchHint", 1920, 1080)]
    public void In_an_extra_whose_bars_pack_its_own_and_the_street_s_grow_at_each_larger_size(string name, string own, float width, float height)
    {
        using var extra = BotWorld.ForExtra(name, AutoplayStrategy.Perfect, 1, new AutoplayOptions());
        extra.Runtime.Frames(240);
        var screen = new Vector2(width, height);
        // Some pieces are up only for a while (a hint, DONE): their places are there all along.
        var rects = new List<UIRect>();
        extra.Runtime.FindObjectsOfType(rects, includeInactive: true);
        var piece = rects.First(r => r.GameObject.Name == own);
        float last = 0f, lastStars = 0f;
        foreach (var scale in new[] { 1f, 1.25f, 1.5f, 2f })
        {
            extra.Runtime.InterfaceScale = scale;
            float h = piece.ComputeScreenRect(screen).Rect.W;
            float stars = extra.Ui!.starCountText.Transform.Parent!.GameObject.GetComponent<UIRect>()!.ComputeScreenRect(screen).Rect.W;
            Assert.True(h > last && stars > lastStars, $"{own} {h} px tall, the stars {stars} at {scale * 100} %, not taller than {last} and {lastStars}");
            (last, lastStars) = (h, stars);
        }
    }
}
