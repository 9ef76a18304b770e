using System.Globalization;

namespace GloopRumble.Core;

/// <summary>
/// Short-scale number text: a number divided by 1000 as often as needed and followed by a
/// suffix, such as 1.5M for one and a half million. Every label that shows an amount uses
/// <c>parseDouble(value, 3, 1000, false)</c>. Stateless apart from the two suffix tables, which are
/// built once. Every call allocates only its result: the text is formatted into a stack buffer in
/// the invariant culture and the string is made once.
/// </summary>
public static class ShortScaleString
{
    // Room for any text of a double in "0.##" (at most 309 integer digits) or "#,#" (with 102 group
    // separators), a sign, a suffix and a few decimals. Longer texts (absurd precisions) take the heap.
    private const int StackChars = 512;
    private const int StackFormatChars = 128;

    // From this size on (six divisions and more) parseDouble first tries one division instead of the loop.
    private const double ShortcutFrom = 1e18;

    private static readonly string[] ReferenceTable = BuildReferenceTable();

    // PowersOfThousand[k] is 1000^k correctly rounded, for k = 0 to 102 (1e306).
    private static readonly double[] PowersOfThousand = Enumerable.Range(0, 103)
        .Select(k => double.Parse("1e" + (3 * k).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))
        .ToArray();

    private static readonly string[] SymbolReferenceTable = ["K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"];

    /// <summary>
    /// The 101 suffixes; entry i follows i + 1 divisions by 1000: K, M, B, T, Q, S, O, N, D, U, X, Z,
    /// then the twelve behind A, B, … G, then the first five behind H (HK, HM, HB, HT, HQ).
    /// </summary>
    public static IReadOnlyList<string> ShortScaleReference { get; } = Array.AsReadOnly(ReferenceTable);

    /// <summary>The 11 suffixes of the symbol style: K, M, B, T, q, Q, s, S, O, N, D.</summary>
    public static IReadOnlyList<string> ShortScaleSymbolReference { get; } = Array.AsReadOnly(SymbolReferenceTable);

    /// <summary>
    /// The short-scale text of a float64: below 1000 (or below <paramref name="startShortScale"/>) the
    /// number itself, otherwise the number divided by 1000 until it is below 1000 (or the table is used
    /// up) followed directly by the suffix. The number is first cut down (towards minus infinity) to
    /// <paramref name="precision"/> decimals, then written in the format "0.##" (15 significant digits,
    /// rounded to two decimals with a tie away from zero). 0 and NaN give "0".
    /// </summary>
    public static string parseDouble(double value, int precision, double startShortScale, bool useSymbol) =>
        parseDouble(value, precision, startShortScale, useSymbol, shown: null);

    /// <summary>
    /// As <see cref="parseDouble(double, int, double, bool)"/>, but gives back <paramref name="shown"/>
    /// itself when the text is the same: a label redrawn with a number whose text did not change makes
    /// no new string.
    /// </summary>
    public static string parseDouble(double value, int precision, double startShortScale, bool useSymbol, string? shown)
    {
        if (value == 0 || double.IsNaN(value))
        {
            return shown is "0" ? shown : "0";
        }

        int sign = 1;
        double v = value;
        if (value < 0)
        {
            sign = -1;
            v = -value;
        }

        double f = PowerOfTen(precision);
        if (v < 1000 || v < startShortScale)
        {
            return TwoDecimals(Math.Floor(sign * v * f), precision, f, "", shown);
        }

        string[] table = useSymbol ? SymbolReferenceTable : ReferenceTable;
        if (v >= ShortcutFrom && TryDivideAtOnce(v, sign, f, table.Length, out int index, out double cut))
        {
            return TwoDecimals(cut, precision, f, table[index], shown);
        }

        int i = -1;
        do
        {
            if (i >= table.Length - 1)
            {
                break;
            }

            v /= 1000;
            i++;
        }
        while (v >= 1000);

        return TwoDecimals(Math.Floor(sign * v * f), precision, f, table[i], shown);
    }

