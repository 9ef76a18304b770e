/*
 * Keeps the fixed colours the drawing code reads, as static fields filled once when the class is
 * first used, plus the arithmetic that derives further tones from them. Literal colours go through
 * Hex, which splits 0xRRGGBB into channels from 0 to 1 with alpha 1 unless told otherwise; the gem
 * tints come from GemColour instead. Each scenery is a SceneryPalette record of daylight colours.
 * Times and Lighten return a new colour and carry the alpha over, so callers can shade a shared
 * entry without altering it.
 */
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;

namespace GloopRumble.Art;

/// <summary>
/// The game's colours in one place: the ink and interface colours every sprite shares, the four gem
/// colours, and one palette per scenery, in the order of the sceneries' numbering.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Hex gives 0x2B / 255, 0x1D / 255 and 0x3A / 255, about 0.17, 0.11 and 0.23. The outlines in
    /// ArtDirection read this field, so a change here recolours them too.
    /// </summary>
    public static readonly Color Ink = Hex(0x2B1D3A);
    /// <summary>
    /// Lighten blends towards this field for positive amounts, so changing it shifts every
    /// lightened tone. A field initialised with Lighten must stand below it, because static fields
    /// are set from top to bottom.
    /// </summary>
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Cream = Hex(0xFFF6E0);
    public static readonly Color CreamShade = Hex(0xF0D9AE);
    public static readonly Color Wood = Hex(0xB8763F);
    public static readonly Color WoodShade = Hex(0x8A5230);
    /// <summary>
    /// Opaque here; the drawing call supplies the transparency, as the gloop's ground shadow does
    /// with opacity 0.25.
    /// </summary>
    public static readonly Color Shadow = Hex(0x1A1030);

    /// <summary>
    /// The light and shade companions are separate values, not derived from this one, so a new body
    /// colour needs both picked again by hand.
    /// </summary>
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color GoldLight = Hex(0xFFEB8A);
    public static readonly Color GoldShade = Hex(0xE08A1E);

    public static readonly Color Gloop = Hex(0x8EE04A);
    public static readonly Color GloopLight = Hex(0xC4F57A);
    /// <summary>
    /// Fills the gloop's whole silhouette; the lit shape, scaled to 0.84 and shifted up-left,
    /// covers most of it and leaves this colour as the shaded rim.
    /// </summary>
    public static readonly Color GloopShade = Hex(0x4FAE3A);
    public static readonly Color Cheek = Hex(0xFF8FA3);
    public static readonly Color Tongue = Hex(0xFF6F8C);
    public static readonly Color Aura = Hex(0xFF3B30);

    public static readonly Color Soul = Hex(0xA8F0FF);
    public static readonly Color SoulShade = Hex(0x6BB8F0);

    public static readonly Color ButtonGreen = Hex(0x5BD15A);
    public static readonly Color ButtonGreenLight = Hex(0x9BEE7A);
    public static readonly Color ButtonGreenShade = Hex(0x2F9A45);
    public static readonly Color Steel = Hex(0xC9D3E6);
    public static readonly Color SteelShade = Hex(0x8E9BB8);
    public static readonly Color HitPoints = Hex(0xFF4D5E);
    public static readonly Color HitPointsLight = Hex(0xFF9AA3);
    public static readonly Color Thunder = Hex(0xFFE23D);
    public static readonly Color Sky = Hex(0x5EC8FF);

    /// <summary>The gem colours exactly as enemies, pickups and labels use them.</summary>
    public static readonly Color BlueGem = GemColour.TintOf(gem_shops.blue_gem_shop);
    /// <summary>
    /// Read once at class setup. Change a gem's tint in GemColour, since a literal here would part
    /// it from the other users of that tint.
    /// </summary>
    public static readonly Color RedGem = GemColour.TintOf(gem_shops.red_gem_shop);
    public static readonly Color YellowGem = GemColour.TintOf(gem_shops.yellow_gem_shop);
    public static readonly Color GreenGem = GemColour.TintOf(gem_shops.green_gem_shop);

    /// <summary>
    /// Every parameter is a Color, so the argument names are what keep two swapped colours from
    /// compiling unnoticed.
    /// </summary>
    public static readonly SceneryPalette Forest = new(
        Far: Hex(0x86C98A), Middle: Hex(0x3FA65A), MiddleShade: Hex(0x2A7D4A), Near: Hex(0x5CC160), NearShade: Hex(0x3A9148),
        Accent: Hex(0xFF8FB1), AccentAlt: Hex(0xFFE066), Trunk: Hex(0x8B5A3C),
        GroundTop: Hex(0x6ACD4E), Ground: Hex(0x9C6B43), GroundShade: Hex(0x7A4F32));

    public static readonly SceneryPalette Snow = new(
        Far: Hex(0xB5C8E6), Middle: Hex(0x2F7A6E), MiddleShade: Hex(0x1F5A55), Near: Hex(0xEAF3FF), NearShade: Hex(0xB8CDEB),
        Accent: Hex(0xFF6B6B), AccentAlt: Hex(0x9FE3FF), Trunk: Hex(0x6B4A3A),
        GroundTop: Hex(0xFFFFFF), Ground: Hex(0xDCE8F7), GroundShade: Hex(0xAFC3E0));

    public static readonly SceneryPalette DarkForest = new(
        Far: Hex(0x3B2A5C), Middle: Hex(0x4B2F73), MiddleShade: Hex(0x331F55), Near: Hex(0x5E3A8A), NearShade: Hex(0x3F2763),
        Accent: Hex(0x7CFFCB), AccentAlt: Hex(0xFF7AE0), Trunk: Hex(0x2D1F3F),
        GroundTop: Hex(0x5A3F86), Ground: Hex(0x2C2145), GroundShade: Hex(0x1E1733));

    /// <summary>
    /// The beach boss's sand castle crown takes its tone from GroundTop and its second colour from
    /// Accent, so both also affect that sprite.
    /// </summary>
    public static readonly SceneryPalette Beach = new(
        Far: Hex(0x2EB8D8), Middle: Hex(0x3DBB6B), MiddleShade: Hex(0x2A8F55), Near: Hex(0xF7B7A3), NearShade: Hex(0xD98A7A),
        Accent: Hex(0xFF7F6B), AccentAlt: Hex(0xFFFFFF), Trunk: Hex(0xC98B4F),
        GroundTop: Hex(0xFCE3A4), Ground: Hex(0xF2CB7E), GroundShade: Hex(0xD9A95E));

    /// <summary>
    /// AccentAlt lies within ten steps per channel of Ground, so it barely shows against the ground
    /// band.
    /// </summary>
    public static readonly SceneryPalette Desert = new(
        Far: Hex(0xF3C98F), Middle: Hex(0xE8A55C), MiddleShade: Hex(0xC98340), Near: Hex(0x5DAE5A), NearShade: Hex(0x3F8A45),
        Accent: Hex(0xFF6F91), AccentAlt: Hex(0xE2B36C), Trunk: Hex(0xB07A3E),
        GroundTop: Hex(0xF6CF85), Ground: Hex(0xE0AE62), GroundShade: Hex(0xC08C45));

    /// <summary>
    /// Trunk equals MiddleShade, so only an edge or a lighter tone separates the two where they
    /// meet.
    /// </summary>
    public static readonly SceneryPalette Volcano = new(
        Far: Hex(0x6A3F44), Middle: Hex(0x3D2C33), MiddleShade: Hex(0x2A1E24), Near: Hex(0x4E3A3F), NearShade: Hex(0x33252B),
        Accent: Hex(0xFF7A1A), AccentAlt: Hex(0xFFD23F), Trunk: Hex(0x2A1E24),
        GroundTop: Hex(0x5B4047), Ground: Hex(0x3B2A30), GroundShade: Hex(0x2A1D22));

    /// <summary>
    /// Far, Near and GroundTop are pure white: Times turns them into exactly the light's colour,
    /// and a positive Lighten leaves them unchanged.
    /// </summary>
    public static readonly SceneryPalette Heaven = new(
        Far: Hex(0xFFFFFF), Middle: Hex(0xFFD66B), MiddleShade: Hex(0xE0A93C), Near: Hex(0xFFFFFF), NearShade: Hex(0xD9E0FF),
        Accent: Hex(0xFF9BD2), AccentAlt: Hex(0xFFF4C2), Trunk: Hex(0xF7E7B5),
        GroundTop: Hex(0xFFFFFF), Ground: Hex(0xEEF1FF), GroundShade: Hex(0xCBD3F5));

    public static readonly SceneryPalette Space = new(
        Far: Hex(0x8E7CF0), Middle: Hex(0x8C8FA6), MiddleShade: Hex(0x6A6C82), Near: Hex(0xA7AAC0), NearShade: Hex(0x7D8098),
        Accent: Hex(0x7CF5FF), AccentAlt: Hex(0xFF9BE8), Trunk: Hex(0x5B5E74),
        GroundTop: Hex(0xB9BCCF), Ground: Hex(0x8F92A8), GroundShade: Hex(0x6F7288));

    /// <summary>A colour written as 0xRRGGBB, the way the palette is picked in a paint program.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour with each channel multiplied: a tint of light.</summary>
    public static Color Times(this Color color, Color light) =>
        new(color.R * light.R, color.G * light.G, color.B * light.B, color.A);

    /// <summary>The colour moved towards white (positive) or black (negative) by a fraction.</summary>
    public static Color Lighten(this Color color, float amount) =>
        amount >= 0f ? Color.Lerp(color, White.WithAlpha(color.A), amount) : Color.Lerp(color, Color.Black.WithAlpha(color.A), -amount);
}
