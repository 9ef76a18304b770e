/*
 * Checks the conversion of float samples to 16-bit PCM, then reads a written WAV back field by
 * field at the fixed offsets of its 44-byte header.
 */
using System.Buffers.Binary;
using System.Text;
using GloopRumble.Desktop.Audio;

namespace GloopRumble.Tests.Desktop;

public sealed class PcmEncoderTests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and not -32768. Half of it is 16383.5,
    /// which must come out as 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(3f, short.MaxValue)] // a recipe too loud clips instead of wrapping round
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    public void Samples_become_16_bit_values(float sample, short pcm)
    {
        Assert.Equal(pcm, PcmEncoder.ToPcm16(sample));
    }

    [Fact]
    public void A_wav_file_describes_its_own_mono_16_bit_samples()
    {
        float[] samples = [0f, 1f, -1f];
        var file = new byte[PcmEncoder.WavSize(samples.Length)];

        PcmEncoder.WriteWav(samples, 22050, file);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22))); // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(22050 * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28))); // bytes per second
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        // Three samples of two bytes each.
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        // Samples begin at byte 44 with the 0, so 46 holds the second and 48 the third.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(46)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(48)));
    }
}
