using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;

namespace GloopRumble.World;

// The two growth formulas behind every cost and reward that grows, and the rewards built on them.
// Only get_gold_from_enemy changes anything; the others read the record and return a number.
public sealed partial class world_script
{
    /// <summary>Where a kill's gold starts to rise: over the enemy's body, where its fall was.</summary>
    public static readonly Vector2 GoldPopupRise = new(0f, 1f);

    private gold _wallet = null!;

    /// <summary>
    /// A value grown over stages: <paramref name="multiplier"/> ^ <paramref name="exponent"/> × the base,
    /// and 2 % more for each unit of <paramref name="factor_multplier"/> (in play, the stage and the substage).
    /// </summary>
    public double world_formula(double base_value, double multiplier, double exponent, double factor_multplier) =>
        Finite.Clamp(((factor_multplier / 50) + 1) * Finite.Clamp(Finite.Clamp(Math.Pow(multiplier, exponent)) * base_value));

    /// <summary>A price or value grown over levels, purchases or zones, scaled by a rebirth upgrade (1 for none).</summary>
    public double upgrades_formula(double base_value, double multiplier, double exponent, double rebirth_multiplier) =>
        Finite.Clamp(base_value * rebirth_multiplier * Finite.Clamp(Math.Pow(multiplier, exponent)));

    /// <summary>The gold of one normal enemy where the record stands, with the bought gold multipliers.</summary>
    public double gold_enemy_formula(serializable_data sd) =>
        Finite.Clamp(world_formula(sd.gold_base, sd.gold_base_multiplier, sd.current_stage, sd.current_substage)
            * sd.total_gold_multiplier_upgrade
            * (1 + (sd.rebirth_gold_multiplier_base_value * sd.rebirth_gold_multiplier_purchases)));

    /// <summary>Prices a kill, shows its gold where the enemy fell, and pays it into the wallet.</summary>
    /// <param name="position">Where the enemy died.</param>
    /// <param name="monster_bonus_gold">The gold factor of the enemy's kind.</param>
    public void get_gold_from_enemy(bool isboss, Vector2 position, enemy_type et, double monster_bonus_gold)
    {
        var g = KillGold(isboss, et == enemy_type.special, monster_bonus_gold);
        // The coins rise from over where the enemy stood, clear of the ground and the buttons below it.
        damagepopup.create(Scene, position + GoldPopupRise, g, false, false, true, false, false, false);
        _wallet.add_gold(g);
        CountTowardsGoldAd(isboss, et, g);
    }

    /// <summary>
    /// The gold a kill pays where the record stands: a normal enemy's, 22 times that and the boss factor
    /// for a boss, 100 times for a gold enemy; then the kind's factor, the pets' and the gold buff's.
    /// </summary>
    /// <param name="kindFactor">The gold factor of the enemy's kind.</param>
    public double KillGold(bool isboss, bool goldEnemy, double kindFactor)
    {
        var data = Record;
        var g = gold_enemy_formula(data);
        if (isboss)
        {
            g = g * 22 * data.boss_gold_multplier;
        }
        if (goldEnemy)
        {
            g *= 100;
        }
        g *= kindFactor;
        return Finite.Clamp(g * (data.PetsGoldFactor * _buffs.gold_ad_effect_multiplier));
    }

    /// <summary>The gems of a kill before a boss's factor; the caller pays them in the enemy's gem colour.</summary>
    public double get_gems_from_enemy(double bonus_gems)
    {
        var data = Record;
        return Finite.Clamp(data.PetsGemFactor
            * ((1 + (data.rebirth_gem_drop_base_value * data.rebirth_gem_drop_purchases)) * data.current_stage * bonus_gems));
    }

    /// <summary>The souls of a boss, grown with the highest stage whose boss has fallen.</summary>
    public double get_boss_souls() => BossSoulsAt(Record.boss_stage_killed);

    /// <summary>The souls the first fall of the boss of <paramref name="stage"/> pays, with the extra-souls upgrade as it stands.</summary>
    public double BossSoulsAt(int stage)
    {
        var data = Record;
        var s = upgrades_formula(data.rebirth_base_souls_per_boss, data.rebirth_souls_base_multiplier, stage, 1);
        return Finite.Clamp(s + (s * (data.rebirth_more_souls_base_value * data.rebirth_more_souls_purchases)));
    }

    /// <summary>What the rebirth gold skill adds to each step of the gold multiplier; 0 before its first level.</summary>
    public double get_rebirth_skill_gold_base_value()
    {
        var data = Record;
        return data.rebirth_gold_multiplier_upgrade_purchases == 0
            ? 0
            : upgrades_formula(data.rebirth_gold_multiplier_upgrade_base_value, data.rebirth_gold_multiplier_upgrade_value_multiplier,
                data.rebirth_gold_multiplier_upgrade_purchases, 1);
    }

    /// <summary>The base price of the gold multiplier, lowered by each level of the rebirth gold skill.</summary>
    public double get_rebirth_skill_gold_base_cost()
    {
        var data = Record;
        return data.rebirth_gold_multiplier_upgrade_purchases == 0
            ? data.gold_multiplier_base_cost
            : data.gold_multiplier_base_cost
                * Math.Pow(1 - data.rebirth_gold_multiplier_upgrade_base_value_subcost, data.rebirth_gold_multiplier_upgrade_purchases);
    }

    /// <summary>
    /// The starting gold of a run begun further on by the initial-stage rebirth skill: the gold of every
    /// normal enemy of the substages skipped, raised by the best gold multiplier reached and doubled per
    /// zone. 0 before the skill's first level.
    /// </summary>
    public double calculate_gold_enemy_for_stage_skill_rebirth(serializable_data sd)
    {
        if (sd.rebirth_initial_stage_purchases == 0)
        {
            return 0;
        }
        var substages = sd.StagePosition.SubstagesFromStart;
        var a = gold_enemy_formula(sd) * sd.enemies_per_stage * substages;
        if (sd.max_gold_total_multiplier_obtained > 0)
        {
            a *= sd.max_gold_total_multiplier_obtained;
        }
        return Finite.Clamp(a * Finite.Clamp(Math.Pow(2, sd.current_zone)));
    }
}
