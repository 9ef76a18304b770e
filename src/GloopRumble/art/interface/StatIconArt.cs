/*
 * Draws the character-statistic icons and hands each out as a ready sprite. A property read on
 * GameArt goes to a field of the nested Drawn class, whose initialisers run the private builders
 * once and keep the results. Each builder records shapes on a fresh SpriteRecipe, and the order
 * matters because later shapes lie over earlier ones: body first, then details, then shine. Sword
 * is the exception: it draws on a recipe and frame supplied by its caller, so the same sword can
 * be placed inside another drawing.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// One pictogram per character statistic, each a different silhouette: a sword for attack, a burst for
/// critical chance, a cracked burst for critical damage, a winged boot for speed, a bouncing arrow for
/// knockback, a feather for dodge and a coin with a plus for the gold bonus.
/// </summary>
internal static class StatIconArt
{
    /// <summary>
    /// Canvas width and height only. The coordinates in the builders are literals for a 96-pixel
    /// box, so a change here resizes the canvas without scaling the shapes.
    /// </summary>
    private const int Size = 96;

    /// <summary>
    /// The receiver is never read, so every GameArt instance yields the same shared sprites.
    /// </summary>
    extension(GameArt art)
    {
        public Sprite StatAttack => Drawn.StatAttackSprite;

        public Sprite StatCritical => Drawn.StatCriticalSprite;

        public Sprite StatCriticalDamage => Drawn.StatCriticalDamageSprite;

        public Sprite StatSpeed => Drawn.StatSpeedSprite;

        public Sprite StatKnockback => Drawn.StatKnockbackSprite;

        public Sprite StatDodge => Drawn.StatDodgeSprite;

        public Sprite StatGoldBonus => Drawn.StatGoldBonusSprite;
    }

    private static Sprite Critical()
    {
        var recipe = new SpriteRecipe(Size, Size);
        IconKit.Cel(recipe, IconKit.StarPoints(48f, 48f, 42f, 26f, 8, -90f), Fill.Radial(new Vector2(38f, 38f), 50f, Palette.Hex(0xFFD25A), Palette.Hex(0xFF9A2E)),
            Palette.Hex(0xE0591E));
        recipe.Polygon(IconKit.StarPoints(46f, 48f, 20f, 10f, 4, -90f), Palette.Hex(0xFFF6B0));
        IconKit.Shine(recipe, 32f, 30f, 6f);
        return new Sprite("stat_critical", recipe);
    }

    /// <summary>A red burst split by a crack, with shards flying off.</summary>
    private static Sprite CriticalDamage()
    {
        var recipe = new SpriteRecipe(Size, Size);
        // Ten points stand 36 degrees apart, so starting at -72 puts a notch at the top, where the
        // eight-point critical burst, starting at -90, has a point.
        IconKit.Cel(recipe, IconKit.StarPoints(48f, 50f, 44f, 25f, 10, -72f), Fill.Radial(new Vector2(38f, 38f), 50f, Palette.Hex(0xFF8A7A), Palette.Hex(0xFF4048)),
            Palette.Hex(0xB8283A));
        // Both side cracks start on corners of the main one, (50, 34) and (40, 48). Move those
        // corners together or the branches come loose.
        recipe.Polyline([new(40f, 14f), new(50f, 34f), new(40f, 48f), new(56f, 62f), new(48f, 86f)], 5f, Palette.Ink)
            .Polyline([new(50f, 34f), new(62f, 38f)], 3.5f, Palette.Ink)
            .Polyline([new(40f, 48f), new(30f, 56f)], 3.5f, Palette.Ink);
        recipe.Polygon([new(78f, 12f), new(88f, 16f), new(82f, 24f)], Palette.Hex(0xFF8A7A), ArtDirection.FineInkLine)
            .Polygon([new(84f, 76f), new(92f, 84f), new(82f, 88f)], Palette.Hex(0xFF8A7A), ArtDirection.FineInkLine);
        IconKit.Shine(recipe, 30f, 30f, 6f);
        return new Sprite("stat_critical_damage", recipe);
    }

    /// <summary>A red sneaker with a white wing at its heel and speed lines behind it.</summary>
    private static Sprite Speed()
    {
        var recipe = new SpriteRecipe(Size, Size);
        var boot = Palette.Hex(0xFF5A5A);
        var bootShade = Palette.Hex(0xC8323F);
        // The toe points right, so the speed lines go on the left, short of the boot's edge at x =
        // 28.
        recipe.Line(6f, 50f, 20f, 50f, 5f, Palette.Ink).Line(4f, 64f, 16f, 64f, 5f, Palette.Ink);
        Vector2[] shape = [new(34f, 18f), new(56f, 18f), new(58f, 50f), new(82f, 58f), new(90f, 70f), new(88f, 80f), new(30f, 80f), new(28f, 50f)];
        IconKit.Cel(recipe, shape, boot, bootShade, 0.86f);
        // The sole spans y 74 to 86 and the cuff y 14 to 23, so they cover the boot's lower edge
        // at 80 and its upper edge at 18.
        recipe.RoundedRect(26f, 74f, 66f, 12f, 6f, Palette.White, ArtDirection.FineInkLine)
            .Polyline([new(38f, 56f), new(56f, 62f), new(72f, 62f)], 5f, Palette.White)
            .RoundedRect(32f, 14f, 28f, 9f, 4.5f, Palette.White, ArtDirection.FineInkLine);
        // The wing at the heel: three feathers fanning out backwards from one root.
        var root = new Vector2(46f, 36f);
        // Counts down so that the longest, lowest feather is drawn last and lies on top: angles
        // 234, 206, 178 with lengths 28, 32, 36.
        for (var i = 2; i >= 0; i--)
        {
            var angle = 178f + (i * 28f);
            var length = 36f - (i * 4f);
            // The centre sits at 0.55 of the length and the ellipse reaches 0.5 either way, so
            // each feather begins just off the root. For length 36 that is from 1.8 to 37.8.
            var middle = IconKit.Polar(root.X, root.Y, length * 0.55f, angle);
            recipe.Ellipse(middle.X, middle.Y, length * 0.5f, 7.5f, Palette.White, ArtDirection.FineInkLine, rotation: angle);
        }
        IconKit.Shine(recipe, 50f, 30f, 4f);
        return new Sprite("stat_speed", recipe);
    }

    /// <summary>A thick arrow bouncing back over the top, from an impact on the right.</summary>
    private static Sprite Knockback()
    {
        var recipe = new SpriteRecipe(Size, Size);
        var blue = Palette.Hex(0x4FC3FF);
        var centre = new Vector2(52f, 62f);
        var arc = new Vector2[16];
        for (var i = 0; i < arc.Length; i++)
        {
            // Dividing by Length - 1 makes the last point land exactly on -170 degrees. The arc
            // runs from about (79.6, 57.1) over the top to (24.4, 57.1).
            arc[i] = IconKit.Polar(centre.X, centre.Y, 28f, -10f - (160f * i / (arc.Length - 1)));
        }
        recipe.Polyline(arc, 14f, blue, outline: ArtDirection.InkLine);
        var end = arc[^1];
        // The head is built from the arc's last point, so it stays attached if the arc changes.
        recipe.Polygon([end + new Vector2(-16f, -6f), end + new Vector2(14f, -4f), end + new Vector2(-2f, 22f)], blue, ArtDirection.InkLine);
        // The first eight points cover -10 to about -85 degrees, so the highlight stops just short
        // of the top.
        recipe.Polyline(arc[..8], 4f, blue.Lighten(0.5f));
        recipe.Polygon(IconKit.StarPoints(80f, 72f, 14f, 6f, 6), Palette.Hex(0xFFE45C), ArtDirection.FineInkLine);
        recipe.Line(70f, 88f, 60f, 92f, 4f, Palette.Ink).Line(90f, 52f, 92f, 42f, 4f, Palette.Ink);
        return new Sprite("stat_knockback", recipe);
    }

    /// <summary>A light feather drifting on a swoosh of air.</summary>
    private static Sprite Dodge()
    {
        var recipe = new SpriteRecipe(Size, Size);
        var vane = Palette.Hex(0xE9E0FF);
        var vaneShade = Palette.Hex(0xA895E8);
        recipe.Arc(50f, 40f, 40f, 110f, 60f, 4f, Palette.Ink, opacity: 0.8f)
            .Arc(48f, 42f, 40f, 125f, 40f, 3f, Palette.Ink, opacity: 0.5f);
        var feather = new Vector2[24];
        for (var i = 0; i < feather.Length; i++)
        {
            // Divides by Length, not Length - 1, because the polygon closes itself and a repeated
            // first point is not wanted.
            var t = i * 2f * MathF.PI / feather.Length;
            var along = MathF.Cos(t);
            // The factor runs from 1.35 at the top (along = -1) to 0.65 at the bottom, which
            // tapers the vane. At 45 degrees the half-width is about 8, at 135 about 13.2.
            var width = MathF.Sin(t) * 15f * (1f - (0.35f * along));
            feather[i] = new Vector2(width, along * 38f);
        }
        var about = new Vector2(52f, 46f);
        // The outline was built round zero, and a factor of 1 keeps its size. Vane, spine and
        // notches must share the same pivot and 40-degree turn to stay aligned.
        var placed = IconKit.Rotated(IconKit.Scaled(feather, Vector2.Zero, 1f, about), about, 40f);
        IconKit.Cel(recipe, placed, vane, vaneShade, 0.84f);
        // The vane ends 38 below the pivot and the spine 50 below, leaving 12 of bare quill.
        var spine = IconKit.Rotated([about + new Vector2(0f, -36f), about + new Vector2(0f, 50f)], about, 40f);
        recipe.Line(spine[0].X, spine[0].Y, spine[1].X, spine[1].Y, 3.5f, Palette.Ink);
        for (var i = 0; i < 3; i++)
        {
            var notch = IconKit.Rotated([about + new Vector2(15f, -4f + (i * 14f)), about + new Vector2(6f, 2f + (i * 14f))], about, 40f);
            recipe.Line(notch[0].X, notch[0].Y, notch[1].X, notch[1].Y, 2.5f, vaneShade);
        }
        return new Sprite("stat_dodge", recipe);
    }

    private static Sprite GoldBonus()
    {
        var recipe = new SpriteRecipe(Size, Size);
        CurrencyArt.Coin(recipe, 42f, 54f, 34f);
        // Both white bars are centred on (72, 26), the circle's own centre, and have no outline,
        // so they merge into one plus.
        recipe.Circle(72f, 26f, 18f, Palette.ButtonGreen, ArtDirection.InkLine)
            .RoundedRect(62f, 22f, 20f, 8f, 3f, Palette.White)
            .RoundedRect(68f, 16f, 8f, 20f, 3f, Palette.White);
        return new Sprite("stat_gold_bonus", recipe);
    }

    /// <summary>A sword pointing up to the right, drawn in a 96-pixel box placed by the frame.</summary>
    public static SpriteRecipe Sword(SpriteRecipe recipe, Frame frame)
    {
        var about = new Vector2(48f, 50f);
        // Parts are written for an upright sword, then turned and mapped to the frame. The tip
        // (48, 2) turns to about (81.9, 16.1) before mapping.
        Vector2[] placed(Vector2[] points) => frame.Map(IconKit.Rotated(points, about, 45f));
        var blade = placed([new(48f, 2f), new(57f, 14f), new(57f, 62f), new(39f, 62f), new(39f, 14f)]);
        recipe.Polygon(blade, Palette.SteelShade, ArtDirection.InkLine);
        // The white and steel halves meet at x = 48 and stay inside the dark blade, which shows as
        // a rim.
        recipe.Polygon(placed([new(48f, 6f), new(48f, 60f), new(42f, 60f), new(42f, 15f)]), Palette.White);
        recipe.Polygon(placed([new(48f, 8f), new(54f, 16f), new(54f, 60f), new(48f, 60f)]), Palette.Steel);
        recipe.Polygon(placed([new(44f, 72f), new(52f, 72f), new(52f, 88f), new(44f, 88f)]), Palette.WoodShade, ArtDirection.InkLine);
        recipe.Polygon(placed([new(26f, 62f), new(70f, 62f), new(70f, 72f), new(26f, 72f)]), Palette.Gold, ArtDirection.InkLine);
        // A circle takes a centre and radius rather than points, so the frame must convert each
        // separately.
        var pommel = frame.At(IconKit.Rotated([new Vector2(48f, 92f)], about, 45f)[0]);
        recipe.Circle(pommel.X, pommel.Y, frame.Size(6.5f), Palette.Gold, ArtDirection.InkLine);
        return recipe;
    }

    /// <summary>
    /// The first read builds all the icons. If one builder throws, every icon fails with
    /// TypeInitializationException, and a builder that read a field not yet set would get null.
    /// </summary>
    private static class Drawn
    {
        internal static readonly Sprite StatAttackSprite = new("stat_attack", Sword(new SpriteRecipe(Size, Size), Frame.Icon));
        internal static readonly Sprite StatCriticalSprite = Critical();
        internal static readonly Sprite StatCriticalDamageSprite = CriticalDamage();
        internal static readonly Sprite StatSpeedSprite = Speed();
        internal static readonly Sprite StatKnockbackSprite = Knockback();
        internal static readonly Sprite StatDodgeSprite = Dodge();
        internal static readonly Sprite StatGoldBonusSprite = GoldBonus();
    }
}
