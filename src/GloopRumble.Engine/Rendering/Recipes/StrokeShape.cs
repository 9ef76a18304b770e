using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// A thick line through a run of points with round ends and joins: stalks, mouths, arcs, rays. Its fill
/// paints the line itself; an outline, if given, runs around the line's edge.
/// </summary>
public sealed class StrokeShape : SpriteShape
{
    private readonly Vector2[] _points;
    private readonly float _halfWidth;
    private readonly Segment[] _pieces;

    public StrokeShape(ReadOnlySpan<Vector2> points, float width, Fill fill, Outline? outline = null, float opacity = 1f, bool closed = false)
        : base(fill, outline, opacity)
    {
        if (points.Length < 2)
        {
            throw new ArgumentException("A line needs at least two points", nameof(points));
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        _points = closed ? [.. points, points[0]] : points.ToArray();
        _pieces = new Segment[_points.Length - 1];
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i] = new Segment(_points[i], _points[i + 1]);
        }
        Width = width;
        Closed = closed;
        _halfWidth = width / 2f;
        Box = Bounds.Enclosing(_points).Expand(_halfWidth);
    }

    public IReadOnlyList<Vector2> Points => _points;

    public float Width { get; }

    public bool Closed { get; }

    public override Bounds Box { get; }

    /// <summary>The straight pieces between consecutive points.</summary>
    internal ReadOnlySpan<Segment> Pieces => _pieces;

    internal float HalfWidth => _halfWidth;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var pieces = _pieces;
        var nearestSquared = float.MaxValue;
        for (var i = 0; i < pieces.Length; i++)
        {
            nearestSquared = MathF.Min(nearestSquared, pieces[i].DistanceSquared(point));
        }
        return MathF.Sqrt(nearestSquared) - _halfWidth;
    }
}
