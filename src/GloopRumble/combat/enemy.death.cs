using System.Numerics;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Combat;

/// <summary>
/// The enemy's death: what a kill pays (gold, gems, souls for a boss's first fall), the kill counters
/// and their save, the two drop rolls, and the stage-10 message after that stage's boss.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the other components use.
#pragma warning disable CS8981
public sealed partial class enemy
#pragma warning restore CS8981
{
    private const float DropChancePercent = 5f;
    private const double BossGemsFactor = 20;

    /// <summary>The stage whose boss unlocks rebirth and auto-play; from it on, a boss's first fall pays souls.</summary>
    private const int RebirthStage = 10;

    private static readonly Vector2 DropThrow = new Vector2(18f, 24f) * 8f;
    private static readonly Vector2 DropLift = new(0f, 1f);
    private static readonly string[] BattleBuffDrops = ["battle_buff_speed", "battle_buff_hp_regen", "battle_buff_attack_speed"];

    /// <summary>
    /// The death and its payouts. An enemy dies once per appearance: two hits in the same step, or a hit
    /// after a pet's instant kill, find it dead already and pay nothing more.
    /// </summary>
    public void die()
    {
        if (is_dead)
        {
            return;
        }
        is_dead = true;
        SoundEffects.Play(Scene, GameSounds.Instance.Kill);
        ws!.get_gold_from_enemy(is_boss, Transform.Position, e_type, m_total_bonus_gold);
        ws.increment_type_monster_shop_counter(e_type);
        CountKill();
        // The kill's time, for the offline reward, and the save of the kill.
        ws.save_last_date();
        roll_drop_buff();
        roll_drop_extra_gems(rolled_gem);
        var gems = GemsOfKill();
        RewardFirstFallOfBoss();
        AddGems(gems);
        character.update_player_stats();
        Group.SetActive(false);
    }

    /// <summary>Now and then a battle buff jumps out of the fallen enemy.</summary>
    public void roll_drop_buff()
    {
        if (!DropRolled())
        {
            return;
        }
        var kind = Random.Range(1, 4);
        ThrowDrop(BattleBuffDrops[kind - 1]);
    }

    /// <summary>Now and then a gem of the enemy's colour jumps out of it.</summary>
    public void roll_drop_extra_gems(int current_roll)
    {
        if (!DropRolled())
        {
            return;
        }
        ThrowDrop("drop_gem").RequireComponent<apply_drop>().rolled_gem = current_roll;
    }

    // One more kill of a boss or of a normal enemy; the kill's save follows.
    private void CountKill()
    {
        var data = Record;
        if (is_boss)
        {
            data.bosses_killed += 1;
        }
        else
        {
            data.monster_killed += 1;
        }
    }

    // A boss pays twenty times the gems of its stage.
    private double GemsOfKill()
    {
        var gems = ws!.get_gems_from_enemy(m_total_bonus_gems);
        return is_boss ? Finite.Clamp(gems * BossGemsFactor) : gems;
    }

    // The first fall of a stage's boss marks the stage, pays souls from stage 10 on, and at stage 10
    // itself announces rebirth and auto-play; then it is saved.
    private void RewardFirstFallOfBoss()
    {
        var data = Record;
        if (!is_boss || data.boss_stage_killed >= data.current_stage)
        {
            return;
        }
        data.boss_stage_killed = data.current_stage;
        if (data.current_stage >= RebirthStage)
        {
            Scene.Require(SceneNames.GoldValue).RequireComponent<gold>().add_souls(ws!.get_boss_souls());
        }
        if (data.current_stage == RebirthStage && !data.unlocked_rebirth_and_auto_play)
        {
            ShowStage10Unlocks();
        }
        _saveStore.save_game();
    }

    // Five percent, plus what the pets add.
    private bool DropRolled()
    {
        var data = Record;
        var roll = Random.Range(1f, 100f);
        return roll <= data.DropChanceWithPets(DropChancePercent);
    }

    private SceneObject ThrowDrop(string template)
    {
        var drop = Scene.Instantiate(Scene.Templates.Require(template), Transform.Position + DropLift);
        drop.RequireComponent<RigidBody>().AddForce(DropThrow);
        return drop;
    }

    // The character waits while the message is up; closing it gives control back.
    private void ShowStage10Unlocks() =>
        Scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>().OpenWindow(window_manager.Stage10MessageName);

    // The gems go to the balance of the enemy's own colour, and are written by the next save.
    private void AddGems(double gems)
    {
        if (Core.GemColour.Carried(rolled_gem) is { } colour)
        {
            var balance = Record.Gem(colour);
            balance.Gems = Finite.Clamp(balance.Gems + gems);
        }
    }
}
