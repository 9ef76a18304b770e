using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// How the 550 × 1070 virtual screen sits in a window of any size: as large as fits without
/// stretching, centred, with bars on the sides left over. Maps window pixels back to virtual ones.
/// </summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 VirtualSize = new(VirtualScreen.Width, VirtualScreen.Height);

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var scale = MathF.Max(0f, MathF.Min(windowWidth / VirtualSize.X, windowHeight / VirtualSize.Y));
        var shown = VirtualSize * scale;
        return new Letterbox(scale, (new Vector2(windowWidth, windowHeight) - shown) / 2f);
    }

    /// <summary>The window rectangle the virtual screen fills: top-left corner and size.</summary>
    public (Vector2 Position, Vector2 Size) Destination => (Offset, VirtualSize * Scale);

    /// <summary>A window point in virtual pixels; points over the bars land outside 0..550 × 0..1070.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) => Scale <= 0f ? new Vector2(-1f) : (windowPoint - Offset) / Scale;
}
