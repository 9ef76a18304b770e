/*
 * Draws the grassland backdrops and offers them as sprites through an extension property on
 * GameArt. The nested Drawn class passes the Picture method to Backdrop.Series along with a
 * palette and a list of moods. Picture layers sky, hills, trees, bushes and ground from back to
 * front, and SlotX spreads the trees over the width. A cottage or windmill takes over one of those
 * tree slots, while mist, fence and fireflies are extra layers added at their own depth.
 */
using System.Numerics;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The grasslands: rolling green hills under a big sky, round trees, flowering bushes and a strip of
/// lawn over brown soil. The five pictures run through the day, each with its own landmark: morning
/// mist, a fence at noon, a cottage in the afternoon, a windmill against the sunset, fireflies at night.
/// </summary>
internal static class ForestScenery
{
    /// <summary>
    /// Slots count from 0, so the landmark slots 1 and 3 chosen in Picture must stay below this
    /// number; otherwise the loop never reaches them and the cottage or windmill goes missing.
    /// </summary>
    private const int TreeSlots = 5;

    extension(GameArt art)
    {
        /// <summary>The five grassland pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> ForestPictures => Drawn.Pictures;
    }

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        var mood = b.Mood;
        b.Sky();
        b.Ridge(b.Lit(p.Far, 0.85f), 372f, [new Wave(3, 46f, 0.15f * index, WaveShape.Bumps), new Wave(7, 14f, 0.4f, WaveShape.Bumps)]);
        var hill = Color.Lerp(p.Far, p.Near, 0.5f);
        b.Ridge(Fill.Vertical(360f, 470f, b.Lit(hill, 0.45f), b.Lit(hill.Lighten(-0.1f), 0.45f)), 420f,
            [new Wave(2, 34f, 0.3f + (0.2f * index), WaveShape.Bumps), new Wave(5, 16f, 0.7f, WaveShape.Bumps)]);
        if (index == 0)
        {
            b.Mist(420f, 30f, Palette.White, 0.55f);
        }
        // A picture's landmark takes the place of one tree, so nothing hides it.
        var landmarkSlot = index switch { 2 => 3, 3 => 1, _ => -1 };
        // A landmarkSlot of -1 matches no slot, so those pictures get all five trees.
        for (var i = 0; i < TreeSlots; i++)
        {
            var x = SlotX(i, index);
            if (i == landmarkSlot)
            {
                if (index == 2)
                {
                    Cottage(b, x, 470f, 0.3f);
                }
                else
                {
                    // A slot set for any picture other than 2 ends up here, so a new landmark
                    // needs its own branch.
                    Windmill(b, x, 440f, 0.35f);
                }
                continue;
            }
            var size = 0.8f + (Backdrop.Spread(i + (2 * index), 0.6f) * 0.45f);
            // In picture 1, slots 1 and 4 leave a remainder of 2 and become pines. In picture 2,
            // slots 0 and 3 do, but slot 3 holds the cottage.
            if ((i + index) % 3 == 2)
            {
                b.Wrapped(x, 60f * size, at => Flora.Pine(b, at, 478f, 200f * size, 0.3f));
            }
            else
            {
                b.Wrapped(x, 80f * size, at => Flora.RoundTree(b, at, 478f, 190f * size, 0.3f));
            }
        }
        if (index == 1)
        {
            Fence(b);
        }
        for (var i = 0; i < 6; i++)
        {
            var x = 70f + (i * 173f) + ((Backdrop.Spread(i + index, 0.8f) - 0.5f) * 60f);
            var size = 0.75f + (Backdrop.Spread(i, 0.1f + (0.1f * index)) * 0.5f);
            // Bushes come after the fence, to stand in front of it, and before the ground, because
            // their lobes reach below GroundTop.
            b.Wrapped(x, 70f * size, at => Bush(b, at, size, i + index));
        }
        b.Ground();
        Flora.GrassTufts(b);
        // The test is on the mood, not on index, so the fireflies follow a night mood wherever it
        // stands in the list.
        if (mood.IsNight)
        {
            Fireflies(b);
        }
    }

    /// <summary>
    /// Gives each slot an equal share of the width, shifted by up to 35 either way for a Spread
    /// between 0 and 1. The float cast keeps the division from dropping a fraction.
    /// </summary>
    private static float SlotX(int slot, int index) =>
        100f + (slot * (Backdrop.Width / (float)TreeSlots)) + ((Backdrop.Spread(slot + index, 0.3f) - 0.5f) * 70f);

    private static void Bush(Backdrop b, float x, float size, int seed)
    {
        var p = b.Scenery;
        var r = 26f * size;
        var y = Backdrop.GroundTop - (r * 0.35f);
        b.Blob(
            [
                new Vector3(x - (r * 0.9f), y + (r * 0.15f), r * 0.75f),
                new Vector3(x, y - (r * 0.35f), r),
                new Vector3(x + (r * 0.95f), y + (r * 0.1f), r * 0.7f),
            ],
            b.Lit(p.Near), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.3f)));
        var flower = seed % 2 == 0 ? p.Accent : p.AccentAlt;
        for (var i = 0; i < 3; i++)
        {
            var fx = x + ((i - 1) * r * 0.7f) + (r * 0.1f);
            // Alternate flowers drop by 0.35 r and the middle one rises by 0.4 r. With r 26, an
            // odd seed puts them 1.3 below, 18.2 above and 1.3 below y; an even seed puts them
            // 7.8, 9.1 and 7.8 above.
            var fy = y - (r * 0.3f) + (((i + seed) % 2) * r * 0.35f) - (i == 1 ? r * 0.4f : 0f);
            Flora.Flower(b, fx, fy, 5.5f * size, b.Lit(flower));
        }
    }

    private static void Fence(Backdrop b)
    {
        var wood = b.Lit(Palette.Hex(0xD9A066));
        var rim = new Outline(b.Lit(Palette.Hex(0x8A5A30)), 2f);
        const float posts = 16f;
        var spacing = Backdrop.Width / posts;
        // The rails overrun the picture by 10 at each end, so the rims of their ends fall outside
        // it.
        b.Recipe.Rect(-10f, 446f, Backdrop.Width + 20f, 8f, wood, rim);
        b.Recipe.Rect(-10f, 468f, Backdrop.Width + 20f, 8f, wood, rim);
        for (var i = 0; i < posts; i++)
        {
            // The half step leaves half a gap at each end, so the spacing stays even where the two
            // edges meet.
            var x = (i + 0.5f) * spacing;
            b.Recipe.Polygon([new Vector2(x - 6f, 498f), new Vector2(x - 6f, 438f), new Vector2(x, 431f), new Vector2(x + 6f, 438f), new Vector2(x + 6f, 498f)],
                wood, rim);
        }
    }

    private static void Cottage(Backdrop b, float x, float ground, float depth)
    {
        const float s = 1.7f;
        var wall = b.Lit(Palette.Hex(0xFFF1D6), depth);
        var roof = b.Lit(Palette.Hex(0xE0584A), depth);
        var rim = new Outline(b.Lit(Palette.Hex(0x8A4A40), depth), 2f);
        // The chimney goes first so the roof can hide its foot, which ends 40 s above ground while
        // the eaves hang at 33 s.
        b.Recipe.Rect(x + (18f * s), ground - (62f * s), 10f * s, 22f * s, b.Lit(Palette.Hex(0xB5654F), depth), rim);
        b.Recipe.Rect(x - (30f * s), ground - (36f * s), 60f * s, 38f * s, wall, rim);
        b.Recipe.Rect(x + (2f * s), ground - (36f * s), 28f * s, 38f * s, b.Lit(Palette.Hex(0xEBD3AE), depth));
        b.Recipe.Polygon([new Vector2(x - (38f * s), ground - (33f * s)), new Vector2(x, ground - (66f * s)), new Vector2(x + (38f * s), ground - (33f * s))],
            roof, rim);
        b.Recipe.RoundedRect(x - (8f * s), ground - (20f * s), 14f * s, 22f * s, 4f * s, b.Lit(Palette.Hex(0x9C6B43), depth));
        b.Recipe.Rect(x + (12f * s), ground - (26f * s), 11f * s, 10f * s, b.Lit(Palette.Hex(0x8FD3FF), depth), rim);
        b.Recipe.Rect(x - (25f * s), ground - (26f * s), 11f * s, 10f * s, b.Lit(Palette.Hex(0x8FD3FF), depth), rim);
    }

    private static void Windmill(Backdrop b, float x, float ground, float depth)
    {
        var wall = b.Lit(Palette.Hex(0xF4E3C8), depth);
        var rim = new Outline(b.Lit(Palette.Hex(0x8A6A5A), depth), 2f);
        var hub = new Vector2(x, ground - 100f);
        b.Recipe.Polygon([new Vector2(x - 34f, ground + 30f), new Vector2(x - 20f, hub.Y), new Vector2(x + 20f, hub.Y), new Vector2(x + 34f, ground + 30f)],
            wall, rim);
        b.Recipe.Polygon([new Vector2(x + 4f, ground + 30f), new Vector2(x + 4f, hub.Y), new Vector2(x + 20f, hub.Y), new Vector2(x + 34f, ground + 30f)],
            b.Lit(Palette.Hex(0xDCC6A6), depth));
        b.Recipe.Polygon([new Vector2(x - 28f, hub.Y + 4f), new Vector2(x, hub.Y - 34f), new Vector2(x + 28f, hub.Y + 4f)], b.Lit(Palette.Hex(0xC4574A), depth), rim);
        b.Recipe.RoundedRect(x - 8f, ground - 20f, 16f, 24f, 7f, b.Lit(Palette.Hex(0x8A5A3C), depth));
        var blade = b.Lit(Palette.Hex(0xFFF8EE), depth);
        for (var i = 0; i < 4; i++)
        {
            // The sails sit a quarter turn apart, tilted by 20 degrees. along has length 1 and
            // side is at right angles to it with length 16, so a sail lies on one side of its
            // spar, from 2.4 to 16 away.
            var (sin, cos) = MathF.SinCos(((i * 90f) + 20f) * (MathF.PI / 180f));
            var along = new Vector2(cos, sin);
            var side = new Vector2(-sin, cos) * 16f;
            b.Recipe.Line(hub.X, hub.Y, hub.X + (along.X * 86f), hub.Y + (along.Y * 86f), 4f, rim.Color);
            b.Recipe.Polygon([hub + (along * 22f) + (side * 0.15f), hub + (along * 84f) + (side * 0.15f), hub + (along * 84f) + side, hub + (along * 22f) + side],
                blade, rim);
        }
        b.Recipe.Circle(hub.X, hub.Y, 8f, b.Lit(Palette.Hex(0x8A6A5A), depth));
    }

    private static void Fireflies(Backdrop b)
    {
        var glow = Palette.Hex(0xE8FF7A);
        for (var i = 0; i < 16; i++)
        {
            var x = 30f + (Backdrop.Spread(i, 0.15f) * (Backdrop.Width - 60f));
            var y = 360f + (Backdrop.Spread(i, 0.45f, 0.7548777f) * 120f);
            // The glow goes down before the dot, which therefore keeps its sharp edge.
            b.Glow(x, y, 14f, glow, 0.55f);
            b.Recipe.Circle(x, y, 2.6f, glow);
        }
    }

    private static class Drawn
    {
        /// <summary>
        /// Picture's index tests rely on the order of Mood.DayAndNight: the cottage goes with the
        /// third mood and the windmill with the fourth.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures = Backdrop.Series("forest", Palette.Forest, Mood.DayAndNight, Picture);
    }
}
