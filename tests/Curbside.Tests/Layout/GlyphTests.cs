/*
 * Checks texts against the shipped font by two routes: GlyphCheck.Missing is called directly on
 * the fixed texts and on sample strings, and LayoutRun.CheckExtra has to report a bad label it
 * meets while an extra is played. An empty string from Missing means the font has every glyph the
 * text needs.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;

namespace Curbside.Tests.Layout;

/// <summary>Every text the game can show is drawn with glyphs the shipped font has, never with its "?" stand-in.</summary>
public class GlyphTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    [Fact]
    public void Every_fixed_text_key_name_pad_name_and_level_word_has_its_glyphs_in_the_font()
    {
        var texts = GlyphCheck.FixedTexts(GameBootstrap.DefaultContentDirectory).ToList();
        // Failures are gathered before the assert, so one run lists every bad text with where it
        // comes from and the letters it lacks.
        var bad = new List<string>();
        foreach (var (where, text) in texts)
        {
            string missing = GlyphCheck.Missing(text, Face);
            if (missing.Length > 0) bad.Add($"{where}: \"{text}\" lacks {missing}");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        // The list holds what it claims to: hints, every bindable key's name, pad names and the extras' titles.
        Assert.Contains(texts, t => t.Text == Curbside.Extras.Runner.RunnerHud.HintText);
        Assert.Contains(texts, t => t.Where == "key name of LeftControl" && t.Text == "Ctrl");
        Assert.Contains(texts, t => t.Where == "Switch pad Start" && t.Text == "+");
        Assert.Contains(texts, t => t.Where == "beauty-obstacles.json" && t.Text == "Dodge Them");
        Assert.Contains(texts, t => t.Text == "[ticket printing]");
    }

    /// <summary>
    /// The second row has the up arrow twice and expects it once; the first expects two different
    /// arrows in their order in the text. The last row expects nothing, so its line break must not
    /// count as a missing glyph.
    /// </summary>
    [Theory]
    [InlineData("STEER \u2190 \u2192", "'\u2190' (U+2190), '\u2192' (U+2192)")]
    [InlineData("\u2191 JUMPS \u2191", "'\u2191' (U+2191)")]
    [InlineData("CAF\u00c9 \u2014 \u20ac5 \u2026\nOK", "")]
    public void A_letter_the_font_lacks_is_named_once(string text, string missing) =>
        Assert.Equal(missing, GlyphCheck.Missing(text, Face));

    [Fact]
    public void A_shown_text_with_an_arrow_is_a_layout_problem_of_the_extra()
    {
        var result = LayoutRun.CheckExtra("runner-1", Face, GameBootstrap.DefaultContentDirectory, beforeFrame: rt =>
        {
            // Set again before each frame, once the label exists, so a text the game wrote to it
            // earlier does not stand.
            if (rt.Find("SteerHintText")?.GetComponent<TextLabel>() is { } hint) hint.Text = "DRAG OR \u2190 \u2192 TO STEER";
        });
        Assert.Contains(result.Problems, p => p.Contains("extra runner-1, start") && p.Contains("SteerHintText") && p.Contains("U+2190"));
    }
}
