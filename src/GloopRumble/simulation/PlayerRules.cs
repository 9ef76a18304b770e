using System.Collections.Immutable;
using GloopRumble.Core;
using GloopRumble.Pets;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// Why the simulated player does what it does: every choice it makes, one rule a line. The pilot
/// (<see cref="SpendingPilot"/>) asks these and presses what they choose, so what a simulated run
/// bought, and when, is read here.
/// </summary>
public static class PlayerRules
{
    /// <summary>The four gem shops, blue, red, yellow and green: the order it looks at them in.</summary>
    public static readonly ImmutableArray<gem_shops> GemShops = [.. Enum.GetValues<gem_shops>()];

    // When it shops.

    /// <summary>At every gate it passes forward it stops, when a shop there has something for it.</summary>
    public static bool StopsAtGate(serializable_data data, world_script world) => ShopsWorthVisiting(data, world).Count > 0;

    /// <summary>After a death, when a shop has something for it, it walks back to the gate behind and shops there.</summary>
    public static bool WalksBackAfterDeath(serializable_data data, world_script world) => StopsAtGate(data, world);

    /// <summary>A fight that has gone on this long without a gate, with gold for an upgrade, sends it back to the gate behind.</summary>
    public const double LongFightSeconds = 60;

    /// <summary>It gives up a walk back that finds no gate in this time, and walks on.</summary>
    public const double LongestWalkBackSeconds = 30;

    /// <summary>The shops it visits, in this order: levels first (they pay the fragments pets need), then pets and gems, then gold.</summary>
    public static List<string> ShopsWorthVisiting(serializable_data data, world_script world)
    {
        var shops = new List<string>(3);
        if (KindToLevel(data, world) is not null)
        {
            shops.Add(window_manager.MonsterShopName);
        }
        if (GemShopsWorthVisiting(data, world))
        {
            shops.Add(window_manager.GemWindowName);
        }
        if (UpgradeToBuy(data, world) is not null)
        {
            shops.Add(window_manager.UpgradeWindowName);
        }
        return shops;
    }

    // Experience, in the monster shop.

    /// <summary>Every kind ready to level is levelled: its enemies pay more, and the level pays fragments.</summary>
    public static string? KindToLevel(serializable_data data, world_script world)
    {
        foreach (var kind in MonsterKinds.All)
        {
            if (kind.Ready(world, data))
            {
                return kind.Key;
            }
        }
        return null;
    }

    // Gold, in the upgrade shop.

    /// <summary>Every affordable upgrade is worth buying, the cheapest first, until none is affordable.</summary>
    public static string? UpgradeToBuy(serializable_data data, world_script world) =>
        Cheapest(UpgradeShopItems.Items, data.gold_numeric_value, item => item.Maxed(data) ? null : item.Cost(data, world),
            static item => item.Key);

    // Gems and fragments, in the gem shops.

    /// <summary>A pet is summoned whenever a colour's gems and the fragments pay for it.</summary>
    public static bool SummonsFrom(serializable_data data, gem_shops shop, world_script world)
    {
        var (gems, fragments) = GemShopItems.PetPrice(data, shop, world);
        return stats_master.CanPay(gems, data.Gem(shop).Gems) && stats_master.CanPay(fragments, data.monster_fragments);
    }

    /// <summary>While the fragments would pay a summon, every colour keeps its gems for one.</summary>
    public static bool KeepsGemsForSummon(serializable_data data, world_script world)
    {
        foreach (var shop in GemShops)
        {
            if (stats_master.CanPay(GemShopItems.PetPrice(data, shop, world).Fragments, data.monster_fragments))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Otherwise gems buy what else their page sells (the weaker-enemies levels of their colour and, in
    /// yellow, the chance of gold enemies), the cheapest first.
    /// </summary>
    public static string? GemUpgradeToBuy(serializable_data data, gem_shops shop, world_script world)
    {
        if (KeepsGemsForSummon(data, world))
        {
            return null;
        }
        return Cheapest(GemShopItems.SoldIn(shop), data.Gem(shop).Gems,
            item => item.Once || item.Maxed(data, shop) ? null : item.Price(data, shop, world).Gems, item => item.Key[shop]);
    }

    /// <summary>What it buys on a gem page now: a summon first, then the gem upgrades; null when nothing.</summary>
    public static string? GemItemToBuy(serializable_data data, gem_shops shop, world_script world) =>
        SummonsFrom(data, shop, world) ? GemShopItems.PetItems[(int)shop] : GemUpgradeToBuy(data, shop, world);

    private static bool GemShopsWorthVisiting(serializable_data data, world_script world)
    {
        foreach (var shop in GemShops)
        {
            if (GemItemToBuy(data, shop, world) is not null)
            {
                return true;
            }
        }
        return false;
    }

    // Pets.

    /// <summary>A pet is worth its own hits (its share of the gloop's damage, times its attacks a second) and what it adds to the gloop's damage and hit points.</summary>
    public static double PetWorth(PetStats pet) => (pet.Damage * pet.AttacksPerSecond) + pet.CharacterDamage + pet.CharacterHp;

    /// <summary>A new pet takes the slot of the weaker pet when it is worth more than that one; otherwise it is given up.</summary>
    public static int? SlotToReplace(serializable_data data, PetStats newcomer)
    {
        var first = PetWorth(new PetSlot(data, 1).Stats);
        var second = PetWorth(new PetSlot(data, 2).Stats);
        var (weaker, worth) = first <= second ? (1, first) : (2, second);
        return PetWorth(newcomer) > worth ? weaker : null;
    }

    // Offers, where there is nothing to weigh: the away report is doubled by its advert whenever one is
    // ready and collected as it is otherwise; the gold advert and the shooting star's three offers
    // (more damage, souls, double gold) are always watched; a flying star is pressed as soon as it is
    // seen, and a full skill is launched at once.

    // Rebirth.

    /// <summary>A run that has found no new stage for twenty game minutes has stalled (after spending what it could).</summary>
    public const double StallSeconds = 1200;

    /// <summary>
    /// A stalled run is reborn when the dialog offers a rebirth and the souls on hand buy a rebirth
    /// upgrade: the next run starts stronger than this one did.
    /// </summary>
    public static bool RebirthPays(serializable_data data, world_script world) =>
        window_manager.RebirthAvailable(data) && SoulUpgradeToBuy(data, world) is not null;

    /// <summary>Souls buy the cheapest rebirth upgrade first, as gold does, until none is affordable.</summary>
    public static string? SoulUpgradeToBuy(serializable_data data, world_script world) =>
        Cheapest(RebirthShopItems.Items, data.rebirth_souls, item => item.Maxed(data) ? null : item.Cost(data, world),
            static item => item.Key);

    // Every shop is shopped alike: the key of the cheapest line the balance pays, of the lines with a
    // price (none for one at its cap, or one bought by a rule of its own); the first of equal prices.
    private static string? Cheapest<TLine>(IEnumerable<TLine> lines, double balance, Func<TLine, double?> price, Func<TLine, string> key)
    {
        string? cheapest = null;
        var lowest = double.PositiveInfinity;
        foreach (var line in lines)
        {
            if (price(line) is { } cost && stats_master.CanPay(cost, balance) && cost < lowest)
            {
                (lowest, cheapest) = (cost, key(line));
            }
        }
        return cheapest;
    }
}
