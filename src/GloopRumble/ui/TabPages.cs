using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>Several pages sharing one scroll view, one shown at a time: the gem window's colour tabs.</summary>
public static class TabPages
{
    public static void HideAll(IEnumerable<SceneObject?> pages)
    {
        foreach (var page in pages)
        {
            page?.SetActive(false);
        }
    }

    /// <summary>Hides every page, shows <paramref name="page"/> and makes it the content the view scrolls.</summary>
    public static void Show(ScrollView view, IEnumerable<SceneObject?> pages, SceneObject page)
    {
        HideAll(pages);
        page.SetActive(true);
        view.Content = page.RequireComponent<RectLayout>();
    }
}
