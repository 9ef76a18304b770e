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

        view.Item(AttackPower).ShortScale(ItemSlots.Value, NextAttackGain(data, controller), "+");
        view.Item(AttackPower).Plain(ItemSlots.SkillLevel, data.attack_power_purchases);
        view.Item(MaxHp).ShortScale(ItemSlots.Value, NextMaxHpGain(data, controller), "+");
        view.Item(MaxHp).Plain(ItemSlots.SkillLevel, data.character_max_hp_purchases);
        view.Item(Speed).ShortScale(ItemSlots.Value, data.speed_value, "+");
        view.Item(CriticalChance).ShortScale(ItemSlots.Value, data.critical_chance_value, "+", "%");
        view.Item(CriticalDamage).Plain(ItemSlots.Value, data.critical_damage_value * 100, "+", "%");
        view.Item(GoldMultiplier).ShortScale(ItemSlots.Value, NextGoldMultiplierGain(data, controller) * 100, "+", "%");
        view.Item(GoldMultiplier).Plain(ItemSlots.SkillLevel, data.gold_multiplier_cost_multplier_purchases);
        view.Item(Knockback).Plain(ItemSlots.Value, data.player_knockback_value, "-");
        view.Item(Dodge).Plain(ItemSlots.Value, data.character_dodge_value_base, "+");
        view.Item(Dodge).Plain(ItemSlots.SkillLevel, data.character_dodge_purchases);

        foreach (var key in Keys)
        {
            var item = view.Item(key);
            var cost = Cost(key, data, controller)!.Value;
            item.ShortScale(ItemSlots.Cost, cost);
            var maxed = IsMaxed(key, data);
            var locked = !maxed && !stats_master.CanPay(cost, data.gold_numeric_value);
            item.Locked.SetActive(locked);
            item.PurchaseButton.RequireComponent<Image>().Color = locked ? LockedButtonColor : Color.White;
            if (maxed)
            {
                item.Maxed();
            }
        }
    }
}
