namespace GloopRumble.Core;

/// <summary>The four gem colours, as their shops know them; an enemy stores its colour as this value plus one.</summary>
public enum gem_shops
{
    blue_gem_shop = 0,
    red_gem_shop = 1,
    yellow_gem_shop = 2,
    green_gem_shop = 3,
}
