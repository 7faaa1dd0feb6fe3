using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Text laid out without a window (the layout check) measures as the window draws it: the advances read from the
/// font file equal those of the graphics library's font loader, glyph by glyph, in both shipped faces.
/// </summary>
public sealed class TrueTypeAdvancesTests
{
    [Theory]
    [InlineData(TextRenderer.BoldFontFile)]
    [InlineData(TextRenderer.RegularFontFile)]
    public unsafe void Every_loaded_glyph_advances_as_the_window_font_loader_has_it(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", file);
        var codepoints = TrueTypeAdvances.GameCodepoints();
        var ours = TrueTypeAdvances.Load(path, TextRenderer.AtlasSize, codepoints);
        Assert.NotNull(ours);

        byte[] data = File.ReadAllBytes(path);
        var mismatches = new List<string>();
        int compared = 0;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, TextRenderer.AtlasSize, cps, codepoints.Length, FontType.Default);
            try
            {
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var g = glyphs[i];
                    // A glyph the font lacks is drawn as the fallback on both sides; its own numbers mean nothing.
                    if (g.Value != codepoints[i] || g.AdvanceX == 0) continue;
                    compared++;
                    float theirs = g.AdvanceX;
                    float mine = ours!.Advance((char)codepoints[i]);
                    if (mine != theirs) mismatches.Add($"U+{codepoints[i]:X4}: {mine} here, {theirs} in the window");
                }
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        Assert.True(compared > 150, $"only {compared} glyphs compared");
        Assert.True(mismatches.Count == 0, string.Join("; ", mismatches));
    }
}
