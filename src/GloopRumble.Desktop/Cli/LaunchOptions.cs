using GloopRumble.Engine;

namespace GloopRumble.Desktop.Cli;

/// <summary>What the command line asked for. Unset values fall back to settings.json, then to defaults.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 60;

    public string? DataDir { get; init; }

    /// <summary>Where to write the picture after <see cref="Frames"/> frames; null for an ordinary window.</summary>
    public string? ScreenshotFile { get; init; }

    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Where to write the contact sheet of every sprite; null when no gallery is asked for.</summary>
    public string? GalleryFile { get; init; }

    /// <summary>Whether the contact sheet is drawn in grey, to check that no meaning rests on colour alone.</summary>
    public bool GalleryInGrey { get; init; }

    public bool Headless { get; init; }

    /// <summary>Game seconds to play before printing the summary; null runs until asked to stop.</summary>
    public double? SimulateSeconds { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>With --simulate: the pilot spends the gold as a thrifty player would, through the real buttons.</summary>
    public bool Spend { get; init; }

    /// <summary>Where a headless run's simulated clock starts (UTC); null for its fixed default.</summary>
    public DateTime? StartTime { get; init; }

    public int? Seed { get; init; }

    /// <summary>"english" or "spanish".</summary>
    public string? Language { get; init; }

    /// <summary>The window of the window table to open before the screenshot; null for none.</summary>
    public string? OpenWindow { get; init; }

    /// <summary>With --simulate: where to write the PNG of the run's progress charts; null for none.</summary>
    public string? ReportFile { get; init; }

    /// <summary>Hours of play to forecast for the save of the data folder; null when no forecast is asked for.</summary>
    public double? ForecastHours { get; init; }

    /// <summary>Where to write a copy of the save; null when none is asked for.</summary>
    public string? ExportFile { get; init; }

    /// <summary>The save file to take in as the save; null when none is asked for.</summary>
    public string? ImportFile { get; init; }

    /// <summary>An export or import touches the save alone: no window, no game.</summary>
    public bool TransfersSave => ExportFile is not null || ImportFile is not null;

    /// <summary>Every log line on the terminal, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The least level of the log lines the terminal shows.</summary>
    public LogLevel TerminalFrom => Verbose ? LogLevel.Info : LogLevel.Warning;

    /// <summary>With a screenshot: an advert shows from the first frame, loaded at once, so its panel is in the picture.</summary>
    public bool ShowAdvert { get; init; }

    /// <summary>A simulation needs no window: it always runs headless.</summary>
    public bool RunsHeadless => Headless || SimulateSeconds is not null;

    /// <summary>
    /// A simulation plays on the folder --data-dir names, and otherwise on a fresh one of its own:
    /// never on the player's save (not even through GLOOP_DATA_DIR, which a player may have set).
    /// </summary>
    public bool UsesTemporaryDataFolder => SimulateSeconds is not null && DataDir is null;
}
