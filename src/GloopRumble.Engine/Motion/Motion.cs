using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The small sums of following and hovering: distances, clamped blends, critically damped smoothing
/// and a back-and-forth wave. Points from an object's own space to the world come from
/// <see cref="Transform.TransformPoint"/>.
/// </summary>
public static class Motion
{
    /// <summary>Shorter smoothing times are taken as this, so a zero never divides.</summary>
    private const float MinSmoothTime = 0.0001f;

    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/>, held within 0 to 1.</summary>
    public static float LerpClamped(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A value that rises from 0 to <paramref name="length"/> as <paramref name="t"/> grows by
    /// <paramref name="length"/>, falls back over the same time, and repeats; also for negative t.
    /// </summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }
        var period = 2f * length;
        var phase = t % period;
        if (phase < 0f)
        {
            phase += period;
        }
        return length - MathF.Abs(phase - length);
    }

    /// <summary>
    /// One step of a critically damped spring from <paramref name="current"/> towards
    /// <paramref name="target"/>: it arrives in about <paramref name="smoothTime"/> seconds, slows as it
    /// nears, never overshoots, and carries its speed between calls in <paramref name="velocity"/>.
    /// </summary>
    /// <param name="maxSpeed">The most it may move per second; infinite by default.</param>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var reachable = current - change;
        var pull = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * pull)) * decay;
        var next = reachable + ((change + pull) * decay);
        // Arriving past the target means the step was long enough to get there: stop on it.
        if ((target - current > 0f) == (next > target))
        {
            velocity = 0f;
            return target;
        }
        return next;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        var length = change.Length();
        if (length > maxChange)
        {
            change *= maxChange / length;
        }
        var reachable = current - change;
        var pull = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * pull)) * decay;
        var next = reachable + ((change + pull) * decay);
        if (Vector2.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector2.Zero;
            return target;
        }
        return next;
    }

    /// <summary>e^−x, close enough for any step a game takes, and cheap.</summary>
    private static float Decay(float x) => 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
}
