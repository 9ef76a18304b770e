namespace GloopRumble.Art.Creatures;

/// <summary>
/// The colours one kind of creature wears in one scenery: its skin, a trim (petals, skirt, ears, moss,
/// glow) and a detail colour (leaves, wings, belly, crystals, the tip of a tail).
/// </summary>
internal readonly record struct KindDress(Tone Skin, Tone Trim, Tone Detail);
