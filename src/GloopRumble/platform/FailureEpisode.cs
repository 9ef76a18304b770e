namespace GloopRumble.Platform;

/// <summary>
/// A failure that repeats is one log line per episode: a disk that stays full fails every save, every
/// rebirth's restore point and every sample alike, and would otherwise fill the log with one line.
/// The first failure of an episode is reported; the next success ends it with one line more. An
/// episode that reports each new reason also reports a failure that says something else than the
/// line it reported last (a full disk that becomes a folder in the file's place).
/// </summary>
/// <param name="attempts">What the closing line counts, after the number: "failed attempt(s)".</param>
/// <param name="eachNewReason">Whether a failure that says something new is reported too.</param>
public sealed class FailureEpisode(Action<string> failed, Action<string> recovered, string attempts = "failed attempt(s)",
    bool eachNewReason = false)
{
    private int _failures;

    /// <summary>Whether the last attempt failed.</summary>
    public bool Failing => _failures > 0;

    /// <summary>The line this episode reported last; null while none is under way.</summary>
    public string? Reported { get; private set; }

    /// <summary>Reports <paramref name="line"/> when this failure starts an episode (or says something new); others are counted.</summary>
    public void Failed(string line)
    {
        if (_failures++ == 0 || (eachNewReason && line != Reported))
        {
            failed(line);
            Reported = line;
        }
    }

    /// <summary>Ends an episode under way with <paramref name="line"/> and the number of failures it had.</summary>
    public void Worked(string line)
    {
        if (_failures > 0)
        {
            recovered($"{line}, after {_failures} {attempts}");
            _failures = 0;
            Reported = null;
        }
    }
}
