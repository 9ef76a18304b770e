using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>How a list window is laid out: its line in the window table, its title and size, and where its contents go.</summary>
/// <param name="Name">The window's name in the window table.</param>
internal sealed record ListWindowLayout(string Name, Caption Title, Vector2 PanelSize)
{
    /// <summary>
    /// The contents under the viewport, in this child order (the gem window's four colours); the
    /// first is shown and is the scroll view's content, the others wait hidden for their tab.
    /// </summary>
    public IReadOnlyList<string> Contents { get; init; } = [];

    /// <summary>The clipping object between "Scroll View" and the contents; null puts the contents straight under "Scroll View".</summary>
    public string? Viewport { get; init; } = "Viewport";

    /// <summary>An object over the body that holds the scroll view ("summon_window" of the pet info window), if any.</summary>
    public string? Holder { get; init; }

    /// <summary>Pixels of the body above the list that stay put when it scrolls: room for tabs or a summary.</summary>
    public float TopBand { get; init; }

    /// <summary>Pixels of the body below the list, for the window's own buttons.</summary>
    public float BottomBand { get; init; }
}

/// <summary>
/// A window of the table whose body is a scrolling list: the shared frame, its close button running
/// the table's close operation, and one or more contents that rows are stacked into (see
/// <see cref="RowStack"/>, <see cref="ItemRow"/>, <see cref="TitleValueRow"/>).
/// </summary>
internal sealed class ListWindow
{
    private readonly RowStack[] _contents;

    private ListWindow(WindowFrame frame, ScrollView scroll, RowStack[] contents)
    {
        Frame = frame;
        Scroll = scroll;
        _contents = contents;
    }

    public WindowFrame Frame { get; }

    public SceneObject Root => Frame.Root;

    public ScrollView Scroll { get; }

    public IReadOnlyList<RowStack> Contents => _contents;

    /// <summary>The first content: the list of a window that has only one.</summary>
    public RowStack List => _contents[0];

    public RowStack Content(string name) =>
        _contents.FirstOrDefault(content => content.Root.Name == name)
        ?? throw new ArgumentException($"The window \"{Root.Name}\" has no content \"{name}\"", nameof(name));

    /// <summary>
    /// Takes the height of its contents: the panel shrinks to the tallest content (a page of tabs, a
    /// card), its title and close button coming down and its bottom band coming up, so no empty panel
    /// is left under the list. Contents taller than the room the layout gave scroll in it as before.
    /// Called once every row is built.
    /// </summary>
    public ListWindow FitToContents()
    {
        var list = (Scroll.Owner.Parent is { } holder && holder != Root ? holder : Scroll.Owner).RequireComponent<RectLayout>();
        var tallest = _contents.Max(static content => content.Root.RequireComponent<RectLayout>().Size.Y);
        var spare = list.Size.Y - tallest;
        if (spare > 0f)
        {
            Frame.Shrink(spare, list);
        }
        return this;
    }

    /// <summary>A list window of the window table, its close button running the table's close operation.</summary>
    public static ListWindow Build(Scene scene, GameArt art, window_manager windows, ListWindowLayout layout) =>
        On(WindowFrame.ForTable(scene, art, windows, layout.Name, layout.Title, layout.PanelSize), layout);

    /// <summary>The list of a window over a frame already built.</summary>
    public static ListWindow On(WindowFrame frame, ListWindowLayout layout)
    {
        if (layout.Contents.Count == 0)
        {
            throw new ArgumentException($"The list window \"{layout.Name}\" names no content", nameof(layout));
        }
        var scene = frame.Root.Scene;
        var body = frame.BodySize;
        var position = new Vector2(0f, layout.TopBand);
        var size = new Vector2(body.X, body.Y - layout.TopBand - layout.BottomBand);
        var holder = layout.Holder is null ? null : frame.Add(layout.Holder, position, size);
        var scroll = frame.AddScrollView(position, size, layout.Viewport, holder);
        var contents = layout.Contents.Select(name => RowStack.Content(scene, frame.Art, scroll.Viewport!.Owner, name)).ToArray();
        for (var i = 1; i < contents.Length; i++)
        {
            contents[i].Root.SetActive(false);
        }
        scroll.Content = contents[0].Root.RequireComponent<RectLayout>();
        return new ListWindow(frame, scroll, contents);
    }
}
