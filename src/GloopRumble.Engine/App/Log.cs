namespace GloopRumble.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The platform log: one line per event, passed to whatever sink the host provides.</summary>
public sealed class Log
{
    private readonly Action<LogLevel, string> _sink;

    public Log(Action<LogLevel, string> sink) => _sink = sink;

    /// <summary>A log that drops every line, for tools that run the game without caring what it says.</summary>
    public static Log Silent { get; } = new(static (_, _) => { });

    public void Info(string message) => _sink(LogLevel.Info, message);

    public void Warning(string message) => _sink(LogLevel.Warning, message);

    public void Error(string message) => _sink(LogLevel.Error, message);
}
