using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>A button of a message window: its object's name, its word, what it does.</summary>
internal sealed record MessageButton(string Name, Caption Caption, Action Click);

/// <summary>An icon of a message window's top row: its object's name and picture.</summary>
internal sealed record MessageIcon(string Name, Sprite Picture);

/// <summary>
/// A window of the table that says one thing and asks for one answer: an optional row of icons, the
/// text at "message", and a row of buttons along the bottom (an OK, or a yes and a no), over the
/// shared frame whose close button runs the table's close operation. The stage-10 message and the
/// warnings are message windows.
/// </summary>
internal static class MessageWindow
{
    public static readonly Vector2 IconSize = new(96f, 96f);
    private const float IconGap = 40f;
    private const float ButtonGap = 20f;
    private const float MaxButtonWidth = 220f;

    public static WindowFrame Build(Scene scene, GameArt art, window_manager windows, string name, Caption title, Vector2 panelSize,
        Caption text, IReadOnlyList<MessageButton> buttons, IReadOnlyList<MessageIcon>? icons = null)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, name, title, panelSize);
        var body = frame.BodySize;
        var textTop = 0f;
        if (icons is { Count: > 0 })
        {
            var left = (body.X - (icons.Count * IconSize.X) - ((icons.Count - 1) * IconGap)) / 2f;
            for (var i = 0; i < icons.Count; i++)
            {
                var icon = frame.Add(icons[i].Name, new Vector2(left + (i * (IconSize.X + IconGap)), 4f), IconSize);
                Ui.Picture(icon, icons[i].Picture).RaycastTarget = false;
            }
            textTop = IconSize.Y + 20f;
        }
        frame.AddText("message", new Vector2(0f, textTop),
            new Vector2(body.X, body.Y - textTop - WindowFrame.ButtonHeight - 16f), text, 26f);

        var width = Math.Min(MaxButtonWidth, (body.X - ((buttons.Count - 1) * ButtonGap)) / buttons.Count);
        var buttonsLeft = (body.X - (buttons.Count * width) - ((buttons.Count - 1) * ButtonGap)) / 2f;
        for (var i = 0; i < buttons.Count; i++)
        {
            var position = new Vector2(buttonsLeft + (i * (width + ButtonGap)), body.Y - WindowFrame.ButtonHeight);
            frame.AddButton(buttons[i].Name, position, width, buttons[i].Caption).OnClick.AddListener(buttons[i].Click);
        }
        return frame;
    }
}
