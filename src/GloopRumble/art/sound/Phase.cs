namespace GloopRumble.Art.Sound;

/// <summary>An oscillator's position within its cycle, kept between 0 and 1 so it stays exact over long notes.</summary>
internal struct Phase
{
    public float Cycles { get; private set; }

    /// <summary>Moves on by one sample at <paramref name="frequency"/> and returns the new position.</summary>
    public float Advance(float frequency, int sampleRate) => Step(frequency / sampleRate);

    /// <summary>Moves on by a step in cycles (the frequency over the sample rate) and returns the new position.</summary>
    public float Step(float cycles)
    {
        var next = Cycles + cycles;
        Cycles = next >= 1f ? next - MathF.Floor(next) : next;
        return Cycles;
    }
}
