using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// The soft halo of a sprite drawn with the glow material: the sprite's own colours blurred outwards
/// into a margin around it. Worked out once per sprite on the CPU, premultiplied like every texture.
/// </summary>
internal static class GlowImage
{
    /// <summary>The margin around the sprite, as a share of its longer side.</summary>
    public const float MarginShare = 0.15f;

    private const int Passes = 3;

    /// <summary>Pixels of margin on every side for a sprite texture of this size.</summary>
    public static int MarginFor(int width, int height) => (int)MathF.Ceiling(Math.Max(width, height) * MarginShare) + 2;

    /// <param name="premultiplied">The sprite's texture pixels, premultiplied.</param>
    public static PixelBuffer From(PixelBuffer premultiplied)
    {
        var margin = MarginFor(premultiplied.Width, premultiplied.Height);
        var width = premultiplied.Width + (2 * margin);
        var height = premultiplied.Height + (2 * margin);
        var channels = new float[width * height * 4];
        var source = premultiplied.Pixels;
        for (var y = 0; y < premultiplied.Height; y++)
        {
            for (var x = 0; x < premultiplied.Width; x++)
            {
                var from = ((y * premultiplied.Width) + x) * 4;
                var to = (((y + margin) * width) + x + margin) * 4;
                for (var c = 0; c < 4; c++)
                {
                    channels[to + c] = source[from + c] / 255f;
                }
            }
        }
        // Three box blurs come close to a Gaussian of the margin's width.
        var radius = Math.Max(1, margin / Passes);
        var scratch = new float[channels.Length];
        for (var pass = 0; pass < Passes; pass++)
        {
            BoxBlur(channels, scratch, width, height, radius, horizontal: true);
            BoxBlur(scratch, channels, width, height, radius, horizontal: false);
        }
        var glow = new PixelBuffer(width, height);
        for (var i = 0; i < channels.Length; i++)
        {
            glow.Pixels[i] = (byte)((Math.Clamp(channels[i], 0f, 1f) * 255f) + 0.5f);
        }
        return glow;
    }

    private static void BoxBlur(float[] from, float[] to, int width, int height, int radius, bool horizontal)
    {
        var length = horizontal ? width : height;
        var lines = horizontal ? height : width;
        var step = horizontal ? 4 : width * 4;
        var window = (2 * radius) + 1;
        for (var line = 0; line < lines; line++)
        {
            var start = horizontal ? line * width * 4 : line * 4;
            for (var c = 0; c < 4; c++)
            {
                var sum = 0f;
                for (var i = -radius; i <= radius; i++)
                {
                    sum += Sample(from, start, step, length, i, c);
                }
                for (var i = 0; i < length; i++)
                {
                    to[start + (i * step) + c] = sum / window;
                    sum += Sample(from, start, step, length, i + radius + 1, c) - Sample(from, start, step, length, i - radius, c);
                }
            }
        }
    }

    private static float Sample(float[] from, int start, int step, int length, int index, int channel) =>
        (uint)index < (uint)length ? from[start + (index * step) + channel] : 0f;
}
