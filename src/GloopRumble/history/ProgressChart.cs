using GloopRumble.Core;
using GloopRumble.Ui.Texts;

namespace GloopRumble.History;

/// <summary>One point of a chart: where along the bottom axis, and how high.</summary>
public readonly record struct ChartPoint(double X, double Y);

/// <summary>How the points that fall in one column of a chart make its height.</summary>
public enum ColumnValue
{
    /// <summary>The highest point: the furthest stage reached by then.</summary>
    Highest,

    /// <summary>The mean of the points: a rate, so a single spike does not swamp its neighbours.</summary>
    Mean,
}

/// <summary>
/// One chart of the progress history, ready to draw: its points, whether its height is on a log scale,
/// its axes' ends and the short texts that label them. The Progress window draws it in columns and
/// the simulation's report draws it as a plot; both label it with these texts.
/// </summary>
/// <param name="Empty">What the chart says while it has no point.</param>
/// <param name="TimeEnd">On a time axis, the play time it runs to: the last sample's, even where the points stop sooner.</param>
public sealed record ProgressChart(TextKey Title, TextKey BottomTitle, TextKey Empty, IReadOnlyList<ChartPoint> Points, bool LogScale, bool TimeAxis,
    ColumnValue Columns, double TimeEnd = 0)
{
    /// <summary>Whether there is anything to draw.</summary>
    public bool IsEmpty => Points.Count == 0;

    /// <summary>The bottom axis runs from 0 to the end of play time, or from the first rebirth to the last.</summary>
    public double XMin => TimeAxis || IsEmpty ? 0 : Points[0].X;

    public double XMax => IsEmpty ? 1 : Math.Max(Math.Max(Points[^1].X, TimeAxis ? TimeEnd : 0), XMin + (TimeAxis ? 60 : 1));

    /// <summary>The height axis's ends, in plotted units (tens' exponents on a log scale).</summary>
    public (double Low, double High) YRange
    {
        get
        {
            if (IsEmpty)
            {
                return (0, 1);
            }
            if (LogScale)
            {
                var low = Math.Floor(Points.Min(static p => Math.Log10(p.Y)));
                var high = Math.Ceiling(Points.Max(static p => Math.Log10(p.Y)));
                // An even number of decades, so the middle guide line falls on a whole power of ten too.
                high = Math.Max(high, low + 1);
                return (low, (high - low) % 2 == 0 ? high : high + 1);
            }
            var top = Points.Max(static p => p.Y);
            return (0, top > 0 ? top : 1);
        }
    }

    /// <summary>A height in plotted units: its tens' exponent on a log scale.</summary>
    public double Plotted(double y) => LogScale ? Math.Log10(y) : y;

    /// <summary>The text of a height given in plotted units, in the short scale ("1.5M", "10B").</summary>
    public string HeightText(double plotted) => NumberText.ShortScale(LogScale ? Math.Pow(10, plotted) : plotted);

    /// <summary>The text of a place on the bottom axis: a play time ("45 min", "6 h", "3 d") or a rebirth.</summary>
    public string BottomText(double x, TextTable texts) => TimeAxis ? PlayTime(x, texts) : NumberText.Plain(Math.Round(x));

    /// <summary>
    /// The chart as <paramref name="count"/> columns over the bottom axis, each a share (0 to 1) of the
    /// height axis; NaN for a column no point falls in.
    /// </summary>
    public double[] ColumnHeights(int count)
    {
        var heights = new double[count];
        var sums = new double[count];
        var counts = new int[count];
        Array.Fill(heights, double.NaN);
        var (low, high) = YRange;
        var (left, right) = (XMin, XMax);
        foreach (var point in Points)
        {
            var column = Math.Clamp((int)((point.X - left) / (right - left) * count), 0, count - 1);
            var share = Math.Clamp((Plotted(point.Y) - low) / (high - low), 0, 1);
            counts[column]++;
            sums[column] += share;
            heights[column] = Columns == ColumnValue.Highest
                ? (double.IsNaN(heights[column]) ? share : Math.Max(heights[column], share))
                : sums[column] / counts[column];
        }
        return heights;
    }

    /// <summary>
    /// The first of <paramref name="count"/> columns that begins at or after <paramref name="x"/> on the
    /// bottom axis; <paramref name="count"/> when none does.
    /// </summary>
    public int ColumnOf(double x, int count)
    {
        if (double.IsPositiveInfinity(x) || IsEmpty)
        {
            return count;
        }
        var share = (x - XMin) / (XMax - XMin);
        return (int)Math.Clamp(Math.Ceiling((share * count) - 1e-9), 0, count);
    }

    /// <summary>A play time as a player reads it on an axis: "0", "45 min", "6 h", "3 d".</summary>
    public static string PlayTime(double seconds, TextTable texts)
    {
        var minutes = seconds / 60;
        return minutes < 0.5 ? "0"
            : minutes < 120 ? texts.Format(TextKey.ChartMinutes, NumberText.Plain(Math.Round(minutes)))
            : minutes < 72 * 60 ? texts.Format(TextKey.ChartHours, NumberText.Plain(Math.Round(minutes / 60)))
            : texts.Format(TextKey.ChartDays, NumberText.Plain(Math.Round(minutes / 1440)));
    }
}
