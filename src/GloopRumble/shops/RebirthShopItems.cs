using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The nine rebirth upgrades bought with souls: their item keys, how many of each are bought, and what
/// the next one costs. Each is only a count in the record; whatever it improves reads the count. The
/// purchase and the shop's view both work from here.
/// </summary>
public static class RebirthShopItems
{
    public const string AttackPowerDiscount = "01_rebirth_attack_power_cost_reduction";
    public const string AttackPowerIncrease = "02_rebirth_attack_power_base_increase";
    public const string MaxHpIncrease = "03_rebirth_max_hp_base_increase";
    public const string GoldMultiplier = "04_rebirth_gold_multiplier";
    public const string GoldMultiplierEffect = "05_rebirth_gold_multiplier_effect";
    public const string ExtraSouls = "06_rebirth_extra_souls";
    public const string InitialStage = "07_rebirth_initial_stage";
    public const string GemDrop = "08_rebirth_gem_drop";
    public const string ExtraFragments = "09_extra_fragments";

    /// <summary>One upgrade: its count in the record, and the base and growth of its price.</summary>
    public sealed record Item(
        string Key,
        Func<serializable_data, double> Count,
        Action<serializable_data, double> SetCount,
        Func<serializable_data, double> BaseCost,
        Func<serializable_data, double> CostGrowth);

    /// <summary>The nine upgrades in the shop's order.</summary>
    public static IReadOnlyList<Item> Items { get; } =
    [
        new(AttackPowerDiscount, static d => d.rebirth_attack_power_discount_purchases,
            static (d, n) => d.rebirth_attack_power_discount_purchases = n,
            static d => d.rebirth_attack_power_discount_base_cost, static d => d.rebirth_attack_power_discount_cost_multplier),
        new(AttackPowerIncrease, static d => d.rebirth_attack_power_increase_purchases,
            static (d, n) => d.rebirth_attack_power_increase_purchases = n,
            static d => d.rebirth_attack_power_increase_base_cost, static d => d.rebirth_attack_power_increase_cost_multplier),
        new(MaxHpIncrease, static d => d.rebirth_max_hp_increase_purchases,
            static (d, n) => d.rebirth_max_hp_increase_purchases = n,
            static d => d.rebirth_max_hp_increase_base_cost, static d => d.rebirth_max_hp_increase_cost_multplier),
        new(GoldMultiplier, static d => d.rebirth_gold_multiplier_purchases,
            static (d, n) => d.rebirth_gold_multiplier_purchases = n,
            static d => d.rebirth_gold_multiplier_base_cost, static d => d.rebirth_gold_multiplier_cost_multplier),
        new(GoldMultiplierEffect, static d => d.rebirth_gold_multiplier_upgrade_purchases,
            static (d, n) => d.rebirth_gold_multiplier_upgrade_purchases = n,
            static d => d.rebirth_gold_multiplier_upgrade_base_cost, static d => d.rebirth_gold_multiplier_upgrade_cost_multplier),
        new(ExtraSouls, static d => d.rebirth_more_souls_purchases,
            static (d, n) => d.rebirth_more_souls_purchases = n,
            static d => d.rebirth_more_souls_base_cost, static d => d.rebirth_more_souls_multplier),
        new(InitialStage, static d => d.rebirth_initial_stage_purchases,
            static (d, n) => d.rebirth_initial_stage_purchases = n,
            static d => d.rebirth_initial_stage_base_cost, static d => d.rebirth_initial_stage_multplier),
        new(GemDrop, static d => d.rebirth_gem_drop_purchases,
            static (d, n) => d.rebirth_gem_drop_purchases = n,
            static d => d.rebirth_gem_drop_base_cost, static d => d.rebirth_gem_drop_multplier),
        new(ExtraFragments, static d => d.rebirth_extra_fragments_purchases,
            static (d, n) => d.rebirth_extra_fragments_purchases = n,
            static d => d.rebirth_extra_fragments_base_cost, static d => d.rebirth_extra_fragments_multplier),
    ];

    /// <summary>The upgrade of an item key; null for a key that is none.</summary>
    public static Item? Find(string key) => Items.FirstOrDefault(item => item.Key == key);

    /// <summary>What the next purchase of the item costs in souls.</summary>
    public static double Cost(Item item, serializable_data data, world_script world) =>
        world.upgrades_formula(item.BaseCost(data), item.CostGrowth(data), item.Count(data), 1);

    /// <summary>The attack-power discount is capped, and its purchases end there.</summary>
    public static bool IsMaxed(string key, serializable_data data) =>
        key == AttackPowerDiscount && data.rebirth_attack_power_discount_maxed;

    /// <summary>What the gold-multiplier upgrade adds to the gold bonus, as a fraction: nothing before its first level.</summary>
    public static double GoldMultiplierBoost(serializable_data data, world_script world) =>
        data.rebirth_gold_multiplier_upgrade_purchases == 0
            ? 0
            : world.upgrades_formula(data.rebirth_gold_multiplier_upgrade_base_value,
                data.rebirth_gold_multiplier_upgrade_value_multiplier, data.rebirth_gold_multiplier_upgrade_purchases, 1);

    /// <summary>
    /// The gold-multiplier upgrade's real price cut: each level takes its step off the price left by
    /// the levels before, so the cut compounds (1 − (1 − step)^levels), never reaching the whole price.
    /// </summary>
    public static double GoldMultiplierCostCut(serializable_data data) =>
        1 - Math.Pow(1 - data.rebirth_gold_multiplier_upgrade_base_value_subcost, data.rebirth_gold_multiplier_upgrade_purchases);
}
