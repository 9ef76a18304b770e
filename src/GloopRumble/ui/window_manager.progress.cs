using GloopRumble.History;

namespace GloopRumble.Ui;

// The Progress window: three charts of the progress history and the forecast's hours after it, filled as it opens.
public sealed partial class window_manager
{
    public const string ProgressWindowName = "progress_window";

    /// <summary>Below the Progress window: its charts, in the order of <see cref="ProgressCharts.All"/>.</summary>
    public static readonly IReadOnlyList<string> ProgressChartNames = ["stage_chart", "gold_chart", "souls_chart"];

    public void OpenProgressWindow() => OpenWindow(ProgressWindowName);

    public void CloseProgressWindow()
    {
        Forecast.Stop();
        CloseListedWindow(ProgressWindowName);
    }

    // The charts are drawn by the forecast, which goes on from the history into the hours ahead.
    internal void FillProgressWindow() => Forecast.Begin();

    private ForecastView Forecast => ViewOf(ProgressWindowName).Object(ForecastView.ObjectName).RequireComponent<ForecastView>();
}
