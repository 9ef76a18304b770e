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
        public StagePosition StagePosition
        {
            get => new(data.current_stage, data.current_substage);
            set
            {
                data.current_stage = value.Stage;
                data.current_substage = value.Substage;
            }
        }

        /// <summary>Whether a pet raises the character's damage, which shows the attack in the boosted colour.</summary>
        public bool PetsRaiseCharacterDamage => data.pet_1_character_damage > 0 || data.pet_2_character_damage > 0;

        /// <summary>The fraction by which both pets raise the character's damage.</summary>
        public double PetsCharacterDamage => data.pet_1_character_damage + data.pet_2_character_damage;

        /// <summary>The factor by which both pets raise the character's damage.</summary>
        public double PetsCharacterDamageFactor => data.PetsCharacterDamage + 1;

        /// <summary>The fraction by which both pets raise the character's maximum hit points.</summary>
        public double PetsCharacterHp => data.pet_1_character_hp + data.pet_2_character_hp;

        /// <summary>The factor by which both pets raise the character's maximum hit points.</summary>
        public double PetsCharacterHpFactor => data.PetsCharacterHp + 1;

        /// <summary>The fraction by which both pets raise the gold of a kill.</summary>
        public double PetsGoldBonus => data.pet_1_gold_bonus + data.pet_2_gold_bonus;

        /// <summary>The factor by which both pets raise the gold of a kill (summed from 1, as the rewards always were).</summary>
        public double PetsGoldFactor => 1 + data.pet_1_gold_bonus + data.pet_2_gold_bonus;

        /// <summary>The factor by which both pets raise the gems of a kill.</summary>
        public double PetsGemFactor => 1 + data.pet_1_gem_bonus + data.pet_2_gem_bonus;

        /// <summary>The fraction of a boss's hit points that both pets take away.</summary>
        public double PetsBossHpReduction => data.pet_1_reduce_boss_hp + data.pet_2_reduce_boss_hp;

        /// <summary>Pet slot 1 or 2: its flag, zone, picture, tier, effect and stat set.</summary>
        public PetSlot PetSlot(int number) => new(data, number);

        /// <summary>The gold bonus in percent that the stat panel shows: the rebirth gold upgrade's and the bought multipliers'.</summary>
        public double GoldBonusPercent =>
            (data.rebirth_gold_multiplier_base_value * data.rebirth_gold_multiplier_purchases * 100)
            + ((data.total_gold_multiplier_upgrade - 1f) * 100f);

        /// <summary>The stage a new run starts at: one stage on for each whole unit of the initial-stage upgrade.</summary>
        public int RebirthStartStage =>
            Finite.Count(data.rebirth_initial_stage_base_value * data.rebirth_initial_stage_purchases, StagePosition.LastStage - 1) + 1;

        /// <summary>The zone a stage lies in, counted from 1.</summary>
        public int ZoneOf(int stage) => ((stage - 1) / data.stages_per_zone) + 1;

        /// <summary>A stage's place within its zone, counted from 1.</summary>
        public int StageInZone(int stage) => stage - ((data.ZoneOf(stage) - 1) * data.stages_per_zone);

        /// <summary>One gem colour's tint, balance and hit-point reduction level.</summary>
        public GemColour Gem(gem_shops colour) => new(data, colour);

        /// <summary>The character's hit with a given strength (its damage, raised by a skill), with the damage advert and the pets.</summary>
        public double AttackPower(double strength, double damage_ad_multiplier) =>
            strength * damage_ad_multiplier * data.PetsCharacterDamageFactor;

        /// <summary>
        /// A kill's chance in percent to drop something, from its base chance and both pets' drop bonuses;
        /// each pet's share counts in single precision, as the roll does.
        /// </summary>
        public float DropChanceWithPets(float baseChance) =>
            (float)data.pet_1_drop_chance + baseChance + (float)data.pet_2_drop_chance;
    }
}
