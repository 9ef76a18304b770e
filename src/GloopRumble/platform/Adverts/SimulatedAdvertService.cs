using GloopRumble.Engine;

namespace GloopRumble.Platform.Adverts;

/// <summary>
/// The advert service of the desktop program and of every simulated run: no network, no real adverts, the same events a
/// rewarded-video service raises. Once initialised it loads (<see cref="AdvertSettings.LoadingSeconds"/>),
/// reports ready, and on a show plays an "advert" of <see cref="AdvertSettings.Seconds"/> that the
/// player may skip, then loads the next one. It lives for the whole run, across scene reloads.
/// <para>
/// Nothing happens on the caller's stack: <see cref="Show"/> and <see cref="Skip"/> only ask, and
/// every event is raised from <see cref="Advance"/>, which the host calls on the main thread once a
/// frame, with the time that frame lasted. A listener that throws is logged and the others still hear.
/// </para>
/// </summary>
public sealed class SimulatedAdvertService : IAdvertService
{
    private readonly List<IAdvertListener> _listeners = [];
    private readonly AdvertSettings _settings;
    private readonly Log _log;
    private State _state = State.Uninitialized;
    private double _stateSeconds;
    private string _placement = "";
    private bool _skipAsked;
    private string? _showRefused;

    public SimulatedAdvertService(AdvertSettings settings, Log log)
    {
        _settings = settings;
        _log = log;
    }

    private enum State
    {
        Uninitialized,
        Loading,
        Ready,
        Starting,
        Showing,
        Broken,
    }

    /// <summary>Whether an advert is on screen: the desktop draws its panel over the game and keeps the pointer from the game.</summary>
    public bool IsShowing => _state is State.Starting or State.Showing;

    /// <summary>Whole seconds left of the advert on screen, rounded up, as its panel shows them.</summary>
    public int SecondsLeft => IsShowing ? (int)Math.Ceiling(Math.Max(0, _settings.Seconds - _stateSeconds)) : 0;

    /// <summary>How much of the advert on screen has played, from 0 to 1, as its panel's bar shows it.</summary>
    public double Played => _state == State.Showing && _settings.Seconds > 0 ? Math.Clamp(_stateSeconds / _settings.Seconds, 0, 1) : 0;

    public void Initialize(string gameId, bool testMode)
    {
        if (_state == State.Uninitialized)
        {
            _log.Info($"Advert service: simulated adverts for game \"{gameId}\"{(testMode ? " in test mode" : "")}, {_settings.Describe()}");
            Enter(State.Loading);
        }
    }

    public void AddListener(IAdvertListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(IAdvertListener listener) => _listeners.Remove(listener);

    public bool IsReady(string placementId) => _state == State.Ready;

    public void Show(string placementId)
    {
        if (IsShowing)
        {
            return;
        }
        if (_state != State.Ready)
        {
            // Reported at the next frame, as every other event.
            _showRefused = placementId;
            return;
        }
        _placement = placementId;
        _skipAsked = false;
        Enter(State.Starting);
    }

    /// <summary>The player's press on the panel's Skip control.</summary>
    public void Skip()
    {
        if (IsShowing)
        {
            _skipAsked = true;
        }
    }

    /// <summary>Moves the service on by the time a frame lasted and raises what became due.</summary>
    public void Advance(double seconds)
    {
        _stateSeconds += seconds;
        if (_showRefused is { } refused)
        {
            _showRefused = null;
            if (_state == State.Broken)
            {
                Raise(l => l.OnAdvertError("the advert could not be loaded"));
            }
            else
            {
                Raise(l => l.OnAdvertFinished(refused, ShowResult.Failed));
            }
        }
        // Zero-length loading and adverts pass several states in one frame.
        while (Step())
        {
        }
    }

    private bool Step()
    {
        switch (_state)
        {
            case State.Loading when _stateSeconds >= _settings.LoadingSeconds:
                if (_settings.Outcome == AdvertOutcome.Error)
                {
                    Enter(State.Broken);
                    Raise(l => l.OnAdvertError("the advert could not be loaded"));
                    return false;
                }
                Enter(State.Ready);
                Raise(l => l.OnAdvertReady(AdvertSettings.Placement));
                return true;
            case State.Starting:
                Enter(State.Showing);
                Raise(l => l.OnAdvertStarted(_placement));
                return true;
            case State.Showing when _skipAsked || _stateSeconds >= _settings.Seconds:
                var result = _skipAsked ? ShowResult.Skipped : _settings.Outcome switch
                {
                    AdvertOutcome.Skip => ShowResult.Skipped,
                    AdvertOutcome.Fail => ShowResult.Failed,
                    _ => ShowResult.Finished,
                };
                Enter(State.Loading);
                Raise(l => l.OnAdvertFinished(_placement, result));
                return true;
            default:
                return false;
        }
    }

    private void Enter(State state)
    {
        _state = state;
        _stateSeconds = 0;
    }

    private void Raise(Action<IAdvertListener> report)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                report(listener);
            }
            catch (Exception exception)
            {
                _log.Error($"Advert listener {listener.GetType().Name} failed: {exception}");
            }
        }
    }
}
