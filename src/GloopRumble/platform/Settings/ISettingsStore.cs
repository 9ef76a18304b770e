namespace GloopRumble.Platform.Settings;

/// <summary>
/// The player's settings that the game reads and changes itself (the sound switches, for one). A
/// value that is missing, or of another kind than asked, reads as null. A change lasts beyond the run
/// where the store is kept on disk.
/// </summary>
public interface ISettingsStore
{
    bool? GetBool(string key);

    void SetBool(string key, bool value);

    string? GetString(string key);

    void SetString(string key, string value);
}
