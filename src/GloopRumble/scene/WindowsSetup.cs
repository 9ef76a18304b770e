using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The window manager's windows of the play loop (the tutorial, the stage-10 message, the upgrade and
/// monster shops, the statistics, the settings and the exit warning), the three menu buttons that open
/// the tutorial, the settings and the exit warning, and the statistics button.
/// </summary>
internal static class WindowsSetup
{
    public static void Build(Scene scene, GameArt art)
    {
        var windows = scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
        windows.menu_buttons = scene.Require("menu_buttons");

        TutorialWindow.Build(scene, art, windows);
        Stage10Message.Build(scene, art, windows);
        var purchases = scene.Require(SceneNames.WorldMonitor).RequireComponent<stats_master>();
        UpgradeShopWindow.Build(scene, art, windows, purchases);
        GemShopWindow.Build(scene, art, windows, purchases);
        MonsterShopWindow.Build(scene, art, windows);
        var stats = StatsWindow.Build(scene, art, windows);
        ProgressWindow.Build(scene, art, windows);
        SettingsWindow.Build(scene, art, windows);
        SaveTransferWindows.Build(scene, art, windows);
        ExitWarning.Build(scene, art, windows);
        RebirthWindows.Build(scene, art, windows, purchases);
        AdvertWindows.Build(scene, art, windows, scene.Require(SceneNames.WorldMonitor).RequireComponent<World.world_script>());

        var statsButton = scene.Require(open_stats_panel.ButtonName).AddComponent<open_stats_panel>();
        statsButton.panel_stats = stats;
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
