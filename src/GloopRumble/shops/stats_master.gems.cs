using GloopRumble.Core;
using GloopRumble.Engine;
using static GloopRumble.Shops.GemShopItems;

namespace GloopRumble.Shops;

// The gem shops' buy step: gems of the page's colour (and fragments for a pet) for an item of its table.
public sealed partial class stats_master
{
    /// <summary>Set while the item being bought is a pet summon, which never repeats.</summary>
    public bool is_pet_purchase;

    private PurchaseOutcome _purchase_gem_upgrade(SceneObject caller)
    {
        var data = _saveStore.progress_data;
        is_pet_purchase = false;
        if (ShopOfPage(caller.Parent?.Name) is not { } shop || Item(shop, caller.Name) is not { } item)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of a gem shop");
            return PurchaseOutcome.Unavailable;
        }
        is_pet_purchase = item.Once;
        if (item.Maxed(data, shop))
        {
            return PurchaseOutcome.Unavailable;
        }
        var colour = data.Gem(shop);
        var (gemPrice, fragmentPrice) = item.Price(data, shop, _world);
        if (Payment(gemPrice, colour.Gems) is not { } gems || Payment(fragmentPrice, data.monster_fragments) is not { } fragments)
        {
            return PurchaseOutcome.CannotPay;
        }

        // The stage's enemies are placed anew before anything changes, so they keep the old values.
        _world.SpawnEnemiesWhereCharacterIs();
        data.total_purchases += 1;
        colour.Gems -= gems;
        data.monster_fragments -= fragments;
        _character.update_player_stats();
        item.Apply(data, shop, _world);
        _saveStore.SaveProgress();
        RefreshAfterPurchase(() => _windows.load_shop_gem_values(shop));
        return item.Once ? PurchaseOutcome.BoughtOnce : PurchaseOutcome.Bought;
    }
}
