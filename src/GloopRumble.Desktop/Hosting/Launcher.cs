using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Modes;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using GloopRumble.Platform.Settings;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// Prepares the data folder, the log and the settings, then runs the mode the options chose. The
/// window and headless runs end on a stop signal as on closing the window (see <see cref="StopSignal"/>).
/// </summary>
internal static class Launcher
{
    public const int FailureExitCode = 1;

    public static int Run(LaunchOptions options)
    {
        if (!options.RunsHeadless && !options.TransfersSave && options.ForecastHours is null && DisplayProbe.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"error: {noDisplay}");
            return FailureExitCode;
        }
        var folder = options.UsesTemporaryDataFolder
            ? DataFolder.NewTemporary()
            : DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // A forecast only reads the folder: it is not prepared, and no log is kept in it.
        if (options.ForecastHours is not null)
        {
            return ForecastPrint.Run(options, folder, Console.Out, Console.Error);
        }
        if (DataFolder.Prepare(folder) is { } problem)
        {
            Console.Error.WriteLine($"error: {problem}");
            return FailureExitCode;
        }
        // Before the log: an export or import leaves the last game's gloop.log as it is.
        if (options.TransfersSave)
        {
            return SaveTransferRun.Run(options, folder, Console.Out, Console.Error);
        }
        using var log = new DesktopLog(folder, Console.Error, options.TerminalFrom);
        try
        {
            var settings = new SettingsFile(Path.Combine(folder, DesktopSettings.FileName), log.Log);
            var run = RunContext.From(options, DesktopSettings.Load(settings, log.Log), folder, log.Log) with { Settings = settings };
            log.Log.Info($"Gloop Rumble {RunContext.Version}, data folder {folder}, seed {run.Seed}, language {run.Game.Language}");
            if (options.GalleryFile is { } gallery)
            {
                return Gallery.Write(gallery, options.GalleryInGrey, log.Log);
            }
            using var stop = StopSignal.Listen();
            run = run with { Stop = stop };
            return Ended(run, options.RunsHeadless ? HeadlessRun.Run(run, Console.Out) : WindowRun.Run(run));
        }
        catch (Exception exception)
        {
            log.Log.Error($"The program stopped: {exception}");
            return FailureExitCode;
        }
    }

    /// <summary>The exit code of a run: a run that a signal stopped, once it has saved, ends as that signal's.</summary>
    internal static int Ended(RunContext run, int exitCode)
    {
        if (!run.Stop.Requested)
        {
            return exitCode;
        }
        run.Stop.LogStopped(run.Log);
        return run.Stop.ExitCode;
    }
}
