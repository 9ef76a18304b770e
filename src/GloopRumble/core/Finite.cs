namespace GloopRumble.Core;

/// <summary>
/// The game's numbers grow without bound, floating point does not: a result past the largest finite
/// value stops at it instead of becoming infinity. An infinite hit-point count would never fall to zero
/// (infinity less infinity is not a number), so the run would stop at an enemy that cannot die; clamped,
/// a hit at the largest damage still takes the largest enemy to zero. Below the largest value nothing
/// changes; a value that is not a number passes as it is. A save is read as it stands: only the game's own
/// arithmetic clamps.
/// </summary>
public static class Finite
{
    public static double Clamp(double value) => Math.Clamp(value, double.MinValue, double.MaxValue);

    /// <summary>The same for the single-precision statistics, at the largest finite float32.</summary>
    public static float Clamp(float value) => Math.Clamp(value, float.MinValue, float.MaxValue);

    /// <summary>
    /// A whole count worked out in floating point (the stages an upgrade skips), truncated and kept
    /// between 0 and <paramref name="most"/>. Past the 32-bit range a conversion stops at the largest
    /// integer, and the stage that adds one to it would wrap round to a negative one; a value that is
    /// not a number counts as none.
    /// </summary>
    public static int Count(double value, int most) => double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate(value), 0, most);
}
