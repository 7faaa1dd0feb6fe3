using Curbside.Engine;

namespace Curbside.Tests.Shell;

/// <summary>The menu shows the gems and coins the player has, and follows them when they change.</summary>
public class MenuBalanceTests
{
    [Fact]
    public void The_menu_shows_the_saved_gem_and_coin_balances_and_follows_a_change()
    {
        using var w = new ShellWorld().BootToLevel();
        var data = w.Prefab.gameData;
        data.gemCount = 37;
        data.coinCount = 1250;
        w.ToMenu();
        Assert.Equal("37", Text(w, "BalanceGemsText"));
        Assert.Equal("1250", Text(w, "BalanceCoinsText"));
        data.gemCount = 40;
        w.Frames(1);
        Assert.Equal("40", Text(w, "BalanceGemsText"));
    }

    private static string? Text(ShellWorld w, string name) => w.Runtime.Find(name)?.GetComponent<TextLabel>()?.Text;
}
