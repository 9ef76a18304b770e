/*
 * Times SpriteRasterizer.Rasterize on three recipes of very different size and shape count. Setup
 * builds the recipes once before measuring, so the timings cover rasterizing alone and not the
 * assembly of shapes. Each benchmark returns its PixelBuffer, which hands the result to
 * BenchmarkDotNet and keeps the work from being optimised away. Shapes are listed from back to
 * front, so reordering them changes the picture.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GloopRumble.Engine;

namespace GloopRumble.Benchmarks;

/// <summary>
/// How long the start-up rendering of sprite recipes takes: a full-screen landscape (the largest
/// sprite there is), a creature with outline and eyes, and a small icon, each of the kind the art uses.
/// </summary>
[MemoryDiagnoser]
public class SpriteRasterizerBenchmarks
{
    private SpriteRecipe _landscape = null!;
    private SpriteRecipe _creature = null!;
    private SpriteRecipe _icon = null!;

    [GlobalSetup]
    public void Setup()
    {
        _landscape = Landscape();
        _creature = Creature();
        // Radius 44 plus the 4-wide outline comes to 48 at most, half the canvas, so the disc fits
        // without clipping.
        _icon = new SpriteRecipe(96, 96)
            .Circle(48, 48, 44, Fill.Radial(new Vector2(36, 36), 60, new Color(1f, 0.9f, 0.4f), new Color(0.9f, 0.5f, 0.1f)),
                new Outline(new Color(0.3f, 0.15f, 0f), 4f))
            .Star(48, 50, 30, 13, 5, Color.White, new Outline(new Color(0.3f, 0.15f, 0f), 3f));
    }

    [Benchmark]
    public PixelBuffer FullScreenLandscape() => SpriteRasterizer.Rasterize(_landscape);

    [Benchmark]
    public PixelBuffer Creature256() => SpriteRasterizer.Rasterize(_creature);

    [Benchmark]
    public PixelBuffer Icon96() => SpriteRasterizer.Rasterize(_icon);

    private static SpriteRecipe Landscape()
    {
        var recipe = new SpriteRecipe(550, 1070)
            .Rect(0, 0, 550, 1070, Fill.Linear(new Vector2(0, 0), new Vector2(0, 700),
                new GradientStop(0f, new Color(0.3f, 0.5f, 0.9f)), new GradientStop(0.6f, new Color(0.6f, 0.8f, 1f)),
                new GradientStop(1f, new Color(1f, 0.9f, 0.8f))))
            .Circle(420, 180, 60, Fill.Radial(new Vector2(420, 180), 60, Color.White, new Color(1f, 0.9f, 0.5f)), opacity: 0.9f);
        for (var cloud = 0; cloud < 4; cloud++)
        {
            for (var puff = 0; puff < 4; puff++)
            {
                // The return value is dropped here, so the loops rely on each call adding to this
                // same recipe. Puffs sit 22 apart with a half-width of 30, so neighbours overlap
                // and their translucent edges must be blended.
                recipe.Ellipse(80 + (cloud * 120) + (puff * 22), 120 + (cloud * 60), 30, 20, Color.White, opacity: 0.85f);
            }
        }
        for (var hill = 0; hill < 3; hill++)
        {
            var points = new List<Vector2>();
            for (var i = 0; i <= 40; i++)
            {
                var x = i * 550f / 40f;
                // Adding the hill's index shifts each wave's phase, so the ridges don't line up.
                // For hill 0, y stays within 520 to 600.
                points.Add(new Vector2(x, 560 + (hill * 110) + (40f * MathF.Sin((x / 90f) + hill))));
            }
            // The ridge ends at the right edge, so the bottom right corner must come first;
            // swapped, the outline would cross itself.
            points.Add(new Vector2(550, 1070));
            points.Add(new Vector2(0, 1070));
            recipe.Polygon(points.ToArray(), Fill.Vertical(500 + (hill * 110), 1070,
                new Color(0.3f + (0.1f * hill), 0.7f, 0.3f), new Color(0.1f, 0.4f, 0.15f)));
        }
        for (var tree = 0; tree < 6; tree++)
        {
            var x = 40 + (tree * 90);
            // The crown reaches down to 722, hiding the top of the trunk that starts at 700.
            recipe.RoundedRect(x - 8, 700, 16, 80, 6, new Color(0.45f, 0.3f, 0.15f))
                .Circle(x, 680, 42, new Color(0.2f, 0.55f, 0.25f), new Outline(new Color(0.1f, 0.3f, 0.1f), 3f));
        }
        return recipe.Rect(0, 900, 550, 170, Fill.Vertical(900, 1070, new Color(0.5f, 0.35f, 0.2f), new Color(0.3f, 0.2f, 0.1f)));
    }

    private static SpriteRecipe Creature()
    {
        var ink = new Color(0.1f, 0.1f, 0.2f);
        return new SpriteRecipe(256, 256)
            .Ellipse(128, 236, 90, 14, Color.Black, opacity: 0.25f)
            .Ellipse(128, 150, 100, 86, Fill.Radial(new Vector2(100, 110), 130, new Color(0.6f, 1f, 0.6f), new Color(0.1f, 0.6f, 0.3f)),
                new Outline(ink, 6f))
            .Ellipse(95, 120, 22, 28, Color.White, new Outline(ink, 3f))
            .Ellipse(161, 120, 22, 28, Color.White, new Outline(ink, 3f))
            .Circle(100, 126, 10, ink)
            .Circle(166, 126, 10, ink)
            .Circle(104, 120, 3.5f, Color.White)
            .Circle(170, 120, 3.5f, Color.White)
            .Arc(128, 160, 30, 20, 140, 6, ink)
            .Ellipse(90, 90, 26, 12, Color.White, opacity: 0.35f, rotation: -25f);
    }
}
