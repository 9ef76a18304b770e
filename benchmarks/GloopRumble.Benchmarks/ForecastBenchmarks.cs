using BenchmarkDotNet.Attributes;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Modes;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Simulation;

namespace GloopRumble.Benchmarks;

/// <summary>
/// The Progress window's forecast, 1 h and 8 h, of a save half an hour into a game (<c>--simulate
/// 1800 --autoplay --spend --seed 5</c>), played on one thread of a process that has run the game
/// before, as the window's forecast plays beside the running game.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class ForecastBenchmarks
{
    private string _folder = null!;
    private ForecastSave _save = null!;

    [Params(1, 8)]
    public int Hours { get; set; }

    [GlobalSetup]
    public void PlayedSave()
    {
        _folder = DataFolder.NewTemporary();
        if (DataFolder.Prepare(_folder) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
        var options = new LaunchOptions { DataDir = _folder, SimulateSeconds = 1800, Autoplay = true, Spend = true, Seed = 5, StartTime = new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc) };
        HeadlessRun.Run(RunContext.From(options, DesktopSettings.Defaults, _folder, Log.Silent), TextWriter.Null);
        _save = ForecastSave.FromFolder(PhysicalSaveFileSystem.Instance, _folder, new MemorySettingsStore(), DateTime.UtcNow, out var unreadable)
            ?? throw new InvalidOperationException(unreadable);
    }

    [GlobalCleanup]
    public void RemoveDataFolder() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int Forecast() => GloopRumble.Simulation.Forecast.Play(_save, Hours * 3600, seed: 1, RunContext.Version, "english").Summary.Stage;
}
