/*
 * Plays the gem shop in a running game and checks its prices, balances, labels and tabs. Each test
 * gets its own game with the gem window already open, sets balances or levels straight in the
 * record, then buys either through a button on screen or through Buy, which hands a row to the
 * purchase code. Results are read from the record and from the labels, and the two can differ: a
 * price changed by hand in the record does not reach its label until the page is loaded again.
 */
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;
using static GloopRumble.Shops.GemShopItems;

namespace GloopRumble.Tests.Shops;

public sealed class GemShopTests : IDisposable
{
    /// <summary>
    /// Scene path that the shop's pages hang under. This constant hides the Pages that the static
    /// import would bring in, so the list of page names has to be written GemShopItems.Pages.
    /// </summary>
    private const string Pages = "window_manager/gem_window/Scroll View/Viewport/";

    private readonly CombatGame _game = new(emptyStage: true);

    /// <summary>
    /// xUnit builds a new instance for each test and the field initialiser runs before this body,
    /// so the game exists by the time its window is opened.
    /// </summary>
    public GemShopTests() => Windows.OpenWindow(window_manager.GemWindowName);

    public void Dispose() => _game.Dispose();

    private serializable_data Record => _game.Record;

    private window_manager Windows => _game.Scene.Require("window_manager").RequireComponent<window_manager>();

    private stats_master Controller => _game.Scene.Require("world_monitor").RequireComponent<stats_master>();

    private int ErrorSounds => _game.Host.Audio.OneShotsOf(GameSounds.Instance.Error);

    /// <summary>
    /// The page comes from the shop and the row from the key, so a key that the shop does not sell
    /// gives a path to nothing. The gold enemy test relies on that.
    /// </summary>
    private static string Item(gem_shops shop, string key) => Pages + GemShopItems.Pages[(int)shop] + "/" + key;

    private string Slot(gem_shops shop, string key, string slot) => _game.Host.LabelText(Item(shop, key) + "/upgrade_block/items/" + slot);

    /// <summary>
    /// Passes the row straight to the purchase code, past the button, so a test can try to buy
    /// where the button is hidden.
    /// </summary>
    private void Buy(gem_shops shop, string key) => Controller.purchase_gem_upgrade(_game.Scene.Require(Item(shop, key)));

    /// <summary>
    /// The price grows by a factor of 1.76: 200 gems less 50 leaves 150, and the next level costs
    /// 50 × 1.76 = 88. The blue reduction starts at the same 50, so a purchase booked to the wrong
    /// colour would show in its level or cost.
    /// </summary>
    [Fact]
    public void A_red_reduction_is_paid_in_red_gems_grows_its_own_price_and_never_touches_blue()
    {
        Record.red_gems = 200;
        _game.Host.RunFrames(1);
        Assert.Equal((true, false), (Tab("blue"), Tab("red")));
        _game.Host.Press("gem_shop_red_button");
        Assert.True(_game.Scene.Require(Pages + "red_gem_upgrades").ActiveSelf);
        Assert.False(_game.Scene.Require(Pages + "blue_gem_upgrades").ActiveSelf);
        // The tab in use shows it, by a bar under it and its full colour.
        _game.Host.RunFrames(1);
        Assert.Equal((false, true), (Tab("blue"), Tab("red")));

        _game.Host.Press(Item(gem_shops.red_gem_shop, ReduceHp) + "/upgrade_block/items/purchase_button");

        Assert.Equal(150, Record.red_gems);
        Assert.Equal(1, Record.red_gem_enemy_hp_reduction_upgrade_level);
        Assert.Equal(50 * 1.76, Record.red_gem_enemy_hp_reduction_cost, 1e-9);
        Assert.Equal("88", Slot(gem_shops.red_gem_shop, ReduceHp, "cost"));
        Assert.Equal("1", Slot(gem_shops.red_gem_shop, ReduceHp, "attack_skill_level"));
        Assert.Equal(0, Record.blue_gem_enemy_hp_reduction_upgrade_level);
        Assert.Equal(50, Record.blue_gem_enemy_hp_reduction_cost);
        Assert.Equal(1, Record.total_purchases);
    }

