using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// "monster_shop": the five kinds of ordinary enemy, each a row with its picture, its experience bar,
/// its level, what one more level gives and costs, and what its levels do so far; above them the
/// fragments owned and what the levels add to bosses. A row's button levels its kind once the bar is full.
/// </summary>
internal static class MonsterShopWindow
{
    private static readonly Vector2 PanelSize = new(520f, 960f);
    private const float IntroHeight = 58f;
    private const float SummaryHeight = 48f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(window_manager.MonsterShopName, TextKey.MonsterShopTitle, PanelSize)
        {
            Contents = [world_script.MonsterRowsContent],
            TopBand = IntroHeight,
        });
        window.Frame.AddText("intro", Vector2.Zero, new Vector2(window.Frame.BodySize.X, IntroHeight - 8f), TextKey.MonsterIntro, 19f);

        var list = window.List;
        Summary(list);
        var shop = scene.Require(SceneNames.WorldMonitor).RequireComponent<stats_master>();
        foreach (var kind in MonsterKinds.All)
        {
            var row = ItemRow.Build(list, new ItemRowLayout(kind.Key, kind.Title, MonsterKind.Slots)
            {
                Icon = kind.Icon(art),
                ExpBar = true,
                InfoPanels = true,
                ValueLines = 3,
                ValuesBelow = true,
            });
            row.Buys(shop.purchase_monster_atribute, shop.mouse_over_button, shop.mouse_exits_button);
            Caption(scene, row.Purchase.Owner, TextKey.MonsterLevelUp);
            // Ready only once a kill or the view finds the experience there.
            row.Purchase.Interactable = false;
        }

        scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>().monster_manager = window.Root;
        return window.Root;
    }

    // "0_total_fragments": the fragments owned on the left, what the levels add to bosses on the right.
    private static void Summary(RowStack list)
    {
        var scene = list.Scene;
        var summary = list.AddRow("0_total_fragments", SummaryHeight);
        Half(scene, summary, "panel_info", "totals", left: true);
        Half(scene, summary, "panel_info2", "boss_hp", left: false);
    }

    private static void Half(Scene scene, SceneObject row, string name, string label, bool left)
    {
        var panel = scene.Create(name, row);
        var layout = panel.AddComponent<RectLayout>();
        layout.AnchorMin = new Vector2(left ? 0f : 0.5f, 0f);
        layout.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        layout.Pivot = Ui.Centre;
        layout.Size = new Vector2(-RowStack.Gap / 2f, 0f);
        layout.AnchoredPosition = new Vector2((left ? -RowStack.Gap : RowStack.Gap) / 4f, 0f);
        Ui.Picture(panel, null, Palette.Wood.Lighten(0.35f)).RaycastTarget = false;
        var text = Ui.Text(Ui.Fill(scene, panel, label, 6f), null, 20f, Palette.White);
        text.WordWrap = false;
    }

    // The word on a button that shows no price.
    private static void Caption(Scene scene, SceneObject button, TextKey text) =>
        Ui.Text(Ui.Fill(scene, button, "label", 6f), text, 22f, Palette.White).WordWrap = false;
}
