/*
 * Lays a face onto a body already drawn in the same recipe, measuring from the anchors and sizes
 * in the Face it is given. Draw is the way in and fixes the order, cheeks, eyes, brows, then
 * mouth, because later strokes cover earlier ones. Nothing is kept between calls. Offsets are in
 * recipe pixels with y growing downwards, and nearly all scale with the eye size or half the mouth
 * width.
 */
using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// Eyes, brows, cheeks and mouths. Creatures look to the left, towards the gloop coming along the road;
/// ordinary ones are cheeky, bosses scowl and show their fangs.
/// </summary>
internal static class CreatureFace
{
    /// <summary>The far eye is drawn a little smaller, which turns the face towards where it looks.</summary>
    private const float FarEyeScale = 0.9f;

    /// <summary>
    /// EnemyArt calls this after the skin accessories and before the worn ones, so a cap or scarf
    /// can overlap the face.
    /// </summary>
    public static void Draw(SpriteRecipe recipe, Face face, bool glowingEyes, Color glow, bool boss)
    {
        if (face.Cheeks)
        {
            // The larger Y is the lower eye, so both cheeks sit level beneath it even when the
            // eyes are at different heights.
            var cheekY = MathF.Max(face.LeftEye.Y, face.RightEye.Y) + (face.EyeSize * 1.05f);
            recipe.Ellipse(face.LeftEye.X - (face.EyeSize * 0.55f), cheekY, face.EyeSize * 0.55f, face.EyeSize * 0.32f, Palette.Cheek, opacity: 0.8f)
                .Ellipse(face.RightEye.X + (face.EyeSize * 0.75f), cheekY, face.EyeSize * 0.6f, face.EyeSize * 0.35f, Palette.Cheek, opacity: 0.8f);
        }
        Eye(recipe, face.LeftEye, face.EyeSize * FarEyeScale, glowingEyes, glow);
        Eye(recipe, face.RightEye, face.EyeSize, glowingEyes, glow);
        // The brow takes the same reduced size as its eye, or it would drift off it. The sign
        // points to the middle of the face: right from the left eye, left from the right one.
        Brow(recipe, face.LeftEye, face.EyeSize * FarEyeScale, towardsMiddle: 1f, boss);
        Brow(recipe, face.RightEye, face.EyeSize, towardsMiddle: -1f, boss);
        Mouth(recipe, face, boss);
    }

