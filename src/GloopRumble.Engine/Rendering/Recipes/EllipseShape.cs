using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>An ellipse (or circle) about a centre, optionally turned clockwise by some degrees.</summary>
public sealed class EllipseShape : SpriteShape
{
    private readonly float _sin;
    private readonly float _cos;

    public EllipseShape(Vector2 centre, Vector2 radii, Fill fill, Outline? outline = null, float opacity = 1f, float rotation = 0f)
        : base(fill, outline, opacity)
    {
        if (radii.X <= 0f || radii.Y <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radii), radii, "An ellipse needs positive radii");
        }
        Centre = centre;
        Radii = radii;
        Rotation = rotation;
        (_sin, _cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var extents = new Vector2(
            MathF.Sqrt((radii.X * _cos * radii.X * _cos) + (radii.Y * _sin * radii.Y * _sin)),
            MathF.Sqrt((radii.X * _sin * radii.X * _sin) + (radii.Y * _cos * radii.Y * _cos)));
        Box = new Bounds(centre - extents, centre + extents);
    }

    public Vector2 Centre { get; }

    public Vector2 Radii { get; }

    public float Rotation { get; }

    public override Bounds Box { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var local = Unrotate(point, Centre, _sin, _cos);
        if (Radii.X == Radii.Y)
        {
            return local.Length() - Radii.X;
        }
        var nearest = NearestOnEdge(Vector2.Abs(local));
        var distance = Vector2.Distance(Vector2.Abs(local), nearest);
        var inside = (local / Radii).LengthSquared() < 1f;
        return inside ? -distance : distance;
    }

    /// <summary>
    /// A cheap safe bound: the ellipse scaled by k about its centre passes through the point, and no
    /// part of it lies closer than (k − 1) × the short radius to the ellipse itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float DistanceBound(Vector2 point)
    {
        var local = Unrotate(point, Centre, _sin, _cos);
        return ((local / Radii).Length() - 1f) * MathF.Min(Radii.X, Radii.Y);
    }

    /// <summary>
    /// The nearest point of the edge to a point in the first quadrant, by walking a point along the
    /// edge: each pass aims it from the edge's centre of curvature at the target. A few passes land
    /// well within a hundredth of a pixel, even for long, thin ellipses.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector2 NearestOnEdge(Vector2 point)
    {
        var a = Radii.X;
        var b = Radii.Y;
        var inverseA = 1f / a;
        var inverseB = 1f / b;
        var curvatureX = ((a * a) - (b * b)) * inverseA;
        var curvatureY = ((b * b) - (a * a)) * inverseB;
        var tx = MathF.Sqrt(0.5f);
        var ty = tx;
        for (var pass = 0; pass < 3; pass++)
        {
            var centreX = curvatureX * tx * tx * tx;
            var centreY = curvatureY * ty * ty * ty;
            var radius = MathF.Sqrt(Square((a * tx) - centreX) + Square((b * ty) - centreY));
            var towardsX = point.X - centreX;
            var towardsY = point.Y - centreY;
            var reach = MathF.Sqrt((towardsX * towardsX) + (towardsY * towardsY));
            if (reach <= 0f)
            {
                break;
            }
            var aim = radius / reach;
            tx = Math.Clamp(((towardsX * aim) + centreX) * inverseA, 0f, 1f);
            ty = Math.Clamp(((towardsY * aim) + centreY) * inverseB, 0f, 1f);
            var length = MathF.Sqrt((tx * tx) + (ty * ty));
            if (length <= 0f)
            {
                break;
            }
            tx /= length;
            ty /= length;
        }
        return new Vector2(a * tx, b * ty);
    }

    private static float Square(float value) => value * value;
}
