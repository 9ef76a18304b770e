using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The five kinds of ordinary enemy that the monster shop levels, in the shop's order (fairy, animal,
/// golem, plant, spirit), with their item keys and their experience and level in the record. The
/// treasure enemy and bosses are none of them: they earn no experience and have no level.
/// </summary>
public static class MonsterKinds
{
    /// <summary>The kinds in the shop's order, each with the name of its row.</summary>
    public static readonly IReadOnlyList<(enemy_type Kind, string Key)> All =
    [
        (enemy_type.fairy, "01_fairy"),
        (enemy_type.animal, "02_animal"),
        (enemy_type.golem, "03_golem"),
        (enemy_type.plant, "04_plant"),
        (enemy_type.spirit, "05_spirit"),
    ];

    /// <summary>The place of a kind in <see cref="All"/>, or -1 for the treasure enemy and bosses.</summary>
    public static int IndexOf(enemy_type kind)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Kind == kind)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Whether the kind is one of the five that earn experience and levels.</summary>
    public static bool IsLevelled(enemy_type kind) => IndexOf(kind) >= 0;

    /// <summary>The kind whose row bears this item key, or null.</summary>
    public static enemy_type? ByKey(string key)
    {
        foreach (var (kind, itemKey) in All)
        {
            if (itemKey == key)
            {
                return kind;
            }
        }
        return null;
    }

    /// <summary>The experience a kind has gathered; only for the five levelled kinds.</summary>
    public static ref double Experience(serializable_data data, enemy_type kind)
    {
        switch (kind)
        {
            case enemy_type.fairy:
                return ref data.monster_fairy_current_exp;
            case enemy_type.animal:
                return ref data.monster_animal_current_exp;
            case enemy_type.golem:
                return ref data.monster_golem_current_exp;
            case enemy_type.plant:
                return ref data.monster_plant_current_exp;
            case enemy_type.spirit:
                return ref data.monster_spirit_current_exp;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "only the five ordinary kinds have monster experience");
        }
    }

    /// <summary>The monster level of a kind; only for the five levelled kinds.</summary>
    public static ref double Level(serializable_data data, enemy_type kind)
    {
        switch (kind)
        {
            case enemy_type.fairy:
                return ref data.monster_fairy_level;
            case enemy_type.animal:
                return ref data.monster_animal_level;
            case enemy_type.golem:
                return ref data.monster_golem_level;
            case enemy_type.plant:
                return ref data.monster_plant_level;
            case enemy_type.spirit:
                return ref data.monster_spirit_level;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "only the five ordinary kinds have a monster level");
        }
    }

    /// <summary>The five levels added up, in the shop's order: every level of any kind makes bosses tougher.</summary>
    public static double LevelSum(serializable_data data) =>
        data.monster_fairy_level + data.monster_animal_level + data.monster_golem_level + data.monster_plant_level + data.monster_spirit_level;

    /// <summary>The experience a kind needs for its next level: 47 × 1.15 ^ level with the defaults.</summary>
    public static double Needed(world_script world, serializable_data data, enemy_type kind) =>
        world.upgrades_formula(data.monster_needed_exp, data.monster_needed_exp_multiplier, Level(data, kind), 1);

    /// <summary>The pet fragments one level-up pays: <see cref="ZoneFragments"/> and then <see cref="RebirthFragments"/>.</summary>
    public static double FragmentsPerLevel(serializable_data data) => ZoneFragments(data) + RebirthFragments(data);

    /// <summary>The fragments a level-up pays by the zone and the two pets' bonuses.</summary>
    public static double ZoneFragments(serializable_data data) =>
        (data.pet_fragment_multiplier * data.current_zone) + data.pet_1_fragment_bonus + data.pet_2_fragment_bonus;

    /// <summary>The fragments a level-up pays on top, by the rebirth upgrade.</summary>
    public static double RebirthFragments(serializable_data data) =>
        data.rebirth_extra_fragments_base_value * data.rebirth_extra_fragments_purchases;
}
