using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace GloopRumble.Engine;

/// <summary>Conversions between the scene's vectors and degrees and the physics library's vectors and radians.</summary>
internal static class AetherMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AetherVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);

    /// <summary>Turns a vector counter-clockwise by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 value, float degrees)
    {
        if (degrees == 0f)
        {
            return value;
        }
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2((value.X * cos) - (value.Y * sin), (value.X * sin) + (value.Y * cos));
    }
}
