using System.Text.Json;
using System.Text.Json.Nodes;
using GloopRumble.Engine;
using GloopRumble.Platform.Files;

namespace GloopRumble.Platform.Settings;

/// <summary>
/// settings.json in the data folder: the one reader of the file, and the settings store the game
/// changes. The file is read once, with one verdict. A file the reader accepts gives every value to
/// whoever asks (<see cref="Document"/> for the program's own settings), and each change rewrites the
/// whole file through a temporary one swapped in, keeping every key the game does not know, so the
/// file is whole at every moment. A file it cannot accept (not JSON, not an object, a text in it that
/// is not valid UTF-8, too large, not a regular file) is named in one log line and left exactly as it
/// is: the game plays on the defaults, with the changes made in the game kept in memory until it
/// closes. A key given twice is named once and the last one counts; a value of the wrong kind is named
/// once and left aside. A write that fails is logged and the value still holds for this run.
/// </summary>
public sealed class SettingsFile : ISettingsStore
{
    /// <summary>Far above any real settings file: a larger one is refused unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    private static readonly JsonDocumentOptions Parsing = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly string _path;
    private readonly Log _log;
    private readonly JsonObject _values;
    private readonly HashSet<string> _named = new(StringComparer.Ordinal);

    public SettingsFile(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        _path = path;
        _log = log;
        if (Read(path, log) is { } values)
        {
            (_values, Accepted) = (values, true);
        }
        else
        {
            _values = [];
        }
        Document = JsonSerializer.SerializeToElement(_values);
    }

    /// <summary>Whether the file was missing or accepted; an unreadable one is never written over.</summary>
    public bool Accepted { get; }

    /// <summary>The settings as the file held them at start-up, one value a key: an empty object when there were none.</summary>
    public JsonElement Document { get; }

    /// <summary>Where the file is, for the lines that name it.</summary>
    public string FilePath => _path;

    public bool? GetBool(string key) =>
        ValueOf(key, static kind => kind is JsonValueKind.True or JsonValueKind.False, "true or false")?.GetValue<bool>();

    public void SetBool(string key, bool value) => Set(key, JsonValue.Create(value));

    public string? GetString(string key) =>
        ValueOf(key, static kind => kind == JsonValueKind.String, "a text in double quotes")?.GetValue<string>();

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, JsonValue.Create(value));
    }

    public void Refuse(string key, string expected) => Refuse(key, expected, _values[key]);

    // The key's value when it is of a kind that fits; null when there is none, or (named once) when it does not fit.
    private JsonValue? ValueOf(string key, Func<JsonValueKind, bool> fits, string expected)
    {
        if (!_values.TryGetPropertyValue(key, out var node))
        {
            return null;
        }
        if (node is JsonValue value && fits(value.GetValueKind()))
        {
            return value;
        }
        Refuse(key, expected, node);
        return null;
    }

    private void Refuse(string key, string expected, JsonNode? value)
    {
        if (_named.Add(key))
        {
            var written = value is null ? "null" : LogText.Json(JsonSerializer.SerializeToElement(value));
            _log.Warning($"Settings file {_path}: {LogText.Quoted(key)} must be {expected}, not {written}; it is left aside and the default holds");
        }
    }

    private void Set(string key, JsonNode node)
    {
        _values[key] = node;
        _named.Remove(key);
        if (!Accepted)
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

    // The file's values, or null (said in one line) when the file cannot be accepted.
    private static JsonObject? Read(string path, Log log)
    {
        if (FileKinds.Of(path) == FileKind.Missing)
        {
            return [];
        }
        var left = "; the default settings are used, changes made in the game are kept until it closes, and the file is left as it is";
        try
        {
            var bytes = RegularFile.ReadAll(path, MaxFileBytes);
            // Editors on some systems start a UTF-8 file with a byte-order mark, which the JSON reader refuses.
            var text = bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
            using var document = JsonDocument.Parse(text, Parsing);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {path} does not hold a JSON object" + left);
                return null;
            }
            var twice = new List<string>();
            var values = (JsonObject)Copy(document.RootElement, "", twice)!;
            foreach (var key in twice.Distinct(StringComparer.Ordinal))
            {
                log.Warning($"Settings file {path}: {key} is given more than once; the last one counts");
            }
            return values;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Whatever is wrong with it (not JSON, a text that is not UTF-8, no access, not a regular
            // file, too large), it is the player's file: named once and kept.
            log.Warning($"Settings file {path} cannot be read ({exception.Message.ReplaceLineEndings(" ")})" + left);
            return null;
        }
    }

    // A copy of the parsed file that holds no key twice (the last one counts, and each is listed in
    // twice) and in which every text has been decoded: the parser leaves texts undecoded, and one that
    // cannot become text (a lone surrogate escape, bad UTF-8) at any depth throws here, at start-up,
    // rather than later from whichever part of the game first asks for it or writes the file.
    private static JsonNode? Copy(JsonElement element, string where, List<string> twice)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var values = new JsonObject();
                foreach (var property in element.EnumerateObject())
                {
                    var key = where + (where.Length > 0 ? "." : "") + LogText.Quoted(property.Name);
                    if (values.ContainsKey(property.Name))
                    {
                        twice.Add(key);
                        values.Remove(property.Name);
                    }
                    values[property.Name] = Copy(property.Value, key, twice);
                }
                return values;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(item => Copy(item, where, twice))]);
            case JsonValueKind.String:
                return JsonValue.Create(element.GetString()!);
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.True or JsonValueKind.False:
                return JsonValue.Create(element.GetBoolean());
            default:
                // A number, kept as written; the copy outlives the parsed file.
                return JsonValue.Create(element.Clone());
        }
    }
}
