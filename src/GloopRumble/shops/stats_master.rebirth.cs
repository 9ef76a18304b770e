using GloopRumble.Engine;
using static GloopRumble.Shops.RebirthShopItems;

namespace GloopRumble.Shops;

// The rebirth shop's buy step: souls for the nine upgrades that every later run keeps.
public sealed partial class stats_master
{
    /// <summary>
    /// One rebirth upgrade bought with souls: nothing at all for the capped discount, the error sound
    /// when the souls cannot pay the price, else paid, counted (the discount caps once its levels reach
    /// the largest discount) and saved; the shop's labels are refreshed last.
    /// </summary>
    private PurchaseOutcome _purchase_rebirth_upgrade(SceneObject caller)
    {
        var data = _saveStore.progress_data;
        var key = caller.Name;
        if (IsMaxed(key, data))
        {
            return PurchaseOutcome.Unavailable;
        }
        if (Find(key) is not { } item)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of the rebirth shop");
            return PurchaseOutcome.Unavailable;
        }
        var cost = Cost(item, data, _world);
        if (!CanPay(cost, data.rebirth_souls))
        {
            return PurchaseOutcome.CannotPay;
        }

        data.total_purchases += 1;
        _wallet.subtract_souls(cost);
        var count = item.Count(data) + 1;
        item.SetCount(data, count);
        if (key == AttackPowerDiscount && count * data.rebirth_attack_power_discount_base_value >= data.rebirth_attack_power_discount_maxed_value)
        {
            data.rebirth_attack_power_discount_maxed = true;
        }
        _saveStore.save_game();
        RefreshAfterPurchase(_windows.load_shop_souls_upgrade_values);
        return PurchaseOutcome.Bought;
    }
}
