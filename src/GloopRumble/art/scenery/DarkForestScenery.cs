/*
 * Paints the five dark forest pictures and offers them as one shared list. The nested holder
 * passes Backdrop.Series five moods declared here, and a mood's place in that list is the index
 * the painter receives, so moods and the index checks must stay in step. Each picture is built
 * back to front on one recipe: sky, two ridges, crooked trees, the feature for that index,
 * undergrowth, ground, and glowing motes on top. Most things take their colours through Lit, while
 * lamps, eyes, mushrooms and wisps mostly skip it and so keep their brightness under dark moods.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The dark forest: a spiky skyline of conifers under a violet sky, crooked purple trees with hollows
/// where eyes glint, and mushrooms that glow cyan and pink. It is never quite day here, so its five
/// moods run from dusk to an eerie green glow; each picture adds a lantern, bats, fog and a ruined arch,
/// a watchful hollow tree, or will-o'-the-wisps.
/// </summary>
internal static class DarkForestScenery
{
    /// <summary>
    /// Also sets the spacing, 1040 / 4 = 260 pixels. More slots would keep the trees evenly spread
    /// but crowd their crowns, which are over 200 pixels wide.
    /// </summary>
    private const int TreeSlots = 4;

    /// <summary>
    /// With SkyBody.None, Sky draws no sun or moon and ignores the place, radius and colour, so
    /// defaults do. Stars and Clouds are named but must stay in position, since unnamed arguments
    /// follow them.
    /// </summary>
    private static readonly Mood Dusk = new(
        Palette.Hex(0x2A1850), Palette.Hex(0x5B2C83), Palette.Hex(0xC0569B),
        Palette.Hex(0xE0D0FF), Palette.Hex(0x7A4A9A), 0.55f,
        SkyBody.None, default, 0f, default,
        Stars: 12, Clouds: 2, Palette.Hex(0x8A4A9A), 0.8f);

    /// <summary>
    /// The moon's place is tied to the bats, which Picture draws around the same point, 700 and
    /// 250, so the largest one crosses the moon's left edge. Move both together.
    /// </summary>
    private static readonly Mood Moonrise = new(
        Palette.Hex(0x140E33), Palette.Hex(0x2E1F5E), Palette.Hex(0x6B4A9E),
        Palette.Hex(0xC8C0F0), Palette.Hex(0x4E3A80), 0.5f,
        SkyBody.Moon, new Vector2(700f, 250f), 50f, Palette.Hex(0xEFF7D8),
        Stars: 30, Clouds: 0, Palette.Hex(0x4A3A7A), 0.6f);

    private static readonly Mood Fog = new(
        Palette.Hex(0x1F2444), Palette.Hex(0x3A4A6E), Palette.Hex(0x7FA0B0),
        Palette.Hex(0xD0E0F0), Palette.Hex(0x7FA0B0), 0.65f,
        SkyBody.None, default, 0f, default,
        Stars: 0, Clouds: 3, Palette.Hex(0x5A6A8A), 0.7f);

    /// <summary>
    /// With no clouds, Backdrop.Clouds returns before it reads the cloud colour, which may
    /// therefore be left at its default.
    /// </summary>
    private static readonly Mood WitchingHour = new(
        Palette.Hex(0x0B0820), Palette.Hex(0x1E1440), Palette.Hex(0x3E2A66),
        Palette.Hex(0xA8A0D8), Palette.Hex(0x2E2252), 0.5f,
        SkyBody.Moon, new Vector2(260f, 215f), 30f, Palette.Hex(0xF4F1D6),
        Stars: 48, Clouds: 0, default, 0f);

    private static readonly Mood EerieGlow = new(
        Palette.Hex(0x1A0F30), Palette.Hex(0x3A1F55), Palette.Hex(0x2E8F7A),
        Palette.Hex(0xC8F0E0), Palette.Hex(0x3A6A6A), 0.55f,
        SkyBody.None, default, 0f, default,
        Stars: 20, Clouds: 2, Palette.Hex(0x3A2A5A), 0.8f);

    extension(GameArt art)
    {
        /// <summary>The five dark forest pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> DarkForestPictures => Drawn.Pictures;
    }

    /// <summary>
    /// Called by Backdrop.Series. The index decides the extras and also feeds the scatter, so trees
    /// and bushes stand and lean differently from picture to picture.
    /// </summary>
    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 140f, cloudBottom: 260f);
        if (index == 1)
        {
            Bats(b, 700f, 250f);
        }
        // The index enters only the peaked wave, giving each picture its own treetops over the
        // same broad swell. The back ridge takes depth 0.8 against 0.45 for the nearer one, so it
        // fades further into the haze.
        b.Ridge(b.Lit(p.Far.Lighten(0.15f), 0.8f), 405f, [new Wave(11, 50f, 0.2f * index, WaveShape.Peaks), new Wave(3, 34f, 0.4f)]);
        b.Ridge(b.Lit(p.Far, 0.45f), 445f, [new Wave(17, 34f, 0.1f + (0.3f * index), WaveShape.Peaks), new Wave(2, 20f, 0.7f)]);
        if (index == 2)
        {
            // The first of two fog layers. This one lies behind the trees, the one after the arch
            // in front of them, so trees and arch stand inside the fog.
            b.Mist(420f, 40f, b.Mood.Haze, 0.7f);
        }
        for (var i = 0; i < TreeSlots; i++)
        {
            // Slot centres lie at 130, 390, 650 and 910, and the scatter moves a tree at most 40
            // pixels. In picture 0 the first stands at 130 + (0.2 - 0.5) * 80 = 106, so it is
            // drawn again at 1146.
            var x = 130f + (i * (Backdrop.Width / (float)TreeSlots)) + ((Backdrop.Spread(i + index, 0.2f) - 0.5f) * 80f);
            var height = 230f + (Backdrop.Spread(i + (2 * index), 0.5f) * 60f);
            var hollow = index == 3 && i == 1;
            // The lambda captures the loop's own i, which is right only because Wrapped calls it
            // at once; a call put off until later would see i after it had moved on. The 160 must
            // cover the crown, which reaches about 134 pixels from x.
            b.Wrapped(x, 160f, at => CrookedTree(b, at, 482f, height, (i + index) % 2 == 0 ? 1f : -1f, hollow));
        }
        switch (index)
        {
            case 0:
                Lantern(b, 520f, 492f);
                break;
            case 2:
                Arch(b, 560f, 490f);
                b.Mist(470f, 30f, b.Mood.Haze, 0.55f);
                break;
            case 4:
                Wisps(b);
                break;
            default:
                break;
        }
        for (var i = 0; i < 6; i++)
        {
            var x = 60f + (i * 173f) + (Backdrop.Spread(i + index, 0.6f) * 50f);
            // The size runs from 0.8 to 1.3, and the wrap distance below grows with it: the widest
            // mushroom glow reaches about 82 pixels times size, inside the 100 allowed.
            var size = 0.8f + (Backdrop.Spread(i, 0.9f + (0.1f * index)) * 0.5f);
            b.Wrapped(x, 100f * size, at => Undergrowth(b, at, size, (i + index) % 3));
        }
        b.Ground(stones: false);
        // Drawn after everything else so the motes float in front. They end above row 500 and so
        // never light the ground.
        Spores(b, index);
    }

    /// <summary>A bent tree tapering from a wide foot, bare branches curling out, a drooping violet crown.</summary>
    private static void CrookedTree(Backdrop b, float x, float ground, float height, float lean, bool hollow)
    {
        var p = b.Scenery;
        var bark = b.Lit(p.Trunk.Lighten(0.15f), 0.2f);
        var barkShade = b.Lit(p.Trunk, 0.2f);
        const int steps = 10;
        // One closed outline: the left side fills points 0 to 10 going up, the right side points
        // 21 to 11, so the polygon comes back down without crossing itself.
        var trunk = new Vector2[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var centre = x + (lean * 26f * MathF.Sin(t * MathF.PI * 0.9f));
            // Half the trunk's width shrinks from 22 to 8, with a flare below t = 0.15. Only the
            // first two samples get it: 22 + 9 = 31 at the foot, 23.6 at the next, then 19.2
            // without it.
            var half = 22f - (14f * t) + (t < 0.15f ? (0.15f - t) * 60f : 0f);
            var y = ground - (t * height * 0.8f);
            trunk[i] = new Vector2(centre - half, y);
            trunk[trunk.Length - 1 - i] = new Vector2(centre + half, y);
        }
        b.Recipe.Polygon(trunk, Fill.Linear(new Vector2(x - 20f, 0f), new Vector2(x + 20f, 0f), bark, barkShade), new Outline(b.Lit(p.Trunk.Lighten(-0.3f), 0.2f), 2.5f));
        // This is the left corner of the trunk's top, not its middle. The trunk is 8 pixels to
        // each side there, so adding 22 puts the crown's centre 14 pixels right of the middle.
        var top = trunk[steps];
        var branchY = ground - (height * 0.5f);
        b.Recipe.Polyline([new Vector2(x + (lean * 10f), branchY), new Vector2(x + (lean * 50f), branchY - 30f), new Vector2(x + (lean * 70f), branchY - 26f), new Vector2(x + (lean * 78f), branchY - 40f)],
            7f, barkShade);
        b.Recipe.Polyline([new Vector2(x - (lean * 6f), branchY - 40f), new Vector2(x - (lean * 44f), branchY - 80f), new Vector2(x - (lean * 62f), branchY - 76f)],
            6f, barkShade);
        if (hollow)
        {
            var hx = x + (lean * 12f);
            var hy = ground - (height * 0.3f);
            b.Recipe.Ellipse(hx, hy, 14f, 20f, b.Lit(Palette.Hex(0x120A20)));
            b.Recipe.Ellipse(hx - 5f, hy - 3f, 3.5f, 4.5f, Palette.Hex(0xFFE45C)).Ellipse(hx + 5f, hy - 3f, 3.5f, 4.5f, Palette.Hex(0xFFE45C));
        }
        var cx = top.X + 22f;
        var cy = top.Y + 10f;
        b.Blob(
            [
                new Vector3(cx, cy - 18f, 46f),
                new Vector3(cx - 58f, cy + 8f, 36f),
                new Vector3(cx + 56f, cy + 6f, 38f),
                new Vector3(cx - 92f, cy + 30f, 22f),
                new Vector3(cx + 90f, cy + 30f, 22f),
            ],
            b.Lit(p.Middle.Lighten(0.1f), 0.2f), b.Lit(p.MiddleShade, 0.2f), b.Lit(p.MiddleShade.Lighten(-0.3f), 0.2f));
        for (var i = 0; i < 3; i++)
        {
            var vx = cx - 70f + (i * 62f);
            // The middle vine hangs 70 pixels, the outer two 40, each ending in a glowing bead.
            var length = 40f + ((i % 2) * 30f);
            b.Recipe.Line(vx, cy + 20f, vx + 3f, cy + 20f + length, 2.5f, b.Lit(Palette.Hex(0x6A4A9A), 0.2f));
            b.Recipe.Circle(vx + 3f, cy + 22f + length, 4f, b.Lit(p.Accent), opacity: 0.9f);
        }
    }

    /// <summary>A purple bush with glowing mushrooms, one of three arrangements.</summary>
    private static void Undergrowth(Backdrop b, float x, float size, int kind)
    {
        // Kind 0 grows three mushrooms with the left one in the second accent, kind 1 two in the
        // second accent, kind 2 a single one in the first.
        var p = b.Scenery;
        var r = 22f * size;
        // The lobes reach at least 0.4 r below the ground line, and the ground band drawn later
        // cuts them off flat.
        var y = Backdrop.GroundTop - (r * 0.3f);
        b.Blob([new Vector3(x - (r * 0.9f), y, r * 0.7f), new Vector3(x, y - (r * 0.3f), r), new Vector3(x + (r * 0.9f), y + (r * 0.1f), r * 0.65f)],
            b.Lit(p.Near), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.3f)), highlight: false);
        var glow = kind == 1 ? p.AccentAlt : p.Accent;
        Mushroom(b, x + (r * 0.8f), Backdrop.GroundTop, 40f * size, glow);
        if (kind != 2)
        {
            Mushroom(b, x + (r * 1.7f), Backdrop.GroundTop, 22f * size, glow);
        }
        if (kind == 0)
        {
            Mushroom(b, x - (r * 1.1f), Backdrop.GroundTop, 28f * size, p.AccentAlt);
        }
    }

    private static void Mushroom(Backdrop b, float x, float ground, float height, Color glow)
    {
        var capY = ground - height;
        var capR = height * 0.62f;
        // The glow goes down first so that stem and cap stay crisp on top of it.
        b.Glow(x, capY, capR * 2.6f, glow, 0.35f);
        b.Recipe.RoundedRect(x - (height * 0.12f), capY, height * 0.24f, height, height * 0.1f, Palette.Hex(0xE8DDF5));
        var cap = new Vector2[13];
        for (var i = 0; i < cap.Length; i++)
        {
            // Thirteen points from 180 to 360 degrees trace a dome with a flat underside. At
            // height 40 the radius is 24.8, the underside lies 4.8 rows below capY and the peak
            // about 15 above it, so the cap hides the top of the stem.
            var (sin, cos) = MathF.SinCos(MathF.PI * (1f + (i / 12f)));
            cap[i] = new Vector2(x + (cos * capR), capY + (height * 0.12f) + (sin * capR * 0.8f));
        }
        b.Recipe.Polygon(cap, Fill.Vertical(capY - capR, capY + (height * 0.12f), glow.Lighten(0.5f), glow), new Outline(glow.Lighten(-0.45f), 2f));
        b.Recipe.Circle(x - (capR * 0.4f), capY - (capR * 0.25f), capR * 0.16f, Palette.White, opacity: 0.9f)
            .Circle(x + (capR * 0.3f), capY - (capR * 0.4f), capR * 0.12f, Palette.White, opacity: 0.9f);
    }

    private static void Lantern(Backdrop b, float x, float ground)
    {
        var iron = b.Lit(Palette.Hex(0x2A2238));
        b.Recipe.Polyline([new Vector2(x, ground), new Vector2(x - 4f, ground - 70f), new Vector2(x + 6f, ground - 120f), new Vector2(x + 30f, ground - 128f)], 6f, iron);
        // Centred on the lamp's body, which hangs from the post's bent tip; drawn after the post,
        // the light falls on it too.
        b.Glow(x + 30f, ground - 100f, 60f, Palette.Hex(0xFFC95A), 0.5f);
        b.Recipe.Line(x + 30f, ground - 128f, x + 30f, ground - 114f, 2.5f, iron)
            .RoundedRect(x + 20f, ground - 114f, 20f, 26f, 5f, Palette.Hex(0xFFE08A), new Outline(iron, 3f))
            .Polygon(iron, x + 16f, ground - 114f, x + 30f, ground - 124f, x + 44f, ground - 114f);
    }

    private static void Bats(Backdrop b, float x, float y)
    {
        var bat = b.Lit(Palette.Hex(0x1A1030));
        (float X, float Y, float S)[] flock = [(x - 60f, y - 10f, 2f), (x + 50f, y + 30f, 1.6f), (x - 150f, y + 50f, 1.3f), (x + 150f, y - 40f, 1.1f)];
        // Each bat is one ten-point outline scaled by s about its centre, with the two peaks
        // beside the middle as ears. The wingspan is 44 * s, from 88 pixels for the largest to
        // about 48 for the smallest.
        foreach (var (bx, by, s) in flock)
        {
            b.Recipe.Polygon(bat, bx - (22f * s), by - (6f * s), bx - (12f * s), by - (2f * s), bx - (6f * s), by - (8f * s), bx, by - (2f * s),
                bx + (6f * s), by - (8f * s), bx + (12f * s), by - (2f * s), bx + (22f * s), by - (6f * s), bx + (10f * s), by + (6f * s),
                bx, by + (3f * s), bx - (10f * s), by + (6f * s));
        }
    }

    /// <summary>A broken stone arch overgrown with the forest's glowing vines.</summary>
    private static void Arch(Backdrop b, float x, float ground)
    {
        var stone = b.Lit(Palette.Hex(0x6A6488), 0.3f);
        var rim = new Outline(b.Lit(Palette.Hex(0x3A3450), 0.3f), 2.5f);
        b.Recipe.Rect(x - 70f, ground - 130f, 30f, 132f, stone, rim).Rect(x + 40f, ground - 90f, 30f, 92f, stone, rim);
        var arc = new Vector2[10];
        for (var i = 0; i < arc.Length; i++)
        {
            // The radius of 55 is the distance from x to the middle of either pillar. Ten points
            // 11 degrees apart cover only 99 degrees of the half circle, so the arch breaks off
            // before the shorter pillar.
            arc[i] = IconKit.Polar(x, ground - 130f, 55f, 180f + (i * 11f));
        }
        b.Recipe.Polyline(arc, 28f, stone, outline: rim);
        b.Recipe.Polyline([new Vector2(x - 60f, ground - 150f), new Vector2(x - 50f, ground - 100f), new Vector2(x - 62f, ground - 60f)], 3f, b.Lit(b.Scenery.Accent), 0.8f);
    }

    private static void Wisps(Backdrop b)
    {
        for (var i = 0; i < 4; i++)
        {
            // The last wisp stands at 930 at most, and with a glow of 40 none reaches an edge, so
            // they need no wrapping.
            var x = 120f + (i * 250f) + (Backdrop.Spread(i, 0.3f) * 60f);
            var y = 360f + (Backdrop.Spread(i, 0.8f) * 80f);
            b.Glow(x, y, 40f, Palette.Hex(0x9CFFE0), 0.55f);
            b.Recipe.Circle(x, y, 8f, Palette.Hex(0xE8FFF6)).Polygon(Palette.Hex(0xE8FFF6), x - 7f, y - 2f, x + 3f, y - 24f, x + 7f, y - 2f);
        }
    }

    /// <summary>Glowing motes drifting between the trees.</summary>
    private static void Spores(Backdrop b, int index)
    {
        for (var i = 0; i < 18; i++)
        {
            // The index shifts only the columns; rows and colours stay the same in each picture.
            // Columns run from 20 to 1020, so the 10-pixel glow stays inside the tile.
            var x = 20f + (Backdrop.Spread(i, 0.11f + (0.07f * index)) * (Backdrop.Width - 40f));
            var y = 300f + (Backdrop.Spread(i, 0.5f, 0.7548777f) * 180f);
            var color = i % 3 == 0 ? b.Scenery.AccentAlt : b.Scenery.Accent;
            b.Glow(x, y, 10f, color, 0.5f);
            b.Recipe.Circle(x, y, 2.2f, color.Lighten(0.5f));
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// The order carries meaning: Dusk gets the lantern, Moonrise the bats, Fog the arch,
        /// WitchingHour the hollow tree and EerieGlow the wisps. A sixth mood would add a picture
        /// without any of these extras.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures =
            Backdrop.Series("dark_forest", Palette.DarkForest, [Dusk, Moonrise, Fog, WitchingHour, EerieGlow], Picture);
    }
}
