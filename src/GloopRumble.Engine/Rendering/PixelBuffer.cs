namespace GloopRumble.Engine;

/// <summary>
/// An image in memory: 8-bit red, green, blue and alpha per pixel, straight (not premultiplied) alpha
/// unless <see cref="IsPremultiplied"/>, rows from top to bottom. This is the layout a texture upload
/// takes as it is.
/// </summary>
public sealed class PixelBuffer
{
    public const int BytesPerPixel = 4;

    public PixelBuffer(int width, int height, bool premultiplied = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        IsPremultiplied = premultiplied;
        Pixels = new byte[width * height * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>True when the colour channels are already multiplied by alpha, as <see cref="GetPixel"/> then returns them.</summary>
    public bool IsPremultiplied { get; }

    /// <summary>The pixel bytes, <see cref="BytesPerPixel"/> per pixel, row after row.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public byte AlphaAt(int x, int y) => Pixels[IndexOf(x, y) + 3];

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} × {Height} image");
        }
        return ((y * Width) + x) * BytesPerPixel;
    }
}
