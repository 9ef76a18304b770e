/*
 * Renders the clips up front in its constructor and hands out the stored arrays themselves, so a
 * test must not write into one that others read. Peak and Rms measure any stretch of samples
 * without copying it.
 */
using GloopRumble.Art.Sound;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Sound;

/// <summary>Every clip of the game rendered once at the desktop's rate, shared by the tests that listen to them.</summary>
public sealed class RenderedSounds
{
    public const int SampleRate = 44100;

    private readonly Dictionary<AudioClip, float[]> _samples = [];

    public RenderedSounds()
    {
        foreach (var clip in GameSounds.Instance.All)
        {
            _samples[clip] = clip.Recipe.Render(SampleRate);
        }
    }

    public float[] this[AudioClip clip] => _samples[clip];

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            // A trough of -0.8 counts as a peak of 0.8.
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * (double)sample;
        }
        // An empty span gives 0 rather than 0/0.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }
}
