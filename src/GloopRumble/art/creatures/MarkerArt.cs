using System.Numerics;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// What an enemy wears besides its body: the treasure enemy's coin badge, the golden glow behind a
/// zone boss, and the element marker that the game tints with the enemy's gem colour.
/// </summary>
internal static class MarkerArt
{
    private const int MarkerBox = 96;

    extension(CreatureArt creatures)
    {
        /// <summary>The coin badge over a treasure enemy's head; it stands on the middle of its bottom edge.</summary>
        public Sprite SpecialMarker => Drawn.SpecialMarkerSprite;

        /// <summary>The golden halo behind a zone boss, centred on its pivot.</summary>
        public Sprite ZoneBossGlow => Drawn.ZoneBossGlowSprite;

        /// <summary>
        /// The element markers, index 0 blue, 1 red, 2 yellow, 3 green (a rolled gem colour less one). They
        /// are white: the game tints the one it shows with the gem colour.
        /// </summary>
        public IReadOnlyList<Sprite> ElementMarkers => Drawn.ElementMarkerSprites;
    }

    /// <summary>
    /// A gold coin wearing a little crown, with twinkles: shown over the head of a treasure enemy. It
    /// stands on the middle of its bottom edge, about two thirds of a unit across.
    /// </summary>
    private static Sprite Special()
    {
        const int width = 100;
        const int height = 108;
        var recipe = new SpriteRecipe(width, height);
        var coin = new Vector2(width / 2f, 68f);
        recipe.Circle(coin.X, coin.Y, 40f, Fill.Radial(coin, 40f, Palette.GoldLight.WithAlpha(0.7f), Palette.GoldLight.WithAlpha(0f)));
        CurrencyArt.Coin(recipe, coin.X, coin.Y, 31f);
        CrownArt.Golden(recipe, new Vector2(coin.X + 3f, coin.Y - 28f), 44f);
        IconKit.Sparkle(recipe, 14f, 42f, 8f, Palette.GoldLight);
        IconKit.Sparkle(recipe, 86f, 86f, 6f, Palette.White);
        return new Sprite("special_marker", recipe, EnemyArt.Feet, 150f);
    }

    /// <summary>
    /// A soft golden halo of light with slow rays, shown behind a zone boss; centred, and wide enough to
    /// frame a boss sprite.
    /// </summary>
    private static Sprite ZoneBossGlow()
    {
        const int size = 200;
        const float middle = size / 2f;
        var centre = new Vector2(middle, middle);
        var recipe = new SpriteRecipe(size, size);
        var gold = Palette.Gold;
        recipe.Circle(middle, middle, middle - 2f, Fill.Radial(centre, new Vector2(middle - 2f),
            new GradientStop(0f, Palette.GoldLight.WithAlpha(0.75f)), new GradientStop(0.45f, gold.WithAlpha(0.45f)),
            new GradientStop(0.75f, gold.WithAlpha(0.15f)), new GradientStop(1f, gold.WithAlpha(0f))));
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            var reach = i % 2 == 0 ? middle - 6f : middle * 0.72f;
            var tip = IconKit.Polar(middle, middle, reach, angle);
            var left = IconKit.Polar(middle, middle, middle * 0.25f, angle - 9f);
            var right = IconKit.Polar(middle, middle, middle * 0.25f, angle + 9f);
            recipe.Polygon([left, tip, right], Fill.Radial(centre, reach, Palette.GoldLight.WithAlpha(0.5f), gold.WithAlpha(0f)));
        }
        foreach (var (angle, reach, twinkle) in (ReadOnlySpan<(float, float, float)>)[(-60f, 0.8f, 9f), (20f, 0.86f, 7f), (140f, 0.78f, 8f), (230f, 0.84f, 6f)])
        {
            var at = IconKit.Polar(middle, middle, middle * reach, angle);
            IconKit.Sparkle(recipe, at.X, at.Y, twinkle, Palette.GoldLight, 0.9f);
        }
        return new Sprite("zone_boss_glow", recipe, pixelsPerUnit: ArtDirection.CharacterPixelsPerUnit);
    }

    private static Sprite Element(string name, GemCut cut) =>
        new(name, CurrencyArt.Gem(new SpriteRecipe(MarkerBox, MarkerBox), Frame.Icon, cut, Palette.White, white: true));

    private static class Drawn
    {
        internal static readonly Sprite SpecialMarkerSprite = Special();
        internal static readonly Sprite ZoneBossGlowSprite = ZoneBossGlow();

        /// <summary>
        /// The interface's gem cuts drawn in white and pale grey, so the game's gem-colour tint gives them
        /// their colour and the cut still tells them apart without it.
        /// </summary>
        internal static readonly IReadOnlyList<Sprite> ElementMarkerSprites =
        [
            .. CurrencyArt.GemColours.Select(static colour => Element($"element_{colour.Name}", colour.Cut)),
        ];
    }
}
