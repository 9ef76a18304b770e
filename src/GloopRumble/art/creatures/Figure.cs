using System.Numerics;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// Where a drawn creature's parts ended up, in sprite pixels, so the face, the scenery's accessory and a
/// boss's crown can be put on any kind.
/// </summary>
/// <param name="HeadTop">The top of the head, where caps, sprouts, halos, antennae and crowns sit.</param>
/// <param name="HeadWidth">How wide the head is at its top, for sizing what sits there.</param>
/// <param name="Neck">The middle of the neck (or where one would be), for a scarf.</param>
/// <param name="NeckWidth">How wide a scarf must be to wrap round it.</param>
/// <param name="Belly">The centre of the largest area of skin, for glowing cracks.</param>
/// <param name="BellyRadii">How far that skin reaches from its centre.</param>
internal readonly record struct Figure(
    Vector2 HeadTop,
    float HeadWidth,
    Vector2 Neck,
    float NeckWidth,
    Vector2 Belly,
    Vector2 BellyRadii,
    Face Face);

/// <summary>Where the eyes and mouth go and what they look like.</summary>
/// <remarks>Creatures face left, towards the gloop coming along the road, so their left eye is the far one.</remarks>
/// <param name="EyeSize">The height of an eye's white, from its middle.</param>
internal readonly record struct Face(Vector2 LeftEye, Vector2 RightEye, float EyeSize, Vector2 Mouth, float MouthWidth, MouthShape Shape, bool Cheeks);

/// <summary>The mouth each kind pulls.</summary>
internal enum MouthShape
{
    /// <summary>A wide open chomping mouth with two blunt teeth on top.</summary>
    Chomp,

    /// <summary>A small open smile.</summary>
    Smile,

    /// <summary>A lopsided grin with one little fang.</summary>
    Grin,

    /// <summary>A straight, stony line with a row of teeth.</summary>
    Stony,

    /// <summary>A small round "oo".</summary>
    Oo,
}
