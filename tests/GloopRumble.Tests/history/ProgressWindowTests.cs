/*
 * Lets a headless game play for a few minutes, then checks the samples its history has gathered
 * and the charts drawn from them. The first test follows the samples through a reload and compares
 * memory with the file on disk. The second presses the window's buttons and counts the active
 * column objects, since columns without a value are switched off.
 */
using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.History;

/// <summary>The history recorded as the game plays, and the Progress window that draws it.</summary>
public sealed class ProgressWindowTests
{
    private const string Window = "window_manager/progress_window";

    private static int ShownColumns(Scene scene, string chart) =>
        Enumerable.Range(0, ProgressWindow.ColumnCount).Count(i => scene.Require($"{Window}/{chart}/plot/column_{i}").ActiveSelf);

    [Fact]
    public void A_sample_a_minute_goes_beside_the_save_and_play_time_runs_on_across_a_reload()
    {
        var services = GameServices.Offline();
        using var game = new CombatGame(new serializable_data { current_stage = 7 }, services: services);
        // 125 seconds pass two full minutes and leave five seconds over, so exactly two samples
        // are due.
        game.Host.RunSeconds(125);
        var samples = services.History.Samples;
        Assert.Equal(2, samples.Count);
        Assert.Equal(7, samples[^1].Stage);
        // The tenth of a second either way allows for samples being taken on whole frames.
        Assert.InRange(samples[1].GameSeconds - samples[0].GameSeconds, 59.9, 60.1);

        game.Host.SaveStore().reload_game();
        game.Host.RunSeconds(61);

        Assert.Equal(3, services.History.Samples.Count);
        // The third sample lies just past 180 seconds: play time goes on from before the reload
        // and does not start again at zero.
        Assert.InRange(services.History.Samples[^1].GameSeconds, 180, 181);
        // A separate reader opens the file, so the comparison covers what was really written and
        // not the service's own list.
        var onDisk = new HistoryFile(Path.Combine(game.Host.App.DataFolder, "save_game", HistoryFile.FileName)).Read();
        Assert.Equal(services.History.Samples, onDisk.Samples);
    }

    [Fact]
    public void The_button_opens_the_charts_filled_from_the_history_and_empty_charts_say_so()
    {
        var services = GameServices.Offline();
        using var game = new CombatGame(services: services, emptyStage: true);
        // Just over three minutes give three samples, hence the three columns and the "3 min" at
        // the end of the axis below.
        game.Host.RunSeconds(181);

        game.Host.Press(Hud.ProgressButtonName);

        Assert.True(game.Scene.Require(Window).ActiveSelf);
        // The open window takes the controls away from the game, and closing it has to give them
        // back, as the end of the test checks.
        Assert.False(game.Control.enable_control);
        Assert.Equal(3, ShownColumns(game.Scene, "stage_chart"));
        Assert.False(game.Scene.Require(Window + "/stage_chart/plot/empty").ActiveSelf);
        Assert.Equal("3 min", game.Host.LabelText(Window + "/stage_chart/bottom_right"));
        // No run has ended in a rebirth yet.
        Assert.True(game.Scene.Require(Window + "/souls_chart/plot/empty").ActiveSelf);
        Assert.Equal(EnglishTexts.Table[TextKey.ChartNoRebirth], game.Host.LabelText(Window + "/souls_chart/plot/empty"));
        Assert.Equal(0, ShownColumns(game.Scene, "souls_chart"));

        game.Host.Press(Window + "/close_button");
        Assert.False(game.Scene.Require(Window).ActiveSelf);
        Assert.True(game.Control.enable_control);
    }
}
