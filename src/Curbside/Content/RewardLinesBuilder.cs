using System.Numerics;
using Curbside.Engine;
using Curbside.Rewards;
using Curbside.Shell;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>The "YOU HAVE n" lines under the level-end panels' coin and gem counters, read from the player record.</summary>
public static class RewardLinesBuilder
{
    /// <summary>A balance line just under <paramref name="pill"/> (it goes where the pill goes).</summary>
    public static BalanceLine Under(Runtime rt, Transform pill, Func<int> balance)
    {
        var label = Label(rt, "Balance", pill, new Vector2(0.5f, 1f), new Vector2(0, 12), new Vector2(150, 20), "", 16f, Navy, outline: Paper);
        var line = label.GameObject.AddComponent<BalanceLine>();
        line.Balance = balance;
        return line;
    }

    /// <summary>Lines for the coin and the gem balance of <paramref name="root"/>'s player record.</summary>
    public static void Both(Runtime rt, RootObject root, Transform coins, Transform gems)
    {
        Under(rt, coins, () => root.gameData.coinCount);
        Under(rt, gems, () => root.gameData.gemCount);
    }
}
