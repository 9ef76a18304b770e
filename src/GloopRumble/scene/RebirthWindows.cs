/*
 * Lays out the three rebirth windows and connects their buttons to window_manager, while purchases
 * in the shop go to stats_master. The dialog's confirm button calls ConfirmRebirth, the shop's
 * start button calls close_rebirth_shop, and the confirmation's two buttons either go back or
 * finish leaving the shop. The builders only create and wire objects. Texts that depend on the
 * run, such as the plan, the balance and the reason, are created with a null text key under fixed
 * object names, so renaming those objects affects whatever finds them by name.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using static GloopRumble.Shops.RebirthShopItems;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// The rebirth's windows: the dialog "rebirth_warning" that offers it (its text, the plan for the next
/// run and the confirm button), the rebirth shop "rebirth_window" with the nine upgrades bought with
/// souls, and inside it the confirmation "close_warning" that leaves the shop for the new run.
/// </summary>
internal static class RebirthWindows
{
    private static readonly Vector2 DialogSize = new(500f, 700f);
    private static readonly Vector2 ShopSize = new(520f, 900f);
    private static readonly Vector2 ConfirmationSize = new(460f, 440f);
    private const float SoulsBand = 56f;
    /// <summary>
    /// The start button sits flush with the body's bottom edge, so the extra 14 stays free between
    /// it and the list.
    /// </summary>
    private const float ButtonBand = WindowFrame.ButtonHeight + 14f;

    public static void BuildDialog(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows,
            new ListWindowLayout(window_manager.RebirthWarningName, TextKey.RebirthTitle, DialogSize) { Contents = ["items"], Viewport = null });
        var items = window.List;
        var soul = Ui.Rect(scene, items.AddRow("soul", 96f), "picture", Ui.Centre, Ui.Centre, Vector2.Zero, new Vector2(96f, 96f));
        Ui.Picture(soul, art.Soul).RaycastTarget = false;
        // This is the class's own Text helper, not Ui.Text: it adds dark, wrapping text with no
        // outline and no text key.
        Text(scene, items.AddRow("content", 150f), 25f);
        Text(scene, items.AddRow("plan", 130f), 20f);

        // The button is the list's last row, as wide as the list.
        var row = items.AddRow("confirm_button", WindowFrame.ButtonHeight);
        // The row object itself becomes the button, which is what makes it as wide as the list.
        var press = Ui.Press(row, art.Button);
        Ui.Text(Ui.Fill(scene, row, "label", 6f), TextKey.RebirthConfirm, 28f, Palette.White).WordWrap = false;
        press.OnClick.AddListener(windows.ConfirmRebirth);
        // Comes after the last AddRow because the list's height changes with each row. Here it is
        // 96 + 150 + 130 + the button's height + three gaps of 10, or 406 plus the button.
        window.FitToContents();
    }

    public static void BuildShop(Scene scene, GameArt art, window_manager windows, stats_master purchases)
    {
        var window = ListWindow.Build(scene, art, windows,
            new ListWindowLayout(window_manager.RebirthShopName, TextKey.RebirthShopTitle, ShopSize)
            {
                Contents = ["rebirth_upgrades"],
                TopBand = SoulsBand,
                BottomBand = ButtonBand,
            });
        var frame = window.Frame;
        var body = frame.BodySize;
        // The row is 8 shorter than its band, which leaves space above the list.
        var souls = frame.Add(window_manager.RebirthSoulsBalance, Vector2.Zero, new Vector2(body.X, SoulsBand - 8f));
        Ui.Picture(Ui.Rect(scene, souls, "icon", Ui.Left, Ui.Left, Vector2.Zero, new Vector2(44f, 44f)), art.Soul).RaycastTarget = false;
        // Starts at 54, the icon's 44 plus a gap of 10, and runs to the body's right edge.
        var balance = Ui.Text(Ui.Rect(scene, souls, "value", Ui.Left, Ui.Left, new Vector2(54f, 0f), new Vector2(body.X - 54f, 44f)),
            null, 28f, Palette.Ink, HorizontalAlignment.Left);
        balance.OutlineWidth = 0f;

        foreach (var item in Items)
        {
            // Key, title and slots come from the item's entry in RebirthShopItems, so a new
            // upgrade is added there and gets its row and purchase handlers here.
            var row = ItemRow.Build(window.List, new ItemRowLayout(item.Key, item.Title, item.Slots) { Icon = item.Icon(art) })
                .Buys(purchases.purchase_rebirth_upgrade, purchases.mouse_over_button, purchases.mouse_exits_button);
            // The initial stage also shows where the next run starts.
            if (item.Key == InitialStage)
            {
                AddStartInfo(scene, row);
            }
        }

        const float startWidth = 300f;
        // Centred by halving the leftover width: a body 480 wide leaves 90 on each side.
        frame.AddButton("start_new_run", new Vector2((body.X - startWidth) / 2f, body.Y - WindowFrame.ButtonHeight), startWidth, TextKey.RebirthStartNewRun)
            .OnClick.AddListener(windows.close_rebirth_shop);
    }

    // Under the initial-stage item's title and value: where the next run would start.
    private static void AddStartInfo(Scene scene, ItemRow row)
    {
        var info = ItemRow.Band(scene, row.Root, "image_info", ItemRow.IconSide + 20f, ItemRow.ButtonWidth + 20f, 72f, 30f);
        var label = Ui.Text(Ui.Fill(scene, info, "label"), null, 18f, Palette.Ink, HorizontalAlignment.Left);
        label.OutlineWidth = 0f;
        label.WordWrap = false;
    }

    public static void BuildConfirmation(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, window_manager.RebirthConfirmationName, TextKey.RebirthConfirmTitle, ConfirmationSize);
        var body = frame.BodySize;
        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        frame.AddText("message", Vector2.Zero, new Vector2(body.X, 130f),
            TextKey.RebirthConfirmText, 24f);
        // Fills the space between the message and the buttons with 10 free at both ends. The
        // message ends at 130, so this starts at 140; with buttonsTop at 300 it is 150 high and
        // ends at 290.
        frame.AddText(window_manager.RebirthConfirmationReason, new Vector2(0f, 140f), new Vector2(body.X, buttonsTop - 150f), null, 20f)
            .Color = Palette.HitPoints;
        const float width = 180f;
        frame.AddButton("cancel_button", new Vector2(0f, buttonsTop), width, TextKey.RebirthConfirmBack)
            .OnClick.AddListener(windows.close_rebirth_shop_confirmation);
        // Flush right, mirroring the cancel button at the left edge. The two stay apart only while
        // the body is wider than 360, twice the button width.
        frame.AddButton("confirm_button", new Vector2(body.X - width, buttonsTop), width, TextKey.RebirthConfirmStart)
            .OnClick.AddListener(windows.confirmed_closed_rebirth_shop);
    }

    /// <summary>
    /// Puts the label on the row object itself, so the row's height set in AddRow bounds the
    /// wrapped text.
    /// </summary>
    private static Label Text(Scene scene, SceneObject row, float fontSize)
    {
        var label = Ui.Text(row, null, fontSize, Palette.Ink);
        label.OutlineWidth = 0f;
        label.WordWrap = true;
        return label;
    }
}
