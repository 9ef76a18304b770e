using System.Numerics;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// What a killed enemy drops, about three quarters of a unit across and centred on its pivot. Each
/// battle buff has its own silhouette and the colour of the aura it lights: a winged blue orb for
/// speed, a pink heart for regeneration, a green orb with a sword through it for attack speed. The gem
/// drop is a glass bauble round a gem of the interface's cut, white so the game tints it.
/// </summary>
internal static class PickupArt
{
    private const int Box = 96;
    private const float Middle = Box / 2f;
    private const float PixelsPerUnit = 128f;

    public static readonly Color SpeedBlue = Palette.Hex(0x3FB6FF);
    public static readonly Color RegenPink = Palette.Hex(0xFF6FC8);
    public static readonly Color AttackGreen = Palette.Hex(0x4FD65A);

    extension(CreatureArt creatures)
    {
        /// <summary>The pickup "battle_buff_speed": a winged blue orb; it lights the blue aura.</summary>
        public Sprite SpeedBuff => Drawn.SpeedBuffSprite;

        /// <summary>The pickup "battle_buff_hp_regen": a pink heart with a plus; it lights the pink aura.</summary>
        public Sprite HitPointRegenerationBuff => Drawn.HitPointRegenerationBuffSprite;

        /// <summary>The pickup "battle_buff_attack_speed": a green orb run through by a sword; it lights the green aura.</summary>
        public Sprite AttackSpeedBuff => Drawn.AttackSpeedBuffSprite;

        /// <summary>
        /// The gem drop, index 0 blue, 1 red, 2 yellow, 3 green: a white glass bauble round the gem's cut,
        /// for the game to show the one of the rolled colour and tint it with that colour.
        /// </summary>
        public IReadOnlyList<Sprite> GemDrops => Drawn.GemDropSprites;
    }

    private static Sprite SpeedBuff()
    {
        var recipe = new SpriteRecipe(Box, Box);
        Glow(recipe, SpeedBlue);
        Wing(recipe, new Vector2(28f, 46f), -1f);
        Wing(recipe, new Vector2(68f, 46f), 1f);
        Orb(recipe, new Vector2(Middle, 52f), 27f, SpeedBlue);
        // A double chevron, pointing the way it hurries.
        foreach (var x in (ReadOnlySpan<float>)[38f, 52f])
        {
            Vector2[] chevron = [new(x - 6f, 40f), new(x + 6f, 52f), new(x - 6f, 64f)];
            recipe.Polyline(chevron, 10f, Palette.Ink).Polyline(chevron, 5f, Palette.White);
        }
        return new Sprite("battle_buff_speed", recipe, pixelsPerUnit: PixelsPerUnit);
    }

    private static Sprite HitPointRegenerationBuff()
    {
        var recipe = new SpriteRecipe(Box, Box);
        Glow(recipe, RegenPink);
        var heart = Heart(new Vector2(Middle, 46f), 2.2f);
        var tone = Tone.Of(RegenPink);
        CreatureKit.CelPolygon(recipe, heart, tone, 0.84f);
        recipe.RoundedRect(Middle - 13f, 41f, 26f, 10f, 4f, Palette.White, ArtDirection.FineInkLine)
            .RoundedRect(Middle - 5f, 33f, 10f, 26f, 4f, Palette.White, ArtDirection.FineInkLine)
            .RoundedRect(Middle - 11.5f, 42.5f, 23f, 7f, 3f, Palette.White);
        IconKit.Shine(recipe, 30f, 30f, 6f);
        IconKit.Sparkle(recipe, 82f, 20f, 7f);
        return new Sprite("battle_buff_hp_regen", recipe, pixelsPerUnit: PixelsPerUnit);
    }

    private static Sprite AttackSpeedBuff()
    {
        var recipe = new SpriteRecipe(Box, Box);
        Glow(recipe, AttackGreen);
        var centre = new Vector2(Middle, 52f);
        Orb(recipe, centre, 27f, AttackGreen);
        // Swooshes of a quick blade round the orb's lower left.
        recipe.Arc(centre.X, centre.Y, 35f, 100f, 70f, 6f, Palette.Ink).Arc(centre.X, centre.Y, 35f, 100f, 70f, 2.5f, Palette.White)
            .Arc(centre.X, centre.Y, 41f, 115f, 40f, 5f, Palette.Ink).Arc(centre.X, centre.Y, 41f, 115f, 40f, 2f, Palette.White);
        StatIconArt.Sword(recipe, new Frame(14f, 16f, 0.7f));
        return new Sprite("battle_buff_attack_speed", recipe, pixelsPerUnit: PixelsPerUnit);
    }

