using System.Buffers;
using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Turns a sprite recipe into pixels on the CPU. Each pixel's cover of a shape comes from the shape's
/// signed distance at the pixel centre (a one-pixel ramp across the edge), which gives the same smooth
/// edges as dense supersampling at the cost of one distance per pixel. Shapes are laid over each other
/// back to front (source over), in premultiplied float colour, and the result is straight alpha.
/// </summary>
/// <remarks>
/// Work goes block by block: a block whose centre lies far enough inside or outside a shape (by the
/// shape's <see cref="SpriteShape.DistanceBound"/>) is filled or skipped without a distance per pixel,
/// so large skies and hills cost little more than their edges. Rasterize keeps no state between calls
/// and may run on many threads at once, as long as nobody adds shapes to a recipe while it is drawn.
/// </remarks>
public static class SpriteRasterizer
{
    private const int Block = 8;

    /// <summary>Draws the recipe at its own size, or <paramref name="scale"/> times larger for a sharper texture.</summary>
    public static PixelBuffer Rasterize(SpriteRecipe recipe, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The scale must be a positive number");
        }
        var width = Math.Max(1, (int)MathF.Ceiling(recipe.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(recipe.Height * scale));
        var length = width * height * 4;
        var canvas = ArrayPool<float>.Shared.Rent(length);
        try
        {
            Array.Clear(canvas, 0, length);
            var target = new Target(canvas, width, height, scale);
            for (var i = 0; i < recipe.Shapes.Count; i++)
            {
                Draw(recipe.Shapes[i], target);
            }
            return Resolve(canvas, width, height);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(canvas);
        }
    }

    private static void Draw(SpriteShape shape, Target target)
    {
        var scale = target.Scale;
        var halfOutline = shape.Outline is { } outline ? outline.Width * 0.5f * scale : 0f;
        var reach = halfOutline + 1f;
        var box = shape.Box;
        var x0 = Math.Max(0, (int)MathF.Floor((box.Min.X * scale) - reach));
        var y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y * scale) - reach));
        var x1 = Math.Min(target.Width, (int)MathF.Ceiling((box.Max.X * scale) + reach));
        var y1 = Math.Min(target.Height, (int)MathF.Ceiling((box.Max.Y * scale) + reach));
        if (x0 >= x1 || y0 >= y1 || shape.Opacity <= 0f)
        {
            return;
        }
        var painter = new Painter(shape, halfOutline);
        for (var blockY = y0; blockY < y1; blockY += Block)
        {
            var blockHeight = Math.Min(Block, y1 - blockY);
            for (var blockX = x0; blockX < x1; blockX += Block)
            {
                var blockWidth = Math.Min(Block, x1 - blockX);
                // Pixel centres lie within this radius of the block's centre.
                var radius = 0.5f * MathF.Sqrt(((blockWidth - 1) * (blockWidth - 1)) + ((blockHeight - 1) * (blockHeight - 1)));
                var centre = new Vector2(blockX + (blockWidth * 0.5f), blockY + (blockHeight * 0.5f));
                var bound = shape.DistanceBound(centre / scale) * scale;
                var margin = radius + halfOutline + 0.5f;
                if (bound >= margin)
                {
                    continue;
                }
                var wholeInside = bound <= -margin;
                for (var y = blockY; y < blockY + blockHeight; y++)
                {
                    for (var x = blockX; x < blockX + blockWidth; x++)
                    {
                        var point = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                        if (wholeInside)
                        {
                            painter.PaintFill(target, x, y, point, 1f);
                        }
                        else
                        {
                            painter.Paint(target, x, y, point, shape.Distance(point) * scale);
                        }
                    }
                }
            }
        }
    }

    private static PixelBuffer Resolve(float[] canvas, int width, int height)
    {
        var image = new PixelBuffer(width, height);
        var pixels = image.Pixels;
        for (var i = 0; i < width * height * 4; i += 4)
        {
            var alpha = canvas[i + 3];
            if (alpha <= 0f)
            {
                continue;
            }
            var unpremultiply = 1f / alpha;
            pixels[i] = ToByte(canvas[i] * unpremultiply);
            pixels[i + 1] = ToByte(canvas[i + 1] * unpremultiply);
            pixels[i + 2] = ToByte(canvas[i + 2] * unpremultiply);
            pixels[i + 3] = ToByte(alpha);
        }
        return image;
    }

    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);

    private readonly record struct Target(float[] Canvas, int Width, int Height, float Scale);

    /// <summary>One shape's paint, with what does not change from pixel to pixel worked out once.</summary>
    private readonly struct Painter
    {
        private readonly Fill _fill;
        private readonly bool _solid;
        private readonly Vector4 _solidColor;
        private readonly Vector4 _outlineColor;
        private readonly float _halfOutline;
        private readonly float _outlineStrength;
        private readonly float _opacity;

        public Painter(SpriteShape shape, float halfOutline)
        {
            _fill = shape.Fill;
            _solid = shape.Fill.Kind == FillKind.Solid;
            _solidColor = Premultiply(shape.Fill.Stops[0].Color);
            _outlineColor = shape.Outline is { } outline ? Premultiply(outline.Color) : Vector4.Zero;
            _halfOutline = halfOutline;
            // A line thinner than a pixel covers only part of the pixels it crosses.
            _outlineStrength = Math.Min(1f, halfOutline * 2f);
            _opacity = shape.Opacity;
        }

        public void Paint(Target target, int x, int y, Vector2 point, float distance)
        {
            var fillCover = Math.Clamp(0.5f - distance, 0f, 1f);
            if (fillCover > 0f)
            {
                PaintFill(target, x, y, point, fillCover);
            }
            if (_halfOutline > 0f)
            {
                var outlineCover = Math.Clamp(_halfOutline + 0.5f - MathF.Abs(distance), 0f, 1f) * _outlineStrength;
                if (outlineCover > 0f)
                {
                    Over(target, x, y, _outlineColor * (outlineCover * _opacity));
                }
            }
        }

        public void PaintFill(Target target, int x, int y, Vector2 point, float cover)
        {
            var color = _solid ? _solidColor : Premultiply(_fill.ColorAt(point));
            Over(target, x, y, color * (cover * _opacity));
        }

        private static void Over(Target target, int x, int y, Vector4 source)
        {
            var i = ((y * target.Width) + x) * 4;
            var canvas = target.Canvas;
            var keep = 1f - source.W;
            canvas[i] = source.X + (canvas[i] * keep);
            canvas[i + 1] = source.Y + (canvas[i + 1] * keep);
            canvas[i + 2] = source.Z + (canvas[i + 2] * keep);
            canvas[i + 3] = source.W + (canvas[i + 3] * keep);
        }

        private static Vector4 Premultiply(Color color) =>
            new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
    }
}
