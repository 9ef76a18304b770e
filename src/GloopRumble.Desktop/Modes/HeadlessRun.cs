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
            return run.Options.ReportFile is { } report ? WriteReport(report, services, TextTable.For(LanguageSetup.LanguageOf(run.Game.Language, run.Log)), run.Log) : 0;
        }
        RunUntilInterrupted(host, services, run);
        return 0;
    }

    /// <summary>
    /// Plays the given game time and returns the summary as one line of JSON (<see cref="SummaryLine"/>).
    /// With --spend the pilot plays the whole game as a sensible player would, spending as it goes.
    /// </summary>
    private static string Simulate(SceneHost host, DesktopServices services, double seconds, RunContext run)
    {
        var log = run.Log;
        var frames = HeadlessHost.FramesFor(seconds);
        var app = host.Services.App;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        // A new game waits on its tutorial, and the stage-10 boss on its message: the pilot closes them.
        var play = new SimulatedPlay(host, services.Advance, run.Options.Spend);
        var heap = new HeapByHour();
        while (play.Played < frames && !app.QuitRequested && !run.Stop.Requested)
        {
            play.PlayFrame();
            heap.AfterFrame(play.Played);
        }
        clock.Stop();
        play.End();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        log.Info($"Simulated {play.Played} frames ({play.Played / (double)HeadlessHost.FramesPerSecond:0.###} s of game time) in {clock.Elapsed.TotalSeconds:0.000} s of real time; "
            + $"the game allocated {allocated} bytes of managed memory on the way");
        return SummaryLine(play.Summary(clock.Elapsed.TotalSeconds), heap, run.DataFolder, run.Options.UsesTemporaryDataFolder);
    }

    /// <summary>
    /// The one line of JSON a simulation and a forecast print: the summary's keys, then the managed heap
    /// after each game hour, the data folder played on and whether it was a temporary one.
    /// </summary>
    public static string SummaryLine(SimulationSummary played, HeapByHour heap, string dataFolder, bool temporary)
    {
        var summary = JsonSerializer.SerializeToNode(played, SummaryJson)!.AsObject();
        summary["heap_mb_by_hour"] = new JsonArray([.. heap.Megabytes.Select(mb => JsonValue.Create(mb))]);
        summary["data_dir"] = dataFolder;
        summary["temporary_data_dir"] = temporary;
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

    private static void RunUntilInterrupted(SceneHost host, DesktopServices services, RunContext run)
    {
        run.Log.Info("Running headless; press Ctrl+C to stop");
        while (!run.Stop.Requested && !host.Services.App.QuitRequested)
        {
            host.RunFrame(HeadlessHost.FrameSeconds);
            services.Advance(HeadlessHost.FrameSeconds);
        }
        // Going away is a pause to the game: it gets its chance to save.
        host.Pause(true);
    }
}
