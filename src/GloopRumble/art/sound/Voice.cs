namespace GloopRumble.Art.Sound;

/// <summary>
/// A playable timbre: a set of harmonics under an envelope, optionally doubled a few cents apart for a
/// soft chorus, with a vibrato that eases in, and a low-pass that keeps it mellow.
/// </summary>
internal sealed class Voice
{
    private readonly WaveTable _wave;

    public Voice(Adsr envelope, params float[] harmonics)
    {
        Envelope = envelope;
        _wave = new WaveTable(harmonics);
    }

    public Adsr Envelope { get; init; }

    /// <summary>Two oscillators this many cents apart instead of one; 0 plays one.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch, e.g. 0.004 for a gentle wobble.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>Seconds before the vibrato reaches its full depth.</summary>
    public float VibratoOnset { get; init; } = 0.3f;

    /// <summary>Hertz above which the voice is softened; 0 leaves it open.</summary>
    public float Mellow { get; init; }

    /// <summary>Adds one note held for <paramref name="held"/> seconds.</summary>
    public void Play(Span<float> into, int sampleRate, float start, float held, float frequency, float level)
    {
        var envelope = Envelope;
        var span = Note.Span(into, sampleRate, start, envelope.Length(held));
        var spread = MathF.Pow(2f, DetuneCents / 2400f);
        var step = frequency / sampleRate;
        var lowPass = new OnePoleFilter(Mellow > 0f ? Mellow : sampleRate, sampleRate);
        var sharp = new Phase();
        var flat = new Phase();
        for (var i = 0; i < span.Length; i++)
        {
            var t = i / (float)sampleRate;
            var pitch = VibratoDepth == 0f ? step
                : step * (1f + (VibratoDepth * Math.Min(t / VibratoOnset, 1f) * Waves.Sine(VibratoRate * t)));
            var sound = DetuneCents == 0f
                ? _wave.At(sharp.Step(pitch))
                : 0.5f * (_wave.At(sharp.Step(pitch * spread)) + _wave.At(flat.Step(pitch / spread)));
            var shaped = Mellow > 0f ? lowPass.LowPass(sound) : sound;
            span[i] += level * envelope.Level(t, held) * shaped;
        }
    }
}
