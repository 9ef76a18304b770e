using GloopRumble.History;
using GloopRumble.Platform.History;
using ScottPlot;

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

    private static readonly string[] Colours = ["#4FAE3A", "#E08A1E", "#6BB8F0"];

    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Write(string path, IReadOnlyList<ProgressSample> samples)
    {
        var charts = ProgressCharts.All(samples);
        var figure = new Multiplot();
        figure.AddPlots(charts.Count);
        for (var i = 0; i < charts.Count; i++)
        {
            Draw(figure.GetPlot(i), charts[i], Color.FromHex(Colours[i]));
        }
        figure.SavePng(path, Width, Height);
    }

    private static void Draw(Plot plot, ProgressChart chart, Color colour)
    {
        plot.Title(chart.Title);
        plot.XLabel(chart.BottomTitle);
        if (chart.IsEmpty)
        {
            plot.Add.Annotation(chart.Empty);
            plot.Axes.SetLimits(0, 1, 0, 1);
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual();
            plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual();
            return;
        }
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
        }

        var (low, high) = chart.YRange;
        plot.Axes.SetLimits(chart.XMin - (chart.TimeAxis ? 0 : 0.5), chart.XMax + (chart.TimeAxis ? 0 : 0.5), low, high * (chart.LogScale ? 1 : 1.05));
        plot.Axes.Left.TickGenerator = chart.LogScale
            ? Manual(low, high, (int)(high - low), chart.HeightText)
            : new ScottPlot.TickGenerators.NumericAutomatic { LabelFormatter = chart.HeightText, IntegerTicksOnly = true };
        plot.Axes.Bottom.TickGenerator = Manual(chart.XMin, chart.XMax, chart.TimeAxis ? Ticks - 1 : Math.Min(Ticks - 1, (int)(chart.XMax - chart.XMin)), chart.BottomText);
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
