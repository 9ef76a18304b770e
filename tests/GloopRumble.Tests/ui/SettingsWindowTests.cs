/*
 * Plays the settings window through its buttons in a headless game. A switch is checked in up to
 * three places: its picture or label, the live audio source or control, and the value in the
 * settings store. Scene reloads, and a second game on the same settings file, show which choices
 * outlast the scene and the process. The remaining tests cover the credits window and deleting the
 * save, including a deletion the file system refuses. Objects fetched before a reload belong to
 * the old scene and have to be looked up again.
 */
using System.Text.Json.Nodes;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Tests.Platform.Services;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Ui;

public sealed class SettingsWindowTests : IDisposable
{
    private const string Settings = "window_manager/settings_window";
    private const string Rows = Settings + "/" + settings_actions.BasePath;
    private const string Warning = Settings + "/delete_game_warning_window";

    /// <summary>
    /// Holds the settings.json of the tests that use a real file; the games' saves go to the data
    /// folder of their own host.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds an offline game whose settings store, and optionally file system, the test controls.
    /// The cast gives the ?? expression a common type, since the two file system classes convert to
    /// the interface but not to each other.
    /// </summary>
    private static CombatGame Game(ISettingsStore settings, FaultyFileSystem? files = null) =>
        new(services: GameServices.Offline() with { Settings = settings, Files = files ?? (ISaveFileSystem)PhysicalSaveFileSystem.Instance });

    /// <summary>
    /// Music sits on the camera and effects on world_monitor, so the two can be muted separately.
    /// Looking the source up at every call keeps it right after a reload.
    /// </summary>
    private static AudioSource Music(CombatGame game) => game.Scene.Require("Main Camera").RequireComponent<AudioSource>();

    private static AudioSource Effects(CombatGame game) => game.Scene.Require("world_monitor").RequireComponent<AudioSource>();

    private static Sprite? Picture(CombatGame game, string path) => game.Scene.Require(path).RequireComponent<Image>().Sprite;

    private static settings_actions Actions(CombatGame game) => game.Scene.Require(Settings).RequireComponent<settings_actions>();

