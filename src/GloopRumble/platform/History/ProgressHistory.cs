namespace GloopRumble.Platform.History;

/// <summary>
/// The progress history of one data folder, read once and kept for the whole run of the program, so
/// a scene reload (a rebirth) neither reads the file again nor reports its damage a second time.
/// A write that fails is reported once until one works again; the samples stay in memory either way.
/// </summary>
public sealed class ProgressHistory
{
    private readonly int _maxSamples;
    private HistoryFile? _file;
    private List<ProgressSample> _samples = [];
    private bool _failing;

    public ProgressHistory(int maxSamples = HistoryFile.DefaultMaxSamples) => _maxSamples = maxSamples;

    /// <summary>The samples so far, oldest first.</summary>
    public IReadOnlyList<ProgressSample> Samples => _samples;

    /// <summary>Where the file is, once <see cref="Open"/> has run.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>
    /// Reads the history beside the save in <paramref name="dataFolder"/> the first time; later calls
    /// for the same folder do nothing. Damaged lines and a file that cannot be read are one log line.
    /// </summary>
    public void Open(string dataFolder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = System.IO.Path.Combine(dataFolder, Saves.SaveFileStore.FolderName, HistoryFile.FileName);
        if (_file?.Path == path)
        {
            return;
        }
        _file = new HistoryFile(path, _maxSamples);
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
            log($"The progress history {path} cannot be read ({e.Message.ReplaceLineEndings(" ")}); the charts start afresh in memory");
        }
    }

    /// <summary>Adds a sample, in memory and in the file.</summary>
    public void Append(ProgressSample sample, Action<string> log)
    {
        var file = _file ?? throw new InvalidOperationException("The progress history is not open");
        try
        {
            file.Append(_samples, sample);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                log($"The progress history {file.Path} could not be written ({e.Message.ReplaceLineEndings(" ")}); the samples are kept in memory, and the next one tries again");
            }
            _failing = true;
        }
    }
}
