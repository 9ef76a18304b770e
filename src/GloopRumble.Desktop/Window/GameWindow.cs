using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// The program's one window: resizable, paced by <see cref="FramePacer"/>, opened at the virtual size (or
/// smaller, to fit the monitor). Escape belongs to the game, so it does not close the window.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Gloop Rumble";

    /// <summary>
    /// The smallest the window may be, as a share of the virtual screen: there the interface's smallest
    /// text (18 virtual pixels) still draws about 11 pixels high. Smaller, nothing can be read.
    /// </summary>
    public const float SmallestLegibleScale = 0.6f;

    private GameWindow()
    {
    }

    /// <summary>Opens the window; null, with the reason logged, when no display can be had.</summary>
    public static GameWindow? Open(Log log)
    {
        RaylibTrace.SendTo(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(VirtualScreen.Width, VirtualScreen.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("No window could be opened (is there a display?); --headless runs the game without one");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize((int)(VirtualScreen.Width * SmallestLegibleScale), (int)(VirtualScreen.Height * SmallestLegibleScale));
        FitToMonitor();
        return new GameWindow();
    }

    public static Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Full screen as a borderless window over the whole monitor, so the desktop's resolution stays.</summary>
    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();

    // A portrait window taller than a laptop screen would open with its bottom band cut off.
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = Raylib.GetMonitorHeight(monitor) * 0.9f;
        if (room <= 0f || room >= VirtualScreen.Height)
        {
            return;
        }
        var scale = room / VirtualScreen.Height;
        Raylib.SetWindowSize((int)(VirtualScreen.Width * scale), (int)room);
        var left = (Raylib.GetMonitorWidth(monitor) - Raylib.GetScreenWidth()) / 2;
        var top = (Raylib.GetMonitorHeight(monitor) - Raylib.GetScreenHeight()) / 2;
        Raylib.SetWindowPosition(Math.Max(0, left), Math.Max(0, top));
    }
}
