using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// Every window of the window table, in its draw order, the three menu buttons that open the
/// tutorial, the settings and the exit warning, and the statistics and progress buttons.
/// </summary>
internal static class WindowsSetup
{
    public static void Build(Scene scene, GameArt art)
    {
        var windows = scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
        windows.menu_buttons = scene.Require("menu_buttons");

        foreach (var name in WindowTable.DrawOrder)
        {
            WindowTable.Windows.Entry(name).Build(scene, art, windows);
        }

        var statsButton = scene.Require(open_stats_panel.ButtonName).AddComponent<open_stats_panel>();
        statsButton.panel_stats = scene.Require(WindowTable.Windows.Entry(window_manager.StatsWindowName).Path);
        statsButton.menu_buttons = windows.menu_buttons;
        statsButton.window_manager = windows.Owner;
        scene.Require(Hud.ProgressButtonName).RequireComponent<Button>().OnClick.AddListener(windows.OpenProgressWindow);

        foreach (var name in (string[])[screen_buttons.HelpButtonName, screen_buttons.SettingsButtonName, screen_buttons.ExitButtonName])
        {
            var button = scene.Require(name).AddComponent<screen_buttons>();
            button.maincamera = scene.Require(Camera.MainCameraName);
            button.player = scene.Require(SceneNames.Character);
            button.window_manager = windows.Owner;
        }
    }

}
