using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Time;
using GloopRumble.SceneTree;

namespace GloopRumble.Simulation;

/// <summary>
/// Where the gloop will be after so much more play: the game itself, played on a copy of a save by
/// the simulated player (it spends, collects, summons and is reborn as <see cref="PlayerRules"/> say)
/// with auto-play on. It is a scene of its own, built in the calling thread, with its own services,
/// random source, clock, adverts, log and files, all simulated and held in memory: it shares nothing
/// with a game running beside it but the art catalogues, which nobody changes. Its clock starts at
/// the save's last date, so the away reward pays nothing inside it.
/// </summary>
public static class Forecast
{
    public const int ShortestHours = 1;
    public const int LongestHours = 168;

    /// <summary>
    /// Plays <paramref name="seconds"/> of game time on a copy of <paramref name="save"/>. A cancel stops
    /// it within a frame; the result then says how far it got.
    /// </summary>
    /// <param name="version">The game's version, as the running game's own scene has it.</param>
    /// <param name="language">The language the texts are in ("english" or "spanish").</param>
    /// <param name="afterFrame">Called after every frame, on the forecast's thread.</param>
    /// <param name="log">Where the forecast's own game logs; nowhere when null.</param>
    /// <param name="wall">The real clock that times the forecast for its summary; with none, the summary says 0 s.</param>
    public static ForecastResult Play(ForecastSave save, double seconds, int seed, string version, string language,
        CancellationToken cancel = default, Action<ForecastPlay>? afterFrame = null, Log? log = null, TimeProvider? wall = null)
    {
        ArgumentNullException.ThrowIfNull(save);
        log ??= Log.Silent;
        var outside = new SimulatedServices(new SimulatedTimeSource(save.Start), log);
        var history = new ProgressHistory();
        var services = new SceneServices(new App(ForecastSave.DataFolder, version), log, new RandomSource(seed), new PointerInput(), new AudioOutput());
        var options = new GameOptions { Autoplay = true, Language = language, TimeServer = SimulatedTimeSource.Address };
        var game = new GameScene(options, outside.For(save.NewSettings(), save.NewFileSystem(), history));
        var started = wall?.GetTimestamp() ?? 0;
        var host = new SceneHost(services, game.Build);
        var play = new SimulatedPlay(host, outside.Advance, spend: true);
        var watched = new ForecastPlay(play, history, HeadlessHost.FramesFor(seconds));
        while (play.Played < watched.Frames && !cancel.IsCancellationRequested && !services.App.QuitRequested)
        {
            play.PlayFrame();
            watched.AfterFrame();
            afterFrame?.Invoke(watched);
        }
        play.End();
        return new ForecastResult(play.Summary(wall?.GetElapsedTime(started).TotalSeconds ?? 0), watched.NewSamples(), play.Played >= watched.Frames);
    }
}

/// <summary>A forecast under way, as its <c>afterFrame</c> sees it.</summary>
public sealed class ForecastPlay
{
    private readonly ProgressHistory _history;
    private double? _before;

    internal ForecastPlay(SimulatedPlay play, ProgressHistory history, long frames)
    {
        Play = play;
        _history = history;
        Frames = frames;
    }

    public SimulatedPlay Play { get; }

    /// <summary>The frames the forecast plays in all.</summary>
    public long Frames { get; }

    /// <summary>How much of it is played, from 0 to 1.</summary>
    public double Done => Frames == 0 ? 1 : Math.Min(1, Play.Played / (double)Frames);

    /// <summary>The play time of the newest sample in the history, the forecast's or the copied one's; 0 with none.</summary>
    public double LatestSampleSeconds => _history.LatestGameSeconds ?? 0;

    /// <summary>The samples the forecast has added to the copied history, a game minute apart, oldest first.</summary>
    public ProgressSample[] NewSamples()
    {
        var samples = _history.Samples;
        var first = samples.Count;
        while (first > 0 && samples[first - 1].GameSeconds > _before)
        {
            first--;
        }
        return [.. samples.Skip(first)];
    }

    // The history is read as the first frame starts: what it held then is the past.
    internal void AfterFrame() => _before ??= _history.LatestGameSeconds ?? -1;
}

/// <summary>What a forecast ended with: the simulation's summary, the samples it added, and whether it played its whole length.</summary>
public sealed record ForecastResult(SimulationSummary Summary, IReadOnlyList<ProgressSample> Samples, bool Complete);
