using GloopRumble.Shops;
namespace GloopRumble.Core;

/// <summary>
/// Numbers worked out from the progress record's fields, so that each is written once. They are
/// extensions rather than members because the record stays a plain class of save fields.
/// </summary>
public static class RecordNumbers
{
    extension(serializable_data data)
    {
        /// <summary>Where the run stands; setting it moves both the stage and the substage.</summary>
        public StagePosition stage_position
        {
            get => new(data.current_stage, data.current_substage);
            set
            {
                data.current_stage = value.stage;
                data.current_substage = value.substage;
            }
        }

        /// <summary>Whether a pet raises the character's damage, which shows the attack in the boosted colour.</summary>
        public bool pets_raise_character_damage => data.pet_1_character_damage > 0 || data.pet_2_character_damage > 0;

        /// <summary>The fraction by which both pets raise the character's damage.</summary>
        public double pets_character_damage => data.pet_1_character_damage + data.pet_2_character_damage;

        /// <summary>The factor by which both pets raise the character's damage.</summary>
        public double pets_character_damage_factor => data.pets_character_damage + 1;

        /// <summary>The fraction by which both pets raise the character's maximum hit points.</summary>
        public double pets_character_hp => data.pet_1_character_hp + data.pet_2_character_hp;

        /// <summary>The factor by which both pets raise the character's maximum hit points.</summary>
        public double pets_character_hp_factor => data.pets_character_hp + 1;

        /// <summary>The fraction by which both pets raise the gold of a kill.</summary>
        public double pets_gold_bonus => data.pet_1_gold_bonus + data.pet_2_gold_bonus;

        /// <summary>The factor by which both pets raise the gold of a kill (summed from 1, as the rewards always were).</summary>
        public double pets_gold_factor => 1 + data.pet_1_gold_bonus + data.pet_2_gold_bonus;

        /// <summary>The factor by which both pets raise the gems of a kill.</summary>
        public double pets_gem_factor => 1 + data.pet_1_gem_bonus + data.pet_2_gem_bonus;

        /// <summary>The fraction of a boss's hit points that both pets take away.</summary>
        public double pets_boss_hp_reduction => data.pet_1_reduce_boss_hp + data.pet_2_reduce_boss_hp;

        /// <summary>Pet slot 1 or 2: its flag, zone, picture, tier, effect and stat set.</summary>
        public PetSlot pet_slot(int number) => new(data, number);

        /// <summary>The gold bonus in percent that the stat panel shows: the rebirth gold upgrade's and the bought multipliers'.</summary>
        public double gold_bonus_percent =>
            (data.rebirth_gold_multiplier_base_value * data.rebirth_gold_multiplier_purchases * 100)
            + ((data.total_gold_multiplier_upgrade - 1f) * 100f);

        /// <summary>The stage a new run starts at: one stage on for each whole unit of the initial-stage upgrade.</summary>
        public int rebirth_start_stage =>
            Finite.Count(data.rebirth_initial_stage_base_value * data.rebirth_initial_stage_purchases, StagePosition.last_stage - 1) + 1;

        /// <summary>The zone a stage lies in, counted from 1.</summary>
        public int zone_of(int stage) => ((stage - 1) / data.stages_per_zone) + 1;

        /// <summary>A stage's place within its zone, counted from 1.</summary>
        public int stage_in_zone(int stage) => stage - ((data.zone_of(stage) - 1) * data.stages_per_zone);

        /// <summary>One gem colour's tint, balance and hit-point reduction level.</summary>
        public GemColour gem(gem_shops colour) => new(data, colour);

        /// <summary>The character's hit with a given strength (its damage, raised by a skill), with the damage advert and the pets.</summary>
        public double attack_power(double strength, double damage_ad_multiplier) =>
            strength * damage_ad_multiplier * data.pets_character_damage_factor;

        /// <summary>
        /// A kill's chance in percent to drop something, from its base chance and both pets' drop bonuses;
        /// each pet's share counts in single precision, as the roll does.
        /// </summary>
        public float drop_chance_with_pets(float base_chance) =>
            (float)data.pet_1_drop_chance + base_chance + (float)data.pet_2_drop_chance;
    }
}
