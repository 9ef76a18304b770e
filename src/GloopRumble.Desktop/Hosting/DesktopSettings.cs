using System.Text.Json;
using GloopRumble.Platform.Adverts;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Services;
using GloopRumble.Platform.Settings;
using GloopRumble.Platform;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// The player's choices kept in settings.json in the data folder, read by the settings store
/// (<see cref="SettingsFile"/>). A file that is missing means the defaults; one that cannot be read,
/// or a value that makes no sense, is named in the log and the default stands in for it. Keys this
/// program does not know are left for whoever reads them.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "settings.json";

    public static readonly IReadOnlyList<string> Languages = ["english", "spanish"];

    public static DesktopSettings Defaults { get; } = new();

    /// <summary>"english" or "spanish"; null leaves the choice to the game.</summary>
    public string? Language { get; init; }

    /// <summary>The time server to ask; null for the embedded one.</summary>
    public Uri? TimeServer { get; init; }

    /// <summary>How the simulated adverts of a window run behave.</summary>
    public AdvertSettings Adverts { get; init; } = AdvertSettings.Default;

    /// <summary>The keys and gamepad buttons of each control.</summary>
    public ControlBindings Controls { get; init; } = ControlBindings.Default;

    /// <summary>
    /// The program's own settings, from the file as the settings store read it: one read, one verdict.
    /// A file the store could not accept (it has said why) gives the defaults.
    /// </summary>
    public static DesktopSettings Load(SettingsFile file, Engine.Log log)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!file.Accepted)
        {
            return Defaults;
        }
        var (root, path) = (file.Document, file.FilePath);
        return new DesktopSettings
        {
            Language = ReadLanguage(root, path, log),
            TimeServer = TimeServerSetting.Read(root, path, log),
            Adverts = AdvertSettings.Read(root, path, log),
            Controls = ControlBindings.Read(root, path, log),
        };
    }

    private static string? ReadLanguage(JsonElement root, string path, Engine.Log log)
    {
        if (!root.TryGetProperty("language", out var value))
        {
            return null;
        }
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()?.Trim().ToLowerInvariant() : null;
        if (text is not null && Languages.Contains(text))
        {
            return text;
        }
        log.Warning($"Settings file {path}: \"language\" must be one of {string.Join(", ", Languages)}, not {LogText.Json(value)}; using the default");
        return null;
    }
}
