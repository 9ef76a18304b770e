using System.Text.Json;
using System.Text.Json.Nodes;
using GloopRumble.Engine;
using GloopRumble.Platform.Files;

namespace GloopRumble.Platform.Settings;

/// <summary>
/// The settings store kept in a JSON file (settings.json in the data folder). Each change rewrites
/// the whole file through a temporary one swapped in, keeping every key the game does not know, so the
/// file is whole at every moment. A file that cannot be read is left exactly as it is: the game plays
/// with its settings in memory and says so once in the log, rather than write over what the player
/// wrote. A write that fails is logged and the value still holds for this run.
/// </summary>
public sealed class SettingsFile : ISettingsStore
{
    /// <summary>Far above any real settings file: a larger one is refused unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    private readonly string _path;
    private readonly Log _log;
    private readonly JsonObject _values;
    private readonly bool _writable;

    public SettingsFile(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        _path = path;
        _log = log;
        (_values, _writable) = Read(path, log);
    }

    public bool? GetBool(string key) =>
        _values[key] is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? value.GetValue<bool>()
            : null;

    public void SetBool(string key, bool value) => Set(key, JsonValue.Create(value));

    public string? GetString(string key) =>
        _values[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, JsonValue.Create(value));
    }

    private void Set(string key, JsonNode node)
    {
        _values[key] = node;
        if (!_writable)
        {
            return;
        }
        var temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, _values.ToJsonString(Written));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file {_path} cannot be written ({exception.Message}); the change holds until the game closes");
        }
    }

    private static (JsonObject Values, bool Writable) Read(string path, Log log)
    {
        var file = new FileInfo(path);
        if (!file.Exists && !Directory.Exists(path))
        {
            return ([], true);
        }
        if (file.Exists && file.Length > MaxFileBytes)
        {
            log.Warning($"Settings file {path} holds {file.Length} bytes, far more than any settings file ({MaxFileBytes} at most); "
                + "it is left unread as it is, and changes made in the game are kept until it closes");
            return ([], false);
        }
        try
        {
            var bytes = RegularFile.ReadAll(path, MaxFileBytes);
            // Editors on some systems start a UTF-8 file with a byte-order mark, which the JSON reader refuses.
            var text = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
            var node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (node is JsonObject values)
            {
                ReadEveryString(values);
                return (values, true);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.Warning($"Settings file {path} cannot be read ({exception.Message}); changes made in the game are kept until it closes, and the file is left as it is");
            return ([], false);
        }
        log.Warning($"Settings file {path} does not hold a JSON object; changes made in the game are kept until it closes, and the file is left as it is");
        return ([], false);
    }

    // The parser leaves strings undecoded: one that cannot become text (a lone surrogate escape, bad
    // UTF-8) would otherwise throw later, from whichever part of the game first asks for it.
    private static void ReadEveryString(JsonObject values)
    {
        foreach (var (_, value) in values)
        {
            if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String)
            {
                _ = text.GetValue<string>();
            }
        }
    }
}
