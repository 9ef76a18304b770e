using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;
using static GloopRumble.Shops.RebirthShopItems;

namespace GloopRumble.Tests.Shops;

/// <summary>The rebirth shop on the real game: souls for the nine upgrades, with its view.</summary>
public sealed class RebirthShopTests
{
    private const string List = "window_manager/rebirth_window/Scroll View/Viewport/rebirth_upgrades/";

    /// <summary>
    /// The setup runs before the game is built from the record, so the labels of the opened shop
    /// already reflect it. The caller owns the returned game and must dispose it.
    /// </summary>
    private static CombatGame OpenShop(Action<serializable_data>? setup = null)
    {
        var record = new serializable_data();
        setup?.Invoke(record);
        var game = new CombatGame(record, emptyStage: true);
        game.Scene.Require("window_manager").RequireComponent<window_manager>().OpenWindow(window_manager.RebirthShopName);
        return game;
    }

    /// <summary>
    /// Hands the row's scene object to the controller directly, without a pointer press, so it can
    /// also try a row whose button is hidden. One frame runs before the caller reads anything.
    /// </summary>
    private static void Buy(CombatGame game, string key)
    {
        game.Scene.Require("world_monitor").RequireComponent<stats_master>().purchase_rebirth_upgrade(game.Scene.Require(List + key));
        game.Host.RunFrames(1);
    }

    private static string Label(CombatGame game, string key, string slot) => game.Host.LabelText(List + key + "/upgrade_block/items/" + slot);

    /// <summary>
    /// Each case gives the price of the first level and the gain it offers, both read while the
    /// level count is still 0.
    /// </summary>
    [Theory]
    [InlineData(AttackPowerDiscount, "328", "-3%")]
    [InlineData(AttackPowerIncrease, "2.5K", "+10%")]
    [InlineData(MaxHpIncrease, "760", "+1.5%")]
    [InlineData(GoldMultiplier, "49.87K", "+30%")]
    [InlineData(GoldMultiplierEffect, "17.54K", "Price -0%")]
    [InlineData(ExtraSouls, "265", "+2.5%")]
    [InlineData(InitialStage, "7.84K", "+1")]
    [InlineData(GemDrop, "165", "+5%")]
    [InlineData(ExtraFragments, "4.3K", "+0.1")]
    public void A_new_game_shows_each_upgrades_first_price_and_what_it_gives(string key, string cost, string value)
    {
        using var game = OpenShop();
        Assert.Equal((cost, value, "0"), (Label(game, key, "cost"), Label(game, key, "value"), Label(game, key, "skill_level")));
    }

    // A line that names another line's count, or a count of no line, charges and shows the wrong
    // level while every first price still looks right.
    [Fact]
    public void Buying_each_line_of_the_table_raises_one_count_of_its_own_and_its_row_shows_it()
    {
        using var game = OpenShop(record => record.rebirth_souls = 1e12);
        // The counts are found by name, so a newly added purchase field is watched without
        // touching this test. The total is left out because it rises with every purchase and would
        // always be a second change. The values are unboxed as double, so a matching field of
        // another type would throw.
        var counts = TestRecords.Fields.Where(static field => field.Name.EndsWith("_purchases", StringComparison.Ordinal)
            && field.Name != nameof(serializable_data.total_purchases)).ToArray();
        var raised = new HashSet<string>();
        foreach (var item in Items)
        {
            // The snapshot is retaken for each item, so counts raised by earlier items do not show
            // up as changes.
            var before = counts.Select(field => (double)field.GetValue(game.Record)!).ToArray();
            Buy(game, item.Key);
            var changed = counts.Where((field, i) => (double)field.GetValue(game.Record)! != before[i]).ToArray();

            // Fails both when no count moved and when one purchase moved two.
            var count = Assert.Single(changed);
            Assert.True(raised.Add(count.Name), $"{item.Key} raised {count.Name}, another line's count");
            // The item's own level is compared with the raised field, which ties the table's
            // reading of a level to the count its purchase writes.
            Assert.Equal((1d, 1d), ((double)count.GetValue(game.Record)!, item.Level(game.Record)));
            Assert.Equal("1", Label(game, item.Key, "skill_level"));
        }
    }

