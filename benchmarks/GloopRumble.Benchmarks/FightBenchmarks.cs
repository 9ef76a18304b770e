using BenchmarkDotNet.Attributes;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.Simulation;
using GloopRumble.World;

namespace GloopRumble.Benchmarks;

/// <summary>
/// Logic frames of the whole game scene in a fight, on the headless host: the frame's update and its
/// share of 0.02 s fixed steps, no drawing. Targets: a full fight at most 8 µs a frame, with two pets
/// and every buff at most 10 µs and nothing allocated once the fight is under way (popups are reused).
/// </summary>
/// <remarks>
/// Both play a minute and report it per frame. <see cref="FrameInAFullFight"/> is a fight that never
/// ends: thirteen enemies stand on the two tiles (both rows and the boss), the gloop on auto-play trades
/// blows with the first of them, too weak to kill it and too tough to die, so every exchange throws two
/// popups. <see cref="FrameInAFullFightWithTwoPets"/> is the same fight with both pets following the gloop
/// and attacking its enemy, each hit with its own popup; <see cref="FrameInAFullFightWithPetsAndBuffs"/>
/// adds every buff running for the whole minute: the three battle buffs with their auras and the damage
/// and gold advert buffs with their badges. Every minute starts from a fresh fight, since an endless one slowly shoves its enemy along
/// the strip. <see cref="FrameOfAMinuteOfPlay"/> plays a real minute from a saved game on auto-play:
/// kills with their saves, gold popups, drops and substages.
/// </remarks>
// Each iteration is a whole minute from the same fixed fight. Ten minutes of warm-up let the JIT finish
// its tiers (with three, the figure spread over a factor of two), and thirty measured make a figure
// that holds from run to run on a busy machine; the default job's few iterations did not.
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 10, iterationCount: 30)]
public class FightBenchmarks
{
    private const int FramesPerMinute = 60 * HeadlessHost.FramesPerSecond;

    // The boss joins the tile ahead beyond its row, clear of the gate.
    private const float BossPlaceOnTileAhead = 7f;

    private const int BuffedFightSettlingSeconds = 5;

    private HeadlessHost? _host;
    private SimulationPilot _pilot = null!;

    [IterationSetup(Target = nameof(FrameInAFullFight))]
    public void SetupFight() => BeginFight(pets: false);

    [IterationSetup(Target = nameof(FrameInAFullFightWithTwoPets))]
    public void SetupFightWithPets() => BeginFight(pets: true);

    [IterationSetup(Target = nameof(FrameInAFullFightWithPetsAndBuffs))]
    public void SetupFightWithPetsAndBuffs()
    {
        BeginFight(pets: true);
        // Long enough to outlast the minute measured.
        var buffs = _host!.Scene.Require(SceneNames.WorldMonitor).RequireComponent<buff_controller>();
        buffs.buff_speed_seconds_duration = buffs.buff_attack_speed_seconds_duration = 120f;
        buffs.damage_ad_buff_seconds_duration = buffs.gold_ad_buff_seconds_duration = 120f;
        buffs.start_speed_buff();
        buffs.start_attack_speed_buff();
        buffs.start_hp_regen_buff();
        // The regeneration counts its ticks (a second each) instead of a duration.
        buffs.hp_regen_time = 120f;
        buffs.start_damage_ad_buff();
        buffs.start_gold_ad_buff();
        // The quicker pets throw more popups at once: let the air fill before the minute is measured.
        _host!.RunSeconds(BuffedFightSettlingSeconds);
    }

    private void BeginFight(bool pets)
    {
        var record = SavedGame();
        // Blows that scratch and a skin that shrugs them off: the exchange repeats for as long as we measure.
        record.character_damage = 1;
        record.character_max_hp_base = 1e15;
        if (pets)
        {
            // Both slots filled, each pet scratching three times a second, now and then critically.
            record.total_pet_summons = 2;
            record.pet_1_summoned = record.pet_2_summoned = true;
            record.pet_1_damage = record.pet_2_damage = 0.5;
            record.pet_1_attacks_per_second = record.pet_2_attacks_per_second = 3;
            record.pet_1_critical_chance = record.pet_2_critical_chance = 0.2;
        }
        var fight = Begin(record);
        var world = fight.Scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        var character = fight.Scene.Require(SceneNames.Character).RequireComponent<character_control>();
        var ahead = ReferenceEquals(character.current_map, world.background1) ? world.background2 : world.background1;
        world.instantiate_enemies(1, ahead, enemy_stage.next_stage);
        world.stage_boss!.Position = new System.Numerics.Vector2(ahead.Position.X + BossPlaceOnTileAhead, world.stage_boss.Position.Y);
        // Walk into the first enemy and let the exchanges fill the air with popups.
        fight.RunSeconds(5);
        var placed = 0;
        foreach (var group in world.enemies_stage_left.Concat(world.enemies_stage_right).Append(world.stage_boss))
        {
            placed += group.ActiveInHierarchy ? 1 : 0;
        }
        if (placed != 13 || fight.Scene.AllComponents().OfType<damagepopup>().Count() < 2)
        {
            throw new InvalidOperationException($"The fight is not under way: {placed} enemies placed, expected 13, or no popups in the air");
        }
        if (pets && character.pet2?.RequireComponent<pet_power>() is not { Attacks: > 0 })
        {
            throw new InvalidOperationException("The pets are not attacking");
        }
    }

    [IterationSetup(Target = nameof(FrameOfAMinuteOfPlay))]
    public void SetupMinute() => Begin(SavedGame());

    [IterationCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void FrameInAFullFight() => PlayAMinute();

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void FrameInAFullFightWithTwoPets() => PlayAMinute();

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void FrameInAFullFightWithPetsAndBuffs() => PlayAMinute();

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void FrameOfAMinuteOfPlay() => PlayAMinute();

    private void PlayAMinute()
    {
        var host = _host!;
        for (var i = 0; i < FramesPerMinute; i++)
        {
            _pilot.BeforeFrame(host.Scene);
            host.SceneHost.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>A game already under way on the third substage, so no tutorial holds the gloop and both tiles hold a row.</summary>
    private static serializable_data SavedGame() => new()
    {
        is_new_game = false,
        current_substage = 3,
    };

    private HeadlessHost Begin(serializable_data record)
    {
        var host = new HeadlessHost(new GameScene(new GameOptions { Autoplay = true }).Build, seed: 3);
        new SaveFileStore(host.App.DataFolder).Save(record);
        // The first frame loads the save and places its enemies.
        host.RunFrames(1);
        _host = host;
        _pilot = new SimulationPilot();
        return host;
    }
}
