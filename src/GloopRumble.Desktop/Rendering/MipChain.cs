using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// A texture's pixels followed by each smaller level down to one pixel, every level half the one
/// before (rounded down, never below one) and each of its pixels the average of four: the layout a
/// texture upload with mipmaps reads. Made on the CPU next to the rasterizing, in parallel, because a
/// software GL spends several milliseconds a texture making them itself on the main thread.
/// </summary>
internal sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many levels the chain holds, the full-size one included.</summary>
    public int Levels { get; }

    public byte[] Data { get; }

    /// <summary>Uploads every level as one texture; needs the window.</summary>
    public unsafe Texture2D Upload()
    {
        fixed (byte* data = Data)
        {
            FrameFigures.Uploaded();
            return Raylib.LoadTextureFromImage(new Raylib_cs.Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <param name="premultiplied">The full-size pixels, premultiplied, so averaging never darkens an edge.</param>
    public static MipChain Of(PixelBuffer premultiplied)
    {
        var width = premultiplied.Width;
        var height = premultiplied.Height;
        var levels = 1 + (int)Math.Log2(Math.Max(width, height));
        var size = 0;
        for (var level = 0; level < levels; level++)
        {
            size += Math.Max(1, width >> level) * Math.Max(1, height >> level) * PixelBuffer.BytesPerPixel;
        }
        var data = new byte[size];
        premultiplied.Pixels.CopyTo(data, 0);
        var offset = 0;
        for (var level = 1; level < levels; level++)
        {
            var sourceWidth = Math.Max(1, width >> (level - 1));
            var sourceHeight = Math.Max(1, height >> (level - 1));
            var sourceSize = sourceWidth * sourceHeight * PixelBuffer.BytesPerPixel;
            Halve(data.AsSpan(offset, sourceSize), sourceWidth, sourceHeight, data.AsSpan(offset + sourceSize));
            offset += sourceSize;
        }
        return new MipChain(width, height, levels, data);
    }

    /// <summary>
    /// The next level of an image: each pixel the rounded average of a 2 × 2 block, an odd last row or
    /// column left out as GL's own mipmaps leave it; a side of one pixel stays one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> into)
    {
        var source32 = MemoryMarshal.Cast<byte, uint>(source);
        var into32 = MemoryMarshal.Cast<byte, uint>(into);
        var halfWidth = Math.Max(1, width / 2);
        var halfHeight = Math.Max(1, height / 2);
        for (var y = 0; y < halfHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min((2 * x) + 1, width - 1);
                into32[(y * halfWidth) + x] = Average(source32[top + left], source32[top + right], source32[bottom + left], source32[bottom + right]);
            }
        }
    }

    /// <summary>The rounded average of four RGBA pixels, two channels at a time in 16-bit fields of one word.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint fields = 0x00FF00FF;
        const uint round = 0x00020002;
        var even = (a & fields) + (b & fields) + (c & fields) + (d & fields) + round;
        var odd = ((a >> 8) & fields) + ((b >> 8) & fields) + ((c >> 8) & fields) + ((d >> 8) & fields) + round;
        return ((even >> 2) & fields) | (((odd >> 2) & fields) << 8);
    }
}
