/*
 * Checks how settings and launch options decide which clock and adverts a run gets. The setting
 * readers are given a JSON root and a log, and answer with a value or a default plus a warning.
 * The later tests build DesktopServices from a RunContext, or just its simulated clock, and move
 * game time by Advance, while FixedClock stands for real time. The command line test covers the
 * parser that supplies the start time.
 */
using System.Text.Json;
using GloopRumble.Platform.Adverts;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Desktop;

/// <summary>How a run finds its outside services: settings.json's "time_server" and "adverts", and --start-time.</summary>
public sealed class ServiceSettingsTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the line counts below start from zero.
    /// </summary>
    private readonly LogCapture _log = new();

    [Theory]
    [InlineData("\"http://time.example.org/gloop_rumble/time.php\"", "http://time.example.org/gloop_rumble/time.php")]
    [InlineData("\" https://example.org:8443/api/gloop_rumble/time.php \"", "https://example.org:8443/api/gloop_rumble/time.php")]
    [InlineData("\"ftp://example.org/gloop_rumble/time.php\"", null)]
    [InlineData("\"/gloop_rumble/time.php\"", null)]
    [InlineData("\"http://example.org/time.php\"", null)]
    [InlineData("\"http://example.org/gloop_rumble/time.php?x=1\"", "http://example.org/gloop_rumble/time.php?x=1")]
    [InlineData("42", null)]
    public void The_time_server_must_be_an_absolute_http_url_ending_with_the_time_route(string json, string? expected)
    {
        // The case's text is raw JSON, quotes included, which lets one case pass a number instead
        // of a string.
        var read = TimeServerSetting.Read(Root($$"""{ "time_server": {{json}} }"""), "settings.json", _log.Log);

        // A refused address reads as null. Spaces around a good one are trimmed, and a query after
        // the route is kept.
        Assert.Equal(expected, read?.ToString());
        // A bad one is one clear line, and the game falls back on its own service.
        Assert.Equal(expected is null ? 1 : 0, _log.Lines.Count(line => line.Message.Contains("embedded time service", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{ }""", 5, "Finish", 0)]
    [InlineData("""{ "adverts": { "seconds": 2.5, "outcome": "skip" } }""", 2.5, "Skip", 0)]
    [InlineData("""{ "adverts": { "outcome": "ERROR" } }""", 5, "Error", 0)]
    [InlineData("""{ "adverts": { "seconds": -1, "outcome": "1" } }""", 5, "Finish", 2)]
    [InlineData("""{ "adverts": { "seconds": "5", "outcome": "watch" } }""", 5, "Finish", 2)]
    [InlineData("""{ "adverts": "fast" }""", 5, "Finish", 1)]
    public void The_advert_setting_sets_the_length_and_the_outcome_and_a_bad_part_keeps_its_default(string json, double seconds, string outcome, int warnings)
    {
        // Each part is judged alone: with -1 and "1" both are refused, giving two warnings, while
        // "fast" is not an object and costs one. Outcome names match in any case, but a number in
        // quotes is not taken as an outcome.
        var read = AdvertSettings.Read(Root(json), "settings.json", _log.Log);

        Assert.Equal((seconds, outcome), (read.Seconds, read.Outcome.ToString()));
        Assert.Equal(warnings, _log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public async Task A_headless_run_asks_a_clock_that_starts_at_the_start_time_and_runs_with_game_time()
    {
        var start = new DateTime(2030, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        var run = RunContext.From(new LaunchOptions { Headless = true, StartTime = start }, DesktopSettings.Defaults, "/data", Log.Silent);
        using var services = DesktopServices.ForHeadless(run);

        // 04:05:06 plus 90.5 seconds is 04:06:36.5, and the reply's format drops the half second.
        services.Advance(90.5);
        var reply = await services.Game.Time.Request(services.TimeServer);

        Assert.Equal("2030-02-03-04-06-36", reply.Body);
    }

    [Fact]
    public void Without_a_start_time_a_simulation_ends_at_the_real_time_it_ends_and_its_clock_never_runs_back()
    {
        var wall = new FixedClock(new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero));
        var clock = DesktopServices.SimulatedClock(new LaunchOptions { SimulateSeconds = 3600 }, wall);

        // An hour of game time still to play: the clock stands an hour before now.
        Assert.Equal(new DateTime(2027, 1, 3, 11, 0, 0, DateTimeKind.Utc), clock.Now);
        // Game time and real time both move this clock: 11:00:00 plus 1,800 played seconds plus 2
        // real ones is 11:30:02.
        clock.Advance(1800);
        wall.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(new DateTime(2027, 1, 3, 11, 30, 2, DateTimeKind.Utc), clock.Now);
        // The run is over thirty seconds of real time later: the save it leaves is dated now.
        clock.Advance(1800);
        // In total 3,600 played seconds and 30 real ones have passed since 11:00:00, which gives
        // 12:00:30, the same as the wall clock.
        wall.Now += TimeSpan.FromSeconds(28);
        Assert.Equal(wall.Now.UtcDateTime, clock.Now);

        // A run of no set length answers the real time.
        var open = DesktopServices.SimulatedClock(new LaunchOptions { Headless = true }, wall);
        // With no set length there is no end to count back from, so the 600 seconds played must
        // not push the clock ahead of real time.
        open.Advance(600);
        Assert.Equal(wall.Now.UtcDateTime, open.Now);
    }

    [Theory]
    [InlineData("""{ }""", 0)]
    [InlineData("""{ "adverts": { "seconds": 30, "outcome": "skip" } }""", 1)]
    public void A_headless_run_says_in_one_line_that_it_leaves_the_advert_setting_to_windows(string json, int lines)
    {
        var settings = DesktopSettings.Defaults with { Adverts = AdvertSettings.Read(Root(json), "settings.json", _log.Log) };
        var run = RunContext.From(new LaunchOptions { Headless = true }, settings, "/data", _log.Log);
        using var services = DesktopServices.ForHeadless(run);

        // The services are not advanced before this check, so the line has to be written while
        // they are being built.
        Assert.Equal(lines, _log.Lines.Count(line => line.Message.Contains("a headless run's adverts load and finish at once", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(new[] { "--headless", "--start-time", "2024-02-29-23-59-58" }, "2024-02-29T23:59:58.0000000Z", null)]
    [InlineData(new[] { "--simulate", "60", "--start-time", "2024-02-30-00-00-00" }, null, "--start-time needs a UTC time as yyyy-MM-dd-HH-mm-ss")]
    [InlineData(new[] { "--headless", "--start-time", "2024-02-29" }, null, "--start-time needs a UTC time as yyyy-MM-dd-HH-mm-ss")]
    [InlineData(new[] { "--start-time", "2024-02-29-23-59-58" }, null, "--start-time goes with --headless or --simulate: a window asks the time service")]
    public void The_start_time_is_a_utc_time_for_a_headless_run(string[] args, string? start, string? fault)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exitCode) = CommandLineParser.Parse(args, output, error);

        // The "O" format ends in Z only for a UTC time, so this checks the kind as well as the
        // value. The options are null when parsing fails, as for 30 February, which has the right
        // shape but is no real date.
        Assert.Equal(start, options?.StartTime?.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(fault is null ? 0 : CommandLineParser.UsageExitCode, exitCode);
        if (fault is not null)
        {
            Assert.Contains($"error: {fault}", error.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Clone gives an element that does not depend on the JsonDocument it was parsed from.
    /// </summary>
    private static JsonElement Root(string json) => JsonDocument.Parse(json).RootElement.Clone();
}
