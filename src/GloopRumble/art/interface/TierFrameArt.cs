using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The five tier frames a pet's picture sits in, on its button and in the pet windows. Each tier has
/// its own outline and ornament as well as its own colour, so the rank reads without the colour: a
/// plain ring (common), a riveted square (rare), a hexagon set with three gems (magic), a winged
/// octagon (epic), and a golden ring under a crown in a wreath of laurel (legendary). The middle is
/// a dark well for the pet's picture.
/// </summary>
internal static class TierFrameArt
{
    public const int Box = 128;
    private const float Mid = Box / 2f;

    private static readonly Color Well = Palette.Hex(0x2A2145);

    extension(GameArt art)
    {
        /// <summary>The frames of the five pet tiers, common to legendary.</summary>
        public IReadOnlyList<Sprite> TierFrames => Drawn.TierFrameSprites;
    }

    private static Sprite Common()
    {
        var recipe = new SpriteRecipe(Box, Box);
        Ring(recipe, 52f, Palette.Steel, Palette.SteelShade);
        return new Sprite("tier_common", recipe);
    }

    private static Sprite Rare()
    {
        var recipe = new SpriteRecipe(Box, Box);
        var colour = Palette.Hex(0x4F9BFF);
        recipe.RoundedRect(10f, 10f, Box - 20f, Box - 20f, 18f, Shade(colour), ArtDirection.InkLine);
        recipe.RoundedRect(13f, 12f, Box - 28f, Box - 28f, 15f, Fill.Vertical(12f, Box - 16f, colour.Lighten(0.3f), colour));
        recipe.RoundedRect(24f, 24f, Box - 48f, Box - 48f, 10f, Well, ArtDirection.FineInkLine);
        foreach (var (x, y) in new[] { (20f, 20f), (Box - 20f, 20f), (20f, Box - 20f), (Box - 20f, Box - 20f) })
        {
            IconKit.CelCircle(recipe, x, y, 5.5f, Palette.Steel, Palette.SteelShade);
        }
        IconKit.Shine(recipe, 30f, 17f, 7f, 0.6f);
        return new Sprite("tier_rare", recipe);
    }

    private static Sprite Magic()
    {
        var recipe = new SpriteRecipe(Box, Box);
        var colour = Palette.Hex(0xB05CFF);
        var outer = IconKit.Ring(Mid, Mid, 58f, 6, -90f);
        IconKit.Cel(recipe, outer, Fill.Vertical(6f, Box - 6f, colour.Lighten(0.3f), colour), Shade(colour), 0.9f);
        recipe.RegularPolygon(Mid, Mid, 42f, 6, Well, ArtDirection.FineInkLine);
        foreach (var corner in new[] { outer[0], outer[2], outer[4] })
        {
            var gem = Vector2.Lerp(corner, new Vector2(Mid, Mid), 0.12f);
            recipe.RegularPolygon(gem.X, gem.Y, 9f, 4, Palette.Hex(0x7FF5FF), ArtDirection.FineInkLine, rotation: 0f);
            IconKit.Sparkle(recipe, gem.X - 2f, gem.Y - 2f, 4f);
        }
        return new Sprite("tier_magic", recipe);
    }

    private static Sprite Epic()
    {
        var recipe = new SpriteRecipe(Box, Box);
        var colour = Palette.Hex(0xFF7A2E);
        foreach (var side in new[] { -1f, 1f })
        {
            Vector2[] wing =
            [
                new(Mid + (side * 44f), Mid - 20f), new(Mid + (side * 58f), Mid - 34f), new(Mid + (side * 54f), Mid - 12f),
                new(Mid + (side * 58f), Mid + 4f), new(Mid + (side * 51f), Mid + 14f), new(Mid + (side * 42f), Mid + 18f),
            ];
            IconKit.Cel(recipe, wing, Palette.Cream, Palette.CreamShade, 0.85f, ArtDirection.FineInkLine);
        }
        var outer = IconKit.Ring(Mid, Mid, 52f, 8, -67.5f);
        IconKit.Cel(recipe, outer, Fill.Vertical(12f, Box - 12f, colour.Lighten(0.3f), colour), Shade(colour), 0.9f);
        recipe.RegularPolygon(Mid, Mid, 39f, 8, Well, ArtDirection.FineInkLine, rotation: -67.5f);
        recipe.Star(Mid, 15f, 9f, 4f, 5, Palette.GoldLight, ArtDirection.FineInkLine);
        recipe.Star(Mid, Box - 15f, 7f, 3f, 5, Palette.GoldLight, ArtDirection.FineInkLine);
        return new Sprite("tier_epic", recipe);
    }

    private static Sprite Legendary()
    {
        var recipe = new SpriteRecipe(Box, Box);
        // Laurel along both sides of the bottom half.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 5; i++)
            {
                var leaf = IconKit.Polar(Mid, Mid + 2f, 50f, 90f + (side * (28f + (i * 22f))));
                recipe.Ellipse(leaf.X, leaf.Y, 8f, 4f, Palette.Hex(0x6CCB4E), ArtDirection.FineInkLine, rotation: (side * (28f + (i * 22f))) + (side > 0 ? 30f : -30f));
            }
        }
        Ring(recipe, 46f, Palette.Gold, Palette.GoldShade, top: Mid + 6f);
        // The crown over the top.
        Vector2[] crown =
        [
            new(Mid - 26f, 34f), new(Mid - 30f, 10f), new(Mid - 14f, 22f), new(Mid, 6f), new(Mid + 14f, 22f), new(Mid + 30f, 10f), new(Mid + 26f, 34f),
        ];
        IconKit.Cel(recipe, crown, Fill.Vertical(6f, 34f, Palette.GoldLight, Palette.Gold), Palette.GoldShade, 0.85f);
        recipe.Circle(Mid, 24f, 4.5f, Palette.RedGem, ArtDirection.FineInkLine);
        IconKit.Sparkle(recipe, 18f, 24f, 7f, Palette.GoldLight);
        IconKit.Sparkle(recipe, Box - 16f, 28f, 5f, Palette.GoldLight);
        return new Sprite("tier_legendary", recipe);
    }

    /// <summary>A round frame: its band in the colour, shaded, round a dark well.</summary>
    private static void Ring(SpriteRecipe recipe, float radius, Color colour, Color shade, float top = Mid)
    {
        recipe.Circle(Mid, top, radius, shade, ArtDirection.InkLine);
        recipe.Circle(Mid - 1.5f, top - 2f, radius - 3f, Fill.Vertical(top - radius, top + radius, colour.Lighten(0.35f), colour));
        recipe.Circle(Mid, top, radius - 13f, Well, ArtDirection.FineInkLine);
        IconKit.Shine(recipe, Mid - (radius * 0.55f), top - (radius * 0.7f), 7f, 0.6f);
    }

    private static Color Shade(Color colour) => colour.Lighten(-0.3f);

    private static class Drawn
    {
        internal static readonly IReadOnlyList<Sprite> TierFrameSprites = [Common(), Rare(), Magic(), Epic(), Legendary()];
    }
}
