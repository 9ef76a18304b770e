using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Tutorial;

/// <summary>
/// The pictures of the tutorial, one per page, each a little scene of play drawn with the game's own
/// sprites: walking, fighting, the skills and the shops. Every picture is a card of sky over a strip of
/// grass, so the four pages read as one set. Like the rest of the art, they are built once per process.
/// </summary>
public sealed class TutorialArt
{
    public const int Width = 440;
    public const int Height = 320;

    /// <summary>The pixel row where the grass starts, the line everything stands on.</summary>
    private const float Ground = 236f;

    private const float CornerRadius = 26f;

    /// <summary>The row of the gloop's box its feet stand on (the middle of its ground shadow).</summary>
    private const float GloopFeet = GloopArt.BoxHeight - 4f;

    private static readonly Color SkyTop = Palette.Hex(0x8ED8FF);
    private static readonly Color SkyLow = Palette.Hex(0xE2F6FF);
    private static readonly Color Grass = Palette.Forest.GroundTop;
    private static readonly Color Soil = Palette.Forest.Ground;
    private static readonly Color Foe = Palette.Hex(0xB07BFF);
    private static readonly Color FoeShade = Palette.Hex(0x7A4FD6);
    private static readonly Color Skin = Palette.Hex(0xFFE2BD);
    private static readonly Color SkinShade = Palette.Hex(0xE8AE82);

    private static readonly Lazy<TutorialArt> Shared = new(() => new TutorialArt(GameArt.Instance));

    private TutorialArt(GameArt art)
    {
        Walking = DrawWalking(art);
        Fighting = DrawFighting(art);
        Skills = DrawSkills(art);
        Shops = DrawShops(art);
        All = [Walking, Fighting, Skills, Shops];
    }

    public static TutorialArt Instance => Shared.Value;

    /// <summary>The gloop walks the way the screen is held; the arrows choose the way.</summary>
    public Sprite Walking { get; }

    /// <summary>The gloop bumps a foe: a burst of impact, the damage rising and the gold it pays.</summary>
    public Sprite Fighting { get; }

    /// <summary>Hits fill the two skill icons; a full one is pressed and the gloop glows for a mighty blow.</summary>
    public Sprite Skills { get; }

    /// <summary>The signs at a gate between stages: the upgrade, gem and monster shops.</summary>
    public Sprite Shops { get; }

    /// <summary>The four pages, in order, for the gallery.</summary>
    public IReadOnlyList<Sprite> All { get; }

    private static Sprite DrawWalking(GameArt art)
    {
        var recipe = Card();
        // Speed streaks behind the gloop as it heads right.
        for (var i = 0; i < 3; i++)
        {
            var y = 170f + (i * 22f);
            recipe.Line(78f + (i * 10f), y, 138f, y, 7f, Palette.White, opacity: 0.85f);
        }
        GloopOnGround(recipe, art, 150f, 1.25f);
        Footprints(recipe, 96f);

        const float arrowScale = 0.42f;
        const float arrowTop = Ground;
        var rightArrowLeft = Width - 18f - (art.RightButton.Width * arrowScale);
        recipe.Picture(art.LeftButton, 18f, arrowTop, arrowScale)
            .Picture(art.RightButton, rightArrowLeft, arrowTop, arrowScale);
        // Pressed a little right of its middle, so the arrow still shows.
        Touch(recipe, rightArrowLeft + (art.RightButton.Width * arrowScale * 0.62f), arrowTop + (art.RightButton.Height * arrowScale * 0.5f), 0.7f);
        return Page("tutorial_walk", recipe);
    }

    private static Sprite DrawFighting(GameArt art)
    {
        var recipe = Card();
        GloopOnGround(recipe, art, 58f, 1.15f);
        Monster(recipe, 310f, Ground);
        recipe.Star(222f, 176f, 40f, 17f, 8, Palette.Thunder, ArtDirection.InkLine)
            .Star(222f, 176f, 20f, 9f, 8, Palette.White);

        // The numbers that fly up from a hit and from the gold it pays.
        recipe.Number("25", 282f, 44f, 46f, Palette.White);
        recipe.Line(300f, 104f, 300f, 122f, 5f, Palette.White, opacity: 0.7f)
            .Line(318f, 100f, 318f, 114f, 5f, Palette.White, opacity: 0.7f);
        recipe.Picture(art.GoldCoin, 92f, 36f, 0.5f)
            .Number("+8", 146f, 50f, 34f, Palette.GoldLight);
        return Page("tutorial_fight", recipe);
    }

