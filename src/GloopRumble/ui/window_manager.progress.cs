using GloopRumble.History;

namespace GloopRumble.Ui;

// The Progress window: three charts of the progress history, filled as it opens.
public sealed partial class window_manager
{
    public const string ProgressWindowName = "progress_window";

    /// <summary>Below the Progress window: its charts, in the order of <see cref="ProgressCharts.All"/>.</summary>
    public static readonly IReadOnlyList<string> ProgressChartNames = ["stage_chart", "gold_chart", "souls_chart"];

    public void OpenProgressWindow() => OpenWindow(ProgressWindowName);

    public void CloseProgressWindow() => CloseListedWindow(ProgressWindowName);

    private void FillProgressWindow()
    {
        var charts = ProgressCharts.All(world.RequireComponent<ProgressRecorder>().History.Samples);
        var view = ViewOf(ProgressWindowName);
        for (var i = 0; i < charts.Count; i++)
        {
            view.Object(ProgressChartNames[i]).RequireComponent<ProgressChartView>().Show(charts[i]);
        }
    }
}
