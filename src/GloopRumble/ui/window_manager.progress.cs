using GloopRumble.History;

namespace GloopRumble.Ui;

// The Progress window: three charts of the progress history, filled as it opens.
public sealed partial class window_manager
{
    public const string ProgressWindowName = "progress_window";

    /// <summary>Below the Progress window: its charts, in the order of <see cref="ProgressCharts.All"/>.</summary>
    public static readonly IReadOnlyList<string> ProgressChartNames = ["stage_chart", "gold_chart", "souls_chart"];

    public void open_progress_window() => open_window(ProgressWindowName);

    public void close_progress_window() => close_listed_window(ProgressWindowName);

    private void fill_progress_window()
    {
        var charts = ProgressCharts.All(world.RequireComponent<ProgressRecorder>().History.Samples);
        var view = view_of(ProgressWindowName);
        for (var i = 0; i < charts.Count; i++)
        {
            view.Object(ProgressChartNames[i]).RequireComponent<ProgressChartView>().Show(charts[i]);
        }
    }
}
