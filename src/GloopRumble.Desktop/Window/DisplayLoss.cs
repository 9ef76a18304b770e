using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// When the X display goes away under a running window (its server ended: under <c>xvfb-run</c> a
/// terminal's Ctrl-C reaches the virtual display as well as the game), Xlib ends the process from
/// inside the next drawing call, and the game would go without its closing save. This hands Xlib the
/// game's own closing to run first. Xlib reaches it only outside the scene's frame (drawing and
/// polling the window), so the scene is between frames and can save.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static Action? _closing;

    /// <summary>
    /// From now on, a lost display runs <paramref name="closing"/>, which should end the process itself
    /// (as Xlib does when it returns). Nothing on systems without Xlib.
    /// </summary>
    public static void Closes(Action closing)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out _))
        {
            return;
        }
        _closing = closing;
        _ = XSetIOErrorHandler(&Lost);
    }

    private const string X11 = "libX11.so.6";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Lost(nint display)
    {
        Interlocked.Exchange(ref _closing, null)?.Invoke();
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
