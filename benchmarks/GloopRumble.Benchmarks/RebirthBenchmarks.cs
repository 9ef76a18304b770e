using BenchmarkDotNet.Attributes;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Benchmarks;

/// <summary>
/// A rebirth as the player feels it: from confirming it to the first frame of the reloaded scene, with
/// the restore point and the save written on the way. It should take well under 50 ms.
/// </summary>
[MemoryDiagnoser]
public class RebirthBenchmarks
{
    private string _folder = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("gloop-rebirth-bench-").FullName;
        new SaveFileStore(_folder).Save(new serializable_data
        {
            is_new_game = false, unlocked_rebirth_and_auto_play = true, boss_stage_killed = 10, current_stage = 11, rebirth_souls = 5000,
        });
        _host = new HeadlessHost(new GameScene(new GameOptions()).Build, dataFolder: _folder);
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The second half of a rebirth (into a new run), then the reloaded scene's first frame.</summary>
    [Benchmark]
    public void RebirthToFirstFrame()
    {
        _host.Scene.Require("world_monitor").RequireComponent<world_script>().process_rebirth(false);
        _host.RunFrames(1);
    }
}
