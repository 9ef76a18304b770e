/*
 * Declares which options the program accepts and the rules between them, as data that
 * CommandLineParser walks. The parser registers each rule's option, then, once parsing succeeds,
 * folds the rules over a fresh LaunchOptions so that each given option sets its own field through
 * its lambda. Rules about combinations are tested after that, by name, and checks between values
 * come last, on the finished options. Values are read and range-checked by the lambdas passed to
 * the OptionRule factories, or by the private start-time reader; a bad one becomes a message and
 * no option values are then applied.
 */
using System.Globalization;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Platform.Time;
using GloopRumble.Simulation;
using GloopRumble.Ui;
using GloopRumble.World;
using static GloopRumble.Desktop.Cli.OptionRule;
using GloopRumble.SceneTree;

namespace GloopRumble.Desktop.Cli;

/// <summary>
/// Every option of the command line, one line each, in the order --help lists them: its name, value and
/// help, where it goes, and what it goes with. Adding an option is one line here (and its field in
/// <see cref="LaunchOptions"/>).
/// </summary>
internal static class OptionTable
{
    /// <summary>Ten years of game time: a simulation asked for more would run for days, or without end.</summary>
    public const double LongestSimulation = 10 * 365.25 * 24 * 3600;

    /// <summary>
    /// These names serve both as option names and inside the rules of other options.
    /// OptionRule.Fault matches them as exact strings, so a name spelled differently in a rule
    /// would match no given option: a GoesWith could then never be met by it, and a NotWith would
    /// never fire.
    /// </summary>
    private const string Screenshot = "--screenshot", Gallery = "--gallery", Headless = "--headless", Simulate = "--simulate";
    private const string DataDir = "--data-dir";

    /// <summary>
    /// Built once and kept: results are looked up by the same Option objects that were registered
    /// with the parser, so building the list anew on each read would lose them. A "with" after a
    /// factory copies the rule but keeps its Option. Order also decides which fault is told, since
    /// the first given option that breaks a rule wins: "--frames 5 --spend" alone reports that
    /// --frames goes with --screenshot. A clash needs stating on one side only, because each given
    /// option's rule is tested; --headless has none, yet --screenshot refuses it.
    /// </summary>
    public static IReadOnlyList<OptionRule> Lines { get; } =
    [
        FolderPath(DataDir, "Keep saves, settings and the log in DIR (default: $GLOOP_DATA_DIR, else the per-user data folder)",
            static (o, v) => o with { DataDir = v }),
        FilePath(Screenshot, "Draw --frames frames, write the 550 × 1070 picture to FILE as PNG and exit",
            static (o, v) => o with { ScreenshotFile = v }) with { NotWith = [Headless, Simulate], Because = "it draws in a window" },
        Number("--frames", "N", $"Frames to draw before the screenshot (default {LaunchOptions.DefaultScreenshotFrames})",
            static (int n) => n >= 1, "--frames needs a whole number of at least 1",
            static (o, v) => o with { Frames = v }) with { GoesWith = [Screenshot] },
        FilePath(Gallery, "Write one PNG contact sheet of every sprite, each labelled with its name, to FILE and exit",
            static (o, v) => o with { GalleryFile = v }) with { NotWith = [Screenshot, Headless, Simulate], Because = "it draws in a window on its own" },
        Flag("--greyscale", "With --gallery: draw the sheet in grey, as a player who cannot tell the colours apart sees it",
            static o => o with { GalleryInGrey = true }) with { GoesWith = [Gallery] },
        Flag(Headless, "Run the game with no window, at full speed", static o => o with { Headless = true }),
        Number(Simulate, "SECONDS", "Play SECONDS of game time (at most ten years) without a window (implies --headless), then print a JSON summary",
            static (double s) => double.IsFinite(s) && s > 0 && s <= LongestSimulation,
            $"--simulate needs a positive number of seconds, at most ten years of game time ({LongestSimulation:0})",
            static (o, v) => o with { SimulateSeconds = v }),
        Flag("--verbose", "Show every log line on the terminal, not only the warnings and errors (gloop.log keeps them all)",
            static o => o with { Verbose = true }),
        Flag("--autoplay", "Start with auto-play on, even while it is still locked", static o => o with { Autoplay = true }),
        Number("--seed", "N", "Seed of the random source, to repeat a run", static (int _) => true, "--seed needs a whole number",
            static (o, v) => o with { Seed = v }),
        Choice("--language", "Language of the texts", DesktopSettings.Languages, static (o, v) => o with { Language = v }, "english|spanish"),
        Choice("--open", "With --screenshot: open the named window, filled as its opener fills it, before the picture",
            WindowTable.Windows.Names, static (o, v) => o with { OpenWindow = v }, "WINDOW") with { GoesWith = [Screenshot] },
        Flag("--advert", "With --screenshot: show a simulated advert from the first frame, its panel over the game, before the picture",
            static o => o with { ShowAdvert = true }) with { GoesWith = [Screenshot] },
        Flag("--spend", "With --simulate: spend the gold at the gates as a thrifty player would, through the real buttons",
            static o => o with { Spend = true }) with { GoesWith = [Simulate] },
        Value("--start-time", SimulatedTimeSource.ReplyFormat,
            $"With --headless: where the simulated clock starts (UTC, years {ServerDate.FirstYear}-{ServerDate.LastYear}), so an absence can be played",
            StartTime, static (o, v) => o with { StartTime = v })
            with { GoesWith = [Headless, Simulate], Because = "a window asks the time service", Check = SimulationEndsInRange },
        FilePath("--export", "Write the save of the data folder to FILE and exit",
            static (o, v) => o with { ExportFile = v }) with { OnlyWith = [DataDir], Because = "it works on the save alone" },
        FilePath("--import", "Check that FILE is a save, keep the current save as the previous one, take FILE in as the save and exit",
            static (o, v) => o with { ImportFile = v }) with { OnlyWith = [DataDir], Because = "it works on the save alone" },
        Number("--forecast", "HOURS", $"Print what the next HOURS ({Forecast.ShortestHours} to {Forecast.LongestHours}) of play would bring the save of the data folder, "
                + "as --simulate's JSON summary, played on a copy in memory by the spending player from the save's last date; nothing is written",
            static (double h) => double.IsFinite(h) && h >= Forecast.ShortestHours && h <= Forecast.LongestHours,
            $"--forecast needs a number of hours from {Forecast.ShortestHours} to {Forecast.LongestHours}",
            static (o, v) => o with { ForecastHours = v })
            with { OnlyWith = [DataDir, "--seed", "--language", "--verbose"], Because = "it only reads the save" },
        FilePath("--report", "With --simulate: write the progress charts of the simulated run to FILE as PNG",
            static (o, v) => o with { ReportFile = v }) with { GoesWith = [Simulate] },
    ];

