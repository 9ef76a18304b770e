using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class MipChainTests
{
    [Fact]
    public void Levels_halve_down_to_one_pixel_one_after_another_as_the_upload_reads_them()
    {
        // 5 × 3: each pixel's channels are distinct, so a mixed-up channel or row shows.
        var image = new PixelBuffer(5, 3, premultiplied: true);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            image.Pixels[i] = (byte)(i * 4);
        }

        var chain = MipChain.Of(image);

        Assert.Equal(3, chain.Levels);
        Assert.Equal((5 * 3) + (2 * 1) + 1, chain.Data.Length / PixelBuffer.BytesPerPixel);
        Assert.Equal(image.Pixels, chain.Data[..image.Pixels.Length]);
        // Level 1 is 2 × 1: pixel 0 averages pixels 0, 1, 5 and 6 of the top level, rounding to nearest;
        // the odd last column and row are left out.
        byte[] secondLevel = [Average(0, 4, 20, 24), Average(1, 5, 21, 25), Average(2, 6, 22, 26), Average(3, 7, 23, 27),
            Average(8, 12, 28, 32), Average(9, 13, 29, 33), Average(10, 14, 30, 34), Average(11, 15, 31, 35)];
        Assert.Equal(secondLevel, chain.Data[60..68]);
        // Level 2 is the one pixel left: the average of level 1's two, twice over.
        Assert.Equal((byte)((secondLevel[0] + secondLevel[0] + secondLevel[4] + secondLevel[4] + 2) / 4), chain.Data[68]);
    }

    [Fact]
    public void A_side_of_one_pixel_stays_one_while_the_other_halves()
    {
        var strip = new PixelBuffer(1, 4, premultiplied: true);
        byte[] alphas = [255, 0, 100, 101];
        for (var y = 0; y < 4; y++)
        {
            strip.Pixels[(y * 4) + 3] = alphas[y];
        }

        var chain = MipChain.Of(strip);

        Assert.Equal(3, chain.Levels);
        Assert.Equal(new byte[] { 128, 101, 115 }, new[] { chain.Data[19], chain.Data[23], chain.Data[27] });
    }

    private static byte Average(int a, int b, int c, int d) => (byte)((((a + b + c + d) * 4) + 2) / 4);
}
