using GloopRumble.Core;

namespace GloopRumble.Shops;

/// <summary>
/// One value for each gem colour's shop, read by the shop: a gem item's key, title or picture where
/// the four pages differ. A single value stands for the same one on every page. A number that names
/// no shop is a fault in the caller and throws rather than reading as any colour.
/// </summary>
public sealed record ByColour<T>(T Blue, T Red, T Yellow, T Green)
{
    public T this[gem_shops shop] => shop switch
    {
        gem_shops.blue_gem_shop => Blue,
        gem_shops.red_gem_shop => Red,
        gem_shops.yellow_gem_shop => Yellow,
        gem_shops.green_gem_shop => Green,
        _ => throw new ArgumentOutOfRangeException(nameof(shop), shop, "No gem shop has this number"),
    };

    public static implicit operator ByColour<T>(T same) => new(same, same, same, same);
}
