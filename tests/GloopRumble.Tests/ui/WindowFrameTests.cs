/*
 * Checks two properties of the game's windows: controls large enough to touch, and a scroll view
 * whose content starts at its top. The first test measures the real game's windows, while the
 * second builds one window in a bare HeadlessHost, drags its list and puts it back.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Ui.Texts;
using Widgets = GloopRumble.SceneTree.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class WindowFrameTests
{
    [Fact]
    public void Every_control_of_every_window_is_at_least_44_pixels_each_way()
    {
        using var host = TestGame.Start(frames: 0);
        var buttons = new List<Button>();
        // Includes inactive objects, as the buttons of closed windows would otherwise be skipped
        // and go unmeasured.
        host.Scene.Require("window_manager").GetComponentsInChildren(buttons, includeInactive: true);

        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var size = button.Owner.RequireComponent<RectLayout>().Rect.Size;
            Assert.True(size.X >= 44f && size.Y >= 44f, $"\"{button.Owner.Path}\" is only {size.X} × {size.Y} pixels");
        }
    }

    [Fact]
    public void A_scrolling_window_keeps_its_content_at_scroll_view_viewport_and_position_zero_shows_its_first_row()
    {
        // Filled in by the scene callback below, which has to run before the first check reads it.
        SceneObject content = null!;
        using var host = new HeadlessHost(scene =>
        {
            var root = Widgets.ScreenCanvas(scene, "window_manager", null, SortingLayers.Default, 0);
            var frame = WindowFrame.Build(scene, GameArt.Instance, root, "list_window", TextKey.StatsTitle, new Vector2(460f, 600f));
            // The scroll view comes first because the rows are built inside its viewport. Its
            // Content is then set by hand, which tells it what to move.
            var scroll = frame.AddScrollView(Vector2.Zero, frame.BodySize);
            var rows = RowStack.Content(scene, GameArt.Instance, scroll.Viewport!.Owner, "content_rows");
            scroll.Content = rows.Root.RequireComponent<RectLayout>();
            // Twenty rows of 100 pixels make at least 2000, far more than the 600-pixel window, so
            // there is something to scroll.
            for (var i = 0; i < 20; i++)
            {
                rows.AddRow($"row{i}", 100f);
            }
            content = rows.Root;
            frame.Root.SetActive(true);
        });
        host.RunFrames(1);
        Assert.Same(content, host.Scene.Find("window_manager/list_window/Scroll View/Viewport/content_rows"));
        var viewport = host.Scene.Require("list_window/Scroll View/Viewport").RequireComponent<RectLayout>().Rect;
        var rows = content.RequireComponent<RectLayout>();
        Assert.Equal(viewport.Min.Y, rows.Rect.Min.Y, 3);
        Assert.Equal(viewport.Size.X, rows.Rect.Size.X, 3);

        // A drag up the list, started between rows, scrolls it.
        var start = new Vector2(viewport.Center.X, host.Scene.Require("row2").RequireComponent<RectLayout>().Rect.Max.Y + 5f);
        host.HoldPointer(start);
        // Ten moves of 30 pixels carry the pointer 300 up. The check below asks for just over 200,
        // which leaves room for the distance a drag may need before it starts.
        for (var step = 1; step <= 10; step++)
        {
            host.HoldPointer(start - new Vector2(0f, step * 30f));
            host.RunFrames(1);
        }
        host.ReleasePointer();
        host.RunFrames(1);
        Assert.True(rows.Rect.Min.Y < viewport.Min.Y - 200f, "The drag scrolls the list");

        content.Transform.LocalPosition = Vector2.Zero;
        Assert.Equal(viewport.Min.Y, rows.Rect.Min.Y, 3);
    }
}
