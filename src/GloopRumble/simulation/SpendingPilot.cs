using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// Spends a simulated run's gold as a thrifty player would: at the gates into substages 1 and 9, with
/// something affordable, the upgrade shop opens, as its sign opens it; then the cheapest
/// affordable upgrade is bought, one press of its row at a time, until nothing is affordable, and the
/// shop's close button is pressed. Rows below the fold are wheeled into view first. Every press goes
/// through the real pointer (<see cref="SimulationPilot"/> makes it), so a purchase costs what a
/// player's would and is refused where a player's would be.
/// </summary>
public sealed class SpendingPilot
{
    private const string Content = window_manager.UpgradeWindowName + "/" + window_manager.UpgradeContent;

    private Scene? _scene;
    private window_manager _windows = null!;
    private SceneObject _shop = null!;
    private SceneObject _close = null!;
    private ScrollView _list = null!;
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private readonly Dictionary<string, SceneObject> _buttons = new(StringComparer.Ordinal);
    private int _lastPlace;
    private int _seenPurchases;

    /// <summary>Purchases made so far, over every reload.</summary>
    public int Purchases { get; private set; }

    /// <summary>
    /// Called before a frame while the pilot presses nothing else: what to press this frame, if
    /// anything. Opening the shop at a gate and turning the wheel happen here too.
    /// </summary>
    public SceneObject? NextPress(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            Resolve(scene);
        }
        var data = _saveStore.progress_data;
        CountPurchases(data);

        if (!_shop.ActiveSelf)
        {
            OpenAtNewGate(data);
            return null;
        }
        if (CheapestAffordable(data) is not { } key)
        {
            return _close;
        }
        var button = _buttons[key];
        if (PointerDispatch.WhyNotPressable(scene, button) is null)
        {
            return button;
        }
        WheelTowards(scene, button);
        return null;
    }

    // A gate passed since the last look: the run stands one substage further on, just beyond the gate.
    // The shop pulls the world back to its start as it opens, except on substages 1 and 9, and that
    // pull, made at a gate, leaves the gloop walking past gates that no longer answer; so the pilot
    // shops at the gates into substages 1 and 9, twice a stage, where opening moves nothing.
    private void OpenAtNewGate(serializable_data data)
    {
        var place = (data.current_stage * 100) + data.current_substage;
        if (place <= _lastPlace)
        {
            _lastPlace = Math.Min(_lastPlace, place);
            return;
        }
        _lastPlace = place;
        if (data.current_substage is 1 or 9 && data.character_hp > 0 && !AnyWindowOpen() && CheapestAffordable(data) is not null)
        {
            _windows.open_window(window_manager.UpgradeWindowName);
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

    // The wheel turns over the list, one notch towards the row, with the pointer up.
    private void WheelTowards(Scene scene, SceneObject button)
    {
        var view = _list.Viewport!.Rect;
        var centre = PointerDispatch.CentreOf(scene, button)!.Value;
        scene.Pointer.Set(view.Center, held: false);
        scene.Pointer.AddWheel(centre.Y > view.Center.Y ? -1f : 1f);
        scene.Pointer.Lift();
    }

    private void CountPurchases(serializable_data data)
    {
        if (data.total_purchases > _seenPurchases)
        {
            Purchases += data.total_purchases - _seenPurchases;
        }
        _seenPurchases = data.total_purchases;
    }

    private void Resolve(Scene scene)
    {
        _scene = scene;
        _windows = scene.Require("window_manager").RequireComponent<window_manager>();
        _shop = scene.Require("window_manager/" + window_manager.UpgradeWindowName);
        (_, _close) = window_manager.close_button_of(scene, window_manager.Entry(window_manager.UpgradeWindowName));
        _list = scene.Require("window_manager/" + window_manager.UpgradeWindowName + "/Scroll View").RequireComponent<ScrollView>();
        var world = scene.Require("world_monitor");
        _saveStore = world.RequireComponent<save_load_game>();
        _world = world.RequireComponent<world_script>();
        _buttons.Clear();
        foreach (var key in UpgradeShopItems.Keys)
        {
            _buttons[key] = scene.Require("window_manager/" + Content + "/" + key + "/" + ViewBinder.PurchaseButton);
        }
        _lastPlace = (_saveStore.progress_data.current_stage * 100) + _saveStore.progress_data.current_substage;
        _seenPurchases = _saveStore.progress_data.total_purchases;
    }
}
