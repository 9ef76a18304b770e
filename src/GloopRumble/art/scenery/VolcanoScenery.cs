/*
 * Paints the five volcano backdrops and shares them as one list through an extension property on
 * GameArt. Reading that property initialises Drawn, which hands the moods and the Picture callback
 * to Backdrop.Series. Picture then builds one scene from back to front on the Backdrop it
 * receives, from sky and cones to ground, cracks and embers. The helpers keep no state and draw
 * straight onto that Backdrop, so the order of calls decides what covers what. Scatter comes from
 * Backdrop.Spread, fed with loop and picture numbers rather than a random source.
 */
using System.Numerics;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The volcano: a smoking cone with lava running down it under a red sky, black rock spires, basalt
/// boulders split by glowing cracks, and embers in the air. The five moods run from a smouldering haze
/// to an ember-lit night; each picture adds its own fire: lava streams, twin cones under ash, a lava lake,
/// an eruption throwing rocks, and cracks glowing in the dark.
/// </summary>
internal static class VolcanoScenery
{
    private static readonly Mood Smoulder = new(
        Palette.Hex(0x2A0E12), Palette.Hex(0x5A1E1E), Palette.Hex(0xC0452A),
        Palette.Hex(0xFFD8CC), Palette.Hex(0x7A3A30), 0.5f,
        SkyBody.None, default, 0f, default,
        Stars: 0, Clouds: 3, Palette.Hex(0x3A2A2E), 0.9f);

    private static readonly Mood Ash = new(
        Palette.Hex(0x3A3440), Palette.Hex(0x6A5A5E), Palette.Hex(0xB0806A),
        Palette.Hex(0xE8DCDC), Palette.Hex(0x8A7270), 0.6f,
        SkyBody.Sun, new Vector2(830f, 240f), 28f, Palette.Hex(0xFF9A6A),
        Stars: 0, Clouds: 4, Palette.Hex(0x5A4E52), 0.9f);

    private static readonly Mood Eruption = new(
        Palette.Hex(0x3A0A10), Palette.Hex(0xA0281E), Palette.Hex(0xFF8A2A),
        Palette.Hex(0xFFD0B8), Palette.Hex(0xC0502A), 0.45f,
        SkyBody.None, default, 0f, default,
        Stars: 0, Clouds: 2, Palette.Hex(0x4A2A2A), 0.9f);

    /// <summary>
    /// With Clouds at 0, the cloud colour and strength after it stay at their defaults; adding
    /// clouds here means supplying both.
    /// </summary>
    private static readonly Mood EmberNight = new(
        Palette.Hex(0x0A0508), Palette.Hex(0x2A0A10), Palette.Hex(0x6A1A14),
        Palette.Hex(0xB8A0A8), Palette.Hex(0x3A1418), 0.55f,
        SkyBody.Moon, new Vector2(800f, 220f), 28f, Palette.Hex(0xFFB08A),
        Stars: 22, Clouds: 0, default, 0f);

    private static readonly Mood FireDawn = new(
        Palette.Hex(0x3A1F4A), Palette.Hex(0xA04A5A), Palette.Hex(0xFFA04A),
        Palette.Hex(0xFFE0D0), Palette.Hex(0xB0606A), 0.55f,
        SkyBody.Sun, new Vector2(820f, 300f), 40f, Palette.Hex(0xFFD080),
        Stars: 0, Clouds: 3, Palette.Hex(0x6A3A48), 0.85f);

    /// <summary>
    /// Both lava colours are drawn as they are, without b.Lit, so the fire keeps its colours in
    /// every mood while rock and smoke are tinted.
    /// </summary>
    private static readonly Color Lava = Palette.Hex(0xFF7A1A);
    private static readonly Color LavaHot = Palette.Hex(0xFFE45C);
    private static readonly Color Smoke = Palette.Hex(0x4A3E44);

