namespace GloopRumble.Art.Sound;

/// <summary>The sounds of the gloop's blows: a hit, a critical hit, a kill with its coins.</summary>
internal static class CombatSounds
{
    // Strong low harmonics, so the thump still lands on small speakers that cannot play its fundamental.
    private static readonly float[] Body = [1f, 0.5f, 0.22f];

    /// <summary>A soft, punchy thump: a quick fall in pitch with a padded knock on top.</summary>
    public static void Hit(Span<float> into, int sampleRate)
    {
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(210f, 68f, 0.09f), Adsr.Percussive(0.002f, 0.2f), 0f, Body, 1f);
        NoiseBurst.Add(into, sampleRate, 0f, Adsr.Percussive(0.001f, 0.045f), 250f, 2200f, 1.1f, seed: 11);
        SoftClip.ApplyAll(into, 1.6f);
    }

    /// <summary>The thump struck harder and higher, with a bright crack and a glint of a ring.</summary>
    public static void CriticalHit(Span<float> into, int sampleRate)
    {
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(300f, 82f, 0.08f), Adsr.Percussive(0.001f, 0.24f), 0f, Body, 1f);
        NoiseBurst.Add(into, sampleRate, 0f, Adsr.Percussive(0.0005f, 0.05f), 1800f, 8000f, 1.4f, seed: 23);
        NoiseBurst.Add(into, sampleRate, 0.004f, Adsr.Percussive(0.001f, 0.02f), 300f, 2500f, 0.7f, seed: 29);
        Chime.Add(into, sampleRate, 0.01f, Note.Pitch(22f), 0.08f, 0.25f);
        SoftClip.ApplyAll(into, 2f);
    }

    /// <summary>The enemy pops like a bubble, and two coins ring, the second higher.</summary>
    public static void Kill(Span<float> into, int sampleRate)
    {
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(260f, 1100f, 0.045f), Adsr.Percussive(0.001f, 0.07f), 0f, [1f, 0.2f], 0.9f);
        NoiseBurst.Add(into, sampleRate, 0f, Adsr.Percussive(0.0005f, 0.012f), 800f, 5000f, 0.4f, seed: 37);
        // B5 then E6: the rising fourth every player hears as "coin".
        Chime.Add(into, sampleRate, 0.07f, Note.Pitch(14f), 0.07f, 0.55f);
        Chime.Add(into, sampleRate, 0.145f, Note.Pitch(19f), 0.16f, 0.6f);
    }
}
