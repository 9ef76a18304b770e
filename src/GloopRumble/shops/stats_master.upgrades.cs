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
        var key = caller.Name;
        if (IsMaxed(key, data))
        {
            return PurchaseOutcome.Unavailable;
        }
        if (Cost(key, data, _world) is not { } cost)
        {
            Log.Warning($"\"{caller.Path}\" is not an item of the upgrade shop");
            return PurchaseOutcome.Unavailable;
        }
        if (!CanPay(cost, data.gold_numeric_value))
        {
            return PurchaseOutcome.CannotPay;
        }

        data.total_purchases += 1;
        _wallet.subtract_gold(cost);
        ApplyUpgrade(key, data);
        _saveStore.SaveProgress();
        RefreshAfterPurchase(() =>
        {
            _character.update_player_stats();
            _windows.load_shop_upgrade_values();
        });
        return PurchaseOutcome.Bought;
    }

    private void ApplyUpgrade(string key, serializable_data data)
    {
        switch (key)
        {
            case AttackPower:
                data.character_damage = Finite.Clamp(data.character_damage + NextAttackGain(data, _world));
                data.attack_power_purchases += 1;
                break;
            case MaxHp:
                data.character_max_hp_base = Finite.Clamp(data.character_max_hp_base + NextMaxHpGain(data, _world));
                _character.update_player_stats();
                _character.restore_all_hp();
                data.character_max_hp_purchases += 1;
                _world.set_max_character_hp();
                break;
            case Speed:
                data.speed += (float)data.speed_value;
                if (data.speed >= SpeedCap)
                {
                    data.speed_maxed = true;
                    data.speed = SpeedCap;
                }
                data.speed_value = Finite.Clamp(data.speed_value * data.speed_value_multiplier);
                data.speed_cost = Finite.Clamp(data.speed_cost * data.speed_cost_multplier);
                break;
            case CriticalChance:
                data.critical_chance_purchases += 1;
                data.critical_chance += (float)data.critical_chance_value;
                if (data.critical_chance > CriticalChanceLimit)
                {
                    data.critical_chance_maxed = true;
                    data.critical_chance = CriticalChanceCap;
                }
                data.critical_chance_value = Finite.Clamp(data.critical_chance_value * data.critical_chance_value_multiplier);
                data.critical_chance_cost = Finite.Clamp(data.critical_chance_cost * data.critical_chance_cost_multiplier);
                break;
            case CriticalDamage:
                data.critical_damage = Finite.Clamp(data.critical_damage + (float)data.critical_damage_value);
                data.critical_damage_value = Finite.Clamp(data.critical_damage_value * data.critical_damage_value_multiplier);
                data.critical_damage_cost = Finite.Clamp(data.critical_damage_cost * data.critical_damage_cost_multplier);
                break;
            case GoldMultiplier:
                data.total_gold_multiplier_upgrade = Finite.Clamp(data.total_gold_multiplier_upgrade + (float)NextGoldMultiplierGain(data, _world));
                data.gold_multiplier_cost_multplier_purchases += 1;
                break;
            case Knockback:
                data.knockback -= (float)data.player_knockback_value;
                if (data.knockback <= KnockbackCap)
                {
                    data.knockback_maxed = true;
                    data.knockback = KnockbackCap;
                }
                else
                {
                    data.player_knockback_value = Finite.Clamp(data.player_knockback_value * data.player_knockback_value_multiplier);
                    data.player_knockback_cost = Finite.Clamp(data.player_knockback_cost * data.player_knockback_cost_multplier);
                }
                break;
            case Dodge:
                data.character_dodge_purchases += 1;
                data.dodge = (float)(data.character_dodge_value_base * data.character_dodge_purchases);
                if (data.character_dodge_purchases >= data.character_dodge_max_level)
                {
                    data.character_dodge_maxed = true;
                    data.character_dodge_purchases = data.character_dodge_max_level;
                }
                else
                {
                    data.character_dodge_base_cost = Finite.Clamp(data.character_dodge_base_cost * data.character_dodge_cost_multplier);
                }
                break;
        }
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
