/*
 * Checks how far a text is moved to keep its letters on the 550-wide screen, within the limits its
 * box sets.
 */
using GloopRumble.Desktop.Rendering;

namespace GloopRumble.Tests.Desktop;

public sealed class ScreenEdgeTests
{
    /// <summary>
    /// Furthest right that letters may end.
    /// </summary>
    private const float Inside = 550f - ScreenEdge.Margin;

    /// <summary>
    /// Letters ending at 600 are 50 past the edge, but a furthest left of -20 stops the shift
    /// there. When both edges are crossed, the right one decides.
    /// </summary>
    [Theory]
    // case, letters from, to, furthest left, furthest right, shift
    [InlineData("well inside", 100f, 200f, -50f, 50f, 0f)]
    [InlineData("past the right edge, room enough", 500f, 560f, -80f, 0f, Inside - 560f)]
    [InlineData("past the right edge, the box ends first", 500f, 600f, -20f, 0f, -20f)]
    [InlineData("past the left edge", -30f, 40f, 0f, 80f, ScreenEdge.Margin + 30f)]
    [InlineData("past the left edge, the box ends first", -30f, 40f, 0f, 10f, 10f)]
    [InlineData("wider than the screen keeps its right end in", -100f, 700f, -800f, 800f, Inside - 700f)]
    public void A_world_text_slides_inside_the_screen_as_far_as_its_box_lets_it(
        string situation, float left, float right, float furthestLeft, float furthestRight, float shift) =>
        Assert.True(Math.Abs(ScreenEdge.ShiftInside(left, right, furthestLeft, furthestRight) - shift) < 1e-3f, situation);
}
