using System.Globalization;

namespace GloopRumble.Platform.Saves;

// Carrying a save out of the data folder and back in, and going back to the restore point.
public sealed partial class SaveFileStore
{
    /// <summary>The folder under the data folder where the game puts the saves it exports.</summary>
    public const string ExportsFolderName = "exports";

    /// <summary>data folder / "exports".</summary>
    public string ExportsFolderPath => Path.Combine(DataFolder, ExportsFolderName);

    /// <summary>
    /// Writes <paramref name="record"/> to <paramref name="path"/> as a save file, whole or not at all
    /// (see <see cref="WriteFile"/>: a file already there is kept as path + ".bak").
    /// </summary>
    /// <exception cref="IOException">The file could not be written (no such folder, disk full…).</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void Export(serializable_data record, string path)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_fileSystem.DirectoryExists(path))
        {
            throw new IOException($"{path} is a folder");
        }
        WriteFile(record, path);
    }

    /// <summary>
    /// Writes <paramref name="record"/> to a new file in <see cref="ExportsFolderPath"/>, named after
    /// the time ("savedata-20250101-120000.gloop", with a counter should that name be taken), and
    /// returns its path.
    /// </summary>
    /// <exception cref="IOException">The folder could not be created or the file written.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public string ExportStamped(serializable_data record)
    {
        if (!_fileSystem.DirectoryExists(ExportsFolderPath))
        {
            _fileSystem.CreateDirectory(ExportsFolderPath);
        }
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(ExportsFolderPath, $"savedata-{stamp}{FileExtension}");
        for (int counter = 2; _fileSystem.FileExists(path); counter++)
        {
            path = Path.Combine(ExportsFolderPath, $"savedata-{stamp}-{counter.ToString(CultureInfo.InvariantCulture)}{FileExtension}");
        }
        Export(record, path);
        return path;
    }

    /// <summary>
    /// Takes in the save at <paramref name="path"/>: the file is read whole and checked first, and one
    /// that does not decode changes nothing. Then the current save becomes the restore point (one that
    /// cannot be read is moved aside instead, never lost), its progress history goes beside the restore
    /// point, and the imported record is saved, to start a history of its own.
    /// </summary>
    /// <exception cref="SaveFormatException">The file does not hold a readable record; nothing changed.</exception>
    /// <exception cref="IOException">A file could not be read or written.</exception>
    /// <exception cref="UnauthorizedAccessException">Reading or writing is not permitted.</exception>
    public serializable_data Import(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_fileSystem.DirectoryExists(path))
        {
            throw new IOException($"{path} is a folder");
        }
        serializable_data imported = ReadFile(path);
        if (_fileSystem.FileExists(FilePath))
        {
            if (TryReadFile(FilePath, out serializable_data? current, out string? problem))
            {
                WriteRestorePoint(current);
                SetHistoryAsideWithRestorePoint();
            }
            else
            {
                var moved = new List<string>(1);
                string story = MoveAside(FilePath, UnreadableSuffix, moved);
                if (moved.Count == 0)
                {
                    throw new IOException($"the current save cannot be read ({problem}) and {story}");
                }
                _log?.Invoke($"The current save {FilePath} could not be read ({problem}), so there is no restore point; {story}");
                DetachHistory(setAside: true);
            }
        }
        else
        {
            DetachHistory(setAside: true);
        }
        Save(imported);
        return imported;
    }

    /// <summary>The restore point's record, or null when there is none.</summary>
    /// <exception cref="SaveFormatException">The restore point does not hold a readable record.</exception>
    /// <exception cref="IOException">The file could not be read, or a folder or the like is in its place.</exception>
    public serializable_data? ReadRestorePoint() =>
        _fileSystem.AnythingAt(RestorePointPath) ? ReadFile(RestorePointPath) : null;
}
