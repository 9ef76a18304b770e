/*
 * Checks the window table against the windows a running game builds, then drives the window
 * manager through opening, closing and showing windows for a look. The first tests read the table
 * and the scene tree only; the later ones open windows through the manager or a pressed button and
 * read the outcome from the control flags, the record and label texts. Each test case gets its own
 * game, because xUnit makes a new instance of the class per case and disposes it afterwards, so
 * record values and open windows never carry over.
 */
using GloopRumble.Ads;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.Ui;

public sealed class WindowTableTests : IDisposable
{
    private readonly CombatGame _game = new(emptyStage: true);

    public void Dispose() => _game.Dispose();

    private window_manager Windows => _game.Scene.Require("window_manager").RequireComponent<window_manager>();

    [Fact]
    public void Every_window_of_the_table_is_built_closed_under_its_root_with_a_close_button_and_a_unique_name()
    {
        // The two counts agree only when no name repeats. The comparison is ordinal, so names that
        // differ only in case count as different.
        Assert.Equal(WindowTable.Windows.Count, WindowTable.Windows.Names.Distinct(StringComparer.Ordinal).Count());
        foreach (var entry in WindowTable.Windows)
        {
            var (window, close) = window_manager.CloseButtonOf(_game.Scene, entry);
            // A window with no parent yields null here and fails the comparison instead of
            // throwing.
            Assert.Equal(entry.Under, window.Parent?.Path);
            Assert.False(window.ActiveSelf, $"\"{window.Path}\" starts open");
            Assert.NotNull(close.GetComponent<Button>());
        }
        // An unknown name has to throw, so a mistyped window name fails at the lookup and not
        // later on a missing entry.
        Assert.Throws<ArgumentException>(() => WindowTable.Windows.Entry("no_such_window"));
    }

    // Windows are siblings, so the order they are built in is the order they draw and take touches in:
    // each line's builder makes its own window alone, in its place in the draw order.
    [Fact]
    public void The_draw_order_holds_every_window_once_and_the_windows_stand_in_it_under_their_roots()
    {
        // Both sides are sorted first, so this line proves only that the same names occur equally
        // often: a missing, extra or doubled name fails. The order itself is compared root by root
        // below.
        Assert.Equal(WindowTable.Windows.Names.Order(StringComparer.Ordinal), WindowTable.DrawOrder.Order(StringComparer.Ordinal));
        // Order has meaning only among siblings, so each root is checked alone. If the draw order
        // were A, B, C with A and C under one root, that root's children would have to read A, C.
        foreach (var root in WindowTable.Windows.GroupBy(static entry => entry.Under))
        {
            var names = root.Select(static entry => entry.Name).ToHashSet(StringComparer.Ordinal);
            // A root may hold children that are not windows of the table; filtering by name leaves
            // them out of the comparison.
            var built = _game.Scene.Require(root.Key).Children.Select(static child => child.Name).Where(names.Contains);
            Assert.Equal(WindowTable.DrawOrder.Where(names.Contains), built);
        }
        // The manager must use this very table object, not an equal copy.
        Assert.Same(WindowTable.Windows, Windows.Windows);
    }

    // A window that opens over another draws over it, whatever order Escape looks at them in.
    [Theory]
    [InlineData(window_manager.ProgressWindowName, window_manager.UpgradeWindowName)]
    [InlineData(window_manager.ProgressWindowName, window_manager.GemWindowName)]
    [InlineData(window_manager.ProgressWindowName, window_manager.MonsterShopName)]
    [InlineData(window_manager.ProgressWindowName, window_manager.StatsWindowName)]
    [InlineData(window_manager.RestoreSaveWarningName, window_manager.SettingsWindowName)]
    [InlineData(window_manager.SaveTransferMessageName, window_manager.SettingsWindowName)]
    [InlineData(window_manager.DiscardPetWarningName, window_manager.SummonComparatorName)]
    public void A_window_draws_over_the_one_it_opens_over(string front, string behind)
    {
        var windows = _game.Scene.Require(window_manager.ObjectName).Children.ToList();
        // A later sibling has a larger index and draws later. FindIndex gives -1 for a name it
        // does not find, so a missing front window cannot pass.
        int place(string name) => windows.FindIndex(window => window.Name == name);

        Assert.True(place(front) > place(behind), $"\"{front}\" draws under \"{behind}\"");
    }

