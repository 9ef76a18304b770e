namespace GloopRumble.Art.Sound;

/// <summary>
/// The loudness of a note over time: a rise over <see cref="Attack"/>, a fall over <see cref="Decay"/> to
/// <see cref="Sustain"/>, held while the note is held, then a fade to silence over <see cref="Release"/>.
/// The falls are curved (quick at first, then easing out), which sounds natural on plucks and hits.
/// </summary>
internal readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit or pluck that dies away on its own: rise, fall to silence, nothing held.</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>How long a note held for <paramref name="held"/> seconds goes on sounding.</summary>
    public float Length(float held) => Math.Max(held, Attack + Decay) + Release;

    /// <summary>The level, 0 to 1, <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }
        // A percussive note is never released: its decay is its whole life.
        var releaseAt = Math.Max(held, Sustain > 0f ? 0f : Attack + Decay);
        if (t < releaseAt || Release <= 0f)
        {
            return Held(t);
        }
        var fall = (t - releaseAt) / Release;
        return fall >= 1f ? 0f : Held(releaseAt) * Ease(1f - fall);
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        if (Decay <= 0f)
        {
            return Sustain > 0f ? Sustain : 1f;
        }
        var fall = (t - Attack) / Decay;
        return fall >= 1f ? Sustain : Sustain + ((1f - Sustain) * Ease(1f - fall));
    }

    private static float Ease(float remaining) => remaining * remaining;
}
