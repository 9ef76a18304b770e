using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Pets;

/// <summary>
/// A pet's body beside the character: every fixed step it floats after the character on a small
/// looping path, and while the character fights it attacks the enemy the character last ran into, at
/// its slot's rate. A hit is a share of the character's damage, may be critical, and may kill a normal
/// enemy outright. A hidden pet (inactive) neither follows nor attacks.
/// </summary>
/// <remarks>
/// The path is drawn in the character's own space and taken at <see cref="FollowScale"/>, the size of
/// this scene against the one the path was drawn for, so both pets float close enough to the gloop
/// to stay on their leash. The world is flat: depth plays no part in the distances.
/// </remarks>
public sealed class pet_power : Component
{
    public const float Leash = 2.3f;
    public const float EnemyLeash = 3f;
    public const float ReachOfAttack = 5f;
    public const float CancelDistance = 4f;

    private const float FollowSmoothing = 0.1f;
    private const float LungeSmoothing = 0.05f;
    private const float FirstPetDelay = 0.02f;
    private const float SecondPetDelay = 0.1f;
    private static readonly Vector2 LungeOffset = new(0.6f, -0.7f);

    /// <summary>Set in the scene: the character.</summary>
    public SceneObject character = null!;

    /// <summary>"world_monitor", found at set-up.</summary>
    public SceneObject? world;

    /// <summary>The state of the smoothed motion, shared by following and lunging.</summary>
    public Vector2 velocity;

    /// <summary>The enemy body to attack: set when the character runs into an enemy, cleared by the leash or a death.</summary>
    public SceneObject? my_enemy;

    /// <summary>Set in the scene: the slot, 1 or 2.</summary>
    public int pet_number = 1;

    /// <summary>Seconds since the last attack was scheduled.</summary>
    public float timer_control;

    public float time_between_attacks;

    /// <summary>An attack rate that overrides the slot's while above 0 (the attack-speed buff).</summary>
    public float buffed_aspd;

    /// <summary>Set in the scene: the scale at which the follow path is taken round the character.</summary>
    public float FollowScale = 1f;

    /// <summary>Attacks made, counted for the pet's look.</summary>
    public int Attacks;

    private save_load_game? _store;
    private character_control _character = null!;
    private Action _attack = null!;

    protected override void Awake()
    {
        _character = character.RequireComponent<character_control>();
        _attack = attack_enemy;
    }

    protected override void Start()
    {
        world = Scene.Require(SceneNames.WorldMonitor);
        update_pet_status();
    }

    /// <summary>The time between attacks, from the buff's rate or the slot's; a slot rate of 1 or less attacks twice a second.</summary>
    public void update_pet_status()
    {
        var data = sd();
        var rate = (float)(pet_number == 1 ? data.pet_1_attacks_per_second : data.pet_2_attacks_per_second);
        if (!(rate > 1f))
        {
            rate = 2f;
        }
        if (buffed_aspd > 0f)
        {
            rate = buffed_aspd;
        }
        time_between_attacks = 1f / rate;
    }

    protected override void FixedUpdate()
    {
        var dt = Clock.FixedDeltaTime;
        timer_control += dt;
        if (_character.character_is_fighting && timer_control >= time_between_attacks)
        {
            // The steps rarely land on the interval: what a step overshoots counts towards the next
            // attack, so the rate holds on average. Time spent out of a fight is not saved up.
            var overshoot = timer_control - time_between_attacks;
            timer_control = overshoot < dt ? overshoot : 0f;
            Invoke(_attack, pet_number == 1 ? FirstPetDelay : SecondPetDelay);
        }

        var position = Transform.Position;
        if (Motion.Distance(position, character.Transform.Position) > Leash)
        {
            my_enemy = null;
        }
        if (my_enemy is not null && Motion.Distance(position, my_enemy.Transform.Position) > EnemyLeash)
        {
            my_enemy = null;
        }

        Transform.Position = Motion.SmoothDamp(position, FollowTarget((float)Clock.TimeSinceLoad), ref velocity, FollowSmoothing, dt);
    }

    /// <summary>
    /// Where the path puts the pet at time <paramref name="t"/>: slot 1 bobs behind the character's
    /// head, slot 2 sweeps to and fro above it.
    /// </summary>
    public Vector2 FollowTarget(float t)
    {
        Vector2 local = pet_number == 1
            ? new(Motion.LerpClamped(-3f, -2.1f, Motion.PingPong(t, 0.5f)), Motion.LerpClamped(3.8f, 5.1f, Motion.PingPong(t, 0.88f)))
            : new(Motion.LerpClamped(-1f, 5f, Motion.PingPong(t, 0.5f)), Motion.LerpClamped(4.8f, 6.1f, Motion.PingPong(t, 0.9f)));
        return character.Transform.TransformPoint(local * FollowScale);
    }

    /// <summary>One attack on <see cref="my_enemy"/>: a dart at it, then, if it is near, a chance to kill it outright or a hit.</summary>
    public void attack_enemy()
    {
        if (my_enemy is null)
        {
            return;
        }
        var target = my_enemy.RequireComponent<enemy>();
        if (target.is_dead)
        {
            my_enemy = null;
            return;
        }
        var data = sd();
        var slot = data.PetSlot(pet_number == 1 ? 1 : 2);
        var stats = slot.Stats;
        var d = pet_number is 1 or 2 ? stats.Damage : 0;

        var aim = target.current_enemy_sprite!.Bounds.Center + (LungeOffset * FollowScale);
        Transform.Position = Motion.SmoothDamp(Transform.Position, aim, ref velocity, LungeSmoothing, Clock.DeltaTime);
        Attacks++;

        if (Motion.Distance(Transform.Position, my_enemy.Transform.Position) < ReachOfAttack)
        {
            var hit = Finite.Clamp(d * data.character_damage);
            var r1 = Random.Range(1f, 100f);
            var r2 = Random.Range(1f, 100f);
            if (stats.InstaKillChance * 100 >= r1 && !target.is_boss)
            {
                target.die();
                damagepopup.create(Scene, my_enemy.Transform.Position, Ui.language.TextsOf(Scene)[TextKey.PopupFatality], true);
                // The enemy is gone: the hit of this attack has nothing left to strike.
                my_enemy = null;
            }
            else
            {
                var critical = stats.CriticalChance * 100 >= r2;
                target.damage_enemy(critical ? Finite.Clamp(hit * (stats.CriticalDamage + 0.5 + 1)) : hit, critical, false, true);
            }
        }

        if (Motion.Distance(Transform.Position, character.Transform.Position) > CancelDistance)
        {
            cancel_pet_attacks();
        }
    }

    /// <summary>Restarts the attack timer and drops the pet's pending attack.</summary>
    public void cancel_pet_attacks()
    {
        timer_control = 0f;
        CancelInvoke(_attack ?? attack_enemy);
    }

    /// <summary>The progress record, from the save store on "world_monitor".</summary>
    public serializable_data sd() =>
        (_store ??= Scene.Require(SceneNames.WorldMonitor).RequireComponent<save_load_game>()).progress_data;
}
