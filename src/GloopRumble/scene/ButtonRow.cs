using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// A settings row that does something: its title on the left and, on the right, a push button named
/// "button" with a short word on it.
/// </summary>
internal static class ButtonRow
{
    public const string ButtonName = "button";
    private const float ButtonWidth = 150f;
    private const float Pad = 8f;

    public static Button Build(RowStack list, string name, Caption title, Caption caption, Action click)
    {
        var row = TitleValueRow.Build(list, name, title, height: WindowFrame.ButtonHeight);
        var widget = Ui.Rect(list.Scene, row.Root, ButtonName, Ui.Right, Ui.Right, new(-Pad, 0f), new(ButtonWidth, WindowFrame.ButtonHeight - (2f * Pad)));
        var button = Ui.Press(widget, list.Art.Button);
        var label = Ui.Text(Ui.Fill(list.Scene, widget, "label", 4f), caption, 22f, Palette.White);
        label.WordWrap = false;
        button.OnClick.AddListener(click);
        return button;
    }
}
