using System.Globalization;

namespace GloopRumble.Core;

/// <summary>
/// The game's two texts of a number. Amounts (gold, hit points, damage, prices, gems) show in the
/// short scale, such as 1.5M; counters and the percent-like statistics show as the plain number.
/// </summary>
public static class NumberText
{
    /// <summary>The short-scale text of an amount: three decimals cut, short scale from 1000, letter suffixes.</summary>
    public static string ShortScale(double value) => ShortScaleString.parseDouble(value, 3, 1000, false);

    /// <summary>The short-scale text of an amount, or <paramref name="shown"/> itself when that is already its text.</summary>
    public static string ShortScale(double value, string shown) => ShortScaleString.parseDouble(value, 3, 1000, false, shown);

    /// <summary>
    /// The plain text of a float64: its general decimal text with at most 15 significant digits, no
    /// digit grouping and no trailing zeros, in the invariant culture; from 1E+15 on, and below 1E-05, in exponent form.
    /// </summary>
    public static string Plain(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>The plain text of a float32: as for a float64, with at most 7 significant digits.</summary>
    public static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>An amount between its sign and its unit ("+1.5K", "-2%"): in the short scale, or as its plain text.</summary>
    public static string Figure(double value, bool shortScale, string sign = "", string unit = "") =>
        string.Concat(sign, shortScale ? ShortScale(value) : Plain(value), unit);

    /// <summary>The plain text of a whole number: its digits, with a minus sign when negative.</summary>
    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
