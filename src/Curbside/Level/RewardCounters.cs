namespace Curbside.Level;

/// <summary>
/// A level's reward counters: what it collected, what its end pays (on completion and as a failure's consolation),
/// the video bonus, and the totals the HUD shows (recomputed by the game manager's Update*Count). A level starts
/// with a fresh set; nothing of it outlives the level.
/// </summary>
public sealed class RewardCounters
{
    /// <summary>Coins for the targets the officer brought down, and what the level's pickups gave.</summary>
    public int targetKilledCoins, collectedGems, collectedCoins, collectedKeys;
    public int completedStars, failedStars, totalStars;
    public int completedCoins, failedCoins, totalCoins;
    public int completedGems, failedGems, totalGems;
    public int completedKeys, failedKeys, totalKeys;
    public int videoBonusCoins, videoBonusGems, videoBonusKeys;
    /// <summary>What the pickups already paid into the balances during the level (the level end pays only the rest).</summary>
    public int paidCoins, paidGems;
}
