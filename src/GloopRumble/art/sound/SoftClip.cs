namespace GloopRumble.Art.Sound;

/// <summary>Rounds off peaks instead of cutting them: a touch of warmth at low drive, a buzz at high drive.</summary>
internal static class SoftClip
{
    /// <summary>Shapes <paramref name="x"/> so that ±1 still maps to ±1; <paramref name="drive"/> above 0 sets how hard.</summary>
    public static float Apply(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Rounds the peaks of a whole mix, which fattens a thump without making it louder.</summary>
    public static void ApplyAll(Span<float> samples, float drive)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Apply(samples[i], drive);
        }
    }
}
