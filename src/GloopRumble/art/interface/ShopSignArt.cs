using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The three wooden signs that stand at a gate while the gloop waits there, one per shop: a sword with
/// an up arrow for the upgrade shop, a gem for the gem shop, a monster's face for the monster shop.
/// They stand on the ground by the middle of their bottom edge, at character scale.
/// </summary>
internal static class ShopSignArt
{
    private const int Width = 112;
    private const int Height = 150;
    private static readonly Frame OnBoard = new(24f, 13f, 0.66f);

    extension(GameArt art)
    {
        /// <summary>The signs standing at a gate, feet on the ground.</summary>
        public Sprite UpgradeShopSign => Drawn.UpgradeShopSignSprite;

        public Sprite GemShopSign => Drawn.GemShopSignSprite;

        public Sprite MonsterShopSign => Drawn.MonsterShopSignSprite;
    }

    private static Sprite UpgradeShop()
    {
        var recipe = Signpost();
        StatIconArt.Sword(recipe, new Frame(18f, 14f, 0.62f));
        recipe.Polygon([new(70f, 52f), new(84f, 34f), new(98f, 52f), new(90f, 52f), new(90f, 68f), new(78f, 68f), new(78f, 52f)],
            Palette.ButtonGreen, ArtDirection.FineInkLine);
        return Sign("upgrade_shop_sign", recipe);
    }

    private static Sprite GemShop()
    {
        var recipe = Signpost();
        CurrencyArt.Gem(recipe, OnBoard, GemCut.Brilliant, Palette.RedGem);
        return Sign("gem_shop_sign", recipe);
    }

    /// <summary>A round purple monster with two horns and one fang, grinning.</summary>
    private static Sprite MonsterShop()
    {
        var recipe = Signpost();
        var purple = Palette.Hex(0xA77BFF);
        var shade = Palette.Hex(0x7550D0);
        recipe.Polygon([new(36f, 30f), new(32f, 12f), new(46f, 24f)], Palette.Cream, ArtDirection.FineInkLine)
            .Polygon([new(76f, 30f), new(80f, 12f), new(66f, 24f)], Palette.Cream, ArtDirection.FineInkLine);
        IconKit.CelCircle(recipe, 56f, 46f, 26f, purple, shade);
        recipe.Circle(46f, 42f, 7f, Palette.White, ArtDirection.FineInkLine)
            .Circle(66f, 42f, 7f, Palette.White, ArtDirection.FineInkLine)
            .Circle(47.5f, 43f, 3.5f, Palette.Ink)
            .Circle(67.5f, 43f, 3.5f, Palette.Ink)
            .Arc(56f, 50f, 10f, 20f, 140f, 3f, Palette.Ink)
            .Polygon([new(58f, 59f), new(64f, 58f), new(61f, 65f)], Palette.White, new Outline(Palette.Ink, 1.5f));
        return Sign("monster_shop_sign", recipe);
    }

    private static Sprite Sign(string name, SpriteRecipe recipe) =>
        new(name, recipe, new Vector2(0.5f, 0f), ArtDirection.CharacterPixelsPerUnit);

    /// <summary>A post planted in the ground holding a rounded board with nails at its corners.</summary>
    private static SpriteRecipe Signpost()
    {
        var recipe = new SpriteRecipe(Width, Height);
        recipe.Ellipse(56f, Height - 5f, 26f, 4f, Palette.Shadow, opacity: 0.25f);
        recipe.RoundedRect(48f, 70f, 16f, Height - 74f, 4f, Palette.WoodShade, ArtDirection.InkLine)
            .Rect(50f, 74f, 6f, Height - 80f, Palette.Wood);
        recipe.RoundedRect(5f, 6f, 102f, 76f, 16f, Palette.WoodShade, ArtDirection.InkLine)
            .RoundedRect(10f, 9f, 92f, 64f, 12f, Fill.Vertical(9f, 73f, Palette.Wood.Lighten(0.3f), Palette.Wood.Lighten(0.1f)));
        recipe.Circle(17f, 16f, 3f, Palette.Steel, new Outline(Palette.Ink, 1.5f))
            .Circle(95f, 16f, 3f, Palette.Steel, new Outline(Palette.Ink, 1.5f));
        return recipe;
    }

    private static class Drawn
    {
        internal static readonly Sprite UpgradeShopSignSprite = UpgradeShop();
        internal static readonly Sprite GemShopSignSprite = GemShop();
        internal static readonly Sprite MonsterShopSignSprite = MonsterShop();
    }
}
