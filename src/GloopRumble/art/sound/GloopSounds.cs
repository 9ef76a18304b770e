namespace GloopRumble.Art.Sound;

/// <summary>The gloop's own sounds: taking a hit, dodging one, going down and coming back.</summary>
internal static class GloopSounds
{
    /// <summary>Air pushed past the gloop as the blow goes by: noise swept up and back down.</summary>
    public static void Miss(Span<float> into, int sampleRate)
    {
        const float length = 0.34f;
        var envelope = new Adsr(0.11f, length - 0.11f, 0f, 0f);
        NoiseBurst.AddSwept(into, sampleRate, 0f, envelope, t => 420f + (1500f * Arch(t / length)), 1.4f, 1f, seed: 41);
        NoiseBurst.AddSwept(into, sampleRate, 0.015f, envelope, t => 700f + (2200f * Arch(t / length)), 2.5f, 0.5f, seed: 43);
        // Air, not hiss.
        OnePoleFilter.LowPassAll(into, 5000f, sampleRate);
    }

    /// <summary>A squishy bonk: a rubbery tone that bends down with a wobble, over a wet squelch.</summary>
    public static void Hurt(Span<float> into, int sampleRate)
    {
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(430f, 180f, 0.14f), Adsr.Percussive(0.003f, 0.26f), 0f,
            [1f, 0.4f, 0.2f, 0.06f], 1f, wobble: (0.07f, 19f));
        NoiseBurst.AddSwept(into, sampleRate, 0.005f, Adsr.Percussive(0.006f, 0.13f), t => 1500f * MathF.Exp(-t * 14f) + 260f, 3.5f, 1.2f, seed: 47);
        SoftClip.ApplyAll(into, 1.4f);
    }

    /// <summary>A long, falling wobble, an octave below doubling it, that sinks away.</summary>
    public static void Death(Span<float> into, int sampleRate)
    {
        var fall = new PitchSweep(620f, 105f, 1.15f);
        var envelope = new Adsr(0.02f, 0.3f, 0.75f, 0.35f);
        SweptTone.Add(into, sampleRate, 0f, fall, envelope, 1.05f, [1f, 0.3f, 0.12f, 0.05f], 1f, wobble: (0.05f, 7f));
        SweptTone.Add(into, sampleRate, 0f, fall with { From = fall.From / 2f, To = fall.To / 2f }, envelope, 1.05f, [1f, 0.2f], 0.45f, wobble: (0.05f, 7f));
    }

    /// <summary>A sparkle that climbs: a rising run of little bells over a swelling tone.</summary>
    public static void Respawn(Span<float> into, int sampleRate)
    {
        // C major pentatonic from C5 up to G6.
        ReadOnlySpan<float> run = [3f, 5f, 7f, 10f, 12f, 15f, 17f, 19f, 22f];
        for (var i = 0; i < run.Length; i++)
        {
            Chime.Add(into, sampleRate, i * 0.065f, Note.Pitch(run[i]), 0.11f + (i * 0.02f), 0.55f - (i * 0.025f));
        }
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(Note.Pitch(-9f), Note.Pitch(3f), 0.7f), new Adsr(0.35f, 0f, 1f, 0.45f), 0.4f,
            [1f, 0.25f], 0.3f);
        NoiseBurst.AddSwept(into, sampleRate, 0.05f, new Adsr(0.4f, 0.5f, 0f, 0f), t => 2500f + (3000f * t), 4f, 0.25f, seed: 53);
    }

    // 0 at both ends, 1 in the middle, smooth all the way.
    private static float Arch(float x) => MathF.Sin(MathF.PI * Math.Clamp(x, 0f, 1f));
}
