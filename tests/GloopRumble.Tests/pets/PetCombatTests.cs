/*
 * Checks how pets fight and how their slots change, by running real games. Tests about windows,
 * buttons or records start a PetGame, while those about single hits and kills use an EnemyArena,
 * where the test places the enemy itself. Both start from the same two-pet record, filled by
 * FillTwoPets, which a test may then adjust before the game is built. A test then either lets the
 * host run and samples the game as time passes, or sets a pet's target and calls attack_enemy
 * directly, and compares the outcome with hand-worked numbers.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Combat;
using GloopRumble.World;

namespace GloopRumble.Tests.Pets;

public sealed class PetCombatTests
{
    /// <summary>A game past its first substage with both slots filled: slot 1 hits for 1 % of the character's damage, slot 2 for 3 %.</summary>
    private static serializable_data TwoPets(Action<serializable_data>? setup = null)
    {
        // With no critical chance the character's own hits stay at 100, which the fight test needs
        // to tell them from pet hits. The setup runs last, so a test can override anything set
        // here.
        var record = new serializable_data { critical_chance = 0f, gold_enemy_chance_value = 0 };
        FillTwoPets(record);
        setup?.Invoke(record);
        return record;
    }

    /// <summary>
    /// Changes the record in place, so it serves both as a step of TwoPets and as the setup passed
    /// straight to an EnemyArena.
    /// </summary>
    private static void FillTwoPets(serializable_data record)
    {
        record.current_substage = 3;
        // The count agrees with the two flags below, so one more summon counts as the third and
        // finds both slots taken.
        record.total_pet_summons = 2;
        record.pet_1_summoned = record.pet_2_summoned = true;
        record.pet_1_damage = 0.01;
        record.pet_2_damage = 0.03;
        record.pet_1_attacks_per_second = record.pet_2_attacks_per_second = 3;
        record.character_damage = 100;
        record.dodge = 0f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_fight_both_pets_stay_on_their_leash_and_hit_the_enemy_unless_one_is_hidden(bool hideSecond)
    {
        using var game = new PetGame(TwoPets(), emptyStage: false);
        if (hideSecond)
        {
            game.Scene.Require("world_monitor").RequireComponent<world_script>().switch_pet(2);
        }
        var enemy = game.Scene.Require("world_monitor").RequireComponent<world_script>()
            .enemies_stage_left[0].GetChild(1).RequireComponent<enemy>();
        var character = game.Game.Character;
        var hits = new int[3];
        var farthest = 0f;
        var lastHp = enemy.hp;
        // The pointer stays down for the whole run, not only for one press.
        game.Host.HoldPointer(new Vector2(275f, 600f));
        // The condition doubles as a sampler: each time the host evaluates it, it compares the
        // enemy's hit points with the last reading and measures the distances.
        game.Host.RunUntil(() =>
        {
            // The character's hits are whole hundreds; slot 1 adds 1 and slot 2 adds 3.
            var share = (int)Math.Round(lastHp - enemy.hp) % 100;
            // The remainder tells who hit since the last sample. A loss of 104 leaves 4, so both
            // pets hit; 101 leaves 1, so only slot 1 did. Rounding first keeps floating-point
            // error from turning 3 into 2.
            hits[1] += share is 1 or 4 ? 1 : 0;
            hits[2] += share is 3 or 4 ? 1 : 0;
            lastHp = enemy.hp;
            // Distance counts only during the fight, and a hidden pet is left out of the measure.
            if (game.Game.Control.character_is_fighting)
            {
                foreach (var slot in hideSecond ? [1] : new[] { 1, 2 })
                {
                    farthest = MathF.Max(farthest, Vector2.Distance(game.Pet(slot).Position, character.Position));
                }
            }
            return game.Host.SecondsRun > 8;
        }, 10f, "eight seconds of fighting");

        Assert.True(farthest < pet_power.Leash, $"a pet strayed {farthest} units from the gloop in the fight");
        // Three attacks a second for eight seconds would be about 24, so ten leaves room for time
        // spent outside the fight.
        Assert.True(hits[1] >= 10, $"slot 1 hit {hits[1]} times");
        if (hideSecond)
        {
            Assert.Equal(0, hits[2]);
        }
        else
        {
            Assert.True(hits[2] >= 10, $"slot 2 hit {hits[2]} times");
        }
    }

    [Fact]
    public void Hiding_a_pet_drops_its_pending_attack_and_dims_its_button_until_it_is_shown_again()
    {
        using var game = new PetGame(TwoPets());
        var world = game.Scene.Require("world_monitor").RequireComponent<world_script>();
        var power = game.Pet(2).RequireComponent<pet_power>();
        var icon = game.Scene.Require("pet_frame2/pet_icon").RequireComponent<Image>();
        // No frames run in this test, so the five-second delay cannot elapse. If the attack is
        // gone afterwards, switch_pet cancelled it.
        power.Invoke(power.attack_enemy, 5f);

        world.switch_pet(2);
        Assert.False(game.Pet(2).ActiveSelf);
        Assert.False(power.IsInvoking(power.attack_enemy));
        Assert.Equal(0.5f, icon.Color.A);
        Assert.True(game.Pet(1).ActiveSelf);

        // The same call is a toggle: the first one hid the pet, this one brings it back.
        world.switch_pet(2);
        Assert.True(game.Pet(2).ActiveSelf);
        Assert.Equal(1f, icon.Color.A);
    }

    /// <summary>
    /// Rates 0 and 1 both give half a second, the pace of two attacks a second. A rate of 2.5 gives
    /// 1 / 2.5 = 0.4, and a buff of 15 wins over the slot's 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(1, 0f, 0.5f)]
    [InlineData(2.5, 0f, 0.4f)]
    [InlineData(4, 15f, 1f / 15f)]
    public void The_time_between_attacks_comes_from_the_slot_or_the_buff(double rate, float buffed, float expected)
    {
        using var game = new PetGame(TwoPets(record => record.pet_1_attacks_per_second = rate));
        var power = game.Pet(1).RequireComponent<pet_power>();
        power.buffed_aspd = buffed;
        // The interval is worked out here, so the buff has to be set before this call.
        power.update_pet_status();
        Assert.Equal(expected, power.time_between_attacks, 1e-6f);
    }

    /// <summary>
    /// The expected counts are the rate times ten seconds. If each attack dropped the fraction of a
    /// step left over, the loss would add up and the count would drift outside the tolerance.
    /// </summary>
    [Theory]
    [InlineData(15f, 150)]
    [InlineData(2f, 20)]
    public void The_attack_rate_holds_on_average_although_the_fixed_step_does_not_divide_it(float buffed, int expected)
    {
        using var arena = new EnemyArena(FillTwoPets);
        var character = arena.Game.Character;
        var target = arena.Create(at: character.Position + new Vector2(-1.5f, 0f));
        // Enough hit points for the target to outlive some 300 pet hits.
        target.hp = target.max_hp = 1e15;
        var powers = new[] { arena.Game.Control.pet!, arena.Game.Control.pet2! }.Select(p => p.RequireComponent<pet_power>()).ToArray();
        foreach (var power in powers)
        {
            power.buffed_aspd = buffed;
            power.update_pet_status();
        }
        arena.Game.Host.RunFrames(2);
        // Attacks made during the first frames are subtracted later, so only the measured ten
        // seconds count.
        var start = powers.Select(p => p.Attacks).ToArray();
        var startTime = arena.Game.Host.SecondsRun;
        arena.Game.Host.RunUntil(() =>
        {
            // Set again at every check, so both pets keep a target and a fight even if the game's
            // own update clears them in between.
            arena.Game.Control.character_is_fighting = true;
            foreach (var power in powers)
            {
                power.my_enemy = target.Owner;
            }
            return arena.Game.Host.SecondsRun - startTime >= 10;
        }, 11f, "ten seconds of attacks");

        foreach (var (power, i) in powers.Select((p, i) => (p, i)))
        {
            // One attack either way, because the window can open or close just before or just
            // after one.
            Assert.InRange(power.Attacks - start[i], expected - 1, expected + 1);
        }
    }

    [Fact]
    public void An_insta_kill_ends_the_attack_and_the_other_pet_finds_the_enemy_dead_so_the_kill_pays_once()
    {
        using var arena = new EnemyArena(record =>
        {
            FillTwoPets(record);
            record.pet_1_insta_kill_chance = record.pet_2_insta_kill_chance = 1;
        });
        var character = arena.Game.Character;
        var target = arena.Create(at: character.Position + new Vector2(-1.5f, 0f));
        var hp = target.hp;
        var kills = arena.Record.monster_killed;
        var gold = arena.Gold;
        var first = arena.Game.Control.pet!.RequireComponent<pet_power>();
        var second = arena.Game.Control.pet2!.RequireComponent<pet_power>();
        // Both pets take the target before either strikes, so the second still holds an enemy that
        // the first has just killed.
        first.my_enemy = second.my_enemy = target.Owner;

        first.attack_enemy();
        second.attack_enemy();

        Assert.True(target.is_dead);
        // An outright kill leaves the hit points alone; is_dead is what marks the death.
        Assert.Equal(hp, target.hp);
        Assert.Equal(kills + 1, arena.Record.monster_killed);
        Assert.Null(first.my_enemy);
        Assert.Null(second.my_enemy);
        Assert.Single(arena.Game.Popups(), p => p.Owner.GetComponentInChildren<TextMesh>()?.Text == "FATALITY");
        Assert.True(arena.Gold > gold);
    }

    /// <summary>
    /// The plain hit is 100 × 0.01 = 1. A certain critical with 0.3 critical damage makes it 1.8.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, 0.3, 1.0)]
    [InlineData(false, 1.0, 0.3, 1.8)]
    // A boss cannot be killed outright: it takes the hit.
    [InlineData(true, 0.0, 0.0, 1.0)]
    public void A_pet_hit_is_its_share_of_the_character_damage_and_a_critical_adds_its_critical_damage(
        bool boss, double criticalChance, double criticalDamage, double factor)
    {
        using var arena = new EnemyArena(record =>
        {
            FillTwoPets(record);
            record.pet_1_critical_chance = criticalChance;
            record.pet_1_critical_damage = criticalDamage;
            // The boss row makes the outright kill certain, so the boss survives only if the pet
            // refuses to roll it.
            record.pet_1_insta_kill_chance = boss ? 1 : 0;
        });
        var target = arena.Create(boss, at: arena.Game.Character.Position + new Vector2(-1.5f, 0f));
        var hp = target.hp;
        var pet = arena.Game.Control.pet!.RequireComponent<pet_power>();
        pet.my_enemy = target.Owner;

        pet.attack_enemy();

        Assert.False(target.is_dead);
        Assert.Equal(100 * 0.01 * factor, hp - target.hp, 1e-9);
    }

    [Fact]
    public void Replacing_a_pet_takes_the_pending_one_and_its_hit_points_and_attack_rate_count_at_once()
    {
        using var game = new PetGame(TwoPets(r =>
        {
            r.pet_1_character_hp = 0.2;
            r.pet_2_character_hp = 0.4;
            r.total_pet_summons = 2;
        }));
        var record = game.Record;
        // This is the third summon, so the rolled pet waits in the manager instead of filling a
        // slot.
        game.Summon(2);
        var manager = game.Manager;
        // These overwrite the random roll with known numbers, so they must come after the summon.
        // The zone changes after it too, which shows that the slot records the zone at the time of
        // replacing.
        manager.temp_character_hp = 0.5;
        manager.temp_attacks_per_second = 4;
        record.current_zone = 3;

        manager.replace_summoned_pet_for_another(2);

        Assert.Equal(manager.TempStats, record.PetSlot(2).Stats);
        Assert.Equal(2, record.pet_2_sprite);
        Assert.Equal(3, record.pet_2_zone_summoned);
        // The new 0.5 takes the place of slot 2's old 0.4, while slot 1's 0.2 stays: 1.7 times the
        // base.
        Assert.Equal(record.character_max_hp_base * (1 + 0.2 + 0.5), record.character_max_hp, 1e-9);
        Assert.Equal(0.25f, game.Pet(2).RequireComponent<pet_power>().time_between_attacks, 1e-6f);
        // Read back from disk, so the replacement must have been saved and not only applied in
        // memory.
        Assert.Equal(0.5, new SaveFileStore(game.Host.App.DataFolder).Load()!.pet_2_character_hp);
        Assert.True(game.Pet(1).ActiveSelf && game.Pet(2).ActiveSelf);
    }

    [Fact]
    public void Cleaning_a_slot_zeroes_its_values_but_keeps_its_flag_and_picture()
    {
        using var game = new PetGame(TwoPets(r =>
        {
            r.pet_1_sprite = 3;
            r.pet_1_tier = 4;
            r.pet_1_zone_summoned = 7;
        }));
        game.Manager.clean_pet(1);
        // There is no slot 5; the call has to pass without an exception and leave slot 2 as it
        // was, which the last assertion confirms.
        game.Manager.clean_pet(5);
        var slot = game.Record.PetSlot(1);
        Assert.True(slot.Summoned);
        Assert.Equal(3, slot.Sprite);
        Assert.Equal((0, 0, 0), (slot.Tier, slot.Effect, slot.ZoneSummoned));
        Assert.Equal(default(PetStats), slot.Stats);
        Assert.Equal(0.03, game.Record.pet_2_damage);
    }
}
