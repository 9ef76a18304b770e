using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>An axis-aligned rectangle from <see cref="Min"/> to <see cref="Max"/>, in world units or pixels.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2f), center + (size / 2f));

    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    /// <summary>Half the size, the way extents are usually given.</summary>
    public Vector2 Extents => (Max - Min) / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>The same rectangle grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expand(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>The smallest rectangle holding every point given.</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Bounds(min, max);
    }
}
