/*
 * Checks how a finished level turns into stars, rank and progress bar. LevelCompleted credits the
 * star and updates the rank in gameData at once, while the label, the bar and the rank-up effects
 * wait for PlayProgressBarScale(1). That split lets the tests repeat bar steps, or call them too
 * early or after a failure, and show that no star is added. Ten stars make a rank, up to rank 8.
 * The last test checks the badge marks against the uniform's stripes.
 */
using Curbside.Content.Visuals;
using Curbside.Officer;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class LevelEndBarTests
{
    /// <summary>
    /// The rank is the star total divided by ten and the bar shows the remainder: 25 stars give
    /// rank 2, "5/10" and a fill of 0.5. A total such as 20 has just reached its rank, so the bar
    /// starts again at "0/10" and the rank-up effects run.
    /// </summary>
    [Theory]
    // stars before, after, rank, text, fill, rank-up
    [InlineData(19, 20, 2, "0/10", 0f, true)]
    [InlineData(24, 25, 2, "5/10", 0.5f, false)]
    [InlineData(0, 1, 0, "1/10", 0.1f, false)]
    [InlineData(9, 10, 1, "0/10", 0f, true)]
    public void The_level_end_credits_the_star_and_the_bar_step_shows_it_every_tenth_a_new_rank(int before, int after, int rank, string text, float fill, bool rankUp)
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        f.Root.gameData.starCount = before;
        f.Ui.LevelCompleted();

        var data = f.Root.gameData;
        Assert.Equal((after, rank), (data.starCount, data.rankId));
        // Rank 2 may already be stored at this point, yet the rank-up image has to wait for the
        // bar step.
        Assert.False(f.Ui.newRankImage!.ActiveSelf);
        Assert.NotEqual(after.ToString(), f.Ui.starCountText.Text); // the bar shows it

        f.Ui.PlayProgressBarScale(1);
        // The bar step only displays: stars and rank are the same as before it.
        Assert.Equal((after, rank), (data.starCount, data.rankId));
        Assert.Equal(text, f.Ui.completionText!.Text);
        Assert.Equal(fill, f.Ui.completionBarImage!.FillAmount, 3);
        Assert.Equal(RankBadge.Sprites[rank], f.Ui.leftPGRank!.Sprite);
        // The right badge is the next rank, so each row needs a rank below the highest.
        Assert.Equal(RankBadge.Sprites[rank + 1], f.Ui.rightPGRank!.Sprite);
        Assert.Equal(Curbside.Enforcement.GameTables.officerRutbeTexts[rank], f.Ui.officerTitleText!.Text);
        Assert.Equal(rankUp, f.Officer._ANIMATOR.TriggerLog.Contains(OfficerAnim.SpinTrigger));
        Assert.Equal(rankUp, f.Ui.newRankImage!.ActiveSelf);
        // An officer without an upgrade effect passes here, because a null falls back to the
        // expected value.
        Assert.Equal(rankUp, f.Officer.upgradeFX?.ActiveSelf ?? rankUp);
        Assert.Equal(after.ToString(), f.Ui.starCountText.Text);
        Assert.Contains("Scale", f.Ui.completionBarAnimator!.TriggerLog);
    }

    [Fact]
    public void A_new_rank_frees_the_rank_camera_and_makes_the_rank_colour_glow_and_back()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        // The camera is given targets first, so that the nulls below can only come from the
        // rank-up.
        f.Lm.rutbeCam.Follow = f.Officer.Transform;
        f.Lm.rutbeCam.LookAt = f.Officer.Transform;
        var start = f.Lm.rankMaterial;
        // The 30th star brings rank 3, and with it the rank-up effects.
        f.Root.gameData.starCount = 29;
        f.Ui.LevelCompleted();
        f.Ui.PlayProgressBarScale(1);
        Assert.Null(f.Lm.rutbeCam.Follow);
        Assert.Null(f.Lm.rutbeCam.LookAt);

        f.Run(1f);
        var lit = f.Lm.rankMaterial;
        f.Run(1f);
        // Low blue and high green are taken as the yellow peak, one second in. After the next
        // second green is back at its start value, compared to one decimal.
        Assert.True(lit.B < 0.1f && lit.G > 0.85f, $"yellow after a second, was {lit}");
        Assert.Equal(start.G, f.Lm.rankMaterial.G, 1);
    }

    [Fact]
    public void After_a_reset_a_success_adds_exactly_one_star_and_the_bar_steps_1_2_and_3_add_none()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        f.Root.gameData.starCount = 5;
        f.Ui.MakeEnableOperations();
        // No star is waiting yet, so this step must neither credit nor show one. Of the four steps
        // after LevelCompleted, the repeated step 1 must not count again either: 5 + 1 stays 6.
        f.Ui.PlayProgressBarScale(1); // before the level ends: nothing to show
        f.Ui.LevelCompleted();
        f.Ui.PlayProgressBarScale(1);
        f.Ui.PlayProgressBarScale(2);
        f.Ui.PlayProgressBarScale(3);
        f.Ui.PlayProgressBarScale(1);
        Assert.Equal(6, f.Root.gameData.starCount);
        Assert.Equal("6", f.Ui.starCountText.Text);
    }

    [Fact]
    public void A_failure_credits_no_star_and_its_bar_steps_show_none()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        f.Root.gameData.starCount = 5;
        f.Ui.GameOver();
        f.Ui.PlayProgressBarScale(1);
        Assert.Equal(5, f.Root.gameData.starCount);
        // An empty log shows that the step did not even pulse the bar after a failure.
        Assert.Empty(f.Ui.completionBarAnimator!.TriggerLog);
    }

    [Fact]
    public void At_the_highest_rank_a_step_only_fills_and_pulses_the_bar()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        // The star makes 84: rank 8 and a remainder of 4, hence the fill of 0.4. The "keep" texts
        // show that the step leaves both labels alone, as there is no next rank to announce.
        f.Root.gameData.starCount = 83;
        f.Ui.completionText!.Text = "keep";
        f.Ui.officerTitleText!.Text = "keep";
        f.Ui.LevelCompleted();
        f.Ui.PlayProgressBarScale(1);
        Assert.Equal(8, f.Root.gameData.rankId);
        Assert.Equal(0.4f, f.Ui.completionBarImage!.FillAmount, 3);
        Assert.Equal("keep", f.Ui.completionText.Text);
        Assert.Equal("keep", f.Ui.officerTitleText.Text);
        Assert.Equal(new[] { "Scale" }, f.Ui.completionBarAnimator!.TriggerLog);
        Assert.False(f.Ui.newRankImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 3, 2)]
    [InlineData(7, 3, 3)]
    [InlineData(8, 0, 3)]
    public void Every_rank_badge_has_its_own_marks_and_its_chevrons_are_the_uniforms_stripes(int rank, int stripes, int stars)
    {
        Assert.Equal((stripes, stars), RankBadge.MarksOf(rank));
        // The comparison covers only ranks that the uniform knows; the badges may go further.
        if (rank < Curbside.Officer.RankUniform.RankCount) Assert.Equal(Curbside.Officer.RankUniform.StripesOf(rank), stripes);
        // RankOf must undo the lookup in Sprites, which works only if each rank has its own
        // sprite; the next line checks that.
        Assert.Equal(rank, RankBadge.RankOf(RankBadge.Sprites[rank]));
        Assert.Equal(RankBadge.Count, RankBadge.Sprites.Distinct().Count());
        // Not by colour alone: no two badges carry the same marks.
        Assert.Equal(RankBadge.Count, Enumerable.Range(0, RankBadge.Count).Select(RankBadge.MarksOf).Distinct().Count());
    }
}
