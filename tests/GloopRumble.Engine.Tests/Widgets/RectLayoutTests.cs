/*
 * Checks how RectLayout turns anchors, pivot, position and size into a rectangle in screen pixels,
 * and when it works that rectangle out again. Build makes a small tree of canvas, panel, fill and
 * corner, and each test changes one thing about it and compares the rectangles. The expected
 * numbers follow from one another: the panel depends on the screen, and the fill and the corner
 * depend on the panel.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class RectLayoutTests
{
    /// <summary>
    /// Anchors and pivots run from 0 to 1 with y pointing down, so y = 1 is the bottom edge and y =
    /// 0 the top.
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    private sealed record Layouts(RectLayout Panel, RectLayout Fill, RectLayout Corner);

    /// <summary>A screen canvas with a panel at the bottom, a child filling it less 10 px, and an icon in its top-right corner.</summary>
    private static Layouts Build(Scene scene)
    {
        var canvas = scene.Create("hud");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectLayout>().Place(Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f), new Vector2(10f, 10f));

        var panel = scene.Create("panel", canvas).AddComponent<RectLayout>();
        // The pivot is the middle of the bottom edge, 20 px above the bottom of the screen. It
        // lies at (275, 1050), so a size of 500 by 200 spans 25 to 525 across and 850 to 1050
        // down.
        panel.Place(BottomCentre, BottomCentre, new Vector2(0f, -20f), new Vector2(500f, 200f));
        var fill = scene.Create("fill", panel.Owner).AddComponent<RectLayout>();
        fill.Stretch(10f, 10f, 10f, 10f);
        var corner = scene.Create("corner", panel.Owner).AddComponent<RectLayout>();
        // Measured from the panel's top-right corner at (525, 850): the icon's own top-right
        // corner goes to (520, 855), and it reaches 50 px left and 40 px down from there.
        corner.Place(TopRight, TopRight, new Vector2(-5f, 5f), new Vector2(50f, 40f));
        return new Layouts(panel, fill, corner);
    }

    private static Bounds Box(float left, float top, float right, float bottom) => new(new(left, top), new(right, bottom));

    [Fact]
    public void Anchors_pivot_and_position_place_nested_rectangles_in_screen_pixels()
    {
        Layouts layouts = null!;
        _ = new TestScene(scene => layouts = Build(scene));

        // The canvas's own numbers do not matter: a screen canvas is the whole virtual screen.
        Assert.Equal(Box(25f, 850f, 525f, 1050f), layouts.Panel.Rect);
        Assert.Equal(Box(35f, 860f, 515f, 1040f), layouts.Fill.Rect);
        Assert.Equal(Box(470f, 855f, 520f, 895f), layouts.Corner.Rect);
    }

    [Fact]
    public void A_scaled_parent_shrinks_about_its_pivot_and_takes_its_children_with_it()
    {
        Layouts layouts = null!;
        _ = new TestScene(scene => layouts = Build(scene));

        // The pivot at (275, 1050) stays put while the panel halves to 250 by 100. The fill's 10
        // px margins shrink to 5 px with it.
        layouts.Panel.Transform.LocalScale = new Vector2(0.5f);

        Assert.Equal(Box(150f, 950f, 400f, 1050f), layouts.Panel.Rect);
        Assert.Equal(Box(155f, 955f, 395f, 1045f), layouts.Fill.Rect);
        Assert.Equal(new Vector2(0.5f), layouts.Corner.Scale);
    }

    [Fact]
    public void The_rectangle_is_worked_out_again_only_when_something_it_depends_on_changes()
    {
        Layouts layouts = null!;
        _ = new TestScene(scene => layouts = Build(scene));
        var version = layouts.Fill.Version;

        Assert.Equal(version, layouts.Fill.Version);
        // Setting a value equal to the present one must not count as a change, or the fill's
        // version would go up for nothing.
        layouts.Panel.AnchoredPosition = layouts.Panel.AnchoredPosition;
        Assert.Equal(version, layouts.Fill.Version);

        layouts.Panel.AnchoredPosition = new Vector2(0f, -120f);
        Assert.True(layouts.Fill.Version > version);
        Assert.Equal(Box(35f, 760f, 515f, 940f), layouts.Fill.Rect);

        version = layouts.Corner.Version;
        // The panel narrows about its centre to 125 to 425, so the corner's right edge moves to
        // 420. Its top stays at 755, 5 px below the panel's new top.
        layouts.Panel.Size = new Vector2(300f, 200f);
        Assert.True(layouts.Corner.Version > version);
        Assert.Equal(Box(370f, 755f, 420f, 795f), layouts.Corner.Rect);
    }

    [Fact]
    public void A_widget_moved_to_another_parent_is_placed_in_the_new_parent()
    {
        Layouts layouts = null!;
        _ = new TestScene(scene => layouts = Build(scene));
        // Reads the rectangle once under the old parent, so that a remembered value exists and
        // would show up below if the move did not discard it.
        _ = layouts.Corner.Rect;

        layouts.Corner.Owner.SetParent(layouts.Fill.Owner, keepWorldPosition: false);

        Assert.Equal(Box(460f, 865f, 510f, 905f), layouts.Corner.Rect);
    }
}
