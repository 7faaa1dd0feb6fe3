using System.Buffers.Binary;
using System.Text;

namespace Curbside.Replays;

/// <summary>
/// A growing byte buffer for the recording: whole numbers as variable-length integers, floats by their bits. It grows
/// by doubling, so a long run costs a handful of copies and a steady frame none.
/// </summary>
public sealed class ByteWriter(int capacity = 64 * 1024)
{
    private byte[] _bytes = new byte[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    public void Byte(byte b)
    {
        Ensure(1);
        _bytes[Length++] = b;
    }

    /// <summary>An unsigned whole number in 7-bit groups, low first.</summary>
    public void VarUInt(ulong v)
    {
        Ensure(10);
        while (v >= 0x80)
        {
            _bytes[Length++] = (byte)(v | 0x80);
            v >>= 7;
        }
        _bytes[Length++] = (byte)v;
    }

    /// <summary>A signed whole number, zigzagged so that small ones of either sign stay short.</summary>
    public void VarInt(int v) => VarUInt((uint)((v << 1) ^ (v >> 31)));

    public void Float(float f)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(Length), f);
        Length += 4;
    }

    public void UInt64(ulong v)
    {
        Ensure(8);
        BinaryPrimitives.WriteUInt64LittleEndian(_bytes.AsSpan(Length), v);
        Length += 8;
    }

    public void String(string s)
    {
        int n = Encoding.UTF8.GetByteCount(s);
        VarUInt((ulong)n);
        Ensure(n);
        Length += Encoding.UTF8.GetBytes(s, _bytes.AsSpan(Length));
    }

    private void Ensure(int more)
    {
        if (Length + more <= _bytes.Length) return;
        Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + more));
    }
}
