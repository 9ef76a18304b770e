using System.Runtime.InteropServices;

namespace GloopRumble.Desktop.Audio;

/// <summary>
/// Linux's sound library prints its own lines to standard error while it looks for a device (some
/// thirty-five of them on a machine with none, which is normal there). These are caught and only
/// counted, so the terminal carries the game's own log; the count goes into the game's line about
/// the sound device.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int _count;
    private static bool _caught;

    /// <summary>Messages the sound library has tried to print since <see cref="Catch"/>.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>Takes over the sound library's error output, where there is that library; call before opening the device.</summary>
    public static void Catch()
    {
        if (_caught || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }
        // The library stays loaded for the life of the process: the sound device keeps using it.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&OnMessage);
            _caught = true;
        }
    }

    // The library's handler is variadic; the arguments after the format are not needed to count a line.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnMessage(nint file, int line, nint function, int error, nint format) => Interlocked.Increment(ref _count);
}
