using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The things the player collects: the gold coin, the soul wisp and the four gems. Every gem has its
/// own cut as well as its own colour (blue a tall rhombus, red a round brilliant, yellow a star, green
/// a hexagon), so the shape alone tells them apart.
/// </summary>
internal static class CurrencyArt
{
    private const int Size = 96;
    private const float Middle = Size / 2f;

    /// <summary>
    /// The four gem colours in the shops' order (blue, red, yellow, green), each with the name its
    /// pictures carry, its cut and its tint; the icons, the drops and the element markers all read it.
    /// </summary>
    internal static readonly (string Name, GemCut Cut, Color Tint)[] GemColours =
    [
        ("blue", GemCut.Rhombus, Palette.BlueGem),
        ("red", GemCut.Brilliant, Palette.RedGem),
        ("yellow", GemCut.Star, Palette.YellowGem),
        ("green", GemCut.Hexagon, Palette.GreenGem),
    ];

    extension(GameArt art)
    {
        public Sprite GoldCoin => Drawn.GoldCoinSprite;

        public Sprite Soul => Drawn.SoulSprite;

        /// <summary>The gem icons in the order blue, red, yellow, green.</summary>
        public IReadOnlyList<Sprite> GemIcons => Drawn.GemIconSprites;
    }

    /// <summary>A soul: a pale blue wisp of flame curling up to the right, with a sleepy face.</summary>
    private static Sprite Soul()
    {
        var recipe = new SpriteRecipe(Size, Size);
        recipe.Circle(Middle, 58f, 40f, Fill.Radial(new Vector2(Middle, 58f), 40f, Palette.Soul.WithAlpha(0.55f), Palette.Soul.WithAlpha(0f)));
        var wisp = Wisp(new Vector2(Middle, 62f), 27f, 74f, 12f);
        IconKit.Cel(recipe, wisp, Fill.Vertical(8f, 88f, Palette.White, Palette.Soul), Palette.SoulShade, 0.82f);
        recipe.Ellipse(38f, 62f, 3.5f, 5f, Palette.Ink)
            .Ellipse(56f, 62f, 3.5f, 5f, Palette.Ink)
            .Arc(47f, 68f, 4f, 20f, 140f, 2.5f, Palette.Ink);
        IconKit.Shine(recipe, 34f, 46f, 6f);
        return new Sprite("icon_soul", recipe);
    }

    /// <summary>A gold coin with an embossed star, centred on (x, y).</summary>
    public static SpriteRecipe Coin(SpriteRecipe recipe, float x, float y, float radius)
    {
        recipe.Circle(x, y + (radius * 0.12f), radius, Palette.GoldShade.Lighten(-0.2f), ArtDirection.InkLine);
        recipe.Circle(x, y, radius * 0.96f, Palette.GoldShade);
        recipe.Circle(x - (radius * 0.06f), y - (radius * 0.08f), radius * 0.86f, Fill.Radial(new Vector2(x - (radius * 0.4f), y - (radius * 0.4f)),
            radius * 1.3f, Palette.GoldLight, Palette.Gold));
        recipe.Circle(x, y, radius * 0.66f, Color.Clear, new Outline(Palette.GoldShade, radius * 0.07f));
        recipe.Polygon(IconKit.StarPoints(x + (radius * 0.03f), y + (radius * 0.05f), radius * 0.45f, radius * 0.2f, 5), Palette.GoldShade);
        recipe.Polygon(IconKit.StarPoints(x - (radius * 0.02f), y - (radius * 0.02f), radius * 0.42f, radius * 0.18f, 5), Palette.GoldLight);
        IconKit.Shine(recipe, x - (radius * 0.45f), y - (radius * 0.5f), radius * 0.16f);
        return recipe;
    }

    /// <summary>
    /// A gem of the given cut, drawn in a 96-pixel icon box placed by <paramref name="frame"/>: its colour,
    /// its shaded facets and a sparkle. A white gem keeps the shape and the ink but no colour, for markers
    /// that are tinted with a gem colour.
    /// </summary>
    public static SpriteRecipe Gem(SpriteRecipe recipe, Frame frame, GemCut cut, Color color, bool white = false)
    {
        var body = white ? Palette.White : color;
        var shade = white ? Palette.Hex(0xC8CCD8) : color.Lighten(-0.35f);
        var light = white ? Palette.White : color.Lighten(0.55f);
        var outline = frame.Map(Outline(cut));
        recipe.Polygon(outline, shade, ArtDirection.InkLine);
        foreach (var (points, tone) in Facets(cut))
        {
            recipe.Polygon(frame.Map(points), tone switch { Facet.Light => light, Facet.Body => body, _ => Color.Lerp(body, shade, 0.5f) });
        }
        recipe.Polygon(outline, Color.Clear, ArtDirection.InkLine);
        var sparkle = frame.At(30f, 30f);
        IconKit.Sparkle(recipe, sparkle.X, sparkle.Y, frame.Size(9f), opacity: 0.95f);
        return recipe;
    }

