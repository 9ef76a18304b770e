using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using static GloopRumble.Shops.GemShopItems;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The gem window: its close operation and the view of its four colour pages.
public sealed partial class window_manager
{
    public const string GemWindowName = "gem_window";

    /// <summary>Below the window: the holder of the four pages.</summary>
    public const string GemPages = "Scroll View/Viewport";

    /// <summary>The blue tab, which the view shows when the window opens.</summary>
    public const string BlueTabName = "gem_shop_blue_button";

    /// <summary>Closes the gem window: every page back to its top, the menu buttons back, play on once nothing else holds it.</summary>
    public void close_gem_shop_window() => CloseListedWindow(GemWindowName);

    /// <summary>
    /// Refreshes the labels of one colour's page from the item table: each item's value, its price (the
    /// summon's in fragments too, beside those held) and its count; an item at its cap shows "MAXED".
    /// A count over every colour (the summons) is kept current on the blue page whichever page is
    /// loaded, since its tab never reloads it; loading blue shows the blue page.
    /// </summary>
    public void load_shop_gem_values(gem_shops gs)
    {
        var controller = world.RequireComponent<world_script>();
        controller.environment_reposition();
        var data = Record;
        var pages = ViewOf(GemWindowName + "/" + GemPages);
        foreach (var line in SoldIn(gem_shops.blue_gem_shop))
        {
            if (line.Level.EveryPage)
            {
                ShowLevel(pages.Item(PageItem(gem_shops.blue_gem_shop, line)), line.Level, data, gem_shops.blue_gem_shop);
            }
        }
        if (gs == gem_shops.blue_gem_shop)
        {
            Scene.Require(BlueTabName).RequireComponent<switch_gem_shop>().set_initial_gem_shop();
        }

        foreach (var line in SoldIn(gs))
        {
            var item = pages.Item(PageItem(gs, line));
            var (gems, fragments) = line.Price(data, gs, controller);
            if (line.PaysFragments)
            {
                // The price beside the fragments held, which the window shows nowhere else.
                item.Text(ItemSlots.CostFragments, TextKey.SummonFragments,
                    NumberText.ShortScale(fragments), NumberText.ShortScale(data.monster_fragments));
            }
            ShowLevel(item, line.Level, data, gs);
            item.Offer(line.Gain?.Text(data, controller), gems, line.Maxed(data, gs));
        }
    }

    // An item below the pages' holder: its page, then its key there.
    private static string PageItem(gem_shops shop, GemItem line) => Pages[(int)shop] + "/" + line.Key[shop];

    private static void ShowLevel(ItemView item, GemLevel level, serializable_data data, gem_shops shop)
    {
        var amount = level.Amount(data, shop);
        if (level.Words is { } words)
        {
            item.Text(level.Slot, words, NumberText.ShortScale(amount));
        }
        else
        {
            item.Plain(level.Slot, amount);
        }
    }
}
