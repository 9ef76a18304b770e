using System.Globalization;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// The platform log of the desktop program: every line goes to standard error and to gloop.log in the
/// data folder, which holds the last run. Standard output stays free for what a run prints (the JSON
/// summary of a simulation). Lines may come from the HTTP client's thread, hence the lock.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "gloop.log";

    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _file;

    public DesktopLog(string dataFolder, TextWriter console)
    {
        _console = console;
        Path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            _file = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder was writable a moment ago; a log file that still fails costs the file, not the run.
            console.WriteLine($"warning: the log file {Path} cannot be written ({exception.Message})");
        }
        Log = new Log(Write);
    }

    public string Path { get; }

    public Log Log { get; }

    public void Dispose()
    {
        lock (_gate)
        {
            // A late line from another thread still reaches the console.
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} {Label(level)} {message}");
        lock (_gate)
        {
            _console.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
