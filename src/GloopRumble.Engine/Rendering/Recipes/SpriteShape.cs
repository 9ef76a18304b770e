using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// One shape of a sprite recipe, in the sprite's pixel box (origin top left, y down). A shape is
/// described by its signed distance: negative inside, zero on the edge, positive outside, in pixels.
/// That one function gives the rasterizer smooth edges and outlines for every kind of shape.
/// </summary>
public abstract class SpriteShape
{
    protected SpriteShape(Fill fill, Outline? outline, float opacity)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (outline is { Width: < 0f })
        {
            throw new ArgumentOutOfRangeException(nameof(outline), outline, "An outline's width cannot be negative");
        }
        Fill = fill;
        Outline = outline;
        Opacity = Math.Clamp(opacity, 0f, 1f);
    }

    public Fill Fill { get; }

    public Outline? Outline { get; }

    /// <summary>Multiplies the alpha of the whole shape, fill and outline alike.</summary>
    public float Opacity { get; }

    /// <summary>The box the shape's edge lies in, without its outline.</summary>
    public abstract Bounds Box { get; }

    /// <summary>The signed distance from a point to the shape's edge, in pixels.</summary>
    public abstract float Distance(Vector2 point);

    /// <summary>
    /// A signed distance whose size never exceeds the true distance to the edge. The rasterizer uses it
    /// to skip or fill whole blocks of pixels at once, so a shape whose <see cref="Distance"/> is only
    /// accurate near the edge must override this with a safe bound.
    /// </summary>
    public virtual float DistanceBound(Vector2 point) => Distance(point);

    /// <summary>A point in the own frame of a shape turned clockwise on screen about <paramref name="centre"/>, by the angle of the given sine and cosine.</summary>
    protected static Vector2 Unrotate(Vector2 point, Vector2 centre, float sin, float cos)
    {
        var offset = point - centre;
        return new Vector2((offset.X * cos) + (offset.Y * sin), (-offset.X * sin) + (offset.Y * cos));
    }
}
