namespace GloopRumble.Art.Creatures;

/// <summary>
/// The creatures and what they drop, reached as <c>art.Creatures</c>: the five kinds of enemy and the
/// bosses of every scenery, the markers an enemy wears, the pickups and the buff auras. Each art file of
/// these adds its pictures here with an <c>extension</c> block, as the others do to <see cref="GameArt"/>.
/// </summary>
public sealed class CreatureArt
{
    internal CreatureArt()
    {
    }
}
