using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The windows of the menu buttons: the settings and the exit warning.
public sealed partial class window_manager
{
    public const string SettingsWindowName = "settings_window";
    public const string ExitWarningName = "exit_warning";

    public void close_settings_window() => close_listed_window(SettingsWindowName);

    public void close_exit_game_warning_window() => close_listed_window(ExitWarningName);

    // The windows draw over everything, the interface bands included, until the game starts again.
    private void bring_windows_to_front() => Owner.RequireComponent<Canvas>().SortingLayer = SortingLayers.Top;
}
