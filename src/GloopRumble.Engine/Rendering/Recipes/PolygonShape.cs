using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A closed polygon through its corner points, in order. Points inside an odd number of times are
/// filled, so a self-crossing outline such as a five-pointed star drawn in one stroke leaves its middle
/// open; give the star's ten corners instead to fill it.
/// </summary>
public sealed class PolygonShape : SpriteShape
{
    private readonly Vector2[] _points;

    public PolygonShape(ReadOnlySpan<Vector2> points, Fill fill, Outline? outline = null, float opacity = 1f)
        : base(fill, outline, opacity)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points", nameof(points));
        }
        _points = points.ToArray();
        Box = Bounds.Enclosing(_points);
    }

    public IReadOnlyList<Vector2> Points => _points;

    public override Bounds Box { get; }

    public override float Distance(Vector2 point)
    {
        var points = _points;
        var nearestSquared = float.MaxValue;
        var inside = false;
        var previous = points[^1];
        for (var i = 0; i < points.Length; i++)
        {
            var current = points[i];
            nearestSquared = MathF.Min(nearestSquared, SegmentDistanceSquared(point, previous, current));
            if ((current.Y > point.Y) != (previous.Y > point.Y)
                && point.X < previous.X + ((point.Y - previous.Y) * (current.X - previous.X) / (current.Y - previous.Y)))
            {
                inside = !inside;
            }
            previous = current;
        }
        var nearest = MathF.Sqrt(nearestSquared);
        return inside ? -nearest : nearest;
    }

    internal static float SegmentDistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var offset = point - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(offset, along) / lengthSquared, 0f, 1f);
        return (offset - (along * t)).LengthSquared();
    }
}
