using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The screen the interface is laid out in: 550 × 1070 pixels, origin at the top left, y down. The
/// desktop scales it to the window and maps the mouse back into it.
/// </summary>
public static class VirtualScreen
{
    public const int Width = 550;

    public const int Height = 1070;

    /// <summary>The whole screen, from its top-left corner to its bottom-right one.</summary>
    public static Bounds Bounds => new(Vector2.Zero, new Vector2(Width, Height));
}
