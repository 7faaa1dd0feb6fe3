using Curbside.Shell;

namespace Curbside.Level;

public sealed partial class GameManager
{
    /// <summary>Recomputes the level's coin total from every source and shows it in the HUD.</summary>
    public void UpdateCoinCount()
    {
        Rewards.totalCoins = Rewards.targetKilledCoins + Rewards.collectedCoins + Rewards.completedCoins + Rewards.videoBonusCoins + Rewards.failedCoins;
        _gameUIManager.UpdateCoinCountText();
    }

    /// <summary>
    /// A pickup reached its keeper: its coins and gems go into the balances now, so the counter it flew to moves and
    /// shows at the end what the store holds (the level end then pays only what the pickups did not).
    /// </summary>
    public void PayPickup(int coins, int gems)
    {
        Rewards.paidCoins += coins;
        Rewards.paidGems += gems;
        _gameUIManager.CreditPickup(coins, gems);
    }

    /// <summary>Recomputes the level's star total and refreshes the HUD's star counter.</summary>
    public void UpdateStarCount()
    {
        Rewards.totalStars = Rewards.completedStars + Rewards.failedStars;
        _gameUIManager.UpdateStarCountText();
    }

    /// <summary>Recomputes the level's gem total from every source and shows it in the HUD.</summary>
    public void UpdateGemCount()
    {
        Rewards.totalGems = Rewards.collectedGems + Rewards.completedGems + Rewards.videoBonusGems + Rewards.failedGems;
        _gameUIManager.UpdateGemCountText();
    }

    /// <summary>
    /// Applies the completion rewards of the configuration and recomputes the totals. A failure applies them too,
    /// before its own consolation rewards.
    /// </summary>
    public void UpdateLevelCompletedCoinCount()
    {
        var config = _rootObject.gameConfig.dynamicConfig;
        Rewards.completedCoins = config.LevelCompletedCC;
        Rewards.completedGems = config.LevelCompletedGC;
        UpdateCoinCount();
        UpdateStarCount();
        UpdateGemCount();
    }

    /// <summary>
    /// Sets the failure's consolation rewards of the configuration and recomputes the coin and gem totals. A failure
    /// applies the completion rewards first (<see cref="UpdateLevelCompletedCoinCount"/>); a claim applies these again.
    /// </summary>
    public void ApplyFailureRewards()
    {
        var config = _rootObject.gameConfig.dynamicConfig;
        Rewards.failedCoins = config.LevelFailedCC;
        Rewards.failedGems = config.LevelFailedGC;
        UpdateCoinCount();
        UpdateGemCount();
    }

    /// <summary>
    /// The video bonus: the level's gems (for a gem offer) or coins (for a coin offer), or <paramref name="of"/> when
    /// given, times <paramref name="multiplier"/> − 1 more, and the total recomputed. Returns the bonus; 0 for any
    /// other offer.
    /// </summary>
    public int ApplyVideoBonus(LevelEndOfferType offer, int multiplier, int? of = null)
    {
        switch (offer)
        {
            case LevelEndOfferType.Gem:
                Rewards.videoBonusGems = (of ?? Rewards.totalGems) * (multiplier - 1);
                UpdateGemCount();
                return Rewards.videoBonusGems;
            case LevelEndOfferType.Coin:
                Rewards.videoBonusCoins = (of ?? Rewards.totalCoins) * (multiplier - 1);
                UpdateCoinCount();
                return Rewards.videoBonusCoins;
            default:
                return 0;
        }
    }
}
