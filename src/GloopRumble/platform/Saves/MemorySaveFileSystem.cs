using System.IO.Enumeration;
using GloopRumble.Platform.Files;

namespace GloopRumble.Platform.Saves;

/// <summary>
/// Save files that never leave the process: a folder tree held in memory, for a game played on a copy
/// of a save (the forecast). It answers as the real file system does, failures included (a missing
/// file to read, move or replace, a destination that is taken, a file longer than the bound), so the
/// save store takes the same steps on it. A file being written shows its new content once its stream
/// is flushed or closed. Safe to use from one thread at a time.
/// </summary>
public sealed class MemorySaveFileSystem : ISaveFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _folders = new(StringComparer.Ordinal);

    /// <summary>The content of every file, by full path: what a test or a caller reads back.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    /// <summary>Puts a file in place, with its folders, as if it had always been there.</summary>
    public void Put(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        CreateDirectory(Parent(path));
        _files[Full(path)] = content.ToArray();
    }

    public bool DirectoryExists(string path) => _folders.Contains(Full(path));

    public void CreateDirectory(string path)
    {
        for (var folder = Full(path); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            _folders.Add(folder);
        }
    }

    public bool FileExists(string path) => _files.ContainsKey(Full(path));

    public byte[] ReadFile(string path, long maxBytes)
    {
        var content = Existing(path);
        if (content.Length > maxBytes)
        {
            throw new RefusedFileException($"{path} holds {content.Length} bytes, more than the {maxBytes} a file of its kind may, so it was not read");
        }
        return content.ToArray();
    }

    public Stream CreateFile(string path)
    {
        RequireFolderOf(path);
        _files[Full(path)] = [];
        return new FileInMemory(this, Full(path), []);
    }

    public Stream OpenToAppend(string path)
    {
        RequireFolderOf(path);
        var content = _files.GetValueOrDefault(Full(path)) ?? [];
        _files[Full(path)] = content;
        var stream = new FileInMemory(this, Full(path), content);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    public void FlushToDisk(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Flush();
    }

    public void ReplaceFile(string source, string destination, string backup)
    {
        var replaced = Existing(destination);
        var content = Existing(source);
        _files[Full(backup)] = replaced;
        _files[Full(destination)] = content;
        _files.Remove(Full(source));
    }

    public void MoveFile(string source, string destination, bool overwrite)
    {
        var content = Existing(source);
        if (!overwrite && FileExists(destination))
        {
            throw new IOException($"The file '{destination}' already exists.");
        }
        RequireFolderOf(destination);
        _files.Remove(Full(source));
        _files[Full(destination)] = content;
    }

    public void DeleteFile(string path)
    {
        RequireFolderOf(path);
        _files.Remove(Full(path));
    }

    public string[] GetFiles(string folder, string searchPattern)
    {
        if (!DirectoryExists(folder))
        {
            throw new DirectoryNotFoundException($"Could not find a part of the path '{folder}'.");
        }
        var full = Full(folder);
        return [.. _files.Keys
            .Where(path => Parent(path) == full && FileSystemName.MatchesSimpleExpression(searchPattern, Path.GetFileName(path)))
            .Order(StringComparer.Ordinal)];
    }

    private byte[] Existing(string path) =>
        _files.TryGetValue(Full(path), out var content) ? content : throw new FileNotFoundException($"Could not find file '{path}'.", path);

    private void RequireFolderOf(string path)
    {
        if (!DirectoryExists(Parent(path)))
        {
            throw new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
        }
    }

    private static string Parent(string path) => Path.GetDirectoryName(Full(path)) ?? "";

    private static string Full(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    // A file open for writing: its bytes go into the folder tree at every flush and when it closes.
    private sealed class FileInMemory : MemoryStream
    {
        private readonly MemorySaveFileSystem _owner;
        private readonly string _path;

        public FileInMemory(MemorySaveFileSystem owner, string path, byte[] content)
        {
            (_owner, _path) = (owner, path);
            Write(content);
        }

        public override void Flush() => _owner._files[_path] = ToArray();

        protected override void Dispose(bool disposing)
        {
            if (disposing && CanWrite)
            {
                Flush();
            }
            base.Dispose(disposing);
        }
    }
}
