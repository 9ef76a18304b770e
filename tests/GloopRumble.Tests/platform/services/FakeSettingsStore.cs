using GloopRumble.Platform.Settings;

namespace GloopRumble.Tests.Platform.Services;

/// <summary>Settings a test sets up beforehand and reads back afterwards, with every write recorded in order.</summary>
internal sealed class FakeSettingsStore : ISettingsStore
{
    public Dictionary<string, object> Values { get; } = [];

    public List<string> Written { get; } = [];

    public bool? GetBool(string key) => Values.TryGetValue(key, out var value) ? value as bool? : null;

    public void SetBool(string key, bool value) => Set(key, value);

    public string? GetString(string key) => Values.TryGetValue(key, out var value) ? value as string : null;

    public void SetString(string key, string value) => Set(key, value);

    private void Set(string key, object value)
    {
        Values[key] = value;
        Written.Add(key);
    }
}
