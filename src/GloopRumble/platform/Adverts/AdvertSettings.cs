using System.Globalization;
using System.Text.Json;

namespace GloopRumble.Platform.Adverts;

/// <summary>How the simulated advert service behaves: settings.json's "adverts" object, or a headless run's instant adverts.</summary>
public sealed record AdvertSettings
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

    /// <summary>The longest advert the setting allows.</summary>
    public const double MaxSeconds = 600;

    /// <summary>
    /// settings.json's "adverts": <c>{ "seconds": 5, "outcome": "finish" }</c>, both optional; the outcome
    /// one of finish, skip, fail, error. A value that makes no sense is said in the log and its default kept.
    /// </summary>
    public static AdvertSettings Read(JsonElement root, string path, Engine.Log log)
    {
        if (!root.TryGetProperty("adverts", out var value))
        {
            return Default;
        }
        if (value.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Settings file {path}: \"adverts\" must be an object such as {{ \"seconds\": 5, \"outcome\": \"finish\" }}, not {LogText.Json(value)}; using the default adverts");
            return Default;
        }
        var settings = Default;
        if (value.TryGetProperty("seconds", out var seconds))
        {
            if (seconds.ValueKind == JsonValueKind.Number && seconds.GetDouble() is >= 0 and <= MaxSeconds and var length)
            {
                settings = settings with { Seconds = length };
            }
            else
            {
                log.Warning($"Settings file {path}: \"adverts\".\"seconds\" must be a number from 0 to {MaxSeconds}, not {LogText.Json(seconds)}; adverts last {Default.Seconds} s");
            }
        }
        if (value.TryGetProperty("outcome", out var outcome))
        {
            if (outcome.ValueKind == JsonValueKind.String
                && outcome.GetString()?.Trim() is { } name
                && Enum.TryParse<AdvertOutcome>(name, ignoreCase: true, out var forced)
                && forced.ToString().Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                settings = settings with { Outcome = forced };
            }
            else
            {
                log.Warning($"Settings file {path}: \"adverts\".\"outcome\" must be one of finish, skip, fail, error, not {LogText.Json(outcome)}; adverts play out as watched");
            }
        }
        return settings;
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{LoadingSeconds:0.##} s to load, {Seconds:0.##} s to watch, outcome {Outcome.ToString().ToLowerInvariant()}");
}
