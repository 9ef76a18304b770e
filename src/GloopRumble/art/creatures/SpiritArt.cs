using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The spirit: a floating wisp in a soft glow, a round head narrowing into a tail that flicks up
/// behind it, with two little arms. A boss is bigger, with a pair of horns.
/// </summary>
internal static class SpiritArt
{
    private static readonly Tone Horns = Tone.Of(Palette.Cream);

    public static Figure Draw(SpriteRecipe recipe, Frame at, KindDress dress, bool boss)
    {
        var radius = boss ? 31f : 28f;
        var head = new Vector2(-4f, -70f);
        CreatureKit.Shadow(recipe, at, 20f);

        var glow = at.At(head.X + 6f, head.Y + 14f);
        var glowRadii = new Vector2(at.Size(radius + 30f), at.Size(radius + 34f));
        recipe.Ellipse(glow.X, glow.Y, glowRadii.X, glowRadii.Y, Fill.Radial(glow, glowRadii,
            new GradientStop(0f, dress.Trim.Body.WithAlpha(0.5f)), new GradientStop(0.6f, dress.Trim.Body.WithAlpha(0.22f)),
            new GradientStop(1f, dress.Trim.Body.WithAlpha(0f))));
        if (boss)
        {
            CreatureKit.Horn(recipe, at, head + new Vector2(-radius * 0.55f, -radius * 0.7f), -1f, 0.6f, Horns);
            CreatureKit.Horn(recipe, at, head + new Vector2(radius * 0.55f, -radius * 0.76f), 1f, 0.6f, Horns);
        }

        var skin = dress.Skin;
        CreatureKit.Nub(recipe, at, head.X - radius - 2f, head.Y + 14f, 7f, 5f, skin.Body, 30f);
        CreatureKit.CelPolygon(recipe, at.Map(Wisp(head, radius)), skin, 0.84f);
        CreatureKit.Nub(recipe, at, head.X + radius + 1f, head.Y + 16f, 7f, 5f, skin.Body, -30f);
        var tip = at.At(head.X + (radius * 1.5f), head.Y + (radius * 1.72f));
        recipe.Circle(tip.X, tip.Y, at.Size(4f), dress.Detail.Body, ArtDirection.FineInkLine);
        var centre = at.At(head);
        IconKit.Shine(recipe, centre.X - at.Size(radius * 0.5f), centre.Y - at.Size(radius * 0.52f), at.Size(radius * 0.2f));

        return new Figure(
            HeadTop: at.At(head.X, head.Y - radius + 1f),
            HeadWidth: at.Size(radius * 1.35f),
            Neck: at.At(head.X + 4f, head.Y + (radius * 1.08f)),
            NeckWidth: at.Size(radius * 1.45f),
            Belly: at.At(head.X + (radius * 0.75f), head.Y + (radius * 1.3f)),
            BellyRadii: new Vector2(at.Size(8f), at.Size(7f)),
            Face: new Face(
                LeftEye: at.At(head.X - 12f, head.Y + 1f),
                RightEye: at.At(head.X + 8f, head.Y + 1f),
                EyeSize: at.Size(9f),
                Mouth: at.At(head.X - 2f, head.Y + 15f),
                MouthWidth: at.Size(11f),
                Shape: MouthShape.Oo,
                Cheeks: true));
    }

    /// <summary>
    /// The wisp's outline: over the round head from its lower left to its lower right, down the tail's
    /// outer edge to a tip that flicks up to the right, and back along the tail's inner edge.
    /// </summary>
    private static Vector2[] Wisp(Vector2 head, float radius)
    {
        const int arc = 28;
        const int edge = 12;
        var points = new List<Vector2>(arc + (2 * edge));
        for (var i = 0; i <= arc; i++)
        {
            points.Add(IconKit.Polar(head.X, head.Y, radius, 150f + (240f * i / arc)));
        }
        var start = points[0];
        var end = points[^1];
        var tip = head + new Vector2(radius * 1.5f, radius * 1.72f);
        var outer = head + new Vector2(radius * 0.9f, radius * 2.1f);
        var inner = head + new Vector2(radius * 0.1f, radius * 2.25f);
        for (var i = 1; i <= edge; i++)
        {
            points.Add(CreatureKit.Curve(end, outer, tip, i / (float)edge));
        }
        for (var i = 1; i < edge; i++)
        {
            points.Add(CreatureKit.Curve(tip, inner, start, i / (float)edge));
        }
        return [.. points];
    }
}
