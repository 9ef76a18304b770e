/*
 * Holds one size and uses it two ways: the point test compares in the object's own space, while
 * the physics shape is built from size times scale, so setting the size also calls ShapeChanged.
 */
using System.Numerics;
using AetherPolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace GloopRumble.Engine;

/// <summary>A rectangle, <see cref="Size"/> wide and high before scale, centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        // A zero scale on either axis flattens the box, and the point could not be mapped back
        // through it.
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }
        // In the object's own space the box is upright and unscaled, however its object is turned.
        var local = Transform.InverseTransformPoint(worldPoint) - Offset;
        // Edges count as inside, and a negative size acts as its absolute value: width -2 accepts
        // local x from -1 to 1.
        return MathF.Abs(local.X) <= MathF.Abs(_size.X) * 0.5f && MathF.Abs(local.Y) <= MathF.Abs(_size.Y) * 0.5f;
    }

    private protected override Shape? CreateShape(Vector2 center, float radians, Vector2 scale)
    {
        var halfWidth = MathF.Abs(_size.X * scale.X) * 0.5f;
        var halfHeight = MathF.Abs(_size.Y * scale.Y) * 0.5f;
        // Written as a negated test so that NaN, which fails every comparison, also yields no
        // shape.
        if (!(halfWidth > 0f && halfHeight > 0f) || float.IsInfinity(halfWidth) || float.IsInfinity(halfHeight))
        {
            return null;
        }
        var corners = PolygonTools.CreateRectangle(halfWidth, halfHeight, center.ToAether(), radians);
        return new AetherPolygonShape(corners, 1f);
    }
}
