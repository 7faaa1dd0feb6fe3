using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="TextLabel"/> in the shipped rounded font: line breaks, alignment, shrink-to-fit and an outline.
/// Lays glyphs out itself, so drawing a label allocates nothing.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const string BoldFontFile = Content.FontFiles.Bold;
    public const string RegularFontFile = Content.FontFiles.Regular;
    /// <summary>Glyphs are rasterised once at this size and drawn smaller, which keeps them crisp.</summary>
    public const int AtlasSize = Content.FontFiles.AtlasSize;
    public const float LineSpacing = TextBlock.LineSpacing;

    // Made with the renderer: a static table is made at its first use, which for small outlined text can be mid-play.
    private readonly (int Dx, int Dy)[] _outlineOffsets =
        [(-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, -1), (-1, 1), (1, 1)];

    private readonly FontFace _bold;
    private readonly FontFace _regular;

    /// <summary>Starts rasterising the fonts of <paramref name="fontDirectory"/> on other threads, for the next renderer to take.</summary>
    public static void BeginLoading(string fontDirectory)
    {
        FontFace.BeginLoading(Path.Combine(fontDirectory, BoldFontFile), AtlasSize);
        FontFace.BeginLoading(Path.Combine(fontDirectory, RegularFontFile), AtlasSize);
    }

    public TextRenderer(string fontDirectory, ILogSink log)
    {
        _bold = FontFace.Load(Path.Combine(fontDirectory, BoldFontFile), AtlasSize, log);
        _regular = FontFace.Load(Path.Combine(fontDirectory, RegularFontFile), AtlasSize, log);
        // Most labels are bold: panels drawn from the bold atlas go out in the same batches as those labels.
        _bold.ShareWithShapes();
    }

    /// <param name="r">Screen rectangle in pixels (x, y, width, height).</param>
    /// <param name="scale">Pixels per reference pixel.</param>
    public void Draw(TextLabel label, Vector4 r, float scale, float alpha)
    {
        string text = label.Text;
        if (string.IsNullOrEmpty(text) || r.Z <= 0f || r.W <= 0f || label.FontSize <= 0f) return;
        var face = label.Bold ? _bold : _regular;
        float size = label.FontSize * scale;

        // Widths grow linearly with size, so one measure gives the exact size that fits.
        int lines = 1;
        float widest = 0f;
        for (int start = 0; start <= text.Length;)
        {
            int end = LineEnd(text, start);
            widest = MathF.Max(widest, face.Measure(text, start, end, size));
            start = end + 1;
            if (start <= text.Length && end < text.Length) lines++;
            else break;
        }
        float height = size + (lines - 1) * size * LineSpacing;
        float fit = MathF.Min(widest > 0f ? r.Z / widest : 1f, r.W / height);
        bool clip = false;
        if (fit < 1f)
        {
            if (label.AutoFit) { size *= fit; widest *= fit; height *= fit; }
            else clip = true;
        }

        float y = label.Align is TextAlign.TopLeft or TextAlign.Top ? r.Y : r.Y + (r.W - height) / 2f;
        var color = label.Color.ToRaylib(alpha);
        RColor? outline = label.Outline is Engine.Color o ? o.ToRaylib(alpha) : null;
        float rim = MathF.Max(1f, size * FontFace.OutlineShare);

        if (clip) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Z), (int)MathF.Ceiling(r.W));
        for (int start = 0; start <= text.Length;)
        {
            int end = LineEnd(text, start);
            float w = face.Measure(text, start, end, size);
            float x = label.Align switch
            {
                TextAlign.Left or TextAlign.TopLeft => r.X,
                TextAlign.Right => r.X + r.Z - w,
                _ => r.X + (r.Z - w) / 2f,
            };
            if (outline is RColor oc) Outline(face, text, start, end, new Vector2(x, y), size, rim, oc);
            face.DrawLine(text, start, end, new Vector2(x, y), size, color);
            y += size * LineSpacing;
            if (end >= text.Length) break;
            start = end + 1;
        }
        if (clip) Raylib.EndScissorMode();
    }

    /// <summary>Width of the widest line and height of all lines of <paramref name="text"/> in the bold face at <paramref name="size"/> pixels.</summary>
    public Vector2 MeasureBlock(string text, float size) => TextBlock.Measure(_bold, text, size);

    /// <summary>The bold face, in which street texts are drawn and measured.</summary>
    public FontFace Bold => _bold;

    /// <summary>Draws <paramref name="text"/> in the bold face, every line centred on <paramref name="centre"/>'s column, the block on its row.</summary>
    public void DrawCentred(string text, Vector2 centre, float size, RColor color, RColor? outline)
    {
        float height = size + (CountLines(text) - 1) * size * LineSpacing;
        float y = centre.Y - height / 2f;
        float rim = MathF.Max(1f, size * FontFace.OutlineShare);
        for (int start = 0; ;)
        {
            int end = LineEnd(text, start);
            // Whole pixels keep small glyphs sharp.
            var at = new Vector2(MathF.Round(centre.X - _bold.Measure(text, start, end, size) / 2f), MathF.Round(y));
            if (outline is RColor oc) Outline(_bold, text, start, end, at, size, rim, oc);
            _bold.DrawLine(text, start, end, at, size, color);
            if (end >= text.Length) break;
            y += size * LineSpacing;
            start = end + 1;
        }
    }

    /// <summary>
    /// The outline of a line: from the font's outlined glyphs where they are as wide as <paramref name="rim"/>, else
    /// (small text, whose rim is a whole pixel) as the line drawn in the eight directions around it.
    /// </summary>
    private void Outline(FontFace face, string text, int start, int end, Vector2 at, float size, float rim, RColor color)
    {
        if (face.HasOutlines && rim <= size * FontFace.OutlineShare * 1.05f)
        {
            face.DrawOutline(text, start, end, at, size, color);
            return;
        }
        foreach (var (dx, dy) in _outlineOffsets)
            face.DrawLine(text, start, end, new Vector2(at.X + dx * rim, at.Y + dy * rim), size, color);
    }

    private static int CountLines(string text) => TextBlock.CountLines(text);

    private static int LineEnd(string text, int start) => TextBlock.LineEnd(text, start);

    public void Dispose()
    {
        _bold.Dispose();
        _regular.Dispose();
    }
}
