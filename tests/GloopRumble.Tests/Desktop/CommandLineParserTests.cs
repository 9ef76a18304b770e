/*
 * Checks how CommandLineParser turns an argument array into LaunchOptions, or into an exit code
 * and printed text when there is nothing to launch. Each test goes through the private Parse
 * helper, which hands the parser in-memory writers and returns options, exit code, output and
 * error together. Null options go with two outcomes, bad input and a request for help, and the
 * exit code and the writer that received text tell them apart.
 */
using GloopRumble.Desktop.Cli;

namespace GloopRumble.Tests.Desktop;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Each row pairs an argument array with text that the error line must contain. The text may be
    /// the whole message, or just the offending option or value where the wording around it is left
    /// free. The rows cover unknown options, missing or blank values, numbers out of range or not
    /// finite, and options that need or exclude one another.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--seed", "many"], "many" },
        { ["--seed", "1.5"], "--seed needs a whole number, not '1.5'" },
        { ["--frames", "0", "--screenshot", "a.png"], "--frames needs a whole number of at least 1, not '0'" },
        { ["--frames", "abc", "--screenshot", "a.png"], "--frames needs a whole number of at least 1, not 'abc'" },
        { ["--frames", "99999999999", "--screenshot", "a.png"], "not '99999999999'" },
        { ["--frames", "5"], "--frames goes with --screenshot" },
        { ["--simulate", "abc"], "--simulate needs a positive number of seconds, not 'abc'" },
        { ["--simulate", "-3"], "--simulate needs a positive number of seconds, not '-3'" },
        { ["--simulate", "0"], "--simulate needs a positive number of seconds" },
        { ["--simulate", "NaN"], "--simulate needs a positive number of seconds" },
        { ["--simulate", "Infinity"], "--simulate needs a positive number of seconds" },
        { ["--simulate", ""], "--simulate needs a positive number of seconds, not ''" },
        { ["--simulate"], "--simulate" },
        { ["--data-dir", ""], "--data-dir needs a folder" },
        { ["--data-dir", "  "], "--data-dir needs a folder" },
        { ["--language", "french"], "french" },
        { ["--screenshot", "a.png", "--headless"], "cannot be combined" },
        { ["--gallery", "sheet.png", "--simulate", "5"], "cannot be combined" },
        { ["--gallery"], "--gallery" },
        { ["--greyscale"], "--greyscale goes with --gallery" },
        { ["--data-dir"], "--data-dir" },
        { ["--screenshot", "a.png", "--open", "no_such_window"], "no_such_window" },
        { ["--open", "tutorial_window"], "--open goes with --screenshot" },
        { ["--advert"], "--advert goes with --screenshot" },
        { ["--headless", "--spend"], "--spend goes with --simulate" },
        { ["--headless", "--report", "r.png"], "--report goes with --simulate" },
        { ["--export", ""], "--export needs a file" },
        { ["--import"], "--import" },
        { ["--export", "a.gloop", "--import", "b.gloop"], "goes with --data-dir and nothing else" },
        { ["--import", "b.gloop", "--headless"], "goes with --data-dir and nothing else" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Bad_input_prints_the_usage_and_one_error_line_and_exits_with_2(string[] args, string named)
    {
        var (options, exitCode, output, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(CommandLineParser.UsageExitCode, exitCode);
        Assert.Empty(output);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        // TrimEnd drops the closing line break. Without it the split would end in an empty string,
        // and lines[^1] would not be the error line.
        var lines = error.TrimEnd().Split('\n');
        Assert.Single(lines, line => line.StartsWith("error: ", StringComparison.Ordinal));
        // The error has to come after the usage text, as the last line printed. Together with the
        // Single check above, this rules out a second error line anywhere else.
        Assert.StartsWith("error: ", lines[^1], StringComparison.Ordinal);
        Assert.Contains(named, lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The seed shows that a value may itself start with a dash: "-12" is read as the number
        // and not as another option. --frames, --open and --advert are accepted here because
        // --screenshot is present.
        var (options, exitCode, _, _) = Parse(
            ["--data-dir", "saves", "--screenshot", "s.png", "--frames", "30", "--autoplay", "--seed", "-12", "--language", "spanish",
                "--open", "stage10_unlocks", "--advert"]);

        Assert.Equal(0, exitCode);
        // Compares the whole object by value, so a property missing from this initializer must
        // still hold its default. An option that set something extra would fail here.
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
        Assert.False(options!.RunsHeadless);
    }

    [Fact]
    public void An_export_or_import_goes_with_the_data_folder_alone()
    {
        var (export, _, _, _) = Parse(["--export", "out.gloop", "--data-dir", "saves"]);
        var (import, _, _, _) = Parse(["--import", "in.gloop"]);

        // TransfersSave is true for either direction, export or import, and with or without a data
        // folder.
        Assert.Equal(("out.gloop", "saves", true), (export!.ExportFile, export.DataDir, export.TransfersSave));
        Assert.Equal(("in.gloop", true), (import!.ImportFile, import.TransfersSave));
    }

    [Fact]
    public void A_gallery_is_asked_for_on_its_own()
    {
        var (options, exitCode, _, _) = Parse(["--gallery", "sheet.png"]);

        Assert.Equal(0, exitCode);
        Assert.Equal("sheet.png", options!.GalleryFile);
        Assert.False(options.GalleryInGrey);
        Assert.Null(options.ScreenshotFile);
        Assert.False(options.RunsHeadless);
        // --greyscale is valid only next to --gallery, so it gets a second parse; the first one
        // showed that colour is the default.
        Assert.True(Parse(["--gallery", "sheet.png", "--greyscale"]).Options!.GalleryInGrey);
    }

    /// <summary>
    /// Null seconds mean that --headless was given without a duration. The second row shows that
    /// --simulate is enough by itself to make RunsHeadless true.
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

    [Fact]
    public void No_options_means_a_window_with_nothing_forced()
    {
        var (options, _, _, _) = Parse([]);

        Assert.Equal(new LaunchOptions(), options);
    }

    [Fact]
    public void Help_is_answered_without_running_anything()
    {
        var (options, exitCode, output, _) = Parse(["--help"]);

        // Null options with exit code 0 mean there is nothing to run and nothing went wrong, so a
        // caller has to look at the exit code as well as the null.
        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("--simulate <SECONDS>", output, StringComparison.Ordinal);
    }

    private static (LaunchOptions? Options, int ExitCode, string Output, string Error) Parse(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exitCode) = CommandLineParser.Parse(args, output, error);
        // StringWriter ends lines with the platform's line break. Removing the carriage returns
        // lets the tests split the error text on '\n' alone and get the same lines on Windows.
        return (options, exitCode, output.ToString(), error.ToString().Replace("\r", "", StringComparison.Ordinal));
    }
}
