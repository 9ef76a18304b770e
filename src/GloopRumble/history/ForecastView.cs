using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.Ui;
using GloopRumble.Simulation;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.History;

/// <summary>
/// The Progress window's forecast: each time the window opens, the game as it stands now is played
/// for the chosen hours by the simulated player on a thread of its own (<see cref="ForecastRun"/>),
/// and the charts go on into those hours as a dotted line that grows as the forecast plays, with how
/// far it has got; once done, one line says where the game will be. Closing the window stops it at
/// once, and the next opening plays the game as it stands then, so a purchase or a rebirth since is
/// always in it. Beside it, what closing the game now would pay after each length away.
/// </summary>
public sealed class ForecastView : Component
{
    /// <summary>The lengths a player can ask for, in hours.</summary>
    public static readonly IReadOnlyList<int> Lengths = [1, 8, 24];

    /// <summary>The name of the forecast's block in the Progress window, where the window finds this view.</summary>
    public const string ObjectName = "forecast";

    public const int DefaultHours = 8;

    /// <summary>Every forecast of the window plays with the same dice: the same game forecasts the same.</summary>
    public const int Seed = 1;

    // Redrawn at most this often while it grows: the charts are cheap, but not free.
    private const double RedrawSeconds = 0.25;

    /// <summary>Set in the scene: the window's charts, in the order of <see cref="ProgressCharts.All"/>.</summary>
    public ProgressChartView[] Charts = [];

    /// <summary>Set in the scene: the buttons of <see cref="Lengths"/>, in that order.</summary>
    public Button[] LengthButtons = [];

    /// <summary>Set in the scene: the tint of the buttons of the lengths not shown; the one shown keeps its own colour.</summary>
    public Color OtherTint = Color.White;

    /// <summary>Set in the scene: the line that says where the game will be, or how far the forecast has got.</summary>
    public Label Words = null!;

    public Label AwayTitle = null!;

    /// <summary>Set in the scene: what coming back after each of <see cref="Lengths"/> pays.</summary>
    public Label[] Away = [];

    public Label Rules = null!;

    private ForecastRun? _run;
    private ForecastSnapshot? _drawn;
    private ProgressSample[] _history = [];
    private double _drawnAt;
    private int _rebirthsBefore;

    /// <summary>The length of the forecast shown, in hours.</summary>
    public int Hours { get; private set; } = DefaultHours;

    /// <summary>The forecast under way or done, until the window closes.</summary>
    public ForecastRun? Run => _run;

    /// <summary>Plays the game as it stands now for <see cref="Hours"/>, in place of any forecast before.</summary>
    public void Begin()
    {
        Stop();
        var world = Scene.Require(SceneNames.WorldMonitor);
        var record = world.RequireComponent<save_load_game>().progress_data;
        var services = GameServices.Of(Scene);
        _history = [.. world.RequireComponent<ProgressRecorder>().History.Samples];
        _rebirthsBefore = (int)(record.total_rebirths / 2);
        ShowAway(world.RequireComponent<world_script>().gold_enemy_formula(record));
        ShowLengths();
        var save = ForecastSave.OfLiveGame(record, services.Files, Scene.App.DataFolder, services.Settings, services.MachineClock.UtcNow);
        _run = ForecastRun.Start(save, Hours, Seed, Scene.App.Version, language.TextsOf(Scene).Language.ToString());
        Draw(_run.Latest);
    }

    /// <summary>A length button: the forecast is played again for that many hours.</summary>
    public void Choose(int hours)
    {
        Hours = hours;
        Begin();
    }

    /// <summary>Stops the forecast under way, at once; the window shows what it had got to.</summary>
    public void Stop()
    {
        _run?.Cancel();
        _run = null;
    }

    protected override void Update()
    {
        if (_run?.Latest is not { } latest || ReferenceEquals(latest, _drawn))
        {
            return;
        }
        if (!latest.IsDone && latest.Failure is null && Clock.TimeSinceLoad - _drawnAt < RedrawSeconds)
        {
            return;
        }
        Draw(latest);
    }

    protected override void OnDestroy() => Stop();

    private void Draw(ForecastSnapshot forecast)
    {
        _drawn = forecast;
        _drawnAt = Clock.TimeSinceLoad;
        var charts = ProgressCharts.All([.. _history, .. forecast.Samples]);
        var now = _history.Length > 0 ? _history[^1].GameSeconds : 0;
        // The souls chart counts runs: the ones ended before now are history, the rest forecast.
        var runsEnded = ProgressCharts.SoulsPerRebirth(_history).Points.Count;
        for (var i = 0; i < charts.Count; i++)
        {
            Charts[i].Show(charts[i], charts[i].TimeAxis ? now : runsEnded + 0.5);
        }
        Words.Show(WordsFor(forecast));
        if (forecast.Failure is { } failure)
        {
            Log.Warning($"The forecast of the Progress window stopped; the game goes on ({failure.ReplaceLineEndings(" ")})");
        }
    }

    private Caption WordsFor(ForecastSnapshot forecast)
    {
        var hours = NumberText.Plain(Hours);
        if (forecast.Failure is not null)
        {
            return TextKey.ForecastFailed;
        }
        if (forecast.Summary is not { } summary)
        {
            return Caption.Of(TextKey.ForecastPlaying, hours, NumberText.Plain((int)Math.Floor(forecast.Done * 100)));
        }
        var rebirths = summary.Rebirths - _rebirthsBefore;
        var stage = NumberText.Plain(summary.Stage);
        var gold = NumberText.ShortScale(summary.Gold);
        return rebirths == 1
            ? Caption.Of(TextKey.ForecastResultOneRebirth, hours, stage, gold)
            : Caption.Of(TextKey.ForecastResult, hours, stage, NumberText.Plain(rebirths), gold);
    }

    private void ShowAway(double enemyGold)
    {
        for (var i = 0; i < Lengths.Count; i++)
        {
            var report = new AwayReport(Lengths[i] * 60.0, enemyGold);
            Away[i].Show(Caption.Of(TextKey.ForecastAwayAfter, NumberText.Plain(Lengths[i]), NumberText.ShortScale(report.Reward)));
        }
        Rules.Show(Caption.Of(TextKey.ForecastAwayRules, NumberText.Plain(AwayReport.MinimumMinutes), NumberText.Plain(AwayReport.MaximumMinutes / 60)));
    }

    private void ShowLengths()
    {
        for (var i = 0; i < LengthButtons.Length; i++)
        {
            LengthButtons[i].NormalTint = Lengths[i] == Hours ? Color.White : OtherTint;
        }
    }
}
