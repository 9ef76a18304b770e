namespace GloopRumble.Art.Sound;

/// <summary>Where a sound placed in time lands in a buffer of samples.</summary>
internal static class Note
{
    /// <summary>The samples from <paramref name="start"/> for <paramref name="length"/> seconds, cut short at the buffer's end.</summary>
    public static Span<float> Span(Span<float> into, int sampleRate, float start, float length)
    {
        var first = Math.Clamp((int)MathF.Round(start * sampleRate), 0, into.Length);
        var count = Math.Min((int)MathF.Ceiling(length * sampleRate), into.Length - first);
        return into.Slice(first, Math.Max(count, 0));
    }

    /// <summary>Equal-tempered pitch: semitones above (or below) A4 at 440 Hz.</summary>
    public static float Pitch(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
