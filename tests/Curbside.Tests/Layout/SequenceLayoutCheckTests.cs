using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// Every extra and then career level 1, played one after another through the menu: no start screen shows anything
/// of a level before it. The spoiled runs leave a piece behind on purpose, each as a fault of that kind would.
/// </summary>
public class SequenceLayoutCheckTests
{
    [Fact]
    public void No_start_screen_of_the_extras_and_the_career_shows_a_piece_of_an_earlier_level()
    {
        var problems = SequenceLayoutCheck.Check(GameBootstrap.DefaultContentDirectory);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string, string, string> Strays => new()
    {
        // The duel's last countdown number left on the top bar, as it once was.
        { "countdown number", SequenceLayoutCheck.CareerName, "the text '6' at VexoPrefab/GameUI/Timer/TimerValue" },
        { "prompt of another kind", "pose-1", "TapTapTap" },
        { "pin of the scene before", "zombies-1", "the object StrayPin" },
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void A_piece_left_on_a_start_screen_is_reported_with_the_level_it_shows_on(string stray, string level, string expected)
    {
        var problems = SequenceLayoutCheck.Check(GameBootstrap.DefaultContentDirectory, beforeLook: (rt, name) =>
        {
            if (name != level) return;
            var ui = rt.FindObjectOfType<UIManager>()!;
            switch (stray)
            {
                case "countdown number": ui.timerValueText!.Text = "6"; break;
                case "prompt of another kind": ui.taptaptap!.SetActive(true); break;
                default: rt.CreateObject("StrayPin").AddComponent<ShapeRenderer>(); break;
            }
        });
        Assert.Contains(problems, p => p.StartsWith($"sequence: the start screen of {level} after ", StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => !p.Contains(level, StringComparison.Ordinal));
    }
}
