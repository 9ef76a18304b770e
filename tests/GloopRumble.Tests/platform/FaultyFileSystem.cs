using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>The process died: thrown by <see cref="FaultyFileSystem"/> when its crash budget runs out.</summary>
internal sealed class SimulatedCrashException : Exception
{
    public SimulatedCrashException()
        : base("simulated crash")
    {
    }
}

/// <summary>
/// The real file system with faults on demand, for the save store's failure paths.
/// <para>
/// <b>Crash</b>: a budget of steps, where each byte written is one step and each changing file
/// operation is one step. A replace is three steps, as on Unix: drop the old backup, link the
/// destination to the backup, rename the source over the destination. When the budget is used up,
/// the step in progress is cut off (a write keeps the bytes it got through) and every later call
/// throws <see cref="SimulatedCrashException"/>, so nothing the store does afterwards reaches the disk.
/// </para>
/// <para>
/// <b>Disk full</b>: writes fail with an <see cref="IOException"/> after a number of bytes, and the
/// file system goes on working, so the store's clean-up runs.
/// </para>
/// </summary>
internal sealed class FaultyFileSystem : ISaveFileSystem
{
    private readonly ISaveFileSystem _inner = PhysicalSaveFileSystem.Instance;
    private long _crashBudget;
    private long _diskSpace;

    public FaultyFileSystem(long crashBudget = long.MaxValue, long diskSpace = long.MaxValue, bool refuseMoves = false)
    {
        _crashBudget = crashBudget;
        _diskSpace = diskSpace;
        RefuseMoves = refuseMoves;
    }

    /// <summary>Renames fail with an <see cref="IOException"/> (a read-only folder, say).</summary>
    public bool RefuseMoves { get; }

    /// <summary>While set, deletions fail with an <see cref="UnauthorizedAccessException"/> (a file the player may not remove).</summary>
    public bool RefuseDeletes { get; set; }

    public bool Crashed { get; private set; }

    public bool DirectoryExists(string path) => Alive(() => _inner.DirectoryExists(path));

    public void CreateDirectory(string path) => Step(() => _inner.CreateDirectory(path));

    public bool FileExists(string path) => Alive(() => _inner.FileExists(path));

    public byte[] ReadFile(string path, long maxBytes) => Alive(() => _inner.ReadFile(path, maxBytes));

    public Stream CreateFile(string path)
    {
        Step(() => { });
        return new FaultyStream(this, _inner.CreateFile(path));
    }

    public Stream OpenToAppend(string path)
    {
        Step(() => { });
        return new FaultyStream(this, _inner.OpenToAppend(path));
    }

    /// <summary>The bytes that still fit; setting it makes room on a full disk, or fills it.</summary>
    public long DiskSpace
    {
        get => _diskSpace;
        set => _diskSpace = value;
    }

    public void FlushToDisk(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        Step(() => ((FaultyStream)stream).Inner.Flush()); // the crash model needs no real fsync
    }

    public void ReplaceFile(string source, string destination, string backup)
    {
        Step(() => File.Delete(backup));
        Step(() => File.Copy(destination, backup));
        Step(() => File.Move(source, destination, overwrite: true));
    }

    public void MoveFile(string source, string destination, bool overwrite) =>
        Step(() => _inner.MoveFile(source, destination, RefuseMoves ? throw new IOException("Read-only file system") : overwrite));

    public void DeleteFile(string path) =>
        Step(() => _inner.DeleteFile(RefuseDeletes ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : path));

    public string[] GetFiles(string folder, string searchPattern) => Alive(() => _inner.GetFiles(folder, searchPattern));

    private T Alive<T>(Func<T> read)
    {
        ThrowIfCrashed();
        return read();
    }

    private void Step(Action step)
    {
        ThrowIfCrashed();
        if (_crashBudget <= 0)
        {
            Crash();
        }

        _crashBudget--;
        step();
    }

    private void ThrowIfCrashed()
    {
        if (Crashed)
        {
            throw new SimulatedCrashException();
        }
    }

    private void Crash()
    {
        Crashed = true;
        throw new SimulatedCrashException();
    }

    private sealed class FaultyStream(FaultyFileSystem fileSystem, Stream inner) : Stream
    {
        public Stream Inner { get; } = inner;

        public override bool CanRead => Inner.CanRead;

        public override bool CanSeek => Inner.CanSeek;

        public override bool CanWrite => true;

        public override long Length => Inner.Length;

        public override long Position
        {
            get => Inner.Position;
            set => Inner.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            fileSystem.ThrowIfCrashed();
            long fits = Math.Min(fileSystem._crashBudget, fileSystem._diskSpace);
            int through = (int)Math.Min(buffer.Length, fits);
            Inner.Write(buffer[..through]);
            fileSystem._crashBudget -= through;
            fileSystem._diskSpace -= through;
            if (through < buffer.Length)
            {
                Inner.Flush();
                if (fileSystem._crashBudget <= 0)
                {
                    fileSystem.Crash();
                }

                throw new IOException("No space left on device");
            }
        }

        public override void Flush()
        {
            fileSystem.ThrowIfCrashed();
            Inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => Alive(() => Inner.Read(buffer, offset, count));

        public override long Seek(long offset, SeekOrigin origin) => Alive(() => Inner.Seek(offset, origin));

        public override void SetLength(long value) => fileSystem.Step(() => Inner.SetLength(value));

        private T Alive<T>(Func<T> step) => fileSystem.Alive(step);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // After a crash the handle is simply gone: closing it writes nothing more.
                Inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
