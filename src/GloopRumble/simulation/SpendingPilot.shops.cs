using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.SceneTree;

namespace GloopRumble.Simulation;

// Inside a shop: the row the rules choose, wheeled into view first, pressed until the rules choose
// none; then the shop's close button.
public sealed partial class SpendingPilot
{
    // More turns than any list needs to bring its last row into view.
    private const int MaxWheelTurns = 60;

    // Presses that bought nothing before a visit gives up on its shop: a row the rules chose that the
    // game refuses (a rounding the rules do not share) must not hold the run for ever.
    private const int MaxRefusedPresses = 3;

    private readonly Dictionary<string, SceneObject> _upgradeButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _monsterButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _rebirthButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<(gem_shops, string), SceneObject> _gemButtons = [];
    private SceneObject[] _gemPages = [];
    private SceneObject[] _gemTabs = [];
    private Shop _upgrades = null!;
    private Shop _monsters = null!;
    private Shop _gems = null!;
    private Shop _rebirthShop = null!;
    private int _wheelTurns;
    private int _refused;
    private int _purchasesAtLastPress = -1;

    // True when a shop is open; its next press, if any, comes out.
    private bool InShop(Scene scene, serializable_data data, out PilotPress? press)
    {
        press = null;
        if (_monsters.Window.ActiveSelf)
        {
            press = Visit(scene, _monsters, ReadyRow());
        }
        else if (_gems.Window.ActiveSelf)
        {
            press = GemVisit(scene, data);
        }
        else if (_upgrades.Window.ActiveSelf)
        {
            press = Visit(scene, _upgrades, PlayerRules.UpgradeToBuy(data, _world) is { } key ? _upgradeButtons[key] : null);
        }
        else
        {
            return false;
        }
        return true;
    }

    // Page by page, blue to green: its tab first, then what the rules buy there.
    private PilotPress? GemVisit(Scene scene, serializable_data data)
    {
        foreach (var shop in PlayerRules.GemShops)
        {
            if (PlayerRules.GemItemToBuy(data, shop, _world) is not { } item)
            {
                continue;
            }
            var page = (int)shop;
            return _gemPages[page].ActiveSelf ? Visit(scene, _gems, _gemButtons[(shop, item)]) : Tap(_gemTabs[page]);
        }
        return Visit(scene, _gems, null);
    }

    // In an open shop: the row to press, wheeled into view first; with none left, one the wheel cannot
    // bring into view, or one the game keeps refusing, the close button.
    private PilotPress? Visit(Scene scene, Shop shop, SceneObject? row)
    {
        if (row is not null && Tally.Purchases == _purchasesAtLastPress)
        {
            _refused++;
        }
        _purchasesAtLastPress = -1;
        if (row is null || _wheelTurns > MaxWheelTurns || _refused >= MaxRefusedPresses)
        {
            (_wheelTurns, _refused) = (0, 0);
            return Tap(shop.Close);
        }
        if (Pressable(row))
        {
            _wheelTurns = 0;
            _purchasesAtLastPress = Tally.Purchases;
            return Tap(row);
        }
        _wheelTurns++;
        var view = shop.List.Viewport!.Rect;
        var centre = PointerDispatch.CentreOf(scene, row)!.Value;
        scene.Pointer.Set(view.Center, held: false);
        scene.Pointer.AddWheel(centre.Y > view.Center.Y ? -1f : 1f);
        scene.Pointer.Lift();
        return null;
    }

    // The first row whose button the shop has switched on: a kind ready to level, as the player sees it.
    private SceneObject? ReadyRow()
    {
        foreach (var kind in MonsterKinds.All)
        {
            var button = _monsterButtons[kind.Key];
            if (button.ActiveInHierarchy && button.GetComponent<Button>() is { Interactable: true })
            {
                return button;
            }
        }
        return null;
    }

    private void ResolveShops(Scene scene)
    {
        _upgrades = Shop.Of(scene, window_manager.UpgradeWindowName);
        _monsters = Shop.Of(scene, window_manager.MonsterShopName);
        _gems = Shop.Of(scene, window_manager.GemWindowName);
        _rebirthShop = Shop.Of(scene, window_manager.RebirthShopName);
        Rows(scene, _upgradeButtons, window_manager.UpgradeWindowName + "/" + window_manager.UpgradeContent, UpgradeShopItems.Keys);
        Rows(scene, _monsterButtons, window_manager.MonsterShopName + "/" + window_manager.MonsterShopContent,
            [.. MonsterKinds.All.Select(static kind => kind.Key)]);
        Rows(scene, _rebirthButtons, window_manager.RebirthShopName + "/" + window_manager.RebirthContent,
            RebirthShopItems.Keys);
        _gemButtons.Clear();
        var pages = window_manager.GemWindowName + "/" + window_manager.GemPages;
        _gemPages = [.. GemShopItems.Pages.Select(page => scene.Require(window_manager.ObjectName + "/" + pages + "/" + page))];
        _gemTabs = [.. GemShopItems.Pages.Select(page => _gems.Window.FindDescendant("gem_shop_" + page.Split('_')[0] + "_button")!)];
        foreach (var shop in PlayerRules.GemShops)
        {
            var page = pages + "/" + GemShopItems.Pages[(int)shop];
            foreach (var item in GemShopItems.SoldIn(shop))
            {
                var key = item.Key[shop];
                _gemButtons[(shop, key)] = scene.Require(window_manager.ObjectName + "/" + page + "/" + key + "/" + ItemParts.PurchaseButton);
            }
        }
        (_wheelTurns, _refused, _purchasesAtLastPress) = (0, 0, -1);
    }

    private static void Rows(Scene scene, Dictionary<string, SceneObject> buttons, string list, IReadOnlyList<string> keys)
    {
        buttons.Clear();
        foreach (var key in keys)
        {
            buttons[key] = scene.Require(window_manager.ObjectName + "/" + list + "/" + key + "/" + ItemParts.PurchaseButton);
        }
    }

    /// <summary>A shop window, its close button and its scrolling list.</summary>
    private sealed record Shop(SceneObject Window, SceneObject Close, ScrollView List)
    {
        public static Shop Of(Scene scene, string name)
        {
            var (window, close) = window_manager.CloseButtonOf(scene, WindowTable.Windows.Entry(name));
            return new Shop(window, close, window.Find("Scroll View")!.RequireComponent<ScrollView>());
        }
    }
}