    [Fact]
    public void A_summon_row_says_how_many_pets_were_summoned_and_its_fragments_beside_those_held()
    {
        Record.total_pet_summons = 2;
        Record.monster_fragments = 150;
        // The record was written by hand, so the page is loaded again to bring its labels up to
        // date.
        Windows.load_shop_gem_values(gem_shops.blue_gem_shop);

        Assert.Equal("Pets summoned: 2", Slot(gem_shops.blue_gem_shop, PetItems[0], "attack_skill_level"));
        Assert.Matches(@"^\d+(\.\d+)?[KMB]? / 150 fragments$", Slot(gem_shops.blue_gem_shop, PetItems[0], "cost_fragments"));
    }

    [Fact]
    public void A_reduction_at_its_cap_shows_MAXED_and_is_not_sold()
    {
        Record.blue_gems = 1e9;
        Record.blue_gem_enemy_hp_reduction_upgrade_level = Record.base_gem_enemy_hp_reduction_max_level;
        Windows.load_shop_gem_values(gem_shops.blue_gem_shop);

        Assert.Equal("MAXED", Slot(gem_shops.blue_gem_shop, ReduceHp, "cost"));
        Assert.False(_game.Scene.Require(Item(gem_shops.blue_gem_shop, ReduceHp) + "/upgrade_block/items/purchase_button").ActiveSelf);
        // The button is hidden by now, so the purchase code is called directly to show that it
        // refuses by itself. A billion gems rule out the price as the reason, and no error sounds.
        Buy(gem_shops.blue_gem_shop, ReduceHp);
        Assert.Equal(1e9, Record.blue_gems);
        Assert.Equal(0, ErrorSounds);
    }

    [Fact]
    public void A_held_summon_buys_one_pet_at_the_zone_price_in_gems_and_fragments()
    {
        Record.blue_gems = 1e6;
        Record.monster_fragments = 1000;
        // The price is 2800 × 1.61 = 4508 gems, shortened to 4.51K, and 54 × 1.3 = 70.2 fragments,
        // so 995,492 gems and 929.8 fragments are left.
        Assert.Equal("4.51K", Slot(gem_shops.blue_gem_shop, PetItems[0], "cost"));
        var button = _game.Scene.Require(Item(gem_shops.blue_gem_shop, PetItems[0]) + "/upgrade_block/items/purchase_button");
        _game.Host.HoldPointer(PointerDispatch.CentreOf(_game.Scene, button)!.Value);
        // The pointer stays down for 180 frames, in which a button of the monster shop would
        // repeat, so a single summon shows that holding does not buy again.
        _game.Host.RunFrames(3 * 60);
        _game.Host.ReleasePointer();

        Assert.Equal(1, Record.total_pet_summons);
        Assert.Equal(1, Record.blue_pet_summons);
        Assert.True(Record.pet_1_summoned);
        Assert.Equal(0, Record.pet_1_sprite);
        Assert.Equal(1e6 - (2800 * 1.61), Record.blue_gems, 1e-6);
        Assert.Equal(1000 - (54 * 1.3), Record.monster_fragments, 1e-9);
        // The result comes up in front of the shop, and closing it goes back to the shop.
        Assert.True(Windows.IsOpen(window_manager.SummonWindowName));
        // One frame with the key down closes only the window in front. The gem window is still
        // open behind it, so the player does not get control back yet.
        _game.Host.HoldKey(Key.CloseWindow);
        _game.Host.RunFrames(1);
        _game.Host.ReleaseKey(Key.CloseWindow);
        Assert.False(Windows.IsOpen(window_manager.SummonWindowName));
        Assert.True(Windows.IsOpen(window_manager.GemWindowName));
        Assert.False(_game.Control.enable_control);
    }