    private static Vector2[] Outline(GemCut cut) => cut switch
    {
        GemCut.Rhombus => [new(48f, 6f), new(80f, 48f), new(48f, 90f), new(16f, 48f)],
        GemCut.Brilliant => [new(26f, 14f), new(70f, 14f), new(88f, 36f), new(48f, 88f), new(8f, 36f)],
        GemCut.Star => IconKit.StarPoints(48f, 52f, 44f, 21f, 5),
        _ => IconKit.Ring(48f, 48f, 41f, 6, -90f),
    };

    private enum Facet
    {
        Light,
        Body,
        HalfShade,
    }

    /// <summary>The lit facets over the gem's shade colour, which shows wherever no facet covers it.</summary>
    private static (Vector2[] Points, Facet Tone)[] Facets(GemCut cut)
    {
        switch (cut)
        {
            case GemCut.Rhombus:
                return
                [
                    ([new(48f, 6f), new(48f, 48f), new(16f, 48f)], Facet.Light),
                    ([new(48f, 6f), new(80f, 48f), new(48f, 48f)], Facet.Body),
                    ([new(16f, 48f), new(48f, 48f), new(48f, 90f)], Facet.HalfShade),
                ];
            case GemCut.Brilliant:
                return
                [
                    ([new(26f, 14f), new(40f, 14f), new(34f, 36f), new(8f, 36f)], Facet.Light),
                    ([new(40f, 14f), new(56f, 14f), new(62f, 36f), new(34f, 36f)], Facet.Body),
                    ([new(56f, 14f), new(70f, 14f), new(88f, 36f), new(62f, 36f)], Facet.HalfShade),
                    ([new(8f, 36f), new(34f, 36f), new(48f, 88f)], Facet.Body),
                    ([new(34f, 36f), new(62f, 36f), new(48f, 88f)], Facet.HalfShade),
                ];
            case GemCut.Star:
            {
                // Each tip split down its middle: the halves facing the top left lit, the others in body colour.
                var star = IconKit.StarPoints(48f, 52f, 44f, 21f, 5);
                var centre = new Vector2(48f, 52f);
                var facets = new (Vector2[], Facet)[10];
                for (var tip = 0; tip < 5; tip++)
                {
                    var point = star[tip * 2];
                    facets[tip * 2] = ([centre, star[((tip * 2) + 9) % 10], point], tip is 0 or 4 ? Facet.Light : Facet.Body);
                    facets[(tip * 2) + 1] = ([centre, point, star[(tip * 2) + 1]], tip is 1 or 2 ? Facet.HalfShade : Facet.Body);
                }
                return facets;
            }
            default:
            {
                var outer = IconKit.Ring(48f, 48f, 41f, 6, -90f);
                var inner = IconKit.Ring(46f, 46f, 22f, 6, -90f);
                return
                [
                    ([outer[5], outer[0], inner[0], inner[5]], Facet.Light),
                    ([outer[0], outer[1], inner[1], inner[0]], Facet.Body),
                    ([outer[4], outer[5], inner[5], inner[4]], Facet.Body),
                    ([inner[0], inner[1], inner[2], inner[3], inner[4], inner[5]], Facet.Light),
                ];
            }
        }
    }

    /// <summary>A teardrop flame with a round bottom and a tip that curls over to the right.</summary>
    public static Vector2[] Wisp(Vector2 bottomCentre, float radius, float height, float curl)
    {
        const int points = 40;
        var result = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var t = i * 2f * MathF.PI / points;
            var up = (MathF.Cos(t) + 1f) * 0.5f;
            var x = MathF.Sin(t) * MathF.Pow(MathF.Sin(t / 2f), 1.6f) * radius;
            var y = bottomCentre.Y + radius - ((MathF.Cos(t) + 1f) * 0.5f * height);
            x += curl * up * up * up;
            result[i] = new Vector2(bottomCentre.X + x, y);
        }
        return result;
    }

    private static class Drawn
    {
        internal static readonly Sprite GoldCoinSprite = new("icon_gold", Coin(new SpriteRecipe(Size, Size), Middle, Middle - 2f, 38f));
        internal static readonly Sprite SoulSprite = Soul();

        internal static readonly IReadOnlyList<Sprite> GemIconSprites =
        [
            .. GemColours.Select(static colour =>
                new Sprite($"gem_{colour.Name}", Gem(new SpriteRecipe(Size, Size), Frame.Icon, colour.Cut, colour.Tint))),
        ];
    }
}

/// <summary>The cut of a gem: the shape that tells its colour without the colour.</summary>
internal enum GemCut
{
    Rhombus,
    Brilliant,
    Star,
    Hexagon,
}
