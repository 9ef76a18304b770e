using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Shows a sprite at its object: tinted, optionally mirrored, in a sorting layer and order among the
/// other world renderers. The desktop draws it; the game changes the sprite, colour and flip.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The material that draws a soft outer glow around the sprite.</summary>
    public const string GlowMaterial = "glow";

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's own colours; white leaves them as drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right about the object's position (facing left when set).</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about the object's position.</summary>
    public bool FlipY { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Within a layer, higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A special way of drawing, such as <see cref="GlowMaterial"/>; null for plain.</summary>
    public string? Material { get; set; }

    /// <summary>
    /// Draws the picture this far from the object, in the object's own units (so it turns and scales
    /// with it), without moving the object: a bob that leaves the physics body where it stands.
    /// </summary>
    public Vector2 Offset { get; set; }

    /// <summary>How far the picture is washed towards white, from 0 (as drawn) to 1 (a white silhouette): a hit flash.</summary>
    public float Flash { get; set; }

    /// <summary>
    /// The world rectangle the drawn sprite covers, after the object's position, rotation and scale and
    /// the flips and the offset; a point at the object's position when there is no sprite.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                var position = Transform.Position;
                return new Bounds(position, position);
            }
            var size = sprite.WorldSize;
            var pivot = sprite.Pivot;
            var left = -pivot.X * size.X;
            var right = (1f - pivot.X) * size.X;
            var bottom = -pivot.Y * size.Y;
            var top = (1f - pivot.Y) * size.Y;
            if (FlipX)
            {
                (left, right) = (-right, -left);
            }
            if (FlipY)
            {
                (bottom, top) = (-top, -bottom);
            }
            var offset = Offset;
            left += offset.X;
            right += offset.X;
            bottom += offset.Y;
            top += offset.Y;
            Span<Vector2> corners =
            [
                Transform.TransformPoint(new Vector2(left, bottom)),
                Transform.TransformPoint(new Vector2(right, bottom)),
                Transform.TransformPoint(new Vector2(right, top)),
                Transform.TransformPoint(new Vector2(left, top)),
            ];
            return Bounds.Enclosing(corners);
        }
    }
}
