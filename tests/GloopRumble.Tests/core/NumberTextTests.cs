/*
 * Pins the text that NumberText.Plain gives for doubles, floats and whole numbers. Each table
 * holds values on both sides of the point where digits are rounded away or the exponent form
 * begins.
 */
using GloopRumble.Core;

namespace GloopRumble.Tests.Core;

/// <summary>The plain text of a number, as counters and the percent-like statistics show it.</summary>
public sealed class NumberTextTests
{
    /// <summary>
    /// Nine digits before the point leave six after it, so .123456789 becomes .123457. A whole
    /// number of 15 digits is still written out, while 1e15 has 16 and turns to the exponent form.
    /// </summary>
    public static TheoryData<double, string> Float64Cases => new()
    {
        // 0.1 + 0.2 is 0.30000000000000004: the 15 significant digits hide the binary noise.
        { 0.1 + 0.2, "0.3" },
        { 123456789.123456789, "123456789.123457" },
        { 1.5, "1.5" },
        { 100, "100" },
        { -2.25, "-2.25" },
        { 1234567, "1234567" },
        { 123456789012345, "123456789012345" },
        { 1e15, "1E+15" },
        { 2.5e20, "2.5E+20" },
        { 0.0001, "0.0001" },
    };

    [Theory]
    [MemberData(nameof(Float64Cases))]
    public void A_float64_shows_at_most_15_significant_digits(double value, string expected) =>
        Assert.Equal(expected, NumberText.Plain(value));

    /// <summary>
    /// The same rule with 7 digits: 12345.678 keeps two decimals, and 3e12, with 13 digits, gets an
    /// exponent.
    /// </summary>
    public static TheoryData<float, string> Float32Cases => new()
    {
        // 0.1f is 0.100000001490116…: 7 digits give back what was typed.
        { 0.1f, "0.1" },
        { 1.1f * 1.1f, "1.21" },
        { 12345.678f, "12345.68" },
        { 2.5f, "2.5" },
        { 40f, "40" },
        { -0.75f, "-0.75" },
        { 3e12f, "3E+12" },
    };

    [Theory]
    [MemberData(nameof(Float32Cases))]
    public void A_float32_shows_at_most_7_significant_digits(float value, string expected) =>
        Assert.Equal(expected, NumberText.Plain(value));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-40, "-40")]
    public void A_whole_number_shows_its_digits_without_grouping(int value, string expected) =>
        Assert.Equal(expected, NumberText.Plain(value));
}
