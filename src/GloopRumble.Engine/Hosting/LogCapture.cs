namespace GloopRumble.Engine;

/// <summary>One line of the platform log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>
/// A log sink that keeps every line, and the errors apart, so a headless run or a test can read what
/// the game said and fail on an error it did not expect.
/// </summary>
public sealed class LogCapture
{
    private readonly List<LogLine> _lines = [];
    private readonly List<LogLine> _errors = [];
    private readonly Action<LogLevel, string>? _forward;

    /// <param name="forward">Also passes every line on, for a host that writes a log file too.</param>
    public LogCapture(Action<LogLevel, string>? forward = null)
    {
        _forward = forward;
        Log = new Log(Add);
    }

    /// <summary>The log to give the scene services.</summary>
    public Log Log { get; }

    public IReadOnlyList<LogLine> Lines => _lines;

    public IReadOnlyList<LogLine> Errors => _errors;

    /// <summary>The last few lines, one per line of text, for a failure message.</summary>
    public string Recent(int count)
    {
        lock (_lines)
        {
            var first = Math.Max(0, _lines.Count - count);
            return string.Join(Environment.NewLine, _lines.Skip(first));
        }
    }

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
            _errors.Clear();
        }
    }

    private void Add(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        // An outside task's continuation may log from its own thread before the game picks it up.
        lock (_lines)
        {
            _lines.Add(line);
            if (level == LogLevel.Error)
            {
                _errors.Add(line);
            }
        }
        _forward?.Invoke(level, message);
    }
}
