using System.Numerics;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Combat;

/// <summary>
/// The gloop on "character": it walks while the player holds the screen (or a walking key) or while
/// auto-play is on, takes the enemies' hits with a knockback, a chance to dodge and a popup, shows its
/// hit-point bar, and hands a death to the fade on <see cref="canvas_fade"/>. It also keeps the numbers
/// that buffs and skills change for a while. This file holds its fields, walking and hits; the stat
/// labels and the desktop keys are in the other character_control files.
/// </summary>
/// <remarks>
/// A fight is a chain of exchanges: an enemy touched hits back through <see cref="receive_damage"/>,
/// which throws the gloop back and up and takes control away; landing gives it back, the gloop walks
/// into the enemy again, and the next exchange follows.
/// </remarks>
public sealed partial class character_control : Component
{
    public const string IsRunningParameter = "is_running";

    /// <summary>Set in the scene: the fill of the hit-point bar.</summary>
    public Image hp_image = null!;

    /// <summary>Set in the scene, then kept by the gates: the tile the gloop comes back to after a death.</summary>
    public SceneObject checkpoint_map = null!;

    /// <summary>Set in the scene, then kept by the gates: the tile the gloop stands on.</summary>
    public SceneObject current_map = null!;

    /// <summary>Set in the scene: the fade canvas that carries <see cref="fade"/>.</summary>
    public SceneObject canvas_fade = null!;

    /// <summary>Set in the scene: the rebirth dialog.</summary>
    public SceneObject? rebirth_window;

    /// <summary>"world_monitor".</summary>
    public SceneObject world = null!;

    /// <summary>The speed buff's walking speed; 0 while none runs.</summary>
    public float buffed_speed;

    /// <summary>The multiplier the skills stored for the next hit; 0 means none.</summary>
    public double skill_damage_buff;

    /// <summary>A buff's knockback; 0 while none runs.</summary>
    public float buffed_knockback;

    /// <summary>Hits counted towards the punch skill, 0 to 30.</summary>
    public int hit_count_punch;

    /// <summary>Hits counted towards the thunder skill, 0 to 75.</summary>
    public int hit_count_thunder;

    /// <summary>Auto-play is on; off at every scene load.</summary>
    public bool is_auto_play;

    /// <summary>Keeps the gloop from regaining control when it lands, while another part of the game holds it.</summary>
    public bool force_inactive_player;

    /// <summary>Set in the scene: the gloop's animation, whose switch "is_running" this sets.</summary>
    public Animator animator = null!;

    /// <summary>Set in the scene: the interface group that holds the skill icons.</summary>
    public SceneObject screen_items = null!;

    /// <summary>Set in the scene: the two pets' bodies.</summary>
    public SceneObject? pet;

    public SceneObject? pet2;

    /// <summary>The damage advert buff's multiplier; 1 while none runs.</summary>
    public double damage_ad_multiplier = 1.0;

    public RigidBody rb2 = null!;

    public SpriteRenderer player_sprite = null!;

    public SpriteRenderer? pet_sprite;

    public SpriteRenderer? pet_sprite2;

    /// <summary>True from a received hit until a second passes without one; pets attack only while it is true.</summary>
    public bool character_is_fighting;

    /// <summary>Seconds since the last received hit, while fighting.</summary>
    public float time_to_exit_combat;

    /// <summary>The walking direction: true walks left, false right.</summary>
    public bool left_control_enabled;

    /// <summary>The gloop may walk; cleared by hits, deaths and open windows.</summary>
    public bool enable_control;

    /// <summary>What auto-play does at a boss; the settings switch it.</summary>
    public autoplay_type autoplay_mode = autoplay_type.forward;

    private save_load_game _saveStore = null!;
    private world_script _worldScript = null!;
    private fade _fade = null!;
    private DeathCounter _deaths = null!;

    private serializable_data Record => _saveStore.progress_data;

    /// <summary>
    /// Toggles auto-play and its "on" mark. The auto-play button calls it, and start-up calls it for
    /// a run started with auto-play even before the button is unlocked.
    /// </summary>
    public void switch_auto_play()
    {
        is_auto_play = !is_auto_play;
        _autoPlayIcon.GetChild(0).SetActive(is_auto_play);
    }

