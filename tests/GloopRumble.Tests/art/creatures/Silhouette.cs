using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Creatures;

/// <summary>Where a drawn sprite is solid, and how the solid parts of two sprites compare.</summary>
internal sealed class Silhouette
{
    private readonly bool[] _solid;

    public Silhouette(PixelBuffer image, byte threshold = 128)
        : this(image, pixel => pixel.A >= threshold / 255f)
    {
    }

    /// <summary>The pixels that match <paramref name="solid"/>: its ink lines, say, rather than its outline.</summary>
    public Silhouette(PixelBuffer image, Func<Color, bool> solid)
    {
        Width = image.Width;
        Height = image.Height;
        _solid = new bool[Width * Height];
        var (left, top, right, bottom) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!solid(image.GetPixel(x, y)))
                {
                    continue;
                }
                _solid[(y * Width) + x] = true;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        (Left, Top, Right, Bottom) = (left, top, right, bottom);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The first and last solid columns and rows.</summary>
    public int Left { get; }

    public int Top { get; }

    public int Right { get; }

    public int Bottom { get; }

    public bool IsEmpty => Right < 0;

    public bool this[int x, int y] => _solid[(y * Width) + x];

    /// <summary>The share of the ellipse inscribed in the solid extent that is solid: how filled-in the body is.</summary>
    public double BodyCover()
    {
        var (cx, cy) = ((Left + Right) / 2.0, (Top + Bottom) / 2.0);
        var (rx, ry) = ((Right - Left) / 2.0, (Bottom - Top) / 2.0);
        var (inside, solid) = (0, 0);
        for (var y = Top; y <= Bottom; y++)
        {
            for (var x = Left; x <= Right; x++)
            {
                var (dx, dy) = ((x - cx) / rx, (y - cy) / ry);
                if ((dx * dx) + (dy * dy) > 1.0)
                {
                    continue;
                }
                inside++;
                solid += this[x, y] ? 1 : 0;
            }
        }
        return (double)solid / inside;
    }

    /// <summary>
    /// The share of pixels solid in one silhouette and not the other, of those solid in either. Boxes of
    /// different sizes are compared with <paramref name="alignFeet"/>: the middles of their bottom edges
    /// laid on each other.
    /// </summary>
    public double DifferenceFrom(Silhouette other, bool alignFeet = false)
    {
        if (!alignFeet)
        {
            Assert.Equal((Width, Height), (other.Width, other.Height));
        }
        var width = Math.Max(Width, other.Width);
        var height = Math.Max(Height, other.Height);
        var (either, only) = (0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var mine = SolidAtFeetOffset(x - (width / 2), height - y);
                var theirs = other.SolidAtFeetOffset(x - (width / 2), height - y);
                either += mine || theirs ? 1 : 0;
                only += mine != theirs ? 1 : 0;
            }
        }
        return (double)only / either;
    }

    /// <summary>Whether the pixel <paramref name="across"/> from the middle and <paramref name="up"/> from the bottom edge is solid.</summary>
    private bool SolidAtFeetOffset(int across, int up)
    {
        var x = (Width / 2) + across;
        var y = Height - up;
        return x >= 0 && x < Width && y >= 0 && y < Height && this[x, y];
    }
}
