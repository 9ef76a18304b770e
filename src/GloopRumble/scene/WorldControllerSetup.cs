using GloopRumble.Art.Sound;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Platform;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The hub of the play-through on "world_monitor": the link to the run's services, the save store and the world
/// controller with its scene references, the purchase controller, the death count of a simulation, the progress history's recorder; and the wallet on the HUD's "gold_value".
/// </summary>
internal static class WorldControllerSetup
{
    public static void Build(Scene scene, GameOptions options, GameServices services)
    {
        var world = scene.Require(SceneNames.WorldMonitor);
        world.AddComponent<ServiceLink>().Services = services;
        world.AddComponent<save_load_game>();
        world.AddComponent<DeathCounter>();
        world.AddComponent<buff_controller>().buff_sound = GameSounds.Instance.BuffChime;

        var controller = world.AddComponent<world_script>();
        controller.window_manager = scene.Require(SceneNames.WindowManager);
        controller.ad_manager = scene.Require(SceneNames.AdsContainer);
        controller.background1 = scene.Require(SceneNames.Background1);
        controller.background2 = scene.Require(SceneNames.Background2);
        controller.character = scene.Require(SceneNames.Character);
        controller.StartWithAutoPlay = options.Autoplay;
        controller.TimeServer = options.TimeServer;

        world.AddComponent<stats_master>().gui_error_sound = GameSounds.Instance.Error;
        world.AddComponent<ProgressRecorder>();

        scene.Require(SceneNames.GoldValue).AddComponent<gold>();
    }
}
