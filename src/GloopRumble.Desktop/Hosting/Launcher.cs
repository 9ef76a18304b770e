/*
 * Takes the parsed options through a fixed sequence and returns the process exit code. A display
 * check and the data folder come first, and as no log exists yet, their failures go straight to
 * standard error. A save transfer ends the run there; otherwise the log opens, settings load, and
 * a gallery, headless or window run supplies the exit code.
 */
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Modes;
using GloopRumble.Desktop.Window;

namespace GloopRumble.Desktop.Hosting;

/// <summary>Prepares the data folder, the log and the settings, then runs the mode the options chose.</summary>
internal static class Launcher
{
    public const int FailureExitCode = 1;

    public static int Run(LaunchOptions options)
    {
        if (!options.RunsHeadless && !options.TransfersSave && DisplayProbe.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"error: {noDisplay}");
            return FailureExitCode;
        }
        var folder = options.UsesTemporaryDataFolder
            ? DataFolder.NewTemporary()
            : DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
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
        // Declared outside the try so that it is still open when the catch block reports through
        // it; it is disposed as Run returns.
        using var log = new DesktopLog(folder, Console.Error);
        try
        {
            // A bad settings file does not stop the run here: Load logs a warning and returns the
            // defaults.
            var run = RunContext.From(options, DesktopSettings.Load(folder, log.Log), folder, log.Log);
            log.Log.Info($"Gloop Rumble {RunContext.Version}, data folder {folder}, seed {run.Seed}, language {run.Game.Language}");
            if (options.GalleryFile is { } gallery)
            {
                return Gallery.Write(gallery, options.GalleryInGrey, log.Log);
            }
            return options.RunsHeadless ? HeadlessRun.Run(run, Console.Out) : WindowRun.Run(run);
        }
        catch (Exception exception)
        {
            // Logs the whole exception, stack trace included, and turns it into an exit code.
            log.Log.Error($"The program stopped: {exception}");
            return FailureExitCode;
        }
    }
}
