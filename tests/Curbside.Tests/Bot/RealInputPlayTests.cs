using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Tests.Bot;

/// <summary>
/// The bot playing only through the input layer, as a player at the keyboard or the mouse: every tap is a key
/// down and up, or pointer moves, a press and a release at the button's place on the screen. A key two things
/// answer, a click that lands on another button, a button without a key or off the screen ends such a run with an
/// error or a level that never ends.
/// </summary>
public class RealInputPlayTests
{
    internal static void AssertCleanRun(BotWorld w)
    {
        Assert.Empty(w.Log.Errors);
        Assert.DoesNotContain(w.Log.Warnings, m => m.StartsWith("autoplay:", StringComparison.Ordinal));
        // Every tap came through the interface's own routing of the input.
        Assert.True(w.Runtime.GetSystem<UIInputSystem>()!.Clicks > 0);
    }

    [Theory]
    [InlineData(BotInput.Keys, false)]
    [InlineData(BotInput.Mouse, false)]
    // With the testing keys on, no key of theirs may also be a button's (T is the ticket).
    [InlineData(BotInput.Keys, true)]
    public void Perfect_play_of_levels_1_to_3_succeeds_by_keys_only_and_by_mouse_only(BotInput input, bool debugKeys)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, options: new AutoplayOptions { Levels = 3, Input = input });
        if (debugKeys) w.Runtime.SetService(new Curbside.Shell.RunOptions { DebugKeys = true });
        var levels = w.PlayAll(3 * BotWorld.MaxFrames);

        Assert.Equal([1, 2, 3], levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.Equal(LevelRecord.Success, l.Outcome));
        Assert.All(levels, l => Assert.True(l.FineTotal > 0));
        Assert.All(levels.SelectMany(l => l.Cars), c => Assert.True(c.Correct, $"car {c.Index}: {c.Decision}"));
        AssertCleanRun(w);
    }

    [Fact]
    public void Failing_by_the_J_key_then_claiming_and_trying_again_goes_through_the_panels_by_keys()
    {
        using var w = new BotWorld(AutoplayStrategy.Fail, level: null, options: new AutoplayOptions { Levels = 2, Input = BotInput.Keys });
        var levels = w.PlayAll(2 * BotWorld.MaxFrames);

        Assert.Equal([(1, LevelRecord.Failure), (1, LevelRecord.Failure)], levels.Select(l => (l.Level, l.Outcome)));
        var config = w.Runtime.FindObjectOfType<Curbside.Shell.RootObject>(includeInactive: true)!.gameConfig.dynamicConfig;
        Assert.Equal(2 * config.LevelFailedCC, w.Data.coinCount);
        AssertCleanRun(w);
    }

    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void After_a_failure_the_bot_tries_again_through_the_failure_panel_and_plays_the_level_to_success(BotInput input)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, options: new AutoplayOptions { Levels = 2, Input = input });
        w.Runtime.SetService(new Curbside.Shell.RunOptions { DebugKeys = true });
        // The person beside the bot presses J at the first car of the first attempt.
        bool down = false, done = false;
        var levels = w.PlayAll(2 * BotWorld.MaxFrames, () =>
        {
            if (down)
            {
                w.Runtime.Input.SetKey(Key.J, false);
                down = false;
                done = true;
            }
            else if (!done && w.Ui?._gameManager?._officerController is { stopCharacter: true, carId: 1 })
            {
                w.Runtime.Input.SetKey(Key.J, true);
                down = true;
            }
        });

        Assert.Equal([(1, LevelRecord.Failure), (1, LevelRecord.Success)], levels.Select(l => (l.Level, l.Outcome)));
        Assert.True(levels[1].FineTotal > 0);
        AssertCleanRun(w);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Levels_1_to_4_play_by_mouse_at_other_window_sizes(int width, int height)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, options: new AutoplayOptions { Levels = 4, Input = BotInput.Mouse });
        w.Runtime.ScreenSize = new Vector2(width, height);
        var levels = w.PlayAll(4 * BotWorld.MaxFrames);
        Assert.All(levels, l => Assert.Equal(LevelRecord.Success, l.Outcome));
        // Speaking drivers among them: the answer buttons were found and clicked at this size too.
        Assert.Contains(levels.SelectMany(l => l.Cars), c => c.Answer != null);
        AssertCleanRun(w);
    }
}
