using Curbside.Audio;
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Tests.Bot;

/// <summary>
/// The bot playing only through a virtual gamepad on the input layer: buttons reached by the d-pad's focus and
/// pressed with South, Start for pause, steering by the left stick, tracing and dragging by the sticks' pointers.
/// </summary>
public class PadPlayTests
{
    private static AutoplayOptions ByPad(int levels = 1) => new() { Levels = levels, Input = BotInput.Pad };

    [Fact]
    public void Perfect_play_of_levels_1_to_3_succeeds_with_the_pad_only()
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, options: ByPad(3));
        var levels = w.PlayAll(3 * BotWorld.MaxFrames);

        Assert.Equal([1, 2, 3], levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.Equal(LevelRecord.Success, l.Outcome));
        Assert.All(levels.SelectMany(l => l.Cars), c => Assert.True(c.Correct, $"car {c.Index}: {c.Decision}"));
        RealInputPlayTests.AssertCleanRun(w);
        // No key and no pointer of the keyboard's device was used: the pad did it all.
        Assert.Equal(InputDeviceKind.Pad, w.Runtime.GetSystem<PadControls>()!.LastUsed);
    }

    [Theory]
    [InlineData("runner-1")]
    [InlineData("ufo-1")]
    [InlineData("zombies-1")]
    [InlineData("duel-1")]
    [InlineData("beauty-1")]
    [InlineData("keypad-1")]
    [InlineData("pose-1")]
    public void Every_extra_is_won_by_its_perfect_bot_through_the_pad(string extra)
    {
        using var w = BotWorld.ForExtra(extra, AutoplayStrategy.Perfect, 7, ByPad());
        var level = w.Play();
        Assert.Equal(LevelRecord.Success, level.Outcome);
        Assert.Empty(w.Log.Errors);
        Assert.DoesNotContain(w.Log.Warnings, m => m.StartsWith("autoplay:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pad_pulled_mid_level_pauses_the_game_and_a_notice_says_so()
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: 1, options: ByPad());
        for (int i = 0; i < 600; i++) w.Runtime.Frame(TestRuntime.Dt);
        Assert.NotNull(w.Ui);
        Assert.Equal(1f, w.Runtime.Clock.TimeScale);
        w.Bot.Hands.Pad!.Pull();
        w.Runtime.Frame(TestRuntime.Dt);
        w.Runtime.Frame(TestRuntime.Dt);
        Assert.True(w.Ui!.pauseAnimator.GameObject.ActiveSelf);
        Assert.Equal(0f, w.Runtime.Clock.TimeScale);
        Assert.Equal(PadControls.DisconnectedNotice, w.Runtime.GetSystem<PadControls>()!.Notice);
    }
}
