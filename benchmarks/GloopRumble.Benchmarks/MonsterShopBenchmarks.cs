using BenchmarkDotNet.Attributes;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Ui;

namespace GloopRumble.Benchmarks;

/// <summary>
/// The monster shop on the headless host: opening it through the window table and filling its view
/// (every label of the five rows), which should take well under a millisecond; and a logic frame while
/// it stands open and nothing changes, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MonsterShopBenchmarks
{
    private HeadlessHost _host = null!;
    private window_manager _windows = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new GameScene(new GameOptions()).Build, seed: 1);
        _host.RunSeconds(3f);
        _windows = _host.Scene.Require("window_manager").RequireComponent<window_manager>();
        _windows.open_window(window_manager.MonsterShopName);
        _host.RunSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenAndFill()
    {
        _windows.close_monster_shop_window();
        _windows.open_window(window_manager.MonsterShopName);
    }

    [Benchmark]
    public void FrameWhileOpen() => _host.RunFrames(1);
}
