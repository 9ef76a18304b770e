using GloopRumble.Desktop.Hosting;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Platform.Time;

namespace GloopRumble.Desktop.Services;

/// <summary>
/// The outside world the desktop program gives the game, for the whole run: the time service, the
/// simulated advert service, settings.json as the settings store, and the real save files. The
/// window plays against the real HTTP time service; a headless run against a clock that runs with
/// game time and adverts that finish at once, so a seeded run repeats exactly.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly SimulatedTimeSource? _clock;
    private readonly IDisposable? _owned;

    private DesktopServices(GameServices game, SimulatedAdvertService adverts, SimulatedTimeSource? clock, IDisposable? owned)
    {
        Game = game;
        Adverts = adverts;
        _clock = clock;
        _owned = owned;
    }

    public GameServices Game { get; }

    public SimulatedAdvertService Adverts { get; }

    public static DesktopServices ForWindow(RunContext run)
    {
        var time = new HttpTimeSource();
        var adverts = new SimulatedAdvertService(AdvertSettings.Default, run.Log);
        return new DesktopServices(Services(run, time, adverts), adverts, clock: null, owned: time);
    }

    public static DesktopServices ForHeadless(RunContext run)
    {
        var clock = new SimulatedTimeSource(SimulatedTimeSource.DefaultStart);
        var adverts = new SimulatedAdvertService(AdvertSettings.Instant, run.Log);
        return new DesktopServices(Services(run, clock, adverts), adverts, clock, owned: null);
    }

    /// <summary>Called on the main thread after every frame, with the time the frame lasted.</summary>
    public void Advance(double seconds)
    {
        _clock?.Advance(seconds);
        Adverts.Advance(seconds);
    }

    public void Dispose() => _owned?.Dispose();

    private static GameServices Services(RunContext run, ITimeSource time, SimulatedAdvertService adverts) => new()
    {
        Time = time,
        Adverts = adverts,
        Settings = new SettingsFile(Path.Combine(run.DataFolder, DesktopSettings.FileName), run.Log),
        Files = PhysicalSaveFileSystem.Instance,
    };
}
