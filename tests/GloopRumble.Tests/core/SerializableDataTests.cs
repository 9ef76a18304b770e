/*
 * Holds serializable_data to a fixed table of names, types and defaults, so that a renamed, moved
 * or retyped field fails a test before it can alter the save layout. The table text is split once
 * into Expected, and FirstVersionDeclaredFields picks the fields to set against it through
 * TestRecords. The two lists are compared by position: TypeWord turns a reflected type into the
 * table's word, and ParseDefault turns the table's text into a boxed value. Other tests check the
 * class's shape, the reflection order and chosen defaults of a fresh record. The tests share only
 * the static table, so they can run in any order.
 */
using System.Globalization;
using System.Reflection;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Core;

/// <summary>The progress record: fields, order, types and defaults.</summary>
public sealed class SerializableDataTests
{
    // The record's field table as the save file's first version fixes it: name, type, default.
    // Declaration order is the save file's member order, so this is the record's contract. Fields
    // appended later ([AddedInVersion]) follow these and are held by the save tests, not listed here.
    private const string FirstVersionFields = """
        current_zone                                       int32   1
        current_stage                                      int32   1
        current_substage                                   int32   1
        enemies_per_stage                                  int32   6
        boss_stage_killed                                  int32   0
        stages_per_zone                                    int32   20
        gold_base                                          int32   11100
        gold_base_multiplier                               float64 1.38
        total_gold_multiplier_upgrade                      float32 1
        boss_gold_multplier                                float64 1
        upgrade_stage_bonus                                float32 1
        equipment_gold_find_upgrade                        float32 1
        unlocked_rebirth_and_auto_play                     bool    false
        current_background_sprite                          int32   0
        current_zone_index                                 int32   1
        checkpoint_map_name                                string  null
        last_date                                          string  "none"
        is_new_game                                        bool    true
        max_gold_total_multiplier_obtained                 float64 0
        character_hp                                       float64 2935
        character_max_hp                                   float64 0
        character_max_hp_base                              float64 2935
        character_damage                                   float64 2275
        critical_chance                                    float32 8
        critical_damage                                    float32 2
        knockback                                          float32 16
        speed                                              float32 5
        dodge                                              float32 0
        gold_numeric_value                                 float64 0
        total_purchases                                    int32   0
        blue_gems                                          float64 0
        red_gems                                           float64 0
        yellow_gems                                        float64 0
        green_gems                                         float64 0
        gem_enemy_hp_reduction_value                       float64 1
        gem_enemy_hp_reduction_cost_multiplier             float64 1.76
        base_gem_enemy_hp_reduction_cost                   float64 50
        base_gem_enemy_hp_reduction_max_level              float64 50
        blue_gem_enemy_hp_reduction_cost                   float64 50
        blue_gem_enemy_hp_reduction_upgrade_level          float64 0
        blue_gem_enemy_hp_reduction_maxed                  bool    false
        red_gem_enemy_hp_reduction_cost                    float64 50
        red_gem_enemy_hp_reduction_upgrade_level           float64 0
        red_gem_enemy_hp_reduction_maxed                   bool    false
        yellow_gem_enemy_hp_reduction_cost                 float64 50
        yellow_gem_enemy_hp_reduction_upgrade_level        float64 0
        yellow_gem_enemy_hp_reduction_maxed                bool    false
        yellow_gem_enemy_treasure_gold_chest_chance        float64 1
        gold_enemy_chance_upgrade_level                    float64 0
        gold_enemy_chance_value_base                       float64 0.25
        gold_enemy_chance_value                            float64 3
        gold_enemy_chance_value_multiplier                 float64 1
        gold_enemy_chance_cost_base                        float64 74
        gold_enemy_chance_cost                             float64 74
        gold_enemy_chance_cost_multiplier                  float64 1.45
        gold_enemy_chance_max_level                        float64 20
        gold_enemy_chance_maxed                            bool    false
        green_gem_enemy_hp_reduction_cost                  float64 50
        green_gem_enemy_hp_reduction_upgrade_level         float64 0
        green_gem_enemy_hp_reduction_maxed                 bool    false
        is_first_world_pet_summoned                        bool    true
        pet_zone_scaling                                   float64 1.11
        pet_1_summoned                                     bool    false
        pet_1_zone_summoned                                int32   0
        pet_1_sprite                                       int32   0
        pet_1_tier                                         int32   0
        pet_1_effect                                       int32   0
        pet_1_damage                                       float64 0
        pet_1_drop_chance                                  float64 0
        pet_1_attacks_per_second                           float64 2
        pet_1_critical_chance                              float64 0
        pet_1_gold_bonus                                   float64 0
        pet_1_gem_bonus                                    float64 0
        pet_1_fragment_bonus                               float64 0
        pet_1_character_damage                             float64 0
        pet_1_character_hp                                 float64 0
        pet_1_critical_damage                              float64 0
        pet_1_insta_kill_chance                            float64 0
        pet_1_reduce_boss_hp                               float64 0
        pet_2_summoned                                     bool    false
        pet_2_zone_summoned                                int32   0
        pet_2_sprite                                       int32   0
        pet_2_tier                                         int32   0
        pet_2_effect                                       int32   0
        pet_2_damage                                       float64 0
        pet_2_drop_chance                                  float64 0
        pet_2_attacks_per_second                           float64 2
        pet_2_critical_chance                              float64 0
        pet_2_gold_bonus                                   float64 0
        pet_2_gem_bonus                                    float64 0
        pet_2_fragment_bonus                               float64 0
        pet_2_character_damage                             float64 0
        pet_2_character_hp                                 float64 0
        pet_2_critical_damage                              float64 0
        pet_2_insta_kill_chance                            float64 0
        pet_2_reduce_boss_hp                               float64 0
        total_pet_summons                                  float64 0
        blue_pet_gem_cost                                  float64 2800
        blue_pet_fragment_cost                             float64 54
        blue_pet_cost_gem_multiplier                       float64 1.61
        blue_pet_cost_fragment_multiplier                  float64 1.3
        blue_pet_summons                                   float64 0
        red_pet_gem_cost                                   float64 2800
        red_pet_fragment_cost                              float64 54
        red_pet_cost_gem_multiplier                        float64 1.61
        red_pet_cost_fragment_multiplier                   float64 1.3
        red_pet_summons                                    float64 0
        yellow_pet_gem_cost                                float64 2800
        yellow_pet_fragment_cost                           float64 54
        yellow_pet_cost_gem_multiplier                     float64 1.61
        yellow_pet_cost_fragment_multiplier                float64 1.3
        yellow_pet_summons                                 float64 0
        green_pet_gem_cost                                 float64 2800
        green_pet_fragment_cost                            float64 54
        green_pet_cost_gem_multiplier                      float64 1.61
        green_pet_cost_fragment_multiplier                 float64 1.3
        green_pet_summons                                  float64 0
        attack_power_base_value                            float64 200
        attack_power_value_multiplier                      float64 1.38
        attack_power_base_cost                             float64 145271
        attack_power_cost_multplier                        float64 1.61
        attack_power_purchases                             float64 0
        character_max_hp_value_base                        float64 172
        character_max_hp_value_multiplier                  float64 1.39
        character_max_hp_base_cost                         float64 41856
        character_max_hp_cost_multplier                    float64 1.61
        character_max_hp_purchases                         float64 0
        character_dodge_value_base                         float64 0.5
        character_dodge_value_multiplier                   float64 1
        character_dodge_base_cost                          float64 650
        character_dodge_cost_multplier                     float64 7.1
        character_dodge_purchases                          float64 0
        character_dodge_max_level                          float64 40
        character_dodge_maxed                              bool    false
        speed_value                                        float64 1
        speed_value_multiplier                             float64 1
        speed_cost                                         float64 20000
        speed_cost_multplier                               float64 1000
        speed_maxed                                        bool    false
        critical_chance_value                              float64 1
        critical_chance_value_multiplier                   float64 1
        critical_chance_cost                               float64 34400
        critical_chance_cost_multiplier                    float64 3.5
        critical_chance_purchases                          float64 0
        critical_chance_maxed                              bool    false
        critical_damage_value                              float64 0.1
        critical_damage_value_multiplier                   float64 1
        critical_damage_cost                               float64 95270000
        critical_damage_cost_multplier                     float64 9
        player_knockback_value                             float64 0.5
        player_knockback_value_multiplier                  float64 1
        player_knockback_cost                              float64 80000
        player_knockback_cost_multplier                    float64 6.4
        knockback_maxed                                    bool    false
        gold_multiplier_base_value                         float64 0.1
        gold_multiplier_value_multiplier                   float64 1.08
        gold_multiplier_base_cost                          float64 150000
        gold_multiplier_cost_multplier                     float64 9.1
        gold_multiplier_maxed                              bool    false
        gold_multiplier_cost_multplier_purchases           float64 0
        rebirth_base_souls_per_boss                        float64 7568
        rebirth_souls                                      float64 0
        rebirth_souls_base_multiplier                      float64 1.11
        total_rebirths                                     float64 0
        rebirth_attack_power_discount_base_value           float64 0.03
        rebirth_attack_power_discount_value_multiplier     float64 1
        rebirth_attack_power_discount_base_cost            float64 328
        rebirth_attack_power_discount_cost_multplier       float64 1.76
        rebirth_attack_power_discount_purchases            float64 0
        rebirth_attack_power_discount_maxed_value          float64 0.3
        rebirth_attack_power_discount_maxed                bool    false
        rebirth_attack_power_increase_base_value           float64 0.1
        rebirth_attack_power_increase_value_multiplier     float64 1.07
        rebirth_attack_power_increase_base_cost            float64 2500
        rebirth_attack_power_increase_cost_multplier       float64 1.45
        rebirth_attack_power_increase_purchases            float64 0
        rebirth_max_hp_increase_base_value                 float64 0.015
        rebirth_max_hp_increase_value_multiplier           float64 1
        rebirth_max_hp_increase_base_cost                  float64 760
        rebirth_max_hp_increase_cost_multplier             float64 1.24
        rebirth_max_hp_increase_purchases                  float64 0
        rebirth_gold_multiplier_base_value                 float64 0.3
        rebirth_gold_multiplier_value_multiplier           float64 1.09
        rebirth_gold_multiplier_base_cost                  float64 49872
        rebirth_gold_multiplier_cost_multplier             float64 1.11
        rebirth_gold_multiplier_purchases                  float64 0
        rebirth_gold_multiplier_upgrade_base_value         float64 0.03
        rebirth_gold_multiplier_upgrade_value_multiplier   float64 1.25
        rebirth_gold_multiplier_upgrade_base_value_subcost float64 0.05
        rebirth_gold_multiplier_upgrade_base_cost          float64 17538
        rebirth_gold_multiplier_upgrade_cost_multplier     float64 1.32
        rebirth_gold_multiplier_upgrade_purchases          float64 0
        rebirth_more_souls_base_value                      float64 0.025
        rebirth_more_souls_value_multiplier                float64 1
        rebirth_more_souls_base_cost                       float64 265
        rebirth_more_souls_multplier                       float64 1.11
        rebirth_more_souls_purchases                       float64 0
        rebirth_initial_stage_base_value                   float64 1
        rebirth_initial_stage_value_multiplier             float64 1
        rebirth_initial_stage_base_cost                    float64 7840
        rebirth_initial_stage_multplier                    float64 1.27
        rebirth_initial_stage_purchases                    float64 0
        rebirth_gem_drop_base_value                        float64 0.05
        rebirth_gem_drop_value_multiplier                  float64 1
        rebirth_gem_drop_base_cost                         float64 165
        rebirth_gem_drop_multplier                         float64 1.11
        rebirth_gem_drop_purchases                         float64 0
        rebirth_extra_fragments_base_value                 float64 0.1
        rebirth_extra_fragments_value_multiplier           float64 1
        rebirth_extra_fragments_base_cost                  float64 4300
        rebirth_extra_fragments_multplier                  float64 1.26
        rebirth_extra_fragments_purchases                  float64 0
        monster_fragments                                  float64 0
        monster_gold_bonus                                 float64 0.05
        monster_gemsbonus                                  float64 0.1
        monster_fragments_bonus                            float64 1
        monster_hp_bonus                                   float64 0.03
        monster_attack_bonus                               float64 0.02
        monster_boss_hp_bonus                              float64 0.9
        monster_needed_exp                                 float64 47
        monster_needed_exp_multiplier                      float64 1.15
        monster_exp_bonus                                  float64 1
        pet_fragment_multiplier                            float64 1
        monster_fairy_current_exp                          float64 0
        monster_fairy_level                                float64 0
        monster_golem_current_exp                          float64 0
        monster_golem_level                                float64 0
        monster_plant_current_exp                          float64 0
        monster_plant_level                                float64 0
        monster_animal_current_exp                         float64 0
        monster_animal_level                               float64 0
        monster_spirit_current_exp                         float64 0
        monster_spirit_level                               float64 0
        monster_boss_current_exp                           float64 0
        monster_boss_level                                 float64 0
        monster_killed                                     float64 0
        bosses_killed                                      float64 0
        completed_run                                      bool    false
        """;

