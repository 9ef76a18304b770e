using System.Buffers.Binary;
using System.Text;

namespace GloopRumble.Platform.Saves;

/// <summary>
/// A little-endian writer over a span, in the manner of <see cref="BinaryWriter"/>: fixed-size
/// primitives and length-prefixed strings (7-bit encoded UTF-8 byte count, then the UTF-8 bytes).
/// The caller sizes the span; writing past its end throws.
/// </summary>
internal ref struct NrbfSpanWriter
{
    private readonly Span<byte> _buffer;
    private int _position;

    public NrbfSpanWriter(Span<byte> buffer)
    {
        _buffer = buffer;
        _position = 0;
    }

    /// <summary>Bytes written so far.</summary>
    public readonly int Position => _position;

    /// <summary>The bytes <see cref="WriteLengthPrefixedString"/> writes for a text.</summary>
    public static int LengthPrefixedStringByteCount(string value)
    {
        int byteCount = Encoding.UTF8.GetByteCount(value);
        return SevenBitEncodedIntByteCount(byteCount) + byteCount;
    }

    /// <summary>The bytes <see cref="Write7BitEncodedInt"/> writes for a value.</summary>
    public static int SevenBitEncodedIntByteCount(int value)
    {
        uint v = (uint)value;
        int count = 1;
        while (v >= 0x80)
        {
            v >>= 7;
            count++;
        }

        return count;
    }

    public void WriteByte(byte value) => _buffer[_position++] = value;

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_buffer[_position..]);
        _position += bytes.Length;
    }

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer[_position..], value);
        _position += 4;
    }

    public void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer[_position..], value);
        _position += 4;
    }

    public void WriteDouble(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer[_position..], value);
        _position += 8;
    }

    public void WriteBoolean(bool value) => _buffer[_position++] = value ? (byte)1 : (byte)0;

    /// <summary>The length as <see cref="BinaryWriter.Write7BitEncodedInt(int)"/> writes it: 7 bits a byte, low first.</summary>
    public void Write7BitEncodedInt(int value)
    {
        uint v = (uint)value;
        while (v >= 0x80)
        {
            _buffer[_position++] = (byte)(v | 0x80);
            v >>= 7;
        }

        _buffer[_position++] = (byte)v;
    }

    public void WriteLengthPrefixedString(string value)
    {
        int byteCount = Encoding.UTF8.GetByteCount(value);
        Write7BitEncodedInt(byteCount);
        _position += Encoding.UTF8.GetBytes(value, _buffer[_position..]);
    }
}
