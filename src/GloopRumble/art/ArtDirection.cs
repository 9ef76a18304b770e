using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The one look every picture of the game shares, so that art drawn on different days still belongs
/// together.
/// </summary>
/// <remarks>
/// <para><b>Shapes.</b> Round and friendly: blobs, domes, pills and circles; corners are rounded; points
/// (teeth, spikes, crystals) are few and blunt. Characters are chubby, with big eyes set low on the face.</para>
/// <para><b>Light.</b> It comes from the top left. Every lit object has three tones: its body colour, a
/// darker shade along the bottom right (cel shading, a hard edge, never a smooth ramp), and one soft white
/// highlight near the top left. Gradients are kept for skies, glows and the gloss of buttons.</para>
/// <para><b>Lines.</b> Characters, pickups and the interface carry a dark ink outline (<see cref="Ink"/>,
/// <see cref="InkWidth"/> pixels at their own size) so they read over any scenery. Scenery never uses the
/// ink: its near layers have a thin rim in a darker shade of their own colour, and far layers have no
/// line at all and fade into the sky's haze, so the fight in front always stands out.</para>
/// <para><b>Colour.</b> Each scenery has its own palette (<see cref="Palette"/>), saturated but not
/// neon, and five moods of light: morning, noon, afternoon, sunset and night (space and the dark forest
/// have their own five). A mood tints the scenery's colours and sets its sky; the gloop, enemies and
/// interface keep their colours in every mood. Colour is never the only cue: every gem has its own
/// shape, every stat its own pictogram.</para>
/// <para><b>Scale.</b> Scenery pictures are drawn 1040 pixels to a 28-unit tile, characters at 80 pixels a unit, interface
/// art at the size it is usually shown or a little larger, so it is only ever scaled down.</para>
/// </remarks>
internal static class ArtDirection
{
    /// <summary>The outline of characters, pickups and interface art, in the sprite's own pixels.</summary>
    public const float InkWidth = 4f;

    /// <summary>The outline of small details: eyes, teeth, inner marks.</summary>
    public const float FineInkWidth = 3f;

    /// <summary>The darker rim of scenery's near layers.</summary>
    public const float RimWidth = 2.5f;

    /// <summary>Pixels per world unit of characters and enemies.</summary>
    public const float CharacterPixelsPerUnit = 80f;

    public static Color Ink => Palette.Ink;

    public static Outline InkLine => new(Palette.Ink, InkWidth);

    public static Outline FineInkLine => new(Palette.Ink, FineInkWidth);
}