    private static Sprite GemDrop(string name, GemCut cut)
    {
        var recipe = new SpriteRecipe(Box, Box);
        var centre = new Vector2(Middle, Middle);
        recipe.Circle(centre.X, centre.Y, 44f, Fill.Radial(centre, 44f, Palette.White.WithAlpha(0.6f), Palette.White.WithAlpha(0f)))
            .Circle(centre.X, centre.Y, 34f, Fill.Radial(centre - new Vector2(10f, 12f), 46f, Palette.White.WithAlpha(0.35f),
                Palette.Hex(0xD8DCE8, 0.75f)), ArtDirection.InkLine);
        CurrencyArt.Gem(recipe, new Frame(Middle - 30f, Middle - 29f, 0.62f), cut, Palette.White, white: true);
        recipe.Polyline(CreatureKit.EllipseArc(centre, new Vector2(28f, 28f), 200f, 55f), 4f, Palette.White, opacity: 0.9f)
            .Circle(centre.X + 20f, centre.Y + 20f, 3f, Palette.White, opacity: 0.8f);
        return new Sprite(name, recipe, pixelsPerUnit: PixelsPerUnit);
    }

    private static void Glow(SpriteRecipe recipe, Color colour) =>
        recipe.Circle(Middle, Middle + 2f, 46f, Fill.Radial(new Vector2(Middle, Middle + 2f), 46f, colour.Lighten(0.4f).WithAlpha(0.55f),
            colour.WithAlpha(0f)));

    /// <summary>A glossy ball: its colour shaded at the bottom right and a big shine at the top left.</summary>
    private static void Orb(SpriteRecipe recipe, Vector2 centre, float radius, Color colour)
    {
        var tone = Tone.Of(colour);
        CreatureKit.CelEllipse(recipe, centre, new Vector2(radius), tone, inset: 0.86f);
        recipe.Ellipse(centre.X - (radius * 0.38f), centre.Y - (radius * 0.52f), radius * 0.38f, radius * 0.2f, Palette.White, opacity: 0.75f,
            rotation: -30f);
    }

    /// <summary>A white wing of three feathers fanning out from the orb's side (<paramref name="outwards"/> −1 left, +1 right).</summary>
    private static void Wing(SpriteRecipe recipe, Vector2 root, float outwards)
    {
        for (var i = 2; i >= 0; i--)
        {
            var angle = outwards < 0f ? 200f - (i * 26f) : -20f + (i * 26f);
            var length = 24f - (i * 3.5f);
            var middle = IconKit.Polar(root.X, root.Y, length * 0.5f, angle);
            recipe.Ellipse(middle.X, middle.Y, length * 0.5f, 7f, Palette.White, ArtDirection.FineInkLine, rotation: angle);
        }
    }

    /// <summary>A plump heart round a centre, <paramref name="scale"/> pixels to one step of the curve.</summary>
    private static Vector2[] Heart(Vector2 centre, float scale)
    {
        const int count = 48;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = i * 2f * MathF.PI / count;
            var sin = MathF.Sin(t);
            var x = 16f * sin * sin * sin;
            var y = -((13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t));
            points[i] = centre + (new Vector2(x, y + 2f) * scale);
        }
        return points;
    }

    private static class Drawn
    {
        internal static readonly Sprite SpeedBuffSprite = SpeedBuff();
        internal static readonly Sprite HitPointRegenerationBuffSprite = HitPointRegenerationBuff();
        internal static readonly Sprite AttackSpeedBuffSprite = AttackSpeedBuff();

        /// <summary>The gem drops in the order blue, red, yellow, green, each round the matching cut.</summary>
        internal static readonly IReadOnlyList<Sprite> GemDropSprites =
        [
            .. CurrencyArt.GemColours.Select(static colour => GemDrop($"drop_gem_{colour.Name}", colour.Cut)),
        ];
    }
}
