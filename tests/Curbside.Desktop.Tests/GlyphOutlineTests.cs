using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>A glyph's outline is the glyph as the eight offset copies drew it: coverage spread by the rim in the eight directions.</summary>
public sealed class GlyphOutlineTests
{
    [Fact]
    public void One_texel_lands_at_the_nine_offsets_of_a_grid_one_rim_apart()
    {
        const int rim = 2;
        var dst = new byte[5 * 5];

        GlyphOutline.Grow([200], 1, 1, rim, dst);

        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                Assert.Equal(x % rim == 0 && y % rim == 0 ? 200 : 0, dst[y * 5 + x]);
    }

    [Fact]
    public void Where_copies_overlap_the_strongest_coverage_wins_and_the_glyph_stays_whole()
    {
        // A 3×1 stroke fading to the right, grown by one texel.
        var dst = new byte[5 * 3];

        GlyphOutline.Grow([90, 255, 30], 3, 1, 1, dst);

        // The middle row: each texel takes the most of itself and its neighbours one rim to either side.
        Assert.Equal(new byte[] { 90, 255, 255, 255, 30 }, dst.AsSpan(5, 5).ToArray());
        // The rows above and below are the same: the copies offset up and down.
        Assert.Equal(dst.AsSpan(5, 5).ToArray(), dst.AsSpan(0, 5).ToArray());
        Assert.Equal(dst.AsSpan(5, 5).ToArray(), dst.AsSpan(10, 5).ToArray());
    }
}
