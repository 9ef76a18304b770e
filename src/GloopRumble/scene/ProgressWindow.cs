/*
 * Lays out the progress window from top to bottom: three equal chart blocks, then the forecast
 * panel. Build splits the body height, and Chart fills each block with a heading, plot, guides,
 * columns, dots and axis labels, storing the movable parts in a ProgressChartView. Columns and
 * dots start hidden, and this code puts no samples in them. The finished views go to
 * ForecastPanel.Build, so the charts must be made before it.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "progress_window": the three charts of the progress history stacked in one tall panel, each a
/// title, a plot of columns over a cream ground with three guide lines, the height axis's labels on
/// the left and the bottom axis's under it (<see cref="ProgressChartView"/>), and under them the
/// forecast (<see cref="ForecastPanel"/>), whose hours the charts go on into as a dotted line.
/// </summary>
internal static class ProgressWindow
{
    public const string Name = window_manager.ProgressWindowName;
    public const int ColumnCount = 60;

    private static readonly Vector2 PanelSize = new(530f, 1000f);
    private const float ChartGap = 14f;
    private const float TitleHeight = 34f;
    private const float HeightLabelsWidth = 74f;
    private const float BottomLabelsHeight = 30f;
    private const float LabelSize = 20f;
    private const float DotSize = 4f;

    private static readonly Color Ground = Palette.Cream;
    private static readonly Color Guide = Palette.CreamShade;

    /// <summary>
    /// Parallel to Titles and window_manager.ProgressChartNames: index i picks the colour, heading
    /// and block name of one chart.
    /// </summary>
    private static readonly Color[] ColumnColours = [Palette.GloopShade, Palette.GoldShade, Palette.SoulShade];

    private static readonly TextKey[] Titles = [TextKey.ChartStage, TextKey.ChartGold, TextKey.ChartSouls];

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, Name, TextKey.ProgressTitle, PanelSize);
        var body = frame.BodySize;
        // Three gaps, not two: two between the charts and one above the forecast. With 762 left
        // over the forecast, each chart gets (762 - 42) / 3 = 240, and they start at 0, 254 and
        // 508. The 3s are literals, so another entry in Titles needs them changed too.
        var chartHeight = (body.Y - ForecastPanel.Height - (3 * ChartGap)) / 3f;
        var charts = new ProgressChartView[Titles.Length];
        for (var i = 0; i < Titles.Length; i++)
        {
            var block = frame.Add(window_manager.ProgressChartNames[i], new Vector2(0f, i * (chartHeight + ChartGap)), new Vector2(body.X, chartHeight));
            charts[i] = Chart(scene, block, Titles[i], ColumnColours[i], new Vector2(body.X, chartHeight));
        }
        ForecastPanel.Build(scene, frame, new Vector2(0f, body.Y - ForecastPanel.Height), body.X, charts);
        return frame.Root;
    }

    private static ProgressChartView Chart(Scene scene, SceneObject block, TextKey title, Color colour, Vector2 size)
    {
        var heading = Ui.Text(Ui.Rect(scene, block, "title", Ui.TopLeft, Ui.TopLeft, Vector2.Zero, new Vector2(size.X, TitleHeight)),
            title, 24f, Palette.Ink, HorizontalAlignment.Left);
        heading.OutlineWidth = 0f;
        heading.WordWrap = false;

        // The plot gets what the title, the left labels and the bottom labels leave: a 480 by 240
        // block gives 406 by 176.
        var plotSize = new Vector2(size.X - HeightLabelsWidth, size.Y - TitleHeight - BottomLabelsHeight);
        var plot = Ui.Rect(scene, block, "plot", Ui.TopLeft, Ui.TopLeft, new Vector2(HeightLabelsWidth, TitleHeight), plotSize);
        Ui.Picture(plot, null, Ground).RaycastTarget = false;
        foreach (var share in (ReadOnlySpan<float>)[0f, 0.5f, 1f])
        {
            // Offsets grow downwards, so a negative one climbs from the plot's bottom edge. Taking
            // off the guide's own thickness of 2 keeps the top one inside: a plot 176 high puts
            // them at 0, -87 and -174.
            var guide = Ui.Rect(scene, plot, "guide", Ui.BottomLeft, Ui.BottomLeft, new Vector2(0f, -(share * (plotSize.Y - 2f))), new Vector2(plotSize.X, 2f));
            Ui.Picture(guide, null, Guide).RaycastTarget = false;
        }

        var view = block.AddComponent<ProgressChartView>();
        view.PlotHeight = plotSize.Y;
        // Each column owns an equal slice of the width; a plot 420 wide gives a pitch of 7.
        var pitch = plotSize.X / ColumnCount;
        view.Columns = new RectLayout[ColumnCount];
        for (var i = 0; i < ColumnCount; i++)
        {
            // At a pitch of 7 the bar is 5.5 wide with 1.5 free before the next. The minimum of 2
            // takes over once the pitch falls below 3.5. Height starts at 0, anchored at the
            // bottom.
            var column = Ui.Rect(scene, plot, $"column_{i}", Ui.BottomLeft, Ui.BottomLeft, new Vector2(i * pitch, 0f), new Vector2(MathF.Max(2f, pitch - 1.5f), 0f));
            Ui.Picture(column, null, colour).RaycastTarget = false;
            column.SetActive(false);
            view.Columns[i] = column.RequireComponent<RectLayout>();
        }
        view.Dots = new RectLayout[ColumnCount];
        for (var i = 0; i < ColumnCount; i++)
        {
            // Centred in the whole pitch rather than on the bar: at a pitch of 7, dot 0 starts at
            // 1.5 and ends at 5.5.
            var dot = Ui.Rect(scene, plot, $"dot_{i}", Ui.BottomLeft, Ui.BottomLeft, new Vector2((i * pitch) + ((pitch - DotSize) / 2f), 0f), new Vector2(DotSize, DotSize));
            Ui.Picture(dot, null, Palette.Ink).RaycastTarget = false;
            dot.SetActive(false);
            view.Dots[i] = dot.RequireComponent<RectLayout>();
        }

        var empty = Ui.Text(Ui.Fill(scene, plot, "empty", 12f), TextKey.ChartNoSamples, 20f, Palette.Ink);
        empty.OutlineWidth = 0f;
        empty.WordWrap = true;
        view.Empty = empty;

        // Here y is measured down from the plot's top and marks the label's middle. The box is 28
        // high, so it starts 14 above that: y = 8 gives a top of 28 and a centre of 42, which is
        // TitleHeight + 8. Its width stops 6 short of the plot.
        Label heightLabel(string name, float y) =>
            AxisLabel(scene, block, name, new Vector2(0f, TitleHeight + y - (LabelSize / 2f) - 4f), new Vector2(HeightLabelsWidth - 6f, LabelSize + 8f), HorizontalAlignment.Right);
        // The end labels are centred 8 inside the plot's edges rather than on them.
        view.HeightTop = heightLabel("height_top", 8f);
        view.HeightMiddle = heightLabel("height_middle", plotSize.Y / 2f);
        view.HeightBottom = heightLabel("height_bottom", plotSize.Y - 8f);

        var bottomTop = TitleHeight + plotSize.Y + 2f;
        var third = plotSize.X / 3f;
        // Three boxes of one third each, aligned left, centre and right, so the outer texts meet
        // the plot's two edges.
        view.BottomLeft = AxisLabel(scene, block, "bottom_left", new Vector2(HeightLabelsWidth, bottomTop), new Vector2(third, BottomLabelsHeight), HorizontalAlignment.Left);
        view.BottomMiddle = AxisLabel(scene, block, "bottom_middle", new Vector2(HeightLabelsWidth + third, bottomTop), new Vector2(third, BottomLabelsHeight), HorizontalAlignment.Center);
        view.BottomRight = AxisLabel(scene, block, "bottom_right", new Vector2(HeightLabelsWidth + (2 * third), bottomTop), new Vector2(third, BottomLabelsHeight), HorizontalAlignment.Right);
        return view;
    }

    private static Label AxisLabel(Scene scene, SceneObject block, string name, Vector2 position, Vector2 size, HorizontalAlignment alignment)
    {
        var label = Ui.Text(Ui.Rect(scene, block, name, Ui.TopLeft, Ui.TopLeft, position, size), null, LabelSize, Palette.Ink, alignment);
        label.OutlineWidth = 0f;
        label.WordWrap = false;
        return label;
    }
}
