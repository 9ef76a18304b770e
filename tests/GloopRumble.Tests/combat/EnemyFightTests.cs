/*
 * Checks the fight from the first blow to the rewards: what an exchange takes from each side, what
 * a kill pays, counts and saves, and what drops on the ground. The first test walks the gloop into
 * an enemy with a held pointer. The others call fight, damage_enemy or die directly on an enemy
 * made by EnemyArena, and then read the record, the popups or the scene. The arena starts without
 * critical hits and treasure enemies unless a test sets them, which keeps the expected numbers
 * exact. Enemies that must survive are given 1e12 hit points first.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Combat;

public sealed class EnemyFightTests
{
    /// <summary>
    /// What one hit takes on the arena's starting record, with no critical, skill, advert or pet
    /// bonus. The expected hits below are built from it.
    /// </summary>
    private const double CharacterDamage = 2275.0;

    [Fact]
    public void Holding_the_pointer_walks_the_gloop_into_an_enemy_for_one_exchange_per_contact_until_the_kill_pays_and_saves()
    {
        // With no dodging, each blow of the enemy lands and the gloop's loss can be computed
        // exactly.
        using var arena = new EnemyArena(record => record.dodge = 0f);
        var enemy = arena.Pooled(0);
        var control = arena.Game.Control;
        var startHp = arena.Record.character_hp;
        var startGold = arena.Gold;

        var hits = new List<double>();
        var landings = 0;
        var lastHp = enemy.hp;
        var hadControl = control.enable_control;
        arena.Game.Host.HoldPointer(new Vector2(275f, 600f));
        // The condition is also the recorder: each time it is asked, it notes a change in hit
        // points as one hit, so two blows between two checks would show up as a single hit of 4550
        // and fail the test.
        arena.Game.Host.RunUntil(() =>
        {
            if (enemy.hp != lastHp)
            {
                // The last hit is listed in full as well. Three hits leave 2142.585, and the
                // fourth takes 2275, so hit points may go below zero and are not cut off there.
                hits.Add(lastHp - enemy.hp);
                lastHp = enemy.hp;
            }
            // Control is lost in an exchange and comes back on landing, so only the change from
            // off to on is counted, not each frame with control.
            landings += !hadControl && control.enable_control ? 1 : 0;
            hadControl = control.enable_control;
            return enemy.is_dead;
        }, 15f, "the enemy to fall");

        // 8967.585 hit points take four hits of 2275, each its own exchange, with a landing between them.
        Assert.Equal(new[] { CharacterDamage, CharacterDamage, CharacterDamage, CharacterDamage }, hits);
        Assert.Equal(4, control.hit_count_punch);
        // Three landings are enough, because the enemy falls in the fourth exchange and the run
        // may end before the gloop lands from it.
        Assert.True(landings >= 3, $"the gloop landed {landings} times between four exchanges");
        // Only three blows come back, 3 × 61.0368 = 183.1104: the hit that kills gets no answer.
        Assert.Equal(startHp - (3 * 61.0368), arena.Record.character_hp, 1e-9);
        Assert.False(enemy.Owner.Parent!.ActiveInHierarchy);

        Assert.Equal(startGold + 15624.36, arena.Gold, 1e-6);
        Assert.Equal(1, arena.Record.monster_killed);
        // A new store reads the file from disk, so this shows that the kill itself saved the game
        // and not just that the record in memory changed.
        var saved = new SaveFileStore(arena.Game.Host.App.DataFolder).Load()!;
        Assert.Equal(1, saved.monster_killed);
        Assert.Equal(arena.Gold, saved.gold_numeric_value);
    }

    /// <summary>
    /// The boss row is on substage 10, whose factor is 1.2 in place of 1.02: 15624.36 / 1.02 × 1.2
    /// = 18381.6, and a boss pays 22 times that, 404395.2. A treasure enemy pays 100 times the
    /// ordinary gold but the same single gem.
    /// </summary>
    public static TheoryData<string, int, double, double> Kills => new()
    {
        // enemy, substage, gold, gems
        { "ordinary", 1, 15624.36, 1 },
        { "boss", 10, 404395.2, 20 },
        { "treasure", 1, 1562436, 1 },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_pays_gold_by_kind_and_gems_in_its_own_colour_counts_itself_and_hides_the_whole_group(
        string kind, int substage, double gold, double gems)
    {
        using var arena = new EnemyArena(record =>
        {
            record.current_substage = substage;
            record.gold_enemy_chance_value = kind == "treasure" ? 100 : 0;
        });
        var enemy = arena.Create(boss: kind == "boss");
        if (kind == "treasure")
        {
            // Even at a chance of 100 only a yellow enemy turns into treasure, so the colour has
            // to be forced.
            EnemyArena.Recreate(enemy, 3);
        }
        var startGold = arena.Gold;
        var startGems = Gems(arena.Record);

        enemy.die();

        Assert.Equal(startGold + gold, arena.Gold, 1e-6);
        var paid = Gems(arena.Record);
        for (var colour = 0; colour < 4; colour++)
        {
            // rolled_gem counts from 1 and the array from 0. The other three colours must stay as
            // they were.
            Assert.Equal(startGems[colour] + (colour == enemy.rolled_gem - 1 ? gems : 0), paid[colour], 1e-9);
        }
        // Bosses and ordinary enemies have separate counters, and a kill raises just one of them.
        Assert.Equal(kind == "boss" ? (0.0, 1.0) : (1.0, 0.0), (arena.Record.monster_killed, arena.Record.bosses_killed));
        Assert.False(enemy.Owner.Parent!.ActiveSelf);
        Assert.False(enemy.Owner.Parent.Find("Canvas")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Souls need both a stage of at least 10 and a stage above the old record, so 9 after 8 pays
    /// nothing and neither does 10 after 10. The message needs a first win on stage 10 with the
    /// unlocks not yet taken.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> BossRecords => new()
    {
        // stage, boss record before, unlocks taken, souls paid, message shown
        { 10, 9, false, true, true },
        { 10, 9, true, true, false },
        { 11, 10, true, true, false },
        { 9, 8, false, false, false },
        // A second kill: the first one's message was closed, or the start-up brought it back.
        { 10, 10, true, false, false },
    };

    [Theory]
    [MemberData(nameof(BossRecords))]
    public void A_boss_beaten_for_the_first_time_raises_the_record_and_from_stage_10_pays_souls_and_stage_10_announces_the_unlocks(
        int stage, int record, bool unlocked, bool souls, bool message)
    {
        using var arena = new EnemyArena(data =>
        {
            data.current_stage = stage;
            data.current_substage = 10;
            data.boss_stage_killed = record;
            data.unlocked_rebirth_and_auto_play = unlocked;
        });
        var boss = arena.Create(boss: true);
        // For stage 10 this is 7568 × 1.11^10, about 21489 souls.
        var expectedSouls = souls ? 7568 * Math.Pow(1.11, stage) : 0;

        boss.die();

        // The record never goes down, so a boss at or below it leaves it alone.
        Assert.Equal(Math.Max(stage, record), arena.Record.boss_stage_killed);
        Assert.Equal(expectedSouls, arena.Record.rebirth_souls, 1e-6);
        Assert.Equal(message, arena.Scene.Require("window_manager/stage10_unlocks").ActiveSelf);
        // The unlock message holds the gloop while it is open, so control is off exactly when the
        // message shows.
        Assert.Equal(!message, arena.Game.Control.enable_control);
        var saved = new SaveFileStore(arena.Game.Host.App.DataFolder).Load()!;
        Assert.Equal(Math.Max(stage, record), saved.boss_stage_killed);
        Assert.Equal(expectedSouls, saved.rebirth_souls, 1e-6);

        // The same boss again: gold and gems as before, no more souls.
        var gold = arena.Gold;
        // Creating the boss again brings it back to life; without that the second death would not
        // count. Its stage now equals the record, which is what stops the souls.
        boss.create_enemy(false);
        boss.die();
        Assert.Equal(expectedSouls, arena.Record.rebirth_souls, 1e-6);
        Assert.True(arena.Gold > gold);
    }

    /// <summary>
    /// The three cases cover each way an enemy can die, through damage_enemy, die and fight, each
    /// followed by one more lethal pet hit.
    /// </summary>
    public static TheoryData<string> DoubleDeaths => ["two lethal pet hits", "an instant kill, then a hit", "the gloop's kill, then a pet's hit"];

    [Theory]
    [MemberData(nameof(DoubleDeaths))]
    public void An_enemy_dies_and_pays_once_however_many_blows_reach_it_after_its_death(string blows)
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create();
        var gold = arena.Gold;
        var gems = Gems(arena.Record).Sum();

        switch (blows)
        {
            case "two lethal pet hits":
                // A blow of 1e9 is far above the 8967.585 hit points, so either of the two would
                // kill on its own.
                enemy.damage_enemy(1e9, false, false, true);
                enemy.damage_enemy(1e9, false, false, true);
                break;
            case "an instant kill, then a hit":
                enemy.die();
                enemy.damage_enemy(1e9, false, false, true);
                break;
            default:
                // One hit point left makes the gloop's single exchange the lethal one.
                enemy.hp = 1;
                enemy.fight(arena.Game.Character);
                enemy.damage_enemy(1e9, false, false, true);
                break;
        }

        // Paying twice would give 31248.72.
        Assert.Equal(gold + 15624.36, arena.Gold, 1e-6);
        // The colour of the gem is random here, so the four colours are added up.
        Assert.Equal(gems + 1, Gems(arena.Record).Sum(), 1e-9);
        Assert.Equal(1, arena.Record.monster_killed);
        // The gold rises over the enemy, never in the ground under it (where the buttons are).
        var coins = Assert.Single(arena.Game.Popups(), p => p.textMesh!.Text.StartsWith("gold +", StringComparison.Ordinal));
        Assert.True(coins.Owner.Position.Y > enemy.Transform.Position.Y, $"{blows}: the gold starts at {coins.Owner.Position}, under the enemy");

        // A new appearance can die, and pay, again.
        enemy.create_enemy(false);
        // This guards the other side of the rule: the mark that blocks a second death must be
        // cleared by create_enemy, or enemies that appear again could never be beaten.
        enemy.die();
        Assert.Equal(2, arena.Record.monster_killed);
    }

    /// <summary>
    /// The hits come to 2275, 5687.5, 11375 and 5460. The two pet bonuses are added to each other,
    /// 1 + 0.1 + 0.1 = 1.2, and not multiplied, which would give 1.21. A skill multiplier of 0
    /// means that no skill is waiting, and the hit is then not multiplied by it.
    /// </summary>
    public static TheoryData<string, float, float, double, double, double, double> Hits => new()
    {
        // case, critical chance, critical damage, skill multiplier, advert multiplier, pet bonus each, hit
        { "plain", 0f, 2f, 0, 1, 0, CharacterDamage },
        { "critical", 100f, 2.5f, 0, 1, 0, CharacterDamage * 2.5 },
        { "punch skill", 0f, 2f, 5, 1, 0, CharacterDamage * 5 },
        { "advert and pets", 0f, 2f, 0, 2, 0.1, CharacterDamage * 2 * 1.2 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_gloops_hit_takes_its_critical_the_waiting_skill_and_the_bonuses_and_the_skill_is_spent_on_it(
        string situation, float criticalChance, float criticalDamage, double skill, double advert, double pets, double hit)
    {
        using var arena = new EnemyArena(record =>
        {
            record.critical_chance = criticalChance;
            record.critical_damage = criticalDamage;
            record.pet_1_character_damage = record.pet_2_character_damage = pets;
        });
        var enemy = arena.Create();
        enemy.hp = enemy.max_hp = 1e12;
        var control = arena.Game.Control;
        var aura = arena.Game.Character.Find("red_aura")!;
        // The aura is put in the state it has while a skill waits, so that the test can see the
        // hit switch it off.
        aura.SetActive(skill != 0);
        control.skill_damage_buff = skill;
        control.damage_ad_multiplier = advert;

        enemy.fight(arena.Game.Character);

        // Near 1e12 a double steps by about 0.0001, so the difference cannot be exact and a
        // thousandth is allowed.
        Assert.True(Math.Abs(1e12 - enemy.hp - hit) < 1e-3, $"{situation}: the hit took {1e12 - enemy.hp}, not {hit}");
        Assert.Equal(0, control.skill_damage_buff);
        Assert.False(aura.ActiveSelf);
        // The damage the gloop takes in the same exchange uses the template popup_value_self, so
        // this name finds only the number over the enemy.
        var popup = Assert.Single(arena.Game.Popups(), p => p.Owner.Name == "popup_value(Clone)");
        Assert.Equal(criticalChance == 100f ? 6.3f : 4.3f, popup.textMesh!.FontSize);

        var before = enemy.hp;
        enemy.fight(arena.Game.Character);
        // Only the skill is gone from the second hit: 11375 / 5 = 2275. Critical, advert and pet
        // bonuses still apply, so the other cases repeat their first hit.
        Assert.True(Math.Abs(before - enemy.hp - (hit / (skill == 0 ? 1 : skill))) < 1e-3, $"{situation}: the next hit is plain again");
    }

    [Fact]
    public void Every_exchange_counts_toward_both_skills_up_to_thirty_and_seventy_five_and_redraws_their_icons()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create();
        // The test goes through 89 exchanges, and an ordinary enemy would be dead after four.
        enemy.hp = enemy.max_hp = 1e12;
        var host = arena.Game.Host;
        var punchFill = arena.Scene.Require("active_skills_container/icon_active_skill/fill").RequireComponent<Image>();
        var thunderFill = arena.Scene.Require("active_skills_container/icon_active_skill_thunder/fill").RequireComponent<Image>();

        // Twenty-nine stops one short of the punch skill's limit, where a part-filled icon can
        // still be checked for both skills.
        for (var exchange = 0; exchange < 29; exchange++)
        {
            enemy.fight(arena.Game.Character);
        }
        Assert.Equal("29", host.LabelText("active_skills_container/icon_active_skill/hit_count"));
        Assert.Equal(29f / 30f, punchFill.FillAmount);
        Assert.Equal(29f / 75f, thunderFill.FillAmount);

        // Sixty more make 89, past both limits, so the counters must stop at 30 and 75 and not run
        // on.
        for (var exchange = 0; exchange < 60; exchange++)
        {
            enemy.fight(arena.Game.Character);
        }
        Assert.Equal((30, 75), (arena.Game.Control.hit_count_punch, arena.Game.Control.hit_count_thunder));
        Assert.Equal("30", host.LabelText("active_skills_container/icon_active_skill/hit_count"));
        Assert.Equal("75", host.LabelText("active_skills_container/icon_active_skill_thunder/hit_count"));
        Assert.Equal((1f, 1f), (punchFill.FillAmount, thunderFill.FillAmount));

        // Pets' hits count nothing.
        arena.Game.Control.hit_count_punch = 0;
        // The counter was set back to 0 just before, since at its limit of 30 a wrongly counted
        // hit would not show.
        enemy.damage_enemy(1, false, false, true);
        Assert.Equal(0, arena.Game.Control.hit_count_punch);
    }

    /// <summary>
    /// It takes both a boss and the mode switch_direction to turn the gloop; each of the other rows
    /// leaves out one of the two.
    /// </summary>
    [Theory]
    [InlineData(autoplay_type.switch_direction, true, true)]
    [InlineData(autoplay_type.forward, true, false)]
    [InlineData(autoplay_type.switch_direction, false, false)]
    public void With_auto_play_switching_direction_a_boss_turns_the_gloop_away_after_each_hit(autoplay_type mode, bool boss, bool turns)
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create(boss);
        enemy.hp = enemy.max_hp = 1e12;
        var control = arena.Game.Control;
        control.is_auto_play = true;
        control.autoplay_mode = mode;
        // In the air and at rest, no ground contact or earlier speed mixes into the velocity
        // measured below.
        arena.Game.Lift(4f);

        enemy.fight(arena.Game.Character);
        arena.Game.RunFrame(0.02f);

        Assert.Equal(turns, control.player_sprite.FlipX);
        Assert.Equal(turns, control.left_control_enabled);
        // One fixed step of force on a body of mass 1: the hit's push (±80, 8 × knockback 16) against the
        // facing, plus, when turned to the left, the bounce (-25, 28) × 12; and a step of gravity.
        var force = turns ? new Vector2(80f - 300f, 128f + 336f) : new Vector2(-80f, 128f);
        // Turned, the force (-220, 464) gives a velocity of (-4.4, 9.0838); not turned, (-80, 128)
        // gives (-1.6, 2.3638). The push is already +80 in the turned case, so the turn has to
        // come before the push is worked out from the facing.
        var expected = (force * 0.02f) - new Vector2(0f, 9.81f * 0.02f);
        Assert.Equal(expected.X, control.rb2.Velocity.X, 3);
        Assert.Equal(expected.Y, control.rb2.Velocity.Y, 3);
    }

    [Fact]
    public void A_fallen_enemy_drops_a_battle_buff_and_a_gem_that_jump_out_land_on_the_ground_and_go_after_their_lifetime()
    {
        // With a drop chance of 100 the result does not hang on a roll.
        using var arena = new EnemyArena(record => record.pet_1_drop_chance = 100);
        // An enemy of the pool is used because it stands on real ground, which the drops need in
        // order to land.
        var enemy = arena.Pooled(2);
        // The position is taken before the death, as both the start of the drops and their jump
        // are measured from it.
        var at = enemy.Owner.Position;

        enemy.die();
        var drops = Drops(arena.Scene);
        Assert.Equal(2, drops.Count);
        // Which of the three buffs falls is left open; exactly one of them must.
        Assert.Single(drops, drop => drop.Name is "battle_buff_speed(Clone)" or "battle_buff_hp_regen(Clone)" or "battle_buff_attack_speed(Clone)");
        Assert.Single(drops, drop => drop.Name == "drop_gem(Clone)");
        Assert.All(drops, drop => Assert.Equal(at + new Vector2(0f, 1f), drop.Position));

        arena.Game.Host.RunSeconds(3);
        Assert.All(drops, drop =>
        {
            Assert.True(drop.Position.X > at.X, $"{drop.Name} jumped to the right");
            // After three seconds the drops must lie at ground height, -1, and not still be
            // falling or have sunk through.
            Assert.Equal(-1f, drop.Position.Y, 1);
        });

        // Together with the three seconds above this makes 20.5 s since the kill, by which time
        // both drops must have removed themselves.
        arena.Game.Host.RunSeconds(17.5);
        Assert.Empty(Drops(arena.Scene));
    }

    /// <summary>
    /// Looks only at the top level of the scene, so a drop placed under a parent object would be
    /// missed. Destroyed objects are left out.
    /// </summary>
    private static List<SceneObject> Drops(Scene scene) =>
        [.. scene.Roots.Where(root => !root.IsDestroyed && root.GetComponent<Pickup>() is not null)];

    /// <summary>
    /// The order blue, red, yellow, green must match the gem numbers 1 to 4, because the kill test
    /// finds the paid colour at rolled_gem - 1.
    /// </summary>
    private static double[] Gems(serializable_data record) => [record.blue_gems, record.red_gems, record.yellow_gems, record.green_gems];
}
