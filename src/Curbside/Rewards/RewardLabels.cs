using System.Globalization;

namespace Curbside.Rewards;

/// <summary>What the level-end reward buttons say: the amounts and currencies they credit, never a bare multiplier.</summary>
public static class RewardLabels
{
    /// <summary>"BONUS +100 COINS" (or GEMS): what the bonus button pays into the balance.</summary>
    public static string Bonus(int amount, bool gems) => "BONUS " + Amount(amount, gems ? Gems : Coins);

    /// <summary>"+25 COINS +2 GEMS": what a claim pays (a currency of 0 is left out).</summary>
    public static string Claim(int coins, int gems) =>
        coins > 0 && gems > 0 ? Amount(coins, Coins) + " " + Amount(gems, Gems)
        : gems > 0 ? Amount(gems, Gems) : Amount(coins, Coins);

    /// <summary>"CONTINUE AT STAGE 2": the continue button where the level has a later stage to go back to.</summary>
    public static string ContinueAt(int stageIndex) =>
        "CONTINUE AT STAGE " + (stageIndex + 1).ToString(CultureInfo.InvariantCulture);

    private const string Coins = "COINS", Gems = "GEMS";

    private static string Amount(int n, string currency) => "+" + n.ToString(CultureInfo.InvariantCulture) + " " + currency;
}
