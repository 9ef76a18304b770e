using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// Paints a shape known only by its signed distance (rounded rectangles, and any other kind). A block
/// whose centre lies far enough inside or outside the shape, by <see cref="SpriteShape.DistanceBound"/>,
/// is filled or skipped without a distance per pixel, and a block across the edge splits into quarters,
/// so a large shape costs little more than a thin band along its edge.
/// </summary>
internal sealed class DistancePainter : ShapePainter
{
    /// <summary>Blocks start this wide and split in four while they straddle the edge, down to <see cref="SmallestBlock"/>.</summary>
    private const int LargestBlock = 32;

    private const int SmallestBlock = 4;

    private readonly SpriteShape _shape;

    public DistancePainter(SpriteShape shape, float scale, int imageWidth, int imageHeight)
        : base(shape, scale, imageWidth, imageHeight)
    {
        _shape = shape;
    }

    public override void Paint(CanvasTile tile, RasterScratch scratch)
    {
        var x0 = Math.Max(X0, tile.X);
        var y0 = Math.Max(Y0, tile.Y);
        var x1 = Math.Min(X1, tile.X + tile.Width);
        var y1 = Math.Min(Y1, tile.Y + tile.Height);
        for (var y = y0; y < y1; y += LargestBlock)
        {
            for (var x = x0; x < x1; x += LargestBlock)
            {
                Block(tile, x, y, Math.Min(LargestBlock, x1 - x), Math.Min(LargestBlock, y1 - y));
            }
        }
    }

    protected override bool CoversWithin(CanvasTile tile, RasterScratch scratch) =>
        BoundAt(tile.X, tile.Y, tile.Width, tile.Height) <= -(PixelRadius(tile.Width, tile.Height) + Reach);

    /// <summary>Paints the image pixels from column <paramref name="x"/> and row <paramref name="y"/>, <paramref name="width"/> × <paramref name="height"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Block(CanvasTile tile, int x, int y, int width, int height)
    {
        var bound = BoundAt(x, y, width, height);
        var margin = PixelRadius(width, height) + Reach;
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
            if (inside)
            {
                FillRow(pixels, x, row);
            }
            else
            {
                CoverRow(pixels, x, row);
            }
        }
    }

    /// <summary>Lays the fill and outline over a run of pixels near the edge, by each one's distance to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverRow(Span<Vector4> row, int x, int y)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var point = CentreOf(x + i, y);
            Cover(ref row[i], point, _shape.Distance(point) * Scale);
        }
    }

    /// <summary>The safe distance bound, in image pixels, at the centre of a block of pixels.</summary>
    private float BoundAt(int x, int y, int width, int height) =>
        _shape.DistanceBound(new Vector2(x + (width * 0.5f), y + (height * 0.5f)) * Unscale) * Scale;

    /// <summary>Pixel centres of a block lie within this many pixels of the block's centre.</summary>
    private static float PixelRadius(int width, int height) =>
        0.5f * MathF.Sqrt(((width - 1) * (width - 1)) + ((height - 1) * (height - 1)));
}
