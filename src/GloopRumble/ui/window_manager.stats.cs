namespace GloopRumble.Ui;

// The statistics window.
public sealed partial class window_manager
{
    public const string StatsWindowName = "player_stats_window";

    /// <summary>Below the statistics window: its scrolling list.</summary>
    public const string StatsContent = "Scroll View/Viewport/content_stats";

    /// <summary>
    /// Closes the statistics: back to the top of the list; the menu buttons and play come back only
    /// when no shop it was opened over still holds them.
    /// </summary>
    public void close_stats_window() => CloseListedWindow(StatsWindowName);

    // In front of everything, filled once by its opener, the statistics button.
    internal void FillStatsWindow()
    {
        BringWindowsToFront();
        Scene.Require(open_stats_panel.ButtonName).RequireComponent<open_stats_panel>().load_stats_data();
    }
}
