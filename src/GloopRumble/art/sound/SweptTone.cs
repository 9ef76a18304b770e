namespace GloopRumble.Art.Sound;

/// <summary>A tone whose pitch glides, with an optional wobble on top: thumps, pops, bonks and falls.</summary>
internal static class SweptTone
{
    /// <param name="held">Seconds the envelope is held before its release (0 for a percussive one).</param>
    /// <param name="harmonics">Levels of the harmonics, the fundamental first.</param>
    /// <param name="wobble">Pitch wobble as a fraction of the pitch, and its rate in hertz.</param>
    public static void Add(Span<float> into, int sampleRate, float start, PitchSweep pitch, Adsr envelope, float held,
        ReadOnlySpan<float> harmonics, float level, (float Depth, float Rate) wobble = default)
    {
        var span = Note.Span(into, sampleRate, start, envelope.Length(held));
        var wave = new WaveTable(harmonics);
        var phase = new Phase();
        for (var i = 0; i < span.Length; i++)
        {
            var t = i / (float)sampleRate;
            var frequency = pitch.Frequency(t) * (1f + (wobble.Depth * Waves.Sine(wobble.Rate * t)));
            span[i] += level * envelope.Level(t, held) * wave.At(phase.Advance(frequency, sampleRate));
        }
    }
}
