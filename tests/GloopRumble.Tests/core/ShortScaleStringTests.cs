/*
 * Checks the text ShortScaleString makes from double, float and int values, and the suffix tables
 * it takes the endings from. Tables of examples fix the rounding, the threshold and the spacing of
 * each parse method. For parseDouble, Plain writes the same algorithm out in its simplest form,
 * and a test compares the two over random values and over the close neighbours of the points where
 * a suffix or digit changes. Plain reads its suffixes from the tables under test, so their content
 * is checked separately against a written list.
 */
using System.Globalization;
using GloopRumble.Core;

namespace GloopRumble.Tests.Core;

/// <summary>Short-scale number text.</summary>
public sealed class ShortScaleStringTests
{
    /// <summary>The reference examples, with precision 3, start 1000 and no symbols.</summary>
    public static TheoryData<double, string> PartExamples => new()
    {
        { 0, "0" },
        { 999, "999" },
        { 999.994, "999.99" },
        { 1234, "1.23K" },
        { 15624.36, "15.62K" },
        { 2675, "2.68K" },
        { 1005000, "1M" },
        { 1500000, "1.5M" },
        { 2.5e12, "2.5T" },
        { -2500, "-2.5K" },
        { 123456789, "123.46M" },
        { 1e15, "1Q" },
        { 1e36, "1Z" },
    };

    /// <summary>
    /// The arguments after the value are the precision, the start of the short scale and the symbol
    /// switch, the same ones for all these examples.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartExamples))]
    public void ParseDouble_gives_the_reference_examples(double value, string expected) =>
        Assert.Equal(expected, ShortScaleString.parseDouble(value, 3, 1000, false));

    /// <summary>A label's shown text comes back as it is when the number still reads the same, and only then.</summary>
    [Theory]
    [MemberData(nameof(PartExamples))]
    public void ParseDouble_keeps_the_shown_text_only_when_it_is_the_same(double value, string expected)
    {
        // Builds a separate instance, so Assert.Same can pass only if the argument itself is
        // handed back. An equal text made anew would fail, and that is the point: an unchanged
        // label costs no new string.
        var shown = new string(expected.AsSpan());
        Assert.Same(shown, ShortScaleString.parseDouble(value, 3, 1000, false, shown));

        // One character too many and one too few are both tried, so a comparison that looks only
        // at a common beginning would be caught.
        var other = ShortScaleString.parseDouble(value, 3, 1000, false, shown + "0");
        Assert.Equal(expected, other);
        Assert.Equal(expected, ShortScaleString.parseDouble(value, 3, 1000, false, expected[..^1]));
    }

    /// <summary>
    /// Columns are value, precision, start, symbol switch and expected text.
    /// </summary>
    public static TheoryData<double, int, double, bool, string> MoreCases => new()
    {
        // NaN reads as 0, like 0 itself (negative zero too).
        { double.NaN, 3, 1000, false, "0" },
        { -0.0, 3, 1000, false, "0" },
        // Cut towards minus infinity to `precision` decimals, then "0.##": 2.675 is 2.67499… in binary,
        // whose 15-digit form 2.675 rounds (tie away from zero) to 2.68.
        { 2.675, 3, 1000, false, "2.68" },
        { 1.0049, 3, 1000, false, "1" },
        { -2.6754, 3, 1000, false, "-2.68" },
        { -2675, 3, 1000, false, "-2.68K" },
        { 0.5, 3, 1000, false, "0.5" },
        // Threshold: below startShortScale the plain number, without digit groups.
        { 123456, 3, 1e6, false, "123456" },
        { 1e6, 3, 1e6, false, "1M" },
        { 999999.999, 3, 1000, false, "1000K" },
        // Precision cuts before the two-decimal rounding.
        { 1999, 0, 1000, false, "1K" },
        { 1999, 1, 1000, false, "1.9K" },
        // 1000^(i + 1) takes entry i (twice that, to stay clear of the last bit of the divisions).
        { 2e39, 3, 1000, false, "2AK" },
        { 2e72, 3, 1000, false, "2AZ" },
        { 2e75, 3, 1000, false, "2BK" },
        { 2e291, 3, 1000, false, "2HK" },
        { 2e303, 3, 1000, false, "2HQ" },
        // 1000^102 and more: the table is used up and the number stays at 1000 or more before "HQ".
        { 1e306, 3, 1000, false, "1000HQ" },
        { 1e308, 3, 1000, false, "100000HQ" },
        // Symbols.
        { 2e15, 3, 1000, true, "2q" },
        { 2e21, 3, 1000, true, "2s" },
        { 2e33, 3, 1000, true, "2D" },
        { 2e36, 3, 1000, true, "2000D" },
    };

