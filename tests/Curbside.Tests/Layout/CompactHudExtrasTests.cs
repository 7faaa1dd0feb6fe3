using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Tests.Bot;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street's counters in the compact layout: in a row under the level and the day in the career, in a column under
/// PAUSE in an extra (whose own bars stand along the top's middle and left), and at their design size in an extra at
/// 200 %, where the extra's bars, kept at theirs, fill the top round them.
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
    public void The_counters_stand_in_a_row_in_the_career_in_a_column_in_an_extra_and_at_their_design_size_there_at_200_percent()
    {
        using (var career = new BotWorld(AutoplayStrategy.Perfect, 1))
        {
            career.Runtime.Frames(240);
            var (stars, gems, _) = Counters(career, 1.5f);
            Assert.Equal(stars.Y, gems.Y, 1);
            Assert.True(gems.X > stars.X + stars.Z);
        }
        using var extra = BotWorld.ForExtra("runner-1", AutoplayStrategy.Perfect, 1, new AutoplayOptions());
        extra.Runtime.Frames(240);
        var (s, g, p) = Counters(extra, 1.5f);
        Assert.Equal(s.X, g.X, 1);
        Assert.True(g.Y > s.Y + s.W && s.Y > p.Y + p.W);
        var (designed, _, _) = Counters(extra, 1f);
        var (at200, _, _) = Counters(extra, 2f);
        Assert.Equal(designed, at200);
    }
}
