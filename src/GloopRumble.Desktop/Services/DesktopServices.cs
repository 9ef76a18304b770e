using GloopRumble.Platform.Adverts;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Platform.Time;

namespace GloopRumble.Desktop.Services;

/// <summary>
/// The outside world the desktop program gives the game, for the whole run: the time service, the
/// simulated advert service, settings.json as the settings store, and the real save files. The
/// window asks the time over HTTP, of the <c>time_server</c> setting or of the embedded service it
/// starts when none is set; a headless run asks a clock that runs with game time, and its adverts
/// finish at once, so a seeded run repeats exactly.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly SimulatedServices? _simulated;
    private readonly EmbeddedTimeService? _embedded;
    private readonly IDisposable? _owned;

    private DesktopServices(GameServices game, Uri timeServer, SimulatedAdvertService adverts, SimulatedServices? simulated, IDisposable? owned)
    {
        Game = game;
        TimeServer = timeServer;
        Adverts = adverts;
        _simulated = simulated;
        _embedded = owned as EmbeddedTimeService;
        _owned = owned;
    }

    public GameServices Game { get; }

    /// <summary>The time server's address for the game.</summary>
    public Uri TimeServer { get; }

    public SimulatedAdvertService Adverts { get; }

    /// <summary>Reserves the embedded time service's port when no time server is set; <see cref="StartBackgroundWork"/> starts it.</summary>
    public static DesktopServices ForWindow(RunContext run)
    {
        ITimeSource time;
        Uri timeServer;
        if (run.Game.TimeServer is { } configured)
        {
            time = new HttpTimeSource();
            timeServer = configured;
            run.Log.Info($"Time service: {timeServer}");
        }
        else
        {
            var embedded = EmbeddedTimeService.Reserve(run.Log);
            time = embedded;
            timeServer = embedded.Address;
            run.Log.Info($"Time service: the embedded one at {timeServer}");
        }
        var adverts = new SimulatedAdvertService(run.Adverts, run.Log);
        return new DesktopServices(Services(run, time, adverts), timeServer, adverts, simulated: null, (IDisposable)time);
    }

    public static DesktopServices ForHeadless(RunContext run)
    {
        var clock = SimulatedClock(run.Options, TimeProvider.System);
        run.Log.Info(run.Options.StartTime is { } start
            ? $"Time service: a simulated clock from {start:yyyy-MM-dd HH:mm:ss} UTC, running with game time"
            : $"Time service: a simulated clock that ends with the run, now; it starts at {clock.Now:yyyy-MM-dd HH:mm:ss} UTC");
        if (run.Adverts != AdvertSettings.Default)
        {
            run.Log.Info($"settings.json's \"adverts\" ({run.Adverts.Describe()}) is for a window; a headless run's adverts load and finish at once");
        }
        var simulated = new SimulatedServices(clock, run.Log);
        // Kills come thousands of times a wall second here: their saves are written once a wall second.
        var game = simulated.For(run.Settings, PhysicalSaveFileSystem.Instance) with { CoalescedSaves = new SaveCoalescing(TimeSpan.FromSeconds(1), TimeProvider.System) };
        return new DesktopServices(game, SimulatedTimeSource.Address, simulated.Adverts, simulated, owned: null);
    }

    /// <summary>
    /// The headless run's clock. From --start-time it is game time alone, so the run repeats exactly;
    /// without one it ends at the real time the run ends (a run of no set length answers the real time), so the
    /// save it leaves behind is one played just now.
    /// </summary>
    public static SimulatedTimeSource SimulatedClock(LaunchOptions options, TimeProvider wall) =>
        options.StartTime is { } start
            ? new SimulatedTimeSource(start)
            : SimulatedTimeSource.EndingWithRun(options.SimulateSeconds ?? 0, wall);

    /// <summary>Starts what waits for the window's set-up frames to pass: the embedded time service.</summary>
    public void StartBackgroundWork() => _embedded?.Launch();

    /// <summary>Called on the main thread after every frame, with the time the frame lasted.</summary>
    public void Advance(double seconds)
    {
        if (_simulated is { } simulated)
        {
            simulated.Advance(seconds);
            return;
        }
        Adverts.Advance(seconds);
    }

    /// <summary>Stops the embedded time service, if one runs, and lets go of the HTTP client.</summary>
    public void Dispose() => _owned?.Dispose();

    private static GameServices Services(RunContext run, ITimeSource time, SimulatedAdvertService adverts) => new()
    {
        Time = time,
        Adverts = adverts,
        Settings = run.Settings,
        Files = PhysicalSaveFileSystem.Instance,
    };
}
