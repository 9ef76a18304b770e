/*
 * Turns the drawn virtual frame into a file and an exit code, which WindowRun returns as its own
 * after the last asked frame.
 */
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>Writes the virtual frame to a PNG file, at 550 × 1070 whatever the window's size.</summary>
internal static class Screenshot
{
    public static int Write(VirtualFrame frame, string file, Log log)
    {
        try
        {
            var path = Path.GetFullPath(file);
            // The PNG is encoded before the file is opened, so a failed encoding leaves an
            // existing picture untouched.
            File.WriteAllBytes(path, frame.EncodePng());
            log.Info($"Screenshot written to {path}");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"The screenshot {file} could not be written: {exception.Message}");
            return Launcher.FailureExitCode;
        }
    }
}
