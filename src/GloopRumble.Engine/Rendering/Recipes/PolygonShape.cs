using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// A closed polygon through its corner points, in order. Points inside an odd number of times are
/// filled, so a self-crossing outline such as a five-pointed star drawn in one stroke leaves its middle
/// open; give the star's ten corners instead to fill it.
/// </summary>
public sealed class PolygonShape : SpriteShape
{
    private readonly Vector2[] _points;
    private readonly Segment[] _edges;

    public PolygonShape(ReadOnlySpan<Vector2> points, Fill fill, Outline? outline = null, float opacity = 1f)
        : base(fill, outline, opacity)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points", nameof(points));
        }
        _points = points.ToArray();
        _edges = new Segment[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            _edges[i] = new Segment(_points[i], _points[(i + 1) % _points.Length]);
        }
        Box = Bounds.Enclosing(_points);
    }

    public IReadOnlyList<Vector2> Points => _points;

    public override Bounds Box { get; }

    /// <summary>The sides, each from a corner to the next, the last back to the first.</summary>
    internal ReadOnlySpan<Segment> Edges => _edges;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var edges = _edges;
        var nearestSquared = float.MaxValue;
        var inside = false;
        for (var i = 0; i < edges.Length; i++)
        {
            nearestSquared = MathF.Min(nearestSquared, edges[i].DistanceSquared(point));
            if (edges[i].CrossesRayFrom(point))
            {
                inside = !inside;
            }
        }
        var nearest = MathF.Sqrt(nearestSquared);
        return inside ? -nearest : nearest;
    }
}
