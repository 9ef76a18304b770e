namespace GloopRumble.Platform;

/// <summary>
/// A failure that repeats is one log line per episode: a disk that stays full fails every save, every
/// rebirth's restore point and every sample alike, and would otherwise fill the log with one line.
/// The first failure of an episode is reported; the next success ends it with one line more.
/// </summary>
public sealed class FailureEpisode(Action<string> failed, Action<string> recovered)
{
    private int _failures;

    /// <summary>Whether the last attempt failed.</summary>
    public bool Failing => _failures > 0;

    /// <summary>Reports <paramref name="line"/> when this failure starts an episode; later ones are counted.</summary>
    public void Failed(string line)
    {
        if (_failures++ == 0)
        {
            failed(line);
        }
    }

    /// <summary>Ends an episode under way with <paramref name="line"/> and the number of failures it had.</summary>
    public void Worked(string line)
    {
        if (_failures > 0)
        {
            recovered($"{line}, after {_failures} failed attempt(s)");
            _failures = 0;
        }
    }
}
