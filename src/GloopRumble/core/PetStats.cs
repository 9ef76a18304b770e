using System.Text.Json.Serialization;

namespace GloopRumble.Core;

/// <summary>
/// A pet's twelve numbers, in the order the record keeps them for each slot. The fractions (damage,
/// chances, bonuses) are of the character's own values: 0.1 is ten percent. The JSON names are the
/// waiting pet file's, which files written before keep.
/// </summary>
public record struct PetStats(
    [property: JsonPropertyName("damage")] double Damage,
    [property: JsonPropertyName("drop_chance")] double DropChance,
    [property: JsonPropertyName("attacks_per_second")] double AttacksPerSecond,
    [property: JsonPropertyName("critical_chance")] double CriticalChance,
    [property: JsonPropertyName("gold_bonus")] double GoldBonus,
    [property: JsonPropertyName("gem_bonus")] double GemBonus,
    [property: JsonPropertyName("fragment_bonus")] double FragmentBonus,
    [property: JsonPropertyName("character_damage")] double CharacterDamage,
    [property: JsonPropertyName("character_hp")] double CharacterHp,
    [property: JsonPropertyName("critical_damage")] double CriticalDamage,
    [property: JsonPropertyName("insta_kill_chance")] double InstaKillChance,
    [property: JsonPropertyName("reduce_boss_hp")] double ReduceBossHp);
