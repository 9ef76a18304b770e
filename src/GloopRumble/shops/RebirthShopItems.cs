using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The nine rebirth upgrades bought with souls: their item keys and their lines. The shop's builder,
/// its view and its buy step all work from here, so a row always shows the price the press will pay.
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

    /// <summary>The items in the shop's order, each with its row, what a level gives, its level, its price and its cap.</summary>
    public static IReadOnlyList<RebirthItem> Items { get; } =
    [
        new(AttackPowerDiscount, TextKey.RebirthCheaperAttack, static art => art.StatAttack)
        {
            Gain = new(static (data, _) => data.rebirth_attack_power_discount_base_value * 100, ShortScale: false, Sign: "-", Unit: "%"),
            Level = static data => ref data.rebirth_attack_power_discount_purchases,
            BaseCost = static data => data.rebirth_attack_power_discount_base_cost,
            CostGrowth = static data => data.rebirth_attack_power_discount_cost_multplier,
            Maxed = static data => data.rebirth_attack_power_discount_maxed,
            AfterLevel = static data =>
            {
                if (data.rebirth_attack_power_discount_purchases * data.rebirth_attack_power_discount_base_value
                    >= data.rebirth_attack_power_discount_maxed_value)
                {
                    data.rebirth_attack_power_discount_maxed = true;
                }
            },
        },
        new(AttackPowerIncrease, TextKey.RebirthStrongerAttack, static art => art.StatAttack)
        {
            Gain = new(static (data, _) => data.rebirth_attack_power_increase_base_value * 100, ShortScale: false, Unit: "%"),
            Level = static data => ref data.rebirth_attack_power_increase_purchases,
            BaseCost = static data => data.rebirth_attack_power_increase_base_cost,
            CostGrowth = static data => data.rebirth_attack_power_increase_cost_multplier,
        },
        new(MaxHpIncrease, TextKey.RebirthStrongerHp, static art => art.StatMaxHp)
        {
            Gain = new(static (data, _) => data.rebirth_max_hp_increase_base_value * 100, ShortScale: false, Unit: "%"),
            Level = static data => ref data.rebirth_max_hp_increase_purchases,
            BaseCost = static data => data.rebirth_max_hp_increase_base_cost,
            CostGrowth = static data => data.rebirth_max_hp_increase_cost_multplier,
        },
        new(GoldMultiplier, TextKey.RebirthMoreGold, static art => art.GoldCoin)
        {
            Gain = new(static (data, _) => data.rebirth_gold_multiplier_base_value * 100, ShortScale: false, Unit: "%"),
            Level = static data => ref data.rebirth_gold_multiplier_purchases,
            BaseCost = static data => data.rebirth_gold_multiplier_base_cost,
            CostGrowth = static data => data.rebirth_gold_multiplier_cost_multplier,
        },
        // Its row shows two figures of its own: the bonus it adds and the price it takes off.
        new(GoldMultiplierEffect, TextKey.RebirthBetterGoldBonus, static art => art.StatGoldBonus)
        {
            Level = static data => ref data.rebirth_gold_multiplier_upgrade_purchases,
            BaseCost = static data => data.rebirth_gold_multiplier_upgrade_base_cost,
            CostGrowth = static data => data.rebirth_gold_multiplier_upgrade_cost_multplier,
        },
        new(ExtraSouls, TextKey.RebirthMoreSouls, static art => art.Soul)
        {
            Gain = new(static (data, _) => data.rebirth_more_souls_base_value * 100, ShortScale: false, Unit: "%"),
            Level = static data => ref data.rebirth_more_souls_purchases,
            BaseCost = static data => data.rebirth_more_souls_base_cost,
            CostGrowth = static data => data.rebirth_more_souls_multplier,
        },
        new(InitialStage, TextKey.RebirthLaterStage, static art => art.MapPlate)
        {
            Gain = new(static (data, _) => data.rebirth_initial_stage_base_value, ShortScale: false),
            Level = static data => ref data.rebirth_initial_stage_purchases,
            BaseCost = static data => data.rebirth_initial_stage_base_cost,
            CostGrowth = static data => data.rebirth_initial_stage_multplier,
        },
        new(GemDrop, TextKey.RebirthMoreGems, static art => art.GemIcons[0])
        {
            Gain = new(static (data, _) => data.rebirth_gem_drop_base_value * 100, ShortScale: false, Unit: "%"),
            Level = static data => ref data.rebirth_gem_drop_purchases,
            BaseCost = static data => data.rebirth_gem_drop_base_cost,
            CostGrowth = static data => data.rebirth_gem_drop_multplier,
        },
        new(ExtraFragments, TextKey.RebirthMoreFragments, static art => art.Pets)
        {
            Gain = new(static (data, _) => data.rebirth_extra_fragments_base_value, ShortScale: false),
            Level = static data => ref data.rebirth_extra_fragments_purchases,
            BaseCost = static data => data.rebirth_extra_fragments_base_cost,
            CostGrowth = static data => data.rebirth_extra_fragments_multplier,
        },
    ];

    /// <summary>The item keys in the shop's order.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Items.Select(static item => item.Key)];

    /// <summary>The table's line for an item key; null for a key that is no rebirth upgrade.</summary>
    public static RebirthItem? Item(string key) => Items.FirstOrDefault(item => item.Key == key);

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
