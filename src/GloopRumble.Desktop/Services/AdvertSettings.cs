using System.Globalization;

namespace GloopRumble.Desktop.Services;

/// <summary>How the simulated advert service behaves: settings.json's "adverts" object, or a headless run's instant adverts.</summary>
internal sealed record AdvertSettings
{
    /// <summary>The one placement the service fills.</summary>
    public const string Placement = "rewardedVideo";

    /// <summary>Adverts as a player sees them: a moment to load, five seconds to watch.</summary>
    public static AdvertSettings Default { get; } = new();

    /// <summary>A run with no one watching: adverts load and finish at once.</summary>
    public static AdvertSettings Instant { get; } = new() { LoadingSeconds = 0, Seconds = 0 };

    public double LoadingSeconds { get; init; } = 1.5;

    /// <summary>How long an advert plays.</summary>
    public double Seconds { get; init; } = 5;

    public AdvertOutcome Outcome { get; init; } = AdvertOutcome.Finish;

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{LoadingSeconds:0.##} s to load, {Seconds:0.##} s to watch, outcome {Outcome.ToString().ToLowerInvariant()}");
}