    /// <summary>
    /// The float32 variant: division by 1000 in float32, then the cut to <paramref name="precision"/>
    /// decimals in float64; the format is "#,#." followed by <paramref name="precision"/> "#" signs
    /// (so digit groups, no integer zero), and above the threshold a space before the suffix.
    /// A negative precision counts as 0. No part of the game calls it.
    /// </summary>
    public static string parseFloat(float value, int precision, float startShortScale, bool useSymbol)
    {
        if (value == 0 || float.IsNaN(value))
        {
            return "0";
        }

        int sign = 1;
        float v = value;
        if (value < 0)
        {
            sign = -1;
            v = -value;
        }

        double f = PowerOfTen(precision);
        Span<char> format = precision <= StackFormatChars ? stackalloc char[4 + StackFormatChars] : new char[4 + precision];
        format = GroupedFormat(format, precision);

        if (v < 1000 || v < startShortScale)
        {
            return Compose(Math.Floor(sign * (double)v * f) / f, format, "", "");
        }

        string[] table = useSymbol ? SymbolReferenceTable : ReferenceTable;
        int i = -1;
        do
        {
            if (i >= table.Length - 1)
            {
                break;
            }

            v /= 1000f;
            i++;
        }
        while (v >= 1000);

        return Compose(Math.Floor(sign * (double)v * f) / f, format, " ", table[i]);
    }

    /// <summary>
    /// The int32 variant: truncating integer division by 1000; below the threshold the format "#,#"
    /// of the value, above it the format "#,#." followed by <paramref name="precision"/> "#" signs,
    /// a space and the suffix. No part of the game calls it.
    /// </summary>
    public static string parseInt(int value, int precision, int startShortScale, bool useSymbol)
    {
        if (value == 0)
        {
            return "0";
        }

        int sign = 1;
        int v = value;
        if (value < 0)
        {
            sign = -1;
            v = unchecked(-value);
        }

        if (v < 1000 || v < startShortScale)
        {
            return Compose(unchecked(sign * v), "#,#", "", "");
        }

        string[] table = useSymbol ? SymbolReferenceTable : ReferenceTable;
        int i = -1;
        do
        {
            if (i >= table.Length - 1)
            {
                break;
            }

            v /= 1000;
            i++;
        }
        while (v >= 1000);

        Span<char> format = precision <= StackFormatChars ? stackalloc char[4 + StackFormatChars] : new char[4 + precision];
        return Compose(unchecked(sign * v), GroupedFormat(format, precision), " ", table[i]);
    }

    /// <summary>
    /// The text of <paramref name="cut"/> ÷ <paramref name="f"/> in the format "0.##", followed by the
    /// suffix. <paramref name="cut"/> is a whole number (the value cut to <paramref name="precision"/>
    /// decimals and scaled by f = 10^precision). When f is exactly 10^precision (precision 0 to 10) and
    /// the cut has at most 15 digits, the quotient's 15-significant-digit decimal form is exactly
    /// cut × 10^−precision, so the rounding to two decimals (tie away from zero) is done on the whole
    /// number itself; otherwise the platform's "0.##" formatting does it. Both give the same text.
    /// </summary>
    private static string TwoDecimals(double cut, int precision, double f, string suffix, string? shown)
    {
        const double maxExactCut = 1e15;
        if (precision is < 0 or > 10 || !(Math.Abs(cut) < maxExactCut))
        {
            return Compose(cut / f, "0.##", "", suffix);
        }

        long magnitude = (long)Math.Abs(cut);
        long hundredths; // the value rounded to two decimals, times 100
        if (precision > 2)
        {
            long step = LongPowerOfTen(precision - 2);
            hundredths = (magnitude + (step / 2)) / step;
        }
        else
        {
            hundredths = magnitude * LongPowerOfTen(2 - precision);
        }

        Span<char> buffer = stackalloc char[32 + 4];
        int at = buffer.Length - 4; // the suffix is at most 2 letters; the digits are written backwards before it
        int end = at;
        long whole = hundredths / 100;
        int cents = (int)(hundredths % 100);
        if (cents != 0)
        {
            int tens = cents / 10, units = cents % 10;
            if (units != 0)
            {
                buffer[--at] = (char)('0' + units);
            }

            buffer[--at] = (char)('0' + tens);
            buffer[--at] = '.';
        }

        do
        {
            buffer[--at] = (char)('0' + (int)(whole % 10));
            whole /= 10;
        }
        while (whole != 0);

        if (cut < 0)
        {
            buffer[--at] = '-'; // as the platform's format: a negative value rounding to zero reads "-0"
        }

        if (suffix.Length > buffer.Length - end)
        {
            return Compose(cut / f, "0.##", "", suffix);
        }

        suffix.CopyTo(buffer[end..]);
        var text = buffer[at..(end + suffix.Length)];
        return shown is not null && text.SequenceEqual(shown) ? shown : new string(text);
    }

    private static long LongPowerOfTen(int exponent)
    {
        long result = 1;
        for (int i = 0; i < exponent; i++)
        {
            result *= 10;
        }

        return result;
    }

