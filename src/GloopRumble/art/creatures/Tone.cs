using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The three tones of one lit part of a creature: its colour, the cel shade along its bottom right and
/// the paler colour its lit side fades up to near the top left.
/// </summary>
internal readonly record struct Tone(Color Body, Color Shade, Color Light)
{
    /// <summary>The darkest a creature's skin may be and still read as gold under the treasure enemy's yellow tint.</summary>
    private const float LeastSkinLuma = 0.62f;

    /// <summary>
    /// The least red and green a skin keeps: the yellow tint drops blue, so a skin low in either turns
    /// lime or orange-brown instead of gold.
    /// </summary>
    private const float LeastSkinRedGreen = 0.66f;

    private static readonly Color ShadeHue = Palette.Hex(0x5B3D8C);

    /// <summary>
    /// The tones of a colour. The shade leans towards violet rather than plain black, the way shadows do
    /// in the rest of the game's art.
    /// </summary>
    public static Tone Of(Color body) => new(body, Color.Lerp(body.Lighten(-0.28f), ShadeHue, 0.18f), body.Lighten(0.42f));

    /// <summary>
    /// The tones of a creature's skin: the colour lifted until it is light enough that the yellow tint
    /// of a treasure enemy turns it golden rather than muddy.
    /// </summary>
    public static Tone Skin(Color body)
    {
        var lifted = body;
        for (var step = 0; step < 30 && !LightEnough(lifted); step++)
        {
            lifted = lifted.Lighten(0.08f);
        }
        return Of(lifted);
    }

    private static bool LightEnough(Color color) => Luma(color) >= LeastSkinLuma && MathF.Min(color.R, color.G) >= LeastSkinRedGreen;

    public static float Luma(Color color) => (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
}
