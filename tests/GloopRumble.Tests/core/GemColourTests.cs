/*
 * Puts different numbers into the balance and level fields of one record, asks `Gem` for a
 * colour's view of it, and compares what the view reads and writes with the fields picked by that
 * row's lambdas in `Colours`. A second theory checks how a stored gem number turns into a shop
 * colour. The tests share no state, as each case builds its own record.
 */
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;

namespace GloopRumble.Tests.Core;

/// <summary>Each gem colour reaches its own fields of the record, and only those.</summary>
public sealed class GemColourTests
{
    public static TheoryData<gem_shops, Func<serializable_data, double>, Func<serializable_data, double>, Color> Colours => new()
    {
        { gem_shops.blue_gem_shop, d => d.blue_gems, d => d.blue_gem_enemy_hp_reduction_upgrade_level, Color.FromBytes(0, 231, 255) },
        { gem_shops.red_gem_shop, d => d.red_gems, d => d.red_gem_enemy_hp_reduction_upgrade_level, Color.FromBytes(255, 0, 8) },
        { gem_shops.yellow_gem_shop, d => d.yellow_gems, d => d.yellow_gem_enemy_hp_reduction_upgrade_level, Color.FromBytes(255, 249, 0) },
        { gem_shops.green_gem_shop, d => d.green_gems, d => d.green_gem_enemy_hp_reduction_upgrade_level, Color.FromBytes(89, 245, 97) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_colour_reads_and_writes_its_own_balance_and_level(gem_shops shop, Func<serializable_data, double> balance,
        Func<serializable_data, double> level, Color tint)
    {
        // No two balances and no two levels are equal, so a view wired to another colour's field
        // shows up: red must read level 20, not 10, 30 or 40.
        var data = new serializable_data
        {
            blue_gems = 1, red_gems = 2, yellow_gems = 3, green_gems = 4,
            blue_gem_enemy_hp_reduction_upgrade_level = 10, red_gem_enemy_hp_reduction_upgrade_level = 20,
            yellow_gem_enemy_hp_reduction_upgrade_level = 30, green_gem_enemy_hp_reduction_upgrade_level = 40,
        };
        var colour = data.Gem(shop);
        Assert.Equal(tint, colour.Tint);
        Assert.Equal(level(data), colour.HpReductionLevel);

        colour.Gems += 100;

        Assert.Equal(balance(data), colour.Gems);
        // Catches a write that also reaches another balance: for red, 1 + 102 + 3 + 4 = 110.
        Assert.Equal(1 + 2 + 3 + 4 + 100, data.blue_gems + data.red_gems + data.yellow_gems + data.green_gems);
    }

    /// <summary>
    /// 0 and 5 lie just outside the numbers that stand for a colour and must give null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, gem_shops.blue_gem_shop)]
    [InlineData(4, gem_shops.green_gem_shop)]
    [InlineData(5, null)]
    public void An_enemy_carries_the_colour_of_its_stored_number(int rolled_gem, gem_shops? expected) =>
        Assert.Equal(expected, GemColour.Carried(rolled_gem));
}
