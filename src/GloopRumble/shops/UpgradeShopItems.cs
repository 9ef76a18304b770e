/*
 * Describes the gold upgrades as a static table of delegates over the save record, so the table
 * keeps no progress of its own and each call reads the record as it stands. Attack, max HP and the
 * gold multiplier derive price and gain from a purchase count through upgrades_formula, while
 * speed, the critical stats and knockback keep their next price and gain in the record and
 * multiply them after a purchase. Dodge mixes the two, with a counted level, a fixed step and a
 * stored price. Apply neither takes payment nor checks Maxed, so a caller must do both first and
 * must read Cost before Apply moves it on.
 */
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The eight gold upgrades of the upgrade shop: their item keys, what the next purchase of each costs
/// and gives, and which are at their cap. The purchase and the shop's view both work from here, so a
/// row always shows the price the press will pay.
/// </summary>
public static class UpgradeShopItems
{
    /// <summary>
    /// These keys are both the row names and what Item matches exactly, so they must stay distinct;
    /// their number prefixes follow the order of the table.
    /// </summary>
    public const string AttackPower = "01_attack_power";
    public const string MaxHp = "02_character_hp_max";
    public const string Speed = "03_character_speed";
    public const string CriticalChance = "04_character_critical_chance";
    public const string CriticalDamage = "05_character_critical_damage";
    public const string GoldMultiplier = "06_gold_multiplier";
    public const string Knockback = "07_knockback_reduction";
    public const string Dodge = "08_character_dodge";

    // The caps compare the 32-bit stats with these constants, and store the constant itself.
    public const float SpeedCap = 12f;
    /// <summary>
    /// Limit and cap differ on purpose of the rule below: a chance above 99 is stored as 100, while
    /// exactly 99 can still be upgraded.
    /// </summary>
    public const float CriticalChanceLimit = 99f;
    public const float CriticalChanceCap = 100f;
    /// <summary>
    /// A floor rather than a ceiling: purchases lower knockback, and the upgrade is maxed once the
    /// stat comes down to 7.
    /// </summary>
    public const float KnockbackCap = 7f;

