using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// How the creatures of one scenery are dressed: the colours of each kind, taken from the scenery's own
/// palette, and the accessory they all wear.
/// </summary>
/// <param name="Name">The scenery's name as the sprite names carry it.</param>
/// <param name="AccessoryColor">The main colour of the accessory (scarf, cap, flower, halo...).</param>
internal sealed record CreatureLook(
    string Name,
    SceneryPalette Scenery,
    Accessory Accessory,
    Color AccessoryColor,
    KindDress Plant,
    KindDress Fairy,
    KindDress Animal,
    KindDress Golem,
    KindDress Spirit)
{
    /// <summary>The dark forest's creatures wear a toadstool cap and their eyes glow.</summary>
    public bool GlowingEyes => Accessory == Accessory.MushroomCap;

    public KindDress Dress(enemy_type kind) => kind switch
    {
        enemy_type.plant => Plant,
        enemy_type.fairy => Fairy,
        enemy_type.animal => Animal,
        enemy_type.golem => Golem,
        enemy_type.spirit => Spirit,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only the five ordinary kinds have a look of their own"),
    };
}
