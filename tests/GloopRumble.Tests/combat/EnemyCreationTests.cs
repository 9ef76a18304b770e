/*
 * Checks what create_enemy works out for an enemy from the saved record: hit points, damage,
 * rewards, gem colour, treasure form, sprites and labels. Each test changes the record in the
 * setup of an EnemyArena, which runs before the game starts, and then creates a group far from the
 * gloop. Where the random gem colour matters, EnemyArena.Recreate creates the same enemy again
 * until the wanted colour comes up. The last test instead takes an enemy of the pool and has the
 * world place it again.
 */
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using System.Numerics;

namespace GloopRumble.Tests.Combat;

public sealed class EnemyCreationTests
{
    /// <summary>
    /// The tolerance is relative and is multiplied by the expected value, because the cases run
    /// from about 61 to many millions.
    /// </summary>
    private const double Precision = 1e-12;

    /// <summary>
    /// Hit points are 6325 × 1.39^stage × (1 + 0.02 × substage), and damage is 44 × 1.36^stage with
    /// the same substage factor. For 1-1 that gives 6325 × 1.39 × 1.02 = 8967.585. Zone 2
    /// multiplies both by 4. A boss has 15 times the hit points but plain damage, and the glowing
    /// boss of stage 20 gains a further 2.7 on hit points and 2.6 on damage.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, bool, double, double, bool> Strengths => new()
    {
        // case, stage, substage, zone, boss, for the next substage, hit points, damage, glow
        { "1-1", 1, 1, 1, false, false, 8967.585, 61.0368, false },
        { "next after 5-10 is 6-1", 5, 10, 1, false, true, 6325 * Math.Pow(1.39, 6) * 1.02, 44 * Math.Pow(1.36, 6) * 1.02, false },
        { "stage 21 in zone 2", 21, 1, 2, false, false, 6325 * Math.Pow(1.39, 21) * 1.02 * 4, 44 * Math.Pow(1.36, 21) * 1.02 * 4, false },
        { "boss of stage 1", 1, 10, 1, true, false, 158251.5, 44 * 1.36 * 1.2, false },
        { "zone boss of stage 20", 20, 10, 1, true, false, 6325 * Math.Pow(1.39, 20) * 1.2 * 15 * 2.7, 44 * Math.Pow(1.36, 20) * 1.2 * 2.6, true },
    };

    [Theory]
    [MemberData(nameof(Strengths))]
    public void Hit_points_and_damage_grow_with_stage_substage_and_zone_and_bosses_are_stronger(
        string situation, int stage, int substage, int zone, bool boss, bool nextStage, double hitPoints, double damage, bool glow)
    {
        using var arena = new EnemyArena(record =>
        {
            record.current_stage = stage;
            record.current_substage = substage;
            record.current_zone = zone;
        });

        // Asking for the next substage after 5-10 must roll over to 6-1, so the exponent becomes 6
        // and the substage factor falls from 1.2 back to 1.02.
        var enemy = arena.Create(boss, nextStage: nextStage);

        Assert.True(Math.Abs(enemy.max_hp - hitPoints) <= hitPoints * Precision, $"{situation}: hit points {enemy.max_hp}, not {hitPoints}");
        Assert.Equal(enemy.max_hp, enemy.hp);
        Assert.True(Math.Abs(enemy.damage - damage) <= damage * Precision, $"{situation}: damage {enemy.damage}, not {damage}");
        Assert.Equal(glow, enemy.Owner.Find("glow")!.ActiveSelf);
        // An ordinary enemy takes its type from its own enemy_list, while a boss has the one fixed
        // type.
        Assert.Contains(enemy.e_type, boss ? [enemy_type.boss] : enemy.enemy_list);
        // The labels and the health bar hang on the group's Canvas beside the enemy, so they are
        // looked up from its parent.
        var group = enemy.Owner.Parent!;
        Assert.Equal(ShortScaleString.parseDouble(hitPoints, 3, 1000, false), Label(group, "Canvas/monster_hp_value").Text);
        Assert.Equal(1f, group.Find("Canvas/monster_health_bar_life")!.RequireComponent<Image>().FillAmount);
    }

