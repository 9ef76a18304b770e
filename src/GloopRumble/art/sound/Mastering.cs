using GloopRumble.Engine;

namespace GloopRumble.Art.Sound;

/// <summary>
/// Turns a sound's raw synthesis into a finished clip: brought to a peak of exactly its gain from
/// <see cref="SoundLevels"/>, so the balance between sounds is set in one table and not by how loud each
/// recipe happens to come out.
/// </summary>
internal static class Mastering
{
    /// <summary>Fast enough to be inaudible as a fade, slow enough to leave no click.</summary>
    private const float EdgeSeconds = 0.004f;

    /// <summary>A sound played once: its very end tapers to silence.</summary>
    public static AudioClip OneShot(string name, float seconds, float gain, SoundSynthesizer synthesize) =>
        new(name, new SoundRecipe(seconds, (samples, sampleRate) =>
        {
            synthesize(samples, sampleRate);
            TaperEnd(samples, sampleRate);
            Normalise(name, samples, gain);
        }));

    /// <summary>A sound that loops: left whole, since its end must run on into its start.</summary>
    public static AudioClip Loop(string name, float seconds, float gain, SoundSynthesizer synthesize) =>
        new(name, new SoundRecipe(seconds, (samples, sampleRate) =>
        {
            synthesize(samples, sampleRate);
            Normalise(name, samples, gain);
        }));

    private static void TaperEnd(Span<float> samples, int sampleRate)
    {
        var edge = Math.Min((int)(EdgeSeconds * sampleRate), samples.Length);
        for (var i = 0; i < edge; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)edge;
        }
    }

    private static void Normalise(string name, Span<float> samples, float gain)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample))
            {
                // A recipe fault: better named here than heard as a burst of noise or silence.
                throw new InvalidOperationException($"The sound \"{name}\" made a sample that is not a number");
            }
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        if (peak == 0f)
        {
            throw new InvalidOperationException($"The sound \"{name}\" came out silent");
        }
        var scale = gain / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
