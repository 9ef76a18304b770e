namespace GloopRumble.Art.Sound;

/// <summary>The gentlest filter: takes the edge off highs (low-pass), or lets only the highs through (high-pass).</summary>
internal struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoff, int sampleRate) => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate) =>
        _coefficient = 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }

    public float HighPass(float x) => x - LowPass(x);

    /// <summary>Softens the highs of a whole sound.</summary>
    public static void LowPassAll(Span<float> samples, float cutoff, int sampleRate)
    {
        var filter = new OnePoleFilter(cutoff, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.LowPass(samples[i]);
        }
    }
}