    [Fact]
    public void Souls_equal_to_the_price_pay_it_and_a_price_above_them_sounds_the_error_and_changes_nothing()
    {
        // 165 is exactly the first price of this upgrade, so the first purchase leaves 0 souls and
        // the second has nothing to pay with.
        using var game = OpenShop(record => record.rebirth_souls = 165);
        Buy(game, GemDrop);
        Assert.Equal((0d, 1d, 1d), (game.Record.rebirth_souls, game.Record.rebirth_gem_drop_purchases, game.Record.total_purchases));
        Assert.Equal("1", Label(game, GemDrop, "skill_level"));

        Buy(game, GemDrop);
        Assert.Equal(1d, game.Record.rebirth_gem_drop_purchases);
        Assert.Equal(1, game.Host.Audio.OneShotsOf(GameSounds.Instance.Error));
    }

    [Fact]
    public void The_attack_power_discount_caps_at_its_tenth_level_with_MAXED_and_no_button()
    {
        using var game = OpenShop(record => record.rebirth_souls = 1e9);
        for (var i = 0; i < 10; i++)
        {
            Buy(game, AttackPowerDiscount);
        }
        Assert.True(game.Record.rebirth_attack_power_discount_maxed);
        Assert.Equal(("MAXED", "", "10"), (Label(game, AttackPowerDiscount, "cost"), Label(game, AttackPowerDiscount, "value"),
            Label(game, AttackPowerDiscount, "skill_level")));
        Assert.False(game.Scene.Require(List + AttackPowerDiscount + "/upgrade_block/items/purchase_button").ActiveSelf);

        // The souls are noted after the tenth level. The eleventh attempt bypasses the hidden
        // button, so the purchase routine itself has to refuse it and leave both count and souls
        // alone.
        var souls = game.Record.rebirth_souls;
        Buy(game, AttackPowerDiscount);
        Assert.Equal((10d, souls), (game.Record.rebirth_attack_power_discount_purchases, game.Record.rebirth_souls));
    }

    /// <summary>
    /// Each level multiplies the price by 0.95. After 21 levels 0.95^21 is about 0.3406 of it,
    /// which is a cut of 65.94 %. A null bonus means that case checks the price cut only.
    /// </summary>
    [Theory]
    [InlineData(0, "Effect +0%", "Price -0%")]
    [InlineData(1, "Effect +3.75%", "Price -5%")]
    // The price falls by 5 % of what is left at each level, so 21 levels take about 66 % off, not 105 %.
    [InlineData(21, null, "Price -65.94%")]
    // Each of the two figures says what it is: the bonus it adds, the price it takes off.
    public void The_gold_bonus_upgrade_shows_its_bonus_and_its_real_compounded_price_cut(int levels, string? bonus, string cut)
    {
        using var game = OpenShop(record => record.rebirth_gold_multiplier_upgrade_purchases = levels);
        if (bonus is not null)
        {
            Assert.Equal(bonus, Label(game, GoldMultiplierEffect, "value2"));
        }
        Assert.Equal(cut, Label(game, GoldMultiplierEffect, "value"));
    }

    /// <summary>
    /// A zone has 20 stages and level 0 starts at the first. Level 19 is therefore stage 20 of zone
    /// 1, level 20 rolls over to zone 2, and level 25 is 20 + 5, stage 6 of zone 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Starting at Zone 1 - Stage 1")]
    [InlineData(19, "Starting at Zone 1 - Stage 20")]
    [InlineData(20, "Starting at Zone 2 - Stage 1")]
    [InlineData(25, "Starting at Zone 2 - Stage 6")]
    public void The_initial_stage_upgrade_says_where_the_next_run_starts(int levels, string text)
    {
        using var game = OpenShop(record => record.rebirth_initial_stage_purchases = levels);
        Assert.Equal(text, game.Host.LabelText(List + InitialStage + "/image_info/label"));
    }

    /// <summary>
    /// Player control is off while the window is open, and a new record shows a balance of 0 souls.
    /// </summary>
    [Fact]
    public void The_shop_holds_the_gloop_while_it_is_shown()
    {
        using var game = OpenShop();
        Assert.False(game.Control.enable_control);
        Assert.Equal("0", game.Host.LabelText("window_manager/rebirth_window/souls_balance/value"));
    }
}
