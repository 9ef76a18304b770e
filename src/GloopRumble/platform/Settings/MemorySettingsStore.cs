/*
 * Keeps booleans and strings in one dictionary, so setting a key replaces its earlier value of
 * either kind.
 */
namespace GloopRumble.Platform.Settings;

/// <summary>Settings kept for one run only, in memory.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// Text is not parsed: after SetString("a", "true"), GetBool("a") gives null.
    /// </summary>
    public bool? GetBool(string key) => _values.TryGetValue(key, out var value) && value is bool flag ? flag : null;

    public void SetBool(string key, bool value) => _values[key] = value;

    public string? GetString(string key) => _values.TryGetValue(key, out var value) ? value as string : null;

    public void SetString(string key, string value)
    {
        // Checked before the write, so a refused null leaves the key's earlier value in place.
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }
}
