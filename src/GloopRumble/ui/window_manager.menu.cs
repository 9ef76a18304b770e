using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The windows of the menu buttons: the settings with their credits and delete warning, and the exit warning.
public sealed partial class window_manager
{
    public const string SettingsWindowName = "settings_window";
    public const string CreditsWindowName = "credits_window";
    public const string DeleteWarningName = "delete_game_warning_window";
    public const string ExitWarningName = "exit_warning";

    /// <summary>Below the settings window and the credits: their scrolling list.</summary>
    public const string SettingsContent = "Scroll View/Viewport/content_stats";

    public void close_settings_window() => CloseListedWindow(SettingsWindowName);

    /// <summary>Back to the settings, which still hold play.</summary>
    public void close_credits_window() => CloseListedWindow(CreditsWindowName);

    /// <summary>Back to the settings, which still hold play; the save stays.</summary>
    public void close_delete_game_warning_window() => CloseListedWindow(DeleteWarningName);

    public void close_exit_game_warning_window() => CloseListedWindow(ExitWarningName);

    // The windows draw over everything, the interface bands included, until the game starts again.
    internal void BringWindowsToFront() => Owner.RequireComponent<Canvas>().SortingLayer = SortingLayers.Top;

    internal settings_actions SettingsView =>
        (Owner.Find(SettingsWindowName) ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{SettingsWindowName}\""))
            .RequireComponent<settings_actions>();
}
