using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Scenery;

/// <summary>
/// The light over one picture: its sky, what it does to the scenery's colours, and what hangs in the
/// sky. The five pictures of a scenery differ first by their mood.
/// </summary>
/// <param name="Light">Multiplies every scenery colour: white at noon, warm at sunset, blue at night.</param>
/// <param name="Haze">Far layers fade towards this colour, by their depth times <paramref name="HazeStrength"/>.</param>
/// <param name="Body">Where the sun or moon hangs, in picture pixels.</param>
/// <param name="Clouds">How many clouds, and at what opacity, drift across.</param>
internal sealed record Mood(
    Color SkyTop,
    Color SkyMiddle,
    Color SkyHorizon,
    Color Light,
    Color Haze,
    float HazeStrength,
    SkyBody BodyKind,
    Vector2 Body,
    float BodyRadius,
    Color BodyColor,
    int Stars,
    int Clouds,
    Color CloudColor,
    float CloudOpacity)
{
    /// <summary>Soft blue morning with a low, pale sun and a rosy horizon.</summary>
    public static readonly Mood Morning = new(
        Palette.Hex(0x7CC4F2), Palette.Hex(0xB5DDF5), Palette.Hex(0xFFD9C7),
        Palette.Hex(0xFFF4EC), Palette.Hex(0xE2EEF6), 0.55f,
        SkyBody.Sun, new Vector2(250, 285), 30, Palette.Hex(0xFFF1B8),
        Stars: 0, Clouds: 4, Palette.Hex(0xFFFFFF), 0.9f);

    /// <summary>Clear noon: the sky at its bluest, the sun high, colours at full strength.</summary>
    public static readonly Mood Noon = new(
        Palette.Hex(0x3FA9F5), Palette.Hex(0x7FD0FF), Palette.Hex(0xD4F1FF),
        Palette.Hex(0xFFFFFF), Palette.Hex(0xCFEBFA), 0.45f,
        SkyBody.Sun, new Vector2(760, 235), 34, Palette.Hex(0xFFF6C4),
        Stars: 0, Clouds: 5, Palette.Hex(0xFFFFFF), 1f);

    /// <summary>Golden afternoon: warm light, a deeper sky, long shadows.</summary>
    public static readonly Mood Afternoon = new(
        Palette.Hex(0x4C9BE0), Palette.Hex(0x8EC5EC), Palette.Hex(0xFFE6A8),
        Palette.Hex(0xFFF0D2), Palette.Hex(0xF6E2B8), 0.5f,
        SkyBody.Sun, new Vector2(640, 290), 34, Palette.Hex(0xFFE28A),
        Stars: 0, Clouds: 3, Palette.Hex(0xFFF7E8), 0.95f);

    /// <summary>Sunset: violet above, orange at the horizon, a big sun sinking, the land turning rose.</summary>
    public static readonly Mood Sunset = new(
        Palette.Hex(0x5B4AA8), Palette.Hex(0xE0709A), Palette.Hex(0xFFB45E),
        Palette.Hex(0xF5C0B0), Palette.Hex(0xE58F8F), 0.6f,
        SkyBody.Sun, new Vector2(420, 352), 48, Palette.Hex(0xFFD36E),
        Stars: 0, Clouds: 3, Palette.Hex(0xFFB8A8), 0.85f);

    /// <summary>Night: deep blue, a moon and stars, the land in blue light.</summary>
    public static readonly Mood Night = new(
        Palette.Hex(0x141B4D), Palette.Hex(0x2A3A7C), Palette.Hex(0x4E5FA6),
        Palette.Hex(0x7D8CCB), Palette.Hex(0x3C4C8E), 0.5f,
        SkyBody.Moon, new Vector2(300, 250), 30, Palette.Hex(0xF4F1D6),
        Stars: 46, Clouds: 2, Palette.Hex(0x6C7BB8), 0.55f);

    /// <summary>The five moods in picture order: morning, noon, afternoon, sunset, night.</summary>
    public static IReadOnlyList<Mood> DayAndNight { get; } = [Morning, Noon, Afternoon, Sunset, Night];

    /// <summary>A scenery colour under this light; depth 0 stands in front, 1 on the horizon.</summary>
    public Color Lit(Color color, float depth = 0f) =>
        Color.Lerp(color.Times(Light), Haze.WithAlpha(color.A), Math.Clamp(depth, 0f, 1f) * HazeStrength);

    public bool IsNight => BodyKind == SkyBody.Moon;
}
