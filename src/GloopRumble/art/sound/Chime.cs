namespace GloopRumble.Art.Sound;

/// <summary>
/// A small bell: a few partials struck together, the higher ones dying sooner, so it sparkles on the strike
/// and rings on sweetly. Coins, buffs, the respawn and the music's music-box all ring this way.
/// </summary>
internal static class Chime
{
    // Partial (as a multiple of the pitch), its level, and how much faster than the pitch it dies.
    private static readonly (double Ratio, double Level, double Fade)[] Partials =
    [
        (1.0, 1.0, 1.0),
        (2.0, 0.35, 1.8),
        (3.0, 0.12, 3.0),
        (4.16, 0.08, 5.0),
    ];

    /// <summary>How long a chime with this ring lasts before it is inaudible.</summary>
    public static float Length(float ring) => ring * 5f;

    /// <summary>Adds a chime struck at <paramref name="start"/>; <paramref name="ring"/> is the seconds its lowest partial takes to fall to about a third.</summary>
    public static void Add(Span<float> into, int sampleRate, float start, float frequency, float ring, float level)
    {
        var span = Note.Span(into, sampleRate, start, Length(ring));
        var attack = 0.003f * sampleRate;
        var taper = 0.02f * sampleRate;
        // Each partial is a point turning round a circle and shrinking a little every sample: a decaying
        // sine without a sine or an exponential per sample. In double, it stays exact for the whole ring.
        Span<double> x = stackalloc double[Partials.Length];
        Span<double> y = stackalloc double[Partials.Length];
        Span<double> turnCos = stackalloc double[Partials.Length];
        Span<double> turnSin = stackalloc double[Partials.Length];
        for (var p = 0; p < Partials.Length; p++)
        {
            var (ratio, partialLevel, fade) = Partials[p];
            var angle = Math.Tau * frequency * ratio / sampleRate;
            var shrink = Math.Exp(-fade / (ring * sampleRate));
            turnCos[p] = shrink * Math.Cos(angle);
            turnSin[p] = shrink * Math.Sin(angle);
            x[p] = partialLevel;
            y[p] = 0.0;
        }
        for (var i = 0; i < span.Length; i++)
        {
            var sum = 0.0;
            for (var p = 0; p < x.Length; p++)
            {
                sum += y[p];
                var turned = (x[p] * turnCos[p]) - (y[p] * turnSin[p]);
                y[p] = (x[p] * turnSin[p]) + (y[p] * turnCos[p]);
                x[p] = turned;
            }
            // The last stretch tapers to exactly nothing, so a chime never ends on a click.
            var edge = Math.Min(Math.Min(i / attack, 1f), Math.Clamp((span.Length - i) / taper, 0f, 1f));
            span[i] += level * edge * (float)sum;
        }
    }
}
