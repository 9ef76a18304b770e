/*
 * Builds the sprites for four round menu buttons and hands them out as extension properties on
 * GameArt, without reading anything from the instance. Each property returns a field of Drawn,
 * whose initialisers call the builder methods. A builder gets a recipe with the button face from
 * Badge, lays its glyph on top and wraps the result in a named Sprite. Later shapes cover earlier
 * ones, so the order of calls is the stacking order.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The round buttons of the bottom band that open a window: rebirth (a soul inside a turning arrow),
/// statistics (a bar chart), progress (a rising line through dots on a pair of axes) and pets (a paw print).
/// </summary>
internal static class MenuIconArt
{
    /// <summary>
    /// Glyphs mix Middle with literal pixel positions, so changing this alone would shift some
    /// shapes and leave others behind.
    /// </summary>
    private const int Size = 112;
    private const float Middle = Size / 2f;

    extension(GameArt art)
    {
        /// <summary>The rebirth button: a soul inside a turning arrow.</summary>
        public Sprite Rebirth => Drawn.RebirthSprite;

        public Sprite Statistics => Drawn.StatisticsSprite;

        /// <summary>The bottom band's button that opens the progress charts.</summary>
        public Sprite Progress => Drawn.ProgressSprite;

        public Sprite Pets => Drawn.PetsSprite;
    }

    private static Sprite Rebirth()
    {
        var recipe = Badge(Palette.Hex(0x8A6BFF), Palette.Hex(0x5A3FC8));
        for (var half = 0; half < 2; half++)
        {
            // The arcs run from -60 to 70 and from 120 to 250 degrees, leaving two 50-degree gaps
            // for the arrowheads.
            var start = (half * 180f) - 60f;
            var arc = new Vector2[12];
            for (var i = 0; i < arc.Length; i++)
            {
                // Dividing by one less than the count puts the last point exactly 130 degrees
                // after the first.
                arc[i] = IconKit.Polar(Middle, 52f, 32f, start + (i * 130f / (arc.Length - 1)));
            }
            recipe.Polyline(arc, 7f, Palette.White, outline: ArtDirection.FineInkLine);
            // The last segment gives the arrowhead its heading, so it follows the arc if the
            // angles change.
            var along = Vector2.Normalize(arc[^1] - arc[^2]);
            var across = new Vector2(-along.Y, along.X);
            recipe.Polygon([arc[^1] + (along * 11f), arc[^1] + (across * 10f), arc[^1] - (across * 10f)], Palette.White, ArtDirection.FineInkLine);
        }
        IconKit.Cel(recipe, CurrencyArt.Wisp(new Vector2(Middle, 60f), 13f, 36f, 6f), Fill.Vertical(30f, 74f, Palette.White, Palette.Soul), Palette.SoulShade, 0.8f,
            ArtDirection.FineInkLine);
        return new Sprite("icon_rebirth", recipe);
    }

    private static Sprite Statistics()
    {
        var recipe = Badge(Palette.Hex(0x3FC8B0), Palette.Hex(0x2A8F80));
        float[] heights = [18f, 32f, 46f];
        for (var i = 0; i < heights.Length; i++)
        {
            // Bars 13 wide every 18 leave gaps of 5; subtracting the height from 74 stands them
            // all on one level, as y grows downwards.
            var x = 32f + (i * 18f);
            recipe.RoundedRect(x, 74f - heights[i], 13f, heights[i], 3f, Palette.White, ArtDirection.FineInkLine);
        }
        recipe.Line(26f, 76f, 86f, 76f, 4f, Palette.Ink);
        recipe.Polyline([new Vector2(30f, 46f), new Vector2(50f, 36f), new Vector2(62f, 42f), new Vector2(82f, 26f)], 4f, Palette.Thunder, outline: new Outline(Palette.Ink, 2f));
        return new Sprite("icon_statistics", recipe);
    }

    private static Sprite Progress()
    {
        var recipe = Badge(Palette.Hex(0xFFA94D), Palette.Hex(0xC8702A));
        recipe.Line(30f, 28f, 30f, 80f, 4f, Palette.Ink);
        recipe.Line(28f, 78f, 86f, 78f, 4f, Palette.Ink);
        Vector2[] climb = [new(36f, 70f), new(50f, 60f), new(62f, 63f), new(80f, 34f)];
        recipe.Polyline(climb, 6f, Palette.White, outline: new Outline(Palette.Ink, 2f));
        // Drawn after the line so that the dots cover its bends.
        foreach (var point in climb)
        {
            recipe.Ellipse(point.X, point.Y, 5.5f, 5.5f, Palette.White, ArtDirection.FineInkLine);
        }
        return new Sprite("icon_progress", recipe);
    }

    private static Sprite Pets()
    {
        var recipe = Badge(Palette.Hex(0xFF8FB8), Palette.Hex(0xD05A8A));
        recipe.Ellipse(Middle, 64f, 17f, 14f, Palette.White, ArtDirection.FineInkLine);
        (float X, float Y, float Rotation)[] toes = [(34f, 46f, -25f), (47f, 34f, -8f), (65f, 34f, 8f), (78f, 46f, 25f)];
        // Positions and tilts mirror each other about x = 56, which is Middle.
        foreach (var (x, y, rotation) in toes)
        {
            recipe.Ellipse(x, y, 7f, 9.5f, Palette.White, ArtDirection.FineInkLine, rotation: rotation);
        }
        recipe.Ellipse(Middle - 5f, 60f, 6f, 3.5f, Palette.Hex(0xFFD0E0), rotation: -20f);
        return new Sprite("icon_pets", recipe);
    }

    private static SpriteRecipe Badge(Color face, Color lip)
    {
        var recipe = new SpriteRecipe(Size, Size);
        // Centred at 54, just above Middle, because the lip and shadow reach down to about 108.5
        // of the 112 pixels.
        IconKit.Badge(recipe, Middle, 54f, 50f, face, lip);
        return recipe;
    }

    /// <summary>
    /// The runtime initialises these fields together and only once, so repeated property reads
    /// return the same Sprite objects.
    /// </summary>
    private static class Drawn
    {
        internal static readonly Sprite RebirthSprite = Rebirth();
        internal static readonly Sprite StatisticsSprite = Statistics();
        internal static readonly Sprite ProgressSprite = Progress();
        internal static readonly Sprite PetsSprite = Pets();
    }
}
