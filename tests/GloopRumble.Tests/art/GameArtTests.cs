/*
 * Checks the game's sprites on their drawn pixels: that nothing is clipped, that scenery tiles
 * join without a seam over level ground, that the gloop stands centred on its feet, and that icons
 * differ in outline. The tests read finished images from the shared fixture, which looks them up
 * by sprite name. Only the seam test rasterises anything itself, a two-column strip built from a
 * picture's recipe. The helpers at the end reduce an image to one measure, such as border alpha,
 * solid extent or outline difference, which the tests hold against fixed limits.
 */
using GloopRumble.Art;
using GloopRumble.Art.Scenery;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

/// <summary>
/// xUnit builds the fixture once for this class and hands the same instance to each test, so the
/// tests must only read the images.
/// </summary>
public sealed class GameArtTests(RasterizedArt drawn) : IClassFixture<RasterizedArt>
{
    private static readonly GameArt Art = GameArt.Instance;

    [Fact]
    public void Every_sprite_has_its_own_name_and_nothing_is_cut_off_at_the_edge_of_its_box()
    {
        var names = new HashSet<string>();
        foreach (var sprite in Art.All)
        {
            // Add returns false for a name already seen. Names must be unique because the fixture
            // stores images by name: a second sprite of the same name would replace the first
            // one's image.
            Assert.True(names.Add(sprite.Name), $"Two sprites are named \"{sprite.Name}\"");
            // Pictures fill their box and nine-slices stretch their edges; anything else that touches its
            // border has been clipped there.
            if (sprite.IsNineSlice || IsPicture(sprite))
            {
                continue;
            }
            var image = drawn[sprite];
            // Alpha runs from 0 to 255, so a faint soft edge of up to 24, about 9% cover, may
            // still touch the border.
            Assert.True(MostOpaqueOnBorder(image) <= 24, $"\"{sprite.Name}\" is cut off at the edge of its {sprite.Width} × {sprite.Height} box");
        }
    }

