using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// How one shape of a recipe paints the image's pixels, with what does not change from pixel to pixel
/// (premultiplied colours, the gradient table, the pixels the shape can reach) worked out once.
/// </summary>
internal sealed class ShapePainter
{
    /// <summary>Blocks start this wide and split in four while they straddle the edge, down to <see cref="SmallestBlock"/>.</summary>
    private const int LargestBlock = 32;

    private const int SmallestBlock = 4;

    /// <summary>Colours per gradient table: finer than one 8-bit step across a full-screen sky.</summary>
    private const int GradientSteps = 1024;

    private readonly SpriteShape _shape;
    private readonly float _scale;
    private readonly float _unscale;
    private readonly float _halfOutline;
    private readonly FillKind _kind;
    private readonly Vector4 _solid;
    private readonly Vector4 _outline;
    private readonly float _outlineStrength;
    private readonly Vector4[] _gradient = [];
    private readonly float _gradientStart;
    private readonly float _gradientScale;
    private readonly Vector2 _origin;
    private readonly Vector2 _axis;

    // The image pixels the shape and its outline can touch: columns _x0 to _x1 and rows _y0 to _y1, ends excluded.
    private readonly int _x0;
    private readonly int _y0;
    private readonly int _x1;
    private readonly int _y1;

    public ShapePainter(SpriteShape shape, float scale, int imageWidth, int imageHeight)
    {
        _shape = shape;
        _scale = scale;
        _unscale = 1f / scale;
        var fill = shape.Fill;
        var opacity = shape.Opacity;
        _kind = fill.Kind;
        _solid = Premultiply(fill.Stops[0].Color) * opacity;
        if (shape.Outline is { } outline)
        {
            _halfOutline = outline.Width * 0.5f * scale;
            _outline = Premultiply(outline.Color) * opacity;
            // A line thinner than a pixel covers only part of the pixels it crosses.
            _outlineStrength = Math.Min(1f, _halfOutline * 2f);
        }

        var reach = _halfOutline + 1f;
        var box = shape.Box;
        _x0 = Math.Max(0, (int)MathF.Floor((box.Min.X * scale) - reach));
        _y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y * scale) - reach));
        _x1 = Math.Min(imageWidth, (int)MathF.Ceiling((box.Max.X * scale) + reach));
        _y1 = Math.Min(imageHeight, (int)MathF.Ceiling((box.Max.Y * scale) + reach));
        IsEmpty = _x0 >= _x1 || _y0 >= _y1 || opacity <= 0f;
        if (_kind == FillKind.Solid || IsEmpty)
        {
            return;
        }

        _origin = fill.Start;
        // Linear: the offset is the projection on the axis over its length squared. Radial: the point's length over the radii.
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
            _gradient[i] = Premultiply(fill.ColorAtOffset(_gradientStart + (i / _gradientScale))) * opacity;
        }
    }

    /// <summary>True when the shape cannot show: wholly off the image, or fully transparent.</summary>
    public bool IsEmpty { get; }

    public bool Reaches(CanvasTile tile) =>
        _x0 < tile.X + tile.Width && tile.X < _x1 && _y0 < tile.Y + tile.Height && tile.Y < _y1;

    /// <summary>Lays the shape over the part of the tile it reaches.</summary>
    public void Paint(CanvasTile tile)
    {
        var x0 = Math.Max(_x0, tile.X);
        var y0 = Math.Max(_y0, tile.Y);
        var x1 = Math.Min(_x1, tile.X + tile.Width);
        var y1 = Math.Min(_y1, tile.Y + tile.Height);
        for (var y = y0; y < y1; y += LargestBlock)
        {
            for (var x = x0; x < x1; x += LargestBlock)
            {
                Block(tile, x, y, Math.Min(LargestBlock, x1 - x), Math.Min(LargestBlock, y1 - y));
            }
        }
    }

    /// <summary>Paints the image pixels from column <paramref name="x"/> and row <paramref name="y"/>, <paramref name="width"/> × <paramref name="height"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Block(CanvasTile tile, int x, int y, int width, int height)
    {
        // Pixel centres lie within this radius of the block's centre.
        var radius = 0.5f * MathF.Sqrt(((width - 1) * (width - 1)) + ((height - 1) * (height - 1)));
        var centre = new Vector2(x + (width * 0.5f), y + (height * 0.5f)) * _unscale;
        var bound = _shape.DistanceBound(centre) * _scale;
        var margin = radius + _halfOutline + 0.5f;
        if (bound >= margin)
        {
            return;
        }
        var inside = bound <= -margin;
        if (!inside && (width > SmallestBlock || height > SmallestBlock))
        {
            var leftWidth = (width + 1) / 2;
            var topHeight = (height + 1) / 2;
            Block(tile, x, y, leftWidth, topHeight);
            if (width > leftWidth)
            {
                Block(tile, x + leftWidth, y, width - leftWidth, topHeight);
            }
            if (height > topHeight)
            {
                Block(tile, x, y + topHeight, leftWidth, height - topHeight);
                if (width > leftWidth)
                {
                    Block(tile, x + leftWidth, y + topHeight, width - leftWidth, height - topHeight);
                }
            }
            return;
        }
        for (var row = y; row < y + height; row++)
        {
            var pixels = tile.Row(row, x, width);
            var first = new Vector2((x + 0.5f) * _unscale, (row + 0.5f) * _unscale);
            if (inside)
            {
                FillRow(pixels, first);
            }
            else
            {
                CoverRow(pixels, first);
            }
        }
    }

    /// <summary>Lays the fill over a run of pixels wholly inside the shape, the first centred on <paramref name="first"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillRow(Span<Vector4> row, Vector2 first)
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
                // Along a row the offset grows by the same amount from pixel to pixel, and not at all for an upright gradient.
                var offset = Vector2.Dot(first - _origin, _axis);
                var offsetStep = _axis.X * _unscale;
                if (offsetStep == 0f)
                {
                    var rowColor = GradientAt(offset);
                    var rowKeep = 1f - rowColor.W;
                    for (var i = 0; i < row.Length; i++)
                    {
                        row[i] = rowColor + (row[i] * rowKeep);
                    }
                    break;
                }
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] = Over(GradientAt(offset + (offsetStep * i)), row[i]);
                }
                break;
            default:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] = Over(GradientAt(RadialOffset(first + new Vector2(_unscale * i, 0f))), row[i]);
                }
                break;
        }
    }

    /// <summary>Lays the fill, then the outline, over a run of pixels near the edge, by each one's distance to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverRow(Span<Vector4> row, Vector2 first)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var point = first + new Vector2(_unscale * i, 0f);
            var distance = _shape.Distance(point) * _scale;
            ref var pixel = ref row[i];
            var fillCover = Math.Clamp(0.5f - distance, 0f, 1f);
            if (fillCover > 0f)
            {
                pixel = Over(FillAt(point) * fillCover, pixel);
            }
            if (_halfOutline > 0f)
            {
                var outlineCover = Math.Clamp(_halfOutline + 0.5f - MathF.Abs(distance), 0f, 1f) * _outlineStrength;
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

    private Vector4 GradientAt(float offset) =>
        _gradient[(int)Math.Clamp(((offset - _gradientStart) * _gradientScale) + 0.5f, 0f, GradientSteps - 1)];

    private static Vector4 Over(Vector4 source, Vector4 destination) => source + (destination * (1f - source.W));

    private static Vector4 Premultiply(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
}
