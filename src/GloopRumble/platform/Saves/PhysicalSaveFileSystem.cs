/*
 * Passes each step straight to the platform's file calls, so their exceptions reach SaveFileStore,
 * which orders the steps: create, flush, then move or replace.
 */
using GloopRumble.Platform.Files;

namespace GloopRumble.Platform.Saves;

/// <summary>The save store's steps on the real file system.</summary>
public sealed class PhysicalSaveFileSystem : ISaveFileSystem
{
    /// <summary>The one instance; it has no state.</summary>
    public static PhysicalSaveFileSystem Instance { get; } = new();

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadFile(string path, long maxBytes) => RegularFile.ReadAll(path, maxBytes);

    /// <summary>
    /// Empties a leftover file of that name; without a buffer, each write goes straight to the
    /// operating system.
    /// </summary>
    public Stream CreateFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.None);

    public Stream OpenToAppend(string path)
    {
        RegularFile.RequireRegularOrNothing(path);
        // FileMode.Append would rule out reading, so the file opens for both and the seek finds
        // the end.
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    public void FlushToDisk(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream is FileStream file)
        {
            // A plain Flush can leave bytes in the system's cache, where a power cut after the
            // rename could lose them.
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    /// <summary>
    /// Throws when the destination is missing, so WriteFile uses MoveFile for a first save.
    /// </summary>
    public void ReplaceFile(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void MoveFile(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    /// <summary>
    /// A missing file is no error, but a missing folder throws.
    /// </summary>
    public void DeleteFile(string path) => File.Delete(path);

    public string[] GetFiles(string folder, string searchPattern) => Directory.GetFiles(folder, searchPattern);
}