    public static TheoryData<string> Sceneries => ["forest", "snow", "dark_forest", "beach", "desert", "volcano", "heaven", "space"];

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void A_scenery_has_five_tile_pictures_whose_right_edge_runs_on_into_their_left_edge(string scenery)
    {
        // The prefix must open the name, so "forest_" does not pick up "dark_forest_0". The
        // catalogue's order is kept, and the comparison below therefore checks the count, the
        // numbering from 0 to 4 and the order together.
        var pictures = Art.All.Where(s => s.Name.StartsWith(scenery + "_", StringComparison.Ordinal)).ToList();

        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => $"{scenery}_{i}")], pictures.Select(p => p.Name));
        foreach (var picture in pictures)
        {
            Assert.Equal((Backdrop.Width, Backdrop.Height), (picture.Width, picture.Height));
            Assert.Equal(new System.Numerics.Vector2(Backdrop.WorldWidth, Backdrop.Height / Backdrop.PixelsPerUnit), picture.WorldSize);
            // The pivot is a fraction of the picture's size, so the origin's distance from the
            // left edge is divided by the width, both in world units.
            Assert.Equal(new System.Numerics.Vector2(Backdrop.OriginFromLeft / Backdrop.WorldWidth, 0.5f), picture.Pivot);

            // The strip across the right edge shows the picture's last column and what lies just past it:
            // that must be the first column again, or the next tile starts with a seam.
            var image = drawn[picture];
            // The strip starts at the last column: its column 0 is the picture's column Width - 1,
            // and its column 1 is column Width, just outside the box. The recipe's shapes can
            // reach past that edge, which the finished image cannot show.
            var edge = SpriteRasterizer.Rasterize(Strip(picture.Recipe, picture.Width - 1, 2));
            for (var y = 0; y < picture.Height; y++)
            {
                // Both edge columns must be fully opaque, or whatever lies behind the scenery
                // would show through at the join.
                Assert.Equal(255, image.AlphaAt(0, y));
                Assert.Equal(255, image.AlphaAt(picture.Width - 1, y));
                // Column 0 of the strip has to repeat the picture's own last column. This proves
                // the strip is lined up before the next check relies on its column 1.
                AssertClose(image.GetPixel(picture.Width - 1, y), edge.GetPixel(0, y), $"{picture.Name}, its last column at row {y}");
                AssertClose(image.GetPixel(0, y), edge.GetPixel(1, y), $"{picture.Name} at row {y}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void The_walkable_ground_starts_level_at_the_same_row_across_every_picture(string scenery)
    {
        foreach (var picture in Art.All.Where(s => s.Name.StartsWith(scenery + "_", StringComparison.Ordinal)))
        {
            var image = drawn[picture];
            // Nothing of the scenery reaches below the ground's top row: the lip below it is one colour from edge to edge.
            for (var y = (int)Backdrop.GroundTop + 1; y <= Backdrop.GroundTop + 15; y++)
            {
                // Each pixel is compared with column 0 of its row, not with its neighbour, so a
                // slow drift of colour across the width fails too.
                var left = image.GetPixel(0, y);
                for (var x = 1; x < image.Width; x++)
                {
                    AssertClose(left, image.GetPixel(x, y), $"{picture.Name} at ({x}, {y})");
                }
            }
        }
    }

    [Fact]
    public void The_gloop_stands_on_its_feet_in_the_middle_of_its_box()
    {
        foreach (var gloop in new[] { Art.Gloop, Art.GloopBlink, Art.GloopSquash, Art.GloopHit })
        {
            var image = drawn[gloop];
            // Rows count downwards from the top, so Height - 1 - bottom is the number of rows
            // without a solid pixel under the feet; up to five are allowed.
            var (left, right, bottom) = OpaqueExtent(image);

            Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), gloop.Pivot);
            Assert.InRange(image.Height - 1 - bottom, 0, 5);
            Assert.InRange((left + right) / 2f, (image.Width / 2f) - 3f, (image.Width / 2f) + 3f);
            // Dividing by the pixels per unit gives the body's width in world units, so the limits
            // hold whatever resolution the sprite is drawn at.
            Assert.InRange((right - left) / gloop.PixelsPerUnit, 1.2f, 1.5f);
        }
    }

    [Fact]
    public void Gems_and_stat_icons_differ_by_shape_not_only_by_colour()
    {
        IReadOnlyList<Sprite>[] families =
        [
            Art.GemIcons,
            [Art.StatAttack, Art.StatCritical, Art.StatCriticalDamage, Art.StatSpeed, Art.StatKnockback, Art.StatDodge, Art.StatGoldBonus],
        ];
        foreach (var family in families)
        {
            for (var i = 0; i < family.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never an icon with itself, which
                // would differ by 0 and fail.
                for (var j = i + 1; j < family.Count; j++)
                {
                    var share = SilhouetteDifference(drawn[family[i]], drawn[family[j]]);
                    Assert.True(share > 0.12, $"\"{family[i].Name}\" and \"{family[j].Name}\" have nearly the same outline ({share:P0} apart)");
                }
            }
        }
    }

    /// <summary>The columns of a recipe from <paramref name="left"/> on, <paramref name="width"/> of them, as a recipe of their own.</summary>
    private static SpriteRecipe Strip(SpriteRecipe recipe, float left, int width)
    {
        var strip = new SpriteRecipe(width, recipe.Height);
        foreach (var shape in recipe.Shapes)
        {
            // Moving a shape by -left brings column left to column 0 at unchanged scale. With left
            // = 99, what was drawn at column 99 lands at 0 and column 100 at 1.
            strip.Add(new PlacedShape(shape, new System.Numerics.Vector2(-left, 0f), 1f));
        }
        return strip;
    }

    /// <summary>
    /// Size and scale together identify a full-width scenery picture. The exact float comparison
    /// works for sprites given the very same constant.
    /// </summary>
    private static bool IsPicture(Sprite sprite) => sprite.PixelsPerUnit == Backdrop.PixelsPerUnit && sprite.Width == Backdrop.Width;

    /// <summary>
    /// Scans the top and bottom rows, then the left and right columns, and keeps the highest alpha.
    /// A fully clear border gives 0.
    /// </summary>
    private static int MostOpaqueOnBorder(PixelBuffer image)
    {
        var most = 0;
        for (var x = 0; x < image.Width; x++)
        {
            most = Math.Max(most, Math.Max(image.AlphaAt(x, 0), image.AlphaAt(x, image.Height - 1)));
        }
        for (var y = 0; y < image.Height; y++)
        {
            most = Math.Max(most, Math.Max(image.AlphaAt(0, y), image.AlphaAt(image.Width - 1, y)));
        }
        return most;
    }

    /// <summary>The leftmost, rightmost and lowest columns and row where the sprite is solid.</summary>
    private static (int Left, int Right, int Bottom) OpaqueExtent(PixelBuffer image)
    {
        // The start values lie outside the image, so the first solid pixel replaces them. With no
        // solid pixel they are returned as they are, and bottom = -1 then fails the caller's range
        // check.
        var (left, right, bottom) = (image.Width, -1, -1);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image.AlphaAt(x, y) >= 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return (left, right, bottom);
    }

    /// <summary>The share of pixels that one icon covers and the other does not, of those either covers.</summary>
    private static double SilhouetteDifference(PixelBuffer a, PixelBuffer b)
    {
        // Pixels are compared at equal coordinates without any alignment, so both boxes must be
        // the same size.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var (either, only) = (0, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var inA = a.AlphaAt(x, y) >= 128;
                var inB = b.AlphaAt(x, y) >= 128;
                either += inA || inB ? 1 : 0;
                only += inA != inB ? 1 : 0;
            }
        }
        // If 100 pixels are covered by at least one icon and 30 of them by just one, the result is
        // 0.3. Two empty images give 0 / 0, which is NaN in floating point and fails the caller's
        // "greater than" check.
        return (double)only / either;
    }

    private static void AssertClose(Color expected, Color actual, string where)
    {
        // Allows three steps of 255 in each channel, alpha included, to absorb rounding between
        // two separate rasterisations.
        const float tolerance = 3f / 255f;
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"{where}: expected {expected}, found {actual}");
    }
}
