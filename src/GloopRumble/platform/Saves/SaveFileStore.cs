using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace GloopRumble.Platform.Saves;

/// <summary>
/// The save file at file level: "savedata.gloop" in the folder "save_game" under a data
/// folder, in the format of <see cref="SaveCodec"/>. The component <c>save_load_game</c> wraps it.
/// <para>
/// <b>Writing never cuts the good file short.</b> A save is written to "savedata.gloop.tmp" in the
/// same folder, flushed to the disk, and then swapped in; the file it replaces is kept as
/// "savedata.gloop.bak". A crash or a full disk at any moment leaves a loadable save holding either
/// the old or the new record, and a backup that existed before still exists, holding the record it
/// held or the old one: the old save becomes "savedata.gloop.bak.tmp" first and only then is renamed
/// over the backup. The save file itself is only ever renamed over, never removed. A failed save
/// throws the platform's input/output exception (<see cref="Save"/>) or returns it
/// (<see cref="TrySave"/>) and leaves the save file as it was.
/// </para>
/// <para>
/// <b>Start-up never loses a file.</b> <see cref="LoadAtStartup"/> removes what an interrupted save
/// left half-done (never the only copy of anything), moves a file that cannot be read aside under a
/// timestamped name (never deleting or overwriting anything), tries the backup, and only then
/// reports a new game, writing one log line that says what happened. Since the save file never goes
/// missing by itself, a backup without a save file means the player removed the save to start over:
/// a new game starts and the backup is set aside under a timestamped name.
/// </para>
/// All members run synchronously on the caller's thread; the store is meant for the main thread only.
/// </summary>
public sealed partial class SaveFileStore
{
    /// <summary>The save folder's name under the data folder.</summary>
    public const string FolderName = "save_game";

    /// <summary>The save file's extension.</summary>
    public const string FileExtension = ".gloop";

    /// <summary>The save file's name.</summary>
    public const string FileName = "savedata" + FileExtension;

    /// <summary>Appended to a save file's path to name the previous good file.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Appended to a save file's path to name the file being written.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Appended, with a UTC time stamp, to the path of a file that could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable-";

    /// <summary>Appended, with a UTC time stamp, to the backup's path when the player removed the save.</summary>
    public const string SetAsideSuffix = ".set-aside-";

    /// <summary>Far above any real save (a few kilobytes): a larger file is refused unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Beside the save: the game as it stood before the last rebirth, import or restore, which
    /// "Restore previous save" brings back. There is only ever one.
    /// </summary>
    public const string RestorePointSuffix = ".previous";

    private readonly ISaveFileSystem _fileSystem;
    private readonly Action<string>? _log;
    private readonly TimeProvider _clock;
    private readonly SaveCodec _codec;

    /// <param name="dataFolder">The application's persistent data folder; the save folder goes inside it.</param>
    /// <param name="log">Receives one line when start-up recovers from an unreadable or missing file.</param>
    /// <param name="fileSystem">The file-system steps; the real file system when null.</param>
    /// <param name="clock">The time stamp of moved-aside files; the system clock when null.</param>
    /// <param name="codec">The file format; <see cref="SaveCodec.Default"/> when null.</param>
    public SaveFileStore(
        string dataFolder,
        Action<string>? log = null,
        ISaveFileSystem? fileSystem = null,
        TimeProvider? clock = null,
        SaveCodec? codec = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        DataFolder = dataFolder;
        FolderPath = Path.Combine(dataFolder, FolderName);
        FilePath = Path.Combine(FolderPath, FileName);
        _log = log;
        _fileSystem = fileSystem ?? PhysicalSaveFileSystem.Instance;
        _clock = clock ?? TimeProvider.System;
        _codec = codec ?? SaveCodec.Default;
    }

    /// <summary>The data folder given to the constructor.</summary>
    public string DataFolder { get; }

    /// <summary>data folder / "save_game".</summary>
    public string FolderPath { get; }

    /// <summary>data folder / "save_game" / "savedata.gloop".</summary>
    public string FilePath { get; }

    /// <summary>The previous good save: "savedata.gloop.bak" beside the save file.</summary>
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>The file a save is written to before it is swapped in: "savedata.gloop.tmp".</summary>
    public string TemporaryPath => FilePath + TemporarySuffix;

