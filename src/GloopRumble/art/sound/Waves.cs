namespace GloopRumble.Art.Sound;

/// <summary>Oscillator shapes, each read at a phase counted in cycles.</summary>
internal static class Waves
{
    public static float Sine(float cycles) => MathF.Sin(MathF.Tau * Fraction(cycles));

    /// <summary>A square with rounded edges: buzzy without the fizz of a hard square.</summary>
    public static float RoundSquare(float cycles, float hardness) => SoftClip.Apply(Sine(cycles), hardness);

    /// <summary>A sum of harmonics of one phase, <paramref name="amplitudes"/>[0] being the fundamental.</summary>
    public static float Harmonics(float cycles, ReadOnlySpan<float> amplitudes)
    {
        var sum = 0f;
        for (var i = 0; i < amplitudes.Length; i++)
        {
            if (amplitudes[i] != 0f)
            {
                sum += amplitudes[i] * Sine(cycles * (i + 1));
            }
        }
        return sum;
    }

    // Only the fraction matters, and keeping to it keeps the sine accurate however long a note is.
    private static float Fraction(float cycles) => cycles - MathF.Floor(cycles);
}
