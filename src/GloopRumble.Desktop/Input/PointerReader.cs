using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Input;

/// <summary>
/// Reports the mouse, or the first finger on a touch screen, to the game as its one pointer, in
/// virtual-screen pixels, and the mouse wheel.
/// </summary>
internal static class PointerReader
{
    public static void Report(PointerInput pointer, Letterbox letterbox)
    {
        if (Raylib.GetMouseWheelMove() is var notches and not 0f)
        {
            pointer.AddWheel(notches);
        }
        if (Raylib.GetTouchPointCount() > 0)
        {
            pointer.Set(letterbox.ToVirtual(Raylib.GetTouchPosition(0)), held: true);
            return;
        }
        pointer.Set(letterbox.ToVirtual(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
