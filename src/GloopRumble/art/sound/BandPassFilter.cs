namespace GloopRumble.Art.Sound;

/// <summary>
/// A resonant band-pass (a state-variable filter in its trapezoidal form), steady even while its centre
/// moves every sample: what turns noise into a whoosh or a squelch.
/// </summary>
internal struct BandPassFilter
{
    private readonly float _damping;
    private float _low;
    private float _band;

    /// <param name="q">How narrow the band is: about 0.7 is broad, 5 rings.</param>
    public BandPassFilter(float q) => _damping = 1f / q;

    /// <summary>Filters one sample around <paramref name="centre"/> hertz; the peak passes at unit gain.</summary>
    public float Next(float x, float centre, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Min(centre, sampleRate * 0.45f) / sampleRate);
        var a1 = 1f / (1f + (g * (g + _damping)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - _low;
        var band = (a1 * _band) + (a2 * v3);
        var low = _low + (a2 * _band) + (a3 * v3);
        _band = (2f * band) - _band;
        _low = (2f * low) - _low;
        return band * _damping;
    }
}
