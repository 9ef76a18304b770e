/*
 * Checks the monster shop, where kills earn experience for a kind of monster and levels are paid
 * for with it. Each test builds its own arena, often with a prepared record, then kills enemies of
 * a chosen kind, presses a row's button or calls the purchase code. The outcome is read from the
 * record, the save on disk, the row's labels and button, and the enemies themselves. The first
 * level costs 47 experience and each one after it 1.15 times the last: 54.05, 62.1575, then about
 * 71.48.
 */
using GloopRumble.Art.Sound;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Shops;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Shops;

public sealed class MonsterShopTests
{
    private const string Rows = "window_manager/monster_shop/Scroll View/Viewport/content_upgrades/";

    private static string Item(string key, string slot) => Rows + key + "/upgrade_block/items/" + slot;

    private static Button Purchase(EnemyArena arena, string key) => arena.Scene.Require(Item(key, "purchase_button")).RequireComponent<Button>();

    private static window_manager Windows(EnemyArena arena) => arena.Scene.Require("window_manager").RequireComponent<window_manager>();

    /// <summary>
    /// Values come out in the order of MonsterKinds.All, the order in which the expected array is
    /// built too, so the arrays compare place by place.
    /// </summary>
    private static double[] Experience(serializable_data data) =>
        [.. MonsterKinds.All.Select(kind => kind.Experience(data))];

