using System.Text.Json;
using System.Text.Json.Nodes;
using GloopRumble.Engine;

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
        if (!File.Exists(path))
        {
            return ([], true);
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            // Editors on some systems start a UTF-8 file with a byte-order mark, which the JSON reader refuses.
            var text = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
            var node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (node is JsonObject values)
            {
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
}
