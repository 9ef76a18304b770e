using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using static GloopRumble.Shops.UpgradeShopItems;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "upgrade_window": the eight gold upgrades, one row each with its icon, its title, what the next
/// level gives and what it costs (on the purchase button), and the level for those that count one.
/// A padlock sits on the button while the price is more than the gold there is.
/// </summary>
internal static class UpgradeShopWindow
{
    public const string Content = "content_upgrades";

    // Short enough that the gold in the top band stays in sight above it.
    private static readonly Vector2 PanelSize = new(520f, 820f);
    private static readonly Vector2 LockSize = new(34f, 34f);

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows, stats_master purchases)
    {
        var window = ListWindow.Build(scene, art, windows,
            new ListWindowLayout(window_manager.UpgradeWindowName, TextKey.UpgradesTitle, PanelSize) { Contents = [Content] });
        foreach (var item in Items)
        {
            var row = ItemRow.Build(window.List, new ItemRowLayout(item.Key, item.Title, item.Slots) { Icon = item.Icon(art) })
                .Buys(purchases.purchase_upgrade, purchases.mouse_over_button, purchases.mouse_exits_button);
            AddLock(scene, art, row);
        }
        return window.Root;
    }

    // On the purchase button's top-left corner, over the cost; it takes no touch, so the press still
    // reaches the button and an unaffordable press sounds its error.
    private static void AddLock(Scene scene, GameArt art, ItemRow row)
    {
        var button = row.Purchase.Owner;
        var buttonBox = button.RequireComponent<RectLayout>();
        var corner = buttonBox.AnchoredPosition - new Vector2(buttonBox.Size.X, 0f) + new Vector2(-LockSize.X / 3f, -LockSize.Y / 3f);
        var locked = Ui.Rect(scene, button.Parent!, ItemParts.LockedName, Ui.TopRight, Ui.TopLeft, corner, LockSize);
        Ui.Picture(locked, art.Locked).RaycastTarget = false;
        locked.SetActive(false);
    }
}
