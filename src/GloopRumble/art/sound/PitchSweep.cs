namespace GloopRumble.Art.Sound;

/// <summary>
/// A pitch that glides from <see cref="From"/> to <see cref="To"/> hertz over <see cref="Seconds"/>, evenly in
/// musical steps (an exponential glide), then stays at <see cref="To"/>.
/// </summary>
internal readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public float Frequency(float t) =>
        t >= Seconds ? To : From * MathF.Pow(To / From, Math.Max(t, 0f) / Seconds);
}
