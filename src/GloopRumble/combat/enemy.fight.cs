using System.Numerics;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Combat;

/// <summary>
/// The enemy's side of combat: one exchange with the character on each contact, damage from the pets,
/// and the death with its payouts (gold, gems, souls for a boss), the kill counters, the save and the
/// two drop rolls.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the other components use.
#pragma warning disable CS8981
public sealed partial class enemy
#pragma warning restore CS8981
{
    private const int PunchHits = 30;
    private const int ThunderHits = 75;
    private const float DropChancePercent = 5f;
    private static readonly Vector2 BossBounceLeft = new Vector2(-25f, 28f) * 12f;
    private static readonly Vector2 BossBounceRight = new Vector2(25f, 28f) * 12f;
    private static readonly Vector2 DropThrow = new Vector2(18f, 24f) * 8f;
    private static readonly Vector2 DropLift = new(0f, 1f);
    private static readonly Vector2 PetPopupLeft = new(-0.5f, -0.8f);
    private static readonly Vector2 PetPopupRight = new(0.5f, -0.8f);
    private static readonly string[] BattleBuffDrops = ["battle_buff_speed", "battle_buff_hp_regen", "battle_buff_attack_speed"];

    private character_control? _character;
    private Label _punch_count = null!;
    private Label _thunder_count = null!;
    private Image _punch_fill = null!;
    private Image _thunder_fill = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherTag != "player" || hitted)
        {
            return;
        }
        fight(collision.Other);
    }

    /// <summary>
    /// One exchange: the character's hit, with its critical chance, the stored skill multiplier and the
    /// damage bonuses; then, if the enemy lives, its hit back.
    /// </summary>
    public void fight(SceneObject player)
    {
        var data = record;
        var cc = player.RequireComponent<character_control>();
        hitted = true;
        if (cc.player_sprite.FlipX)
        {
            current_enemy_sprite!.FlipX = true;
        }
        add_hit_count();

        var roll = Random.Range(1f, 100f);
        var strength = data.character_damage;
        if (cc.skill_damage_buff != 0)
        {
            player.Find("red_aura")?.SetActive(false);
            strength *= cc.skill_damage_buff;
        }
        var attack = data.attack_power(strength, cc.damage_ad_multiplier);
        var critical = roll <= data.critical_chance;
        var hit = critical ? attack * data.critical_damage : attack;
        hp -= hit;
        show_damage_text(hit, critical, false, false);
        SoundEffects.Play(Scene, critical ? GameSounds.Instance.CriticalHit : GameSounds.Instance.Hit);
        cc.skill_damage_buff = 0;
        set_monster_hp_bar();

        // Auto-play in "switch direction" mode turns the character away from a boss after each hit.
        if (is_boss && cc.is_auto_play && cc.autoplay_mode == autoplay_type.switch_direction)
        {
            cc.player_sprite.FlipX = !cc.player_sprite.FlipX;
            cc.left_control_enabled = !cc.left_control_enabled;
            cc.rb2.AddForce(cc.player_sprite.FlipX ? BossBounceLeft : BossBounceRight);
        }

        if (hp <= 0)
        {
            die();
        }
        else
        {
            cc.receive_damage(damage);
        }
        hitted = false;
    }

    /// <summary>Counts one of the character's hits toward both active skills and redraws their icons.</summary>
    public void add_hit_count()
    {
        var cc = character;
        var punch = cc.hit_count_punch < PunchHits ? cc.hit_count_punch + 1 : PunchHits;
        var thunder = cc.hit_count_thunder < ThunderHits ? cc.hit_count_thunder + 1 : ThunderHits;
        cc.hit_count_punch = punch;
        cc.hit_count_thunder = thunder;
        _punch_count.Text = NumberText.Plain(punch);
        _thunder_count.Text = NumberText.Plain(thunder);
        _punch_fill.FillAmount = Math.Max(punch / (float)PunchHits, 0f);
        _thunder_fill.FillAmount = Math.Max(thunder / (float)ThunderHits, 0f);
    }

    /// <summary>The damage popup over the enemy; a pet's hit shows smaller, beside the enemy on the character's side.</summary>
    public void show_damage_text(double damage_number, bool is_critical, bool is_special, bool is_pet_damage)
    {
        var position = Transform.Position;
        if (is_pet_damage)
        {
            position += character.player_sprite.FlipX ? PetPopupLeft : PetPopupRight;
            damagepopup.create(Scene, position, damage_number, is_critical, false, false, false, is_special, true);
        }
        else
        {
            damagepopup.create(Scene, position, damage_number, is_critical, false, false, false, false, false);
        }
    }

    /// <summary>A hit from elsewhere than the exchange (the pets): lowers the hit points, shows them, and dies at 0 or below.</summary>
    public void damage_enemy(double damage, bool critical, bool is_special, bool is_pet_damage)
    {
        hp -= damage;
        show_damage_text(damage, critical, is_special, is_pet_damage);
        set_monster_hp_bar();
        if (hp <= 0)
        {
            die();
        }
    }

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
        var data = record;
        ws!.get_gold_from_enemy(is_boss, Transform.Position, e_type, m_total_bonus_gold);
        if (is_boss)
        {
            data.bosses_killed += 1;
        }
        else
        {
            data.monster_killed += 1;
        }
        _save_store.save_game();
        roll_drop_buff();
        roll_drop_extra_gems(rolled_gem);

        var gems = ws.get_gems_from_enemy(m_total_bonus_gems);
        if (is_boss)
        {
            gems *= 20;
            if (data.boss_stage_killed < data.current_stage)
            {
                data.boss_stage_killed = data.current_stage;
                if (data.current_stage >= 10)
                {
                    Scene.Require("gold_value").RequireComponent<gold>().add_souls(ws.get_boss_souls());
                }
                if (data.current_stage == 10 && !data.unlocked_rebirth_and_auto_play)
                {
                    show_stage10_unlocks();
                }
                _save_store.save_game();
            }
        }
        add_gems(data, gems);
        character.update_player_stats();
        group.SetActive(false);
    }

    /// <summary>Now and then a battle buff jumps out of the fallen enemy.</summary>
    public void roll_drop_buff()
    {
        if (!drop_rolled())
        {
            return;
        }
        var kind = Random.Range(1, 4);
        throw_drop(BattleBuffDrops[kind - 1]);
    }

    /// <summary>Now and then a gem of the enemy's colour jumps out of it.</summary>
    public void roll_drop_extra_gems(int current_roll)
    {
        if (!drop_rolled())
        {
            return;
        }
        throw_drop("drop_gem");
    }

    private character_control character
    {
        get
        {
            if (_character is null)
            {
                _character = Scene.Require("character").RequireComponent<character_control>();
                var skills = _character.screen_items;
                _punch_count = require(skills, "active_skills_container/icon_active_skill/hit_count").RequireComponent<Label>();
                _thunder_count = require(skills, "active_skills_container/icon_active_skill_thunder/hit_count").RequireComponent<Label>();
                _punch_fill = require(skills, "active_skills_container/icon_active_skill/fill").RequireComponent<Image>();
                _thunder_fill = require(skills, "active_skills_container/icon_active_skill_thunder/fill").RequireComponent<Image>();
            }
            return _character;
        }
    }

    // Five percent, plus what the pets add.
    private bool drop_rolled()
    {
        var data = record;
        var roll = Random.Range(1f, 100f);
        return roll <= data.drop_chance_with_pets(DropChancePercent);
    }

    private SceneObject throw_drop(string template)
    {
        var drop = Scene.Instantiate(Scene.Templates.Require(template), Transform.Position + DropLift);
        drop.RequireComponent<RigidBody>().AddForce(DropThrow);
        return drop;
    }

    // The character waits while the message is up; closing it gives control back.
    private void show_stage10_unlocks() =>
        Scene.Require("window_manager").RequireComponent<window_manager>().open_window(window_manager.Stage10MessageName);

    // The gems go to the balance of the enemy's own colour.
    private void add_gems(serializable_data data, double gems)
    {
        if (GemColour.carried(rolled_gem) is { } colour)
        {
            var balance = data.gem(colour);
            balance.gems += gems;
        }
    }
}
