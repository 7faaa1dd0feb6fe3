using Curbside.Bot;
using Curbside.Engine;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Comfort;

/// <summary>
/// Pairs of cues that tell the player two things apart carry a word or a shape besides their colour, so nothing
/// is told by colour alone.
/// </summary>
public class CueTests
{
    /// <summary>The words of a built piece and its children, and the shapes its images draw.</summary>
    private static (string Words, string Shapes) Look(GameObject go)
    {
        var words = new List<string>();
        var shapes = new List<string>();
        void Walk(GameObject g)
        {
            if (g.GetComponent<TextLabel>() is { } l && l.Text.Length > 0) words.Add(l.Text);
            if (g.GetComponent<UIImage>() is { } i) shapes.Add($"{i.Sprite}/{i.Roundness}");
            foreach (var c in g.Transform.Children) Walk(c.GameObject);
        }
        Walk(go);
        return (string.Join(" ", words), string.Join(" ", shapes));
    }

    [Fact]
    public void The_duel_s_two_health_bars_are_named_as_well_as_coloured()
    {
        using var w = BotWorld.ForExtra("duel-1", AutoplayStrategy.Perfect, 3, AutoplayOptions.OneLevel);
        GameObject? Bar(string name) => w.Runtime.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);
        for (int i = 0; i < 1200 && Bar("OurHealth") == null; i++) w.Runtime.Frame(TestRuntime.Dt);
        Assert.NotNull(Bar("OurHealth"));
        var ours = Look(Bar("OurHealth")!);
        var theirs = Look(Bar("TheirHealth")!);
        Assert.NotEqual(ours.Words.Replace("100", ""), theirs.Words.Replace("100", ""));
    }

    public static TheoryData<PadButton, PadButton> FaceButtons => new()
    {
        { PadButton.South, PadButton.East }, { PadButton.South, PadButton.West }, { PadButton.South, PadButton.North },
        { PadButton.East, PadButton.West }, { PadButton.East, PadButton.North }, { PadButton.West, PadButton.North },
    };

    [Theory]
    [MemberData(nameof(FaceButtons))]
    public void Every_family_s_face_buttons_differ_in_letter_or_mark(PadButton a, PadButton b)
    {
        foreach (var family in Enum.GetValues<PadFamily>())
        {
            var (ga, gb) = (PadGlyph.For(family, a), PadGlyph.For(family, b));
            Assert.True(ga.Text != gb.Text || ga.Sprite != gb.Sprite, $"{family}: {a} and {b} look alike");
        }
    }
}
