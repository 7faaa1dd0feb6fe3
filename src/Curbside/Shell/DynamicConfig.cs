namespace Curbside.Shell;

/// <summary>Start balances and level-end rewards of the build, in whole coins and gems.</summary>
public sealed class DynamicConfig
{
    /// <summary>Money balance of a new player.</summary>
    public int startCoinCount;
    /// <summary>Gem balance of a new player.</summary>
    public int startGemCount;
    /// <summary>Coins of the completion reward.</summary>
    public int LevelCompletedCC = 100;
    /// <summary>Gems of the completion reward.</summary>
    public int LevelCompletedGC = 10;
    /// <summary>Coins of the consolation reward.</summary>
    public int LevelFailedCC = 25;
    /// <summary>Gems of the consolation reward.</summary>
    public int LevelFailedGC = 2;
}