    [Fact]
    public void The_experience_label_shows_the_kill_experience_of_the_current_stage_and_a_boss_keeps_its_label()
    {
        // After 7-10 comes 8-1, so the two stages give different labels: 7 × 1500 = 10500 is
        // expected, where counting the next stage would give 12000.
        using var arena = new EnemyArena(record =>
        {
            record.current_stage = 7;
            record.current_substage = 10;
            record.monster_exp_bonus = 1500;
        });

        var ordinary = arena.Create(nextStage: true);
        var boss = arena.Create(boss: true);

        // The current stage counts, also for an enemy of the next stage.
        Assert.Equal("Exp: " + ShortScaleString.parseDouble(7 * 1500.0, 3, 1000, false), ordinary.enemy_exp!.Text);
        Assert.Equal("", boss.enemy_exp!.Text);
    }

    [Fact]
    public void Monster_levels_strengthen_and_enrich_ordinary_enemies_and_add_hit_points_to_bosses_which_pets_reduce()
    {
        // The substage of 10 adds a factor of 1.2 to both kinds of enemy, and the stage stays at
        // 1.
        using var arena = new EnemyArena(record =>
        {
            record.monster_plant_level = record.monster_fairy_level = record.monster_animal_level = 10;
            record.monster_golem_level = record.monster_spirit_level = 10;
            record.current_substage = 10;
            record.pet_1_reduce_boss_hp = 0.1;
            record.pet_2_reduce_boss_hp = 0.05;
        });

        var ordinary = arena.Create();
        var boss = arena.Create(boss: true);

        Assert.Equal(6325 * 1.3 * 1.39 * 1.2, ordinary.max_hp, 1e-6);
        // One factor of 1.2 comes from the monster levels and the other from substage 10. On hit
        // points the levels give 1.3 instead.
        Assert.Equal(44 * 1.2 * 1.36 * 1.2, ordinary.damage, 1e-9);
        Assert.Equal(1.5, ordinary.m_total_bonus_gold, 1e-12);
        Assert.Equal(2.0, ordinary.m_total_bonus_gems, 1e-12);
        // Fifty levels in all, 0.9 % each, then the pets take 15 % away; no level reaches the boss's damage or rewards.
        Assert.Equal(158251.5 * 1.45 * 0.85, boss.max_hp, 1e-6);
        Assert.Equal(44 * 1.36 * 1.2, boss.damage, 1e-9);
        Assert.Equal(1.0, boss.m_total_bonus_gold);
        Assert.Equal(1.0, boss.m_total_bonus_gems);
    }

    [Fact]
    public void A_gem_shop_reduction_takes_hit_points_only_from_enemies_of_its_colour()
    {
        // Fifty levels of the blue reduction halve the hit points, from 8967.585 to 4483.7925.
        using var arena = new EnemyArena(record => record.blue_gem_enemy_hp_reduction_upgrade_level = 50);
        var enemy = arena.Create();

        // Gem 1 is blue and gem 2 is red, so the second check shows that the reduction stays with
        // its own colour and is gone as soon as the same enemy changes colour.
        Assert.Equal(8967.585 / 2, EnemyArena.Recreate(enemy, 1).max_hp, 1e-6);
        Assert.Equal(8967.585, EnemyArena.Recreate(enemy, 2).max_hp, 1e-6);
    }

    [Theory]
    [InlineData(100.0, true)]
    [InlineData(0.5, false)]
    public void A_yellow_enemy_may_turn_into_the_treasure_enemy_with_one_damage_its_marker_and_a_yellow_tint(double chance, bool treasure)
    {
        using var arena = new EnemyArena(record => record.gold_enemy_chance_value = chance);
        var enemy = arena.Create();

        // Only gem 3, yellow, can turn, so the colour is forced before the chance can be judged.
        EnemyArena.Recreate(enemy, 3);
        var sprite = enemy.Owner.RequireComponent<SpriteRenderer>();
        Assert.Equal(treasure, enemy.e_type == enemy_type.special);
        // The treasure enemy's damage drops from 61.0368 to 1, but its hit points stay those of a
        // plain enemy, as the check on max_hp below confirms.
        Assert.Equal(treasure ? 1.0 : 61.0368, enemy.damage, 1e-9);
        Assert.Equal(treasure, enemy.Owner.GetChild(0).ActiveSelf);
        Assert.Equal(treasure ? Color.FromBytes(255, 255, 0) : Color.White, sprite.Color);
        Assert.Equal(8967.585, enemy.max_hp, 1e-6);

        // Another colour never turns, and the next creation puts the plain look back.
        EnemyArena.Recreate(enemy, 2);
        Assert.NotEqual(enemy_type.special, enemy.e_type);
        Assert.False(enemy.Owner.GetChild(0).ActiveSelf);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void The_element_marker_takes_the_colour_and_the_shape_of_the_rolled_gem()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create();
        var marker = enemy.Owner.Parent!.Find("Canvas/element/element_type")!.RequireComponent<Image>();

        Color[] colours = [Color.FromBytes(0, 231, 255), Color.FromBytes(255, 0, 8), Color.FromBytes(255, 249, 0), Color.FromBytes(89, 245, 97)];
        // Gems are numbered from 1 and the lists from 0, hence the gem - 1 in both lookups.
        for (var gem = 1; gem <= 4; gem++)
        {
            EnemyArena.Recreate(enemy, gem);
            Assert.Equal(colours[gem - 1], marker.Color);
            Assert.Same(enemy.ElementSprites[gem - 1], marker.Sprite);
        }
        // Without this, four slots holding one and the same sprite would pass the checks in the
        // loop.
        Assert.Equal(4, enemy.ElementSprites.Distinct().Count());
    }

