using System.Globalization;

namespace GloopRumble.Platform.Files;

/// <summary>
/// A file the game was asked to read that it refuses unread: something other than a regular file
/// stands at the path, or the file holds more than any such file could. The message names both.
/// </summary>
public sealed class RefusedFileException(string message) : IOException(message);

/// <summary>
/// How every file the game reads is read: a regular file only (a link to one is fine), never more
/// than a bound, whatever length the file reports. A FIFO, a device or a folder is refused unread,
/// so none can hang the program or run it out of memory.
/// </summary>
public static class RegularFile
{
    private const int FirstChunk = 64 * 1024;

    /// <summary>The whole file, at most <paramref name="maxBytes"/> bytes long.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands at the path.</exception>
    /// <exception cref="RefusedFileException">It is not a regular file, or holds more than the bound.</exception>
    /// <exception cref="IOException">It could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">Reading it is not permitted.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, Array.MaxLength - 1L);
        RequireRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var reported = stream.Length;
        if (reported > maxBytes)
        {
            throw TooLong(path, reported.ToString(CultureInfo.InvariantCulture), maxBytes);
        }
        // One byte past the bound tells a file at the bound from a longer one, without reading on.
        var cap = (int)maxBytes + 1;
        var buffer = new byte[Math.Min(cap, FirstChunk)];
        var filled = 0;
        while (true)
        {
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                break;
            }
            filled += read;
            if (filled == cap)
            {
                throw TooLong(path, "more than " + maxBytes.ToString(CultureInfo.InvariantCulture), maxBytes);
            }
            if (filled == buffer.Length)
            {
                Array.Resize(ref buffer, (int)Math.Min(cap, buffer.Length * 2L));
            }
        }
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    private static RefusedFileException TooLong(string path, string length, long maxBytes) =>
        new($"{path} holds {length} bytes, far more than the game ever writes there ({maxBytes} at most), so it was not read");

    /// <summary>
    /// Throws when something other than a regular file stands at the path, before the path is opened
    /// for writing in place: opening a FIFO to write waits for a reader, and a device takes anything.
    /// </summary>
    /// <exception cref="RefusedFileException">A FIFO, a device, a folder or the like stands there.</exception>
    public static void RequireRegularOrNothing(string path)
    {
        if (FileKinds.Of(path) is not FileKind.Missing)
        {
            RequireRegular(path, "opened");
        }
    }

    /// <summary>Throws unless a regular file (or a link to one) stands at the path.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands at the path.</exception>
    /// <exception cref="RefusedFileException">Something else stands there.</exception>
    public static void RequireRegular(string path) => RequireRegular(path, "read");

    private static void RequireRegular(string path, string notDone)
    {
        var kind = FileKinds.Of(path);
        switch (kind)
        {
            case FileKind.Regular:
                return;
            case FileKind.Missing:
                throw new FileNotFoundException($"{path} does not exist", path);
            default:
                var link = new FileInfo(path).LinkTarget;
                var what = link is null ? FileKinds.Describe(kind) : $"a link to {FileKinds.Describe(kind)} ({link})";
                throw new RefusedFileException($"{path} is {what}, not a regular file, so it was not {notDone}");
        }
    }
}
