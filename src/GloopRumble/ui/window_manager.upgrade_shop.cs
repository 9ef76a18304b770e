using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using static GloopRumble.Shops.UpgradeShopItems;

namespace GloopRumble.Ui;

// The upgrade shop: its close operation and its view, every label of "upgrade_window" from the record as it is now.
public sealed partial class window_manager
{
    public const string UpgradeWindowName = "upgrade_window";

    /// <summary>Below the window: the list of the eight items.</summary>
    public const string UpgradeContent = "Scroll View/Viewport/content_upgrades";

    // A purchase button the gold cannot pay for yet is greyed, besides its padlock.
    private static readonly Color LockedButtonColor = new(0.62f, 0.62f, 0.62f);

    /// <summary>Closes the upgrade shop: back to the top of its list, the menu buttons back, play on once nothing else holds it.</summary>
    public void close_window() => CloseListedWindow(UpgradeWindowName);

    /// <summary>
    /// Refreshes every label of the upgrade shop: what the next purchase of each item gives and costs,
    /// the levels bought, a padlock on each price the gold cannot pay, and for an item at its cap an
    /// empty value, "MAXED" and no purchase button.
    /// </summary>
    public void load_shop_upgrade_values()
    {
        var controller = world.RequireComponent<world_script>();
        controller.environment_reposition();
        var data = Record;
        var view = ViewOf(UpgradeWindowName + "/" + UpgradeContent);

        foreach (var line in Items)
        {
            var item = view.Item(line.Key);
            if (line.Level is { } level)
            {
                item.Plain(ItemSlots.SkillLevel, level(data));
            }
            var cost = line.Cost(data, controller);
            var maxed = line.Maxed(data);
            var locked = !maxed && !stats_master.CanPay(cost, data.gold_numeric_value);
            item.Locked.SetActive(locked);
            item.PurchaseButton.RequireComponent<Image>().Color = locked ? LockedButtonColor : Color.White;
            item.Offer(line.Gain.Text(data, controller), cost, maxed);
        }
    }
}
