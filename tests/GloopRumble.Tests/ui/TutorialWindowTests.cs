/*
 * Drives the tutorial window as a player would: it opens by itself in a new game or by the help
 * button, is paged through, and closes by its cross, its play button or Escape. The first test
 * starts its own new game, while the others share a continued one in which the tutorial begins
 * closed. AssertPage compares a page's number, picture, text and buttons in one go, and
 * PressEscape sends one key press. Several tests also check that closing gives back control of the
 * gloop.
 */
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Tests.Ui;

public sealed class TutorialWindowTests : IDisposable
{
    // A game continued from a save, so nothing is open until the test opens it.
    private readonly CombatGame _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Tutorial => _game.Scene.Require("tutorial_window");

    /// <summary>
    /// Looked up on each use, so the tests hold no reference from before the window was opened.
    /// </summary>
    private page_switcher Pages => _game.Scene.Require("tutorial_window/page").RequireComponent<page_switcher>();

    [Fact]
    public void A_new_game_opens_the_tutorial_and_holds_the_gloop_until_it_is_closed()
    {
        using var host = TestGame.Start(frames: 0);
        host.RunSeconds(1.5);
        var scene = host.Scene;
        var character = scene.Require("character");
        var control = character.RequireComponent<character_control>();
        Assert.True(scene.Require("tutorial_window").ActiveInHierarchy);
        Assert.Equal(0, scene.Require("tutorial_window/page").RequireComponent<page_switcher>().current_page);

        // Landing does not free it, and neither the screen nor the keys move it.
        var standing = character.Position.X;
        host.HoldKey(Key.Right);
        host.RunSeconds(1);
        host.ReleaseKey(Key.Right);
        // Compared to three decimals: the key was held for a full second, so a gloop that could
        // walk would be well away from here.
        Assert.Equal(standing, character.Position.X, 3);
        Assert.False(control.enable_control);

        host.Press("tutorial_window/close_button");
        Assert.False(scene.Require("tutorial_window").ActiveInHierarchy);
        Assert.True(control.enable_control);
        Assert.False(control.force_inactive_player);
        // With the first enemies out of its way, the gloop walks.
        scene.Require("world_monitor").RequireComponent<world_script>().hide_all_enemies();
        host.HoldKey(Key.Right);
        host.RunSeconds(1);
        Assert.True(character.Position.X > standing + 0.5f, "The gloop walks once the tutorial is closed");
    }