    private static Sprite DrawSkills(GameArt art)
    {
        var recipe = Card();
        const float iconScale = 0.8f;
        var punch = new Vector2(96f, 92f);
        var thunder = new Vector2(236f, 92f);
        ChargeRing(recipe, punch, 1f);
        ChargeRing(recipe, thunder, 0.55f);
        recipe.PictureCentred(art.PunchSkill, punch.X, punch.Y, iconScale)
            .PictureCentred(art.ThunderSkill, thunder.X, thunder.Y, iconScale);
        recipe.Number("30", punch.X - (PaintedDigits.WidthOf("30", 24f) / 2f), punch.Y + 64f, 24f, Palette.White)
            .Number("41", thunder.X - (PaintedDigits.WidthOf("41", 24f) / 2f), thunder.Y + 64f, 24f, Palette.White);
        IconKit.Sparkle(recipe, punch.X + 52f, punch.Y - 50f, 12f);
        IconKit.Sparkle(recipe, punch.X - 56f, punch.Y + 30f, 8f);
        Touch(recipe, punch.X + 24f, punch.Y + 8f);

        recipe.PictureCentred(art.RedAura, 362f, Ground - 44f, 0.62f);
        GloopOnGround(recipe, art, 362f - (GloopArt.BoxWidth * 0.9f / 2f), 0.9f);
        return Page("tutorial_skills", recipe);
    }

    private static Sprite DrawShops(GameArt art)
    {
        var recipe = Card();
        Gatepost(recipe, 96f);
        const float signScale = 0.78f;
        var signTop = Ground + 2f - (146f * signScale);
        recipe.Picture(art.UpgradeShopSign, 150f, signTop, signScale)
            .Picture(art.GemShopSign, 238f, signTop, signScale)
            .Picture(art.MonsterShopSign, 326f, signTop, signScale);
        recipe.Picture(art.GoldCoin, 168f, 42f, 0.55f)
            .Picture(art.GemIcons[0], 250f, 38f, 0.55f)
            .Picture(art.GemIcons[3], 284f, 60f, 0.4f);
        GloopOnGround(recipe, art, 10f, 0.95f);
        Touch(recipe, 282f, 152f);
        return Page("tutorial_shops", recipe);
    }

    /// <summary>The rim goes on last, over everything, so the pictures inside sit in a clean frame.</summary>
    private static Sprite Page(string name, SpriteRecipe recipe)
    {
        recipe.RoundedRect(2f, 2f, Width - 4f, Height - 4f, CornerRadius, Color.Clear, ArtDirection.InkLine);
        return new Sprite(name, recipe);
    }

    /// <summary>Sky over grass in a rounded card with the ink rim, and a couple of soft clouds.</summary>
    private static SpriteRecipe Card()
    {
        var recipe = new SpriteRecipe(Width, Height)
            .RoundedRect(2f, 2f, Width - 4f, Height - 4f, CornerRadius, Fill.Vertical(0f, Ground, SkyTop, SkyLow));
        Cloud(recipe, 70f, 58f, 1f);
        Cloud(recipe, 352f, 40f, 0.8f);
        recipe.RoundedRect(2f, Ground + 10f, Width - 4f, Height - Ground - 12f, CornerRadius, Soil)
            .Rect(2f, Ground + 10f, Width - 4f, 20f, Soil)
            .Rect(2f, Ground, Width - 4f, 16f, Grass)
            .Line(2f, Ground + 16f, Width - 2f, Ground + 16f, 3f, Palette.Forest.GroundShade, opacity: 0.6f);
        return recipe;
    }

    /// <summary>The gloop with its box's left edge at <paramref name="x"/> and its feet on the grass.</summary>
    private static void GloopOnGround(SpriteRecipe recipe, GameArt art, float x, float scale) =>
        recipe.Picture(art.Gloop, x, Ground - (GloopFeet * scale), scale);

    private static void Cloud(SpriteRecipe recipe, float x, float y, float scale)
    {
        recipe.Ellipse(x, y, 34f * scale, 14f * scale, Palette.White, opacity: 0.9f)
            .Circle(x - (12f * scale), y - (8f * scale), 14f * scale, Palette.White, opacity: 0.9f)
            .Circle(x + (10f * scale), y - (12f * scale), 17f * scale, Palette.White, opacity: 0.9f);
    }

