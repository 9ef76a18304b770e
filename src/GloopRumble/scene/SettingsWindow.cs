using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// "settings_window": the game's settings, one row each under
/// "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items": the language the game speaks
/// (chosen in settings.json or on the command line), the version it is, and the save's export and
/// restore rows.
/// </summary>
internal static class SettingsWindow
{
    public const string Name = window_manager.SettingsWindowName;

    /// <summary>Below the settings window: where its rows are.</summary>
    public const string RowsPath = "panel_stats/upgrade_block/items";

    private static readonly Vector2 PanelSize = new(480f, 460f);

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows, string language)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowSpec(Name, "Settings", PanelSize)
        {
            Contents = ["content_stats"],
        });
        var rows = window.List.AddGroup(RowsPath);
        TitleValueRow.Build(rows, "language", "Language").Value.Text = language;
        TitleValueRow.Build(rows, "version", "Version").Value.Text = scene.App.Version;
        SaveTransferWindows.AddRows(rows, windows);
        return window.Root;
    }
}
