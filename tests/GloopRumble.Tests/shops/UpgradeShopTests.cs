/*
 * Exercises the gold upgrade shop in a running game: prices, gains, caps, refusals, saving, the
 * held button and the windows around it. The constructor opens the shop and each test then edits
 * the live record, buys through the controller, and reads back the record, the row's labels or the
 * save on disk. The test framework creates a new instance per test, so the game is shared by the
 * helpers but not between tests. Gold is written after the shop has opened, so labels that depend
 * on it are current only after a purchase or an explicit reload.
 */
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;
using static GloopRumble.Shops.UpgradeShopItems;

namespace GloopRumble.Tests.Shops;

public sealed class UpgradeShopTests : IDisposable
{
    private const string Content = "window_manager/upgrade_window/Scroll View/Viewport/content_upgrades/";

    private readonly CombatGame _game = new(emptyStage: true);

    public UpgradeShopTests() => Windows.OpenWindow(window_manager.UpgradeWindowName);

    public void Dispose() => _game.Dispose();

    private serializable_data Record => _game.Record;

    private window_manager Windows => _game.Scene.Require("window_manager").RequireComponent<window_manager>();

    private stats_master Controller => _game.Scene.Require("world_monitor").RequireComponent<stats_master>();

    private int ErrorSounds => _game.Host.Audio.OneShotsOf(GameSounds.Instance.Error);

    private SceneObject Item(string key) => _game.Scene.Require(Content + key);

    // The item's line of the shop's table.
    private static UpgradeItem Line(string key) => UpgradeShopItems.Item(key)!;

    private string Slot(string key, string slot) => _game.Host.LabelText(Content + key + "/upgrade_block/items/" + slot);

