using GloopRumble.Platform.History;

namespace GloopRumble.Simulation;

/// <summary>
/// A forecast played on a thread of its own, below the game's priority, for a window to watch as it
/// grows: the thread publishes a <see cref="ForecastSnapshot"/> at every game minute it plays and at
/// every hundredth of its length, and the watcher reads the latest one whenever it likes. A cancel
/// (closing the window, or the scene going) stops the thread within a frame of the forecast's game.
/// </summary>
public sealed class ForecastRun : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private ForecastSnapshot _latest;
    private volatile bool _ended;

    private ForecastRun(double hours)
    {
        Hours = hours;
        _latest = new ForecastSnapshot(0, [], null);
    }

    /// <summary>The length asked for.</summary>
    public double Hours { get; }

    /// <summary>What the forecast has played so far; its <see cref="ForecastSnapshot.Summary"/> once it is done.</summary>
    public ForecastSnapshot Latest => Volatile.Read(ref _latest);

    /// <summary>Whether its thread has ended: the forecast is done, cancelled or failed, and uses no more time.</summary>
    public bool Ended => _ended;

    /// <summary>Starts playing <paramref name="hours"/> of <paramref name="save"/> at once, on a new background thread.</summary>
    public static ForecastRun Start(ForecastSave save, double hours, int seed, string version, string language)
    {
        var run = new ForecastRun(hours);
        var thread = new Thread(() => run.Play(save, seed, version, language))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Forecast",
        };
        thread.Start();
        return run;
    }

    /// <summary>Stops the forecast within a frame; what it published last stays readable.</summary>
    public void Cancel()
    {
        if (!_cancel.IsCancellationRequested)
        {
            _cancel.Cancel();
        }
    }

    public void Dispose() => Cancel();

    private void Play(ForecastSave save, int seed, string version, string language)
    {
        var token = _cancel.Token;
        try
        {
            var publishedAt = double.NaN;
            var step = 0L;
            var result = Forecast.Play(save, Hours * 3600, seed, version, language, token, forecast =>
            {
                step = step == 0 ? Math.Max(1, forecast.Frames / 100) : step;
                if (forecast.LatestSampleSeconds != publishedAt || forecast.Play.Played % step == 0)
                {
                    publishedAt = forecast.LatestSampleSeconds;
                    Publish(new ForecastSnapshot(forecast.Done, forecast.NewSamples(), null));
                }
            });
            Publish(result.Complete || token.IsCancellationRequested
                ? new ForecastSnapshot(result.Complete ? 1 : Latest.Done, result.Samples, result.Complete ? result.Summary : null)
                : new ForecastSnapshot(Latest.Done, result.Samples, null, "the forecast's game quit before the end of its hours"));
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            // The game beside it goes on: the watcher says that the forecast failed, and why.
            Publish(Latest with { Failure = exception.ToString() });
        }
        finally
        {
            _ended = true;
        }
    }

    private void Publish(ForecastSnapshot snapshot) => Volatile.Write(ref _latest, snapshot);
}

/// <summary>
/// A forecast as far as it has got: the share of its length played, the progress samples it has added
/// to the history (a game minute apart), and, once it has played all of it, the simulation's summary;
/// or what stopped it, when it failed.
/// </summary>
public sealed record ForecastSnapshot(double Done, IReadOnlyList<ProgressSample> Samples, SimulationSummary? Summary, string? Failure = null)
{
    public bool IsDone => Summary is not null;
}
