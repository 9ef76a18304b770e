/*
 * Paints the five beach pictures and offers them as one shared list. Reading the extension
 * property reaches the nested holder, whose initialiser has Backdrop.Series run the painter once
 * per mood with the picture's index. The painter fills one recipe from back to front: sky, sea, a
 * distant landmark picked by index, sand and foam, palms, things on the beach, then the ground
 * band over their feet. The helpers keep no state and only add shapes to that recipe, so the order
 * of calls alone decides what covers what.
 */
using System.Numerics;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The beach: a turquoise sea to the horizon, foam along the shore, leaning palms with coconuts and a
/// sandy lip to walk on, with shells and starfish. Its landmarks: a sailboat in the morning, a beach
/// umbrella at noon, a lighthouse in the afternoon, the sun sinking into the sea, and the moon's path on
/// the water at night.
/// </summary>
internal static class BeachScenery
{
    /// <summary>
    /// Sea, boat, lighthouse and reflection all hang from this row. The reflection steps down from
    /// it by fixed amounts to row 476, just above Shore, so moving the two rows closer together
    /// would push its last streaks under the sand.
    /// </summary>
    private const float Horizon = 388f;
    private const float Shore = 484f;
    /// <summary>
    /// Shared by the sand ridge and the foam. Both must use these waves with the same Shore
    /// baseline, or the foam would drift off the edge of the sand.
    /// </summary>
    private static readonly Wave[] ShoreLine = [new(3, 6f, 0.2f), new(7, 3f, 0.6f)];

    /// <summary>
    /// The GameArt instance is never read, so each one returns the same list.
    /// </summary>
    extension(GameArt art)
    {
        /// <summary>The five beach pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> BeachPictures => Drawn.Pictures;
    }

