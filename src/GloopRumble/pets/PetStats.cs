namespace GloopRumble.Pets;

/// <summary>
/// A pet's twelve numbers, in the order the record keeps them for each slot. The fractions (damage,
/// chances, bonuses) are of the character's own values: 0.1 is ten percent.
/// </summary>
public record struct PetStats(
    double damage,
    double drop_chance,
    double attacks_per_second,
    double critical_chance,
    double gold_bonus,
    double gem_bonus,
    double fragment_bonus,
    double character_damage,
    double character_hp,
    double critical_damage,
    double insta_kill_chance,
    double reduce_boss_hp);