    /// <summary>
    /// Turns each table line into one tuple. TrimEntries strips surrounding white space, a carriage
    /// return included, and the second split drops the padding between columns, so column widths
    /// are free. The last_date line gives (last_date, string, "none") with the quotes still in the
    /// default, because ParseDefault needs them to tell a word from a null. A line with fewer than
    /// two words would throw while the class is being initialised and so fail all the tests here.
    /// </summary>
    private static readonly (string Name, string Type, string Default)[] Expected = FirstVersionFields
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Select(parts => (parts[0], parts[1], string.Join(' ', parts[2..])))
        .ToArray();

    /// <summary>The fields of the record's first version, which every save file holds.</summary>
    private static FieldInfo[] FirstVersionDeclaredFields() =>
        [.. TestRecords.Fields.Where(f => TestRecords.VersionOf(f) == AddedInVersionAttribute.First)];

    /// <summary>
    /// Compares in stages, first the counts, then names, then types, so the assertion that fails
    /// tells what kind of change was made. Two swapped fields, for example, pass the counts and
    /// fail at the names.
    /// </summary>
    [Fact]
    public void The_first_version_of_the_record_has_its_238_fields_in_order_with_their_types()
    {
        // Fields with a later version are filtered out, so appending one that carries its own
        // version leaves this test passing. An appended field that still counts as first version
        // makes the length 239 and fails.
        FieldInfo[] fields = FirstVersionDeclaredFields();

        // Pins the table itself, so a row lost or added while editing it is reported apart from a
        // change in the class.
        Assert.Equal(238, Expected.Length);
        Assert.Equal(238, fields.Length);
        // Sequences are compared element by element, so the position counts as well as the name.
        // The defaults test, which pairs rows and fields by index, depends on this holding.
        Assert.Equal(Expected.Select(e => e.Name), fields.Select(f => f.Name));
        // Comparing words instead of Type objects makes a mismatch readable in the failure text,
        // such as float32 against float64.
        Assert.Equal(Expected.Select(e => e.Type), fields.Select(f => TypeWord(f.FieldType)));
        // Guards against widening a float field to double in the class and the table together,
        // which the row-by-row comparison would accept. The eight are
        // total_gold_multiplier_upgrade, upgrade_stage_bonus, equipment_gold_find_upgrade,
        // critical_chance, critical_damage, knockback, speed and dodge.
        Assert.Equal(8, fields.Count(f => f.FieldType == typeof(float)));
    }

