using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The shooting star that now and then crosses the sky with an offer: a plump golden star with a
/// glow and a sleepy smile, and the tapering streak of light it trails while it flies.
/// </summary>
internal static class StarArt
{
    private const int Size = 96;
    private const float Middle = Size / 2f;

    extension(GameArt art)
    {
        /// <summary>The shooting star of the offers, and the streak it trails in flight.</summary>
        public Sprite ShootingStar => Drawn.ShootingStarSprite;

        public Sprite ShootingStarTrail => Drawn.ShootingStarTrailSprite;
    }

    private static Sprite ShootingStar()
    {
        var recipe = new SpriteRecipe(Size, Size);
        recipe.Circle(Middle, Middle, 46f, Fill.Radial(new Vector2(Middle, Middle), 46f, Palette.GoldLight.WithAlpha(0.7f), Palette.GoldLight.WithAlpha(0f)));
        var star = IconKit.StarPoints(Middle, Middle + 2f, 36f, 17f, 5);
        IconKit.Cel(recipe, star, Fill.Vertical(12f, 84f, Palette.GoldLight, Palette.Gold), Palette.GoldShade, 0.8f);
        recipe.Ellipse(41f, 50f, 3f, 4.5f, Palette.Ink)
            .Ellipse(55f, 50f, 3f, 4.5f, Palette.Ink)
            .Arc(48f, 55f, 4.5f, 20f, 140f, 2.5f, Palette.Ink)
            .Ellipse(36f, 58f, 4f, 2.5f, Palette.Cheek.WithAlpha(0.7f))
            .Ellipse(60f, 58f, 4f, 2.5f, Palette.Cheek.WithAlpha(0.7f));
        IconKit.Shine(recipe, 38f, 34f, 6f);
        return new Sprite("shooting_star", recipe);
    }

    /// <summary>The streak behind the star, bright at its right end where the star sits, fading to the left.</summary>
    private static Sprite Trail()
    {
        var recipe = new SpriteRecipe(192, 48);
        var fade = Fill.Linear(new Vector2(0f, 24f), new Vector2(182f, 24f), Palette.GoldLight.WithAlpha(0f), Palette.GoldLight.WithAlpha(0.9f));
        recipe.Polygon([new(0f, 22f), new(182f, 8f), new(182f, 40f), new(0f, 26f)], fade);
        var core = Fill.Linear(new Vector2(40f, 24f), new Vector2(182f, 24f), Palette.White.WithAlpha(0f), Palette.White.WithAlpha(0.9f));
        recipe.Polygon([new(40f, 23f), new(182f, 17f), new(182f, 31f), new(40f, 25f)], core);
        IconKit.Sparkle(recipe, 70f, 14f, 7f, Palette.GoldLight, 0.8f);
        IconKit.Sparkle(recipe, 120f, 38f, 6f, Palette.White, 0.9f);
        return new Sprite("shooting_star_trail", recipe);
    }

    private static class Drawn
    {
        internal static readonly Sprite ShootingStarSprite = ShootingStar();
        internal static readonly Sprite ShootingStarTrailSprite = Trail();
    }
}