    [Fact]
    public void A_green_summon_brings_an_earth_pet_for_green_gems_and_the_blue_page_counts_it_without_a_reload()
    {
        Record.green_gems = 1e6;
        Record.monster_fragments = 1000;
        _game.Host.Press("gem_shop_green_button");
        Buy(gem_shops.green_gem_shop, PetItems[3]);

        Assert.Equal((1, 1), (Record.green_pet_summons, Record.total_pet_summons));
        Assert.Equal(0, Record.blue_pet_summons);
        Assert.Equal(PetElement.Earth, (PetElement)Record.pet_1_sprite);
        Assert.Equal(1e6 - (2800 * 1.61), Record.green_gems, 1e-6);
        // Only the page bought from is reloaded, and the blue one, whose tab shows it as it stands.
        Assert.Equal("Pets summoned: 1", Slot(gem_shops.green_gem_shop, PetItems[3], "attack_skill_level"));
        Assert.Equal("Pets summoned: 1", Slot(gem_shops.blue_gem_shop, PetItems[0], "attack_skill_level"));
        Assert.Equal("", Slot(gem_shops.red_gem_shop, PetItems[1], "attack_skill_level"));
    }

    // The rules name each page's rows. A colour's key, title or picture in another colour's place
    // still builds, sells and shows its numbers, so only the page itself tells. A page shows the lines
    // its shop sells, in the table's order; the rows named here must be among them, in this order, so
    // an item added to the table needs no line here.
    public static TheoryData<gem_shops, string[], string[], string[]> PageRows => new()
    {
        { gem_shops.blue_gem_shop, ["01_reduce_hp", "02_water_pet"], ["Weaker blue enemies", "Summon a water pet"], ["gem_blue", "pet_water"] },
        { gem_shops.red_gem_shop, ["01_reduce_hp", "02_fire_pet"], ["Weaker red enemies", "Summon a fire pet"], ["gem_red", "pet_fire"] },
        {
            gem_shops.yellow_gem_shop, ["01_reduce_hp", "03_thunder_pet", "02_increase_gold_enemy_chance"],
            ["Weaker yellow enemies", "Summon a thunder pet", "More gold enemies"], ["gem_yellow", "pet_thunder", "icon_gold"]
        },
        { gem_shops.green_gem_shop, ["01_reduce_hp", "02_earth_pet"], ["Weaker green enemies", "Summon an earth pet"], ["gem_green", "pet_earth"] },
    };

    [Theory]
    [MemberData(nameof(PageRows))]
    public void Each_page_holds_its_own_colour_s_rows_in_order_with_their_titles_and_pictures(gem_shops shop, string[] keys, string[] titles, string[] pictures)
    {
        var page = _game.Scene.Require(Pages + GemShopItems.Pages[(int)shop]);

        var rows = page.Children.Select(static row => row.Name).ToList();

        Assert.Equal(SoldIn(shop).Select(item => item.Key[shop]), rows);
        // Filtering keeps the page's own order, so this checks the order of the named rows and
        // ignores others between them. In yellow, 03_thunder_pet stands before
        // 02_increase_gold_enemy_chance, so the numbers in the keys do not set the order.
        Assert.Equal(keys, rows.Where(row => Array.IndexOf(keys, row) >= 0));
        Assert.Equal(titles, keys.Select(key => _game.Host.LabelText(Item(shop, key) + "/title")));
        Assert.Equal(pictures, keys.Select(key => _game.Scene.Require(Item(shop, key) + "/icon").RequireComponent<Image>().Sprite?.Name));
    }