    [Fact]
    public void A_group_that_has_never_been_active_gets_its_set_up_when_it_is_created()
    {
        using var arena = new EnemyArena();
        var shelf = arena.Scene.Create("shelf");
        // The parent is switched off before the group is made under it, so the new group never
        // becomes active and its usual set-up does not run.
        shelf.SetActive(false);
        var enemy = arena.Spawn(boss: false, EnemyArena.Aside, shelf);
        // This proves that the set-up is still missing, so whatever works afterwards must have
        // been done by create_enemy itself.
        Assert.Null(enemy.world_monitor);

        enemy.create_enemy(false);

        Assert.Equal(8967.585, enemy.hp, 1e-6);
        Assert.NotNull(enemy.Owner.RequireComponent<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void Each_scenery_dresses_its_enemies_and_bosses_in_its_own_sprites_and_a_zone_out_of_range_keeps_the_last()
    {
        // All three fields are set together because the zone sets the strength, while the sprite
        // set is tested through current_zone_index.
        using var arena = new EnemyArena(record => (record.current_stage, record.current_zone, record.current_zone_index) = (21, 2, 2));
        var ordinary = arena.Create();
        var boss = arena.Create(boss: true);

        // The sprite list runs parallel to enemy_list, so the index of the rolled type must find
        // the very sprite that is shown. A boss may wear any sprite of its set.
        Assert.Equal(ordinary.snow_sprite_enemies[ordinary.enemy_list.IndexOf(ordinary.e_type)], Sprite(ordinary));
        Assert.Contains(Sprite(boss), boss.snow_sprite_bosses);

        // The live record is changed after the start, to an index that has no sprite set; the
        // enemy must go on with the snow set from its last creation.
        arena.Record.current_zone_index = 9;
        ordinary.create_enemy(false);
        Assert.Same(ordinary.snow_sprite_enemies, ordinary.current_set_enemies);
    }

    private static Sprite? Sprite(enemy enemy) => enemy.Owner.RequireComponent<SpriteRenderer>().Sprite;

    private static Label Label(SceneObject group, string path) => group.Find(path)!.RequireComponent<Label>();

    [Fact]
    public void An_enemy_shoved_off_the_end_of_the_ground_stands_on_its_group_again_when_it_is_placed_again()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Pooled(0);
        // The position within the group is noted before the shove, since it is what the enemy has
        // to return to.
        var standing = enemy.Transform.LocalPosition;
        // A long fight pushed it past the ground's end, and it fell.
        enemy.Owner.Position = enemy.Owner.Parent!.Position + new Vector2(30f, -500f);
        // Putting the enemy back is not enough: with this falling speed kept, it would drop away
        // again on the next frames.
        enemy.Owner.RequireComponent<RigidBody>().Velocity = new Vector2(0f, -100f);
        arena.Game.Host.RunFrames(2);

        // Placing the enemies again is the call under test, and the one frame after it lets
        // physics act on the restored body.
        arena.World.SpawnEnemiesWhereCharacterIs();
        arena.Game.Host.RunFrames(1);

        Assert.True(enemy.Owner.ActiveInHierarchy);
        Assert.Equal(standing.X, enemy.Transform.LocalPosition.X, 2);
        Assert.InRange(enemy.Transform.LocalPosition.Y, standing.Y - 0.1f, standing.Y + 0.1f);
        // A little speed from gravity or settling is allowed, but not the -100 of the fall.
        Assert.InRange(enemy.Owner.RequireComponent<RigidBody>().Velocity.Y, -1f, 1f);
    }
}
