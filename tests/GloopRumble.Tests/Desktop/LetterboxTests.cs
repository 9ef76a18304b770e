/*
 * Checks how a virtual screen of 550 by 1070 is scaled and centred in a window by Letterbox.Fit,
 * and how ToVirtual turns window points back into virtual pixels.
 */
using System.Numerics;
using GloopRumble.Desktop.Window;

namespace GloopRumble.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(550, 1070, 1f, 0f, 0f)]
    [InlineData(1100, 1070, 1f, 275f, 0f)] // wide: bars left and right
    [InlineData(550, 2140, 1f, 0f, 535f)] // tall: bars above and below
    [InlineData(1100, 2140, 2f, 0f, 0f)]
    [InlineData(275, 1070, 0.5f, 0f, 267.5f)]
    public void The_virtual_screen_fills_as_much_of_the_window_as_it_can_centred(float width, float height, float scale, float x, float y)
    {
        var letterbox = Letterbox.Fit(width, height);

        Assert.Equal(scale, letterbox.Scale, 4);
        Assert.Equal(new Vector2(x, y), letterbox.Offset);
        Assert.Equal(new Vector2(550, 1070) * scale, letterbox.Destination.Size);
    }

    [Fact]
    public void Window_points_map_back_to_virtual_pixels()
    {
        // The height fits at scale 1, so the spare 1300 - 550 = 750 pixels split into two bars of
        // 375 and the screen spans x from 375 to 925.
        var letterbox = Letterbox.Fit(1300, 1070);

        Assert.Equal(Vector2.Zero, letterbox.ToVirtual(new Vector2(375, 0)));
        Assert.Equal(new Vector2(550, 1070), letterbox.ToVirtual(new Vector2(925, 1070)));
        Assert.True(letterbox.ToVirtual(new Vector2(10, 500)).X < 0, "a click on the left bar lands left of the screen");
    }

    [Fact]
    public void A_minimised_window_maps_nothing_onto_the_screen()
    {
        // A plain division by the scale of 0 would give NaN for the zero point, and NaN < 0 is
        // false, so ToVirtual has to answer with a real negative X.
        var letterbox = Letterbox.Fit(0, 0);

        Assert.Equal(0f, letterbox.Scale);
        Assert.True(letterbox.ToVirtual(Vector2.Zero).X < 0);
    }
}
