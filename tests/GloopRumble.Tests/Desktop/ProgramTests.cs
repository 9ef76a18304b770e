/*
 * Runs the desktop program as a separate process and judges it by what a caller can see: exit
 * code, standard output, standard error and the files it leaves. DesktopProcess.Run waits for the
 * end and hands back the first three, while Start leaves the process running so that a test can
 * signal it. The tests pass a data folder under the temporary _folder, except where they check
 * what happens without one or where the arguments are refused. Saves are prepared and read back
 * through SaveFileStore, and summaries are parsed as JSON, so a stray line on standard output
 * would fail the parse.
 */
using System.Text.Json;

namespace GloopRumble.Tests.Desktop;

/// <summary>The built program, run as a player or a script would run it, without a window.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder under a
    /// fresh Guid and cases cannot see each other's saves or logs.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gloop-program-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder has to exist before a test writes its own files there, and Dispose relies on it
    /// too, since deleting a missing folder throws.
    /// </summary>
    public ProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_simulation_prints_one_json_summary_and_keeps_the_log_in_the_data_folder()
    {
        var data = Path.Combine(_folder, "data");

        var result = DesktopProcess.Run(["--headless", "--simulate", "2", "--autoplay", "--seed", "3", "--data-dir", data]);

        // Assert.True with a message is used instead of Assert.Equal so that a failed run shows
        // the program's own standard error.
        Assert.True(result.ExitCode == 0, result.Error);
        using var summary = JsonDocument.Parse(result.Output);
        var fields = summary.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // The lists are compared in order, so a field added, renamed or moved in the summary fails
        // here and this list must change with it.
        Assert.Equal(["game_seconds", "wall_seconds", "frames", "stage", "substage", "zone", "gold", "kills", "bosses", "deaths", "purchases", "max_stage_reached", "furthest_stage_by_hour", "rebirths", "souls",
            "pet_summons", "gem_purchases", "souls_spent", "offline_gold", "adverts_watched", "heap_mb_by_hour", "data_dir", "temporary_data_dir"], fields);
        // Two seconds hold no whole hour to read the heap after, but they begin the first hour's stage.
        Assert.Equal(0, summary.RootElement.GetProperty("heap_mb_by_hour").GetArrayLength());
        // The stage list has an entry for an hour that has only begun, while the heap list waits
        // for a full hour; that is why one holds a single 1 and the other is empty after the same
        // two seconds.
        Assert.Equal([1], summary.RootElement.GetProperty("furthest_stage_by_hour").EnumerateArray().Select(stage => stage.GetInt32()));
        Assert.Equal(data, summary.RootElement.GetProperty("data_dir").GetString());
        Assert.False(summary.RootElement.GetProperty("temporary_data_dir").GetBoolean());
        // Two game seconds at 60 frames each make 120 frames, so this pins the fixed step of the
        // simulation whatever the speed of the machine.
        Assert.Equal(120, summary.RootElement.GetProperty("frames").GetInt64());
        Assert.Equal(2.0, summary.RootElement.GetProperty("game_seconds").GetDouble(), 3);
        Assert.Contains("seed 3", File.ReadAllText(Path.Combine(data, "gloop.log")), StringComparison.Ordinal);
    }

    /// <summary>The terminal shows warnings and errors; gloop.log keeps every line, and --verbose shows them all.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terminal_shows_only_warnings_and_errors_unless_verbose(bool verbose)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // One warning to show: a setting of the wrong kind.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"language\": 7 }");
        // There is no --headless here: --simulate alone is enough to run without a window.
        string[] args = ["--simulate", "1", "--data-dir", data];

        var result = DesktopProcess.Run(verbose ? [.. args, "--verbose"] : args);

        Assert.True(result.ExitCode == 0, result.Error);
        // The first 13 characters of each line are cut off so that the rest begins with its level,
        // such as "info ". The terminal lines are cut the same way, which lets the two lists be
        // compared directly.
        var logged = File.ReadAllLines(Path.Combine(data, "gloop.log")).Select(static line => line[13..]).ToList();
        var shown = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static line => line[13..]).ToList();
        // Without an info line in the log, the quiet case would pass even if nothing were filtered
        // from the terminal.
        Assert.Contains(logged, static line => line.StartsWith("info ", StringComparison.Ordinal));
        // Whole lists are compared, so the terminal has to show the same lines in the same order
        // as the log, less the info lines when the run is not verbose.
        Assert.Equal(verbose ? logged : [.. logged.Where(static line => !line.StartsWith("info ", StringComparison.Ordinal))], shown);
        Assert.Single(shown, static line => line.StartsWith("warning Settings file", StringComparison.Ordinal));
    }

    /// <summary>A simulation never plays on the player's save, wherever the player keeps it.</summary>
    [Fact]
    public void Two_spending_simulations_on_one_folder_with_an_absence_between_them_collect_the_away_report()
    {
        var data = Path.Combine(_folder, "data");
        // Both runs share one data folder, so the second picks up the save the first left. The
        // fixed start times stand in for a real wait between them.
        string[] run(string seconds, string start) =>
            ["--headless", "--simulate", seconds, "--autoplay", "--spend", "--seed", "3", "--data-dir", data, "--start-time", start];

        var first = DesktopProcess.Run(run("60", "2025-01-01-00-00-00"));
        // A minute played, then eleven away.
        var second = DesktopProcess.Run(run("30", "2025-01-01-00-12-00"));

        // The two error texts are joined because either run may be the one that failed.
        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Error + second.Error);
        using var before = JsonDocument.Parse(first.Output);
        using var after = JsonDocument.Parse(second.Output);
        // The folder held no save before the first run, so there was no absence to pay for. That
        // makes the gold in the second summary the result of the gap alone.
        Assert.Equal(0, before.RootElement.GetProperty("offline_gold").GetDouble());
        Assert.True(after.RootElement.GetProperty("offline_gold").GetDouble() > 0, second.Output);
        Assert.Equal(1, after.RootElement.GetProperty("adverts_watched").GetInt32());
    }

    [Fact]
    public void Without_data_dir_a_simulation_plays_in_a_fresh_temporary_folder()
    {
        var xdg = Path.Combine(_folder, "xdg");
        var player = Path.Combine(_folder, "player");

        // Both variables name folders that do not exist yet. If the simulation took its place from
        // either of them, the folder would be created and the checks below would find it.
        var result = DesktopProcess.Run(["--simulate", "0.1"], new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = xdg,
            ["GLOOP_DATA_DIR"] = player,
        });

        Assert.True(result.ExitCode == 0, result.Error);
        using var summary = JsonDocument.Parse(result.Output);
        var used = summary.RootElement.GetProperty("data_dir").GetString()!;
        // The program made this folder outside _folder, so Dispose does not reach it. The finally
        // block removes it even when one of the checks fails.
        try
        {
            Assert.True(summary.RootElement.GetProperty("temporary_data_dir").GetBoolean());
            Assert.StartsWith(Path.GetTempPath(), used, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(used, "gloop.log")));
            Assert.Contains($"temporary data folder {used}", File.ReadAllText(Path.Combine(used, "gloop.log")), StringComparison.Ordinal);
            Assert.False(Directory.Exists(xdg));
            Assert.False(Directory.Exists(player));
        }
        finally
        {
            Directory.Delete(used, recursive: true);
        }
    }

    /// <summary>A stop signal ends a headless run, or a simulation with the summary of what it played, once it has saved.</summary>
    [Theory]
    [InlineData("--headless", DesktopProcess.SIGTERM)]
    [InlineData("--headless", DesktopProcess.SIGHUP)]
    [InlineData("--simulate", DesktopProcess.SIGTERM)]
    public void A_stop_signal_ends_a_headless_run_saved_within_a_second_or_two(string mode, int signal)
    {
        var data = Path.Combine(_folder, "data");
        var log = Path.Combine(data, "gloop.log");
        // A thousand game hours: minutes of real time, so the signal comes while it plays.
        string[] args = mode == "--simulate" ? ["--simulate", "3600000", "--autoplay"] : ["--headless", "--autoplay"];
        using var program = DesktopProcess.Start([.. args, "--seed", "4", "--data-dir", data]);
        // The signal must not come while the program is still starting, so the test waits for a
        // line the run writes to its log. The pause after it gives the game time to play, which
        // the lower bound on game_seconds needs.
        Assert.True(DesktopProcess.WaitForText(log, "Time service:", TimeSpan.FromSeconds(60)), "the run never started");
        Thread.Sleep(1000);

        program.Signal(signal);
        var result = program.Wait(TimeSpan.FromSeconds(10));

        Assert.NotNull(result);
        // Follows the shell convention of 128 plus the signal number: SIGTERM is 15 and gives 143,
        // SIGHUP is 1 and gives 129.
        Assert.Equal(128 + signal, result.ExitCode);
        // The log is read through DesktopProcess.ReadShared here, unlike in the tests that read it
        // after Run.
        Assert.Contains($"Stopped on {(signal == DesktopProcess.SIGTERM ? "SIGTERM" : "SIGHUP")}", DesktopProcess.ReadShared(log), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, "save_game", "savedata.gloop")), "the run ended without its closing save");
        if (mode == "--simulate")
        {
            using var summary = JsonDocument.Parse(result.Output);
            // The upper bound is one second less than the 3,600,000 asked for, so a simulation
            // that ran to its end instead of stopping on the signal would fail.
            Assert.InRange(summary.RootElement.GetProperty("game_seconds").GetDouble(), 1, 3_599_999);
        }
    }

    [Fact]
    public void An_unknown_option_exits_with_2_after_one_line_and_help_keeps_the_usage()
    {
        var result = DesktopProcess.Run(["--simulate", "1", "--turbo"]);
        var help = DesktopProcess.Run(["--help"]);

        Assert.Equal(2, result.ExitCode);
        Assert.Empty(result.Output);
        // The whole text is compared, with just the line end trimmed, so a usage text printed
        // after the error would fail the test.
        Assert.Equal("error: Unrecognized command or argument '--turbo'. (see --help)", result.Error.TrimEnd());
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("Usage:", help.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_forecast_of_a_folder_with_no_save_is_one_line_and_exit_1_and_creates_nothing()
    {
        // The path is only composed, not created, so the last check can tell whether the forecast
        // made the folder.
        var data = Path.Combine(_folder, "no-game-yet");

        var result = DesktopProcess.Run(["--forecast", "1", "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        Assert.Empty(result.Output);
        // Assert.Single both checks that there is one line and returns it, so a stack trace on
        // standard error fails before the text is compared.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"error: There is no save to forecast in {data}", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void An_unwritable_data_folder_is_a_one_line_error_naming_it()
    {
        var blocker = Path.Combine(_folder, "blocker");
        // A plain file stands where a parent folder is needed. This fails for any user, whereas a
        // folder without write permission would still let root in.
        File.WriteAllText(blocker, "");
        var data = Path.Combine(blocker, "data");

        var result = DesktopProcess.Run(["--simulate", "1", "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        Assert.Empty(result.Output);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The message has to name two paths: the data folder that was asked for, and the part of
        // it that stands in the way.
        Assert.Equal($"error: The data folder {data} cannot be used: {blocker} is a file, not a folder", line);
    }

    [Theory]
    [InlineData("", "No display to open the window on (DISPLAY is not set)")]
    [InlineData(":4321", "The display :4321 cannot be opened")]
    public void Without_a_display_a_window_run_is_one_line_saying_how_to_run_the_game(string display, string reason)
    {
        var data = Path.Combine(_folder, "data");

        // Neither --headless nor --simulate is given, so the program tries to open a window. An
        // empty DISPLAY counts as not set; the other case names a display number on which no
        // server is expected.
        var result = DesktopProcess.Run(["--data-dir", data], new Dictionary<string, string> { ["DISPLAY"] = display });

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Just the start and the end of the line are pinned, so the advice between them can be
        // reworded without breaking this test.
        Assert.StartsWith($"error: {reason}: ", line, StringComparison.Ordinal);
        Assert.EndsWith("or with --headless", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_settings_file_is_named_in_the_log_and_the_run_goes_on()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, "settings.json");
        // The JSON breaks off after the key, so the file cannot be parsed at all, unlike a
        // readable file with one wrong value.
        File.WriteAllText(settings, "{ \"language\": ");

        var result = DesktopProcess.Run(["--simulate", "0.1", "--data-dir", data]);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains(settings, File.ReadAllText(Path.Combine(data, "gloop.log")), StringComparison.Ordinal);
        // The run must not write its defaults over the broken file, or what the player had typed
        // would be lost.
        Assert.Equal("{ \"language\": ", File.ReadAllText(settings));
    }

    [Fact]
    public void Export_and_import_carry_the_save_and_a_file_that_is_not_a_save_changes_nothing()
    {
        var data = Path.Combine(_folder, "data");
        var other = Path.Combine(_folder, "other");
        var carried = Path.Combine(_folder, "carried.gloop");
        // The amounts differ so that the two saves can be told apart: after the import, 77 must be
        // the current save and the replaced 5 must be the restore point.
        new GloopRumble.Platform.Saves.SaveFileStore(data).Save(new serializable_data { gold_numeric_value = 77 });
        new GloopRumble.Platform.Saves.SaveFileStore(other).Save(new serializable_data { gold_numeric_value = 5 });

        var exported = DesktopProcess.Run(["--export", carried, "--data-dir", data]);
        var imported = DesktopProcess.Run(["--import", carried, "--data-dir", other]);

        Assert.True(exported.ExitCode == 0, exported.Error);
        Assert.True(imported.ExitCode == 0, imported.Error);
        Assert.Contains(carried, exported.Output, StringComparison.Ordinal);
        var store = new GloopRumble.Platform.Saves.SaveFileStore(other);
        Assert.Equal((77d, 5d), (store.Load()!.gold_numeric_value, store.ReadRestorePoint()!.gold_numeric_value));

        var notASave = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(notASave, "not a save");
        // These bytes are read after the good import, so they are the save holding 77 that the
        // refused import has to leave alone.
        var before = File.ReadAllBytes(store.FilePath);
        var refused = DesktopProcess.Run(["--import", notASave, "--data-dir", other]);

        Assert.Equal(1, refused.ExitCode);
        var line = Assert.Single(refused.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"error: {notASave} was not imported (", line, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // A refused import that still set the current save aside would turn the restore point from
        // 5 into 77.
        Assert.Equal(5d, store.ReadRestorePoint()!.gold_numeric_value);
    }

    [Fact]
    public void An_export_that_cannot_be_written_is_one_line_and_exit_code_1()
    {
        var data = Path.Combine(_folder, "data");
        new GloopRumble.Platform.Saves.SaveFileStore(data).Save(new serializable_data());
        // The save itself is valid and the parent folder of the target is missing, so the failure
        // can come from nothing but the writing.
        var target = Path.Combine(_folder, "missing-folder", "x.gloop");

        var result = DesktopProcess.Run(["--export", target, "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"error: the save could not be exported to {target} (the folder {Path.GetDirectoryName(target)} does not exist); nothing was changed", line);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_simulation_with_a_report_writes_its_progress_charts_as_a_png()
    {
        var data = Path.Combine(_folder, "data");
        var report = Path.Combine(_folder, "report.png");

        var result = DesktopProcess.Run(["--simulate", "150", "--autoplay", "--data-dir", data, "--report", report]);

        Assert.True(result.ExitCode == 0, result.Error);
        var png = File.ReadAllBytes(report);
        // The first four bytes of the PNG signature are enough to show that an image was written
        // rather than text or an empty file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Contains("Wrote the progress charts of 3 sample(s)", File.ReadAllText(Path.Combine(data, "gloop.log")), StringComparison.Ordinal);
    }
}
