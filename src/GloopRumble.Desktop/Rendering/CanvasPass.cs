using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Draws canvases: a canvas placed in the world when the world pass reaches it in its sorting order,
/// through the camera; then the screen's, in their own order, which always sit above the world. Inside a canvas, parents draw before their
/// children and earlier siblings before later ones; a mask clips everything below it; a nested canvas
/// waits for its own place in the order. Labels are laid out again only when their text or their
/// rectangle changes.
/// </summary>
internal sealed class CanvasPass
{
    private readonly ImagePainter _images;
    private readonly TextPainter _text;
    private readonly ClipStack _clip;
    private readonly ConditionalWeakTable<Label, LabelLayout> _layouts = [];

    public CanvasPass(ImagePainter images, TextPainter text, ClipStack clip)
    {
        _images = images;
        _text = text;
        _clip = clip;
    }

    public void DrawWorldCanvas(Canvas canvas, in WorldView view)
    {
        var scale = Vector2.Abs(canvas.Transform.LossyScale) * view.PixelsPerUnit;
        DrawNode(canvas.Owner, new Placement(view.ToScreen(canvas.Transform.Position), scale, InWorld: true), isRoot: true);
    }

    public void DrawScreenCanvases(Scene scene)
    {
        var canvases = scene.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is { Mode: CanvasMode.Screen } canvas)
            {
                DrawNode(canvas.Owner, Placement.Screen, isRoot: true);
            }
        }
    }

    private void DrawNode(SceneObject node, Placement placement, bool isRoot)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }
        RectLayout? layout = null;
        var masked = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } when !isRoot:
                    return;
                case RectLayout found:
                    layout = found;
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        var rect = layout is null ? default : placement.Apply(layout.Rect);
        if (layout is not null && Visible(rect))
        {
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Engine.Image { Enabled: true } image:
                        _images.Draw(image, rect, layout.Scale.X * placement.Scale.X, TintOf(image, node));
                        break;
                    case Label { Enabled: true } label when label.ShownText.Length > 0:
                        DrawLabel(label, layout, rect, placement);
                        break;
                }
            }
        }
        masked &= layout is not null;
        if (masked)
        {
            _clip.Push(rect);
        }
        if (!masked || !_clip.IsEmpty)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                DrawNode(node.GetChild(i), placement, isRoot: false);
            }
        }
        if (masked)
        {
            _clip.Pop();
        }
    }

    private void DrawLabel(Label label, RectLayout layout, Bounds rect, Placement placement)
    {
        var laid = _layouts.GetValue(label, static _ => new LabelLayout());
        var box = layout.Rect;
        var scale = layout.Scale.Y;
        if (laid.TextVersion != label.TextVersion || laid.RectVersion != layout.Version
            || laid.Horizontal != label.HorizontalAlignment || laid.Vertical != label.VerticalAlignment)
        {
            laid.TextVersion = label.TextVersion;
            laid.RectVersion = layout.Version;
            laid.Horizontal = label.HorizontalAlignment;
            laid.Vertical = label.VerticalAlignment;
            // Laid out in the widget's own pixels, inside its own box.
            var ownBox = scale > 0f ? box.Size / new Vector2(layout.Scale.X, scale) : box.Size;
            TextLayout.Layout(label.ShownText, label.Runs, label.FontSize, ownBox, label.WordWrap, label.HorizontalAlignment,
                label.VerticalAlignment, _text.Advances, laid.Glyphs);
            (laid.Left, laid.Right) = TextLayout.HorizontalExtent(CollectionsMarshal.AsSpan(laid.Glyphs), label.FontSize, _text.Advances);
        }
        var effects = new TextEffects(label.OutlineWidth, label.OutlineColor, label.ShadowOffset, label.ShadowColor);
        var glyphs = CollectionsMarshal.AsSpan(laid.Glyphs);
        var pixels = scale * placement.Scale.Y;
        var origin = rect.Min;
        if (placement.InWorld)
        {
            // A label in the world slides along its own box to stay inside the screen.
            var (start, end) = (origin.X + (laid.Left * pixels), origin.X + (laid.Right * pixels));
            origin.X += ScreenEdge.ShiftInside(start, end, MathF.Min(0f, rect.Min.X - start), MathF.Max(0f, rect.Max.X - end));
        }
        _text.Draw(glyphs, origin, pixels, label.FontSize, label.Color, label.Runs, effects);
    }

    /// <summary>An image's colour, times its button's tint for the button's state.</summary>
    private static Engine.Color TintOf(Engine.Image image, SceneObject node) =>
        node.GetComponent<Button>() is { IsActiveAndEnabled: true } button ? Paint.Multiply(image.Color, button.Tint) : image.Color;

    private bool Visible(Bounds rect)
    {
        var clip = _clip.Current;
        return rect.Max.X >= clip.Min.X && rect.Min.X <= clip.Max.X && rect.Max.Y >= clip.Min.Y && rect.Min.Y <= clip.Max.Y;
    }

    /// <summary>Where a canvas's pixels land on the screen: an offset and a scale (y down on both).</summary>
    private readonly record struct Placement(Vector2 Offset, Vector2 Scale, bool InWorld)
    {
        public static Placement Screen => new(Vector2.Zero, Vector2.One, InWorld: false);

        public Bounds Apply(Bounds rect) => new(Offset + (rect.Min * Scale), Offset + (rect.Max * Scale));
    }

    private sealed class LabelLayout
    {
        public long TextVersion = -1;
        public long RectVersion = -1;
        public HorizontalAlignment Horizontal;
        public VerticalAlignment Vertical;
        public float Left;
        public float Right;
        public readonly List<PlacedGlyph> Glyphs = [];
    }
}
