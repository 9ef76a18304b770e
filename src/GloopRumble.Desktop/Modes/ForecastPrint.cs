using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Simulation;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// --forecast HOURS: the next hours of the data folder's save, played by the spending player on a copy
/// in memory from the save's last date, printed as the JSON summary a simulation prints. It reads the
/// save folder and settings.json and writes nothing at all, not even the log: what it has to say goes
/// to the terminal.
/// </summary>
internal static class ForecastPrint
{
    public static int Run(LaunchOptions options, string dataFolder, TextWriter output, TextWriter errors)
    {
        var log = new Log((level, line) =>
        {
            if (level >= options.TerminalFrom)
            {
                errors.WriteLine(line);
            }
        });
        // Only read: the forecast's game changes a copy of the switches, never this file.
        var settings = new SettingsFile(Path.Combine(dataFolder, DesktopSettings.FileName), log);
        var language = options.Language ?? DesktopSettings.Load(settings, log).Language ?? new SceneTree.GameOptions().Language;
        var save = ForecastSave.FromFolder(PhysicalSaveFileSystem.Instance, dataFolder, settings, DateTime.UtcNow, out var problem);
        if (save is null)
        {
            errors.WriteLine($"error: {problem}");
            return Launcher.FailureExitCode;
        }
        var seed = options.Seed ?? RunContext.TimeSeed();
        log.Info($"Forecasting {options.ForecastHours} h of play for the save in {dataFolder} from {save.Start:yyyy-MM-dd HH:mm:ss} UTC, seed {seed}");
        var heap = new HeapByHour();
        var result = Forecast.Play(save, options.ForecastHours!.Value * 3600, seed, RunContext.Version, language,
            afterFrame: forecast => heap.AfterFrame(forecast.Play.Played), log: log, wall: TimeProvider.System);
        output.WriteLine(HeadlessRun.SummaryLine(result.Summary, heap, dataFolder, temporary: false));
        return 0;
    }
}
