using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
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
    private readonly SpendingPilot _spender = new();
    private readonly SimulationPilot _pilot;
    private HeadlessHost _host = null!;

    public SpendingPilotTests() => _pilot = new SimulationPilot(_spender);

    public void Dispose()
    {
        _host?.Dispose();
        _data.Dispose();
    }

    /// <summary>A game saved at stage 1, substage 8, with the given gold, played with auto-play on.</summary>
    private void Start(double gold, double fairyExperience = 0)
    {
        var saved = new serializable_data
        {
            is_new_game = false,
            current_substage = 8,
            gold_numeric_value = gold,
            monster_fairy_current_exp = fairyExperience,
        };
        saved.character_max_hp = saved.character_max_hp_base;
        GameRun.WriteSave(_data.Path, saved);
        _host = new HeadlessHost(new GameScene(new GameOptions { Autoplay = true }).Build, dataFolder: _data.Path) { FailOnErrors = true };
    }

    private serializable_data Record => _host.Record();

    private window_manager Windows => _host.Scene.Require("window_manager").RequireComponent<window_manager>();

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
        var levels = UpgradeShopItems.Keys.ToDictionary(key => key, key => Level(key));

        Fly(() => Windows.is_open(window_manager.UpgradeWindowName), 120f, "the shop to open at the gate into substage 9");
        // Standing in the gate at the end of substage 8.
        Assert.Equal(8, Record.current_substage);
        Assert.True(InAGate());
        Fly(() =>
        {
            foreach (var key in UpgradeShopItems.Keys)
            {
                if (Level(key) != levels[key])
                {
                    bought.Add(key);
                    levels[key] = Level(key);
                }
            }
            return !Windows.is_open(window_manager.UpgradeWindowName);
        }, 30f, "the shop to close");

        // 650 for dodge, then 1.1 times more each time, until speed's 20000 is the cheapest.
        Assert.Equal(UpgradeShopItems.Dodge, bought[0]);
        Assert.Contains(UpgradeShopItems.Speed, bought);
        Assert.Equal(Record.total_purchases, _spender.Purchases);
        Assert.Equal(bought.Count, _spender.Purchases);
        foreach (var key in UpgradeShopItems.Keys)
        {
            var cost = UpgradeShopItems.Cost(key, Record, _host.World())!.Value;
            Assert.True(UpgradeShopItems.IsMaxed(key, Record) || cost > Record.gold_numeric_value, $"{key} at {cost} was still affordable");
        }
        Assert.True(_host.Scene.Require("character").RequireComponent<character_control>().enable_control);
    }

    [Fact]
    public void A_kind_ready_to_level_is_levelled_in_the_monster_shop_as_often_as_it_is_ready_before_the_upgrades()
    {
        // 47, then 47 × 1.15 and 47 × 1.15²: three levels, and a little over.
        Start(gold: 0, fairyExperience: 47 + 54.05 + 62.2);

        Fly(() => Windows.is_open(window_manager.MonsterShopName), 120f, "the monster shop to open at the gate into substage 9");
        Fly(() => !Windows.is_open(window_manager.MonsterShopName), 30f, "the monster shop to close");

        Assert.Equal(3, Record.monster_fairy_level);
        Assert.Equal(3, _spender.Purchases);
        Fly(() => Windows.is_open(window_manager.UpgradeWindowName), 1f, "the upgrade shop to open at the same gate");
    }

    private bool InAGate() =>
        ((string[])["background_1", "background_2"]).Any(tile => _host.Scene.Require(tile).RequireComponent<stage_gates>().player_in_gate);

    // What changes with each purchase of an item: its level, or its price for those that count none.
    private double Level(string key) => key switch
    {
        UpgradeShopItems.AttackPower => Record.attack_power_purchases,
        UpgradeShopItems.MaxHp => Record.character_max_hp_purchases,
        UpgradeShopItems.GoldMultiplier => Record.gold_multiplier_cost_multplier_purchases,
        UpgradeShopItems.Dodge => Record.character_dodge_purchases,
        UpgradeShopItems.Speed => Record.speed_cost,
        UpgradeShopItems.CriticalChance => Record.critical_chance_cost,
        UpgradeShopItems.CriticalDamage => Record.critical_damage_cost,
        UpgradeShopItems.Knockback => Record.player_knockback_cost,
        _ => throw new ArgumentException(key),
    };
}
