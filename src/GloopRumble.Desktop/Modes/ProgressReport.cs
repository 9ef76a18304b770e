using GloopRumble.History;
using GloopRumble.Platform.History;
using ScottPlot;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// --report: the Progress window's three charts of a simulated run, drawn with ScottPlot into one PNG
/// so that a balance change can be seen as a picture. The charts, their scales and the texts on
/// their axes are the window's own (<see cref="ProgressCharts"/>); only the drawing differs.
/// </summary>
internal static class ProgressReport
{
    public const int Width = 1000;
    public const int Height = 1500;
    private const int Ticks = 6;
    private const int RightMargin = 48;
    private const double BarShare = 0.8;
    private const double WholeTicksBelow = 1e6;
    private const double TimeEndSlack = 0.9;

    // Steps of the time axis, in seconds: minutes, hours, then days.
    private static readonly double[] TimeSteps = [60, 120, 300, 600, 900, 1800, 3600, 7200, 10800, 14400, 21600, 43200, 86400];

    private static readonly string[] Colours = ["#4FAE3A", "#E08A1E", "#6BB8F0"];

    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Write(string path, IReadOnlyList<ProgressSample> samples, TextTable texts)
    {
        var charts = ProgressCharts.All(samples);
        var figure = new Multiplot();
        figure.AddPlots(charts.Count);
        for (var i = 0; i < charts.Count; i++)
        {
            Draw(figure.GetPlot(i), charts[i], Color.FromHex(Colours[i]), texts);
        }
        figure.SavePng(path, Width, Height);
    }

    private static void Draw(Plot plot, ProgressChart chart, Color colour, TextTable texts)
    {
        plot.Title(texts[chart.Title]);
        // Room past the right end for the half of the last time label that hangs over it.
        plot.Axes.Right.MinimumSize = RightMargin;
        if (chart.IsEmpty)
        {
            // Only what the chart is waiting for, in the middle: no axis, no ticks, no label of its own.
            var waiting = plot.Add.Text(texts[chart.Empty], 0.5, 0.5);
            waiting.LabelFontSize = 22;
            waiting.LabelAlignment = Alignment.MiddleCenter;
            plot.Axes.SetLimits(0, 1, 0, 1);
            foreach (var axis in (IPanel[])[plot.Axes.Left, plot.Axes.Right, plot.Axes.Bottom, plot.Axes.Top])
            {
                axis.IsVisible = false;
            }
            plot.HideGrid();
            return;
        }
        plot.XLabel(texts[chart.BottomTitle]);
        double[] xs = [.. chart.Points.Select(static p => p.X)];
        double[] ys = [.. chart.Points.Select(p => chart.Plotted(p.Y))];
        if (chart.TimeAxis)
        {
            var line = plot.Add.ScatterLine(xs, ys);
            line.Color = colour;
            line.LineWidth = 2;
        }
        else
        {
            var bars = plot.Add.Bars(xs, ys);
            bars.Color = colour;
            // Each bar most of the way to its neighbour, however many rebirths there are.
            var width = BarShare * Spacing(xs);
            foreach (var bar in bars.Bars)
            {
                bar.Size = width;
            }
        }

        var (low, high) = chart.YRange;
        var (left, right) = chart.TimeAxis ? (0, TimeAxisEnd(chart.XMax)) : (chart.XMin - 0.5, chart.XMax + 0.5);
        plot.Axes.SetLimits(left, right, low, high * (chart.LogScale ? 1 : 1.05));
        plot.Axes.Left.TickGenerator = chart.LogScale
            ? Manual(low, high, (int)(high - low), chart.HeightText)
            // Whole numbers only where a step could be a fraction (stages); the generator's whole numbers
            // stop at the 32-bit limit, and a soul count passes it within a day.
            : new ScottPlot.TickGenerators.NumericAutomatic { LabelFormatter = chart.HeightText, IntegerTicksOnly = high < WholeTicksBelow };
        plot.Axes.Bottom.TickGenerator = chart.TimeAxis
            ? RoundTimes(right, x => chart.BottomText(x, texts))
            : EveryFew(chart.XMin, chart.XMax, x => chart.BottomText(x, texts));
    }

    // Play time in steps a reader counts in (10 min, 4 h, 12 h...), from 0, no more than six of them.
    private static ScottPlot.TickGenerators.NumericManual RoundTimes(double end, Func<double, string> text) =>
        Stepped(0, end, TimeStep(end), text);

    private static double TimeStep(double end) =>
        TimeSteps.FirstOrDefault(seconds => end / seconds <= Ticks, Math.Ceiling(end / Ticks / TimeSteps[^1]) * TimeSteps[^1]);

    // The time axis ends on a step when the play time falls just short of one (a day's last sample is a
    // minute before the day is out), so the last label is the length of the run.
    private static double TimeAxisEnd(double end)
    {
        var step = TimeStep(end);
        var steps = end / step;
        return steps - Math.Floor(steps) > TimeEndSlack ? Math.Ceiling(steps) * step : end;
    }

    // Whole rebirths, evenly apart: every one of a few, every second or third of more.
    private static ScottPlot.TickGenerators.NumericManual EveryFew(double first, double last, Func<double, string> text) =>
        Stepped(first, last, Math.Max(1, Math.Ceiling((last - first) / (Ticks - 1))), text);

    // A tick every step from the first to the last; a last one that the sums miss by a hair still counts.
    private static ScottPlot.TickGenerators.NumericManual Stepped(double first, double last, double step, Func<double, string> text)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (var at = first; at <= last + (step / 1000); at += step)
        {
            ticks.AddMajor(at, text(at));
        }
        return ticks;
    }

    // The narrowest gap between two neighbouring bars; one bar alone has a gap of one.
    private static double Spacing(double[] xs)
    {
        var gap = double.PositiveInfinity;
        for (var i = 1; i < xs.Length; i++)
        {
            gap = Math.Min(gap, xs[i] - xs[i - 1]);
        }
        return double.IsFinite(gap) && gap > 0 ? gap : 1;
    }

    // Evenly spaced ticks labelled with the charts' own short texts.
    private static ScottPlot.TickGenerators.NumericManual Manual(double low, double high, int steps, Func<double, string> text)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        steps = Math.Max(1, steps);
        for (var i = 0; i <= steps; i++)
        {
            var at = low + ((high - low) * i / steps);
            ticks.AddMajor(at, text(at));
        }
        return ticks;
    }
}
