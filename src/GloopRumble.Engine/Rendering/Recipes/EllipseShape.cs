using System.Numerics;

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
    private Vector2 NearestOnEdge(Vector2 point)
    {
        var a = Radii.X;
        var b = Radii.Y;
        var squareDifference = (a * a) - (b * b);
        var direction = new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f));
        for (var pass = 0; pass < 4; pass++)
        {
            var onEdge = new Vector2(a * direction.X, b * direction.Y);
            var curvatureCentre = new Vector2(
                squareDifference * direction.X * direction.X * direction.X / a,
                -squareDifference * direction.Y * direction.Y * direction.Y / b);
            var radius = Vector2.Distance(onEdge, curvatureCentre);
            var toPoint = point - curvatureCentre;
            var reach = toPoint.Length();
            if (reach <= 0f)
            {
                break;
            }
            var aimed = curvatureCentre + (toPoint * (radius / reach));
            direction = Vector2.Clamp(new Vector2(aimed.X / a, aimed.Y / b), Vector2.Zero, Vector2.One);
            var length = direction.Length();
            if (length <= 0f)
            {
                break;
            }
            direction /= length;
        }
        return new Vector2(a * direction.X, b * direction.Y);
    }
}
