/*
 * Walks the keyboard focus through the exit warning's buttons and presses one of them. Tap sends a
 * key as a full press and release, and Focused reads the result back from the window manager. The
 * order checked is quit, stay, close and round again.
 */
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

/// <summary>The keys and the gamepad move between the buttons of the window in front and press them.</summary>
public sealed class ButtonFocusTests
{
    private const string Warning = "window_manager/exit_warning";

    /// <summary>
    /// The second frame runs with the key up, so that tapping the same key again counts as a new
    /// press and not as one long hold.
    /// </summary>
    private static void Tap(CombatGame game, Key key)
    {
        game.Host.HoldKey(key);
        game.Host.RunFrames(1);
        game.Host.ReleaseKey(key);
        game.Host.RunFrames(1);
    }

    private static string? Focused(CombatGame game) =>
        game.Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().focused_button?.Name;

    [Fact]
    public void The_focus_goes_round_the_front_windows_buttons_and_pressing_it_is_a_touch()
    {
        using var game = new CombatGame();
        Tap(game, Key.NextButton);
        // With no window open there is nothing to move between, so the key leaves the focus empty.
        Assert.Null(Focused(game));

        game.Host.Press("exit_game_icon");
        Tap(game, Key.NextButton);
        Assert.Equal("quit_button", Focused(game));
        Tap(game, Key.NextButton);
        Assert.Equal("stay_button", Focused(game));
        Tap(game, Key.NextButton);
        Assert.Equal("close_button", Focused(game));
        Tap(game, Key.NextButton);
        // The fourth step wraps from the last button back to the first.
        Assert.Equal("quit_button", Focused(game));
        Tap(game, Key.PreviousButton);
        Tap(game, Key.PreviousButton);
        // Two steps back from quit wrap the other way: quit, close, stay.
        Assert.Equal("stay_button", Focused(game));

        Tap(game, Key.PressButton);

        // The focused stay button did its work: the warning is closed, no quit was requested and
        // the player has control again.
        Assert.False(game.Scene.Require(Warning).ActiveSelf);
        Assert.False(game.Host.App.QuitRequested);
        Assert.True(game.Control.enable_control);
        // The ring went with the window it was in.
        Assert.Null(Focused(game));
    }
}
