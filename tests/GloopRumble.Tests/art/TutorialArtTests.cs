/*
 * Checks that a sprite stamped into a larger recipe matches the sprite drawn alone, and that the
 * tutorial pages are full-size cards with clear corners. Both tests rasterise what they need
 * themselves and read single pixels from the result.
 */
using GloopRumble.Art;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

public sealed class TutorialArtTests
{
    /// <summary>
    /// Each row is x, y and scale. The offsets must be whole numbers, because the test truncates
    /// them to find the matching pixel.
    /// </summary>
    public static TheoryData<float, float, float> Placements => new()
    {
        { 0f, 0f, 1f },
        { 17f, 9f, 1f },
        { 12f, 30f, 2f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_stamped_sprite_comes_out_as_the_sprite_itself_moved_and_scaled(float x, float y, float scale)
    {
        // The gloop has gradients, outlines and soft edges: all of them must follow the placement.
        var gloop = GameArt.Instance.Gloop;
        var alone = SpriteRasterizer.Rasterize(gloop.Recipe, scale);
        // The canvas ends exactly where the stamp does. The image drawn alone is already scaled,
        // so only the offset is added.
        var width = (int)x + alone.Width;
        var height = (int)y + alone.Height;
        var stamped = SpriteRasterizer.Rasterize(new SpriteRecipe(width, height).Picture(gloop, x, y, scale));

        for (var row = 0; row < alone.Height; row++)
        {
            for (var column = 0; column < alone.Width; column++)
            {
                var expected = alone.GetPixel(column, row);
                var actual = stamped.GetPixel(column + (int)x, row + (int)y);
                Assert.True(Close(expected, actual), $"At ({column}, {row}) the stamp shows {actual} where the gloop is {expected}");
            }
        }
    }

    [Fact]
    public void The_four_pages_are_cards_of_their_own_size_with_clear_rounded_corners()
    {
        var art = TutorialArt.Instance;
        Sprite[] pages = [art.Walking, art.Fighting, art.Skills, art.Shops];

        Assert.Equal(pages.Length, pages.Select(p => p.Name).Distinct().Count());
        // Each page is drawn and checked independently of the others, so they can run in parallel.
        Parallel.ForEach(pages, page =>
        {
            Assert.Equal((TutorialArt.Width, TutorialArt.Height), (page.Width, page.Height));
            var image = SpriteRasterizer.Rasterize(page.Recipe);
            foreach (var (x, y) in new[] { (0, 0), (page.Width - 1, 0), (0, page.Height - 1), (page.Width - 1, page.Height - 1) })
            {
                Assert.Equal(0, image.AlphaAt(x, y));
            }
            Assert.Equal(255, image.AlphaAt(page.Width / 2, page.Height / 2));
        });
    }

    /// <summary>
    /// Alpha must agree within 2 of 255 steps. Below an expected alpha of 0.05 the colour is
    /// ignored, since it can hardly be seen there.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.A - b.A) <= 2f / 255f
        && (a.A < 0.05f || (MathF.Abs(a.R - b.R) <= 3f / 255f && MathF.Abs(a.G - b.G) <= 3f / 255f && MathF.Abs(a.B - b.B) <= 3f / 255f));
}