    /// <summary>A UTC time written as the time service writes it, in the years the game's clock accepts.</summary>
    private static (DateTime, string?) StartTime(string text)
    {
        // Both styles are needed: the text carries no zone, so it is assumed to be UTC, and
        // without the adjustment the result would be converted to the machine's local time,
        // shifting the hour and, near New Year, the year tested below.
        if (!DateTime.TryParseExact(text, SimulatedTimeSource.ReplyFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
        {
            // The default date is only a filler: the fault beside it becomes a parse error, and
            // the command line is turned down before any value is applied.
            return (default, $"--start-time needs a UTC time as {SimulatedTimeSource.ReplyFormat}, such as 2025-01-01-12-00-00, not \"{text}\"");
        }
        // Both end years are accepted. This covers the start alone; where a simulation ends is
        // checked once the other options are known.
        if (start.Year is < ServerDate.FirstYear or > ServerDate.LastYear)
        {
            return (default, $"--start-time needs a year from {ServerDate.FirstYear} to {ServerDate.LastYear}, the years the game's clock accepts, not {start.Year}");
        }
        // A null fault tells OptionRule.Value to accept the date.
        return (start, null);
    }

    /// <summary>
    /// Runs only when --start-time was given and its combination rule holds, on options already
    /// filled in, so the order of the two on the command line does not matter. Without --simulate
    /// there is no known end, and it returns null. The end's calendar year is what counts:
    /// 2025-01-01-12-00-00 plus 31536000 seconds (365 days) ends at noon on 1 January 2026, so 2026
    /// is compared with the last year, and an end anywhere within that last year still passes.
    /// </summary>
    private static string? SimulationEndsInRange(LaunchOptions options) =>
        options is { StartTime: { } start, SimulateSeconds: { } seconds } && start.AddSeconds(seconds).Year > ServerDate.LastYear
            ? $"--start-time {start.ToString(SimulatedTimeSource.ReplyFormat, CultureInfo.InvariantCulture)} with --simulate {seconds} "
                + $"would run the clock past {ServerDate.LastYear}, the last year the game's clock accepts"
            : null;
}
