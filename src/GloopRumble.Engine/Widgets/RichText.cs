using System.Globalization;
using System.Text;

namespace GloopRumble.Engine;

/// <summary>
/// Reads the colour tags in a label's text: <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>&lt;color=#RRGGBBAA&gt;</c> opens a colour and <c>&lt;/color&gt;</c> closes the latest one;
/// tags nest. Anything that is not a well-formed tag, a closing tag with nothing open included, is
/// shown as the text it is, and a colour left open runs to the end.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=#";
    private const string CloseTag = "</color>";

    private static readonly IReadOnlyList<TextRun> NoRuns = [];

    // The one run of an untagged text depends only on its length, and such texts change all the time
    // (hit points, counts): the runs of short ones are made once and shared.
    private const int SharedPlainRunLengths = 64;
    private static readonly IReadOnlyList<TextRun>?[] PlainRuns = new IReadOnlyList<TextRun>?[SharedPlainRunLengths + 1];

    /// <summary>The text as shown, tags removed, and its colour runs, which cover it end to end.</summary>
    public static (string Text, IReadOnlyList<TextRun> Runs) Parse(string source)
    {
        if (source.Length == 0)
        {
            return (source, NoRuns);
        }
        if (!source.Contains('<', StringComparison.Ordinal))
        {
            return (source, PlainRun(source.Length));
        }

        var shown = new StringBuilder(source.Length);
        var runs = new List<TextRun>();
        var open = new List<Color>();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                if (TryReadOpen(source, i, out var colour, out var length))
                {
                    CloseRun(runs, runStart, shown.Length, open);
                    runStart = shown.Length;
                    open.Add(colour);
                    i += length;
                    continue;
                }
                if (open.Count > 0 && string.Compare(source, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    CloseRun(runs, runStart, shown.Length, open);
                    runStart = shown.Length;
                    open.RemoveAt(open.Count - 1);
                    i += CloseTag.Length;
                    continue;
                }
            }
            shown.Append(source[i]);
            i++;
        }
        CloseRun(runs, runStart, shown.Length, open);
        return (shown.ToString(), runs);
    }

    private static IReadOnlyList<TextRun> PlainRun(int length)
    {
        if (length > SharedPlainRunLengths)
        {
            return [new TextRun(0, length, null)];
        }
        // Two threads may both make one; they are equal, and either is kept.
        return PlainRuns[length] ??= [new TextRun(0, length, null)];
    }

    private static void CloseRun(List<TextRun> runs, int start, int end, List<Color> open)
    {
        if (end > start)
        {
            runs.Add(new TextRun(start, end - start, open.Count > 0 ? open[^1] : null));
        }
    }

    private static bool TryReadOpen(string source, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(source, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return false;
        }
        var digitsStart = at + OpenPrefix.Length;
        var close = source.IndexOf('>', digitsStart);
        if (close < 0)
        {
            return false;
        }
        var digits = source.AsSpan(digitsStart, close - digitsStart);
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        colour = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = close + 1 - at;
        return true;
    }
}
