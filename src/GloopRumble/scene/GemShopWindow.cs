/*
 * Builds a list window with one page for each gem colour, then a tab strip over the pages, then
 * the item rows inside them. Blue, red, yellow, green is the order shared by the names, titles,
 * tints and pages, and everything is matched by that index. Buying and hovering on a row go to the
 * stats_master passed in.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using static GloopRumble.Shops.GemShopItems;

namespace GloopRumble.SceneTree;

/// <summary>
/// "gem_window": the four colour shops under four tabs, each paid in gems of its colour, a row for each
/// item of the gem shops' table its page sells.
/// </summary>
internal static class GemShopWindow
{
    private static readonly Vector2 PanelSize = new(520f, 860f);
    private const float TabGap = 12f;

    private static readonly string[] Colours = ["blue", "red", "yellow", "green"];
    /// <summary>
    /// Must keep the order and length of Colours, since one index reads both.
    /// </summary>
    private static readonly TextKey[] Tabs = [TextKey.GemTabBlue, TextKey.GemTabRed, TextKey.GemTabYellow, TextKey.GemTabGreen];

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows, stats_master purchases)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(window_manager.GemWindowName, TextKey.GemShopTitle, PanelSize)
        {
            Contents = Pages,
            TopBand = TabStrip.Height + TabGap,
        });
        Color[] tints = [Palette.BlueGem, Palette.RedGem, Palette.YellowGem, Palette.GreenGem];
        // At least four pages are needed, because indexes 0 to 3 are read below.
        var pages = window.Contents.Select(static content => content.Root).ToArray();
        var tabs = TabStrip.Build(window.Frame, art,
            [.. Enumerable.Range(0, 4).Select(i => new TabLayout($"gem_shop_{Colours[i]}_button", Tabs[i], tints[i]))], pages: pages);
        foreach (var tab in tabs)
        {
            // Each tab's own object carries a switch that knows all four pages and the shared
            // scroll view, not just the page it opens.
            var toggle = tab.Owner.AddComponent<switch_gem_shop>();
            (toggle.blue_g_shop, toggle.red_g_shop, toggle.yellow_g_shop, toggle.green_g_shop) = (pages[0], pages[1], pages[2], pages[3]);
            toggle.scroll_view = window.Scroll.Owner;
        }

        foreach (var shop in GemColour.All)
        {
            foreach (var item in SoldIn(shop))
            {
                var layout = new ItemRowLayout(item.Key[shop], item.Title[shop], item.Slots) { Icon = item.Icon(art, shop) };
                // The colour's numeric value picks the page, so it has to follow the same order as
                // the tabs.
                ItemRow.Build(window.Contents[(int)shop], layout)
                    .Buys(purchases.purchase_gem_upgrade, purchases.mouse_over_button, purchases.mouse_exits_button);
            }
        }
        // Called after the last row is added, so the fit takes in the finished pages.
        window.FitToContents();
        return window.Root;
    }
}
