using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// What a window's view writes to: its labels, bars, buttons and objects, each found by its path below
/// the view's own root (a window, or one content of it) and never by a name over the whole scene, since
/// several windows reuse the same names ("content_upgrades", "content_stats"). Each path is resolved
/// once, on first use, and kept; a path that leads nowhere throws, naming the full path it looked for.
/// </summary>
public sealed class ViewBinder
{
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Item, string Part), string> _itemPaths = [];
    private readonly Dictionary<string, Label> _labels = new(StringComparer.Ordinal);

    public ViewBinder(SceneObject root) => Root = root;

    /// <summary>The object every path starts from.</summary>
    public SceneObject Root { get; }

    /// <summary>The object at a path below the root.</summary>
    public SceneObject Object(string path)
    {
        if (!_objects.TryGetValue(path, out var found))
        {
            found = Root.Find(path) ?? throw new InvalidOperationException($"The view of \"{Root.Path}\" has no \"{path}\"");
            _objects.Add(path, found);
        }
        return found;
    }

    public Label Label(string path)
    {
        if (!_labels.TryGetValue(path, out var label))
        {
            label = Require<Label>(path);
            _labels.Add(path, label);
        }
        return label;
    }

    /// <summary>A text that holds no words: a number, a figure with its sign.</summary>
    public void Text(string path, string text) => Label(path).Text = text;

    /// <summary>A text of the table in the game's language, its holes filled with <paramref name="values"/>.</summary>
    public void Text(string path, TextKey key, params ReadOnlySpan<string> values) => Label(path).Show(key, values);

    public void Text(string path, Caption caption) => Label(path).Show(caption);

    /// <summary>The short-scale text of an amount, between an optional prefix and suffix ("+", "%").</summary>
    public void ShortScale(string path, double value, string prefix = "", string suffix = "") =>
        Text(path, NumberText.Figure(value, shortScale: true, prefix, suffix));

    /// <summary>The plain text of a number, between an optional prefix and suffix.</summary>
    public void Plain(string path, double value, string prefix = "", string suffix = "") =>
        Text(path, NumberText.Figure(value, shortScale: false, prefix, suffix));

    /// <summary>The part of an image shown, 0 to 1: a bar's fill.</summary>
    public void Fill(string path, float amount) => Require<Image>(path).FillAmount = amount;

    public void Interactable(string path, bool interactable) => Require<Button>(path).Interactable = interactable;

    public void Active(string path, bool active) => Object(path).SetActive(active);

    public void Picture(string path, Sprite? sprite) => Require<Image>(path).Sprite = sprite;

    /// <summary>A shop item below the root, by its key (and page): its slots and parts.</summary>
    public ItemView Item(string item) => new(this, item);

    /// <summary>The path below the root of one slot of an item.</summary>
    public string ItemPath(string item, ItemSlots slot) => ItemPath(item, ItemParts.Path(slot));

    /// <summary>The path below the root of a part below an item's root, made once.</summary>
    public string ItemPath(string item, string part)
    {
        if (!_itemPaths.TryGetValue((item, part), out var path))
        {
            path = item + "/" + part;
            _itemPaths.Add((item, part), path);
        }
        return path;
    }

    private T Require<T>(string path) where T : class =>
        Object(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{Root.Path}/{path}\" has no {typeof(T).Name}");
}
