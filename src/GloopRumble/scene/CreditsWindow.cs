/*
 * Builds the credits from a fixed table: Build makes a list window, adds a version label, then a
 * title-and-value row per table entry, and last hands the window's root to the settings actions.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "credits_window", over the settings: the game's name and version at
/// "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items/version", then who and what
/// made it, a row each.
/// </summary>
internal static class CreditsWindow
{
    private static readonly Vector2 PanelSize = new(480f, 560f);
    private const float RowHeight = 64f;

    /// <summary>
    /// Build adds these in array order, so a new credit needs only an entry here.
    /// </summary>
    private static readonly (string Row, TextKey Title, TextKey Value)[] Rows =
    [
        ("made_by", TextKey.CreditsMadeBy, TextKey.CreditsTeam),
        ("art", TextKey.CreditsArt, TextKey.CreditsArtValue),
        ("font", TextKey.CreditsFont, TextKey.CreditsFontValue),
        ("window", TextKey.CreditsWindow, TextKey.CreditsWindowValue),
        ("physics", TextKey.CreditsPhysics, TextKey.CreditsPhysicsValue),
    ];

    public static void Build(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(window_manager.CreditsWindowName, TextKey.CreditsTitle, PanelSize)
        {
            Contents = ["content_stats"],
        });
        var rows = window.List.AddGroup(SettingsWindow.RowsPath);
        // The null caption leaves the label without words here; renaming the row would break the
        // path given above.
        var version = Ui.Text(rows.AddRow("version", RowHeight), null, 28f, Palette.WoodShade);
        version.OutlineWidth = 0f;
        version.WordWrap = false;
        foreach (var (row, title, value) in Rows)
        {
            var line = TitleValueRow.Build(rows, row, title, height: RowHeight);
            // Wrapping at size 20 lets a long credit take a second line, about 40 of the row's 64
            // units.
            line.Value.WordWrap = true;
            line.Value.FontSize = 20f;
            line.Value.Show(value);
        }
        SettingsWindow.Actions(scene).credits = window.Root;
    }
}
