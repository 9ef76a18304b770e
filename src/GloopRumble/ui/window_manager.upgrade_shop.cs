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

    // Each item's paths below the list, made once.
    private static readonly Dictionary<string, ItemPaths> UpgradePaths = Keys.ToDictionary(static key => key, static key => new ItemPaths(key));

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

        view.ShortScale(UpgradePaths[AttackPower].Value, NextAttackGain(data, controller), "+");
        view.Plain(UpgradePaths[AttackPower].SkillLevel, data.attack_power_purchases);
        view.ShortScale(UpgradePaths[MaxHp].Value, NextMaxHpGain(data, controller), "+");
        view.Plain(UpgradePaths[MaxHp].SkillLevel, data.character_max_hp_purchases);
        view.ShortScale(UpgradePaths[Speed].Value, data.speed_value, "+");
        view.ShortScale(UpgradePaths[CriticalChance].Value, data.critical_chance_value, "+", "%");
        view.Plain(UpgradePaths[CriticalDamage].Value, data.critical_damage_value * 100, "+", "%");
        view.ShortScale(UpgradePaths[GoldMultiplier].Value, NextGoldMultiplierGain(data, controller) * 100, "+", "%");
        view.Plain(UpgradePaths[GoldMultiplier].SkillLevel, data.gold_multiplier_cost_multplier_purchases);
        view.Plain(UpgradePaths[Knockback].Value, data.player_knockback_value, "-");
        view.Plain(UpgradePaths[Dodge].Value, data.character_dodge_value_base, "+");
        view.Plain(UpgradePaths[Dodge].SkillLevel, data.character_dodge_purchases);

        foreach (var key in Keys)
        {
            var paths = UpgradePaths[key];
            var cost = Cost(key, data, controller)!.Value;
            view.ShortScale(paths.Cost, cost);
            var maxed = IsMaxed(key, data);
            var locked = !maxed && !stats_master.CanPay(cost, data.gold_numeric_value);
            view.Active(paths.Locked, locked);
            view.Object(paths.Button).RequireComponent<Image>().Color = locked ? LockedButtonColor : Color.White;
            if (maxed)
            {
                view.Maxed(key);
            }
        }
    }

    private sealed class ItemPaths(string key)
    {
        public string Value { get; } = key + "/" + ViewBinder.ItemSlots + "value";

        public string Cost { get; } = key + "/" + ViewBinder.ItemSlots + "cost";

        public string SkillLevel { get; } = key + "/" + ViewBinder.ItemSlots + "skill_level";

        public string Locked { get; } = key + "/" + ViewBinder.ItemSlots + "locked";

        public string Button { get; } = key + "/" + ViewBinder.PurchaseButton;
    }
}
