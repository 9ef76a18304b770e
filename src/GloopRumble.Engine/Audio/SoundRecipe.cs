namespace GloopRumble.Engine;

/// <summary>
/// A sound described as the code that makes it: a length and a synthesizer that fills the samples.
/// The desktop renders each recipe once, at its device's rate, into a playable buffer.
/// </summary>
public sealed class SoundRecipe
{
    private readonly SoundSynthesizer _synthesize;

    public SoundRecipe(float lengthSeconds, SoundSynthesizer synthesize)
    {
        if (!(lengthSeconds > 0f) || float.IsInfinity(lengthSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A sound needs a positive length");
        }
        ArgumentNullException.ThrowIfNull(synthesize);
        Length = lengthSeconds;
        _synthesize = synthesize;
    }

    /// <summary>A sound given sample by sample, as a function of the time in seconds since its start.</summary>
    public SoundRecipe(float lengthSeconds, Func<float, float> wave)
        : this(lengthSeconds, WaveSynthesizer(wave))
    {
    }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public int SampleCount(int sampleRate) => (int)MathF.Ceiling(Length * sampleRate);

    /// <summary>The sound's samples at a rate, each kept within −1 to 1 so a loud recipe clips instead of wrapping.</summary>
    public float[] Render(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var samples = new float[SampleCount(sampleRate)];
        _synthesize(samples, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        }
        return samples;
    }

    private static SoundSynthesizer WaveSynthesizer(Func<float, float> wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        return (samples, sampleRate) =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = wave(i / (float)sampleRate);
            }
        };
    }
}
