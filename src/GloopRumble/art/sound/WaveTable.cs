namespace GloopRumble.Art.Sound;

/// <summary>
/// One cycle of a timbre worked out once and read back at any pitch: a tune of many notes then costs a
/// table look-up per sample instead of a sine per harmonic.
/// </summary>
internal sealed class WaveTable
{
    private const int Size = 2048;
    private readonly float[] _samples = new float[Size + 1];

    /// <param name="harmonics">Levels of the harmonics, the fundamental first.</param>
    public WaveTable(ReadOnlySpan<float> harmonics)
    {
        for (var i = 0; i <= Size; i++)
        {
            _samples[i] = Waves.Harmonics(i / (float)Size, harmonics);
        }
    }

    /// <summary>The wave at a phase from 0 to 1.</summary>
    public float At(float cycles)
    {
        var x = cycles * Size;
        var index = Math.Min((int)x, Size - 1);
        var a = _samples[index];
        return a + ((_samples[index + 1] - a) * (x - index));
    }
}