    /// <summary>
    /// Auto-play starts only when the switch is on and the feature is unlocked. The third row turns
    /// the switch on in a locked game and must still stand still.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Auto_play_at_every_start_walks_on_after_each_load_once_auto_play_is_unlocked(bool switched, bool unlocked, bool walking)
    {
        var store = new FakeSettingsStore();
        using var game = new CombatGame(new serializable_data { unlocked_rebirth_and_auto_play = unlocked },
            services: GameServices.Offline() with { Settings = store });
        game.Host.Press("settings_button");
        var actions = Actions(game);
        // The switch starts off, so the rows that press it once are known to turn it on.
        Assert.Same(actions.AutoplayOnStartOff, Picture(game, Rows + "/autoplay_on_start/bautoplay_on_start"));
        if (switched)
        {
            game.Host.Press(Rows + "/autoplay_on_start/bautoplay_on_start");
            Assert.Same(actions.AutoplayOnStartOn, Picture(game, Rows + "/autoplay_on_start/bautoplay_on_start"));
            Assert.Equal("On", game.Host.LabelText(Rows + "/autoplay_on_start/state"));
            Assert.Equal(true, store.Values[SavedSwitches.AutoplayOnStartKey]);
        }
        game.Host.Press(Settings + "/close_button");
        // The switch keeps its choice for the next load; auto-play as it stands is the player's.
        Assert.False(game.Control.is_auto_play);
        // Changes auto-play in the scene about to be dropped. What runs after the reload must then
        // come from the stored switch and the unlock, not from the state left behind.
        game.Control.switch_auto_play();

        game.Scene.RequestReload();
        game.Host.RunFrames(2);

        Assert.Equal(walking, game.Control.is_auto_play);
        // The icon's first child has to agree with the control, so the player sees whether
        // auto-play is running.
        Assert.Equal(walking, game.Scene.Require(GloopRumble.Core.SceneNames.AutoPlayIcon).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_frame_rate_button_steps_through_30_60_and_the_displays_rate_and_keeps_the_choice()
    {
        var store = new FakeSettingsStore();
        using var game = Game(store);
        game.Host.Press("settings_button");
        // The store is empty here, so 60 is the default and the starting point of the cycle below.
        Assert.Equal("60", game.Host.LabelText(Rows + "/max_fps/button/label"));
        // The last row: the list wheeled down to it, as a player would.
        game.Scene.Require(Settings + "/Scroll View").RequireComponent<ScrollView>().Wheel(-10f);
        game.Host.RunFrames(1);

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            game.Host.Press(Rows + "/max_fps/button");
            // Pairs the label with the stored value, because they differ for the display's rate:
            // "Display's" on the button, "display" in the store.
            shown.Add($"{game.Host.LabelText(Rows + "/max_fps/button/label")} {store.Values[FrameRateSetting.Key]}");
        }

        // Starting at 60, three presses go to the display's rate, round to 30 and back to 60.
        Assert.Equal(["Display's display", "30 30", "60 60"], shown);
        Assert.Equal(FrameRateCap.Sixty, FrameRateSetting.Read(store));
    }

    /// <summary>
    /// The json values carry their own quotes, so a row can choose the JSON type as well as the
    /// text. Case and surrounding spaces are forgiven, as in " Display ", but 45 is no choice and a
    /// bare number 30 is not a string; both fall back to sixty.
    /// </summary>
    [Theory]
    [InlineData("\"30\"", FrameRateCap.Thirty, false)]
    [InlineData("\" Display \"", FrameRateCap.Display, false)]
    [InlineData("\"45\"", FrameRateCap.Sixty, true)]
    [InlineData("30", FrameRateCap.Sixty, true)]
    public void The_frame_rate_setting_reads_30_60_or_display_and_names_anything_else_once(string json, FrameRateCap cap, bool named)
    {
        var path = Path.Combine(_folder.Path, "settings.json");
        File.WriteAllText(path, $$"""{ "max_fps": {{json}} }""");
        var log = new LogCapture();
        var settings = new SettingsFile(path, log.Log);

        Assert.Equal(cap, FrameRateSetting.Read(settings));
        // The second read must give the same cap without a second log line, which the count of 1
        // below checks.
        Assert.Equal(cap, FrameRateSetting.Read(settings));
        Assert.Equal(named ? 1 : 0, log.Lines.Count(line => line.Message.Contains("max_fps", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_switches_silence_their_sources_show_their_state_and_hold_through_a_reload()
    {
        var store = new FakeSettingsStore();
        using var game = Game(store);
        game.Host.Press("settings_button");
        var actions = Actions(game);
        Assert.Same(actions.music_on, Picture(game, Rows + "/music/bmusic"));

        game.Host.Press(Rows + "/music/bmusic");
        game.Host.Press(Rows + "/sfx/bsfx");
        game.Host.Press(Rows + "/auto_mode/auto_button");

        // Switching music off mutes the source and does not stop it: it still plays, at an
        // effective volume of 0, so it can be heard again without being restarted.
        Assert.True(Music(game).IsPlaying);
        Assert.Equal(0f, Music(game).EffectiveVolume);
        Assert.Contains(Music(game), game.Host.Audio.Playing);
        Assert.Same(actions.music_off, Picture(game, Rows + "/music/bmusic"));
        Assert.Same(actions.sfx_off, Picture(game, Rows + "/sfx/bsfx"));
        Assert.Equal(("Off", "Off"), (game.Host.LabelText(Rows + "/music/state"), game.Host.LabelText(Rows + "/sfx/state")));
        Assert.Equal(autoplay_type.switch_direction, game.Control.autoplay_mode);
        Assert.Equal("Switch direction on boss hit", game.Host.LabelText(Rows + "/auto_mode/label2"));
        // Two objects stand for the two modes, and exactly one of them may be active.
        Assert.Equal((false, true), (actions.auto_forward.ActiveSelf, actions.auto_switch.ActiveSelf));
        Assert.Equal(false, store.Values[SavedSwitches.MusicKey]);
        Assert.Equal(false, store.Values[SavedSwitches.EffectsKey]);
        // The mode is stored as text, unlike the music and effects switches, which are stored as
        // booleans.
        Assert.Equal("switch_direction", store.Values[SavedSwitches.AutoplayModeKey]);
        // With the effects off, a button's click makes no sound.
        var sounds = game.Host.Audio.OneShotCount;
        game.Host.Press(Settings + "/close_button");
        Assert.Equal(sounds, game.Host.Audio.OneShotCount);

        // A rebirth or a deleted save loads the scene again: the game stays as the player set it.
        game.Scene.RequestReload();
        game.Host.RunFrames(2);
        // Mute is read before the settings window is opened, so the stored choice must have been
        // applied by the load itself.
        Assert.True(Music(game).Mute);
        Assert.True(Effects(game).Mute);
        Assert.Equal(autoplay_type.switch_direction, game.Control.autoplay_mode);
        game.Host.Press("settings_button");
        // The earlier actions object belongs to the scene that was replaced, so its sprites and
        // children cannot be used for the new one.
        actions = Actions(game);
        Assert.Same(actions.music_off, Picture(game, Rows + "/music/bmusic"));
        Assert.Equal("Off", game.Host.LabelText(Rows + "/sfx/state"));
        Assert.Equal((false, true), (actions.auto_forward.ActiveSelf, actions.auto_switch.ActiveSelf));

        // Flipped back, each is as the scene first had it.
        game.Host.Press(Rows + "/music/bmusic");
        game.Host.Press(Rows + "/auto_mode/auto_button");
        Assert.False(Music(game).Mute);
        // Full volume again shows that muting left the source's own volume untouched.
        Assert.Equal(1f, Music(game).EffectiveVolume);
        Assert.Same(actions.music_on, Picture(game, Rows + "/music/bmusic"));
        Assert.Equal("Forward", game.Host.LabelText(Rows + "/auto_mode/label2"));
        Assert.Equal((true, false), (actions.auto_forward.ActiveSelf, actions.auto_switch.ActiveSelf));
        Assert.Equal(true, store.Values[SavedSwitches.MusicKey]);
    }

    [Fact]
    public void A_new_process_starts_with_the_switches_settings_json_keeps_and_a_mode_it_does_not_know_plays_forward()
    {
        var path = Path.Combine(_folder.Path, "settings.json");
        // One good switch and two bad ones: "off" is a string where a boolean is needed, and
        // "sideways" is no known mode. The bad ones fall back to effects on and forward.
        File.WriteAllText(path, """{ "language": "spanish", "music": false, "sound_effects": "off", "autoplay_mode": "sideways" }""");
        var log = new LogCapture();
        using (var game = Game(new SettingsFile(path, log.Log)))
        {
            Assert.True(Music(game).Mute);
            Assert.False(Effects(game).Mute);
            Assert.Equal(autoplay_type.forward, game.Control.autoplay_mode);
            // Each value left aside is named once for the run, however many times the scene loads.
            game.Scene.RequestReload();
            game.Host.RunFrames(2);
            // The slice keeps what lies between the first ": " and the first ";", dropping the
            // file-specific start and the ending. Comparing the whole list also proves that the
            // valid language and music values were not complained about.
            Assert.Equal(
                ["\"sound_effects\" must be true or false, not \"off\"", "\"autoplay_mode\" must be \"forward\" or \"switch_direction\", not \"sideways\""],
                log.Lines.Select(static line => line.Message[(line.Message.IndexOf(": ", StringComparison.Ordinal) + 2)..line.Message.IndexOf(';', StringComparison.Ordinal)]));

            game.Host.Press("settings_button");
            // Effects had fallen back to on, so this press turns them off and replaces the bad
            // "off" text with a real false.
            game.Host.Press(Rows + "/sfx/bsfx");
        }

        var kept = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Saving one switch must rewrite the file without losing the other settings in it.
        Assert.Equal("spanish", (string?)kept["language"]);
        Assert.False((bool)kept[SavedSwitches.EffectsKey]!);
        // A new SettingsFile on the same path stands for the next process: nothing carries over in
        // memory, so both mutes must come from the file.
        using var next = Game(new SettingsFile(path, new LogCapture().Log));
        Assert.True(Music(next).Mute);
        Assert.True(Effects(next).Mute);
    }

    [Fact]
    public void The_credits_open_over_the_settings_with_the_version_and_closing_them_leaves_the_settings_holding_play()
    {
        using var game = Game(new FakeSettingsStore());
        game.Host.Press("settings_button");
        game.Host.Press(Settings + "/credits_button");

        Assert.True(game.Scene.Require(Settings + "/credits_window").ActiveInHierarchy);
        Assert.Equal("Gloop Rumble v" + game.Host.App.Version,
            game.Host.LabelText(Settings + "/credits_window/" + settings_actions.BasePath + "/version"));

        // The key is held for one frame and released, so it counts as a single press and closes
        // only the window in front.
        game.Host.HoldKey(Key.CloseWindow);
        game.Host.RunFrames(1);
        game.Host.ReleaseKey(Key.CloseWindow);
        Assert.False(game.Scene.Require(Settings + "/credits_window").ActiveSelf);
        Assert.True(game.Scene.Require(Settings).ActiveInHierarchy);
        // The settings window is still open behind the credits, so the gloop stays out of control
        // and the menu buttons stay hidden.
        Assert.False(game.Control.enable_control);
        Assert.False(game.Scene.Require("menu_buttons").ActiveSelf);
    }

    [Fact]
    public void The_delete_warning_keeps_the_save_on_keep_and_on_delete_starts_a_new_game()
    {
        using var game = Game(new FakeSettingsStore());
        game.Record.gold_numeric_value = 777;
        // Writes the 777 to disk, so that the file read after "keep" has a value that tells an
        // untouched save from a new one.
        game.Host.SaveStore().save_game();
        game.Host.Press("settings_button");
        game.Host.Press(Settings + "/delete_button");
        Assert.Equal(EnglishTexts.Table[TextKey.DeleteText], game.Host.LabelText(Warning + "/message"));

        game.Host.Press(Warning + "/keep_button");
        Assert.False(game.Scene.Require(Warning).ActiveSelf);
        Assert.True(game.Scene.Require(Settings).ActiveInHierarchy);
        Assert.Equal(777, TestGame.ReadSave(game.Host.App.DataFolder)!.gold_numeric_value);

        game.Host.Press(Settings + "/delete_button");
        game.Host.Press(Warning + "/delete_button");
        // The new game arrives with a scene load, which needs a frame after the press.
        game.Host.RunFrames(1);

        // The first load started the game and the second followed the deletion; "keep" before it
        // caused none.
        Assert.Equal(2, game.Host.SceneHost.LoadCount);
        Assert.True(game.Scene.Require("window_manager/tutorial_window").ActiveInHierarchy, "A new game opens with the tutorial");
        Assert.Equal(0, game.Record.gold_numeric_value);
        Assert.False(game.Scene.Require(Settings).ActiveSelf);
    }

    [Fact]
    public void A_deletion_that_fails_keeps_the_warning_open_with_the_reason_and_the_game_as_it_was()
    {
        var files = new FaultyFileSystem();
        using var game = Game(new FakeSettingsStore(), files);
        // The refused deletion is logged as an error, which this test expects, so the host must
        // not fail the test for it.
        game.Host.FailOnErrors = false;
        game.Record.gold_numeric_value = 777;
        game.Host.SaveStore().save_game();
        // Set only after the save is written, so that the refusal meets the deletion under test.
        files.RefuseDeletes = true;
        game.Host.Press("settings_button");
        game.Host.Press(Settings + "/delete_button");

        game.Host.Press(Warning + "/delete_button");
        game.Host.RunFrames(2);

        // A count of 1 means the scene was not loaded again, so a failed deletion does not start a
        // new game.
        Assert.Equal(1, game.Host.SceneHost.LoadCount);
        Assert.True(game.Scene.Require(Warning).ActiveInHierarchy);
        var message = game.Host.LabelText(Warning + "/message");
        // The message joins a fixed opening to the file system's own reason, so the two parts are
        // checked separately.
        Assert.StartsWith("Your save could not be deleted: ", message, StringComparison.Ordinal);
        Assert.Contains("denied", message, StringComparison.Ordinal);
        Assert.Single(game.Host.Logged(LogLevel.Error, "could not be deleted"));
        Assert.Equal(777, game.Record.gold_numeric_value);

        // Asked again, the warning asks afresh.
        game.Host.Press(Warning + "/keep_button");
        game.Host.Press(Settings + "/delete_button");
        // The failure text had replaced the question in the same label, so opening the warning has
        // to write the question again.
        Assert.Equal(EnglishTexts.Table[TextKey.DeleteText], game.Host.LabelText(Warning + "/message"));
    }
}
