using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Shops;

/// <summary>
/// The five kinds of ordinary enemy that the monster shop levels, in the shop's order (fairy, animal,
/// golem, plant, spirit): one line each with its row and its experience and level in the record. The
/// shop's builder, its view, its buy step and the kills all work from here. The treasure enemy and
/// bosses are none of them: they earn no experience and have no level.
/// </summary>
public static class MonsterKinds
{
    /// <summary>The kinds in the shop's order.</summary>
    public static IReadOnlyList<MonsterKind> All { get; } =
    [
        new(enemy_type.fairy, "01_fairy", TextKey.MonsterFairies, InTheForest(enemy_type.fairy),
            static data => ref data.monster_fairy_current_exp, static data => ref data.monster_fairy_level),
        new(enemy_type.animal, "02_animal", TextKey.MonsterAnimals, InTheForest(enemy_type.animal),
            static data => ref data.monster_animal_current_exp, static data => ref data.monster_animal_level),
        new(enemy_type.golem, "03_golem", TextKey.MonsterGolems, InTheForest(enemy_type.golem),
            static data => ref data.monster_golem_current_exp, static data => ref data.monster_golem_level),
        new(enemy_type.plant, "04_plant", TextKey.MonsterPlants, InTheForest(enemy_type.plant),
            static data => ref data.monster_plant_current_exp, static data => ref data.monster_plant_level),
        new(enemy_type.spirit, "05_spirit", TextKey.MonsterSpirits, InTheForest(enemy_type.spirit),
            static data => ref data.monster_spirit_current_exp, static data => ref data.monster_spirit_level),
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

    /// <summary>The line of a kind, or null for the treasure enemy and bosses.</summary>
    public static MonsterKind? Of(enemy_type kind) => IndexOf(kind) is var i and >= 0 ? All[i] : null;

    /// <summary>The kind whose row bears this item key, or null.</summary>
    public static MonsterKind? Item(string key)
    {
        foreach (var line in All)
        {
            if (line.Key == key)
            {
                return line;
            }
        }
        return null;
    }

    /// <summary>The levels of all the kinds added up, in the shop's order: every level of any kind makes bosses tougher.</summary>
    public static double LevelSum(serializable_data data)
    {
        var sum = All[0].Level(data);
        for (var i = 1; i < All.Count; i++)
        {
            sum += All[i].Level(data);
        }
        return sum;
    }

    /// <summary>The fragments one level-up pays: <see cref="ZoneFragments"/> and then <see cref="RebirthFragments"/>.</summary>
    public static double FragmentsPerLevel(serializable_data data) => ZoneFragments(data) + RebirthFragments(data);

    /// <summary>The fragments a level-up pays by the zone and the two pets' bonuses.</summary>
    public static double ZoneFragments(serializable_data data) =>
        (data.pet_fragment_multiplier * data.current_zone) + data.pet_1_fragment_bonus + data.pet_2_fragment_bonus;

    /// <summary>The fragments a level-up pays on top, by the rebirth upgrade.</summary>
    public static double RebirthFragments(serializable_data data) =>
        data.rebirth_extra_fragments_base_value * data.rebirth_extra_fragments_purchases;

    // A row shows its kind as the first scenery dresses it.
    private static Func<GameArt, Sprite> InTheForest(enemy_type kind) => art => art.Creatures.Enemy(background_types.forest, kind);
}
