using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;

namespace GloopRumble.Combat;

/// <summary>
/// The buffs on "world_monitor": the three battle buffs that pickups start (speed, attack speed and
/// hit-point regeneration), the damage and gold buffs that adverts start, and the souls a souls advert
/// pays. Every timer runs on the fixed step; nothing here outlives the scene.
/// </summary>
public sealed class buff_controller : Component
{
    /// <summary>Set in the scene: the chime of a battle buff starting.</summary>
    public AudioClip? buff_sound;

    public SceneObject player = null!;
    public SceneObject world = null!;
    public SceneObject ad_buff_damage = null!;
    public SceneObject ad_buff_gold = null!;

    public bool started_speed_buff;
    public float buff_speed_seconds_duration = 15f;
    public float buffed_speed_timer;

    public bool started_attack_speed_buff;
    public float buff_attack_speed_seconds_duration = 15f;
    public float buffed_attack_speed_timer;

    public float hp_regen_value;
    public float hp_regen_time = RegenerationTicks;
    public bool hp_regen_buff_is_active;

    public bool started_damage_ad_buff;
    public float damage_ad_buff_seconds_duration = 30f;
    public float damage_ad_buff_timer;

    public bool started_gold_ad_buff;
    public float gold_ad_buff_seconds_duration = 60f;
    public float gold_ad_buff_timer;

    /// <summary>1, or 2 while the gold advert buff runs: the kill's gold is multiplied by it.</summary>
    public int gold_ad_effect_multiplier = 1;

    /// <summary>The souls the next souls advert pays, offered by the shooting star.</summary>
    public double souls_ad;

    private const float RegenerationTicks = 15f;
    private const float BuffedSpeed = 16f;
    private const float BuffedKnockback = 5f;
    private const float BuffedPetAttacksPerSecond = 15f;

    /// <summary>The damage advert's factor: 1.3 in single precision, as the stat panel and the fight read it.</summary>
    private const double DamageAdMultiplier = 1.3f;

    private character_control _character = null!;
    private Image _damageIcon = null!;
    private Image _goldIcon = null!;
    private SceneObject _speedAura = null!;
    private SceneObject _attackSpeedAura = null!;
    private SceneObject _regenerationAura = null!;

    private serializable_data Record => world.RequireComponent<save_load_game>().progress_data;

    protected override void Start()
    {
        player = Scene.Require(SceneNames.Character);
        world = Scene.Require(SceneNames.WorldMonitor);
        var icons = Scene.Require(SceneNames.BuffIcons);
        ad_buff_damage = Require(icons, "damage_up");
        ad_buff_gold = Require(icons, "gold_up");
        _character = player.RequireComponent<character_control>();
        _damageIcon = ad_buff_damage.RequireComponent<Image>();
        _goldIcon = ad_buff_gold.RequireComponent<Image>();
        _speedAura = Require(player, "blue_aura");
        _attackSpeedAura = Require(player, "green_aura");
        _regenerationAura = Require(player, "pink_aura");
    }

    public void play_buff_sound()
    {
        if (buff_sound is not null)
        {
            Owner.RequireComponent<AudioSource>().PlayOneShot(buff_sound, 0.6f);
        }
    }

    public void start_speed_buff()
    {
        play_buff_sound();
        _speedAura.SetActive(true);
        _character.buffed_speed = BuffedSpeed;
        started_speed_buff = true;
        buffed_speed_timer = 0f;
        _character.update_player_stats();
    }

    public void start_attack_speed_buff()
    {
        play_buff_sound();
        _attackSpeedAura.SetActive(true);
        started_attack_speed_buff = true;
        buffed_attack_speed_timer = 0f;
        _character.buffed_knockback = BuffedKnockback;
        _character.update_player_stats();
        SetPetsAttackRate(BuffedPetAttacksPerSecond);
    }

    // Both pets attack at the buff's rate while it runs; 0 gives them back their own.
    private void SetPetsAttackRate(float rate)
    {
        foreach (var pet in (ReadOnlySpan<SceneObject?>)[_character.pet, _character.pet2])
        {
            if (pet?.GetComponent<pet_power>() is { } power)
            {
                power.buffed_aspd = rate;
                power.update_pet_status();
            }
        }
    }

