using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using static GloopRumble.Shops.GemShopItems;

namespace GloopRumble.Shops;

// The gem shops' buy step: gems of the page's colour (and fragments for a pet) for the hit-point
// reduction, the colour's pet summon or the gold-enemy chance.
public sealed partial class stats_master
{
    /// <summary>Set while the item being bought is a pet summon, which never repeats.</summary>
    public bool is_pet_purchase;

    private PurchaseOutcome _purchase_gem_upgrade(SceneObject caller)
    {
        var data = _saveStore.progress_data;
        is_pet_purchase = false;
        if (ShopOfPage(caller.Parent?.Name) is not { } shop)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of a gem shop");
            return PurchaseOutcome.Unavailable;
        }
        var colour = data.Gem(shop);
        var key = caller.Name;
        var pet = Array.IndexOf(PetItems, key);
        double gemPrice;
        double fragmentPrice = 0;
        if (key == ReduceHp)
        {
            if (ReduceHpMaxed(data, shop))
            {
                return PurchaseOutcome.Unavailable;
            }
            gemPrice = colour.HpReductionCost;
        }
        else if (pet >= 0)
        {
            is_pet_purchase = true;
            (gemPrice, fragmentPrice) = PetPrice(data, (gem_shops)pet, _world);
        }
        else if (key == GoldEnemyChance)
        {
            if (data.gold_enemy_chance_maxed)
            {
                return PurchaseOutcome.Unavailable;
            }
            gemPrice = data.gold_enemy_chance_cost;
        }
        else
        {
            Log.Warning($"\"{caller.Path}\" is not an item of a gem shop");
            return PurchaseOutcome.Unavailable;
        }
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
        if (key == ReduceHp)
        {
            colour.HpReductionLevel += 1;
            colour.HpReductionCost = _world.upgrades_formula(data.base_gem_enemy_hp_reduction_cost, data.gem_enemy_hp_reduction_cost_multiplier,
                colour.HpReductionLevel, 1);
        }
        else if (pet >= 0)
        {
            data.Gem((gem_shops)pet).PetSummons += 1;
            data.total_pet_summons += 1;
            world.RequireComponent<pet_manager>().generate_new_pet(pet);
        }
        else
        {
            BuyGoldEnemyChance(data);
        }
        _saveStore.SaveProgress();
        RefreshAfterPurchase(() => _windows.load_shop_gem_values(shop));
        return is_pet_purchase ? PurchaseOutcome.BoughtOnce : PurchaseOutcome.Bought;
    }

    // From the 3 % every game starts with, each level adds its share, up to the cap.
    private void BuyGoldEnemyChance(serializable_data data)
    {
        data.gold_enemy_chance_upgrade_level += 1;
        data.gold_enemy_chance_value = (data.gold_enemy_chance_upgrade_level * data.gold_enemy_chance_value_base) + 3;
        data.gold_enemy_chance_cost = _world.upgrades_formula(data.gold_enemy_chance_cost_base, data.gold_enemy_chance_cost_multiplier,
            data.gold_enemy_chance_upgrade_level, 1);
        if (data.gold_enemy_chance_upgrade_level >= data.gold_enemy_chance_max_level)
        {
            data.gold_enemy_chance_maxed = true;
            data.gold_enemy_chance_upgrade_level = data.gold_enemy_chance_max_level;
        }
    }
}
