using System.Reflection;
using GloopRumble.Platform.Adverts;
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Platform.Settings;
using GloopRumble.SceneTree;

namespace GloopRumble.Desktop.Hosting;

/// <summary>Everything a mode needs to start the game: the choices made, the data folder and the log.</summary>
internal sealed record RunContext(LaunchOptions Options, GameOptions Game, string DataFolder, Log Log, int Seed)
{
    public static string Version { get; } =
        typeof(RunContext).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    /// <summary>How the simulated adverts of a window run behave (settings.json's "adverts").</summary>
    public AdvertSettings Adverts { get; init; } = AdvertSettings.Default;

    /// <summary>The stop signals: a run ends at its next frame once one has come.</summary>
    public StopSignal Stop { get; init; } = new();

    /// <summary>The settings store the game reads and changes: settings.json, read once for the whole run.</summary>
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();

    /// <summary>The keys and gamepad buttons of each control (settings.json's "keys").</summary>
    public ControlBindings Controls { get; init; } = ControlBindings.Default;

    /// <summary>Command-line options win over settings.json, which wins over the game's defaults.</summary>
    public static RunContext From(LaunchOptions options, DesktopSettings settings, string dataFolder, Log log)
    {
        var defaults = new GameOptions();
        var game = defaults with
        {
            Autoplay = options.Autoplay,
            Language = options.Language ?? settings.Language ?? defaults.Language,
            TimeServer = settings.TimeServer,
        };
        // An advert asked for on the command line is shown at once, with no wait for it to load.
        var adverts = options.ShowAdvert ? settings.Adverts with { LoadingSeconds = 0 } : settings.Adverts;
        return new RunContext(options, game, dataFolder, log, options.Seed ?? TimeSeed()) { Adverts = adverts, Controls = settings.Controls };
    }

    /// <summary>The services one run of the game shares across scene reloads.</summary>
    public SceneServices CreateServices(AudioOutput audio) =>
        new(new App(DataFolder, Version), Log, new RandomSource(Seed), new PointerInput(), audio, new KeyboardInput());

    /// <summary>The game's scene host, playing against the outside world the desktop gives it.</summary>
    public SceneHost CreateHost(SceneServices services, DesktopServices outside) =>
        new(services, new GameScene(Game with { TimeServer = outside.TimeServer }, outside.Game).Build);

    /// <summary>A seed for a run that was given none.</summary>
    public static int TimeSeed()
    {
        var ticks = DateTime.UtcNow.Ticks;
        return (int)(ticks ^ (ticks >> 32)) & int.MaxValue;
    }
}
