/*
 * Checks what the game has set up once it has started, from a new game or from a save. A save has
 * to be in the data folder before TestGame.Start, so each test writes its own first and starts the
 * game itself, where other fixtures start it in the constructor. The host is disposed at the end
 * of the test method, ahead of the folder, which goes in Dispose.
 */
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.World;

public sealed class StartupTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Start_up_sets_the_portrait_window_keeps_the_screen_awake_and_marks_the_game_begun()
    {
        using var host = TestGame.Start(_data.Path);

        Assert.Equal((550, 1070, false), (host.App.ScreenWidth, host.App.ScreenHeight, host.App.FullScreen));
        Assert.Equal(App.NeverSleep, host.App.SleepTimeout);
        Assert.False(host.Record().is_new_game);
        // Only the next save writes it down.
        Assert.Null(TestGame.ReadSave(_data.Path));
    }

    /// <summary>
    /// The two pet bonuses are added together before they raise the base of 2935, not applied one
    /// after the other: 2935 * (1 + 0.25 + 1.5) = 8071.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2935)]
    [InlineData(0.5, 0, 4402.5)]
    [InlineData(0.25, 1.5, 8071.25)]
    public void A_continued_game_starts_at_full_hit_points_the_base_raised_by_both_pets(double pet1, double pet2, double expected)
    {
        // The saved maximum of 1 and the 0.5 hit points match no expected value, so the test fails
        // if the start keeps them instead of working them out again.
        TestGame.WriteSave(_data.Path, new serializable_data
        {
            pet_1_character_hp = pet1, pet_2_character_hp = pet2, character_max_hp = 1, character_hp = 0.5, is_new_game = false,
        });

        using var host = TestGame.Start(_data.Path);

        Assert.Equal(expected, host.Record().character_max_hp, 9);
        Assert.Equal(host.Record().character_max_hp, host.Record().character_hp);
        Assert.Equal(1f, host.Scene.Require("character/hp_bar/hp_fill").RequireComponent<Image>().FillAmount);
    }

    [Fact]
    public void A_game_saved_in_the_rebirth_shop_opens_with_the_windows_in_front_of_everything()
    {
        TestGame.WriteSave(_data.Path, new serializable_data { is_new_game = false });
        // The block closes the first game before the save is replaced and a second game starts on
        // the same folder. It also shows that the canvas is on the default layer when no run is
        // completed.
        using (var plain = TestGame.Start(_data.Path))
        {
            Assert.Equal(SortingLayers.Default, plain.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
        }
        TestGame.WriteSave(_data.Path, new serializable_data { completed_run = true, is_new_game = false });

        using var host = TestGame.Start(_data.Path);

        Assert.Equal(SortingLayers.Top, host.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
        Assert.False(host.Scene.Require("character").RequireComponent<character_control>().enable_control);
    }

    /// <summary>
    /// The same two seconds are played with and without the option. Only with it may the character
    /// get more than one unit to the right.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_started_with_auto_play_plays_by_itself_while_auto_play_is_still_locked(bool autoplay)
    {
        TestGame.WriteSave(_data.Path, new serializable_data { is_new_game = false });
        using var host = TestGame.Start(_data.Path, options: new GloopRumble.SceneTree.GameOptions { Autoplay = autoplay });
        var character = host.Scene.Require("character");
        var control = character.RequireComponent<character_control>();
        var start = character.Position.X;

        host.RunSeconds(2);

        Assert.Equal(autoplay, control.is_auto_play);
        // ActiveSelf tells an object's own switch: the "on" mark can be set while the icon that
        // holds it stays hidden, as it does here in both rows.
        Assert.Equal(autoplay, host.Scene.Require("icon_auto_left/on").ActiveSelf);
        Assert.False(host.Scene.Require("icon_auto_left").ActiveSelf);
        Assert.Equal(autoplay, character.Position.X > start + 1f);
    }

    /// <summary>
    /// Stage 45 is in zone 3 and reads 44 % 20 + 1 = 5. Stage 170 reads 10 in zone 9, which has the
    /// first scenery's name again.
    /// </summary>
    [Theory]
    [InlineData("english", 0, 0, "Stage\n1-1", "Zone 1 Grasslands")]
    [InlineData("english", 45, 3, "Stage\n5-3", "Zone 3 Dark Forest")]
    [InlineData("spanish", 45, 3, "Etapa\n5-3", "Zona 3 Bosque Oscuro")]
    [InlineData("spanish", 170, 10, "Etapa\n10-10", "Zona 9 Praderas")]
    public void Start_up_shows_the_stage_and_the_zone_of_the_game(string language, int stage, int substage, string stageLabel, string zoneLabel)
    {
        // Stage 0 stands for a new game, without a save.
        if (stage > 0)
        {
            var saved = new serializable_data { current_stage = stage, current_substage = substage, is_new_game = false };
            // Whole-number division; taking 1 off first keeps stage 20 in zone 1. In the same way
            // the next line gives zone 8 index 8, not 0.
            saved.current_zone = ((stage - 1) / 20) + 1;
            saved.current_zone_index = ((saved.current_zone - 1) % 8) + 1;
            TestGame.WriteSave(_data.Path, saved);
        }

        using var host = TestGame.Start(_data.Path, options: new GloopRumble.SceneTree.GameOptions { Language = language });

        Assert.Equal(stageLabel, host.LabelText("map_indicator"));
        Assert.Equal(zoneLabel, host.LabelText("zone_name"));
    }

    /// <summary>
    /// The wall depends on the place and not on the save: a save at 1-1 has it just as a new game
    /// does, and one at 3-4 does not.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, true)]
    [InlineData(true, 1, 1, true)]
    [InlineData(true, 3, 4, false)]
    public void Start_up_places_the_enemies_of_the_saved_substage_and_keeps_the_first_wall_only_at_the_very_start(
        bool saved, int stage, int substage, bool wall)
    {
        if (saved)
        {
            TestGame.WriteSave(_data.Path, new serializable_data { current_stage = stage, current_substage = substage, is_new_game = false });
        }

        using var host = TestGame.Start(_data.Path);
        host.RunFrames(1);

        var world = host.World();
        // Counts only groups that are switched on and hang under the first tile; others in the
        // list are left out.
        Assert.Equal(6, world.enemies_stage_left.Count(group => group.ActiveSelf && group.Parent == world.background1));
        // Find is used here because a missing wall is a valid answer, seen as null.
        Assert.Equal(wall, host.Scene.Find("invisible_first_wall(Clone)") is not null);
    }

    /// <summary>
    /// With no save written this is a new game. Three seconds pass with the tutorial open, and full
    /// hit points together with no fight show that the enemy has not reached the character.
    /// </summary>
    [Fact]
    public void A_new_game_waits_on_its_tutorial_untouched_by_the_first_enemy()
    {
        using var host = TestGame.Start(_data.Path);
        host.RunSeconds(3);

        Assert.True(host.Scene.Require("tutorial_window").ActiveInHierarchy);
        Assert.Equal(host.Record().character_max_hp, host.Record().character_hp);
        Assert.False(host.Scene.Require("character").RequireComponent<character_control>().character_is_fighting);
    }

    [Fact]
    public void The_exit_operation_asks_the_application_to_quit()
    {
        using var host = TestGame.Start(_data.Path);
        // Checked before the call too, so that the request seen afterwards can only come from
        // exit_game.
        Assert.False(host.App.QuitRequested);

        host.World().exit_game();

        Assert.True(host.App.QuitRequested);
    }
}
