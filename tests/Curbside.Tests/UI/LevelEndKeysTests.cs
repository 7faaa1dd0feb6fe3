using Curbside.Bot;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Tests.Bot;

namespace Curbside.Tests.UI;

/// <summary>
/// The level-end panels of the career and of the extras take their keys from the first frame their buttons are
/// shown: the bot plays the level to its end and lets go as the panel opens; the player's key then acts at once.
/// </summary>
public class LevelEndKeysTests
{
    public static TheoryData<string?, AutoplayStrategy, bool> Ends => new()
    {
        { null, AutoplayStrategy.Perfect, true },
        { null, AutoplayStrategy.Fail, false },
        { "beauty-1", AutoplayStrategy.Perfect, true },
        { "duel-1", AutoplayStrategy.Fail, false },
        { "keypad-1", AutoplayStrategy.Perfect, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_retry_key_acts_on_the_first_frame_the_panel_shows(string? extra, AutoplayStrategy strategy, bool success)
    {
        using var w = extra == null
            ? new BotWorld(strategy, 1)
            : BotWorld.ForExtra(extra, strategy, 1, AutoplayOptions.OneLevel);
        GameObject Panel() => success ? w.Ui!.levelCompletedAnimator!.GameObject : w.Ui!.gameOverAnimator!.GameObject;
        for (int i = 0; i < BotWorld.MaxFrames && !(w.Ui?._gameManager != null && Panel().ActiveInHierarchy); i++) w.Runtime.Frame(TestRuntime.Dt);
        Assert.True(Panel().ActiveInHierarchy, "the level did not end");
        w.Bot.Enabled = false;
        var level = w.Ui!._gameManager;
        var retry = success ? w.Ui.replayButton! : w.Ui.tryAgainButton!;
        Assert.True(retry.GameObject.ActiveInHierarchy);

        w.Runtime.Input.SetKey(Key.R, true);
        w.Runtime.Frame(TestRuntime.Dt);
        w.Runtime.Input.SetKey(Key.R, false);
        Assert.Equal(1, retry.ClickCount);
        for (int i = 0; i < 600 && w.Ui._gameManager == level; i++) w.Runtime.Frame(TestRuntime.Dt);
        Assert.NotSame(level, w.Ui._gameManager);
        Assert.Empty(w.Log.Errors);
    }
}
