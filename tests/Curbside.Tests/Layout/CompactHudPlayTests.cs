using System.Numerics;
using Curbside.Bot;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street with its bars packed and grown: a career level is won by the mouse alone, every press landing on the
/// button it was meant for where the compact layout draws it (the car panel's, the device's options, the answers and the
/// level-end panel's), at each interface size on the common windows; and each extra is won by the mouse through its own
/// packed pieces.
/// </summary>
public class CompactHudPlayTests
{
    [Theory]
    [InlineData(1, 1280, 720, 2f)]
    [InlineData(3, 1920, 1080, 1.5f)]
    [InlineData(11, 1280, 720, 1.25f)]
    [InlineData(3, 800, 600, 1.5f)]
    [InlineData(1, 1280, 800, 1.25f)]
    public void A_level_is_won_by_the_mouse_through_the_packed_bars(int level, float width, float height, float scale)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level, options: new AutoplayOptions { Input = BotInput.Mouse });
        w.Runtime.ScreenSize = new Vector2(width, height);
        w.Runtime.InterfaceScale = scale;
        var r = w.Play();
        Assert.Equal("success", r.Outcome);
        Assert.Empty(w.Log.Errors);
    }

    [Theory]
    [InlineData("runner-1", 1280, 720, 2f)]
    [InlineData("runner-1", 1920, 1080, 1.5f)]
    [InlineData("zombies-1", 1280, 720, 2f)]
    [InlineData("zombies-1", 1280, 800, 1.25f)]
    [InlineData("pose-1", 1920, 1080, 2f)]
    [InlineData("pose-1", 800, 600, 1.5f)]
    [InlineData("duel-1", 1280, 720, 2f)]
    [InlineData("duel-1", 1920, 1080, 1.25f)]
    [InlineData("ufo-1", 1280, 720, 2f)]
    [InlineData("beauty-1", 1920, 1080, 2f)]
    [InlineData("keypad-1", 1280, 720, 2f)]
    [InlineData("keypad-long", 800, 600, 1.5f)]
    public void An_extra_is_won_by_the_mouse_through_its_packed_bars(string extra, float width, float height, float scale)
    {
        using var w = BotWorld.ForExtra(extra, AutoplayStrategy.Perfect, 1, new AutoplayOptions { Input = BotInput.Mouse });
        w.Runtime.ScreenSize = new Vector2(width, height);
        w.Runtime.InterfaceScale = scale;
        var r = w.Play();
        Assert.Equal("success", r.Outcome);
        Assert.Empty(w.Log.Errors);
    }
}
