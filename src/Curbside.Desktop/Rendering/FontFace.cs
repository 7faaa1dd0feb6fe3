using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Curbside.Desktop.Rendering;

/// <summary>One loaded font: its atlas and the advance of every glyph, for layout without native calls per character.</summary>
public sealed class FontFace : IGlyphAdvances, IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallbackAdvance;

    private FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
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
            var cps = Codepoints();
            var font = Raylib.LoadFontEx(path, size, cps, cps.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                // Texts are drawn down to a tenth of the atlas size; without smaller copies their strokes break up.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new FontFace(font, owned: true);
            }
        }
        log.Warning($"cannot load the font {path}; texts use the small built-in font");
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>
    /// Lets plain shapes (panels, cards) draw from this font's atlas: the atlas keeps a small white square in its
    /// bottom-right corner, so panels and this font's texts share one texture and are sent in one batch instead of
    /// one per change between them. Returns false (shapes keep their own texture) if that square is missing.
    /// Reads the atlas back once (a few milliseconds).
    /// </summary>
    public bool ShareWithShapes()
    {
        var t = _font.Texture;
        if (!_owned || !HasWhiteCorner(t)) return false;
        Raylib.SetShapesTexture(t, new Rectangle(t.Width - 2, t.Height - 2, 1, 1));
        _sharedWithShapes = true;
        return true;
    }

    private bool _sharedWithShapes;

    // The 3×3 texels of the corner square must be opaque white.
    private static bool HasWhiteCorner(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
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
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Width in pixels of text[start..end) drawn at <paramref name="size"/> pixels.</summary>
    public float Measure(string text, int start, int end, float size)
    {
        float k = size / _font.BaseSize, w = 0f;
        for (int i = start; i < end; i++) w += Advance(text[i]);
        return w * k;
    }

    public void DrawLine(string text, int start, int end, Vector2 position, float size, RColor color)
    {
        float k = size / _font.BaseSize;
        float x = position.X;
        for (int i = start; i < end; i++)
        {
            char ch = text[i];
            if (ch != ' ' && ch != '\r') Raylib.DrawTextCodepoint(_font, ch, new Vector2(x, position.Y), size, color);
            x += Advance(ch) * k;
        }
    }

    private float Advance(char c) => c == '\r' ? 0f : _advance.TryGetValue(c, out var a) ? a : _fallbackAdvance;

    public void Dispose()
    {
        // Shapes go back to the library's own white texture before the atlas goes.
        if (_sharedWithShapes)
            Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        _sharedWithShapes = false;
        if (_owned) Raylib.UnloadFont(_font);
    }
}
