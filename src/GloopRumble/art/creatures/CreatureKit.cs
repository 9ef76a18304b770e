using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The strokes every creature is built from: cel-shaded parts with the ink outline (a whole part in its
/// shade colour, its lit side over it shifted towards the light at the top left), and the ground shadow.
/// </summary>
internal static class CreatureKit
{
    /// <summary>Which way the light's offset runs: up and to the left.</summary>
    private static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(-0.6f, -0.8f));

    /// <summary>The soft shadow a creature casts on the ground under its feet, or under where it floats.</summary>
    public static void Shadow(SpriteRecipe recipe, Frame at, float halfWidth)
    {
        var feet = at.At(0f, 0f);
        recipe.Ellipse(feet.X, feet.Y - 4f, at.Size(halfWidth), 3.5f, Palette.Shadow, opacity: 0.25f);
    }

    /// <summary>A small ellipse placed by the frame, in the fine ink: hands, feet, nubs.</summary>
    public static void Nub(SpriteRecipe recipe, Frame at, float x, float y, float radiusX, float radiusY, Fill fill, float rotation = 0f)
    {
        var centre = at.At(x, y);
        recipe.Ellipse(centre.X, centre.Y, at.Size(radiusX), at.Size(radiusY), fill, ArtDirection.FineInkLine, rotation: rotation);
    }

    /// <summary>A twinkle in the air near a creature, placed by the frame.</summary>
    public static void Twinkle(SpriteRecipe recipe, Frame at, float x, float y, float size, Color colour)
    {
        var centre = at.At(x, y);
        IconKit.Sparkle(recipe, centre.X, centre.Y, at.Size(size), colour);
    }

    /// <summary>An ellipse in the tone, shaded along its bottom right; <paramref name="inset"/> is how much of it is lit.</summary>
    public static void CelEllipse(SpriteRecipe recipe, Vector2 centre, Vector2 radii, Tone tone, float rotation = 0f, float inset = 0.84f,
        Outline? outline = null)
    {
        recipe.Ellipse(centre.X, centre.Y, radii.X, radii.Y, tone.Shade, outline ?? ArtDirection.InkLine, rotation: rotation);
        var shift = TowardsLight * MathF.Min(radii.X, radii.Y) * (1f - inset) * 0.95f;
        var lit = centre + shift;
        recipe.Ellipse(lit.X, lit.Y, radii.X * inset, radii.Y * inset, LitFill(lit, radii * inset, tone), rotation: rotation);
    }

    /// <summary>A polygon in the tone, shaded along its bottom right.</summary>
    public static void CelPolygon(SpriteRecipe recipe, ReadOnlySpan<Vector2> points, Tone tone, float inset = 0.86f, Outline? outline = null)
    {
        var box = Bounds.Enclosing(points);
        IconKit.Cel(recipe, points, LitFill(box.Center, box.Size * 0.5f, tone), tone.Shade, inset, outline);
    }

    /// <summary>A rounded block in the tone, shaded along its bottom right: stone, fists, feet.</summary>
    public static void CelBlock(SpriteRecipe recipe, Bounds block, float radius, Tone tone, float rotation = 0f, float inset = 0.84f)
    {
        recipe.RoundedRect(block.Min.X, block.Min.Y, block.Size.X, block.Size.Y, radius, tone.Shade, ArtDirection.InkLine, rotation: rotation);
        var size = block.Size * inset;
        var shift = TowardsLight * MathF.Min(block.Size.X, block.Size.Y) * 0.5f * (1f - inset) * 0.95f;
        var litCentre = block.Center + shift;
        recipe.RoundedRect(litCentre.X - (size.X / 2f), litCentre.Y - (size.Y / 2f), size.X, size.Y, radius * inset,
            LitFill(litCentre, size * 0.5f, tone), rotation: rotation);
    }

    /// <summary>
    /// A horn growing from <paramref name="root"/>, sweeping out sideways (<paramref name="outwards"/> −1 to
    /// the left, +1 to the right) and curling up to a blunt tip; <paramref name="reach"/> scales it.
    /// </summary>
    public static void Horn(SpriteRecipe recipe, Frame at, Vector2 root, float outwards, float reach, Tone tone)
    {
        const int steps = 7;
        var tip = root + (new Vector2(outwards * 22f, -20f) * reach);
        var bend = root + (new Vector2(outwards * 22f, 2f) * reach);
        var upper = new Vector2[steps];
        var lower = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i / (steps - 1f);
            var spine = Curve(root, bend, tip, t);
            var width = 8f * reach * (1f - (t * 0.85f));
            upper[i] = spine + new Vector2(0f, -width);
            lower[steps - 1 - i] = spine + new Vector2(-outwards * width * 0.4f, width);
        }
        CelPolygon(recipe, at.Map([.. upper, .. lower]), tone, 0.75f);
    }

    /// <summary>
    /// A lumpy blob of overlapping circles with one ink outline round the whole: clouds, snow drifts.
    /// </summary>
    public static void Puff(SpriteRecipe recipe, ReadOnlySpan<Vector3> circles, Tone tone)
    {
        foreach (var c in circles)
        {
            recipe.Circle(c.X, c.Y, c.Z + (ArtDirection.InkWidth / 2f), Palette.Ink);
        }
        foreach (var c in circles)
        {
            recipe.Circle(c.X, c.Y, c.Z - (ArtDirection.InkWidth / 2f), tone.Shade);
        }
        foreach (var c in circles)
        {
            recipe.Circle(c.X - (c.Z * 0.12f), c.Y - (c.Z * 0.16f), c.Z * 0.78f, tone.Body);
        }
        var first = circles[0];
        IconKit.Shine(recipe, first.X - (first.Z * 0.3f), first.Y - (first.Z * 0.4f), first.Z * 0.22f);
    }

    /// <summary>The lit side of a part: its light colour near the top left, its body colour over most of it.</summary>
    private static Fill LitFill(Vector2 centre, Vector2 radii, Tone tone) =>
        Fill.Radial(centre - (radii * new Vector2(0.45f, 0.55f)), radii * 1.5f,
            new GradientStop(0f, tone.Light), new GradientStop(0.55f, tone.Body), new GradientStop(1f, tone.Body));

    /// <summary>Points along part of an ellipse turned by <paramref name="rotation"/> degrees: rings, rims, halos.</summary>
    public static Vector2[] EllipseArc(Vector2 centre, Vector2 radii, float fromDegrees, float sweepDegrees, float rotation = 0f)
    {
        const int steps = 16;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos((fromDegrees + (sweepDegrees * i / steps)) * (MathF.PI / 180f));
            points[i] = centre + new Vector2(cos * radii.X, sin * radii.Y);
        }
        return rotation == 0f ? points : IconKit.Rotated(points, centre, rotation);
    }

    /// <summary>A point on a quadratic curve from <paramref name="from"/> to <paramref name="to"/> bent towards <paramref name="control"/>.</summary>
    public static Vector2 Curve(Vector2 from, Vector2 control, Vector2 to, float t)
    {
        var u = 1f - t;
        return (u * u * from) + (2f * u * t * control) + (t * t * to);
    }
}