    /// <summary>Full hit points and a redrawn bar.</summary>
    public void restore_all_hp()
    {
        var data = Record;
        data.character_hp = data.character_max_hp;
        set_hp_bar();
    }

    /// <summary>One enemy hit: knockback and loss of control, then a dodge or the damage.</summary>
    public void receive_damage(double damage) => receive_damage(damage, Random.Range(0f, 100f));

    /// <summary>The hit with its dodge draw, from 0 to 100 both included, given.</summary>
    internal void receive_damage(double damage, float dodgeDraw)
    {
        time_to_exit_combat = 0f;
        character_is_fighting = true;
        enable_control = false;

        var data = Record;
        var k = buffed_knockback != 0f ? buffed_knockback : data.knockback;
        // Thrown back, against its facing, and up by the knockback.
        var push = player_sprite.FlipX ? new Vector2(10f, k) : new Vector2(-10f, k);
        rb2.AddForce(push * 8f);

        if (dodgeDraw <= data.dodge)
        {
            damagepopup.create(Scene, Transform.Position, Ui.language.TextsOf(Scene)[TextKey.PopupMiss], false);
            SoundEffects.Play(Scene, GameSounds.Instance.Miss);
            return;
        }

        data.character_hp -= damage;
        damagepopup.create(Scene, Transform.Position, damage, false, true, false, false, false, false);
        SoundEffects.Play(Scene, GameSounds.Instance.Hurt);
        set_hp_bar();
        if (data.character_hp <= 0)
        {
            data.character_hp = 0;
            die();
        }
    }

    /// <summary>Stops the gloop and starts the fade to white that ends in the respawn.</summary>
    public void die()
    {
        set_hp_bar();
        enable_control = false;
        if (!_fade.fade_in)
        {
            // A hit that lands while the screen is already whitening is still the same death.
            _deaths.CountDeath();
            SoundEffects.Play(Scene, GameSounds.Instance.Death);
        }
        canvas_fade.SetActive(true);
        _fade.fade_in = true;
    }

    protected override void Awake()
    {
        // Start-up may redraw the bar and the labels before this component's own second phase.
        world = Scene.Require(SceneNames.WorldMonitor);
        _saveStore = world.RequireComponent<save_load_game>();
        _worldScript = world.RequireComponent<world_script>();
        _deaths = world.RequireComponent<DeathCounter>();
        _fade = canvas_fade.RequireComponent<fade>();
        FindLabels();
        FindControls();
    }

    protected override void Start()
    {
        rb2 = Owner.RequireComponent<RigidBody>();
        player_sprite = Owner.RequireComponent<SpriteRenderer>();
        pet_sprite = pet?.GetComponent<SpriteRenderer>();
        pet_sprite2 = pet2?.GetComponent<SpriteRenderer>();
        // The skill counts start from nothing at every scene load; they are not saved.
        _punchHitCount.Text = "0";
        _thunderHitCount.Text = "0";
        update_player_stats();
    }

    protected override void Update()
    {
        if (character_is_fighting)
        {
            time_to_exit_combat += Clock.DeltaTime;
            if (time_to_exit_combat >= 1f)
            {
                time_to_exit_combat = 0f;
                character_is_fighting = false;
            }
        }

        MeetWhatItLiesOn();

        ReadControlKeys();
        var walkingKey = ReadWalkKeys();
        var held = Scene.Pointer.IsHeld || walkingKey;
        if (!held && !is_auto_play)
        {
            character_is_fighting = false;
        }
        if (!(held || is_auto_play) || !enable_control)
        {
            animator.SetBool(IsRunningParameter, false);
            return;
        }

        animator.SetBool(IsRunningParameter, true);
        var speed = buffed_speed != 0f ? buffed_speed : Record.speed;
        // The fixed step's length, although this runs every frame: the distance per frame does not
        // depend on how long the frame took.
        var step = speed * Clock.FixedDeltaTime;
        var left = left_control_enabled;
        rb2.MovePosition(rb2.Position + new Vector2(left ? -step : step, 0f));
        rb2.Velocity = Vector2.Zero;

        player_sprite.FlipX = left;
        if (pet_sprite is not null)
        {
            pet_sprite.FlipX = left;
        }
        if (pet_sprite2 is not null)
        {
            pet_sprite2.FlipX = left;
        }
        _worldScript.camera_offset = left ? -1.5f : 1.5f;
    }

