using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Grows a glyph's coverage into its outline, as the glyph drawn nine times: in place and offset by the rim in the eight directions.</summary>
public static class GlyphOutline
{
    /// <summary>
    /// A new one-byte-per-texel image, <paramref name="rim"/> texels larger on every side, holding the greatest coverage
    /// of <paramref name="glyph"/> (one byte per texel) at the nine offsets; the caller owns it.
    /// </summary>
    public static unsafe Image Grow(Image glyph, int rim)
    {
        int w = Math.Max(0, glyph.Width), h = Math.Max(0, glyph.Height);
        int ow = w + 2 * rim, oh = h + 2 * rim;
        var data = (byte*)Raylib.MemAlloc((uint)Math.Max(1, ow * oh));
        new Span<byte>(data, ow * oh).Clear();
        var src = glyph.Data == null ? ReadOnlySpan<byte>.Empty : new ReadOnlySpan<byte>(glyph.Data, w * h);
        Grow(src, w, h, rim, new Span<byte>(data, ow * oh));
        return new Image { Data = data, Width = ow, Height = oh, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The same on plain buffers: <paramref name="dst"/> is (w + 2 rim) × (h + 2 rim), cleared.</summary>
    public static void Grow(ReadOnlySpan<byte> src, int w, int h, int rim, Span<byte> dst)
    {
        if (src.Length < w * h) return;
        int ow = w + 2 * rim;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                for (int y = 0; y < h; y++)
                {
                    // The source texel (x, y) lands at (x + rim + dx·rim, y + rim + dy·rim).
                    int row = (y + rim + dy * rim) * ow + rim + dx * rim;
                    for (int x = 0; x < w; x++)
                    {
                        byte v = src[y * w + x];
                        if (v > dst[row + x]) dst[row + x] = v;
                    }
                }
    }
}
