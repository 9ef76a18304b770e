using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// The graphics and sound library's own warnings and errors, written to the game's log (and so to the
/// terminal and gloop.log, with a time and a level) instead of straight to standard output.
/// </summary>
internal static unsafe class RaylibTrace
{
    private static Log? _log;

    /// <summary>From now on the library's warnings and errors go to <paramref name="log"/>; its chatter stays out.</summary>
    public static void SendTo(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>Runs a library call whose failure the game reports in its own words, with the library's silenced.</summary>
    public static void Quietly(Action call)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            call();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        if (_log is not { } log)
        {
            return;
        }
        var message = $"Graphics library: {Logging.GetLogMessage((nint)format, (nint)arguments)}";
        if (level >= (int)TraceLogLevel.Error)
        {
            log.Error(message);
        }
        else
        {
            log.Warning(message);
        }
    }
}