    [Fact]
    public void The_help_button_pauses_fully_so_a_gloop_that_lands_behind_the_tutorial_stays_held()
    {
        _game.Host.Press("help_icon");
        Assert.False(_game.Control.enable_control);
        Assert.True(_game.Control.force_inactive_player);

        // Knocked up by a hit just as the tutorial opened, it comes down on the ground.
        _game.Lift(2f);
        // The run has to outlast the fall, because the landing is the moment at which control
        // could wrongly come back.
        _game.Host.RunSeconds(1.5);
        Assert.False(_game.Control.enable_control, "Landing behind the tutorial gives the gloop back its control");
        // Taken after the landing, so the comparison below sees only movement caused by the held
        // key.
        var standing = _game.X;
        _game.Host.HoldKey(Key.Right);
        _game.Host.RunSeconds(0.5);
        _game.Host.ReleaseKey(Key.Right);
        Assert.Equal(standing, _game.X, 3);

        _game.Host.Press("tutorial_window/close_button");
        Assert.True(_game.Control.enable_control);
        Assert.False(_game.Control.force_inactive_player);
    }

    /// <summary>
    /// Both windows pause play, and the two cases close them in either order: true closes the
    /// tutorial first, false the message first. Control must stay off after the first close and
    /// return after the second, whichever comes last.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_resumes_only_when_the_last_open_window_that_paused_it_closes(bool tutorialFirst)
    {
        Windows.OpenWindow(window_manager.TutorialWindowName);
        Windows.OpenWindow(window_manager.Stage10MessageName);
        Action closeTutorial = Windows.close_tutorial_window;
        Action closeMessage = Windows.close_congrats_warning;

        (tutorialFirst ? closeTutorial : closeMessage)();
        Assert.False(_game.Control.enable_control, "Closing one window lets the gloop walk behind the other");
        Assert.True(_game.Control.force_inactive_player);

        (tutorialFirst ? closeMessage : closeTutorial)();
        Assert.True(_game.Control.enable_control);
        Assert.False(_game.Control.force_inactive_player);
        // The assertion holds only when both windows are closed.
        Assert.False(Windows.IsOpen(window_manager.TutorialWindowName) || Windows.IsOpen(window_manager.Stage10MessageName));
    }

    [Fact]
    public void Showing_one_window_for_a_look_hides_the_others_without_running_their_close()
    {
        Windows.OpenWindow(window_manager.TutorialWindowName);

        Windows.ShowOnly(window_manager.Stage10MessageName);

        Assert.False(Windows.IsOpen(window_manager.TutorialWindowName));
        Assert.True(Windows.IsOpen(window_manager.Stage10MessageName));
        // Hiding is not closing: the record flag stays unset and the gloop is not handed its
        // control back.
        Assert.False(_game.Record.unlocked_rebirth_and_auto_play);
        Assert.False(_game.Control.enable_control);
    }

