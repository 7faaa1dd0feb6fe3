using System.Buffers.Binary;

namespace Curbside.Engine;

/// <summary>
/// Glyph advances read from a TrueType file, rounded as the window's font loader rounds them when it rasterises
/// the font at <see cref="AtlasSize"/> pixels: so text laid out without a window measures as the window draws it.
/// Reads the 'hhea', 'hmtx' and 'cmap' (format 4 or 12) tables only.
/// </summary>
public sealed class TrueTypeAdvances : IGlyphAdvances
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallback;

    public TrueTypeAdvances(byte[] font, int atlasSize, IEnumerable<int> codepoints)
    {
        AtlasSize = atlasSize;
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var cmap = Table(font, "cmap");
        int ascent = I16(font, hhea + 4), descent = I16(font, hhea + 6);
        int metrics = U16(font, hhea + 34);
        float scale = atlasSize / (float)(ascent - descent);
        int map = CharacterMap(font, cmap);
        foreach (int cp in codepoints)
        {
            int glyph = GlyphIndex(font, map, cp);
            if (glyph <= 0) continue;
            int advance = U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1));
            _advance[cp] = (int)(advance * scale);
        }
        _fallback = _advance.TryGetValue('?', out var q) ? q : atlasSize * 0.5f;
    }

    /// <summary>Loads <paramref name="path"/>; null when the file is missing or not a font this reader understands.</summary>
    public static TrueTypeAdvances? Load(string path, int atlasSize, IEnumerable<int> codepoints)
    {
        try
        {
            return new TrueTypeAdvances(File.ReadAllBytes(path), atlasSize, codepoints);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    public int AtlasSize { get; }

    /// <summary>The codepoints the game's fonts are loaded with: Latin-1 and the few typographic marks its texts use.</summary>
    public static int[] GameCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x20AC]);
        return list.ToArray();
    }

    public float Measure(string text, int start, int end, float size)
    {
        float k = size / AtlasSize, w = 0f;
        for (int i = start; i < end; i++) w += Advance(text[i]);
        return w * k;
    }

    /// <summary>True when the font has a glyph for <paramref name="c"/> and it is among the codepoints loaded.</summary>
    public bool Draws(char c) => c is '\n' or '\r' || _advance.ContainsKey(c);

    /// <summary>Advance of <paramref name="c"/> in atlas pixels.</summary>
    public float Advance(char c) => c == '\r' ? 0f : _advance.TryGetValue(c, out var a) ? a : _fallback;

    private static int Table(byte[] f, string tag)
    {
        int count = U16(f, 4);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            if (f[at] == tag[0] && f[at + 1] == tag[1] && f[at + 2] == tag[2] && f[at + 3] == tag[3])
                return (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at + 8));
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    // The Unicode map: Windows BMP or full repertoire, or any Unicode-platform map; the last one listed wins.
    private static int CharacterMap(byte[] f, int cmap)
    {
        int count = U16(f, cmap + 2), found = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            if ((platform == 3 && encoding is 1 or 10) || platform == 0)
                found = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 4));
        }
        if (found < 0) throw new InvalidDataException("the font has no Unicode character map");
        return found;
    }

    private static int GlyphIndex(byte[] f, int map, int cp)
    {
        int format = U16(f, map);
        if (format == 4)
        {
            if (cp > 0xFFFF) return 0;
            int segs = U16(f, map + 6) / 2;
            int ends = map + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                if (cp > U16(f, ends + 2 * s)) continue;
                int first = U16(f, starts + 2 * s);
                if (cp < first) return 0;
                int delta = I16(f, deltas + 2 * s), offset = U16(f, offsets + 2 * s);
                if (offset == 0) return (cp + delta) & 0xFFFF;
                int g = U16(f, offsets + 2 * s + offset + 2 * (cp - first));
                return g == 0 ? 0 : (g + delta) & 0xFFFF;
            }
            return 0;
        }
        if (format == 12)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(map + 12));
            for (int i = 0; i < groups; i++)
            {
                var g = f.AsSpan(map + 16 + 12 * i);
                uint lo = BinaryPrimitives.ReadUInt32BigEndian(g), hi = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
                if (cp >= lo && cp <= hi) return (int)(BinaryPrimitives.ReadUInt32BigEndian(g[8..]) + (cp - lo));
            }
            return 0;
        }
        throw new InvalidDataException($"character map format {format} is not read");
    }

    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
    private static int I16(byte[] f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(at));
}
