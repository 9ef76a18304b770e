using System.Text.Json;
using GloopRumble.Platform.Files;
using GloopRumble.Platform.Settings;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Services;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// The player's choices kept in settings.json in the data folder. A file that is missing means the
/// defaults; one that cannot be read, or a value that makes no sense, is named in the log and the
/// default stands in for it. Keys this program does not know are left for whoever reads them.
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

    public static DesktopSettings Load(string dataFolder, Engine.Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists && !Directory.Exists(path))
            {
                return Defaults;
            }
            if (file.Exists && file.Length > SettingsFile.MaxFileBytes)
            {
                log.Warning($"Settings file {path} holds {file.Length} bytes, far more than any settings file ({SettingsFile.MaxFileBytes} at most); "
                    + "it is left unread as it is, and the default settings are used");
                return Defaults;
            }
            using var document = JsonDocument.Parse(WithoutByteOrderMark(RegularFile.ReadAll(path, SettingsFile.MaxFileBytes)), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {path} does not hold a JSON object; using the default settings");
                return Defaults;
            }
            var root = document.RootElement;
            return new DesktopSettings
            {
                Language = ReadLanguage(root, path, log),
                TimeServer = TimeServerSetting.Read(root, path, log),
                Adverts = AdvertSettings.Read(root, path, log),
                Controls = ControlBindings.Read(root, path, log),
            };
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Whatever is wrong with the file (bad JSON, bad UTF-8, a lone surrogate in a string, no
            // access), it is the player's file: named, kept, and the game starts on the defaults.
            log.Warning($"Settings file {path} cannot be read ({exception.Message.ReplaceLineEndings(" ")}); using the default settings");
            return Defaults;
        }
    }

    // Editors on some systems start a UTF-8 file with a byte-order mark, which the JSON reader refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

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
        log.Warning($"Settings file {path}: \"language\" must be one of {string.Join(", ", Languages)}, not {value.GetRawText()}; using the default");
        return null;
    }
}