    /// <summary>The old save on its way to becoming the backup: "savedata.gloop.bak.tmp".</summary>
    public string BackupTemporaryPath => BackupPath + TemporarySuffix;

    /// <summary>The one restore point: "savedata.gloop.previous" beside the save file.</summary>
    public string RestorePointPath => FilePath + RestorePointSuffix;

    /// <summary>
    /// Keeps <paramref name="record"/> as the restore point beside the save, in place of the one before:
    /// there is only ever one. Written whole to a temporary file first, like the save.
    /// </summary>
    /// <exception cref="IOException">The folder could not be created or the file written.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void WriteRestorePoint(serializable_data record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_fileSystem.DirectoryExists(FolderPath))
        {
            _fileSystem.CreateDirectory(FolderPath);
        }
        if (_fileSystem.FileExists(RestorePointPath))
        {
            _fileSystem.DeleteFile(RestorePointPath);
        }
        WriteFile(record, RestorePointPath);
    }

    /// <summary>Whether the save file exists.</summary>
    public bool Exists => _fileSystem.FileExists(FilePath);

    /// <summary>
    /// Writes the record to the save file (the store's part of <c>save_game</c>): creates the save
    /// folder when it does not exist, then <see cref="WriteFile"/>.
    /// </summary>
    /// <exception cref="IOException">The folder could not be created or the file written (disk full, folder gone…).</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void Save(serializable_data record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_fileSystem.DirectoryExists(FolderPath))
        {
            _fileSystem.CreateDirectory(FolderPath);
        }

        WriteFile(record, FilePath);
    }

    /// <summary>
    /// <see cref="Save"/>, reporting an input/output failure instead of throwing it, so that the caller
    /// can log it and play on with the record in memory. The files are as they were before the call.
    /// </summary>
    public bool TrySave(serializable_data record, [NotNullWhen(false)] out Exception? error)
    {
        try
        {
            Save(record);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return false;
        }
    }

    /// <summary>
    /// Reads the save file, or returns null when there is none (the store's part of <c>load_game</c>
    /// without recovery). Failures propagate; see <see cref="LoadAtStartup"/> for the start-up path.
    /// </summary>
    /// <exception cref="SaveFormatException">The file does not hold a readable record.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public serializable_data? Load() => _fileSystem.FileExists(FilePath) ? ReadFile(FilePath) : null;

    /// <summary>
    /// The start-up load, which never loses a file: removes the leftovers of an interrupted save; reads
    /// the save file; if it cannot be read, moves it aside, reads the backup and restores it as the save
    /// file; if that cannot be read either, moves it aside too and reports a new game. A folder in the
    /// save file's place is reported and the backup tried. A backup without a save file is set aside
    /// and a new game starts. Every recovery writes one log line. Values are taken as they stand. A
    /// save from a newer version of the game is left untouched, and the outcome says so
    /// (<see cref="SaveStartupOutcome.NewerVersion"/>): the game is to stop.
    /// </summary>
    public SaveStartupResult LoadAtStartup()
    {
        RemoveLeftovers();
        string reading = FilePath;
        try
        {
            return LoadAtStartup(ref reading);
        }
        catch (NewerSaveException e)
        {
            string line = $"The save {reading} cannot be played by this version: {e.Message}. It is left exactly as it is, "
                + "and the game stops rather than play over it: play it with that version or a later one";
            return Logged(new SaveStartupResult(SaveStartupOutcome.NewerVersion, null, line, []));
        }
    }

    private SaveStartupResult LoadAtStartup(ref string reading)
    {
        bool folderInPlace = _fileSystem.DirectoryExists(FilePath);
        bool hasFile = !folderInPlace && _fileSystem.FileExists(FilePath);
        bool hasBackup = _fileSystem.AnythingAt(BackupPath);
        var movedAside = new List<string>(2);
        if (!hasFile && !folderInPlace)
        {
            return hasBackup
                ? Logged(new SaveStartupResult(SaveStartupOutcome.NewGameBackupSetAside, null, SetBackupAside(movedAside), movedAside))
                : new SaveStartupResult(SaveStartupOutcome.NoSave, null, null, []);
        }

        string fileStory;
        if (folderInPlace)
        {
            fileStory = $"a folder is in the save file's place ({FilePath}): the game cannot save until it is moved away";
        }
        else if (TryReadFile(FilePath, out serializable_data? record, out string? problem))
        {
            return new SaveStartupResult(SaveStartupOutcome.Loaded, record, null, []);
        }
        else
        {
            fileStory = $"save file {FilePath} could not be read ({problem}); {MoveAside(FilePath, UnreadableSuffix, movedAside)}";
        }

        string line;
        if (hasBackup)
        {
            reading = BackupPath;
            if (TryReadFile(BackupPath, out serializable_data? backup, out string? backupProblem))
            {
                line = $"{fileStory}; loaded the backup {BackupPath}{RestoreBackup(backup)}";
                return Logged(new SaveStartupResult(SaveStartupOutcome.LoadedBackup, backup, line, movedAside));
            }

            line = $"{fileStory}; the backup {BackupPath} could not be read either ({backupProblem}); {MoveAside(BackupPath, UnreadableSuffix, movedAside)}; starting a new game";
        }
        else
        {
            line = $"{fileStory}; there is no backup; starting a new game";
        }

        return Logged(new SaveStartupResult(SaveStartupOutcome.NewGameAfterUnreadable, null, line, movedAside));
    }

    /// <summary>
    /// Deletes the save file, its backup and any half-written file (the store's part of
    /// <c>delete_save_game</c>). Files moved aside as unreadable are kept. Without a save folder there
    /// is nothing to delete, and none is made.
    /// </summary>
    public void Delete()
    {
        if (!_fileSystem.DirectoryExists(FolderPath))
        {
            return;
        }

        // The backup first: a crash part-way leaves the save file, so no half-deleted state loads an old game.
        _fileSystem.DeleteFile(BackupTemporaryPath);
        _fileSystem.DeleteFile(BackupPath);
        _fileSystem.DeleteFile(TemporaryPath);
        _fileSystem.DeleteFile(FilePath);
    }

    /// <summary>
    /// <c>GetFilePaths</c>: the paths in the save folder that match the search pattern
    /// ".gloop", a pattern without a wildcard, so only a file of exactly that name. Empty when the
    /// folder does not exist. No part of the game calls it.
    /// </summary>
    public IReadOnlyList<string> GetFilePaths() =>
        _fileSystem.DirectoryExists(FolderPath) ? _fileSystem.GetFiles(FolderPath, FileExtension) : [];

    /// <summary>
    /// <c>_savegame(data, path)</c>: writes the record to <paramref name="path"/> without ever cutting
    /// the existing file short: the bytes go to path + ".tmp", are flushed to the disk, and the file
    /// is swapped in, the one it replaces kept as path + ".bak". On failure the half-written file is
    /// removed (as far as possible) and the failure is passed on; the file at the path is unchanged.
    /// <para>
    /// The old file reaches ".bak" by way of ".bak.tmp", so the backup already there is replaced in
    /// one rename and some good backup exists at every moment. Should only that last rename fail, the
    /// save has still succeeded and the older backup stays.
    /// </para>
    /// </summary>
    /// <exception cref="IOException">Writing failed.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void WriteFile(serializable_data data, string path)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentException.ThrowIfNullOrEmpty(path);
        string temporary = path + TemporarySuffix;
        string backupTemporary = path + BackupSuffix + TemporarySuffix;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(_codec.GetByteCount(data));
        try
        {
            int length = _codec.Encode(data, buffer);
            try
            {
                using (Stream stream = _fileSystem.CreateFile(temporary))
                {
                    stream.Write(buffer, 0, length);
                    _fileSystem.FlushToDisk(stream);
                }

                if (!_fileSystem.FileExists(path))
                {
                    _fileSystem.MoveFile(temporary, path, overwrite: true);
                    return;
                }

                if (!TryReadFile(path, out _, out string? problem, tellDefaults: false))
                {
                    PutInPlaceOfUnreadable(temporary, path, problem);
                    return;
                }

                _fileSystem.ReplaceFile(temporary, path, backupTemporary);
            }
            catch
            {
                TryDelete(temporary);
                TryDelete(backupTemporary);
                throw;
            }

            try
            {
                _fileSystem.MoveFile(backupTemporary, path + BackupSuffix, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(backupTemporary);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary><c>_loadgame(path)</c>: reads the record in the file at <paramref name="path"/>.</summary>
    /// <exception cref="SaveFormatException">The file does not hold a readable record.</exception>
    /// <exception cref="IOException">The file could not be read, or it is not a regular file or far too
    /// long (<see cref="Files.RefusedFileException"/>, refused unread).</exception>
    public serializable_data ReadFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return ReadFile(path, tellDefaults: true);
    }

    /// <summary>
    /// Only a file that reads back good becomes the backup: one that does not (a link to a device, a
    /// damaged file put there since) is moved aside, and the backup already there stays.
    /// </summary>
    private void PutInPlaceOfUnreadable(string temporary, string path, string problem)
    {
        var moved = new List<string>(1);
        string story = MoveAside(path, UnreadableSuffix, moved);
        if (moved.Count == 0)
        {
            throw new IOException($"{path} cannot be read ({problem}) and {story}, so it was not saved over");
        }
        _log?.Invoke($"{path} could not be read when the game saved over it ({problem}); {story}, and the backup was kept");
        _fileSystem.MoveFile(temporary, path, overwrite: false);
    }

    private serializable_data ReadFile(string path, bool tellDefaults) =>
        SaveCodec.Decode(_fileSystem.ReadFile(path, MaxFileBytes), tellDefaults ? note => _log?.Invoke($"The save {path} loads as it is, though {note}") : null);

    /// <summary>Reads a save, saying what is wrong with one that is damaged; one from a newer version is passed on.</summary>
    /// <exception cref="NewerSaveException">The file comes from a newer version of the game.</exception>
    private bool TryReadFile(string path, [NotNullWhen(true)] out serializable_data? record, [NotNullWhen(false)] out string? problem, bool tellDefaults = true)
    {
        try
        {
            record = ReadFile(path, tellDefaults);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is (SaveFormatException or IOException or UnauthorizedAccessException) and not NewerSaveException)
        {
            record = null;
            problem = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    /// <summary>
    /// What an interrupted save leaves: the file being written and the old save on its way to the
    /// backup. Neither is ever the only copy of a save that was completed.
    /// </summary>
    private void RemoveLeftovers()
    {
        foreach (string leftover in (ReadOnlySpan<string>)[TemporaryPath, BackupTemporaryPath])
        {
            if (!_fileSystem.FileExists(leftover))
            {
                continue;
            }

            try
            {
                _fileSystem.DeleteFile(leftover);
                _log?.Invoke($"Removed {leftover}, left behind by a save that was interrupted; the save and its backup are whole");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log?.Invoke($"{leftover}, left behind by a save that was interrupted, could not be removed ({e.Message.ReplaceLineEndings(" ")})");
            }
        }
    }

    /// <summary>The save file's place is free again after an unreadable file was moved aside: the backup fills it.</summary>
    private string RestoreBackup(serializable_data backup)
    {
        if (_fileSystem.AnythingAt(FilePath))
        {
            return "";
        }

        try
        {
            WriteFile(backup, FilePath);
            return "; restored it as the save file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; it could not be restored as the save file ({e.Message.ReplaceLineEndings(" ")})";
        }
    }

    private string SetBackupAside(List<string> movedAside) =>
        $"The save file {FilePath} is missing beside its backup, so it was removed to start over: a new game starts. "
        + $"The backup {BackupPath} stays out of its way: {MoveAside(BackupPath, SetAsideSuffix, movedAside)} "
        + $"(to go back to it, rename it to {FileName})";

    /// <summary>Renames a file to a free timestamped name; returns what was done, for the log line.</summary>
    private string MoveAside(string path, string suffix, List<string> movedAside)
    {
        try
        {
            string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string target = path + suffix + stamp;
            for (int counter = 2; _fileSystem.FileExists(target); counter++)
            {
                target = path + suffix + stamp + "-" + counter.ToString(CultureInfo.InvariantCulture);
            }

            // Without overwrite: should the name be taken in the meantime, the move fails rather than destroy a file.
            _fileSystem.MoveFile(path, target, overwrite: false);
            movedAside.Add(target);
            return $"moved it to {target}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message.ReplaceLineEndings(" ")})";
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            _fileSystem.DeleteFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure being passed on matters more; a stale temporary file is overwritten by the next save.
        }
    }

    private SaveStartupResult Logged(SaveStartupResult result)
    {
        if (result.LogLine is not null)
        {
            _log?.Invoke(result.LogLine);
        }

        return result;
    }
}
