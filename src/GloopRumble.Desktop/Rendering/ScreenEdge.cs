using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Keeps the letters of a text in the world inside the screen: a boss's hit points on a bar that reaches
/// past the screen's edge slide along the bar until the number reads whole. A text slides no further than
/// it is allowed (along its own box, or its own width when it has none), so it never leaves what it labels.
/// </summary>
internal static class ScreenEdge
{
    /// <summary>The letters keep this many virtual pixels from the screen's left and right edges.</summary>
    public const float Margin = 4f;

    /// <summary>
    /// How far to move a text whose letters span <paramref name="left"/> to <paramref name="right"/> on the
    /// screen so that they lie inside it: 0 when they already do, and never less than
    /// <paramref name="furthestLeft"/> (0 or below) nor more than <paramref name="furthestRight"/> (0 or above).
    /// </summary>
    public static float ShiftInside(float left, float right, float furthestLeft, float furthestRight)
    {
        var shift = 0f;
        if (right > VirtualScreen.Width - Margin)
        {
            shift = VirtualScreen.Width - Margin - right;
        }
        else if (left < Margin)
        {
            shift = Margin - left;
        }
        return Math.Clamp(shift, furthestLeft, furthestRight);
    }
}
