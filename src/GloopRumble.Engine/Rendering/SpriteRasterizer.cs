using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
/// and a block across the edge splits into quarters, so large skies and hills cost little more than
/// a thin band along their edges. Rasterize keeps no state between calls
/// and may run on many threads at once, as long as nobody adds shapes to a recipe while it is drawn.
/// </remarks>
public static class SpriteRasterizer
{
    /// <summary>Blocks start this wide and split in four while they straddle the edge, down to <see cref="SmallestBlock"/>.</summary>
    private const int LargestBlock = 32;

    private const int SmallestBlock = 4;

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
        var canvas = ArrayPool<Vector4>.Shared.Rent(width * height);
        try
        {
            Array.Clear(canvas, 0, width * height);
            for (var i = 0; i < recipe.Shapes.Count; i++)
            {
                Draw(recipe.Shapes[i], canvas, width, height, scale);
            }
            return Resolve(canvas, width, height);
        }
        finally
        {
            ArrayPool<Vector4>.Shared.Return(canvas);
        }
    }

    private static void Draw(SpriteShape shape, Vector4[] canvas, int width, int height, float scale)
    {
        var paint = new ShapePaint(shape, canvas, width, scale);
        var reach = paint.HalfOutline + 1f;
        var box = shape.Box;
        var x0 = Math.Max(0, (int)MathF.Floor((box.Min.X * scale) - reach));
        var y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y * scale) - reach));
        var x1 = Math.Min(width, (int)MathF.Ceiling((box.Max.X * scale) + reach));
        var y1 = Math.Min(height, (int)MathF.Ceiling((box.Max.Y * scale) + reach));
        if (x0 >= x1 || y0 >= y1 || shape.Opacity <= 0f)
        {
            return;
        }
        for (var blockY = y0; blockY < y1; blockY += LargestBlock)
        {
            for (var blockX = x0; blockX < x1; blockX += LargestBlock)
            {
                paint.Block(blockX, blockY, Math.Min(LargestBlock, x1 - blockX), Math.Min(LargestBlock, y1 - blockY));
            }
        }
    }

    private static Vector4 Over(Vector4 source, Vector4 destination) => source + (destination * (1f - source.W));

    private static PixelBuffer Resolve(Vector4[] canvas, int width, int height)
    {
        var image = new PixelBuffer(width, height);
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var colors = canvas.AsSpan(0, pixels.Length);
        var alphaLane = Vector128.Create(0, 0, 0, -1).AsSingle();
        var toByte = Vector128.Create(255f);
        var half = Vector128.Create(0.5f);
        // Whole-vector arithmetic and conversion: scalar float-to-byte casts cost several times more per pixel.
        for (var i = 0; i < colors.Length; i++)
        {
            var color = colors[i].AsVector128();
            var alpha = Vector128.Create(color.GetElement(3));
            if (alpha.ToScalar() <= 0f)
            {
                continue;
            }
            var straight = Vector128.ConditionalSelect(alphaLane, color, color / alpha);
            var channels = Vector128.ConvertToInt32((Vector128.Clamp(straight, Vector128<float>.Zero, Vector128<float>.One) * toByte) + half);
            var bytes = Vector128.Narrow(Vector128.Narrow(channels, channels), Vector128<short>.Zero);
            var packed = bytes.AsUInt32().ToScalar();
            pixels[i] = BitConverter.IsLittleEndian ? packed : BinaryPrimitives.ReverseEndianness(packed);
        }
        return image;
    }

    /// <summary>How one shape paints a pixel, with what does not change from pixel to pixel worked out once.</summary>
    private sealed class ShapePaint
    {
        /// <summary>Colours per gradient table: finer than one 8-bit step across a full-screen sky.</summary>
        private const int GradientSteps = 1024;

        private readonly SpriteShape _shape;
        private readonly Vector4[] _canvas;
        private readonly int _width;
        private readonly float _scale;
        private readonly float _unscale;
        private readonly FillKind _kind;
        private readonly Vector4 _solid;
        private readonly Vector4 _outline;
        private readonly float _outlineStrength;
        private readonly float _opacity;
        private readonly Vector4[] _gradient = [];
        private readonly float _gradientStart;
        private readonly float _gradientScale;
        private readonly Vector2 _origin;
        private readonly Vector2 _axis;

        public ShapePaint(SpriteShape shape, Vector4[] canvas, int width, float scale)
        {
            _shape = shape;
            _canvas = canvas;
            _width = width;
            _scale = scale;
            _unscale = 1f / scale;
            var fill = shape.Fill;
            _kind = fill.Kind;
            _opacity = shape.Opacity;
            _solid = Premultiply(fill.Stops[0].Color) * _opacity;
            if (shape.Outline is { } outline)
            {
                HalfOutline = outline.Width * 0.5f * scale;
                _outline = Premultiply(outline.Color) * _opacity;
                // A line thinner than a pixel covers only part of the pixels it crosses.
                _outlineStrength = Math.Min(1f, HalfOutline * 2f);
            }
            if (_kind == FillKind.Solid)
            {
                return;
            }
            _origin = fill.Start;
            // Linear: the offset is the projection on the axis over its length squared. Radial: the length of the point over the radii.
            if (_kind == FillKind.LinearGradient)
            {
                var along = fill.End - fill.Start;
                var lengthSquared = along.LengthSquared();
                _axis = lengthSquared > 0f ? along / lengthSquared : Vector2.Zero;
            }
            else
            {
                _axis = Vector2.One / fill.End;
            }
            // Beyond the first and last stop the colour holds, so the table need only span the stops and 0..1.
            var stops = fill.Stops;
            _gradientStart = MathF.Min(0f, stops[0].Offset);
            _gradientScale = (GradientSteps - 1) / (MathF.Max(1f, stops[^1].Offset) - _gradientStart);
            _gradient = new Vector4[GradientSteps];
            for (var i = 0; i < GradientSteps; i++)
            {
                _gradient[i] = Premultiply(fill.ColorAtOffset(_gradientStart + (i / _gradientScale))) * _opacity;
            }
        }

        public float HalfOutline { get; }

        /// <summary>Paints the block of canvas pixels from (<paramref name="x"/>, <paramref name="y"/>), <paramref name="blockWidth"/> × <paramref name="blockHeight"/>.</summary>
        public void Block(int x, int y, int blockWidth, int blockHeight)
        {
            // Pixel centres lie within this radius of the block's centre.
            var radius = 0.5f * MathF.Sqrt(((blockWidth - 1) * (blockWidth - 1)) + ((blockHeight - 1) * (blockHeight - 1)));
            var centre = new Vector2(x + (blockWidth * 0.5f), y + (blockHeight * 0.5f)) * _unscale;
            var bound = _shape.DistanceBound(centre) * _scale;
            var margin = radius + HalfOutline + 0.5f;
            if (bound >= margin)
            {
                return;
            }
            var inside = bound <= -margin;
            if (!inside && (blockWidth > SmallestBlock || blockHeight > SmallestBlock))
            {
                var leftWidth = (blockWidth + 1) / 2;
                var topHeight = (blockHeight + 1) / 2;
                Block(x, y, leftWidth, topHeight);
                if (blockWidth > leftWidth)
                {
                    Block(x + leftWidth, y, blockWidth - leftWidth, topHeight);
                }
                if (blockHeight > topHeight)
                {
                    Block(x, y + topHeight, leftWidth, blockHeight - topHeight);
                    if (blockWidth > leftWidth)
                    {
                        Block(x + leftWidth, y + topHeight, blockWidth - leftWidth, blockHeight - topHeight);
                    }
                }
                return;
            }
            for (var row = y; row < y + blockHeight; row++)
            {
                var pixels = _canvas.AsSpan((row * _width) + x, blockWidth);
                var first = new Vector2((x + 0.5f) * _unscale, (row + 0.5f) * _unscale);
                if (inside)
                {
                    FillRow(pixels, first, _unscale);
                }
                else
                {
                    CoverRow(pixels, first, _unscale);
                }
            }
        }

        /// <summary>Lays the fill over a run of pixels that lie wholly inside the shape, from the pixel centred on <paramref name="first"/>.</summary>
        private void FillRow(Span<Vector4> row, Vector2 first, float step)
        {
            switch (_kind)
            {
                case FillKind.Solid:
                    var color = _solid;
                    var keep = 1f - color.W;
                    for (var i = 0; i < row.Length; i++)
                    {
                        row[i] = color + (row[i] * keep);
                    }
                    break;
                case FillKind.LinearGradient:
                    // Along a row the offset grows by the same amount from pixel to pixel.
                    var offset = Vector2.Dot(first - _origin, _axis);
                    var offsetStep = _axis.X * step;
                    for (var i = 0; i < row.Length; i++)
                    {
                        row[i] = Over(GradientAt(offset + (offsetStep * i)), row[i]);
                    }
                    break;
                default:
                    for (var i = 0; i < row.Length; i++)
                    {
                        row[i] = Over(GradientAt(RadialOffset(first + new Vector2(step * i, 0f))), row[i]);
                    }
                    break;
            }
        }

        /// <summary>Lays the fill, then the outline, over a run of pixels near the shape's edge, by each one's distance to it.</summary>
        private void CoverRow(Span<Vector4> row, Vector2 first, float step)
        {
            for (var i = 0; i < row.Length; i++)
            {
                var point = first + new Vector2(step * i, 0f);
                var distance = _shape.Distance(point) * _scale;
                ref var pixel = ref row[i];
                var fillCover = Math.Clamp(0.5f - distance, 0f, 1f);
                if (fillCover > 0f)
                {
                    pixel = Over(FillAt(point) * fillCover, pixel);
                }
                if (HalfOutline > 0f)
                {
                    var outlineCover = Math.Clamp(HalfOutline + 0.5f - MathF.Abs(distance), 0f, 1f) * _outlineStrength;
                    if (outlineCover > 0f)
                    {
                        pixel = Over(_outline * outlineCover, pixel);
                    }
                }
            }
        }

        private Vector4 FillAt(Vector2 point) => _kind switch
        {
            FillKind.Solid => _solid,
            FillKind.LinearGradient => GradientAt(Vector2.Dot(point - _origin, _axis)),
            _ => GradientAt(RadialOffset(point)),
        };

        private float RadialOffset(Vector2 point) => ((point - _origin) * _axis).Length();

        private Vector4 GradientAt(float offset)
        {
            var index = (int)Math.Clamp(((offset - _gradientStart) * _gradientScale) + 0.5f, 0f, GradientSteps - 1);
            return _gradient[index];
        }

        private static Vector4 Premultiply(Color color) =>
            new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
    }
}