    /// <summary>
    /// The index picks the landmark and also shifts the scatter of palms and finds. Landmarks are
    /// drawn once, without Wrapped, so their x must keep them clear of both edges; the lighthouse's
    /// rocks, for one, reach about 66 pixels to either side.
    /// </summary>
    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 140f, cloudBottom: 300f);
        Sea(b);
        switch (index)
        {
            case 0:
                Sailboat(b, 700f, Horizon + 6f);
                break;
            case 2:
                Lighthouse(b, 780f, Horizon + 14f);
                break;
            case 3:
            case 4:
                Reflection(b, b.Mood.Body.X, b.Mood.BodyColor);
                break;
            default:
                break;
        }
        // Two things share a name here: p.GroundTop is a colour, Backdrop.GroundTop a pixel row.
        // The ridge covers the sea's lower edge and runs on to row 540, behind the ground band.
        b.Ridge(Fill.Vertical(Shore - 10f, Backdrop.GroundTop, b.Lit(p.GroundTop, 0.1f), b.Lit(p.Ground, 0.05f)), Shore, ShoreLine);
        Foam(b);
        for (var i = 0; i < 3; i++)
        {
            // Three slots 346 pixels apart fill almost one width, and the scatter moves a palm at
            // most 45 pixels either way. In picture 0 the first stands at 150 + (0.4 - 0.5) * 90 =
            // 141.
            var x = 150f + (i * 346f) + ((Backdrop.Spread(i + index, 0.4f) - 0.5f) * 90f);
            var height = 200f + (Backdrop.Spread(i + (2 * index), 0.7f) * 70f);
            var lean = (i + index) % 2 == 0 ? 1f : -1f;
            // Height and lean are worked out before the call so that both copies of a wrapped palm
            // match. The palm at 141 lies within 210 pixels of the left edge, so it is drawn again
            // at 1181.
            b.Wrapped(x, 210f, at => Flora.Palm(b, at, Backdrop.GroundTop - 8f, height, lean, b.Scenery.Middle, b.Scenery.MiddleShade));
        }
        if (index == 1)
        {
            Umbrella(b, 620f, Backdrop.GroundTop);
        }
        if (index == 2)
        {
            Sandcastle(b, 330f, Backdrop.GroundTop);
        }
        for (var i = 0; i < 7; i++)
        {
            // The largest x is 50 + 888 + 60 = 998, which leaves room for the widest find, so none
            // needs wrapping.
            var x = 50f + (i * 148f) + (Backdrop.Spread(i + index, 0.2f) * 60f);
            Beachcombing(b, x, (i + index) % 4);
        }
        // Comes last because palms, umbrella, sandcastle and finds reach down to row 500 or
        // beyond; the band hides the ends of their feet.
        b.Ground();
    }

    private static void Sea(Backdrop b)
    {
        var p = b.Scenery;
        // Runs 24 pixels past both sides, and 20 rows below Shore so that the wavy sand edge has
        // water behind it.
        b.Recipe.Rect(-24f, Horizon, Backdrop.Width + 48f, Shore - Horizon + 20f,
            Fill.Vertical(Horizon, Shore, b.Lit(p.Far.Lighten(0.25f), 0.35f), b.Lit(p.Far.Lighten(-0.1f), 0.05f)));
        b.Recipe.Rect(-24f, Horizon, Backdrop.Width + 48f, 3f, b.Lit(p.Far.Lighten(0.5f), 0.3f));
        var glint = b.Lit(Palette.White, 0.2f);
        for (var i = 0; i < 26; i++)
        {
            var x = 30f + (Backdrop.Spread(i, 0.17f) * (Backdrop.Width - 60f));
            // Rows use another step than columns. With one step for both, x and y would differ by
            // a constant and the glints would line up on diagonals. Depth then makes near glints
            // longer and thicker: half-length 6 at the horizon, up to 22 near the shore.
            var depth = Backdrop.Spread(i, 0.43f, 0.7548777f);
            var y = Horizon + 12f + (depth * (Shore - Horizon - 30f));
            var half = 6f + (depth * 16f);
            b.Recipe.Line(x - half, y, x + half, y, 2f + (depth * 1.5f), glint, 0.55f);
        }
    }

    /// <summary>A wavy line of white foam where the sea meets the sand, following the shore all the way across.</summary>
    private static void Foam(Backdrop b)
    {
        // Samples the same columns as Backdrop.Ridge, so each foam point sits over a corner of the
        // sand's outline.
        var points = new Vector2[Backdrop.SkylineSamples];
        for (var i = 0; i < points.Length; i++)
        {
            var x = Backdrop.SampleX(i);
            // The ripple makes 20 whole cycles across the width, one every 52 pixels or four
            // samples, so the foam joins up at the tile's edges.
            points[i] = new Vector2(x, Backdrop.Skyline(x, Shore, ShoreLine) - 2f + (2.5f * MathF.Sin(x * 2f * MathF.PI * 20f / Backdrop.Width)));
        }
        b.Recipe.Polyline(points, 5f, b.Lit(Palette.White, 0.05f), 0.85f);
    }

    private static void Sailboat(Backdrop b, float x, float waterline)
    {
        var rim = new Outline(b.Lit(Palette.Hex(0x4A5A7A), 0.4f), 1.5f);
        b.Recipe.Polygon([new Vector2(x - 34f, waterline - 10f), new Vector2(x + 34f, waterline - 10f), new Vector2(x + 24f, waterline), new Vector2(x - 24f, waterline)],
            b.Lit(Palette.Hex(0xE0584A), 0.4f), rim);
        b.Recipe.Line(x, waterline - 10f, x, waterline - 74f, 2.5f, rim.Color)
            .Polygon([new Vector2(x + 3f, waterline - 72f), new Vector2(x + 38f, waterline - 16f), new Vector2(x + 3f, waterline - 16f)], b.Lit(Palette.White, 0.35f), rim)
            .Polygon([new Vector2(x - 3f, waterline - 60f), new Vector2(x - 26f, waterline - 16f), new Vector2(x - 3f, waterline - 16f)], b.Lit(Palette.Hex(0xFFF1D0), 0.35f), rim);
    }

    private static void Lighthouse(Backdrop b, float x, float waterline)
    {
        var rock = b.Lit(Palette.Hex(0x7A8AA0), 0.45f);
        var rim = new Outline(b.Lit(Palette.Hex(0x4A5A70), 0.45f), 2f);
        b.Blob([new Vector3(x - 40f, waterline - 4f, 24f), new Vector3(x, waterline - 10f, 34f), new Vector3(x + 44f, waterline - 2f, 22f)],
            rock, b.Lit(Palette.Hex(0x5A6A80), 0.45f), rim.Color, highlight: false);
        var white = b.Lit(Palette.White, 0.35f);
        var red = b.Lit(Palette.Hex(0xE0584A), 0.35f);
        const float height = 120f;
        // The tower starts 30 rows above the waterline, where the middle rock is still wider than
        // its foot, so it stands on stone.
        var top = waterline - 30f - height;
        b.Recipe.Polygon([new Vector2(x - 22f, waterline - 30f), new Vector2(x - 14f, top), new Vector2(x + 14f, top), new Vector2(x + 22f, waterline - 30f)], white, rim);
        for (var band = 0; band < 3; band++)
        {
            // Bands fill the second, fourth and sixth sixths of the tower. Their half-widths
            // follow its taper from 22 to 14: the lowest band starts 20 rows up, at 22 - 8 * 20 /
            // 120 = 20.7, and ends 40 rows up at 19.3.
            var y0 = waterline - 30f - ((band * 2 + 1) * height / 6f);
            var y1 = y0 - (height / 6f);
            var w0 = 22f - (8f * (waterline - 30f - y0) / height);
            var w1 = 22f - (8f * (waterline - 30f - y1) / height);
            b.Recipe.Polygon([new Vector2(x - w0, y0), new Vector2(x - w1, y1), new Vector2(x + w1, y1), new Vector2(x + w0, y0)], red);
        }
        // The gallery goes on last to cover the joint between tower and lamp room.
        b.Recipe.Rect(x - 12f, top - 22f, 24f, 22f, b.Lit(Palette.Hex(0xFFE27A), 0.2f), rim)
            .Polygon([new Vector2(x - 18f, top - 22f), new Vector2(x, top - 40f), new Vector2(x + 18f, top - 22f)], red, rim)
            .Rect(x - 20f, top - 2f, 40f, 6f, red, rim);
    }

    /// <summary>The sun's or moon's glittering path across the water below it.</summary>
    private static void Reflection(Backdrop b, float x, Color color)
    {
        // Each streak is shorter and fainter than the one above, from half-length 34 and opacity
        // 0.75 to 16.4 and 0.27, and they step left and right by turns. The colour skips Lit, as
        // the sun and moon in Sky do, so path and body match.
        for (var i = 0; i < 9; i++)
        {
            var y = Horizon + 8f + (i * 10f);
            var half = 34f - (i * 2.2f);
            var shift = (i % 2 == 0 ? -1f : 1f) * 6f;
            b.Recipe.Line(x - half + shift, y, x + half + shift, y, 4f, color.Lighten(0.3f), 0.75f - (i * 0.06f));
        }
    }

    private static void Umbrella(Backdrop b, float x, float ground)
    {
        var rim = new Outline(b.Lit(Palette.Hex(0x8A3A40)), 2.5f);
        b.Recipe.Line(x, ground + 2f, x + 16f, ground - 130f, 5f, b.Lit(Palette.Hex(0xF0F0F0)));
        var canopy = new Vector2[15];
        var top = new Vector2(x + 16f, ground - 136f);
        for (var i = 0; i < canopy.Length; i++)
        {
            // Angles from 180 to 360 degrees give sines of 0 or less, which point up the picture:
            // the canopy starts and ends level, and point 7 is its peak.
            var (sin, cos) = MathF.SinCos(MathF.PI * (1f + (i / 14f)));
            canopy[i] = top + new Vector2(cos * 86f, 30f + (sin * 42f));
        }
        b.Recipe.Polygon(canopy, b.Lit(Palette.White), rim);
        for (var stripe = 0; stripe < 3; stripe++)
        {
            // The stripes span points 1 to 3, 6 to 8 and 11 to 13, leaving white between them.
            var a = canopy[(stripe * 5) + 1];
            var c = canopy[Math.Min(14, (stripe * 5) + 3)];
            b.Recipe.Polygon([top + new Vector2(0f, -10f), a, c], b.Lit(Palette.Hex(0xFF6B6B)));
        }
        // The stripes paint over part of the rim, so it is drawn again with a clear fill.
        b.Recipe.Polygon(canopy, Color.Clear, rim);
        b.Recipe.Circle(x - 60f, ground - 22f, 22f, b.Lit(Palette.White), rim)
            .Arc(x - 60f, ground - 22f, 14f, 200f, 140f, 9f, b.Lit(Palette.Hex(0x4FC3FF)))
            .Arc(x - 60f, ground - 22f, 14f, 20f, 140f, 9f, b.Lit(Palette.Hex(0xFFD23F)));
    }

    private static void Sandcastle(Backdrop b, float x, float ground)
    {
        var sand = b.Lit(Palette.Hex(0xF2C879));
        var rim = new Outline(b.Lit(Palette.Hex(0xB8884A)), 2.5f);
        b.Recipe.Rect(x - 50f, ground - 44f, 100f, 46f, sand, rim)
            .Rect(x - 62f, ground - 74f, 30f, 76f, sand, rim)
            .Rect(x + 32f, ground - 74f, 30f, 76f, sand, rim)
            .Rect(x - 18f, ground - 90f, 36f, 56f, sand, rim);
        for (var i = 0; i < 3; i++)
        {
            // Roof centres match the towers, whose middles lie 47 pixels either side of x; the
            // taller keep is the middle one.
            var tx = x - 47f + (i * 47f);
            var top = i == 1 ? ground - 90f : ground - 74f;
            b.Recipe.Polygon([new Vector2(tx - 16f, top), new Vector2(tx, top - 22f), new Vector2(tx + 16f, top)], sand, rim);
        }
        // The flagpole starts at the tip of the keep's roof, 90 + 22 = 112 rows above the ground.
        b.Recipe.Line(x, ground - 112f, x, ground - 140f, 2.5f, rim.Color).Polygon(b.Lit(Palette.Hex(0xFF6B6B)), x, ground - 140f, x + 20f, ground - 133f, x, ground - 126f);
        b.Recipe.RoundedRect(x - 9f, ground - 26f, 18f, 28f, 8f, b.Lit(Palette.Hex(0xB8884A)));
    }

    /// <summary>Something small on the sand: a shell, a starfish, a pebble or a little crab.</summary>
    private static void Beachcombing(Backdrop b, float x, int kind)
    {
        var p = b.Scenery;
        // Six rows above the ground line, so shapes reach a little below it and look half sunk
        // once the ground band is drawn.
        var y = Backdrop.GroundTop - 6f;
        var rim = new Outline(b.Lit(p.NearShade.Lighten(-0.3f)), 2f);
        switch (kind)
        {
            case 0:
                b.Recipe.Star(x, y - 4f, 14f, 6.5f, 5, b.Lit(p.Accent), rim);
                break;
            case 1:
                b.Recipe.Ellipse(x, y, 14f, 10f, b.Lit(p.Near), rim);
                for (var i = -1; i <= 1; i++)
                {
                    b.Recipe.Line(x, y + 8f, x + (i * 9f), y - 7f, 2f, rim.Color);
                }
                break;
            case 2:
                b.Blob([new Vector3(x, y - 4f, 14f), new Vector3(x + 16f, y, 10f)], b.Lit(Palette.Hex(0xB8B0A8)), b.Lit(Palette.Hex(0x8A8078)), rim.Color, highlight: false);
                break;
            default:
                var shell = b.Lit(Palette.Hex(0xFF6B5A));
                b.Recipe.Ellipse(x, y - 2f, 14f, 9f, shell, rim)
                    .Circle(x - 10f, y - 16f, 6f, shell, rim).Circle(x + 10f, y - 16f, 6f, shell, rim)
                    .Circle(x - 5f, y - 6f, 2.5f, b.Lit(Palette.Ink)).Circle(x + 5f, y - 6f, 2.5f, b.Lit(Palette.Ink));
                break;
        }
    }

    /// <summary>
    /// Holding the list in its own class keeps the painting out of BeachScenery's static
    /// initialisers, so ShoreLine is set before Picture reads it, wherever it is declared.
    /// </summary>
    private static class Drawn
    {
        internal static readonly IReadOnlyList<Sprite> Pictures = Backdrop.Series("beach", Palette.Beach, Mood.DayAndNight, Picture);
    }
}
