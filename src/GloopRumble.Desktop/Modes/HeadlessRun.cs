using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Simulation;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The game with no window, no GL and no sound, as fast as the machine goes, in frames of exactly
/// 1/60 s so a run with the same seed repeats to the bit. With a length it plays that much game time
/// and prints a JSON summary on standard output (a stop signal ends it early, with the summary of
/// what it played); without one it runs until a stop signal.
/// </summary>
internal static class HeadlessRun
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    private static readonly JsonSerializerOptions SummaryJson = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static int Run(RunContext run, TextWriter output)
    {
        using var services = DesktopServices.ForHeadless(run);
        var host = run.CreateHost(run.CreateServices(new AudioOutput()), services);
        if (run.Options.SimulateSeconds is { } seconds)
        {
            if (run.Options.UsesTemporaryDataFolder)
            {
                run.Log.Info($"No --data-dir: this simulation plays on a new game in the temporary data folder {run.DataFolder}");
            }
            output.WriteLine(Simulate(host, services, seconds, run));
            return run.Options.ReportFile is { } report ? WriteReport(report, services, TextTable.For(WorldControllerSetup.LanguageOf(run.Game.Language, run.Log)), run.Log) : 0;
        }
        RunUntilInterrupted(host, services, run);
        return 0;
    }

    /// <summary>
    /// Plays the given game time and returns the summary as one line of JSON, ending with the managed
    /// heap after each game hour, the data folder played on and whether it was a temporary one. With --spend the pilot also spends the
    /// game as a sensible player would, spending as it goes.
    /// </summary>
    private static string Simulate(SceneHost host, DesktopServices services, double seconds, RunContext run)
    {
        var log = run.Log;
        var frames = FramesFor(seconds);
        var app = host.Services.App;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        long played = 0;
        // A new game waits on its tutorial, and the stage-10 boss on its message: the pilot closes them.
        var spender = run.Options.Spend ? new SpendingPilot() : null;
        var pilot = new SimulationPilot(spender);
        var watch = new RunWatch(FramesPerSecond);
        var heap = new HeapByHour();
        while (played < frames && !app.QuitRequested && !run.Stop.Requested)
        {
            pilot.BeforeFrame(host.Scene);
            host.RunFrame(FrameTime);
            services.Advance(FrameTime);
            watch.AfterFrame(host.Scene);
            heap.AfterFrame(++played);
        }
        clock.Stop();
        // The run ends as a player leaves the game: it goes to the background, which saves.
        host.Pause(true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        log.Info($"Simulated {played} frames ({played / (double)FramesPerSecond:0.###} s of game time) in {clock.Elapsed.TotalSeconds:0.000} s of real time; "
            + $"the game allocated {allocated} bytes of managed memory on the way");
        var summary = JsonSerializer.SerializeToNode(SimulationSummary.Of(host.Scene, watch, clock.Elapsed.TotalSeconds, spender?.Tally), SummaryJson)!.AsObject();
        summary["heap_mb_by_hour"] = new JsonArray([.. heap.Megabytes.Select(mb => JsonValue.Create(mb))]);
        summary["data_dir"] = run.DataFolder;
        summary["temporary_data_dir"] = run.Options.UsesTemporaryDataFolder;
        return summary.ToJsonString(SummaryJson);
    }

    /// <summary>The progress charts of the run just played; a file that cannot be written is one line and exit code 1.</summary>
    private static int WriteReport(string path, DesktopServices services, TextTable texts, Log log)
    {
        try
        {
            ProgressReport.Write(path, services.Game.History.Samples, texts);
            log.Info($"Wrote the progress charts of {services.Game.History.Samples.Count} sample(s) to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The progress charts could not be written to {path} ({e.Message.ReplaceLineEndings(" ")})");
            return Hosting.Launcher.FailureExitCode;
        }
    }

    /// <summary>Whole frames that cover the given game time; a fraction of a frame still plays one.</summary>
    public static long FramesFor(double seconds) => (long)Math.Ceiling((seconds * FramesPerSecond) - 1e-6);

    private static void RunUntilInterrupted(SceneHost host, DesktopServices services, RunContext run)
    {
        run.Log.Info("Running headless; press Ctrl+C to stop");
        while (!run.Stop.Requested && !host.Services.App.QuitRequested)
        {
            host.RunFrame(FrameTime);
            services.Advance(FrameTime);
        }
        // Going away is a pause to the game: it gets its chance to save.
        host.Pause(true);
    }
}
