using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// One loaded font: its atlas and the advance of every glyph, for layout without native calls per character. A font
/// loaded from its file also has every glyph outlined (grown by <see cref="OutlineShare"/> of the size all round) in
/// the same atlas: an outlined text is then one more quad per glyph, from the same texture and so in the same batch,
/// where drawing the glyph eight times offset cost eight.
/// </summary>
public sealed class FontFace : IGlyphAdvances, IDisposable
{
    /// <summary>Width of the outline around a glyph, as a share of the size it is drawn at.</summary>
    public const float OutlineShare = 0.07f;
    /// <summary>Empty texels around every glyph in the atlas, so smaller copies of neighbours do not bleed in.</summary>
    public const int Padding = 4;

    private readonly Font _font;
    // The outlined glyphs: a view into the same atlas (its second half of glyphs and rectangles).
    private readonly Font? _outlined;
    private readonly bool _owned;
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallbackAdvance;

    private FontFace(Font font, bool owned, Font? outlined = null, bool whiteCorner = false)
    {
        _font = font;
        _owned = owned;
        _outlined = outlined;
        _whiteCorner = whiteCorner;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                _advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            }
        }
        _fallbackAdvance = _advance.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
    }

    /// <summary>Codepoints rasterised: Latin-1 and the few typographic marks the game's texts use.</summary>
    public static int[] Codepoints() => TrueTypeAdvances.GameCodepoints();

    public static FontFace Load(string path, int size, ILogSink log)
    {
        if (File.Exists(path))
        {
            var raster = Early.TryRemove((path, size), out var early) ? Finished(early) ?? Rasterise(path, size) : Rasterise(path, size);
            var face = raster == null ? null : Upload(raster);
            if (face != null) return face;
        }
        log.Warning($"cannot load the font {path}; texts use the small built-in font");
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, int), Task<FontRaster?>> Early = new();

    /// <summary>
    /// Starts rasterising the font on another thread, for the next <see cref="Load"/> of the same file and size to
    /// take: the glyphs and their outlines need no window, and making them took a fifth of the start-up.
    /// </summary>
    public static void BeginLoading(string path, int size)
    {
        if (File.Exists(path)) Early.TryAdd((path, size), Task.Run(() => Rasterise(path, size)));
    }

    // A rasterising that failed on its thread is done again on this one.
    private static FontRaster? Finished(Task<FontRaster?> task)
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    /// <summary>True when outlines are drawn from pre-made outlined glyphs (<see cref="DrawOutline"/>).</summary>
    public bool HasOutlines => _outlined != null;

    /// <summary>
    /// Rasterises the glyphs at <paramref name="size"/>, grows a copy of each into its outline, and packs both sets
    /// into one atlas image; null when the file gives no glyphs. Needs no window.
    /// </summary>
    private static unsafe FontRaster? Rasterise(string path, int size)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var cps = Codepoints();
        int n = cps.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = cps)
            glyphs = Raylib.LoadFontData(data, file.Length, size, codepoints, n, FontType.Default);
        if (glyphs == null) return null;
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(2 * n * sizeof(GlyphInfo)));
        int rim = (int)MathF.Round(OutlineShare * size);
        for (int i = 0; i < n; i++)
        {
            all[i] = glyphs[i];
            all[n + i] = glyphs[i] with
            {
                OffsetX = glyphs[i].OffsetX - rim,
                OffsetY = glyphs[i].OffsetY - rim,
                Image = GlyphOutline.Grow(glyphs[i].Image, rim),
            };
        }
        // The glyph images now belong to the combined array.
        Raylib.MemFree(glyphs);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(all, &recs, 2 * n, size, Padding, 0);
        // Looked for in the image here, before it goes: reading the atlas back from the driver costs far more.
        bool whiteCorner = HasWhiteCorner(atlas);
        // Texts are drawn down to a tenth of the atlas size; without smaller copies their strokes break up. Made here,
        // off the window's thread: the driver's first making of them held the first frame up by 60 ms.
        Raylib.ImageMipmaps(&atlas);
        return new FontRaster { Glyphs = all, Recs = recs, Count = n, Size = size, Atlas = atlas, WhiteCorner = whiteCorner };
    }

    /// <summary>Sends the atlas to the driver and makes the font of it; null (and everything freed) when the driver refuses it.</summary>
    private static unsafe FontFace? Upload(FontRaster raster)
    {
        var texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        int n = raster.Count;
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(raster.Glyphs, 2 * n);
            Raylib.MemFree(raster.Recs);
            return null;
        }
        if (texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = raster.Size, GlyphCount = n, GlyphPadding = Padding, Texture = texture, Recs = raster.Recs, Glyphs = raster.Glyphs };
        var outlined = font with { Recs = raster.Recs + n, Glyphs = raster.Glyphs + n };
        return new FontFace(font, owned: true, outlined, raster.WhiteCorner);
    }

    /// <summary>
    /// Lets plain shapes (panels, cards) draw from this font's atlas: the atlas keeps a small white square in its
    /// bottom-right corner, so panels and this font's texts share one texture and are sent in one batch instead of
    /// one per change between them. Returns false (shapes keep their own texture) if that square is missing.
    /// </summary>
    public bool ShareWithShapes()
    {
        var t = _font.Texture;
        if (!_owned || !_whiteCorner) return false;
        Raylib.SetShapesTexture(t, new Rectangle(t.Width - 2, t.Height - 2, 1, 1));
        _sharedWithShapes = true;
        return true;
    }

    /// <summary>Plain shapes go back to the graphics library's own 1×1 white texture, which has no smaller copies to filter between.</summary>
    public static void ShapesOwnTexture() =>
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));

    private bool _sharedWithShapes;
    private readonly bool _whiteCorner;

    // The 3×3 texels of the corner square must be opaque white.
    private static bool HasWhiteCorner(Image image)
    {
        int w = image.Width, h = image.Height;
        if (w < 4 || h < 4) return false;
        for (int x = w - 3; x < w; x++)
            for (int y = h - 3; y < h; y++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.A < 255 || c.R < 255 || c.G < 255 || c.B < 255) return false;
            }
        return true;
    }

    /// <summary>Width in pixels of text[start..end) drawn at <paramref name="size"/> pixels.</summary>
    public float Measure(string text, int start, int end, float size)
    {
        float k = size / _font.BaseSize, w = 0f;
        for (int i = start; i < end; i++) w += Advance(text[i]);
        return w * k;
    }

    public void DrawLine(string text, int start, int end, Vector2 position, float size, RColor color) =>
        DrawGlyphs(_font, text, start, end, position, size, color);

    /// <summary>
    /// The outline of text[start..end) at <paramref name="position"/> (where <see cref="DrawLine"/> puts the text), one
    /// quad per glyph; needs <see cref="HasOutlines"/>.
    /// </summary>
    public void DrawOutline(string text, int start, int end, Vector2 position, float size, RColor color)
    {
        if (_outlined is Font outlined) DrawGlyphs(outlined, text, start, end, position, size, color);
    }

    private void DrawGlyphs(Font font, string text, int start, int end, Vector2 position, float size, RColor color)
    {
        float k = size / _font.BaseSize;
        float x = position.X;
        for (int i = start; i < end; i++)
        {
            char ch = text[i];
            if (ch != ' ' && ch != '\r') Raylib.DrawTextCodepoint(font, ch, new Vector2(x, position.Y), size, color);
            x += Advance(ch) * k;
        }
    }

    private float Advance(char c) => c == '\r' ? 0f : _advance.TryGetValue(c, out var a) ? a : _fallbackAdvance;

    public void Dispose()
    {
        // Shapes go back to the library's own white texture before the atlas goes.
        if (_sharedWithShapes) ShapesOwnTexture();
        _sharedWithShapes = false;
        if (!_owned) return;
        unsafe
        {
            // Both glyph sets live in one array and one rectangle list; the outlined font is only a view of them.
            Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount * (_outlined == null ? 1 : 2));
            Raylib.MemFree(_font.Recs);
        }
        Raylib.UnloadTexture(_font.Texture);
    }
}
