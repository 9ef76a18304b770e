using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace GloopRumble.Engine;

/// <summary>
/// One recipe being drawn into its image, in bands of tile rows that different threads may draw at the
/// same time: each band writes only its own rows, and the painters are only read.
/// </summary>
/// <remarks>
/// A tile is drawn into a small float canvas that stays in the processor's cache, and turned into bytes
/// at once. Drawing starts at the last opaque shape that covers the whole tile, since everything before
/// it is hidden: the sky behind a hill, the hill behind the ground.
/// </remarks>
internal sealed class SpriteDrawing
{
    private const int TileSize = RasterScratch.TileSize;

    private readonly ShapePainter[] _painters;
    private int _bandsLeft;

    public SpriteDrawing(SpriteRecipe recipe, float scale, bool premultiplied)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(recipe.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(recipe.Height * scale));
        Image = new PixelBuffer(width, height, premultiplied);
        var painters = new List<ShapePainter>(recipe.Shapes.Count);
        for (var i = 0; i < recipe.Shapes.Count; i++)
        {
            var painter = ShapePainter.For(recipe.Shapes[i], scale, width, height);
            if (!painter.IsEmpty)
            {
                painters.Add(painter);
            }
        }
        _painters = [.. painters];
        BandCount = (height + TileSize - 1) / TileSize;
        _bandsLeft = BandCount;
    }

    public PixelBuffer Image { get; }

    /// <summary>Rows of tiles, drawn one at a time.</summary>
    public int BandCount { get; }

    /// <summary>A rough measure of the work, to hand out the largest drawings first.</summary>
    public long Cost => (long)Image.Width * Image.Height * Math.Max(1, _painters.Length);

    /// <summary>Draws one row of tiles into the image.</summary>
    public void DrawBand(int band, RasterScratch scratch)
    {
        var tileY = band * TileSize;
        var tileHeight = Math.Min(TileSize, Image.Height - tileY);
        for (var tileX = 0; tileX < Image.Width; tileX += TileSize)
        {
            var tileWidth = Math.Min(TileSize, Image.Width - tileX);
            var tile = new CanvasTile(scratch.Canvas.AsSpan(0, tileWidth * tileHeight), tileX, tileY, tileWidth, tileHeight);
            if (DrawTile(tile, scratch))
            {
                Resolve(tile, Image);
            }
        }
    }

    /// <summary>Counts a band as drawn; true for the last one, when the image is complete.</summary>
    public bool FinishBand() => Interlocked.Decrement(ref _bandsLeft) == 0;

    /// <summary>Draws every shape that shows in the tile; false when none reaches it and the tile stays clear.</summary>
    private bool DrawTile(CanvasTile tile, RasterScratch scratch)
    {
        var painters = _painters;
        var first = 0;
        var drawn = false;
        for (var i = painters.Length - 1; i >= 0; i--)
        {
            if (painters[i].IsOpaque && painters[i].Covers(tile, scratch))
            {
                painters[i].FillAll(tile);
                first = i + 1;
                drawn = true;
                break;
            }
        }
        for (var i = first; i < painters.Length; i++)
        {
            var painter = painters[i];
            if (!painter.Reaches(tile))
            {
                continue;
            }
            if (!drawn)
            {
                tile.Pixels.Clear();
                drawn = true;
            }
            painter.Paint(tile, scratch);
        }
        return drawn;
    }

    /// <summary>Turns the tile's premultiplied float colours into the image's bytes, straight or premultiplied as it asks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Resolve(CanvasTile tile, PixelBuffer image)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var straight = !image.IsPremultiplied;
        for (var row = 0; row < tile.Height; row++)
        {
            var colors = tile.Pixels.Slice(row * tile.Width, tile.Width);
            var output = pixels.Slice(((tile.Y + row) * image.Width) + tile.X, tile.Width);
            var done = Vector256.IsHardwareAccelerated && BitConverter.IsLittleEndian ? ResolveEights(colors, output, straight) : 0;
            ResolveOneByOne(colors[done..], output[done..], straight);
        }
    }

    /// <summary>Resolves eight pixels at a time with 256-bit vectors; returns how many pixels it did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int ResolveEights(ReadOnlySpan<Vector4> colors, Span<uint> output, bool straight)
    {
        var pairs = MemoryMarshal.Cast<Vector4, Vector256<float>>(colors);
        var done = 0;
        for (; done + 8 <= colors.Length; done += 8)
        {
            var pair = done / 2;
            var low = Vector256.Narrow(Channels(pairs[pair], straight), Channels(pairs[pair + 1], straight));
            var high = Vector256.Narrow(Channels(pairs[pair + 2], straight), Channels(pairs[pair + 3], straight));
            Vector256.Narrow(low, high).AsUInt32().CopyTo(output.Slice(done, 8));
        }
        return done;
    }

    /// <summary>Two pixels' channels, 0 to 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Channels(Vector256<float> two, bool straight)
    {
        if (straight)
        {
            var alpha = Vector256.Shuffle(two, Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7));
            var alphaLanes = Vector256.Create(0, 0, 0, -1, 0, 0, 0, -1).AsSingle();
            // A clear pixel (alpha 0) would divide zero by zero: it stays 0, as the image starts.
            two = Vector256.ConditionalSelect(alphaLanes, two, two / alpha) & Vector256.GreaterThan(alpha, Vector256<float>.Zero);
        }
        return Vector256.ConvertToInt32((Vector256.Min(Vector256.Max(two, Vector256<float>.Zero), Vector256<float>.One) * 255f) + Vector256.Create(0.5f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ResolveOneByOne(ReadOnlySpan<Vector4> colors, Span<uint> output, bool straight)
    {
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
            var divided = !straight || alpha.ToScalar() >= 1f ? color : Vector128.ConditionalSelect(alphaLane, color, color / alpha);
            var channels = Vector128.ConvertToInt32((Vector128.Clamp(divided, Vector128<float>.Zero, Vector128<float>.One) * toByte) + half);
            var packed = Vector128.Narrow(Vector128.Narrow(channels, channels), Vector128<short>.Zero).AsUInt32().ToScalar();
            output[i] = BitConverter.IsLittleEndian ? packed : BinaryPrimitives.ReverseEndianness(packed);
        }
    }
}
