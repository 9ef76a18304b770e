namespace GloopRumble.Art.Sound;

/// <summary>The interface's sounds: a button's click, a refused purchase, a buff starting.</summary>
internal static class InterfaceSounds
{
    /// <summary>A short, soft pop under the finger.</summary>
    public static void Click(Span<float> into, int sampleRate)
    {
        SweptTone.Add(into, sampleRate, 0f, new PitchSweep(1500f, 650f, 0.014f), Adsr.Percussive(0.0008f, 0.035f), 0f, [1f, 0.15f], 1f);
        NoiseBurst.Add(into, sampleRate, 0f, Adsr.Percussive(0.0003f, 0.008f), 1500f, 6000f, 0.35f, seed: 61);
    }

    /// <summary>"Nuh-uh": two low, dull buzzes, the second lower.</summary>
    public static void Error(Span<float> into, int sampleRate)
    {
        Buzz(into, sampleRate, 0f, 185f);
        Buzz(into, sampleRate, 0.18f, 147f);
        // Dull, not shrill: it should say "no" without stinging.
        OnePoleFilter.LowPassAll(into, 2200f, sampleRate);
    }

    /// <summary>Three bells rising through a major chord, the last left to ring.</summary>
    public static void BuffChime(Span<float> into, int sampleRate)
    {
        // G5, C6, E6.
        Chime.Add(into, sampleRate, 0f, Note.Pitch(10f), 0.14f, 0.8f);
        Chime.Add(into, sampleRate, 0.1f, Note.Pitch(15f), 0.14f, 0.8f);
        Chime.Add(into, sampleRate, 0.2f, Note.Pitch(19f), 0.32f, 0.9f);
        // An octave above the last, faint, for a shimmer.
        Chime.Add(into, sampleRate, 0.205f, Note.Pitch(31f), 0.12f, 0.15f);
    }

    private static void Buzz(Span<float> into, int sampleRate, float start, float frequency)
    {
        const float held = 0.13f;
        var envelope = new Adsr(0.006f, 0.03f, 0.8f, 0.035f);
        var span = Note.Span(into, sampleRate, start, envelope.Length(held));
        // Two squares a little apart beat against each other: the sound of "wrong".
        var a = new Phase();
        var b = new Phase();
        for (var i = 0; i < span.Length; i++)
        {
            var t = i / (float)sampleRate;
            var buzz = Waves.RoundSquare(a.Advance(frequency, sampleRate), 3f) + Waves.RoundSquare(b.Advance(frequency * 1.03f, sampleRate), 3f);
            span[i] += envelope.Level(t, held) * 0.5f * buzz;
        }
    }
}
