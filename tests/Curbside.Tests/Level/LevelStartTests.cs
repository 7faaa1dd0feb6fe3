/*
 * Checks the state a level is in directly after LevelFixture.Start: which level and stage are
 * open, which saved values carry over, and what has been linked to the manager. Each test
 * describes its situation in a LevelOptions, starts the fixture and reads the result from the
 * root, the interface and the managers. The last test goes on to play the effect pools, with its
 * cases in Pools and the matching arrays in PoolOf. The fixture is disposed at the end of each
 * test.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Tests.Level.Fixtures;

namespace Curbside.Tests.Level;

/// <summary>
/// Level numbers count from 1 while LevelRoots counts from 0, so level n is found at LevelRoots[n -
/// 1]. Stage indices count from 0.
/// </summary>
public class LevelStartTests
{
    /// <summary>
    /// Level 3 lies below the 10 ordered levels, so the start turns randomizeLevel off although the
    /// options ask for it, and plays level 3 itself.
    /// </summary>
    [Fact]
    public void Ordered_levels_left_switch_random_mode_off_and_the_reached_level_is_played()
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = 3, OrderedLevels = 10, RandomizeLevel = true });
        Assert.False(f.Root.gameData.randomizeLevel);
        Assert.Equal(3, f.Root.currentLevelInd);
        Assert.Equal(3, f.Root.gameData.lastPlayedLevelInd);
        // Walks through all the roots, so it also fails if a second level is left active beside
        // index 2, which is level 3.
        for (int i = 0; i < LevelFixture.LevelCount; i++) Assert.Equal(i == 2, f.Level.LevelRoots[i].ActiveSelf);
        Assert.Equal("DAY 3", f.Ui.dayText!.Text);
        Assert.Equal("03:30", f.Ui.clockText!.Text);
    }

    /// <summary>
    /// Here LevelInd has reached OrderedLevels (10 and 10), so random mode stays on and the level
    /// is drawn from 5 to 10. With 120 seeds and six possible levels, an even draw would miss one
    /// only about twice in a billion runs, and the seeds are fixed, so the result repeats.
    /// </summary>
    [Fact]
    public void Random_mode_draws_from_the_lowest_random_level_up_to_and_including_the_last_ordered_one()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 120; seed++)
        {
            using var f = LevelFixture.Start(new LevelOptions
            {
                Seed = seed, LevelInd = 10, OrderedLevels = 10, RandomizeLevel = true, MinRandomLevelStart = 5,
            });
            Assert.True(f.Root.gameData.randomizeLevel);
            Assert.InRange(f.Root.currentLevelInd, 5, 10);
            Assert.True(f.Level.LevelRoots[f.Root.currentLevelInd - 1].ActiveSelf);
            seen.Add(f.Root.currentLevelInd);
        }
        // A HashSet promises no order, so the values are sorted first. Equality then proves that
        // both ends, 5 and 10, are really drawn.
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10 }, seen.Order());
    }

    [Theory]
    [InlineData(true, 2, 2)]   // a retry keeps counting
    [InlineData(false, 2, 0)]  // a fresh start clears the count
    public void The_retry_count_survives_only_a_retry(bool restart, int before, int expected)
    {
        using var f = LevelFixture.Start(new LevelOptions { RestartLevel = restart, LevelRestartCount = before });
        Assert.Equal(expected, f.Root.levelRestartCount);
    }

    /// <summary>
    /// CurrentStage 2 is the third stage. The saved value is used up by the start and goes back to
    /// 0, so the next start does not resume again.
    /// </summary>
    [Fact]
    public void A_resumed_level_opens_at_the_saved_stage_and_clears_it()
    {
        using var f = LevelFixture.Start(new LevelOptions { Stages = 3, CurrentStage = 2 });
        Assert.Equal(2, f.Lm.stageIndex);
        Assert.Equal(0, f.Root.currentStage);
        Assert.Equal(new[] { false, false, true }, f.Level.StageContent.Select(c => c.ActiveSelf));
        Assert.Equal(1, f.LevelBaseBuilds);
    }

    /// <summary>
    /// Two stage indices compete here: the scene's 1 wins over the saved 2. The saved stage stays 2
    /// and lastPlayedLevelInd stays 0 despite LevelInd 2, so a test run leaves the player's
    /// progress as it was.
    /// </summary>
    [Fact]
    public void Test_mode_uses_the_scene_content_and_its_stage_index_and_leaves_the_saved_stage_alone()
    {
        using var f = LevelFixture.Start(new LevelOptions { Test = true, Stages = 3, SceneStageIndex = 1, CurrentStage = 2, LevelInd = 2 });
        Assert.Equal(0, f.LevelBaseBuilds);
        Assert.Equal(1, f.Lm.stageIndex);
        Assert.Equal(2, f.Root.currentStage);
        Assert.Equal(0, f.Root.gameData.lastPlayedLevelInd);
        Assert.Equal(new[] { false, true, false }, f.Level.StageContent.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void The_level_start_links_the_interface_players_officer_and_stage_content_to_the_manager()
    {
        // These are filled by the BuildLevel callback while Start runs, and are null until then.
        EventingScript? markerScript = null;
        GameObject? shownLater = null;
        PlaySound? sound = null;
        Vibrate? vibrate = null;
        var f = LevelFixture.Start(new LevelOptions
        {
            BuildLevel = level =>
            {
                var content = level.StageContent[0];
                shownLater = new GameObject("ShownLater");
                shownLater.Transform.SetParent(content.Transform);
                markerScript = new GameObject("Marker").AddComponent<EventingScript>();
                markerScript.Transform.SetParent(content.Transform);
                markerScript.eventing.activateObjects = new[] { shownLater };
                sound = markerScript.GameObject.AddComponent<PlaySound>();
                vibrate = markerScript.GameObject.AddComponent<Vibrate>();
            },
        });
        // Gives f its disposal at the end of the test, as its own declaration has no using.
        using var _ = f;
        Assert.Same(f.Gm, f.Ui._gameManager);
        Assert.True(f.Root.gameUI.ActiveSelf);
        Assert.True(f.Gm._giveMeTheMusic!.musicEnd);
        Assert.Same(f.Officer, f.Gm._PlayerVoice!._player);
        // Compares the whole log, so a second trigger on the overlay during the start would fail
        // as well.
        Assert.Equal(new[] { AnimParams.BlackOut }, f.Ui.blackAnimator!.TriggerLog);
        Assert.Same(f.Gm, markerScript!._gameManager);
        // An object listed in activateObjects is off after the start and waits for its script to
        // switch it on.
        Assert.False(shownLater!.ActiveSelf);
        Assert.Same(f.Noise, sound!.makeNoise);
        Assert.Same(f.Haptics, vibrate!.vibrationController);
        Assert.Null(f.Lm.stages[0].eventing);
        Assert.Equal(10, f.Lm.stages[0].musicType);
        Assert.NotNull(f.Gm.sun);
        Assert.Equal(GameSection.Running, f.Gm._gameSection);
        Assert.False(f.Gm.Flow.Finished);
    }

    /// <summary>
    /// With no stage to play, Start alone finishes the level as a success, and no call to a stage
    /// end is needed.
    /// </summary>
    [Fact]
    public void A_level_without_stages_is_completed_by_its_start()
    {
        using var f = LevelFixture.Start(new LevelOptions { Stages = 0 });
        Assert.True(f.Gm.Flow.Finished);
        Assert.Equal(Curbside.UI.LevelOutcome.Success, f.Ui.LevelOutcome);
        Assert.Contains("preset:" + HapticTypes.MediumImpact, f.Haptics.Requests);
    }

    /// <summary>
    /// Inactive objects are searched too, so an officer that was spawned but switched off would
    /// still be found.
    /// </summary>
    [Fact]
    public void Without_a_player_no_officer_is_spawned()
    {
        using var f = LevelFixture.Start(new LevelOptions { HasPlayer = false });
        Assert.Null(f.Gm._officerController);
        Assert.Null(f.Rt.FindObjectOfType<Curbside.Officer.OfficerController>(includeInactive: true));
    }

    /// <summary>
    /// Each row holds the method that plays the effect, the size of its pool, and whether the
    /// effect appears 0.2 above the given point.
    /// </summary>
    public static TheoryData<string, int, bool> Pools => new()
    {
        { nameof(GameManager.PlayLooksFineFX), 5, true },
        { nameof(GameManager.PlayHaHaFX), 5, true },
        { nameof(GameManager.PushPeoplev1FX), 5, false },
        { nameof(GameManager.PushPeoplev2TextFX), 2, false },
        { nameof(GameManager.RayJumpFX), 5, false },
        { nameof(GameManager.RayJumpEndFX), 2, true },
        { nameof(GameManager.PlayFinishConfettiFX), 5, true },
    };

    /// <summary>
    /// Plays one effect more than the pool holds, with the call number as x. For size 2 the calls
    /// use x = 0, 1 and 2: the third reuses element 0, which ends at x = 2, while element 1 stays
    /// at x = 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pools))]
    public void An_effect_pool_plays_its_elements_in_turn_and_wraps_to_the_first(string player, int size, bool raised)
    {
        using var f = LevelFixture.Start();
        var play = typeof(GameManager).GetMethod(player)!;
        var pool = PoolOf(f.Gm, player);
        Assert.Equal(size, pool.Length);
        Assert.All(pool, fx => Assert.False(fx.ActiveSelf));
        for (int i = 0; i <= size; i++) play.Invoke(f.Gm, new object[] { new Vector3(i, 1f, 2f) });

        var first = pool[0];
        Assert.True(first.ActiveSelf);
        float rise = raised ? 0.2f : 0f;
        Assert.Equal(new Vector3(size, 1f + rise, 2f), first.Transform.Position);
        Assert.Equal(new Vector3(1, 1f + rise, 2f), pool[1].Transform.Position);
    }

    /// <summary>
    /// The last arm takes every name not listed above it, which for the present rows is only
    /// PlayFinishConfettiFX. A new row in Pools needs its own arm, or it would be compared with the
    /// confetti pool.
    /// </summary>
    private static GameObject[] PoolOf(GameManager gm, string player) => player switch
    {
        nameof(GameManager.PlayLooksFineFX) => gm._looksFineFX,
        nameof(GameManager.PlayHaHaFX) => gm._hahaFX,
        nameof(GameManager.PushPeoplev1FX) => gm._pushPeoplev1FX,
        nameof(GameManager.PushPeoplev2TextFX) => gm._pushPeoplev2TextFX,
        nameof(GameManager.RayJumpFX) => gm._rayJumpFX,
        nameof(GameManager.RayJumpEndFX) => gm._rayJumpEndFX,
        _ => gm._finishConfettiFX,
    };
}
