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
        // The level set scaled by its gradient: exact on the edge, which is where smoothing and outlines look.
        var k0 = (local / Radii).Length();
        var k1 = (local / (Radii * Radii)).Length();
        return k1 <= 0f ? -MathF.Min(Radii.X, Radii.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>The ellipse scaled by k about its centre passes through the point and lies at least (k − 1) × the short radius away.</summary>
    public override float DistanceBound(Vector2 point)
    {
        if (Radii.X == Radii.Y)
        {
            return Distance(point);
        }
        var local = Unrotate(point, Centre, _sin, _cos);
        return ((local / Radii).Length() - 1f) * MathF.Min(Radii.X, Radii.Y);
    }
}