    extension(GameArt art)
    {
        /// <summary>The five volcano pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> VolcanoPictures => Drawn.Pictures;
    }

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 120f, cloudBottom: 230f);
        switch (index)
        {
            // The smaller cone goes first because the two overlap: it spans x 70 to 530 at its
            // foot and the nearer one 390 to 890.
            case 1:
                Cone(b, 300f, 180f, 230f, 0.75f, streams: 1);
                Cone(b, 640f, 300f, 250f, 0.5f, streams: 2);
                break;
            case 3:
                Cone(b, 480f, 320f, 280f, 0.5f, streams: 3);
                FlyingRocks(b, 480f, 230f);
                break;
            default:
                // Pictures 0, 2 and 4 share this case, with the cone at x 420, 540 and 660; only 4
                // gets a third stream.
                Cone(b, 420f + (index * 60f), 300f, 260f, 0.5f, streams: index == 4 ? 3 : 2);
                break;
        }
        // The phase moves the nine peaks by 0.15 of a repeat per picture, so the pictures don't
        // share one skyline.
        b.Ridge(b.Lit(p.Middle.Lighten(0.1f), 0.35f), 478f, [new Wave(9, 44f, 0.15f * index, WaveShape.Peaks), new Wave(4, 22f, 0.3f, WaveShape.Peaks)]);
        if (index == 2)
        {
            LavaLake(b);
        }
        for (var i = 0; i < 6; i++)
        {
            var x = 70f + (i * 173f) + (Backdrop.Spread(i + index, 0.3f) * 60f);
            var size = 0.8f + (Backdrop.Spread(i, 0.6f + (0.1f * index)) * 0.6f);
            // Boulder must use the x passed to the callback, not the outer one. The margin of 60 *
            // size exceeds the boulder's own reach of 1.4 * 24 * size, about 34 * size, to either
            // side.
            b.Wrapped(x, 60f * size, at => Boulder(b, at, size, (i + index) % 2 == 0));
        }
        // Comes after the boulders, whose undersides reach 0.4 of their radius below GroundTop, so
        // they look sunk in; the cracks lie on the ground and must follow it.
        b.Ground();
        Cracks(b);
        Embers(b, index);
    }

    /// <summary>A cone with slightly hollow sides, a glowing crater and lava running down, smoke rising above.</summary>
    private static void Cone(Backdrop b, float x, float height, float halfBase, float depth, int streams)
    {
        var p = b.Scenery;
        var foot = 470f;
        var top = foot - height;
        var crater = halfBase * 0.2f;
        const int steps = 8;
        var side = new Vector2[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The power above 1 hollows the slope. With halfBase 280 the crater is 56, and halfway
            // down the side is about 130 from the centre, where a straight slope would give 168.
            var spread = crater + ((halfBase - crater) * MathF.Pow(t, 1.6f));
            var y = top + (t * height);
            side[i] = new Vector2(x - spread, y);
            // Filling the right side from the array's end makes the outline run down the left and
            // back up the right; filled in the same direction, the polygon would cross itself.
            side[side.Length - 1 - i] = new Vector2(x + spread, y);
        }
        b.Glow(x, top, crater * 3f, Lava, 0.5f);
        b.Recipe.Polygon(side, Fill.Linear(new Vector2(x - halfBase, top), new Vector2(x + halfBase, foot), b.Lit(p.Far.Lighten(0.12f), depth), b.Lit(p.Far.Lighten(-0.2f), depth)));
        b.Recipe.Ellipse(x, top + 2f, crater, 7f, Fill.Vertical(top - 5f, top + 9f, LavaHot, Lava));
        for (var s = 0; s < streams; s++)
        {
            // Streams start at -0.6, 0 and +0.6 of the crater's radius, so three is the limit: a
            // fourth would start at 1.2, outside the crater.
            var start = x - (crater * 0.6f) + (s * crater * 0.6f);
            // Centres the fan: three streams bend by -0.4, 0 and 0.4, two by -0.2 and 0.2, and a
            // single one by 0.
            var bend = (s - ((streams - 1) / 2f)) * 0.4f;
            var stream = new Vector2[6];
            for (var i = 0; i < stream.Length; i++)
            {
                var t = i / 5f;
                stream[i] = new Vector2(start + (bend * halfBase * t) + (10f * MathF.Sin(t * 9f + s)), top + 4f + (t * height * (0.55f + (0.1f * s))));
            }
            // The hot core follows just the first four of six points, so each stream cools to
            // plain orange towards its tip.
            b.Recipe.Polyline(stream, 9f, Lava, 0.9f).Polyline(stream[..4], 4f, LavaHot, 0.9f);
        }
        // A column of smoke billowing up and drifting right.
        var puffs = new Vector3[6];
        for (var i = 0; i < puffs.Length; i++)
        {
            puffs[i] = new Vector3(x + (i * 16f) + (MathF.Sin(i * 1.7f) * 10f), top - 16f - (i * 28f), 16f + (i * 6f));
        }
        b.Blob(puffs, b.Lit(Smoke.Lighten(0.25f), depth * 0.6f), b.Lit(Smoke, depth * 0.6f), highlight: false);
    }

    private static void FlyingRocks(Backdrop b, float x, float y)
    {
        (float Dx, float Dy, float R)[] rocks = [(-120f, -30f, 12f), (90f, -60f, 14f), (180f, 10f, 9f), (-200f, 30f, 10f)];
        foreach (var (dx, dy, r) in rocks)
        {
            var at = new Vector2(x + dx, y + dy);
            // The trail points back towards the blast and down, and is 40 long at any distance: a
            // rock at dx -120 gets about (38, 13). The fixed 40 in y also keeps the vector from
            // being zero, which Normalize can't handle.
            var back = Vector2.Normalize(new Vector2(-dx, 40f)) * 40f;
            b.Recipe.Line(at.X, at.Y, at.X + back.X, at.Y + back.Y, r * 1.4f, Lava, 0.6f);
            b.Recipe.Circle(at.X, at.Y, r, b.Lit(b.Scenery.Middle), new Outline(Lava, 2.5f));
        }
    }

    private static void LavaLake(Backdrop b)
    {
        b.Recipe.Rect(-24f, 468f, Backdrop.Width + 48f, 40f, Fill.Vertical(468f, 500f, LavaHot, Lava));
        b.Mist(466f, 24f, Lava, 0.6f);
        for (var i = 0; i < 12; i++)
        {
            var x = 40f + (Backdrop.Spread(i, 0.27f) * (Backdrop.Width - 80f));
            b.Recipe.Ellipse(x, 480f + (Backdrop.Spread(i, 0.6f) * 12f), 12f, 3f, Palette.Hex(0xFFF4B0), opacity: 0.8f);
        }
    }

    /// <summary>A basalt boulder, lit dimly from the top left, split by a glowing crack.</summary>
    private static void Boulder(Backdrop b, float x, float size, bool cracked)
    {
        var p = b.Scenery;
        var r = 24f * size;
        var y = Backdrop.GroundTop - (r * 0.4f);
        b.Blob([new Vector3(x - (r * 0.7f), y + (r * 0.1f), r * 0.7f), new Vector3(x, y - (r * 0.25f), r), new Vector3(x + (r * 0.8f), y + (r * 0.15f), r * 0.6f)],
            b.Lit(p.Near.Lighten(0.1f)), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.4f)), highlight: false);
        if (cracked)
        {
            // The lowest point, y + 0.4r, is exactly GroundTop, so the ground drawn later doesn't
            // cut the crack short.
            b.Recipe.Polyline([new Vector2(x - (r * 0.2f), y - (r * 0.9f)), new Vector2(x + (r * 0.05f), y - (r * 0.4f)), new Vector2(x - (r * 0.15f), y),
                new Vector2(x + (r * 0.1f), y + (r * 0.4f))], 3.5f, Lava);
        }
    }

    /// <summary>Lava glowing through cracks in the rock below the ground line.</summary>
    private static void Cracks(Backdrop b)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 80f + (i * 170f) + (Backdrop.Spread(i, 0.4f) * 40f);
            var y = 560f + (Backdrop.Spread(i, 0.7f, 0.7548777f) * 110f);
            Vector2[] crack = [new(x - 40f, y), new(x - 14f, y - 8f), new(x + 6f, y + 4f), new(x + 38f, y - 6f)];
            // The wide, faint stroke goes under the thin, hot one to make a halo.
            b.Recipe.Polyline(crack, 9f, Lava, 0.35f).Polyline(crack, 3.5f, LavaHot);
        }
    }

    private static void Embers(Backdrop b, int index)
    {
        for (var i = 0; i < 20; i++)
        {
            // The picture number changes only the x scatter; the heights repeat in all five
            // pictures.
            var x = 20f + (Backdrop.Spread(i, 0.13f + (0.11f * index)) * (Backdrop.Width - 40f));
            var y = 220f + (Backdrop.Spread(i, 0.5f, 0.7548777f) * 260f);
            b.Glow(x, y, 9f, Lava, 0.6f);
            b.Recipe.Circle(x, y, 2f, LavaHot);
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// Kept in a nested class so that using the outer class alone doesn't build the pictures;
        /// they are made once and shared by every GameArt. The list order sets the order of the
        /// stages.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures =
            Backdrop.Series("volcano", Palette.Volcano, [Smoulder, Ash, Eruption, FireDawn, EmberNight], Picture);
    }
}
