namespace GloopRumble.Platform.Saves;

/// <summary>
/// The file-system steps the save store takes, each one a seam that a test can fail or cut short.
/// <see cref="PhysicalSaveFileSystem"/> is the real one. Every method reports failure by throwing
/// the platform's input/output exception (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
/// </summary>
public interface ISaveFileSystem
{
    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    bool FileExists(string path);

    /// <summary>Whether anything stands at the path, a folder included: what a read must refuse rather than take for no file.</summary>
    bool AnythingAt(string path) => FileExists(path) || DirectoryExists(path);

    /// <summary>
    /// Reads a whole regular file of at most <paramref name="maxBytes"/> bytes; anything else (a FIFO,
    /// a device, a folder, a longer file) is refused unread with a <see cref="Files.RefusedFileException"/>.
    /// </summary>
    byte[] ReadFile(string path, long maxBytes);

    /// <summary>Opens a file for writing, creating it or cutting an existing one to zero length.</summary>
    Stream CreateFile(string path);

    /// <summary>
    /// Opens a regular file for reading and writing, creating it when missing, positioned at its end;
    /// anything else at the path (a FIFO, a device) is refused unopened with a <see cref="Files.RefusedFileException"/>.
    /// </summary>
    Stream OpenToAppend(string path);

    /// <summary>Flushes a stream from <see cref="CreateFile"/> through to the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>
    /// Puts <paramref name="source"/> in the place of the existing <paramref name="destination"/>, which
    /// becomes <paramref name="backup"/> (a file already of that name is dropped first). At no moment is
    /// there no <paramref name="destination"/> file (on Unix: drop the backup, link the destination to
    /// it, then rename), but there are moments with no <paramref name="backup"/>.
    /// </summary>
    void ReplaceFile(string source, string destination, string backup);

    /// <summary>Renames a file; with <paramref name="overwrite"/> false an existing destination is an error.</summary>
    void MoveFile(string source, string destination, bool overwrite);

    /// <summary>Deletes a file; a missing file in an existing folder is not an error.</summary>
    void DeleteFile(string path);

    /// <summary>The files of a folder that match a search pattern.</summary>
    string[] GetFiles(string folder, string searchPattern);
}
