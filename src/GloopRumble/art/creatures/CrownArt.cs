using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>What every boss wears on its head, so a glance tells a boss from the crowd: a crown.</summary>
internal static class CrownArt
{
    private static readonly Tone Gold = new(Palette.Gold, Palette.GoldShade, Palette.GoldLight);

    /// <summary>How far a crown rises over the top of a head of the given width.</summary>
    public static float Height(float headWidth) => headWidth * 0.6f;

    /// <summary>A gold crown of three points with a jewelled band, set a little askew on the head.</summary>
    public static void Golden(SpriteRecipe recipe, Vector2 headTop, float headWidth)
    {
        var half = headWidth * 0.48f;
        var height = Height(headWidth);
        var foot = headTop + new Vector2(0f, 4f);
        Vector2[] outline =
        [
            new(-half, 0f), new(-half * 1.08f, -height * 0.82f), new(-half * 0.48f, -height * 0.42f), new(0f, -height),
            new(half * 0.48f, -height * 0.42f), new(half * 1.08f, -height * 0.82f), new(half, 0f),
        ];
        var placed = Tilted(outline, foot);
        CreatureKit.CelPolygon(recipe, placed, Gold, 0.82f);
        foreach (var tip in (ReadOnlySpan<int>)[1, 3, 5])
        {
            recipe.Circle(placed[tip].X, placed[tip].Y, headWidth * 0.07f, Palette.GoldLight, ArtDirection.FineInkLine);
        }
        var band = Tilted([new(-half, 0f), new(-half, -height * 0.26f), new(half, -height * 0.26f), new(half, 0f)], foot);
        recipe.Polygon(band, Palette.GoldShade, ArtDirection.FineInkLine);
        var jewels = Tilted([new(-half * 0.55f, -height * 0.13f), new(0f, -height * 0.13f), new(half * 0.55f, -height * 0.13f)], foot);
        Color[] colours = [Palette.BlueGem, Palette.RedGem, Palette.GreenGem];
        for (var i = 0; i < jewels.Length; i++)
        {
            recipe.Circle(jewels[i].X, jewels[i].Y, headWidth * 0.055f, colours[i], new Outline(Palette.Ink, 1.5f))
                .Circle(jewels[i].X - 1f, jewels[i].Y - 1f, headWidth * 0.02f, Palette.White);
        }
        IconKit.Sparkle(recipe, placed[3].X + (headWidth * 0.18f), placed[3].Y + (headWidth * 0.05f), headWidth * 0.09f);
    }

    /// <summary>A sandcastle for a crown: a crenellated tower with a pennant flying from its middle.</summary>
    public static void Castle(SpriteRecipe recipe, Vector2 headTop, float headWidth, Tone sand, Color pennant)
    {
        var half = headWidth * 0.52f;
        var height = Height(headWidth) * 0.7f;
        var foot = headTop + new Vector2(0f, 4f);
        var merlon = half * 0.42f;
        Vector2[] outline =
        [
            new(-half, 0f), new(-half, -height), new(-half + merlon, -height), new(-half + merlon, -height * 0.72f),
            new(-merlon * 0.5f, -height * 0.72f), new(-merlon * 0.5f, -height), new(merlon * 0.5f, -height),
            new(merlon * 0.5f, -height * 0.72f), new(half - merlon, -height * 0.72f), new(half - merlon, -height),
            new(half, -height), new(half, 0f),
        ];
        var pole = Tilted([new(0f, -height), new(0f, -height * 2.1f)], foot);
        recipe.Line(pole[0].X, pole[0].Y, pole[1].X, pole[1].Y, 4f, Palette.Ink)
            .Line(pole[0].X, pole[0].Y, pole[1].X, pole[1].Y, 1.8f, Palette.Wood);
        recipe.Polygon([pole[1], pole[1] + new Vector2(headWidth * 0.32f, headWidth * 0.08f), pole[1] + new Vector2(0f, headWidth * 0.18f)],
            pennant, ArtDirection.FineInkLine);
        CreatureKit.CelPolygon(recipe, Tilted(outline, foot), sand, 0.84f);
        var door = Tilted([new(0f, -height * 0.4f)], foot)[0];
        recipe.Ellipse(door.X, door.Y, headWidth * 0.07f, headWidth * 0.1f, sand.Shade);
    }

    /// <summary>The crown's points placed on the head, turned a little, the way a crown sits on a lively head.</summary>
    private static Vector2[] Tilted(ReadOnlySpan<Vector2> points, Vector2 foot)
    {
        var placed = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            placed[i] = foot + points[i];
        }
        return IconKit.Rotated(placed, foot, -8f);
    }
}
