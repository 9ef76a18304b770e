/*
 * Drives the top band's buttons in an arena game and checks three effects: which window is active,
 * whether the gloop can be controlled, and what is on disk. The save tests kill an enemy first,
 * because that leaves the record in memory ahead of the save file. They then quit or pause and
 * compare the file with the record.
 */
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;

namespace GloopRumble.Tests.Ui;

/// <summary>The settings and exit buttons of the top band, their windows, and what quitting keeps.</summary>
public sealed class MenuButtonTests : IDisposable
{
    private readonly EnemyArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private CombatGame Game => _arena.Game;

    /// <summary>
    /// Looks the window up at every call and finds closed ones too, since the tests read ActiveSelf
    /// after closing.
    /// </summary>
    private SceneObject Window(string name) => Game.Scene.Require("window_manager/" + name);

    private bool MenuShown => Game.Scene.Require("menu_buttons").ActiveSelf;

    [Theory]
    [InlineData("stay_button")]
    [InlineData("close_button")]
    public void The_exit_warning_opens_over_everything_and_staying_closes_it_and_gives_the_gloop_back(string button)
    {
        Game.Host.Press("exit_game_icon");

        Assert.True(Window("exit_warning").ActiveSelf);
        // The sorting layer is what puts the warning above the rest of the scene, so being active
        // alone would not prove it is on top.
        Assert.Equal(SortingLayers.Top, Game.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
        Assert.False(Game.Control.enable_control);

        Game.Host.Press("window_manager/exit_warning/" + button);

        Assert.False(Window("exit_warning").ActiveSelf);
        Assert.True(Game.Control.enable_control);
        Assert.False(Game.Host.App.QuitRequested);
    }

    [Fact]
    public void Quitting_from_the_exit_warning_saves_the_gems_of_the_last_kill_first()
    {
        var enemy = _arena.Create();
        enemy.die();
        // Without the inequality below, the test would pass even if quitting saved nothing.
        var gems = Gems(Game.Record);
        // The kill saved before its gems were added.
        Assert.NotEqual(gems, Gems(TestGame.ReadSave(Game.Host.App.DataFolder)!));

        Game.Host.Press("exit_game_icon");
        Game.Host.Press("window_manager/exit_warning/quit_button");

        Assert.True(Game.Host.App.QuitRequested);
        Assert.Equal(gems, Gems(TestGame.ReadSave(Game.Host.App.DataFolder)!));
    }

    [Fact]
    public void Leaving_the_game_saves_the_gems_of_the_last_kill()
    {
        var enemy = _arena.Create();
        enemy.die();

        // Pausing the scene host stands for the player leaving. No frame is run afterwards, so the
        // save has to be written during the call itself.
        Game.Host.SceneHost.Pause(true);

        Assert.Equal(Gems(Game.Record), Gems(TestGame.ReadSave(Game.Host.App.DataFolder)!));
    }

    [Fact]
    public void The_settings_button_opens_the_settings_in_place_of_the_menu_buttons_and_closing_brings_them_back()
    {
        Game.Host.Press("settings_button");

        Assert.True(Window("settings_window").ActiveSelf);
        Assert.False(MenuShown);
        Assert.False(Game.Control.enable_control);

        Game.Host.Press("window_manager/settings_window/close_button");

        Assert.False(Window("settings_window").ActiveSelf);
        Assert.True(MenuShown);
        Assert.True(Game.Control.enable_control);
    }

    /// <summary>
    /// Adds the four colours together, so the tests need not know which colour a kill gives.
    /// </summary>
    private static double Gems(serializable_data data) => data.blue_gems + data.red_gems + data.yellow_gems + data.green_gems;
}
