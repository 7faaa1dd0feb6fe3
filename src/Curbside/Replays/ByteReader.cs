using System.Buffers.Binary;
using System.Text;

namespace Curbside.Replays;

/// <summary>Reads what <see cref="ByteWriter"/> wrote; anything cut short or out of range is a <see cref="ReplayFormatException"/>.</summary>
public ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _at;

    public readonly bool AtEnd => _at >= _bytes.Length;
    public readonly int Position => _at;

    public byte Byte()
    {
        Need(1);
        return _bytes[_at++];
    }

    public ulong VarUInt()
    {
        ulong v = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            v |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return v;
        }
        throw new ReplayFormatException($"a number at byte {_at} runs on too long");
    }

    /// <summary>A whole number that must lie in <paramref name="min"/>..<paramref name="max"/>; <paramref name="what"/> names it in the message.</summary>
    public int Int(string what, int min, int max)
    {
        ulong v = VarUInt();
        if (v < (ulong)min || v > (ulong)max) throw new ReplayFormatException($"{what} {v} at byte {_at} is outside {min}..{max}");
        return (int)v;
    }

    /// <summary>A signed whole number (<see cref="ByteWriter.VarInt"/>) that must lie in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public int SignedInt(string what, int min, int max)
    {
        ulong u = VarUInt();
        long v = (long)(u >> 1) ^ -(long)(u & 1);
        if (u > uint.MaxValue || v < min || v > max) throw new ReplayFormatException($"{what} {v} at byte {_at} is outside {min}..{max}");
        return (int)v;
    }

    /// <summary>A float that must be finite and within ±<paramref name="limit"/>.</summary>
    public float Float(string what, float limit)
    {
        Need(4);
        float f = BinaryPrimitives.ReadSingleLittleEndian(_bytes[_at..]);
        _at += 4;
        if (!float.IsFinite(f) || Math.Abs(f) > limit) throw new ReplayFormatException($"{what} {f} at byte {_at} is not a number within ±{limit}");
        return f;
    }

    public ulong UInt64()
    {
        Need(8);
        ulong v = BinaryPrimitives.ReadUInt64LittleEndian(_bytes[_at..]);
        _at += 8;
        return v;
    }

    public string String(string what, int maxBytes)
    {
        int n = Int(what + "'s length", 0, maxBytes);
        Need(n);
        string s;
        try
        {
            s = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(_bytes.Slice(_at, n));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException($"{what} at byte {_at} is not text");
        }
        _at += n;
        return s;
    }

    private readonly void Need(int n)
    {
        if (_at + n > _bytes.Length) throw new ReplayFormatException($"the recording ends early (at byte {_bytes.Length})");
    }
}