    /// <summary>
    /// Runs no frames between purchases or after them, so the labels the tests read next are those
    /// the purchase call itself refreshed.
    /// </summary>
    private void Buy(string key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Controller.purchase_upgrade(Item(key));
        }
    }

    [Fact]
    public void Gold_equal_to_the_price_pays_it_to_zero_and_one_unit_less_is_refused_with_the_error_sound()
    {
        // One unit below the price of 145271 is the nearest miss. Refusal must leave the gold, the
        // item's count and the total as they were, with one error sound.
        Record.gold_numeric_value = 145271 - 1;
        Buy(AttackPower);
        Assert.Equal(1, ErrorSounds);
        Assert.Equal(0, Record.attack_power_purchases);
        Assert.Equal(0, Record.total_purchases);
        Assert.Equal(145271 - 1, Record.gold_numeric_value);

        Record.gold_numeric_value = 145271;
        Buy(AttackPower);

        // Still 1, the sound of the earlier refusal: the paid purchase adds none.
        Assert.Equal(1, ErrorSounds);
        Assert.Equal(0, Record.gold_numeric_value);
        Assert.Equal(1, Record.attack_power_purchases);
        Assert.Equal(1, Record.total_purchases);
        // Reads the save back from disk without running a frame, so the purchase must have been
        // written before the call returned.
        Assert.Equal(1, TestGame.ReadSave(_game.Host.App.DataFolder)!.attack_power_purchases);
    }

    /// <summary>
    /// The price grows by a factor of 1.61 and the gain by 1.38: 145271 becomes 233886.31, and 200
    /// becomes 276. After the first purchase the row must already show the second one's figures.
    /// </summary>
    [Fact]
    public void The_first_attack_purchases_cost_and_give_what_the_growth_formulas_say()
    {
        Record.gold_numeric_value = 1e12;
        var damage = Record.character_damage;

        Buy(AttackPower);
        Assert.Equal(1e12 - 145271, Record.gold_numeric_value);
        Assert.Equal(damage + 200, Record.character_damage);
        Assert.Equal("+" + NumberText.ShortScale(276), Slot(AttackPower, "value"));
        Assert.Equal(NumberText.ShortScale(145271 * 1.61), Slot(AttackPower, "cost"));
        Assert.Equal("1", Slot(AttackPower, "skill_level"));

        Buy(AttackPower);
        // Two purchases take 145271 + 233886.31 = 379157.31 gold and add 200 + 276 = 476 damage.
        // The tolerances absorb floating-point rounding.
        Assert.Equal(1e12 - 145271 - (145271 * 1.61), Record.gold_numeric_value, 1e-3);
        Assert.Equal(damage + 200 + 276, Record.character_damage, 1e-9);
    }

    [Fact]
    public void The_first_gold_multiplier_costs_150000_and_raises_the_multiplier_by_a_tenth()
    {
        Record.gold_numeric_value = 150000;

        Buy(GoldMultiplier);

        Assert.Equal(0, Record.gold_numeric_value);
        Assert.Equal(1.1f, Record.total_gold_multiplier_upgrade);
        Assert.Equal("+10.8%", Slot(GoldMultiplier, "value"));
        // The next price is 9.1 times the first: 150000 * 9.1 = 1365000.
        Assert.Equal(NumberText.ShortScale(1365000), Slot(GoldMultiplier, "cost"));
        Assert.Equal("1", Slot(GoldMultiplier, "skill_level"));
    }

    /// <summary>
    /// Each row holds the item, the purchases that take a new game's stat to its cap, and the value
    /// stored there. Speed, for example, reaches 12 with its seventh purchase. A new row also needs
    /// an arm in Stat.
    /// </summary>
    public static TheoryData<string, int, float> Caps => new()
    {
        { Speed, 7, 12f },
        { CriticalChance, 92, 100f },
        { Knockback, 18, 7f },
        { Dodge, 40, 20f },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void Each_capped_item_stores_its_cap_then_shows_maxed_with_no_button_and_takes_no_more(string key, int purchases, float cap)
    {
        // Gold this large does not run out, so a refusal below can only come from the cap.
        Record.gold_numeric_value = double.MaxValue;
        // Stops one short of the cap, where the item must still be on sale with its button
        // showing.
        Buy(key, purchases - 1);
        Assert.False(Line(key).Maxed(Record));
        Assert.True(Item(key).Find("upgrade_block/items/purchase_button")!.ActiveSelf);

        // Must be read before the capping purchase, because it is compared with the price left
        // after it.
        var cappingPrice = Line(key).Cost(Record, _game.Host.World());
        Buy(key);
        // Taken between the capping purchase and one attempt more, so any later change belongs to
        // the attempt that should be refused.
        var gold = Record.gold_numeric_value;
        var bought = Record.total_purchases;
        Buy(key);

        Assert.True(Line(key).Maxed(Record));
        Assert.Equal(cap, Stat(key));
        Assert.Equal(bought, Record.total_purchases);
        Assert.Equal(gold, Record.gold_numeric_value);
        // A capped item refuses silently, unlike a price that cannot be paid.
        Assert.Equal(0, ErrorSounds);
        Assert.Equal("", Slot(key, "value"));
        Assert.Equal("MAXED", Slot(key, "cost"));
        Assert.False(Item(key).Find("upgrade_block/items/purchase_button")!.ActiveSelf);
        if (key is Knockback or Dodge)
        {
            // The purchase that capped it left its price where it was.
            Assert.Equal(cappingPrice, Line(key).Cost(Record, _game.Host.World()));
        }
        if (key == Dodge)
        {
            Assert.Equal("40", Slot(Dodge, "skill_level"));
        }
    }

    [Fact]
    public void Critical_damage_has_no_cap_and_adds_a_tenth_each_time()
    {
        Assert.Equal("+10%", Slot(CriticalDamage, "value"));
        Record.gold_numeric_value = double.MaxValue;
        var before = Record.critical_damage;

        Buy(CriticalDamage, 3);

        // Three purchases of 0.1 each add 0.3, compared with a tolerance because the stat is a
        // float.
        Assert.Equal(before + 0.3f, Record.critical_damage, 1e-5f);
        Assert.True(Item(CriticalDamage).Find("upgrade_block/items/purchase_button")!.ActiveSelf);
    }

    [Fact]
    public void A_max_hp_purchase_leaves_the_gloop_at_full_hit_points_of_the_new_maximum()
    {
        Record.gold_numeric_value = 1e9;
        // Starting at 1 hit point separates a full refill from merely adding the 172 gained to the
        // current points.
        Record.character_hp = 1;
        var maximum = Record.character_max_hp;

        Buy(MaxHp);

        Assert.Equal(maximum + 172, Record.character_max_hp);
        Assert.Equal(Record.character_max_hp, Record.character_hp);
    }

    /// <summary>
    /// Each price defeats a plain "is there enough gold" comparison. NaN makes every ordering test
    /// false, infinite gold does cover an infinite price but subtracting them gives NaN, and a
    /// price of -5 would add gold when subtracted.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 1e9)]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity)]
    [InlineData(-5.0, 1e9)]
    public void A_price_that_is_no_real_amount_is_refused_with_the_error_sound_and_changes_nothing(double price, double gold)
    {
        Record.speed_cost = price;
        Record.gold_numeric_value = gold;
        var speed = Record.speed;

        Buy(Speed);

        Assert.Equal(1, ErrorSounds);
        Assert.Equal(gold, Record.gold_numeric_value);
        Assert.Equal(speed, Record.speed);
        Assert.Equal(0, Record.total_purchases);
    }

    [Fact]
    public void The_attack_discount_never_goes_past_its_cap_so_the_price_stays_positive()
    {
        // A damaged or edited save with far more discount levels than the cap allows.
        Record.rebirth_attack_power_discount_purchases = 50;

        // The cap of ten levels at 3 % each leaves 70 % of the price, 101689.7. Fifty uncapped
        // levels would take off 150 % and make the price negative.
        Assert.Equal(145271 * 0.7, Line(AttackPower).Cost(Record, _game.Host.World()), 1e-6);
    }

    [Fact]
    public void A_label_that_fails_after_a_purchase_leaves_the_purchase_paid_and_saved()
    {
        // The view's first step, pulling the world back, fails on a gloop that stands on no tile.
        Record.current_substage = 5;
        _game.Control.current_map = null!;
        // This test expects an error in the log, so the host must not treat one as a failure.
        _game.Host.FailOnErrors = false;
        Record.gold_numeric_value = 1e9;

        Buy(AttackPower);

        // Payment and saving have to come before the view is refreshed. With the reverse order,
        // the failing refresh would lose the purchase.
        Assert.Equal(1, TestGame.ReadSave(_game.Host.App.DataFolder)!.attack_power_purchases);
        Assert.Equal(1e9 - 145271, Record.gold_numeric_value);
        Assert.Single(_game.Host.Logged(LogLevel.Error, "could not be refreshed"));
    }

    [Fact]
    public void Holding_a_row_buys_again_after_a_second_and_Escape_closing_the_shop_ends_the_hold()
    {
        Record.gold_numeric_value = 1e12;
        var button = _game.Scene.Require(Content + AttackPower + "/upgrade_block/items/purchase_button");
        _game.Host.HoldPointer(PointerDispatch.CentreOf(_game.Scene, button)!.Value);
        // One frame for the press, which buys at once, 60 for the second of holding that brings
        // the repeat, and 5 to spare: two purchases in all.
        _game.Host.RunFrames(1 + 60 + 5);
        Assert.Equal(2, Record.attack_power_purchases);

        _game.Host.HoldKey(Key.CloseWindow);
        _game.Host.RunFrames(1);
        _game.Host.ReleaseKey(Key.CloseWindow);
        // The pointer is still down here, so a hold that survived the closing would have another
        // second in which to buy.
        _game.Host.RunFrames(60);

        Assert.False(Windows.IsOpen(window_manager.UpgradeWindowName));
        Assert.Equal(2, Record.attack_power_purchases);
    }

    [Fact]
    public void Closing_a_window_over_the_shop_keeps_play_paused_and_the_menu_hidden_until_the_shop_closes()
    {
        var menu = _game.Scene.Require("menu_buttons");
        Windows.OpenWindow(window_manager.TutorialWindowName);

        // The shop draws over the tutorial here; the tutorial's own close operation closes it.
        Windows.close_tutorial_window();
        // The tutorial is closed but the shop is still open, so closing one window must not
        // restore control or the menu while another remains.
        Assert.False(_game.Control.enable_control);
        Assert.False(menu.ActiveSelf);

        _game.Host.Press(window_manager.UpgradeWindowName + "/" + window_manager.CloseButtonName);
        Assert.True(_game.Control.enable_control);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void A_price_the_gold_cannot_pay_wears_a_padlock_and_one_it_can_does_not()
    {
        Record.gold_numeric_value = 150000;
        // The gold was set straight on the record, so the rows must be reloaded before their
        // padlocks can be read.
        Windows.load_shop_upgrade_values();

        Assert.False(Locked(AttackPower));
        Assert.False(Locked(GoldMultiplier));

        // The 150000 gold covered either price on its own. Spending all of it here leaves 0, so
        // both rows must lock without another reload.
        Buy(GoldMultiplier);

        Assert.True(Locked(AttackPower));
        Assert.True(Locked(GoldMultiplier));
    }

    private bool Locked(string key) => Item(key).Find("upgrade_block/items/locked")!.ActiveSelf;

    /// <summary>
    /// Covers just the items listed in Caps and throws for another key, so a missing arm fails the
    /// test instead of comparing the wrong stat.
    /// </summary>
    private float Stat(string key) => key switch
    {
        Speed => Record.speed,
        CriticalChance => Record.critical_chance,
        Knockback => Record.knockback,
        Dodge => Record.dodge,
        _ => throw new ArgumentException(key),
    };
}
