namespace GloopRumble.Core;

/// <summary>The eight sceneries, in the order in which the zones show them; the ninth zone starts over.</summary>
public enum background_types
{
    forest = 0,
    snow = 1,
    dark_forest = 2,
    beach = 3,
    desert = 4,
    volcano = 5,
    heaven = 6,
    space = 7,
}
