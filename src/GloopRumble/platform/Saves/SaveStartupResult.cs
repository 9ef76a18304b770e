namespace GloopRumble.Platform.Saves;

/// <summary>What <see cref="SaveFileStore.LoadAtStartup"/> found.</summary>
public enum SaveStartupOutcome
{
    /// <summary>No save file and no backup: a new game, nothing logged.</summary>
    NoSave,

    /// <summary>The save file was read.</summary>
    Loaded,

    /// <summary>
    /// The save file was unreadable (and moved aside, the backup then restored in its place) or a
    /// folder stood in its place, and the backup was read.
    /// </summary>
    LoadedBackup,

    /// <summary>Neither the save file nor the backup could be read (each was moved aside): a new game.</summary>
    NewGameAfterUnreadable,

    /// <summary>
    /// A backup but no save file: the player removed the save to start over. A new game, and the
    /// backup was set aside so that it is not loaded in the save's place.
    /// </summary>
    NewGameBackupSetAside,

    /// <summary>
    /// The save comes from a newer version of the game (it has members this one lacks). Nothing was
    /// touched and nothing may be written over it: the game says so and stops.
    /// </summary>
    NewerVersion,
}

/// <summary>The result of the start-up load: the record to play on (null for a new game) and what happened.</summary>
public sealed class SaveStartupResult
{
    internal SaveStartupResult(SaveStartupOutcome outcome, serializable_data? record, string? logLine, IReadOnlyList<string> movedAside)
    {
        Outcome = outcome;
        Record = record;
        LogLine = logLine;
        MovedAside = movedAside;
    }

    public SaveStartupOutcome Outcome { get; }

    /// <summary>The record read from the save file or the backup; null when a new game starts.</summary>
    public serializable_data? Record { get; }

    /// <summary>The one line written to the log, or null when nothing out of the ordinary happened.</summary>
    public string? LogLine { get; }

    /// <summary>The paths to which unreadable files were moved (their bytes unchanged).</summary>
    public IReadOnlyList<string> MovedAside { get; }
}
