using GloopRumble.Engine;
using static GloopRumble.Shops.RebirthShopItems;

namespace GloopRumble.Shops;

// The rebirth shop's buy step: souls for the nine upgrades that every later run keeps.
public sealed partial class stats_master
{
    /// <summary>
    /// One rebirth upgrade bought with souls: nothing at all at its cap, the error sound when the souls
    /// cannot pay the price, else paid, counted (the discount caps once its levels reach the largest
    /// discount) and saved; the shop's labels are refreshed last.
    /// </summary>
    private PurchaseOutcome _purchase_rebirth_upgrade(SceneObject caller)
    {
        var data = _saveStore.progress_data;
        if (Item(caller.Name) is not { } item)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of the rebirth shop");
            return PurchaseOutcome.Unavailable;
        }
        if (item.Maxed(data))
        {
            return PurchaseOutcome.Unavailable;
        }
        var cost = item.Cost(data, _world);
        if (!CanPay(cost, data.rebirth_souls))
        {
            return PurchaseOutcome.CannotPay;
        }

        data.total_purchases += 1;
        _wallet.subtract_souls(cost);
        item.Apply(data);
        _saveStore.save_game();
        RefreshAfterPurchase(_windows.load_shop_souls_upgrade_values);
        return PurchaseOutcome.Bought;
    }
}
