using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// On a tab button: while its page shows, the tab is in its full colour with a bar under it; the
/// other tabs are pale and bare, so the tab in use reads by shape and by strength, not by colour alone.
/// </summary>
public sealed class TabMark : Component
{
    /// <summary>How strong a tab whose page is hidden shows.</summary>
    public const float PaleAlpha = 0.5f;

    /// <summary>Set in the scene: the page the tab shows, the bar under the tab, the tab's picture and its colour.</summary>
    public SceneObject Page = null!;

    public SceneObject Bar = null!;

    public Image Picture = null!;

    public Color Tint;

    public bool Selected => Page.ActiveSelf;

    // The pages change by tab presses and by the window's opening, in any order: each tab looks.
    protected override void LateUpdate()
    {
        var selected = Selected;
        if (Bar.ActiveSelf != selected)
        {
            Bar.SetActive(selected);
            Picture.Color = selected ? Tint : Tint.WithAlpha(PaleAlpha);
        }
    }
}
