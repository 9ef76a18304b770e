using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>One tab: the button's object name, its caption, and the colour it wears.</summary>
internal sealed record TabLayout(string Name, Caption Caption, Color Tint);

/// <summary>
/// A row of tab buttons across the top of a window's body (the gem window's four colours), evenly
/// spaced; the window gives them the band with <see cref="ListWindowLayout.TopBand"/>, and wires each
/// button to what its tab shows (see <see cref="TabPages"/>).
/// </summary>
internal static class TabStrip
{
    public const float Height = 60f;
    private const float Gap = 8f;

    /// <summary>Under the tab whose page shows; the band above the list leaves room for it.</summary>
    public const float BarHeight = 6f;

    /// <summary>
    /// The buttons, in the order of the tabs. With <paramref name="pages"/> (one a tab, in order), each tab
    /// shows whether its page is the one on show.
    /// </summary>
    public static IReadOnlyList<Button> Build(WindowFrame frame, GameArt art, IReadOnlyList<TabLayout> tabs, float top = 0f,
        IReadOnlyList<SceneObject>? pages = null)
    {
        var width = (frame.BodySize.X - (Gap * (tabs.Count - 1))) / tabs.Count;
        var buttons = new List<Button>(tabs.Count);
        for (var i = 0; i < tabs.Count; i++)
        {
            var tab = tabs[i];
            var widget = frame.Add(tab.Name, new Vector2(i * (width + Gap), top), new Vector2(width, Height));
            var button = Ui.Press(widget, art.TintableButton, tab.Tint);
            var caption = Ui.Text(Ui.Fill(frame.Root.Scene, widget, "label", 4f), tab.Caption, 22f, Palette.White);
            caption.WordWrap = false;
            buttons.Add(button);
            if (pages is not null)
            {
                var bar = frame.Add(tab.Name + "_selected", new Vector2((i * (width + Gap)) + (width / 5f), top + Height + 2f),
                    new Vector2(width * 3f / 5f, BarHeight));
                Ui.Picture(bar, art.Panel, Palette.Ink).RaycastTarget = false;
                var mark = widget.AddComponent<TabMark>();
                (mark.Page, mark.Bar, mark.Picture, mark.Tint) = (pages[i], bar, widget.RequireComponent<Image>(), tab.Tint);
                bar.SetActive(false);
                mark.Picture.Color = tab.Tint.WithAlpha(TabMark.PaleAlpha);
            }
        }
        return buttons;
    }
}
