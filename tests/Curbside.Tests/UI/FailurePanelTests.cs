using Curbside.Bot;
using Curbside.Level;
using Curbside.Tests.Bot;

namespace Curbside.Tests.UI;

/// <summary>The failure panel, opened by a real failure: what failed the level stands where the broken star does.</summary>
public class FailurePanelTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Caught by the police!")]
    public void The_failure_panel_says_what_failed_the_level_in_place_of_the_broken_star(string? reason)
    {
        using var w = new BotWorld(AutoplayStrategy.Fail, 1);
        var record = w.Play(() =>
        {
            if (reason != null && w.Runtime.FindObjectOfType<GameManager>() is { Flow.Finished: false } gm) gm.Flow.NoteFailureReason(reason);
        });

        Assert.Equal(LevelRecord.Failure, record.Outcome);
        var ui = w.Ui!;
        Assert.Equal(reason != null, ui.failureReasonText!.GameObject.ActiveSelf);
        Assert.Equal(reason == null, ui.failureBadge!.ActiveSelf);
        if (reason != null) Assert.Equal(reason, ui.failureReasonText.Text);
    }
}