    /// <summary>
    /// The plain loop divides by 1000 up to 101 times, one rounding after another; a chain of
    /// divisions is slow. This finds the same suffix and the same cut with one division when that is
    /// certain: the n-times divided value lies within a relative (n + 2) × 2^−53 of v ÷ 1000^n, so when
    /// neither the loop's stop (below 1000, after at least 1000 one step before) nor the cut (the
    /// whole part of the value × f) lies within that distance, the loop would give the same result.
    /// Otherwise (a value close to such a boundary, as round numbers are) it returns false and the
    /// caller runs the loop itself.
    /// </summary>
    private static bool TryDivideAtOnce(double v, int sign, double f, int tableLength, out int index, out double cut)
    {
        index = 0;
        cut = 0;
        if (!double.IsFinite(v))
        {
            return false;
        }

        // k with 1000^k <= v < 1000^(k + 1), from the binary exponent, then corrected.
        const double thousandsPerBinaryDigit = 0.10034333188799373; // log(2) / log(1000)
        int k = Math.Clamp((int)(Math.ILogB(v) * thousandsPerBinaryDigit), 1, PowersOfThousand.Length - 1);
        while (k + 1 < PowersOfThousand.Length && v >= PowersOfThousand[k + 1])
        {
            k++;
        }

        while (k > 1 && v < PowersOfThousand[k])
        {
            k--;
        }

        int divisions = Math.Min(k, tableLength);
        double w = v / PowersOfThousand[divisions];
        double margin = (divisions + 8) * Math.ScaleB(1.0, -52); // twice the bound, roundings of these checks included
        bool stopsBelow1000 = divisions == tableLength || w * (1 + margin) < 1000;
        bool wentOnAt1000 = divisions == 1 || w * (1 - margin) >= 1;
        if (!stopsBelow1000 || !wentOnAt1000)
        {
            return false;
        }

        double scaled = w * f;
        double low = scaled * (1 - margin);
        double high = scaled * (1 + margin);
        double whole = Math.Floor(low);
        if (low == whole || Math.Floor(high) != whole)
        {
            return false; // the value × f lies at or near a whole number: only the loop knows its side
        }

        cut = sign > 0 ? whole : -(whole + 1);
        index = divisions - 1;
        return true;
    }

    /// <summary>10 ^ precision computed in float32, as the format requires, widened to float64.</summary>
    private static double PowerOfTen(int precision) => (float)Math.Pow(10, precision);

    /// <summary>Writes "#,#." and <paramref name="precision"/> "#" signs into the buffer and returns that part.</summary>
    private static Span<char> GroupedFormat(Span<char> buffer, int precision)
    {
        int hashes = Math.Max(0, precision);
        "#,#.".CopyTo(buffer);
        buffer.Slice(4, hashes).Fill('#');
        return buffer[..(4 + hashes)];
    }

    /// <summary>number in the format, then the separator and the suffix, as one new string.</summary>
    private static string Compose<T>(T number, ReadOnlySpan<char> format, string separator, string suffix)
        where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[StackChars];
        if (TryCompose(buffer, number, format, separator, suffix, out int length))
        {
            return new string(buffer[..length]);
        }

        for (int size = StackChars * 2; ; size *= 2)
        {
            char[] heap = new char[size];
            if (TryCompose(heap, number, format, separator, suffix, out length))
            {
                return new string(heap, 0, length);
            }
        }
    }

    private static bool TryCompose<T>(Span<char> buffer, T number, ReadOnlySpan<char> format, string separator, string suffix, out int length)
        where T : ISpanFormattable
    {
        length = 0;
        if (!number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture)
            || written + separator.Length + suffix.Length > buffer.Length)
        {
            return false;
        }

        separator.CopyTo(buffer[written..]);
        written += separator.Length;
        suffix.CopyTo(buffer[written..]);
        length = written + suffix.Length;
        return true;
    }

    private static string[] BuildReferenceTable()
    {
        string[] baseSuffixes = ["K", "M", "B", "T", "Q", "S", "O", "N", "D", "U", "X", "Z"];
        var table = new string[101];
        for (int i = 0; i < table.Length; i++)
        {
            string letters = baseSuffixes[i % baseSuffixes.Length];
            int group = i / baseSuffixes.Length; // 0: none, 1: A, … 7: G, 8: H (first five only)
            table[i] = group == 0 ? letters : (char)('A' + group - 1) + letters;
        }

        return table;
    }
}
