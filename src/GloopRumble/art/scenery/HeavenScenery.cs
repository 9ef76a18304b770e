/*
 * Draws the heaven backdrops and offers them as sprites through an extension property on GameArt.
 * It defines its own five moods, and the nested Drawn class passes them with the Picture method to
 * Backdrop.Series. Picture works from back to front: sky, far bank of cloud, landmark, near bank,
 * columns, puffs, ground and sparkles, with the index choosing the landmark. Column serves both
 * the free-standing columns and the Temple, so a change to its proportions shows in both places.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// Heaven: a floor of cloud, banks of cloud to the horizon under pastel skies, marble columns with
/// golden capitals, and rainbows. Each picture adds its wonder: a rainbow at dawn, a temple in bright
/// day, a golden gate in golden light, floating islands in a rose sky, and drifting lanterns by starlight.
/// </summary>
internal static class HeavenScenery
{
    /// <summary>
    /// Stars and Clouds are named yet followed by positional arguments, which C# allows only while
    /// each name sits in its own parameter position, so keep the order when editing.
    /// </summary>
    private static readonly Mood Dawn = new(
        Palette.Hex(0xFFB8D8), Palette.Hex(0xFFDCEA), Palette.Hex(0xFFF4D8),
        Palette.Hex(0xFFF8F8), Palette.Hex(0xFFEFF4), 0.5f,
        SkyBody.Sun, new Vector2(250f, 270f), 34f, Palette.Hex(0xFFF0B0),
        Stars: 0, Clouds: 4, Palette.Hex(0xFFFFFF), 1f);

    private static readonly Mood Bright = new(
        Palette.Hex(0x8ED8FF), Palette.Hex(0xC8ECFF), Palette.Hex(0xFFFFFF),
        Palette.Hex(0xFFFFFF), Palette.Hex(0xF0F8FF), 0.5f,
        SkyBody.Sun, new Vector2(820f, 230f), 38f, Palette.Hex(0xFFF8D0),
        Stars: 0, Clouds: 5, Palette.Hex(0xFFFFFF), 1f);

    private static readonly Mood Golden = new(
        Palette.Hex(0xFFCB5A), Palette.Hex(0xFFE6A0), Palette.Hex(0xFFF6DA),
        Palette.Hex(0xFFF4E0), Palette.Hex(0xFFF0C8), 0.5f,
        SkyBody.Sun, new Vector2(230f, 260f), 40f, Palette.Hex(0xFFFFFF),
        Stars: 0, Clouds: 4, Palette.Hex(0xFFF8E0), 1f);

    private static readonly Mood Rose = new(
        Palette.Hex(0xB896F0), Palette.Hex(0xF0B0D8), Palette.Hex(0xFFD8C8),
        Palette.Hex(0xFFEEF4), Palette.Hex(0xF8D0E0), 0.55f,
        SkyBody.Sun, new Vector2(520f, 320f), 44f, Palette.Hex(0xFFE8B0),
        Stars: 0, Clouds: 4, Palette.Hex(0xFFE0F0), 1f);

    private static readonly Mood Starlit = new(
        Palette.Hex(0x3A3A8A), Palette.Hex(0x7A6AC0), Palette.Hex(0xC8A8E8),
        Palette.Hex(0xD8D4FF), Palette.Hex(0xA898D8), 0.5f,
        SkyBody.Moon, new Vector2(300f, 230f), 30f, Palette.Hex(0xFFFFF0),
        Stars: 50, Clouds: 3, Palette.Hex(0xB8A8E8), 0.9f);

    /// <summary>
    /// Listed from the outermost band inwards. Rainbow draws one arc per entry, so more colours
    /// mean a smaller innermost arc.
    /// </summary>
    private static readonly Color[] RainbowBands =
    [
        Palette.Hex(0xFF6B6B), Palette.Hex(0xFFA94D), Palette.Hex(0xFFE066), Palette.Hex(0x69DB7C), Palette.Hex(0x4DABF7), Palette.Hex(0x9775FA),
    ];

    extension(GameArt art)
    {
        /// <summary>The five heaven pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> HeavenPictures => Drawn.Pictures;
    }

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 130f, cloudBottom: 270f);
        // The rainbow and the islands are painted before the cloud bank, which then covers
        // whatever reaches into it.
        if (index == 0)
        {
            Rainbow(b, 560f, 470f, 250f);
        }
        if (index == 3)
        {
            FloatingIsland(b, 250f, 250f, 1f);
            FloatingIsland(b, 780f, 200f, 0.7f);
        }
        var bank = b.Lit(p.Far, 0.5f);
        b.Ridge(Fill.Vertical(330f, 440f, bank, b.Lit(p.NearShade, 0.5f)), 430f,
            [new Wave(6, 50f, 0.1f * index, WaveShape.Bumps), new Wave(13, 18f, 0.3f, WaveShape.Bumps)]);
        // Temple and gate go between the two banks, so the nearer one, drawn next, can hide their
        // footing.
        switch (index)
        {
            case 1:
                Temple(b, 560f, 470f);
                break;
            case 2:
                Gate(b, 600f, 476f);
                break;
            default:
                break;
        }
        b.Ridge(Fill.Vertical(420f, 480f, b.Lit(p.Near, 0.25f), b.Lit(p.NearShade, 0.2f)), 470f,
            [new Wave(8, 26f, 0.5f + (0.1f * index), WaveShape.Bumps), new Wave(3, 12f, 0.2f)]);
        for (var i = 0; i < 4; i++)
        {
            var x = 110f + (i * 260f) + ((Backdrop.Spread(i + index, 0.45f) - 0.5f) * 70f);
            // No column comes near -1000, so pictures without temple or gate keep all four. With
            // the temple at 560, the third column starts from 630, falls inside the 170 gap and is
            // skipped.
            var landmark = index switch { 1 => 560f, 2 => 600f, _ => -1000f };
            if (MathF.Abs(x - landmark) < 170f)
            {
                continue;
            }
            var height = 120f + (Backdrop.Spread(i + (2 * index), 0.3f) * 70f);
            // Picture 0 breaks column 1, and picture 1 breaks columns 0 and 3. In picture 2 only
            // column 2 qualifies, and the gate has already pushed that one out, so the columns
            // left are whole.
            var broken = (i + index) % 3 == 1;
            b.Wrapped(x, 40f, at => Column(b, at, 486f, height, broken, 0.15f));
        }
        for (var i = 0; i < 6; i++)
        {
            var x = 60f + (i * 173f) + (Backdrop.Spread(i + index, 0.85f) * 50f);
            var r = 20f + (Backdrop.Spread(i, 0.2f + (0.1f * index)) * 14f);
            // The side lobes reach 1.6 r from the centre, inside the 2.2 r passed to Wrapped. The
            // puffs come after the columns so that they gather in front of the column feet.
            b.Wrapped(x, r * 2.2f, at => b.Blob([new Vector3(at - (r * 0.9f), 496f, r * 0.7f), new Vector3(at, 490f - (r * 0.3f), r), new Vector3(at + (r * 0.9f), 496f, r * 0.65f)],
                b.Lit(p.Near), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.15f))));
        }
        if (index == 4)
        {
            Lanterns(b);
        }
        b.Ground(stones: false);
        Twinkles(b, index);
    }

    private static void Rainbow(Backdrop b, float x, float y, float radius)
    {
        for (var i = 0; i < RainbowBands.Length; i++)
        {
            // A band is 12 wide but the radius shrinks by 11, and the overlap of 1 leaves no gap.
            // From 250, the six radii run down to 195.
            b.Recipe.Arc(x, y, radius - (i * 11f), 180f, 180f, 12f, b.Lit(RainbowBands[i], 0.2f), 0.75f);
        }
    }

    /// <summary>A marble column on a plinth under a golden capital; a broken one stops short with a jagged top.</summary>
    private static void Column(Backdrop b, float x, float ground, float height, bool broken, float depth)
    {
        var p = b.Scenery;
        var marble = b.Lit(p.Trunk.Lighten(0.3f), depth);
        var marbleShade = b.Lit(p.Trunk.Lighten(-0.12f), depth);
        var gold = b.Lit(p.Middle, depth);
        var rim = new Outline(b.Lit(p.MiddleShade.Lighten(-0.2f), depth), 2.5f);
        const float half = 18f;
        var top = ground - height;
        b.Recipe.Rect(x - half - 8f, ground - 14f, (2f * half) + 16f, 16f, gold, rim);
        if (broken)
        {
            // A broken shaft loses the top 35 percent of its height: with height 140 and ground
            // 486 it starts around 395 instead of 346. The early return below then leaves out
            // flutes and capital.
            var shaftTop = top + (height * 0.35f);
            b.Recipe.Polygon([new Vector2(x - half, ground - 14f), new Vector2(x - half, shaftTop + 8f), new Vector2(x - 6f, shaftTop), new Vector2(x + 4f, shaftTop + 12f),
                new Vector2(x + half, shaftTop - 4f), new Vector2(x + half, ground - 14f)], marbleShade, rim);
            b.Recipe.Rect(x - half + 2f, shaftTop + 10f, half, ground - shaftTop - 24f, marble);
            return;
        }
        // The shaft stops at ground - 14, where the plinth begins. height has to exceed 34, or the
        // lit strip gets no positive size.
        b.Recipe.Rect(x - half, top + 16f, 2f * half, height - 30f, marbleShade, rim)
            .Rect(x - half + 2f, top + 18f, half, height - 34f, marble);
        for (var flute = -1; flute <= 1; flute++)
        {
            b.Recipe.Line(x + (flute * 9f), top + 22f, x + (flute * 9f), ground - 20f, 2f, rim.Color, 0.35f);
        }
        b.Recipe.Rect(x - half - 10f, top, (2f * half) + 20f, 16f, gold, rim)
            .Circle(x - half - 8f, top + 12f, 6f, gold, rim).Circle(x + half + 8f, top + 12f, 6f, gold, rim);
    }

    /// <summary>A little temple: four columns under a golden roof with a pediment.</summary>
    private static void Temple(Backdrop b, float x, float ground)
    {
        var p = b.Scenery;
        var rim = new Outline(b.Lit(p.MiddleShade.Lighten(-0.2f), 0.3f), 2.5f);
        b.Recipe.Rect(x - 150f, ground - 12f, 300f, 14f, b.Lit(p.Trunk.Lighten(0.2f), 0.3f), rim);
        for (var i = 0; i < 4; i++)
        {
            // The columns stand 36 and 108 to either side of x. With feet at ground - 10 and a
            // height of 150 they end at ground - 160, which is the value of top below, so change
            // these numbers together.
            Column(b, x - 108f + (i * 72f), ground - 10f, 150f, broken: false, 0.3f);
        }
        var top = ground - 160f;
        b.Recipe.Rect(x - 150f, top - 14f, 300f, 16f, b.Lit(p.Middle, 0.3f), rim)
            .Polygon([new Vector2(x - 160f, top - 14f), new Vector2(x, top - 78f), new Vector2(x + 160f, top - 14f)], b.Lit(p.Middle, 0.3f), rim)
            .Polygon([new Vector2(x - 120f, top - 20f), new Vector2(x, top - 66f), new Vector2(x + 120f, top - 20f)], b.Lit(p.AccentAlt, 0.3f));
        b.Recipe.Star(x, top - 38f, 14f, 6f, 5, b.Lit(Palette.Gold, 0.3f), rim);
    }

    /// <summary>The golden gate: two pillars and an arch of bars, glowing from behind.</summary>
    private static void Gate(Backdrop b, float x, float ground)
    {
        var p = b.Scenery;
        var gold = b.Lit(p.Middle, 0.3f);
        var rim = new Outline(b.Lit(p.MiddleShade.Lighten(-0.25f), 0.3f), 2.5f);
        b.Glow(x, ground - 120f, 170f, Palette.White, 0.7f);
        var arch = new Vector2[16];
        for (var i = 0; i < arch.Length; i++)
        {
            // Fifteen steps of 12 degrees make the half circle, so a different number of points
            // needs a different step.
            arch[i] = IconKit.Polar(x, ground - 150f, 80f, 180f + (i * 12f));
        }
        for (var bar = -3; bar <= 3; bar++)
        {
            var bx = x + (bar * 20f);
            // 6400 is the arch radius of 80 squared, so the root gives the arch's height over a
            // bar: 80 in the middle, about 52.9 at the outer bars. The factor 0.95 ends the bars
            // just short of the arch line, where the stroke drawn next covers them. Max keeps the
            // root valid should a bar be placed beyond 80.
            var barTop = ground - 150f - (MathF.Sqrt(MathF.Max(0f, 6400f - (bx - x) * (bx - x))) * 0.95f);
            b.Recipe.Line(bx, ground - 4f, bx, barTop, 5f, gold);
        }
        b.Recipe.Polyline(arch, 12f, gold, outline: rim);
        // The pillars span 72 to 100 on either side, so they cover the ends of the arch at 80.
        b.Recipe.Rect(x - 100f, ground - 190f, 28f, 192f, gold, rim).Rect(x + 72f, ground - 190f, 28f, 192f, gold, rim)
            .Circle(x - 86f, ground - 200f, 14f, gold, rim).Circle(x + 86f, ground - 200f, 14f, gold, rim);
    }

    private static void FloatingIsland(Backdrop b, float x, float y, float size)
    {
        var rock = b.Lit(Palette.Hex(0xC8B0E0), 0.4f);
        var rim = new Outline(b.Lit(Palette.Hex(0x8A70B0), 0.4f), 2f);
        // Rock, waterfall and tree follow size, while the turf stays 16 thick on small islands
        // too.
        var w = 90f * size;
        b.Recipe.Polygon([new Vector2(x - w, y), new Vector2(x + w, y), new Vector2(x + (w * 0.4f), y + (w * 0.5f)), new Vector2(x, y + (w * 0.9f)), new Vector2(x - (w * 0.5f), y + (w * 0.45f))], rock, rim);
        b.Recipe.RoundedRect(x - w - 4f, y - 10f, (2f * w) + 8f, 16f, 8f, b.Lit(Palette.Hex(0x8FE08A), 0.4f), rim);
        // The water falls to 1.3 w, past the rock's tip at 0.9 w, so it ends in open air.
        b.Recipe.Line(x + (w * 0.5f), y + 4f, x + (w * 0.5f), y + (w * 1.3f), 6f * size, b.Lit(Palette.Hex(0xBFEFFF), 0.4f), 0.8f);
        Flora.RoundTree(b, x - (w * 0.3f), y - 6f, 80f * size, 0.4f);
    }

    private static void Lanterns(Backdrop b)
    {
        var glow = Palette.Hex(0xFFC870);
        for (var i = 0; i < 7; i++)
        {
            var x = 70f + (i * 150f) + (Backdrop.Spread(i, 0.3f) * 40f);
            var y = 280f + (Backdrop.Spread(i, 0.6f, 0.7548777f) * 150f);
            b.Glow(x, y, 34f, glow, 0.55f);
            b.Recipe.RoundedRect(x - 8f, y - 11f, 16f, 22f, 6f, Palette.Hex(0xFFE4A8), new Outline(Palette.Hex(0xD08A3A), 1.5f));
        }
    }

    private static void Twinkles(Backdrop b, int index)
    {
        for (var i = 0; i < 12; i++)
        {
            // index enters only the x formula, so the sparkles keep their heights and sizes from
            // picture to picture and shift sideways.
            var x = 30f + (Backdrop.Spread(i, 0.19f + (0.1f * index)) * (Backdrop.Width - 60f));
            var y = 300f + (Backdrop.Spread(i, 0.4f, 0.7548777f) * 170f);
            IconKit.Sparkle(b.Recipe, x, y, 5f + (Backdrop.Spread(i, 0.8f) * 4f), Palette.Hex(0xFFF6C0), 0.9f);
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// The list order gives each mood its index, so Golden must stay third to light the gate.
        /// Reading the moods here also makes the outer class set its static fields, RainbowBands
        /// included, before Picture needs them.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures =
            Backdrop.Series("heaven", Palette.Heaven, [Dawn, Bright, Golden, Rose, Starlit], Picture);
    }
}
