namespace GloopRumble.Art.Creatures;

/// <summary>The one thing every creature of a scenery wears, so a glance tells where it lives.</summary>
internal enum Accessory
{
    /// <summary>A sprout of two leaves on the head.</summary>
    LeafSprout,

    /// <summary>A knitted, striped scarf round the neck.</summary>
    Scarf,

    /// <summary>A spotted toadstool cap, with eyes that glow in the dark.</summary>
    MushroomCap,

    /// <summary>A big tropical flower tucked at the side of the head.</summary>
    Flower,

    /// <summary>A tiny potted cactus in bloom on the head.</summary>
    Cactus,

    /// <summary>Glowing cracks in the skin and embers rising from it.</summary>
    Embers,

    /// <summary>A golden halo floating over the head.</summary>
    Halo,

    /// <summary>An antenna with a little ringed planet at its tip.</summary>
    Antenna,
}
