/*
 * Builds the pictures of the on-screen control buttons from drawing recipes. Each builder starts a
 * recipe, lays down a badge, paints the glyph over it from back to front, and wraps the result in
 * a named Sprite. The nested Drawn class keeps the finished sprites in static fields, and the
 * extension properties on GameArt only hand those out. The later shapes in a builder cover the
 * earlier ones, so the order of the drawing calls is part of the picture.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The round buttons of the screen: the two big walking arrows, the two skills, auto-play, help,
/// settings and close. Each is a glossy badge with a white glyph in ink, so it reads on any scenery.
/// </summary>
internal static class ControlIconArt
{
    /// <summary>
    /// Shared by both walking buttons through Direction. Static initialisers run in textual order,
    /// so if these moved into Drawn below the sprites, Direction would read them while they were
    /// still default.
    /// </summary>
    private static readonly Color ArrowFace = Palette.Hex(0xFFB23F);
    private static readonly Color ArrowLip = Palette.Hex(0xD9731E);

    /// <summary>
    /// Nothing here reads the art instance, so any GameArt returns the same Sprite objects.
    /// </summary>
    extension(GameArt art)
    {
        public Sprite LeftButton => Drawn.LeftButtonSprite;

        public Sprite RightButton => Drawn.RightButtonSprite;

        public Sprite PunchSkill => Drawn.PunchSkillSprite;

        public Sprite ThunderSkill => Drawn.ThunderSkillSprite;

        public Sprite AutoPlay => Drawn.AutoPlaySprite;

        public Sprite Help => Drawn.HelpSprite;

        public Sprite Settings => Drawn.SettingsSprite;

        public Sprite Close => Drawn.CloseSprite;
    }

    private static Sprite PunchSkill()
    {
        var recipe = new SpriteRecipe(128, 128);
        IconKit.Badge(recipe, 64f, 62f, 58f, Palette.Hex(0xFF6B5A), Palette.Hex(0xC23A3A));
        // The impact star goes down before the fist, which then hides its left side.
        recipe.Polygon(IconKit.StarPoints(88f, 50f, 24f, 12f, 7), Palette.Hex(0xFFE45C), ArtDirection.FineInkLine);
        var skin = Palette.Hex(0xFFE2BD);
        var skinShade = Palette.Hex(0xE8AE82);
        recipe.RoundedRect(20f, 50f, 22f, 34f, 8f, skinShade, ArtDirection.InkLine);
        // The fist overlaps the wrist's right end and hides the join. The lighter rectangle is
        // smaller and set towards the top left, leaving a shade rim of 2 pixels at the left and
        // top, 4 at the right and 6 at the bottom.
        recipe.RoundedRect(34f, 38f, 50f, 46f, 15f, skinShade, ArtDirection.InkLine)
            .RoundedRect(36f, 40f, 44f, 38f, 13f, skin);
        // Three lines at x = 46.5, 59 and 71.5 split the 50-pixel fist into four fingers of 12.5.
        for (var i = 1; i < 4; i++)
        {
            var x = 34f + (i * 12.5f);
            recipe.Line(x, 40f, x, 56f, 3f, Palette.Ink);
        }
        // The thumb comes after the finger lines so that it lies across the front of the fist.
        recipe.RoundedRect(32f, 62f, 38f, 16f, 8f, skin, ArtDirection.FineInkLine);
        IconKit.Shine(recipe, 46f, 46f, 5f, 0.7f);
        return new Sprite("skill_punch", recipe);
    }

    private static Sprite ThunderSkill()
    {
        var recipe = new SpriteRecipe(128, 128);
        IconKit.Badge(recipe, 64f, 62f, 58f, Palette.Hex(0x8A6BFF), Palette.Hex(0x5A3FC8));
        IconKit.Cel(recipe, Bolt(new Frame(8f, 8f, 1.15f)), Fill.Vertical(20f, 110f, Palette.Hex(0xFFF6A0), Palette.Thunder), Palette.Hex(0xE0A21E), 0.82f);
        IconKit.Sparkle(recipe, 30f, 40f, 8f);
        IconKit.Sparkle(recipe, 98f, 88f, 6f);
        return new Sprite("skill_thunder", recipe);
    }

    /// <summary>A play triangle inside a looping arrow: the gloop plays by itself.</summary>
    private static Sprite AutoPlay()
    {
        var recipe = new SpriteRecipe(112, 112);
        IconKit.Badge(recipe, 56f, 54f, 50f, Palette.ButtonGreen, Palette.ButtonGreenShade);
        var loop = new Vector2[24];
        for (var i = 0; i < loop.Length; i++)
        {
            // Dividing by Length - 1 puts the last point exactly at 230 degrees. The sweep from
            // -50 leaves an 80-degree gap centred on the top, where the arrowhead sits.
            loop[i] = IconKit.Polar(56f, 52f, 28f, -50f + (280f * i / (loop.Length - 1)));
        }
        recipe.Polyline(loop, 8f, Palette.White, outline: ArtDirection.FineInkLine);
        // The arrowhead points on along the loop, clockwise.
        var end = loop[^1];
        // The last two points give the heading at the loop's end, so they must differ or the
        // normalised vector is NaN.
        var along = Vector2.Normalize(loop[^1] - loop[^2]);
        var across = new Vector2(-along.Y, along.X);
        recipe.Polygon([end + (along * 12f), end + (across * 11f), end - (across * 11f)], Palette.White, ArtDirection.FineInkLine);
        recipe.Polygon([new(48f, 40f), new(68f, 52f), new(48f, 64f)], Palette.White, ArtDirection.FineInkLine);
        return new Sprite("icon_autoplay", recipe);
    }

    private static Sprite Help()
    {
        var recipe = new SpriteRecipe(112, 112);
        IconKit.Badge(recipe, 56f, 54f, 50f, Palette.Sky, Palette.Hex(0x2F86C8));
        var hook = new Vector2[20];
        for (var i = 0; i < hook.Length - 2; i++)
        {
            // The first 18 points sweep from 180 to 430 degrees, over the top and round to the
            // lower right; the last two slots are kept for the stem. The loop bound and the
            // divisor (17, the last arc index) both depend on that count of two.
            hook[i] = IconKit.Polar(56f, 40f, 14f, 180f + (250f * i / (hook.Length - 3)));
        }
        hook[^2] = new Vector2(56f, 58f);
        hook[^1] = new Vector2(56f, 64f);
        recipe.Polyline(hook, 11f, Palette.White, outline: ArtDirection.FineInkLine)
            .Circle(56f, 79f, 7f, Palette.White, ArtDirection.FineInkLine);
        return new Sprite("icon_help", recipe);
    }

    private static Sprite Settings()
    {
        var recipe = new SpriteRecipe(112, 112);
        IconKit.Badge(recipe, 56f, 54f, 50f, Palette.Hex(0x9AA8C8), Palette.Hex(0x66728F));
        const int teeth = 8;
        var gear = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            // Each tooth takes four points in rising angle, so the outline never crosses itself:
            // root, tip, tip, root. Tooth 1 sits at 45 degrees with points at 31, 36, 54 and 59;
            // the next root is at 76, leaving a 17-degree valley.
            var angle = i * 360f / teeth;
            gear[i * 4] = IconKit.Polar(56f, 53f, 24f, angle - 14f);
            gear[(i * 4) + 1] = IconKit.Polar(56f, 53f, 33f, angle - 9f);
            gear[(i * 4) + 2] = IconKit.Polar(56f, 53f, 33f, angle + 9f);
            gear[(i * 4) + 3] = IconKit.Polar(56f, 53f, 24f, angle + 14f);
        }
        IconKit.Cel(recipe, gear, Palette.White, Palette.Steel, 0.88f, ArtDirection.FineInkLine);
        // The hub repeats the badge's second colour, so it reads as a hole through the gear.
        recipe.Circle(56f, 53f, 10f, Palette.Hex(0x66728F), ArtDirection.FineInkLine);
        return new Sprite("icon_settings", recipe);
    }

    private static Sprite Close()
    {
        var recipe = new SpriteRecipe(96, 96);
        IconKit.Badge(recipe, 48f, 46f, 42f, Palette.Hex(0xFF5A5A), Palette.Hex(0xB8283A));
        // The second stroke's ink outline cuts across the first, so the first is drawn again
        // without an outline to join the cross in plain white.
        recipe.Polyline([new(34f, 32f), new(62f, 60f)], 11f, Palette.White, outline: ArtDirection.FineInkLine)
            .Polyline([new(62f, 32f), new(34f, 60f)], 11f, Palette.White, outline: ArtDirection.FineInkLine)
            .Line(34f, 32f, 62f, 60f, 11f, Palette.White);
        return new Sprite("icon_close", recipe);
    }

    /// <summary>A lightning bolt in a 96-pixel box placed by the frame.</summary>
    public static Vector2[] Bolt(Frame frame) =>
        frame.Map([new(58f, 4f), new(22f, 52f), new(44f, 52f), new(32f, 92f), new(76f, 38f), new(54f, 38f), new(70f, 4f)]);

    /// <summary>A big walking button: a chunky white arrow on an orange badge.</summary>
    private static Sprite Direction(string name, bool mirrored)
    {
        const float size = 160f;
        var recipe = new SpriteRecipe((int)size, (int)size);
        IconKit.Badge(recipe, 80f, 77f, 74f, ArrowFace, ArrowLip);
        // The arrow points right and spans x = 40 to 120, evenly about the middle of the 160-pixel
        // canvas, so it stays centred when flipped.
        Vector2[] arrow = [new(40f, 62f), new(80f, 62f), new(80f, 40f), new(120f, 76f), new(80f, 112f), new(80f, 90f), new(40f, 90f)];
        if (mirrored)
        {
            // Flipping the points before Cel runs, rather than the finished picture, keeps the
            // badge and the shading the same way round on both buttons.
            arrow = IconKit.Mirrored(arrow, size);
        }
        IconKit.Cel(recipe, arrow, Palette.White, Palette.CreamShade, 0.86f);
        return new Sprite(name, recipe);
    }

    /// <summary>
    /// The first read of any one sprite runs all these initialisers, once; later reads return the
    /// stored objects. If one builder throws, the type fails to initialise and none of the sprites
    /// can be read.
    /// </summary>
    private static class Drawn
    {
        internal static readonly Sprite LeftButtonSprite = Direction("button_left", mirrored: true);
        internal static readonly Sprite RightButtonSprite = Direction("button_right", mirrored: false);
        internal static readonly Sprite PunchSkillSprite = PunchSkill();
        internal static readonly Sprite ThunderSkillSprite = ThunderSkill();
        internal static readonly Sprite AutoPlaySprite = AutoPlay();
        internal static readonly Sprite HelpSprite = Help();
        internal static readonly Sprite SettingsSprite = Settings();
        internal static readonly Sprite CloseSprite = Close();
    }
}
