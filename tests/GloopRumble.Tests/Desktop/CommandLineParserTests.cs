/*
 * Checks how CommandLineParser turns an argument array into LaunchOptions, or into an exit code
 * and text when there is nothing to run. The tests go through the Parse helper at the end, which
 * gives the parser in-memory writers and hands back options, exit code, output and error together.
 * Rejected input is a table of arguments, each with a text the error must contain. Accepted input
 * is mostly compared with a whole LaunchOptions, so an option that was set by mistake shows up
 * too.
 */
using GloopRumble.Desktop.Cli;

namespace GloopRumble.Tests.Desktop;

/// <summary>
/// No state passes from one test to the next: the tables are only read, and each parse gets its own
/// writers.
/// </summary>
public sealed class CommandLineParserTests
{
    /// <summary>Each kind of bad command line, and what its one line names.</summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        // Unknown options and missing values.
        { ["--bogus"], "Unrecognized command or argument '--bogus'" },
        { ["--simulate"], "--simulate" },
        { ["--gallery"], "--gallery" },
        { ["--data-dir"], "--data-dir" },
        { ["--import"], "--import" },
        { ["--seed", "1", "--seed", "2"], "--seed" },
        // An option name where a value belongs.
        { ["--data-dir", "--autoplay"], "--data-dir needs a value, not the option name --autoplay; a value that begins with -- is written --data-dir=--autoplay" },
        { ["--export", "--data-dir", "saves"], "--export needs a value, not the option name --data-dir" },
        { ["--screenshot", "--frames", "5"], "--screenshot needs a value, not the option name --frames" },
        { ["--seed", "--5"], "--seed needs a value, not the option name --5" },
        // Numbers.
        { ["--seed", "many"], "--seed needs a whole number, not 'many'" },
        { ["--seed", "1.5"], "--seed needs a whole number, not '1.5'" },
        { ["--frames", "0", "--screenshot", "a.png"], "--frames needs a whole number of at least 1, not '0'" },
        { ["--frames", "abc", "--screenshot", "a.png"], "--frames needs a whole number of at least 1, not 'abc'" },
        { ["--frames", "99999999999", "--screenshot", "a.png"], "not '99999999999'" },
        { ["--simulate", "abc"], "--simulate needs a positive number of seconds, at most ten years of game time (315576000), not 'abc'" },
        { ["--simulate", "-3"], "not '-3'" },
        { ["--simulate", "0"], "not '0'" },
        { ["--simulate", "NaN"], "not 'NaN'" },
        { ["--simulate", "Infinity"], "not 'Infinity'" },
        { ["--simulate", ""], "not ''" },
        { ["--simulate", "1e12"], "at most ten years of game time (315576000), not '1e12'" },
        { ["--simulate", "315576001"], "not '315576001'" },
        // Times the game's clock could not answer.
        { ["--headless", "--start-time", "2025-13-01-00-00-00"], "--start-time needs a UTC time as yyyy-MM-dd-HH-mm-ss" },
        { ["--headless", "--start-time", "0001-01-01-00-00-00"], "--start-time needs a year from 2000 to 2200, the years the game's clock accepts, not 1" },
        { ["--headless", "--start-time", "9999-01-01-00-00-00"], "not 9999" },
        { ["--headless", "--start-time", "1999-12-31-23-59-59"], "not 1999" },
        { ["--simulate", "172800", "--start-time", "2200-12-31-00-00-00"], "would run the clock past 2200" },
        // Names and choices.
        { ["--data-dir", ""], "--data-dir needs a folder, not an empty name" },
        { ["--data-dir", "  "], "--data-dir needs a folder" },
        { ["--export", ""], "--export needs a file, not an empty name" },
        { ["--screenshot", " "], "--screenshot needs a file" },
        { ["--language", "french"], "Argument 'french' not recognized. Must be one of: 'english' 'spanish'" },
        { ["--screenshot", "a.png", "--open", "no_such_window"], "no_such_window" },
        // What goes with what.
        { ["--screenshot", "a.png", "--headless"], "--screenshot cannot be combined with --headless: it draws in a window" },
        { ["--gallery", "sheet.png", "--simulate", "5"], "--gallery cannot be combined with --simulate: it draws in a window on its own" },
        { ["--greyscale"], "--greyscale goes with --gallery" },
        { ["--frames", "5"], "--frames goes with --screenshot" },
        { ["--open", "tutorial_window"], "--open goes with --screenshot" },
        { ["--advert"], "--advert goes with --screenshot" },
        { ["--headless", "--spend"], "--spend goes with --simulate" },
        { ["--headless", "--report", "r.png"], "--report goes with --simulate" },
        { ["--start-time", "2025-01-01-00-00-00"], "--start-time goes with --headless or --simulate: a window asks the time service" },
        { ["--export", "a.gloop", "--import", "b.gloop"], "--export goes with --data-dir and nothing else, not --import: it works on the save alone" },
        { ["--import", "b.gloop", "--headless"], "--import goes with --data-dir and nothing else, not --headless" },
        { ["--forecast", "0.5"], "--forecast needs a number of hours from 1 to 168" },
        { ["--forecast", "169"], "--forecast needs a number of hours from 1 to 168" },
        { ["--forecast", "8", "--simulate", "60"], "--forecast goes with --data-dir, --seed, --language and --verbose and nothing else, not --simulate: it only reads the save" },
    };

    /// <summary>
    /// The second value of a row is a fragment of the error, so a row can pin the full wording or
    /// just the part that depends on the input, such as "not '0'". Some rows sit just outside a
    /// limit: 315576001 is one second over the 315576000 allowed, and 172800 seconds are two days,
    /// which from 2200-12-31 end in 2201.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Bad_input_is_one_error_line_pointing_at_help_and_exits_with_2(string[] args, string named)
    {
        var (options, exitCode, output, error) = Parse(args);

        // Null options mean there is nothing to run. Help gives null as well, so only the exit
        // code tells a mistake from an answered question.
        Assert.Null(options);
        // Compared with the parser's constant; the 2 in the test's name does not follow if that
        // constant changes.
        Assert.Equal(CommandLineParser.UsageExitCode, exitCode);
        Assert.Empty(output);
        // A closing line break would become an empty second entry in the split, so it is trimmed
        // first. Single then fails if the parser prints nothing but blank space differently from
        // one line, or adds a second line such as a usage text.
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.EndsWith(" (see --help)", line, StringComparison.Ordinal);
        Assert.Contains(named, line, StringComparison.Ordinal);
    }

    /// <summary>Values that only look odd are taken as they stand.</summary>
    private static readonly Dictionary<string, (string[] Args, LaunchOptions Read)> OddButGood = new()
    {
        ["joined to its option"] = (["--data-dir=--autoplay"], new LaunchOptions { DataDir = "--autoplay" }),
        ["joined, an option name"] = (["--export=--data-dir", "--data-dir", "saves"], new LaunchOptions { ExportFile = "--data-dir", DataDir = "saves" }),
        ["as a path"] = (["--data-dir", "./--odd"], new LaunchOptions { DataDir = "./--odd" }),
        ["beginning with @"] = (["--data-dir", "@saves"], new LaunchOptions { DataDir = "@saves" }),
        ["a negative seed"] = (["--seed", "-12", "--headless"], new LaunchOptions { Seed = -12, Headless = true }),
        ["ten years"] = (["--simulate", "315576000"], new LaunchOptions { SimulateSeconds = 315576000 }),
        ["the last minutes of the last year"] = (["--simulate", "60", "--start-time", "2200-12-31-23-58-00"],
            new LaunchOptions { SimulateSeconds = 60, StartTime = new DateTime(2200, 12, 31, 23, 58, 0, DateTimeKind.Utc) }),
        ["a forecast of a week, seeded"] = (["--forecast", "168", "--seed", "5", "--data-dir", "saves"], new LaunchOptions { ForecastHours = 168, Seed = 5, DataDir = "saves" }),
        ["the first year"] = (["--headless", "--start-time", "2000-01-01-00-00-00"],
            new LaunchOptions { Headless = true, StartTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc) }),
    };

    /// <summary>
    /// Only the names go to the test runner, and the test looks up the rest. A new entry in
    /// OddButGood becomes a case by itself, but its name must be new: the index initialiser
    /// assigns, so a repeated name would silently replace the earlier entry.
    /// </summary>
    public static TheoryData<string> OddButGoodCases => [.. OddButGood.Keys];

    [Theory]
    [MemberData(nameof(OddButGoodCases))]
    public void Odd_but_good_values_are_taken_as_they_stand(string name)
    {
        // These entries include the inner side of the limits: 315576000 seconds is still allowed,
        // and 60 seconds from 23:58:00 on the last day of 2200 end at 23:59:00, within the last
        // year the clock accepts.
        var (args, expected) = OddButGood[name];

        var (options, exitCode, _, error) = Parse(args);

        // The parser's error text is the assertion's message, so a failing case shows what it
        // complained about and not just a wrong number.
        Assert.True(exitCode == 0, error);
        // The two are separate instances, so this relies on LaunchOptions comparing by value.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The options are spread over three command lines because many go with one mode only:
    /// --frames, --open and --advert with --screenshot, --spend and --report with --simulate,
    /// --greyscale with --gallery.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        // The seed's value begins with a single dash and must still be read as a number; only a
        // value beginning with two dashes is taken for an option name.
        var (options, exitCode, _, _) = Parse(
            ["--data-dir", "saves", "--screenshot", "s.png", "--frames", "30", "--autoplay", "--seed", "-12", "--language", "spanish",
                "--open", "stage10_unlocks", "--advert"]);
        // The exit code is dropped here and for the gallery: a refused command line gives null
        // options, which would fail the comparisons below.
        var (simulation, _, _, _) = Parse(
            ["--simulate", "90.5", "--spend", "--report", "r.png", "--start-time", "2030-02-03-04-05-06"]);
        var (gallery, _, _, _) = Parse(["--gallery", "g.png", "--greyscale"]);

        Assert.Equal(0, exitCode);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "saves",
            ScreenshotFile = "s.png",
            Frames = 30,
            Autoplay = true,
            Seed = -12,
            Language = "spanish",
            OpenWindow = "stage10_unlocks",
            ShowAdvert = true,
        }, options);
        // A screenshot is drawn in a window, so it must not count as a headless run.
        Assert.False(options!.RunsHeadless);
        Assert.Equal(new LaunchOptions
        {
            SimulateSeconds = 90.5,
            Spend = true,
            ReportFile = "r.png",
            StartTime = new DateTime(2030, 2, 3, 4, 5, 6, DateTimeKind.Utc),
        }, simulation);
        Assert.Equal(new LaunchOptions { GalleryFile = "g.png", GalleryInGrey = true }, gallery);
    }

    /// <summary>
    /// Both directions are read, once with a data folder and once without, since --data-dir may go
    /// with a transfer but is not required.
    /// </summary>
    [Fact]
    public void An_export_or_import_goes_with_the_data_folder_alone()
    {
        var (export, _, _, _) = Parse(["--export", "out.gloop", "--data-dir", "saves"]);
        var (import, _, _, _) = Parse(["--import", "in.gloop"]);

        // Only the members that matter are compared, as a tuple, together with TransfersSave,
        // which has to be true for an export and an import alike.
        Assert.Equal(("out.gloop", "saves", true), (export!.ExportFile, export.DataDir, export.TransfersSave));
        Assert.Equal(("in.gloop", true), (import!.ImportFile, import.TransfersSave));
    }

    /// <summary>
    /// The flag alone leaves the seconds null, --simulate alone is enough to run headless, and the
    /// two together are accepted. The 0.5 also shows that a fraction of a second is a valid length.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, null)]
    [InlineData(new[] { "--simulate", "600" }, 600.0)]
    [InlineData(new[] { "--headless", "--simulate", "0.5" }, 0.5)]
    public void A_simulation_runs_headless_with_or_without_the_flag(string[] args, double? seconds)
    {
        var (options, _, _, _) = Parse(args);

        Assert.True(options!.RunsHeadless);
        Assert.Equal(seconds, options.SimulateSeconds);
    }

    /// <summary>
    /// An empty command line is valid: it gives default options and not the null that stands for
    /// nothing to run.
    /// </summary>
    [Fact]
    public void No_options_means_a_window_with_nothing_forced()
    {
        var (options, _, _, _) = Parse([]);

        Assert.Equal(new LaunchOptions(), options);
    }

    [Fact]
    public void Help_is_answered_without_running_anything()
    {
        // Help goes to the output writer with exit code 0, while bad input leaves that writer
        // empty and exits with the usage code.
        var (options, exitCode, output, _) = Parse(["--help"]);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        // One option with its value name stands for the whole help text, so other wording can
        // change without breaking the test.
        Assert.Contains("--simulate <SECONDS>", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the parser without touching the real console. Carriage returns are taken out of the
    /// error text, because StringWriter ends lines with the platform's line break and the tests
    /// split on a bare line feed.
    /// </summary>
    private static (LaunchOptions? Options, int ExitCode, string Output, string Error) Parse(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exitCode) = CommandLineParser.Parse(args, output, error);
        return (options, exitCode, output.ToString(), error.ToString().Replace("\r", "", StringComparison.Ordinal));
    }
}
