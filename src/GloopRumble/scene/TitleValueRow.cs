using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>
/// The row of the statistics, the settings and the credits: a title on the left and, under the row's
/// root, a value label on the right (named "value" unless the window names it otherwise, as the
/// settings' "label2"). A settings row puts its switch in <see cref="Root"/> beside them.
/// </summary>
internal sealed record TitleValueRow(SceneObject Root, Label Title, Label Value)
{
    public const float Height = 52f;
    private const float Pad = 12f;

    public static TitleValueRow Build(RowStack list, string name, string title, string valueName = "value", float height = Height)
    {
        var scene = list.Scene;
        var root = list.AddRow(name, height);
        Ui.Picture(root, null, Palette.CreamShade);
        var titleBox = Ui.Rect(scene, root, "title", Ui.Left, Ui.Left, new(Pad, 0f), new(0f, height));
        StretchToHalf(titleBox, left: true);
        var titleLabel = Plain(Ui.Text(titleBox, title, 22f, Palette.Ink, HorizontalAlignment.Left));
        var valueBox = Ui.Rect(scene, root, valueName, Ui.Right, Ui.Right, new(-Pad, 0f), new(0f, height));
        StretchToHalf(valueBox, left: false);
        var valueLabel = Plain(Ui.Text(valueBox, "", 22f, Palette.Ink, HorizontalAlignment.Right));
        return new TitleValueRow(root, titleLabel, valueLabel);
    }

    // Each label takes its half of the row, less the row's padding.
    private static void StretchToHalf(SceneObject box, bool left)
    {
        var layout = box.RequireComponent<RectLayout>();
        layout.AnchorMin = new(left ? 0f : 0.5f, 0f);
        layout.AnchorMax = new(left ? 0.5f : 1f, 1f);
        layout.Pivot = new(left ? 0f : 1f, 0.5f);
        layout.Size = new(-Pad, 0f);
        layout.AnchoredPosition = new(left ? Pad : -Pad, 0f);
    }

    private static Label Plain(Label label)
    {
        label.OutlineWidth = 0f;
        label.WordWrap = false;
        return label;
    }
}
