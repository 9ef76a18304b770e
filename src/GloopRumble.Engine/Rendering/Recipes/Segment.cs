using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>A straight piece of an outline, with what the per-pixel sums need worked out once.</summary>
internal readonly struct Segment
{
    private readonly Vector2 _from;
    private readonly Vector2 _along;
    private readonly float _inverseLengthSquared;
    private readonly float _xPerY;
    private readonly float _toY;

    public Segment(Vector2 from, Vector2 to)
    {
        _from = from;
        _along = to - from;
        // Kept as given: from + along may round off it, and a shared corner must look the same from both sides.
        _toY = to.Y;
        var lengthSquared = _along.LengthSquared();
        _inverseLengthSquared = lengthSquared > 0f ? 1f / lengthSquared : 0f;
        _xPerY = _along.Y != 0f ? _along.X / _along.Y : 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float DistanceSquared(Vector2 point)
    {
        var offset = point - _from;
        var t = Math.Clamp(Vector2.Dot(offset, _along) * _inverseLengthSquared, 0f, 1f);
        return (offset - (_along * t)).LengthSquared();
    }

    public Vector2 From => _from;

    /// <summary>From the start to the end point.</summary>
    public Vector2 Along => _along;

    public float ToY => _toY;

    /// <summary>Whether a ray from the point towards +x crosses this piece (half-open in y, so shared corners count once).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CrossesRayFrom(Vector2 point) => SpansRow(point.Y) && point.X < CrossingX(point.Y);

    /// <summary>Whether the piece crosses the row <paramref name="y"/>, counting its lower end and not its upper one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool SpansRow(float y) => (_from.Y > y) != (_toY > y);

    /// <summary>Where the piece crosses the row <paramref name="y"/>, for a row it <see cref="SpansRow">spans</see>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float CrossingX(float y) => _from.X + ((y - _from.Y) * _xPerY);
}
