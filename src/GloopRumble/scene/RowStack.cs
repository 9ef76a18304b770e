using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>
/// Rows stacked top to bottom across the full width of their parent, the parent as tall as its rows:
/// a list window's content, or a group of rows inside it (such as "panel_stats/upgrade_block/items"
/// of the statistics). Every row added lays the whole list out again, so a group keeps growing its
/// content however the rows are added.
/// </summary>
internal sealed class RowStack
{
    /// <summary>Between two rows.</summary>
    public const float Gap = 10f;

    private readonly RowStack? _parent;

    // The group's objects from the outermost (a row of the parent) to the one the rows go in.
    private readonly SceneObject[] _chain;
    private readonly List<(RectLayout Row, RowStack? Group, float Height)> _rows = [];

    private RowStack(Scene scene, GameArt art, RowStack? parent, SceneObject[] chain)
    {
        Scene = scene;
        Art = art;
        _parent = parent;
        _chain = chain;
    }

    public Scene Scene { get; }

    public GameArt Art { get; }

    /// <summary>The object the rows go in.</summary>
    public SceneObject Root => _chain[^1];

    /// <summary>The rows' height, gaps included.</summary>
    public float Height { get; private set; }

    /// <summary>A list window's content: an object under the viewport, its top at the viewport's top.</summary>
    public static RowStack Content(Scene scene, GameArt art, SceneObject viewport, string name)
    {
        var content = scene.Create(name, viewport);
        var layout = content.AddComponent<RectLayout>();
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1f, 0f);
        layout.Pivot = new Vector2(0.5f, 0f);
        layout.Size = Vector2.Zero;
        layout.AnchoredPosition = Vector2.Zero;
        return new RowStack(scene, art, null, [content]);
    }

    /// <summary>A row of a fixed height, below the last one; the caller fills it.</summary>
    public SceneObject AddRow(string name, float height)
    {
        var row = NewRow(name);
        _rows.Add((row, null, height));
        Top().Layout();
        return row.Owner;
    }

    /// <summary>
    /// A group of rows as the next row: the objects along <paramref name="path"/> ("panel_stats/upgrade_block/items"),
    /// each filling the one before, with the group's rows going into the last.
    /// </summary>
    public RowStack AddGroup(string path)
    {
        var names = path.Split('/');
        var chain = new SceneObject[names.Length];
        var outer = NewRow(names[0]);
        chain[0] = outer.Owner;
        for (var i = 1; i < names.Length; i++)
        {
            chain[i] = Ui.Fill(Scene, chain[i - 1], names[i]);
        }
        var group = new RowStack(Scene, Art, this, chain);
        _rows.Add((outer, group, 0f));
        return group;
    }

    private RectLayout NewRow(string name)
    {
        var layout = Scene.Create(name, Root).AddComponent<RectLayout>();
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1f, 0f);
        layout.Pivot = new Vector2(0.5f, 0f);
        return layout;
    }

    private RowStack Top() => _parent?.Top() ?? this;

    private float Layout()
    {
        var y = 0f;
        foreach (var (row, group, fixedHeight) in _rows)
        {
            var height = group?.Layout() ?? fixedHeight;
            row.Size = new Vector2(0f, height);
            row.AnchoredPosition = new Vector2(0f, y);
            y += height + Gap;
        }
        Height = Math.Max(0f, y - Gap);
        if (_parent is null)
        {
            _chain[0].RequireComponent<RectLayout>().Size = new Vector2(0f, Height);
        }
        return Height;
    }
}
