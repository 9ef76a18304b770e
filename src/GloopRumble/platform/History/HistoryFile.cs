using System.Text;
using GloopRumble.Platform.Files;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Platform.History;

/// <summary>
/// The progress history on disk: "progress_history.csv" beside the save, one <see cref="ProgressSample"/>
/// a line, only ever appended to. A line that does not read (the tail of a write a crash cut short) is
/// left out and counted. When the file holds <see cref="MaxSamples"/> samples it is thinned: the newer
/// half stays whole and every other sample of the older half goes, so recent play keeps its detail,
/// the first sample stays, and a year of a sample a minute stays well under 2 MB. The thinned file is
/// written whole beside it and swapped in, so a crash leaves the old file or the new one.
/// </summary>
public sealed class HistoryFile
{
    public const string FileName = "progress_history.csv";

    /// <summary>At most this many samples: some 10,000 lines of at most about 150 bytes.</summary>
    public const int DefaultMaxSamples = 10_000;

    private const string TemporarySuffix = ".tmp";

    private readonly ISaveFileSystem _files;

    /// <param name="files">The file-system steps; the real file system when null.</param>
    public HistoryFile(string path, int maxSamples = DefaultMaxSamples, ISaveFileSystem? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSamples, 4);
        Path = path;
        MaxSamples = maxSamples;
        _files = files ?? PhysicalSaveFileSystem.Instance;
    }

    public string Path { get; }

    public int MaxSamples { get; }

    /// <summary>Far above a full history (some 1.5 MB): a longer file is refused unread.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>Every sample that reads, in the file's order, and how many lines did not.</summary>
    /// <exception cref="IOException">The file exists but cannot be read, or is not a regular file
    /// (<see cref="RefusedFileException"/>, refused unread).</exception>
    public (List<ProgressSample> Samples, int DamagedLines) Read()
    {
        var samples = new List<ProgressSample>();
        var damaged = 0;
        byte[] bytes;
        try
        {
            bytes = _files.ReadFile(Path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (samples, 0);
        }
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var text = line.AsSpan().TrimEnd('\r');
            if (text.Length == 0)
            {
                continue;
            }
            if (ProgressSample.TryParse(text, out var sample))
            {
                samples.Add(sample);
            }
            else
            {
                damaged++;
            }
        }
        return (samples, damaged);
    }

    /// <summary>
    /// Brings the file up to <paramref name="samples"/>: the last <paramref name="unwritten"/> of them
    /// appended as whole lines in one write, or, with <paramref name="rewrite"/> (after thinning), the
    /// list written whole in the file's place. A write that fails leaves the file as it was, without a
    /// line cut short: whatever part of the lines a full disk took is cut off again.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; it is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void Write(IReadOnlyList<ProgressSample> samples, int unwritten, bool rewrite)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(unwritten, samples.Count);
        if (rewrite)
        {
            Rewrite(samples);
            return;
        }
        if (unwritten <= 0)
        {
            return;
        }
        CreateFolder();
        using var stream = _files.OpenToAppend(Path);
        var start = stream.Length;
        var text = new StringBuilder(unwritten * 96);
        // After a cut-short line (a crash) the new one starts on a line of its own.
        if (start > 0 && !EndsWithLineBreak(stream))
        {
            text.Append('\n');
        }
        for (var i = samples.Count - unwritten; i < samples.Count; i++)
        {
            text.Append(samples[i].ToLine()).Append('\n');
        }
        stream.Seek(start, SeekOrigin.Begin);
        try
        {
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (IOException)
        {
            CutBack(stream, start);
            throw;
        }
    }

    /// <summary>
    /// The list's part of adding a sample: adds the sample and thins the list once it holds more
    /// than <paramref name="maxSamples"/>; true when it thinned, so the file is to be written whole.
    /// </summary>
    public static bool Add(List<ProgressSample> samples, ProgressSample sample, int maxSamples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        samples.Add(sample);
        if (samples.Count <= maxSamples)
        {
            return false;
        }
        Thin(samples);
        return true;
    }

    /// <summary>Keeps the newer half of the samples whole and every other one of the older half, the first included.</summary>
    public static void Thin(List<ProgressSample> samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var older = samples.Count / 2;
        var kept = 0;
        for (var i = 0; i < older; i += 2)
        {
            samples[kept++] = samples[i];
        }
        samples.RemoveRange(kept, older - kept);
    }

    private static bool EndsWithLineBreak(Stream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }

    private static void CutBack(Stream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // The failure being passed on says what matters; the next read leaves a part line out.
        }
    }

    private void Rewrite(IReadOnlyList<ProgressSample> samples)
    {
        var temporary = Path + TemporarySuffix;
        var text = new StringBuilder(samples.Count * 96);
        foreach (var sample in samples)
        {
            text.Append(sample.ToLine()).Append('\n');
        }
        CreateFolder();
        try
        {
            using (var stream = _files.CreateFile(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
                _files.FlushToDisk(stream);
            }
            _files.MoveFile(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _files.DeleteFile(temporary);
            throw;
        }
    }

    private void CreateFolder()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        if (!_files.DirectoryExists(folder))
        {
            _files.CreateDirectory(folder);
        }
    }
}
