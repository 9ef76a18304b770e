using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Art.Sound;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>Small builders for interface objects, so the area builders read as a list of widgets.</summary>
internal static class Ui
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A screen canvas covering the virtual screen.</summary>
    public static SceneObject ScreenCanvas(Scene scene, string name, SceneObject? parent, string sortingLayer, int sortingOrder)
    {
        var created = scene.Create(name, parent);
        var canvas = created.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortingLayer = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        created.AddComponent<RectLayout>();
        return created;
    }

    /// <summary>A widget placed at one anchor point of its parent, its pivot <paramref name="position"/> pixels from it.</summary>
    public static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var created = scene.Create(name, parent);
        created.AddComponent<RectLayout>().Place(anchor, pivot, position, size);
        return created;
    }

    /// <summary>A widget filling its parent, less a margin.</summary>
    public static SceneObject Fill(Scene scene, SceneObject parent, string name, float margin = 0f)
    {
        var created = scene.Create(name, parent);
        created.AddComponent<RectLayout>().Stretch(margin, margin, margin, margin);
        return created;
    }

    public static Image Picture(SceneObject target, Sprite? sprite, Color? color = null)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = sprite is not null && !sprite.IsNineSlice;
        return image;
    }

    /// <summary>A label with a text of the table, or empty (null) until its view writes it.</summary>
    public static Label Text(SceneObject target, Caption? text, float fontSize, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = Figure(target, "", fontSize, color, alignment);
        if (text is { } caption)
        {
            label.Show(caption);
        }
        return label;
    }

    /// <summary>A label for a figure that holds no words (an amount, a count), showing <paramref name="figure"/> until its view writes it.</summary>
    public static Label Figure(SceneObject target, string figure, float fontSize, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = target.AddComponent<Label>();
        label.Text = figure;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.OutlineWidth = 2f;
        label.OutlineColor = Palette.Ink;
        return label;
    }

    /// <summary>A button on a picture; the picture takes the button's pressed and disabled tints, and a press clicks.</summary>
    public static Button Press(SceneObject target, Sprite? sprite, Color? color = null)
    {
        Picture(target, sprite, color);
        target.AddComponent<ButtonClickSound>();
        return target.AddComponent<Button>();
    }
}
