/*
 * Lays out a whole WAV file in memory: a 44-byte header of little-endian fields at fixed offsets,
 * then one two-byte sample after another. The caller allocates the span, using WavSize for its
 * length, and WriteWav fills it.
 */
using System.Buffers.Binary;

namespace GloopRumble.Desktop.Audio;

/// <summary>Turns synthesised samples (−1 to 1) into a WAV file's bytes of 16-bit PCM.</summary>
internal static class PcmEncoder
{
    public const int WavHeaderSize = 44;

    /// <summary>
    /// Clamping first keeps a sample outside the range from overflowing the cast: 1.5 becomes
    /// 32767. Scaling by 32767 on both sides makes −1 give −32767, so −32768 is not produced.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static int WavSize(int sampleCount) => WavHeaderSize + (sampleCount * sizeof(short));

    /// <summary>A mono 16-bit PCM WAV file, header and all, into <paramref name="file"/> of <see cref="WavSize"/> bytes.</summary>
    public static void WriteWav(ReadOnlySpan<float> samples, int sampleRate, Span<byte> file)
    {
        var dataSize = samples.Length * sizeof(short);
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out its own eight leading bytes: 100 samples make 200 data bytes,
        // so 236 here for a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(file[8..]);
        "fmt "u8.CopyTo(file[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(file[(WavHeaderSize + (i * sizeof(short)))..], ToPcm16(samples[i]));
        }
    }
}
