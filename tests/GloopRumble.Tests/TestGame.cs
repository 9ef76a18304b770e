using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests;

/// <summary>
/// The real game on a headless host: the one set-up every test of the whole game starts from, and the
/// look-ups they share. The fixtures of a subsystem (the combat arena, the scripted player, the advert
/// and pet games) build on it and add only their own helpers.
/// </summary>
internal static class TestGame
{
    /// <summary>
    /// Builds the game with <paramref name="options"/> and <paramref name="services"/> on a data folder
    /// (the host's own temporary one unless given), writes <paramref name="saved"/> as the save file
    /// when there is one, and runs <paramref name="frames"/> frames: the first runs the start-up.
    /// </summary>
    public static HeadlessHost Start(
        string? dataFolder = null,
        serializable_data? saved = null,
        GameOptions? options = null,
        GameServices? services = null,
        bool failOnErrors = false,
        int frames = 1)
    {
        var host = new HeadlessHost(new GameScene(options ?? new GameOptions(), services).Build, dataFolder: dataFolder)
        {
            FailOnErrors = failOnErrors,
        };
        if (saved is not null)
        {
            WriteSave(host.App.DataFolder, saved);
        }
        host.RunFrames(frames);
        return host;
    }

    /// <summary>Writes a save file into the data folder, as a game that saved and quit would have left it.</summary>
    public static void WriteSave(string dataFolder, serializable_data record) => new SaveFileStore(dataFolder).Save(record);

    /// <summary>The record in the save file of the data folder.</summary>
    public static serializable_data? ReadSave(string dataFolder) => new SaveFileStore(dataFolder).Load();

    public static save_load_game SaveStore(this HeadlessHost host) =>
        host.Scene.Require(SceneNames.WorldMonitor).RequireComponent<save_load_game>();

    /// <summary>The live record, as the save store holds it now.</summary>
    public static serializable_data Record(this HeadlessHost host) => host.SaveStore().progress_data;

    public static world_script World(this HeadlessHost host) =>
        host.Scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();

    public static gold Wallet(this HeadlessHost host) => host.Scene.Require(SceneNames.GoldValue).RequireComponent<gold>();

    public static window_manager Windows(this HeadlessHost host) =>
        host.Scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();

    public static SceneObject Character(this HeadlessHost host) => host.Scene.Require(SceneNames.Character);

    public static character_control Control(this HeadlessHost host) => host.Character().RequireComponent<character_control>();

    /// <summary>The lines the game logged at one level that contain a text.</summary>
    public static List<LogLine> Logged(this HeadlessHost host, LogLevel level, string containing) =>
        [.. host.Log.Lines.Where(line => line.Level == level && line.Message.Contains(containing, StringComparison.Ordinal))];
}
