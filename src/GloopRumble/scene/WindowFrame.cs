using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The frame every window of the game shares: an object under "window_manager" that fills the screen,
/// with a dimmed backdrop that swallows every touch meant for the world and the interface behind it, a
/// centred rounded panel with its soft shadow and its title, and a close button at the panel's top
/// right. The window's own widgets go straight under the window's object, laid over the panel's body,
/// so paths such as "tutorial_window/page" or "gem_window/Scroll View/Viewport" hold.
/// </summary>
internal sealed class WindowFrame
{
    public const string CloseButtonName = window_manager.CloseButtonName;

    /// <summary>From the panel's top edge to its body: room for the title and the close button.</summary>
    public const float TitleBand = 84f;

    /// <summary>From the panel's other edges to its body.</summary>
    public const float Margin = 26f;

    public const float CloseSide = 60f;

    /// <summary>The height of a text button: comfortably above the 44 pixels a thumb needs.</summary>
    public const float ButtonHeight = 64f;

    public static readonly Color Backdrop = Palette.Shadow.WithAlpha(0.62f);

    private readonly Scene _scene;
    private readonly GameArt _art;
    private Vector2 _panelSize;

    private WindowFrame(Scene scene, GameArt art, SceneObject root, Label title, Button close, Vector2 panelSize)
    {
        _scene = scene;
        _art = art;
        Root = root;
        Title = title;
        Close = close;
        _panelSize = panelSize;
    }

    /// <summary>The window's object, hidden until its window opens.</summary>
    public SceneObject Root { get; }

    public Label Title { get; }

    public Button Close { get; }

    public GameArt Art => _art;

    /// <summary>The size of the panel's body, where the window's widgets go.</summary>
    public Vector2 BodySize => new(_panelSize.X - (2f * Margin), _panelSize.Y - TitleBand - Margin);

    // The body's top-left corner, from the middle of the screen.
    private Vector2 BodyCorner => new((-_panelSize.X / 2f) + Margin, (-_panelSize.Y / 2f) + TitleBand);

    /// <summary>
    /// Builds a closed window of the window table under its root, with its close button running the
    /// table's close operation for it.
    /// </summary>
    public static WindowFrame ForTable(Scene scene, GameArt art, window_manager windows, string name, Caption title, Vector2 panelSize)
    {
        var entry = windows.Windows.Entry(name);
        var frame = Build(scene, art, scene.Require(entry.Under), name, title, panelSize);
        frame.Close.OnClick.AddListener(() => entry.Close(windows));
        return frame;
    }

    /// <summary>Builds a closed window under the window root, its panel <paramref name="panelSize"/> pixels big.</summary>
    public static WindowFrame Build(Scene scene, GameArt art, SceneObject windowRoot, string name, Caption title, Vector2 panelSize)
    {
        var root = Ui.Fill(scene, windowRoot, name);
        // A plain dimmed rectangle: it takes the touch and, with no handler above it, nothing reacts.
        Ui.Picture(Ui.Fill(scene, root, "backdrop"), null, Backdrop);

        var panel = Ui.Rect(scene, root, "panel", Ui.Centre, Ui.Centre, Vector2.Zero, panelSize);
        Ui.Picture(panel, art.Panel);
        var titleBox = Ui.Rect(scene, panel, "title", Ui.Top, Ui.Top, new Vector2(0f, 24f),
            new Vector2(panelSize.X - (2f * (CloseSide + 20f)), 48f));
        var titleLabel = Ui.Text(titleBox, title, 32f, Palette.Ink);
        titleLabel.OutlineWidth = 0f;
        titleLabel.WordWrap = false;

        var closeCentre = new Vector2((panelSize.X / 2f) - 20f - (CloseSide / 2f), (-panelSize.Y / 2f) + 18f + (CloseSide / 2f));
        var close = Ui.Press(Ui.Rect(scene, root, CloseButtonName, Ui.Centre, Ui.Centre, closeCentre, new Vector2(CloseSide, CloseSide)),
            art.Close);

        root.SetActive(false);
        return new WindowFrame(scene, art, root, titleLabel, close, panelSize);
    }

    /// <summary>A widget in the body, <paramref name="position"/> pixels from the body's top-left corner to its own.</summary>
    public SceneObject Add(string name, Vector2 position, Vector2 size)
    {
        var widget = Ui.Rect(_scene, Root, name, Ui.Centre, Ui.TopLeft, BodyCorner + position, size);
        // The close button stays the last child, so nothing of the body ever lies over it.
        widget.SetSiblingIndex(Close.Owner.SiblingIndex);
        return widget;
    }

    /// <summary>
    /// Makes the panel <paramref name="by"/> pixels shorter, taken out of <paramref name="body"/> (a
    /// widget of the body): what lies above its bottom comes down by half of it, what lies below goes up
    /// by half, and the panel stays centred on the screen.
    /// </summary>
    public void Shrink(float by, RectLayout body)
    {
        var panel = Root.Find("panel")!.RequireComponent<RectLayout>();
        panel.Size -= new Vector2(0f, by);
        var bodyBottom = Top(body) + body.Size.Y;
        for (var i = 0; i < Root.ChildCount; i++)
        {
            var child = Root.GetChild(i);
            if (child.Name is "backdrop" or "panel" || child.GetComponent<RectLayout>() is not { } widget)
            {
                continue;
            }
            var above = Top(widget) < bodyBottom;
            widget.AnchoredPosition += new Vector2(0f, above ? by / 2f : -by / 2f);
        }
        body.Size -= new Vector2(0f, by);
        _panelSize -= new Vector2(0f, by);
    }

    private static float Top(RectLayout widget) => widget.AnchoredPosition.Y - (widget.Pivot.Y * widget.Size.Y);

    /// <summary>Dark text on the panel's cream, wrapped to its box.</summary>
    public Label AddText(string name, Vector2 position, Vector2 size, Caption? text, float fontSize)
    {
        var label = Ui.Text(Add(name, position, size), text, fontSize, Palette.Ink);
        label.OutlineWidth = 0f;
        label.WordWrap = true;
        return label;
    }

    /// <summary>A green push button with a white word on it.</summary>
    public Button AddButton(string name, Vector2 position, float width, Caption text)
    {
        var widget = Add(name, position, new Vector2(width, ButtonHeight));
        var button = Ui.Press(widget, _art.Button);
        var caption = Ui.Text(Ui.Fill(_scene, widget, "label", 6f), text, 28f, Palette.White);
        caption.WordWrap = false;
        return button;
    }

    /// <summary>
    /// A scroll view named "Scroll View" under <paramref name="parent"/> (the window's object when
    /// null), at a place in the body: with a clipping "Viewport" inside it that the contents go in, or,
    /// with no viewport name, clipping by its own rectangle with the contents straight below it.
    /// </summary>
    public ScrollView AddScrollView(Vector2 position, Vector2 size, string? viewportName = "Viewport", SceneObject? parent = null)
    {
        var view = parent is null ? Add("Scroll View", position, size) : Ui.Fill(_scene, parent, "Scroll View");
        var viewport = viewportName is null ? view : Ui.Fill(_scene, view, viewportName);
        // Clear, but a touch target, so a drag anywhere in the view scrolls it, between rows too.
        Ui.Picture(viewport, null, Color.Clear);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RequireComponent<RectLayout>();
        return scroll;
    }
}
