using System.Globalization;
using System.Text;
using GloopRumble.Engine;
using GloopRumble.Platform.Files;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// The platform log of the desktop program: every line goes to gloop.log in the data folder, which
/// holds the last run, and the warnings and errors also to standard error (every line with --verbose),
/// so the terminal stays quiet while all goes well. Standard output stays free for what a run prints
/// (the JSON summary of a simulation). Lines may come from the HTTP client's thread, hence the lock.
/// <para>
/// Writing a line never throws: the log is what a fault is reported through, so a fault of its own
/// (a full disk, a closed terminal) must not become one more. Lines the file could not take are
/// counted, and the first line it takes again says how many are missing and why.
/// </para>
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "gloop.log";

    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private readonly LogLevel _consoleFrom;
    private Stream? _file;
    private int _unwritten;
    private string? _firstFailure;

    /// <param name="consoleFrom">The least level of the lines the console shows.</param>
    public DesktopLog(string dataFolder, TextWriter console, LogLevel consoleFrom = LogLevel.Warning)
        : this(System.IO.Path.Combine(dataFolder, FileName), OpenFile(System.IO.Path.Combine(dataFolder, FileName), console), console, consoleFrom)
    {
    }

    /// <summary>A log writing to the given stream, which it owns; null for the console only.</summary>
    internal DesktopLog(string path, Stream? file, TextWriter console, LogLevel consoleFrom = LogLevel.Warning)
    {
        Path = path;
        _file = file;
        _console = console;
        _consoleFrom = consoleFrom;
        Log = new Log(Write);
    }

    public string Path { get; }

    public Log Log { get; }

    public void Dispose()
    {
        lock (_gate)
        {
            // A late line from another thread still reaches the console.
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The last bytes were already counted as lost, or there were none.
            }
            _file = null;
        }
    }

    private static FileStream? OpenFile(string path, TextWriter console)
    {
        try
        {
            // Opening a FIFO to write waits for a reader: only a plain file (or none) is opened.
            RegularFile.RequireRegularOrNothing(path);
            // Unbuffered, so a line that fails is lost whole and never resurfaces half-written later.
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder was writable a moment ago; a log file that still fails costs the file, not the run.
            console.WriteLine($"warning: the log file {path} cannot be written ({exception.Message})");
            return null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = Line(Label(level), message);
        lock (_gate)
        {
            try
            {
                if (level >= _consoleFrom)
                {
                    _console.WriteLine(line);
                }
            }
            catch (IOException)
            {
                // A terminal that went away takes nothing from the file.
            }
            if (_file is not null)
            {
                AppendToFile(line);
            }
        }
    }

    private void AppendToFile(string line)
    {
        try
        {
            if (_unwritten > 0)
            {
                var notice = Line("warning", $"{_unwritten} log line(s) before this one could not be written to {Path} "
                    + $"({_firstFailure}); standard error had {(_consoleFrom == LogLevel.Info ? "them all" : "the warnings and errors among them")}");
                WriteBytes(notice);
                _unwritten = 0;
                _firstFailure = null;
            }
            WriteBytes(line);
        }
        catch (IOException exception)
        {
            _unwritten++;
            _firstFailure ??= exception.Message;
        }
    }

    private void WriteBytes(string line) => _file!.Write(Encoding.UTF8.GetBytes(line + "\n"));

    private static string Line(string label, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} {label} {message}");

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
