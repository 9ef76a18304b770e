/*
 * Tests that forecasting from a save gives the same game as simulating it, without touching the
 * player's folder or a game running alongside. Real headless simulations create the saves in a
 * temporary folder, a forecast is loaded from such a folder and played, and the results are
 * compared as summaries, file hashes or raw bytes. The comparisons depend on repeatable play: both
 * routes use the same seed, and runs to be compared must also share their start time and length.
 * Each test has its own temporary root, deleted when it ends.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Modes;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Simulation;

namespace GloopRumble.Tests.Simulation;

/// <summary>
/// The forecast is the game itself on a copy of the save: it answers what a simulation of the copy
/// answers, leaves the player's folder as it was, and shares nothing with a game played beside it.
/// </summary>
public sealed class ForecastTests : IDisposable
{
    /// <summary>
    /// Shared by Simulate and Forecast. Different seeds would let the two games diverge and make
    /// their results incomparable.
    /// </summary>
    private const int Seed = 5;
    private static readonly DateTime FirstStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly string _root = Directory.CreateTempSubdirectory("gloop-forecast-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A save some minutes into a game, as a simulation leaves it.
    private string PlayedSave(string name, double seconds = 240)
    {
        var folder = Path.Combine(_root, name);
        Simulate(folder, seconds, FirstStart);
        return folder;
    }

    /// <summary>
    /// Plays in the given folder and leaves its save there: an empty folder starts a new game,
    /// while one holding a save continues it. The returned text is the run's summary line. A folder
    /// that cannot be prepared or a nonzero exit code fails the test at once.
    /// </summary>
    private static string Simulate(string folder, double seconds, DateTime start)
    {
        Assert.Null(DataFolder.Prepare(folder));
        var options = new LaunchOptions { DataDir = folder, SimulateSeconds = seconds, Autoplay = true, Spend = true, Seed = Seed, StartTime = start };
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(RunContext.From(options, DesktopSettings.Defaults, folder, Log.Silent), output));
        return output.ToString();
    }

    private static ForecastSave SaveOf(string folder) =>
        ForecastSave.FromFolder(PhysicalSaveFileSystem.Instance, folder, new MemorySettingsStore(), FirstStart, out var problem)
        ?? throw new InvalidOperationException(problem);

    /// <summary>
    /// Without a token of its own, a forecast stops when the test run is cancelled. The callback
    /// runs after each frame, which lets a test cancel at an exact frame. The class is named in
    /// full because this method hides its short name.
    /// </summary>
    private static ForecastResult Forecast(ForecastSave save, double seconds, Action<ForecastPlay>? afterFrame = null, CancellationToken? cancel = null) =>
        GloopRumble.Simulation.Forecast.Play(save, seconds, Seed, RunContext.Version, "english", cancel ?? TestContext.Current.CancellationToken, afterFrame);

    // What a summary says of the game: the wall time, the heap and the folder played on are the machine's.
    private static JsonObject GameOnly(string line)
    {
        var summary = JsonNode.Parse(line)!.AsObject();
        foreach (var key in (ReadOnlySpan<string>)["wall_seconds", "heap_mb_by_hour", "data_dir", "temporary_data_dir"])
        {
            summary.Remove(key);
        }
        return summary;
    }

    /// <summary>
    /// Keyed by relative path, so comparing two results reveals added, removed and renamed files as
    /// well as changed contents.
    /// </summary>
    private static Dictionary<string, string> Hashes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));

    // The suite holds it for ten game minutes; an hour (--forecast 1 against --simulate 3600) holds the same way.
    [Theory]
    [InlineData(600)]
    public void A_forecast_answers_what_a_simulation_of_a_copy_of_the_save_from_its_last_date_answers(double seconds)
    {
        var player = PlayedSave("player");
        var save = SaveOf(player);
        var copy = Path.Combine(_root, "copy");
        // The copy is made before either game plays, so both continue from identical files.
        foreach (var file in Directory.EnumerateFiles(player, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(player, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        var forecast = Forecast(save, seconds);
        // Starts at the date the forecast took from the save. Another start time would make it a
        // different game.
        var simulated = Simulate(copy, seconds, save.Start);

        Assert.True(forecast.Complete);
        // The save was played for 240 seconds from FirstStart. The 200 leaves some slack while
        // still ruling out a start at FirstStart itself.
        Assert.True(save.Start > FirstStart.AddSeconds(200), $"the clock starts at the save's last date, not {save.Start:u}");
        // The heap record and folder passed here only fill fields that GameOnly removes.
        Assert.Equal(GameOnly(simulated).ToJsonString(), GameOnly(HeadlessRun.SummaryLine(forecast.Summary, new HeapByHour(), player, false)).ToJsonString());
        Assert.Equal(0, forecast.Summary.OfflineGold);
        // A sample a game minute, after the ones the copied history held.
        Assert.InRange(forecast.Samples.Count, (int)(seconds / 60) - 1, (int)(seconds / 60) + 1);
        // Game time carries on from the 240 seconds already played and does not restart at zero.
        Assert.True(forecast.Samples[0].GameSeconds > 200);
    }

    [Fact]
    public void Forecasts_finished_and_cancelled_leave_the_player_s_folder_byte_for_byte_as_it_was()
    {
        var player = PlayedSave("player");
        // Hashed before the save is loaded, so the check covers the reading of the folder as well
        // as the forecasts.
        var before = Hashes(player);
        var save = SaveOf(player);

        Forecast(save, 120);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        // Cancels an hour-long forecast after its 600th frame. It must return a partial result of
        // exactly 600 frames, marked incomplete, and not throw.
        var cut = Forecast(save, 3600, forecast => { if (forecast.Play.Played == 600) cancel.Cancel(); }, cancel.Token);
        // Loads the folder again after the cancelled run, to show that it can still be read and
        // played to the end.
        var again = Forecast(SaveOf(player), 120);

        Assert.Equal(before, Hashes(player));
        Assert.False(cut.Complete);
        Assert.Equal(600, cut.Summary.Frames);
        Assert.True(again.Complete);
    }

    [Fact]
    public void A_game_played_beside_a_forecast_saves_the_same_bytes_as_one_played_alone()
    {
        var save = SaveOf(PlayedSave("player"));
        var start = new DateTime(2026, 7, 1, 8, 0, 0, DateTimeKind.Utc);
        var alone = Path.Combine(_root, "alone");
        var beside = Path.Combine(_root, "beside");
        // The reference game. It shares the seed, start and length of the later one, so the
        // forecast running alongside is the only difference between them.
        Simulate(alone, 300, start);

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        using var started = new ManualResetEventSlim();
        // Carries an exception out of the thread, where it would otherwise end the whole test
        // process. It is read only after the join.
        Exception? failed = null;
        var besideForecast = new Thread(() =>
        {
            try
            {
                // Repeats because one forecast may finish before the game does. Cancelling ends
                // both the current forecast and the loop.
                while (!stop.IsCancellationRequested)
                {
                    // Signals from the first completed frame on. Setting the event again in later
                    // frames changes nothing.
                    Forecast(save, 600, _ => started.Set(), stop.Token);
                }
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        besideForecast.Start();
        // The forecast is under way before the game starts, and plays on through all of it.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        Simulate(beside, 300, start);
        // Must be read before the stop is requested. A thread that had already ended would mean
        // that part of the game was played alone.
        var playedThroughout = besideForecast.IsAlive;
        stop.Cancel();
        besideForecast.Join();

        Assert.Null(failed);
        Assert.True(playedThroughout);
        var file = Path.Combine(SaveFileStore.FolderName, SaveFileStore.FileName);
        Assert.Equal(File.ReadAllBytes(Path.Combine(alone, file)), File.ReadAllBytes(Path.Combine(beside, file)));
        Assert.Equal(File.ReadAllText(Path.Combine(alone, SaveFileStore.FolderName, "progress_history.csv")),
            File.ReadAllText(Path.Combine(beside, SaveFileStore.FolderName, "progress_history.csv")));
    }

    [Fact]
    public void A_folder_with_no_save_or_an_unreadable_one_is_one_line_and_no_forecast()
    {
        var empty = Path.Combine(_root, "empty");
        Directory.CreateDirectory(empty);
        var damaged = Path.Combine(_root, "damaged", SaveFileStore.FolderName);
        Directory.CreateDirectory(damaged);
        File.WriteAllText(Path.Combine(damaged, SaveFileStore.FileName), "not a save");

        var none = ForecastSave.FromFolder(PhysicalSaveFileSystem.Instance, empty, new MemorySettingsStore(), FirstStart, out var noSave);
        // The damaged path is the inner save folder, while the loader expects the data folder
        // above it.
        var unreadable = ForecastSave.FromFolder(PhysicalSaveFileSystem.Instance, Path.GetDirectoryName(damaged)!, new MemorySettingsStore(), FirstStart, out var broken);

        Assert.Null(none);
        Assert.Contains("no save", noSave, StringComparison.Ordinal);
        Assert.Null(unreadable);
        Assert.Contains("cannot be read", broken, StringComparison.Ordinal);
        // Each problem is shown as a single line, so neither message may contain a line break.
        Assert.DoesNotContain('\n', noSave + broken);
        // The unreadable save must stay where it is, under its own name and with no backup or
        // other file beside it.
        Assert.Equal(["savedata.gloop"], Directory.GetFiles(damaged).Select(Path.GetFileName));
    }
}
