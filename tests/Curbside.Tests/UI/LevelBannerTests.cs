using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;

namespace Curbside.Tests.UI;

/// <summary>
/// The big level title sits over the street, except in an extra whose play fills the middle of the screen from the
/// start (the pose's figure, the keypad and its note): there it is smaller, in the top row; the next level puts it back.
/// </summary>
public class LevelBannerTests
{
    [Theory]
    [InlineData("Extra pose-1", true)]
    [InlineData("Extra keypad-1", true)]
    [InlineData("Extra runner-1", false)]
    public void An_extra_places_the_title_for_its_play_and_the_career_after_it_has_it_over_the_street(string tile, bool onTop)
    {
        using var w = new ShellWorld().BootToLevel();
        var banner = w.Find<GameManager>()!._gameUIManager.levelId!.GetComponent<UIRect>()!;
        var street = (banner.AnchorMin, banner.AnchoredPosition);
        var menu = w.ToMenu();
        w.Press(Key.X);
        w.Press(Assert.Single(menu.extraTiles, t => t.GameObject.Name == tile).Shortcut);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level && w.Find<GameManager>()!.extraLevel != null, 900);
        w.Frames(5);
        banner = w.Find<GameManager>()!._gameUIManager.levelId!.GetComponent<UIRect>()!;
        Assert.Equal(onTop, banner.AnchorMin == new Vector2(0.5f, 0f));
        // Within the top row, clear of the level pill and the counters.
        if (onTop) Assert.True(banner.AnchoredPosition.Y + banner.SizeDelta.Y / 2f < 80f);

        menu = w.ToMenu();
        w.Press(Key.X);
        w.Press(Key.Enter);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level && w.Find<GameManager>()!.extraLevel == null, 900);
        w.Frames(5);
        banner = w.Find<GameManager>()!._gameUIManager.levelId!.GetComponent<UIRect>()!;
        Assert.Equal(street, (banner.AnchorMin, banner.AnchoredPosition));
    }
}
