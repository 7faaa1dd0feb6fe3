/*
 * Checks three small pieces of drawing logic by value, without a window: which sprite names mean
 * the plain panel, how a tint changes a colour, and how many chords a rounded corner gets. The
 * theories feed literal rows to SpriteNames, Color.Tinted and ArcSegments and share no state. The
 * chord test judges a count by its geometric error, not against a table of expected counts.
 */
using Curbside.Desktop.Rendering;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>Which sprite names are the plain panel, and how a button's tint changes an image's colour.</summary>
public sealed class SpriteLookTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("rounded", true)]
    [InlineData("rounded-green", true)]
    [InlineData("rounded-red", true)]
    [InlineData("circle", false)]
    [InlineData("Rounded-green", false)]
    [InlineData("no-such-sprite", false)]
    public void Rounded_names_and_no_name_draw_the_plain_panel(string? sprite, bool panel) =>
        Assert.Equal(panel, SpriteNames.IsPanel(sprite));

    /// <summary>
    /// The channels are limited separately: at tint 1.5 red 0.9 would reach 1.35 and stops at 1,
    /// while green 0.5 goes on to 0.75.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Tints => new()
    {
        // red, tint, red after, green after (green 0.5), alpha after (alpha 0.8)
        { 0.6f, 1f, 0.6f, 0.5f, 0.8f },
        { 0.6f, 1.2f, 0.72f, 0.6f, 0.8f },
        { 0.9f, 1.5f, 1f, 0.75f, 0.8f },
        { 0.6f, 0.5f, 0.3f, 0.25f, 0.8f },
        { 0.6f, -1f, 0f, 0f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void Tint_scales_brightness_within_range_and_keeps_alpha(float red, float tint, float redAfter, float greenAfter, float alphaAfter)
    {
        var c = new Color(red, 0.5f, 0.2f, 0.8f).Tinted(tint);

        Assert.Equal(redAfter, c.R, 3);
        Assert.Equal(greenAfter, c.G, 3);
        Assert.Equal(alphaAfter, c.A, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(140f)]
    public void Rounded_corners_take_the_fewest_chords_that_stay_within_half_a_pixel_of_the_arc(float radius)
    {
        int n = ArcSegments.PerCorner(radius);
        Assert.InRange(n, 4, ArcSegments.MaxPerCorner);
        // A chord's furthest stray from its arc is r (1 − cos(θ/2)).
        float stray(int chords) => radius * (1f - MathF.Cos(MathF.PI / 2f / chords / 2f));
        Assert.True(stray(n) <= ArcSegments.Error + 1e-4f, $"{n} chords stray {stray(n)} px");
        // Above the floor of 4, one chord fewer must exceed the allowed error, which proves the
        // count minimal; at the floor there is nothing smaller to compare.
        if (n > 4) Assert.True(stray(n - 1) > ArcSegments.Error, $"{n - 1} chords would do at {radius} px");
        Assert.Equal(4 * n, ArcSegments.Circle(radius));
    }
}
