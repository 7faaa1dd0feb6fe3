/*
 * Checks how a started level moves through its stages and ends: rewards, stage entry, music, the
 * delayed stage end, timers and camera switches. The tests start a LevelFixture, call GameManager
 * or UIManager methods directly in place of player input, and advance time with Run or single
 * frames. Outcomes are then read from the reward totals, the interface, the recorded triggers and
 * the active state of objects.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Level;

public class StageFlowTests
{
    /// <summary>
    /// The amounts differ from one another, so that a wrong total shows which source was added or
    /// left out. Each call gives a fresh object.
    /// </summary>
    private static LevelOptions Rewards() => new()
    {
        LevelCompletedCC = 100, LevelCompletedGC = 5, LevelFailedCC = 20, LevelFailedGC = 1, GemMultiplier = 3,
    };

    /// <summary>
    /// With 3 coins and 2 gems collected, success gives 100 + 3 = 103 coins and 5 + 2 = 7 gems.
    /// Failure gives 100 + 20 + 3 = 123 and 5 + 1 + 2 = 8. The GemMultiplier of 3 does not enter
    /// these totals.
    /// </summary>
    [Theory]
    [InlineData(true, 103, 7)]
    [InlineData(false, 123, 8)] // a failure applies the completion rewards too, then its own
    public void The_level_totals_at_its_end_add_every_source(bool success, int coins, int gems)
    {
        using var f = LevelFixture.Start(Rewards());
        f.Gm.Rewards.collectedCoins = 3;
        f.Gm.Rewards.collectedGems = 2;
        // Counted just before the end, so that pulses already logged during the start cannot
        // satisfy the comparison below.
        var coinLabelPulses = f.Ui.coinCountTextAnim!.TriggerLog.Count;

        if (success) f.Gm.StageEndNew();
        else f.Ui.GameOver();

        Assert.Equal(coins, f.Gm.Rewards.totalCoins);
        Assert.Equal(gems, f.Gm.Rewards.totalGems);
        // The HUD counters show the balances the record holds, not the level's totals (a success pays no coins).
        Assert.Equal(f.Root.gameData.coinCount.ToString(), f.Ui.coinCountText.Text);
        Assert.Equal(f.Root.gameData.gemCount.ToString(), f.Ui.gemCountText.Text);
        Assert.True(f.Ui.coinCountTextAnim.TriggerLog.Count > coinLabelPulses);
        Assert.Equal(AnimParams.Scale, f.Ui.coinCountIconAnim!.TriggerLog[^1]);
        Assert.Equal(success ? LevelOutcome.Success : LevelOutcome.Failure, f.Ui.LevelOutcome);
    }

    /// <summary>
    /// StageSetup gets 0 in both rows, yet the stage that opens is the current one, so the argument
    /// does not pick the stage here. Two entries at stage 1 give two sounds with id 35, and at
    /// stage 0 none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // the first stage again: no stage sound
    [InlineData(1, 2)] // a later stage: the sound on every entry
    public void Entering_a_stage_marker_twice_opens_the_same_stage_again(int stageIndex, int stageSounds)
    {
        using var f = LevelFixture.Start(new LevelOptions { Stages = 2, CurrentStage = stageIndex });
        // Drops the sounds of the level start, and the content is then switched off, so that what
        // is found later comes from the two StageSetup calls.
        f.Noise.Played.Clear();
        f.Level.StageContent[stageIndex].SetActive(false);

        f.Gm.StageSetup(0);
        f.Gm.StageSetup(0);

        Assert.Equal(stageSounds, f.Noise.Played.Count(id => id == 35));
        Assert.True(f.Level.StageContent[stageIndex].ActiveSelf);
        // Stage 0 has no stage before it, so this check applies only to later ones.
        if (stageIndex > 0) Assert.False(f.Level.StageContent[stageIndex - 1].ActiveSelf);
        Assert.False(f.Gm.Flow.Finished);
    }

    /// <summary>
    /// The first call sets the track to 11 and clears musicEnd. Both are then overwritten by hand,
    /// with -1 as a track the first call did not give, so any work done by a second call would
    /// show.
    /// </summary>
    [Fact]
    public void The_stage_music_starts_once_per_level()
    {
        using var f = LevelFixture.Start(new LevelOptions { Stages = 2, CurrentStage = 1 });
        var music = f.Gm._giveMeTheMusic!;
        f.Gm.StartMusic();
        Assert.False(music.musicEnd);
        Assert.Equal(11, music.currentTrack);

        music.musicEnd = true;
        music.currentTrack = -1;
        f.Gm.StartMusic();
        Assert.True(music.musicEnd);
        Assert.Equal(-1, music.currentTrack);
    }

    /// <summary>
    /// The limits are in unscaled seconds, the unit Run takes. At scale 1 the wait is 0.8 s,
    /// between 0.75 and 0.85; at scale 0.3 it is 0.8 / 0.3 = 2.67 s, between 2.6 and 2.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f, 0.85f)]
    [InlineData(0.3f, 2.6f, 2.75f)] // 0.8 s of game time at a third of the speed
    public void The_stage_end_waits_0_8_game_seconds_between_the_confetti_and_the_success_panel(float timeScale, float before, float after)
    {
        using var f = LevelFixture.Start(Rewards());
        f.Officer.Transform.Position = new System.Numerics.Vector3(4f, 0f, 9f);
        f.Rt.Clock.TimeScale = timeScale;

        f.Gm.StageEndNewAfterTime();
        Assert.True(f.Gm._finishConfettiFX[0].ActiveSelf);
        // The confetti appears at the officer's position, raised by 0.2.
        Assert.Equal(new System.Numerics.Vector3(4f, 0.2f, 9f), f.Gm._finishConfettiFX[0].Transform.Position);

        f.Run(before);
        Assert.False(f.Gm.Flow.Finished);
        Assert.False(f.Ui.levelCompletedAnimator!.GameObject.ActiveSelf);
        // Runs only the remainder, so the total time since the stage end equals after.
        f.Run(after - before);
        Assert.Equal(LevelOutcome.Success, f.Ui.LevelOutcome);
        // The success panel itself follows 1.5 game seconds after the level is completed.
        f.Run(1.5f / timeScale);
        // At scale 0.3 the last run lasts 1.5 / 0.3 = 5 s. Completion came at about 2.67 s, so the
        // panel is due at 7.67 s and the clock now stands at 7.75 s.
        Assert.True(f.Ui.levelCompletedAnimator.GameObject.ActiveSelf);
        Assert.Equal(new[] { AnimParams.Open }, f.Ui.levelCompletedAnimator.TriggerLog);
        Assert.Equal(100, f.Gm.Rewards.totalCoins);
        Assert.Equal("preset:" + HapticTypes.MediumImpact, f.Haptics.Requests[^1]);
    }

    /// <summary>
    /// The script is put on the stage inside BuildLevel, so the level start already knows it and
    /// keeps its target hidden until StageEndNew runs it.
    /// </summary>
    [Fact]
    public void The_stage_end_runs_the_stages_own_end_script()
    {
        GameObject? shown = null;
        using var f = LevelFixture.Start(new LevelOptions
        {
            BuildLevel = level =>
            {
                shown = new GameObject("Fireworks");
                var script = level.StageObjects[0].AddComponent<EventingScript>();
                script.eventing.activateObjects = new[] { shown };
                level.StageObjects[0].GetComponent<StageSetupSimple>()!.eventing = script;
            },
        });
        Assert.False(shown!.ActiveSelf);
        f.Gm.StageEndNew();
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// The countdown goes from 6 to 5.5 and shows 5. While optionSelected is set it stands still,
    /// but the level timers go on to 1.5. Five more seconds would bring it to 0.5, yet it halts
    /// near 1, and the timers reach 6.5. After GameOver a further second adds nothing.
    /// </summary>
    [Fact]
    public void Level_timers_and_the_countdown_run_only_while_the_level_runs()
    {
        using var f = LevelFixture.Start(new LevelOptions { CountDown = 6f });
        var data = f.Root.gameData;
        f.Run(0.5f);
        Assert.Equal(0.5f, data.levelGameOverSeconds, 3);
        Assert.Equal(0.5f, data.levelCompletedSeconds, 3);
        Assert.Equal(5.5f, f.Lm.countDownTimerDecrease, 3);
        Assert.Equal("5", f.Ui.timerValueText.Text);

        f.Gm.optionSelected = true;
        f.Run(1f);
        Assert.Equal(5.5f, f.Lm.countDownTimerDecrease, 3);
        Assert.Equal(1.5f, data.levelGameOverSeconds, 3);

        f.Gm.optionSelected = false;
        f.Run(5f);
        // The lower limit leaves room for the last frame's step, which may carry the value
        // slightly past 1.
        Assert.InRange(f.Lm.countDownTimerDecrease, 0.98f, 1.0001f); // at 1.0 or less it stops counting
        Assert.Equal("1", f.Ui.timerValueText.Text);

        f.Ui.GameOver();
        f.Run(1f);
        Assert.Equal(6.5f, data.levelGameOverSeconds, 2);
    }

    /// <summary>
    /// Each row holds the method to call, the cameras it must switch off, and the camera that must
    /// be live afterwards.
    /// </summary>
    public static TheoryData<string, string[], string> CameraSwitches => new()
    {
        { nameof(GameManager.OpenSuccessCam), new[] { "x1x2Cam" }, "onSuccessCam" },
        { nameof(GameManager.OpenFailCam), new[] { "gameCam" }, "onFailCam" },
        { nameof(GameManager.OpenSlideCam), new[] { "gameCam" }, "gameCamSlide" },
        { nameof(GameManager.OpenRampCam), new[] { "gameCam" }, "gameRampCam" },
        { nameof(GameManager.OpenRamp1Cam), new[] { "gameCam" }, "gameRamp1Cam" },
        { nameof(GameManager.OpenEndLineCam), new[] { "gameCam", "gameCamSlide" }, "gameEndLineCam" },
        { nameof(GameManager.OpenWalkCam), new[] { "gameCamSlide" }, "gameCam" },
        { nameof(GameManager.Open2XCam), new[] { "gameCam" }, "gameCam2X" },
        { nameof(GameManager.OpenBonusFlightCam), new[] { "gameRampCam" }, "x1x2Cam" },
        { nameof(GameManager.OpenGameCam), new[] { "gameCam2X" }, "gameCam" },
        { nameof(GameManager.OpenRutbeCam), new[] { "gameCam" }, "rutbeCam" },
    };

    [Theory]
    [MemberData(nameof(CameraSwitches))]
    public void A_camera_switch_takes_the_levels_blend_and_makes_its_camera_live(string operation, string[] off, string on)
    {
        using var f = LevelFixture.Start();
        // Cameras are looked up by object name among the children of the level root, so their
        // names must be unique: ToDictionary throws on a duplicate.
        var cams = f.Level.Root.Transform.Children.Select(t => t.GameObject).Where(g => g.GetComponent<VirtualCamera>() != null)
            .ToDictionary(g => g.Name);
        // Switches on the cameras that should go off, so that finding them inactive later is the
        // work of the operation.
        foreach (var name in off) cams[name].SetActive(true);
        f.Rt.Frame(TestRuntime.Dt);

        typeof(GameManager).GetMethod(operation)!.Invoke(f.Gm, null);
        // The brain is given a frame after the switch before its live camera is read.
        f.Rt.Frame(TestRuntime.Dt);

        Assert.Same(f.Lm.someCustomBlend, f.Lm.myBrain.DefaultBlend);
        Assert.All(off, name => Assert.False(cams[name].ActiveSelf));
        Assert.Same(cams[on].GetComponent<VirtualCamera>(), f.Lm.myBrain.LiveCamera);
    }
}
