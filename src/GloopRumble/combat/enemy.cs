using System.Numerics;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Combat;

/// <summary>
/// One enemy: the body of a pooled enemy group. Each appearance starts with <see cref="create_enemy"/>,
/// which rebuilds everything about it from the progress record: its look, its kind and gem colour, its
/// hit points and damage for the stage, and whether it turns into the treasure enemy. This file holds
/// the creation; the fight and the death are in enemy.fight.cs.
/// </summary>
/// <remarks>
/// The group around the body: child 0 is a small world canvas with the hit-point bar
/// "monster_health_bar_life", the hit-point text "monster_hp_value" and the element marker
/// "element/element_type"; child 1 is this body, whose child 0 is the treasure marker and whose child
/// "glow" marks the boss at the end of a zone.
/// </remarks>
// The component keeps the game's own all-lower-case name, the one the other components use.
#pragma warning disable CS8981
public sealed partial class enemy : Component
#pragma warning restore CS8981
{
    // Set in the scene: per scenery, the five ordinary kinds (plant, fairy, animal, golem, spirit) and the bosses.
    public Sprite[] forest_sprite_enemies = [];
    public Sprite[] forest_sprite_bosses = [];
    public Sprite[] snow_sprite_enemies = [];
    public Sprite[] snow_sprite_bosses = [];
    public Sprite[] dark_forest_sprite_enemies = [];
    public Sprite[] dark_forest_sprite_bosses = [];
    public Sprite[] beach_sprite_enemies = [];
    public Sprite[] beach_sprite_bosses = [];
    public Sprite[] desert_sprite_enemies = [];
    public Sprite[] desert_sprite_bosses = [];
    public Sprite[] volcano_sprite_enemies = [];
    public Sprite[] volcano_sprite_bosses = [];
    public Sprite[] heaven_sprite_enemies = [];
    public Sprite[] heaven_sprite_bosses = [];
    public Sprite[] space_sprite_enemies = [];
    public Sprite[] space_sprite_bosses = [];

    /// <summary>The pair of the scenery in use.</summary>
    public Sprite[] current_set_enemies = [];
    public Sprite[] current_set_bosses = [];

    // The four gem colours (the names say sprite, the values are colours).
    public Color blue_gem_sprite;
    public Color red_gem_sprite;
    public Color yellow_gem_sprite;
    public Color green_gem_sprite;

    /// <summary>The gem colour this enemy carries: 0 none, 1 blue, 2 red, 3 yellow, 4 green.</summary>
    public int rolled_gem;

    /// <summary>The fill of the hit-point bar, "monster_health_bar_life".</summary>
    public Image? hp_image;

    /// <summary>The hit-point text, "monster_hp_value".</summary>
    public SceneObject? hp_value_number;

    public double base_hp = BaseHitPoints;
    public double hp = BaseHitPoints;
    public double max_hp = BaseHitPoints;
    public double base_damage = BaseDamage;
    public double damage = BaseDamage;

    /// <summary>Growth per stage of the hit points.</summary>
    public const double hp_multiplier = 1.39;

    /// <summary>Growth per stage of the damage.</summary>
    public const double damage_multiplier = 1.36;

    /// <summary>Gold and gem factors of the kind's monster level, paid out at death.</summary>
    public double m_total_bonus_gold = 1.0;
    public double m_total_bonus_gems = 1.0;

    public bool is_dead;

    /// <summary>Set by the enemy placement on the stage-boss group, and never cleared.</summary>
    public bool is_boss;

    public enemy_type e_type = enemy_type.fairy;

    /// <summary>True while an exchange with the character runs.</summary>
    public bool hitted;

    public SceneObject? world_monitor;

    /// <summary>Set in the scene: the experience the kill gives.</summary>
    public TextMesh? enemy_exp;

    public world_script? ws;

    /// <summary>The body's own sprite.</summary>
    public SpriteRenderer? current_enemy_sprite;

    /// <summary>The ordinary kinds, in the order of the sprite arrays.</summary>
    public List<enemy_type> enemy_list = [];

    /// <summary>
    /// Set in the scene: the element marker's shape for each gem colour (blue, red, yellow, green), so
    /// that the marker tells the colours apart by more than their tint.
    /// </summary>
    public Sprite[] ElementSprites = [];

    private const double BaseHitPoints = 6325.0;
    private const double BaseDamage = 44.0;
    private const double BossHitPointsFactor = 15.0;
    private const double ZoneBossHitPointsFactor = 2.7;
    private const double ZoneBossDamageFactor = 2.6;
    private static readonly Color TreasureTint = Color.FromBytes(255, 255, 0);

    private save_load_game _saveStore = null!;
    private Label _hpText = null!;
    private Image _elementMarker = null!;
    private SceneObject _specialMarker = null!;
    private SceneObject? _glow;
    private RigidBody? _body;
    private Vector2 _standingPlace;

    private serializable_data Record => _saveStore.progress_data;

    private SceneObject Group => Owner.Parent!;

    protected override void Awake() => FirstPhaseSetup();

    /// <summary>Creates the enemy afresh for its next appearance, for the current substage or the next one.</summary>
    public void create_enemy(bool is_enemy_of_next_stage)
    {
        // A pooled group that has never been shown has not had its first phase yet.
        if (world_monitor is null || enemy_list.Count == 0)
        {
            FirstPhaseSetup();
        }
        reset_values();
        var data = Record;
        SelectSpriteSet(data.current_zone_index);
        if (is_boss)
        {
            current_enemy_sprite!.Sprite = current_set_bosses[Random.Range(0, current_set_bosses.Length)];
        }
        else
        {
            roll_enemy_type();
        }
        implement_monster_system();
        if (!is_boss)
        {
            enemy_exp!.Show(TextKey.EnemyExperience, NumberText.ShortScale(data.monster_exp_bonus * (double)data.current_stage));
        }

        var (stage, substage) = is_enemy_of_next_stage ? data.StagePosition.Next : data.StagePosition;

        // From zone 2 on everything doubles once per zone: zone 2 is four times zone 1.
        var zoneFactor = data.current_zone >= 2 ? Finite.Clamp(Math.Pow(2, data.current_zone)) : 1.0;
        var zoneBoss = is_boss && data.current_stage == data.current_zone * data.stages_per_zone;
        max_hp = Finite.Clamp(ws!.world_formula(base_hp, hp_multiplier, stage, substage) * zoneFactor);
        if (is_boss)
        {
            max_hp = Finite.Clamp(max_hp * BossHitPointsFactor);
            if (zoneBoss)
            {
                max_hp = Finite.Clamp(max_hp * ZoneBossHitPointsFactor);
            }
            _glow?.SetActive(zoneBoss);
            max_hp = Finite.Clamp(max_hp * ((MonsterKinds.LevelSum(data) * data.monster_boss_hp_bonus / 100) + 1));
            max_hp -= max_hp * data.PetsBossHpReduction;
        }

        var gem = roll_gem_type();
        var reduction = data.Gem(gem).HpReductionLevel * data.gem_enemy_hp_reduction_value;
        max_hp += max_hp * (reduction / -100);
        hp = max_hp;
        set_monster_hp_bar();

        damage = Finite.Clamp(ws.world_formula(base_damage, damage_multiplier, stage, substage) * zoneFactor);
        if (!is_boss)
        {
            roll_ememy_gem_type(gem);
        }
        if (e_type == enemy_type.special)
        {
            damage = 1.0;
            _specialMarker.SetActive(true);
            current_enemy_sprite!.Color = TreasureTint;
        }
        if (zoneBoss)
        {
            damage = Finite.Clamp(damage * ZoneBossDamageFactor);
        }
    }

    /// <summary>
    /// Puts back the numbers of a fresh enemy, so nothing carries over from its previous appearance;
    /// its place too: every exchange pushes an enemy a little along the strip, and one shoved past the
    /// end of the ground in a long fight would fall for ever, under every substage its group is placed on.
    /// </summary>
    public void reset_values()
    {
        Transform.LocalPosition = _standingPlace;
        if (_body is not null)
        {
            _body.Velocity = Vector2.Zero;
            _body.AngularVelocity = 0f;
        }
        base_hp = BaseHitPoints;
        hp = BaseHitPoints;
        max_hp = BaseHitPoints;
        base_damage = BaseDamage;
        damage = BaseDamage;
        m_total_bonus_gold = 1.0;
        m_total_bonus_gems = 1.0;
        is_dead = false;
        rolled_gem = 0;
        e_type = is_boss ? enemy_type.boss : enemy_type.animal;
        _specialMarker.SetActive(false);
        current_enemy_sprite!.Color = Color.White;
        current_enemy_sprite.FlipX = false;
    }

    /// <summary>One of the five ordinary kinds, each as likely, with its sprite.</summary>
    public void roll_enemy_type()
    {
        var index = Random.Range(0, enemy_list.Count);
        e_type = enemy_list[index];
        current_enemy_sprite!.Sprite = current_set_enemies[index];
    }

    /// <summary>The monster level of the kind makes it tougher and richer; the treasure enemy and bosses have none.</summary>
    public void implement_monster_system()
    {
        if (MonsterKinds.Of(e_type) is not { } kind)
        {
            return;
        }
        var data = Record;
        var level = kind.Level(data);
        base_damage = Finite.Clamp(base_damage * ((data.monster_attack_bonus * level) + 1));
        base_hp = Finite.Clamp(base_hp * ((data.monster_hp_bonus * level) + 1));
        m_total_bonus_gold = (data.monster_gold_bonus * level) + 1;
        m_total_bonus_gems = (data.monster_gemsbonus * level) + 1;
    }

    /// <summary>Rolls the gem colour the enemy carries (bosses too) and tints the element marker with it.</summary>
    public gem_shops roll_gem_type()
    {
        rolled_gem = Random.Range(1, 5);
        _elementMarker.Color = GemColour(rolled_gem);
        _elementMarker.Sprite = ElementSprites[rolled_gem - 1];
        return (gem_shops)(rolled_gem - 1);
    }

    /// <summary>A yellow enemy may turn into the treasure enemy, by the gold-enemy chance in percent.</summary>
    public void roll_ememy_gem_type(gem_shops gs)
    {
        if (gs != gem_shops.yellow_gem_shop)
        {
            return;
        }
        var roll = Random.Range(1f, 100f);
        if (Record.gold_enemy_chance_value >= roll)
        {
            e_type = enemy_type.special;
        }
    }

    /// <summary>Shows the hit points on the bar and as a number.</summary>
    public void set_monster_hp_bar()
    {
        _hpText.Text = NumberText.ShortScale(hp, _hpText.Text);
        hp_image!.FillAmount = Math.Max((float)(hp / max_hp), 0f);
    }

    private void FirstPhaseSetup()
    {
        world_monitor = Scene.Require(SceneNames.WorldMonitor);
        ws = world_monitor.RequireComponent<world_script>();
        _saveStore = world_monitor.RequireComponent<save_load_game>();
        current_enemy_sprite = Owner.RequireComponent<SpriteRenderer>();
        enemy_list = [enemy_type.plant, enemy_type.fairy, enemy_type.animal, enemy_type.golem, enemy_type.spirit];
        blue_gem_sprite = Core.GemColour.TintOf(gem_shops.blue_gem_shop);
        red_gem_sprite = Core.GemColour.TintOf(gem_shops.red_gem_shop);
        yellow_gem_sprite = Core.GemColour.TintOf(gem_shops.yellow_gem_shop);
        green_gem_sprite = Core.GemColour.TintOf(gem_shops.green_gem_shop);

        var canvas = Group.GetChild(0);
        hp_image = Require(canvas, "monster_health_bar_life").RequireComponent<Image>();
        hp_value_number = Require(canvas, "monster_hp_value");
        _hpText = hp_value_number.RequireComponent<Label>();
        _elementMarker = Require(Group, "Canvas/element/element_type").RequireComponent<Image>();
        _specialMarker = Owner.GetChild(0);
        _glow = Owner.Find("glow");
        // The body stands on its group as the scene made it; first phase comes before it ever moves.
        _standingPlace = Transform.LocalPosition;
        _body = Owner.GetComponent<RigidBody>();
    }

    private void SelectSpriteSet(int zoneIndex)
    {
        (Sprite[] enemies, Sprite[] bosses)? set = zoneIndex switch
        {
            1 => (forest_sprite_enemies, forest_sprite_bosses),
            2 => (snow_sprite_enemies, snow_sprite_bosses),
            3 => (dark_forest_sprite_enemies, dark_forest_sprite_bosses),
            4 => (beach_sprite_enemies, beach_sprite_bosses),
            5 => (desert_sprite_enemies, desert_sprite_bosses),
            6 => (volcano_sprite_enemies, volcano_sprite_bosses),
            7 => (heaven_sprite_enemies, heaven_sprite_bosses),
            8 => (space_sprite_enemies, space_sprite_bosses),
            _ => null,
        };
        if (set is var (enemies, bosses))
        {
            current_set_enemies = enemies;
            current_set_bosses = bosses;
        }
    }

    private Color GemColour(int gem) => gem switch
    {
        1 => blue_gem_sprite,
        2 => red_gem_sprite,
        3 => yellow_gem_sprite,
        _ => green_gem_sprite,
    };

    private static SceneObject Require(SceneObject below, string path) =>
        below.Find(path) ?? throw new InvalidOperationException($"The enemy group \"{below.Path}\" has no \"{path}\"");
}
