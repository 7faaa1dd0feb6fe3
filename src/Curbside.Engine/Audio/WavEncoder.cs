using System.Buffers.Binary;

namespace Curbside.Engine;

/// <summary>Writes a clip as a RIFF/WAVE file (mono, 16-bit PCM): for hosts that load sounds from memory and for listening to clips.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    /// <summary>The whole file in memory.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var b = new byte[HeaderBytes + dataBytes];
        var s = b.AsSpan();
        Ascii(s, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        Ascii(s, 8, "WAVE");
        Ascii(s, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        Ascii(s, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], samples[i]);
        return b;
    }

    private static void Ascii(Span<byte> s, int at, string text)
    {
        for (int i = 0; i < text.Length; i++) s[at + i] = (byte)text[i];
    }
}
