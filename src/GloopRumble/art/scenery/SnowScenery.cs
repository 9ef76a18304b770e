/*
 * Paints the five snow pictures from back to front on a Backdrop, where later shapes cover earlier
 * ones. Drawn hands Picture and the five moods to Backdrop.Series, and SnowPictures returns the
 * resulting list. Picture works from the sky through two snow-capped ridges and a near hill to the
 * pines, snow banks and ground, while its index shifts the waves and the scatter and picks the
 * landmark. The helpers keep no state of their own: they read the scenery and light through the
 * Backdrop and add shapes to it, so the order of calls decides what stays visible.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The snowy mountain: sharp peaks capped with snow behind rounded white hills and snow-laden pines.
/// Its landmarks: a log cabin in the morning, a snowman at noon, an igloo in falling snow, a frozen pond
/// at sunset, and the cabin's lit windows under the northern lights at night.
/// </summary>
internal static class SnowScenery
{
    /// <summary>
    /// The pines and the landmark share these slots: one goes to the landmark, which leaves four
    /// main pines. A landmark slot outside 0 to 4 would never be reached by the loop, and the
    /// picture would have no landmark.
    /// </summary>
    private const int TreeSlots = 5;

    /// <summary>The day's moods, with a cloudless night so the northern lights show.</summary>
    private static readonly Mood[] Moods = [Mood.Morning, Mood.Noon, Mood.Afternoon, Mood.Sunset, Mood.Night with { Clouds = 0 }];

    extension(GameArt art)
    {
        /// <summary>The five snow pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> SnowPictures => Drawn.Pictures;
    }

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky(cloudTop: 130f, cloudBottom: 230f);
        if (b.Mood.IsNight)
        {
            // Drawn after the sky and before the ridges, so the mountains cover the foot of the
            // ribbons, which hang no lower than y 325.
            Aurora(b);
        }
        Wave[] far = [new(3, 150f, 0.1f + (0.13f * index), WaveShape.Peaks), new(7, 36f, 0.3f, WaveShape.Peaks)];
        // The ridge and its caps must get the same base row and the same waves, or the snow would
        // no longer follow the peaks. The middle ridge below keeps the same pairing, with base
        // 445.
        b.Ridge(Fill.Vertical(230f, 420f, b.Lit(p.Far, 0.6f), b.Lit(p.Far.Lighten(-0.12f), 0.7f)), 410f, far);
        b.Caps(b.Lit(Palette.White, 0.45f), 410f, far, 310f);
        Wave[] middle = [new(2, 70f, 0.6f + (0.2f * index), WaveShape.Peaks), new(5, 26f, 0.1f, WaveShape.Peaks)];
        b.Ridge(b.Lit(Color.Lerp(p.Far, p.NearShade, 0.6f).Lighten(-0.08f), 0.35f), 445f, middle);
        b.Caps(b.Lit(Palette.White, 0.3f), 445f, middle, 398f, 7f);
        b.Ridge(Fill.Vertical(430f, 490f, b.Lit(p.Near, 0.1f), b.Lit(p.NearShade, 0.1f)), 472f,
            [new Wave(3, 24f, 0.2f * index, WaveShape.Bumps), new Wave(8, 8f, 0.5f, WaveShape.Bumps)]);

        // The slots 1 to 3 keep the landmark off the first and last places, since it is drawn
        // straight at its x and not through Wrapped as the pines are.
        var landmarkSlot = index switch { 0 or 4 => 2, 1 => 3, 2 => 1, _ => 2 };
        for (var i = 0; i < TreeSlots; i++)
        {
            // A Spread of 0.5 leaves the tree on its slot, and 0 or 1 moves it 30 pixels left or
            // right. The cast keeps the slot width from being cut to a whole number.
            var x = 90f + (i * (Backdrop.Width / (float)TreeSlots)) + ((Backdrop.Spread(i + index, 0.4f) - 0.5f) * 60f);
            if (i == landmarkSlot)
            {
                Landmark(b, index, x);
                continue;
            }
            var height = 150f + (Backdrop.Spread(i + (3 * index), 0.2f) * 90f);
            // The callback has to draw at the position it is handed, not at x, because Wrapped
            // decides where the pine goes.
            b.Wrapped(x, height * 0.3f, at => Flora.Pine(b, at, 482f, height, 0.2f, Palette.White));
            if (i % 2 == 0)
            {
                b.Wrapped(x + 46f, height * 0.2f, at => Flora.Pine(b, at, 486f, height * 0.55f, 0.1f, Palette.White));
            }
        }
        for (var i = 0; i < 5; i++)
        {
            var x = 60f + (i * 208f) + (Backdrop.Spread(i + index, 0.7f) * 60f);
            var r = 20f + (Backdrop.Spread(i, 0.3f + (0.1f * index)) * 14f);
            b.Wrapped(x, r * 2f, at => SnowBank(b, at, r, berries: (i + index) % 2 == 0));
        }
        // The ground follows the banks because their circles reach below GroundTop, and the
        // sparkles follow the ground because they lie on it. Snowfall comes last so that its
        // flakes pass in front of the whole scene.
        b.Ground(stones: false);
        Sparkles(b);
        if (index == 2)
        {
            Snowfall(b);
        }
    }

    private static void Landmark(Backdrop b, int index, float x)
    {
        // The cases rely on the order of Moods: index 4, the night, falls to the default and gets
        // the cabin with lit windows.
        switch (index)
        {
            case 0:
                Cabin(b, x, 486f, litWindows: false);
                break;
            case 1:
                Snowman(b, x, 492f);
                break;
            case 2:
                Igloo(b, x, 490f);
                break;
            case 3:
                FrozenPond(b, x);
                break;
            default:
                Cabin(b, x, 486f, litWindows: true);
                break;
        }
    }

    private static void SnowBank(Backdrop b, float x, float r, bool berries)
    {
        var p = b.Scenery;
        // Sinks the bank into the ground. With r 20, y is 6 above GroundTop and the middle
        // circle's centre 10 above, so the bank rises 30 over the line and reaches 10 below it.
        var y = Backdrop.GroundTop - (r * 0.3f);
        if (berries)
        {
            b.Blob([new Vector3(x - (r * 0.2f), y - (r * 0.7f), r * 0.6f), new Vector3(x + (r * 0.5f), y - (r * 0.5f), r * 0.5f)],
                b.Lit(Palette.Hex(0x3E8C6E)), b.Lit(Palette.Hex(0x2A6A55)), b.Lit(Palette.Hex(0x1F4F42)), highlight: false);
            for (var i = 0; i < 4; i++)
            {
                b.Recipe.Circle(x - (r * 0.5f) + (i * r * 0.35f), y - (r * 0.75f) + ((i % 2) * r * 0.3f), 3.5f, b.Lit(p.Accent));
            }
        }
        b.Blob([new Vector3(x - (r * 0.8f), y + (r * 0.1f), r * 0.7f), new Vector3(x, y - (r * 0.2f), r), new Vector3(x + (r * 0.9f), y + (r * 0.15f), r * 0.65f)],
            b.Lit(p.Near), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.2f)));
    }

    private static void Cabin(Backdrop b, float x, float ground, bool litWindows)
    {
        var p = b.Scenery;
        var log = b.Lit(Palette.Hex(0x9A6446), 0.15f);
        var rim = new Outline(b.Lit(Palette.Hex(0x5A3A2A), 0.15f), 2.5f);
        var snow = b.Lit(Palette.White, 0.1f);
        // The chimney goes in before the roof, which hides its foot; the part above the snow line
        // shows.
        b.Recipe.Rect(x + 26f, ground - 118f, 18f, 40f, b.Lit(Palette.Hex(0x8A8A9A), 0.15f), rim);
        for (var i = 0; i < 3; i++)
        {
            b.Recipe.Circle(x + 38f + (i * 10f), ground - 128f - (i * 20f), 9f + (i * 4f), b.Lit(Palette.Hex(0xDDE3EE), 0.3f), opacity: 0.8f - (i * 0.2f));
        }
        b.Recipe.Rect(x - 56f, ground - 70f, 112f, 72f, log, rim);
        for (var i = 1; i < 5; i++)
        {
            b.Recipe.Line(x - 54f, ground - 70f + (i * 14f), x + 54f, ground - 70f + (i * 14f), 2.5f, rim.Color, opacity: 0.6f);
        }
        b.Recipe.Polygon([new Vector2(x - 70f, ground - 64f), new Vector2(x, ground - 118f), new Vector2(x + 70f, ground - 64f)], b.Lit(Palette.Hex(0x7A4A36), 0.15f), rim);
        // The points run up from the left eave over the top to the right eave, then back along the
        // lower edge. Out of this order the snow strip would cross itself.
        b.Recipe.Polygon([new Vector2(x - 76f, ground - 60f), new Vector2(x - 64f, ground - 74f), new Vector2(x, ground - 124f), new Vector2(x + 64f, ground - 74f),
            new Vector2(x + 76f, ground - 60f), new Vector2(x + 40f, ground - 78f), new Vector2(x, ground - 104f), new Vector2(x - 40f, ground - 78f)], snow);
        // Lit windows skip b.Lit, so the blue night light does not dull them, while dark panes
        // take the light like the rest of the cabin.
        var window = litWindows ? Palette.Hex(0xFFD86B) : b.Lit(Palette.Hex(0x9FD8FF), 0.15f);
        if (litWindows)
        {
            // Both glows are centred on the panes and drawn before them, so the panes stay crisp
            // on top.
            b.Glow(x - 28f, ground - 38f, 34f, window, 0.45f);
            b.Glow(x + 28f, ground - 38f, 34f, window, 0.45f);
        }
        b.Recipe.Rect(x - 40f, ground - 48f, 24f, 20f, window, rim).Rect(x + 16f, ground - 48f, 24f, 20f, window, rim);
        b.Recipe.RoundedRect(x - 11f, ground - 40f, 22f, 42f, 5f, b.Lit(Palette.Hex(0x5A3A2A), 0.15f));
    }

    private static void Snowman(Backdrop b, float x, float ground)
    {
        var p = b.Scenery;
        var rim = b.Lit(p.NearShade.Lighten(-0.2f));
        var ink = b.Lit(Palette.Ink);
        // The arms start inside the middle ball, which is drawn later and hides their inner ends.
        b.Recipe.Line(x - 22f, ground - 76f, x - 50f, ground - 100f, 4f, b.Lit(p.Trunk)).Line(x + 22f, ground - 76f, x + 50f, ground - 96f, 4f, b.Lit(p.Trunk));
        b.Blob([new Vector3(x, ground - 30f, 32f)], b.Lit(p.Near), b.Lit(p.NearShade), rim);
        b.Blob([new Vector3(x, ground - 78f, 24f)], b.Lit(p.Near), b.Lit(p.NearShade), rim);
        b.Blob([new Vector3(x, ground - 116f, 18f)], b.Lit(p.Near), b.Lit(p.NearShade), rim);
        // The scarf covers the seam where the head, whose lowest point is 98 above the ground,
        // overlaps the middle ball, whose top is at 102.
        b.Recipe.RoundedRect(x - 20f, ground - 100f, 40f, 9f, 4f, b.Lit(p.Accent)).Rect(x + 6f, ground - 96f, 10f, 24f, b.Lit(p.Accent));
        b.Recipe.Rect(x - 16f, ground - 154f, 32f, 26f, ink).RoundedRect(x - 24f, ground - 132f, 48f, 7f, 3f, ink);
        b.Recipe.Circle(x - 7f, ground - 120f, 3f, ink).Circle(x + 7f, ground - 120f, 3f, ink);
        b.Recipe.Polygon(b.Lit(Palette.Hex(0xFF9A3C)), x, ground - 116f, x + 22f, ground - 112f, x, ground - 109f);
        for (var i = 0; i < 3; i++)
        {
            b.Recipe.Circle(x, ground - 86f + (i * 12f), 3f, ink);
        }
    }

    private static void Igloo(Backdrop b, float x, float ground)
    {
        var p = b.Scenery;
        var rim = new Outline(b.Lit(p.NearShade.Lighten(-0.25f)), 2.5f);
        var dome = new Vector2[25];
        for (var i = 0; i < dome.Length; i++)
        {
            // The angle runs from half a turn to a full turn, where the sine is negative, so the
            // arc goes up on a y axis that points down. Point 0 is the left foot, point 12 the top
            // 66 above the ground, point 24 the right foot; the 24 must stay one less than the
            // array length.
            var (sin, cos) = MathF.SinCos(MathF.PI * (1f + (i / 24f)));
            dome[i] = new Vector2(x + (cos * 80f), ground + (sin * 66f));
        }
        b.Recipe.Polygon(dome, Fill.Linear(new Vector2(x - 60f, ground - 60f), new Vector2(x + 70f, ground), b.Lit(p.Near), b.Lit(p.NearShade)), rim);
        for (var row = 1; row < 4; row++)
        {
            var y = ground - (row * 17f);
            // Half the width of the dome's ellipse at this height, so each line ends on the
            // outline: about 77 for row 1 and 51 for row 3. A fourth row would lie 68 up, above
            // the 66 of the dome, and the root would be NaN.
            var half = 80f * MathF.Sqrt(1f - MathF.Pow(row * 17f / 66f, 2f));
            b.Recipe.Line(x - half, y, x + half, y, 2f, rim.Color, opacity: 0.6f);
            for (var brick = -2; brick <= 2; brick++)
            {
                // Odd rows shift by half a joint step, so the joints of neighbouring rows do not
                // line up. Their last joint lands exactly on the row's end, at x + half.
                var bx = x + (brick * half * 0.4f) + ((row % 2) * half * 0.2f);
                b.Recipe.Line(bx, y, bx, y + 17f, 2f, rim.Color, opacity: 0.6f);
            }
        }
        b.Recipe.RoundedRect(x + 24f, ground - 40f, 52f, 42f, 20f, b.Lit(p.Near), rim);
        b.Recipe.RoundedRect(x + 38f, ground - 30f, 28f, 32f, 14f, b.Lit(Palette.Hex(0x3A4A78)));
    }

    private static void FrozenPond(Backdrop b, float x)
    {
        var ice = b.Lit(Palette.Hex(0xBFE6FF), 0.1f);
        // The pond lies at fixed rows, so unlike the other landmarks it takes no ground height.
        b.Recipe.Ellipse(x, 482f, 120f, 14f, ice, new Outline(b.Lit(Palette.Hex(0x8CB8E0), 0.1f), 2.5f));
        b.Recipe.Line(x - 70f, 478f, x - 20f, 478f, 3f, Palette.White, opacity: 0.8f).Line(x + 10f, 486f, x + 60f, 486f, 3f, Palette.White, opacity: 0.6f);
        Flora.Pine(b, x - 96f, 482f, 120f, 0.1f, Palette.White);
    }

    /// <summary>Ribbons of green and violet light hanging in the night sky, repeating across the width.</summary>
    private static void Aurora(Backdrop b)
    {
        (Color Color, float Top, float Cycles, float Phase)[] ribbons =
        [
            (Palette.Hex(0x6BFFB8), 120f, 2f, 0.1f),
            (Palette.Hex(0x4FE3FF), 170f, 3f, 0.5f),
            (Palette.Hex(0xC38BFF), 95f, 1f, 0.8f),
        ];
        foreach (var (color, top, cycles, phase) in ribbons)
        {
            var samples = Backdrop.SkylineSamples;
            var points = new Vector2[samples * 2];
            for (var i = 0; i < samples; i++)
            {
                var x = Backdrop.SampleX(i);
                var wave = MathF.Sin(((x / Backdrop.Width * cycles) + phase) * 2f * MathF.PI);
                var y = top + (40f * wave);
                points[i] = new Vector2(x, y);
                // Fills the second half backwards, so the outline runs right along the top and
                // returns left along the bottom without crossing. With 3 samples, i = 0 goes to
                // point 5 and i = 2 to point 3. Cycles must be whole numbers: then both waves end
                // at the right edge at the height where they began at the left.
                points[(2 * samples) - 1 - i] = new Vector2(x, y + 90f + (25f * MathF.Sin(((x / Backdrop.Width * (cycles + 1f)) + phase) * 2f * MathF.PI)));
            }
            b.Recipe.Polygon(points, Fill.Vertical(top - 40f, top + 130f, color.WithAlpha(0f), color.WithAlpha(0.5f)));
        }
    }

    private static void Snowfall(Backdrop b)
    {
        for (var i = 0; i < 60; i++)
        {
            // Spread values of 0 and 1 put a flake 10 pixels from either edge, more than the
            // radius of 4.5 it has at most for such values, so no flake needs Wrapped.
            var x = 10f + (Backdrop.Spread(i, 0.21f) * (Backdrop.Width - 20f));
            var y = 120f + (Backdrop.Spread(i, 0.67f, 0.7548777f) * 370f);
            b.Recipe.Circle(x, y, 2f + (Backdrop.Spread(i, 0.5f, 0.41f) * 2.5f), Palette.White, opacity: 0.85f);
        }
    }

    /// <summary>Glints of ice on the snow below the ground line.</summary>
    private static void Sparkles(Backdrop b)
    {
        for (var i = 0; i < 10; i++)
        {
            var x = 40f + (Backdrop.Spread(i, 0.33f) * (Backdrop.Width - 80f));
            var y = 560f + (Backdrop.Spread(i, 0.71f, 0.7548777f) * 130f);
            IconKit.Sparkle(b.Recipe, x, y, 6f, b.Lit(Palette.White), 0.9f);
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// Runs once, when the nested type is initialised, and later reads share the list. An
        /// exception here would come back as a TypeInitializationException on every read of
        /// SnowPictures.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures = Backdrop.Series("snow", Palette.Snow, Moods, Picture);
    }
}
