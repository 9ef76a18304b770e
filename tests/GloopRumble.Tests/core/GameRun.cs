using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Tests.Core;

/// <summary>The real game on a headless host, started on a chosen data folder, for start-up and save tests.</summary>
internal static class GameRun
{
    /// <summary>Builds the game on the data folder and runs its first frame, in which the start-up runs.</summary>
    public static HeadlessHost Start(string dataFolder, GameOptions? options = null)
    {
        var host = new HeadlessHost(new GameScene(options ?? new GameOptions()).Build, dataFolder: dataFolder);
        host.RunFrames(1);
        return host;
    }

    /// <summary>Writes a save file into the data folder, as a game that saved and quit would have left it.</summary>
    public static void WriteSave(string dataFolder, serializable_data record) => new SaveFileStore(dataFolder).Save(record);

    /// <summary>The record in the save file of the data folder.</summary>
    public static serializable_data? ReadSave(string dataFolder) => new SaveFileStore(dataFolder).Load();

    public static save_load_game SaveStore(this HeadlessHost host) =>
        host.Scene.Require("world_monitor").RequireComponent<save_load_game>();

    public static serializable_data Record(this HeadlessHost host) => host.SaveStore().progress_data;

    public static world_script World(this HeadlessHost host) =>
        host.Scene.Require("world_monitor").RequireComponent<world_script>();

    /// <summary>The lines the game logged at one level that contain a text.</summary>
    public static List<LogLine> Logged(this HeadlessHost host, LogLevel level, string containing) =>
        [.. host.Log.Lines.Where(line => line.Level == level && line.Message.Contains(containing, StringComparison.Ordinal))];

    public static gold Wallet(this HeadlessHost host) => host.Scene.Require("gold_value").RequireComponent<gold>();
}
