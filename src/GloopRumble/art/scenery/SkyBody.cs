namespace GloopRumble.Art.Scenery;

/// <summary>What lights the sky of a picture.</summary>
internal enum SkyBody
{
    None,
    Sun,
    Moon,
}
