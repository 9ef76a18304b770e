/*
 * Builds one CreatureLook per scenery when the class is first used and hands out those same
 * instances afterwards. Each factory picks colours from its scenery's palette, with shared white
 * or cream and a few blends mixed in, and passes them through Dress to become tones. EnemyArt
 * walks the list to draw the ordinary enemies, while BossFeatures reads a look's colours for a
 * boss's extras, so a colour changed here can show in both.
 */
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The creatures' dress in each of the eight sceneries, in the sceneries' own order. Every colour comes
/// from that scenery's palette; skins are lifted where the palette is dark (see <see cref="Tone.Skin"/>).
/// </summary>
internal static class CreatureLooks
{
    /// <summary>
    /// The position in this list is the key: Of, and EnemyArt's sprite table built from it, index
    /// by the scenery's enum value. Reordering either the enum or the list swaps the dress without
    /// a compile error.
    /// </summary>
    public static readonly IReadOnlyList<CreatureLook> All = [Forest(), Snow(), DarkForest(), Beach(), Desert(), Volcano(), Heaven(), Space()];

    /// <summary>
    /// A value outside the list throws from the indexer; there is no fallback look.
    /// </summary>
    public static CreatureLook Of(background_types scenery) => All[(int)scenery];

    /// <summary>
    /// Near colours both the leaf sprout and the plant's detail, and the boss's leaf collar takes
    /// that detail, so the leaves match. The golem's skin is the ground colour moved a fifth of the
    /// way to Far.
    /// </summary>
    private static CreatureLook Forest()
    {
        var p = Palette.Forest;
        return new CreatureLook("forest", p, Accessory.LeafSprout, p.Near,
            Plant: Dress(p.AccentAlt, p.Accent, p.Near),
            Fairy: Dress(p.Far, p.Accent, Palette.White),
            Animal: Dress(p.Trunk, p.Accent, Palette.Cream),
            Golem: Dress(Color.Lerp(p.Ground, p.Far, 0.2f), p.GroundTop, p.AccentAlt),
            Spirit: Dress(Color.Lerp(p.Far, Palette.White, 0.45f), p.AccentAlt, p.Near));
    }

    private static CreatureLook Snow()
    {
        var p = Palette.Snow;
        return new CreatureLook("snow", p, Accessory.Scarf, p.Accent,
            Plant: Dress(p.Near, p.AccentAlt, p.Middle),
            Fairy: Dress(p.AccentAlt, Palette.White, Palette.White),
            Animal: Dress(p.Ground, p.Accent, Palette.White),
            Golem: Dress(p.Far, p.AccentAlt, p.AccentAlt),
            Spirit: Dress(p.Near, p.AccentAlt, p.Far));
    }

    /// <summary>
    /// Choosing MushroomCap also switches on GlowingEyes, which tests for that accessory. The name
    /// becomes part of sprite names, as in enemy_dark_forest_plant.
    /// </summary>
    private static CreatureLook DarkForest()
    {
        var p = Palette.DarkForest;
        return new CreatureLook("dark_forest", p, Accessory.MushroomCap, p.AccentAlt,
            Plant: Dress(p.Near, p.Accent, p.Middle),
            Fairy: Dress(p.AccentAlt, p.Accent, p.Accent),
            Animal: Dress(p.Middle, p.AccentAlt, Color.Lerp(p.AccentAlt, Palette.White, 0.6f)),
            Golem: Dress(p.Far, p.Accent, p.Accent),
            Spirit: Dress(p.Accent, p.Accent, p.AccentAlt));
    }

    /// <summary>
    /// Accent colours the flower here and the boss's starfish too.
    /// </summary>
    private static CreatureLook Beach()
    {
        var p = Palette.Beach;
        return new CreatureLook("beach", p, Accessory.Flower, p.Accent,
            Plant: Dress(p.GroundTop, p.Accent, p.Middle),
            Fairy: Dress(p.Far, p.Accent, Palette.White),
            Animal: Dress(p.Ground, p.Accent, Palette.White),
            Golem: Dress(p.Near, p.Far, p.AccentAlt),
            Spirit: Dress(p.Far, Palette.White, p.Near));
    }

    /// <summary>
    /// The cactus takes Near, but the boss's bandana reads the palette's Accent, so changing the
    /// accessory colour leaves the bandana alone.
    /// </summary>
    private static CreatureLook Desert()
    {
        var p = Palette.Desert;
        return new CreatureLook("desert", p, Accessory.Cactus, p.Near,
            Plant: Dress(p.Near, p.Accent, p.NearShade),
            Fairy: Dress(p.Middle, p.Accent, Palette.White),
            Animal: Dress(p.GroundTop, p.Accent, Palette.White),
            Golem: Dress(p.Middle, p.AccentAlt, p.Accent),
            Spirit: Dress(p.Far, p.Accent, p.Middle));
    }

    private static CreatureLook Volcano()
    {
        var p = Palette.Volcano;
        return new CreatureLook("volcano", p, Accessory.Embers, p.Accent,
            Plant: Dress(p.Accent, p.AccentAlt, p.Far),
            Fairy: Dress(p.AccentAlt, p.Accent, p.Accent),
            Animal: Dress(p.Far, p.Accent, p.AccentAlt),
            Golem: Dress(p.Near, p.Accent, p.AccentAlt),
            Spirit: Dress(p.AccentAlt, p.Accent, p.Accent));
    }

    private static CreatureLook Heaven()
    {
        var p = Palette.Heaven;
        return new CreatureLook("heaven", p, Accessory.Halo, p.Middle,
            Plant: Dress(p.Near, p.Middle, p.NearShade),
            Fairy: Dress(p.Accent, p.Middle, Palette.White),
            Animal: Dress(p.AccentAlt, p.Accent, Palette.White),
            Golem: Dress(p.NearShade, p.Middle, p.Accent),
            Spirit: Dress(p.Near, p.Middle, p.Accent));
    }

    /// <summary>
    /// The antenna and the boss's orbit line both start from Accent; the moons use Near and
    /// AccentAlt.
    /// </summary>
    private static CreatureLook Space()
    {
        var p = Palette.Space;
        return new CreatureLook("space", p, Accessory.Antenna, p.Accent,
            Plant: Dress(p.Accent, p.AccentAlt, p.Far),
            Fairy: Dress(p.AccentAlt, p.Accent, p.Accent),
            Animal: Dress(p.Far, p.Accent, p.AccentAlt),
            Golem: Dress(p.Near, p.Accent, p.Accent),
            Spirit: Dress(p.Accent, p.AccentAlt, p.Far));
    }

    /// <summary>
    /// The arguments share one type, so swapping them compiles silently: the order is skin, trim,
    /// detail. Only the skin goes through Tone.Skin, so the same colour given as skin and trim, as
    /// for the dark forest's spirit, is converted in two different ways.
    /// </summary>
    private static KindDress Dress(Color skin, Color trim, Color detail) => new(Tone.Skin(skin), Tone.Of(trim), Tone.Of(detail));
}
