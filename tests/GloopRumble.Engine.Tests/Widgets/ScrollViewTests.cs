/*
 * Checks that a ScrollView clips its rows for the pointer, scrolls by dragging and by the wheel
 * within its limits, and keeps scrolling and clicking apart. Build lays a column taller than the
 * view over a button that fills the screen, so a press that misses the rows has something else to
 * hit. The tests feed in pointer positions or wheel turns, then read where the content's top edge
 * lies and which events the rows received.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class ScrollViewTests
{
    /// <summary>
    /// A view from (0, 100) to (200, 300) onto a column of six 100 px rows, "row0" to "row5", over a
    /// button "behind" that covers the screen.
    /// </summary>
    private static ScrollView Build(Scene scene)
    {
        var hud = Ui.Canvas(scene, "hud");
        // Created before the view, so it lies beneath it and is hit just where no visible row
        // covers it.
        Ui.Button(scene, "behind", hud, 0, 0, VirtualScreen.Width, VirtualScreen.Height);
        var view = Ui.Box(scene, "Scroll View", hud, 0, 100, 200, 200);
        var viewport = scene.Create("Viewport", view);
        viewport.AddComponent<RectLayout>().Stretch();
        var content = scene.Create("content", viewport).AddComponent<RectLayout>();
        // The content is 600 px tall in a view of 200 px, which leaves 400 px to scroll: its top
        // edge can go from 100 at rest to -300 at the far end.
        content.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 600));
        for (var i = 0; i < 6; i++)
        {
            Ui.Button(scene, $"row{i}", content.Owner, 0, i * 100, 200, 100);
        }
        var scroll = view.AddComponent<ScrollView>();
        scroll.Viewport = viewport.GetComponent<RectLayout>();
        scroll.Content = content;
        return scroll;
    }

    private static float ContentTop(ScrollView view) => view.Content!.Rect.Min.Y;

    [Fact]
    public void Rows_scrolled_outside_the_viewport_are_not_hit()
    {
        var test = new TestScene(static scene => Build(scene));

        // Row 2 lies under (100, 350) but outside the view, so the press goes to what is behind.
        Assert.Equal("behind", PointerDispatch.TopmostAt(test.Scene, new(100, 350))?.Name);
        Assert.Equal("row1", PointerDispatch.TopmostAt(test.Scene, new(100, 250))?.Name);
        Assert.Contains("would reach \"hud/behind\"", PointerDispatch.WhyNotPressable(test.Scene, test.Scene.Require("row3")), StringComparison.Ordinal);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_up_to_its_edges_and_clicks_nothing()
    {
        ScrollView view = null!;
        var test = new TestScene(scene => view = Build(scene));

        test.Pointer(100, 250, held: true);
        // 5 px is too little to count as a drag, so the content stays where it is.
        test.Pointer(100, 245, held: true);
        Assert.Equal(100f, ContentTop(view));

        test.Pointer(100, 150, held: true);
        // The content follows the whole way from the press at 250 to 150, the first few pixels
        // included, so its top goes from 100 to 0. Row 2 now spans 200 to 300 and lies under (100,
        // 250).
        Assert.Equal(0f, ContentTop(view));
        Assert.Equal("row2", PointerDispatch.TopmostAt(test.Scene, new(100, 250))?.Name);

        test.Pointer(100, -900, held: true);
        Assert.Equal(-300f, ContentTop(view));
        test.Pointer(100, -900, held: false);
        // Row 0 appears because at the move to 150 the pointer is tested against the rows as they
        // lay before the content followed. Row 1, where the press began, gets the Up but no Click,
        // because the press had become a drag.
        Assert.Equal(
            ["row1.Enter", "row1.Down", "row1.Exit", "row0.Enter", "row0.Exit", "row1.Up"],
            PointerLog.Journal(test).Where(static e => e.StartsWith("row", StringComparison.Ordinal)));

        test.Pointer(100, 150, held: true);
        test.Pointer(100, 2000, held: true);
        Assert.Equal(100f, ContentTop(view));
    }

    [Fact]
    public void A_steady_press_inside_the_view_still_clicks_the_row()
    {
        var test = new TestScene(static scene => Build(scene));

        test.Pointer(100, 250, held: true);
        // The pointer wanders 4 px across and 6 px down, about 7 px in all, which is still a press
        // and not a drag.
        test.Pointer(104, 256, held: true);
        test.Pointer(104, 256, held: false);

        Assert.Contains("row1.Click", PointerLog.Journal(test));
    }

    [Fact]
    public void A_press_is_its_rows_own_while_held_even_off_the_row_but_not_once_it_scrolls_the_view_or_the_row_hides()
    {
        var test = new TestScene(static scene => Build(scene));
        var row = test.Scene.Require("row1");
        var pointer = test.Services.Pointer;

        test.Pointer(100, 250, held: true);
        Assert.True(pointer.IsPressing(row));
        Assert.False(pointer.IsPressing(test.Scene.Require("row0")));
        // Sideways off the row and out of the view, by less than a drag: still the row's press.
        test.Pointer(108, 250, held: true);
        Assert.True(pointer.IsPressing(row));
        test.Pointer(108, 250, held: false);
        Assert.False(pointer.IsPressing(row));

        test.Pointer(100, 250, held: true);
        // A move of 50 px turns the press into a drag: the view takes it over, and the row is no
        // longer pressed although the pointer is still held.
        test.Pointer(100, 200, held: true);
        Assert.False(pointer.IsPressing(row));
        test.Pointer(100, 200, held: false);

        // The view has moved up by 50: row 1 now lies under (100, 200).
        test.Pointer(100, 200, held: true);
        Assert.True(pointer.IsPressing(row));
        row.SetActive(false);
        Assert.False(pointer.IsPressing(row));
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_stops_at_the_edges()
    {
        ScrollView view = null!;
        var test = new TestScene(scene => view = Build(scene));
        // The wheel acts on what lies under the pointer, so the pointer has to be placed over the
        // view first. It is not held, as no press is wanted.
        test.Pointer(100, 200, held: false);

        test.Services.Pointer.AddWheel(-2);
        test.RunFrame();
        Assert.Equal(100f - (2 * view.WheelStep), ContentTop(view));

        // Ten notches back are far more than the two scrolled, so the content stops at its start,
        // 100, instead of leaving a gap above row 0.
        test.Services.Pointer.AddWheel(10);
        test.RunFrame();
        Assert.Equal(100f, ContentTop(view));

        // Setting the content back to its start, as a window does when it closes, scrolls back.
        test.Services.Pointer.AddWheel(-1);
        test.RunFrame();
        view.Content!.AnchoredPosition = Vector2.Zero;
        Assert.Equal(100f, ContentTop(view));
    }
}
