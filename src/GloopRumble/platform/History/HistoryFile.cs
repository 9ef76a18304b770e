using System.Text;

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

    public HistoryFile(string path, int maxSamples = DefaultMaxSamples)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSamples, 4);
        Path = path;
        MaxSamples = maxSamples;
    }

    public string Path { get; }

    public int MaxSamples { get; }

    /// <summary>Every sample that reads, in the file's order, and how many lines did not.</summary>
    /// <exception cref="IOException">The file exists but cannot be read.</exception>
    public (List<ProgressSample> Samples, int DamagedLines) Read()
    {
        var samples = new List<ProgressSample>();
        var damaged = 0;
        if (!File.Exists(Path))
        {
            return (samples, 0);
        }
        foreach (var line in File.ReadLines(Path, Encoding.UTF8))
        {
            if (line.Length == 0)
            {
                continue;
            }
            if (ProgressSample.TryParse(line, out var sample))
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
    /// Adds a sample to <paramref name="samples"/> (what <see cref="Read"/> gave, kept up to date) and to
    /// the file: appended, or, once there are more than <see cref="MaxSamples"/>, the thinned list
    /// written whole in the file's place.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the list holds the sample all the same.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing is not permitted.</exception>
    public void Append(List<ProgressSample> samples, ProgressSample sample)
    {
        if (Add(samples, sample, MaxSamples))
        {
            Rewrite(samples);
            return;
        }
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        // After a cut-short line the new one starts on a line of its own.
        var lineBreakFirst = stream.Length > 0 && !EndsWithLineBreak();
        stream.Write(Encoding.UTF8.GetBytes((lineBreakFirst ? "\n" : "") + sample.ToLine() + "\n"));
    }

    /// <summary>
    /// The list's part of <see cref="Append"/>: adds the sample and thins the list once it holds more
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

    private bool EndsWithLineBreak()
    {
        using var reader = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (reader.Length == 0)
        {
            return true;
        }
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() == '\n';
    }

    private void Rewrite(List<ProgressSample> samples)
    {
        var temporary = Path + TemporarySuffix;
        var text = new StringBuilder(samples.Count * 96);
        foreach (var sample in samples)
        {
            text.Append(sample.ToLine()).Append('\n');
        }
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, Path, overwrite: true);
    }
}
