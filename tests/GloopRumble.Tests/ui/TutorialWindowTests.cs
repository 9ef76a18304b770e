using GloopRumble.Engine;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Ui;

public sealed class TutorialWindowTests : IDisposable
{
    // A game continued from a save, so nothing is open until the test opens it.
    private readonly CombatGame _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Tutorial => _game.Scene.Require("tutorial_window");

    private page_switcher Pages => _game.Scene.Require("tutorial_window/page").RequireComponent<page_switcher>();

    [Fact]
    public void The_help_button_opens_the_tutorial_in_front_of_everything_over_a_backdrop_that_takes_every_touch()
    {
        _game.Host.Press("help_icon");

        Assert.True(Tutorial.ActiveInHierarchy);
        Assert.False(_game.Control.enable_control);
        Assert.Equal(SortingLayers.Top, _game.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
        var refused = Assert.Throws<InvalidOperationException>(() => _game.Host.Press("left_controller"));
        Assert.Contains("tutorial_window/backdrop", refused.Message, StringComparison.Ordinal);

        _game.Host.Press("tutorial_window/close_button");
        Assert.False(Tutorial.ActiveInHierarchy);
        Assert.True(_game.Control.enable_control);
        _game.Host.Press("left_controller");
    }

    [Fact]
    public void The_page_buttons_show_only_where_there_is_a_page_to_go_to_and_reopening_starts_at_the_first_page()
    {
        _game.Host.Press("help_icon");
        Assert.Equal(4, Pages.tutorial_pages.Count);
        AssertPage(0, next: true, previous: false);
        for (var page = 1; page < 4; page++)
        {
            _game.Host.Press("tutorial_window/next_page");
            AssertPage(page, next: page < 3, previous: true);
        }
        _game.Host.Press("tutorial_window/previous_page");
        AssertPage(2, next: true, previous: true);

        _game.Host.Press("tutorial_window/close_button");
        _game.Host.Press("help_icon");
        AssertPage(0, next: true, previous: false);
    }

    [Fact]
    public void Escape_closes_the_window_in_front_through_its_own_close_and_leaves_the_one_behind()
    {
        _game.Host.Press("help_icon");
        // The stage-10 boss falls with the tutorial still open: its message comes up over it.
        _game.Scene.Require("stage10_unlocks").SetActive(true);

        PressEscape();
        Assert.False(_game.Scene.Require("stage10_unlocks").ActiveInHierarchy);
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

    private void PressEscape()
    {
        _game.Host.HoldKey(Key.Escape);
        _game.Host.RunFrames(1);
        _game.Host.ReleaseKey(Key.Escape);
    }

    private void AssertPage(int page, bool next, bool previous)
    {
        var pages = Pages;
        Assert.Equal(page, pages.current_page);
        Assert.Same(pages.tutorial_pages[page], pages.Owner.RequireComponent<Image>().Sprite);
        Assert.Equal(pages.page_texts[page], _game.Host.LabelText("tutorial_window/page_text"));
        Assert.Equal(next, pages.button_next_page.ActiveSelf);
        Assert.Equal(previous, pages.button_previous_page.ActiveSelf);
    }
}
