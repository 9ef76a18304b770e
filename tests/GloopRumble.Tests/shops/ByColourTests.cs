/*
 * Checks that a table built with one value per colour, given in the order blue, red, yellow,
 * green, returns the right one for each gem shop.
 */
using GloopRumble.Core;
using GloopRumble.Shops;

namespace GloopRumble.Tests.Shops;

public sealed class ByColourTests
{
    private static readonly ByColour<string> Keys = new("blue", "red", "yellow", "green");

    [Theory]
    [InlineData(gem_shops.blue_gem_shop, "blue")]
    [InlineData(gem_shops.red_gem_shop, "red")]
    [InlineData(gem_shops.yellow_gem_shop, "yellow")]
    [InlineData(gem_shops.green_gem_shop, "green")]
    public void Each_shop_reads_its_own_colour_s_value(gem_shops shop, string expected) => Assert.Equal(expected, Keys[shop]);

    /// <summary>
    /// The cast accepts any int, so the table itself must refuse a number outside the shops.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_number_that_names_no_shop_throws_rather_than_reading_as_green(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Keys[(gem_shops)number]);
}
