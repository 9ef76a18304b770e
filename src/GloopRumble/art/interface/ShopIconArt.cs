using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The shop's own marks: the heart of the hit-point upgrade, and the padlock an item wears while its
/// price is more than the player has, so an unaffordable row reads as such by shape, not colour alone.
/// </summary>
internal static class ShopIconArt
{
    private const int Size = 96;

    extension(GameArt art)
    {
        /// <summary>The heart of the hit-point upgrade.</summary>
        public Sprite StatMaxHp => Drawn.StatMaxHpSprite;

        /// <summary>The padlock over a price the player cannot pay yet.</summary>
        public Sprite Locked => Drawn.LockedSprite;
    }

    private static Sprite Heart()
    {
        var recipe = new SpriteRecipe(Size, Size);
        var outline = new Vector2[40];
        for (var i = 0; i < outline.Length; i++)
        {
            // The classic heart curve, scaled into the box with its point at the bottom.
            var t = i * MathF.Tau / outline.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            outline[i] = new Vector2(48f + (x * 2.5f), 46f - (y * 2.5f));
        }
        IconKit.Cel(recipe, outline, Fill.Vertical(14f, 86f, Palette.HitPointsLight, Palette.HitPoints), Palette.Hex(0xC02A3C));
        IconKit.Shine(recipe, 30f, 30f, 8f);
        return new Sprite("stat_max_hp", recipe);
    }

    private static Sprite Lock()
    {
        const int side = 48;
        var recipe = new SpriteRecipe(side, side);
        recipe.Arc(24f, 20f, 10f, 180f, 180f, 6f, Palette.Ink)
            .Arc(24f, 20f, 10f, 180f, 180f, 3f, Palette.Steel)
            .RoundedRect(9f, 20f, 30f, 24f, 5f, Fill.Vertical(20f, 44f, Palette.Gold, Palette.GoldShade), ArtDirection.FineInkLine)
            .Circle(24f, 30f, 3.5f, Palette.Ink)
            .Rect(22.5f, 31f, 3f, 7f, Palette.Ink);
        return new Sprite("icon_locked", recipe);
    }

    private static class Drawn
    {
        internal static readonly Sprite StatMaxHpSprite = Heart();
        internal static readonly Sprite LockedSprite = Lock();
    }
}
