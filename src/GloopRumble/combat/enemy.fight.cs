using System.Numerics;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;

namespace GloopRumble.Combat;

/// <summary>
/// The enemy's side of combat: one exchange with the character on each contact, and damage from the
/// pets; the death is in enemy.death.cs.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the other components use.
#pragma warning disable CS8981
public sealed partial class enemy
#pragma warning restore CS8981
{
    private const int PunchHits = 30;
    private const int ThunderHits = 75;
    private static readonly Vector2 BossBounceLeft = new Vector2(-25f, 28f) * 12f;
    private static readonly Vector2 BossBounceRight = new Vector2(25f, 28f) * 12f;
    private static readonly Vector2 PetPopupLeft = new(-0.5f, -0.8f);
    private static readonly Vector2 PetPopupRight = new(0.5f, -0.8f);

    private character_control? _character;
    private Label _punchCount = null!;
    private Label _thunderCount = null!;
    private Image _punchFill = null!;
    private Image _thunderFill = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherTag == SceneNames.PlayerTag)
        {
            Meet(collision.Other);
        }
    }

    /// <summary>
    /// The character ran into this enemy, or stands against it as it gets control back: the pets go for
    /// it and one exchange follows, unless one is already under way.
    /// </summary>
    public void Meet(SceneObject player)
    {
        if (hitted)
        {
            return;
        }
        SetPetsTarget();
        fight(player);
    }

    /// <summary>Both pets go for the enemy the character has run into.</summary>
    private void SetPetsTarget()
    {
        var cc = character;
        foreach (var pet in (ReadOnlySpan<SceneObject?>)[cc.pet, cc.pet2])
        {
            if (pet?.GetComponent<pet_power>() is { } power)
            {
                power.my_enemy = Owner;
            }
        }
    }

    /// <summary>
    /// One exchange: the character's hit, with its critical chance, the stored skill multiplier and the
    /// damage bonuses; then, if the enemy lives, its hit back.
    /// </summary>
    public void fight(SceneObject player)
    {
        var data = Record;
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
            player.Find(SceneNames.RedAura)?.SetActive(false);
            strength = Finite.Clamp(strength * cc.skill_damage_buff);
        }
        var attack = Finite.Clamp(data.AttackPower(strength, cc.damage_ad_multiplier));
        var critical = roll <= data.critical_chance;
        var hit = critical ? Finite.Clamp(attack * data.critical_damage) : attack;
        hp = Finite.Clamp(hp - hit);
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
        _punchCount.Text = NumberText.Plain(punch);
        _thunderCount.Text = NumberText.Plain(thunder);
        _punchFill.FillAmount = Math.Max(punch / (float)PunchHits, 0f);
        _thunderFill.FillAmount = Math.Max(thunder / (float)ThunderHits, 0f);
    }

    /// <summary>
    /// The damage popup over the enemy, rising from above its hit-point bar and experience label so that it
    /// never covers them; a pet's hit shows smaller, beside the enemy on the character's side.
    /// </summary>
    public void show_damage_text(double damage_number, bool is_critical, bool is_special, bool is_pet_damage)
    {
        if (is_pet_damage)
        {
            var position = Transform.Position + (character.player_sprite.FlipX ? PetPopupLeft : PetPopupRight);
            damagepopup.create(Scene, position, damage_number, is_critical, false, false, false, is_special, true);
        }
        else
        {
            // The highest label shown over the enemy: the experience, or for a boss, which has none, the bar.
            var overhead = enemy_exp is { Text.Length: > 0 } experience ? experience.Transform.Position : Group.GetChild(0).Position;
            damagepopup.create(Scene, overhead, damage_number, is_critical, false, false, false, false, false);
        }
    }

    /// <summary>A hit from elsewhere than the exchange (the pets): lowers the hit points, shows them, and dies at 0 or below.</summary>
    public void damage_enemy(double damage, bool critical, bool is_special, bool is_pet_damage)
    {
        hp = Finite.Clamp(hp - damage);
        show_damage_text(damage, critical, is_special, is_pet_damage);
        set_monster_hp_bar();
        if (hp <= 0)
        {
            die();
        }
    }

    private character_control character
    {
        get
        {
            if (_character is null)
            {
                _character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();
                var skills = _character.screen_items;
                _punchCount = Require(skills, "active_skills_container/icon_active_skill/hit_count").RequireComponent<Label>();
                _thunderCount = Require(skills, "active_skills_container/icon_active_skill_thunder/hit_count").RequireComponent<Label>();
                _punchFill = Require(skills, "active_skills_container/icon_active_skill/fill").RequireComponent<Image>();
                _thunderFill = Require(skills, "active_skills_container/icon_active_skill_thunder/fill").RequireComponent<Image>();
            }
            return _character;
        }
    }
}
