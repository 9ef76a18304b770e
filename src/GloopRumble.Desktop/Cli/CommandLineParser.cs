/*
 * Declares the program's options, parses the arguments against them and returns either a filled
 * LaunchOptions or an exit code. Checks run in three layers: custom parsers judge single numbers
 * and times, validators on an option refuse blank names, and one validator on the root command
 * refuses options that do not go together. They all report by adding an error to the parse result
 * instead of throwing. Parse looks at those errors first, then at an action such as help, and only
 * then reads the values, so the options it returns have passed the checks.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using GloopRumble.Platform.Time;
using GloopRumble.Ui;

namespace GloopRumble.Desktop.Cli;

/// <summary>
/// Reads the command line. A bad option or value prints the usage and one line naming the fault, and
/// the program exits with <see cref="UsageExitCode"/>; --help and --version print and exit at once.
/// </summary>
internal static class CommandLineParser
{
    public const int UsageExitCode = 2;

    private static readonly string[] Languages = ["english", "spanish"];

    /// <summary>The options to run with, or the exit code when the command line has already been answered.</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        // No default is set here, so an absent option stays null.
        // LaunchOptions.UsesTemporaryDataFolder depends on that null to give a simulation a folder
        // of its own; a default value here would end that.
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Keep saves, settings and the log in DIR (default: $GLOOP_DATA_DIR, else the per-user data folder)",
        };
        var screenshot = new Option<string>("--screenshot")
        {
            HelpName = "FILE",
            Description = "Draw --frames frames, write the 550 × 1070 picture to FILE as PNG and exit",
        };
        var gallery = new Option<string>("--gallery")
        {
            HelpName = "FILE",
            Description = "Write one PNG contact sheet of every sprite, each labelled with its name, to FILE and exit",
        };
        var greyscale = new Option<bool>("--greyscale")
        {
            Description = "With --gallery: draw the sheet in grey, as a player who cannot tell the colours apart sees it",
        };
        // The default factory makes the parser hold a result for this option even when nobody
        // typed it. Its presence therefore proves nothing, and the combination rules below look at
        // Implicit as well.
        var frames = new Option<int>("--frames")
        {
            HelpName = "N",
            Description = "Frames to draw before the screenshot",
            DefaultValueFactory = static _ => LaunchOptions.DefaultScreenshotFrames,
            CustomParser = static result => Number(result, static (int n) => n >= 1, "--frames needs a whole number of at least 1"),
        };
        var headless = new Option<bool>("--headless") { Description = "Run the game with no window, at full speed" };
        // The finite test matters because a double also parses from text such as "Infinity", which
        // is greater than 0 and would otherwise be accepted as a length of play.
        var simulate = new Option<double>("--simulate")
        {
            HelpName = "SECONDS",
            Description = "Play SECONDS of game time without a window (implies --headless), then print a JSON summary",
            CustomParser = static result => Number(result, static (double s) => double.IsFinite(s) && s > 0, "--simulate needs a positive number of seconds"),
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Start with auto-play on, even while it is still locked" };
        var spend = new Option<bool>("--spend")
        {
            Description = "With --simulate: spend the gold at the gates as a thrifty player would, through the real buttons",
        };
        // Any int will do, zero and negatives included, so the only failure is text that does not
        // parse as an int, such as "abc" or 3000000000, which is out of range.
        var seed = new Option<int>("--seed")
        {
            HelpName = "N",
            Description = "Seed of the random source, to repeat a run",
            CustomParser = static result => Number(result, static (int _) => true, "--seed needs a whole number"),
        };
        var language = new Option<string>("--language") { HelpName = "english|spanish", Description = "Language of the texts" };
        language.AcceptOnlyFromAmong(Languages);
        var open = new Option<string>("--open")
        {
            HelpName = "WINDOW",
            Description = "With --screenshot: open the named window, filled as its opener fills it, before the picture",
        };
        // The accepted names are read from the window table itself, so this list follows the table
        // without a second copy to keep in step.
        open.AcceptOnlyFromAmong([.. window_manager.WindowNames]);
        var advert = new Option<bool>("--advert")
        {
            Description = "With --screenshot: show a simulated advert from the first frame, its panel over the game, before the picture",
        };
        var startTime = new Option<DateTime>("--start-time")
        {
            HelpName = "yyyy-MM-dd-HH-mm-ss",
            Description = "With --headless: where the simulated clock starts (UTC), so an absence can be played",
            CustomParser = static result => StartTime(result),
        };

        var report = new Option<string>("--report")
        {
            HelpName = "FILE",
            Description = "With --simulate: write the progress charts of the simulated run to FILE as PNG",
        };
        var export = new Option<string>("--export")
        {
            HelpName = "FILE",
            Description = "Write the save of the data folder to FILE and exit",
        };
        var import = new Option<string>("--import")
        {
            HelpName = "FILE",
            Description = "Check that FILE is a save, keep the current save as the previous one, take FILE in as the save and exit",
        };
        // Both transfer options share one rule. An option that was not typed has no result, so its
        // validator does not run and absence is no error; --export "" does reach it and is
        // refused.
        foreach (var file in (Option<string>[])[export, import])
        {
            file.Validators.Add(result =>
            {
                if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                {
                    result.AddError($"{file.Name} needs a file, not an empty name");
                }
            });
        }

        dataDir.Validators.Add(static result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
            {
                result.AddError("--data-dir needs a folder, not an empty name");
            }
        });

        // An option takes effect only when listed here. One declared above but left out would be
        // refused as an unknown argument.
        var root = new RootCommand("Gloop Rumble: an idle action game in a portrait window.")
        {
            dataDir, screenshot, frames, gallery, greyscale, headless, simulate, autoplay, seed, language, open, advert, spend, startTime, export, import, report,
        };
        // Runs on the command as a whole, where it can see which options came together. The
        // branches form one else-if chain, so it adds at most one error, and the earlier rule wins
        // when several are broken.
        root.Validators.Add(command =>
        {
            var wantsScreenshot = command.GetResult(screenshot) is not null;
            var transfer = command.GetResult(export) ?? command.GetResult(import);
            // Implicit results are skipped, or the default of --frames would make every transfer
            // fail. With both --export and --import typed, transfer is the export, the import
            // counts as a foreign option, and the message names --export.
            if (transfer is not null && command.Children.OfType<OptionResult>().Any(o => !o.Implicit && o != transfer && o.Option != dataDir))
            {
                command.AddError($"{transfer.Option.Name} works on the save alone: it goes with --data-dir and nothing else");
            }
            else if (command.GetResult(gallery) is not null
                && (wantsScreenshot || command.GetResult(headless) is not null || command.GetResult(simulate) is not null))
            {
                command.AddError("--gallery draws in a window on its own: it cannot be combined with --screenshot, --headless or --simulate");
            }
            else if (wantsScreenshot && (command.GetResult(headless) is not null || command.GetResult(simulate) is not null))
            {
                command.AddError("--screenshot draws in a window: it cannot be combined with --headless or --simulate");
            }
            else if (command.GetResult(greyscale) is not null && command.GetResult(gallery) is null)
            {
                command.AddError("--greyscale goes with --gallery");
            }
            else if (!wantsScreenshot && command.GetResult(frames) is { Implicit: false })
            {
                // Implicit is false only when the option was typed, so --frames 60 alone is
                // refused although 60 is also the default.
                command.AddError("--frames goes with --screenshot");
            }
            else if (command.GetResult(report) is not null && command.GetResult(simulate) is null)
            {
                command.AddError("--report goes with --simulate");
            }
            else if (command.GetResult(spend) is not null && command.GetResult(simulate) is null)
            {
                command.AddError("--spend goes with --simulate");
            }
            else if (!wantsScreenshot && command.GetResult(open) is not null)
            {
                command.AddError("--open goes with --screenshot");
            }
            else if (!wantsScreenshot && command.GetResult(advert) is not null)
            {
                command.AddError("--advert goes with --screenshot");
            }
            else if (command.GetResult(startTime) is not null && command.GetResult(headless) is null && command.GetResult(simulate) is null)
            {
                // Either --headless or --simulate is enough, since a simulation implies running
                // headless.
                command.AddError("--start-time sets the simulated clock of --headless or --simulate; a window asks the time service");
            }
        });

        var parsed = root.Parse(args);
        // Errors must be tested before the action: the library gives a failed parse an action of
        // its own, which would otherwise be run below as if it were help.
        if (parsed.Errors.Count > 0)
        {
            // Parsing --help afresh borrows the library's usage text, sent to the error writer
            // because this is a failure. Only the first error follows it, which keeps the fault to
            // one line.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            error.WriteLine($"error: {OneLine(parsed.Errors[0].Message)}");
            return (null, UsageExitCode);
        }
        // The root command is given no action of its own, so an ordinary command line arrives here
        // with null and goes on to the options.
        if (parsed.Action is not null)
        {
            // --help or --version: answered here, nothing to run.
            return (null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        // SimulateSeconds, Seed and StartTime check for a result first, because GetValue would
        // turn absence into a plain default. Thus --seed 0 gives 0 while no --seed gives null, and
        // a missing --simulate does not look like a run of 0 seconds.
        return (new LaunchOptions
        {
            DataDir = parsed.GetValue(dataDir),
            ScreenshotFile = parsed.GetValue(screenshot),
            GalleryFile = parsed.GetValue(gallery),
            GalleryInGrey = parsed.GetValue(greyscale),
            Frames = parsed.GetValue(frames),
            Headless = parsed.GetValue(headless),
            SimulateSeconds = parsed.GetResult(simulate) is null ? null : parsed.GetValue(simulate),
            Autoplay = parsed.GetValue(autoplay),
            Spend = parsed.GetValue(spend),
            Seed = parsed.GetResult(seed) is null ? null : parsed.GetValue(seed),
            Language = parsed.GetValue(language),
            OpenWindow = parsed.GetValue(open),
            ShowAdvert = parsed.GetValue(advert),
            StartTime = parsed.GetResult(startTime) is null ? null : parsed.GetValue(startTime),
            ReportFile = parsed.GetValue(report),
            ExportFile = parsed.GetValue(export),
            ImportFile = parsed.GetValue(import),
        }, 0);
    }

    /// <summary>A UTC time written as the time service writes it; anything else is a usage error.</summary>
    private static DateTime StartTime(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Both styles are needed: the first reads the text as UTC, the second keeps it there,
        // where the first alone would convert the result to local time. 2025-01-01-12-00-00 stays
        // 12:00 UTC on any machine.
        if (DateTime.TryParseExact(text, SimulatedTimeSource.ReplyFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
        {
            return start;
        }
        result.AddError($"--start-time needs a UTC time as yyyy-MM-dd-HH-mm-ss, such as 2025-01-01-12-00-00, not \"{text}\"");
        return default;
    }

    /// <summary>
    /// Reads an option's one number (invariant culture), or records <paramref name="fault"/> with the
    /// value given: the parser's own conversion would throw out of the validators instead.
    /// </summary>
    private static T Number<T>(ArgumentResult result, Func<T, bool> allowed, string fault)
        where T : struct, INumber<T>
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // The Float style allows a sign, a decimal point and an exponent but no thousands
        // separators. For an int, "1e3" gives 1000 and "2.5" fails. A missing value becomes the
        // empty text, which does not parse either.
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && allowed(value))
        {
            return value;
        }
        result.AddError($"{fault}, not '{text}'");
        // The returned default is only a filler: the error just added makes Parse stop before it
        // reads any value.
        return default;
    }

    // Some of the parser's own messages list the allowed values on lines of their own.
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
