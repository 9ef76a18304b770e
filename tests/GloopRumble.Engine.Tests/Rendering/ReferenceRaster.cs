using System.Numerics;

namespace GloopRumble.Engine.Tests;

/// <summary>
/// The rasterizer's rule applied the slow, plain way: every shape at every pixel centre, its cover from
/// its own signed distance, laid source over in premultiplied colour. What the fast paths must match.
/// </summary>
internal static class ReferenceRaster
{
    /// <summary>The premultiplied colour the recipe should give the image pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Vector4 PixelOf(SpriteRecipe recipe, float scale, int x, int y)
    {
        var point = new Vector2(x + 0.5f, y + 0.5f) / scale;
        var color = Vector4.Zero;
        foreach (var shape in recipe.Shapes)
        {
            var distance = shape.Distance(point) * scale;
            var fill = Premultiplied(shape.Fill.ColorAt(point)) * shape.Opacity;
            color = Over(fill * Math.Clamp(0.5f - distance, 0f, 1f), color);
            if (shape.Outline is { } outline)
            {
                var half = outline.Width * 0.5f * scale;
                var cover = Math.Clamp(half + 0.5f - MathF.Abs(distance), 0f, 1f) * Math.Min(1f, half * 2f);
                color = Over(Premultiplied(outline.Color) * shape.Opacity * cover, color);
            }
        }
        return color;
    }

    /// <summary>Asserts that every pixel of the image is within <paramref name="tolerance"/> (in 8-bit steps) of the rule.</summary>
    public static void AssertMatches(string name, SpriteRecipe recipe, float scale, PixelBuffer image, float tolerance = 2f)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var expected = PixelOf(recipe, scale, x, y);
                var actual = image.GetPixel(x, y);
                var premultiplied = image.IsPremultiplied ? ToVector(actual) : Premultiplied(actual);
                var off = Vector4.Abs(premultiplied - expected) * 255f;
                Assert.True(MathF.Max(MathF.Max(off.X, off.Y), MathF.Max(off.Z, off.W)) <= tolerance,
                    $"{name}: pixel ({x}, {y}) is {premultiplied * 255f}, expected {expected * 255f}");
            }
        }
    }

    private static Vector4 Over(Vector4 source, Vector4 destination) => source + (destination * (1f - source.W));

    private static Vector4 Premultiplied(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
