using GloopRumble.Engine;

namespace GloopRumble.Art;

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
        All = [.. _enemies.SelectMany(set => set), .. _bosses.SelectMany(set => set), SpecialMarker, ZoneBossGlow, .. ElementMarkers];
    }

    /// <summary>The ordinary enemies of a scenery, in the kinds' order: plant, fairy, animal, golem, spirit.</summary>
    public IReadOnlyList<Sprite> EnemiesOf(background_types scenery) => _enemies[(int)scenery];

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

    /// <summary>Every sprite of this catalog.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
