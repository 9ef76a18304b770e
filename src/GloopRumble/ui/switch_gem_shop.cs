using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;

namespace GloopRumble.Ui;

/// <summary>
/// On each colour tab of the gem window: a press shows its colour's page and loads it. The blue page
/// is shown as it stands: the window loads it when it opens, and every purchase reloads it.
/// </summary>
public sealed class switch_gem_shop : Component
{
    // Set in the scene: the four colour pages, and the scroll view they share.
    public SceneObject blue_g_shop = null!;
    public SceneObject red_g_shop = null!;
    public SceneObject yellow_g_shop = null!;
    public SceneObject green_g_shop = null!;
    public SceneObject scroll_view = null!;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        var windows = Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();
        hide_all_shop_tabs();
        // The colours are tested in this order; a name with none of them shows no page.
        var (page, shop) = Name.Contains("blue", StringComparison.Ordinal) ? (blue_g_shop, gem_shops.blue_gem_shop)
            : Name.Contains("red", StringComparison.Ordinal) ? (red_g_shop, gem_shops.red_gem_shop)
            : Name.Contains("yellow", StringComparison.Ordinal) ? (yellow_g_shop, gem_shops.yellow_gem_shop)
            : Name.Contains("green", StringComparison.Ordinal) ? (green_g_shop, (gem_shops?)gem_shops.green_gem_shop)
            : (null, null);
        if (shop == gem_shops.blue_gem_shop)
        {
            set_initial_gem_shop();
        }
        else if (page is not null && shop is { } other)
        {
            TabPages.Show(scroll_view.RequireComponent<ScrollView>(), Pages, page);
            windows.load_shop_gem_values(other);
        }
    }

    public void hide_all_shop_tabs() => TabPages.HideAll(Pages);

    /// <summary>Shows the blue page alone, as the content of the scroll view.</summary>
    public void set_initial_gem_shop() => TabPages.Show(scroll_view.RequireComponent<ScrollView>(), Pages, blue_g_shop);

    private SceneObject[] Pages => [blue_g_shop, red_g_shop, yellow_g_shop, green_g_shop];
}
