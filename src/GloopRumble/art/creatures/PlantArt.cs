/*
 * Builds the plant from the ground up and from back to front: shadow, stem, leaves, petals, then
 * the head, which hides the petals' inner ends and the top of the stem. Draw works in the
 * creature's own units, with negative y upwards, and its Leaf and Petal helpers convert to sprite
 * pixels through the frame. The boss flag changes sizes and petal count in Draw and switches the
 * helpers to thorns and pointed petals. The returned Figure reuses head and radius, so the face
 * stays on the head that was drawn.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The plant: a round flower head ringed with petals, on a stubby stem between two big leaves, with a
/// chomping mouth full of blunt teeth. A boss grows pointed petals, thorns and a bigger head.
/// </summary>
internal static class PlantArt
{
    public static Figure Draw(SpriteRecipe recipe, Frame at, KindDress dress, bool boss)
    {
        var radius = boss ? 32f : 29f;
        var head = new Vector2(0f, boss ? -68f : -66f);
        CreatureKit.Shadow(recipe, at, 36f);

        var stem = dress.Detail;
        recipe.Polyline(at.Map([new(2f, -8f), new(-2f, -22f), new(1f, -42f)]), at.Size(11f), stem.Shade, outline: ArtDirection.InkLine)
            .Polyline(at.Map([new(0f, -9f), new(-3.5f, -22f), new(-1f, -40f)]), at.Size(4f), stem.Body);
        // Opposite rotations make both leaves rise outwards from the stem, since y grows
        // downwards.
        Leaf(recipe, at, new Vector2(-23f, -15f), 28f, stem, boss);
        Leaf(recipe, at, new Vector2(23f, -15f), -28f, stem, boss);

        var petals = boss ? 10 : 8;
        for (var i = 0; i < petals; i++)
        {
            // The half step leaves a gap straight up, where HeadTop lies: eight petals start at
            // -67.5 degrees and go round in steps of 45, ten start at -72 in steps of 36.
            var angle = -90f + (360f * (i + 0.5f) / petals);
            Petal(recipe, at, head, radius, angle, dress.Trim, boss);
        }
        var centre = at.At(head);
        CreatureKit.CelEllipse(recipe, centre, new Vector2(at.Size(radius * 1.04f), at.Size(radius)), dress.Skin);
        IconKit.Shine(recipe, centre.X - at.Size(radius * 0.5f), centre.Y - at.Size(radius * 0.58f), at.Size(radius * 0.2f));

        // Belly lies on the left leaf rather than the head, and its 13 by 5 radii stay within the
        // leaf's 22 by 9. HeadTop is two units inside the head's outline, at y -93, or -98 for a
        // boss.
        return new Figure(
            HeadTop: at.At(head.X, head.Y - radius + 2f),
            HeadWidth: at.Size(radius * 1.3f),
            Neck: at.At(0f, -36f),
            NeckWidth: at.Size(18f),
            Belly: at.At(-20f, -15f),
            BellyRadii: new Vector2(at.Size(13f), at.Size(5f)),
            Face: new Face(
                LeftEye: at.At(head.X - 14f, head.Y - 6f),
                RightEye: at.At(head.X + 8f, head.Y - 6f),
                EyeSize: at.Size(9.5f),
                Mouth: at.At(head.X - 3f, head.Y + 8f),
                MouthWidth: at.Size(boss ? 28f : 24f),
                Shape: MouthShape.Chomp,
                Cheeks: true));
    }

    private static void Leaf(SpriteRecipe recipe, Frame at, Vector2 centre, float rotation, Tone tone, bool boss)
    {
        var middle = at.At(centre);
        var radii = new Vector2(at.Size(boss ? 25f : 22f), at.Size(9f));
        CreatureKit.CelEllipse(recipe, middle, radii, tone, rotation, 0.8f);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        // Already in sprite pixels, because radii went through at.Size, so it must not be scaled
        // again. It covers 70% of the leaf's half-length, which keeps the vein short of both tips.
        var along = new Vector2(cos, sin) * radii.X * 0.7f;
        recipe.Line(middle.X - along.X, middle.Y - along.Y, middle.X + along.X, middle.Y + along.Y, 2.5f, tone.Shade);
        if (boss)
        {
            // Thorns along the leaf's upper edge.
            var up = new Vector2(sin, -cos) * radii.Y;
            foreach (var t in (ReadOnlySpan<float>)[-0.45f, 0.1f, 0.6f])
            {
                // Dividing by 0.7 undoes the vein's shortening, so t is a fraction of the leaf's
                // full half-length. At t 0.6 a root 0.8 of the way up lands exactly on the
                // ellipse's edge, as 0.36 + 0.64 = 1; the other two start inside it.
                var root = middle + (along * t / 0.7f) + (up * 0.8f);
                recipe.Polygon([root - (along * 0.14f), root + (along * 0.14f), root + (up * 0.9f)], Palette.Cream, ArtDirection.FineInkLine);
            }
        }
    }

    /// <summary>One petal round the head, pointing out along <paramref name="angle"/>: round, or pointed on a boss.</summary>
    private static void Petal(SpriteRecipe recipe, Frame at, Vector2 head, float radius, float angle, Tone tone, bool boss)
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var outwards = new Vector2(cos, sin);
        if (!boss)
        {
            // With radius 29 the petal's middle is 35 from the head's centre and it reaches from
            // 20 to 50, so the head covers its inner 9 units.
            var middle = at.At(head + (outwards * (radius + 6f)));
            CreatureKit.CelEllipse(recipe, middle, new Vector2(at.Size(15f), at.Size(10.5f)), tone, angle, 0.8f);
            return;
        }
        // At right angles to outwards, giving the petal its width. For radius 32 the base is 28
        // out, tucked 4 units under the head, the shoulders are at 42 and the point at 56.
        var side = new Vector2(-sin, cos);
        Vector2[] pointed =
        [
            head + (outwards * (radius - 4f)) - (side * 10f),
            head + (outwards * (radius + 10f)) - (side * 9f),
            head + (outwards * (radius + 24f)),
            head + (outwards * (radius + 10f)) + (side * 9f),
            head + (outwards * (radius - 4f)) + (side * 10f),
        ];
        CreatureKit.CelPolygon(recipe, at.Map(pointed), tone, 0.8f);
    }
}
