using GloopRumble.Engine;
using GloopRumble.Platform.Adverts;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Platform.Time;

namespace GloopRumble.Platform;

/// <summary>
/// The outside world of a game that nobody watches (a headless run, a forecast): a time server and
/// machine clock that run with game time, and adverts that load and finish at once, so that a seeded
/// run repeats exactly. The host moves it on after every frame, on the thread that plays the game.
/// </summary>
public sealed class SimulatedServices
{
    public SimulatedServices(SimulatedTimeSource clock, Log log)
    {
        Clock = clock;
        Adverts = new SimulatedAdvertService(AdvertSettings.Instant, log);
    }

    public SimulatedTimeSource Clock { get; }

    public SimulatedAdvertService Adverts { get; }

    /// <summary>The game's services on this clock and these adverts, with the given settings, files and history.</summary>
    public GameServices For(ISettingsStore settings, ISaveFileSystem files, ProgressHistory? history = null) => new()
    {
        Time = Clock,
        MachineClock = Clock,
        Adverts = Adverts,
        Settings = settings,
        Files = files,
        History = history ?? new ProgressHistory(),
    };

    /// <summary>Called after every frame, with the game time the frame lasted.</summary>
    public void Advance(double seconds)
    {
        Clock.Advance(seconds);
        Adverts.Advance(seconds);
    }
}
