using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Pets;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// The gem window's items, one table line per kind, and what the four colour shops share: each sells
/// the hit-point reduction for enemies of its colour and its element's pet summon; the yellow one also
/// sells the chance of a gold enemy. Each shop's page is named after its colour. The pages' rows, their
/// view and the buy step all work from the table.
/// </summary>
public static class GemShopItems
{
    public const string ReduceHp = "01_reduce_hp";
    public const string GoldEnemyChance = "02_increase_gold_enemy_chance";

    /// <summary>The four pages, in the shops' order: blue, red, yellow, green.</summary>
    public static string[] Pages { get; } = ["blue_gem_upgrades", "red_gem_upgrades", "yellow_gem_upgrades", "green_gem_upgrades"];

    /// <summary>The item kinds in each page's order, each with its row, its price, its cap and what buying it does.</summary>
    public static IReadOnlyList<GemItem> Items { get; } =
    [
        new(ReduceHp,
            new(TextKey.GemWeakerBlue, TextKey.GemWeakerRed, TextKey.GemWeakerYellow, TextKey.GemWeakerGreen),
            static (art, shop) => art.GemIcons[(int)shop])
        {
            Gain = new(static (data, _) => data.gem_enemy_hp_reduction_value, ShortScale: true, Sign: "-", Unit: "%"),
            Price = static (data, shop, _) => (data.Gem(shop).HpReductionCost, 0),
            Level = new(ItemSlots.AttackSkillLevel, HpReductionLevel),
            Bought = HpReductionLevel,
            // One cap for every colour.
            Maxed = static (data, shop) => data.base_gem_enemy_hp_reduction_max_level <= data.Gem(shop).HpReductionLevel,
            Apply = static (data, shop, world) =>
            {
                var colour = data.Gem(shop);
                colour.HpReductionLevel += 1;
                colour.HpReductionCost = world.upgrades_formula(data.base_gem_enemy_hp_reduction_cost,
                    data.gem_enemy_hp_reduction_cost_multiplier, colour.HpReductionLevel, 1);
            },
        },
        // The shop's number is also the element it summons.
        new(new("02_water_pet", "02_fire_pet", "03_thunder_pet", "02_earth_pet"),
            new(TextKey.GemSummonWater, TextKey.GemSummonFire, TextKey.GemSummonThunder, TextKey.GemSummonEarth),
            static (art, shop) => art.PetPictures[(int)shop])
        {
            Price = PetPrice,
            PaysFragments = true,
            Level = new(ItemSlots.AttackSkillLevel, static (data, _) => data.total_pet_summons, TextKey.SummonCount, EveryPage: true),
            Apply = static (data, shop, world) =>
            {
                data.Gem(shop).PetSummons += 1;
                data.total_pet_summons += 1;
                world.Owner.RequireComponent<pet_manager>().generate_new_pet((int)shop);
            },
            Once = true,
        },
        new(GoldEnemyChance, TextKey.GemMoreGoldEnemies, static (art, _) => art.GoldCoin)
        {
            Shops = [gem_shops.yellow_gem_shop],
            Gain = new(static (data, _) => data.gold_enemy_chance_value_base, ShortScale: true, Unit: "%"),
            Price = static (data, _, _) => (data.gold_enemy_chance_cost, 0),
            Level = new(ItemSlots.SkillLevel,
                static (data, _) => data.gold_enemy_chance_maxed ? data.gold_enemy_chance_max_level : data.gold_enemy_chance_upgrade_level),
            Bought = static (data, _) => data.gold_enemy_chance_upgrade_level,
            Maxed = static (data, _) => data.gold_enemy_chance_maxed,
            Apply = static (data, _, world) => BuyGoldEnemyChance(data, world),
        },
    ];

    /// <summary>Each shop's pet item, in the shops' order: the summon, the one item a held press buys once.</summary>
    public static IReadOnlyList<string> PetItems { get; } =
        [.. GemColour.All.Select(static shop => Items.Single(static item => item.Once).Key[shop])];

    /// <summary>The lines a shop's page sells, in the page's order.</summary>
    public static IEnumerable<GemItem> SoldIn(gem_shops shop) => Items.Where(item => item.IsSoldIn(shop));

    /// <summary>The line of the item a shop's page sells under a key; null for a key the page does not sell.</summary>
    public static GemItem? Item(gem_shops shop, string key) => Items.FirstOrDefault(item => item.IsSoldIn(shop) && item.Key[shop] == key);

    /// <summary>The shop a page belongs to; null for an object that is no page.</summary>
    public static gem_shops? ShopOfPage(string? name) => Array.IndexOf(Pages, name) is var i and >= 0 ? (gem_shops)i : null;

    /// <summary>The summon's price in gems and in fragments, in the zone the run stands in; the same however often it is bought there.</summary>
    public static (double Gems, double Fragments) PetPrice(serializable_data data, gem_shops shop, world_script world)
    {
        var (gems, fragments, gemGrowth, fragmentGrowth) = data.Gem(shop).PetPriceBase;
        return (world.upgrades_formula(gems, gemGrowth, data.current_zone, 1), world.upgrades_formula(fragments, fragmentGrowth, data.current_zone, 1));
    }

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

    private static double HpReductionLevel(serializable_data data, gem_shops shop) => data.Gem(shop).HpReductionLevel;

    // From the 3 % every game starts with, each level adds its share, up to the cap.
    private static void BuyGoldEnemyChance(serializable_data data, world_script world)
    {
        data.gold_enemy_chance_upgrade_level += 1;
        data.gold_enemy_chance_value = (data.gold_enemy_chance_upgrade_level * data.gold_enemy_chance_value_base) + 3;
        data.gold_enemy_chance_cost = world.upgrades_formula(data.gold_enemy_chance_cost_base, data.gold_enemy_chance_cost_multiplier,
            data.gold_enemy_chance_upgrade_level, 1);
        if (data.gold_enemy_chance_upgrade_level >= data.gold_enemy_chance_max_level)
        {
            data.gold_enemy_chance_maxed = true;
            data.gold_enemy_chance_upgrade_level = data.gold_enemy_chance_max_level;
        }
    }
}
