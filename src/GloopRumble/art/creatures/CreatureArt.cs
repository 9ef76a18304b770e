using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The creatures and what they drop: the five kinds of enemy and the bosses of every scenery, the
/// markers an enemy wears, the pickups and the buff auras.
/// </summary>
public sealed class CreatureArt
{
    private readonly Sprite[][] _enemies;
    private readonly Sprite[][] _bosses;

    internal CreatureArt()
    {
        _enemies = [.. CreatureLooks.All.Select(look => EnemyArt.Kinds.Select(kind => EnemyArt.Enemy(kind, look)).ToArray())];
        _bosses = [.. Enum.GetValues<background_types>().Select(scenery => new[] { BossArt.Boss(scenery) })];
        SpecialMarker = MarkerArt.Special();
        ZoneBossGlow = MarkerArt.ZoneBossGlow();
        ElementMarkers = MarkerArt.Elements();
        SpeedBuff = PickupArt.SpeedBuff();
        HitPointRegenerationBuff = PickupArt.HitPointRegenerationBuff();
        AttackSpeedBuff = PickupArt.AttackSpeedBuff();
        GemDrops = PickupArt.GemDrops();
        BlueAura = AuraArt.Blue();
        GreenAura = AuraArt.Green();
        PinkAura = AuraArt.Pink();
        All =
        [
            .. _enemies.SelectMany(set => set), .. _bosses.SelectMany(set => set), SpecialMarker, ZoneBossGlow, .. ElementMarkers,
            SpeedBuff, HitPointRegenerationBuff, AttackSpeedBuff, .. GemDrops, BlueAura, GreenAura, PinkAura,
        ];
    }

    /// <summary>The ordinary enemies of a scenery, in the kinds' order: plant, fairy, animal, golem, spirit.</summary>
    public IReadOnlyList<Sprite> EnemiesOf(background_types scenery) => _enemies[(int)scenery];

    /// <summary>One kind of ordinary enemy as a scenery dresses it.</summary>
    public Sprite Enemy(background_types scenery, enemy_type kind)
    {
        for (var i = 0; i < EnemyArt.Kinds.Count; i++)
        {
            if (EnemyArt.Kinds[i] == kind)
            {
                return _enemies[(int)scenery][i];
            }
        }
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "only the five ordinary kinds have an enemy picture");
    }

    /// <summary>The stage bosses of a scenery; the game picks one of them for each boss it shows.</summary>
    public IReadOnlyList<Sprite> BossesOf(background_types scenery) => _bosses[(int)scenery];

    /// <summary>The coin badge over a treasure enemy's head; it stands on the middle of its bottom edge.</summary>
    public Sprite SpecialMarker { get; }

    /// <summary>The golden halo behind a zone boss, centred on its pivot.</summary>
    public Sprite ZoneBossGlow { get; }

    /// <summary>
    /// The element markers, index 0 blue, 1 red, 2 yellow, 3 green (a rolled gem colour less one). They
    /// are white: the game tints the one it shows with the gem colour.
    /// </summary>
    public IReadOnlyList<Sprite> ElementMarkers { get; }

    /// <summary>The pickup "battle_buff_speed": a winged blue orb; it lights the blue aura.</summary>
    public Sprite SpeedBuff { get; }

    /// <summary>The pickup "battle_buff_hp_regen": a pink heart with a plus; it lights the pink aura.</summary>
    public Sprite HitPointRegenerationBuff { get; }

    /// <summary>The pickup "battle_buff_attack_speed": a green orb run through by a sword; it lights the green aura.</summary>
    public Sprite AttackSpeedBuff { get; }

    /// <summary>
    /// The gem drop, index 0 blue, 1 red, 2 yellow, 3 green: a white glass bauble round the gem's cut,
    /// for the game to show the one of the rolled colour and tint it with that colour.
    /// </summary>
    public IReadOnlyList<Sprite> GemDrops { get; }

    /// <summary>The ring behind the gloop while the speed buff runs, centred on its body.</summary>
    public Sprite BlueAura { get; }

    /// <summary>The ring behind the gloop while the attack-speed buff runs.</summary>
    public Sprite GreenAura { get; }

    /// <summary>The ring behind the gloop while it regenerates.</summary>
    public Sprite PinkAura { get; }

    /// <summary>Every sprite of this catalog.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
