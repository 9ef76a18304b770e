/*
 * Plays headless games with the spending pilot at the controls and checks where it shops, what it
 * buys and in which order. Start writes a save and loads it with auto-play on, without running a
 * frame; Fly then alternates one pilot step with one game frame until a condition holds or the
 * time runs out. Start has to come before anything that reads the scene or the record, as the host
 * is null until then. Results are read from two sides, the live record and the spender's own
 * tally.
 */
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.SceneTree;
using GloopRumble.Shops;
using GloopRumble.Simulation;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.Simulation;

public sealed class SpendingPilotTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    /// <summary>
    /// The pilot is built around this spender, so the two are replaced together; otherwise the
    /// tests would read the tally of a spender that is not playing.
    /// </summary>
    private SpendingPilot _spender = new();
    private SimulationPilot _pilot;
    private HeadlessHost _host = null!;

    public SpendingPilotTests() => _pilot = new SimulationPilot(_spender);

    public void Dispose()
    {
        // The host goes before the folder its save lies in, and is still null if a test fails
        // before Start has made it.
        _host?.Dispose();
        _data.Dispose();
    }

    /// <summary>A game saved at stage 1, substage 8, with the given gold, played with auto-play on.</summary>
    private void Start(double gold, double fairyExperience = 0, Action<serializable_data>? more = null, SpendingPilot? spender = null)
    {
        var saved = new serializable_data
        {
            is_new_game = false,
            current_substage = 8,
            gold_numeric_value = gold,
            monster_fairy_current_exp = fairyExperience,
        };
        // Runs after the defaults above, so a test can override them, the substage for example,
        // and before the maximum HP is taken from its base.
        more?.Invoke(saved);
        saved.character_max_hp = saved.character_max_hp_base;
        TestGame.WriteSave(_data.Path, saved);
        if (spender is not null)
        {
            (_spender, _pilot) = (spender, new SimulationPilot(spender));
        }
        // With frames at 0 the pilot gets its turn before the very first frame.
        _host = TestGame.Start(_data.Path, options: new GameOptions { Autoplay = true }, failOnErrors: true, frames: 0);
    }

    /// <summary>
    /// The record values from which the tests of pressing auto-play, walking back and rebirth
    /// begin.
    /// </summary>
    private static void Unlocked(serializable_data saved)
    {
        saved.unlocked_rebirth_and_auto_play = true;
        saved.boss_stage_killed = 10;
    }

    /// <summary>
    /// Looked up at each use and not kept, so a scene loaded anew is followed.
    /// </summary>
    private character_control Control => _host.Scene.Require("character").RequireComponent<character_control>();

    private serializable_data Record => _host.Record();

    private window_manager Windows => _host.Scene.Require("window_manager").RequireComponent<window_manager>();

    /// <summary>
    /// Tests the condition before each frame and once more at the end, so it can be called twice on
    /// the same state; a condition with side effects must bear that. At 60 frames a second, a wait
    /// of 2 seconds is at most 120 frames.
    /// </summary>
    private void Fly(Func<bool> until, float seconds, string what)
    {
        var frames = (int)(seconds * HeadlessHost.FramesPerSecond);
        for (var i = 0; i < frames && !until(); i++)
        {
            _pilot.BeforeFrame(_host.Scene);
            _host.RunFrames(1);
        }
        Assert.True(until(), $"Waited {seconds} s for {what}");
    }

    [Fact]
    public void At_the_gate_the_pilot_buys_cheapest_first_through_the_buttons_until_nothing_is_affordable_then_closes()
    {
        Start(gold: 60000);
        var bought = new List<string>();
        // The levels before any purchase, against which the condition below finds what was bought.
        var levels = UpgradeShopItems.Keys.ToDictionary(key => key, key => Level(key));

        Fly(() => Windows.IsOpen(window_manager.UpgradeWindowName), 120f, "the shop to open at the gate into substage 9");
        // Standing in the gate at the end of substage 8.
        Assert.Equal(8, Record.current_substage);
        Assert.True(InAGate());
        Fly(() =>
        {
            foreach (var key in UpgradeShopItems.Keys)
            {
                // The stored level is updated at once, so asking again without a frame between
                // adds nothing. Two purchases of one item between two checks would show as one,
                // and the comparison of counts below would then fail.
                if (Level(key) != levels[key])
                {
                    bought.Add(key);
                    levels[key] = Level(key);
                }
            }
            return !Windows.IsOpen(window_manager.UpgradeWindowName);
        }, 30f, "the shop to close");

        // 650 for dodge, then 1.1 times more each time, until speed's 20000 is the cheapest.
        Assert.Equal(UpgradeShopItems.Dodge, bought[0]);
        Assert.Contains(UpgradeShopItems.Speed, bought);
        Assert.Equal(Record.total_purchases, _spender.Purchases);
        Assert.Equal(bought.Count, _spender.Purchases);
        foreach (var item in UpgradeShopItems.Items)
        {
            var cost = item.Cost(Record, _host.World());
            // With the shop closed, an item may be left only because it is at its cap or costs
            // more than the gold that remains.
            Assert.True(item.Maxed(Record) || cost > Record.gold_numeric_value, $"{item.Key} at {cost} was still affordable");
        }
        Assert.True(_host.Scene.Require("character").RequireComponent<character_control>().enable_control);
    }

    [Fact]
    public void A_kind_ready_to_level_is_levelled_in_the_monster_shop_as_often_as_it_is_ready_before_the_upgrades()
    {
        // 47, then 47 × 1.15 and 47 × 1.15²: three levels, and a little over.
        Start(gold: 0, fairyExperience: 47 + 54.05 + 62.2);

        Fly(() => Windows.IsOpen(window_manager.MonsterShopName), 120f, "the monster shop to open at the gate into substage 9");
        Fly(() => !Windows.IsOpen(window_manager.MonsterShopName), 30f, "the monster shop to close");

        Assert.Equal(3, Record.monster_fairy_level);
        // Monster levels count as purchases too, so this is checked before the upgrade shop opens
        // and can add its own.
        Assert.Equal(3, _spender.Purchases);
        Fly(() => Windows.IsOpen(window_manager.UpgradeWindowName), 1f, "the upgrade shop to open at the same gate");
    }

    /// <summary>
    /// Either of the two background tiles may hold the gate the gloop stands in, so both are asked.
    /// </summary>
    private bool InAGate() =>
        ((string[])["background_1", "background_2"]).Any(tile => _host.Scene.Require(tile).RequireComponent<stage_gates>().PlayerInGate);

    [Fact]
    public void Once_auto_play_can_be_pressed_it_stops_in_the_gate_with_it_opens_the_shop_by_its_sign_and_walks_on()
    {
        Start(gold: 60000, more: Unlocked);

        Fly(() => Windows.IsOpen(window_manager.UpgradeWindowName), 120f, "the shop to open at the gate into substage 9");
        Assert.True(InAGate());
        Assert.False(Control.is_auto_play);
        // Single also checks that just one tile has the gloop in its gate; none or two would
        // throw.
        var signs = ((string[])["background_1", "background_2"]).Select(tile => _host.Scene.Require(tile).RequireComponent<stage_gates>())
            .Single(gate => gate.PlayerInGate).upgrade_shop;
        // The sign must have faded in beyond the alpha from which it can be touched, as the pilot
        // opens the shop by pressing it.
        Assert.True(signs.Owner.RequireComponent<SpriteRenderer>().Color.A > upgrade_button.TouchableAlpha);

        Fly(() => Record.current_substage == 9, 30f, "the gloop to walk on into substage 9");
        Assert.True(Control.is_auto_play);
        Assert.False(Control.left_control_enabled);
        Assert.True(_spender.Purchases > 0);
    }

    [Fact]
    public void After_a_death_with_gold_to_spend_it_walks_back_to_the_gate_behind_holding_the_left_button_shops_and_walks_on()
    {
        Start(gold: 60000, more: saved =>
        {
            // Comes first, and the tuple then replaces the substage 8 that Start put in the save.
            Unlocked(saved);
            (saved.current_stage, saved.current_substage) = (2, 3);
        });
        // The death is brought about only once the gloop can be controlled.
        Fly(() => Control.enable_control, 2f, "the gloop to stand");
        Control.die();

        // Back on substage 1 of stage 2 after the fade; the gate behind leads to the boss of stage 1.
        Fly(() => Windows.IsOpen(window_manager.UpgradeWindowName), 30f, "the shop to open at the gate behind");
        // The gate is at the end of substage 10 of stage 1, one step back from where the gloop
        // came to after its death.
        Assert.Equal((1, 10), (Record.current_stage, Record.current_substage));
        Assert.True(InAGate());
        Fly(() => Record.current_stage == 2 && Control.is_auto_play, 30f, "the gloop to walk on into stage 2");
        Assert.Equal(1, Record.current_substage);
        Assert.False(Control.left_control_enabled);
    }

    [Fact]
    public void With_gems_and_fragments_for_a_summon_it_summons_and_keeps_the_better_pet_in_the_comparator()
    {
        Start(gold: 0, more: saved =>
        {
            // Two pets that are worth nothing: any new one is better.
            (saved.total_pet_summons, saved.pet_1_summoned, saved.pet_2_summoned) = (2, true, true);
            // One summon's worth: 4508 blue gems and 70.2 fragments in zone 1.
            (saved.blue_gems, saved.monster_fragments) = (5000, 100);
        });

        // The count alone could end the wait with the comparator still open and the choice of pet
        // not yet made.
        Fly(() => _spender.Tally.PetSummons > 0 && !Windows.IsOpen(window_manager.SummonComparatorName) && !Windows.IsOpen(window_manager.GemWindowName),
            120f, "a summon at the gate, and its comparator closed");

        Assert.Equal(1, _spender.Tally.PetSummons);
        // Both old pets are worth 0, and on such a tie the first slot gives way: slot 1 now holds
        // the new pet, slot 2 its old one.
        Assert.True(PlayerRules.PetWorth(new PetSlot(Record, 1).Stats) > 0);
        Assert.Equal(0, PlayerRules.PetWorth(new PetSlot(Record, 2).Stats));
    }

    [Fact]
    public void Without_fragments_for_a_summon_gems_buy_the_weaker_enemy_levels_and_the_gold_enemy_chance()
    {
        // Blue keeps 100 - 50 = 50 and yellow 200 - 50 - 74 = 76, both short of the next prices.
        Start(gold: 0, more: saved => (saved.blue_gems, saved.yellow_gems) = (100, 200));

        // Waits for at least 3, so that a fourth purchase made before the window closes is caught
        // by the exact count below.
        Fly(() => _spender.Tally.GemPurchases >= 3 && !Windows.IsOpen(window_manager.GemWindowName), 120f, "the gem shops to be visited");

        // Blue: 50, then 88 is more than is left; yellow: 50 and 74, then 88 and 107 are more than is left.
        Assert.Equal((1.0, 1.0, 1.0), (Record.blue_gem_enemy_hp_reduction_upgrade_level, Record.yellow_gem_enemy_hp_reduction_upgrade_level,
            Record.gold_enemy_chance_upgrade_level));
        Assert.Equal(3, _spender.Tally.GemPurchases);
    }

    /// <summary>
    /// The cheapest rebirth upgrade costs 165 souls: 100 cannot buy it, so that run goes on as it
    /// is, while 10000 can.
    /// </summary>
    [Theory]
    [InlineData(10000.0, true)]
    [InlineData(100.0, false)]
    public void A_stalled_run_is_reborn_only_when_its_souls_buy_a_rebirth_upgrade_and_spends_them_cheapest_first(double souls, bool reborn)
    {
        // The spender passed here takes 3 seconds as its stall time, so a stall can show well
        // within the 20 second wait.
        Start(gold: 0, more: saved =>
        {
            Unlocked(saved);
            saved.rebirth_souls = souls;
        }, spender: new SpendingPilot(stallSeconds: 3));

        // A whole rebirth takes total_rebirths from 0 to 2, not to 1. The run that is not reborn
        // ends its wait by the clock, once 12 seconds have passed since the load.
        Fly(() => Record.total_rebirths == 2 || _host.Scene.Clock.TimeSinceLoad > 12, 20f, "a whole rebirth, or the time it takes");

        Assert.Equal(reborn ? 2 : 0, Record.total_rebirths);
        if (reborn)
        {
            // The cheapest first: gem drops from 165, more souls from 265, the discount from 328, and nothing dearer.
            Assert.Equal((14, 9, 2, 0), (Record.rebirth_gem_drop_purchases, Record.rebirth_more_souls_purchases,
                Record.rebirth_attack_power_discount_purchases, Record.rebirth_max_hp_increase_purchases));
            Assert.Null(PlayerRules.SoulUpgradeToBuy(Record, _host.World()));
            // The souls gone from the record must equal those the tally saw spent, to 6 decimals.
            Assert.Equal(souls - Record.rebirth_souls, _spender.Tally.SoulsSpent, 6);
            Assert.Equal(1, Record.current_stage);
        }
    }

    // What changes with each purchase of an item: its level, or its price for those that count none.
    private double Level(string key)
    {
        // A key the shop does not know throws here, so a mistyped one cannot pass as an item that
        // was not bought.
        var item = UpgradeShopItems.Item(key) ?? throw new ArgumentException(key);
        // As this may be a level or a price, only a change between two readings of the same key
        // has a meaning.
        return item.Level is { } level ? level(Record) : item.Cost(Record, _host.World());
    }
}
