using System.Runtime.InteropServices;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// Whether a window can be had at all, asked before the graphics library tries: on Linux and the BSDs
/// it opens a window on the X display, and without one it crashes the process instead of failing.
/// </summary>
internal static unsafe class DisplayProbe
{
    private const string HowToRun =
        "run the game on a desktop, under a virtual display (xvfb-run -a dotnet run --project src/GloopRumble.Desktop -c Release), or with --headless";

    /// <summary>Null when a window can be opened; otherwise one line saying why not and how to run the game.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return $"No display to open the window on (DISPLAY is not set): {HowToRun}";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return $"No display to open the window on (the X client library libX11.so.6 is not installed): {HowToRun}";
        }
        try
        {
            var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(null);
            if (connection == 0)
            {
                return $"The display {display} cannot be opened: {HowToRun}";
            }
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
