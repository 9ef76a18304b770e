using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// Spends a simulated run's gold as a thrifty player would. At the gates into substages 1 and 9 it
/// visits the shops that have something for it, as their signs open them: the monster shop while a
/// kind is ready to level, pressing each ready row; then the upgrade shop while an upgrade is
/// affordable, pressing the row of the cheapest one at a time until nothing is affordable. Each visit
/// ends on the shop's close button. Rows below the fold are wheeled into view first. Every press goes
/// through the real pointer (<see cref="SimulationPilot"/> makes it), so a purchase costs what a
/// player's would and is refused where a player's would be.
/// </summary>
public sealed class SpendingPilot
{
    // More turns than any list needs to bring its last row into view.
    private const int MaxWheelTurns = 60;

    private readonly Dictionary<string, SceneObject> _upgradeButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _monsterButtons = new(StringComparer.Ordinal);
    private Scene? _scene;
    private window_manager _windows = null!;
    private Shop _upgrades = null!;
    private Shop _monsters = null!;
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private int _lastPlace;
    private bool _atGate;
    private double _seenPurchases;
    private int _wheelTurns;

    /// <summary>Purchases and monster levels bought so far, over every reload.</summary>
    public int Purchases { get; private set; }

    /// <summary>
    /// Called before a frame while the pilot presses nothing else: what to press this frame, if
    /// anything. Opening a shop at a gate and turning the wheel happen here too.
    /// </summary>
    public SceneObject? NextPress(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            Resolve(scene);
        }
        var data = _saveStore.progress_data;
        CountPurchases(data);

        if (_monsters.Window.ActiveSelf)
        {
            return Visit(scene, _monsters, ReadyRow());
        }
        if (_upgrades.Window.ActiveSelf)
        {
            return Visit(scene, _upgrades, CheapestAffordable(data) is { } key ? _upgradeButtons[key] : null);
        }
        OpenAtGate(data);
        return null;
    }

    // In an open shop: the row to press, wheeled into view first; with none left, or one the wheel
    // cannot bring into view, the close button.
    private SceneObject? Visit(Scene scene, Shop shop, SceneObject? row)
    {
        if (row is null || _wheelTurns > MaxWheelTurns)
        {
            _wheelTurns = 0;
            return shop.Close;
        }
        if (PointerDispatch.WhyNotPressable(scene, row) is null)
        {
            _wheelTurns = 0;
            return row;
        }
        _wheelTurns++;
        var view = shop.List.Viewport!.Rect;
        var centre = PointerDispatch.CentreOf(scene, row)!.Value;
        scene.Pointer.Set(view.Center, held: false);
        scene.Pointer.AddWheel(centre.Y > view.Center.Y ? -1f : 1f);
        scene.Pointer.Lift();
        return null;
    }

    // The shop pulls the world back to its start as it opens, except on substages 1 and 9, and that
    // pull, made at a gate, leaves the gloop walking past gates that no longer answer; so the pilot
    // shops at the gates into substages 1 and 9, twice a stage, where opening moves nothing. It stays
    // at such a gate, shop after shop, until neither has anything for it.
    private void OpenAtGate(serializable_data data)
    {
        var place = (data.current_stage * 100) + data.current_substage;
        if (place > _lastPlace)
        {
            _atGate = data.current_substage is 1 or 9;
        }
        _lastPlace = place;
        if (!_atGate || data.character_hp <= 0 || AnyWindowOpen())
        {
            return;
        }
        if (ReadyKind(data) is not null)
        {
            _windows.open_window(window_manager.MonsterShopName);
        }
        else if (CheapestAffordable(data) is not null)
        {
            _windows.open_window(window_manager.UpgradeWindowName);
        }
        else
        {
            _atGate = false;
        }
    }

    private bool AnyWindowOpen()
    {
        foreach (var entry in window_manager.Windows)
        {
            if (_windows.is_open(entry.Name))
            {
                return true;
            }
        }
        return false;
    }

    private string? CheapestAffordable(serializable_data data)
    {
        string? cheapest = null;
        var lowest = double.PositiveInfinity;
        foreach (var key in UpgradeShopItems.Keys)
        {
            if (UpgradeShopItems.IsMaxed(key, data) || UpgradeShopItems.Cost(key, data, _world) is not { } cost)
            {
                continue;
            }
            if (stats_master.can_pay(cost, data.gold_numeric_value) && cost < lowest)
            {
                lowest = cost;
                cheapest = key;
            }
        }
        return cheapest;
    }

    // The first row whose button the shop has switched on: a kind ready to level, as the player sees it.
    private SceneObject? ReadyRow()
    {
        foreach (var (_, key) in MonsterKinds.All)
        {
            var button = _monsterButtons[key];
            if (button.ActiveInHierarchy && button.GetComponent<Button>() is { Interactable: true })
            {
                return button;
            }
        }
        return null;
    }

    private string? ReadyKind(serializable_data data)
    {
        foreach (var (kind, key) in MonsterKinds.All)
        {
            if (MonsterKinds.Experience(data, kind) >= MonsterKinds.Needed(_world, data, kind))
            {
                return key;
            }
        }
        return null;
    }

    private void CountPurchases(serializable_data data)
    {
        var bought = data.total_purchases + MonsterKinds.LevelSum(data);
        if (bought > _seenPurchases)
        {
            Purchases += (int)(bought - _seenPurchases);
        }
        _seenPurchases = bought;
    }

    private void Resolve(Scene scene)
    {
        _scene = scene;
        _windows = scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
        _upgrades = Shop.Of(scene, window_manager.UpgradeWindowName);
        _monsters = Shop.Of(scene, window_manager.MonsterShopName);
        var world = scene.Require(SceneNames.WorldMonitor);
        _saveStore = world.RequireComponent<save_load_game>();
        _world = world.RequireComponent<world_script>();
        Rows(scene, _upgradeButtons, window_manager.UpgradeWindowName + "/" + window_manager.UpgradeContent, UpgradeShopItems.Keys);
        Rows(scene, _monsterButtons, window_manager.MonsterShopName + "/" + window_manager.MonsterShopContent,
            [.. MonsterKinds.All.Select(static kind => kind.Key)]);
        var data = _saveStore.progress_data;
        _lastPlace = (data.current_stage * 100) + data.current_substage;
        _atGate = false;
        _seenPurchases = data.total_purchases + MonsterKinds.LevelSum(data);
    }

    private static void Rows(Scene scene, Dictionary<string, SceneObject> buttons, string list, IReadOnlyList<string> keys)
    {
        buttons.Clear();
        foreach (var key in keys)
        {
            buttons[key] = scene.Require("window_manager/" + list + "/" + key + "/" + ViewBinder.PurchaseButton);
        }
    }

    /// <summary>A shop window, its close button and its scrolling list.</summary>
    private sealed record Shop(SceneObject Window, SceneObject Close, ScrollView List)
    {
        public static Shop Of(Scene scene, string name)
        {
            var (window, close) = window_manager.close_button_of(scene, window_manager.Entry(name));
            return new Shop(window, close, window.Find("Scroll View")!.RequireComponent<ScrollView>());
        }
    }
}
