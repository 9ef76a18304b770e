using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using static GloopRumble.Shops.UpgradeShopItems;

namespace GloopRumble.Ui;

// The upgrade shop's view: every label of "upgrade_window", from the record as it is now.
public sealed partial class window_manager
{
    public const string UpgradeWindowName = "upgrade_window";

    /// <summary>What the cost label of an item at its cap reads.</summary>
    public const string MaxedText = "MAXED";

    private const string ItemSlots = "upgrade_block/items/";

    /// <summary>
    /// Refreshes every label of the upgrade shop: what the next purchase of each item gives and costs,
    /// the levels bought, and for an item at its cap an empty value, "MAXED" and no purchase button.
    /// </summary>
    public void load_shop_upgrade_values()
    {
        var controller = world.RequireComponent<world_script>();
        controller.environment_reposition();
        var data = record;
        var shop = upgrade_window();

        short_scale(shop, AttackPower, "value", NextAttackGain(data, controller), "+");
        cost(shop, AttackPower, data, controller);
        plain(shop, AttackPower, "skill_level", data.attack_power_purchases);

        short_scale(shop, MaxHp, "value", NextMaxHpGain(data, controller), "+");
        cost(shop, MaxHp, data, controller);
        plain(shop, MaxHp, "skill_level", data.character_max_hp_purchases);

        short_scale(shop, Speed, "value", data.speed_value, "+");
        cost(shop, Speed, data, controller);

        short_scale(shop, CriticalChance, "value", data.critical_chance_value, "+", "%");
        cost(shop, CriticalChance, data, controller);

        plain(shop, CriticalDamage, "value", data.critical_damage_value * 100, "+", "%");
        cost(shop, CriticalDamage, data, controller);

        short_scale(shop, GoldMultiplier, "value", NextGoldMultiplierGain(data, controller) * 100, "+", "%");
        cost(shop, GoldMultiplier, data, controller);
        plain(shop, GoldMultiplier, "skill_level", data.gold_multiplier_cost_multplier_purchases);

        plain(shop, Knockback, "value", data.player_knockback_value, "-");
        cost(shop, Knockback, data, controller);

        plain(shop, Dodge, "value", data.character_dodge_value_base, "+");
        cost(shop, Dodge, data, controller);
        plain(shop, Dodge, "skill_level", data.character_dodge_purchases);

        foreach (var key in Keys)
        {
            if (IsMaxed(key, data))
            {
                show_maxed(shop, key);
            }
        }
    }

    private SceneObject upgrade_window() =>
        Owner.Find(UpgradeWindowName) ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{UpgradeWindowName}\"");

    private static void cost(SceneObject shop, string key, serializable_data data, world_script controller) =>
        short_scale(shop, key, "cost", Cost(key, data, controller) ?? 0);

    private static void short_scale(SceneObject shop, string key, string slot, double value, string prefix = "", string suffix = "") =>
        item_label(shop, key, slot).Text = string.Concat(prefix, NumberText.ShortScale(value), suffix);

    private static void plain(SceneObject shop, string key, string slot, double value, string prefix = "", string suffix = "") =>
        item_label(shop, key, slot).Text = string.Concat(prefix, NumberText.Plain(value), suffix);

    private static void show_maxed(SceneObject shop, string key)
    {
        item(shop, key, "purchase_button").SetActive(false);
        item_label(shop, key, "value").Text = "";
        item_label(shop, key, "cost").Text = MaxedText;
    }

    private static Label item_label(SceneObject shop, string key, string slot) => item(shop, key, slot).RequireComponent<Label>();

    private static SceneObject item(SceneObject shop, string key, string slot)
    {
        var root = shop.FindDescendant(key) ?? throw new InvalidOperationException($"\"{shop.Path}\" has no item \"{key}\"");
        return root.Find(ItemSlots + slot) ?? throw new InvalidOperationException($"\"{root.Path}\" has no \"{ItemSlots}{slot}\"");
    }
}
