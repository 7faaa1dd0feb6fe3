using Curbside.Rewards;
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

    private PickupAllowance? _pickupAllowance;
    private (int Coins, int Gems) _pickupsKept;
    private Action? _keepPickupBests;

    // An extra's pickups pay only beyond what they paid before: read once as the level starts (not as a pickup is
    // touched), and written with every save of the player record, whose balances hold what they paid.
    private void StartPickupAllowance()
    {
        _pickupAllowance = null;
        _pickupsKept = (0, 0);
        if (extraLevel is not { } extra) return;
        _pickupAllowance = new PickupAllowance(ExtraBests.Load(Runtime.Store, Runtime.Log).Of(extra.extraName));
        if (FindObjectOfType<StartOperations>() is { } saves) saves.beforeSave = _keepPickupBests ??= KeepPickupBests;
    }

    /// <summary>
    /// How much of a pickup just touched will be paid when it arrives: all of it in the career; in an extra only what
    /// takes this run's pickups beyond what that extra's pickups have paid at best (see <see cref="PickupAllowance"/>).
    /// </summary>
    public int PickupShare(bool gems, int amount)
    {
        if (_pickupAllowance is not { } allowance || !PlayingExtra) return amount;
        return gems ? allowance.Gems(amount) : allowance.Coins(amount);
    }

    /// <summary>
    /// A pickup reached its keeper: its paid share (<see cref="PickupShare"/>) goes into the balances now, so the
    /// counter it flew to moves by it and shows at the end what the store holds (the level end then pays only what the
    /// pickups did not).
    /// </summary>
    public void PayPickup(int coins, int gems)
    {
        if (coins == 0 && gems == 0) return;
        Rewards.paidCoins += coins;
        Rewards.paidGems += gems;
        _gameUIManager.CreditPickup(coins, gems);
    }

    /// <summary>
    /// Adds what this run's pickups paid and has not yet been kept to the extra's pickup bests in the store (at a save
    /// and an extra's success; nothing to do in the career or when all is kept already).
    /// </summary>
    public void KeepPickupBests()
    {
        if (extraLevel is not { } extra || _pickupAllowance == null) return;
        var paid = (Rewards.paidCoins, Rewards.paidGems);
        if (paid == _pickupsKept) return;
        var bests = ExtraBests.Load(Runtime.Store, Runtime.Log);
        var was = bests.Of(extra.extraName) ?? ExtraBest.None;
        bests.Set(extra.extraName, was with
        {
            PickupCoins = was.PickupCoins + paid.paidCoins - _pickupsKept.Coins,
            PickupGems = was.PickupGems + paid.paidGems - _pickupsKept.Gems,
        });
        bests.Save(Runtime.Store);
        _pickupsKept = paid;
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
