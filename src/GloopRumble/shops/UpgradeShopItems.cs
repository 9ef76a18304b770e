using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The eight gold upgrades of the upgrade shop: their item keys, what the next purchase of each costs
/// and gives, and which are at their cap. The purchase and the shop's view both work from here, so a
/// row always shows the price the press will pay.
/// </summary>
public static class UpgradeShopItems
{
    public const string AttackPower = "01_attack_power";
    public const string MaxHp = "02_character_hp_max";
    public const string Speed = "03_character_speed";
    public const string CriticalChance = "04_character_critical_chance";
    public const string CriticalDamage = "05_character_critical_damage";
    public const string GoldMultiplier = "06_gold_multiplier";
    public const string Knockback = "07_knockback_reduction";
    public const string Dodge = "08_character_dodge";

    /// <summary>The item keys in the shop's order.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [AttackPower, MaxHp, Speed, CriticalChance, CriticalDamage, GoldMultiplier, Knockback, Dodge];

    // The caps compare the 32-bit stats with these constants, and store the constant itself.
    public const float SpeedCap = 12f;
    public const float CriticalChanceLimit = 99f;
    public const float CriticalChanceCap = 100f;
    public const float KnockbackCap = 7f;

    /// <summary>Whether the item has a cap flag and it is set; an unknown key is never maxed.</summary>
    public static bool IsMaxed(string key, serializable_data data) => key switch
    {
        Speed => data.speed_maxed,
        CriticalChance => data.critical_chance_maxed,
        Knockback => data.knockback_maxed,
        Dodge => data.character_dodge_maxed,
        _ => false,
    };

    /// <summary>What the next purchase of the item costs in gold; null for a key that is no upgrade.</summary>
    public static double? Cost(string key, serializable_data data, world_script world) => key switch
    {
        AttackPower => world.upgrades_formula(data.attack_power_base_cost, data.attack_power_cost_multplier,
            data.attack_power_purchases, 1 - AttackPowerDiscount(data)),
        MaxHp => world.upgrades_formula(data.character_max_hp_base_cost, data.character_max_hp_cost_multplier,
            data.character_max_hp_purchases, 1),
        Speed => data.speed_cost,
        CriticalChance => data.critical_chance_cost,
        CriticalDamage => data.critical_damage_cost,
        GoldMultiplier => world.upgrades_formula(world.get_rebirth_skill_gold_base_cost(), data.gold_multiplier_cost_multplier,
            data.gold_multiplier_cost_multplier_purchases, 1),
        Knockback => data.player_knockback_cost,
        Dodge => data.character_dodge_base_cost,
        _ => null,
    };

    /// <summary>The attack the next attack-power purchase adds.</summary>
    public static double NextAttackGain(serializable_data data, world_script world) =>
        world.upgrades_formula(data.attack_power_base_value, data.attack_power_value_multiplier, data.attack_power_purchases,
            (data.rebirth_attack_power_increase_base_value * data.rebirth_attack_power_increase_purchases) + 1);

    /// <summary>The hit points the next max-HP purchase adds to the base.</summary>
    public static double NextMaxHpGain(serializable_data data, world_script world) =>
        world.upgrades_formula(data.character_max_hp_value_base, data.character_max_hp_value_multiplier, data.character_max_hp_purchases,
            (data.rebirth_max_hp_increase_base_value * data.rebirth_max_hp_increase_purchases) + 1);

    /// <summary>What the next gold-multiplier purchase adds to the total multiplier.</summary>
    public static double NextGoldMultiplierGain(serializable_data data, world_script world) =>
        world.upgrades_formula(world.get_rebirth_skill_gold_base_value() + data.gold_multiplier_base_value,
            data.gold_multiplier_value_multiplier, data.gold_multiplier_cost_multplier_purchases, 1);

    // The rebirth discount, never beyond its cap: a save with more levels than the cap allows cannot
    // make the price fall to nothing or below.
    private static double AttackPowerDiscount(serializable_data data) =>
        Math.Min(data.rebirth_attack_power_discount_base_value * data.rebirth_attack_power_discount_purchases,
            data.rebirth_attack_power_discount_maxed_value);
}