    /// <summary>
    /// Fifteen heals, one a second, each a tenth of the maximum hit points. A pickup while they run only
    /// refills the count and takes the new amount.
    /// </summary>
    public void start_hp_regen_buff()
    {
        play_buff_sound();
        _regenerationAura.SetActive(true);
        hp_regen_time = RegenerationTicks;
        hp_regen_value = (float)Record.character_max_hp / 10f;
        if (!hp_regen_buff_is_active)
        {
            hp_regen_buff_is_active = true;
            InvokeRepeating(hp_regeneration_per_second, 0f, 1f);
        }
    }

    public void hp_regeneration_per_second()
    {
        hp_regen_time -= 1f;
        if (hp_regen_time == 0f)
        {
            _regenerationAura.SetActive(false);
            hp_regen_buff_is_active = false;
            hp_regen_time = RegenerationTicks;
            CancelInvoke(hp_regeneration_per_second);
        }

        var data = Record;
        // A gloop at zero is dying: a heal now would hand it back control during its fade.
        if (data.character_hp <= 0)
        {
            return;
        }
        double healed;
        if (data.character_hp + hp_regen_value <= data.character_max_hp)
        {
            data.character_hp += hp_regen_value;
            healed = hp_regen_value;
        }
        else
        {
            healed = data.character_max_hp - data.character_hp;
            data.character_hp = data.character_max_hp;
        }
        _character.set_hp_bar();
        damagepopup.create(Scene, player.Position, healed, false, false, false, true, false, false);
    }

    public void start_damage_ad_buff()
    {
        ad_buff_damage.SetActive(true);
        _character.damage_ad_multiplier = DamageAdMultiplier;
        started_damage_ad_buff = true;
        _character.update_player_stats();
        damage_ad_buff_timer = 0f;
    }

    public void start_gold_ad_buff()
    {
        ad_buff_gold.SetActive(true);
        started_gold_ad_buff = true;
        gold_ad_buff_timer = 0f;
        gold_ad_effect_multiplier = 2;
    }

    /// <summary>Pays the souls the star offered, once, and saves them: an advert watched is never lost to a quit.</summary>
    public void get_souls_ad()
    {
        Scene.Require(SceneNames.GoldValue).RequireComponent<gold>().add_souls(souls_ad);
        souls_ad = 0;
        world.RequireComponent<save_load_game>().save_game();
    }

    protected override void FixedUpdate()
    {
        var step = Clock.DeltaTime;
        if (started_speed_buff)
        {
            buffed_speed_timer += step;
            if (buffed_speed_timer > buff_speed_seconds_duration)
            {
                _character.buffed_speed = 0f;
                _character.update_player_stats();
                _speedAura.SetActive(false);
                buffed_speed_timer = 0f;
                started_speed_buff = false;
            }
        }
        if (started_attack_speed_buff)
        {
            buffed_attack_speed_timer += step;
            if (buffed_attack_speed_timer > buff_attack_speed_seconds_duration)
            {
                _character.buffed_knockback = 0f;
                _character.update_player_stats();
                SetPetsAttackRate(0f);
                _attackSpeedAura.SetActive(false);
                buffed_attack_speed_timer = 0f;
                started_attack_speed_buff = false;
            }
        }
        if (started_damage_ad_buff)
        {
            damage_ad_buff_timer += step;
            _damageIcon.FillAmount = Share(damage_ad_buff_timer, damage_ad_buff_seconds_duration);
            if (damage_ad_buff_timer > damage_ad_buff_seconds_duration)
            {
                _character.damage_ad_multiplier = 1.0;
                _character.update_player_stats();
                ad_buff_damage.SetActive(false);
                damage_ad_buff_timer = 0f;
                started_damage_ad_buff = false;
            }
        }
        if (started_gold_ad_buff)
        {
            gold_ad_buff_timer += step;
            _goldIcon.FillAmount = Share(gold_ad_buff_timer, gold_ad_buff_seconds_duration);
            if (gold_ad_buff_timer > gold_ad_buff_seconds_duration)
            {
                gold_ad_effect_multiplier = 1;
                ad_buff_gold.SetActive(false);
                gold_ad_buff_timer = 0f;
                started_gold_ad_buff = false;
            }
        }
    }

    // How far a buff has run, for its icon's fill; a buff set to last no time shows empty.
    private static float Share(float timer, float duration) => duration > 0f ? timer / duration : 0f;

    private static SceneObject Require(SceneObject parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"\"{parent.Path}\" has no \"{name}\"");
}
