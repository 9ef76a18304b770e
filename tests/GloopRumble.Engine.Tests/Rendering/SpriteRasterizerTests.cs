/*
 * Checks the sprite rasterizer by drawing small recipes and reading back chosen pixels, or by
 * comparing whole images with a cover worked out from the shape's signed distance. A test chains
 * shapes onto a SpriteRecipe, hands it to SpriteRasterizer.Rasterize and probes the buffer that
 * comes back. A pixel (x, y) stands for its centre (x + 0.5, y + 0.5), so expected values and
 * tolerances follow from that half-pixel shift. Blended colours are compared through AssertNear,
 * and alpha in 8-bit steps.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class SpriteRasterizerTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// The long radius of 28 ends at 60, so centre 58.5 lies 1.5 px inside and is fully covered,
    /// while centre 61.5 lies 1.5 px past the tip and must be empty. Turned by 90°, the same pixel
    /// (58, 32) is far beyond the short radius of 10.5.
    /// </summary>
    [Theory]
    // A circle of radius 20.5 about (32, 32): pixel 52's centre (52.5) lies on the edge, so it is half covered.
    [InlineData(20.5f, 20.5f, 0f, 52, 32, 128)]
    [InlineData(20.5f, 20.5f, 0f, 32, 52, 128)]
    // A flat ellipse is half covered where its short radius ends, and turning it by 90° swaps its axes.
    [InlineData(28f, 10.5f, 0f, 32, 42, 128)]
    [InlineData(28f, 10.5f, 0f, 58, 32, 255)]
    [InlineData(28f, 10.5f, 90f, 42, 32, 128)]
    [InlineData(28f, 10.5f, 90f, 32, 58, 255)]
    [InlineData(28f, 10.5f, 90f, 58, 32, 0)]
    // Past the tip of a long, thin ellipse nothing shows: no faint spike beyond the end.
    [InlineData(28f, 2.5f, 0f, 61, 32, 0)]
    [InlineData(28f, 2.5f, 0f, 52, 32, 255)]
    public void Ellipse_edges_are_smooth_and_follow_radii_and_rotation(float rx, float ry, float rotation, int x, int y, int alpha)
    {
        var image = SpriteRasterizer.Rasterize(new SpriteRecipe(64, 64).Ellipse(32, 32, rx, ry, Red, rotation: rotation));

        Assert.Equal(Red, image.GetPixel(32, 32));
        Assert.Equal(0, image.AlphaAt(0, 0));
        // Two steps of slack absorb rounding; the clamps keep the range within what a byte can
        // hold.
        Assert.InRange(image.AlphaAt(x, y), Math.Max(0, alpha - 2), Math.Min(255, alpha + 2));
    }

    [Fact]
    public void Gradients_reach_their_end_colours_and_blend_between()
    {
        var recipe = new SpriteRecipe(40, 100)
            .Rect(0, 0, 40, 100, Fill.Vertical(0, 100, Red, Blue));
        var image = SpriteRasterizer.Rasterize(recipe);

        // The first row's centre is at 0.5 of 100, so its colour is already 0.5% blue, which the
        // default tolerance of 0.01 allows.
        AssertNear(Red, image.GetPixel(20, 0));
        AssertNear(Blue, image.GetPixel(20, 99));
        // Row 50 is sampled at 50.5, giving (0.495, 0, 0.505) rather than an even mix, hence the
        // wider tolerance.
        AssertNear(new Color(0.5f, 0f, 0.5f), image.GetPixel(20, 50), 0.02f);

        var radial = SpriteRasterizer.Rasterize(new SpriteRecipe(64, 64)
            .Rect(0, 0, 64, 64, Fill.Radial(new Vector2(32, 32), new Vector2(30, 30),
                new GradientStop(0f, Color.White), new GradientStop(0.5f, Red), new GradientStop(1f, Blue))));
        // Centre (32.5, 32.5) is about 0.71 px from the middle, 0.024 of the radius, so the white
        // has moved nearly 5% towards red.
        AssertNear(Color.White, radial.GetPixel(32, 32), 0.05f);
        // Centre 47.5 is 15.5 px out, 0.517 of the radius, just past the red stop at 0.5.
        AssertNear(Red, radial.GetPixel(47, 32), 0.05f);
        // Here the distance is 31.5 / 30 = 1.05 and in the corner about 1.49; beyond the last stop
        // its colour holds.
        AssertNear(Blue, radial.GetPixel(63, 32));
        AssertNear(Blue, radial.GetPixel(0, 0));
    }

    [Fact]
    public void A_fade_to_transparent_keeps_its_colour_and_layers_blend_source_over()
    {
        var fade = SpriteRasterizer.Rasterize(new SpriteRecipe(10, 100)
            .Rect(0, 0, 10, 100, Fill.Vertical(0, 100, Red, Red.WithAlpha(0f))));
        // Row 50 has alpha 0.495. The red must still read as full red there, which shows that the
        // pixel is read back in straight colour and that the fade does not darken it.
        var middle = fade.GetPixel(5, 50);
        Assert.InRange(middle.A, 0.45f, 0.55f);
        AssertNear(Red, middle with { A = 1f });

        var layered = SpriteRasterizer.Rasterize(new SpriteRecipe(10, 10)
            .Rect(0, 0, 10, 10, Red)
            .Rect(0, 0, 10, 10, Blue, opacity: 0.25f)
            .Rect(5, 0, 5, 10, Color.White.WithAlpha(0.5f)));
        // Blue at a quarter over red gives 0.25 blue + 0.75 red.
        AssertNear(new Color(0.75f, 0f, 0.25f), layered.GetPixel(2, 5));
        // Half white on top then halves that and adds 0.5: 0.375 + 0.5 = 0.875 red, 0.5 green,
        // 0.125 + 0.5 = 0.625 blue.
        AssertNear(new Color(0.875f, 0.5f, 0.625f), layered.GetPixel(7, 5));

        // Over an empty image nothing lies beneath, so the white must keep its full colour and
        // carry the half cover in alpha alone.
        var alone = SpriteRasterizer.Rasterize(new SpriteRecipe(4, 4).Rect(0, 0, 4, 4, Color.White.WithAlpha(0.5f)));
        AssertNear(Color.White.WithAlpha(0.5f), alone.GetPixel(1, 1));
    }

    [Fact]
    public void Outlines_straddle_the_edge_over_the_fill()
    {
        var image = SpriteRasterizer.Rasterize(new SpriteRecipe(64, 64)
            .Circle(32, 32, 20, Color.White, new Outline(Color.Black, 4f)));

        // The 4 px outline about radius 20 covers radii 18 to 22. Centres 50.5 and 53.5 lie 18.5
        // and 21.5 px out, just within its two ends; 47.5 is still fill at 15.5 px, and 56.5 is
        // clear of it at 24.5 px.
        AssertNear(Color.White, image.GetPixel(32, 32));
        AssertNear(Color.Black, image.GetPixel(50, 32));
        AssertNear(Color.Black, image.GetPixel(53, 32));
        AssertNear(Color.White, image.GetPixel(47, 32));
        Assert.Equal(0, image.AlphaAt(56, 32));
    }

    [Fact]
    public void Polygons_stars_and_lines_cover_what_they_enclose()
    {
        var image = SpriteRasterizer.Rasterize(new SpriteRecipe(100, 100)
            .Polygon(Red, 10, 90, 50, 10, 90, 90)
            .Star(50, 60, 12, 5, 5, Blue)
            .Line(0, 2, 100, 2, 3, Color.Black));

        AssertNear(Red, image.GetPixel(50, 80));
        // At height 20.5 the triangle reaches only 5.25 px to either side of x = 50, so this pixel
        // is outside it.
        Assert.Equal(0, image.AlphaAt(15, 20));
        AssertNear(Blue, image.GetPixel(50, 60));
        // Centre 53.5 is 6.5 px above the star's middle, beyond the radius of 5 but within the arm
        // that reaches 12.
        AssertNear(Blue, image.GetPixel(50, 53));
        // This point is about 12.1 px from the star's middle, past its tips, so the triangle
        // beneath shows.
        AssertNear(Red, image.GetPixel(57, 50));
        AssertNear(Color.Black, image.GetPixel(30, 2));
        Assert.Equal(0, image.AlphaAt(30, 6));
    }

    [Fact]
    public void Whole_blocks_inside_or_outside_match_the_pixel_by_pixel_cover()
    {
        // Large, thin and turned shapes stress the blocks that are filled or skipped without a distance per pixel.
        SpriteShape[] shapes =
        [
            new EllipseShape(new Vector2(210, 30), new Vector2(200, 2.6f), Red),
            new EllipseShape(new Vector2(210, 30), new Vector2(190, 22), Red, new Outline(Blue, 3f), rotation: 7f),
            new RoundedRectShape(new Bounds(new Vector2(12, 8), new Vector2(400, 50)), 15, Red, new Outline(Blue, 6f), rotation: -4f),
            new PolygonShape([new(5, 55), new(100, 2), new(260, 45), new(415, 3), new(380, 58)], Red),
            new StrokeShape([new(0, 30), new(140, 5), new(280, 55), new(420, 20)], 9f, Red),
        ];
        foreach (var shape in shapes)
        {
            var image = SpriteRasterizer.Rasterize(new SpriteRecipe(420, 60).Add(shape));
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var distance = shape.Distance(new Vector2(x + 0.5f, y + 0.5f));
                    // Without an outline the half width is 0, and the outline term below never
                    // exceeds the fill's own cover, so the maximum is just the fill.
                    var halfOutline = (shape.Outline?.Width ?? 0f) / 2f;
                    // The maximum stands in for source over because the outlines are 3 and 6 px
                    // wide: wherever the fill is partly covered, within 0.5 px of the edge, the
                    // outline already covers the pixel fully.
                    var expected = Math.Max(Math.Clamp(0.5f - distance, 0f, 1f), Math.Clamp(halfOutline + 0.5f - MathF.Abs(distance), 0f, 1f));
                    Assert.True(Math.Abs(image.AlphaAt(x, y) - (expected * 255f)) <= 2f,
                        $"{shape.GetType().Name}: pixel ({x}, {y}) has alpha {image.AlphaAt(x, y)}, expected {expected * 255f:F0}");
                }
            }
        }
    }

    [Fact]
    public void A_scaled_rasterization_is_larger_and_the_same_drawing()
    {
        var recipe = new SpriteRecipe(30, 20).Circle(10, 10, 6, Red).Rect(20, 0, 10, 20, Blue);
        // At scale 2, pixel (20, 20) samples recipe point (10.25, 10.25) in the circle, and (35,
        // 20) samples x = 17.75, in the gap between the circle's end at 16 and the rectangle's
        // start at 20.
        var image = SpriteRasterizer.Rasterize(recipe, 2f);

        Assert.Equal((60, 40), (image.Width, image.Height));
        AssertNear(Red, image.GetPixel(20, 20));
        AssertNear(Blue, image.GetPixel(50, 5));
        Assert.Equal(0, image.AlphaAt(35, 20));
    }

    [Fact]
    public void Many_threads_may_rasterize_at_once()
    {
        var recipe = new SpriteRecipe(120, 120)
            .Rect(0, 0, 120, 120, Fill.Vertical(0, 120, Red, Blue))
            .Ellipse(60, 60, 50, 30, Color.White, new Outline(Color.Black, 3f), 0.8f, 20f);
        // The single-threaded result comes first as the yardstick; the parallel runs then share
        // the same recipe instance and must match it byte for byte.
        var expected = SpriteRasterizer.Rasterize(recipe).Pixels;

        var results = new byte[16][];
        // Each run writes to its own slot, so the test needs no lock.
        Parallel.For(0, results.Length, i => results[i] = SpriteRasterizer.Rasterize(recipe).Pixels);

        Assert.All(results, pixels => Assert.Equal(expected, pixels));
    }

    [Fact]
    public void Bad_recipes_are_refused_with_a_reason()
    {
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException would not pass
        // where ArgumentException is named.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe(0, 10));
        // Four numbers make only two points, and the five below leave an x without its y.
        Assert.Throws<ArgumentException>(() => new SpriteRecipe(10, 10).Polygon(Red, 1, 2, 3, 4));
        Assert.Throws<ArgumentException>(() => new SpriteRecipe(10, 10).Polygon(Red, 1, 2, 3, 4, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe(10, 10).Ellipse(5, 5, 0, 3, Red));
        Assert.Throws<ArgumentException>(() => Fill.Linear(Vector2.Zero, Vector2.One, new GradientStop(0.6f, Red), new GradientStop(0.2f, Blue)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteRasterizer.Rasterize(new SpriteRecipe(4, 4), 0f));
        // Two borders of 12 need 24 px, more than the 20 px the sprite has.
        Assert.Throws<ArgumentException>(() => new Sprite("panel", new SpriteRecipe(20, 20), border: new SpriteBorder(12)));
    }

    /// <summary>
    /// Compares channel by channel, alpha included; the default tolerance is about 2.5 steps of an
    /// 8-bit channel.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, float tolerance = 0.01f) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"Expected {expected}, got {actual}");
}