    private static void Eye(SpriteRecipe recipe, Vector2 at, float size, bool glowing, Color glow)
    {
        if (glowing)
        {
            // The halo goes down before the eyeball and fades to zero alpha at its rim, so it
            // shows only around the eye and has no hard edge.
            recipe.Circle(at.X, at.Y, size * 2f, Fill.Radial(at, size * 2f, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
        }
        recipe.Ellipse(at.X, at.Y, size * 0.82f, size, glowing ? glow.Lighten(0.45f) : Palette.White, ArtDirection.FineInkLine);
        // The shift to the left gives the gaze its direction. At size 10 a plain pupil is centred
        // 2.4 left with half-width 5.6, reaching 8.0, just inside the eyeball's 8.2; a wider pupil
        // or larger shift would spill over the ink.
        var pupil = at + new Vector2(-size * 0.24f, size * 0.1f);
        recipe.Ellipse(pupil.X, pupil.Y, size * (glowing ? 0.36f : 0.56f), size * 0.72f, Palette.Ink);
        // Both glints are placed from the pupil, so they follow it if the gaze is changed.
        recipe.Circle(pupil.X - (size * 0.14f), pupil.Y - (size * 0.32f), size * 0.26f, Palette.White)
            .Circle(pupil.X + (size * 0.2f), pupil.Y + (size * 0.34f), size * 0.12f, Palette.White);
    }

    /// <summary>A short thick brow over the eye, slanting down towards the middle of the face: a cheeky look, or a scowl.</summary>
    private static void Brow(SpriteRecipe recipe, Vector2 eye, float size, float towardsMiddle, bool boss)
    {
        // At size 10 a boss brow runs from 15 above the eye's centre at the outer end to 6 at the
        // inner, cutting across the eyeball's top at 10. An ordinary brow runs from 14 to 12 and
        // stays clear.
        var slant = boss ? 0.45f : 0.1f;
        var y = eye.Y - (size * (boss ? 1.05f : 1.3f));
        var outer = new Vector2(eye.X - (towardsMiddle * size * 0.75f), y - (size * slant));
        var inner = new Vector2(eye.X + (towardsMiddle * size * 0.55f), y + (size * slant));
        recipe.Line(outer.X, outer.Y, inner.X, inner.Y, boss ? 5f : 3.5f, Palette.Ink);
    }

    private static void Mouth(SpriteRecipe recipe, Face face, bool boss)
    {
        var at = face.Mouth;
        // Half the width is the unit for every shape below, so a mouth keeps its proportions at
        // any size.
        var half = face.MouthWidth / 2f;
        switch (face.Shape)
        {
            case MouthShape.Chomp:
            {
                var open = OpenMouth(at, half, half * 0.95f, 0.18f);
                recipe.Polygon(open, Palette.Ink, ArtDirection.FineInkLine);
                // The tongue's lowest point is 0.88 of the half-width down, within the mouth's
                // depth of 0.95; a shallower mouth needs a higher tongue.
                recipe.Ellipse(at.X + (half * 0.15f), at.Y + (half * 0.62f), half * 0.5f, half * 0.26f, Palette.Tongue);
                Tooth(recipe, new Vector2(at.X - (half * 0.45f), at.Y + (half * 0.02f)), half * 0.28f, half * 0.32f);
                Tooth(recipe, new Vector2(at.X + (half * 0.35f), at.Y + (half * 0.02f)), half * 0.28f, half * 0.32f);
                break;
            }
            case MouthShape.Smile:
            {
                recipe.Polygon(OpenMouth(at, half, half * 0.85f, 0f), Palette.Ink, new Outline(Palette.Ink, 1.5f));
                recipe.Ellipse(at.X, at.Y + (half * 0.55f), half * 0.55f, half * 0.3f, Palette.Tongue);
                break;
            }
            case MouthShape.Grin:
            {
                recipe.Polygon(OpenMouth(at, half, half * 0.6f, 0.12f), Palette.Ink, new Outline(Palette.Ink, 1.5f));
                recipe.Ellipse(at.X + (half * 0.1f), at.Y + (half * 0.38f), half * 0.45f, half * 0.2f, Palette.Tongue);
                Fang(recipe, new Vector2(at.X - (half * 0.5f), at.Y + (half * 0.04f)), half * 0.34f);
                break;
            }
            case MouthShape.Stony:
            {
                recipe.RoundedRect(at.X - half, at.Y - (half * 0.22f), half * 2f, half * 0.5f, half * 0.2f, Palette.Ink);
                for (var i = 0; i < 3; i++)
                {
                    // With a half-width of 10 the teeth start at -6.2, -1.2 and 3.8 and are 3.6
                    // wide, leaving gaps of 1.4 where the ink shows through.
                    var x = at.X - (half * 0.62f) + (i * half * 0.5f);
                    recipe.RoundedRect(x, at.Y - (half * 0.14f), half * 0.36f, half * 0.2f, 1.5f, Palette.White);
                }
                break;
            }
            // Any other shape gets a small upright oval rather than an exception.
            default:
                recipe.Ellipse(at.X, at.Y, half * 0.6f, half * 0.72f, Palette.Ink)
                    .Ellipse(at.X + (half * 0.05f), at.Y + (half * 0.35f), half * 0.35f, half * 0.22f, Palette.Tongue);
                break;
        }
        // Chomp already has its two teeth. A boss's Grin keeps its own single fang and gains this
        // pair on top.
        if (boss && face.Shape != MouthShape.Chomp)
        {
            Fang(recipe, new Vector2(at.X - (half * 0.62f), at.Y + 1f), half * 0.32f);
            Fang(recipe, new Vector2(at.X + (half * 0.62f), at.Y + 1f), half * 0.32f);
        }
    }

    /// <summary>A mouth open in a "D" lying on its back: a flat top that sags a little, a round bottom.</summary>
    private static Vector2[] OpenMouth(Vector2 at, float half, float depth, float sag)
    {
        const int steps = 14;
        // Fifteen arc points run from the right corner through the bottom to the left one, then
        // two more close the top from left to right, making seventeen. Those two are raised by the
        // sag, and with a sag of 0 they lie straight between the corners.
        var points = new Vector2[steps + 3];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / steps);
            points[i] = at + new Vector2(cos * half, sin * depth);
        }
        points[steps + 1] = at + new Vector2(-half * 0.45f, -half * sag);
        points[steps + 2] = at + new Vector2(half * 0.45f, -half * sag);
        return points;
    }

    /// <summary>
    /// The block begins 2 pixels above the given top and is lengthened by the same 2, so it
    /// overlaps the lip while its lower end stays at the requested length.
    /// </summary>
    private static void Tooth(SpriteRecipe recipe, Vector2 top, float halfWidth, float length) =>
        recipe.RoundedRect(top.X - halfWidth, top.Y - 2f, halfWidth * 2f, length + 2f, halfWidth * 0.5f, Palette.White, new Outline(Palette.Ink, 1.5f));

    /// <summary>
    /// The base sits 1 pixel above the root to meet the lip, and the tip hangs the full length
    /// below it.
    /// </summary>
    private static void Fang(SpriteRecipe recipe, Vector2 root, float length) =>
        recipe.Polygon([root + new Vector2(-length * 0.45f, -1f), root + new Vector2(length * 0.45f, -1f), root + new Vector2(0f, length)],
            Palette.White, new Outline(Palette.Ink, 1.5f));
}
