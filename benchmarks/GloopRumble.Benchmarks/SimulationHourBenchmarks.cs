using BenchmarkDotNet.Attributes;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Modes;
using GloopRumble.Engine;

namespace GloopRumble.Benchmarks;

/// <summary>
/// One game hour of <c>--simulate 3600 --autoplay --spend --seed 5</c> from a new game, through the
/// same headless mode the command line runs: shops, pets, rebirths, adverts and the offline reward,
/// with no window. Each operation plays its hour in a data folder of its own.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class SimulationHourBenchmarks
{
    private string _folder = null!;

    [IterationSetup]
    public void NewDataFolder()
    {
        _folder = DataFolder.NewTemporary();
        if (DataFolder.Prepare(_folder) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
    }

    [IterationCleanup]
    public void RemoveDataFolder() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int HourOfSimulation()
    {
        var options = new LaunchOptions { DataDir = _folder, SimulateSeconds = 3600, Autoplay = true, Spend = true, Seed = 5 };
        var run = RunContext.From(options, DesktopSettings.Defaults, _folder, Log.Silent);
        return HeadlessRun.Run(run, TextWriter.Null);
    }
}
