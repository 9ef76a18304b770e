using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The daylight colours of one scenery, from the far layers to the ground; a mood of light tints them.
/// </summary>
/// <param name="Far">Distant hills, mountains, sea or planets: what fades into the haze.</param>
/// <param name="Middle">The middle layer's body: tree crowns, dunes, pillars, rocks.</param>
/// <param name="Near">Bushes, banks and stones just behind the ground line.</param>
/// <param name="Accent">The scenery's signature colour: flowers, berries, lava, glowing caps.</param>
/// <param name="Trunk">Wood, stems and stone where the layers stand.</param>
/// <param name="GroundTop">The walkable lip: grass, snow, sand, moon dust.</param>
/// <param name="Ground">The band below the lip.</param>
internal sealed record SceneryPalette(
    Color Far,
    Color Middle,
    Color MiddleShade,
    Color Near,
    Color NearShade,
    Color Accent,
    Color AccentAlt,
    Color Trunk,
    Color GroundTop,
    Color Ground,
    Color GroundShade);
