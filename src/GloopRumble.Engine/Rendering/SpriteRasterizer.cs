using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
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
/// The image is drawn one tile at a time, every shape into a small float canvas that stays in the
/// processor's cache, and each finished tile is turned into bytes at once. Within a tile, a block whose
/// centre lies far enough inside or outside a shape (by <see cref="SpriteShape.DistanceBound"/>) is
/// filled or skipped without a distance per pixel, and a block across the edge splits into quarters,
/// so large skies and hills cost little more than a thin band along their edges. The per-pixel methods
/// are compiled fully optimized from their first call, since start-up, when every sprite is drawn
/// once, is exactly when they would otherwise run as quickly compiled first-tier code.
/// Rasterize keeps no state between calls and may run on many threads at once, as long as nobody adds
/// shapes to a recipe while it is drawn.
/// </remarks>
public static class SpriteRasterizer
{
    private const int TileSize = 64;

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
        var image = new PixelBuffer(width, height);
        var painters = new List<ShapePainter>(recipe.Shapes.Count);
        for (var i = 0; i < recipe.Shapes.Count; i++)
        {
            var painter = new ShapePainter(recipe.Shapes[i], scale, width, height);
            if (!painter.IsEmpty)
            {
                painters.Add(painter);
            }
        }
        var canvas = ArrayPool<Vector4>.Shared.Rent(TileSize * TileSize);
        try
        {
            for (var tileY = 0; tileY < height; tileY += TileSize)
            {
                for (var tileX = 0; tileX < width; tileX += TileSize)
                {
                    var tileWidth = Math.Min(TileSize, width - tileX);
                    var tileHeight = Math.Min(TileSize, height - tileY);
                    var tile = new CanvasTile(canvas.AsSpan(0, tileWidth * tileHeight), tileX, tileY, tileWidth, tileHeight);
                    if (DrawTile(painters, tile))
                    {
                        Resolve(tile, image);
                    }
                }
            }
        }
        finally
        {
            ArrayPool<Vector4>.Shared.Return(canvas);
        }
        return image;
    }

    /// <summary>Draws every shape that reaches into the tile; false when none does and the tile stays clear.</summary>
    private static bool DrawTile(List<ShapePainter> painters, CanvasTile tile)
    {
        var cleared = false;
        for (var i = 0; i < painters.Count; i++)
        {
            var painter = painters[i];
            if (!painter.Reaches(tile))
            {
                continue;
            }
            if (!cleared)
            {
                tile.Pixels.Clear();
                cleared = true;
            }
            painter.Paint(tile);
        }
        return cleared;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Resolve(CanvasTile tile, PixelBuffer image)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var alphaLane = Vector128.Create(0, 0, 0, -1).AsSingle();
        var toByte = Vector128.Create(255f);
        var half = Vector128.Create(0.5f);
        for (var row = 0; row < tile.Height; row++)
        {
            var colors = tile.Pixels.Slice(row * tile.Width, tile.Width);
            var output = pixels.Slice(((tile.Y + row) * image.Width) + tile.X, tile.Width);
            // Whole-vector arithmetic and conversion: scalar float-to-byte casts cost several times more per pixel.
            for (var i = 0; i < colors.Length; i++)
            {
                var color = colors[i].AsVector128();
                var alpha = Vector128.Create(color.GetElement(3));
                if (alpha.ToScalar() <= 0f)
                {
                    continue;
                }
                var straight = alpha.ToScalar() >= 1f ? color : Vector128.ConditionalSelect(alphaLane, color, color / alpha);
                var channels = Vector128.ConvertToInt32((Vector128.Clamp(straight, Vector128<float>.Zero, Vector128<float>.One) * toByte) + half);
                var packed = Vector128.Narrow(Vector128.Narrow(channels, channels), Vector128<short>.Zero).AsUInt32().ToScalar();
                output[i] = BitConverter.IsLittleEndian ? packed : BinaryPrimitives.ReverseEndianness(packed);
            }
        }
    }
}
