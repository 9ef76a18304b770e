using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>Trees, flowers and grass that more than one scenery grows, coloured by the scenery's own palette.</summary>
internal static class Flora
{
    /// <summary>A round-crowned tree on a straight trunk, standing on <paramref name="ground"/>.</summary>
    public static void RoundTree(Backdrop b, float x, float ground, float height, float depth)
    {
        var p = b.Scenery;
        var width = height * 0.75f;
        var trunk = b.Lit(p.Trunk, depth);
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


    public static void Flower(Backdrop b, float x, float y, float r, Color petal)
    {
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos((i * 72f - 90f) * (MathF.PI / 180f));
            b.Recipe.Circle(x + (cos * r), y + (sin * r), r * 0.75f, petal);
        }
        b.Recipe.Circle(x, y, r * 0.6f, b.Lit(Palette.Hex(0xFFF2A8)));
    }

    /// <summary>Little tufts of three blades poking up from the ground line, in its lip's colour.</summary>
    public static void GrassTufts(Backdrop b)
    {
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
}
