using BenchmarkDotNet.Attributes;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Ui;

namespace GloopRumble.Benchmarks;

/// <summary>
/// A shop on the headless host: opening it through the window table and filling its view (every label
/// of its rows, and for the upgrade shop the padlocks and hidden buttons too), which should take well
/// under a millisecond; and a logic frame while it stands open and nothing changes, which should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private HeadlessHost _host = null!;
    private window_manager _windows = null!;
    private WindowEntry _entry = null!;

    [Params(window_manager.UpgradeWindowName, window_manager.MonsterShopName)]
    public string Shop { get; set; } = window_manager.UpgradeWindowName;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new GameScene(new GameOptions()).Build, seed: 1);
        _host.RunSeconds(3f);
        _windows = _host.Scene.Require("window_manager").RequireComponent<window_manager>();
        _entry = WindowTable.Windows.Entry(Shop);
        _windows.OpenWindow(Shop);
        _host.RunSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenAndFill()
    {
        _entry.Close(_windows);
        _windows.OpenWindow(Shop);
    }

    [Benchmark]
    public void FrameWhileOpen() => _host.RunFrames(1);
}
