using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Creatures;

/// <summary>Where a drawn sprite is solid, and how the solid parts of two sprites compare.</summary>
internal sealed class Silhouette
{
    private readonly bool[] _solid;

    public Silhouette(PixelBuffer image, byte threshold = 128)
    {
        Width = image.Width;
        Height = image.Height;
        _solid = new bool[Width * Height];
        var (left, top, right, bottom) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (image.AlphaAt(x, y) < threshold)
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

    /// <summary>The share of pixels solid in one silhouette and not the other, of those solid in either.</summary>
    public double DifferenceFrom(Silhouette other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var (either, only) = (0, 0);
        for (var i = 0; i < _solid.Length; i++)
        {
            either += _solid[i] || other._solid[i] ? 1 : 0;
            only += _solid[i] != other._solid[i] ? 1 : 0;
        }
        return (double)only / either;
    }
}
