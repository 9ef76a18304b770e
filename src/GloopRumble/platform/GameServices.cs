using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Adverts;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Platform.Time;

namespace GloopRumble.Platform;

/// <summary>
/// The game's outside world: the time service and the machine's clock, the advert service, the
/// settings store and the save files. One set is handed to the scene builder beside the run options and serves every load of the
/// scene, so a service outlives a reload as the player's phone would. The desktop program supplies
/// the real ones; a headless run supplies deterministic stand-ins, and tests their fakes.
/// Components reach them through <see cref="Of"/>.
/// </summary>
public sealed record GameServices
{
    /// <summary>Asks the time server for the current time (one HTTP GET).</summary>
    public required ITimeSource Time { get; init; }

    /// <summary>The machine's own clock: a witness of the time server's answers, never what is paid by.</summary>
    public IMachineClock MachineClock { get; init; } = SystemMachineClock.Instance;

    /// <summary>The rewarded-video advert service.</summary>
    public required IAdvertService Adverts { get; init; }

    /// <summary>The player's settings that the game itself reads and changes.</summary>
    public required ISettingsStore Settings { get; init; }

    /// <summary>The file-system steps under the save store.</summary>
    public required ISaveFileSystem Files { get; init; }

    /// <summary>Where the kill's saves are written at most once in a stretch of wall time (a simulation's); null writes every one at once.</summary>
    public SaveCoalescing? CoalescedSaves { get; init; }

    /// <summary>The progress history beside the save, read once for every load of the scene.</summary>
    public ProgressHistory History { get; init; } = new();

    /// <summary>
    /// A game with nothing outside it: the time service never answers, no advert is ever ready,
    /// settings live in memory for the run, and saves go to the real data folder.
    /// </summary>
    public static GameServices Offline() => new()
    {
        Time = new NoTimeSource(),
        Adverts = new NoAdvertService(),
        Settings = new MemorySettingsStore(),
        Files = PhysicalSaveFileSystem.Instance,
    };

    /// <summary>The services of the scene a component lives in.</summary>
    public static GameServices Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Require(SceneNames.WorldMonitor).RequireComponent<ServiceLink>().Services;
    }
}
