namespace GloopRumble.Pets;

/// <summary>
/// A pet's twelve numbers, in the order the record keeps them for each slot. The fractions (damage,
/// chances, bonuses) are of the character's own values: 0.1 is ten percent.
/// </summary>
public record struct PetStats(
    double damage,
    double dropChance,
    double attacksPerSecond,
    double critical_chance,
    double goldBonus,
    double gemBonus,
    double fragmentBonus,
    double character_damage,
    double character_hp,
    double critical_damage,
    double instaKillChance,
    double reduceBossHp);
