using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The window manager's windows of the play loop (the tutorial, the stage-10 message, the upgrade shop) and the menu
/// button that opens the tutorial.
/// </summary>
internal static class WindowsSetup
{
    public static void Build(Scene scene, GameArt art)
    {
        var windows = scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
        windows.menu_buttons = scene.Require("menu_buttons");

        TutorialWindow.Build(scene, art, windows);
        Stage10Message.Build(scene, art, windows);
        UpgradeShopWindow.Build(scene, art, windows, scene.Require(SceneNames.WorldMonitor).RequireComponent<stats_master>());

        var help = scene.Require(screen_buttons.HelpButtonName).AddComponent<screen_buttons>();
        help.maincamera = scene.Require(Camera.MainCameraName);
        help.player = scene.Require(SceneNames.Character);
        help.window_manager = windows.Owner;
    }
}
