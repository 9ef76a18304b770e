/*
 * Draws the desert backdrops and offers them as sprites through an extension property on GameArt.
 * Reading DesertPictures starts the nested Drawn class, which hands a palette, five moods and the
 * Picture method to Backdrop.Series. Picture paints one image from back to front on the Backdrop
 * it is given, calling the helpers for rocks, landmarks and plants, so the order of its calls
 * decides what covers what. Its index picks the landmark and also feeds Backdrop.Spread, which
 * varies sizes and positions between pictures.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The desert: red mesas far off, rolling dunes, saguaro and barrel cacti in bloom, bleached rocks and a
/// lip of warm sand. Its landmarks: pyramids in the morning, an oasis at noon, a stone arch in the
/// afternoon, pyramids against the sunset, and a tent with a lantern under the desert stars.
/// </summary>
internal static class DesertScenery
{
    /// <summary>
    /// The with expression copies Mood.Noon and swaps just these four values, so a change to
    /// another Noon setting shows up here too.
    /// </summary>
    private static readonly Mood HotNoon = Mood.Noon with
    {
        SkyMiddle = Palette.Hex(0x8ED3F5),
        SkyHorizon = Palette.Hex(0xFFF0C8),
        Haze = Palette.Hex(0xF8E4B8),
        Clouds = 2,
    };

    private static readonly Color Mesa = Palette.Hex(0xD9825A);
    private static readonly Color MesaShade = Palette.Hex(0xB0604A);

    extension(GameArt art)
    {
        /// <summary>The five desert pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> DesertPictures => Drawn.Pictures;
    }

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 130f, cloudBottom: 240f);
        for (var i = 0; i < 3; i++)
        {
            var x = 170f + (i * 346f) + ((Backdrop.Spread(i + index, 0.5f) - 0.5f) * 100f);
            var width = 90f + (Backdrop.Spread(i + index, 0.2f) * 90f);
            var height = 60f + (Backdrop.Spread(i + (2 * index), 0.8f) * 50f);
            // The reach of half the width plus 40 takes in the flared foot, which MesaRock draws
            // up to 34 beyond the top edge. The lambda must draw at the position it is handed, not
            // at x.
            b.Wrapped(x, (width / 2f) + 40f, at => MesaRock(b, at, 420f, width, height, 0.65f));
        }
        b.Ridge(b.Lit(p.Far, 0.55f), 430f, [new Wave(2, 26f, 0.1f + (0.25f * index)), new Wave(5, 10f, 0.3f)]);
        // These landmarks come after the far ridge and before the dune, so the dune is painted
        // over their feet. Pictures 1 and 4 take the default because the oasis and the tent are
        // drawn after the dune.
        switch (index)
        {
            case 0:
            case 3:
                Pyramid(b, 640f, 452f, 150f, 0.35f);
                Pyramid(b, 470f, 458f, 92f, 0.4f);
                break;
            case 2:
                StoneArch(b, 720f, 462f);
                break;
            default:
                break;
        }
        b.Ridge(Fill.Vertical(420f, 490f, b.Lit(p.Middle.Lighten(0.12f), 0.15f), b.Lit(p.Middle, 0.1f)), 474f,
            [new Wave(3, 30f, 0.6f + (0.15f * index), WaveShape.Bumps), new Wave(7, 8f, 0.2f)]);
        if (index == 1)
        {
            Oasis(b, 560f);
        }
        if (index == 4)
        {
            Tent(b, 600f, Backdrop.GroundTop);
        }
        for (var i = 0; i < 4; i++)
        {
            var x = 110f + (i * 260f) + ((Backdrop.Spread(i + index, 0.9f) - 0.5f) * 90f);
            // Cacti keep clear of the picture's landmark.
            var landmark = index switch { 0 or 3 => 560f, 1 => 560f, 2 => 720f, _ => 600f };
            // 560 lies between the pyramids at 470 and 640 and is also the centre of the oasis.
            // The third cactus starts from 630, just 70 away, so it is left out there.
            if (MathF.Abs(x - landmark) < 150f)
            {
                continue;
            }
            var height = 110f + (Backdrop.Spread(i + (3 * index), 0.35f) * 60f);
            // The lambda reads i, which a for loop shares between its passes, so Wrapped has to
            // call it before the loop moves on or the arm count would come from a later i.
            b.Wrapped(x, 60f, at => Saguaro(b, at, Backdrop.GroundTop + 2f, height, (i + index) % 2 == 0));
        }
        for (var i = 0; i < 5; i++)
        {
            var x = 40f + (i * 208f) + (Backdrop.Spread(i + index, 0.15f) * 50f);
            b.Wrapped(x, 40f, at => Scrub(b, at, (i + index) % 3));
        }
        // The ground goes on after the plants because cacti and scrub are rooted 2 below
        // GroundTop.
        b.Ground();
    }

    private static void MesaRock(Backdrop b, float x, float ground, float width, float height, float depth)
    {
        var half = width / 2f;
        var top = ground - height;
        b.Recipe.Polygon([new Vector2(x - half - 34f, ground + 10f), new Vector2(x - half - 6f, top + 18f), new Vector2(x - half, top), new Vector2(x + half, top),
            new Vector2(x + half + 8f, top + 18f), new Vector2(x + half + 30f, ground + 10f)], b.Lit(Mesa, depth));
        b.Recipe.Polygon([new Vector2(x + (half * 0.35f), top), new Vector2(x + half, top), new Vector2(x + half + 8f, top + 18f), new Vector2(x + half + 30f, ground + 10f),
            new Vector2(x + (half * 0.5f), ground + 10f)], b.Lit(MesaShade, depth));
        b.Recipe.Rect(x - half - 12f, top + (height * 0.45f), width + 30f, 5f, b.Lit(MesaShade, depth), opacity: 0.6f);
    }

    /// <summary>A pyramid with its lit left face, shaded right face and lines of stone courses.</summary>
    private static void Pyramid(Backdrop b, float x, float ground, float half, float depth)
    {
        var p = b.Scenery;
        var apex = new Vector2(x, ground - (half * 0.95f));
        var rim = new Outline(b.Lit(p.MiddleShade.Lighten(-0.25f), depth), 2f);
        // The whole triangle is laid down in the shaded colour, then the lit face covers its left
        // part. For x 640 and half 150 the lit base runs from 490 to 677.5, leaving shade up to
        // 790.
        b.Recipe.Polygon([apex, new Vector2(x + half, ground), new Vector2(x - half, ground)], b.Lit(p.AccentAlt.Lighten(-0.18f), depth), rim);
        b.Recipe.Polygon([apex, new Vector2(x + (half * 0.25f), ground), new Vector2(x - half, ground)], b.Lit(p.AccentAlt.Lighten(0.15f), depth));
        for (var course = 1; course < 6; course++)
        {
            // Courses 1 to 5 cut the height into six, leaving out the base and the point. t is the
            // share of the height reached, so course 3 gives 0.5 and a line half as wide as the
            // base. A half of zero would make t zero divided by zero.
            var y = ground - (course * (ground - apex.Y) / 6f);
            var t = (ground - y) / (ground - apex.Y);
            b.Recipe.Line(x - (half * (1f - t)), y, x + (half * (1f - t)), y, 2f, rim.Color, 0.45f);
        }
        // The gold cap spreads 0.09 of half where the sides have spread about 0.095, so it stays
        // inside the pyramid.
        b.Recipe.Polygon([apex, new Vector2(apex.X + (half * 0.09f), apex.Y + (half * 0.09f)), new Vector2(apex.X - (half * 0.09f), apex.Y + (half * 0.09f))],
            b.Lit(Palette.Gold, depth));
    }

    private static void StoneArch(Backdrop b, float x, float ground)
    {
        var rock = b.Lit(Mesa.Lighten(0.1f), 0.3f);
        var rim = new Outline(b.Lit(MesaShade.Lighten(-0.2f), 0.3f), 2.5f);
        var arc = new Vector2[14];
        for (var i = 0; i < arc.Length; i++)
        {
            // Dividing by Length - 1 lands the last of the 14 points on 360 degrees; dividing by
            // Length would stop one step short.
            arc[i] = IconKit.Polar(x, ground - 20f, 86f, 180f + (i * 180f / (arc.Length - 1)));
        }
        b.Recipe.Polyline(arc, 40f, rock, outline: rim);
        b.Recipe.Polyline(arc[2..9], 8f, b.Lit(Mesa.Lighten(0.35f), 0.3f), 0.7f);
    }

    private static void Oasis(Backdrop b, float x)
    {
        var water = b.Lit(Palette.Hex(0x4FC8E8), 0.05f);
        b.Recipe.Ellipse(x, 486f, 130f, 13f, water, new Outline(b.Lit(Palette.Hex(0x2A8FB8), 0.05f), 2.5f));
        b.Recipe.Line(x - 80f, 484f, x - 30f, 484f, 3f, Palette.White, 0.7f);
        Flora.Palm(b, x - 70f, 488f, 170f, -1f, Palette.Hex(0x4DBF6A), Palette.Hex(0x2F8A50));
        Flora.Palm(b, x + 60f, 490f, 130f, 1f, Palette.Hex(0x4DBF6A), Palette.Hex(0x2F8A50));
        for (var i = 0; i < 5; i++)
        {
            var rx = x - 120f + (i * 60f);
            b.Recipe.Line(rx, 492f, rx - 4f, 462f - ((i % 2) * 10f), 3f, b.Lit(Palette.Hex(0x6FA84A)));
        }
    }

    private static void Tent(Backdrop b, float x, float ground)
    {
        var cloth = b.Lit(Palette.Hex(0xE8C89A));
        var rim = new Outline(b.Lit(Palette.Hex(0x8A6A4A)), 2.5f);
        // This glow is painted before the cloth so it shows around the tent, while the lantern's
        // glow comes after the lantern and lies over it.
        b.Glow(x - 10f, ground - 30f, 110f, Palette.Hex(0xFFC060), 0.4f);
        b.Recipe.Polygon([new Vector2(x - 90f, ground), new Vector2(x, ground - 110f), new Vector2(x + 90f, ground)], cloth, rim);
        b.Recipe.Polygon([new Vector2(x - 22f, ground), new Vector2(x, ground - 70f), new Vector2(x + 22f, ground)], Palette.Hex(0xFFD98A));
        b.Recipe.Line(x, ground - 110f, x, ground - 130f, 3f, rim.Color).Polygon(b.Lit(Palette.Hex(0xE0584A)), x, ground - 130f, x + 18f, ground - 124f, x, ground - 118f);
        b.Recipe.Line(x + 70f, ground, x + 70f, ground - 54f, 3f, rim.Color)
            .RoundedRect(x + 62f, ground - 74f, 16f, 20f, 4f, Palette.Hex(0xFFE08A), rim);
        b.Glow(x + 70f, ground - 64f, 36f, Palette.Hex(0xFFD060), 0.55f);
    }

    /// <summary>A saguaro: a ribbed column with one or two bent arms and a pink flower on top.</summary>
    private static void Saguaro(Backdrop b, float x, float ground, float height, bool twoArms)
    {
        var p = b.Scenery;
        var green = b.Lit(p.Near);
        var shade = b.Lit(p.NearShade);
        var rim = new Outline(b.Lit(p.NearShade.Lighten(-0.35f)), ArtDirection.RimWidth);
        const float girth = 30f;
        // Draws a bar out to the elbow, then an upright over its end. side is -1 or 1, and Min
        // with Abs keeps the bar's width positive either way: at x 200 and reach 30 the left bar
        // runs from 168 to 202.
        void arm(float side, float joinY, float reach, float rise)
        {
            var elbowX = x + (side * reach);
            b.Recipe.RoundedRect(MathF.Min(x, elbowX) - 2f, joinY - 9f, MathF.Abs(elbowX - x) + 4f, 18f, 9f, shade, rim);
            b.Recipe.RoundedRect(elbowX - 9f, joinY - rise, 18f, rise + 9f, 9f, shade, rim);
            b.Recipe.RoundedRect(elbowX - 9f, joinY - rise, 11f, rise + 5f, 6f, green);
        }
        // Arms are drawn before the column so that it hides their inner ends. They top out at 0.8
        // and 0.88 of the height, below the crown.
        arm(-1f, ground - (height * 0.45f), 30f, height * 0.35f);
        if (twoArms)
        {
            arm(1f, ground - (height * 0.6f), 28f, height * 0.28f);
        }
        b.Recipe.RoundedRect(x - (girth / 2f), ground - height, girth, height, girth / 2f, shade, rim)
            .RoundedRect(x - (girth / 2f) + 2f, ground - height + 3f, girth * 0.62f, height - 3f, girth * 0.3f, green)
            .Line(x - 4f, ground - height + 14f, x - 4f, ground - 6f, 2f, b.Lit(p.Near.Lighten(0.25f)), 0.8f)
            .Line(x + 6f, ground - height + 14f, x + 6f, ground - 6f, 2f, shade, 0.8f);
        Flora.Flower(b, x, ground - height - 2f, 5f, b.Lit(p.Accent));
    }

    /// <summary>Small things on the sand: a barrel cactus, a bleached rock or a dry bush.</summary>
    private static void Scrub(Backdrop b, float x, int kind)
    {
        var p = b.Scenery;
        var ground = Backdrop.GroundTop + 2f;
        switch (kind)
        {
            case 0:
                b.Recipe.Ellipse(x, ground - 16f, 16f, 18f, b.Lit(p.NearShade), new Outline(b.Lit(p.NearShade.Lighten(-0.35f)), ArtDirection.RimWidth))
                    .Ellipse(x - 3f, ground - 18f, 10f, 15f, b.Lit(p.Near))
                    .Line(x, ground - 32f, x, ground - 3f, 2f, b.Lit(p.NearShade), 0.8f);
                Flora.Flower(b, x, ground - 34f, 4f, b.Lit(p.AccentAlt.Lighten(-0.1f)));
                break;
            case 1:
                b.Blob([new Vector3(x, ground - 12f, 16f), new Vector3(x + 18f, ground - 6f, 10f)], b.Lit(Palette.Hex(0xE8C8A0)), b.Lit(Palette.Hex(0xC49A72)),
                    b.Lit(Palette.Hex(0x9A7050)), highlight: false);
                break;
            default:
                var twig = b.Lit(Palette.Hex(0xA8804A));
                for (var i = -2; i <= 2; i++)
                {
                    // The twigs share one root and the outer tips hang lower: 22 up in the middle,
                    // 18 up at 9 to the side, 14 up at 18.
                    b.Recipe.Line(x, ground, x + (i * 9f), ground - 22f + (MathF.Abs(i) * 4f), 2.5f, twig);
                }
                break;
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// The order of the moods must match the index tests in Picture, which put the tent in the
        /// last one. Reading HotNoon from a nested class makes the outer fields initialise first;
        /// as an outer field placed above HotNoon, this would read an unset mood.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures =
            Backdrop.Series("desert", Palette.Desert, [Mood.Morning, HotNoon, Mood.Afternoon, Mood.Sunset, Mood.Night], Picture);
    }
}
