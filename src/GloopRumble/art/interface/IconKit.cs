using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Interface;

/// <summary>
/// The strokes every icon, badge and pickup is built from, so they all carry the same ink outline,
/// the same cel shade at the bottom right and the same highlight at the top left.
/// </summary>
internal static class IconKit
{
    /// <summary>Where the lit part of a shape moves, as a fraction of its size: up and to the left.</summary>
    private static readonly Vector2 LightShift = new(-0.05f, -0.07f);

    /// <summary>
    /// A polygon drawn whole in its shade colour with the ink outline, then its lit part (the same
    /// polygon shrunk towards the top left) over it, leaving a crescent of shade at the bottom right.
    /// </summary>
    public static void Cel(SpriteRecipe recipe, ReadOnlySpan<Vector2> points, Fill body, Color shade, float inset = 0.84f, Outline? outline = null)
    {
        recipe.Polygon(points, shade, outline ?? ArtDirection.InkLine);
        var box = Bounds.Enclosing(points);
        var size = MathF.Max(box.Size.X, box.Size.Y);
        var centre = Centroid(points);
        recipe.Polygon(Scaled(points, centre, inset, LightShift * size * (1f - inset) * 4f), body);
    }

    public static void CelCircle(SpriteRecipe recipe, float x, float y, float radius, Fill body, Color shade, float inset = 0.86f)
    {
        recipe.Circle(x, y, radius, shade, ArtDirection.InkLine);
        var shift = radius * (1f - inset) * 0.7f;
        recipe.Circle(x - shift, y - shift, radius * inset, body);
    }

    /// <summary>The soft white highlight near a shape's top left.</summary>
    public static void Shine(SpriteRecipe recipe, float x, float y, float size, float opacity = 0.8f)
    {
        recipe.Ellipse(x, y, size, size * 0.55f, Palette.White, opacity: opacity, rotation: -40f);
        recipe.Circle(x + (size * 0.95f), y - (size * 0.75f), size * 0.25f, Palette.White, opacity: opacity);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SpriteRecipe recipe, float x, float y, float size, Color? color = null, float opacity = 1f) =>
        recipe.Star(x, y, size, size * 0.3f, 4, color ?? Palette.White, opacity: opacity);

    /// <summary>
    /// A round button face: a darker lip below, the face above it with its gloss, all in one ink outline.
    /// </summary>
    public static void Badge(SpriteRecipe recipe, float x, float y, float radius, Color face, Color lip)
    {
        var depth = radius * 0.09f;
        recipe.Circle(x, y + (depth * 2f), radius - depth, Palette.Shadow, opacity: 0.3f);
        recipe.Circle(x, y + depth, radius - depth, lip, ArtDirection.InkLine);
        recipe.Circle(x, y - (depth * 0.2f), radius - (depth * 1.8f), Fill.Vertical(y - radius, y + radius, face.Lighten(0.25f), face));
        recipe.Ellipse(x, y - (radius * 0.45f), radius * 0.55f, radius * 0.26f, Palette.White, opacity: 0.3f);
    }

    public static Vector2[] Scaled(ReadOnlySpan<Vector2> points, Vector2 about, float scale, Vector2 shift = default)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            result[i] = about + shift + ((points[i] - about) * scale);
        }
        return result;
    }

    /// <summary>Points on a circle, the first at <paramref name="startDegrees"/> (clockwise on screen, 0 pointing right).</summary>
    public static Vector2[] Ring(float x, float y, float radius, int count, float startDegrees = -90f)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = Polar(x, y, radius, startDegrees + (360f * i / count));
        }
        return points;
    }

    public static Vector2 Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(x + (radius * cos), y + (radius * sin));
    }

    /// <summary>Corners of a star: tips and notches in turn, the first tip at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] StarPoints(float x, float y, float outer, float inner, int tips, float startDegrees = -90f)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Polar(x, y, i % 2 == 0 ? outer : inner, startDegrees + (180f * i / tips));
        }
        return points;
    }

    /// <summary>The points turned clockwise by some degrees about a centre.</summary>
    public static Vector2[] Rotated(ReadOnlySpan<Vector2> points, Vector2 about, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var offset = points[i] - about;
            result[i] = about + new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
        }
        return result;
    }

    /// <summary>The points mirrored left to right within a box of the given width.</summary>
    public static Vector2[] Mirrored(ReadOnlySpan<Vector2> points, float width)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            result[i] = new Vector2(width - points[i].X, points[i].Y);
        }
        return result;
    }

    private static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            sum += points[i];
        }
        return sum / points.Length;
    }
}
