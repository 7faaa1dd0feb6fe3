using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Rewards;
using Curbside.Shell;

namespace Curbside.UI;

// The level-end reward buttons say what they credit, and the continue button is only offered where it differs from
// trying again.
public sealed partial class UIManager
{
    /// <summary>The failure panel's coin line: what the failure credited, 0 until a claim pays.</summary>
    public TextLabel? levelFailedCoinCount;
    /// <summary>The bonus button's label.</summary>
    public TextLabel? bonusLabel;
    /// <summary>The continue button's label, and the failure panel's menu button with its places beside continue and alone.</summary>
    public TextLabel? continueLabel;
    public (UIRect Menu, Vector2 Beside, Vector2 Alone)? failureMenuPlace;

    /// <summary>What the bonus button would credit now, in the currency of the level's offer (0 for another offer).</summary>
    public int BonusAmount
    {
        get
        {
            var gm = _gameManager;
            if (gm == null) return 0;
            return gm._offerType switch
            {
                LevelEndOfferType.Gem => (BonusBase(gm, LevelEndOfferType.Gem) ?? gm.Rewards.totalGems) * (doubleGemMultiplayer - 1),
                LevelEndOfferType.Coin => (BonusBase(gm, LevelEndOfferType.Coin) ?? gm.Rewards.totalCoins) * (doubleCoinMultiplayer - 1),
                _ => 0,
            };
        }
    }

    /// <summary>Writes the bonus button's amount and currency as the success panel fills its lines.</summary>
    public void LabelBonus()
    {
        if (bonusLabel == null || _gameManager == null) return;
        bonusLabel.Text = RewardLabels.Bonus(BonusAmount, _gameManager._offerType == LevelEndOfferType.Gem);
    }

    /// <summary>
    /// Sets the coin line to what the pickups paid on the way (a failure pays nothing more until a claim) and clears
    /// what an earlier claim wrote where the offers stand, so the panel opens clean after any level. Continue goes back
    /// to the stage the level reached; at its first stage that is what TRY AGAIN does, so the
    /// button is not offered, the menu button takes the middle and Enter, the key of the panel's main way on, tries again
    /// (R still does).
    /// </summary>
    private void FitFailureWaysOn(GameManager gm)
    {
        if (levelFailedCoinCount != null) levelFailedCoinCount.Text = gm.Rewards.paidCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelCompletedGameOverCoinCountText != null) levelCompletedGameOverCoinCountText.Text = "";
        if (levelCompletedGameOverGemCountText != null) levelCompletedGameOverGemCountText.Text = "";
        int stage = gm._levelManager.stageIndex;
        bool offered = stage > 0;
        continueButton?.GameObject.SetActive(offered);
        if (offered && continueLabel != null) continueLabel.Text = RewardLabels.ContinueAt(stage);
        if (failureMenuPlace is { } p) p.Menu.AnchoredPosition = offered ? p.Beside : p.Alone;
        if (tryAgainButton != null)
        {
            tryAgainButton.Shortcut = offered ? Key.R : Key.Enter;
            tryAgainButton.SecondShortcut = offered ? Key.None : Key.R;
        }
    }
}
