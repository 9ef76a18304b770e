/*
 * Tests points against the object's transform as it is now, while the simulation's circle is built
 * from the same radius rule only when a step finds it out of date.
 */
using System.Numerics;
using AetherCircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace GloopRumble.Engine;

/// <summary>A circle of <see cref="Radius"/> before scale, centred on the offset; the larger scale axis applies.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        // Abs keeps a mirrored object's circle: radius 0.5 at scale (-2, 1) gives 1.
        var radius = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.Distance(worldPoint, Transform.TransformPoint(Offset)) <= radius;
    }

    private protected override Shape? CreateShape(Vector2 center, float radians, Vector2 scale)
    {
        var radius = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // The negated test also catches NaN, which a plain radius <= 0 would let through; null
        // leaves the collider without a fixture.
        if (!(radius > 0f) || float.IsInfinity(radius))
        {
            return null;
        }
        return new AetherCircleShape(radius, 1f) { Position = center.ToAether() };
    }
}
