using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

/// <summary>
/// A sprite as a player who cannot tell colours apart sees it: its luma (the Rec. 601 weights the
/// desktop's greyscale gallery uses too) over a mid-grey backdrop, fitted into a square of
/// <see cref="Side"/> pixels the way the gallery fits it into a cell, so that two sprites of different
/// boxes are compared at the size they are shown.
/// </summary>
public sealed class GreyscaleLook
{
    public const int Side = 64;

    private const float Backdrop = 0.5f;

    // Per cell: the luma the sprite lays down (already weighted by its cover) and that cover.
    private readonly float[] _luma;
    private readonly float[] _cover;

    private GreyscaleLook(float[] luma, float[] cover)
    {
        _luma = luma;
        _cover = cover;
    }

    /// <summary>The image multiplied by a tint first, as the renderer tints a sprite.</summary>
    public static GreyscaleLook Of(PixelBuffer image, Color? tint = null)
    {
        var multiply = tint ?? Color.White;
        var scale = MathF.Min(Side / (float)image.Width, Side / (float)image.Height);
        var offsetX = (Side - (image.Width * scale)) / 2f;
        var offsetY = (Side - (image.Height * scale)) / 2f;
        var luma = new float[Side * Side];
        var cover = new float[Side * Side];
        var counts = new float[Side * Side];
        for (var y = 0; y < image.Height; y++)
        {
            var cellY = Math.Min(Side - 1, (int)((y * scale) + offsetY));
            for (var x = 0; x < image.Width; x++)
            {
                var cell = (cellY * Side) + Math.Min(Side - 1, (int)((x * scale) + offsetX));
                var pixel = image.GetPixel(x, y);
                var alpha = pixel.A * multiply.A;
                luma[cell] += ((0.299f * pixel.R * multiply.R) + (0.587f * pixel.G * multiply.G) + (0.114f * pixel.B * multiply.B)) * alpha;
                cover[cell] += alpha;
                counts[cell] += 1f;
            }
        }
        for (var i = 0; i < luma.Length; i++)
        {
            if (counts[i] > 0f)
            {
                luma[i] /= counts[i];
                cover[i] /= counts[i];
            }
        }
        return new GreyscaleLook(luma, cover);
    }

    /// <summary>This look with another laid over it, the other's square placed and sized in parts of the side.</summary>
    public GreyscaleLook With(GreyscaleLook overlay, float left, float top, float size)
    {
        var luma = (float[])_luma.Clone();
        var cover = (float[])_cover.Clone();
        var side = (int)(size * Side);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var (atX, atY) = ((int)(left * Side) + x, (int)(top * Side) + y);
                if (atX is < 0 or >= Side || atY is < 0 or >= Side)
                {
                    continue;
                }
                var from = (y * Side / side * Side) + (x * Side / side);
                var to = (atY * Side) + atX;
                luma[to] = overlay._luma[from] + ((1f - overlay._cover[from]) * luma[to]);
                cover[to] = overlay._cover[from] + ((1f - overlay._cover[from]) * cover[to]);
            }
        }
        return new GreyscaleLook(luma, cover);
    }

    private float GreyAt(int cell) => _luma[cell] + ((1f - _cover[cell]) * Backdrop);

    /// <summary>
    /// How far apart the two looks are, from 0 (the same) to 1: the mean absolute difference of their
    /// grey levels over the square window of an eighth of the side where they differ most. A window
    /// rather than the whole picture, so that a mark as small as a padlock counts as much as it shows,
    /// and a tint that shifts the grey a little everywhere still counts for little.
    /// </summary>
    public float DistanceTo(GreyscaleLook other)
    {
        const int window = Side / 8;
        const int stride = window / 4;
        var difference = new float[_luma.Length];
        for (var i = 0; i < difference.Length; i++)
        {
            difference[i] = MathF.Abs(GreyAt(i) - other.GreyAt(i));
        }
        var most = 0f;
        for (var top = 0; top + window <= Side; top += stride)
        {
            for (var left = 0; left + window <= Side; left += stride)
            {
                var total = 0f;
                for (var y = top; y < top + window; y++)
                {
                    for (var x = left; x < left + window; x++)
                    {
                        total += difference[(y * Side) + x];
                    }
                }
                most = MathF.Max(most, total / (window * window));
            }
        }
        return most;
    }
}
