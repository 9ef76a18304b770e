namespace GloopRumble.Platform.Settings;

/// <summary>
/// The player's settings that the game reads and changes itself (the sound switches, for one). A
/// value that is missing, or of another kind than asked, reads as null (and a store that read it from
/// the player's file says so once). A change lasts beyond the run
/// where the store is kept on disk.
/// </summary>
public interface ISettingsStore
{
    bool? GetBool(string key);

    void SetBool(string key, bool value);

    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>
    /// Says, once for as long as the store lives, that the value kept under the key is left aside
    /// because it is not <paramref name="expected"/>. A store that holds only what the game wrote has
    /// nothing to say.
    /// </summary>
    void Refuse(string key, string expected)
    {
    }
}
