namespace GloopRumble.Art.Scenery;

/// <summary>
/// One wave of a ridge's skyline, repeating a whole number of times across the picture so the skyline
/// at the right edge carries on into the left edge of the next tile.
/// </summary>
/// <param name="Cycles">Whole repeats across the picture's width.</param>
/// <param name="Amplitude">Height of the wave in pixels.</param>
/// <param name="Phase">Shift along the picture, as a fraction of one repeat.</param>
internal readonly record struct Wave(int Cycles, float Amplitude, float Phase = 0f, WaveShape Shape = WaveShape.Smooth)
{
    /// <summary>How far this wave raises the skyline at column <paramref name="x"/> of a picture <paramref name="width"/> wide.</summary>
    public float HeightAt(float x, float width)
    {
        var turn = ((x / width * Cycles) + Phase) * MathF.PI;
        var swing = MathF.Abs(MathF.Sin(turn));
        return Shape switch
        {
            WaveShape.Bumps => Amplitude * MathF.Pow(swing, 0.6f),
            WaveShape.Peaks => Amplitude * (1f - swing),
            _ => Amplitude * 0.5f * (1f + MathF.Sin(2f * turn)),
        };
    }
}

/// <summary>The profile of a wave: rolling, round hilltops meeting in dips, or sharp peaks over round valleys.</summary>
internal enum WaveShape
{
    Smooth,
    Bumps,
    Peaks,
}