    [Fact]
    public void A_pet_window_opened_for_a_look_shows_a_real_summon_or_says_why_it_cannot()
    {
        var info = "window_manager/" + window_manager.SummonInfoName + "/summon_window/Scroll View/items/";
        var result = "window_manager/" + window_manager.SummonWindowName + "/Scroll View/items/";

        // No pet in a slot yet: the info and the comparator say so in a line and open nothing.
        Assert.Contains("none yet", Windows.ShowOnly(window_manager.SummonInfoName), StringComparison.Ordinal);
        // ShowOnly returns the reason as text when it opens nothing, and null when the window is
        // shown, so the return value tells the two outcomes apart throughout this test.
        Assert.Contains("both slots", Windows.ShowOnly(window_manager.SummonComparatorName), StringComparison.Ordinal);
        Assert.False(Windows.IsOpen(window_manager.SummonInfoName) || Windows.IsOpen(window_manager.SummonComparatorName));

        // The result shows a pet rolled as the next summon would roll it, placed and saved nowhere.
        Assert.Null(Windows.ShowOnly(window_manager.SummonWindowName));
        Assert.StartsWith("Pet Damage:", _game.Host.LabelText(result + "labels"), StringComparison.Ordinal);
        Assert.Contains("Quality of Zone 1", _game.Host.LabelText(result + "labels"), StringComparison.Ordinal);
        // The quality comes from a roll, so only its presence can be checked, not its wording.
        Assert.NotEqual("", _game.Host.LabelText(result + "tier_quality"));
        // A look must leave no trace in the record: the first slot stays free and the summon count
        // stays at zero.
        Assert.False(_game.Record.pet_1_summoned);
        Assert.Equal(0, _game.Record.total_pet_summons);

        // One filled slot is enough for the info window, whereas the comparator asked for both
        // above. The flag is set directly, with no summon run.
        _game.Record.pet_1_summoned = true;
        Assert.Null(Windows.ShowOnly(window_manager.SummonInfoName));
        Assert.StartsWith("Pet Damage:", _game.Host.LabelText(info + "labels"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_gold_offer_opened_for_a_look_offers_what_the_next_one_would()
    {
        var world = _game.Scene.Require("world_monitor").RequireComponent<world_script>();
        var adverts = _game.Scene.Require("ads_container").RequireComponent<RewardedAdsButton>();
        var value = "ads_container/" + window_manager.GoldAdWindowName + "/value";
        // With a bonus other than zero, the look and the real offer can agree only if they treat
        // the pet bonus alike.
        _game.Record.pet_1_gold_bonus = 0.25;

        Assert.Null(Windows.ShowOnly(window_manager.GoldAdWindowName));
        // Kept in a local because the real offer writes the same field later.
        var looked = adverts.gold_value;
        Assert.True(looked > 0);
        Assert.Equal(NumberText.ShortScale(looked), _game.Host.LabelText(value));

        // The real offer: the hundredth counted kill of a normal enemy, after the look's offer is closed.
        Windows.close_ad_window();
        // The count runs from 0 through KillsPerGoldAd inclusive, which is one kill more than the
        // constant.
        for (var kill = 0; kill <= world_script.KillsPerGoldAd; kill++)
        {
            // A plain kill: no boss, position zero, an ordinary kind and a gold factor of 1.
            world.get_gold_from_enemy(false, default, enemy_type.plant, 1);
        }
        Assert.True(Windows.IsOpen(window_manager.GoldAdWindowName));
        // The kills in between pay gold into the wallet, and that must not shift the offer, hence
        // the exact comparison.
        Assert.Equal(looked, adverts.gold_value);
    }

    // A window takes the height of what it holds: no empty panel under its last row.
    [Theory]
    [InlineData(window_manager.GemWindowName, "Scroll View/Viewport/yellow_gem_upgrades")]
    [InlineData(window_manager.RebirthWarningName, "Scroll View/items")]
    [InlineData(window_manager.SummonWindowName, "Scroll View/items")]
    public void A_short_window_ends_where_its_tallest_contents_end(string name, string tallest)
    {
        Windows.ShowOnly(name);
        // The contents are filled in by ShowOnly; a frame runs before measuring so that the layout
        // can follow them.
        _game.Host.RunFrames(1);
        var window = _game.Scene.Require("window_manager/" + name);
        // Y grows downward here, so the largest Y of a rectangle is its bottom edge.
        float bottom(string path) => window.Find(path)!.RequireComponent<RectLayout>().Rect.Max.Y;

        // With the scroll view ending at 400, its contents must end between 399.5 and 400.5, and
        // the panel between 400 and 400.5 plus the frame margin. A panel ending above its scroll
        // view fails too.
        Assert.InRange(bottom("Scroll View") - bottom(tallest), -0.5f, 0.5f);
        Assert.InRange(bottom("panel") - bottom("Scroll View"), 0f, WindowFrame.Margin + 0.5f);
    }
}
