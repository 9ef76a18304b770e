/*
 * Draws recipes with SpriteRasterizer and compares the images with a slower, simpler drawing of
 * the same recipe. The first two tests pass each result to ReferenceRaster.AssertMatches together
 * with the recipe and scale it was drawn from, which must agree or the comparison means nothing.
 * The batch test compares RasterizeAll with single Rasterize calls, and checks one batch image
 * against the reference as well. The last test covers a batch that must fail as a whole.
 */
using System.Collections.Concurrent;
using System.Numerics;

namespace GloopRumble.Engine.Tests;

/// <summary>
/// The rasterizer's short cuts (ellipses, lines and polygons row by row, tiles hidden under an opaque
/// shape, images drawn in bands on many threads) against the plain rule of <see cref="ReferenceRaster"/>.
/// </summary>
public sealed class RasterizerPathsTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Green = new(0f, 0.8f, 0.2f);

    /// <summary>
    /// Each case aims at one way in which counting a row's coverage can go wrong: crossing sides,
    /// corners exactly on sample points, shapes thinner than a pixel, or parts outside the image.
    /// The scales make the images larger than their recipes: the pentagram's 150 units become 225
    /// pixels at 1.5, enough to cross several 64-pixel tiles.
    /// </summary>
    [Fact]
    public void Shapes_painted_by_rows_match_the_plain_rule_across_tiles_and_scales()
    {
        (string Name, SpriteRecipe Recipe, float Scale)[] cases =
        [
            // Drawn in one stroke the star's sides cross, and its middle, inside twice, stays open.
            ("pentagram", new SpriteRecipe(150, 150).Polygon(Red, 75, 5, 117, 140, 7, 55, 143, 55, 33, 140), 1.5f),
            // Corners and flat sides on pixel centres, where a side's ends decide what a row counts.
            ("corners on pixel centres", new SpriteRecipe(100, 80).Polygon(Red, 10.5f, 20.5f, 60.5f, 20.5f, 60.5f, 40.5f, 80.5f, 40.5f,
                90.5f, 70.5f, 30.5f, 70.5f, 40.5f, 40.5f, 10.5f, 40.5f), 1f),
            ("outlined, supersampled", new SpriteRecipe(90, 70).Add(new PolygonShape(
                [new(5, 60), new(40, 4), new(85, 50), new(50, 35)], Fill.Linear(Vector2.Zero, new Vector2(90, 70), Red, Blue), new Outline(Green, 3f))), 2f),
            ("closed outlined line", new SpriteRecipe(140, 100).Polyline([new(10, 10), new(130, 20), new(70, 90)], 7f, Red, 0.8f, closed: true,
                outline: new Outline(Blue, 2f)), 1.25f),
            ("arc of many pieces", new SpriteRecipe(200, 110).Arc(100, 105, 90, 180, 180, 12, Red, 0.75f), 2f),
            ("slivers thinner than a pixel", new SpriteRecipe(70, 70).Polygon(Red, 5, 5, 65, 6, 5, 5.4f).Line(3, 60, 67, 20, 0.3f, Blue), 1f),
            ("turned outlined ellipse", new SpriteRecipe(160, 120).Ellipse(80, 60, 70, 25, Fill.Radial(new Vector2(60, 50), 80, Red, Blue),
                new Outline(Green, 5f), 0.9f, 35f), 1.5f),
            ("ellipse thinner than its outline", new SpriteRecipe(120, 40).Ellipse(60, 20, 55, 1.5f, Red, new Outline(Blue, 4f), rotation: -8f), 2f),
            ("circles down to a speck", new SpriteRecipe(70, 70).Circle(35, 35, 33, Red, new Outline(Blue, 1f)).Circle(10, 10, 0.3f, Blue)
                .Circle(60.5f, 60.5f, 6, Green), 1f),
            ("reaching past the edges", new SpriteRecipe(100, 100).Polygon(Fill.Radial(new Vector2(50, 50), 60, Red, Blue), -30, 50, 50, -30, 130, 50, 50, 130), 1f),
        ];
        foreach (var (name, recipe, scale) in cases)
        {
            // The name goes along to tell which case is being compared, as all of them run in one
            // test.
            ReferenceRaster.AssertMatches(name, recipe, scale, SpriteRasterizer.Rasterize(recipe, scale));
        }
    }

    /// <summary>
    /// Work beneath a shape may be skipped only for a tile that the shape covers completely and
    /// opaquely. The gradient band shows both sides: from y = 64 to 150 it covers the tile row from
    /// 64 to 128 in full, but the next row only down to 150, where the background must still be
    /// drawn. In the outline case the tile's corners lie about 45.3 from the centre, just inside
    /// the radius of 46.
    /// </summary>
    [Fact]
    public void An_opaque_shape_hides_what_lies_beneath_it_and_nothing_else()
    {
        (string Name, SpriteShape Front)[] fronts =
        [
            ("polygon", new PolygonShape([new(-10, 60), new(130, 15), new(270, 70), new(270, 210), new(-10, 210)], Green)),
            ("ellipse", new EllipseShape(new Vector2(130, 100), new Vector2(120, 85), Fill.Radial(new Vector2(100, 80), 130, Green, Blue),
                new Outline(Color.Black, 4f))),
            ("rounded rectangle", new RoundedRectShape(new Bounds(new Vector2(20, 30), new Vector2(240, 190)), 30, Green, rotation: 3f)),
            ("gradient band", new RoundedRectShape(new Bounds(new Vector2(-5, 64), new Vector2(265, 150)), 0,
                Fill.Vertical(64, 150, Green, Blue))),
            // The outline reaches the corners of the tile from 64 to 128 though its centre lies deep inside.
            ("outline near a tile's corners", new EllipseShape(new Vector2(96, 96), new Vector2(46, 46), Green, new Outline(Color.Black, 4f))),
            // Two opposite corners of that tile lie inside this one and the other two outside.
            ("thin ellipse along a tile's diagonal", new EllipseShape(new Vector2(96, 96), new Vector2(200, 30), Green, rotation: 45f)),
            // Nearly opaque is not opaque: what lies beneath still shows through a little.
            ("nearly opaque", new EllipseShape(new Vector2(130, 100), new Vector2(125, 95), Green, opacity: 0.98f)),
        ];
        foreach (var (name, front) in fronts)
        {
            // The front shape is added last and so lies on top. The gradient and the
            // half-transparent circle beneath it give the background changing colours, so a tile
            // skipped by mistake differs from the reference.
            var recipe = new SpriteRecipe(260, 200)
                .Rect(0, 0, 260, 200, Fill.Linear(Vector2.Zero, new Vector2(260, 0), Red, Blue))
                .Circle(130, 100, 70, Color.White, opacity: 0.5f)
                .Add(front);
            ReferenceRaster.AssertMatches(name, recipe, 1f, SpriteRasterizer.Rasterize(recipe));
        }
    }

    [Fact]
    public void Many_images_at_once_come_out_as_one_at_a_time_each_reported_once()
    {
        var scene = new SpriteRecipe(150, 90)
            .Rect(0, 0, 150, 90, Fill.Vertical(0, 90, Red, Blue))
            .Star(75, 45, 40, 16, 6, Color.White.WithAlpha(0.7f), new Outline(Color.Black, 2f))
            .Circle(20, 20, 15, Green);
        // The requests differ in size, scale and alpha form, and include a thin strip and a recipe
        // without shapes. An image delivered under the wrong index would therefore not match its
        // request.
        RasterRequest[] requests =
        [
            new(scene, 1f), new(scene, 2f), new(scene, 2f, Premultiplied: true),
            new(new SpriteRecipe(61, 3).Line(0, 1, 61, 1, 2, Red), 1f), new(new SpriteRecipe(3, 3), 1f),
        ];
        // The callback may run on several threads at once, so the images go into a concurrent
        // dictionary and the count is raised with Interlocked.
        var made = new ConcurrentDictionary<int, PixelBuffer>();
        var reports = 0;

        SpriteRasterizer.RasterizeAll(requests, (i, image) =>
        {
            Interlocked.Increment(ref reports);
            Assert.True(made.TryAdd(i, image), $"image {i} reported twice");
        });

        // The count is read as soon as RasterizeAll returns, so the call must not come back before
        // its last report is made.
        Assert.Equal(requests.Length, reports);
        for (var i = 0; i < requests.Length; i++)
        {
            // Pixels have to be equal exactly, without a tolerance: how the work is split among
            // threads must not change the result.
            Assert.Equal(SpriteRasterizer.Rasterize(requests[i]).Pixels, made[i].Pixels);
            Assert.Equal(requests[i].Premultiplied, made[i].IsPremultiplied);
        }
        // Index 2 is the request with scale 2 and premultiplied alpha, so the same scale has to be
        // given here.
        ReferenceRaster.AssertMatches("premultiplied", scene, 2f, made[2]);
    }

    /// <summary>
    /// The good request comes first on purpose: checking each one only when its turn came would
    /// report an image before the bad one threw. NaN is a demanding bad scale, because every
    /// ordered comparison with it is false and a plain test for scale &lt;= 0 would let it pass.
    /// </summary>
    [Fact]
    public void A_batch_with_a_bad_request_is_refused_before_anything_is_drawn()
    {
        var recipe = new SpriteRecipe(10, 10).Rect(0, 0, 10, 10, Red);
        var reported = false;

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            SpriteRasterizer.RasterizeAll([new RasterRequest(recipe), new RasterRequest(recipe, float.NaN)], (_, _) => reported = true));
        Assert.False(reported);
    }
}