    [Fact]
    public void The_help_button_opens_the_tutorial_in_front_of_everything_over_a_backdrop_that_takes_every_touch()
    {
        _game.Host.Press("help_icon");

        Assert.True(Tutorial.ActiveInHierarchy);
        Assert.False(_game.Control.enable_control);
        Assert.Equal(SortingLayers.Top, _game.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
        // The press is refused because something lies over the button, and the error names what
        // took the touch. Checking for the backdrop rules out a refusal for another reason.
        var refused = Assert.Throws<InvalidOperationException>(() => _game.Host.Press("left_controller"));
        Assert.Contains("tutorial_window/backdrop", refused.Message, StringComparison.Ordinal);

        _game.Host.Press("tutorial_window/close_button");
        Assert.False(Tutorial.ActiveInHierarchy);
        Assert.True(_game.Control.enable_control);
        // The same press that was refused above now goes through without throwing, which shows
        // that the tutorial alone was in its way.
        _game.Host.Press("left_controller");
    }

    [Fact]
    public void The_page_buttons_show_only_where_there_is_a_page_to_go_to_never_step_past_either_end_and_reopening_starts_at_the_first_page()
    {
        _game.Host.Press("help_icon");
        Assert.Equal(4, Pages.tutorial_pages.Count);
        AssertPage(0, next: true, previous: false);
        // Press number n lands on page n, counted from 0. The next button shows on pages 1 and 2
        // and is gone on 3, the last of four.
        for (var page = 1; page < 4; page++)
        {
            _game.Host.Press("tutorial_window/next_page");
            AssertPage(page, next: page < 3, previous: true);
        }
        // A click that lands after its button hid (in the same frame, or from a key) stays at the end.
        Pages.next_page();
        AssertPage(3, next: false, previous: true);
        _game.Host.Press("tutorial_window/previous_page");
        AssertPage(2, next: true, previous: true);
        _game.Host.Press("tutorial_window/previous_page");
        _game.Host.Press("tutorial_window/previous_page");
        // Called directly, since the previous button is hidden on page 0 and could not be pressed.
        // The page must stay 0 and not become -1.
        Pages.prev_page();
        AssertPage(0, next: true, previous: false);

        _game.Host.Press("tutorial_window/close_button");
        _game.Host.Press("help_icon");
        AssertPage(0, next: true, previous: false);
    }

    [Fact]
    public void The_last_page_has_a_play_button_that_closes_the_tutorial_as_the_cross_does()
    {
        _game.Host.Press("help_icon");
        var play = _game.Scene.Require("tutorial_window/play_button");
        Assert.False(play.ActiveSelf);
        // Checks pages 0, 1 and 2 before leaving each of them, so the third press is the one that
        // brings up the play button.
        for (var page = 1; page < 4; page++)
        {
            Assert.False(play.ActiveSelf, $"Play shows on page {page - 1}");
            _game.Host.Press("tutorial_window/next_page");
        }
        Assert.True(play.ActiveSelf);
        _game.Host.Press("tutorial_window/previous_page");
        Assert.False(play.ActiveSelf);
        _game.Host.Press("tutorial_window/next_page");

        // The tutorial is closed on its last page, so the reopening below has to bring the page
        // back from 3 to 0 and hide the play button again.
        _game.Host.Press("tutorial_window/play_button");

        Assert.False(Tutorial.ActiveInHierarchy);
        Assert.True(_game.Control.enable_control);
        Assert.False(_game.Control.force_inactive_player);
        // Reopened, it starts again at the first page, with no play button.
        _game.Host.Press("help_icon");
        AssertPage(0, next: true, previous: false);
        Assert.False(play.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_window_in_front_through_its_own_close_and_leaves_the_one_behind()
    {
        _game.Host.Press("help_icon");
        // The stage-10 boss falls with the tutorial still open: its message comes up over it.
        _game.Scene.Require("stage10_unlocks").SetActive(true);

        PressEscape();
        Assert.False(_game.Scene.Require("stage10_unlocks").ActiveInHierarchy);
        // The unlock is set by the message's own close. Had Escape just hidden the object, the
        // record would still say false.
        Assert.True(_game.Record.unlocked_rebirth_and_auto_play);
        Assert.True(Tutorial.ActiveInHierarchy);

        PressEscape();
        Assert.False(Tutorial.ActiveInHierarchy);
        Assert.True(_game.Control.enable_control);

        // With nothing open, Escape changes nothing.
        PressEscape();
        Assert.True(_game.Control.enable_control);
        Assert.Empty(_game.Host.Log.Errors);
    }

    /// <summary>
    /// Holds the key for a single frame, so that one call closes one window and the test can look
    /// at what is left between presses.
    /// </summary>
    private void PressEscape()
    {
        _game.Host.HoldKey(Key.CloseWindow);
        _game.Host.RunFrames(1);
        _game.Host.ReleaseKey(Key.CloseWindow);
    }

    /// <summary>
    /// Checks a page as a whole, so that the number cannot move on while the picture, the text or
    /// the buttons stay behind. The picture must be the very object in tutorial_pages, and the
    /// label must hold the English text for the page's key. The two flags say whether each button
    /// is expected to show.
    /// </summary>
    private void AssertPage(int page, bool next, bool previous)
    {
        var pages = Pages;
        Assert.Equal(page, pages.current_page);
        Assert.Same(pages.tutorial_pages[page], pages.Owner.RequireComponent<Image>().Sprite);
        Assert.Equal(EnglishTexts.Table[pages.PageTexts[page]], _game.Host.LabelText("tutorial_window/page_text"));
        Assert.Equal(next, pages.button_next_page.ActiveSelf);
        Assert.Equal(previous, pages.button_previous_page.ActiveSelf);
    }
}
