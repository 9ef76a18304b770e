/*
 * Draws plants for the sceneries into the Backdrop they pass in, at the moment of the call, so the
 * caller's order of calls decides what covers what. Nothing is kept between calls. Sizes follow
 * from the given height or radius, and most colours come from b.Scenery through b.Lit. Palm builds
 * its crown by calling Frond once for each angle; the other plants are drawn on their own.
 */
using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Scenery;

/// <summary>Trees, flowers and grass that more than one scenery grows, coloured by the scenery's own palette.</summary>
internal static class Flora
{
    /// <summary>A round-crowned tree on a straight trunk, standing on <paramref name="ground"/>.</summary>
    public static void RoundTree(Backdrop b, float x, float ground, float height, float depth)
    {
        var p = b.Scenery;
        var width = height * 0.75f;
        var trunk = b.Lit(p.Trunk, depth);
        // The trunk goes in before the crown, which hides its upper end. At height 200 the trunk
        // is 120 tall while the lowest lobe reaches down to 72 above the ground, so they overlap
        // by 48.
        b.Recipe.RoundedRect(x - (width * 0.07f), ground - (height * 0.6f), width * 0.14f, height * 0.6f, width * 0.05f,
            Fill.Linear(new Vector2(x - (width * 0.07f), 0f), new Vector2(x + (width * 0.07f), 0f), trunk, trunk.Lighten(-0.25f)));
        var cy = ground - (height * 0.66f);
        b.Blob(
            [
                new Vector3(x, cy - (width * 0.2f), width * 0.3f),
                new Vector3(x - (width * 0.28f), cy + (width * 0.02f), width * 0.24f),
                new Vector3(x + (width * 0.28f), cy + (width * 0.04f), width * 0.23f),
                new Vector3(x - (width * 0.06f), cy + (width * 0.12f), width * 0.28f),
            ],
            b.Lit(p.Middle, depth), b.Lit(p.MiddleShade, depth), b.Lit(p.MiddleShade.Lighten(-0.25f), depth));
    }

    /// <summary>A pine of three rounded tiers, its right side in shade.</summary>
    public static void Pine(Backdrop b, float x, float ground, float height, float depth, Color? snowCap = null)
    {
        var p = b.Scenery;
        var width = height * 0.55f;
        var body = b.Lit(p.Middle, depth);
        var shade = b.Lit(p.MiddleShade, depth);
        var rim = new Outline(b.Lit(p.MiddleShade.Lighten(-0.3f), depth), ArtDirection.RimWidth);
        b.Recipe.Rect(x - (width * 0.06f), ground - (height * 0.25f), width * 0.12f, height * 0.25f, b.Lit(p.Trunk, depth));
        for (var tier = 0; tier < 3; tier++)
        {
            // At height 100 the tiers span 100 to 56, 78 to 39 and 56 to 22 above the ground.
            // Working from the top down lets each lower tier cover the hem of the one above.
            var top = ground - height + (tier * height * 0.22f);
            var bottom = ground - (height * 0.22f) - ((2 - tier) * height * 0.17f);
            var half = width * (0.3f + (tier * 0.1f));
            b.Recipe.Polygon(
                [new Vector2(x, top), new Vector2(x + half, bottom), new Vector2(x + (half * 0.5f), bottom + (height * 0.04f)),
                    new Vector2(x - (half * 0.5f), bottom + (height * 0.04f)), new Vector2(x - half, bottom)],
                shade, rim);
            b.Recipe.Polygon(
                [new Vector2(x, top), new Vector2(x + (half * 0.2f), bottom + (height * 0.035f)),
                    new Vector2(x - (half * 0.5f), bottom + (height * 0.04f)), new Vector2(x - half, bottom)],
                body);
            // A null snowCap leaves the tiers bare. The cap's lower points sit at uneven fractions
            // of the tier, 0.34 to 0.44, which makes a ragged edge.
            if (snowCap is { } snow)
            {
                b.Recipe.Polygon(
                    [new Vector2(x, top - 1f), new Vector2(x + (half * 0.42f), top + ((bottom - top) * 0.42f)),
                        new Vector2(x + (half * 0.1f), top + ((bottom - top) * 0.34f)), new Vector2(x - (half * 0.2f), top + ((bottom - top) * 0.44f)),
                        new Vector2(x - (half * 0.45f), top + ((bottom - top) * 0.4f))],
                    b.Lit(snow, depth));
            }
        }
    }

