/*
 * Fills the UI manager's level-end fields with bare labels, images, animators and objects under
 * the root's game UI, so a test can read what the level end writes to them. WithLevelEnd changes
 * the fixture it receives and returns that same instance, which lets it be chained onto
 * LevelFixture.Start. Call it before ending the level, so that the widgets are in place when the
 * result is shown.
 */
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

/// <summary>The level-end widgets of the interface as small objects of their own, added to a level fixture.</summary>
internal static class LevelEndWidgets
{
    public static LevelFixture WithLevelEnd(this LevelFixture f)
    {
        var rt = f.Rt;
        var parent = f.Root.gameUI.Transform;
        TextLabel Label(string name) => rt.CreateObject(name, parent).AddComponent<TextLabel>();
        GameObject Obj(string name, bool shown = true) { var go = rt.CreateObject(name, parent); go.SetActive(shown); return go; }
        var m = f.Ui;
        m.levelCompletedCoinCountText = Label("CoinLine");
        m.levelCompletedGemCountText = Label("GemLine");
        m.levelCompletedFineText = Label("FineLine");
        m.levelCompletedTallyText = Label("TallyLine");
        // The stars, the new-rank image and the claim offers start inactive, so finding one active
        // later shows that the level end turned it on.
        m.levelCompletedStar1 = Obj("Star1", false); m.levelCompletedStar2 = Obj("Star2", false); m.levelCompletedStar3 = Obj("Star3", false);
        m.leftPGRank = rt.CreateObject("LeftRank", parent).AddComponent<UIImage>();
        m.rightPGRank = rt.CreateObject("RightRank", parent).AddComponent<UIImage>();
        m.pgRankSprites = RankBadge.Sprites;
        m.completionText = Label("Completion");
        m.completionBarImage = rt.CreateObject("Bar", parent).AddComponent<UIImage>();
        m.completionBarAnimator = rt.CreateObject("BarAnim", parent).AddComponent<Animator>();
        m.officerTitleText = Label("Title");
        m.newRankImage = Obj("NewRank", false);
        m.titleText = Label("FailTitle");
        m.levelFailedGemCount = Label("FailGems");
        m.levelCompletedGameOverCoinCountText = Label("ClaimedCoins");
        m.levelCompletedGameOverGemCountText = Label("ClaimedGems");
        m.claimOfferGOGameOver = Obj("Claim", false); m.x2OfferGOGameOver = Obj("ClaimX2", false); m.noThanksGOGameOver = Obj("NoThanks", false);
        // An animator already set on the manager is kept, along with its trigger log; the fields
        // above are replaced by new objects on a repeated call.
        m.levelCompletedAnimator ??= rt.CreateObject("SuccessPanel", parent).AddComponent<Animator>();
        m.gameOverAnimator ??= rt.CreateObject("FailurePanel", parent).AddComponent<Animator>();
        return f;
    }
}
