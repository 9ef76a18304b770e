/*
 * Builds the fairy by painting shapes onto the recipe from back to front, so a later call covers
 * what earlier ones left beneath it. Positions are written in the creature's own units, with
 * negative y upwards, and at.At and at.Size turn them into sprite pixels. Draw places the wings,
 * feelers, limbs, skirt and head through the private helpers and CreatureKit, then returns a
 * Figure with the anchors for the face and worn items. Those anchors are worked out from the same
 * head and radius as the drawing, so they follow a boss's larger head.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The fairy: a round little sprite with two pairs of see-through wings, feelers, a petal skirt and
/// dangling feet, hovering over its shadow. A boss spreads far bigger wings and carries a star wand.
/// </summary>
internal static class FairyArt
{
    public static Figure Draw(SpriteRecipe recipe, Frame at, KindDress dress, bool boss)
    {
        var head = new Vector2(0f, -60f);
        var radius = boss ? 29f : 24f;
        CreatureKit.Shadow(recipe, at, 22f);

        // Only the radii are scaled, not the centres, so a boss's wings grow both ways from the
        // same middle: an upper wing goes from 21 by 13 to 27.3 by 16.9. Left and right wings
        // mirror each other through the sign of x and of the rotation.
        var wingScale = boss ? 1.3f : 1f;
        Wing(recipe, at, new Vector2(-22f, -78f), new Vector2(21f, 13f) * wingScale, 38f, dress.Detail);
        Wing(recipe, at, new Vector2(22f, -78f), new Vector2(21f, 13f) * wingScale, -38f, dress.Detail);
        Wing(recipe, at, new Vector2(-19f, -52f), new Vector2(14f, 8.5f) * wingScale, -28f, dress.Detail);
        Wing(recipe, at, new Vector2(19f, -52f), new Vector2(14f, 8.5f) * wingScale, 28f, dress.Detail);

        // Feelers first, so the head covers their roots.
        Feeler(recipe, at, [new(-7f, -78f), new(-12f, -92f), new(-19f, -100f)], dress.Trim);
        Feeler(recipe, at, [new(6f, -80f), new(9f, -94f), new(15f, -103f)], dress.Trim);

        var skin = dress.Skin;
        CreatureKit.Nub(recipe, at, -5f, -24f, 4f, 5f, skin.Shade);
        CreatureKit.Nub(recipe, at, 5f, -23f, 4f, 5f, skin.Shade);
        for (var i = 0; i < 3; i++)
        {
            // The petals sit at x -10, 0 and 10, tilted -20, 0 and 20 degrees, with the outer two
            // at y -37 and the middle one at -35. The head is drawn later and hides their tops.
            var x = -10f + (i * 10f);
            CreatureKit.CelEllipse(recipe, at.At(x, -35f + (MathF.Abs(i - 1) * -2f)), new Vector2(at.Size(8f), at.Size(10f)), dress.Trim,
                (i - 1) * 20f, 0.78f);
        }
        CreatureKit.Nub(recipe, at, -24f, -48f, 5f, 4f, skin.Body, -30f);
        CreatureKit.Nub(recipe, at, 24f, -48f, 5f, 4f, skin.Body, 30f);
        var centre = at.At(head);
        CreatureKit.CelEllipse(recipe, centre, new Vector2(at.Size(radius * 1.04f), at.Size(radius)), skin);
        IconKit.Shine(recipe, centre.X - at.Size(radius * 0.52f), centre.Y - at.Size(radius * 0.55f), at.Size(radius * 0.2f));
        if (boss)
        {
            // Drawn after the head because the stick's lower end, at (-26, -46), lies just inside
            // a boss's head outline and would otherwise be covered.
            Wand(recipe, at);
        }
        CreatureKit.Twinkle(recipe, at, -38f, -96f, 6f, dress.Detail.Light);
        CreatureKit.Twinkle(recipe, at, 38f, -30f, 5f, dress.Detail.Light);

        // HeadTop lies one unit inside the outline, at y -83 or -88 for a boss, so what sits there
        // overlaps the head. The eyes, 11 left and 7 right, centre on the mouth at x -2, which
        // turns the face left.
        return new Figure(
            HeadTop: at.At(head.X, head.Y - radius + 1f),
            HeadWidth: at.Size(radius * 1.4f),
            Neck: at.At(0f, head.Y + radius + 2f),
            NeckWidth: at.Size(radius * 1.1f),
            Belly: at.At(0f, -34f),
            BellyRadii: new Vector2(at.Size(11f), at.Size(5f)),
            Face: new Face(
                LeftEye: at.At(head.X - 11f, head.Y - 1f),
                RightEye: at.At(head.X + 7f, head.Y - 1f),
                EyeSize: at.Size(8.5f),
                Mouth: at.At(head.X - 2f, head.Y + 11f),
                MouthWidth: at.Size(10f),
                Shape: MouthShape.Smile,
                Cheeks: true));
    }

    /// <summary>A see-through wing with a paler vein, fixed at the body by its inner end.</summary>
    private static void Wing(SpriteRecipe recipe, Frame at, Vector2 centre, Vector2 radii, float rotation, Tone tone)
    {
        var middle = at.At(centre);
        var size = new Vector2(at.Size(radii.X), at.Size(radii.Y));
        recipe.Ellipse(middle.X, middle.Y, size.X, size.Y, tone.Light.WithAlpha(0.78f), ArtDirection.InkLine, rotation: rotation)
            .Ellipse(middle.X + 1f, middle.Y + 1.5f, size.X * 0.72f, size.Y * 0.6f, tone.Body.WithAlpha(0.55f), rotation: rotation)
            .Ellipse(middle.X - (size.X * 0.2f), middle.Y - (size.Y * 0.25f), size.X * 0.35f, size.Y * 0.22f, Palette.White, opacity: 0.8f,
                rotation: rotation);
    }

    /// <summary>
    /// Points run from root to tip and must not be empty, since the last one places the bulb. The
    /// line's width is in sprite pixels and does not scale with the frame.
    /// </summary>
    private static void Feeler(SpriteRecipe recipe, Frame at, ReadOnlySpan<Vector2> points, Tone tip)
    {
        var placed = at.Map(points);
        recipe.Polyline(placed, 3f, Palette.Ink);
        var end = placed[^1];
        recipe.Circle(end.X, end.Y, at.Size(4.5f), tip.Body, ArtDirection.FineInkLine)
            .Circle(end.X - 1.2f, end.Y - 1.2f, at.Size(1.6f), Palette.White);
    }

    /// <summary>A star on a stick held out in front.</summary>
    private static void Wand(SpriteRecipe recipe, Frame at)
    {
        var from = at.At(-26f, -46f);
        var to = at.At(-42f, -70f);
        // The cream line lies over the wider ink one, leaving 1.75 pixels of ink along each side
        // as an outline.
        recipe.Line(from.X, from.Y, to.X, to.Y, 6f, Palette.Ink).Line(from.X, from.Y, to.X, to.Y, 2.5f, Palette.Cream);
        IconKit.Cel(recipe, IconKit.StarPoints(to.X, to.Y - 4f, at.Size(11f), at.Size(5f), 5), Palette.GoldLight, Palette.Gold);
    }
}
