using System.Numerics;

namespace GloopRumble.Art.Interface;

/// <summary>
/// Where a drawing made in a 96-pixel icon box lands in a bigger picture: moved to a corner and scaled,
/// so a gem or a sword drawn once also serves on a shop sign.
/// </summary>
internal readonly record struct Frame(float X, float Y, float Scale)
{
    public static readonly Frame Icon = new(0f, 0f, 1f);

    public Vector2 At(float x, float y) => new(X + (x * Scale), Y + (y * Scale));

    public Vector2 At(Vector2 point) => At(point.X, point.Y);

    public float Size(float length) => length * Scale;

    public Vector2[] Map(ReadOnlySpan<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            result[i] = At(points[i]);
        }
        return result;
    }
}
