using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The small badges of the bottom band that show a timed buff is running, each with a green up arrow
/// over what it raises, and the green tick that marks a switch as on.
/// </summary>
internal static class BuffIconArt
{
    private const int Size = 96;

    extension(GameArt art)
    {
        /// <summary>The badge shown while the damage buff runs.</summary>
        public Sprite DamageBuff => Drawn.DamageBuffSprite;

        /// <summary>The badge shown while the gold buff runs.</summary>
        public Sprite GoldBuff => Drawn.GoldBuffSprite;

        /// <summary>A green tick marking a switch (auto-play) as on.</summary>
        public Sprite Check => Drawn.CheckSprite;
    }

    private static Sprite DamageBuff()
    {
        var recipe = new SpriteRecipe(Size, Size);
        IconKit.Badge(recipe, 48f, 46f, 42f, Palette.Hex(0xFF6B5A), Palette.Hex(0xC23A3A));
        StatIconArt.Sword(recipe, new Frame(14f, 12f, 0.66f));
        UpArrow(recipe, 72f, 60f);
        return new Sprite("buff_damage", recipe);
    }

    private static Sprite GoldBuff()
    {
        var recipe = new SpriteRecipe(Size, Size);
        IconKit.Badge(recipe, 48f, 46f, 42f, Palette.Sky, Palette.Hex(0x2F86C8));
        CurrencyArt.Coin(recipe, 42f, 44f, 22f);
        UpArrow(recipe, 72f, 60f);
        return new Sprite("buff_gold", recipe);
    }

    /// <summary>A green disc with a white tick: this switch is on.</summary>
    private static Sprite Check()
    {
        var recipe = new SpriteRecipe(48, 48)
            .Circle(24f, 24f, 20f, Palette.ButtonGreen, ArtDirection.FineInkLine)
            .Polyline([new Vector2(14f, 24f), new Vector2(21f, 31f), new Vector2(34f, 16f)], 6f, Palette.White, outline: new Outline(Palette.Ink, 2f));
        return new Sprite("icon_check", recipe);
    }

    private static void UpArrow(SpriteRecipe recipe, float x, float y) =>
        recipe.Polygon([new(x, y - 20f), new(x + 13f, y - 4f), new(x + 5f, y - 4f), new(x + 5f, y + 12f), new(x - 5f, y + 12f), new(x - 5f, y - 4f), new(x - 13f, y - 4f)],
            Palette.ButtonGreen, ArtDirection.FineInkLine);

    private static class Drawn
    {
        internal static readonly Sprite DamageBuffSprite = DamageBuff();
        internal static readonly Sprite GoldBuffSprite = GoldBuff();
        internal static readonly Sprite CheckSprite = Check();
    }
}