    /// <summary>
    /// Covers the fields of all versions, unlike the table tests, because a serializer that walks
    /// the class by reflection meets the later fields too. The platform does not promise an order
    /// for GetFields, so the order is tested and not assumed.
    /// </summary>
    [Fact]
    public void Reflection_lists_the_fields_in_declaration_order()
    {
        // Peer serializers of the format take the member order from reflection; it must be ours.
        string[] reflectionOrder = typeof(serializable_data).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.Name).ToArray();

        // A static or private field is outside the binding flags, so listing one in
        // TestRecords.Fields would fail here, as would leaving out a public instance field.
        Assert.Equal(TestRecords.Fields.Select(f => f.Name), reflectionOrder);
        // A non-public instance field would be state that the public field list does not show. An
        // auto-property fails here as well, since its value is stored in a private field.
        Assert.Empty(typeof(serializable_data).GetFields(BindingFlags.NonPublic | BindingFlags.Instance));
    }

    /// <summary>
    /// Fixes the outward shape of the type: its bare name, its direct base, its constructor and the
    /// absence of public instance methods. Moving the class into a namespace to tidy it up breaks
    /// the first two assertions.
    /// </summary>
    [Fact]
    public void The_class_is_a_serializable_plain_class_without_namespace()
    {
        // Taken with typeof and not from an instance, so these checks do not depend on the
        // constructor running without an exception.
        Type type = typeof(serializable_data);

        // Reflection reports null, not an empty text, for a type in the global namespace.
        Assert.Null(type.Namespace);
        // FullName also carries the names of enclosing types, so this fails if the class is nested
        // in another one, a case in which the namespace could still be null.
        Assert.Equal("serializable_data", type.FullName);
        // With object as the direct base there are no inherited fields, which keeps the declared
        // fields and the reflected fields the same set.
        Assert.Equal(typeof(object), type.BaseType);
        // The runtime keeps this mark as a flag on the type, and reflection presents it as an
        // attribute, so the ordinary lookup finds it.
        Assert.NotNull(type.GetCustomAttribute<SerializableAttribute>());
        // This overload finds public constructors only. A private parameterless constructor, or
        // one that takes arguments, gives null and fails.
        Assert.NotNull(type.GetConstructor(Type.EmptyTypes));
        // DeclaredOnly leaves out what comes from object, such as ToString, but an override of it
        // counts as declared and fails. So does a public instance property, because its accessors
        // are methods. Static and private methods are not looked at.
        Assert.Empty(type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
    }

    /// <summary>
    /// Walks the fields and the table side by side and compares each constructed value with the
    /// parsed default. This goes through reflection, so a new row needs no new assertion, but row i
    /// must describe field i; the order test is the one that proves it.
    /// </summary>
    [Fact]
    public void The_constructor_sets_every_default_of_the_first_version()
    {
        // One instance serves all the rows, since reading a field by reflection does not change
        // it.
        var record = new serializable_data();
        FieldInfo[] fields = FirstVersionDeclaredFields();

        // The bound is the number of fields, not of rows. A surplus field would run past the end
        // of Expected and throw, while a surplus row would go unread here and is left to the count
        // check in the first test.
        for (int i = 0; i < fields.Length; i++)
        {
            // Both sides are boxed, and boxed numbers are equal only when their types match too,
            // so an int 1 does not pass for a double 1. The comparison is exact: a double default
            // written as 1.38f would differ from the parsed 1.38. Assert.True is used for its
            // message, which names the field, and the fallback word keeps a null such as
            // checkpoint_map_name visible there.
            Assert.True(
                Equals(ParseDefault(Expected[i].Type, Expected[i].Default), fields[i].GetValue(record)),
                $"{fields[i].Name}: expected {Expected[i].Default}, constructed {fields[i].GetValue(record) ?? "null"}");
        }
    }

    /// <summary>
    /// Spells out the defaults that are easy to "correct" by mistake, with literal values that do
    /// not come from the table. An edit that changes the table and the constructor together still
    /// fails here.
    /// </summary>
    [Fact]
    public void A_new_record_matches_the_documented_edge_cases()
    {
        var record = new serializable_data();

        // The two texts start out differently: last_date holds the word none, while
        // checkpoint_map_name is a real null. Code that reads them has to test for each in its own
        // way.
        Assert.Equal("none", record.last_date);
        Assert.Null(record.checkpoint_map_name);
        // The maximum starts at 0 although character_hp and character_max_hp_base both start at
        // 2935, so a fresh record has more current than maximum hit points until something sets
        // it.
        Assert.Equal(0, record.character_max_hp);
        Assert.Equal(0, record.boss_stage_killed);
        // For both pets the attack rate is 2 while the other pet numbers, and the summoned flag,
        // start at zero or false.
        Assert.Equal(2, record.pet_1_attacks_per_second);
        Assert.Equal(2, record.pet_2_attacks_per_second);
        // Collects the names of all the true flags instead of testing two of them, so a further
        // flag that starts out true is caught as well. Later versions are left out, which leaves
        // their flags free to default to true.
        string[] trueBooleans = FirstVersionDeclaredFields()
            .Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(record)!)
            .Select(f => f.Name).ToArray();
        // The order matters in this comparison and is the declaration order, in which is_new_game
        // stands before is_first_world_pet_summoned.
        Assert.Equal(["is_new_game", "is_first_world_pet_summoned"], trueBooleans);
        string[] balancesLevelsAndPurchases = FirstVersionDeclaredFields()
            .Where(f => f.Name is "gold_numeric_value" or "rebirth_souls" or "monster_fragments" or "total_purchases"
                || f.Name.EndsWith("_gems", StringComparison.Ordinal)
                || f.Name.EndsWith("_level", StringComparison.Ordinal) && !f.Name.EndsWith("max_level", StringComparison.Ordinal)
                || f.Name.EndsWith("_purchases", StringComparison.Ordinal))
            .Where(f => Convert.ToDouble(f.GetValue(record), CultureInfo.InvariantCulture) != 0)
            .Select(f => f.Name).ToArray();
        // The list holds names and not a count, so a failure shows which fields start above or
        // below zero.
        Assert.Empty(balancesLevelsAndPurchases);
    }

    /// <summary>
    /// Constructing twice shows that no default depends on the clock, on chance or on a counter
    /// kept between instances. The fields of later versions are included, so this also watches
    /// defaults that the table does not list.
    /// </summary>
    [Fact]
    public void Two_constructed_records_are_equal_field_by_field()
    {
        var a = new serializable_data();
        var b = new serializable_data();

        // Assert.All runs through the whole list before it fails, so one run reports all the
        // differing fields.
        Assert.All(TestRecords.Fields, f => Assert.Equal(f.GetValue(a), f.GetValue(b)));
    }

    /// <summary>
    /// Gives the table's word for a field type. A type outside the five falls through to its
    /// reflected name, for example Int64 for a long, which matches no word in the table and so
    /// shows up in the failure text.
    /// </summary>
    private static string TypeWord(Type type) =>
        type == typeof(int) ? "int32"
        : type == typeof(float) ? "float32"
        : type == typeof(double) ? "float64"
        : type == typeof(bool) ? "bool"
        : type == typeof(string) ? "string"
        : type.Name;

    /// <summary>
    /// Gives the boxed value a table default stands for. Since the arms have no common type, each
    /// result is boxed as its own type, which the exact comparison in the defaults test relies on.
    /// The invariant culture keeps 0.25 from being read differently where a comma is the decimal
    /// sign. In the last arm a bare null means no text, while quotes mark a literal, so "none"
    /// loses its quotes. An unknown type word also lands there and then fails against a non-text
    /// field.
    /// </summary>
    private static object? ParseDefault(string type, string text) => type switch
    {
        "int32" => int.Parse(text, CultureInfo.InvariantCulture),
        "float32" => float.Parse(text, CultureInfo.InvariantCulture),
        "float64" => double.Parse(text, CultureInfo.InvariantCulture),
        "bool" => bool.Parse(text),
        _ => text == "null" ? null : text.Trim('"'),
    };
}
