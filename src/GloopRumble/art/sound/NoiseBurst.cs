namespace GloopRumble.Art.Sound;

/// <summary>Bursts of filtered noise: the thud under a hit, the crack of a critical, the air of a whoosh.</summary>
internal static class NoiseBurst
{
    /// <summary>Adds noise kept between <paramref name="lowCut"/> and <paramref name="highCut"/> hertz, shaped by <paramref name="envelope"/>.</summary>
    public static void Add(Span<float> into, int sampleRate, float start, Adsr envelope, float lowCut, float highCut, float level, uint seed)
    {
        var noise = new NoiseSource(seed);
        var highPass = new OnePoleFilter(lowCut, sampleRate);
        var lowPass = new OnePoleFilter(highCut, sampleRate);
        var span = Note.Span(into, sampleRate, start, envelope.Length(0f));
        for (var i = 0; i < span.Length; i++)
        {
            var t = i / (float)sampleRate;
            span[i] += level * envelope.Level(t, 0f) * lowPass.LowPass(highPass.HighPass(noise.Next()));
        }
    }

    /// <summary>Adds noise through a band whose centre follows <paramref name="centre"/> (hertz at a time into the burst).</summary>
    public static void AddSwept(Span<float> into, int sampleRate, float start, Adsr envelope, Func<float, float> centre, float q, float level, uint seed)
    {
        var noise = new NoiseSource(seed);
        var band = new BandPassFilter(q);
        var span = Note.Span(into, sampleRate, start, envelope.Length(0f));
        for (var i = 0; i < span.Length; i++)
        {
            var t = i / (float)sampleRate;
            span[i] += level * envelope.Level(t, 0f) * band.Next(noise.Next(), centre(t), sampleRate);
        }
    }
}
