namespace GloopRumble.Platform.History;

/// <summary>
/// The progress history of one data folder, read once and kept for the whole run of the program, so
/// a scene reload (a rebirth) neither reads the file again nor reports its damage a second time.
/// Samples that could not be written (a full disk) stay in memory and go into the file with the next
/// write that works; a run of failures is one log line, and the write that ends it one more.
/// </summary>
public sealed class ProgressHistory
{
    private readonly int _maxSamples;
    private HistoryFile? _file;
    private List<ProgressSample> _samples = [];
    private int _unwritten;
    private bool _rewriteDue;
    private FailureEpisode _failures = new(_ => { }, _ => { });
    private bool _refused;

    public ProgressHistory(int maxSamples = HistoryFile.DefaultMaxSamples) => _maxSamples = maxSamples;

    /// <summary>The samples so far, oldest first.</summary>
    public IReadOnlyList<ProgressSample> Samples => _samples;

    /// <summary>The play time of the newest sample; null while there is none.</summary>
    public double? LatestGameSeconds => _samples.Count > 0 ? _samples[^1].GameSeconds : null;

    /// <summary>Where the file is, once <see cref="Open"/> has run.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>
    /// Reads the history beside the save in <paramref name="dataFolder"/> the first time; later calls
    /// for the same folder do nothing. Damaged lines and a file that cannot be read are one log line;
    /// one that is not a regular file (a FIFO, a device, a folder) is never written to either.
    /// </summary>
    /// <param name="files">The file-system steps; the real file system when null.</param>
    public void Open(string dataFolder, Action<string> log, Saves.ISaveFileSystem? files = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = System.IO.Path.Combine(dataFolder, Saves.SaveFileStore.FolderName, HistoryFile.FileName);
        if (_file?.Path == path)
        {
            return;
        }
        _file = new HistoryFile(path, _maxSamples, files);
        (_unwritten, _rewriteDue, _refused) = (0, false, false);
        _failures = new FailureEpisode(log, log);
        try
        {
            var (samples, damaged) = _file.Read();
            _samples = samples;
            if (damaged > 0)
            {
                log($"The progress history {path} has {damaged} line(s) that cannot be read, such as the tail of a write cut short; "
                    + $"they are left out, and the {samples.Count} good sample(s) are kept");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _samples = [];
            _refused = e is Files.RefusedFileException;
            var after = _refused ? "the charts start afresh in memory, and nothing is written there" : "the charts start afresh in memory";
            log($"The progress history {path} cannot be read ({e.Message.ReplaceLineEndings(" ")}); {after}");
        }
    }

    /// <summary>Forgets the history read, so the next <see cref="Open"/> reads the file again (another game's).</summary>
    public void Close() => _file = null;

    /// <summary>Adds a sample in memory and writes every sample the file still lacks.</summary>
    public void Append(ProgressSample sample)
    {
        var file = _file ?? throw new InvalidOperationException("The progress history is not open");
        _rewriteDue |= HistoryFile.Add(_samples, sample, _maxSamples);
        _unwritten = Math.Min(_unwritten + 1, _samples.Count);
        if (_refused)
        {
            return;
        }
        try
        {
            file.Write(_samples, _unwritten, _rewriteDue);
            _failures.Worked($"The progress history {file.Path} is written again, with the {_unwritten} sample(s) kept in memory meanwhile");
            (_unwritten, _rewriteDue) = (0, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failures.Failed($"The progress history {file.Path} could not be written ({e.Message.ReplaceLineEndings(" ")}); the samples are kept in memory and written once there is room");
        }
    }
}
