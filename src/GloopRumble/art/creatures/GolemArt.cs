using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The golem: a chunky block of stone on two stumpy legs, a smaller block of a head with a heavy brow,
/// big square fists, pebbles and cracks in its skin and a patch of moss or crystal on its shoulders.
/// A boss is broader, with crystal spikes on its shoulders and bigger fists.
/// </summary>
internal static class GolemArt
{
    public static Figure Draw(SpriteRecipe recipe, Frame at, KindDress dress, bool boss)
    {
        var skin = dress.Skin;
        var far = Tone.Of(skin.Shade);
        var half = boss ? 40f : 35f;
        CreatureKit.Shadow(recipe, at, half + 10f);

        Block(recipe, at, -24f, -22f, -6f, -1f, 6f, far);
        Block(recipe, at, 6f, -22f, 24f, -1f, 6f, far);
        // The far arm hangs behind the body.
        Block(recipe, at, half - 8f, -66f, half + 14f, -28f, 9f, far, -6f);

        Block(recipe, at, -half, -72f, half, -16f, 15f, skin);
        var torso = at.At(0f, -44f);
        Pebble(recipe, at, new Vector2(16f, -34f), 5.5f, skin);
        Pebble(recipe, at, new Vector2(-12f, -26f), 4f, skin);
        recipe.Polyline(at.Map([new(22f, -58f), new(17f, -50f), new(23f, -44f)]), 2.5f, skin.Shade);

        if (boss)
        {
            Crystal(recipe, at, new Vector2(-half + 2f, -70f), -34f, dress.Detail);
            Crystal(recipe, at, new Vector2(half - 2f, -70f), 34f, dress.Detail);
            Crystal(recipe, at, new Vector2(half - 14f, -76f), 12f, dress.Detail);
        }

        var headTop = boss ? -108f : -104f;
        Block(recipe, at, -31f, headTop, 27f, -60f, 14f, skin);
        // A chipped corner and a carved crack on the brow.
        recipe.Polyline(at.Map([new(8f, headTop + 1f), new(12f, headTop + 7f), new(20f, headTop + 9f)]), 2.5f, skin.Shade)
            .Polyline(at.Map([new(-12f, headTop + 6f), new(-7f, headTop + 10f)]), 2.5f, skin.Shade);
        // Moss (or frost, or crystal) grown over the head's top corner and the far shoulder.
        var moss = dress.Trim;
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-26f, headTop + 3f, 6.5f), (-17f, headTop - 0.5f, 5.5f),
            (-8f, headTop - 1.5f, 4f), (half - 4f, -70f, 5.5f)])
        {
            var tuft = at.At(x, y);
            recipe.Circle(tuft.X, tuft.Y, at.Size(r), moss.Body, ArtDirection.FineInkLine)
                .Circle(tuft.X - at.Size(r * 0.3f), tuft.Y - at.Size(r * 0.35f), at.Size(r * 0.35f), moss.Light);
        }
        var head = at.At(-2f, headTop);
        IconKit.Shine(recipe, head.X - at.Size(17f), head.Y + at.Size(5f), at.Size(4.5f));
        IconKit.Shine(recipe, torso.X - at.Size(half * 0.62f), torso.Y - at.Size(14f), at.Size(5f));

        // The near arm, in front, fist down.
        var fist = boss ? 4f : 0f;
        Block(recipe, at, -half - 16f, -66f, -half + 6f, -42f, 9f, skin, 8f);
        Block(recipe, at, -half - 20f - fist, -48f - fist, -half + 8f + fist, -20f, 11f + fist, skin);
        var knuckles = at.At(-half - 12f - fist, -30f);
        recipe.Line(knuckles.X, knuckles.Y, knuckles.X + at.Size(14f + fist), knuckles.Y, 2.5f, skin.Shade);

        var face = headTop + 22f;
        return new Figure(
            HeadTop: at.At(-2f, headTop),
            HeadWidth: at.Size(38f),
            Neck: at.At(-2f, -52f),
            NeckWidth: at.Size(60f),
            Belly: at.At(8f, -44f),
            BellyRadii: new Vector2(at.Size(17f), at.Size(13f)),
            Face: new Face(
                LeftEye: at.At(-14f, face),
                RightEye: at.At(6f, face),
                EyeSize: at.Size(8.5f),
                Mouth: at.At(-5f, face + 12f),
                MouthWidth: at.Size(18f),
                Shape: MouthShape.Stony,
                Cheeks: false));
    }

    private static void Block(SpriteRecipe recipe, Frame at, float left, float top, float right, float bottom, float radius, Tone tone,
        float rotation = 0f) =>
        CreatureKit.CelBlock(recipe, new Bounds(at.At(left, top), at.At(right, bottom)), at.Size(radius), tone, rotation, 0.86f);

    /// <summary>A rounded pebble set into the stone, its rim in shade.</summary>
    private static void Pebble(SpriteRecipe recipe, Frame at, Vector2 centre, float radius, Tone skin)
    {
        var middle = at.At(centre);
        recipe.Ellipse(middle.X, middle.Y, at.Size(radius * 1.2f), at.Size(radius), skin.Shade)
            .Ellipse(middle.X - 1f, middle.Y - 1f, at.Size(radius * 0.9f), at.Size(radius * 0.7f), skin.Light);
    }

    private static void Crystal(SpriteRecipe recipe, Frame at, Vector2 root, float tilt, Tone tone)
    {
        Vector2[] shard = [root + new Vector2(-7f, 4f), root + new Vector2(-6f, -14f), root + new Vector2(0f, -26f), root + new Vector2(6f, -14f),
            root + new Vector2(7f, 4f)];
        var placed = at.Map(IconKit.Rotated(shard, root, tilt));
        CreatureKit.CelPolygon(recipe, placed, tone, 0.7f);
    }
}