    /// <summary>
    /// Expects a petal colour that has already been through b.Lit, since only the heart is lit
    /// here. The whole flower reaches 1.75 r from its centre.
    /// </summary>
    public static void Flower(Backdrop b, float x, float y, float r, Color petal)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 degrees points the first petal up, as y grows downwards. The heart
            // is drawn after the loop to cover the gap where the petals meet.
            var (sin, cos) = MathF.SinCos((i * 72f - 90f) * (MathF.PI / 180f));
            b.Recipe.Circle(x + (cos * r), y + (sin * r), r * 0.75f, petal);
        }
        b.Recipe.Circle(x, y, r * 0.6f, b.Lit(Palette.Hex(0xFFF2A8)));
    }

    /// <summary>Little tufts of three blades poking up from the ground line, in its lip's colour.</summary>
    public static void GrassTufts(Backdrop b)
    {
        // Call this after b.Ground, or the ground could cover the roots, which sit 1 below
        // GroundTop. Spread gets no picture index, so tufts keep the same places in all pictures.
        var blade = b.Lit(b.Scenery.GroundTop);
        for (var i = 0; i < 14; i++)
        {
            var x = 30f + (i * 74f) + (Backdrop.Spread(i, 0.4f) * 30f);
            var top = Backdrop.GroundTop;
            b.Recipe.Polygon(blade, x - 9f, top + 1f, x - 6f, top - 12f, x - 2f, top + 1f);
            b.Recipe.Polygon(blade, x - 3f, top + 1f, x + 1f, top - 17f, x + 4f, top + 1f);
            b.Recipe.Polygon(blade, x + 3f, top + 1f, x + 8f, top - 10f, x + 10f, top + 1f);
        }
    }

    /// <summary>A leaning palm: a ringed, curving trunk and a crown of drooping fronds over three coconuts.</summary>
    public static void Palm(Backdrop b, float x, float ground, float height, float lean, Color leaf, Color leafShade)
    {
        var p = b.Scenery;
        const int steps = 8;
        var trunk = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Squaring t keeps the foot upright and bends the top: with lean 1 the trunk has
            // shifted 15 at half height and 60 at the crown.
            trunk[i] = new Vector2(x + (lean * 60f * t * t), ground - (height * t));
        }
        var bark = b.Lit(p.Trunk, 0.1f);
        var barkShade = b.Lit(p.Trunk.Lighten(-0.3f), 0.1f);
        b.Recipe.Polyline(trunk, 20f, bark, outline: new Outline(barkShade, 2.5f));
        for (var i = 1; i < steps; i++)
        {
            b.Recipe.Line(trunk[i].X - 9f, trunk[i].Y + 2f, trunk[i].X + 9f, trunk[i].Y - 2f, 2.5f, barkShade);
        }
        var crown = trunk[steps];
        float[] angles = [200f, 235f, 280f, 320f, 350f, 160f];
        for (var i = 0; i < angles.Length; i++)
        {
            // Leaf colours are passed on as given because Frond applies b.Lit itself; lighting
            // them beforehand would do it twice. Lengths cycle through 96, 110 and 124.
            Frond(b, crown, angles[i] + (lean * 6f), 96f + ((i % 3) * 14f), leaf, leafShade);
        }
        var nut = b.Lit(Palette.Hex(0x7A4E2A), 0.1f);
        b.Recipe.Circle(crown.X - 10f, crown.Y + 12f, 9f, nut, new Outline(barkShade, 2f))
            .Circle(crown.X + 8f, crown.Y + 14f, 9f, nut, new Outline(barkShade, 2f))
            .Circle(crown.X - 1f, crown.Y + 22f, 8f, nut, new Outline(barkShade, 2f));
    }

    private static void Frond(Backdrop b, Vector2 root, float degrees, float length, Color leaf, Color leafShade)
    {
        const int steps = 8;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var direction = new Vector2(cos, sin);
        var points = new Vector2[(steps + 1) * 2];
        var spine = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var along = root + (direction * length * t) + new Vector2(0f, 0.55f * length * t * t);
            // Follows the slope of the line above: the droop 0.55 t² changes by 1.1 t, so the two
            // factors must change together for the leaf's edges to stay square to its spine.
            var tangent = Vector2.Normalize(direction + new Vector2(0f, 1.1f * t));
            var normal = new Vector2(-tangent.Y, tangent.X);
            // Min stops the sine at half a turn: t = 0.875 gives 1.0125, cut to 1, so the blade
            // closes there and the spine runs on alone. Max is needed because rounding can make
            // that sine slightly negative, and Pow with 0.7 would return NaN.
            var half = 18f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(1f, (t * 1.1f) + 0.05f))), 0.7f);
            points[i] = along + (normal * half);
            // Filling the second side from the end backwards makes one loop, root to tip and back,
            // so the outline doesn't cross itself.
            points[points.Length - 1 - i] = along - (normal * half);
            spine[i] = along;
        }
        b.Recipe.Polygon(points, b.Lit(leaf, 0.1f), new Outline(b.Lit(leafShade.Lighten(-0.2f), 0.1f), 2.5f));
        b.Recipe.Polyline(spine, 3f, b.Lit(leafShade, 0.1f));
    }
}
