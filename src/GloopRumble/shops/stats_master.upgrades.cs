using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;
using static GloopRumble.Shops.UpgradeShopItems;

namespace GloopRumble.Shops;

// The upgrade shop's buy step: gold for the eight character upgrades.
public sealed partial class stats_master
{
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private gold _wallet = null!;
    private character_control _character = null!;
    private window_manager _windows = null!;

    private void FindUpgradePartners()
    {
        _saveStore = world.RequireComponent<save_load_game>();
        _world = world.RequireComponent<world_script>();
        _wallet = gold_controller.RequireComponent<gold>();
        _character = player.RequireComponent<character_control>();
        _windows = Scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
    }

    /// <summary>
    /// One upgrade bought with gold: refused silently at the cap, with the error sound when the price
    /// cannot be paid (a price that is no real amount included), else paid, applied and saved; the
    /// labels are refreshed last, so a fault in one never leaves a paid purchase unsaved.
    /// </summary>
    private PurchaseOutcome _purchase_upgrade(SceneObject caller)
    {
        var data = _saveStore.progress_data;
        if (Item(caller.Name) is not { } item)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of the upgrade shop");
            return PurchaseOutcome.Unavailable;
        }
        if (item.Maxed(data))
        {
            return PurchaseOutcome.Unavailable;
        }
        var cost = item.Cost(data, _world);
        if (!CanPay(cost, data.gold_numeric_value))
        {
            return PurchaseOutcome.CannotPay;
        }

        data.total_purchases += 1;
        _wallet.subtract_gold(cost);
        item.Apply(data, _world, _character);
        _saveStore.SaveProgress();
        RefreshAfterPurchase(() =>
        {
            _character.update_player_stats();
            _windows.load_shop_upgrade_values();
        });
        return PurchaseOutcome.Bought;
    }

    /// <summary>
    /// Refreshes the labels after a purchase that is already paid and saved, for every shop's step. A
    /// label that fails is logged and the purchase stands: the step must not look refused because of it.
    /// </summary>
    public void RefreshAfterPurchase(Action refresh)
    {
        try
        {
            refresh();
        }
#pragma warning disable CA1031 // Any fault of a label is logged; the purchase it follows is already safe.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"The labels after a purchase could not be refreshed: {exception}");
        }
    }
}