    public static TheoryData<string, int, double> Kills => new()
    {
        // what dies, at which stage, then the experience its kind gains; every other kind gains none
        { "fairy", 3, 3 },
        { "golem", 1, 1 },
        { "spirit", 7, 7 },
        { "boss", 3, 0 },
        { "treasure", 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_gives_its_own_kind_the_stage_number_in_experience_and_the_treasure_and_bosses_give_none(
        string what, int stage, double gained)
    {
        double[] experience = [.. MonsterKinds.All.Select(kind => kind.Kind.ToString() == what ? gained : 0)];
        using var arena = new EnemyArena(record => record.current_stage = stage);
        var enemy = arena.Create(boss: what == "boss");
        // The type is replaced after the enemy is made, so the experience goes by what the enemy
        // is when it dies.
        enemy.e_type = what switch
        {
            "boss" => enemy_type.boss,
            "treasure" => enemy_type.special,
            _ => Enum.Parse<enemy_type>(what),
        };

        enemy.die();

        Assert.Equal(experience, Experience(arena.Record));
        // The kill's own save carries it.
        Assert.Equal(experience, Experience(new SaveFileStore(arena.Game.Host.App.DataFolder).Load()!));
    }

    /// <summary>
    /// Each kill here gives one point, so 45 goes to 46, one short of the 47 needed, and then to
    /// 47. The window is not opened in this test, so the kill alone switches the button on.
    /// </summary>
    [Fact]
    public void The_kill_that_brings_a_kind_its_next_level_switches_its_button_on_whether_the_shop_is_open_or_not()
    {
        using var arena = new EnemyArena(record => record.monster_animal_current_exp = 45);
        var button = Purchase(arena, "02_animal");
        Assert.False(button.Interactable);

        Kill(arena, enemy_type.animal);
        Assert.False(button.Interactable);
        Kill(arena, enemy_type.animal);

        Assert.True(button.Interactable);
        Assert.Equal(47, arena.Record.monster_animal_current_exp);
        Assert.False(Purchase(arena, "01_fairy").Interactable);
    }

    [Fact]
    public void Without_a_monster_shop_a_kill_still_counts_its_experience_completes_and_says_so_once()
    {
        using var arena = new EnemyArena();
        // The missing shop is logged as an error, which this test expects and must outlive.
        arena.Game.Host.FailOnErrors = false;
        arena.World.monster_manager = null;

        var first = Kill(arena, enemy_type.plant);
        var second = Kill(arena, enemy_type.plant);

        // The enemy's group is switched off by its death, so this shows that the missing shop cut
        // neither kill short.
        Assert.False(first.Owner.Parent!.ActiveSelf);
        Assert.False(second.Owner.Parent!.ActiveSelf);
        Assert.Equal(2, arena.Record.monster_killed);
        Assert.Equal(2, arena.Record.monster_plant_current_exp);
        Assert.Single(arena.Game.Host.Log.Errors);
        Assert.Contains("monster shop", arena.Game.Host.Log.Errors[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_up_spends_what_the_level_needed_pays_fragments_saves_and_makes_the_enemies_again_with_the_level()
    {
        using var arena = new EnemyArena(record =>
        {
            record.current_stage = 61;
            record.current_zone = 4;
            record.current_zone_index = 4;
            record.monster_fairy_current_exp = 60;
        });
        Open(arena);
        // The pooled enemies are wounded first, so full hit points afterwards show that they were
        // made again by the level.
        foreach (var pooled in arena.World.enemies_stage_left.Select(group => group.GetChild(1).RequireComponent<enemy>()))
        {
            pooled.hp = 1;
        }
        var purchases = arena.Record.total_purchases;

        arena.Game.Host.Press(Item("01_fairy", "purchase_button"));

        var record = arena.Record;
        Assert.Equal(13, record.monster_fairy_current_exp, 9);
        Assert.Equal(1, record.monster_fairy_level);
        Assert.Equal(4, record.monster_fragments);
        // A level paid for in experience is not counted as a purchase, unlike an upgrade in the
        // gem shop.
        Assert.Equal(purchases, record.total_purchases);
        // 13 is short of the 54.05 that level 1 needs.
        Assert.False(Purchase(arena, "01_fairy").Interactable);
        Assert.Equal("13/54.05", arena.Game.Host.LabelText(Item("01_fairy", "exp_value")));
        Assert.Equal("1", arena.Game.Host.LabelText(Item("01_fairy", "skill_level")));
        Assert.Equal(1, new SaveFileStore(arena.Game.Host.App.DataFolder).Load()!.monster_fairy_level);

        // Only enemies standing in the stage are checked, as the pool can hold idle ones. NotEmpty
        // is needed because Assert.All passes on an empty list.
        var created = arena.World.enemies_stage_left.Select(group => group.GetChild(1).RequireComponent<enemy>())
            .Where(pooled => pooled.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(created);
        Assert.All(created, pooled =>
        {
            Assert.Equal(pooled.max_hp, pooled.hp);
            Assert.Equal(pooled.e_type == enemy_type.fairy ? 1.05 : 1.0, pooled.m_total_bonus_gold, 9);
        });
    }

    [Fact]
    public void A_kind_not_ready_to_level_ignores_its_button()
    {
        using var arena = new EnemyArena(record => record.monster_golem_current_exp = 46);
        Open(arena);

        // At 46 the kind is one point short, so the purchase code is called directly and must turn
        // the row down without spending anything or sounding the error.
        arena.Scene.Require("world_monitor").RequireComponent<stats_master>().purchase_monster_atribute(arena.Scene.Require(Rows + "03_golem"));

        Assert.Equal(0, arena.Record.monster_golem_level);
        Assert.Equal(46, arena.Record.monster_golem_current_exp);
        Assert.Equal(0, arena.Game.Host.Audio.OneShotsOf(GameSounds.Instance.Error));
    }

    [Fact]
    public void Holding_a_kind_with_experience_for_three_levels_levels_it_three_times_a_second_and_then_a_repeat_apart()
    {
        // 47 + 54.05 + 62.1575 for levels 0 to 2, and 71.48 more would be a fourth.
        using var arena = new EnemyArena(record => record.monster_fairy_current_exp = 170);
        Open(arena);
        var host = arena.Game.Host;
        // Holds the frames, counted from the press, at which the level changed, not the levels
        // themselves.
        var levels = new List<long>();
        var level = 0.0;

        host.HoldPointer(PointerDispatch.CentreOf(arena.Scene, arena.Scene.Require(Item("01_fairy", "purchase_button")))!.Value);
        var pressed = arena.Scene.Clock.FrameCount;
        // Notes the frame whenever the level has changed since the last check. Holding on past the
        // third level, to frame 180, gives a fourth one time to show up if the experience left,
        // 6.7925, were wrongly accepted. The limit of 4 seconds only has to be longer than the
        // hold.
        host.RunUntil(() =>
        {
            if (arena.Record.monster_fairy_level != level)
            {
                level = arena.Record.monster_fairy_level;
                levels.Add(arena.Scene.Clock.FrameCount - pressed);
            }
            return arena.Scene.Clock.FrameCount - pressed > 180;
        }, 4f, "three seconds of holding");
        host.ReleasePointer();

        Assert.Equal(3, arena.Record.monster_fairy_level);
        Assert.Equal(170 - 47 - 54.05 - 62.1575, arena.Record.monster_fairy_current_exp, 9);
        // The first level comes one frame after the press, the second after a wait of 65 frames
        // and the third 5 frames later.
        Assert.Equal([1L, 66L, 71L], levels);
        Assert.False(Purchase(arena, "01_fairy").Interactable);
    }

    [Fact]
    public void The_view_shows_what_one_level_gives_and_costs_and_what_the_levels_so_far_do()
    {
        using var arena = new EnemyArena(record =>
        {
            record.monster_fairy_level = 2;
            record.monster_golem_level = 1;
            record.monster_animal_current_exp = 31;
            record.monster_fragments = 1500;
        });
        Open(arena);
        var host = arena.Game.Host;

        Assert.Equal("Total fragments: 1.5K", host.LabelText(Rows + "0_total_fragments/panel_info/totals"));
        // Boss hit points go by the levels of the kinds together: 2 for the fairy and 1 for the
        // golem, at 0.9% each, make 2.7%.
        Assert.Equal("Boss HP: +2.7%", host.LabelText(Rows + "0_total_fragments/panel_info2/boss_hp"));
        foreach (var kind in MonsterKinds.All)
        {
            Assert.Equal("- Gold +5%\n- Gems +10%\n- Fragments +1", host.LabelText(Item(kind.Key, "value")));
            Assert.Equal("- Monster HP +3%\n- Monster Att. +2%\n- Boss HP +0.9%", host.LabelText(Item(kind.Key, "value_negative")));
        }
        Assert.Equal("2", host.LabelText(Item("01_fairy", "skill_level")));
        // A row's totals count its own levels only: the fairy's 2 give 2 × 5% gold and 2 × 10%
        // gems.
        Assert.Equal("- Gold +10%\n- Gems +20%", host.LabelText(Rows + "01_fairy/panel_info/panel_left/totals"));
        Assert.Equal("- Monster HP +6%\n- Monster Att. +4%", host.LabelText(Rows + "01_fairy/panel_info/panel_right/totals"));
        Assert.Equal("31/47", host.LabelText(Item("02_animal", "exp_value")));
        Assert.Equal(31f / 47f, arena.Scene.Require(Rows + "02_animal/exp_bar/fill_exp").RequireComponent<Image>().FillAmount, 5);

        // Each half of the result is a text key with its values, so it goes through a text table
        // before it can be compared. Three levels give 3 × 5% = 15% gold.
        var (gains, costs) = Windows(arena).generate_positive_and_negative_enemy_atributes(3);
        Assert.Equal(("- Gold +15%\n- Gems +30%", "- Monster HP +9%\n- Monster Att. +6%"),
            (TextTable.English.Format(gains.Key, gains.Values), TextTable.English.Format(costs.Key, costs.Values)));
    }

    [Fact]
    public void Each_kind_levels_its_own_record_fields_alone_and_its_row_shows_its_own_enemy()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Pooled(0);
        // Comparing the record's public double fields before and after catches a write to another
        // kind's field as well as a missing one.
        var fields = typeof(serializable_data).GetFields().Where(field => field.FieldType == typeof(double)).ToList();
        foreach (var kind in MonsterKinds.All)
        {
            var data = new serializable_data();
            var before = fields.Select(field => field.GetValue(data)).ToList();

            // Experience and Level return references into the record, so assigning to them writes
            // its fields. 7 and 11 differ, so a swapped pair would show.
            kind.Experience(data) = 7;
            kind.Level(data) = 11;

            var changed = fields.Where((field, i) => !Equals(field.GetValue(data), before[i])).ToDictionary(field => field.Name, field => field.GetValue(data));
            Assert.Equal(new Dictionary<string, object?> { [$"monster_{kind.Kind}_current_exp"] = 7.0, [$"monster_{kind.Kind}_level"] = 11.0 }, changed);
            var icon = arena.Scene.Require(Rows + kind.Key + "/icon").RequireComponent<Image>().Sprite;
            // The sprite list runs parallel to enemy_list: a kind's index in one finds its picture
            // in the other.
            Assert.Same(enemy.forest_sprite_enemies[enemy.enemy_list.IndexOf(kind.Kind)], icon);
        }
    }

    private static void Open(EnemyArena arena)
    {
        Windows(arena).OpenWindow(window_manager.MonsterShopName);
        arena.Game.Host.RunFrames(1);
    }

    /// <summary>
    /// Returns the enemy after its death, so that a test can look at what became of it.
    /// </summary>
    private static enemy Kill(EnemyArena arena, enemy_type kind)
    {
        var enemy = arena.Create();
        enemy.e_type = kind;
        enemy.die();
        return enemy;
    }
}
