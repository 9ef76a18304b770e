/*
 * Paints the five space pictures from back to front on a Backdrop, with Picture as the one place
 * that sets the order. Drawn passes it to Backdrop.Series with five moods built by Sky, and
 * SpacePictures returns the resulting list. For each index Picture lays down sky, nebula and a
 * body in the sky, then two cratered ridges, then the rocket or rover where there is one, and last
 * the rocks and the ground. The index ties together the mood, the nebula's hues and the objects,
 * so a change of order in one of them has to be made in all.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Scenery;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// Space: a black sky thick with stars and coloured nebulae, planets hanging over grey moon-rock hills
/// pocked with craters, glowing crystals, and a lip of moon dust. Its five skies are five nebulae; each
/// picture adds a ringed planet, a blue-green world, a rocket on its pad, a red giant rising, or a spiral
/// galaxy over a planted flag.
/// </summary>
internal static class SpaceScenery
{
    /// <summary>
    /// These five differ in their sky and haze colours alone; light, haze strength and star count
    /// come from Sky.
    /// </summary>
    private static readonly Mood VioletNebula = Sky(0x0A0620, 0x1E1040, 0x3A1F6A, 0x2A1A50);
    private static readonly Mood BlueNebula = Sky(0x040A20, 0x0E2050, 0x1E4A8A, 0x1A3060);
    private static readonly Mood EmeraldNebula = Sky(0x041414, 0x0A2A30, 0x145A5A, 0x104040);
    private static readonly Mood RedGiant = Sky(0x1A0610, 0x3A0E1E, 0x7A2A2A, 0x4A1A20);
    private static readonly Mood DeepSpace = Sky(0x020208, 0x0A0A1E, 0x1A1A3A, 0x141430);

    extension(GameArt art)
    {
        /// <summary>The five space pictures, in the order the stages show them.</summary>
        public IReadOnlyList<Sprite> SpacePictures => Drawn.Pictures;
    }

    /// <summary>
    /// With SkyBody.None, Mood.IsNight is false even under these black skies, so code that asks for
    /// night does not react here. The default colours stand for a body of radius 0 and for clouds
    /// that number 0.
    /// </summary>
    private static Mood Sky(uint top, uint middle, uint horizon, uint haze) => new(
        Palette.Hex(top), Palette.Hex(middle), Palette.Hex(horizon),
        Palette.Hex(0xE8E8FF), Palette.Hex(haze), 0.45f,
        SkyBody.None, default, 0f, default,
        Stars: 70, Clouds: 0, default, 0f);

    private static void Picture(Backdrop b, int index)
    {
        var p = b.Scenery;
        b.Sky();
        Nebula(b, index);
        // This first switch holds what hangs in the sky, and has to run before the ridges so that
        // the hills can cover it.
        switch (index)
        {
            case 0:
                RingedPlanet(b, 720f, 250f, 70f, Palette.Hex(0xF0A868), Palette.Hex(0xC07040));
                Planet(b, 260f, 200f, 22f, Palette.Hex(0xC8C8E0), Palette.Hex(0x8A8AA8));
                break;
            case 1:
                World(b, 330f, 260f, 80f);
                break;
            case 2:
                Comet(b, 760f, 180f);
                Planet(b, 220f, 260f, 40f, Palette.Hex(0x9AF0C8), Palette.Hex(0x4AB88A));
                break;
            case 3:
                b.Glow(560f, 440f, 330f, Palette.Hex(0xFF6A4A), 0.5f);
                // The disc spans y 320 to 580, and the ridges drawn next, with base rows 440 and
                // 478, hide its lower part: that makes it look as if it were rising. Its colours
                // skip b.Lit, so haze does not dim it.
                b.Recipe.Circle(560f, 450f, 130f, Fill.Radial(new Vector2(520f, 400f), 160f, Palette.Hex(0xFFC08A), Palette.Hex(0xFF5A3A)));
                break;
            default:
                Galaxy(b, 640f, 230f);
                break;
        }
        b.Ridge(Fill.Vertical(360f, 470f, b.Lit(p.Middle, 0.55f), b.Lit(p.MiddleShade, 0.55f)), 440f,
            [new Wave(4, 40f, 0.2f * index, WaveShape.Bumps), new Wave(9, 14f, 0.6f, WaveShape.Bumps)]);
        // Each set of craters follows its own ridge and takes the same depth, 0.55 here and 0.2
        // for the near one. Drawn after the near ridge, these far craters would show through the
        // hill in front.
        Craters(b, 412f, 0.55f, 5);
        b.Ridge(Fill.Vertical(420f, 490f, b.Lit(p.Near, 0.2f), b.Lit(p.NearShade, 0.2f)), 478f,
            [new Wave(3, 26f, 0.5f + (0.17f * index), WaveShape.Bumps), new Wave(7, 10f, 0.1f, WaveShape.Bumps)]);
        Craters(b, 466f, 0.2f, 6);
        // A second switch, because these objects stand on the near ridge and must be drawn after
        // it.
        switch (index)
        {
            case 2:
                Rocket(b, 600f, 490f);
                break;
            case 4:
                FlagAndRover(b, 480f, 492f);
                break;
            default:
                break;
        }
        for (var i = 0; i < 5; i++)
        {
            var x = 90f + (i * 208f) + (Backdrop.Spread(i + index, 0.75f) * 60f);
            var size = 0.7f + (Backdrop.Spread(i, 0.35f + (0.1f * index)) * 0.6f);
            // Rocks keep clear of the rocket and the rover.
            if ((index == 2 && MathF.Abs(x - 600f) < 90f) || (index == 4 && MathF.Abs(x - 520f) < 120f))
            {
                // Skipping leaves a gap instead of moving the rock. In picture 2, rock 2 starts
                // from x 506, 94 left of the rocket, so a scatter of more than 4 pixels drops it.
                continue;
            }
            // Every other rock carries crystals, and the picture's index swaps which ones: rocks
            // 0, 2 and 4 in even pictures, 1 and 3 in odd ones.
            var crystals = (i + index) % 2 == 0;
            b.Wrapped(x, 60f * size, at => Outcrop(b, at, size, crystals));
        }
        b.Ground();
    }

    private static void Nebula(Backdrop b, int index)
    {
        // Each case needs two hues, since the glows below take them in turn by i % 2.
        Color[] hues = index switch
        {
            0 => [Palette.Hex(0xB45AFF), Palette.Hex(0xFF5AC8)],
            1 => [Palette.Hex(0x3A8AFF), Palette.Hex(0x5AE0FF)],
            2 => [Palette.Hex(0x3AFFB0), Palette.Hex(0x5AC8FF)],
            3 => [Palette.Hex(0xFF7A5A), Palette.Hex(0xFFB45A)],
            _ => [Palette.Hex(0x7A6AFF), Palette.Hex(0xC85AFF)],
        };
        for (var i = 0; i < 4; i++)
        {
            var x = 150f + (i * 250f) + (Backdrop.Spread(i + index, 0.3f) * 60f);
            var y = 180f + (Backdrop.Spread(i + index, 0.7f) * 140f);
            // At 140 or more the radius exceeds half the 250 step between glows, so neighbours
            // with like offsets overlap and their hues mix.
            var radius = 140f + (Backdrop.Spread(i, 0.1f) * 60f);
            b.Wrapped(x, radius, at => b.Glow(at, y, radius, hues[i % 2], 0.3f));
        }
    }

    /// <summary>A round planet, lit from the top left with a hard shade at its bottom right.</summary>
    private static void Planet(Backdrop b, float x, float y, float radius, Color body, Color shade)
    {
        b.Glow(x, y, radius * 1.5f, body, 0.25f);
        // The shade is a full disc, and the smaller body disc laid over it is shifted up and left.
        // What stays uncovered is a crescent, widest at the bottom right: about 0.36 of the
        // radius, or 25 pixels on a planet of radius 70.
        b.Recipe.Circle(x, y, radius, b.Lit(shade, 0.2f));
        b.Recipe.Circle(x - (radius * 0.14f), y - (radius * 0.14f), radius * 0.84f, b.Lit(body, 0.2f));
        b.Recipe.Ellipse(x - (radius * 0.4f), y - (radius * 0.42f), radius * 0.3f, radius * 0.16f, Palette.White, opacity: 0.45f, rotation: -35f);
    }

    /// <summary>A banded gas giant inside a tilted ring whose far half passes behind it.</summary>
    private static void RingedPlanet(Backdrop b, float x, float y, float radius, Color body, Color shade)
    {
        var ring = b.Lit(Palette.Hex(0xFFE0B0), 0.2f);
        // From 180 to 360 degrees the sine is negative, which is up on this y axis, so this is the
        // far half of the ring. It goes in before the planet, and the near half after the planet
        // and its bands.
        b.Recipe.Polyline(RingArc(x, y, radius * 1.8f, radius * 0.45f, 180f, 360f), 9f, ring, 0.85f);
        Planet(b, x, y, radius, body, shade);
        for (var band = -1; band <= 1; band++)
        {
            var dy = band * radius * 0.38f;
            // Shortens each band to the disc's width at its height. With radius 70 the middle band
            // has a half length of 60 and the outer two about 56. The shift left by a tenth of the
            // radius keeps the bands within the left edge and leaves the shaded right side clear.
            var chord = MathF.Sqrt((radius * radius) - (dy * dy)) * 0.86f;
            b.Recipe.RoundedRect(x - chord - (radius * 0.1f), y + dy - 5f, chord * 2f, 10f, 5f, b.Lit(shade.Lighten(0.15f), 0.2f), opacity: 0.7f);
        }
        b.Recipe.Polyline(RingArc(x, y, radius * 1.8f, radius * 0.45f, 0f, 180f), 9f, ring, 0.95f);
    }

    private static Vector2[] RingArc(float x, float y, float radiusX, float radiusY, float fromDegrees, float toDegrees)
    {
        const int steps = 24;
        var tilt = -12f * (MathF.PI / 180f);
        var (tiltSin, tiltCos) = MathF.SinCos(tilt);
        var points = new Vector2[steps + 1];
        // Includes both ends, 25 points for 24 steps, so the two half rings meet at 0 and 180
        // degrees.
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var local = new Vector2(cos * radiusX, sin * radiusY);
            // Turns the flat ellipse by the tilt before moving it to the planet. The negative
            // angle lifts the right end: for radiusX 126 by about 26 pixels.
            points[i] = new Vector2(x + (local.X * tiltCos) - (local.Y * tiltSin), y + (local.X * tiltSin) + (local.Y * tiltCos));
        }
        return points;
    }

    /// <summary>A blue world with green lands and a wisp of white cloud.</summary>
    private static void World(Backdrop b, float x, float y, float radius)
    {
        Planet(b, x, y, radius, Palette.Hex(0x4FA8FF), Palette.Hex(0x2A5AB8));
        var land = b.Lit(Palette.Hex(0x6AD46A), 0.2f);
        // The lands scale with the radius and are laid over the finished planet, so they also
        // cover its shade. The cloud's thickness of 8 pixels does not scale.
        b.Recipe.Ellipse(x - (radius * 0.35f), y - (radius * 0.1f), radius * 0.32f, radius * 0.22f, land, rotation: 20f)
            .Ellipse(x + (radius * 0.3f), y + (radius * 0.3f), radius * 0.28f, radius * 0.18f, land, rotation: -15f)
            .Ellipse(x + (radius * 0.15f), y - (radius * 0.45f), radius * 0.2f, radius * 0.1f, land);
        b.Recipe.RoundedRect(x - (radius * 0.5f), y + (radius * 0.05f), radius * 0.7f, 8f, 4f, Palette.White, opacity: 0.7f);
    }

    private static void Comet(Backdrop b, float x, float y)
    {
        // The tail starts as wide as the head and fades to nothing 220 pixels to the right and 80
        // up. The glow and the white head follow, to hide its blunt end.
        b.Recipe.Polygon([new Vector2(x, y - 10f), new Vector2(x + 220f, y - 80f), new Vector2(x + 10f, y + 10f)],
            Fill.Linear(new Vector2(x, y), new Vector2(x + 220f, y - 80f), Palette.Hex(0xC8FFF0).WithAlpha(0.8f), Palette.Hex(0xC8FFF0).WithAlpha(0f)));
        b.Glow(x, y, 30f, Palette.Hex(0xC8FFF0), 0.6f);
        b.Recipe.Circle(x, y, 9f, Palette.White);
    }

    /// <summary>A spiral galaxy: a bright core and two curling arms of light.</summary>
    private static void Galaxy(Backdrop b, float x, float y)
    {
        b.Glow(x, y, 150f, Palette.Hex(0x9A8AFF), 0.3f);
        for (var arm = 0; arm < 2; arm++)
        {
            var points = new Vector2[20];
            for (var i = 0; i < points.Length; i++)
            {
                // Runs from 0 to 1 over the 20 points, so the 19 must stay one less than the array
                // length. Each arm turns 300 degrees while its radius grows from 12 to 122, and
                // the second starts half a turn after the first.
                var t = i / 19f;
                var angle = (arm * 180f) + (t * 300f);
                var r = 12f + (t * 110f);
                var at = IconKit.Polar(0f, 0f, r, angle);
                // The point is computed around zero so that the squash to 0.45 flattens the spiral
                // about its own centre, as if seen at a slant; only then is it moved into place.
                points[i] = new Vector2(x + at.X, y + (at.Y * 0.45f));
            }
            b.Recipe.Polyline(points, 16f, Palette.Hex(0xB8B0FF), 0.35f).Polyline(points, 5f, Palette.Hex(0xE8E4FF), 0.7f);
        }
        b.Glow(x, y, 40f, Palette.White, 0.8f);
    }

    /// <summary>Bowl-shaped craters along a ridge: a dark hollow with a lit lower lip.</summary>
    private static void Craters(Backdrop b, float row, float depth, int count)
    {
        var p = b.Scenery;
        for (var i = 0; i < count; i++)
        {
            // The row is part of the scatter's seed, so the two ridges get different crater
            // positions. Size and drop use no row, so crater i has the same radius and the same
            // offset below its row on both. The picture's index plays no part.
            var x = 60f + (i * (Backdrop.Width - 120f) / count) + (Backdrop.Spread(i, row * 0.01f) * 80f);
            var r = 14f + (Backdrop.Spread(i, 0.4f) * 14f);
            var y = row + (Backdrop.Spread(i, 0.9f) * 18f);
            b.Recipe.Ellipse(x, y, r, r * 0.32f, b.Lit(p.MiddleShade.Lighten(-0.2f), depth))
                .Ellipse(x + 2f, y + (r * 0.12f), r * 0.85f, r * 0.18f, b.Lit(p.Near.Lighten(0.1f), depth), opacity: 0.5f);
        }
    }

    private static void Rocket(Backdrop b, float x, float ground)
    {
        var hull = b.Lit(Palette.White);
        var hullShade = b.Lit(Palette.Steel);
        var red = b.Lit(Palette.Hex(0xFF5A5A));
        var rim = new Outline(b.Lit(Palette.Hex(0x4A4A6A)), 2.5f);
        b.Recipe.Rect(x - 60f, ground - 14f, 120f, 16f, b.Lit(Palette.Hex(0x6A6C82)), rim)
            .Rect(x + 50f, ground - 190f, 10f, 178f, b.Lit(Palette.Hex(0x8C8FA6)), rim);
        // The fins come before the hull, which covers their inner edges.
        b.Recipe.Polygon([new Vector2(x - 24f, ground - 60f), new Vector2(x - 46f, ground - 18f), new Vector2(x - 22f, ground - 22f)], red, rim)
            .Polygon([new Vector2(x + 24f, ground - 60f), new Vector2(x + 46f, ground - 18f), new Vector2(x + 22f, ground - 22f)], red, rim);
        // The lighter strip spans from 22 left of the centre to 8 right of it, so the darker hull
        // shows as shade on the right.
        b.Recipe.RoundedRect(x - 24f, ground - 170f, 48f, 150f, 20f, hullShade, rim)
            .RoundedRect(x - 22f, ground - 166f, 30f, 142f, 16f, hull);
        // The nose starts 20 below the hull's top and so covers its rounded end.
        b.Recipe.Polygon([new Vector2(x - 24f, ground - 150f), new Vector2(x, ground - 200f), new Vector2(x + 24f, ground - 150f)], red, rim);
        b.Recipe.Circle(x, ground - 120f, 12f, b.Lit(Palette.Hex(0x7CF5FF)), rim)
            .Circle(x - 4f, ground - 124f, 4f, Palette.White, opacity: 0.8f);
    }

    private static void FlagAndRover(Backdrop b, float x, float ground)
    {
        var rim = new Outline(b.Lit(Palette.Hex(0x4A4A6A)), 2.5f);
        // The mast stands 90 left of x and the rover reaches from 10 left to 80 right of it.
        // Moving either means checking the gap that Picture keeps free of rocks around x 520.
        b.Recipe.Line(x - 90f, ground, x - 90f, ground - 110f, 4f, b.Lit(Palette.Steel))
            .Rect(x - 88f, ground - 110f, 56f, 36f, b.Lit(Palette.Hex(0x8EE04A)), rim)
            .Circle(x - 60f, ground - 92f, 9f, b.Lit(Palette.White));
        b.Recipe.RoundedRect(x - 10f, ground - 50f, 90f, 30f, 8f, b.Lit(Palette.Hex(0xFFC83D)), rim)
            .Line(x + 60f, ground - 50f, x + 66f, ground - 84f, 3f, rim.Color)
            .Circle(x + 66f, ground - 88f, 7f, b.Lit(Palette.Hex(0xFF5A5A)), rim);
        for (var wheel = 0; wheel < 3; wheel++)
        {
            // The wheels follow the body because their tops reach 6 pixels up into it.
            b.Recipe.Circle(x + 4f + (wheel * 31f), ground - 14f, 12f, b.Lit(Palette.Hex(0x4A4A6A)), rim)
                .Circle(x + 4f + (wheel * 31f), ground - 14f, 4f, b.Lit(Palette.Steel));
        }
    }

    /// <summary>A moon rock, alone or sprouting glowing crystals.</summary>
    private static void Outcrop(Backdrop b, float x, float size, bool crystals)
    {
        var p = b.Scenery;
        var r = 22f * size;
        var y = Backdrop.GroundTop - (r * 0.35f);
        if (crystals)
        {
            b.Glow(x, y - (r * 1.2f), r * 3f, p.Accent, 0.3f);
            float[] tilts = [-24f, 0f, 20f];
            for (var i = 0; i < tilts.Length; i++)
            {
                // The middle crystal is the tall one. With size 1, r is 22: it rises 57 pixels
                // from y and the outer two about 37 along their tilt.
                var height = r * (i == 1 ? 2.6f : 1.7f);
                var baseX = x + ((i - 1) * r * 0.6f);
                // An angle of -90 degrees points straight up here, and the tilt leans the crystal
                // from there.
                var tip = IconKit.Polar(baseX, y, height, -90f + tilts[i]);
                // The crystal's axis lies at -90 plus the tilt, so an offset at the tilt alone is
                // at right angles to it and the base stays square to the axis. In the polygon,
                // half of this offset at the tip gives a slanted, cut-off point.
                var side = IconKit.Polar(0f, 0f, r * 0.32f, tilts[i]);
                b.Recipe.Polygon([new Vector2(baseX - side.X, y - side.Y), tip - (side * 0.5f), tip, new Vector2(baseX + side.X, y + side.Y)],
                    Fill.Linear(tip, new Vector2(baseX, y), p.Accent.Lighten(0.5f), p.Accent), new Outline(p.Accent.Lighten(-0.45f), 2f));
            }
        }
        // The rock comes after the crystals and hides their feet: its middle circle rises 1.2 r
        // above y, so the tall crystal shows 1.4 r over it.
        b.Blob([new Vector3(x - (r * 0.7f), y + (r * 0.1f), r * 0.7f), new Vector3(x, y - (r * 0.2f), r), new Vector3(x + (r * 0.85f), y + (r * 0.15f), r * 0.62f)],
            b.Lit(p.Near), b.Lit(p.NearShade), b.Lit(p.NearShade.Lighten(-0.3f)));
    }

    private static class Drawn
    {
        /// <summary>
        /// The place in this array becomes the index that Picture and Nebula switch on:
        /// EmeraldNebula in third place goes with the green hues, the comet and the rocket.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> Pictures =
            Backdrop.Series("space", Palette.Space, [VioletNebula, BlueNebula, EmeraldNebula, RedGiant, DeepSpace], Picture);
    }
}
