using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// One chart of the Progress window, drawn with the window kit's own widgets: a column for each
/// stretch of the bottom axis, as high as its share of the height axis, and the axes' end and middle
/// labels in short-scale text. Where the forecast begins, the columns give way to dots at the same
/// heights: a dotted line over what is not played yet. An empty chart shows its "empty" note instead.
/// </summary>
public sealed class ProgressChartView : Component
{
    /// <summary>Set in the scene: the columns, left to right, each anchored at the plot's bottom.</summary>
    public RectLayout[] Columns = [];

    /// <summary>Set in the scene: a dot for each column, which stands in its place over the forecast's stretch.</summary>
    public RectLayout[] Dots = [];

    /// <summary>Set in the scene: the plot's height in pixels, which a full column fills.</summary>
    public float PlotHeight;

    /// <summary>Set in the scene: the height axis's labels, top to bottom.</summary>
    public Label HeightTop = null!;
    public Label HeightMiddle = null!;
    public Label HeightBottom = null!;

    /// <summary>Set in the scene: the bottom axis's labels, left to right.</summary>
    public Label BottomLeft = null!;
    public Label BottomMiddle = null!;
    public Label BottomRight = null!;

    /// <summary>Set in the scene: what shows while there is nothing to draw.</summary>
    public Label Empty = null!;

    /// <param name="forecastFrom">Where along the bottom axis the forecast begins; the chart is all played history when infinite.</param>
    public void Show(ProgressChart chart, double forecastFrom = double.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(chart);
        Empty.Owner.SetActive(chart.IsEmpty);
        Empty.Show(chart.Empty);
        var heights = chart.ColumnHeights(Columns.Length);
        var firstDotted = chart.ColumnOf(forecastFrom, Columns.Length);
        for (var i = 0; i < Columns.Length; i++)
        {
            var shown = !double.IsNaN(heights[i]);
            var dotted = i >= firstDotted;
            Columns[i].Owner.SetActive(shown && !dotted);
            Dots[i].Owner.SetActive(shown && dotted);
            if (!shown)
            {
                continue;
            }
            var height = (float)heights[i] * PlotHeight;
            if (dotted)
            {
                Dots[i].AnchoredPosition = Dots[i].AnchoredPosition with { Y = -MathF.Max(0f, height - Dots[i].Size.Y) };
            }
            else
            {
                // A column at the very bottom still shows as a sliver.
                Columns[i].Size = Columns[i].Size with { Y = MathF.Max(3f, height) };
            }
        }
        var (low, high) = chart.YRange;
        HeightTop.Text = chart.IsEmpty ? "" : chart.HeightText(high);
        HeightMiddle.Text = chart.IsEmpty ? "" : chart.HeightText((low + high) / 2);
        HeightBottom.Text = chart.IsEmpty ? "" : chart.HeightText(low);
        // The window is filled each time it opens, so its axis reads in the language spoken then.
        var texts = language.TextsOf(Scene);
        BottomLeft.Text = chart.IsEmpty ? "" : chart.BottomText(chart.XMin, texts);
        BottomMiddle.Text = chart.IsEmpty ? "" : chart.BottomText((chart.XMin + chart.XMax) / 2, texts);
        BottomRight.Text = chart.IsEmpty ? "" : chart.BottomText(chart.XMax, texts);
    }
}
