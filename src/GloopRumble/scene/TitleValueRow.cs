using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// The row of the statistics, the settings and the credits: a title on the left and, under the row's
/// root, a value label on the right (named "value" unless the window names it otherwise, as the
/// settings' "label2"). A settings row keeps room at its right end for a switch (<see cref="AddSwitch"/>).
/// </summary>
internal sealed record TitleValueRow(SceneObject Root, Label Title, Label Value)
{
    public const float Height = 52f;
    private const float Pad = 12f;

    // A switch is square, as tall as the row less a margin above and below, and never larger than this.
    private const float SwitchMargin = 4f;
    private const float LargestSwitch = 56f;

    /// <param name="withSwitch">Keeps the row's right end free for a switch, the value label ending before it.</param>
    public static TitleValueRow Build(RowStack list, string name, Caption title, string valueName = "value", float height = Height,
        bool withSwitch = false)
    {
        var scene = list.Scene;
        var root = list.AddRow(name, height);
        Ui.Picture(root, null, Palette.CreamShade);
        var titleBox = Ui.Rect(scene, root, "title", Ui.Left, Ui.Left, new(Pad, 0f), new(0f, height));
        StretchToHalf(titleBox, left: true, reserve: 0f);
        var titleLabel = Plain(Ui.Text(titleBox, title, 22f, Palette.Ink, HorizontalAlignment.Left));
        var valueBox = Ui.Rect(scene, root, valueName, Ui.Right, Ui.Right, new(-Pad, 0f), new(0f, height));
        StretchToHalf(valueBox, left: false, reserve: withSwitch ? SwitchSide(height) + Pad : 0f);
        var valueLabel = Plain(Ui.Text(valueBox, null, 22f, Palette.Ink, HorizontalAlignment.Right));
        return new TitleValueRow(root, titleLabel, valueLabel);
    }

    /// <summary>
    /// A square switch at the row's right end, in the room <see cref="Build"/> kept for it: a button on
    /// its picture, or on a clear square when markers laid inside it show the state.
    /// </summary>
    public Button AddSwitch(string name, Sprite? picture)
    {
        var side = SwitchSide(Root.RequireComponent<RectLayout>().Size.Y);
        var box = Ui.Rect(Root.Scene, Root, name, Ui.Right, Ui.Right, new(-Pad, 0f), new(side, side));
        return Ui.Press(box, picture, picture is null ? Color.Clear : null);
    }

    private static float SwitchSide(float height) => Math.Min(LargestSwitch, height - (2f * SwitchMargin));

    // Each label takes its half of the row, less the row's padding and any room kept at the right end.
    private static void StretchToHalf(SceneObject box, bool left, float reserve)
    {
        var layout = box.RequireComponent<RectLayout>();
        layout.AnchorMin = new(left ? 0f : 0.5f, 0f);
        layout.AnchorMax = new(left ? 0.5f : 1f, 1f);
        layout.Pivot = new(left ? 0f : 1f, 0.5f);
        layout.Size = new(-Pad - reserve, 0f);
        layout.AnchoredPosition = new(left ? Pad : -Pad - reserve, 0f);
    }

    private static Label Plain(Label label)
    {
        label.OutlineWidth = 0f;
        label.WordWrap = false;
        return label;
    }
}