    /// <summary>Landing on the ground gives control back, unless something holds the gloop or it is down.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var data = Record;
        if (collision.OtherTag == SceneNames.GroundTag && !force_inactive_player && data.character_hp > 0 && !data.completed_run)
        {
            TakeControl();
        }
    }

    /// <summary>
    /// Play resumes after a window held the gloop. Standing on the ground it takes control at once; in
    /// the air (a knockback under way) it takes it on landing, as after any hit: walking in the air would
    /// hold it there, since a walking step leaves gravity out.
    /// </summary>
    public void ResumeControl()
    {
        force_inactive_player = false;
        // Contacts are as the last step found them, before it moved the bodies: a gloop just thrown up
        // still touches the ground then, but is already rising.
        if (MathF.Abs(rb2.Velocity.Y) < RestingSpeed && Touching().Exists(static other => other.Owner.Tag == SceneNames.GroundTag))
        {
            TakeControl();
        }
    }

    // A knockback ends in a landing: the ground's contact begins, and control comes back with it. A
    // gloop thrown back into the enemies can come to rest on them instead, short of the ground (wedged
    // between two, or lying on one), where no contact begins again; it would lie there for good. Once
    // it has lain still against an enemy for a while (passing through such a moment on the way down is
    // not lying there), it meets that enemy again, so the exchange throws it off or the enemy falls
    // away, and it lands. Control itself waits for the ground: a gloop that walked from up there would
    // walk on in the air.
    private void MeetWhatItLiesOn()
    {
        var lyingOn = enable_control ? null : EnemyItLiesOn();
        _lyingStillFor = lyingOn is null ? 0f : _lyingStillFor + Clock.DeltaTime;
        if (lyingOn is not null && _lyingStillFor >= LyingStillSeconds)
        {
            _lyingStillFor = 0f;
            lyingOn.Meet(Owner);
        }
    }

    private enemy? EnemyItLiesOn()
    {
        var data = Record;
        if (force_inactive_player || data.character_hp <= 0 || data.completed_run || canvas_fade.ActiveSelf
            || rb2.Velocity.LengthSquared() >= RestingSpeed * RestingSpeed)
        {
            return null;
        }
        enemy? lyingOn = null;
        foreach (var other in Touching())
        {
            if (other.Owner.Tag == SceneNames.GroundTag)
            {
                return null;
            }
            if (lyingOn is null && other.IsActiveAndEnabled && other.Owner.GetComponent<enemy>() is { is_dead: false } against)
            {
                lyingOn = against;
            }
        }
        return lyingOn;
    }

    // The gloop may walk again, and an enemy it already stands against is met as a new contact would be:
    // a contact reports only its beginning, so one that began while the gloop was held would otherwise
    // leave it pushing against that enemy for good.
    private void TakeControl()
    {
        enable_control = true;
        foreach (var other in Touching())
        {
            // An exchange the enemy survives throws the gloop back; one it does not leaves the next in line.
            if (!enable_control)
            {
                return;
            }
            if (other.IsActiveAndEnabled && other.Owner.GetComponent<enemy>() is { } against)
            {
                against.Meet(Owner);
            }
        }
    }

    // Units a second up or down below which a gloop on the ground stands on it; a knockback throws it
    // up at more than two.
    private const float RestingSpeed = 0.05f;

    // Seconds a gloop out of control lies still against an enemy, off the ground, before it meets it again.
    private const float LyingStillSeconds = 0.5f;

    private float _lyingStillFor;

    private readonly List<Collider> _touching = [];

    private List<Collider> Touching()
    {
        _touching.Clear();
        rb2.GetTouching(_touching);
        return _touching;
    }
}
