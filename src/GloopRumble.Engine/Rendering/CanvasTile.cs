using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A rectangle of the image being rasterized, as premultiplied float colours, row after row;
/// <see cref="X"/> and <see cref="Y"/> place its top-left pixel in the whole image.
/// </summary>
internal readonly ref struct CanvasTile
{
    public CanvasTile(Span<Vector4> pixels, int x, int y, int width, int height)
    {
        Pixels = pixels;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Span<Vector4> Pixels { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The part of one row of the tile from image column <paramref name="x"/>, <paramref name="length"/> pixels long.</summary>
    public Span<Vector4> Row(int y, int x, int length) => Pixels.Slice(((y - Y) * Width) + (x - X), length);
}
