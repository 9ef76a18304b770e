using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The gem window's items by key, and what the four colour shops share: each sells the hit-point
/// reduction for enemies of its colour and its element's pet summon; the yellow one also sells the
/// chance of a gold enemy. Each shop's page is named after its colour.
/// </summary>
public static class GemShopItems
{
    public const string ReduceHp = "01_reduce_hp";
    public const string GoldEnemyChance = "02_increase_gold_enemy_chance";

    /// <summary>The four pages, in the shops' order: blue, red, yellow, green.</summary>
    public static string[] Pages { get; } = ["blue_gem_upgrades", "red_gem_upgrades", "yellow_gem_upgrades", "green_gem_upgrades"];

    /// <summary>Each shop's pet item, in the shops' order; the shop's number is also the element it summons.</summary>
    public static string[] PetItems { get; } = ["02_water_pet", "02_fire_pet", "03_thunder_pet", "02_earth_pet"];

    /// <summary>The shop a page belongs to; null for an object that is no page.</summary>
    public static gem_shops? ShopOfPage(string? name) => Array.IndexOf(Pages, name) is var i and >= 0 ? (gem_shops)i : null;

    /// <summary>The summon's price in gems and in fragments, in the zone the run stands in; the same however often it is bought there.</summary>
    public static (double Gems, double Fragments) PetPrice(serializable_data data, gem_shops shop, world_script world)
    {
        var (gems, fragments, gemGrowth, fragmentGrowth) = data.Gem(shop).PetPriceBase;
        return (world.upgrades_formula(gems, gemGrowth, data.current_zone, 1), world.upgrades_formula(fragments, fragmentGrowth, data.current_zone, 1));
    }

    /// <summary>Whether the hit-point reduction of a colour is at its cap.</summary>
    public static bool ReduceHpMaxed(serializable_data data, gem_shops shop) =>
        data.base_gem_enemy_hp_reduction_max_level <= data.Gem(shop).HpReductionLevel;

    /// <summary>
    /// The part of a balance a price takes, or null if the balance cannot pay it. A price over the
    /// balance by no more than rounding (a few units in the last place: the two show the same) is paid
    /// with the whole balance.
    /// </summary>
    public static double? Payment(double price, double balance)
    {
        if (stats_master.CanPay(price, balance))
        {
            return price;
        }
        var rounding = 8 * (Math.BitIncrement(Math.Abs(balance)) - Math.Abs(balance));
        return double.IsFinite(price) && price >= 0 && price - balance <= rounding ? balance : null;
    }
}