    [Fact]
    public void A_price_short_of_the_balance_only_by_rounding_is_paid_with_the_whole_balance_and_a_real_shortfall_is_refused()
    {
        var (gems, fragments) = PetPrice(Record, gem_shops.yellow_gem_shop, _game.Scene.Require("world_monitor").RequireComponent<GloopRumble.World.world_script>());
        Record.yellow_gems = gems - 1;
        Record.monster_fragments = fragments;
        Buy(gem_shops.yellow_gem_shop, PetItems[2]);
        Assert.Equal(1, ErrorSounds);
        Assert.Equal(0, Record.total_pet_summons);

        // BitDecrement gives the nearest double below the price, the size of gap that rounding
        // leaves. Both balances must end at exactly 0, where a plain subtraction would take them a
        // hair below it.
        Record.yellow_gems = Math.BitDecrement(gems);
        Record.monster_fragments = Math.BitDecrement(fragments);
        Buy(gem_shops.yellow_gem_shop, PetItems[2]);
        Assert.Equal(1, Record.total_pet_summons);
        Assert.Equal(0, Record.yellow_gems);
        Assert.Equal(0, Record.monster_fragments);
    }

    [Fact]
    public void The_gold_enemy_chance_sells_only_in_yellow_a_quarter_point_a_level_up_to_its_cap()
    {
        Record.yellow_gems = 1e12;
        _game.Host.Press("gem_shop_yellow_button");
        Assert.Equal("+0.25%", Slot(gem_shops.yellow_gem_shop, GoldEnemyChance, "value"));
        Assert.Equal("74", Slot(gem_shops.yellow_gem_shop, GoldEnemyChance, "cost"));
        Assert.Null(_game.Scene.Find(Item(gem_shops.blue_gem_shop, GoldEnemyChance)));

        Buy(gem_shops.yellow_gem_shop, GoldEnemyChance);
        Assert.Equal(3.25, Record.gold_enemy_chance_value, 1e-9);
        Assert.Equal(74 * 1.45, Record.gold_enemy_chance_cost, 1e-9);
        // With the first purchase this makes 31 attempts, of which 20 count. The chance starts at
        // 3 and gains 0.25 a level, so it stops at 3 + 20 × 0.25 = 8, and the other 11 raise
        // neither level nor chance.
        for (var i = 0; i < 30; i++)
        {
            Buy(gem_shops.yellow_gem_shop, GoldEnemyChance);
        }
        Assert.True(Record.gold_enemy_chance_maxed);
        Assert.Equal(20, Record.gold_enemy_chance_upgrade_level);
        Assert.Equal(8, Record.gold_enemy_chance_value, 1e-9);
        Assert.Equal("20", Slot(gem_shops.yellow_gem_shop, GoldEnemyChance, "skill_level"));
        Assert.Equal("MAXED", Slot(gem_shops.yellow_gem_shop, GoldEnemyChance, "cost"));
    }

    [Fact]
    public void The_tabs_show_one_page_at_a_time_and_blue_shows_as_it_stands()
    {
        _game.Host.Press("gem_shop_green_button");
        Assert.True(_game.Scene.Require(Pages + "green_gem_upgrades").ActiveSelf);
        // The label still reads 50 after the tab is pressed, because the blue tab brings its page
        // up without loading the prices again.
        Record.blue_gem_enemy_hp_reduction_cost = 77;
        _game.Host.Press("gem_shop_blue_button");
        Assert.True(_game.Scene.Require(Pages + "blue_gem_upgrades").ActiveSelf);
        Assert.False(_game.Scene.Require(Pages + "green_gem_upgrades").ActiveSelf);
        Assert.Equal("50", Slot(gem_shops.blue_gem_shop, ReduceHp, "cost"));

        _game.Host.Press(window_manager.GemWindowName + "/" + window_manager.CloseButtonName);
        Assert.False(Windows.IsOpen(window_manager.GemWindowName));
        Assert.True(_game.Control.enable_control);
    }

    // Whether a gem tab shows its page is the one on show: the bar under it, and its full colour.
    private bool Tab(string colour)
    {
        var mark = _game.Scene.Require($"gem_shop_{colour}_button").RequireComponent<TabMark>();
        var bar = _game.Scene.Require($"window_manager/gem_window/gem_shop_{colour}_button_selected").ActiveSelf;
        // Each read of a tab also checks that its two signs agree, so a bar without the full
        // colour, or the colour without the bar, fails the test that asked.
        Assert.Equal(bar, mark.Picture.Color.A == 1f);
        return bar;
    }
}
