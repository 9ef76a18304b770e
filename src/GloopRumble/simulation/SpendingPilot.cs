using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// Spends a simulated run's gold as a thrifty player would. At every gate it passes forward it
/// visits the shops that have something for it, as their signs open them: the monster shop while a kind is ready to level,
/// pressing each ready row; then the upgrade shop while an upgrade is affordable, pressing the row of
/// the cheapest one at a time until nothing is affordable. Each visit ends on the shop's close button.
/// Once rebirth is open and the run has stalled (no new stage for <see cref="StallSeconds"/>), it is
/// reborn: the rebirth icon, the dialog's confirm, the cheapest affordable soul upgrades one at a time
/// in the rebirth shop, its close and the confirmation. Rows below the fold are wheeled into view
/// first. Every press goes through the real pointer (<see cref="SimulationPilot"/> makes it), so a
/// purchase costs what a player's would and is refused where a player's would be.
/// </summary>
public sealed class SpendingPilot
{
    // More turns than any list needs to bring its last row into view.
    private const int MaxWheelTurns = 60;

    /// <summary>Game seconds without a new stage after which a run counts as stalled and is reborn.</summary>
    public const double StallSeconds = 1200;

    private const string RebirthIcon = "Canvas_screen_items/icon_rebirth";
    private const string DialogConfirm = window_manager.ObjectName + "/" + window_manager.RebirthWarningName + "/" + window_manager.RebirthConfirmButton;
    private const string Confirmation = window_manager.ObjectName + "/" + window_manager.RebirthShopName + "/" + window_manager.RebirthConfirmationName;

    private readonly Dictionary<string, SceneObject> _upgradeButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _monsterButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _rebirthButtons = new(StringComparer.Ordinal);
    private Shop _rebirthShop = null!;
    private SceneObject _dialog = null!;
    private SceneObject _dialogConfirm = null!;
    private SceneObject _confirmation = null!;
    private SceneObject _icon = null!;
    private int _bestStage;
    private double _bestStageAt;
    private Scene? _scene;
    private window_manager _windows = null!;
    private Shop _upgrades = null!;
    private Shop _monsters = null!;
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private StagePosition _lastPlace;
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
        if (data.current_stage > _bestStage)
        {
            (_bestStage, _bestStageAt) = (data.current_stage, scene.Clock.TimeSinceLoad);
        }

        if (_confirmation.ActiveInHierarchy)
        {
            return _confirmation.Find("confirm_button");
        }
        if (_rebirthShop.Window.ActiveSelf)
        {
            return Visit(scene, _rebirthShop, CheapestSoulUpgrade(data) is { } upgrade ? _rebirthButtons[upgrade] : null);
        }
        if (_dialog.ActiveSelf)
        {
            return _dialogConfirm.RequireComponent<Button>().Interactable ? _dialogConfirm : _dialog.Find("close_button");
        }
        if (_monsters.Window.ActiveSelf)
        {
            return Visit(scene, _monsters, ReadyRow());
        }
        if (_upgrades.Window.ActiveSelf)
        {
            return Visit(scene, _upgrades, CheapestAffordable(data) is { } key ? _upgradeButtons[key] : null);
        }
        if (Stalled(scene, data) && !AnyWindowOpen() && PointerDispatch.WhyNotPressable(scene, _icon) is null)
        {
            return _icon;
        }
        OpenAtGate(data);
        return null;
    }

    // Rebirth is open and pays, and the run has gone nowhere new for a while.
    private bool Stalled(Scene scene, serializable_data data) =>
        data.unlocked_rebirth_and_auto_play
        && data.boss_stage_killed >= window_manager.RebirthBossStage
        && data.character_hp > 0
        && scene.Clock.TimeSinceLoad - _bestStageAt > StallSeconds;

    private string? CheapestSoulUpgrade(serializable_data data)
    {
        string? cheapest = null;
        var lowest = double.PositiveInfinity;
        foreach (var item in RebirthShopItems.Items)
        {
            var cost = RebirthShopItems.Cost(item, data, _world);
            if (!RebirthShopItems.IsMaxed(item.Key, data) && stats_master.can_pay(cost, data.rebirth_souls) && cost < lowest)
            {
                lowest = cost;
                cheapest = item.Key;
            }
        }
        return cheapest;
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

    // It shops at every gate it passes forward, and stays there, shop after shop, until neither has
    // anything for it.
    private void OpenAtGate(serializable_data data)
    {
        // One substage on is a gate passed forward; the saved game arriving after the first frame is not.
        var place = data.stage_position;
        if (place == _lastPlace.next)
        {
            _atGate = true;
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
        _rebirthShop = Shop.Of(scene, window_manager.RebirthShopName);
        Rows(scene, _rebirthButtons, window_manager.RebirthShopName + "/" + window_manager.RebirthContent,
            [.. RebirthShopItems.Items.Select(static item => item.Key)]);
        _dialog = scene.Require(window_manager.ObjectName + "/" + window_manager.RebirthWarningName);
        _dialogConfirm = scene.Require(DialogConfirm);
        _confirmation = scene.Require(Confirmation);
        _icon = scene.Require(RebirthIcon);
        var data = _saveStore.progress_data;
        _lastPlace = data.stage_position;
        // A new run, after a rebirth: its stall is counted from its own start.
        (_bestStage, _bestStageAt) = (data.current_stage, 0);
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
