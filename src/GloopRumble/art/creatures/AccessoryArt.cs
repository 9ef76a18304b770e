/*
 * Adds a creature's accessory to a recipe that already holds its body. Callers use two passes:
 * OnSkin before the face is drawn and Worn after it, and both must get the Figure returned by the
 * body drawing. Worn turns the figure's head measures into an anchor, a scale and a tilt and hands
 * them to one drawing helper per accessory. Shapes added later cover earlier ones, so the order of
 * calls inside a helper is part of the picture. The y axis points down, so negative offsets go up.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The scenery's accessory, put on any kind by the places its drawing reports. What sits on the skin
/// (glowing cracks) goes on before the face; what is worn goes on after it.
/// </summary>
internal static class AccessoryArt
{
    /// <summary>What belongs under the face: the volcano's glowing cracks.</summary>
    public static void OnSkin(SpriteRecipe recipe, CreatureLook look, Figure figure)
    {
        // Embers is the one accessory split over both passes: its cracks go here and its floating
        // sparks in Worn. Other accessories leave the recipe untouched here.
        if (look.Accessory == Accessory.Embers)
        {
            // The cracks are stretched to the belly radii, so the body drawing decides where they
            // may run.
            Cracks(recipe, figure.Belly, figure.BellyRadii, look.AccessoryColor);
        }
    }

    /// <summary>
    /// What the creature wears. On a crowned boss, head wear moves to the side of the head, tipped
    /// outwards, and a halo floats over the crown.
    /// </summary>
    public static void Worn(SpriteRecipe recipe, CreatureLook look, Figure figure, bool crowned)
    {
        var width = figure.HeadWidth;
        // Head wear is designed for a head 40 pixels wide, where size is 1; a head 30 wide gives
        // 0.75 and shrinks the offsets multiplied by it.
        var size = width / 40f;
        var top = figure.HeadTop;
        // For a crowned head 40 wide the anchor moves 24 right and 6.4 down, and 30 degrees of
        // tilt lean the piece away from the crown. Without a crown it stands upright on the head's
        // top.
        var (headWear, tilt) = crowned ? (top + new Vector2(width * 0.6f, width * 0.16f), 30f) : (top, 0f);
        var tone = Tone.Of(look.AccessoryColor);
        switch (look.Accessory)
        {
            case Accessory.LeafSprout:
                LeafSprout(recipe, headWear, size, tilt, tone);
                break;
            case Accessory.Scarf:
                Scarf(recipe, figure.Neck, figure.NeckWidth, tone);
                break;
            case Accessory.MushroomCap:
                // A cap as wide as the head would hide the crown, so a boss gets one 0.6 times as
                // wide.
                MushroomCap(recipe, headWear, crowned ? width * 0.6f : width, tilt, tone);
                break;
            case Accessory.Flower:
                // The flower belongs at the side even without a crown, so it shifts by 0.42 of the
                // head's width itself instead of using the plain head top.
                Flower(recipe, crowned ? headWear : top + new Vector2(width * 0.42f, -size * 1f), size, tone, look.Scenery.AccentAlt);
                break;
            case Accessory.Cactus:
                Cactus(recipe, headWear, size, tilt, tone, look.Scenery.Accent);
                break;
            case Accessory.Embers:
                // Embers rise around the head rather than sit on it, so they keep the head's top
                // as anchor and spread 1.4 times wider round a crown.
                Embers(recipe, top, crowned ? width * 1.4f : width, look.AccessoryColor, look.Scenery.AccentAlt);
                break;
            case Accessory.Halo:
                // On an uncrowned head 40 wide the halo's centre is 9 above the top; a crown adds
                // its own height, so the halo must use the same width that CrownArt measures with.
                Halo(recipe, top - new Vector2(0f, (size * 9f) + (crowned ? CrownArt.Height(width) : 0f)), width * 0.46f, tone);
                break;
            // The antenna doubles as the fallback, so an accessory added to the enum without a
            // case here would be drawn as an antenna.
            default:
                Antenna(recipe, headWear, size, tilt, tone);
                break;
        }
    }

    /// <summary>
    /// Two leaves on a short stem. The stem goes down first, so the leaves cover its upper end.
    /// </summary>
    private static void LeafSprout(SpriteRecipe recipe, Vector2 root, float size, float tilt, Tone tone)
    {
        // Scales a design offset and turns it round the root, so the stem's tip and the leaf
        // centres lean together under one tilt.
        Vector2 p(float x, float y) => IconKit.Rotated([root + (new Vector2(x, y) * size)], root, tilt)[0];
        var top = p(1f, -12f);
        recipe.Polyline([root + new Vector2(0f, 2f), p(-1f, -6f), top], 3.5f, Palette.Ink);
        var left = p(-8f, -15f);
        var right = p(10f, -17f);
        CreatureKit.CelEllipse(recipe, left, new Vector2(9f, 5f) * size, tone, tilt + 28f, 0.78f, ArtDirection.FineInkLine);
        CreatureKit.CelEllipse(recipe, right, new Vector2(10.5f, 5.5f) * size, tone, tilt - 32f, 0.78f, ArtDirection.FineInkLine);
        recipe.Line(top.X, top.Y, left.X - (4f * size), left.Y - (2f * size), 1.5f, tone.Shade)
            .Line(top.X, top.Y, right.X + (5f * size), right.Y - (3f * size), 1.5f, tone.Shade);
    }

    /// <summary>A knitted scarf in broad stripes wrapped round the neck, its fringed end streaming back.</summary>
    private static void Scarf(SpriteRecipe recipe, Vector2 neck, float width, Tone tone)
    {
        // The scarf stands 3 pixels out from the neck on both sides: a neck 34 wide gives a half
        // of 20 and a band 40 wide.
        var half = (width / 2f) + 3f;
        var hang = neck + new Vector2(half * 0.4f, 2f);
        // Corners 0 and 1 lie at the knot, 2 and 3 at the loose end. The stripe and the fringe
        // below interpolate between these indices, so the order matters.
        Vector2[] end = [hang + new Vector2(-5f, -1f), hang + new Vector2(6f, -2f), hang + new Vector2(24f, 5f), hang + new Vector2(17f, 12f)];
        CreatureKit.CelPolygon(recipe, end, tone, 0.8f);
        // The stripe follows the tail's two long edges, from 45 to 70 percent of the way to the
        // loose end, and so slants with it.
        recipe.Polygon([Vector2.Lerp(end[0], end[3], 0.45f), Vector2.Lerp(end[1], end[2], 0.45f), Vector2.Lerp(end[1], end[2], 0.7f),
            Vector2.Lerp(end[0], end[3], 0.7f)], Palette.Cream);
        // Fringe threads start at 0.2, 0.5 and 0.8 along the loose edge.
        for (var i = 0; i < 3; i++)
        {
            var root = Vector2.Lerp(end[2], end[3], 0.2f + (i * 0.3f));
            recipe.Line(root.X, root.Y, root.X + 3f, root.Y + 4f, 2f, tone.Shade);
        }
        // The band comes after the tail so that it covers the place where the tail starts.
        var band = Bounds.FromCenter(neck, new Vector2(half * 2f, 13f));
        CreatureKit.CelBlock(recipe, band, 6.5f, tone, inset: 0.8f);
        // Stripes are 7 wide and start at least 8 before the right edge, so they stay inside the
        // band. For a band from -20 to 20 they start at -12 and 4; the next, at 20, fails the
        // test.
        for (var x = band.Min.X + 8f; x < band.Max.X - 8f; x += 16f)
        {
            recipe.Rect(x, band.Min.Y + 2f, 7f, band.Size.Y - 5f, Palette.Cream);
        }
        recipe.Line(band.Min.X + 6f, band.Min.Y + 3.5f, band.Max.X - 8f, band.Min.Y + 3.5f, 1.5f, Palette.White, opacity: 0.6f);
    }

    /// <summary>A spotted toadstool cap sitting a little askew on the head.</summary>
    private static void MushroomCap(SpriteRecipe recipe, Vector2 top, float headWidth, float tilt, Tone tone)
    {
        // A head 40 wide gives a half of 22.4, so the cap is a little wider than the head, and its
        // dome rises 0.72 of that, about 16.
        var half = headWidth * 0.56f;
        var centre = top + new Vector2(headWidth * 0.1f, 3f);
        var dome = new Vector2[20];
        // The first 18 points sweep from 180 to 360 degrees. The divisor is 17, the last index of
        // the sweep, so the arch ends exactly on the right rim; change it together with the
        // array's length.
        for (var i = 0; i < dome.Length - 2; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI + (i * MathF.PI / (dome.Length - 3)));
            dome[i] = centre + new Vector2(cos * half, sin * half * 0.72f);
        }
        // The last two points close the underside from right to left, continuing the way round so
        // that the outline doesn't cross itself.
        dome[^2] = centre + new Vector2(half * 0.6f, half * 0.16f);
        dome[^1] = centre + new Vector2(-half * 0.6f, half * 0.16f);
        var placed = IconKit.Rotated(dome, centre, tilt + 10f);
        CreatureKit.CelPolygon(recipe, placed, tone, 0.82f);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-0.45f, -0.25f, 0.16f), (0.12f, -0.5f, 0.13f), (0.55f, -0.12f, 0.12f)])
        {
            // Spots are given in units of half the cap's width and turned by the same angle round
            // the same centre as the dome, which keeps them in place on a tilted cap.
            var spot = IconKit.Rotated([centre + new Vector2(x * half, y * half)], centre, tilt + 10f)[0];
            recipe.Circle(spot.X, spot.Y, r * half, Palette.Cream);
        }
    }

    /// <summary>
    /// Five petals 72 degrees apart fill the circle, each turned to point outwards; the heart then
    /// covers their inner ends, and a stamen reaches up to the right.
    /// </summary>
    private static void Flower(SpriteRecipe recipe, Vector2 centre, float size, Tone tone, Color middle)
    {
        for (var i = 0; i < 5; i++)
        {
            var angle = -90f + (i * 72f);
            var petal = IconKit.Polar(centre.X, centre.Y, 7f * size, angle);
            CreatureKit.CelEllipse(recipe, petal, new Vector2(7.5f, 5.5f) * size, tone, angle, 0.78f, ArtDirection.FineInkLine);
        }
        var heart = Color.Lerp(Palette.GoldLight, middle, 0.3f);
        recipe.Circle(centre.X, centre.Y, 3.8f * size, heart, new Outline(Palette.Ink, 2f))
            .Line(centre.X, centre.Y, centre.X + (6f * size), centre.Y - (8f * size), 1.8f, Palette.GoldShade)
            .Circle(centre.X + (6f * size), centre.Y - (8f * size), 1.8f * size, Palette.Gold);
    }

    /// <summary>A tiny cactus growing out of the head, one arm up, a flower on top.</summary>
    private static void Cactus(SpriteRecipe recipe, Vector2 root, float size, float tilt, Tone tone, Color bloom)
    {
        // Scales design points first and rotates them round the root afterwards, so arm, trunk and
        // bloom stay joined at any tilt.
        Vector2[] placed(ReadOnlySpan<Vector2> points)
        {
            var result = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                result[i] = root + (points[i] * size);
            }
            return IconKit.Rotated(result, root, tilt);
        }
        // The arm is drawn before the trunk, which hides the joint.
        var arm = placed([new(5f, -7f), new(9.5f, -7f), new(10.5f, -13f)]);
        recipe.Polyline(arm, 6f * size, tone.Shade, outline: ArtDirection.FineInkLine)
            .Polyline(arm, 2.5f * size, tone.Body);
        var body = placed([new(0f, 2f), new(0f, -14f)]);
        // The lighter strokes get narrower and move left of the trunk's middle, which rounds it as
        // if lit from the left.
        recipe.Polyline(body, 12f * size, tone.Shade, outline: ArtDirection.FineInkLine)
            .Polyline(placed([new(-1.5f, 0f), new(-1.5f, -13f)]), 6f * size, tone.Body)
            .Polyline(placed([new(-3f, -4f), new(-3f, -12f)]), 1.5f * size, tone.Light);
        // The bloom sits 6 above the trunk's last point, half the trunk's stroke width. Being a
        // placed point, it leans with the plant.
        var top = placed([new(0f, -20f)])[0];
        for (var i = 0; i < 4; i++)
        {
            // Polar knows nothing of the plant's lean, so the tilt is added to the petal's angle
            // by hand.
            var petal = IconKit.Polar(top.X, top.Y, 3.5f * size, -90f + (i * 90f) + tilt);
            recipe.Circle(petal.X, petal.Y, 3.2f * size, bloom, new Outline(Palette.Ink, 1.5f));
        }
        recipe.Circle(top.X, top.Y, 2.2f * size, Palette.GoldLight);
    }

    /// <summary>Cracks of glowing lava across the skin: a soft glow, a dark edge and a bright core.</summary>
    private static void Cracks(SpriteRecipe recipe, Vector2 centre, Vector2 radii, Color lava)
    {
        // Both paths are in units of the belly radii, from -1 to 1. With radii 18 by 12, the first
        // point (-0.95, -0.35) lands 17.1 left of and 4.2 above the centre.
        ReadOnlySpan<Vector2> first = [new(-0.95f, -0.35f), new(-0.45f, 0.15f), new(-0.1f, -0.25f), new(0.3f, 0.35f)];
        ReadOnlySpan<Vector2> second = [new(0.45f, -0.95f), new(0.75f, -0.35f), new(0.5f, 0.1f), new(0.85f, 0.6f)];
        foreach (var crack in (ReadOnlySpan<Vector2[]>)[placed(first), placed(second)])
        {
            // One path is stroked three times, each stroke narrower than the last; in another
            // order the wide glow or the ink would bury the bright core.
            recipe.Polyline(crack, 9f, lava.WithAlpha(0.35f))
                .Polyline(crack, 4.5f, Palette.Ink)
                .Polyline(crack, 2f, lava.Lighten(0.45f));
        }

        Vector2[] placed(ReadOnlySpan<Vector2> unit)
        {
            var points = new Vector2[unit.Length];
            for (var i = 0; i < unit.Length; i++)
            {
                points[i] = centre + (unit[i] * radii);
            }
            return points;
        }
    }

    /// <summary>
    /// Sparks spread sideways with the head's width but rise by fixed pixel heights, getting
    /// smaller the higher they are.
    /// </summary>
    private static void Embers(SpriteRecipe recipe, Vector2 headTop, float headWidth, Color ember, Color core)
    {
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-0.62f, -4f, 3.2f), (0.55f, -12f, 2.6f), (0.05f, -19f, 2.2f)])
        {
            var at = headTop + new Vector2(x * headWidth, y);
            // The glow reaches 2.6 times the spark's radius and fades to nothing at its rim, so it
            // leaves no visible edge.
            recipe.Circle(at.X, at.Y, r * 2.6f, Fill.Radial(at, r * 2.6f, ember.WithAlpha(0.7f), ember.WithAlpha(0f)))
                .Star(at.X, at.Y, r * 1.5f, r * 0.7f, 4, core.Lighten(0.4f), new Outline(ember, 1.2f));
        }
    }

    private static void Halo(SpriteRecipe recipe, Vector2 centre, float halfWidth, Tone tone)
    {
        // The flat ellipse makes the ring look seen from slightly above: a half width of 18.4
        // gives a half height of about 5.2.
        var radii = new Vector2(halfWidth, halfWidth * 0.28f);
        // The ring is two outlines round a clear fill, so whatever is behind shows through the
        // hole; the narrower coloured one leaves ink visible along the wider.
        recipe.Ellipse(centre.X, centre.Y, radii.X + 8f, radii.Y + 8f, Fill.Radial(centre, radii + new Vector2(8f),
                new GradientStop(0f, tone.Light.WithAlpha(0.6f)), new GradientStop(1f, tone.Light.WithAlpha(0f))))
            .Ellipse(centre.X, centre.Y, radii.X, radii.Y, Color.Clear, new Outline(Palette.Ink, 9f))
            .Ellipse(centre.X, centre.Y, radii.X, radii.Y, Color.Clear, new Outline(tone.Body, 4.5f))
            .Polyline(CreatureKit.EllipseArc(centre, radii, 195f, 60f), 1.6f, tone.Light);
    }

    /// <summary>A springy antenna with a little ringed planet at its tip.</summary>
    private static void Antenna(SpriteRecipe recipe, Vector2 root, float size, float tilt, Tone tone)
    {
        // The first point lies 3 below the root, which sinks the stalk's foot into the head.
        Vector2[] stalk = IconKit.Rotated([root + new Vector2(0f, 3f), root + new Vector2(-2.5f * size, -6f * size), root + new Vector2(2f * size, -12f * size)],
            root, tilt);
        recipe.Polyline(stalk, 5f, Palette.Ink).Polyline(stalk, 2f, Palette.Steel);
        // The planet continues the direction of the stalk's last piece. At size 1 without tilt
        // that piece is (4.5, -6), so the centre lies (3.6, -4.8) beyond the tip. The head's width
        // must be above zero, or the two points coincide and normalising yields NaN.
        var ball = stalk[^1] + (Vector2.Normalize(stalk[^1] - stalk[^2]) * 6f * size);
        var ring = new Vector2(11.5f * size, 3.6f * size);
        recipe.Circle(ball.X, ball.Y, 13f * size, Fill.Radial(ball, 13f * size, tone.Light.WithAlpha(0.7f), tone.Light.WithAlpha(0f)));
        // The ring's far half passes behind the planet, its near half in front.
        Ring(recipe, ball, ring, 180f, 180f);
        IconKit.CelCircle(recipe, ball.X, ball.Y, 7f * size, tone.Body, tone.Shade, 0.8f);
        recipe.Circle(ball.X - (2.5f * size), ball.Y - (2.5f * size), 1.8f * size, Palette.White);
        Ring(recipe, ball, ring, 0f, 180f);
    }

    /// <summary>
    /// Strokes part of the planet's ring. The slant is fixed here so that the two halves, drawn by
    /// separate calls, meet at their ends.
    /// </summary>
    private static void Ring(SpriteRecipe recipe, Vector2 centre, Vector2 radii, float fromDegrees, float sweepDegrees)
    {
        var arc = CreatureKit.EllipseArc(centre, radii, fromDegrees, sweepDegrees, -18f);
        recipe.Polyline(arc, 5f, Palette.Ink).Polyline(arc, 2f, Palette.Cream);
    }
}