    [Theory]
    [MemberData(nameof(MoreCases))]
    public void ParseDouble_follows_the_reference_algorithm(double value, int precision, double start, bool useSymbol, string expected) =>
        Assert.Equal(expected, ShortScaleString.parseDouble(value, precision, start, useSymbol));

    /// <summary>
    /// This format differs from the double one: no zero before the point, digit groups in plain
    /// numbers and a space before the suffix.
    /// </summary>
    public static TheoryData<float, int, float, bool, string> FloatCases => new()
    {
        { 0f, 3, 1000f, false, "0" },
        { 0.5f, 3, 1000f, false, ".5" },
        { 12f, 3, 1000f, false, "12" },
        { 999.5f, 3, 1000f, false, "999.5" },
        // The division is float32: 1234 / 1000 is 1.23399997…, which the float64 cut makes 1.233.
        { 1234f, 3, 1000f, false, "1.233 K" },
        { 1250f, 3, 1000f, false, "1.25 K" },
        { 1500000f, 3, 1000f, false, "1.5 M" },
        { -2500f, 3, 1000f, false, "-2.5 K" },
        { 5000f, 3, 1e4f, false, "5,000" },
        { 1.5e6f, 3, 1000f, true, "1.5 M" },
        { 1234567f, 1, 1000f, false, "1.2 M" },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void ParseFloat_groups_digits_and_puts_a_space_before_the_suffix(float value, int precision, float start, bool useSymbol, string expected) =>
        Assert.Equal(expected, ShortScaleString.parseFloat(value, precision, start, useSymbol));

    /// <summary>
    /// Integer division drops the remainder at each step, so 1999 gives 1 and -2500 gives -2,
    /// towards zero. int.MaxValue goes 2147483647, 2147483, 2147, 2 and takes the third suffix, B.
    /// </summary>
    public static TheoryData<int, int, int, bool, string> IntCases => new()
    {
        { 0, 3, 1000, false, "0" },
        { 999, 3, 1000, false, "999" },
        { 1999, 3, 1000, false, "1 K" },
        { 1500000, 3, 1000, false, "1 M" },
        { -2500, 3, 1000, false, "-2 K" },
        { 5000, 3, 10000, false, "5,000" },
        { int.MaxValue, 3, 1000, false, "2 B" },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void ParseInt_divides_by_1000_truncating(int value, int precision, int start, bool useSymbol, string expected) =>
        Assert.Equal(expected, ShortScaleString.parseInt(value, precision, start, useSymbol));

    [Fact]
    public void The_suffix_tables_hold_every_suffix_in_order()
    {
        // Twelve letters without a prefix, twelve for each prefix A to G and five for H make 12 +
        // 84 + 5 = 101.
        string full = "K, M, B, T, Q, S, O, N, D, U, X, Z, AK, AM, AB, AT, AQ, AS, AO, AN, AD, AU, AX, AZ, "
            + "BK, BM, BB, BT, BQ, BS, BO, BN, BD, BU, BX, BZ, CK, CM, CB, CT, CQ, CS, CO, CN, CD, CU, CX, CZ, "
            + "DK, DM, DB, DT, DQ, DS, DO, DN, DD, DU, DX, DZ, EK, EM, EB, ET, EQ, ES, EO, EN, ED, EU, EX, EZ, "
            + "FK, FM, FB, FT, FQ, FS, FO, FN, FD, FU, FX, FZ, GK, GM, GB, GT, GQ, GS, GO, GN, GD, GU, GX, GZ, "
            + "HK, HM, HB, HT, HQ";

        Assert.Equal(full.Split(", "), ShortScaleString.ShortScaleReference);
        Assert.Equal(101, ShortScaleString.ShortScaleReference.Count);
        // The two tables part at the fifth entry: 1000^5 is Q in the long table but q here, where
        // Q means 1000^6.
        Assert.Equal(["K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"], ShortScaleString.ShortScaleSymbolReference);
    }

    [Fact]
    public void Each_division_takes_the_next_suffix()
    {
        for (int i = 0; i < ShortScaleString.ShortScaleReference.Count; i++)
        {
            // Entry i needs i + 1 divisions. The factor 1.5 stays clear of the next suffix, and if
            // the divisions end just under it, the cut 1.499 still prints as 1.5. The largest
            // value, about 1.5e303, fits in a double.
            double value = 1.5 * Math.Pow(1000, i + 1);
            Assert.Equal("1.5" + ShortScaleString.ShortScaleReference[i], ShortScaleString.parseDouble(value, 3, 1000, false));
        }
    }

    /// <summary>
    /// parseDouble against the algorithm written out plainly with the platform's own "0.##"
    /// formatting, over values of every size and sign and the precisions 0 to 12 (and -1).
    /// </summary>
    [Fact]
    public void ParseDouble_agrees_with_the_plain_algorithm_and_the_platform_format()
    {
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (int round = 0; round < 200_000; round++)
        {
            // The upper bound of Next is exclusive, so exponents run from -6 to 308. About three
            // values in ten are negative.
            double value = (random.NextDouble() - 0.3) * Math.Pow(10, random.Next(-6, 309));
            if (round % 4 == 0)
            {
                value = Math.Round(value * 1000) / 1000; // values near whole thousandths, where cuts and ties fall
            }

            int precision = round % 10 == 0 ? random.Next(-1, 13) : 3;
            double start = round % 7 == 0 ? Math.Pow(10, random.Next(0, 20)) : 1000;
            bool useSymbol = round % 5 == 0;

            Assert.Equal(Plain(value, precision, start, useSymbol), ShortScaleString.parseDouble(value, precision, start, useSymbol));
        }

        // Where the loop's roundings decide: next to every power of 1000 and every whole thousandth.
        for (int k = 1; k <= 103; k++)
        {
            // For k = 103 the power overflows to infinity, and stepping down from there begins at
            // double.MaxValue.
            double power = Math.Pow(1000, k);
            foreach (double factor in new[] { 1.0, 2.5, 999.999, 1.005, 123.456, 999.9999999999999 })
            {
                double value = power * factor;
                for (int ulps = -40; ulps <= 40; ulps++)
                {
                    // Moves the given number of representable doubles away from value; at 0 the
                    // range is empty and value itself comes back.
                    double near = ulps < 0 ? Enumerable.Range(0, -ulps).Aggregate(value, (x, _) => Math.BitDecrement(x))
                        : Enumerable.Range(0, ulps).Aggregate(value, (x, _) => Math.BitIncrement(x));
                    Assert.Equal(Plain(near, 3, 1000, false), ShortScaleString.parseDouble(near, 3, 1000, false));
                    // Negative values are cut the other way, and the symbol switch brings in the
                    // shorter table, which runs out much sooner.
                    Assert.Equal(Plain(-near, 3, 1000, true), ShortScaleString.parseDouble(-near, 3, 1000, true));
                }
            }
        }

        Assert.Equal(Plain(double.MaxValue, 3, 1000, false), ShortScaleString.parseDouble(double.MaxValue, 3, 1000, false));
        Assert.Equal(Plain(double.PositiveInfinity, 3, 1000, false), ShortScaleString.parseDouble(double.PositiveInfinity, 3, 1000, false));
        Assert.Equal(Plain(double.NegativeInfinity, 3, 1000, true), ShortScaleString.parseDouble(double.NegativeInfinity, 3, 1000, true));
    }

    /// <summary>
    /// The yardstick for parseDouble, kept plain so it can be checked by reading. A change to the
    /// rounding or threshold has to be made here as well.
    /// </summary>
    private static string Plain(double value, int precision, double start, bool useSymbol)
    {
        // NaN fails all comparisons, so without this it would be divided once and come out as a
        // number with a suffix.
        if (value == 0 || double.IsNaN(value))
        {
            return "0";
        }

        int sign = value < 0 ? -1 : 1;
        double v = Math.Abs(value);
        // The float step is part of the result: powers up to 10^10 are exact, but 10^12 becomes
        // 999999995904.
        double f = (float)Math.Pow(10, precision);
        // A start below 1000 has no effect, because the first test already keeps such values
        // plain.
        if (v < 1000 || v < start)
        {
            return (Math.Floor(sign * v * f) / f).ToString("0.##", CultureInfo.InvariantCulture);
        }

        IReadOnlyList<string> table = useSymbol ? ShortScaleString.ShortScaleSymbolReference : ShortScaleString.ShortScaleReference;
        int i = -1;
        do
        {
            // Ends the loop when the suffixes run out, which is also the only way out for
            // infinity. With symbols, 2e36 stops at the eleventh entry with 2000 left.
            if (i >= table.Count - 1)
            {
                break;
            }

            v /= 1000;
            i++;
        }
        while (v >= 1000);

        // The sign returns before Floor, so at precision 0 the value 1999 gives 1K but -1999 gives
        // -2K. Rounding comes after the suffix is chosen, which is why 999999.999 reads 1000K and
        // not 1M.
        return (Math.Floor(sign * v * f) / f).ToString("0.##", CultureInfo.InvariantCulture) + table[i];
    }
}
