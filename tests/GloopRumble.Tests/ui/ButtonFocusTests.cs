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
        game.Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().FocusedButton?.Name;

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

    /// <summary>Holding the press key on a shop item buys as a held finger does, and letting go ends it.</summary>
    [Fact]
    public void Holding_the_press_key_on_a_purchase_button_buys_again_and_again_until_it_lets_go()
    {
        using var game = new CombatGame(new serializable_data { gold_numeric_value = 1e30 }, emptyStage: true);
        var windows = game.Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();
        windows.OpenWindow(window_manager.UpgradeWindowName);
        var purchase = game.Scene.Require("window_manager/upgrade_window/Scroll View/Viewport/content_upgrades/01_attack_power/upgrade_block/items/purchase_button");
        for (var step = 0; step < 40 && windows.FocusedButton != purchase; step++)
        {
            Tap(game, Key.NextButton);
        }
        Assert.Same(purchase, windows.FocusedButton);

        // At once, a second later and a repeat, then every repeat: 1 s and three times 0.08 s, in frames.
        game.Host.HoldKey(Key.PressButton);
        game.Host.RunFrames(1 + 65 + (3 * 5));
        Assert.Equal(5, game.Record.attack_power_purchases);
        game.Host.ReleaseKey(Key.PressButton);
        game.Host.RunFrames(120);

        Assert.Equal(5, game.Record.attack_power_purchases);
        Assert.True(game.Scene.Require("window_manager/upgrade_window").ActiveSelf);
    }
}
