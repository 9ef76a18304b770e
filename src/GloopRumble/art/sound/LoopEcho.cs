namespace GloopRumble.Art.Sound;

/// <summary>
/// A soft echo for a sound that loops: the repeats that ring past the loop's end come back in at its
/// start, just as they would when the loop plays round, so the join is as smooth as any other moment.
/// </summary>
internal static class LoopEcho
{
    /// <summary>Adds to <paramref name="into"/> the echoes of <paramref name="source"/>, both as long as the loop.</summary>
    public static void Add(ReadOnlySpan<float> source, Span<float> into, int sampleRate, float delaySeconds, float feedback, float level, float darken)
    {
        var line = new float[Math.Max(1, (int)MathF.Round(delaySeconds * sampleRate))];
        var position = 0;
        var tone = new OnePoleFilter(darken, sampleRate);
        // The first time round only fills the echo with the loop's own end; the second is what is heard.
        for (var lap = 0; lap < 2; lap++)
        {
            for (var i = 0; i < source.Length; i++)
            {
                var delayed = line[position];
                line[position] = source[i] + (feedback * tone.LowPass(delayed));
                position = (position + 1) % line.Length;
                if (lap == 1)
                {
                    into[i] += level * delayed;
                }
            }
        }
    }
}