    private static void Footprints(SpriteRecipe recipe, float x)
    {
        for (var i = 0; i < 3; i++)
        {
            recipe.Ellipse(x - (i * 30f), Ground + 5f, 9f, 3f, Palette.Forest.GroundShade, opacity: 0.5f - (i * 0.12f));
        }
    }

    /// <summary>
    /// A hand pressing with its forefinger, the fingertip at (<paramref name="x"/>, <paramref name="y"/>),
    /// with little tap marks around the tip; it reaches 62 × <paramref name="size"/> pixels below the tip.
    /// </summary>
    private static void Touch(SpriteRecipe recipe, float x, float y, float size = 1f)
    {
        for (var i = 0; i < 3; i++)
        {
            var from = IconKit.Polar(x, y, 14f * size, -150f + (i * 40f));
            var to = IconKit.Polar(x, y, 24f * size, -150f + (i * 40f));
            recipe.Line(from.X, from.Y, to.X, to.Y, 4f, Palette.White);
        }
        float at(float offset) => offset * size;
        recipe.RoundedRect(x - at(4f), y + at(22f), at(42f), at(40f), at(15f), SkinShade, ArtDirection.FineInkLine)
            .RoundedRect(x - at(1f), y + at(24f), at(35f), at(32f), at(13f), Skin);
        recipe.RoundedRect(x - at(8f), y - at(2f), at(17f), at(48f), at(8.5f), Skin, ArtDirection.FineInkLine)
            .RoundedRect(x - at(3f), y + at(2f), at(6f), at(7f), at(3f), Palette.White, opacity: 0.6f);
        recipe.Line(x + at(12f), y + at(34f), x + at(30f), y + at(34f), 2.5f, SkinShade)
            .Line(x + at(12f), y + at(44f), x + at(30f), y + at(44f), 2.5f, SkinShade);
    }

    /// <summary>A round purple foe with two horns, glaring at the gloop, standing on the ground by its middle.</summary>
    private static void Monster(SpriteRecipe recipe, float x, float ground)
    {
        const float radius = 50f;
        var y = ground - radius + 4f;
        recipe.Ellipse(x, ground + 2f, radius * 0.8f, 5f, Palette.Shadow, opacity: 0.25f);
        recipe.Polygon([new(x - 34f, y - 34f), new(x - 44f, y - 70f), new(x - 14f, y - 46f)], Palette.Cream, ArtDirection.InkLine)
            .Polygon([new(x + 30f, y - 38f), new(x + 42f, y - 72f), new(x + 12f, y - 48f)], Palette.Cream, ArtDirection.InkLine);
        IconKit.CelCircle(recipe, x, y, radius, Foe, FoeShade);
        // Eyes on the side that faces the gloop, brows down.
        recipe.Circle(x - 26f, y - 6f, 11f, Palette.White, ArtDirection.FineInkLine)
            .Circle(x - 2f, y - 6f, 11f, Palette.White, ArtDirection.FineInkLine)
            .Circle(x - 29f, y - 4f, 5.5f, Palette.Ink)
            .Circle(x - 5f, y - 4f, 5.5f, Palette.Ink)
            .Line(x - 38f, y - 24f, x - 18f, y - 16f, 5f, Palette.Ink)
            .Line(x + 10f, y - 24f, x - 10f, y - 16f, 5f, Palette.Ink)
            .Arc(x - 14f, y + 28f, 13f, 200f, 140f, 4.5f, Palette.Ink);
    }

    /// <summary>The charge around a skill icon: a faint full ring and, over it, the part already filled.</summary>
    private static void ChargeRing(SpriteRecipe recipe, Vector2 centre, float filled)
    {
        const float radius = 58f;
        recipe.Circle(centre.X, centre.Y, radius, Palette.Shadow, opacity: 0.25f)
            .Arc(centre.X, centre.Y, radius - 4f, -90f, 360f * filled, 9f, Palette.Thunder);
    }

    /// <summary>A wooden post with a board across its top: the gate at a tile's end where the signs stand.</summary>
    private static void Gatepost(SpriteRecipe recipe, float x)
    {
        recipe.RoundedRect(x, 76f, 22f, Ground - 72f, 6f, Palette.WoodShade, ArtDirection.InkLine)
            .Rect(x + 3f, 80f, 8f, Ground - 82f, Palette.Wood)
            .RoundedRect(x - 26f, 62f, 74f, 24f, 8f, Palette.Wood, ArtDirection.InkLine)
            .Line(x - 14f, 74f, x + 36f, 74f, 3f, Palette.WoodShade, opacity: 0.5f);
    }
}
