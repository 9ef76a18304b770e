/*
 * Plays the Progress window's forecast in a running headless game and checks what the window shows
 * of it. The tests open the window, press a length button and then run frames until the forecast,
 * which works on its own thread, has got far enough. One test compares the finished result with a
 * forecast played directly from the same record; the other follows a run through closing and
 * reopening the window.
 */
using GloopRumble.Core;
using GloopRumble.History;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.Simulation;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.History;

/// <summary>The Progress window's forecast: the same game as the forecast itself, shown as it grows, stopped as the window closes.</summary>
public sealed class ForecastViewTests
{
    private const string Window = "window_manager/progress_window";
    private const string Panel = Window + "/" + ForecastPanel.Name;

    private static CombatGame Game(GameServices services) => new(new serializable_data
    {
        current_stage = 4,
        gold_numeric_value = 5000,
        last_date = "2026-06-01-10-00-00",
    }, services: services);

    private static ForecastView ViewOf(CombatGame game) => game.Scene.Require(Panel).RequireComponent<ForecastView>();

    // The forecast plays on its own thread in real time; the game's frames go on meanwhile.
    private static void RunUntil(CombatGame game, Func<bool> done, string what)
    {
        // The limit is in real time because the forecast's speed does not depend on the game's
        // frames. The short sleep leaves the processor to its thread between frames, and the last
        // frame after the loop lets the window draw the state that ended the wait.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"waited too long for {what}");
            game.Host.RunFrames(1);
            Thread.Sleep(2);
        }
        game.Host.RunFrames(1);
    }

    [Fact]
    public void The_window_shows_the_forecast_of_the_game_as_it_stands_and_its_hours_as_dots()
    {
        var services = GameServices.Offline();
        using var game = Game(services);
        // 65 seconds pass one full minute, so the history has a sample to draw as a column beside
        // the forecast's dots.
        game.Host.RunSeconds(65);
        var save = Path.Combine(game.Host.App.DataFolder, SaveFileStore.FolderName, SaveFileStore.FileName);

        game.Host.Press(Hud.ProgressButtonName);
        game.Host.Press(Panel + "/length_1");
        // Read once the forecast has been started and again at the end of the test: playing ahead
        // must leave the live save byte for byte as it was.
        var saved = File.ReadAllBytes(save);
        var view = ViewOf(game);
        RunUntil(game, () => view.Run!.Latest.IsDone, "the forecast of an hour");

        var shown = view.Run!.Latest.Summary!;
        // Plays the same 3600 seconds without the window, from the live record and with the view's
        // seed, so both summaries must agree.
        var alone = Forecast.Play(ForecastSave.OfLiveGame(game.Record, services.Files, game.Host.App.DataFolder, services.Settings, DateTime.UnixEpoch),
            3600, ForecastView.Seed, game.Host.App.Version, "english", TestContext.Current.CancellationToken).Summary;
        // The time a run took on the clock differs between runs, so it is zeroed. The list is
        // emptied on both sides because record equality does not compare a list's elements; the
        // next line compares them.
        Assert.Equal(alone with { WallSeconds = 0, FurthestStageByHour = [] }, shown with { WallSeconds = 0, FurthestStageByHour = [] });
        Assert.Equal(alone.FurthestStageByHour, shown.FurthestStageByHour);
        // total_rebirths rises by two for a finished rebirth, so half of it is what the game had
        // already done. The window counts only the rebirths the forecast adds.
        var rebirths = shown.Rebirths - (int)(game.Record.total_rebirths / 2);
        Assert.Equal(rebirths == 1
                ? $"In 1 h: stage {shown.Stage}, 1 rebirth, {NumberText.ShortScale(shown.Gold)} gold"
                : $"In 1 h: stage {shown.Stage}, {rebirths} rebirths, {NumberText.ShortScale(shown.Gold)} gold",
            game.Host.LabelText(Panel + "/words"));
        var dots = Enumerable.Range(0, ProgressWindow.ColumnCount).Count(i => game.Scene.Require($"{Window}/stage_chart/plot/dot_{i}").ActiveSelf);
        var columns = Enumerable.Range(0, ProgressWindow.ColumnCount).Count(i => game.Scene.Require($"{Window}/stage_chart/plot/column_{i}").ActiveSelf);
        // A minute of history and an hour of forecast: the dotted line is most of the chart.
        Assert.InRange(dots, 50, 60);
        Assert.InRange(columns, 1, 3);
        var enemyGold = game.Scene.Require("world_monitor").RequireComponent<world_script>().gold_enemy_formula(game.Record);
        // The report takes minutes: 8 h is 480.
        Assert.Equal($"after 8 h: {NumberText.ShortScale(new AwayReport(480, enemyGold).Reward)}", game.Host.LabelText(Panel + "/away_8"));
        Assert.Equal(saved, File.ReadAllBytes(save));
    }

    [Fact]
    public void Closing_the_window_stops_the_forecast_at_once_and_opening_it_again_plays_the_game_anew()
    {
        using var game = Game(GameServices.Offline());
        game.Host.Press(Hud.ProgressButtonName);
        game.Host.Press(Panel + "/length_24");
        var view = ViewOf(game);
        // Kept because the view gets another run on reopening, and this one is examined after
        // that.
        var first = view.Run!;
        RunUntil(game, () => first.Latest.Samples.Count > 0, "the first minute of the forecast");
        Assert.StartsWith("Playing the next 24 h… ", game.Host.LabelText(Panel + "/words"), StringComparison.Ordinal);

        game.Host.Press(Window + "/close_button");
        RunUntil(game, () => first.Ended, "the forecast to stop");
        game.Record.gold_numeric_value += 1e6;
        game.Host.Press(Hud.ProgressButtonName);

        // The run ended without being done, which shows that closing cut it short instead of
        // waiting for its 24 hours.
        Assert.False(first.Latest.IsDone);
        Assert.NotSame(first, view.Run);
        // No length is pressed after reopening: the view remembers the 24 hours and starts a new
        // run by itself.
        Assert.Equal(24, view.Run!.Hours);
        // Closing stops the second forecast as well, so it does not play on after the test.
        game.Host.Press(Window + "/close_button");
    }
}
