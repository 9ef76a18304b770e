using System.Text.Json;
using GloopRumble.Platform;
using GloopRumble.TimeServer;

namespace GloopRumble.Desktop.Services;

/// <summary>settings.json's "time_server": an absolute http or https URL whose path ends with the time route.</summary>
internal static class TimeServerSetting
{
    public const string Key = "time_server";

    /// <summary>The address set, or null when none is, or the one set is not usable (said in the log).</summary>
    public static Uri? Read(JsonElement root, string path, Engine.Log log)
    {
        if (!root.TryGetProperty(Key, out var value))
        {
            return null;
        }
        if (value.ValueKind == JsonValueKind.String && Parse(value.GetString()) is { } address)
        {
            return address;
        }
        log.Warning($"Settings file {path}: \"{Key}\" must be an absolute http or https URL whose path ends with {TimeService.Route}, "
            + $"not {LogText.Json(value)}; the game uses its own embedded time service");
        return null;
    }

    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.AbsolutePath.EndsWith(TimeService.Route, StringComparison.Ordinal)
            ? address
            : null;
}
