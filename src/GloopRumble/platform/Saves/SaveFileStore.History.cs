using System.Globalization;
using GloopRumble.Platform.History;

namespace GloopRumble.Platform.Saves;

// The progress history belongs to its save: it leaves with the game that leaves and comes back with it.
// "progress_history.csv.previous", when there is one, is the restore point's own history; without it
// the restore point shares the live one (a rebirth keeps the same game as its restore point).
public sealed partial class SaveFileStore
{
    /// <summary>The live game's progress history: data folder / "save_game" / "progress_history.csv".</summary>
    public string HistoryPath => Path.Combine(FolderPath, HistoryFile.FileName);

    /// <summary>The restore point's own history, beside it: "progress_history.csv.previous".</summary>
    public string PreviousHistoryPath => HistoryPath + RestorePointSuffix;

    /// <summary>The restore point now is the live game as it stood (a rebirth): the two share the live history.</summary>
    /// <exception cref="IOException">The restore point's old history could not be removed.</exception>
    public void ShareHistoryWithRestorePoint() => _fileSystem.DeleteFile(PreviousHistoryPath);

    /// <summary>
    /// The restore point and the save changed places ("Restore previous save"): so do their histories,
    /// when the restore point had one of its own; a game without one gets an empty history.
    /// </summary>
    /// <exception cref="IOException">A history could not be moved.</exception>
    public void SwapHistoryWithRestorePoint()
    {
        if (!_fileSystem.FileExists(PreviousHistoryPath))
        {
            return;
        }
        string swap = HistoryPath + ".swap";
        bool hadLive = _fileSystem.FileExists(HistoryPath);
        if (hadLive)
        {
            _fileSystem.MoveFile(HistoryPath, swap, overwrite: true);
        }
        _fileSystem.MoveFile(PreviousHistoryPath, HistoryPath, overwrite: false);
        if (hadLive)
        {
            _fileSystem.MoveFile(swap, PreviousHistoryPath, overwrite: false);
        }
        else
        {
            WriteEmptyHistory(PreviousHistoryPath);
        }
    }

    /// <summary>
    /// The live game leaves without becoming the restore point (its save deleted, or unreadable on an
    /// import): its history goes with it, so the game that comes next starts an empty one. A restore
    /// point that shared it keeps it as its own; otherwise it is deleted (<paramref name="setAside"/>
    /// false) or kept under a timestamped name.
    /// </summary>
    /// <exception cref="IOException">The history could not be moved or deleted.</exception>
    public void DetachHistory(bool setAside)
    {
        if (!_fileSystem.FileExists(HistoryPath))
        {
            return;
        }
        if (_fileSystem.FileExists(RestorePointPath) && !_fileSystem.FileExists(PreviousHistoryPath))
        {
            _fileSystem.MoveFile(HistoryPath, PreviousHistoryPath, overwrite: false);
        }
        else if (setAside)
        {
            string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string aside = HistoryPath + SetAsideSuffix + stamp;
            _fileSystem.MoveFile(HistoryPath, aside, overwrite: false);
            _log?.Invoke($"The progress history {HistoryPath} belongs to a game that is no longer the save; it is kept as {aside}, and this game starts a history of its own");
        }
        else
        {
            _fileSystem.DeleteFile(HistoryPath);
        }
    }

    /// <summary>The live game became the restore point (an import): its history goes beside it, and the new game starts an empty one.</summary>
    private void SetHistoryAsideWithRestorePoint()
    {
        if (_fileSystem.FileExists(HistoryPath))
        {
            _fileSystem.MoveFile(HistoryPath, PreviousHistoryPath, overwrite: true);
        }
        else
        {
            WriteEmptyHistory(PreviousHistoryPath);
        }
    }

    private void WriteEmptyHistory(string path)
    {
        using Stream stream = _fileSystem.CreateFile(path);
        _fileSystem.FlushToDisk(stream);
    }
}