    /// <summary>The items in the shop's order, each with its row, its price, what it gives and what buying it does.</summary>
    public static IReadOnlyList<UpgradeItem> Items { get; } =
    [
        new(AttackPower, TextKey.UpgradeAttackPower, static art => art.StatAttack)
        {
            // The count is passed before it is raised, so the first purchase is priced at level 0.
            // The last argument carries the rebirth discount: a step of 0.01 bought 5 times passes
            // 0.95.
            Cost = static (data, world) => world.upgrades_formula(data.attack_power_base_cost, data.attack_power_cost_multplier,
                data.attack_power_purchases, 1 - AttackPowerDiscount(data)),
            Gain = new(NextAttackGain, ShortScale: true),
            Level = static data => ref data.attack_power_purchases,
            Apply = static (data, world, _) =>
            {
                // The gain depends on the purchase count, so it is added before the count goes up;
                // the other way round, the player would get the following level's gain instead of
                // the one the row showed.
                data.character_damage = Finite.Clamp(data.character_damage + NextAttackGain(data, world));
                data.attack_power_purchases += 1;
            },
        },
        new(MaxHp, TextKey.UpgradeMaxHp, static art => art.StatMaxHp)
        {
            Cost = static (data, world) => world.upgrades_formula(data.character_max_hp_base_cost, data.character_max_hp_cost_multplier,
                data.character_max_hp_purchases, 1),
            Gain = new(NextMaxHpGain, ShortScale: true),
            Level = static data => ref data.character_max_hp_purchases,
            Apply = static (data, world, character) =>
            {
                // As with attack, the gain is taken at the old count. The new base is stored
                // before the character calls below, so they run with the raised value already in
                // the record.
                data.character_max_hp_base = Finite.Clamp(data.character_max_hp_base + NextMaxHpGain(data, world));
                character.update_player_stats();
                character.restore_all_hp();
                data.character_max_hp_purchases += 1;
                world.set_max_character_hp();
            },
        },
        new(Speed, TextKey.UpgradeSpeed, static art => art.StatSpeed)
        {
            Cost = static (data, _) => data.speed_cost,
            Gain = new(static (data, _) => data.speed_value, ShortScale: true),
            Maxed = static data => data.speed_maxed,
            Apply = static (data, _, _) =>
            {
                data.speed += (float)data.speed_value;
                // Reaching the cap exactly also counts. With a speed of 11.5 and a gain of 0.75
                // the sum 12.25 is cut back to 12, so the last purchase may give less than its row
                // showed.
                if (data.speed >= SpeedCap)
                {
                    data.speed_maxed = true;
                    data.speed = SpeedCap;
                }
                // Gain and price grow only after the old gain has been added, which keeps the
                // purchase equal to what the row offered. This step runs on the capping purchase
                // too.
                data.speed_value = Finite.Clamp(data.speed_value * data.speed_value_multiplier);
                data.speed_cost = Finite.Clamp(data.speed_cost * data.speed_cost_multplier);
            },
        },
        new(CriticalChance, TextKey.UpgradeCriticalChance, static art => art.StatCritical)
        {
            Cost = static (data, _) => data.critical_chance_cost,
            Gain = new(static (data, _) => data.critical_chance_value, ShortScale: true, Unit: "%"),
            Maxed = static data => data.critical_chance_maxed,
            Apply = static (data, _, _) =>
            {
                // Only a tally for this item: its price, gain and cap do not read it, and with no
                // Level set the row shows no count.
                data.critical_chance_purchases += 1;
                data.critical_chance += (float)data.critical_chance_value;
                // Strictly above the limit: 98.5 plus 1 gives 99.5 and is lifted to 100, whereas
                // 98 plus 1 stays at 99 and leaves the item on sale.
                if (data.critical_chance > CriticalChanceLimit)
                {
                    data.critical_chance_maxed = true;
                    data.critical_chance = CriticalChanceCap;
                }
                data.critical_chance_value = Finite.Clamp(data.critical_chance_value * data.critical_chance_value_multiplier);
                data.critical_chance_cost = Finite.Clamp(data.critical_chance_cost * data.critical_chance_cost_multiplier);
            },
        },
        new(CriticalDamage, TextKey.UpgradeCriticalDamage, static art => art.StatCriticalDamage)
        {
            Cost = static (data, _) => data.critical_damage_cost,
            Gain = new(static (data, _) => data.critical_damage_value * 100, ShortScale: false, Unit: "%"),
            Apply = static (data, _, _) =>
            {
                // The stored gain is a fraction that the row shows times 100, so 0.05 reads as 5%
                // but adds 0.05. No Maxed is set, so the default applies and this upgrade has no
                // cap.
                data.critical_damage = Finite.Clamp(data.critical_damage + (float)data.critical_damage_value);
                data.critical_damage_value = Finite.Clamp(data.critical_damage_value * data.critical_damage_value_multiplier);
                data.critical_damage_cost = Finite.Clamp(data.critical_damage_cost * data.critical_damage_cost_multplier);
            },
        },
        new(GoldMultiplier, TextKey.UpgradeGoldBonus, static art => art.StatGoldBonus)
        {
            Cost = static (data, world) => world.upgrades_formula(world.get_rebirth_skill_gold_base_cost(), data.gold_multiplier_cost_multplier,
                data.gold_multiplier_cost_multplier_purchases, 1),
            Gain = new(static (data, world) => NextGoldMultiplierGain(data, world) * 100, ShortScale: true, Unit: "%"),
            Level = static data => ref data.gold_multiplier_cost_multplier_purchases,
            Apply = static (data, world, _) =>
            {
                // The gain is added as a fraction, without the row's factor of 100, and is
                // computed before the count below is raised.
                data.total_gold_multiplier_upgrade = Finite.Clamp(data.total_gold_multiplier_upgrade + (float)NextGoldMultiplierGain(data, world));
                // Despite its name this field is the purchase count, and both the price and the
                // gain are worked out from it.
                data.gold_multiplier_cost_multplier_purchases += 1;
            },
        },
        new(Knockback, TextKey.UpgradeKnockback, static art => art.StatKnockback)
        {
            Cost = static (data, _) => data.player_knockback_cost,
            Gain = new(static (data, _) => data.player_knockback_value, ShortScale: false, Sign: "-"),
            Maxed = static data => data.knockback_maxed,
            Apply = static (data, _, _) =>
            {
                data.knockback -= (float)data.player_knockback_value;
                // A knockback of 7.25 less 0.5 gives 6.75, which is put back to 7 and closes the
                // item.
                if (data.knockback <= KnockbackCap)
                {
                    data.knockback_maxed = true;
                    data.knockback = KnockbackCap;
                }
                else
                {
                    // Gain and price move on only while the item is still on sale; the capping
                    // purchase leaves both as they were.
                    data.player_knockback_value = Finite.Clamp(data.player_knockback_value * data.player_knockback_value_multiplier);
                    data.player_knockback_cost = Finite.Clamp(data.player_knockback_cost * data.player_knockback_cost_multplier);
                }
            },
        },
        new(Dodge, TextKey.UpgradeDodge, static art => art.StatDodge)
        {
            Cost = static (data, _) => data.character_dodge_base_cost,
            Gain = new(static (data, _) => data.character_dodge_value_base, ShortScale: false),
            Level = static data => ref data.character_dodge_purchases,
            Maxed = static data => data.character_dodge_maxed,
            Apply = static (data, _, _) =>
            {
                // Raised first, unlike the attack and max HP counts, because the next line works
                // out the whole stat from the new count.
                data.character_dodge_purchases += 1;
                // Dodge is replaced, not added to: a step of 2 at the third purchase gives 6,
                // whatever the field held before.
                data.dodge = (float)(data.character_dodge_value_base * data.character_dodge_purchases);
                if (data.character_dodge_purchases >= data.character_dodge_max_level)
                {
                    data.character_dodge_maxed = true;
                    data.character_dodge_purchases = data.character_dodge_max_level;
                }
                else
                {
                    // Though named a base cost, this is the running price that Cost returns, so it
                    // grows with each purchase short of the cap.
                    data.character_dodge_base_cost = Finite.Clamp(data.character_dodge_base_cost * data.character_dodge_cost_multplier);
                }
            },
        },
    ];

    /// <summary>The item keys in the shop's order.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Items.Select(static item => item.Key)];

    /// <summary>The table's line for an item key; null for a key that is no upgrade.</summary>
    public static UpgradeItem? Item(string key) => Items.FirstOrDefault(item => item.Key == key);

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
