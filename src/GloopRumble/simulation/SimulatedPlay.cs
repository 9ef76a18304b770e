using GloopRumble.Engine;

namespace GloopRumble.Simulation;

/// <summary>
/// Frame by frame, a game that plays by itself: before each frame the pilot presses what it would
/// press, the frame runs exactly 1/60 s, the outside world moves on by as much, and the watch notes
/// where the run stands. The headless simulation and the forecast both play through this one loop,
/// which is why they give the same answer for the same save, seed and clock.
/// </summary>
public sealed class SimulatedPlay
{
    private readonly SceneHost _host;
    private readonly Action<double> _advanceOutside;
    private readonly SimulationPilot _pilot;
    private readonly SpendingPilot? _spender;

    /// <param name="host">The game, built and loaded.</param>
    /// <param name="advanceOutside">Moves the outside world (the clock, the adverts) on by a frame's time.</param>
    /// <param name="spend">Whether the pilot plays the whole game, spending as it goes, or only closes what opens by itself.</param>
    public SimulatedPlay(SceneHost host, Action<double> advanceOutside, bool spend)
    {
        _host = host;
        _advanceOutside = advanceOutside;
        _spender = spend ? new SpendingPilot() : null;
        _pilot = new SimulationPilot(_spender);
    }

    /// <summary>Where the run has got, over every reload.</summary>
    public RunWatch Watch { get; } = new(HeadlessHost.FramesPerSecond);

    /// <summary>Frames played so far.</summary>
    public long Played { get; private set; }

    public Scene Scene => _host.Scene;

    public void PlayFrame()
    {
        _pilot.BeforeFrame(_host.Scene);
        _host.RunFrame(HeadlessHost.FrameSeconds);
        _advanceOutside(HeadlessHost.FrameSeconds);
        Watch.AfterFrame(_host.Scene);
        Played++;
    }

    /// <summary>The run ends as a player leaves the game: it goes to the background, which saves.</summary>
    public void End() => _host.Pause(true);

    public SimulationSummary Summary(double wallSeconds) => SimulationSummary.Of(_host.Scene, Watch, wallSeconds, _spender?.Tally);
}
