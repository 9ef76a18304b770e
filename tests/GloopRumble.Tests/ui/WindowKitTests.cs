/*
 * Tests the parts that shops are built from: list windows, item rows, tabs, purchase presses and
 * the ViewBinder that writes their labels. The constructor builds a shop window and a second
 * window with the same inner names, and runs one frame. The tests then look up objects by path,
 * move the pointer through the host, or write through a binder, and read the scene back. Purchase
 * callbacks add to a shared journal, so tests can check both which events came and in what order.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Core;
using GloopRumble.SceneTree;
using GloopRumble.Ui;
using Widgets = GloopRumble.SceneTree.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Ui;

public sealed class WindowKitTests : IDisposable
{
    /// <summary>
    /// These paths build on one another, from the content to its first item to that item's button.
    /// They repeat the names given in the constructor, so a rename there must be made here too.
    /// </summary>
    private const string Blue = "shop_window/Scroll View/Viewport/blue_gem_upgrades";
    private const string Fairy = Blue + "/01_fairy";
    private const string FairyButton = Fairy + "/upgrade_block/items/purchase_button";

    private readonly HeadlessHost _host;
    /// <summary>
    /// Gets "enter", "leave" or "buy" with the caller's name from the fairy's callbacks, in the
    /// order they fire.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Set by the scene callback in the constructor, as is the fairy row, so both are there before
    /// a test body runs.
    /// </summary>
    private ListWindow _shop = null!;
    private ItemRow _fairy = null!;

    /// <summary>
    /// A shop of two contents over one viewport: the first with a header block, a monster-like item
    /// with every slot and part and nine pet-like items below it, the second with a group of
    /// statistics rows; beside it a second window that reuses the content name.
    /// </summary>
    public WindowKitTests()
    {
        _host = new HeadlessHost(scene =>
        {
            var art = GameArt.Instance;
            var root = Widgets.ScreenCanvas(scene, "window_manager", null, SortingLayers.Default, 0);
            var frame = WindowFrame.Build(scene, art, root, "shop_window", TextKey.GemShopTitle, new Vector2(500f, 800f));
            // The first name in Contents is the one that List refers to below. TopBand keeps the
            // height of the tabs and 10 pixels free above the scroll view.
            _shop = ListWindow.On(frame, new ListWindowLayout("shop_window", TextKey.GemShopTitle, new Vector2(500f, 800f))
            {
                Contents = ["blue_gem_upgrades", "red_gem_upgrades"],
                TopBand = TabStrip.Height + 10f,
            });
            // Pages and tabs are matched by index, so the tabs below must be given in the same
            // order as Contents.
            var pages = _shop.Contents.Select(static content => content.Root).ToList();
            var tabs = TabStrip.Build(frame, art, [new TabLayout("gem_shop_blue_button", TextKey.GemTabBlue, Palette.BlueGem), new TabLayout("gem_shop_red_button", TextKey.GemTabRed, Palette.RedGem)]);
            for (var i = 0; i < tabs.Count; i++)
            {
                // Copied to a local so that each listener keeps its own page. A listener that used
                // pages[i] would see the loop's final i, 2, which is past the end of two pages.
                var page = pages[i];
                tabs[i].OnClick.AddListener(() => TabPages.Show(_shop.Scroll, pages, page));
            }
            var blue = _shop.List;
            blue.AddRow("0_total_fragments", 80f);
            // The one item with callbacks; the pets below it have none, so whatever is in the
            // journal came from this row.
            _fairy = ItemRow.Build(blue, new ItemRowLayout("01_fairy", TextKey.MonsterFairies, ItemSlotsEvery) { ExpBar = true, InfoPanels = true, ValueLines = 3 })
                .Buys(caller => _journal.Add("buy " + caller.Name), () => _journal.Add("enter"), () => _journal.Add("leave"));
            for (var i = 2; i <= 10; i++)
            {
                // Pets ask for three slots and leave out Value, which lets a test check that a
                // slot not asked for is not built.
                ItemRow.Build(blue, new ItemRowLayout($"{i:00}_pet", TextKey.PetInfoTitle, ItemSlots.Cost | ItemSlots.CostFragments | ItemSlots.AttackSkillLevel));
            }
            var stats = _shop.Content("red_gem_upgrades").AddGroup("panel_stats/upgrade_block/items");
            TitleValueRow.Build(stats, "gold", TextKey.StatsGold);
            TitleValueRow.Build(stats, "auto_mode", TextKey.SettingsAutoPlay, valueName: "label2");

            // Repeats the content name blue_gem_upgrades and the item name 01_fairy on purpose: a
            // lookup by name across the whole scene could then hit the wrong window.
            var other = ListWindow.On(WindowFrame.Build(scene, art, root, "other_window", TextKey.MonsterShopTitle, new Vector2(500f, 800f)),
                new ListWindowLayout("other_window", TextKey.MonsterShopTitle, new Vector2(500f, 800f)) { Contents = ["blue_gem_upgrades"] });
            ItemRow.Build(other.List, new ItemRowLayout("01_fairy", TextKey.MonsterFairies, ItemSlots.Value | ItemSlots.Cost));
            _shop.Root.SetActive(true);
        });
        _host.RunFrames(1);
    }

    /// <summary>
    /// Joined by hand from the single flags, so a new slot has to be added here before the fairy
    /// row covers it.
    /// </summary>
    private const ItemSlots ItemSlotsEvery = ItemSlots.Value | ItemSlots.Value2 | ItemSlots.ValueNegative | ItemSlots.Cost
        | ItemSlots.CostFragments | ItemSlots.SkillLevel | ItemSlots.AttackSkillLevel | ItemSlots.ExpValue;

    public void Dispose() => _host.Dispose();

    private Scene Scene => _host.Scene;

    /// <summary>
    /// Gives the rectangle as it is at the time of the call. After a scroll it has to be asked for
    /// again.
    /// </summary>
    private Bounds RectOf(string path) => Scene.Require(path).RequireComponent<RectLayout>().Rect;

    [Fact]
    public void An_item_has_every_slot_and_part_its_shop_names_at_the_fixed_paths()
    {
        string[] paths =
        [
            "upgrade_block/items/value", "upgrade_block/items/value2", "upgrade_block/items/value_negative", "upgrade_block/items/cost",
            "upgrade_block/items/cost_fragments", "upgrade_block/items/skill_level", "upgrade_block/items/attack_skill_level",
            "upgrade_block/items/exp_value", "upgrade_block/items/purchase_button", "exp_bar/fill_exp",
            "panel_info/panel_left/totals", "panel_info/panel_right/totals",
        ];
        foreach (var path in paths)
        {
            Assert.True(Scene.Find(Fairy + "/" + path) is not null, $"No \"{Fairy}/{path}\"");
        }
        Assert.Equal(0f, Scene.Require(Fairy + "/exp_bar/fill_exp").RequireComponent<Image>().FillAmount);
        // The pet has a slot it asked for and lacks one it did not, so slots follow the layout and
        // are not built wholesale.
        Assert.NotNull(Scene.Find(Blue + "/02_pet/upgrade_block/items/cost_fragments"));
        Assert.Null(Scene.Find(Blue + "/02_pet/upgrade_block/items/value"));
        // The cost reads over its button, and both fit a thumb.
        var button = RectOf(FairyButton);
        Assert.True(button.Size.X >= 44f && button.Size.Y >= 44f);
        // Testing the centre is enough to show that the cost is drawn over the button, even if the
        // label's box is wider.
        Assert.True(button.Contains(RectOf(Fairy + "/upgrade_block/items/cost").Center));
        Assert.True(RectOf(Fairy).Contains(RectOf(Fairy + "/panel_info/panel_right/totals").Center));
    }

    [Fact]
    public void Rows_stack_in_order_and_each_content_is_as_tall_as_its_rows_in_a_fixed_child_order_under_one_viewport()
    {
        var viewport = Scene.Require("shop_window/Scroll View/Viewport");
        Assert.Equal(["blue_gem_upgrades", "red_gem_upgrades"], viewport.Children.Select(static c => c.Name));
        Assert.True(viewport.GetChild(0).ActiveSelf);
        Assert.False(viewport.GetChild(1).ActiveSelf);
        // The scroll view must point at the page that is showing, or a drag would move the hidden
        // one.
        Assert.Same(viewport.GetChild(0).RequireComponent<RectLayout>(), _shop.Scroll.Content);

        var content = viewport.GetChild(0);
        var rows = content.Children.Select(static row => row.RequireComponent<RectLayout>().Rect).ToList();
        Assert.Equal("0_total_fragments", content.GetChild(0).Name);
        Assert.Equal(RectOf(Blue).Min.Y, rows[0].Min.Y, 3);
        // The gap lies between rows and nowhere else: the first row starts at the content's top
        // and the last one ends at its bottom.
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.Equal(rows[i - 1].Max.Y + RowStack.Gap, rows[i].Min.Y, 3);
        }
        Assert.Equal(rows[^1].Max.Y, RectOf(Blue).Max.Y, 3);
        Assert.True(RectOf(Blue).Size.Y > RectOf("shop_window/Scroll View/Viewport").Size.Y, "Eleven rows overflow the view");

        _ = Scene.Require("shop_window/Scroll View/Viewport/red_gem_upgrades/panel_stats/upgrade_block/items/auto_mode/label2");
        var red = _shop.Content("red_gem_upgrades");
        // Two rows have one gap between them. The red page is hidden at this point, so its height
        // must be right without its being shown.
        Assert.Equal((2 * TitleValueRow.Height) + RowStack.Gap, red.Height, 3);
    }

    [Fact]
    public void The_purchase_press_buys_as_the_press_begins_and_reports_the_pointer_coming_and_going()
    {
        var button = RectOf(FairyButton);
        // Three pixels inside the left edge, so that the move of 6 to the left below ends 3 pixels
        // outside.
        var nearEdge = new Vector2(button.Min.X + 3f, button.Center.Y);
        _host.HoldPointer(nearEdge);
        _host.RunFrames(1);
        // The pointer is still down, so the purchase comes with the press and not with the
        // release. The enter is reported before it.
        Assert.Equal(["enter", "buy 01_fairy"], _journal);
        Assert.True(_fairy.Press.IsHeldOver);

        // Just off the button, by less than a drag: still its press, but no longer over it.
        _host.HoldPointer(nearEdge - new Vector2(6f, 0f));
        _host.RunFrames(1);
        Assert.Equal("leave", _journal[^1]);
        Assert.True(_fairy.Press.IsHeld);
        Assert.False(_fairy.Press.IsHeldOver);

        // Coming back reports a new enter but must not buy again, which the count of purchases at
        // the end confirms.
        _host.HoldPointer(nearEdge);
        _host.RunFrames(1);
        Assert.Equal("enter", _journal[^1]);
        Assert.True(_fairy.Press.IsHeldOver);
        _host.ReleasePointer();
        _host.RunFrames(1);
        Assert.False(_fairy.Press.IsHeld);
        Assert.Single(_journal, "buy 01_fairy");
    }

    [Fact]
    public void A_button_hidden_or_switched_off_under_the_pointer_is_left_and_one_switched_back_on_in_the_same_frame_is_not()
    {
        _host.HoldPointer(RectOf(FairyButton).Center);
        _host.RunFrames(1);

        // IsOver turns false at once, but "leave" is not reported until a frame runs. Switching
        // the button back on before that frame therefore leaves no trace in the journal.
        _fairy.Purchase.Interactable = false;
        Assert.False(_fairy.Press.IsOver);
        _fairy.Purchase.Interactable = true;
        _host.RunFrames(1);
        Assert.True(_fairy.Press.IsHeldOver);
        Assert.DoesNotContain("leave", _journal);

        // This time a frame runs while the button is off, so the leave is reported, and the next
        // frame with it on reports a fresh enter although the pointer has not moved.
        _fairy.Purchase.Interactable = false;
        _host.RunFrames(1);
        Assert.Equal("leave", _journal[^1]);
        _fairy.Purchase.Interactable = true;
        _host.RunFrames(1);
        Assert.Equal("enter", _journal[^1]);

        // Hiding the button reports the leave straight away, with no frame in between, and ends
        // the hold as well.
        _fairy.Purchase.Owner.SetActive(false);
        Assert.Equal("leave", _journal[^1]);
        Assert.False(_fairy.Press.IsHeld);
    }

    [Fact]
    public void A_press_that_drags_the_list_is_not_a_hold()
    {
        var start = RectOf(FairyButton).Center;
        _host.HoldPointer(start);
        _host.RunFrames(1);
        // Four moves of 10 pixels take the pointer 40 up, far enough for the press to become a
        // drag of the list.
        for (var step = 1; step <= 4; step++)
        {
            _host.HoldPointer(start - new Vector2(0f, step * 10f));
            _host.RunFrames(1);
        }
        Assert.True(RectOf(Blue).Min.Y < RectOf("shop_window/Scroll View/Viewport").Min.Y, "The drag scrolls the list");
        Assert.False(_fairy.Press.IsHeld);
        // The purchase was made when the press began, so the drag does not undo it, nor may it add
        // another.
        Assert.Single(_journal, "buy 01_fairy");
    }

    [Fact]
    public void A_view_writes_below_its_own_window_even_where_another_window_reuses_the_names()
    {
        var view = new ViewBinder(Scene.Require("other_window"));
        // Gives the cost a number first, so that MAXED below has to replace a text and not just
        // fill an empty label.
        view.ShortScale("Scroll View/Viewport/blue_gem_upgrades/01_fairy/upgrade_block/items/cost", 1_500_000);
        view.Item("Scroll View/Viewport/blue_gem_upgrades/01_fairy").Maxed();

        Assert.Equal("MAXED", _host.LabelText("other_window/Scroll View/Viewport/blue_gem_upgrades/01_fairy/upgrade_block/items/cost"));
        Assert.Equal("", _host.LabelText("other_window/Scroll View/Viewport/blue_gem_upgrades/01_fairy/upgrade_block/items/value"));
        Assert.False(Scene.Require("other_window/Scroll View/Viewport/blue_gem_upgrades/01_fairy/upgrade_block/items/purchase_button").ActiveSelf);
        // The shop's label at the same inner path is still empty, which shows that the writes
        // above stayed below their own window.
        Assert.Equal("", _host.LabelText(Fairy + "/upgrade_block/items/cost"));
        Assert.True(Scene.Require(FairyButton).ActiveSelf);

        // This binder starts at the content instead of the window, so its paths begin with the
        // item's name.
        var shop = new ViewBinder(Scene.Require(Blue));
        shop.ShortScale("01_fairy/upgrade_block/items/cost", 1_500_000, prefix: "+", suffix: "%");
        Assert.Equal("+" + NumberText.ShortScale(1_500_000) + "%", _host.LabelText(Fairy + "/upgrade_block/items/cost"));
        // In 64 bits 0.1 + 0.2 is 0.30000000000000004, so a label that reads 0.3 shows that the
        // number is rounded for display.
        shop.Item("01_fairy").Plain(ItemSlots.SkillLevel, 0.1 + 0.2);
        Assert.Equal("0.3", _host.LabelText(Fairy + "/upgrade_block/items/skill_level"));
        // PartPath gives a path that fits the binder the item came from, so it can be handed
        // straight back to it.
        shop.Fill(shop.Item("01_fairy").PartPath(ItemParts.ExpFill), 0.25f);
        Assert.Equal(0.25f, Scene.Require(Fairy + "/exp_bar/fill_exp").RequireComponent<Image>().FillAmount);
        shop.Interactable("01_fairy/upgrade_block/items/purchase_button", false);
        Assert.False(_fairy.Purchase.Interactable);

        // A wrong path throws instead of being passed over, and the message names both the
        // binder's root and the path below it, which together say where to look.
        var missing = Assert.Throws<InvalidOperationException>(() => shop.Text("01_fairy/upgrade_block/items/nothing", "x"));
        Assert.Contains("shop_window/Scroll View/Viewport/blue_gem_upgrades", missing.Message, StringComparison.Ordinal);
        Assert.Contains("01_fairy/upgrade_block/items/nothing", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tab_above_the_list_shows_its_page_alone_and_makes_it_what_the_view_scrolls()
    {
        var pages = _shop.Contents.Select(static content => content.Root).ToList();
        var tab = RectOf("shop_window/gem_shop_red_button");
        Assert.True(tab.Size.X >= 44f && tab.Size.Y >= 44f);
        // Y grows downwards, so the lower edge of a tab must not exceed the upper edge of the
        // list.
        Assert.True(tab.Max.Y <= RectOf("shop_window/Scroll View").Min.Y, "The tabs stand above the list");

        _host.Press("shop_window/gem_shop_red_button");
        Assert.False(pages[0].ActiveSelf);
        Assert.True(pages[1].ActiveSelf);
        // Showing the page is not enough: the scroll view must take it as its content too.
        Assert.Same(pages[1].RequireComponent<RectLayout>(), _shop.Scroll.Content);

        // Going back to the first tab shows that the switch works both ways, with one page showing
        // after each press.
        _host.Press("shop_window/gem_shop_blue_button");
        Assert.True(pages[0].ActiveSelf);
        Assert.False(pages[1].ActiveSelf);
    }
}
