/*
 * Measures the signed distance from a point to a rounded rectangle's edge. The constructor works
 * out the centre, half size, sine and cosine once, and Distance only reads them. Each query turns
 * the point into the rectangle's own frame, then folds it into one quadrant by symmetry.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>A rectangle with rounded corners (radius 0 for sharp ones), optionally turned clockwise about its centre.</summary>
public sealed class RoundedRectShape : SpriteShape
{
    private readonly Vector2 _centre;
    private readonly Vector2 _half;
    private readonly float _sin;
    private readonly float _cos;

    public RoundedRectShape(Bounds rect, float cornerRadius, Fill fill, Outline? outline = null, float opacity = 1f, float rotation = 0f)
        : base(fill, outline, opacity)
    {
        if (rect.Size.X <= 0f || rect.Size.Y <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "A rectangle needs a positive width and height");
        }
        Rect = rect;
        Rotation = rotation;
        _centre = rect.Center;
        _half = rect.Extents;
        // Capped at the shorter half side: a 10 by 4 rectangle asked for radius 5 gets 2.
        CornerRadius = Math.Clamp(cornerRadius, 0f, MathF.Min(_half.X, _half.Y));
        (_sin, _cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var extents = new Vector2(
            (MathF.Abs(_half.X * _cos) + MathF.Abs(_half.Y * _sin)),
            (MathF.Abs(_half.X * _sin) + MathF.Abs(_half.Y * _cos)));
        Box = new Bounds(_centre - extents, _centre + extents);
    }

    /// <summary>The rectangle before it is turned.</summary>
    public Bounds Rect { get; }

    public float CornerRadius { get; }

    public float Rotation { get; }

    public override Bounds Box { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var local = Vector2.Abs(Unrotate(point, _centre, _sin, _cos));
        // With half size (5, 2), radius 1 and local (7, 5), q is (3, 4) and the result 5 + 0 - 1 =
        // 4.
        var q = local - _half + new Vector2(CornerRadius);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        // Below zero only when both parts of q are, and then outside is 0.
        var inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return outside + inside - CornerRadius;
    }
}
